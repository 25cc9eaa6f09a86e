namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Follows the play steps of one match and the moves its skaters start, and keeps the longest run of play
/// steps in which no skater moved. In running play someone skates in nearly every step; a match whose play
/// has stopped (only the goalkeepers left on the ice) shows it as a run of hundreds of steps.
/// </summary>
public sealed class StandstillWatch
{
    /// <summary>A run longer than this is no pause in play but play that has stopped.</summary>
    public const int StallSteps = 20;

    private readonly MatchFlow flow;
    private int lastMoveStep;
    private int longest;

    public StandstillWatch(GameEventProcessor processor, MatchFlow flow)
        : this(flow)
    {
        processor.EventStarted += e =>
        {
            if (e is MovePlayerEvent move)
            {
                Started(move);
            }
        };
    }

    /// <summary>A watch told of the moves by its owner, which follows the events for more than the moves.</summary>
    internal StandstillWatch(MatchFlow flow) => this.flow = flow;

    /// <summary>The most play steps in a row without a skater's move so far, the steps since the last move included.</summary>
    public int LongestStandstill => Math.Max(longest, flow.PlaySteps - lastMoveStep);

    public bool HasStalled => LongestStandstill > StallSteps;

    internal void Started(MovePlayerEvent move)
    {
        if (move.Player.Role != PlayerRole.Goalkeeper)
        {
            Moved();
        }
    }

    private void Moved()
    {
        // Moves start during the step that decided them, so the steps between two moves are the run.
        longest = Math.Max(longest, flow.PlaySteps - lastMoveStep - 1);
        lastMoveStep = flow.PlaySteps;
    }
}
