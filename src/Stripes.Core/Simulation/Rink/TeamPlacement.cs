namespace Stripes.Core.Simulation.Rink;

/// <summary>The side of a team's own goal: a team placed left attacks to the right.</summary>
public enum TeamPlacement
{
    Left = 0,
    Right = 1,
}
