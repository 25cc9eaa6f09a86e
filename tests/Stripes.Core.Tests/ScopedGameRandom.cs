using Stripes.Core.Util;

namespace Stripes.Core.Tests;

/// <summary>
/// A match's source that draws from whatever the test has scoped with <see cref="GameRandom.Use"/> at the
/// moment of the draw, for the fixtures of tests that steer a rule's draws for one block of the test.
/// </summary>
internal sealed class ScopedGameRandom : IRandomSource
{
    public int Next(int minInclusive, int maxExclusive) => GameRandom.Source.Next(minInclusive, maxExclusive);

    public float NextFloat(float min, float max) => GameRandom.Source.NextFloat(min, max);
}
