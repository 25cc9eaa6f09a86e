/*
 * Checks the rink's grid and everything derived from it: neighbours, rectangles, free cells,
 * zones, face-off spots, offside, shot targets and screen positions. The grid has columns 0 to 29
 * and rows 0 to 14; the home team plays toward the high columns and the away team toward the low
 * ones, so values for one end are often 29 minus those for the other. Most tests read the rink of
 * the shared match after placing players, while those about arenas build a rink of their own or
 * only choose a name. Tests that draw random cells or arenas seed the source first.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

public class RinkTests
{
    private readonly MatchFixture match = new();

    private IceRink Rink => match.Rink;

    /// <summary>
    /// The order is column by column, with rows rising in each. Cell 1x3 loses column 0 to the
    /// boards and 1x2 to the cut corner, which leaves four neighbours; 15x13 loses row 14. The
    /// corner cell 0x0 has none.
    /// </summary>
    [Theory]
    [InlineData(14, 7, "13x6 13x7 13x8 14x6 14x8 15x6 15x7 15x8")]
    [InlineData(1, 3, "1x4 2x2 2x3 2x4")]
    [InlineData(28, 11, "27x10 27x11 27x12 28x10")]
    [InlineData(2, 2, "1x3 2x3 3x1 3x2 3x3")]
    [InlineData(0, 0, "")]
    [InlineData(15, 13, "14x12 14x13 15x12 16x12 16x13")]
    public void NeighboursSkipTheBoardsAndTheCutCornersInVisitingOrder(int x, int y, string expected)
    {
        var neighbours = Rink.GetNeighbourCells(Rink.GetCell(x, y));

        Assert.Equal(expected, string.Join(' ', neighbours.Select(c => c.ToString())));
        // The second call must return the same object: the neighbours are kept and not built
        // again, so a caller must not change them.
        Assert.Same(neighbours, Rink.GetNeighbourCells(Rink.GetCell(x, y)));
    }

    /// <summary>
    /// Only the columns are turned round, not the rows: 14x7 begins with 15x6 instead of 13x6,
    /// where a full mirror image would begin with 15x8. Code that takes the first of several equal
    /// cells depends on this order.
    /// </summary>
    [Theory]
    [InlineData(14, 7, "15x6 15x7 15x8 14x6 14x8 13x6 13x7 13x8")]
    [InlineData(1, 3, "2x2 2x3 2x4 1x4")]
    [InlineData(28, 11, "28x10 27x10 27x11 27x12")]
    [InlineData(2, 2, "3x1 3x2 3x3 2x3 1x3")]
    [InlineData(0, 0, "")]
    public void SeenFromTheRightEndTheNeighboursComeInReversedColumnsWithTheirRowsInOrder(int x, int y, string expected)
    {
        var cell = Rink.GetCell(x, y);
        var neighbours = Rink.GetNeighbourCells(cell, TeamPlacement.Right);

        Assert.Equal(expected, string.Join(' ', neighbours.Select(c => c.ToString())));
        Assert.Same(neighbours, Rink.GetNeighbourCells(cell, TeamPlacement.Right));
        // The call without a placement and the one for the left end share one list.
        Assert.Same(Rink.GetNeighbourCells(cell), Rink.GetNeighbourCells(cell, TeamPlacement.Left));
    }

    [Fact]
    public void TheRunsOfTheNeighboursAreTheCellsBehindLevelAndAheadOfEveryCellForEitherEnd()
    {
        // Every grid cell, and cells off the grid beside the boards, as the shot targets of an arena may be.
        var cells = Rink.AllCells.Concat([new IceRinkCell(-1, 7, default), new IceRinkCell(30, 14, default), new IceRinkCell(15, -1, default)]);
        foreach (var cell in cells)
        {
            foreach (var placement in new[] { TeamPlacement.Left, TeamPlacement.Right })
            {
                var neighbours = Rink.GetNeighbours(cell, placement);
                var all = neighbours.ToArray();
                // Gives -1 behind, 0 level and 1 ahead, seen in the direction of play. For a cell
                // in column 14, a neighbour in column 13 is behind for the left end and ahead for
                // the right.
                int Ahead(IceRinkCell c) => Math.Sign(c.X - cell.X) * (placement == TeamPlacement.Left ? 1 : -1);

                // Each run is compared in order with a plain filter over the whole list, so it
                // must hold the right cells and also keep their sequence.
                Assert.Equal(all.Where(c => Ahead(c) < 0), neighbours.Behind.ToArray());
                Assert.Equal(all.Where(c => Ahead(c) <= 0), neighbours.BehindOrLevel.ToArray());
                Assert.Equal(all.Where(c => Ahead(c) >= 0), neighbours.AheadOrLevel.ToArray());
                Assert.Equal(all.Where(c => Ahead(c) > 0), neighbours.Ahead.ToArray());
                // A run can be cut again: the part ahead of ahead-or-level is ahead, and the
                // ahead-or-level part of behind-or-level is the cell's own column.
                Assert.Equal(all.Where(c => Ahead(c) > 0), neighbours.AheadOrLevel.Ahead.ToArray());
                Assert.Equal(all.Where(c => Ahead(c) == 0), neighbours.BehindOrLevel.AheadOrLevel.ToArray());
            }
        }
    }

    /// <summary>
    /// The value is a column: 17 stays 17 for the home team and becomes 29 - 17 = 12 for the away
    /// team.
    /// </summary>
    [Fact]
    public void ColumnsAreMirroredForTheTeamPlacedRight()
    {
        Assert.Equal(17, IceRink.GetIceRinkRow(17, match.Home));
        Assert.Equal(12, IceRink.GetIceRinkRow(17, match.Away));
    }

    [Fact]
    public void ARectangleOrdersItsColumnsAndClampsPoints()
    {
        // The arguments are two columns and then two rows; the columns are given in falling order
        // here and have to be swapped.
        var rect = new IceRinkRect(29, 12, 3, 9);

        Assert.Equal((12, 29), (rect.XMin, rect.XMax));
        Assert.True(rect.IsAcceptable(12, 9));
        Assert.False(rect.IsAcceptable(11, 9));
        // Points outside move to the nearest bound: column 0 to 12 and row -4 to 3.
        Assert.Equal((12, 3), (rect.GetClosestPointToX(0), rect.GetClosestPointToY(-4)));
        // The middle is rounded down: (12 + 29) / 2 is 20.5 and gives 20, while (3 + 9) / 2 is
        // exactly 6.
        Assert.Equal("20x6", rect.GetMiddleCell(Rink).ToString());
        Assert.Equal((20, 6), (rect.MiddleX, rect.MiddleY));
        // A rectangle made without arguments covers the whole grid.
        Assert.Equal((0, 29, 0, 14), (new IceRinkRect().XMin, new IceRinkRect().XMax, new IceRinkRect().YMin, new IceRinkRect().YMax));
    }

    /// <summary>
    /// The rows test both bounds, the cells just past them and negative values. The last one uses
    /// the extremes of int, where a check made by subtracting a bound could wrap round and answer
    /// true.
    /// </summary>
    [Theory]
    [InlineData(12, 3, true)]
    [InlineData(29, 9, true)]
    [InlineData(20, 6, true)]
    [InlineData(11, 6, false)]
    [InlineData(30, 6, false)]
    [InlineData(20, 2, false)]
    [InlineData(20, 10, false)]
    [InlineData(-1, 6, false)]
    [InlineData(20, -5, false)]
    [InlineData(int.MinValue, int.MaxValue, false)]
    public void ARectangleHoldsTheCellsWithinItsBoundsBothIncluded(int x, int y, bool inside)
    {
        var rect = new IceRinkRect(29, 12, 3, 9);

        Assert.Equal(inside, rect.IsAcceptable(x, y));
        // The two single-axis checks are compared with plain range patterns, so a fault in one
        // axis is not hidden by the other.
        Assert.Equal((x is >= 12 and <= 29, y is >= 3 and <= 9), (rect.ContainsX(x), rect.ContainsY(y)));

        // Rows given the wrong way round hold nothing; a single cell holds itself.
        Assert.False(new IceRinkRect(0, 29, 9, 3).IsAcceptable(x, 6));
        Assert.Equal(x == 20 && y == 6, new IceRinkRect(20, 20, 6, 6).IsAcceptable(x, y));
    }

    /// <summary>
    /// The upper bounds are left out of the draw: columns 5 to 6 give only 5, and rows 3 to 5 give
    /// 3 and 4. This differs from IsAcceptable, which includes them.
    /// </summary>
    [Fact]
    public void AFreeCellIsDrawnWithoutTheRectanglesLastColumnAndRow()
    {
        using var _ = match.Random.Use(new SystemRandomSource(2));
        var cells = Enumerable.Range(0, 200).Select(_ => Rink.GetAnyFreeCellInRect(new IceRinkRect(5, 6, 3, 5))).ToList();

        Assert.All(cells, c => Assert.Equal(5, c.X));
        // With 200 draws over two rows, both are expected to turn up, so this also shows that the
        // draw does not stick to one cell.
        Assert.Equal([3, 4], cells.Select(c => c.Y).Distinct().Order());
    }

    [Fact]
    public void WhenEveryCellIsTakenTheSearchLogsAndReturnsATakenCell()
    {
        match.Place(match.Home.Players[1], 5, 3);

        // With the last column and row left out, the rectangle holds the single cell 5x3, and that
        // one is taken.
        var cell = Rink.GetAnyFreeCellInRect(new IceRinkRect(5, 6, 3, 4));

        // The search neither throws nor returns null when it fails, so a caller that needs a free
        // cell has to check the result.
        Assert.True(cell.HasPlayer());
        Assert.Contains("Cannot find free cell in target pitch rect", match.Log.Errors);
    }

    [Fact]
    public void TheClosestFreeCellIsANeighbourUnlessAllAreTaken()
    {
        match.Place(match.Home.Players[1], 10, 7);
        // 9x6 is the first neighbour of 10x7 in visiting order, and it is free.
        Assert.Equal("9x6", IceRink.GetClosestFreeCellTo(Rink.GetCell(10, 7), Rink).ToString());

        var others = match.Teams.AllPlayers.Where(p => p != match.Home.Players[1]).ToList();
        // Zip stops at the shorter sequence, so the eight neighbours each get one player and the
        // remaining players stay where they are.
        foreach (var (cell, player) in Rink.GetNeighbourCells(Rink.GetCell(10, 7)).Zip(others))
        {
            match.Place(player, cell.X, cell.Y);
        }

        using var _ = match.Random.Use(new SystemRandomSource(1));
        var free = IceRink.GetClosestFreeCellTo(Rink.GetCell(10, 7), Rink);
        Assert.False(free.HasPlayer());
        // The cell itself and its whole ring are taken, so a free cell has to be at least two
        // away.
        Assert.True(free.GetDistance(10, 7) >= 2);
    }

    /// <summary>
    /// The neutral zone is columns 12 to 17. The left team attacks from 18 upward and the right
    /// team from 11 downward, so the rows test the first column on each side of the limits.
    /// </summary>
    [Theory]
    [InlineData(18, TeamPlacement.Left, true)]
    [InlineData(18, TeamPlacement.Right, false)]
    [InlineData(11, TeamPlacement.Right, true)]
    [InlineData(12, TeamPlacement.Left, false)]
    [InlineData(12, TeamPlacement.Right, false)]
    public void AttackZonesLieBeyondTheNeutralZone(int column, TeamPlacement placement, bool attack)
    {
        Assert.Equal(attack, Rink.Info.IsAttackZone(Rink.GetCell(column, 7), placement));
        Assert.Equal(column is >= 12 and <= 17, Rink.Info.IsInNeutralZone(Rink.GetCell(column, 7)));
    }

    /// <summary>
    /// Both players stand in column 20, yet it is the attack zone for one and the defend zone for
    /// the other: the team's direction decides, not the column alone.
    /// </summary>
    [Fact]
    public void ZonesForAPlayerFollowItsTeamsDirection()
    {
        var forward = match.Place(match.Home.Players[3], 20, 7);
        var defender = match.Place(match.Away.Players[1], 20, 8);

        Assert.True(match.Rink.Info.IsInAttackZone(forward));
        Assert.True(match.Rink.Info.IsInDefendZone(defender));
        Assert.False(match.Rink.Info.IsInDefendZone(forward));
    }

    /// <summary>
    /// The spots are symmetrical: columns 7 and 22, and 13 and 16, each add up to 29, and rows 4
    /// and 10 lie three rows to either side of row 7.
    /// </summary>
    [Theory]
    [InlineData(FaceOffPlacementKind.TopLeft, "7x10")]
    [InlineData(FaceOffPlacementKind.BottomLeft, "7x4")]
    [InlineData(FaceOffPlacementKind.TopRight, "22x10")]
    [InlineData(FaceOffPlacementKind.BottomRight, "22x4")]
    [InlineData(FaceOffPlacementKind.MiddleTopLeft, "13x10")]
    [InlineData(FaceOffPlacementKind.MiddleBottomLeft, "13x4")]
    [InlineData(FaceOffPlacementKind.MiddleTopRight, "16x10")]
    [InlineData(FaceOffPlacementKind.MiddleBottomRight, "16x4")]
    public void EveryPlacementHasItsFaceOffSpot(FaceOffPlacementKind kind, string cell) =>
        Assert.Equal(cell, Rink.Info.GetFaceOffCell(kind)!.ToString());

    [Fact]
    public void NoPlacementHasNoSpotAndAnUnknownOneIsOutOfRange()
    {
        // None is a valid argument and gives null, so callers have to handle it; only a value
        // outside the cases throws.
        Assert.Null(Rink.Info.GetFaceOffCell(FaceOffPlacementKind.None));
        Assert.Equal("placementKind", Assert.Throws<ArgumentOutOfRangeException>(() => Rink.Info.GetFaceOffCell((FaceOffPlacementKind)9)).ParamName);
    }

    /// <summary>
    /// The column comes from the team's direction and the row from the half the player is in. Home
    /// in row 9 gets row 10 and away in row 5 gets row 4, although both stand in column 20; attack
    /// and defend spots swap ends between the teams.
    /// </summary>
    [Fact]
    public void FaceOffsAfterCallsUseTheZoneAndHalfOfThePlayer()
    {
        var homeCarrier = match.Place(match.Home.Players[3], 20, 9);
        var awayPlayer = match.Place(match.Away.Players[3], 20, 5);

        Assert.Equal("22x10", Rink.Info.GetAttackFaceOffCell(homeCarrier).ToString());
        Assert.Equal("7x4", Rink.Info.GetAttackFaceOffCell(awayPlayer).ToString());
        Assert.Equal("7x10", Rink.Info.GetDefendFaceOffCell(homeCarrier).ToString());
        Assert.Equal("22x4", Rink.Info.GetDefendFaceOffCell(awayPlayer).ToString());
        // After an offside, play resumes in the neutral zone beside the zone under attack: column
        // 16 for the home team and 13 for the away team.
        Assert.Equal("16x10", Rink.Info.GetOffsideResumeCell(homeCarrier).ToString());
        Assert.Equal("13x4", Rink.Info.GetOffsideResumeCell(awayPlayer).ToString());
    }

    [Fact]
    public void OffsideDependsOnWhereThePuckCarrierIs()
    {
        var ahead = match.Place(match.Home.Players[4], 20, 7);
        var carrier = match.Place(match.Home.Players[3], 15, 7);
        var target = Rink.GetCell(19, 5);

        // Nobody has possession yet, and a player in the attack zone already counts as offside.
        Assert.True(Rink.Info.IsInOffside(ahead));
        Assert.True(Rink.Info.IsGoToOffside(ahead, target));

        match.Home.SetPossession(true, carrier);
        Assert.True(Rink.Info.IsInOffside(ahead));
        Assert.True(Rink.Info.IsGoToOffside(ahead, target));

        // Once the carrier is in the zone himself, in column 19, his team-mates may be there and
        // may move within it.
        match.Place(carrier, 19, 7);
        Assert.False(Rink.Info.IsInOffside(ahead));
        Assert.False(Rink.Info.IsGoToOffside(ahead, target));
    }

    [Fact]
    public void TheShotTargetsAreBusyAndTheGoalLineIsBeyondThem()
    {
        // The targets are marked busy with nobody on them, which keeps players from choosing these
        // cells to move to.
        Assert.True(Rink.GetCell(2, 7).Busy);
        Assert.True(Rink.GetCell(27, 7).Busy);
        // The target for a team is the one at its own end: the away team defends the right end, so
        // it gets column 27.
        Assert.Same(Rink.GetCell(27, 7), Rink.Info.GetShotTargetPosition(match.Away));
        var deep = match.Place(match.Home.Players[3], 28, 6);

        Assert.True(Rink.Info.IsCrossedGoalLine(deep, match.Teams));
        // Place moves the same player one column back and returns him. Level with the target in
        // column 27 is not yet across; column 28 is.
        Assert.False(Rink.Info.IsCrossedGoalLine(match.Place(deep, 27, 6), match.Teams));
    }

    [Fact]
    public void ArenasWithTheirOwnTargetsKeepThemApartFromTheGrid()
    {
        var arena = new IceRink("Sprites/Hockey/Arena/8/8", MatchSession.CellSize, new SystemRandomSource(1), new Stripes.Engine.Logging.Log());

        // In this arena the shot target is a cell of its own outside the grid, so code that needs
        // the grid cell has to ask for the real one.
        Assert.NotSame(arena.GetCell(27, 7), arena.Info.RightShotTargetPosition);
        Assert.Same(arena.GetCell(27, 7), arena.Info.GetRealRightShotTargetPosition(arena));
        // The neutral zone is wider here, columns 10 to 19 instead of 12 to 17, so zone limits
        // have to be read from the rink's Info.
        Assert.Equal((10, 19), (arena.Info.NeutralZoneLeft, arena.Info.NeutralZoneRight));
        Assert.Throws<ArgumentException>(() => new IceRink("Sprites/Hockey/Arena/2/2", 17, new SystemRandomSource(1), new Stripes.Engine.Logging.Log()));
    }

    [Theory]
    [InlineData(GameType.Street, "Sprites/Hockey/Arena/10/10 Sprites/Hockey/Arena/11/11")]
    [InlineData(GameType.Division2, "Sprites/Hockey/Arena/10/10 Sprites/Hockey/Arena/11/11")]
    [InlineData(GameType.Division1, "Sprites/Hockey/Arena/1/1 Sprites/Hockey/Arena/6/6 Sprites/Hockey/Arena/8/8")]
    [InlineData(GameType.WorldCup, "Sprites/Hockey/Arena/1/1 Sprites/Hockey/Arena/6/6 Sprites/Hockey/Arena/8/8")]
    public void TheArenaFitsTheKindOfMatch(GameType type, string arenas)
    {
        using var _ = match.Random.Use(new SystemRandomSource(8));
        // Sixty seeded draws are reduced to the distinct names in sorted order, so the test checks
        // the set of possible arenas and not how often each comes up.
        var chosen = Enumerable.Range(0, 60).Select(_ => IceRink.ChooseArena(match.Random, type)).Distinct().Order();

        Assert.Equal(arenas, string.Join(' ', chosen));
    }

    [Fact]
    public void CellsAreLaidOutFromTheBottomLeftAndTheMiddleSpotIsTheCentre()
    {
        var size = MatchSession.CellSize;

        // Positions are measured from the middle in cell sizes: 30 columns reach from -14.5 to
        // 14.5 and 15 rows from 7 to -7. With y growing downward on the screen, row 0 is at the
        // bottom.
        Assert.Equal(new System.Numerics.Vector2(-14.5f * size, 7 * size), Rink.GetCell(0, 0).DisplayPosition);
        Assert.Equal(new System.Numerics.Vector2(14.5f * size, -7 * size), Rink.GetCell(29, 14).DisplayPosition);
        // The middle lies between columns 14 and 15, so the middle spot has a position that no
        // grid cell has.
        Assert.Equal(System.Numerics.Vector2.Zero, Rink.Info.MiddleCell.DisplayPosition);
        // The two minus signs cancel: the spot lies 62.4 / 17, or about 3.67, cells below the
        // middle. That is no whole number of cells, so it is drawn off the centre of any row.
        Assert.Equal(-62.4f * size / 17f * -1, Rink.Info.BottomLeftFaceOffCell.DisplayPosition.Y, 3);
    }
}
