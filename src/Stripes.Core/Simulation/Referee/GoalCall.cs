namespace Stripes.Core.Simulation.Referee;

/// <summary>The referee's call on a protested goal.</summary>
public enum GoalCall
{
    /// <summary>The goal stands without a look at the replay.</summary>
    LetStand,

    /// <summary>The goal is allowed after the replay.</summary>
    Allow,

    /// <summary>The goal is cancelled after the replay.</summary>
    Cancel,
}
