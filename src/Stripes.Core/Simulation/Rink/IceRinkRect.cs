using System.Runtime.CompilerServices;

namespace Stripes.Core.Simulation.Rink;

/// <summary>A rectangle of cells with inclusive bounds; the columns are stored in order, so mirrored columns still make a valid rectangle.</summary>
public sealed class IceRinkRect
{
    public IceRinkRect()
        : this(0, IceRink.Width - 1, 0, IceRink.Height - 1)
    {
    }

    public IceRinkRect(int xmin, int xmax, int ymin, int ymax)
    {
        XMin = Math.Min(xmin, xmax);
        XMax = Math.Max(xmin, xmax);
        YMin = ymin;
        YMax = ymax;
        columns = (uint)(XMax - XMin + 1);
        rows = (uint)Math.Max(0, ymax - ymin + 1);
        MiddleX = (XMin + XMax) / 2;
        MiddleY = (YMin + YMax) / 2;
    }

    public int XMin { get; }

    public int XMax { get; }

    public int YMin { get; }

    public int YMax { get; }

    /// <summary>The column of <see cref="GetMiddleCell"/>, known without a rink.</summary>
    public int MiddleX { get; }

    /// <summary>The row of <see cref="GetMiddleCell"/>.</summary>
    public int MiddleY { get; }

    // The number of columns and of rows, none when the rows' bounds are reversed.
    private readonly uint columns;
    private readonly uint rows;

    // The strategies test cells against areas in every neighbour walk: inlined, and each bound a single
    // unsigned comparison (a number below the lower bound wraps to a large one), without a branch between.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ContainsX(int x) => (uint)(x - XMin) < columns;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ContainsY(int y) => (uint)(y - YMin) < rows;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAcceptable(int x, int y) => ContainsX(x) & ContainsY(y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAcceptable(IceRinkCell cell) => IsAcceptable(cell.X, cell.Y);

    public IceRinkCell GetMiddleCell(IceRink iceRink) => iceRink.GetCell(MiddleX, MiddleY);

    public int GetClosestPointToX(int x) => Math.Clamp(x, XMin, XMax);

    /// <summary>
    /// Rows are stored as passed in, and Math.Clamp throws when min exceeds max, so the bounds are
    /// ordered here.
    /// </summary>
    public int GetClosestPointToY(int y) => Math.Clamp(y, Math.Min(YMin, YMax), Math.Max(YMin, YMax));

    public override string ToString() => $"[{XMin}..{XMax}]×[{YMin}..{YMax}]";
}
