namespace Stripes.Core.Util;

/// <summary>
/// The random source of one match, which a test or the tour can point at another source for a scope, so its
/// draws can be steered after the match was made without reaching for the game-wide source.
/// </summary>
public sealed class RandomSourceSwitch(IRandomSource source) : IRandomSource
{
    private IRandomSource current = source ?? throw new ArgumentNullException(nameof(source));

    public int Next(int minInclusive, int maxExclusive) => current.Next(minInclusive, maxExclusive);

    public float NextFloat(float min, float max) => current.NextFloat(min, max);

    /// <summary>Draws from <paramref name="scoped"/> until disposed, then from the source before it again.</summary>
    public IDisposable Use(IRandomSource scoped)
    {
        ArgumentNullException.ThrowIfNull(scoped);
        var previous = current;
        current = scoped;
        return new Restore(this, previous);
    }

    private sealed class Restore(RandomSourceSwitch owner, IRandomSource previous) : IDisposable
    {
        public void Dispose() => owner.current = previous;
    }
}
