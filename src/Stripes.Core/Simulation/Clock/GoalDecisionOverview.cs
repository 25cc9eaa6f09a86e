namespace Stripes.Core.Simulation.Clock;

/// <summary>One goal that went to video review, and the call made on it.</summary>
public sealed class GoalDecisionOverview
{
    public int Minute { get; set; }

    public RefereeDecisionKind DecisionKind { get; set; } = RefereeDecisionKind.Correct();

    /// <summary><see cref="GoalScoreKind.Correct"/> whenever the call was right; otherwise the truth of the goal.</summary>
    public GoalScoreKind ScoreKind { get; set; }

    /// <summary>The referee did not look at the replay.</summary>
    public bool IsIgnored { get; set; }

    /// <summary>The goal was allowed.</summary>
    public bool IsAccepted { get; set; }
}
