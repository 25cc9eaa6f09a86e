namespace Core.Simulation;

/// <summary>The drawn result of a shoot-out.</summary>
public sealed class PenaltyShootOutResult
{
    public int HomeTeamGoals { get; set; }

    public int AwayTeamGoals { get; set; }
}
