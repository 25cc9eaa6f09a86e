using System.Numerics;
using Core.Localization;
using Core.UI;
using Core.UI.Keys;
using Core.UI.Widgets;
using Engine.Graphics;
using Engine.Logging;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>
/// The call screen: the episode's text, a card per judged player with the 2- and 5-minute buttons, and
/// Ignore, Stop play, Penalty shot and Finish, and a replay of the last seconds before the whistle (R); then a
/// page with a small rink map to pick the face-off spot.
/// The episode grades the call; the record waits here for the match controller.
/// </summary>
public sealed class FoulOverlayPanel : OverlayCanvas
{
    public static readonly Vector2 CardSize = new(960, 600);
    private static readonly float PageWidth = CardSize.X - 48;
    private static readonly Vector2 PlayerCardSize = new((CardSize.X - 48 - 16) / 2, 200);
    private const float PlayerCardTop = 128;
    private static readonly Vector2 MapSize = new(640, 308);
    private const float EpisodeIconGap = 20;
    private const float EpisodeIconSize = 150;
    private const float ButtonHeight = 52;

    /// <summary>An offside or injury has its text, its picture and the buttons only: the card is no taller than those.</summary>
    private static readonly float PicturePageHeight = PlayerCardTop + EpisodeIconGap + EpisodeIconSize + CardFit.FooterGap + ButtonHeight;
    private OverlayFrame frame = null!;
    private MatchSession session = null!;
    private Log log = null!;
    private FoulEventBase? currentEvent;
    private FoulDecisionOverview? decisionOverview;
    private bool interrupted;
    private bool isPenaltyShotSet;

    public Label FoulText { get; private set; } = null!;

    public PlayerFoulActionList Player1ActionList { get; private set; } = null!;

    public PlayerFoulActionList Player2ActionList { get; private set; } = null!;

    /// <summary>The offside or injury picture where the player cards of a foul would be.</summary>
    public Image EpisodeIcon { get; private set; } = null!;

    public Button IgnoreEpisodeButton { get; private set; } = null!;

    public Button InterruptGameButton { get; private set; } = null!;

    public Button PenaltyShotGameButton { get; private set; } = null!;

    public Button FinishEpisodeButton { get; private set; } = null!;

    /// <summary>Plays the last seconds before the whistle on the rink; R does the same, and stops it again.</summary>
    public Button ReplayButton { get; private set; } = null!;

    /// <summary>The match screen's replay of the last seconds; without it the call screen offers none.</summary>
    public EpisodeReplay? EpisodeReplay { get; set; }

    public Node FoulPage { get; private set; } = null!;

    public Node FaceOffPage { get; private set; } = null!;

    public IReadOnlyList<FaceOffButton> FaceOffButtons { get; private set; } = [];

    public Button FaceOffContinueButton { get; private set; } = null!;

    public PlayerInfoDialog InfoDialog { get; private set; } = null!;

    public FoulEventBase? CurrentEvent => currentEvent;

    public static FoulOverlayPanel Create(Node parent, MatchSession session, SpriteRegistry sprites)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(FoulOverlayPanel), string.Empty, CardSize) { Visible = false });
        frame.Title.Localize("CALL_SCREEN_TITLE");
        var panel = frame.AddComponent(new FoulOverlayPanel { Overlay = frame, frame = frame, session = session });
        panel.BuildFoulPage(frame.Body);
        panel.BuildFaceOffPage(frame.Body, sprites);
        panel.InfoDialog = PlayerInfoDialog.Create(parent, session.GameStatus);
        panel.Player1ActionList.InfoDialog = panel.InfoDialog;
        panel.Player2ActionList.InfoDialog = panel.InfoDialog;
        return panel;
    }

    public void SetFoulEvent(FoulEventBase foulEvent)
    {
        currentEvent = foulEvent;
        ResetUI();
    }

    /// <summary>Starts the current episode afresh: its text, the panels of its judged players, no spot, no record yet, the call page.</summary>
    public void ResetUI()
    {
        FoulText.Text = currentEvent?.Text ?? string.Empty;
        decisionOverview = null;
        interrupted = false;
        isPenaltyShotSet = false;
        switch (currentEvent)
        {
            case PlayerFoulEvent foul:
                Player1ActionList.ResetState(foul.Player);
                Player1ActionList.Card.Position = new Vector2((PageWidth - PlayerCardSize.X) / 2, PlayerCardTop);
                Player2ActionList.Hide();
                break;
            case PlayerToPlayerFoulEvent fight:
                Player1ActionList.ResetState(fight.Defender);
                Player1ActionList.Card.Position = new Vector2(0, PlayerCardTop);
                Player2ActionList.ResetState(fight.Forward);
                break;
            default:
                Player1ActionList.Hide();
                Player2ActionList.Hide();
                break;
        }

        // Offside and injury have no one to penalise: a picture of the episode fills the page instead.
        EpisodeIcon.Visible = currentEvent is OffsideEvent or InjuryEvent;
        EpisodeIcon.Sprite = Host.Sprites.Find(currentEvent is InjuryEvent ? Art.MatchIconSprites.Injury : Art.RefereeSprites.Warning("Yellow"));
        frame.Resize(EpisodeIcon.Visible ? CardSize with { Y = OverlayFrame.CardHeightFor(PicturePageHeight) } : CardSize);

        foreach (var button in FaceOffButtons)
        {
            button.IsSelected = false;
        }

        UpdateButtons();
        FoulPage.Visible = true;
        FaceOffPage.Visible = false;
    }

    /// <summary>Lets the episode go: the record holds the grade for letting it go.</summary>
    public void Ignore()
    {
        if (currentEvent is not null)
        {
            decisionOverview = GetRefereeDecision(currentEvent.Ignore());
        }

        Hide();
    }

    public void Interrupt()
    {
        interrupted = true;
        UpdateButtons();
    }

    public void SetPenaltyShot()
    {
        Player1ActionList.Hide();
        Player2ActionList.Hide();
        isPenaltyShotSet = true;
        UpdateButtons();
    }

    /// <summary>A penalty shot finishes at once; any other call goes on to the face-off spot.</summary>
    public void ContinueToFaceOffPage()
    {
        if (isPenaltyShotSet)
        {
            Finish();
            return;
        }

        FoulPage.Visible = false;
        FaceOffPage.Visible = true;
        frame.Resize(CardSize);
        UpdateButtons();
    }

    /// <summary>Grades the call by the episode's kind and closes the screen.</summary>
    public void Finish()
    {
        var resume = GetResumeKind();
        var spot = GetFaceOffPlacementKind();
        RefereeDecisionKind? grade = currentEvent switch
        {
            OffsideEvent offside => offside.Process(resume, spot),
            InjuryEvent injury => injury.Process(resume, spot),
            PlayerFoulEvent foul => foul.Process(Player1ActionList.GetRefereeDecision(), resume, spot),
            PlayerToPlayerFoulEvent fight => fight.Process(Player1ActionList.GetRefereeDecision(), Player2ActionList.GetRefereeDecision(), resume, spot),
            _ => null,
        };
        if (grade is null)
        {
            log.Error("Unknown foul event: {0}", currentEvent?.GetType().Name ?? "none");
            Hide();
            return;
        }

        decisionOverview = GetRefereeDecision(grade);
        Hide();
    }

    /// <summary>The episode's last seconds at half speed with its players marked, the call screen stepping aside meanwhile.</summary>
    public void PlayReplay()
    {
        if (EpisodeReplay is { } replay && currentEvent is not null)
        {
            replay.Play("REPLAY_FOUL_TITLE", currentEvent.InvolvedPlayers, frame, focusAfterwards: ReplayButton);
        }
    }

    /// <summary>A replay still running goes with the screen.</summary>
    public override void Hide()
    {
        EpisodeReplay?.Stop();
        base.Hide();
    }

    public GameResumeKind GetResumeKind() => isPenaltyShotSet ? GameResumeKind.PenaltyShot : GameResumeKind.FaceOff;

    public FaceOffPlacementKind GetFaceOffPlacementKind()
    {
        foreach (var button in FaceOffButtons)
        {
            if (button.IsSelected)
            {
                return button.Kind;
            }
        }

        return FaceOffPlacementKind.None;
    }

    public FoulDecisionOverview? GetPlayerDecisionOverview() => decisionOverview;

    /// <summary>A call was made: a penalty on a judged player's panel or a penalty shot; for offside and injury, play stopped.</summary>
    public bool IsAnyActionPerformed() => currentEvent switch
    {
        PlayerToPlayerFoulEvent => Player1ActionList.IsAnyActionPerformed() || Player2ActionList.IsAnyActionPerformed() || isPenaltyShotSet,
        PlayerFoulEvent => Player1ActionList.IsAnyActionPerformed() || isPenaltyShotSet,
        _ => interrupted || isPenaltyShotSet,
    };

    public FoulDecisionOverview GetRefereeDecision(RefereeDecisionKind decisionKind)
    {
        var overview = new FoulDecisionOverview
        {
            DecisionKind = decisionKind,
            FoulKind = currentEvent!.Kind,
            FoulArea = currentEvent.Area,
            IsIgnored = !IsAnyActionPerformed(),
            Minute = session.GameTime.Minutes,
            ResumeKind = GetResumeKind(),
            FaceOffPlacementKind = GetFaceOffPlacementKind(),
            RightCall = currentEvent.RightCall,
        };
        switch (currentEvent)
        {
            case PlayerToPlayerFoulEvent fight:
                overview.PlayerDecisions[fight.Defender] = Player1ActionList.GetRefereeDecision();
                overview.PlayerDecisions[fight.Forward] = Player2ActionList.GetRefereeDecision();
                break;
            case PlayerFoulEvent foul:
                overview.PlayerDecisions[foul.Player] = Player1ActionList.GetRefereeDecision();
                break;
        }

        return overview;
    }

    protected override void Awake() => log = Host.Log;

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!IsActive())
        {
            return;
        }

        UpdateButtons();
        var input = Host.Input;
        if (GameKeys.Replay.WasPressed(input) && Host.TopModal == Overlay && ReplayButton.Interactable)
        {
            GameKeys.Replay.Consume(input);
            PlayReplay();
        }
    }

    /// <summary>Ignore (and Stop play for offside and injury, Penalty shot for player fouls) until a call is made, then Finish.</summary>
    private void UpdateButtons()
    {
        var acted = IsAnyActionPerformed();
        var playerFoul = currentEvent is PlayerFoulEvent or PlayerToPlayerFoulEvent;
        IgnoreEpisodeButton.Visible = !acted;
        InterruptGameButton.Visible = !playerFoul && !acted;
        PenaltyShotGameButton.Visible = playerFoul && !acted;
        FinishEpisodeButton.Visible = acted;
        FaceOffContinueButton.Interactable = GetFaceOffPlacementKind() != FaceOffPlacementKind.None;
        ReplayButton.Visible = EpisodeReplay is not null;
        ReplayButton.Interactable = EpisodeReplay is { CanPlay: true, IsPlaying: false };
    }

    private void BuildFoulPage(Node body)
    {
        FoulPage = body.AddChild(new Node("FoulPage").FillParent());
        var textCard = FoulPage.AddChild(new Panel("EpisodeCard") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        textCard.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(CardSize.X - 48, 112));
        FoulText = textCard.AddChild(new Label(string.Empty, Engine.Widgets.Theme.BodyText, "FoulText") { VerticalAlign = VerticalAlign.Middle });
        FoulText.FillParent(new Insets(20, 12, 20, 12));
        Player1ActionList = PlayerFoulActionList.Create(FoulPage, "Player1ActionList", new Vector2(0, PlayerCardTop), PlayerCardSize);
        Player2ActionList = PlayerFoulActionList.Create(FoulPage, "Player2ActionList", new Vector2(PlayerCardSize.X + 16, PlayerCardTop), PlayerCardSize);
        EpisodeIcon = FoulPage.AddChild(new Image("EpisodeIcon") { Visible = false });
        EpisodeIcon.Place(Anchors.Top, Anchors.Top, new Vector2(0, PlayerCardTop + EpisodeIconGap), new Vector2(EpisodeIconSize, EpisodeIconSize));
        IgnoreEpisodeButton = AddButton(FoulPage, "IgnoreEpisodeButton", "CALL_PLAY_ON", Anchors.BottomLeft, Vector2.Zero, Palette.CardAlternate, Ignore);
        InterruptGameButton = AddButton(FoulPage, "InterruptGameButton", "CALL_STOP_PLAY", Anchors.BottomRight, Vector2.Zero, Palette.Wrong, Interrupt);
        PenaltyShotGameButton = AddButton(FoulPage, "PenaltyShotGameButton", "CALL_PENALTY_SHOT", Anchors.BottomRight, Vector2.Zero, Palette.Wrong, SetPenaltyShot);
        FinishEpisodeButton = AddButton(FoulPage, "FinishEpisodeButton", "CALL_FINISH", Anchors.BottomRight, Vector2.Zero, Palette.Accent, ContinueToFaceOffPage);
        FinishEpisodeButton.Caption.Color = Palette.PanelSolid;
        ReplayButton = AddButton(FoulPage, "ReplayButton", "CALL_REPLAY", Anchors.Bottom, Vector2.Zero, Palette.RinkBlue, PlayReplay);
        ReplayButton.Size = new Vector2(240, ButtonHeight);
    }

    private void BuildFaceOffPage(Node body, SpriteRegistry sprites)
    {
        FaceOffPage = body.AddChild(new Node("FaceOffPage") { Visible = false }.FillParent());
        var title = FaceOffPage.AddChild(new Label(string.Empty, Engine.Widgets.Theme.CardTitle, "FaceOffTitle") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Center }).Localize("CALL_FACE_OFF_TITLE");
        title.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(CardSize.X - 48, 32));
        var rink = session.IceRink;
        var map = FaceOffPage.AddChild(new Image("RinkMap") { Sprite = sprites.Find(rink.ArenaSprite), PreserveAspect = false });
        map.Place(Anchors.Top, Anchors.Top, new Vector2(0, 44), MapSize);
        var scale = MapSize.X / (IceRink.Width * rink.CellSize);
        var buttons = new List<FaceOffButton>();
        foreach (var kind in Enum.GetValues<FaceOffPlacementKind>())
        {
            if (kind == FaceOffPlacementKind.None)
            {
                continue;
            }

            var cell = rink.Info.GetFaceOffCell(kind)!;
            var button = map.AddChild(new FaceOffButton(kind));
            button.Place(Anchors.Center, Anchors.Center, cell.DisplayPosition * scale, new Vector2(32, 32));
            button.OnSelect += Select;
            buttons.Add(button);
        }

        FaceOffButtons = buttons;
        FaceOffContinueButton = AddButton(FaceOffPage, "FaceOffContinueButton", "CALL_FACE_OFF_CONFIRM", Anchors.BottomRight, Vector2.Zero, Palette.Accent, Finish);
        FaceOffContinueButton.Caption.Color = Palette.PanelSolid;
    }

    /// <summary>Only one spot is selected at a time.</summary>
    private void Select(FaceOffButton selected)
    {
        foreach (var button in FaceOffButtons)
        {
            if (button != selected && button.IsSelected)
            {
                button.IsSelected = false;
            }
        }

        UpdateButtons();
    }

    private static Button AddButton(Node parent, string name, string key, Vector2 anchor, Vector2 offset, Color fill, Action action)
    {
        var button = parent.AddChild(new Button(string.Empty, name) { Fill = fill }).Localize(key);
        button.Place(anchor, anchor, offset, new Vector2(260, ButtonHeight));
        button.Clicked += action;
        return button;
    }
}
