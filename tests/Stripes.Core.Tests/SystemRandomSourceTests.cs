/*
 * Compares SystemRandomSource with System.Random by running both from one seed and asking them for
 * the same ranges in step. Because each draw moves the state on, one extra or missing draw shows
 * up as a mismatch later. Unseeded sources are compared with each other instead.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests;

/// <summary>
/// The game's generator draws what <see cref="Random"/> draws for the same seed: every seeded match and
/// career was recorded with it.
/// </summary>
public class SystemRandomSourceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    [InlineData(-77)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void ASeedGivesTheSequenceOfTheSystemGenerator(int seed)
    {
        var source = new SystemRandomSource(seed);
        var reference = new Random(seed);
        // The ranges from int.MinValue and from -1 up to int.MaxValue are wider than an int can
        // hold; (1, 2) has one possible result.
        var ranges = new (int Min, int Max)[] { (0, 101), (0, int.MaxValue), (1, 2), (-5, 5), (int.MinValue, int.MaxValue), (-1, int.MaxValue), (3, 7) };
        for (var i = 0; i < 5000; i++)
        {
            var (min, max) = ranges[i % ranges.Length];
            Assert.Equal(reference.Next(min, max), source.Next(min, max));
        }

        // The real numbers come from the same draws, on their grid.
        for (var i = 0; i < 200; i++)
        {
            // The draw includes both ends, so 0 gives -2, 2^23 gives 0.5 and 2^24 gives 3.
            var expected = -2f + (5f * (reference.Next(0, (1 << 24) + 1) / (float)(1 << 24)));
            Assert.Equal(expected, source.NextFloat(-2f, 3f));
        }
    }

    [Fact]
    public void AnEmptyRangeGivesItsLowerEndWithoutDrawing()
    {
        var source = new SystemRandomSource(5);
        var reference = new Random(5);

        Assert.Equal(4, source.Next(4, 4));
        Assert.Equal(9, source.Next(9, 2));
        // Matches the reference's first draw only if the two calls above used none.
        Assert.Equal(reference.Next(0, 50), source.Next(0, 50));
    }

    [Fact]
    public void UnseededGeneratorsDrawApart()
    {
        var first = new SystemRandomSource();
        var second = new SystemRandomSource();

        var same = Enumerable.Range(0, 20).Count(_ => first.Next(0, int.MaxValue) == second.Next(0, int.MaxValue));

        Assert.True(same < 3);
        Assert.InRange(first.Next(10, 20), 10, 19);
    }
}
