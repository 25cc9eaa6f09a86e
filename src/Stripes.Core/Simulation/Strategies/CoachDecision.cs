namespace Stripes.Core.Simulation.Strategies;

/// <summary>The referee's action against a coach for a coach foul.</summary>
public sealed class CoachDecision
{
    public bool IsVerbalWarned { get; set; }

    public bool IsDeleted { get; set; }
}
