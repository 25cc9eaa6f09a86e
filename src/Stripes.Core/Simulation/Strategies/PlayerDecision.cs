namespace Stripes.Core.Simulation.Strategies;

/// <summary>The referee's penalty for one player of a foul.</summary>
public sealed class PlayerDecision(Penalty penalty = Penalty.None)
{
    public Penalty Penalty { get; } = penalty;

    /// <summary>Sent off for two minutes.</summary>
    public bool IsDeletedFor2Minutes => Penalty == Penalty.TwoMinutes;

    /// <summary>Sent off for five minutes.</summary>
    public bool IsDeletedFor5Minutes => Penalty == Penalty.FiveMinutes;
}
