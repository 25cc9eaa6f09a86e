using System.Numerics;

namespace Stripes.Engine.Hosting;

/// <summary>The virtual canvas every layout is written for; windows scale it uniformly.</summary>
public static class CanvasSize
{
    public const int Width = 1280;
    public const int Height = 720;

    public static Vector2 Vector => new(Width, Height);
}
