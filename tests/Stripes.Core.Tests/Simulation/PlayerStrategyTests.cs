/*
 * Checks the decisions a player strategy takes: whether a player is free, where he steps back,
 * forward or away from a team-mate, and when an offside call is offered. StrategyFor builds a
 * strategy over the shared match, the test calls one decision method, and the answer is read from
 * its result, from the move it put into the processor or from the offside recorder. A decision
 * only queues a move, so tests that check the final cell step the match until the processor is
 * completed. Injuries and fouls are replaced by providers that give none.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class PlayerStrategyTests
{
    private readonly MatchFixture match = new();
    private readonly RecordingOffside offside = new();

    /// <summary>
    /// Builds a new context on each read, but around the same rink, puck, processor and recorder,
    /// so strategies made at different moments in a test still see and change one match.
    /// </summary>
    private PlayContext Context => new(match.Rink, match.Puck, match.Processor, match.Status, match.Teams, match.Listener, match.Sounds, offside, new NoInjuries(), new NoFouls(), new GameTime(match.Status), Stripes.Core.Career.GameType.Division1, match.Random);

    /// <summary>
    /// Without a rectangle the area is the default one, which covers the grid from 0 to 29 and 0 to
    /// 14 and so restricts nothing.
    /// </summary>
    private NoneStrategy StrategyFor(Player player, IceRinkRect? rect = null) => new(player, StepKind.Other, rect ?? new IceRinkRect(), Context);

    [Fact]
    public void APlayerAtTheFarEndIsFreeAndABlockedOneIsNot()
    {
        var deep = match.Place(match.Home.Players[3], 28, 7);
        var blocked = match.Place(match.Home.Players[4], 10, 7);
        match.Place(match.Away.Players[1], 11, 8);

        Assert.True(StrategyFor(deep).IsFree(deep));
        Assert.False(StrategyFor(blocked).IsFree(blocked));
        // Placing a player again moves him. The same opponent one column behind, seen in the home
        // team's direction of play, no longer blocks.
        match.Place(match.Away.Players[1], 9, 8);
        Assert.True(StrategyFor(blocked).IsFree(blocked));
        // A reserved cell straight ahead blocks as well, although nobody stands on it.
        match.Rink.GetCell(11, 7).Busy = true;
        Assert.False(StrategyFor(blocked).IsFree(blocked));
    }

    [Fact]
    public void GetBackWithoutForceHoldsThePositionFortyTimesInAHundredAndOne()
    {
        // 5 050 tries: an expected 2 000 holds with a standard deviation near 35, so ±200 cannot be missed.
        using var _ = match.Random.Use(new SystemRandomSource(17));
        var player = match.Place(match.Home.Players[1], 10, 7);
        var strategy = StrategyFor(player);
        var holds = 0;
        for (var i = 0; i < 5_050; i++)
        {
            // GetBack answers true whether the player moves or holds, so the number of queued
            // events is what tells the two apart: a hold adds none.
            var before = match.Processor.Count;
            Assert.True(strategy.GetBack(getBackForce: false));
            if (match.Processor.Count == before)
            {
                holds++;
            }

            // The move is cancelled before it arrives, so the player is still on 10x7 and each try
            // starts from the same place.
            match.Processor.CancelAllEvents();
            match.Step();

            // A cancelled move keeps its target reserved until the rink is cleared; clear it here.
            foreach (var cell in match.Rink.GetNeighbourCells(player.Cell!))
            {
                cell.Busy = false;
            }
        }

        // The expected share is 40 / 101 of 5 050, which is 2 000; the bounds lie almost six
        // standard deviations to either side.
        Assert.InRange(holds, 1_800, 2_200);
    }

    [Fact]
    public void AForcedStepBackGoesTowardTheOriginalRowWithinTheArea()
    {
        var player = match.Place(match.Home.Players[1], 10, 5);
        // The strategy has to be built while the player stands in row 5, because that is the row
        // it remembers; the second Place then takes him to row 7.
        var strategy = StrategyFor(player, new IceRinkRect(0, 17, 0, 7));
        match.Place(player, 10, 7);

        Assert.True(strategy.GetBack(getBackForce: true));
        match.StepUntil(match.Processor.IsCompleted, 60);

        // One column back from 10 and one row from 7 toward 5 gives 9x6, which also lies within
        // the area.
        Assert.Equal("9x6", player.Cell!.ToString());
    }

    /// <summary>
    /// The rearmost forward stands in column 12 and the foremost defender in column 11. The forward
    /// may not step back to 11 and the defender may not step up to 12, but both may move within
    /// their own column, and a forward further up may still advance.
    /// </summary>
    [Fact]
    public void AForwardNeverStepsBackLevelWithADefenderNorADefenderPastAForward()
    {
        var forward = match.Place(match.Home.Players[3], 12, 7);
        var defender = match.Place(match.Home.Players[1], 11, 3);
        match.Place(match.Home.Players[2], 6, 10);
        match.Place(match.Home.Players[4], 15, 3);
        match.Place(match.Home.Players[5], 15, 11);

        Assert.False(StrategyFor(forward).CanMoveBack(match.Rink.GetCell(11, 7)));
        Assert.True(StrategyFor(forward).CanMoveBack(match.Rink.GetCell(12, 6)));
        Assert.False(StrategyFor(defender).CanMoveForward(match.Rink.GetCell(12, 3)));
        Assert.True(StrategyFor(defender).CanMoveForward(match.Rink.GetCell(11, 4)));
        Assert.True(StrategyFor(match.Home.Players[4]).CanMoveForward(match.Rink.GetCell(20, 3)));
    }

    [Fact]
    public void OnlyATeamMateCloseByMakesAPlayerMoveAway()
    {
        var player = match.Place(match.Home.Players[3], 10, 7);
        match.Place(match.Away.Players[3], 11, 7);
        var strategy = StrategyFor(player);

        // The only player close by is an opponent, so nothing is queued. The filter accepts every
        // cell, which leaves the team-mate as the only condition under test.
        Assert.False(strategy.TryMoveAwayFromCloseTeamMate(_ => true));

        match.Place(match.Home.Players[4], 11, 8);
        Assert.True(strategy.TryMoveAwayFromCloseTeamMate(_ => true));
        match.StepUntil(match.Processor.IsCompleted, 60);
        // The mate stands diagonally at 11x8, and 9x6, the opposite diagonal, is the neighbour
        // farthest from him, about 2.83 cells away.
        Assert.Equal("9x6", player.Cell!.ToString());
    }

    [Fact]
    public void BackToTheAreaOnlyFromOutsideIt()
    {
        var player = match.Place(match.Home.Players[1], 17, 7);
        var strategy = StrategyFor(player, new IceRinkRect(0, 17, 0, 7));

        // The bounds of the area are included, so 17x7, its outermost cell, still counts as
        // inside.
        Assert.False(strategy.TryBackToRect());

        match.Place(player, 19, 9);
        Assert.True(strategy.TryBackToRect());
        match.StepUntil(match.Processor.IsCompleted, 60);
        // One call makes one step: from 19x9 the player comes to 18x8, nearer but still outside
        // the area.
        Assert.Equal("18x8", player.Cell!.ToString());
    }

    [Fact]
    public void PassesIntoTheAttackZoneOfferAnOffsideCall()
    {
        var passer = match.Place(match.Home.Players[3], 15, 7);
        var receiver = match.Place(match.Home.Players[4], 20, 7);
        var inside = match.Place(match.Home.Players[5], 19, 4);

        // The passer in column 15 plays into the attack zone, which begins at column 18 for the
        // home team. The second passer already stands in the zone, so his pass adds nothing.
        StrategyFor(passer).CheckOffsidePass(receiver);
        StrategyFor(inside).CheckOffsidePass(receiver);

        // One entry proves both halves, and it names the receiver rather than the passer.
        Assert.Equal([receiver], offside.Shown);
    }

    [Fact]
    public void TheCarrierEnteringTheZoneAfterATeamMateOffersAnOffsideCall()
    {
        var carrier = match.Place(match.Home.Players[3], 17, 7);
        var strategy = StrategyFor(carrier);

        // Entering the zone first is allowed, as no team-mate is in it yet; this call must come
        // before the mate is placed in column 20.
        strategy.CheckOffsideCell(match.Rink.GetCell(18, 7));
        match.Place(match.Home.Players[4], 20, 3);
        // With the mate in the zone, a step to 17x8 still offers nothing, because the carrier
        // stays in the neutral zone. Only the next call, back to column 18, is recorded.
        strategy.CheckOffsideCell(match.Rink.GetCell(17, 8));
        strategy.CheckOffsideCell(match.Rink.GetCell(18, 7));

        Assert.Equal([carrier], offside.Shown);
    }

    [Fact]
    public void AllTeamMatesBehindCountsTheSameColumnAsBehind()
    {
        var player = match.Place(match.Home.Players[3], 15, 7);
        match.Place(match.Home.Players[4], 15, 3);
        // Player 0 stands far ahead in column 25 and does not change the answer; he is left out of
        // the comparison.
        match.Place(match.Home.Players[0], 25, 7);

        Assert.True(StrategyFor(player).AllTeamMatesBehind());
        match.Place(match.Home.Players[5], 16, 10);
        Assert.False(StrategyFor(player).AllTeamMatesBehind());
    }

    [Fact]
    public void TheForwardCellPrefersTheGoalsRowCloseToGoal()
    {
        var player = match.Place(match.Home.Players[3], 23, 10);

        var cell = StrategyFor(player).GetForwardCellToMove(strict: true, checkRect: true);

        // One column forward and one row from 10 toward 7, the row of the shot targets.
        Assert.Equal("24x9", cell!.ToString());
    }

    [Theory]
    [InlineData(true, 10, 9)]
    [InlineData(false, 19, 20)]
    public void TiesBetweenEqualCellsBreakTowardTheTeamsOwnEndForBothTeams(bool home, int column, int expectedColumn)
    {
        // The two cells below and to either side are equally far from the team-mate above; each team takes the
        // one nearer its own goal, so the two ends of the rink play alike.
        var team = home ? match.Home : match.Away;
        var player = match.Place(team.Players[3], column, 7);
        match.Place(team.Players[4], column, 8);

        Assert.True(StrategyFor(player).TryMoveAwayFromCloseTeamMate(_ => true));

        // The move is read while it is still queued, so the target is checked without stepping the
        // match. The two rows mirror each other: 29 - 10 = 19 for the start and 29 - 9 = 20 for
        // the target.
        var move = Assert.IsType<MovePlayerEvent>(Assert.Single(match.Processor.Events));
        Assert.Equal((expectedColumn, 6), (move.TargetCell.X, move.TargetCell.Y));
    }

    /// <summary>
    /// Reports itself closed at any time and keeps each opened player in call order, repeats
    /// included, so a test can check both who was offered and how often.
    /// </summary>
    internal sealed class RecordingOffside : IOffsideWindow
    {
        public List<Player> Shown { get; } = [];

        public bool IsOpen => false;

        public void Open(Player player) => Shown.Add(player);
    }

    internal sealed class NoInjuries : IInjuryProvider
    {
        public bool MayInjure => false;

        public InjuryKind ProvideInjury(Player player) => InjuryKind.None;
    }

    /// <summary>
    /// Null means no foul, so tackles and defending in these tests go on without an interruption.
    /// </summary>
    internal sealed class NoFouls : IFoulEventProvider
    {
        public FoulEventBase? GenerateFoulDuringTackle(Player defender, Player forward) => null;

        public FoulEventBase? TryFoulDuringDefend(Player defender, Player forward) => null;
    }
}
