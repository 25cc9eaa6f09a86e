using System.Numerics;
using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Simulation.Rink;

/// <summary>
/// The rink as a grid of 30 × 15 cells with the chosen arena's geometry, and the cell queries the
/// strategies use: neighbours, free cells, mirrored columns.
/// </summary>
public sealed class IceRink
{
    public const int Width = 30;
    public const int Height = 15;

    private readonly IceRinkCell[][] pitchCells;
    private readonly Log log;

    public IceRink(string iceRinkSprite, float cellSize, IRandomSource random, Log log)
    {
        if (!ArenaGeometry.Arenas.TryGetValue(iceRinkSprite, out var geometry))
        {
            throw new ArgumentException($"Unknown arena picture {iceRinkSprite}", nameof(iceRinkSprite));
        }

        ArenaSprite = iceRinkSprite;
        CellSize = cellSize;
        Random = random;
        this.log = log;
        pitchCells = new IceRinkCell[Width][];
        for (var x = 0; x < Width; x++)
        {
            pitchCells[x] = new IceRinkCell[Height];
            for (var y = 0; y < Height; y++)
            {
                pitchCells[x][y] = new IceRinkCell(x, y, CellPosition(x, y));
            }
        }

        Info = BuildInfo(geometry);
        GetCell(2, 7).Busy = true;
        GetCell(27, 7).Busy = true;
    }

    public string ArenaSprite { get; }

    /// <summary>Display size of one cell in canvas units.</summary>
    public float CellSize { get; }

    public IceRinkInfo Info { get; }

    /// <summary>The match's random source, for the draws of places on the rink.</summary>
    public IRandomSource Random { get; }

    /// <summary>The picture for the kind of match: small rinks for the street and the lower divisions, arenas for the top.</summary>
    public static string ChooseArena(IRandomSource random, GameType gameType) => gameType switch
    {
        GameType.Street or GameType.Division3 or GameType.Division2 => Utils.TakeRandom(random, ArenaGeometry.SmallArenas),
        GameType.Division1 or GameType.WorldCup => Utils.TakeRandom(random, ArenaGeometry.BigArenas),
        _ => throw new ArgumentException($"Unknown game type {gameType}", nameof(gameType)),
    };

    public static bool IsValidCell(int x, int y) => x is >= 0 and < Width && y is >= 0 and < Height;

    public IEnumerable<IceRinkCell> AllCells => pitchCells.SelectMany(column => column);

    public IceRinkCell GetCell(int x, int y) => pitchCells[x][y];

    /// <summary>The playable cells around a cell: never the boards (outer ring), never the cut corners.</summary>
    public IceRinkCell[] GetNeighbourCells(IceRinkCell cell)
    {
        // Kept on the cell, for this rink: the strategies ask for neighbours many times in every step.
        if (cell.Neighbours.Rink == this && cell.Neighbours.Cells is { } cached)
        {
            return cached;
        }

        cached = CollectNeighbours(cell, fromColumn: -1, toColumn: 1);
        cell.Neighbours = (this, cached);
        return cached;
    }

    /// <summary>
    /// The neighbours seen from a team's own end: unchanged for the team placed left, columns reversed (rows
    /// kept in order) for the team placed right, so that ties between candidates break alike at both ends.
    /// </summary>
    public IceRinkCell[] GetNeighbourCells(IceRinkCell cell, TeamPlacement placement)
    {
        if (placement == TeamPlacement.Left)
        {
            return GetNeighbourCells(cell);
        }

        if (cell.MirroredNeighbours.Rink == this && cell.MirroredNeighbours.Cells is { } cached)
        {
            return cached;
        }

        cached = CollectNeighbours(cell, fromColumn: 1, toColumn: -1);
        cell.MirroredNeighbours = (this, cached);
        return cached;
    }

    public IceRinkCell[] GetCells(IceRinkCell cell, Func<IceRinkCell, bool> test) =>
        GetNeighbourCells(cell).Where(test).ToArray();

    /// <summary>A random free cell of the rectangle; its last column and row are never drawn. After 100 tries the last cell is taken anyway.</summary>
    public IceRinkCell GetAnyFreeCellInRect(IceRinkRect rect)
    {
        IceRinkCell cell = null!;
        for (var attempt = 0; attempt < 100; attempt++)
        {
            cell = GetCell(Random.Next(rect.XMin, rect.XMax), Random.Next(rect.YMin, rect.YMax));
            // A cell another player is skating onto counts as taken.
            if (!cell.HasPlayer() && !cell.Busy)
            {
                return cell;
            }
        }

        log.Error("Cannot find free cell in target pitch rect");
        return cell;
    }

    /// <summary>The column as seen from the team's own end.</summary>
    public static int GetIceRinkRow(int row, Team team) => team.Placement == TeamPlacement.Left ? row : Width - 1 - row;

    /// <summary>A free cell next to the source, walking at random until one is found.</summary>
    public static IceRinkCell GetClosestFreeCellTo(IceRinkCell sourceCell, IceRink iceRink)
    {
        var source = iceRink.GetCell(sourceCell.X, sourceCell.Y);
        var current = source;
        while (true)
        {
            if (current != source && !current.HasPlayer())
            {
                return current;
            }

            var neighbours = iceRink.GetNeighbourCells(current);
            foreach (var neighbour in neighbours)
            {
                if (neighbour != source && !neighbour.HasPlayer())
                {
                    return neighbour;
                }
            }

            current = Utils.TakeRandom(iceRink.Random, neighbours);
        }
    }

    // Column by column in the given direction, each column from the bottom row up. Every match has a new
    // rink, so every cell's neighbours are collected afresh: plainly, without sorting.
    private IceRinkCell[] CollectNeighbours(IceRinkCell cell, int fromColumn, int toColumn)
    {
        var neighbours = new IceRinkCell[8];
        var count = 0;
        var step = fromColumn <= toColumn ? 1 : -1;
        for (var dx = fromColumn; dx != toColumn + step; dx += step)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                var x = cell.X + dx;
                var y = cell.Y + dy;
                if ((dx != 0 || dy != 0) && IsPlayable(x, y))
                {
                    neighbours[count++] = GetCell(x, y);
                }
            }
        }

        return count == neighbours.Length ? neighbours : neighbours[..count];
    }

    private static bool IsPlayable(int x, int y)
    {
        if (x < 1 || x > 28 || y < 1 || y > 13)
        {
            return false;
        }

        return x switch
        {
            1 or 28 => y is >= 3 and <= 11,
            2 or 27 => y is >= 2 and <= 12,
            _ => true,
        };
    }

    /// <summary>A grid cell's place: the pitch area is 29 × 14 cells, centred, with row 0 at the bottom.</summary>
    private Vector2 CellPosition(int x, int y) => new((x - 14.5f) * CellSize, (7 - y) * CellSize);

    private IceRinkInfo BuildInfo(ArenaGeometry geometry)
    {
        IceRinkCell Cell(Spot spot) => new(spot.X, spot.Y, spot.Display(CellSize));
        IceRinkCell Target(Spot? spot, int x) => spot is null ? GetCell(x, 7) : Cell(spot);
        return new IceRinkInfo
        {
            MiddleCell = new IceRinkCell(14, 7, Vector2.Zero),
            BottomLeftFaceOffCell = Cell(geometry.BottomLeftFaceOff),
            TopLeftFaceOffCell = Cell(geometry.TopLeftFaceOff),
            BottomRightFaceOffCell = Cell(geometry.BottomRightFaceOff),
            TopRightFaceOffCell = Cell(geometry.TopRightFaceOff),
            BottomLeftOffsideCell = Cell(geometry.BottomLeftOffside),
            TopLeftOffsideCell = Cell(geometry.TopLeftOffside),
            BottomRightOffsideCell = Cell(geometry.BottomRightOffside),
            TopRightOffsideCell = Cell(geometry.TopRightOffside),
            LeftShotTargetPosition = Target(geometry.LeftShotTarget, 2),
            RightShotTargetPosition = Target(geometry.RightShotTarget, 27),
            NeutralZoneLeft = geometry.NeutralZoneLeft,
            NeutralZoneRight = geometry.NeutralZoneRight,
        };
    }
}
