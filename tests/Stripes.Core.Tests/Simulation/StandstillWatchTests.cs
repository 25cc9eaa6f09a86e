using Stripes.Core.Tests.Referee;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

/// <summary>The watch that tells play that has stopped from play that goes on, on the real match screen.</summary>
public class StandstillWatchTests
{
    [Fact]
    public void RunningPlayNeverStandsStill()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(21));
        var rig = new MatchDayRig();
        var watch = new StandstillWatch(rig.Processor, rig.Controller.Flow);
        // Someone has to close the call screens and goal reviews for play to go on.
        rig.Root.AddComponent(new AutoReferee(RefereeKind.Perfect, 21));

        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Controller.Flow.PlaySteps >= 150, 20_000);

        Assert.InRange(watch.LongestStandstill, 0, 2);
        Assert.False(watch.HasStalled);
    }

    [Fact]
    public void TwoGoalkeepersAloneOnTheIceAreAStall()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(22));
        var rig = new MatchDayRig();
        var watch = new StandstillWatch(rig.Processor, rig.Controller.Flow);
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Controller.Flow.PlaySteps >= 20, 2_000);
        rig.Processor.CancelAllEvents();
        rig.Host.Step();

        // A penalty-shot line-up with nobody holding the puck: both teams line up to defend.
        rig.Home.SetPossession(false);
        rig.Away.SetPossession(false);
        SimulationUtil.FreeAllCells(rig.Session.IceRink);
        rig.Home.Strategy.GeneratePenaltyShotLineUp();
        rig.Away.Strategy.GeneratePenaltyShotLineUp();
        var stalledAt = rig.Controller.Flow.PlaySteps;
        rig.Host.StepUntil(() => rig.Controller.Flow.PlaySteps > stalledAt + StandstillWatch.StallSteps, 2_000);

        Assert.True(watch.HasStalled);
        Assert.True(watch.LongestStandstill > StandstillWatch.StallSteps, $"{watch.LongestStandstill} steps");
    }
}
