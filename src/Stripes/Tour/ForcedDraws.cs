using Stripes.Core.Util;

namespace Stripes.Tour;

/// <summary>Random draws that always come out lowest, so a chance of a few percent is taken when the tour needs it.</summary>
internal sealed class ForcedDraws : IRandomSource
{
    public int Next(int minInclusive, int maxExclusive) => minInclusive;

    public float NextFloat(float min, float max) => min;
}
