/*
 * Stands in for a real drawing surface by adding one to a counter per shape or text, whatever the
 * arguments. Sprites and layers use the default methods of ICanvas, so a sprite counts as the
 * shapes it draws and a layer adds nothing. Counts and texts pile up until Reset, which also
 * checks that clips were balanced.
 */
using System.Numerics;

namespace Stripes.Engine.Graphics;

/// <summary>A canvas that draws nothing and counts the calls; the headless host draws into it.</summary>
public sealed class NullCanvas(ITextMeasurer text) : ICanvas
{
    /// <summary>
    /// Clips pushed and not yet popped; PopClip keeps it from going below zero.
    /// </summary>
    private int clipDepth;

    public ITextMeasurer Text { get; } = text;

    /// <summary>Draw calls since the last <see cref="Reset"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The texts drawn since the last <see cref="Reset"/>, in order.</summary>
    public List<string> DrawnTexts { get; } = [];

    /// <summary>The colour each of <see cref="DrawnTexts"/> was drawn in.</summary>
    public List<Color> DrawnTextColors { get; } = [];

    /// <summary>
    /// Off by default, so texts are only counted and the lists do not grow.
    /// </summary>
    public bool RecordTexts { get; set; }

    public void Reset()
    {
        DrawCalls = 0;
        DrawnTexts.Clear();
        DrawnTextColors.Clear();
        // The counts are already cleared when this throws, but the depth is kept, so Reset throws
        // again until the clip is popped.
        if (clipDepth != 0)
        {
            throw new InvalidOperationException("A clip was pushed and never popped");
        }
    }

    public void FillRect(Rect rect, Color color) => DrawCalls++;

    public void FillRectGradient(Rect rect, Color top, Color bottom) => DrawCalls++;

    public void StrokeRect(Rect rect, float thickness, Color color) => DrawCalls++;

    public void FillRoundedRect(Rect rect, float radius, Color color) => DrawCalls++;

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => DrawCalls++;

    public void FillCircle(Vector2 center, float radius, Color color) => DrawCalls++;

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => DrawCalls++;

    public void FillSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) => DrawCalls++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => DrawCalls++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => DrawCalls++;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => DrawCalls++;

    public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color)
    {
        DrawCalls++;
        if (RecordTexts)
        {
            // Both lists grow together, so an index in one matches the same index in the other.
            DrawnTexts.Add(text);
            DrawnTextColors.Add(color);
        }
    }

    public void PushClip(Rect rect) => clipDepth++;

    public void PopClip()
    {
        if (clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without PushClip");
        }

        clipDepth--;
    }
}
