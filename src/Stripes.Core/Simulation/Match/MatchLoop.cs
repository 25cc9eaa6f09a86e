using Stripes.Engine.Logging;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Steps a match on its own time, without a host or a screen: each step the players glide, the rules of the
/// step take their turn (<see cref="Rules"/>, the match's flow), the finished events leave the queue, and the
/// events' routines run on the match's own runner.
/// </summary>
public sealed class MatchLoop
{
    private readonly GameStatus status;
    private readonly TeamsController teams;

    public MatchLoop(GameStatus status, TeamsController teams, Log log, bool rethrow = true)
    {
        this.status = status;
        this.teams = teams;
        Routines = new RoutineRunner(() => Time, () => Steps, log, rethrow);
        Events = new GameEventProcessor(Routines, log);
    }

    public RoutineRunner Routines { get; }

    public GameEventProcessor Events { get; }

    /// <summary>Seconds of match time stepped so far.</summary>
    public double Time { get; private set; }

    public long Steps { get; private set; }

    /// <summary>What runs each step after the players have moved and before the queue is swept; nothing unless given.</summary>
    public Action<float>? Rules { get; set; }

    /// <summary>
    /// The referee's turn each step, after the queue is swept and before the events' routines run: where the
    /// screen's buttons are pressed, after every other part of the screen has had its turn.
    /// </summary>
    public Action? RefereeTurn { get; set; }

    public void Step(float deltaTime)
    {
        Time += deltaTime;
        Steps++;
        MatchStepper.Move(status, teams, deltaTime);
        Rules?.Invoke(deltaTime);
        Events.Sweep();
        RefereeTurn?.Invoke();
        Routines.RunFrame(Time, Steps);
        Routines.RunEndOfFrame();
    }
}
