namespace Stripes.Core.Simulation.Replay;

/// <summary>
/// The last moments of play as a ring of samples, each the same number of figures, all made once: adding a
/// sample to a full ring overwrites the oldest. Sample 0 is the oldest kept.
/// </summary>
public sealed class ReplayRecording
{
    private readonly float[] times;
    private readonly bool[] cuts;
    private readonly ReplayFigure[] figures;
    private int oldest;

    public ReplayRecording(int figureCount, int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(figureCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        FigureCount = figureCount;
        times = new float[capacity];
        cuts = new bool[capacity];
        figures = new ReplayFigure[capacity * figureCount];
    }

    public int FigureCount { get; }

    public int Capacity => times.Length;

    public int Count { get; private set; }

    /// <summary>Starts a sample at the given play time and gives its figures to fill. A cut says the figures were moved while play stood still, so a replay must not reach back over it.</summary>
    public Span<ReplayFigure> Add(float time, bool cut)
    {
        int slot;
        if (Count < Capacity)
        {
            slot = (oldest + Count) % Capacity;
            Count++;
        }
        else
        {
            slot = oldest;
            oldest = (oldest + 1) % Capacity;
        }

        times[slot] = time;
        cuts[slot] = cut;
        return figures.AsSpan(slot * FigureCount, FigureCount);
    }

    public float TimeAt(int index) => times[Slot(index)];

    public bool IsCutAt(int index) => cuts[Slot(index)];

    public ReadOnlySpan<ReplayFigure> FiguresAt(int index) => figures.AsSpan(Slot(index) * FigureCount, FigureCount);

    /// <summary>The first sample within the last <paramref name="seconds"/> of the newest, not before the last cut.</summary>
    public int StartOf(float seconds)
    {
        if (Count == 0)
        {
            return 0;
        }

        var from = TimeAt(Count - 1) - seconds;
        var index = Count - 1;
        while (index > 0 && !IsCutAt(index) && TimeAt(index - 1) >= from - 1e-4f)
        {
            index--;
        }

        return index;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The recording holds {Count} samples");
        }

        return (oldest + index) % Capacity;
    }
}
