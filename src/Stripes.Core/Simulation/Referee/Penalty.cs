namespace Stripes.Core.Simulation.Referee;

/// <summary>The penalty the referee gives one judged player of a foul.</summary>
public enum Penalty
{
    None = 0,
    TwoMinutes = 2,
    FiveMinutes = 5,
}
