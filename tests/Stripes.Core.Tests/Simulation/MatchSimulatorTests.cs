/*
 * Plays the same seed twice through the headless simulator, compares the two reports, and then
 * checks that the figures within one report agree with each other.
 */
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Simulation;

/// <summary>The headless match runner behind "stripes simulate".</summary>
public class MatchSimulatorTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheSameSeedPlaysTheSameMatchAndTheReportAddsUp(int seed)
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);

        var first = MatchSimulator.PlayMatch(seed, log);
        var second = MatchSimulator.PlayMatch(seed, log);

        // Both runs write to the same sink, so an error logged by either one fails the test.
        Assert.Empty(sink.Errors);
        // Everything but the wall-clock time is decided by the seed.
        Assert.Equal(first with { CpuMilliseconds = 0 }, second with { CpuMilliseconds = 0 });
        Assert.False(string.IsNullOrEmpty(first.HomeTeam));
        Assert.NotEqual(first.HomeTeam, first.AwayTeam);
        // A shoot-out must be reported exactly when the goals are level, so the goals reported do
        // not include its outcome.
        Assert.Equal(first.HomeGoals == first.AwayGoals, first.ShootOut);
        Assert.InRange(first.HomePossession, 0, 1);
        // Every goal was a shot on target.
        Assert.True(first.ShotsOnTarget >= first.HomeGoals + first.AwayGoals, $"{first.ShotsOnTarget} shots on target, {first.HomeGoals}:{first.AwayGoals}");
        // Shots are counted in two ways, by outcome and by team, and the sums must match: 20 on
        // target and 10 missed would need 30 between the teams.
        Assert.Equal(first.ShotsOnTarget + first.MissedShots, first.HomeShots + first.AwayShots);
        Assert.True(first.Passes > 0 && first.PlaySteps > 300);
        // The longest spell without movement may reach the watch's stall limit but not pass it.
        Assert.InRange(first.LongestStandstill, 0, StandstillWatch.StallSteps);
    }
}
