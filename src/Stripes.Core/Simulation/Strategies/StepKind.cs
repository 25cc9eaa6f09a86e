namespace Stripes.Core.Simulation.Strategies;

/// <summary>Whether a team makes its first step after a line-up, takes or faces a penalty shot, or plays on.</summary>
public enum StepKind
{
    Start = 0,
    PenaltyShot = 1,
    Other = 2,
}
