/*
 * Builds the season window and copies the current season into it at each opening. Create lays out
 * the standings on the left and a playoff bracket on the right, all with fixed positions. Awake
 * fetches the game data and localization, which Show needs to write the headings, refill the table
 * and pass the playoff series to the PlayoffRoundPair cards. The bracket stays hidden until the
 * regular championship is completed.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>The season: the year, the match day of all, the standings and, once the regular championship is over, the playoff series.</summary>
public sealed class SeasonOverlayPanel : OverlayCanvas
{
    private GameDataController games = null!;
    private LocalizationManager localization = null!;

    public Label Year { get; private set; } = null!;

    public Label MatchDay { get; private set; } = null!;

    public SeasonTable Table { get; private set; } = null!;

    /// <summary>
    /// Four cards, top to bottom, matched by index with the season's quarter-final series.
    /// </summary>
    public PlayoffRoundPair[] QuoterFinalPairs { get; private set; } = [];

    /// <summary>
    /// Two cards, matched by index with the season's semi-final series.
    /// </summary>
    public PlayoffRoundPair[] SemiFinalPairs { get; private set; } = [];

    public PlayoffRoundPair FinalPair { get; private set; } = null!;

    /// <summary>
    /// Parent of the bracket's header, stage names and cards, so that one Visible flag hides or
    /// shows them together.
    /// </summary>
    public Node PlayoffsPanel { get; private set; } = null!;

    protected override bool ClosesOnEscape => true;

    public static SeasonOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(SeasonOverlayPanel), string.Empty, new Vector2(1100, 640)) { Visible = false });
        frame.Title.Localize("HOME_SEASON");
        var panel = frame.AddComponent(new SeasonOverlayPanel { Overlay = frame });
        var body = frame.Body;
        panel.Year = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "Year") { Wrap = false, Style = FontStyle.Bold });
        panel.Year.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(500, 32));
        panel.MatchDay = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "MatchDay") { Wrap = false, Color = Palette.TextSecondary });
        panel.MatchDay.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 36), new Vector2(500, 20));
        var header = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "StandingsHeader") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("SEASON_STANDINGS_HEADER");
        header.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 66), new Vector2(500, 20));
        panel.Table = body.AddChild(new SeasonTable("Table"));
        panel.Table.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 90), new Vector2(500, 450));

        panel.PlayoffsPanel = body.AddChild(new Node("Playoffs"));
        // As wide as the two columns of 250 with a gap of 20 between them, which is why the second
        // column starts at 270.
        panel.PlayoffsPanel.Place(Anchors.TopRight, Anchors.TopRight, Vector2.Zero, new Vector2(520, 540));
        var playoffs = panel.PlayoffsPanel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "PlayoffsHeader") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("SEASON_PLAYOFFS_HEADER");
        playoffs.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 66), new Vector2(520, 20));
        AddStage(panel.PlayoffsPanel, "STAGE_QUARTER_FINALS", new Vector2(0, 92));
        AddStage(panel.PlayoffsPanel, "STAGE_SEMI_FINALS", new Vector2(270, 92));
        // Centred under both columns: (520 - 250) / 2 = 135. The quarter-final cards end at 296 +
        // 50 = 346, above this label at 364.
        AddStage(panel.PlayoffsPanel, "STAGE_FINAL", new Vector2(135, 364));
        // Cards 50 high every 60 units, at 116, 176, 236 and 296.
        panel.QuoterFinalPairs = [.. Enumerable.Range(0, 4).Select(i => AddPair(panel.PlayoffsPanel, $"QuoterFinal{i}", new Vector2(0, 116 + (i * 60)), 250))];
        // Each semi-final is centred between two quarter-finals: the first two cards have their
        // middles at 141 and 201, and this card at 146 has its middle at 171. The step of 120 is
        // twice that of the quarter-finals, so the second one, at 266, lines up the same way.
        panel.SemiFinalPairs = [.. Enumerable.Range(0, 2).Select(i => AddPair(panel.PlayoffsPanel, $"SemiFinal{i}", new Vector2(270, 146 + (i * 120)), 250))];
        panel.FinalPair = AddPair(panel.PlayoffsPanel, "Final", new Vector2(135, 388), 250);
        var close = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        var season = games.Data.Season;
        Year.Text = localization.GetText("SEASON_YEAR_TITLE", season.Year);
        MatchDay.Text = localization.GetText("SEASON_MATCHDAY_TITLE", season.MatchDay, season.TotalMatchDays);
        // Cleared before filling, so that calling Show again without Hide does not depend on the
        // table being empty.
        Table.ResetTable();
        Table.FillTable(season, localization);
        // Runs before base.Show so that the bracket is already filled, or hidden, when the window
        // opens.
        SetPlayoffRoundSeries();
        base.Show();
    }

    /// <summary>Empties the table, so every opening fills a fresh one.</summary>
    public override void Hide()
    {
        Table.ResetTable();
        base.Hide();
    }

    public void SetPlayoffRoundSeries()
    {
        var season = games.Data.Season;
        PlayoffsPanel.Visible = season.IsRegularChampionshipCompleted;
        // Before the playoffs the cards are left untouched, since their parent is hidden anyway.
        if (!season.IsRegularChampionshipCompleted)
        {
            return;
        }

        SetRoundSeriesUI(QuoterFinalPairs, season.QuoterFinalSeries);
        SetRoundSeriesUI(SemiFinalPairs, season.SemiFinalSeries);
        // The final may not be known yet while earlier rounds are played; its card then keeps what
        // it shows, at first the dash.
        if (season.FinalSeries is { } final)
        {
            FinalPair.Set(final, localization);
        }
    }

    /// <summary>
    /// Fills the cards in list order. A null list, for a round not yet drawn up, changes nothing.
    /// </summary>
    public void SetRoundSeriesUI(PlayoffRoundPair[] pairsForUI, List<PlayoffRoundSeries>? roundSeries)
    {
        if (roundSeries is null)
        {
            return;
        }

        // Stops at the shorter of the two: with four cards and three series the fourth card is
        // left as it is, and series beyond the last card are ignored.
        for (var i = 0; i < pairsForUI.Length && i < roundSeries.Count; i++)
        {
            pairsForUI[i].Set(roundSeries[i], localization);
        }
    }

    /// <summary>
    /// Show and the playoff methods use both fields without a null check, so this has to run before
    /// them.
    /// </summary>
    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
    }

    /// <summary>The name of a playoff round over its column.</summary>
    private static void AddStage(Node parent, string key, Vector2 offset)
    {
        // The key serves both as the node's name and as the text to localize.
        var label = parent.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, key) { Wrap = false, Color = Palette.TextSecondary }).Localize(key);
        label.Place(Anchors.TopLeft, Anchors.TopLeft, offset, new Vector2(250, 20));
    }

    /// <summary>
    /// Adds one card at an offset from the parent's top left corner. The height of 50 is fixed
    /// here, and both the row spacing in Create and the two text rows of PlayoffRoundPair rely on
    /// it.
    /// </summary>
    private static PlayoffRoundPair AddPair(Node parent, string name, Vector2 offset, float width)
    {
        var pair = parent.AddChild(new PlayoffRoundPair(name));
        pair.Place(Anchors.TopLeft, Anchors.TopLeft, offset, new Vector2(width, 50));
        return pair;
    }
}
