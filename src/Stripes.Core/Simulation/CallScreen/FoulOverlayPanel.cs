using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.CallScreen;

/// <summary>
/// The call screen: the episode's text, a card per judged player with the 2- and 5-minute buttons, and
/// Ignore, Stop play, Penalty shot and Finish, and a replay of the last seconds before the whistle (R); then a
/// page with a small rink map to pick the face-off spot.
/// It answers the match's <see cref="CallRequest"/> with the call the clicks make, and closes once the call is made.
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
    private readonly CallInFront inFront = new();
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

    public FoulEventBase? CurrentEvent => inFront.Request?.Episode;

    /// <summary>The screen closes once its call is made, whoever made it.</summary>
    public FoulOverlayPanel() => inFront.Answered += Hide;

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

    /// <summary>Takes the match's request for a call; while the screen is open it goes on with the new episode at once.</summary>
    public void SetFoulEvent(CallRequest callRequest)
    {
        inFront.Take(callRequest);
        ResetUI();
    }

    /// <summary>Starts the current episode afresh: its text, the panels of its judged players, no spot, the call page.</summary>
    public void ResetUI()
    {
        var currentEvent = CurrentEvent;
        FoulText.Text = currentEvent?.Text ?? string.Empty;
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
        EpisodeIcon.Sprite = Host.Sprites.Find(currentEvent is InjuryEvent ? Stripes.Core.Art.MatchIconSprites.Injury : Stripes.Core.Art.RefereeSprites.Warning("Yellow"));
        frame.Resize(EpisodeIcon.Visible ? CardSize with { Y = OverlayFrame.CardHeightFor(PicturePageHeight) } : CardSize);

        foreach (var button in FaceOffButtons)
        {
            button.IsSelected = false;
        }

        UpdateButtons();
        FoulPage.Visible = true;
        FaceOffPage.Visible = false;
    }

    /// <summary>Lets the episode go.</summary>
    public void Ignore()
    {
        if (inFront.Request?.Answer(new CallDecision.LetGo()) != true)
        {
            Hide();
        }
    }

    /// <summary>
    /// Stops play for an offside or injury. The page stays open, and UpdateButtons swaps the stop
    /// button for Finish.
    /// </summary>
    public void Interrupt()
    {
        interrupted = true;
        UpdateButtons();
    }

    /// <summary>
    /// Hides the player cards so that no minutes can be added to a penalty shot. Its button shows
    /// only before a penalty is chosen, so the decisions recorded for the players then have both
    /// flags false.
    /// </summary>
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

    /// <summary>Makes the call the clicks have built; an episode the screen knows no call for is logged and closes it without one.</summary>
    public void Finish()
    {
        if (inFront.Request is { IsAnswered: true })
        {
            Hide();
            return;
        }

        if (inFront.Request?.Answer(GetCallDecision()) != true)
        {
            log.Error("Unknown foul event: {0}", CurrentEvent?.GetType().Name ?? "none");
            Hide();
        }
    }

    /// <summary>
    /// The call the clicks make: penalties for the judged players (with a penalty shot or the chosen spot), or
    /// for offside and injury, play stopped.
    /// </summary>
    public CallDecision GetCallDecision()
    {
        var restart = isPenaltyShotSet ? Restart.PenaltyShot : Restart.FaceOff(GetFaceOffPlacementKind());
        return CurrentEvent is { } episode
            ? CallDecision.Of(episode, Player1ActionList.Penalty, Player2ActionList.Penalty, restart)
            : new CallDecision.StopPlay(restart);
    }

    /// <summary>The episode's last seconds at half speed with its players marked, the call screen stepping aside meanwhile.</summary>
    public void PlayReplay()
    {
        if (EpisodeReplay is { } replay && CurrentEvent is { } currentEvent)
        {
            replay.Play("REPLAY_FOUL_TITLE", currentEvent.InvolvedPlayers, frame, focusAfterwards: ReplayButton);
        }
    }

    /// <summary>The request's call is in front of the referee while the screen is open.</summary>
    public override void Show()
    {
        base.Show();
        inFront.Open();
    }

    /// <summary>A replay still running goes with the screen.</summary>
    public override void Hide()
    {
        EpisodeReplay?.Stop();
        base.Hide();
        inFront.Close();
    }

    public GameResumeKind GetResumeKind() => isPenaltyShotSet ? GameResumeKind.PenaltyShot : GameResumeKind.FaceOff;

    /// <summary>
    /// Returns the first selected spot. Select leaves at most one selected, so the order of the
    /// buttons does not matter; None means no spot has been picked.
    /// </summary>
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

    /// <summary>The record of the call on the current request, once made.</summary>
    public FoulDecisionOverview? GetPlayerDecisionOverview() => inFront.Request?.Record;

    /// <summary>A call was made: a penalty on a judged player's panel or a penalty shot; for offside and injury, play stopped.</summary>
    public bool IsAnyActionPerformed() => CurrentEvent switch
    {
        PlayerToPlayerFoulEvent => Player1ActionList.IsAnyActionPerformed() || Player2ActionList.IsAnyActionPerformed() || isPenaltyShotSet,
        PlayerFoulEvent => Player1ActionList.IsAnyActionPerformed() || isPenaltyShotSet,
        _ => interrupted || isPenaltyShotSet,
    };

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
        var playerFoul = CurrentEvent is PlayerFoulEvent or PlayerToPlayerFoulEvent;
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
        FoulText = textCard.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "FoulText") { VerticalAlign = VerticalAlign.Middle });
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
        var title = FaceOffPage.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "FaceOffTitle") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Center }).Localize("CALL_FACE_OFF_TITLE");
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

        // Enables the confirm button right away instead of on the next update.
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
