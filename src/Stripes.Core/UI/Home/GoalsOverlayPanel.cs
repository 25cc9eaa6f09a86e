/*
 * Shows the referee what his level asks for and what each kind of call earns or costs there.
 * Create builds a hidden frame with blank labels, and Show fills them from the current level's
 * info before the frame opens, so reopening it picks up a new level. Show also marks the level's
 * progress as viewed, which is what GoalsButton reads to drop its mark. The table depends on three
 * lists kept in the same order: the keys, the row labels and the point values.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>The career goals: what the level is about, the points to the next level, and what every kind of call is worth on it.</summary>
public sealed class GoalsOverlayPanel : OverlayCanvas
{
    /// <summary>
    /// Found in Awake; Show and both update methods need them and fail if called earlier.
    /// </summary>
    private GameDataController games = null!;
    private LocalizationManager localization = null!;
    private LevelManager levels = null!;

    public Label LevelDescriptionLabel { get; private set; } = null!;

    /// <summary>
    /// This panel and HighestLevelPanel take the same place on the card, and UpdateNextLevelPoints
    /// leaves exactly one of them visible.
    /// </summary>
    public Node NextLevelPanel { get; private set; } = null!;

    public Node HighestLevelPanel { get; private set; } = null!;

    public Label NextLevelPointsLabel { get; private set; } = null!;

    public Slider NextLevelPointsSlider { get; private set; } = null!;

    public Label[] Descriptions { get; private set; } = [];

    protected override bool ClosesOnEscape => true;

    /// <summary>
    /// Builds the nodes and leaves the texts that depend on the level empty. The fixed texts are
    /// bound to their keys here and need no update in Show.
    /// </summary>
    public static GoalsOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(GoalsOverlayPanel), string.Empty, new Vector2(820, 600)) { Visible = false });
        frame.Title.Localize("GOALS_PANEL_TITLE");
        var panel = frame.AddComponent(new GoalsOverlayPanel { Overlay = frame });
        var body = frame.Body;
        panel.LevelDescriptionLabel = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "LevelDescriptionLabel") { VerticalAlign = VerticalAlign.Top });
        panel.LevelDescriptionLabel.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(772, 84));
        panel.NextLevelPanel = body.AddChild(new Panel("NextLevelPanel") { Fill = Palette.Card, Radius = 10, BlocksPointer = false });
        panel.NextLevelPanel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 92), new Vector2(772, 70));
        panel.NextLevelPointsLabel = panel.NextLevelPanel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "NextLevelPointsLabel") { Wrap = false, Style = FontStyle.Bold });
        panel.NextLevelPointsLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(16, 8), new Vector2(740, 22));
        panel.NextLevelPointsSlider = panel.NextLevelPanel.AddChild(new Slider("NextLevelPointsSlider") { FillColor = Palette.Accent });
        // Anchored to the bottom, so the negative offset lifts the bar 12 above the panel's lower
        // edge.
        panel.NextLevelPointsSlider.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(16, -12), new Vector2(740, 16));
        // Hidden at first and placed exactly over NextLevelPanel, so the rest of the layout stays
        // put whichever of the two is shown.
        panel.HighestLevelPanel = body.AddChild(new Panel("HighestLevelPanel") { Fill = Palette.Card, Radius = 10, BlocksPointer = false, Visible = false });
        panel.HighestLevelPanel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 92), new Vector2(772, 70));
        var highest = panel.HighestLevelPanel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "HighestLevelText") { Color = Palette.Gold, Style = FontStyle.Bold, Align = Stripes.Engine.Text.TextAlign.Center }).Localize("GOALS_HIGHEST_LEVEL_TEXT");
        highest.FillParent(new Insets(12, 4, 12, 4));
        var header = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "PointsTableHeader") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("GOALS_POINTS_TABLE_HEADER");
        header.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 176), new Vector2(772, 22));
        // Sized from the keys so that there is one row for each of them; UpdateDescriptions then
        // writes to the rows by index.
        panel.Descriptions = new Label[DescriptionKeys.Length];
        for (var i = 0; i < DescriptionKeys.Length; i++)
        {
            var row = body.AddChild(new Panel($"Row{i}") { Fill = i % 2 == 0 ? Palette.Card : Palette.CardAlternate, BlocksPointer = false });
            // Rows are 40 high and follow without a gap: row 0 starts at 204 and row 5 at 204 +
            // 200 = 404, so the table ends at 444. A further row moves that end down towards the
            // close button.
            row.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 204 + (i * 40)), new Vector2(772, 40));
            panel.Descriptions[i] = row.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, DescriptionKeys[i]) { Wrap = false });
            panel.Descriptions[i].FillParent(new Insets(16, 0, 16, 0));
        }

        var close = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    /// <summary>The keys of the six kinds of call, in the table's order.</summary>
    public static readonly string[] DescriptionKeys =
        ["FOUL_DESCRIPTION", "2_MINUTES_PENALTY_DESCRIPTION", "5_MINUTES_PENALTY_DESCRIPTION", "PENALTY_SHOT_DESCRIPTION", "OFFSIDE_CALL_DESCRIPTION", "GOAL_DESCRIPTION"];

    /// <summary>Losses in red, gains (and nothing) in green with a plus.</summary>
    public static string GetPrettyPoints(int points) =>
        points < 0
            ? string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color>", points)
            : string.Format(CultureInfo.InvariantCulture, "<color=green>+{0}</color>", points);

    /// <summary>
    /// Fills the panel first and opens it last, so the figures of an earlier level are not seen.
    /// The viewed flag is changed in the game data only; this method does not save it.
    /// </summary>
    public override void Show()
    {
        UpdateNextLevelPoints();
        UpdateDescriptions();
        games.Data.Player.IsLevelProgressViewed = true;
        base.Show();
    }

    /// <summary>
    /// Reads the level again on each call and keeps nothing between calls, so it can be repeated at
    /// will.
    /// </summary>
    public void UpdateNextLevelPoints()
    {
        var player = games.Data.Player;
        var info = levels.GetLevelInfo(player.Level);
        LevelDescriptionLabel.Text = info.Description;
        NextLevelPanel.Visible = !info.IsHighestLevel();
        HighestLevelPanel.Visible = info.IsHighestLevel();
        // Set on the highest level too, where the label is out of sight because its panel is
        // hidden.
        NextLevelPointsLabel.Text = localization.GetText("POINTS_TO_NEXT_LEVEL_TITLE", player.Points, info.PointsToNextLevel);
        NextLevelPointsSlider.MinValue = 0;
        // Keeps the bar's range from being empty when the level info gives zero points to the next
        // level.
        NextLevelPointsSlider.MaxValue = Math.Max(1, info.PointsToNextLevel);
        NextLevelPointsSlider.Value = player.Points;
    }

    /// <summary>
    /// Each tuple holds the points for a correct, a slightly wrong and a completely wrong decision,
    /// in that order. The tuples must stand in the order of DescriptionKeys, as one index picks
    /// both the text and the numbers: index 3 joins PENALTY_SHOT_DESCRIPTION with the penalty shot
    /// values.
    /// </summary>
    public void UpdateDescriptions()
    {
        var i = levels.GetLevelInfo(games.Data.Player.Level);
        (int, int, int)[] values =
        [
            (i.PointsForCorrectFoulDecision, i.PointsForSlightlyWrongFoulDecision, i.PointsForCompletelyWrongFoulDecision),
            (i.PointsForCorrect2MinutesPenalty, i.PointsForSlightlyWrong2MinutesPenalty, i.PointsForCompletelyWrong2MinutesPenalty),
            (i.PointsForCorrect5MinutesPenalty, i.PointsForSlightlyWrong5MinutesPenalty, i.PointsForCompletelyWrong5MinutesPenalty),
            (i.PointsForCorrectPenaltyShot, i.PointsForSlightlyWrongPenaltyShot, i.PointsForCompletelyWrongPenaltyShot),
            (i.PointsForCorrectOffsideCall, i.PointsForSlightlyWrongOffsideCall, i.PointsForCompletelyWrongOffsideCall),
            (i.PointsForCorrectGoal, i.PointsForSlightlyWrongGoal, i.PointsForCompletelyWrongGoal),
        ];
        // Runs over the values, so a tuple added without a key would go past the end of the
        // arrays, and a key added without a tuple would leave its row blank.
        for (var k = 0; k < values.Length; k++)
        {
            var (correct, slightly, completely) = values[k];
            // The numbers become coloured text before they go into the sentence: 5 turns into a
            // green +5, -3 into a red -3, and 0 into a green +0. The placeholders in the
            // translations therefore receive text, not numbers.
            Descriptions[k].Text = localization.GetText(DescriptionKeys[k], GetPrettyPoints(correct), GetPrettyPoints(slightly), GetPrettyPoints(completely));
        }
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
        levels = Host.Services.Get<LevelManager>();
    }
}
