namespace Stripes.Core.Util;

/// <summary>
/// The random source of one match, which a test or the tour can point at another source for a scope, so its
/// draws can be steered after the match was made without reaching for the game-wide source.
/// </summary>
public sealed class RandomSourceSwitch(IRandomSource source) : IRandomSource
{
    private IRandomSource current = source ?? throw new ArgumentNullException(nameof(source));

    // The game's own generator is called directly rather than through the interface: a match draws from
    // it some twelve thousand times.
    private SystemRandomSource? generator = source as SystemRandomSource;

    public int Next(int minInclusive, int maxExclusive) =>
        generator is { } direct ? direct.Next(minInclusive, maxExclusive) : current.Next(minInclusive, maxExclusive);

    public float NextFloat(float min, float max) => current.NextFloat(min, max);

    /// <summary>Draws from <paramref name="scoped"/> until disposed, then from the source before it again.</summary>
    public IDisposable Use(IRandomSource scoped)
    {
        ArgumentNullException.ThrowIfNull(scoped);
        var previous = current;
        Point(scoped);
        return new Restore(this, previous);
    }

    private void Point(IRandomSource target)
    {
        current = target;
        generator = target as SystemRandomSource;
    }

    private sealed class Restore(RandomSourceSwitch owner, IRandomSource previous) : IDisposable
    {
        public void Dispose() => owner.Point(previous);
    }
}
