namespace Stripes.Core.Career;

/// <summary>One knock-out game of the world cup; the first team plays at home.</summary>
public sealed partial class WorldCupPlayoffRound
{
    public string? FirstTeam { get; set; }

    public string? SecondTeam { get; set; }

    public int FirstTeamGoals { get; set; }

    public int SecondTeamGoals { get; set; }

    public PenaltyShootOutResult? ShootOutResult { get; set; }

    /// <summary>The goals differ or a shoot-out decided it.</summary>
    public bool IsCompleted => FirstTeamGoals != SecondTeamGoals || ShootOutResult is not null;
}
