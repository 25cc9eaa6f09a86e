/*
 * Shows the player's career figures on an overlay, with a portrait, a name and eight text rows on
 * the left and a rating chart on the right. Create builds the hidden node tree with empty labels
 * and returns the component that fills them. Awake fetches the game data and localization
 * services, which Fill needs. Show calls Fill to copy the current figures into the labels and the
 * chart, then lets the base class open the overlay, so figures that change while it is open appear
 * only after another Fill.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>The career in numbers: matches, average rating, right and wrong calls, judging style, fame, followers and money, with the ratings as a small chart.</summary>
public sealed class StatisticsOverlayPanel : OverlayCanvas
{
    /// <summary>
    /// Comes to 852. Create adds the same 48 back to make the frame 900 wide, so the two places
    /// must change together.
    /// </summary>
    private const float BodyWidth = 900 - 48;
    private const float ColumnWidth = 380;
    private const float PortraitSize = 112;
    /// <summary>
    /// 112 + 16 = 128, which leaves a gap of 16 between the portrait and the first row.
    /// </summary>
    private const float RowsTop = PortraitSize + 16;
    private const float RowHeight = 36;
    /// <summary>
    /// Null until Awake has run; Fill reads both services without a check.
    /// </summary>
    private GameDataController games = null!;
    private LocalizationManager localization = null!;

    public Image PlayerIcon { get; private set; } = null!;

    public Label PlayerNameLabel { get; private set; } = null!;

    public Label TotalGamesLabel { get; private set; } = null!;

    public Label AverageRatingLabel { get; private set; } = null!;

    public Label CorrectDecisionsLabel { get; private set; } = null!;

    public Label WrongDecisionsLabel { get; private set; } = null!;

    public Label JudgeKindLabel { get; private set; } = null!;

    public Label RefereeStatusLabel { get; private set; } = null!;

    public Label SubscribersLabel { get; private set; } = null!;

    public Label MoneyLabel { get; private set; } = null!;

    public RatingChart Chart { get; private set; } = null!;

    protected override bool ClosesOnEscape => true;

    public static StatisticsOverlayPanel Create(Node parent)
    {
        // Starts hidden, because most labels have no text until Show fills them.
        var frame = parent.AddChild(new OverlayFrame(nameof(StatisticsOverlayPanel), string.Empty, new Vector2(BodyWidth + 48, 580)) { Visible = false });
        frame.Title.Localize("STATISTICS_PANEL_TITLE");
        // Overlay is set in the initializer, so the component already has its frame when it is
        // attached.
        var panel = frame.AddComponent(new StatisticsOverlayPanel { Overlay = frame });
        var body = frame.Body;
        var portrait = body.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(PortraitSize, PortraitSize));
        panel.PlayerIcon = portrait.AddChild(new Image("PlayerIcon"));
        panel.PlayerIcon.FillParent(new Insets(8, 8, 8, 8));
        panel.PlayerNameLabel = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "PlayerNameLabel") { Style = FontStyle.Bold });
        // The name gets what the portrait leaves of the left column: 380 - 112 - 16 = 252 wide,
        // and as tall as the portrait.
        panel.PlayerNameLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(PortraitSize + 16, 0), new Vector2(ColumnWidth - PortraitSize - 16, PortraitSize));
        // Adds one striped row and returns its label for Fill to write to. The index decides both
        // the stripe and the place: row 7 takes the alternate colour, starts at 128 + 7 * 36 = 380
        // and ends at 416. A repeated index would put two rows on top of each other, and a skipped
        // one would leave a hole.
        Label Row(string name, int index)
        {
            var row = body.AddChild(new Panel(name + "Row") { Fill = index % 2 == 0 ? Palette.Card : Palette.CardAlternate, BlocksPointer = false });
            row.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, RowsTop + (index * RowHeight)), new Vector2(ColumnWidth, RowHeight));
            var label = row.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, name) { Wrap = false });
            label.FillParent(new Insets(14, 0, 14, 0));
            return label;
        }

        panel.TotalGamesLabel = Row("TotalGamesLabel", 0);
        panel.AverageRatingLabel = Row("AverageRatingLabel", 1);
        panel.CorrectDecisionsLabel = Row("CorrectDecisionsLabel", 2);
        panel.WrongDecisionsLabel = Row("WrongDecisionsLabel", 3);
        panel.JudgeKindLabel = Row("JudgeKindLabel", 4);
        panel.RefereeStatusLabel = Row("RefereeStatusLabel", 5);
        panel.SubscribersLabel = Row("SubscribersLabel", 6);
        panel.MoneyLabel = Row("MoneyLabel", 7);

        // The chart takes the right of the card, as tall as the portrait and the rows beside it.
        var chartX = ColumnWidth + 20;
        // With chartX at 400, the chart is 852 - 400 = 452 wide and 128 + 8 * 36 = 416 high. The 8
        // is the number of rows added above, so it must follow when a row is added or removed.
        panel.Chart = body.AddChild(new RatingChart(new Vector2(BodyWidth - chartX, RowsTop + (8 * RowHeight))));
        panel.Chart.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(chartX, 0), panel.Chart.Size);
        var close = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        // Filled before opening, so that the overlay does not appear with the figures of its last
        // showing.
        Fill();
        base.Show();
    }

    /// <summary>Every label from the statistics; before the first match the rating, the shares and the style are not available yet.</summary>
    public void Fill()
    {
        var data = games.Data;
        var statistics = data.Statistics;
        PlayerIcon.Sprite = Host.Sprites.Find(InterviewSceneController.PlayerIconPath(data.Player.TypeIndex));
        PlayerNameLabel.Text = localization.PersonName(data.Player.Name);
        TotalGamesLabel.Text = localization.GetText("TOTAL_GAMES_TITLE", localization.Number(statistics.TotalGames));
        var none = statistics.TotalGames == 0;
        var notAvailable = localization.GetText("N_A_TITLE");
        // Asked for even when no match has been played; the result is then unused, since the label
        // takes the not-available text.
        var rate = statistics.GetAverageRate();
        // Green from 4 up, dark red below 3 and orange between, so exactly 3 is orange and exactly
        // 4 is green.
        var rateColor = rate >= 4 ? "#006400" : rate < 3 ? "#8B0000" : "#FFA500";
        AverageRatingLabel.Text = localization.GetText("AVG_RATING_TITLE", none ? notAvailable : string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", rateColor, localization.Decimal(rate)));
        CorrectDecisionsLabel.Text = localization.GetText("CORRECT_DECISIONS_TITLE", none ? notAvailable : Share(statistics.GetCorrectDecisionsPercent(), "#006400"));
        WrongDecisionsLabel.Text = localization.GetText("WRONG_DECISIONS_TITLE", none ? notAvailable : Share(statistics.GetWrongDecisionsPercent(), "#8B0000"));
        // Any kind other than Harsh and Firm reads as calm, so a new kind needs its own case here
        // to be told apart.
        JudgeKindLabel.Text = localization.GetText("JUDGE_KIND_TITLE", none ? notAvailable : localization.GetText(data.Player.JudgeKind switch
        {
            RefereeJudgeKind.Harsh => "JUDGE_KIND_HARSH_TITLE",
            RefereeJudgeKind.Firm => "JUDGE_KIND_FIRM_TITLE",
            _ => "JUDGE_KIND_CALM_TITLE",
        }));
        // Shown even before the first match, unlike the judging style. The inner lookup gives the
        // word for the status, which the outer text takes as its argument; a status without a case
        // gets the no-name word.
        RefereeStatusLabel.Text = localization.GetText("REF_STATUS_TITLE", localization.GetText(data.Player.Status switch
        {
            RefereeStatus.Novice => "NOVICE_STATUS_TITLE",
            RefereeStatus.Experienced => "EXPERIENCED_STATUS_TITLE",
            RefereeStatus.Professional => "PRO_STATUS_TITLE",
            RefereeStatus.Legend => "LEGEND_STATUS_TITLE",
            _ => "NONAME_STATUS_TITLE",
        }));
        SubscribersLabel.Text = localization.GetText("SUBSCRIBERS_TITLE", localization.Number(statistics.SocialNetworkSubscribers));
        MoneyLabel.Text = localization.GetText("MONEY_TITLE", localization.Number(statistics.Money));
        // The spread builds a new collection, so ratings added later reach the chart only at the
        // next Fill.
        Chart.Rates = [.. statistics.Rates];
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
    }

    /// <summary>
    /// Wraps a percentage in colour tags. The value is printed without scaling, so it must already
    /// run from 0 to 100: 75 reads as 75%, while 0.75 would read as less than one percent. The
    /// localization manager formats the digits; the invariant culture only serves the template
    /// around them.
    /// </summary>
    private string Share(float percent, string color) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}%</color>", color, localization.Decimal(percent));
}
