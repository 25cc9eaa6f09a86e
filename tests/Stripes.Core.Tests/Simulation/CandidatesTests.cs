using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// The strategies pick from candidates on the stack instead of sorting and shuffling lists; every pick must be
/// the one the list operations make, with the same draws, or seeded matches would play differently.
/// </summary>
public class CandidatesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    public void PicksAreTheOnesOfTheStableSortAndTheShuffle(int take)
    {
        var random = new Random(3);
        for (var round = 0; round < 300; round++)
        {
            // Few distinct keys and few distinct draws, so that ties, where stability shows, are common.
            var items = Enumerable.Range(0, random.Next(0, 9)).Select(i => (Name: $"c{i}", Key: (double)random.Next(4))).ToList();
            var draws = Enumerable.Range(0, 20).Select(_ => random.Next(3)).ToArray();

            var candidates = default(Candidates<string>);
            var nearest = default(Nearest<string>);
            foreach (var (name, key) in items)
            {
                candidates.Add(name, key);
                nearest.Add(name, key);
            }

            Assert.Equal(items.OrderBy(i => i.Key).Select(i => i.Name).FirstOrDefault(), candidates.First());
            Assert.Equal(candidates.First(), nearest.Item);

            var expectedSource = new ScriptedRandom(draws);
            string? expected;
            using (GameRandom.Use(expectedSource))
            {
                expected = Utils.Shuffle(GameRandom.Source, items.OrderBy(i => i.Key).Take(take).Select(i => i.Name)).FirstOrDefault();
            }

            var source = new ScriptedRandom(draws);
            string? picked;
            using (GameRandom.Use(source))
            {
                candidates.SortByKey();
                candidates.Truncate(take);
                picked = candidates.FirstShuffled(GameRandom.Source);
            }

            Assert.Equal(expected, picked);
            Assert.Equal(expectedSource.Draws, source.Draws);
        }
    }

    [Fact]
    public void MoreCandidatesThanTheBufferHoldsIsAProgrammingError()
    {
        var candidates = default(Candidates<string>);
        for (var i = 0; i < 8; i++)
        {
            candidates.Add($"c{i}");
        }

        Assert.Throws<InvalidOperationException>(() => candidates.Add("one too many"));
    }
}
