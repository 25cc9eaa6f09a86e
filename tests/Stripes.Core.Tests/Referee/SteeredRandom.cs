using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>A seeded source whose next draws can be forced (reduced into the asked range), for one decisive moment of a whole match.</summary>
internal sealed class SteeredRandom(int seed) : IRandomSource
{
    private readonly SystemRandomSource random = new(seed);
    private readonly Queue<int> forced = new();

    public int Pending => forced.Count;

    public void Force(params int[] values)
    {
        foreach (var value in values)
        {
            forced.Enqueue(value);
        }
    }

    public int Next(int minInclusive, int maxExclusive) =>
        forced.TryDequeue(out var value) ? Math.Clamp(value, minInclusive, maxExclusive - 1) : random.Next(minInclusive, maxExclusive);

    public float NextFloat(float min, float max) =>
        forced.TryDequeue(out var value) ? Math.Clamp(value, min, max) : random.NextFloat(min, max);
}
