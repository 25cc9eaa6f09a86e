/*
 * Checks the rules GameUtil decides from the clock, the rink and the results, and SimulationUtil's
 * helpers for directions and for the links between players and cells. The tests work on a
 * MatchFixture, whose Place stands a player on a column and row and whose Random can be swapped
 * for scripted draws. Home attacks towards the higher columns and away towards the lower ones,
 * which the expected positions rest on. Clock brings a new GameTime to the period that the event
 * test asks for.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class SimulationUtilTests
{
    private readonly MatchFixture match = new();

    /// <summary>
    /// In period 1 the times 1:00 and 17:59 are in, 0:30 and 18:00 out. Later periods count from
    /// their own start, so 57:59 is the eighteenth minute of period 3. From 60:00 the window closes
    /// sooner: 62:59 is in, 63:00 out.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 1, false)]
    [InlineData(1, 0, 1, true)]
    [InlineData(17, 59, 1, true)]
    [InlineData(18, 0, 1, false)]
    [InlineData(20, 0, 2, false)]
    [InlineData(20, 59, 2, false)]
    [InlineData(21, 0, 2, true)]
    [InlineData(57, 59, 3, true)]
    [InlineData(58, 0, 3, false)]
    [InlineData(62, 59, 4, true)]
    [InlineData(63, 0, 4, false)]
    public void EventsHappenFromAPeriodsSecondMinuteToTheEndOfItsEighteenth(int minute, int second, int period, bool allowed)
    {
        // Clock has to come first, since it writes Minutes and Seconds itself on the way to a
        // later period.
        var time = Clock(period);
        time.Minutes = minute;
        time.Seconds = second;

        Assert.Equal(allowed, GameUtil.CanGenerateEvent(time));
    }

    [Theory]
    [InlineData(25, 6, false)]
    [InlineData(24, 9, true)]
    [InlineData(24, 7, true)]
    [InlineData(26, 7, false)]
    public void ABreakawayHasNoOpposingSkaterNearerTheGoal(int defenderX, int defenderY, bool breakaway)
    {
        var forward = match.Place(match.Home.Players[3], 24, 7);
        // 24, 7 is the forward's own cell, so that case puts the defender one column back at 23.
        // Level with the forward, as at 24, 9, he does not spoil the breakaway either.
        match.Place(match.Away.Players[1], defenderX == 24 && defenderY == 7 ? 23 : defenderX, defenderY);
        // Players[0] stands nearer the goal than the forward in the true cases too, so he does not
        // count as a skater in the way.
        match.Place(match.Away.Players[0], 26, 8);

        Assert.Equal(breakaway, GameUtil.IsBreakAway(forward, match.Rink, match.Teams));
    }

    [Theory]
    [InlineData(18, 7, false)]
    [InlineData(22, 2, false)]
    [InlineData(27, 7, false)]
    [InlineData(22, 4, true)]
    public void ABreakawayStartsCloseInFrontOfTheGoalInTheMiddleRows(int x, int y, bool breakaway)
    {
        var forward = match.Place(match.Home.Players[3], x, y);

        Assert.Equal(breakaway, GameUtil.IsBreakAway(forward, match.Rink, match.Teams));
        Assert.False(GameUtil.IsBreakAway(null, match.Rink, match.Teams));
    }

    [Fact]
    public void ATeammateSharesTheCarriersBreakaway()
    {
        var carrier = match.Place(match.Home.Players[3], 24, 7);
        // Column 15 is too far out for a breakaway of his own, as 18 already is in the test above;
        // his true comes from the carrier, who therefore needs the puck.
        var mate = match.Place(match.Home.Players[4], 15, 3);
        match.Home.SetPossession(true, carrier);

        Assert.True(GameUtil.IsBreakAwayOrTeamWithBreakAway(mate, match.Rink, match.Teams));
        Assert.False(GameUtil.IsBreakAwayOrTeamWithBreakAway(match.Place(match.Away.Players[3], 10, 7), match.Rink, match.Teams));
    }

    /// <summary>
    /// Rows are compared before columns: 5, 5 to 6, 6 changes both and is Top, not Right. With
    /// equal rows the column decides, and staying on the cell falls to Right.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, 6, MoveKind.Top)]
    [InlineData(5, 5, 4, 4, MoveKind.Down)]
    [InlineData(5, 5, 4, 5, MoveKind.Left)]
    [InlineData(5, 5, 6, 5, MoveKind.Right)]
    [InlineData(5, 5, 5, 5, MoveKind.Right)]
    public void TheDirectionOfAMoveRowsFirst(int fromX, int fromY, int toX, int toY, MoveKind kind) =>
        Assert.Equal(kind, SimulationUtil.GetMoveKind(match.Rink.GetCell(fromX, fromY), match.Rink.GetCell(toX, toY)));

    [Fact]
    public void AheadAndBehindFollowTheDirectionOfAttack()
    {
        var home = match.Place(match.Home.Players[3], 10, 7);
        var away = match.Place(match.Away.Players[3], 12, 7);
        var cell = match.Rink.GetCell(11, 4);

        // BehindOf asks whether the player is behind the cell. Home at 10 attacks upwards and away
        // at 12 downwards, so column 11 lies ahead of both.
        Assert.True(SimulationUtil.BehindOf(home, cell));
        Assert.True(SimulationUtil.BehindOf(away, cell));
        Assert.False(SimulationUtil.InFrontOf(home, match.Rink.GetCell(10, 2)));
        Assert.True(SimulationUtil.GetForwardCellsPredicate(home, strict: false)(match.Rink.GetCell(10, 2)));
        Assert.False(SimulationUtil.GetForwardCellsPredicate(home, strict: true)(match.Rink.GetCell(10, 2)));
        Assert.True(SimulationUtil.GetBackwardCellsPredicate(away, strict: true)(match.Rink.GetCell(13, 2)));
        Assert.Equal([1, 2, 3], new List<int> { 3, 1, 2 }.Order(SimulationUtil.GetCellComparer(TeamPlacement.Left)));
        Assert.Equal([3, 2, 1], new List<int> { 3, 1, 2 }.Order(SimulationUtil.GetCellComparer(TeamPlacement.Right)));
    }

    [Fact]
    public void FreeingTheCellsLeavesThePlayersTheirOwnCell()
    {
        var player = match.Place(match.Home.Players[3], 10, 7);

        // This cuts the link from cell to player but not the one from player to cell, so the two
        // disagree until the player is placed again or disconnected.
        SimulationUtil.FreeAllCells(match.Rink);

        Assert.False(match.Rink.GetCell(10, 7).HasPlayer());
        Assert.Same(match.Rink.GetCell(10, 7), player.Cell);
    }

    [Fact]
    public void APlayerLeavingHisOldCellLeavesItToWhoeverStandsThereNow()
    {
        var before = match.Place(match.Home.Players[3], 10, 7);
        SimulationUtil.FreeAllCells(match.Rink);
        var now = match.Place(match.Away.Players[3], 10, 7);

        // The old player still points at 10, 7, so the cell may be emptied only if he is the one
        // standing on it.
        SimulationUtil.UnConnectPlayerFromCell(before);

        Assert.Null(before.Cell);
        Assert.Same(now, match.Rink.GetCell(10, 7).GetPlayer());
    }

    [Theory]
    [InlineData(false, 11, 7)]
    [InlineData(true, 11, 7)]
    [InlineData(false, 10, 7)]
    public void AMovesEndStandsThePlayerOnTheTargetAndLeavesHisOldCellToWhoeverStandsThereNow(bool taken, int x, int y)
    {
        var mover = match.Place(match.Home.Players[3], 10, 7);
        var old = mover.Cell!;
        Player? other = null;
        if (taken)
        {
            SimulationUtil.FreeAllCells(match.Rink);
            other = match.Place(match.Away.Players[3], 10, 7);
        }

        var target = match.Rink.GetCell(x, y);
        target.MovePlayerHere(mover);

        Assert.Same(target, mover.Cell);
        Assert.Same(mover, target.GetPlayer());
        Assert.Equal(target.DisplayPosition, mover.Position);
        // A move onto the same cell keeps the mover there, a taken cell keeps the other player,
        // and otherwise the old cell ends empty, as other is then null.
        Assert.Same(target == old ? mover : other, old.GetPlayer());
    }

    [Theory]
    [InlineData("TAMPA_TEAM", GameType.Division3, Region.Russia, true)]
    [InlineData("USA_TEAM", GameType.Division3, Region.Russia, false)]
    [InlineData("YARD_TEAM", GameType.Division1, Region.Canada, true)]
    [InlineData("YARD_TEAM", GameType.Street, Region.USA, false)]
    public void SuperstarsComeWithStrongTeamsAndBigMatches(string team, GameType type, Region region, bool stars)
    {
        // 100 lies past the 30 that still brings stars in the next test, so a true here does not
        // come from a lucky draw.
        using var _ = match.Random.Use(new ScriptedRandom(100));

        Assert.Equal(stars, GameUtil.HasSuperStars(match.Random, new GameInfo { Type = type }, region, team));
    }

    [Fact]
    public void WorldCupTeamsAndOtherRegionsDrawTheirStars()
    {
        using (match.Random.Use(new ScriptedRandom(30)))
        {
            Assert.True(GameUtil.HasSuperStars(match.Random, new GameInfo { Type = GameType.WorldCup }, Region.Russia, "LATVIA_TEAM"));
        }

        using (match.Random.Use(new ScriptedRandom(31)))
        {
            Assert.False(GameUtil.HasSuperStars(match.Random, new GameInfo { Type = GameType.WorldCup }, Region.Russia, "LATVIA_TEAM"));
        }

        using (match.Random.Use(new ScriptedRandom(16)))
        {
            Assert.False(GameUtil.HasSuperStars(match.Random, new GameInfo { Type = GameType.Division1 }, Region.Sweden, "YARD_TEAM"));
        }
    }

    [Fact]
    public void TheTournamentWinnerComesFromACompletedCupOrSeason()
    {
        var data = new GameData();
        var info = new GameInfo { HomeTeam = "CANADA_TEAM", AwayTeam = "USA_TEAM", Type = GameType.WorldCup };
        var status = new GameStatus { HomeTeamGoals = 4, AwayTeamGoals = 2 };
        Assert.Null(GameUtil.TryGetTournamentWinner(info, status, data));

        data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "CANADA_TEAM", SecondTeam = "USA_TEAM", FirstTeamGoals = 4, SecondTeamGoals = 2 };
        Assert.Equal("CANADA_TEAM", GameUtil.TryGetTournamentWinner(info, status, data));

        data.Season.FinalSeries = new PlayoffRoundSeries { FirstTeam = "OSLO_TEAM", SecondTeam = "BERGEN_TEAM", SecondTeamWins = 4 };
        // The match type picks the competition: the world cup final is still stored, yet a
        // division match reads the season's series.
        Assert.Equal("BERGEN_TEAM", GameUtil.TryGetTournamentWinner(new GameInfo { Type = GameType.Division1 }, status, data));
        // Equal here means close: 3:2 still counts, 4:2 does not.
        Assert.True(GameUtil.IsEqualGame(new GameStatus { HomeTeamGoals = 3, AwayTeamGoals = 2 }));
        Assert.False(GameUtil.IsEqualGame(status));
    }

    private static GameTime Clock(int period)
    {
        var status = new GameStatus { GameStarted = true };
        var time = new GameTime(status);
        (int Minute, bool Level)[] ends = [(20, false), (40, false), (60, true)];
        // Each earlier period is set to its last second and ticked over, so period 3 takes 19:59
        // and then 39:59. Period 1 skips the loop and keeps the new clock.
        for (var p = 1; p < period; p++)
        {
            time.Minutes = ends[p - 1].Minute - 1;
            time.Seconds = 59;
            time.Tick(0.02f);
        }

        return time;
    }
}
