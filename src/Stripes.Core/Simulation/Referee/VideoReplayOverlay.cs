using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// The goal review's screen: who protests the goal; the referee lets it stand or watches the replay of the
/// seconds before the goal on the rink, waits for the assistant's verdict (or not) and allows or cancels the
/// goal. The review itself (<see cref="GoalReview"/>) holds the truth and grades the call.
/// </summary>
public sealed class VideoReplayOverlay : OverlayCanvas
{
    public const float AssistantWaitSeconds = 7;
    public const float DotSeconds = 0.2f;
    private AchievementsData achievements = null!;
    private LocalizationManager localization = null!;
    private GoalReview? review;
    private float elapsedAssistantRefereeWaitTime;
    private float assistantRefereeDotUpdateTime;
    /// <summary>
    /// Only the remainder by 5 is shown. It starts at 1 because TryShow has already written the
    /// text with no dots.
    /// </summary>
    private int assistantRefereeDots = 1;
    private Panel verdictCard = null!;

    public Image PlayerIcon { get; private set; } = null!;

    public Label Text { get; private set; } = null!;

    public Label AssistantRefereeText { get; private set; } = null!;

    public Label GoalScoreVerdictText { get; private set; } = null!;

    public Node ActionsPanel1 { get; private set; } = null!;

    public Node ActionsPanel2 { get; private set; } = null!;

    /// <summary>The review on the screen, or the last one.</summary>
    public GoalReview? Review => review;

    /// <summary>The truth of the reviewed goal, which the assistant's verdict tells.</summary>
    public bool IsGoalRegular => review?.IsRegular == true;

    /// <summary>The card that holds the verdict; shown once the assistant has decided.</summary>
    public Panel VerdictCard => verdictCard;

    public Button ReplayButton { get; private set; } = null!;

    public Button IgnoreButton { get; private set; } = null!;

    public Button AcceptButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>The match screen's replay of the last seconds; without it the review shows only the assistant's wait.</summary>
    public EpisodeReplay? EpisodeReplay { get; set; }

    public static VideoReplayOverlay Create(Node parent, AchievementsData achievements)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(VideoReplayOverlay), string.Empty, new Vector2(760, 400)) { Visible = false });
        frame.Title.Localize("REPLAY_TITLE");
        var overlay = frame.AddComponent(new VideoReplayOverlay { Overlay = frame, achievements = achievements });
        var body = frame.Body;
        var portrait = body.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(120, 120));
        overlay.PlayerIcon = portrait.AddChild(new Image("PlayerIcon"));
        overlay.PlayerIcon.FillParent(new Insets(10, 10, 10, 10));
        overlay.Text = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Text") { VerticalAlign = VerticalAlign.Top });
        overlay.Text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(140, 0), new Vector2(572, 120));
        overlay.AssistantRefereeText = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "AssistantRefereeText") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Italic });
        overlay.AssistantRefereeText.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 140), new Vector2(712, 40));
        var verdictCard = body.AddChild(new Panel("VerdictCard") { Fill = Color.Hex("#EEF4F8"), Radius = 10, BlocksPointer = false });
        verdictCard.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 136), new Vector2(712, 52));
        overlay.GoalScoreVerdictText = verdictCard.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "GoalScoreVerdictText") { Style = FontStyle.Bold, Align = TextAlign.Center, MinimumTagLuminance = 0 });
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

    /// <summary>Shows a protested goal: who protests, and the buttons to let it stand or to watch the replay (which marks the scorer).</summary>
    public void Show(GoalReview goalReview)
    {
        ArgumentNullException.ThrowIfNull(goalReview);
        if (review is not null)
        {
            review.Answered -= OnAnswered;
        }

        review = goalReview;
        goalReview.Answered += OnAnswered;
        achievements.VAR.IsUnlocked = true;
        var protester = goalReview.Protester;
        var conceding = protester.Team;
        elapsedAssistantRefereeWaitTime = 0;
        assistantRefereeDotUpdateTime = 0;
        PlayerIcon.Sprite = protester.Type is null ? null : Utils.LoadSprite(Host.Sprites, protester.Type);
        Text.Text = localization.GetText("VIDEO_REPLAY_PLAYER_ASK_TITLE", localization.PersonName(protester.Name), conceding.GetColoredTeamName(localization));
        SetAssistantText(0);
        GoalScoreVerdictText.Text = TextUtils.ToColor(localization.GetText(goalReview.VerdictKey), goalReview.IsRegular ? "#006400" : "#8B0000");
        AssistantRefereeText.Visible = false;
        verdictCard.Visible = false;
        ActionsPanel1.Visible = true;
        ActionsPanel2.Visible = false;
        Show();
        Host.Focus.Focus(ReplayButton);
    }

    /// <summary>Watch the replay: the assistant starts studying it; the goal can be allowed or cancelled at once.</summary>
    public void OnReplayCheck()
    {
        AssistantRefereeText.Visible = true;
        verdictCard.Visible = false;
        ActionsPanel1.Visible = false;
        ActionsPanel2.Visible = true;
        Host.Focus.Focus(AcceptButton);
        if (EpisodeReplay is { } replay)
        {
            // The goal can be allowed or cancelled while it plays: the two buttons go down into the replay's bar.
            Player[] marked = review?.Scorer is { } scorer ? [scorer] : [];
            replay.Play("REPLAY_GOAL_TITLE", marked, (OverlayFrame)Overlay, ActionsPanel2, AcceptButton);
            Host.Focus.Focus(AcceptButton);
        }
    }

    /// <summary>Let the goal stand without looking.</summary>
    public void Ignore() => Answer(GoalCall.LetStand);

    /// <summary>A replay still running goes with the screen.</summary>
    public override void Hide()
    {
        EpisodeReplay?.Stop();
        base.Hide();
    }

    public void Accept() => Answer(GoalCall.Allow);

    public void Cancel() => Answer(GoalCall.Cancel);

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // The visible waiting line doubles as the running flag: it is off before the replay is
        // watched and after the verdict, so neither timer moves then.
        if (!IsActive() || !AssistantRefereeText.Visible)
        {
            return;
        }

        elapsedAssistantRefereeWaitTime += deltaTime;
        assistantRefereeDotUpdateTime += deltaTime;
        if (assistantRefereeDotUpdateTime >= DotSeconds)
        {
            // The dots run 1, 2, 3, 4, 0 and over again, one step for each DotSeconds reached. The
            // timer restarts from zero, so a long frame gives one step and not several.
            SetAssistantText(assistantRefereeDots % 5);
            assistantRefereeDots++;
            assistantRefereeDotUpdateTime = 0;
        }

        // Hiding the line here ends the counting, so the verdict is revealed once. The referee may
        // decide earlier, as the second row is already usable.
        if (elapsedAssistantRefereeWaitTime > AssistantWaitSeconds)
        {
            AssistantRefereeText.Visible = false;
            verdictCard.Visible = true;
        }
    }

    private void Answer(GoalCall call)
    {
        if (review is { IsAnswered: false } open)
        {
            open.Answer(call);
        }
        else
        {
            Hide();
        }
    }

    /// <summary>The screen closes once the call is made.</summary>
    private void OnAnswered(GoalReview answered)
    {
        answered.Answered -= OnAnswered;
        Hide();
    }

    private void SetAssistantText(int dots) =>
        AssistantRefereeText.Text = localization.GetText("WAITING_FOR_ASSISTANT_REF_TITLE") + new string('.', dots);

    private static Button AddButton(Node parent, string name, string key, Vector2 anchor, Action action, Color? fill)
    {
        var button = parent.AddChild(new Button(string.Empty, name)).Localize(key);
        // Without a fill the button keeps its own default colour, as the dismiss button does.
        if (fill is { } color)
        {
            button.Fill = color;
        }

        button.Place(anchor, anchor, Vector2.Zero, new Vector2(340, 52));
        button.Clicked += action;
        return button;
    }
}
