/*
 * Checks the coach, and the players who support an attack without having the puck. The support
 * tests place a carrier, give his team possession, run one step of a SupportAttackStrategy for
 * another player and look at the move it queues or leaves out. The offside recorder is shared
 * through the context, so a test can also see whether a call was made.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class CoachAndSupportTests
{
    private readonly MatchFixture match = new();
    private readonly PlayerStrategyTests.RecordingOffside offside = new();

    private PlayContext Context => new(match.Rink, match.Puck, match.Processor, match.Status, match.Teams, match.Listener, match.Sounds, offside, new PlayerStrategyTests.NoInjuries(), new PlayerStrategyTests.NoFouls(), new GameTime(match.Status), Stripes.Core.Career.GameType.Division1, match.Random);

    [Fact]
    public void TheCoachStandsByTheBenchInOneOfThreeColumns()
    {
        using var _ = match.Random.Use(new SystemRandomSource(1));
        var cells = Enumerable.Range(0, 100).Select(_ => Coach.GetCell(match.Rink)).ToList();

        Assert.All(cells, c => Assert.Equal(0, c.Y));
        Assert.Equal([14, 15, 16], cells.Select(c => c.X).Distinct().Order());
    }

    [Fact]
    public void CoachesGetDifferentFacesUntilAllAreTaken()
    {
        using var _ = match.Random.Use(new SystemRandomSource(2));
        // Both coaches get the same record of used faces, and the second choice can avoid the
        // first only through it.
        var used = new UsedPlayersData();

        var faces = Enumerable.Range(0, 2).Select(_ => new Coach(match.Home).ChooseRandomCoach(used, match.MatchLog)).ToList();
        Assert.NotEqual(faces[0], faces[1]);
        Assert.All(faces, f => Assert.Matches("^Sprites/Player Avatars/Coach/([1-9]|10)$", f));

        // Marks all ten faces as used under the keys the choice looks up. Choosing again must
        // still return and only log an error.
        foreach (var n in Enumerable.Range(1, 10))
        {
            used.UseType("Coach" + n);
        }

        new Coach(match.Away).ChooseRandomCoach(used, match.MatchLog);
        Assert.Contains("Failed to get unique coach", match.Log.Errors);
    }

    [Fact]
    public void AProvokedCoachRaisesNoEvent()
    {
        // The home coach is three goals behind, enough to provoke him, yet the step must leave the
        // queue empty.
        match.Status.AwayTeamGoals = 3;
        var strategy = new CoachStrategy(match.Home.Coach, StepKind.Start, Context);

        strategy.MakePlayStep();

        Assert.True(strategy.IsProvoked);
        Assert.True(match.Processor.IsCompleted());
    }

    [Fact]
    public void ASupportPlayerStandingOffsideGoesBackWithoutACall()
    {
        var carrier = match.Place(match.Home.Players[3], 15, 7);
        match.Home.SetPossession(true, carrier);
        var ahead = match.Place(match.Home.Players[4], 20, 5);

        new SupportAttackStrategy(ahead, StepKind.Other, new IceRinkRect(6, 29, 0, 14), Context).MakePlayStep();
        // The cell is read only after the move has been played out; right after the decision the
        // player would still stand in column 20.
        match.StepUntil(match.Processor.IsCompleted, 60);

        Assert.Empty(offside.Shown);
        // He steps back a single column towards the puck at column 15, and no offside is shown for
        // it.
        Assert.Equal(19, ahead.Cell!.X);
    }

    [Fact]
    public void ADefenderInSupportShadowsAnOpposingForward()
    {
        using var _ = match.Random.Use(new SystemRandomSource(3));
        var carrier = match.Place(match.Home.Players[3], 5, 7);
        match.Home.SetPossession(true, carrier);
        var defender = match.Place(match.Home.Players[1], 10, 7);
        var opponent = match.Place(match.Away.Players[3], 16, 7);

        new SupportAttackStrategy(defender, StepKind.Other, new IceRinkRect(0, 17, 0, 14), Context).MakePlayStep();
        var move = match.Processor.Events.OfType<MovePlayerEvent>().Single();

        // One step brings the defender from column 10 to 11, towards the opponent at column 16 and
        // away from his own carrier at column 5.
        Assert.Equal(11, move.TargetCell.X);
        Assert.True(move.TargetCell.GetDistance(opponent.Cell!) < defender.Cell!.GetDistance(opponent.Cell!));
    }

    [Fact]
    public void WithNoOffsideChanceANeutralZonePlayerNeverStepsIntoTheZoneAheadOfThePuck()
    {
        var carrier = match.Place(match.Home.Players[3], 8, 7);
        match.Home.SetPossession(true, carrier);
        var winger = match.Place(match.Home.Players[4], 17, 3);
        // With the chance at zero, a step past column 17 while the puck is at column 8 would be a
        // plain error and not a random choice.
        match.Home.Info.MoveToOffsideChance.Value = 0;
        var strategy = new SupportAttackStrategy(winger, StepKind.Other, new IceRinkRect(6, 29, 0, 4), Context);

        for (var i = 0; i < 20; i++)
        {
            strategy.MakePlayStep();
            // Holds as well when no move is queued, because standing still is allowed.
            Assert.DoesNotContain(match.Processor.Events.OfType<MovePlayerEvent>(), m => m.TargetCell.X > 17);
            // Cancelling the move and freeing the cells gives the next round the same situation,
            // instead of letting the winger drift away from the edge of the zone.
            match.Processor.CancelAllEvents();
            match.Step();
            foreach (var cell in match.Rink.AllCells)
            {
                cell.Busy = false;
            }
        }
    }

    [Fact]
    public void WhileThePuckTravelsSupportOnlyReturnsToItsArea()
    {
        var passer = match.Place(match.Home.Players[3], 8, 7);
        match.Home.SetPossession(true, passer);
        // The puck is under way: the team keeps possession but the passer no longer holds it. The
        // flags are changed after SetPossession, which makes him the carrier.
        passer.HasPossession = false;
        passer.IsTransitionPossession = true;
        var inside = match.Place(match.Home.Players[4], 10, 3);
        var outside = match.Place(match.Home.Players[5], 10, 12);

        new SupportAttackStrategy(inside, StepKind.Other, new IceRinkRect(6, 29, 0, 4), Context).MakePlayStep();
        // Row 3 lies inside the area of rows 0 to 4, so nothing is queued. This must be checked
        // before the second player steps, as both use one processor and his return from row 12
        // adds an event.
        Assert.True(match.Processor.IsCompleted());
        new SupportAttackStrategy(outside, StepKind.Other, new IceRinkRect(6, 29, 0, 4), Context).MakePlayStep();
        Assert.Single(match.Processor.Events);
    }
}
