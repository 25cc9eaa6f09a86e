/*
 * Pins two behaviours of Percent: a value is forced into 0 to 100 however it is set, and
 * TakeChance compares a chance with a drawn number. The chance tests swap the game's random source
 * through GameRandom.Use until the test ends. The scripted source also counts its draws, so both
 * the outcome and the use of randomness are checked.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests;

public class PercentTests
{
    [Theory]
    [InlineData(150, 100)]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(37, 37)]
    [InlineData(100, 100)]
    [InlineData(int.MinValue, 0)]
    public void ValuesAreClampedOnCreationAndOnEveryWrite(int given, int kept)
    {
        Assert.Equal(kept, new Percent(given).Value);
        var written = new Percent { Value = given };
        Assert.Equal(kept, written.Value);
        Assert.Equal(kept.ToString(System.Globalization.CultureInfo.InvariantCulture), written.ToString());
        Assert.Equal(kept / 100f, written.ToNormalizedValue());
    }

    [Fact]
    public void AZeroChanceFailsWithoutDrawing()
    {
        // A draw of 0 does not exceed a chance of 0 and would succeed if it were taken, so false
        // can come only from skipping the draw.
        var random = new ScriptedRandom(0);
        using var _ = GameRandom.Use(random);

        Assert.False(Percent.TakeChance(0));
        Assert.False(Percent.TakeChance(-20));
        Assert.False(new Percent().TakeChance());
        Assert.Equal(0, random.Draws);
    }

    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(50, 51, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(100, 100, true)]
    [InlineData(250, 100, true)]
    public void AChanceSucceedsWhenTheDrawFromZeroToAHundredDoesNotExceedIt(int chance, int drawn, bool succeeds)
    {
        var random = new ScriptedRandom(drawn);
        using var _ = GameRandom.Use(random);

        Assert.Equal(succeeds, Percent.TakeChance(chance));
        Assert.Equal(1, random.Draws);
    }

    [Fact]
    public void OverManySeededDrawsAChanceOfNSucceedsNPlusOneTimesInAHundredAndOne()
    {
        // 101 000 draws: the expected count of 25 250 for a chance of 24 has a standard deviation near 137,
        // so ±1 000 cannot be missed by a correct draw.
        using var _ = GameRandom.Use(new SystemRandomSource(12345));
        // The fixed seed repeats the same draws on each run.
        var successes = Enumerable.Range(0, 101_000).Count(_ => Percent.TakeChance(24));

        Assert.InRange(successes, 24_250, 26_250);
    }
}
