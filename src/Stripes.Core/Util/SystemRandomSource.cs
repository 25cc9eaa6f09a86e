using System.Runtime.CompilerServices;

namespace Stripes.Core.Util;

/// <summary>
/// The game's generator: the subtractive generator that <see cref="Random"/> runs for a seed, drawn here
/// without its virtual calls, as a match draws some twelve thousand times. A seed gives the sequence
/// <c>new Random(seed)</c> gives, so seeded matches and careers play as they always have.
/// </summary>
public sealed class SystemRandomSource : IRandomSource
{
    // Real numbers are drawn on a grid of 2^24 steps so that both ends can come up.
    private const int FloatSteps = 1 << 24;
    private const int Seeds = 56;
    private readonly int[] seeds = new int[Seeds];
    private int next;
    private int nextFar = 21;

    /// <summary>A generator on a seed of its own, for play that need not repeat.</summary>
    public SystemRandomSource()
        : this(Random.Shared.Next())
    {
    }

    public SystemRandomSource(int seed)
    {
        // Knuth's table: the seed's distance from a constant spread over 55 places, then mixed four times.
        var value = 161803398 - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        seeds[55] = value;
        var previous = 1;
        var place = 0;
        for (var i = 1; i < 55; i++)
        {
            place += 21;
            if (place >= 55)
            {
                place -= 55;
            }

            seeds[place] = previous;
            previous = value - previous;
            if (previous < 0)
            {
                previous += int.MaxValue;
            }

            value = seeds[place];
        }

        for (var round = 1; round < 5; round++)
        {
            for (var i = 1; i < Seeds; i++)
            {
                var other = i + 30;
                if (other >= 55)
                {
                    other -= 55;
                }

                seeds[i] -= seeds[1 + other];
                if (seeds[i] < 0)
                {
                    seeds[i] += int.MaxValue;
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Next(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // The product lies below the range, so the plain conversion needs none of the checks of a cast.
        var range = (long)maxExclusive - minInclusive;
        return range <= int.MaxValue
            ? double.ConvertToIntegerNative<int>(Sample() * (1.0 / int.MaxValue) * range) + minInclusive
            : (int)((long)(LargeRangeSample() * range) + minInclusive);
    }

    public float NextFloat(float min, float max)
    {
        var t = Next(0, FloatSteps + 1) / (float)FloatSteps;
        return min + ((max - min) * t);
    }

    /// <summary>The next whole number from 0 to <see cref="int.MaxValue"/> − 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Sample()
    {
        var first = next + 1;
        if (first >= Seeds)
        {
            first = 1;
        }

        var second = nextFar + 1;
        if (second >= Seeds)
        {
            second = 1;
        }

        var table = seeds;
        var value = table[first] - table[second];
        if (value == int.MaxValue)
        {
            value--;
        }

        // A negative difference wraps round by adding int.MaxValue: with the sign as a mask rather than a
        // branch, as half the draws take it.
        value += (value >> 31) & int.MaxValue;

        table[first] = value;
        next = first;
        nextFar = second;
        return value;
    }

    /// <summary>A real number from 0 to 1 with more bits than one sample has: a second sample gives the sign.</summary>
    private double LargeRangeSample()
    {
        var value = Sample();
        if (Sample() % 2 == 0)
        {
            value = -value;
        }

        return (value + (double)(int.MaxValue - 1)) / ((2.0 * int.MaxValue) - 1);
    }
}
