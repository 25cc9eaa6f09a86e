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
    }

    public int XMin { get; }

    public int XMax { get; }

    public int YMin { get; }

    public int YMax { get; }

    // The strategies test cells against areas in every neighbour walk; calls were not always inlined.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ContainsX(int x) => x >= XMin && x <= XMax;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ContainsY(int y) => y >= YMin && y <= YMax;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAcceptable(int x, int y) => ContainsX(x) && ContainsY(y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAcceptable(IceRinkCell cell) => IsAcceptable(cell.X, cell.Y);

    public IceRinkCell GetMiddleCell(IceRink iceRink) => iceRink.GetCell((XMin + XMax) / 2, (YMin + YMax) / 2);

    public int GetClosestPointToX(int x) => Math.Clamp(x, XMin, XMax);

    public int GetClosestPointToY(int y) => Math.Clamp(y, Math.Min(YMin, YMax), Math.Max(YMin, YMax));

    public override string ToString() => $"[{XMin}..{XMax}]×[{YMin}..{YMax}]";
}
