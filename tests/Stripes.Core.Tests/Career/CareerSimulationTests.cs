/*
 * Runs CareerSimulator.Run over many matches and judges a career by three outputs: the returned
 * report, the lines passed to the path callback, and the match and game data passed to the
 * callback after a match. The tests vary the region, the kind of referee, the number of matches
 * and the answer to a promotion. Saves go to a directory that belongs to one test instance, so a
 * callback can read the save file back while the career is still running. Dispose removes that
 * directory at the end.
 */
using Stripes.Core.SaveFile;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Career;

/// <summary>Whole careers on the headless host, played through every screen by the built-in referee.</summary>
public sealed class CareerSimulationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test, so the Guid gives each test a folder of its own
    /// and no save can leak from one career into another.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "stripes-career-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would bury the real failure of a test
        // that stopped before anything was saved.
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void APerfectRefereeRisesFromTheStreetToTheEndOfTheWorldCup()
    {
        var sink = new MemoryLogSink();
        var matches = new List<CareerMatch>();
        // Overwritten after each match, so it ends up holding the data of the last one; it stays
        // null if the callback is never reached.
        GameData? last = null;

        var report = CareerSimulator.Run(1, Region.Canada, RefereeKind.Perfect, 80, directory, new Log(sink), _ => { }, (match, data) =>
        {
            matches.Add(match);
            last = data;
        });

        Assert.True(report.WorldCupCompleted, $"the world cup was not completed in {report.Matches} matches");
        Assert.Equal(5, report.Level);
        // Compared to two decimals, because the average is a float.
        Assert.Equal(5f, report.AverageRating, 2);
        Assert.Empty(sink.Errors);
        Assert.True(last!.Achievements.BestInTheWorld.IsUnlocked);
        Assert.True(last.Achievements.WorldCup.IsUnlocked);
        Assert.True(last.Achievements.FirstGame.IsUnlocked && last.Achievements.PerfectGame.IsUnlocked);

        // Every level is passed on the way up, and the world cup takes eight matches.
        Assert.Equal([1, 2, 3, 4, 5], matches.Select(m => m.LevelBefore).Distinct());
        Assert.Equal(8, matches.Count(m => m.Type == GameType.WorldCup));
    }

    [Fact]
    public void OnlyTheInterviewsThatAreGivenAreTold()
    {
        var path = new List<string>();

        CareerSimulator.Run(1, Region.Canada, RefereeKind.Perfect, 4, directory, new Log(), path.Add);

        // The street league (the first two matches) has no interviews; the debut on the next level has one.
        var interviews = path.Where(line => line.StartsWith("  Interview:", StringComparison.Ordinal)).ToList();
        // Must come first: Assert.All passes on an empty list, and interviews[0] would throw on
        // one.
        Assert.NotEmpty(interviews);
        // The two spaces before the arrow are what a line looks like when the interview's name is
        // empty.
        Assert.All(interviews, line => Assert.DoesNotContain("Interview:  ->", line, StringComparison.Ordinal));
        Assert.StartsWith("  Interview: Debut -> ", interviews[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ALenientRefereeKeepsFallingBackIntoNewSeasonsAndEverySaveLoadsBackEqual()
    {
        var sink = new MemoryLogSink();
        var matches = new List<CareerMatch>();
        var savePath = Path.Combine(directory, GameDataController.SaveFileName);
        var unequal = new List<int>();

        var report = CareerSimulator.Run(2, Region.Sweden, RefereeKind.Lenient, 50, directory, new Log(sink), _ => { }, (match, data) =>
        {
            matches.Add(match);
            // Read inside the callback because the next match writes to the same path; the save
            // therefore has to be on disk before the callback is called.
            var saved = SaveFileFormat.Read(File.ReadAllBytes(savePath));
            // Comparing the JSON text covers whatever the writer puts out, without needing
            // equality on GameData itself.
            if (SaveFileJson.ToJson(saved) != SaveFileJson.ToJson(data))
            {
                // Collected instead of asserted here, so that a failure lists the numbers of all
                // the matches concerned.
                unequal.Add(match.Number);
            }
        });

        Assert.Equal(50, report.Matches);
        Assert.Empty(sink.Errors);
        Assert.Empty(unequal);
        // A fall is a balance below zero: 5 points and a delta of -20 give -15.
        var fallen = matches.Where(m => m.PointsBefore + m.PointsDelta < 0).ToList();
        Assert.NotEmpty(fallen);
        Assert.All(fallen, m =>
        {
            // A fall costs one level but stops at the first: level 3 becomes 2, while level 1
            // stays 1 and still starts a new season with 0 points.
            Assert.Equal(Math.Max(1, m.LevelBefore - 1), m.LevelAfter);
            Assert.Equal(0, m.PointsAfter);
            Assert.Equal(m.SeasonBefore + 1, m.SeasonAfter);
        });
    }

    [Fact]
    public void ARefereeWhoDeclinesPromotionsFinishesTheSeasonAndIsToldItsStandingsAndPlayoffs()
    {
        var path = new List<string>();
        var matches = new List<CareerMatch>();

        var report = CareerSimulator.Run(1, Region.Canada, RefereeKind.Perfect, 20, directory, new Log(), path.Add, (match, _) => matches.Add(match), promotion: PromotionChoice.Decline);

        var season = Assert.Single(path, line => line.StartsWith("  Season 2027 over. Standings: 1. ", StringComparison.Ordinal));
        Assert.Contains(" 10. ", season, StringComparison.Ordinal);
        // 12 is the length of ". Playoffs: ", so the slice starts at the first series and ends
        // just before the champion.
        var playoffs = season[(season.IndexOf(". Playoffs: ", StringComparison.Ordinal) + 12)..season.IndexOf(". Champion: ", StringComparison.Ordinal)];
        // Four quarter-finals, two semi-finals and the final, each decided in a best of seven.
        Assert.Equal(7, playoffs.Split("; ").Length);
        // One side must have exactly four wins and the other at most three: 4-2 and 1-4 pass, 4-4
        // does not.
        Assert.All(playoffs.Split("; "), series => Assert.Matches(" (4-[0-3]|[0-3]-4) ", series));

        // Offered the promotion again and again, he stays on the street until the season is over, then moves up.
        var promotion = matches.FindIndex(m => m.LevelAfter == 2);
        // FindIndex counts from zero and gives -1 when nothing matches, so this also fails if he
        // never moves up.
        Assert.True(promotion > 2, $"moved up after match {promotion + 1}");
        Assert.All(matches.Take(promotion), m => Assert.Equal((1, 2027), (m.LevelAfter, m.SeasonAfter)));
        Assert.Equal(2028, matches[promotion].SeasonAfter);
        Assert.True(path.IndexOf(season) < path.FindIndex(line => line.StartsWith("  Level 1 -> 2", StringComparison.Ordinal)));

        // Every call of the perfect referee is graded correct, and every episode is counted by its kind.
        Assert.True(report.CorrectCalls >= report.FoulsByKind.Values.Sum() && report.FoulsByKind.Values.Sum() > 0);
        Assert.Equal((0, 0), (report.SlightlyWrongCalls, report.CompletelyWrongCalls));
        Assert.True(report.PowerPlayGoals > 0);
    }

    [Fact]
    public void TheCareerIsPlayedAndSavedUnderTheNameItIsGiven()
    {
        GameData? last = null;

        CareerSimulator.Run(5, Region.Russia, RefereeKind.Perfect, 3, directory, new Log(), _ => { }, (_, data) => last = data, refereeName: "Mika Laine");

        Assert.Equal("Mika Laine", last!.Player.Name);
        // The file is checked as well as the data in memory, since the name has to survive the
        // save.
        var saved = SaveFileFormat.Read(File.ReadAllBytes(Path.Combine(directory, GameDataController.SaveFileName)));
        Assert.Equal("Mika Laine", saved.Player.Name);
    }

    [Fact]
    public void EachMatchCanHaveARefereeOfItsOwn()
    {
        var asked = new List<int>();
        var rates = new List<float>();

        var report = CareerSimulator.Run(3, Region.Finland, RefereeKind.Perfect, 4, directory, new Log(), _ => { }, (_, data) => rates.Add(data.Statistics.Rates[^1]), refereeOfMatch: number =>
        {
            asked.Add(number);
            return number == 2 ? RefereeKind.Lenient : RefereeKind.Perfect;
        });

        Assert.Equal(4, report.Matches);
        // Asked once per match, in order and counting from 1, so match 2 is the entry rates[1]
        // below.
        Assert.Equal([1, 2, 3, 4], asked);
        Assert.Equal([5f, 5f, 5f], [rates[0], rates[2], rates[3]]);
        Assert.True(rates[1] < 5f, $"the lenient referee's match was rated {rates[1]}");
    }
}
