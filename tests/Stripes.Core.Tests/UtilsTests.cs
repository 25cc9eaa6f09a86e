/*
 * Pins down the shared helpers: number formatting by language, rounding, random picks and
 * shuffles, flag lookup and random placement. Formatting and rounding are checked against tables
 * of expected results. Helpers that draw at random read the source installed by GameRandom.Use,
 * except in the shuffle comparison, which passes its sources in directly. Flag lookups need a
 * SpriteRegistry that FlagSprites has filled first.
 */
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests;

public class UtilsTests
{
    /// <summary>
    /// The minus sign must not count as a digit, so -999 gets no comma. int.MinValue is included
    /// because its positive counterpart does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1234, "-1,234")]
    [InlineData(-999, "-999")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void PrettyNumbersGroupDigitsByThree(int value, string text) =>
        Assert.Equal(text, Utils.ToPrettyNumber(value));

    // Russian groups with a no-break space (written "_" here), so that "19 118 $" never wraps apart.
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1,000", "1_000")]
    [InlineData(19118, "19,118", "19_118")]
    [InlineData(1234567, "1,234,567", "1_234_567")]
    [InlineData(-999, "-999", "-999")]
    [InlineData(-1234, "-1,234", "-1_234")]
    [InlineData(int.MaxValue, "2,147,483,647", "2_147_483_647")]
    [InlineData(int.MinValue, "-2,147,483,648", "-2_147_483_648")]
    public void PrettyNumbersGroupDigitsAsTheLanguageWritesThem(int value, string english, string russian)
    {
        Assert.Equal(english, Utils.ToPrettyNumber(value, LanguageKind.English));
        // The underscore stands for the no-break space U+00A0, which would be invisible in the
        // expected values.
        Assert.Equal(russian.Replace('_', '\u00A0'), Utils.ToPrettyNumber(value, LanguageKind.Russian));
    }

    /// <summary>
    /// 4.25 is exact in binary and must become 4.3, so halves round away from zero; rounding to
    /// even would give 4.2. 3.96 checks the carry into the whole part.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0.0", "0,0")]
    [InlineData(4.5, "4.5", "4,5")]
    [InlineData(4.25, "4.3", "4,3")]
    [InlineData(3.96f, "4.0", "4,0")]
    [InlineData(4.24f, "4.2", "4,2")]
    [InlineData(82.75, "82.8", "82,8")]
    [InlineData(-2.5, "-2.5", "-2,5")]
    [InlineData(1234.56, "1,234.6", "1_234,6")]
    public void DecimalsUseTheLanguagesDecimalMark(double value, string english, string russian)
    {
        Assert.Equal(english, Utils.ToDecimalText(value, LanguageKind.English));
        Assert.Equal(russian.Replace('_', '\u00A0'), Utils.ToDecimalText(value, LanguageKind.Russian));
    }

    /// <summary>
    /// The negative row separates truncation from flooring: -1500 by 1000 gives -1000, where
    /// flooring would give -2000.
    /// </summary>
    [Theory]
    [InlineData(99_999, 10_000, 90_000)]
    [InlineData(56_789, 1_000, 56_000)]
    [InlineData(-1_500, 1_000, -1_000)]
    [InlineData(95, 10, 90)]
    [InlineData(5, 10, 0)]
    public void RoundTruncatesTowardZeroToAMultiple(int value, int round, int result) =>
        Assert.Equal(result, Utils.Round(value, round));

    [Fact]
    public void SmallTextHelpersFormatAsTheScreensExpect()
    {
        Assert.Equal("3/10", Utils.GetProgressText(3, 10));
        Assert.Equal("<color=#FFA500>Ref</color>", Utils.ToColor("Ref", "#FFA500"));
        // A step of zero must be reported as an argument error and not surface as a
        // DivideByZeroException.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.Round(10, 0));
    }

    [Fact]
    public void RandomPicksFromAnEmptyCollectionAreOutOfRange()
    {
        // For int a silent default would be 0, which looks like a real pick, so an empty source
        // has to throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.TakeRandom(Array.Empty<int>()));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.TakeRandom(Enumerable.Empty<int>()));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.TakeRandomAndRemove(new List<int>()));
    }

    [Fact]
    public void TakeRandomAndRemoveRemovesTheFirstEqualOccurrence()
    {
        // The scripted 3 picks index 3, the third "Berg".
        using var _ = GameRandom.Use(new ScriptedRandom(3));
        var names = new List<string> { "Berg", "Lind", "Berg", "Berg", "Holm" };

        var taken = Utils.TakeRandomAndRemove(names);

        Assert.Equal("Berg", taken);
        // Removal goes by value, so the "Berg" at index 0 disappears and "Lind" moves to the
        // front. Removing at the drawn index would have left "Berg" first.
        Assert.Equal(["Lind", "Berg", "Berg", "Holm"], names);
    }

    [Fact]
    public void ShuffleIsAPermutationAndRepeatsForTheSameSeed()
    {
        var items = Enumerable.Range(0, 50).ToList();
        List<int> first, second;
        using (GameRandom.Use(new SystemRandomSource(7)))
        {
            first = Utils.Shuffle(items);
        }

        using (GameRandom.Use(new SystemRandomSource(7)))
        {
            second = Utils.Shuffle(items);
        }

        // Sorting the result restores 0 to 49, so nothing was lost or repeated. It also shows that
        // the input list kept its order through both shuffles.
        Assert.Equal(items, first.Order());
        Assert.Equal(first, second);
        Assert.NotEqual(items, first);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(31)]
    [InlineData(200)]
    public void ShuffleDrawsAndOrdersAsTheStableSortByDrawnKeys(int size)
    {
        var items = Enumerable.Range(0, size).Select(i => $"item{i}").ToList();
        for (var seed = 0; seed < 100; seed++)
        {
            // Fresh draws, then keys from a few values only, so that many elements tie and must keep their order.
            var tied = new Random(seed).GetItems([0, 1, 2, int.MaxValue - 1], Math.Max(size, 1));
            // The unscripted pass uses seeded draws from nearly the full int range, where ties are
            // rare; the scripted pass feeds in the tied keys.
            foreach (var scripted in new[] { false, true })
            {
                // Each call builds a new source in its starting state, so the expected order, the
                // list and the array all see identical draws.
                IRandomSource Source() => scripted ? new ScriptedRandom(tied) : new SystemRandomSource(seed);
                var (expectedSource, listSource, arraySource) = (Source(), Source(), Source());
                // The reference result: one key is drawn per item in list order, then OrderBy,
                // which is stable, sorts by key. Keys 2, 0, 2 for item0, item1, item2 give item1,
                // item0, item2. ToList runs the query here, before the source is drawn from again
                // below.
                var expected = items.Select(item => (Key: expectedSource.Next(0, int.MaxValue), Item: item))
                    .OrderBy(pair => pair.Key)
                    .Select(pair => pair.Item)
                    .ToList();

                Assert.Equal(expected, Utils.Shuffle(listSource, items));
                Assert.Equal(expected, Utils.Shuffle(arraySource, items.ToArray()));

                // As many draws as the sort's: the next draw of every source is the same.
                var next = expectedSource.Next(0, int.MaxValue);
                // A shuffle that used more or fewer draws would shift all later results of a
                // seeded game, even with the right order here.
                Assert.Equal(next, listSource.Next(0, int.MaxValue));
                Assert.Equal(next, arraySource.Next(0, int.MaxValue));
            }
        }
    }

    [Fact]
    public void EveryEnumValueCanBeDrawn()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        // With seven days and 300 draws, missing one by chance is practically impossible, and the
        // seed keeps the outcome the same on each run.
        var seen = Enumerable.Range(0, 300).Select(_ => Utils.GetRandomEnumValue<DayOfWeek>()).ToHashSet();

        Assert.Equal(Enum.GetValues<DayOfWeek>().ToHashSet(), seen);
    }

    [Fact]
    public void CountryIconsMatchOnlyExactTeamKeysAndEveryFlagIsDrawn()
    {
        var sprites = new SpriteRegistry();
        // Must come before the lookups, which search this registry.
        FlagSprites.Register(sprites);

        foreach (var (team, path) in Utils.CountryIconPaths)
        {
            var icon = Utils.GetCountryIcon(sprites, team);
            Assert.NotNull(icon);
            Assert.Equal(path, icon.Path);
        }

        Assert.Equal(12, Utils.CountryIconPaths.Count);
        // A name without the suffix, a key in the wrong case and a team that is not listed all
        // give null instead of an exception.
        Assert.Null(Utils.GetCountryIcon(sprites, "Russia"));
        Assert.Null(Utils.GetCountryIcon(sprites, "russia_team"));
        Assert.Null(Utils.GetCountryIcon(sprites, "TORONTO_TEAM"));
        Assert.Null(Utils.LoadSprite(sprites, "Sprites/Flags/Atlantis"));
    }

    [Fact]
    public void ARandomPositionKeepsThePaddingFromTheEdges()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(11));
        var area = new Node("Area") { Size = new System.Numerics.Vector2(400, 200) };
        var template = new Node("Confetti") { Size = new System.Numerics.Vector2(10, 10) };

        for (var i = 0; i < 200; i++)
        {
            var spawned = Utils.SpawnObjectInsideArea(template, area, 20);
            // Positions are measured from the centre of the area: half of 400 less the padding of
            // 20 gives 180, and half of 200 less 20 gives 80.
            Assert.InRange(spawned.Position.X, -180, 180);
            Assert.InRange(spawned.Position.Y, -80, 80);
            Assert.Equal(Anchors.Center, spawned.Anchor);
        }

        // Each call attaches a new node to the area, while the template itself stays without a
        // parent and can be used again.
        Assert.Equal(200, area.Children.Count);
        Assert.Null(template.Parent);
    }
}
