using System.Numerics;

namespace Stripes.Engine.Graphics;

/// <summary>
/// Drawing surface in canvas units (1280×720). The desktop backend maps it onto the window;
/// the headless host draws into a canvas that only counts calls.
/// </summary>
public interface ICanvas
{
    ITextMeasurer Text { get; }

    void FillRect(Rect rect, Color color);

    void FillRectGradient(Rect rect, Color top, Color bottom);

    void StrokeRect(Rect rect, float thickness, Color color);

    void FillRoundedRect(Rect rect, float radius, Color color);

    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);

    /// <summary>A pie slice; angles in degrees, 0 pointing right, growing clockwise.</summary>
    void FillSector(Vector2 center, float radius, float startAngle, float endAngle, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A convex polygon, points in order around the outline.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>One line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, FontStyle style, Color color);

    /// <summary>Draws a picture into the rectangle; the desktop may use a cached bitmap of it.</summary>
    void DrawSprite(Sprite sprite, Rect rect, Color tint) => sprite.Draw(this, rect, tint);

    /// <summary>
    /// Marks the start of what one node and its children draw, up to <see cref="EndLayer"/>; a canvas may keep
    /// it as one bitmap while it stays the same. Layers nest.
    /// </summary>
    void BeginLayer(object owner)
    {
    }

    void EndLayer()
    {
    }

    /// <summary>Restricts drawing to the rectangle (intersected with the current clip) until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
