namespace Stripes.Core.Util;

/// <summary>
/// The two random primitives every draw of the game goes through, on one replaceable source: unseeded in
/// play, seeded by "--seed". Tests put their own source in place for the code they call with
/// <see cref="Use"/>, which holds for that test's flow of execution only, so tests running side by side
/// never share draws.
/// </summary>
public static class GameRandom
{
    // Every draw asks for the source. The scoped one is copied to the thread whenever it changes there (set,
    // restored, or carried in with a flow of execution that moves onto the thread), so a draw reads a field
    // of its thread instead of looking the value up in the flow's context.
    private static readonly AsyncLocal<IRandomSource?> Scoped = new(change => scopedOnThread = change.CurrentValue);
    [ThreadStatic]
    private static IRandomSource? scopedOnThread;
    private static IRandomSource shared = new SystemRandomSource();

    public static IRandomSource Source => scopedOnThread ?? shared;

    /// <summary>A whole number from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Next(minInclusive, maxExclusive);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Source.NextFloat(min, max);

    /// <summary>Makes the whole run repeatable; called once at start-up.</summary>
    public static void Seed(int seed) => shared = new SystemRandomSource(seed);

    /// <summary>Uses <paramref name="source"/> for the current flow of execution until disposed.</summary>
    public static IDisposable Use(IRandomSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var previous = Scoped.Value;
        Scoped.Value = source;
        return new Restore(previous);
    }

    private sealed class Restore(IRandomSource? previous) : IDisposable
    {
        public void Dispose() => Scoped.Value = previous;
    }
}
