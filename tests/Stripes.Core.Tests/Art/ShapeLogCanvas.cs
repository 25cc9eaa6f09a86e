/*
 * Records what a sprite draws, for tests to examine afterwards, without painting anything. The
 * drawing methods pass through Add, the round ones by way of Round, which counts the shape and
 * writes its colour and points to the log. Clips are logged too, but do not count as shapes or cut
 * anything off. All records grow for the life of the canvas, so pictures to be compared each need
 * their own.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

/// <summary>Writes down every shape with its colour, keeps the polygons and checks that clips are balanced.</summary>
internal sealed class ShapeLogCanvas : ICanvas
{
    private int clipDepth;

    public ITextMeasurer Text { get; } = new ApproximateTextMeasurer();

    public StringBuilder Log { get; } = new();

    public List<Color> Colors { get; } = [];

    public List<(Vector2[] Points, Color Color)> Polygons { get; } = [];

    public List<string> Texts { get; } = [];

    /// <summary>The corners, centres and ends the shapes were drawn at.</summary>
    public List<Vector2> Points { get; } = [];

    /// <summary>
    /// Clips are kept as they were passed in, in order of pushing, and stay here after they are
    /// popped.
    /// </summary>
    public List<Rect> Clips { get; } = [];

    public int Shapes { get; private set; }

    public bool ClipsBalanced => clipDepth == 0;

    public void FillRect(Rect rect, Color color) => Add("rect", color, rect.Position, rect.Position + rect.Size);

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        Add("gradient", top, rect.Position, rect.Position + rect.Size);
        // Add takes one colour, so the second is stored here for the tint tests to see.
        Colors.Add(bottom);
    }

    public void StrokeRect(Rect rect, float thickness, Color color) => Add("box", color, rect.Position, rect.Position + rect.Size);

    public void FillRoundedRect(Rect rect, float radius, Color color) => Add("round", color, rect.Position, rect.Position + rect.Size);

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Add("roundbox", color, rect.Position, rect.Position + rect.Size);

    public void FillCircle(Vector2 center, float radius, Color color) => Round("circle", color, center, new Vector2(radius));

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Round("ring", color, center, new Vector2(radius));

    /// <summary>
    /// The start angle travels as the second part of the size, which puts it in the log beside the
    /// radius.
    /// </summary>
    public void FillSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) => Round("sector", color, center, new Vector2(radius, startAngle));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Add("line", color, from, to);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", color, a, b, c);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // A span cannot be kept in a list, so the corners are copied.
        Polygons.Add((points.ToArray(), color));
        Add("polygon", color, points.ToArray());
    }

    public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color)
    {
        Texts.Add(text);
        Add("text", color, position);
    }

    public void PushClip(Rect rect)
    {
        clipDepth++;
        Clips.Add(rect);
        Log.Append("clip;");
    }

    public void PopClip()
    {
        // Throwing at once catches a pop that comes too early, which a later push could otherwise
        // even out. ClipsBalanced then only has to reveal clips left open.
        if (clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without PushClip");
        }

        clipDepth--;
        Log.Append("unclip;");
    }

    /// <summary>A round shape: its centre is a point it was drawn at, its size is not.</summary>
    private void Round(string shape, Color color, Vector2 center, Vector2 size)
    {
        Add(shape, color, center, size);
        // Add has just put the size last in Points, so removing the last entry leaves the centre.
        // The size remains in the log, where it tells circles of different radius apart.
        Points.RemoveAt(Points.Count - 1);
    }

    private void Add(string shape, Color color, params Vector2[] points)
    {
        Shapes++;
        Colors.Add(color);
        Points.AddRange(points);
        Log.Append(shape).Append(' ').Append(color.ToHex());
        foreach (var point in points)
        {
            // Coordinates are rounded to one decimal, so 12.34 is written as 12.3 and smaller
            // differences vanish. The invariant culture keeps the decimal point the same on every
            // machine.
            Log.Append(CultureInfo.InvariantCulture, $" {point.X:0.#},{point.Y:0.#}");
        }

        Log.Append(';');
    }
}
