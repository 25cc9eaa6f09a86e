/*
 * Checks careers that CareerSimulator plays into a temporary directory, judging them by the
 * returned report, the log and the callbacks made during the run. The callbacks mostly collect
 * matches, path lines or ratings in local lists, and the assertions follow once the run has
 * returned. Each test has a directory of its own, which Dispose removes.
 */
using Core;
using Core.SaveFile;
using Core.Simulation;
using Engine.Logging;

namespace Stripes.Core.Tests.Career;

/// <summary>Whole careers on the headless host, played through every screen by the built-in referee.</summary>
public sealed class CareerSimulationTests : IDisposable
{
    /// <summary>
    /// The path is new for each test, so saves of tests running side by side cannot mix. It is only
    /// named here, not created.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "stripes-career-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing directory throws, which would hide the real failure of a run that
        // stopped before saving anything.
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
        GameData? last = null;

        var report = CareerSimulator.Run(1, Region.Canada, RefereeKind.Perfect, 80, directory, new Log(sink), _ => { }, (match, data) =>
        {
            matches.Add(match);
            // This stays null until the first match is reported, and afterwards holds the data of
            // the latest one.
            last = data;
        });

        Assert.True(report.WorldCupCompleted, $"the world cup was not completed in {report.Matches} matches");
        Assert.Equal(5, report.Level);
        Assert.Equal(5f, report.AverageRating, 2);
        // Errors that are only logged would not stop the run, so the sink has to be checked too.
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
        // Assert.All passes on an empty list, so the list must first be shown to have entries.
        Assert.NotEmpty(interviews);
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
            // The file is read inside the callback because the next match's save would replace it.
            var saved = SaveFileFormat.Read(File.ReadAllBytes(savePath));
            // Both sides are compared as JSON text, which covers the whole content without needing
            // equality on the data classes. Unequal matches are gathered by number, so a failure
            // lists them all.
            if (SaveFileJson.ToJson(saved) != SaveFileJson.ToJson(data))
            {
                unequal.Add(match.Number);
            }
        });

        Assert.Equal(50, report.Matches);
        Assert.Empty(sink.Errors);
        Assert.Empty(unequal);
        // A fall needs a sum below zero: 3 points and a delta of -8 give -5 and a fall, while a
        // sum of exactly 0 does not.
        var fallen = matches.Where(m => m.PointsBefore + m.PointsDelta < 0).ToList();
        Assert.NotEmpty(fallen);
        Assert.All(fallen, m =>
        {
            // On level 1 there is nowhere lower to go, but the points are still cleared and a new
            // season still begins.
            Assert.Equal(Math.Max(1, m.LevelBefore - 1), m.LevelAfter);
            Assert.Equal(0, m.PointsAfter);
            Assert.Equal(m.SeasonBefore + 1, m.SeasonAfter);
        });
    }

    [Fact]
    public void EachMatchCanHaveARefereeOfItsOwn()
    {
        var asked = new List<int>();
        var rates = new List<float>();

        // Rates[^1] is the newest rating, so the list gets one entry per match, and match 2 lands
        // at index 1.
        var report = CareerSimulator.Run(3, Region.Finland, RefereeKind.Perfect, 4, directory, new Log(), _ => { }, (_, data) => rates.Add(data.Statistics.Rates[^1]), refereeOfMatch: number =>
        {
            asked.Add(number);
            return number == 2 ? RefereeKind.Lenient : RefereeKind.Perfect;
        });

        Assert.Equal(4, report.Matches);
        // The simulator asks once for each match, in order, counting from 1.
        Assert.Equal([1, 2, 3, 4], asked);
        Assert.Equal([5f, 5f, 5f], [rates[0], rates[2], rates[3]]);
        Assert.True(rates[1] < 5f, $"the lenient referee's match was rated {rates[1]}");
    }
}
