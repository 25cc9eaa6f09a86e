/*
 * Builds and fills a small panel of career figures read from the saved game. Create makes the
 * nodes and attaches the component, Awake finds the services, and Start sets up the points bar.
 * The labels take functions as arguments, so their numbers are read from the game data whenever
 * the text is made, while the bar is set once in Start and keeps that value.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>
/// The career at a glance under the referee's portrait: the way to the next level, money, followers and
/// the last match's rating. Filled when the home screen opens; the texts follow the language.
/// </summary>
public sealed class CareerSummaryCard : Component
{
    /// <summary>
    /// Awake fills these three, so Points, PointsNeeded, LastRating and the label functions can be
    /// used only after it has run.
    /// </summary>
    private GameDataController games = null!;
    private LevelManager levels = null!;
    private LocalizationManager localization = null!;

    public Label PointsLabel { get; private set; } = null!;

    public Slider PointsSlider { get; private set; } = null!;

    public Label MoneyLabel { get; private set; } = null!;

    public Label SubscribersLabel { get; private set; } = null!;

    public Label LastRatingLabel { get; private set; } = null!;

    /// <summary>
    /// The caller places the card. The contents are laid out for a width of 380 (24 + 332 + 24),
    /// and the last row ends at 154 + 22 = 176.
    /// </summary>
    public static CareerSummaryCard Create(Node parent)
    {
        var card = parent.AddChild(new Panel("CareerSummaryCard") { Fill = Palette.Panel, Radius = 16, Border = Palette.Divider });
        var summary = card.AddComponent(new CareerSummaryCard());
        var title = card.AddChild(new Label(string.Empty, Theme.SmallText, "CareerTitle") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold }).Localize("HOME_CAREER_TITLE");
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 16), new Vector2(332, 20));
        // The arguments are given as a function because the services behind them are not there
        // until Awake has run.
        summary.PointsLabel = card.AddChild(new Label(string.Empty, Theme.SmallText, "CareerPointsLabel") { Wrap = false })
            .Localize("POINTS_TO_NEXT_LEVEL_TITLE", () => [summary.localization.Number(summary.Points), summary.localization.Number(summary.PointsNeeded)]);
        summary.PointsLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 44), new Vector2(332, 22));
        summary.PointsSlider = card.AddChild(new Slider("CareerPointsSlider") { FillColor = Palette.Accent });
        summary.PointsSlider.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 72), new Vector2(332, 12));
        summary.MoneyLabel = Row(card, "CareerMoneyLabel", 98).Localize("MONEY_TITLE", () => [summary.localization.Number(summary.games.Data.Statistics.Money)]);
        summary.SubscribersLabel = Row(card, "CareerSubscribersLabel", 126).Localize("SUBSCRIBERS_TITLE", () => [summary.localization.Number(summary.games.Data.Statistics.SocialNetworkSubscribers)]);
        summary.LastRatingLabel = Row(card, "CareerLastRatingLabel", 154).Localize("HOME_LAST_RATING", () => [summary.LastRating]);
        return summary;
    }

    public int Points => games.Data.Player.Points;

    /// <summary>
    /// The target as the level info states it, with the present points not taken off: 30 points
    /// towards 100 give a bar at 30 of 100.
    /// </summary>
    public int PointsNeeded => levels.GetLevelInfo(games.Data.Player.Level).PointsToNextLevel;

    /// <summary>The rating of the last match, or a dash before the first one.</summary>
    public string LastRating =>
        games.Data.Statistics.Rates is [.., var last] ? localization.Decimal(last) : "—";

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        levels = Host.Services.Get<LevelManager>();
        localization = Host.Services.Get<LocalizationManager>();
    }

    /// <summary>
    /// On the highest level there is no next one to work towards, so both the text and the bar are
    /// hidden.
    /// </summary>
    protected override void Start()
    {
        var highest = levels.GetLevelInfo(games.Data.Player.Level).IsHighestLevel();
        PointsLabel.Visible = !highest;
        PointsSlider.Visible = !highest;
        PointsSlider.MinValue = 0;
        // A target of zero would leave the bar without a range and could make the clamp below
        // fail, so the maximum is at least 1.
        PointsSlider.MaxValue = Math.Max(1, PointsNeeded);
        // Keeps the bar within its ends: with a target of 100, 130 points show as 100 and -5 as 0.
        // The label still gives the true number.
        PointsSlider.Value = Math.Clamp(Points, 0, PointsSlider.MaxValue);
    }

    /// <summary>
    /// The rows differ only in height on the card; callers step y by 28, which leaves 6 between
    /// labels 22 high.
    /// </summary>
    private static Label Row(Node card, string name, float y)
    {
        var label = card.AddChild(new Label(string.Empty, Theme.SmallText, name) { Wrap = false, Color = Palette.TextSecondary });
        label.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(332, 22));
        return label;
    }
}
