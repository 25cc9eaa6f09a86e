using System.Numerics;

namespace Stripes.Core.Simulation.Rink;

/// <summary>
/// The fixed geometry of each arena picture: face-off and neutral spots with their grid cells and their
/// positions on the picture (units of a 17-unit cell, relative to the centre, y up), shot targets and the
/// neutral zone.
/// </summary>
internal sealed record ArenaGeometry(
    Spot BottomLeftFaceOff,
    Spot TopLeftFaceOff,
    Spot BottomLeftOffside,
    Spot TopLeftOffside,
    Spot BottomRightOffside,
    Spot TopRightOffside,
    Spot BottomRightFaceOff,
    Spot TopRightFaceOff,
    Spot? LeftShotTarget,
    Spot? RightShotTarget,
    int NeutralZoneLeft,
    int NeutralZoneRight)
{
    public const float PictureCellSize = 17f;

    public static readonly IReadOnlyDictionary<string, ArenaGeometry> Arenas = new Dictionary<string, ArenaGeometry>(StringComparer.Ordinal)
    {
        ["Sprites/Hockey/Arena/1/1"] = new(
            new(7, 4, -139.4f, -62.4f), new(7, 10, -139.4f, 59.2f),
            new(13, 4, -41.9f, -62.4f), new(13, 10, -41.9f, 59.2f),
            new(16, 4, 40.4f, -62.4f), new(16, 10, 40.4f, 59.2f),
            new(22, 4, 139f, -62.4f), new(22, 10, 139f, 59.2f),
            null, null, 12, 17),
        ["Sprites/Hockey/Arena/6/6"] = new(
            new(5, 4, -177.8f, -61.3f), new(5, 10, -177.8f, 60.8f),
            new(11, 4, -64.2f, -61.3f), new(11, 10, -64.2f, 60.8f),
            new(18, 4, 63.7f, -61.3f), new(18, 10, 63.7f, 60.8f),
            new(24, 4, 175.8f, -61.3f), new(24, 10, 175.8f, 60.8f),
            null, null, 11, 18),
        ["Sprites/Hockey/Arena/8/8"] = new(
            new(6, 4, -157f, -65f), new(6, 10, -157f, 65f),
            new(11, 4, -73f, -65f), new(11, 10, -73f, 65f),
            new(18, 4, 73f, -65f), new(18, 10, 73f, 65f),
            new(24, 4, 158f, -65f), new(24, 10, 158f, 65f),
            new(2, 7, -213f, 0f), new(27, 7, 213f, 0f), 10, 19),
        ["Sprites/Hockey/Arena/10/10"] = new(
            new(5, 3, -165f, -66f), new(5, 11, -165f, 66f),
            new(11, 4, -56f, -66f), new(11, 11, -56f, 66f),
            new(18, 4, 56f, -66f), new(18, 11, 56f, 66f),
            new(24, 4, 165f, -66f), new(24, 11, 165f, 66f),
            new(2, 7, -211f, 0f), new(27, 7, 210f, 0f), 11, 18),
        ["Sprites/Hockey/Arena/11/11"] = new(
            new(5, 4, -165f, -66f), new(5, 11, -165f, 66f),
            new(11, 4, -56f, -66f), new(11, 11, -56f, 66f),
            new(18, 4, 56f, -66f), new(18, 11, 56f, 66f),
            new(24, 4, 165f, -66f), new(24, 11, 165f, 66f),
            new(2, 7, -211f, 0f), new(27, 7, 210f, 0f), 11, 18),
    };

    public static readonly string[] SmallArenas = ["Sprites/Hockey/Arena/10/10", "Sprites/Hockey/Arena/11/11"];

    public static readonly string[] BigArenas = ["Sprites/Hockey/Arena/1/1", "Sprites/Hockey/Arena/6/6", "Sprites/Hockey/Arena/8/8"];
}

/// <summary>A spot of an arena: its grid cell and its place on the picture.</summary>
internal sealed record Spot(int X, int Y, float DisplayX, float DisplayY)
{
    /// <summary>The place in canvas units for a cell size, relative to the centre, y down.</summary>
    public Vector2 Display(float cellSize) => new Vector2(DisplayX, -DisplayY) * (cellSize / ArenaGeometry.PictureCellSize);
}
