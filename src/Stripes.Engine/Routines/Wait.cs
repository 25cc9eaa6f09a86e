namespace Stripes.Engine.Routines;

/// <summary>
/// What a routine can yield besides <c>null</c> (the next frame), another routine (run it to its end
/// first) and a <see cref="RoutineHandle"/> (wait until that routine ends).
/// </summary>
public static class Wait
{
    /// <summary>Resumes after all components and routines of the current frame have run.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes on the first frame at least <paramref name="seconds"/> of host time later.</summary>
    public static object Seconds(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        return new SecondsWait(seconds);
    }

    /// <summary>Resumes on the first frame, from the next one on, in which the condition holds.</summary>
    public static object Until(Func<bool> condition) => new UntilWait(condition ?? throw new ArgumentNullException(nameof(condition)));

    public static object While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new UntilWait(() => !condition());
    }

    internal sealed class EndOfFrameWait;

    internal sealed record SecondsWait(double Seconds);

    internal sealed record UntilWait(Func<bool> Condition);
}
