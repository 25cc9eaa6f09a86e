namespace Stripes.Core.Simulation.Rink;

/// <summary>The face-off spot the referee picks.</summary>
public enum FaceOffPlacementKind
{
    None = 0,
    TopLeft = 1,
    BottomLeft = 2,
    TopRight = 3,
    BottomRight = 4,
    MiddleTopLeft = 5,
    MiddleBottomLeft = 6,
    MiddleTopRight = 7,
    MiddleBottomRight = 8,
}
