namespace Stripes.Engine.Routines;

/// <summary>
/// A routine that steps itself: the runner resumes it with one direct call, where an iterator takes two calls
/// through its interface. For what a host starts by the thousand, like the moves of a match; it yields what
/// an iterator would (<see cref="Wait"/>).
/// </summary>
public abstract class SteppedRoutine
{
    /// <summary>The handle of the routine's last run, which a new start takes again once that run has left the runner.</summary>
    internal RoutineHandle? LastRun { get; set; }

    /// <summary>Runs the routine on to its next wait: false once it has ended, else true with what it waits for.</summary>
    protected internal abstract bool Step(out object? wait);
}
