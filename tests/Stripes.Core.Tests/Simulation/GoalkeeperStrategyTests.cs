/*
 * Checks whom a goalkeeper with the puck clears it to, how long the clearance waits, and when he
 * makes none. Keeper sets up a goalkeeper holding the puck on the fixture's rink; each test then
 * places skaters around him, since players stay off the ice until placed. Clear plays one
 * clearance, returns its pass event and gives the puck back, so a test can repeat the choice many
 * times. Seeded random sources make those repeated draws the same on each run.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class GoalkeeperStrategyTests
{
    private readonly MatchFixture match = new();

    /// <summary>
    /// Possession comes before the strategy is used, because MakePlayStep queues nothing for a
    /// goalkeeper without the puck.
    /// </summary>
    private GoalkeeperStrategy Keeper()
    {
        var keeper = match.Place(match.Home.Players[0], 2, 7);
        match.Home.SetPossession(true, keeper);
        var context = new PlayContext(match.Rink, match.Puck, match.Processor, match.Status, match.Teams, match.Listener, match.Sounds, new PlayerStrategyTests.RecordingOffside(), new PlayerStrategyTests.NoInjuries(), new PlayerStrategyTests.NoFouls(), new GameTime(match.Status), Stripes.Core.Career.GameType.Division1, match.Random);
        return new GoalkeeperStrategy(keeper, StepKind.Other, context);
    }

    [Fact]
    public void AFreeTeamMateAlwaysGetsTheClearanceWhateverTheChance()
    {
        using var _ = match.Random.Use(new SystemRandomSource(2));
        var keeper = Keeper();
        // With the pass chance at zero, a free team-mate must still be chosen on each of the 30
        // tries.
        match.Home.Info.GoalkeeperPassSuccess.Value = 0;
        var free = match.Place(match.Home.Players[3], 10, 7);
        var blocked = match.Place(match.Home.Players[4], 10, 11);
        // This opponent stands one column from the player at 10x11 but four rows from the one at
        // 10x7, so only the latter is free.
        match.Place(match.Away.Players[3], 11, 11);

        for (var i = 0; i < 30; i++)
        {
            Assert.Same(free, Clear(keeper).TargetPlayer);
        }

        Assert.NotSame(blocked, free);
    }

    [Fact]
    public void WithoutAFreeTeamMateAndNoChanceThePuckGoesToOneOfTheThreeFarthestOpponents()
    {
        using var _ = match.Random.Use(new SystemRandomSource(4));
        var keeper = Keeper();
        match.Home.Info.GoalkeeperPassSuccess.Value = 0;
        match.Place(match.Home.Players[3], 10, 7);
        match.Place(match.Away.Players[3], 11, 7);
        // Counted in columns from the goalkeeper at 2, these are 23, 24 and 20 away, against 9 for
        // the marker at 11 and 4 for the opponent at 6. The other goalkeeper is 25 away, yet must
        // not be chosen.
        var far = new[] { match.Place(match.Away.Players[1], 25, 3), match.Place(match.Away.Players[2], 26, 10), match.Place(match.Away.Players[4], 22, 12) };
        match.Place(match.Away.Players[5], 6, 6);
        match.Place(match.Away.Players[0], 27, 7);

        var receivers = Enumerable.Range(0, 60).Select(_ => Clear(keeper).TargetPlayer).ToHashSet();

        Assert.Equal(far.ToHashSet(), receivers);
    }

    [Fact]
    public void EveryClearanceWaitsASaveTime()
    {
        using var _ = match.Random.Use(new SystemRandomSource(6));
        var keeper = Keeper();
        match.Place(match.Home.Players[3], 10, 7);

        var delays = Enumerable.Range(0, 200).Select(_ => Clear(keeper).Delay).ToList();

        Assert.All(delays, d => Assert.InRange(d, GoalkeeperStrategy.MinSaveTime, GoalkeeperStrategy.MaxSaveTime));
        // The spread shows that the delay varies between clearances; a constant inside the range
        // would pass the check above.
        Assert.True(delays.Max() - delays.Min() > 0.4f);
    }

    [Fact]
    public void HardInjuredAndSentOffPlayersNeverReceiveAClearance()
    {
        using var _ = match.Random.Use(new SystemRandomSource(8));
        var keeper = Keeper();
        // The two players ruled out stand nearer than the lightly injured one, so distance cannot
        // explain the choice.
        match.Place(match.Home.Players[3], 10, 7).Injury = InjuryKind.Hard;
        match.Place(match.Home.Players[4], 12, 7).IsDeleted = true;
        var light = match.Place(match.Home.Players[5], 14, 7);
        light.Injury = InjuryKind.Light;

        Assert.All(Enumerable.Range(0, 30), _ => Assert.Same(light, Clear(keeper).TargetPlayer));
    }

    [Fact]
    public void WithNobodyToClearToTheGoalkeeperKeepsThePuckUntilSomebodyIsBack()
    {
        using var _ = match.Random.Use(new SystemRandomSource(10));
        var keeper = Keeper();
        match.Home.Info.GoalkeeperPassSuccess.Value = 0;
        match.Place(match.Home.Players[3], 10, 7);
        // Hard injury bars him from receiving the puck, but he still marks the forward beside him,
        // which leaves nobody to clear to.
        match.Place(match.Away.Players[3], 11, 7).Injury = InjuryKind.Hard;
        match.Place(match.Away.Players[4], 20, 7).IsDeleted = true;

        keeper.MakePlayStep();

        Assert.True(match.Processor.IsCompleted());
        Assert.True(keeper.MyPlayer.HasPossession);
        match.Away.Players[4].IsDeleted = false;
        Assert.Same(match.Away.Players[4], Clear(keeper).TargetPlayer);
    }

    [Fact]
    public void AGoalkeeperWithoutThePuckDoesNothing()
    {
        var keeper = Keeper();
        match.Home.Players[0].HasPossession = false;

        keeper.MakePlayStep();

        Assert.True(match.Processor.IsCompleted());
    }

    /// <summary>
    /// Single fails unless exactly one pass is queued. The event is cancelled before it can be
    /// played, and possession is restored so that the next call starts from the same position.
    /// </summary>
    private PassEvent Clear(GoalkeeperStrategy keeper)
    {
        keeper.MakePlayStep();
        var pass = match.Processor.Events.OfType<PassEvent>().Single();
        match.Processor.CancelAllEvents();
        match.Step();
        match.Home.SetPossession(true, keeper.MyPlayer);
        return pass;
    }
}
