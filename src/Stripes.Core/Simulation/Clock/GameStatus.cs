namespace Stripes.Core.Simulation.Clock;

/// <summary>The state of the match every part reads: started, paused, finished, the score, the calls, and at the end the rating and points.</summary>
public sealed class GameStatus
{
    public bool GameStarted { get; set; }

    /// <summary>Play is halted: a break, a goal, a call, or the player's pause.</summary>
    public bool GamePaused
    {
        get => PausedFor != PauseReason.None;
        set => PausedFor = !value ? PauseReason.None : PausedFor == PauseReason.None ? PauseReason.Halted : PausedFor;
    }

    /// <summary>Why play is halted; <see cref="PauseReason.None"/> while it runs.</summary>
    public PauseReason PausedFor { get; private set; }

    public bool GameFinished { get; set; }

    public int HomeTeamGoals { get; set; }

    public int AwayTeamGoals { get; set; }

    /// <summary>Present only when the match went to a shoot-out.</summary>
    public PenaltyShootOutResult? ShootOutResult { get; set; }

    public List<FoulDecisionOverview> FoulDecisions { get; } = [];

    public List<GoalDecisionOverview> GoalDecisions { get; } = [];

    public float RefereeRate { get; set; }

    public int PointsDelta { get; set; }

    /// <summary>Halts play for the given reason, or gives the reason it stays halted for.</summary>
    public void Pause(PauseReason reason)
    {
        if (reason == PauseReason.None)
        {
            throw new ArgumentOutOfRangeException(nameof(reason), "A pause needs a reason");
        }

        PausedFor = reason;
    }

    /// <summary>Gives a halt that goes on a new reason (a goal going to review); running play is left running.</summary>
    public void ChangePauseReason(PauseReason reason)
    {
        if (GamePaused)
        {
            Pause(reason);
        }
    }

    public bool IsDraw() => HomeTeamGoals == AwayTeamGoals;

    public int GetScoreDifference() => Math.Abs(HomeTeamGoals - AwayTeamGoals);

    public string? GetWinner(GameInfo info)
    {
        if (!IsDraw())
        {
            return HomeTeamGoals > AwayTeamGoals ? info.HomeTeam : info.AwayTeam;
        }

        return ShootOutResult is { } shootOut && shootOut.HomeTeamGoals > shootOut.AwayTeamGoals ? info.HomeTeam : info.AwayTeam;
    }

    public string? GetLooser(GameInfo gameInfo)
    {
        if (!IsDraw())
        {
            return HomeTeamGoals < AwayTeamGoals ? gameInfo.HomeTeam : gameInfo.AwayTeam;
        }

        return ShootOutResult is { } shootOut && shootOut.HomeTeamGoals < shootOut.AwayTeamGoals ? gameInfo.HomeTeam : gameInfo.AwayTeam;
    }

    public RefereeDecisionKind[] GetAllDecisionKinds() => FoulDecisions.Select(d => d.DecisionKind).ToArray();

    public bool AllFoulsIgnored() => FoulDecisions.TrueForAll(d => d.IsIgnored);
}
