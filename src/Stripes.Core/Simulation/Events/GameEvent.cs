using System.Collections;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Events;

/// <summary>Something that takes time on the rink: a move, a pass, a shot, a foul. Waits while play is paused.</summary>
public abstract class GameEvent(GameStatus gameStatus)
{
    protected GameStatus GameStatus { get; } = gameStatus;

    public bool IsCompleted { get; private set; }

    public bool IsCancelled { get; private set; }

    /// <summary>The processor that recorded the event last; told when the event finishes.</summary>
    internal GameEventProcessor? Processor { get; set; }

    public virtual void Cancel()
    {
        IsCancelled = true;
        Processor?.OnEventFinished();
    }

    /// <summary>The routine the processor runs.</summary>
    public IEnumerator Run()
    {
        IsCompleted = false;
        while (GameStatus.GamePaused)
        {
            yield return Wait.Seconds(0.1);
        }

        if (IsCancelled)
        {
            yield break;
        }

        // Stepped here rather than yielded as a routine of its own: one level less for the runner to go
        // down and up again on every resume, and what the event yields is waited on just the same.
        var body = DoRun();
        while (body.MoveNext())
        {
            yield return body.Current;
        }

        IsCompleted = true;
        Processor?.OnEventFinished();
    }

    public override string ToString() => GetType().Name;

    protected abstract IEnumerator DoRun();
}
