/*
 * Tests the rating chart as pure calculation, without a host or a scene. ChartScale.Fit turns
 * ratings into an axis with round ticks, and RatingChartLayout.Build places the plot, points and
 * labels inside a rectangle, using an approximate text measurer for label sizes. The tests state
 * rules that any good result must meet, such as bounds, spacing and no overlap, rather than exact
 * positions.
 */
using Stripes.Core.UI.Home;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Home;

/// <summary>The rating chart: a value scale fitted to the ratings, and axis labels that never run into each other.</summary>
public class RatingChartTests
{
    /// <summary>
    /// Stands for an open end of the allowed range; negated, it leaves the lower end open.
    /// </summary>
    private const float NoBound = float.PositiveInfinity;

    /// <summary>
    /// A row holds a name for failure messages, the values, and the lowest and highest value the
    /// axis may reach. The edge cases are empty, flat and negative series, and one with NaN and
    /// infinity.
    /// </summary>
    public static TheoryData<string, float[], float, float> Series => new()
    {
        { "no matches", [], 0, 5 },
        { "no values, open range", [], -NoBound, NoBound },
        { "one match", [4.2f], 0, 5 },
        { "flat at the top", [5, 5, 5, 5], 0, 5 },
        { "flat at the bottom", [0, 0], 0, 5 },
        { "narrow", [4.4f, 4.6f, 4.5f], 0, 5 },
        { "a career of good and bad nights", [5, 5, 3.3f, 5, 4.6f, 3.4f, 5], 0, 5 },
        { "the whole range", [0.5f, 5, 2.75f], 0, 5 },
        { "below zero", [-3, 2, -0.4f], -NoBound, NoBound },
        { "all below zero", [-7.5f, -7.4f], -NoBound, NoBound },
        { "large values", [1200, 1850, 990], -NoBound, NoBound },
        { "a broken value among good ones", [float.NaN, 4, float.PositiveInfinity], 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void TheScaleHoldsTheValuesOnRoundTicksWithinItsBounds(string name, float[] values, float lowest, float highest)
    {
        foreach (var maxTicks in new[] { 3, 4, 6 })
        {
            var scale = ChartScale.Fit(values, 1, lowest, highest, maxTicks);
            var ticks = scale.Ticks();
            // NaN and infinity cannot lie on an axis, so they are left out of the range checks,
            // but Fit still receives them and must cope.
            var finite = values.Where(float.IsFinite).ToList();

            Assert.True(scale.Max > scale.Min, name);
            Assert.True(scale.Min >= lowest && scale.Max <= highest, name);
            // The axis spans at least 1, the minimum passed to Fit, or the whole allowed range
            // where that is narrower.
            Assert.True(scale.Span >= MathF.Min(1, highest - lowest) - 1e-4f, $"{name}: a span of {scale.Span}");
            Assert.All(finite, v => Assert.InRange(v, scale.Min, scale.Max));
            Assert.InRange(ticks.Count, 2, maxTicks);
            // Brings the step down to its leading digit: 0.5 has a logarithm of about -0.3,
            // floored to -1, and 0.5 / 0.1 gives 5. The small addition keeps an exact power of ten
            // from being floored one too low. Steps may only lead with 1, 2 or 5.
            var leading = scale.Step / MathF.Pow(10, MathF.Floor(MathF.Log10(scale.Step) + 1e-4f));
            Assert.Contains(MathF.Round(leading, 3), new[] { 1f, 2f, 5f });
            Assert.All(ticks, t => Assert.InRange(t, scale.Min - 1e-4f, scale.Max + 1e-4f));
            Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.Equal(scale.Step, pair.Second - pair.First, 3));
            // A tick must be a whole multiple of the step: with a step of 0.5, a tick at 4.5 is 9
            // steps from zero.
            Assert.All(ticks, t => Assert.Equal(0, MathF.Round(t / scale.Step) - (t / scale.Step), 3));

            // Spread-out values fill most of a full axis, so the chart has no empty half.
            if (maxTicks == 6 && finite.Count > 0 && finite.Max() - finite.Min() >= 1)
            {
                // For the career series the values run from 3.3 to 5, a range of 1.7, so the axis
                // may span 3.4 at most.
                Assert.True((finite.Max() - finite.Min()) / scale.Span >= 0.5f, $"{name}: the values fill {(finite.Max() - finite.Min()) / scale.Span:P0} of the axis");
            }
        }
    }

    [Theory]
    [InlineData(new float[] { 5, 5, 5 }, 4, 5)]
    [InlineData(new float[] { 4.2f }, 3.7f, 4.7f)]
    [InlineData(new float[] { 0 }, 0, 1)]
    [InlineData(new float[] { }, 0, 5)]
    public void AFlatSeriesOrASinglePointSitsOnAScaleOfAtLeastOnePoint(float[] values, float min, float max)
    {
        var scale = ChartScale.Fit(values, 1, 0, 5);

        // The scale must cover min to max but may reach beyond, so that its ends can fall on round
        // values.
        Assert.True(scale.Min <= min + 1e-4f && scale.Max >= max - 1e-4f, $"{scale.Min}..{scale.Max}");
        // One value may not be lost on a wide axis, hence the limit of 1.5. The empty series is
        // exempt, as it shows the whole range from 0 to 5.
        Assert.True(scale.Span <= 1.5f || values.Length == 0, $"a span of {scale.Span} around one value");
    }

    [Theory]
    [InlineData(0, 452, 416)]
    [InlineData(1, 452, 416)]
    [InlineData(2, 452, 416)]
    [InlineData(7, 452, 416)]
    [InlineData(40, 452, 416)]
    [InlineData(137, 452, 416)]
    [InlineData(40, 300, 180)]
    [InlineData(1234, 300, 200)]
    [InlineData(25, 900, 300)]
    public void NoTwoLabelsOverlapAndEveryPointIsInsideThePlot(int matches, float width, float height)
    {
        // Repeatable ratings that jump about: i * 7 % 11 gives 0 to 10, and a quarter of that is
        // added to 2.5. The first three are 2.5, 4.25 and 3.25, and none exceeds 5.
        var rates = Enumerable.Range(0, matches).Select(i => 2.5f + (i * 7 % 11 / 4f)).Select(r => MathF.Min(5, r)).ToList();
        var bounds = new Rect(100, 50, width, height);

        var chart = RatingChartLayout.Build(bounds, rates, new ApproximateTextMeasurer());

        var labels = chart.LabelRects.ToList();
        for (var i = 0; i < labels.Count; i++)
        {
            Assert.True(Inside(labels[i], bounds), $"label {labels[i]} leaves the chart {bounds}");
            // Starts after i, so a pair is compared once and no label is compared with itself.
            for (var j = i + 1; j < labels.Count; j++)
            {
                Assert.False(Overlap(labels[i], labels[j]), $"{labels[i]} overlaps {labels[j]}");
            }
        }

        Assert.True(chart.RatingTicks.Count >= 2);
        Assert.Equal(Math.Min(matches, RatingChart.MaxPoints), chart.Rates.Count);
        // The last match shown is the latest one played, so when a career exceeds MaxPoints it is
        // the oldest matches that drop out.
        Assert.Equal(matches, chart.Rates.Count == 0 ? 0 : chart.LastMatch);
        for (var i = 0; i < chart.Rates.Count; i++)
        {
            var point = chart.Point(i);
            Assert.InRange(point.X, chart.Plot.X, chart.Plot.Right);
            Assert.InRange(point.Y, chart.Plot.Y, chart.Plot.Bottom);
        }

        // Match ticks name matches that are shown, in order, and there is one at least once a match is played.
        Assert.Equal(matches > 0, chart.MatchTicks.Count > 0);
        Assert.All(chart.MatchTicks, t => Assert.InRange((int)t.Value, chart.FirstMatch, chart.LastMatch));
        Assert.Equal(chart.MatchTicks.Select(t => t.Value).Order(), chart.MatchTicks.Select(t => t.Value));
        // The label must be the tick's value with one decimal if it has a point, and with none
        // otherwise, so rounding cannot make a label name another value.
        Assert.All(chart.MatchTicks.Concat(chart.RatingTicks), t => Assert.Equal(t.Label, t.Value.ToString(t.Label.Contains('.', StringComparison.Ordinal) ? "F1" : "F0", System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheRatingAxisFollowsTheCareerInsteadOfTheWholeScale()
    {
        float[] rates = [4.6f, 5, 4.8f, 4.2f, 5];

        var chart = RatingChartLayout.Build(new Rect(0, 0, 452, 416), rates, new ApproximateTextMeasurer());

        Assert.Equal(5, chart.Scale.Max);
        Assert.True(chart.Scale.Min >= 3.5f, $"the axis starts at {chart.Scale.Min}");
        // Point 1 is a rating of 5, the top of the scale, so it sits on the upper edge of the
        // plot. Y grows downwards, which is why the lowest rating, 4.2 at index 3, must have a
        // larger Y than the middle.
        Assert.Equal(chart.Plot.Y, chart.Point(1).Y, 2);
        Assert.True(chart.Point(3).Y > chart.Plot.Y + (chart.Plot.Height / 2), "the lowest rating lies in the lower half");
    }

    /// <summary>
    /// Strict comparisons: labels that merely touch along an edge do not count as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Allows 0.01 on each side for rounding in the layout arithmetic.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Bottom <= outer.Bottom + 0.01f;
}
