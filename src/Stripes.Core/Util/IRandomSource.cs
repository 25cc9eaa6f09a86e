namespace Stripes.Core.Util;

/// <summary>The generator behind every random draw of the game.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1.</summary>
    int Next(int minInclusive, int maxExclusive);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    float NextFloat(float min, float max);
}
