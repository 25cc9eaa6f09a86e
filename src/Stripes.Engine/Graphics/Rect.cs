/*
 * An immutable value: edges and centre are computed from position and size on each read, and the
 * methods return new rectangles.
 */
using System.Numerics;

namespace Stripes.Engine.Graphics;

/// <summary>An axis-aligned rectangle in canvas units; Y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Empty = new(0, 0, 0, 0);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - (size.X / 2), center.Y - (size.Y / 2), size.X, size.Y);

    /// <summary>
    /// Left and top edges are inside, right and bottom are not, so a point on the border of two
    /// adjoining rectangles belongs to one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public Rect Inset(float amount) => Inset(amount, amount);

    /// <summary>
    /// Size stops at zero but the corner still moves: width 10 inset by 8 gives X + 8 and width 0.
    /// </summary>
    public Rect Inset(float horizontal, float vertical) =>
        new(X + horizontal, Y + vertical, MathF.Max(0, Width - (2 * horizontal)), MathF.Max(0, Height - (2 * vertical)));

    /// <summary>The same rectangle scaled about its centre.</summary>
    public Rect ScaledAboutCenter(float scale) => FromCenter(Center, Size * scale);

    public Rect Intersect(Rect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        // A miss on either axis zeroes both sizes, so GameHost.DrawNode can test the width alone
        // even when the rectangles are apart only vertically.
        return right <= x || bottom <= y ? new Rect(x, y, 0, 0) : new Rect(x, y, right - x, bottom - y);
    }

    public Rect Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);
}
