namespace Stripes.Core.Util;

public sealed class SystemRandomSource : IRandomSource
{
    // Real numbers are drawn on a grid of 2^24 steps so that both ends can come up.
    private const int FloatSteps = 1 << 24;
    private readonly Random random;

    public SystemRandomSource()
        : this(new Random())
    {
    }

    public SystemRandomSource(int seed)
        : this(new Random(seed))
    {
    }

    private SystemRandomSource(Random random) => this.random = random;

    public int Next(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float NextFloat(float min, float max)
    {
        var t = random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        return min + ((max - min) * t);
    }
}
