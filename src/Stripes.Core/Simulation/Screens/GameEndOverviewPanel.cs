/*
 * Builds and fills the panel shown when a match is over. Create lays out the widgets in a hidden
 * frame and hands the component its session, game data and optional level manager. Awake then
 * fetches the texts and notes the player's points and level, which Show later combines with the
 * points delta in the session's game status. Show reads that status anew each time, fills the
 * score, points, calls and rating, and only then opens the overlay. Continue hides it and raises
 * the event by which the owner goes on.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>
/// The match report: the final score, the rating, the points towards the next level with the bar, and
/// every call in time order with its grade and hint. Continue takes the career step and moves on.
/// </summary>
public sealed class GameEndOverviewPanel : OverlayCanvas
{
    /// <summary>
    /// The last minute FillRows looks at, inclusive: a record with a minute outside 0 to 64 gets no
    /// row.
    /// </summary>
    public const int LastMinute = 64;
    private MatchSession session = null!;
    private LocalizationManager localization = null!;
    /// <summary>
    /// May be null; the points panel is then hidden and the rest of the report works as usual.
    /// </summary>
    private LevelManager? levelManager;
    private GameData gameData = null!;
    /// <summary>
    /// Noted in Awake, because ShowPoints adds the delta to it: it has to be the count before the
    /// match's points are credited, or they would show twice.
    /// </summary>
    private int levelPointsBeforeGame;
    /// <summary>
    /// The level held when Awake ran, whose threshold scales the bar even if the player's level has
    /// changed since; null without a level manager.
    /// </summary>
    private LevelInfo? levelBeforeGame;

    public Label ScoreTitle { get; private set; } = null!;

    public ScrollList DecisionsGroup { get; private set; } = null!;

    public Label NoCallsLabel { get; private set; } = null!;

    public Label Rate { get; private set; } = null!;

    public Node NextLevelPointsPanel { get; private set; } = null!;

    public Label AchievedPointsLabel { get; private set; } = null!;

    public DeltaSlider DeltaPointsSlider { get; private set; } = null!;

    /// <summary>The bar's numbers: the points before, the gain or loss, after, and the points the level asks for.</summary>
    public Label PointsNumbersLabel { get; private set; } = null!;

    public Button ContinueButton { get; private set; } = null!;

    /// <summary>Runs when the report is left: the career step and the next match are the controller's.</summary>
    public event Action? Continued;

    public static GameEndOverviewPanel Create(Node parent, MatchSession session, GameData gameData, LevelManager? levelManager)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(GameEndOverviewPanel), string.Empty, new Vector2(900, 620)) { Visible = false });
        frame.Title.Localize("REVIEW_TITLE");
        // The fields are set in the initializer, before the component is attached, because Awake
        // reads the game data and the level manager.
        var panel = frame.AddComponent(new GameEndOverviewPanel { Overlay = frame, session = session, gameData = gameData, levelManager = levelManager });
        var body = frame.Body;
        panel.ScoreTitle = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "ScoreTitle") { Style = FontStyle.Bold, Align = TextAlign.Center });
        panel.ScoreTitle.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(852, 64));
        panel.Rate = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Rate") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Center });
        panel.Rate.Place(Anchors.Top, Anchors.Top, new Vector2(0, 68), new Vector2(852, 26));

        panel.NextLevelPointsPanel = body.AddChild(new Panel("NextLevelPointsPanel") { Fill = Palette.Card, Radius = 10, BlocksPointer = false });
        panel.NextLevelPointsPanel.Place(Anchors.Top, Anchors.Top, new Vector2(0, 102), new Vector2(852, 70));
        var progress = panel.NextLevelPointsPanel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "ProgressHeader") { Wrap = false, Color = Palette.TextSecondary }).Localize("REVIEW_PROGRESS_HEADER");
        progress.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(16, 8), new Vector2(400, 20));
        panel.AchievedPointsLabel = panel.NextLevelPointsPanel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "AchievedPointsLabel") { Wrap = false, Align = TextAlign.End, Style = FontStyle.Bold });
        panel.AchievedPointsLabel.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-16, 8), new Vector2(400, 20));
        panel.PointsNumbersLabel = panel.NextLevelPointsPanel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "PointsNumbersLabel") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold });
        panel.PointsNumbersLabel.Place(Anchors.Top, Anchors.Top, new Vector2(0, 8), new Vector2(260, 20));
        // The bar is 820 wide: the panel's 852 less a margin of 16 on each side.
        panel.DeltaPointsSlider = DeltaSlider.Create(panel.NextLevelPointsPanel, new Vector2(820, 16), "DeltaPointsSlider");
        panel.DeltaPointsSlider.Node.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(16, -12), new Vector2(820, 16));

        var header = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "CallsHeader") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("REVIEW_CALLS_HEADER");
        header.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 184), new Vector2(400, 22));
        panel.DecisionsGroup = body.AddChild(new ScrollList("DecisionsGroup") { Spacing = 0 });
        panel.DecisionsGroup.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 210), new Vector2(852, 250));
        // Lies within the list's area (300 to 340, inside 210 to 460), so it must stay hidden
        // whenever the list has rows.
        panel.NoCallsLabel = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "NoCallsLabel") { Align = TextAlign.Center, Color = Palette.TextSecondary, Visible = false }).Localize("REVIEW_NO_CALLS");
        panel.NoCallsLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 300), new Vector2(852, 40));
        panel.ContinueButton = body.AddChild(new Button(string.Empty, "ContinueButton")).Localize("BUTTON_CONTINUE");
        panel.ContinueButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(220, 48));
        panel.ContinueButton.Clicked += panel.Continue;
        return panel;
    }

    public override void Show()
    {
        var status = session.GameStatus;
        var score = UIUtil.FormatScore(status.HomeTeamGoals, status.AwayTeamGoals);
        // Only a match decided by a shoot-out has this result; its score follows the match score
        // in brackets instead of being added to it.
        if (status.ShootOutResult is { } shootOut)
        {
            score += " (" + UIUtil.FormatScore(shootOut.HomeTeamGoals, shootOut.AwayTeamGoals) + ")";
        }

        // A long dash between the teams, so it does not read as a score.
        ScoreTitle.Text = string.Format(CultureInfo.InvariantCulture, "{0} — {1}\n{2}", localization.GetText(session.Teams.HomeTeam.Key), localization.GetText(session.Teams.AwayTeam.Key), score);
        ShowPoints(status);
        FillRows(status);
        Rate.Text = UIUtil.GetRateText(status.RefereeRate, localization);
        base.Show();
        Host.Focus.Focus(ContinueButton);
    }

    /// <summary>Leaves the report; the controller takes the career step.</summary>
    public void Continue()
    {
        // Hidden before the event is raised, so the handlers run with the report already closed;
        // without a handler, hiding is all that happens.
        Hide();
        Continued?.Invoke();
    }

    protected override void Awake()
    {
        localization = Host.Services.Get<LocalizationManager>();
        levelPointsBeforeGame = gameData.Player.Points;
        levelBeforeGame = levelManager?.GetLevelInfo(gameData.Player.Level);
    }

    private void ShowPoints(GameStatus status)
    {
        // The null checks come first, as the last test needs the manager. That test takes the
        // player's level as it is now, not the noted one, so a player who has just reached the top
        // level sees no bar either.
        if (levelManager is null || levelBeforeGame is null || levelManager.GetLevelInfo(gameData.Player.Level).IsHighestLevel())
        {
            NextLevelPointsPanel.Visible = false;
            return;
        }

        NextLevelPointsPanel.Visible = true;
        var delta = status.PointsDelta;
        // A negative number brings its own minus sign, so only a gain needs one written: 5 gives a
        // green +5, -3 a red -3, and zero stays plain.
        var points = delta > 0 ? string.Format(CultureInfo.InvariantCulture, "<color=green>+{0}</color>", delta)
            : delta < 0 ? string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color>", delta)
            : "0";
        AchievedPointsLabel.Text = localization.GetText("ACHIEVED_POINTS_LABEL", points);
        var max = levelBeforeGame.PointsToNextLevel;
        // The total is held between 0 and the threshold: with 100 to reach, 90 + 25 shows 100, and
        // 10 - 30 shows 0. Math.Clamp throws if the threshold is negative.
        PointsNumbersLabel.Text = localization.GetText("REVIEW_POINTS_NUMBERS", levelPointsBeforeGame, points, Math.Clamp(levelPointsBeforeGame + delta, 0, max), max);
        // The slider gets the delta as it is, not the clamped total of the label.
        DeltaPointsSlider.SetValue(levelPointsBeforeGame, delta, levelBeforeGame.PointsToNextLevel);
    }

    /// <summary>Minute by minute: the calls on the ice of the minute first, then its video reviews.</summary>
    private void FillRows(GameStatus status)
    {
        // Without this, a second Show would append the same rows again.
        DecisionsGroup.Clear();
        // Runs on through both kinds of call, so it numbers the rows in display order and ends as
        // their count.
        var index = 0;
        // Both lists are scanned once a minute, so neither has to be sorted, and calls of one
        // minute keep their list's order. Fouls at 12 and 5 with a goal decision at 12 come out as
        // foul 5, foul 12, goal 12, with indices 0, 1 and 2.
        for (var minute = 0; minute <= LastMinute; minute++)
        {
            foreach (var record in status.FoulDecisions)
            {
                if (record.Minute == minute)
                {
                    var row = DecisionsGroup.AddItem(new RefereeDecisionReviewItem(index++));
                    row.SetFoul(minute, record.IsIgnored, record.DecisionKind, localization, Host.Sprites);
                    row.SetEpisode(record, localization);
                    // Comes after the row's texts are set, since the hint is measured against the
                    // list's width.
                    row.FitHint(Host.TextMeasurer, DecisionsGroup.Size.X);
                }
            }

            foreach (var record in status.GoalDecisions)
            {
                if (record.Minute == minute)
                {
                    var row = DecisionsGroup.AddItem(new RefereeDecisionReviewItem(index++));
                    row.SetGoal(minute, record.DecisionKind, localization, Host.Sprites);
                    row.FitHint(Host.TextMeasurer, DecisionsGroup.Size.X);
                }
            }
        }

        // Tests the rows made, not the records, so the label also appears when no record fell
        // within the minutes walked.
        NoCallsLabel.Visible = index == 0;
    }
}
