using System.Numerics;
using System.Runtime.CompilerServices;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// The candidates of a random pick among a cell's neighbours or a team's players, each known by its place in
/// the list walked (below eight), kept as bits: a play step makes no garbage and stores no references. The
/// pick makes the same draws as <see cref="Utils.Shuffle{T}(IRandomSource, IEnumerable{T})"/> and takes
/// the one the shuffle would put first.
/// </summary>
internal struct Candidates
{
    // A cell's eight neighbours, or a team's six players.
    public const int Capacity = 8;
    private uint places;

    public readonly int Count => BitOperations.PopCount(places);

    /// <summary>The place of the candidate that came <paramref name="index"/>-th, counted from 0.</summary>
    public readonly int this[int index]
    {
        get
        {
            var rest = places;
            for (var i = 0; i < index; i++)
            {
                rest &= rest - 1;
            }

            return BitOperations.TrailingZeroCount(rest);
        }
    }

    // Inlined into every loop that fills candidates; the rare failure is kept out of the way. The places come
    // in order, so the bits keep the order the candidates came in.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int place)
    {
        if ((uint)place >= Capacity)
        {
            ThrowOutside(place);
        }

        places |= 1u << place;
    }

    /// <summary>A draw for every candidate in turn; the place of the earliest of the smallest draws, or −1 when there is none.</summary>
    public readonly int PickShuffled(IRandomSource random)
    {
        var rest = places;
        if (rest == 0)
        {
            return -1;
        }

        var best = BitOperations.TrailingZeroCount(rest);
        var bestDraw = Utils.DrawShuffleKey(random);
        for (rest &= rest - 1; rest != 0; rest &= rest - 1)
        {
            var draw = Utils.DrawShuffleKey(random);
            if (draw < bestDraw)
            {
                best = BitOperations.TrailingZeroCount(rest);
                bestDraw = draw;
            }
        }

        return best;
    }

    /// <summary>The neighbour <see cref="PickShuffled(IRandomSource)"/> picks, or null.</summary>
    public readonly IceRinkCell? PickShuffled(IRandomSource random, IceRink.NeighbourList neighbours) =>
        PickShuffled(random) is var place and >= 0 ? neighbours[place] : null;

    /// <summary>The player <see cref="PickShuffled(IRandomSource)"/> picks, or null.</summary>
    public readonly Player? PickShuffled(IRandomSource random, Player[] players) =>
        PickShuffled(random) is var place and >= 0 ? players[place] : null;

    private static void ThrowOutside(int place) => throw new InvalidOperationException($"Candidate place {place} is not below {Capacity}");
}

/// <summary>
/// The three nearest of a stream of candidates, smallest key first and equal keys in the order they came, as
/// the first three of a stable sort by key; each known by its place in the list walked (below eight). Three
/// numbers that stay in registers instead of a sorted buffer.
/// </summary>
internal struct FewNearest
{
    public const int Capacity = 3;

    // Key times eight plus place: ordered by key, then by place, which is the order the candidates came in.
    private int first;
    private int second;
    private int third;

    public int Count { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int place, int key)
    {
        if ((uint)place >= Candidates.Capacity)
        {
            ThrowOutside(place);
        }

        var entry = (key << 3) | place;
        var count = Count;
        if (count < Capacity)
        {
            Count = count + 1;
        }
        else if (entry >= third)
        {
            return;
        }

        // Into its rank among those kept; the slot past the kept ones is free, or drops out.
        if (count == 0 || entry < first)
        {
            third = second;
            second = first;
            first = entry;
        }
        else if (count == 1 || entry < second)
        {
            third = second;
            second = entry;
        }
        else
        {
            third = entry;
        }
    }

    /// <summary>The place of the <paramref name="index"/>-th nearest, counted from 0.</summary>
    public readonly int this[int index] => (index switch
    {
        0 => first,
        1 => second,
        _ => third,
    }) & 7;

    /// <summary>
    /// The place of one of the <paramref name="nearest"/> nearest, picked as a shuffle of them would put it
    /// first: a draw for each in turn, the earliest of the smallest draws; −1 when there is none.
    /// </summary>
    public readonly int PickShuffled(IRandomSource random, int nearest)
    {
        var count = Math.Min(Count, nearest);
        if (count == 0)
        {
            return -1;
        }

        var best = 0;
        var bestDraw = Utils.DrawShuffleKey(random);
        for (var i = 1; i < count; i++)
        {
            var draw = Utils.DrawShuffleKey(random);
            if (draw < bestDraw)
            {
                best = i;
                bestDraw = draw;
            }
        }

        return this[best];
    }

    /// <summary>The neighbour <see cref="PickShuffled(IRandomSource, int)"/> picks, or null.</summary>
    public readonly IceRinkCell? PickShuffled(IRandomSource random, int nearest, IceRink.NeighbourList neighbours) =>
        PickShuffled(random, nearest) is var place and >= 0 ? neighbours[place] : null;

    /// <summary>The player <see cref="PickShuffled(IRandomSource, int)"/> picks, or null.</summary>
    public readonly Player? PickShuffled(IRandomSource random, int nearest, Player[] players) =>
        PickShuffled(random, nearest) is var place and >= 0 ? players[place] : null;

    private static void ThrowOutside(int place) => throw new InvalidOperationException($"Candidate place {place} is not below {Candidates.Capacity}");
}

/// <summary>
/// The nearest of a stream of candidates: the one with the smallest key, the earliest of equal ones, as the
/// first of a stable sort picks it, without keeping the others. For choices that never shuffle.
/// </summary>
internal struct Nearest<T>
    where T : class
{
    private int bestKey;

    /// <summary>The pick so far; null while there is none.</summary>
    public T? Item { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item, int key)
    {
        if (Item is null || key < bestKey)
        {
            Item = item;
            bestKey = key;
        }
    }
}
