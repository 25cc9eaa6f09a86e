namespace Stripes.Core.Simulation.Clock;

/// <summary>Whether a reviewed goal was regular.</summary>
public enum GoalScoreKind
{
    Correct = 0,
    Incorrect = 1,
}
