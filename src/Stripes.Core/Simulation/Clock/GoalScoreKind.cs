namespace Core.Simulation;

/// <summary>Whether a reviewed goal was regular.</summary>
public enum GoalScoreKind
{
    Correct = 0,
    Incorrect = 1,
}
