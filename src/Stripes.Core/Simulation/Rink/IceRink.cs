using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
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

    // The cells by grid index (x * Height + y): one array a match rather than one a column.
    private readonly IceRinkCell[] flatCells;
    private Dictionary<(IceRinkCell, TeamPlacement), IceRinkCell[]>? neighbourArrays;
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
        flatCells = BuildCells(cellSize);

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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsValidCell(int x, int y) => (uint)x < Width && (uint)y < Height;

    /// <summary>Column by column, each from the bottom row up.</summary>
    public IEnumerable<IceRinkCell> AllCells => Array.AsReadOnly(flatCells);

    public IceRinkCell GetCell(int x, int y)
    {
        if (!IsValidCell(x, y))
        {
            ThrowOffTheGrid(x, y);
        }

        return flatCells[(x * Height) + y];
    }

    /// <summary>The playable cells around a cell: never the boards (outer ring), never the cut corners.</summary>
    public IceRinkCell[] GetNeighbourCells(IceRinkCell cell) => GetNeighbourCells(cell, TeamPlacement.Left);

    /// <summary>
    /// The neighbours seen from a team's own end: unchanged for the team placed left, columns reversed (rows
    /// kept in order) for the team placed right, so that ties between candidates break alike at both ends.
    /// </summary>
    public IceRinkCell[] GetNeighbourCells(IceRinkCell cell, TeamPlacement placement)
    {
        // Made once a cell and end, for this rink; the strategies walk the shared table instead.
        var arrays = neighbourArrays ??= new Dictionary<(IceRinkCell, TeamPlacement), IceRinkCell[]>();
        if (!arrays.TryGetValue((cell, placement), out var cached))
        {
            cached = GetNeighbours(cell, placement).ToArray();
            arrays.Add((cell, placement), cached);
        }

        return cached;
    }

    /// <summary>
    /// The cells of <see cref="GetNeighbourCells(IceRinkCell, TeamPlacement)"/>, in the same order, without an
    /// array: the strategies walk neighbours many times in every step.
    /// </summary>
    // Inlined into every neighbour walk of the strategies; a cell off the grid is rare and made apart.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public NeighbourList GetNeighbours(IceRinkCell cell, TeamPlacement placement)
    {
        var x = cell.X;
        var y = cell.Y;
        if (!IsValidCell(x, y))
        {
            return GetNeighboursOffTheGrid(x, y, placement);
        }

        var slot = NeighbourTable.Slot(x, y, placement);
        var runs = NeighbourTable.Runs[slot];
        return new NeighbourList(flatCells, NeighbourTable.Indices.AsSpan(slot * 8, runs & 0xFF), (runs >> 8) & 0xFF, runs >> 16);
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

    // Column by column from the team's own end, each column from the bottom row up: the columns are
    // reversed for the team placed right, the rows kept in order. As grid indices (x * Height + y).
    private static short[] CollectNeighbourIndices(int cellX, int cellY, TeamPlacement placement)
    {
        var neighbours = new List<short>(8);
        var (fromColumn, toColumn) = placement == TeamPlacement.Left ? (-1, 1) : (1, -1);
        var step = fromColumn <= toColumn ? 1 : -1;
        for (var dx = fromColumn; dx != toColumn + step; dx += step)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                var x = cellX + dx;
                var y = cellY + dy;
                if ((dx != 0 || dy != 0) && IsPlayable(x, y))
                {
                    neighbours.Add((short)((x * Height) + y));
                }
            }
        }

        return [.. neighbours];
    }

    // Apart, so that the cell lookup stays small enough to be inlined.
    [DoesNotReturn]
    private static void ThrowOffTheGrid(int x, int y) => throw new ArgumentOutOfRangeException(nameof(x), $"No cell {x}x{y} on the rink");

    private NeighbourList GetNeighboursOffTheGrid(int x, int y, TeamPlacement placement)
    {
        var outside = CollectNeighbours(x, y, placement);
        var behind = Array.FindAll(outside, cell => placement == TeamPlacement.Left ? cell.X < x : cell.X > x).Length;
        var level = Array.FindAll(outside, cell => cell.X == x).Length;
        return new NeighbourList(outside, NeighbourTable.Identity.AsSpan(0, outside.Length), behind, level);
    }

    private IceRinkCell[] CollectNeighbours(int x, int y, TeamPlacement placement) =>
        Array.ConvertAll(CollectNeighbourIndices(x, y, placement), index => flatCells[index]);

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

    /// <summary>
    /// The grid's cells by grid index. A cell's place: the pitch area is 29 × 14 cells, centred, with row 0 at
    /// the bottom.
    /// </summary>
    // Every match makes its own cells, as the match writes on them.
    private static IceRinkCell[] BuildCells(float cellSize)
    {
        var cells = new IceRinkCell[Width * Height];
        var index = 0;
        for (var x = 0; x < Width; x++)
        {
            var left = (x - 14.5f) * cellSize;
            for (var y = 0; y < Height; y++)
            {
                cells[index++] = new IceRinkCell(x, y, new Vector2(left, (7 - y) * cellSize));
            }
        }

        return cells;
    }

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

    /// <summary>
    /// A cell's neighbours as <see cref="GetNeighbours"/> gives them: walked with foreach, or copied. Seen
    /// from the team's own end they come column by column, so the cells behind the cell's column, in it, and
    /// ahead of it are each a run of the list: a walk that wants one direction takes its run instead of
    /// testing every cell.
    /// </summary>
    public readonly ref struct NeighbourList
    {
        private readonly IceRinkCell[] cells;
        private readonly ReadOnlySpan<short> indices;
        private readonly int behind;
        private readonly int level;

        internal NeighbourList(IceRinkCell[] cells, ReadOnlySpan<short> indices, int behind, int level)
        {
            this.cells = cells;
            this.indices = indices;
            this.behind = behind;
            this.level = level;
        }

        public int Length => indices.Length;

        /// <summary>The neighbours in the column behind the cell's.</summary>
        public NeighbourList Behind => new(cells, indices[..behind], behind, 0);

        /// <summary>The neighbours behind the cell or in its column.</summary>
        public NeighbourList BehindOrLevel => new(cells, indices[..(behind + level)], behind, level);

        /// <summary>The neighbours in the cell's column or ahead of it.</summary>
        public NeighbourList AheadOrLevel => new(cells, indices[behind..], 0, level);

        /// <summary>The neighbours in the column ahead of the cell's.</summary>
        public NeighbourList Ahead => new(cells, indices[(behind + level)..], 0, 0);

        public IceRinkCell this[int index] => cells[indices[index]];

        public Enumerator GetEnumerator() => new(cells, indices);

        public IceRinkCell[] ToArray()
        {
            var copy = new IceRinkCell[indices.Length];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = cells[indices[i]];
            }

            return copy;
        }

        public ref struct Enumerator
        {
            private readonly IceRinkCell[] cells;
            private readonly ReadOnlySpan<short> indices;
            private int position;

            internal Enumerator(IceRinkCell[] cells, ReadOnlySpan<short> indices)
            {
                this.cells = cells;
                this.indices = indices;
                position = -1;
            }

            public readonly IceRinkCell Current => cells[indices[position]];

            public bool MoveNext() => ++position < indices.Length;
        }
    }

    /// <summary>
    /// Every grid cell's neighbours, the same on every rink: for each cell and end a slot of eight grid indices,
    /// and the slot's runs packed in one number (count, then how many lie behind, then how many level).
    /// </summary>
    private static class NeighbourTable
    {
        public static readonly short[] Indices = new short[Width * Height * 2 * 8];

        public static readonly int[] Runs = Build();

        public static readonly short[] Identity = [0, 1, 2, 3, 4, 5, 6, 7];

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int Slot(int x, int y, TeamPlacement placement) => ((((x * Height) + y) << 1) | (placement == TeamPlacement.Left ? 0 : 1));

        private static int[] Build()
        {
            var runs = new int[Width * Height * 2];
            for (var x = 0; x < Width; x++)
            {
                for (var y = 0; y < Height; y++)
                {
                    foreach (var placement in new[] { TeamPlacement.Left, TeamPlacement.Right })
                    {
                        var slot = Slot(x, y, placement);
                        var neighbours = CollectNeighbourIndices(x, y, placement);
                        neighbours.CopyTo(Indices, slot * 8);
                        var behind = Array.FindAll(neighbours, index => placement == TeamPlacement.Left ? index / Height < x : index / Height > x).Length;
                        var level = Array.FindAll(neighbours, index => index / Height == x).Length;
                        runs[slot] = neighbours.Length | (behind << 8) | (level << 16);
                    }
                }
            }

            return runs;
        }
    }
}
