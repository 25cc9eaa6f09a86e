/*
 * Compares the three candidate collectors with plain LINQ sorting and Utils.Shuffle over many
 * small random inputs. AssertPicksAsTheShuffle feeds both sides the same scripted draws and
 * compares the pick as well as the number of draws used. Further tests cover candidates that do
 * not pass, the step from a picked place to the cell or player at that index, and places outside 0
 * to 7.
 */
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
    public void PicksAreTheOnesOfTheStableSortAndTheShuffle(int take)
    {
        // The fixed seed makes a failing round come back on the next run.
        var random = new Random(3);
        for (var round = 0; round < 300; round++)
        {
            // Few distinct keys (some negative) and few distinct draws, so that ties, where stability shows,
            // are common. Not every place of the list walked is a candidate.
            var places = Enumerable.Range(0, 8).Where(_ => random.Next(3) > 0).ToList();
            var items = places.Select(place => (Place: place, Key: random.Next(-2, 3))).ToList();
            var draws = Enumerable.Range(0, 20).Select(_ => random.Next(3)).ToArray();

            var fewNearest = default(FewNearest);
            var nearest = default(Nearest);
            var candidates = default(Candidates);
            foreach (var (place, key) in items)
            {
                fewNearest.Add(place, key);
                nearest.Add(place, key);
                candidates.Add(place);
            }

            // OrderBy is stable, so equal keys keep their order of adding: places 0, 1, 3 with
            // keys 1, -2, -2 sort to 1, 3, 0, and the nearest is 1. With no items at all, the
            // expected place is -1.
            var sorted = items.OrderBy(i => i.Key).Select(i => i.Place).ToList();
            Assert.Equal(sorted.Take(FewNearest.Capacity), Enumerable.Range(0, fewNearest.Count).Select(i => fewNearest[i]));
            Assert.Equal(sorted.DefaultIfEmpty(-1).First(), nearest.Place);
            Assert.Equal(places, Enumerable.Range(0, candidates.Count).Select(i => candidates[i]));

            // FewNearest shuffles only the first take places of the sorted order, whereas
            // Candidates shuffles all of its places in the order they were added.
            AssertPicksAsTheShuffle(sorted.Take(take), draws, source => fewNearest.PickShuffled(source, take));
            AssertPicksAsTheShuffle(places, draws, candidates.PickShuffled);
        }
    }

    [Fact]
    public void ACandidateThatDoesNotPassIsNotKept()
    {
        var random = new Random(7);
        for (var round = 0; round < 300; round++)
        {
            var passing = default(FewNearest);
            var nearest = default(Nearest);
            var candidates = default(Candidates);
            var onlyPassing = default(FewNearest);
            var onlyNearest = default(Nearest);
            var onlyCandidates = default(Candidates);
            for (var place = 0; place < 8; place++)
            {
                var key = random.Next(-3, 4);
                var passes = random.Next(2) == 0;
                // The first three collectors see all eight places with a flag, the other three
                // only the passing ones. Equal contents afterwards show that a rejected place
                // neither takes a slot nor pushes another one out, even when its key is lower.
                passing.Add(place, key, passes);
                nearest.Add(place, key, passes);
                candidates.Add(place, passes);
                if (passes)
                {
                    onlyPassing.Add(place, key);
                    onlyNearest.Add(place, key);
                    onlyCandidates.Add(place);
                }
            }

            Assert.Equal(Enumerable.Range(0, onlyPassing.Count).Select(i => onlyPassing[i]), Enumerable.Range(0, passing.Count).Select(i => passing[i]));
            Assert.Equal(onlyNearest.Place, nearest.Place);
            Assert.Equal(Enumerable.Range(0, onlyCandidates.Count).Select(i => onlyCandidates[i]), Enumerable.Range(0, candidates.Count).Select(i => candidates[i]));
        }
    }

    [Fact]
    public void PicksGiveTheCellOrPlayerInTheirPlace()
    {
        var match = new MatchFixture();
        var neighbours = match.Rink.GetNeighbours(match.Rink.GetCell(10, 5), TeamPlacement.Left);
        var players = match.Home.Players;
        var cells = default(Candidates);
        var nearest = default(FewNearest);
        // A single candidate leaves the shuffle no choice, so the result depends only on turning
        // the place into an index: 6 among the neighbours, 4 among the players.
        cells.Add(6);
        nearest.Add(4, 1);

        Assert.Same(neighbours[6], cells.PickShuffled(new RandomSourceSwitch(new ScriptedRandom(0)), neighbours));
        Assert.Same(players[4], nearest.PickShuffled(new RandomSourceSwitch(new ScriptedRandom(0)), 3, players));
        // Without candidates the pick is null, so callers have to handle the absence of a cell or
        // player.
        Assert.Null(default(Candidates).PickShuffled(new RandomSourceSwitch(new ScriptedRandom(0)), players));
        Assert.Null(default(FewNearest).PickShuffled(new RandomSourceSwitch(new ScriptedRandom(0)), 2, neighbours));
        var near = default(Nearest);
        Assert.Null(near.Pick(players));
        // Places 2 and 5 tie on key 5 and the one added first wins. A collector holds places and
        // not items, which is why the same one can pick from the players and from the neighbours.
        near.Add(2, 5);
        near.Add(5, 5);
        Assert.Same(players[2], near.Pick(players));
        Assert.Same(neighbours[2], near.Pick(neighbours));
    }

    /// <summary>
    /// The values lie just outside both ends of the valid range 0 to 7.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void APlaceOutsideAListOfEightIsAProgrammingError(int place)
    {
        var candidates = default(Candidates);
        var fewNearest = default(FewNearest);
        var nearest = default(Nearest);

        Assert.Throws<InvalidOperationException>(() => candidates.Add(place));
        Assert.Throws<InvalidOperationException>(() => fewNearest.Add(place, 0));
        // The range is checked even for a candidate that does not pass, so a wrong place cannot
        // hide behind a false flag.
        Assert.Throws<InvalidOperationException>(() => nearest.Add(place, 0, passes: false));
    }

    /// <summary>
    /// Takes the first element of the full shuffle as the expected pick, or -1 for an empty list,
    /// and runs the collector on a second source with the same draws.
    /// </summary>
    private static void AssertPicksAsTheShuffle(IEnumerable<int> placesInOrder, int[] draws, Func<RandomSourceSwitch, int> pick)
    {
        var expectedSource = new ScriptedRandom(draws);
        var expected = Utils.Shuffle(expectedSource, placesInOrder).DefaultIfEmpty(-1).First();
        var source = new ScriptedRandom(draws);

        // The strategies draw through the match's switch.
        Assert.Equal(expected, pick(new RandomSourceSwitch(source)));
        // An equal pick is not enough: one draw more or less would shift every later random
        // decision of a seeded match.
        Assert.Equal(expectedSource.Draws, source.Draws);
    }
}
