using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>
/// The ratings of the career's matches, the last forty at most, as a line under a title: the rating scale
/// fitted to them on the left with its gridlines, the match numbers below, and the 3 and 4 marks in colour.
/// </summary>
public sealed class RatingChart : Node
{
    public const int MaxPoints = 40;

    private IReadOnlyList<float> rates = [];
    private RatingChartLayout? layout;

    /// <summary>A chart of the given size; its title and caption span it less the padding.</summary>
    public RatingChart(Vector2 size)
        : base(nameof(RatingChart))
    {
        Size = size;
        var width = size.X - (2 * RatingChartLayout.Padding);
        Title = AddChild(new Label(string.Empty, Theme.BodyText, "ChartTitle") { Wrap = false, Style = FontStyle.Bold }).Localize("STATISTICS_RATING_CHART_TITLE");
        Title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(RatingChartLayout.Padding, RatingChartLayout.Padding), new Vector2(width, RatingChartLayout.TitleHeight));
        Caption = AddChild(new Label(string.Empty, Theme.SmallText, "ChartCaption") { Wrap = false, Align = TextAlign.Center, Color = Theme.TextSecondary }).Localize("STATISTICS_RATING_CHART_MATCHES");
        Caption.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -RatingChartLayout.Padding), new Vector2(width, RatingChartLayout.CaptionHeight));
        EmptyText = AddChild(new Label(string.Empty, Theme.BodyText, "ChartEmptyText") { Align = TextAlign.Center, Color = Theme.TextSecondary }).Localize("STATISTICS_RATING_CHART_EMPTY");
        EmptyText.FillParent(new Insets(32, 60, 32, 60));
    }

    public Label Title { get; }

    /// <summary>The name of the match axis, under its numbers.</summary>
    public Label Caption { get; }

    /// <summary>Shown in place of the line before the first match.</summary>
    public Label EmptyText { get; }

    public IReadOnlyList<float> Rates
    {
        get => rates;
        set
        {
            rates = value;
            layout = null;
            EmptyText.Visible = value.Count == 0;
        }
    }

    /// <summary>The chart laid out in its current rectangle (again only when the rectangle or the ratings change).</summary>
    public RatingChartLayout GetLayout(ITextMeasurer measurer)
    {
        var rect = WorldRect;
        if (layout is null || layout.Bounds != rect)
        {
            layout = RatingChartLayout.Build(rect, rates, measurer);
        }

        return layout;
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        canvas.FillRoundedRect(rect, 10, Palette.Card.WithAlpha(opacity));
        var chart = GetLayout(canvas.Text);
        var plot = chart.Plot;
        var secondary = Palette.TextSecondary.WithAlpha(opacity);
        foreach (var tick in chart.RatingTicks)
        {
            canvas.DrawLine(new Vector2(plot.X, tick.Position), new Vector2(plot.Right, tick.Position), 1, Palette.Divider.WithAlpha(opacity));
            canvas.DrawText(tick.Label, tick.LabelRect.Position, RatingChartLayout.TickTextSize, FontStyle.Regular, secondary);
        }

        Mark(canvas, chart, 4, Palette.Correct, opacity);
        Mark(canvas, chart, 3, Palette.Wrong, opacity);
        canvas.DrawLine(new Vector2(plot.X, plot.Y), new Vector2(plot.X, plot.Bottom), 1.5f, secondary);
        canvas.DrawLine(new Vector2(plot.X, plot.Bottom), new Vector2(plot.Right, plot.Bottom), 1.5f, secondary);
        foreach (var tick in chart.MatchTicks)
        {
            canvas.DrawLine(new Vector2(tick.Position, plot.Bottom), new Vector2(tick.Position, plot.Bottom + 5), 1.5f, secondary);
            canvas.DrawText(tick.Label, tick.LabelRect.Position, RatingChartLayout.TickTextSize, FontStyle.Regular, secondary);
        }

        var previous = Vector2.Zero;
        for (var i = 0; i < chart.Rates.Count; i++)
        {
            var point = chart.Point(i);
            if (i > 0)
            {
                canvas.DrawLine(previous, point, 2.5f, Palette.Accent.WithAlpha(opacity));
            }

            previous = point;
        }

        for (var i = 0; i < chart.Rates.Count; i++)
        {
            var rate = chart.Rates[i];
            var dot = rate >= 4 ? Palette.Correct : rate >= 3 ? Palette.Gold : Palette.Wrong;
            canvas.FillCircle(chart.Point(i), 4.5f, Palette.Card.WithAlpha(opacity));
            canvas.FillCircle(chart.Point(i), 3.5f, dot.WithAlpha(opacity));
        }
    }

    /// <summary>A threshold line in its grade's colour, where the scale reaches it.</summary>
    private static void Mark(ICanvas canvas, RatingChartLayout chart, float rate, Color color, float opacity)
    {
        if (rate > chart.Scale.Min && rate < chart.Scale.Max)
        {
            var y = chart.Y(rate);
            canvas.DrawLine(new Vector2(chart.Plot.X, y), new Vector2(chart.Plot.Right, y), 1.5f, color.WithAlpha(0.7f * opacity));
        }
    }
}
