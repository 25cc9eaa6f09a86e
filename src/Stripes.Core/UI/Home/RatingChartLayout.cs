using System.Globalization;
using System.Numerics;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>One mark on an axis: its value, where it falls along the axis, and its label's box.</summary>
public readonly record struct ChartTick(float Value, float Position, string Label, Rect LabelRect);

/// <summary>
/// Where everything of the rating chart goes in its rectangle: the title on top, the plot with the rating
/// scale fitted to the ratings on the left and the match numbers below, and the axis caption at the bottom.
/// </summary>
public sealed class RatingChartLayout
{
    public const float Padding = 14;
    public const float TitleHeight = 26;
    public const float CaptionHeight = 20;
    public const float TickTextSize = Theme.SmallText;

    /// <summary>The narrowest rating range the scale shows, so that small differences do not look like cliffs.</summary>
    public const float MinimumRatingSpan = 1;

    private const float LabelGap = 8;
    private const float MinimumLabelSpacing = 12;

    private RatingChartLayout(Rect bounds, Rect plot, ChartScale scale, int firstMatch, IReadOnlyList<float> rates, IReadOnlyList<ChartTick> ratingTicks, IReadOnlyList<ChartTick> matchTicks)
    {
        Bounds = bounds;
        Plot = plot;
        Scale = scale;
        FirstMatch = firstMatch;
        Rates = rates;
        RatingTicks = ratingTicks;
        MatchTicks = matchTicks;
    }

    public Rect Bounds { get; }

    /// <summary>The area inside the axes where the line is drawn.</summary>
    public Rect Plot { get; }

    public ChartScale Scale { get; }

    /// <summary>The career number (from 1) of the first match shown.</summary>
    public int FirstMatch { get; }

    /// <summary>The ratings shown: the last <see cref="RatingChart.MaxPoints"/> of the career.</summary>
    public IReadOnlyList<float> Rates { get; }

    public IReadOnlyList<ChartTick> RatingTicks { get; }

    public IReadOnlyList<ChartTick> MatchTicks { get; }

    public Rect TitleRect => new(Bounds.X + Padding, Bounds.Y + Padding, Bounds.Width - (2 * Padding), TitleHeight);

    public Rect CaptionRect => new(Bounds.X + Padding, Bounds.Bottom - Padding - CaptionHeight, Bounds.Width - (2 * Padding), CaptionHeight);

    public int LastMatch => FirstMatch + Rates.Count - 1;

    /// <summary>Every label's box: the rating ticks, the match ticks, the title and the caption.</summary>
    public IEnumerable<Rect> LabelRects => RatingTicks.Select(t => t.LabelRect).Concat(MatchTicks.Select(t => t.LabelRect)).Append(TitleRect).Append(CaptionRect);

    public float X(int match) => Plot.X + ((match - FirstMatch + 0.5f) / Math.Max(1, Rates.Count) * Plot.Width);

    public float Y(float rate) => Plot.Bottom - (Scale.Fraction(Math.Clamp(rate, Scale.Min, Scale.Max)) * Plot.Height);

    public Vector2 Point(int index) => new(X(FirstMatch + index), Y(Rates[index]));

    /// <summary>
    /// Lays the chart out for the career's ratings (the last <paramref name="maxPoints"/> of them): as many rating
    /// ticks as fit the plot's height, and match ticks every 1, 2, 5, 10… matches, as close as their labels allow.
    /// </summary>
    public static RatingChartLayout Build(Rect bounds, IReadOnlyList<float> allRates, ITextMeasurer measurer, int maxPoints = RatingChart.MaxPoints)
    {
        var count = Math.Min(maxPoints, allRates.Count);
        var rates = allRates.Skip(allRates.Count - count).ToList();
        var firstMatch = allRates.Count - count + 1;
        var labelHeight = measurer.Measure("0", TickTextSize, FontStyle.Regular).Y;
        var matchLabelOffset = MathF.Max(10, (labelHeight / 2) + 4);
        var top = bounds.Y + Padding + TitleHeight + 12;
        var bottom = bounds.Bottom - Padding - CaptionHeight - 4 - labelHeight - matchLabelOffset;
        var height = MathF.Max(1, bottom - top);

        var maxTicks = Math.Clamp((int)(height / (labelHeight + 10)) + 1, 3, 6);
        var scale = ChartScale.Fit(rates, MinimumRatingSpan, 0, RateCalculationManager.MaxRate, maxTicks);
        var decimals = Math.Max(1, scale.Decimals);
        var ratingTexts = scale.Ticks().Select(v => (Value: v, Text: v.ToString("F" + decimals, CultureInfo.InvariantCulture))).ToList();
        var ratingWidth = ratingTexts.Count == 0 ? 0 : ratingTexts.Max(t => measurer.Measure(t.Text, TickTextSize, FontStyle.Regular).X);

        var widestMatch = measurer.Measure(Math.Max(1, allRates.Count).ToString(CultureInfo.InvariantCulture), TickTextSize, FontStyle.Regular).X;
        var left = bounds.X + Padding + ratingWidth + LabelGap;
        var right = bounds.Right - Padding - (widestMatch / 2);
        var plot = new Rect(left, top, MathF.Max(1, right - left), height);

        var layout = new RatingChartLayout(bounds, plot, scale, firstMatch, rates, [], []);
        var ratingTicks = ratingTexts.Select(t =>
        {
            var y = layout.Y(t.Value);
            var size = measurer.Measure(t.Text, TickTextSize, FontStyle.Regular);
            return new ChartTick(t.Value, y, t.Text, new Rect(plot.X - LabelGap - size.X, y - (size.Y / 2), size.X, size.Y));
        }).ToList();

        var matchTicks = new List<ChartTick>();
        if (count > 0)
        {
            var perMatch = plot.Width / count;
            var step = 1;
            while (step * perMatch < widestMatch + MinimumLabelSpacing)
            {
                step = (int)ChartScale.RoundStepAtLeast(step + 1);
            }

            for (var match = (firstMatch + step - 1) / step * step; match <= layout.LastMatch; match += step)
            {
                var text = match.ToString(CultureInfo.InvariantCulture);
                var x = layout.X(match);
                var size = measurer.Measure(text, TickTextSize, FontStyle.Regular);
                matchTicks.Add(new ChartTick(match, x, text, new Rect(x - (size.X / 2), plot.Bottom + matchLabelOffset, size.X, size.Y)));
            }
        }

        return new RatingChartLayout(bounds, plot, scale, firstMatch, rates, ratingTicks, matchTicks);
    }
}
