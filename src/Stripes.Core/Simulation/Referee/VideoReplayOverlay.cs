using System.Numerics;
using Core.Localization;
using Core.UI;
using Core.UI.Widgets;
using Core.Util;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>
/// The goal review: now and then a player of the conceding team protests a goal; the referee lets it stand
/// or watches the replay of the seconds before the goal on the rink, waits for the assistant's verdict (or
/// not) and allows or cancels the goal.
/// </summary>
public sealed class VideoReplayOverlay : OverlayCanvas
{
    public const float AssistantWaitSeconds = 7;
    public const float DotSeconds = 0.2f;
    private static readonly string[] IncorrectGoalTitles = ["INCORRECT_GOAL_TITLE_1", "INCORRECT_GOAL_TITLE_2", "INCORRECT_GOAL_TITLE_3"];
    private MatchSession session = null!;
    private AchievementsData achievements = null!;
    private LocalizationManager localization = null!;
    private Player? askingPlayer;
    private Player? scorer;
    private GoalScoreKind scoreKind;
    private bool isIgnored;
    private bool isAccepted;
    private int scoreDifferenceBefore;
    private float elapsedAssistantRefereeWaitTime;
    private float assistantRefereeDotUpdateTime;
    private int assistantRefereeDots = 1;
    private Panel verdictCard = null!;

    public Image PlayerIcon { get; private set; } = null!;

    public Label Text { get; private set; } = null!;

    public Label AssistantRefereeText { get; private set; } = null!;

    public Label GoalScoreVerdictText { get; private set; } = null!;

    public Node ActionsPanel1 { get; private set; } = null!;

    public Node ActionsPanel2 { get; private set; } = null!;

    /// <summary>The truth of the reviewed goal, which the assistant's verdict tells.</summary>
    public bool IsGoalRegular => scoreKind == GoalScoreKind.Correct;

    /// <summary>The card that holds the verdict; shown once the assistant has decided.</summary>
    public Panel VerdictCard => verdictCard;

    public Button ReplayButton { get; private set; } = null!;

    public Button IgnoreButton { get; private set; } = null!;

    public Button AcceptButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>The match screen's replay of the last seconds; without it the review shows only the assistant's wait.</summary>
    public EpisodeReplay? EpisodeReplay { get; set; }

    public static VideoReplayOverlay Create(Node parent, MatchSession session, AchievementsData achievements)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(VideoReplayOverlay), string.Empty, new Vector2(760, 400)) { Visible = false });
        frame.Title.Localize("REPLAY_TITLE");
        var overlay = frame.AddComponent(new VideoReplayOverlay { Overlay = frame, session = session, achievements = achievements });
        var body = frame.Body;
        var portrait = body.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(120, 120));
        overlay.PlayerIcon = portrait.AddChild(new Image("PlayerIcon"));
        overlay.PlayerIcon.FillParent(new Insets(10, 10, 10, 10));
        overlay.Text = body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.BodyText, "Text") { VerticalAlign = VerticalAlign.Top });
        overlay.Text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(140, 0), new Vector2(572, 120));
        overlay.AssistantRefereeText = body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.BodyText, "AssistantRefereeText") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Italic });
        overlay.AssistantRefereeText.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 140), new Vector2(712, 40));
        var verdictCard = body.AddChild(new Panel("VerdictCard") { Fill = Color.Hex("#EEF4F8"), Radius = 10, BlocksPointer = false });
        verdictCard.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 136), new Vector2(712, 52));
        overlay.GoalScoreVerdictText = verdictCard.AddChild(new Label(string.Empty, Engine.Widgets.Theme.BodyText, "GoalScoreVerdictText") { Style = FontStyle.Bold, Align = TextAlign.Center, MinimumTagLuminance = 0 });
        overlay.GoalScoreVerdictText.FillParent(new Insets(12, 4, 12, 4));
        verdictCard.Visible = false;
        overlay.verdictCard = verdictCard;

        overlay.ActionsPanel1 = body.AddChild(new Node("ActionsPanel1"));
        overlay.ActionsPanel1.Place(Anchors.Bottom, Anchors.Bottom, Vector2.Zero, new Vector2(712, 52));
        overlay.ReplayButton = AddButton(overlay.ActionsPanel1, "ReplayButton", "REPLAY_WATCH", Anchors.Left, overlay.OnReplayCheck, Palette.Accent);
        overlay.IgnoreButton = AddButton(overlay.ActionsPanel1, "IgnoreButton", "REPLAY_DISMISS", Anchors.Right, overlay.Ignore, null);
        overlay.ActionsPanel2 = body.AddChild(new Node("ActionsPanel2") { Visible = false });
        overlay.ActionsPanel2.Place(Anchors.Bottom, Anchors.Bottom, Vector2.Zero, new Vector2(712, 52));
        overlay.AcceptButton = AddButton(overlay.ActionsPanel2, "AcceptButton", "REPLAY_ALLOW_GOAL", Anchors.Left, overlay.Accept, Palette.Gain);
        overlay.CancelButton = AddButton(overlay.ActionsPanel2, "CancelButton", "REPLAY_DISALLOW_GOAL", Anchors.Right, overlay.Cancel, Palette.Loss);
        return overlay;
    }

    /// <summary>On a 5 % chance a player protests: the screen opens and true comes back; otherwise the goal simply counts. The scorer is marked in the replay.</summary>
    public bool TryShow(Team scoredTeam, Player? scoringPlayer = null)
    {
        if (!Percent.TakeChance(5))
        {
            return false;
        }

        achievements.VAR.IsUnlocked = true;
        scorer = scoringPlayer;
        var conceding = session.Teams.GetOpponentTeam(scoredTeam);
        askingPlayer = Array.Find(conceding.Players, p => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Injury != InjuryKind.Hard)
            ?? conceding.Players[^1];
        scoreKind = Percent.TakeChance(70) ? GoalScoreKind.Correct : GoalScoreKind.Incorrect;
        scoreDifferenceBefore = session.GameStatus.GetScoreDifference();
        isIgnored = false;
        isAccepted = false;
        elapsedAssistantRefereeWaitTime = 0;
        assistantRefereeDotUpdateTime = 0;
        PlayerIcon.Sprite = askingPlayer.Type is null ? null : Utils.LoadSprite(Host.Sprites, askingPlayer.Type);
        Text.Text = localization.GetText("VIDEO_REPLAY_PLAYER_ASK_TITLE", localization.PersonName(askingPlayer.Name), conceding.GetColoredTeamName(localization));
        SetAssistantText(0);
        GoalScoreVerdictText.Text = scoreKind == GoalScoreKind.Correct
            ? TextUtils.ToColor(localization.GetText("CORRECT_GOAL_TITLE"), "#006400")
            : TextUtils.ToColor(localization.GetText(Utils.TakeRandom(IncorrectGoalTitles)), "#8B0000");
        AssistantRefereeText.Visible = false;
        verdictCard.Visible = false;
        ActionsPanel1.Visible = true;
        ActionsPanel2.Visible = false;
        Show();
        Host.Focus.Focus(ReplayButton);
        return true;
    }

    /// <summary>Watch the replay: the assistant starts studying it; the goal can be allowed or cancelled at once.</summary>
    public void OnReplayCheck()
    {
        isIgnored = false;
        AssistantRefereeText.Visible = true;
        verdictCard.Visible = false;
        ActionsPanel1.Visible = false;
        ActionsPanel2.Visible = true;
        Host.Focus.Focus(AcceptButton);
        if (EpisodeReplay is { } replay)
        {
            // The goal can be allowed or cancelled while it plays: the two buttons go down into the replay's bar.
            Player[] marked = scorer is null ? [] : [scorer];
            replay.Play("REPLAY_GOAL_TITLE", marked, (OverlayFrame)Overlay, ActionsPanel2, AcceptButton);
            Host.Focus.Focus(AcceptButton);
        }
    }

    /// <summary>Let the goal stand without looking.</summary>
    public void Ignore()
    {
        isIgnored = true;
        isAccepted = true;
        Hide();
    }

    /// <summary>A replay still running goes with the screen.</summary>
    public override void Hide()
    {
        EpisodeReplay?.Stop();
        base.Hide();
    }

    public void Accept()
    {
        isAccepted = true;
        Hide();
    }

    public void Cancel()
    {
        isAccepted = false;
        Hide();
    }

    /// <summary>
    /// Right when a regular goal stands or an irregular one is cancelled after a look at the replay. A wrong
    /// call in a close third period is a big mistake; otherwise a small or a big one with equal chance.
    /// </summary>
    public GoalDecisionOverview GetDecision()
    {
        var decision = new GoalDecisionOverview { Minute = session.GameTime.Minutes, IsAccepted = isAccepted, IsIgnored = isIgnored };
        var correct = scoreKind == GoalScoreKind.Correct ? isIgnored || isAccepted : !isIgnored && !isAccepted;
        if (correct)
        {
            decision.ScoreKind = GoalScoreKind.Correct;
            decision.DecisionKind = RefereeDecisionKind.Correct();
            return decision;
        }

        decision.ScoreKind = scoreKind;
        var hint = isAccepted ? "INCORRECT_ACCEPTED_GOAL_HINT" : "INCORRECT_CANCELED_GOAL_HINT";
        decision.DecisionKind = scoreDifferenceBefore <= 1 && session.GameTime.IsThirdPeriod
            ? RefereeDecisionKind.CompletelyWrong(hint)
            : GameUtil.GetRandomDecision([RefereeDecisionKind.SlightlyWrong(hint), RefereeDecisionKind.CompletelyWrong(hint)]);
        return decision;
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!IsActive() || !AssistantRefereeText.Visible)
        {
            return;
        }

        elapsedAssistantRefereeWaitTime += deltaTime;
        assistantRefereeDotUpdateTime += deltaTime;
        if (assistantRefereeDotUpdateTime >= DotSeconds)
        {
            SetAssistantText(assistantRefereeDots % 5);
            assistantRefereeDots++;
            assistantRefereeDotUpdateTime = 0;
        }

        if (elapsedAssistantRefereeWaitTime > AssistantWaitSeconds)
        {
            AssistantRefereeText.Visible = false;
            verdictCard.Visible = true;
        }
    }

    private void SetAssistantText(int dots) =>
        AssistantRefereeText.Text = localization.GetText("WAITING_FOR_ASSISTANT_REF_TITLE") + new string('.', dots);

    private static Button AddButton(Node parent, string name, string key, Vector2 anchor, Action action, Color? fill)
    {
        var button = parent.AddChild(new Button(string.Empty, name)).Localize(key);
        if (fill is { } color)
        {
            button.Fill = color;
        }

        button.Place(anchor, anchor, Vector2.Zero, new Vector2(340, 52));
        button.Clicked += action;
        return button;
    }
}
