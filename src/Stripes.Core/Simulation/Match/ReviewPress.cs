namespace Stripes.Core.Simulation.Match;

/// <summary>A press on the goal review.</summary>
public enum ReviewPress
{
    LetStand,
    Watch,
    Allow,
    Cancel,
}
