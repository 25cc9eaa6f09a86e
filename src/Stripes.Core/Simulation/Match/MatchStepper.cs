using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Steps the match on the host's frames: the players follow their flags and glide while play runs (they
/// stand still in a pause), and, once the rules of the step have run, the events that finished leave the
/// queue (<see cref="SweepAfterRules"/>, which the screen places after the referee's parts). The events'
/// routines run on the host's runner and end with this component.
/// </summary>
public sealed class MatchStepper : Component
{
    private readonly GameStatus status;
    private readonly TeamsController teams;

    public MatchStepper(GameStatus status, TeamsController teams, RoutineRunner routines, Log log)
    {
        this.status = status;
        this.teams = teams;
        Events = new GameEventProcessor(routines, log, this);
    }

    public GameEventProcessor Events { get; }

    /// <summary>One step of the players and the puck: the flags of the sent-off and benched, and every glide while play runs.</summary>
    public static void Move(GameStatus status, TeamsController teams, float deltaTime)
    {
        // Hardly ever anyone: asked of the teams' counts rather than of every player.
        if (teams.HomeTeam.LeavingIce + teams.AwayTeam.LeavingIce > 0)
        {
            LeaveIce(teams.HomeTeam.Players);
            LeaveIce(teams.AwayTeam.Players);
        }

        if (status.GameStarted && !status.GamePaused && !status.GameFinished)
        {
            teams.Glides.Tick(deltaTime);
        }
    }

    protected override void Update(float deltaTime) => Move(status, teams, deltaTime);

    // Arrays rather than the combined sequence of both teams: this runs every frame and must not allocate.
    private static void LeaveIce(Player[] players)
    {
        foreach (var player in players)
        {
            player.Tick();
        }
    }

    /// <summary>Sweeps the finished events out of the queue each frame, after every part of the match that asks whether play is idle.</summary>
    public sealed class SweepAfterRules(GameEventProcessor events) : Component
    {
        protected override void Update(float deltaTime) => events.Sweep();
    }
}
