namespace Core.Simulation;

/// <summary>The referee's penalty for one player of a foul.</summary>
public sealed class PlayerDecision
{
    public bool IsDeletedFor2Minutes { get; set; }

    public bool IsDeletedFor5Minutes { get; set; }
}
