namespace Stripes.Core.UI.Widgets;

/// <summary>
/// The value axis of a chart: from <see cref="Min"/> to <see cref="Max"/> with a tick every <see cref="Step"/>
/// (a round number: 1, 2 or 5 times a power of ten), fitted around the values it shows.
/// </summary>
public readonly record struct ChartScale(float Min, float Max, float Step)
{
    private static readonly float[] RoundSteps = [1, 2, 5];

    public float Span => Max - Min;

    /// <summary>Digits after the point that the tick values need.</summary>
    public int Decimals => Step >= 1 ? 0 : (int)MathF.Ceiling(-MathF.Log10(Step) - 1e-4f);

    /// <summary>The multiples of the step from the minimum to the maximum, both included when they are multiples.</summary>
    public IReadOnlyList<float> Ticks()
    {
        var ticks = new List<float>();
        var first = (long)MathF.Ceiling((Min / Step) - 1e-4f);
        var last = (long)MathF.Floor((Max / Step) + 1e-4f);
        for (var k = first; k <= last; k++)
        {
            // Rounded to the step's digits, so a tick reads 0.3 and not 0.30000001.
            ticks.Add((float)Math.Round(k * (double)Step, Decimals + 1));
        }

        return ticks;
    }

    /// <summary>Where a value falls between the minimum (0) and the maximum (1).</summary>
    public float Fraction(float value) => (value - Min) / Span;

    /// <summary>
    /// A scale around the values with a tenth of their range to spare on each side, at least
    /// <paramref name="minimumSpan"/> wide (a single value or a flat series sits in the middle), kept within
    /// <paramref name="lowest"/> and <paramref name="highest"/>, with at most <paramref name="maxTicks"/> ticks (three or more).
    /// Without values the scale is the whole allowed range, or 0 to 1 when the range is open.
    /// </summary>
    public static ChartScale Fit(IEnumerable<float> values, float minimumSpan, float lowest = float.NegativeInfinity, float highest = float.PositiveInfinity, int maxTicks = 6)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(minimumSpan);

        // Two ticks cannot hold a range across zero: zero itself is always a third.
        ArgumentOutOfRangeException.ThrowIfLessThan(maxTicks, 3);
        if (!(highest > lowest))
        {
            throw new ArgumentException("The highest value must be above the lowest", nameof(highest));
        }

        float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
        foreach (var value in values)
        {
            if (float.IsFinite(value))
            {
                lo = MathF.Min(lo, Math.Clamp(value, lowest, highest));
                hi = MathF.Max(hi, Math.Clamp(value, lowest, highest));
            }
        }

        if (lo > hi)
        {
            lo = float.IsFinite(lowest) ? lowest : float.IsFinite(highest) ? highest - 1 : 0;
            hi = float.IsFinite(highest) ? highest : lo + 1;
        }
        else
        {
            var margin = (hi - lo) * 0.1f;
            var middle = (lo + hi) / 2;
            lo = MathF.Min(lo - margin, middle - (minimumSpan / 2));
            hi = MathF.Max(hi + margin, middle + (minimumSpan / 2));
            (lo, hi) = WithinBounds(lo, hi, lowest, highest, minimumSpan);
        }

        var step = RoundStepAtLeast((hi - lo) / (maxTicks - 1));
        while (true)
        {
            var min = MathF.Max(lowest, MathF.Floor(lo / step) * step);
            var max = MathF.Min(highest, MathF.Ceiling(hi / step) * step);
            var scale = new ChartScale(min, max, step);
            if (scale.Ticks().Count <= maxTicks)
            {
                return scale;
            }

            step = RoundStepAtLeast(step * 1.01f);
        }
    }

    /// <summary>The smallest of 1, 2 or 5 times a power of ten that is at least the value.</summary>
    public static float RoundStepAtLeast(float value)
    {
        var power = MathF.Pow(10, MathF.Floor(MathF.Log10(value)));
        foreach (var round in RoundSteps)
        {
            if (round * power >= value * (1 - 1e-5f))
            {
                return round * power;
            }
        }

        return 10 * power;
    }

    /// <summary>The window cut to the bounds; where that leaves it narrower than the minimum span, it grows away from the bound.</summary>
    private static (float Lo, float Hi) WithinBounds(float lo, float hi, float lowest, float highest, float minimumSpan)
    {
        var needed = MathF.Min(minimumSpan, highest - lowest);
        lo = MathF.Max(lo, lowest);
        hi = MathF.Min(hi, highest);
        if (hi - lo >= needed)
        {
            return (lo, hi);
        }

        return lo <= lowest ? (lowest, lowest + needed) : (highest - needed, highest);
    }
}
