namespace Stripes.Core.Simulation.Strategies;

/// <summary>Which way a carrier skates behind the opponent's net.</summary>
public enum GoalLineMoveKind
{
    Up = 0,
    Down = 1,
}
