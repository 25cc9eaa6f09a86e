using System.Runtime.CompilerServices;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// A short list of candidate cells or players, each with a sort key, kept on the stack so that a play step
/// makes no garbage. Sorting is stable and the shuffle makes the same draws as <see cref="Utils.Shuffle{T}(IRandomSource, IEnumerable{T})"/>,
/// so a choice made here is the one the plain list operations would make.
/// </summary>
internal struct Candidates<T>
    where T : class
{
    // A cell's eight neighbours, or a team's six players; the size of the buffers below. Small, as every
    // pick clears them.
    private const int Capacity = 8;
    private CandidateItems items;
    private CandidateKeys keys;
    private CandidateOrder order;

    public int Count { get; private set; }

    // Stored as objects, outside this generic type, so that the shared code for reference types reaches
    // the buffers directly; only T is ever put in. The items stay where they were added: sorting moves the
    // keys and the small indices of the order, never a reference, which would cost a write barrier a move.
    public readonly T this[int index] => Unsafe.As<T>(items[order[index]]!);

    // Inlined into every loop that fills candidates; the rare failure is kept out of the way.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item, double key = 0)
    {
        var count = Count;
        if (count >= Capacity)
        {
            ThrowFull();
        }

        items[count] = item;
        keys[count] = key;
        order[count] = (byte)count;
        Count = count + 1;
    }

    public void SetKey(int index, double key) => keys[index] = key;

    /// <summary>Orders by key, smallest first; equal keys keep the order they were added in.</summary>
    public void SortByKey()
    {
        for (var i = 1; i < Count; i++)
        {
            var index = order[i];
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                order[j + 1] = order[j];
                keys[j + 1] = keys[j];
                j--;
            }

            order[j + 1] = index;
            keys[j + 1] = key;
        }
    }

    /// <summary>Keeps the first <paramref name="count"/> candidates.</summary>
    public void Truncate(int count) => Count = Math.Min(Count, count);

    /// <summary>The candidate with the smallest key, the earliest of equal ones; null when there is none.</summary>
    public readonly T? First()
    {
        var count = Count;
        if (count == 0)
        {
            return null;
        }

        var best = 0;
        var bestKey = keys[0];
        for (var i = 1; i < count; i++)
        {
            var key = keys[i];
            if (key < bestKey)
            {
                best = i;
                bestKey = key;
            }
        }

        return this[best];
    }

    /// <summary>A random order: a draw for every candidate in turn, then ordered by the draws.</summary>
    public void Shuffle(IRandomSource random)
    {
        for (var i = 0; i < Count; i++)
        {
            keys[i] = Utils.DrawShuffleKey(random);
        }

        SortByKey();
    }

    /// <summary>Shuffles and gives the first candidate, or null when there is none.</summary>
    public T? FirstShuffled(IRandomSource random)
    {
        // The first after the stable sort is the earliest of the smallest draws: no need to sort for it.
        for (var i = 0; i < Count; i++)
        {
            keys[i] = Utils.DrawShuffleKey(random);
        }

        return First();
    }

    private static void ThrowFull() => throw new InvalidOperationException($"More than {Capacity} candidates");
}

[InlineArray(8)]
internal struct CandidateItems
{
    private object? element;
}

[InlineArray(8)]
internal struct CandidateKeys
{
    private double element;
}

[InlineArray(8)]
internal struct CandidateOrder
{
    private byte element;
}

/// <summary>
/// The nearest of a stream of candidates: the one with the smallest key, the earliest of equal ones, as
/// <see cref="Candidates{T}.First"/> picks it, without keeping the others. For choices that never shuffle.
/// </summary>
internal struct Nearest<T>
    where T : class
{
    private double bestKey;

    /// <summary>The pick so far; null while there is none.</summary>
    public T? Item { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item, double key)
    {
        if (Item is null || key < bestKey)
        {
            Item = item;
            bestKey = key;
        }
    }
}
