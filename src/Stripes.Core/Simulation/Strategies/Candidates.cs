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
    public void Add(int place, bool passes = true)
    {
        Ranked.CheckPlace(place);
        places |= Ranked.Mask(passes) & (1u << place);
    }

    /// <summary>A draw for every candidate in turn; the place of the earliest of the smallest draws, or −1 when there is none.</summary>
    public readonly int PickShuffled(RandomSourceSwitch random)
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
    public readonly IceRinkCell? PickShuffled(RandomSourceSwitch random, IceRink.NeighbourList neighbours) =>
        PickShuffled(random) is var place and >= 0 ? neighbours[place] : null;

    /// <summary>The player <see cref="PickShuffled(IRandomSource)"/> picks, or null.</summary>
    public readonly Player? PickShuffled(RandomSourceSwitch random, Player[] players) =>
        PickShuffled(random) is var place and >= 0 ? players[place] : null;
}

/// <summary>
/// The three nearest of a stream of candidates, smallest key first and equal keys in the order they came, as
/// the first three of a stable sort by key; each known by its place in the list walked (below eight). Three
/// numbers that stay in registers instead of a sorted buffer, kept without a branch.
/// </summary>
internal struct FewNearest
{
    public const int Capacity = 3;

    // Ranked entries (see Ranked), nearest first; 0 where there is none yet.
    private uint first;
    private uint second;
    private uint third;

    public readonly int Count => (first != 0 ? 1 : 0) + (second != 0 ? 1 : 0) + (third != 0 ? 1 : 0);

    /// <summary>The place of the <paramref name="index"/>-th nearest, counted from 0.</summary>
    public readonly int this[int index] => Ranked.PlaceOf(index switch
    {
        0 => first,
        1 => second,
        _ => third,
    });

    /// <summary>Ranks the candidate among those kept, when it passes; the fourth drops out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int place, int key, bool passes = true)
    {
        var entry = Ranked.Entry(place, key, passes);

        // An insertion by comparisons alone: each slot keeps the nearer of itself and what the slot above
        // hands down.
        var first = this.first;
        var second = this.second;
        this.first = Ranked.Larger(first, entry);
        var down = Ranked.Smaller(first, entry);
        this.second = Ranked.Larger(second, down);
        third = Ranked.Larger(third, Ranked.Smaller(second, down));
    }

    /// <summary>
    /// The place of one of the <paramref name="nearest"/> nearest, picked as a shuffle of them would put it
    /// first: a draw for each in turn, the earliest of the smallest draws; −1 when there is none.
    /// </summary>
    public readonly int PickShuffled(RandomSourceSwitch random, int nearest)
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
    public readonly IceRinkCell? PickShuffled(RandomSourceSwitch random, int nearest, IceRink.NeighbourList neighbours) =>
        PickShuffled(random, nearest) is var place and >= 0 ? neighbours[place] : null;

    /// <summary>The player <see cref="PickShuffled(IRandomSource, int)"/> picks, or null.</summary>
    public readonly Player? PickShuffled(RandomSourceSwitch random, int nearest, Player[] players) =>
        PickShuffled(random, nearest) is var place and >= 0 ? players[place] : null;
}

/// <summary>
/// The nearest of a stream of candidates, known by their places in the list walked (below eight): the one
/// with the smallest key, the earliest of equal ones, as the first of a stable sort picks it, without keeping
/// the others. For choices that never shuffle.
/// </summary>
internal struct Nearest
{
    private uint best;

    /// <summary>The place of the pick, or −1 while there is none.</summary>
    public readonly int Place => best == 0 ? -1 : Ranked.PlaceOf(best);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int place, int key, bool passes = true) => best = Ranked.Larger(best, Ranked.Entry(place, key, passes));

    /// <summary>The neighbour picked, or null.</summary>
    public readonly IceRinkCell? Pick(IceRink.NeighbourList neighbours) => Place is var place and >= 0 ? neighbours[place] : null;

    /// <summary>The player picked, or null.</summary>
    public readonly Player? Pick(Player[] players) => Place is var place and >= 0 ? players[place] : null;
}

/// <summary>
/// A candidate's rank as one number: key times eight plus place, ordered by key and then by place (the order
/// the candidates came in), its bits turned so that a nearer candidate is a larger number and none is 0, the
/// default of the fields. Candidates are added with whether they pass, and kept by arithmetic instead of
/// branches: which cells pass, and which of them is nearer, is hard to foresee.
/// </summary>
internal static class Ranked
{
    private const uint Turn = int.MaxValue;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Entry(int place, int key, bool passes)
    {
        CheckPlace(place);
        return ((uint)((key << 3) | place) ^ Turn) & Mask(passes);
    }

    public static int PlaceOf(uint entry) => (int)(entry ^ Turn) & 7;

    /// <summary>All ones when the candidate passes, else none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Mask(bool passes) => 0u - (passes ? 1u : 0u);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Larger(uint a, uint b) => a + ((b - a) & Mask(b > a));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Smaller(uint a, uint b) => b + ((a - b) & Mask(b > a));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void CheckPlace(int place)
    {
        if ((uint)place >= Candidates.Capacity)
        {
            ThrowOutside(place);
        }
    }

    private static void ThrowOutside(int place) => throw new InvalidOperationException($"Candidate place {place} is not below {Candidates.Capacity}");
}
