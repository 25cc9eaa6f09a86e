using Stripes.Core.Util;

namespace Stripes.Core.Tests;

/// <summary>Hands out whole numbers from a script (reduced into the asked range) and counts the draws.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private int next;

    public int Draws { get; private set; }

    public int Next(int minInclusive, int maxExclusive)
    {
        Draws++;
        var value = values[next++ % values.Length];
        return Math.Clamp(value, minInclusive, maxExclusive - 1);
    }

    public float NextFloat(float min, float max)
    {
        Draws++;
        var value = values[next++ % values.Length];
        return Math.Clamp(value, min, max);
    }
}
