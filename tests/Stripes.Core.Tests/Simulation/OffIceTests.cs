/*
 * Checks what happens to a player's puck and cell when he is sent off or benched, and that each
 * team's running counts stay true. The flags only mark him; the next `MatchStepper.Move` takes the
 * puck and the cell away, paused or not. The counts are read on the frames in place of a search
 * through the players, so each change of possession, cell, flag or team has to keep them right. A
 * random run of such changes is checked against a full recount after every one.
 */
namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// A player sent off or benched gives up the puck and his cell on the next frame, whether play runs or not;
/// the teams count who holds the puck and who is still to leave the ice, which the frames ask instead of
/// every player.
/// </summary>
public class OffIceTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no case sees cells or counts left
    /// by another.
    /// </summary>
    private readonly MatchFixture match = new();

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void APlayerOffTheIceLosesThePuckAndHisCellOnTheNextFrame(bool sentOff, bool paused)
    {
        var player = match.Place(match.Away.Players[4], 12, 6);
        // Kept aside because the player's own reference is gone after the step, and the cell must
        // be shown to have let go of him too.
        var cell = player.Cell!;
        match.Away.SetPossession(true, player);
        match.Status.GamePaused = paused;

        if (sentOff)
        {
            // The puck is taken from him before he is marked as sent off, whereas the benched
            // player keeps it, leaving the step to take it away.
            player.HasPossession = false;
            player.IsDeleted = true;
        }
        else
        {
            player.IsOnTheBench = true;
        }

        // Setting the flag alone moves nothing: he holds his cell until the frame is stepped.
        Assert.Same(cell, player.Cell);
        MatchStepper.Move(match.Status, match.Teams, MatchFixture.StepSeconds60);
        Assert.False(player.HasPossession);
        Assert.Null(player.Cell);
        Assert.False(cell.HasPlayer());

        // A cell given to him while he is off is taken back on the next frame, and nothing else is touched.
        match.Place(player, 3, 3);
        var other = match.Place(match.Home.Players[2], 20, 10);
        MatchStepper.Move(match.Status, match.Teams, MatchFixture.StepSeconds60);
        Assert.Null(player.Cell);
        Assert.False(match.Rink.GetCell(3, 3).HasPlayer());
        Assert.Same(other, match.Rink.GetCell(20, 10).GetPlayer());
    }

    [Fact]
    public void APlayerTakesHisCountsToAnotherTeam()
    {
        var player = match.Place(match.Home.Players[3], 8, 8);
        player.HasPossession = true;
        player.IsOnTheBench = true;

        player.Team = match.Away;

        // One player gives one in both counts: he holds the puck, and he is benched while still on
        // a cell. Both must leave the old team and reach the new one.
        Assert.Equal((0, 0, 1, 1), (match.Home.PuckHolders, match.Home.LeavingIce, match.Away.PuckHolders, match.Away.LeavingIce));

        var sentOff = match.Home.Players[4];
        // He is sent off before changing teams, so the count of players sent off has to move along
        // with him.
        sentOff.IsDeleted = true;
        sentOff.Team = match.Away;
        Assert.Equal((0, 1), (TeamsController.GetDeletedPlayers(match.Home), TeamsController.GetDeletedPlayers(match.Away)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheTeamsCountTheirPuckHoldersThePlayersStillToLeaveTheIceAndThoseSentOff(int seed)
    {
        var script = new Random(seed);
        var players = match.Teams.AllPlayers.ToArray();
        for (var change = 0; change < 2000; change++)
        {
            var player = players[script.Next(players.Length)];
            // When a guard fails, no case matches and nothing changes, but the counts are still
            // checked. The guards on the first three cases keep a sent-off player from being given
            // the puck, and a puck holder from being sent off.
            switch (script.Next(8))
            {
                case 0 when !player.IsDeleted:
                    player.HasPossession = script.Next(2) == 0;
                    break;
                case 1 when !player.IsDeleted:
                    player.IsTransitionPossession = script.Next(2) == 0;
                    break;
                case 2 when !player.HasPossession && !player.IsTransitionPossession:
                    player.IsDeleted = script.Next(2) == 0;
                    break;
                case 3:
                    player.IsOnTheBench = script.Next(2) == 0;
                    break;
                case 4:
                    // The upper bounds are exclusive, so columns run from 1 to 28 and rows from 1
                    // to 13. The cell may already be taken, which brings in changes to a second
                    // player.
                    match.Place(player, script.Next(1, 29), script.Next(1, 14));
                    break;
                case 5:
                    SimulationUtil.UnConnectPlayerFromCell(player);
                    break;
                case 6:
                    match.Status.GamePaused = script.Next(2) == 0;
                    MatchStepper.Move(match.Status, match.Teams, MatchFixture.StepSeconds60);
                    break;
                case 7:
                    // Moves the player from the cell's side, a second way onto a cell that has to
                    // keep the counts as well.
                    match.Rink.GetCell(script.Next(1, 29), script.Next(1, 14)).MovePlayerHere(player);
                    break;
            }

            foreach (var team in new[] { match.Home, match.Away })
            {
                // A player with both flags set counts once, so clearing one of them must not lower
                // the count while the other remains.
                Assert.Equal(team.Players.Count(p => p.HasPossession || p.IsTransitionPossession), team.PuckHolders);
                // Being off the ice is not enough to be counted; he must still have the puck or a
                // cell, so the count falls to zero once the frame has cleared both.
                Assert.Equal(team.Players.Count(p => !p.IsOnIce && (p.HasPossession || p.Cell is not null)), team.LeavingIce);
                Assert.Equal(team.Players.Count(p => p.IsDeleted), TeamsController.GetDeletedPlayers(team));
            }
        }
    }
}
