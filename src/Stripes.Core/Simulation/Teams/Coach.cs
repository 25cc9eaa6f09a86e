namespace Core.Simulation;

/// <summary>A team's coach at its bench: face and disciplinary flags.</summary>
public sealed class Coach(Team team)
{
    public Team Team { get; } = team;

    public bool IsVerbalWarned { get; set; }

    public bool IsDeleted { get; set; }

    /// <summary>The face picture's path.</summary>
    public string? Type { get; set; }
}
