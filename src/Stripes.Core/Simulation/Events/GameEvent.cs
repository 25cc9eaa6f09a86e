using System.Collections;
using System.Runtime.CompilerServices;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Events;

/// <summary>Something that takes time on the rink: a move, a pass, a shot, a foul. Waits while play is paused.</summary>
public abstract class GameEvent(GameStatus gameStatus) : SteppedRoutine
{
    // The same wait every time: the runner only reads its length.
    private static readonly object PausedWait = Wait.Seconds(0.1);

    // The event is its own routine, so that running it makes nothing new; this is where that routine stands.
    private RunCursor run;
    private bool runInUse;

    protected GameStatus GameStatus { get; } = gameStatus;

    public bool IsCompleted { get; private set; }

    public bool IsCancelled { get; private set; }

    /// <summary>The processor that recorded the event last; told when the event finishes.</summary>
    internal GameEventProcessor? Processor { get; set; }

    /// <summary>Whether the event's own routine is under way (or was stopped on the way).</summary>
    internal bool IsRunUnderWay => runInUse;

    internal bool Serves(GameStatus gameStatus) => GameStatus == gameStatus;

    public virtual void Cancel()
    {
        IsCancelled = true;
        Processor?.OnEventFinished();
    }

    /// <summary>
    /// The routine the processor runs: it waits while play is paused, ends at once for a cancelled event, and
    /// otherwise runs the body (<see cref="DoRun"/>) through, waiting on whatever the body yields.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public SteppedRoutine Run()
    {
        // Recorded again while its routine still runs, the event runs a second time beside it.
        if (runInUse)
        {
            return new SecondRun(this);
        }

        runInUse = true;
        run = default;
        return this;
    }

    protected override bool Step(out object? wait)
    {
        var moved = Step(ref run, out wait);
        runInUse = moved;
        return moved;
    }

    public override string ToString() => GetType().Name;

    /// <summary>
    /// Back to how the event was made, for an event made again on the same object; but for the processor,
    /// which made it, keeps it and records it again at once.
    /// </summary>
    private protected void Renew()
    {
        IsCompleted = false;
        IsCancelled = false;
        run = default;
        runInUse = false;
    }

    protected abstract IEnumerator DoRun();

    /// <summary>
    /// Steps the body on; false once it has ended. By default the iterator of <see cref="DoRun"/>, made on the
    /// first step; an event made for every move steps itself, <paramref name="step"/> saying where it stands.
    /// </summary>
    private protected virtual bool StepBody(ref int step, ref IEnumerator? body, out object? current)
    {
        body ??= DoRun();
        if (body.MoveNext())
        {
            current = body.Current;
            return true;
        }

        current = null;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Step(ref RunCursor cursor, out object? wait)
    {
        wait = null;
        switch (cursor.Phase)
        {
            case RunPhase.Start:
                IsCompleted = false;
                goto case RunPhase.Paused;
            case RunPhase.Paused:
                if (GameStatus.GamePaused)
                {
                    cursor.Phase = RunPhase.Paused;
                    wait = PausedWait;
                    return true;
                }

                if (IsCancelled)
                {
                    cursor.Phase = RunPhase.Done;
                    return false;
                }

                cursor.Phase = RunPhase.Body;
                goto case RunPhase.Body;
            case RunPhase.Body:
                // Stepped here rather than yielded as a routine of its own: one level less for the runner to
                // go down and up again on every resume, and what the body yields is waited on just the same.
                if (StepBody(ref cursor.BodyStep, ref cursor.Body, out wait))
                {
                    return true;
                }

                cursor.Phase = RunPhase.Done;
                cursor.Body = null;
                IsCompleted = true;
                Processor?.OnEventFinished();
                return false;
            default:
                return false;
        }
    }

    private enum RunPhase
    {
        Start,
        Paused,
        Body,
        Done,
    }

    private struct RunCursor
    {
        public RunPhase Phase;
        public int BodyStep;
        public IEnumerator? Body;
    }

    /// <summary>A second run of an event whose own routine is still going.</summary>
    private sealed class SecondRun(GameEvent gameEvent) : SteppedRoutine
    {
        private RunCursor cursor;

        protected override bool Step(out object? wait) => gameEvent.Step(ref cursor, out wait);
    }
}
