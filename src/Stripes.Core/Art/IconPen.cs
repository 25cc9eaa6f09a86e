using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// Draws square icons in frame units (100 × 100) centred in the sprite's rectangle, every colour tinted.
/// A greyed pen turns every colour into a slate shade of the same brightness, for pictures not yet earned.
/// </summary>
internal readonly struct IconPen(ICanvas canvas, Rect rect, Color tint, bool greyed = false)
{
    private const float Size = 100f;

    private static readonly Color GreyDark = Color.Hex("#2C3B50");
    private static readonly Color GreyLight = Color.Hex("#94A3B6");

    private readonly float scale = MathF.Min(rect.Width, rect.Height) / Size;
    private readonly Vector2 origin = rect.Center - new Vector2(MathF.Min(rect.Width, rect.Height) / 2);

    /// <summary>The same pen with true colours, for the marks drawn over a greyed picture.</summary>
    public IconPen InColour => new(canvas, rect, tint);

    public void Box(float x, float y, float w, float h, Color color) => canvas.FillRect(R(x, y, w, h), C(color));

    public void Gradient(float x, float y, float w, float h, Color top, Color bottom) => canvas.FillRectGradient(R(x, y, w, h), C(top), C(bottom));

    public void Round(float x, float y, float w, float h, float radius, Color color) => canvas.FillRoundedRect(R(x, y, w, h), radius * scale, C(color));

    public void Frame(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        canvas.StrokeRoundedRect(R(x, y, w, h), radius * scale, thickness * scale, C(color));

    public void Dot(float x, float y, float radius, Color color) => canvas.FillCircle(P(x, y), radius * scale, C(color));

    public void Ring(float x, float y, float radius, float thickness, Color color) => canvas.StrokeCircle(P(x, y), radius * scale, thickness * scale, C(color));

    /// <summary>A pie slice; angles in degrees, 0 pointing right, growing clockwise.</summary>
    public void Sector(float x, float y, float radius, float from, float to, Color color) => canvas.FillSector(P(x, y), radius * scale, from, to, C(color));

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        canvas.DrawLine(P(x0, y0), P(x1, y1), thickness * scale, C(color));

    /// <summary>A line with round ends, for thick strokes such as a check mark or a pulse trace.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        Line(x0, y0, x1, y1, thickness, color);
        Dot(x0, y0, thickness / 2, color);
        Dot(x1, y1, thickness / 2, color);
    }

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        canvas.FillTriangle(P(ax, ay), P(bx, by), P(cx, cy), C(color));

    /// <summary>A convex polygon given as x, y pairs in frame units.</summary>
    public void Poly(Color color, params ReadOnlySpan<float> xy)
    {
        Span<Vector2> points = stackalloc Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = P(xy[2 * i], xy[(2 * i) + 1]);
        }

        canvas.FillPolygon(points, C(color));
    }

    /// <summary>An oval, or the convex piece of one between two angles (degrees, clockwise from the right).</summary>
    public void Oval(float cx, float cy, float rx, float ry, Color color, float from = 0, float to = 360)
    {
        const int Steps = 24;
        var full = to - from >= 360;
        var count = full ? Steps : Steps + 1;
        Span<Vector2> points = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = (from + ((to - from) * i / Steps)) * MathF.PI / 180f;
            points[i] = P(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
        }

        canvas.FillPolygon(points, C(color));
    }

    /// <summary>A narrow oval leaf growing from a point in a direction (degrees, clockwise from the right).</summary>
    public void Leaf(float x, float y, float length, float width, float angle, Color color)
    {
        const int Steps = 12;
        var along = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
        var across = new Vector2(-along.Y, along.X);
        var middle = new Vector2(x, y) + (along * (length / 2));
        Span<Vector2> points = stackalloc Vector2[Steps];
        for (var i = 0; i < Steps; i++)
        {
            var t = MathF.Tau * i / Steps;
            var at = middle + (along * (MathF.Cos(t) * length / 2)) + (across * (MathF.Sin(t) * width / 2));
            points[i] = P(at.X, at.Y);
        }

        canvas.FillPolygon(points, C(color));
    }

    /// <summary>A five-pointed star: a pentagon with a triangle on each side, since the outline itself is not convex.</summary>
    public void Star(float cx, float cy, float radius, Color color)
    {
        Span<Vector2> inner = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            inner[i] = Polar(cx, cy, radius * 0.4f, -54 + (i * 72));
        }

        for (var i = 0; i < 5; i++)
        {
            var tip = Polar(cx, cy, radius, -90 + (i * 72));
            var left = inner[(i + 4) % 5];
            var right = inner[i];
            Tri(left.X, left.Y, tip.X, tip.Y, right.X, right.Y, color);
        }

        Span<Vector2> points = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            points[i] = P(inner[i].X, inner[i].Y);
        }

        canvas.FillPolygon(points, C(color));
    }

    /// <summary>A heart of two lobes and a point, <paramref name="width"/> across, centred on a point.</summary>
    public void Heart(float cx, float cy, float width, Color color)
    {
        var lobe = width * 0.27f;
        Dot(cx - (width * 0.23f), cy - (width * 0.12f), lobe, color);
        Dot(cx + (width * 0.23f), cy - (width * 0.12f), lobe, color);
        Poly(color, cx - (width * 0.49f), cy - (width * 0.06f), cx, cy - (width * 0.1f), cx + (width * 0.49f), cy - (width * 0.06f), cx, cy + (width * 0.42f));
    }

    /// <summary>A four-pointed glint.</summary>
    public void Sparkle(float cx, float cy, float radius, Color color)
    {
        var waist = radius * 0.22f;
        Poly(color, cx, cy - radius, cx + waist, cy, cx, cy + radius, cx - waist, cy);
        Poly(color, cx - radius, cy, cx, cy - waist, cx + radius, cy, cx, cy + waist);
    }

    /// <summary>A line of text centred on a point.</summary>
    public void CenteredText(string text, float cx, float cy, float size, FontStyle style, Color color)
    {
        var measured = canvas.Text.Measure(text, size * scale, style) / scale;
        canvas.DrawText(text, P(cx - (measured.X / 2), cy - (measured.Y / 2)), size * scale, style, C(color));
    }

    /// <summary>Restricts drawing to a rectangle in frame units until <see cref="Unclip"/>.</summary>
    public void Clip(float x, float y, float w, float h) => canvas.PushClip(R(x, y, w, h));

    public void Unclip() => canvas.PopClip();

    private static Vector2 Polar(float cx, float cy, float radius, float degrees) =>
        new(cx + (MathF.Cos(degrees * MathF.PI / 180) * radius), cy + (MathF.Sin(degrees * MathF.PI / 180) * radius));

    private Vector2 P(float x, float y) => origin + (new Vector2(x, y) * scale);

    private Rect R(float x, float y, float w, float h) => new(origin.X + (x * scale), origin.Y + (y * scale), w * scale, h * scale);

    private Color C(Color color)
    {
        if (greyed)
        {
            var brightness = ((color.R * 0.3f) + (color.G * 0.59f) + (color.B * 0.11f)) / 255f;
            color = Color.Lerp(GreyDark, GreyLight, brightness) with { A = color.A };
        }

        return color.Multiply(tint);
    }
}
