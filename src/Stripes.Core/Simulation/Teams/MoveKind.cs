namespace Stripes.Core.Simulation.Teams;

/// <summary>A direction of movement on the rink; rows grow toward the top of the screen.</summary>
public enum MoveKind
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 3,
    Down = 4,
}
