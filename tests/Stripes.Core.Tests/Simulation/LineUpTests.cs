/*
 * Checks where LineUps puts both teams for the opening, for face-offs and for penalty shots. The
 * generators work on one team at a time and read who has the puck, so the tests set possession
 * first and then line up home before away. A spot such as the centre has a cell object of its own
 * besides the grid cell with the same coordinates. That lets the puck carrier and an opposing
 * forward stand at one position without sharing a cell, which is why many checks compare cell
 * identity instead of coordinates.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class LineUpTests
{
    private readonly MatchFixture match = new();

    [Fact]
    public void TheStartLineUpPutsTwoLinesAndTheCarrierOnTheCentreSpot()
    {
        match.Away.SetPossession(true);

        LineUps.GenerateStartLineUp(match.Home, match.Rink);
        LineUps.GenerateStartLineUp(match.Away, match.Rink);

        // Away columns mirror home columns as 29 minus x: 2 becomes 27, 5 becomes 24 and 14
        // becomes 15. The away carrier is the exception, standing at 14x7 on the centre spot
        // instead of 15x7.
        Assert.Equal(["2x7", "5x4", "5x10", "14x3", "14x12", "14x7"], match.Home.Players.Select(p => p.Cell!.ToString()));
        Assert.Equal(["27x7", "24x4", "24x10", "15x3", "15x12", "14x7"], match.Away.Players.Select(p => p.Cell!.ToString()));
        Assert.Same(match.Rink.Info.MiddleCell, match.Away.Players[5].Cell);
        Assert.False(match.Rink.GetCell(15, 7).HasPlayer());
    }

    [Theory]
    [InlineData(FaceOffPlacementKind.BottomRight)]
    [InlineData(FaceOffPlacementKind.MiddleTopLeft)]
    public void TheFaceOffLineUpPlacesWingersAndDefendersOffTheSpot(FaceOffPlacementKind placement)
    {
        using var _ = match.Random.Use(new SystemRandomSource(9));
        var spot = match.Rink.Info.GetFaceOffCell(placement)!;
        match.Home.SetPossession(true);

        LineUps.GenerateFaceOffLineUp(match.Home, match.Rink, spot);
        LineUps.GenerateFaceOffLineUp(match.Away, match.Rink, spot);

        // Both third forwards have the same coordinates here, but the carrier is on the spot's own
        // cell and his opponent on the grid cell.
        Assert.Same(spot, match.Home.Players[5].Cell);
        Assert.Same(match.Rink.GetCell(spot.X, spot.Y), match.Away.Players[5].Cell);
        // The side is the direction of a team's own half: home defenders stand three columns left
        // of the spot and wingers one, while the away team is placed to the right.
        foreach (var (team, side) in new[] { (match.Home, -1), (match.Away, 1) })
        {
            var defenders = team.Strategy.GetDefenders();
            var wingers = team.Strategy.GetForwards()[..2];
            Assert.All(defenders, d => Assert.Equal(spot.X + (3 * side), d.Cell!.X));
            Assert.All(wingers, w => Assert.Equal(spot.X + side, w.Cell!.X));
            // Rows may be one or two off the spot, so a range is checked. The first of each pair
            // stands above it and the second below.
            Assert.InRange(spot.Y - defenders[0].Cell!.Y, 1, 2);
            Assert.InRange(defenders[1].Cell!.Y - spot.Y, 1, 2);
            Assert.InRange(spot.Y - wingers[0].Cell!.Y, 1, 2);
            Assert.InRange(wingers[1].Cell!.Y - spot.Y, 1, 2);
        }
    }

    // Both third forwards are lined up on the spot's grid cell; the home team lines up first.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AFaceOffLeavesTheSpotsGridCellToTheOtherTeamsThirdForward(bool homeHasPuck, bool carriersThirdForwardInTheBox)
    {
        using var _ = match.Random.Use(new SystemRandomSource(9));
        var spot = match.Rink.Info.GetFaceOffCell(FaceOffPlacementKind.TopLeft)!;
        var (withPuck, other) = homeHasPuck ? (match.Home, match.Away) : (match.Away, match.Home);
        // With his third forward out, the team with the puck needs another carrier on the spot,
        // and the opponent's forward must still get the grid cell.
        withPuck.Players[5].IsDeleted = carriersThirdForwardInTheBox;
        withPuck.SetPossession(true);

        LineUps.GenerateFaceOffLineUp(match.Home, match.Rink, spot);
        LineUps.GenerateFaceOffLineUp(match.Away, match.Rink, spot);
        match.Step();

        Assert.Same(spot, withPuck.GetPlayerWithPuck()!.Cell);
        Assert.Same(other.Players[5], match.Rink.GetCell(spot.X, spot.Y).GetPlayer());
        // A cell returns one player, so this fails if two players were put on the same cell and
        // one displaced the other.
        Assert.All(match.Teams.AllPlayers.Where(p => !p.IsDeleted), p => Assert.Same(p, p.Cell!.GetPlayer()));
    }

    [Fact]
    public void APenaltyShotLeavesTheShooterAndTheOtherGoalkeeper()
    {
        match.Home.SetPossession(true, match.Home.Players[4]);

        LineUps.GeneratePenaltyShotLineUp(match.Home, match.Rink);
        LineUps.GeneratePenaltyShotLineUp(match.Away, match.Rink);

        var onIce = match.Teams.AllPlayers.Where(p => !p.IsOnTheBench).ToList();
        // The expected order is that of AllPlayers, home before away. Everybody else must be on
        // the bench.
        Assert.Equal([match.Home.Players[4], match.Away.Players[0]], onIce);
        Assert.Same(match.Rink.Info.MiddleCell, match.Home.Players[4].Cell);
        Assert.Same(match.Rink.GetCell(27, 7), match.Away.Players[0].Cell);

        // The bench flag must not outlive the penalty shot: the next line-up brings the whole home
        // team back.
        LineUps.GenerateStartLineUp(match.Home, match.Rink);
        Assert.DoesNotContain(match.Home.Players, p => p.IsOnTheBench);
    }

    [Fact]
    public void APenaltyShotGivenWhileTheGoalkeeperHoldsThePuckIsTakenByAForward()
    {
        // The first forward is in the box; the second takes the shot.
        var forwards = match.Home.Strategy.GetForwards();
        forwards[0].IsDeleted = true;
        match.Home.SetPossession(true, match.Home.Players[0]);

        // Lining up the shooter's team also moves possession from the goalkeeper to the forward
        // who takes the shot.
        LineUps.GeneratePenaltyShotLineUp(match.Home, match.Rink);
        LineUps.GeneratePenaltyShotLineUp(match.Away, match.Rink);

        var shooter = forwards[1];
        Assert.Equal([shooter, match.Away.Players[0]], match.Teams.AllPlayers.Where(p => !p.IsOnTheBench && !p.IsDeleted));
        Assert.True(shooter.HasPossession);
        Assert.False(match.Home.Players[0].HasPossession);
        Assert.Same(match.Rink.Info.MiddleCell, shooter.Cell);
    }

    /// <summary>
    /// The counts sit just outside the accepted range of one to three, so an empty column is
    /// refused as well as one that is too full.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AColumnTakesOneToThreePlayers(int count) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => LineUps.LineUpPlayersInRow(match.Home.Players[..count], 10, match.Rink));
}
