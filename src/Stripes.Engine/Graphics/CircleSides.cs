namespace Stripes.Engine.Graphics;

/// <summary>How many sides a drawn circle needs.</summary>
public static class CircleSides
{
    /// <summary>
    /// The fewest sides (6 to 36) whose polygon strays from a circle of this radius, in pixels, by at most
    /// half a pixel: a crowd's heads of three pixels take six triangles instead of 36, and a software renderer
    /// bins every triangle in every tile it touches.
    /// </summary>
    public static int For(float radius)
    {
        if (!(radius > 1))
        {
            return 6;
        }

        // A side's middle lies r·cos(π/n) from the centre; n is the smallest with r·(1 − cos(π/n)) ≤ 0.5.
        var halfAngle = MathF.Acos(1 - (0.5f / radius));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / halfAngle), 6, 36);
    }
}
