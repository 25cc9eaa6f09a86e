namespace Core.Simulation;

/// <summary>One goal that went to video review, and the call made on it.</summary>
public sealed class GoalDecisionOverview
{
    public int Minute { get; set; }

    public RefereeDecisionKind DecisionKind { get; set; } = RefereeDecisionKind.Correct();
}
