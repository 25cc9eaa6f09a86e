using System.Collections;
using System.Runtime.CompilerServices;
using Stripes.Engine.Collections;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Events;

/// <summary>
/// Runs the events of a play step side by side, each a routine on the match's runner. The next step comes
/// when no event is recorded; completed and cancelled events are removed once a step (<see cref="Sweep"/>).
/// While waiting for idle it refuses new events. The owner, when given, ends the events' routines with it.
/// </summary>
public sealed class GameEventProcessor(RoutineRunner routines, Stripes.Engine.Logging.Log log, IRoutineOwner? owner = null)
{
    // A dozen at most, in the order they came: rows, which sweeping and asking walk without hashing and
    // recording adds to without a list's bookkeeping.
    private Row<(GameEvent Event, RoutineHandle Routine)> processingEvents = new(16);
    private bool stop;

    // The moves made here that have left the queue, each for the next move to be made on, the last in first out.
    private Row<MovePlayerEvent> spareMoves = new(16);

    // Most frames no event finishes, and then the list need not be looked at.
    private bool sweepDue;

    /// <summary>Raised for every event the processor starts (the simulation tool counts them).</summary>
    public event Action<GameEvent>? EventStarted;

    public int Count => processingEvents.Count;

    /// <summary>The recorded events, for the match view and tests.</summary>
    public IEnumerable<GameEvent> Events => processingEvents.Items.ToArray().Select(e => e.Event);

    public void ProcessEvent(GameEvent gameEvent) => Record(gameEvent, fresh: false);

    /// <summary>
    /// Records a move of the player to the cell, as recording a new <see cref="MovePlayerEvent"/> does, on
    /// an earlier move of this processor's that has left the queue: every player moves in every play step.
    /// The move is the processor's, and nothing may keep it once it has left the queue.
    /// </summary>
    public void ProcessMove(Player player, IceRinkCell targetCell, Puck puck, GameStatus gameStatus)
    {
        var move = TakeSpareMove() is { } spare && spare.Serves(gameStatus)
            ? spare.Renew(player, targetCell, puck)
            : new MovePlayerEvent(player, targetCell, puck, gameStatus) { IsSpare = true };
        if (stop)
        {
            spareMoves.Add(move);
        }

        // A move off the pile left the queue, and a new one was never in it.
        Record(move, fresh: true);
    }

    /// <summary>Starts the event's routine and queues it; a fresh event is known to be in the queue not yet.</summary>
    private void Record(GameEvent gameEvent, bool fresh)
    {
        if (stop)
        {
            log.Info("GameEvent: {0} can't be processed, because processor is stopped", gameEvent);
            return;
        }

        EventStarted?.Invoke(gameEvent);

        // A move of the pile is this processor's already.
        if (gameEvent.Processor != this)
        {
            gameEvent.Processor = this;
        }

        sweepDue = true;
        var routine = routines.Start(gameEvent.Run(), owner);

        // An event recorded again keeps its place and takes the new routine.
        for (var i = 0; !fresh && i < processingEvents.Count; i++)
        {
            if (processingEvents[i].Event == gameEvent)
            {
                processingEvents[i] = (gameEvent, routine);
                return;
            }
        }

        processingEvents.Add((gameEvent, routine));
    }

    private MovePlayerEvent? TakeSpareMove() => spareMoves.TryPop(out var move) ? move : null;

    public bool IsCompleted() => processingEvents.Count == 0;

    /// <summary>Asked every frame by the call buttons, so it walks the queue without allocating.</summary>
    public bool IsInQueue<T>()
        where T : GameEvent
    {
        foreach (var (gameEvent, _) in processingEvents.Items)
        {
            if (gameEvent is T)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Refuses new events until every recorded one has gone.</summary>
    public IEnumerator Wait()
    {
        stop = true;
        while (processingEvents.Count > 0)
        {
            yield return Stripes.Engine.Routines.Wait.EndOfFrame;
        }

        stop = false;
    }

    public void CancelAllEvents()
    {
        foreach (var (gameEvent, routine) in processingEvents.Items.ToArray())
        {
            CancelEvent(gameEvent, routine);
        }
    }

    public void CancelAllEventsExcept(GameEvent except)
    {
        foreach (var (gameEvent, routine) in processingEvents.Items.ToArray())
        {
            if (gameEvent != except)
            {
                CancelEvent(gameEvent, routine);
            }
        }
    }

    public static void CancelEvent(GameEvent gameEvent, RoutineHandle routine)
    {
        gameEvent.Cancel();
        routine.Stop();
    }

    internal void OnEventFinished() => sweepDue = true;

    /// <summary>Drops the events that have finished; the match calls it once a step, before the play moves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sweep()
    {
        if (sweepDue)
        {
            SweepFinished();
        }
    }

    private void SweepFinished()
    {
        // The list is rewritten only from the first that has finished. A move of the processor's that has
        // ended goes back on the pile and keeps its routine, for the move made on it next to run on again;
        // any other event's routine is handed back to the runner, for the next event that comes.
        sweepDue = false;
        var kept = 0;
        for (var i = 0; i < processingEvents.Count; i++)
        {
            var entry = processingEvents[i];
            if (IsFinished(entry.Event))
            {
                if (entry.Event is MovePlayerEvent { IsSpare: true, IsRunUnderWay: false } move)
                {
                    spareMoves.Add(move);
                }
                else
                {
                    routines.Release(entry.Routine);
                }

                continue;
            }

            if (kept != i)
            {
                processingEvents[kept] = entry;
            }

            kept++;
        }

        processingEvents.Truncate(kept);
    }

    private static bool IsFinished(GameEvent gameEvent) => gameEvent.IsCompleted || gameEvent.IsCancelled;
}
