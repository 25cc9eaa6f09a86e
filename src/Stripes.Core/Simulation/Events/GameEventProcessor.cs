using System.Collections;
using Engine.Nodes;
using Engine.Routines;

namespace Core.Simulation;

/// <summary>
/// Runs the events of a play step side by side. The next step comes when no event is recorded; completed
/// and cancelled events are removed once a frame. While waiting for idle it refuses new events.
/// </summary>
public sealed class GameEventProcessor : Component
{
    private readonly Dictionary<GameEvent, RoutineHandle> processingEvents = [];

    // Reused every frame so that sweeping out finished events allocates nothing.
    private readonly List<GameEvent> finished = [];
    private bool stop;

    /// <summary>Raised for every event the processor starts (the simulation tool counts them).</summary>
    public event Action<GameEvent>? EventStarted;

    public int Count => processingEvents.Count;

    /// <summary>The recorded events, for the match view and tests.</summary>
    public IEnumerable<GameEvent> Events => processingEvents.Keys;

    public void ProcessEvent(GameEvent gameEvent)
    {
        if (stop)
        {
            Host.Log.Info("GameEvent: {0} can't be processed, because processor is stopped", gameEvent);
            return;
        }

        EventStarted?.Invoke(gameEvent);
        processingEvents[gameEvent] = StartRoutine(gameEvent.Run());
    }

    public bool IsCompleted() => processingEvents.Count == 0;

    /// <summary>Asked every frame by the call buttons, so it walks the queue without allocating.</summary>
    public bool IsInQueue<T>()
        where T : GameEvent
    {
        foreach (var gameEvent in processingEvents.Keys)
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
            yield return Engine.Routines.Wait.EndOfFrame;
        }

        stop = false;
    }

    public void CancelAllEvents()
    {
        foreach (var (gameEvent, routine) in processingEvents.ToArray())
        {
            CancelEvent(gameEvent, routine);
        }
    }

    public void CancelAllEventsExcept(GameEvent except)
    {
        foreach (var (gameEvent, routine) in processingEvents.ToArray())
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

    protected override void Update(float deltaTime)
    {
        if (processingEvents.Count == 0)
        {
            return;
        }

        finished.Clear();
        foreach (var gameEvent in processingEvents.Keys)
        {
            if (gameEvent.IsCompleted || gameEvent.IsCancelled)
            {
                finished.Add(gameEvent);
            }
        }

        foreach (var gameEvent in finished)
        {
            processingEvents.Remove(gameEvent);
        }

        finished.Clear();
    }
}
