using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Stripes.Engine.Graphics;
using Color = Stripes.Engine.Graphics.Color;

namespace Stripes.Engine.Raylib;

internal enum DrawKind
{
    FillRect,
    FillRectGradient,
    StrokeRect,
    FillRoundedRect,
    StrokeRoundedRect,
    FillCircle,
    StrokeCircle,
    FillSector,
    DrawLine,
    FillTriangle,
    FillPolygon,
    DrawText,
    DrawSprite,
    PushClip,
    PopClip,
}

/// <summary>
/// One call made on the canvas, kept so that a layer can tell whether it draws the same as in the last frame
/// and can be replayed. The fields mean what the call's arguments mean; a polygon's points are in the
/// layer's point list from <see cref="First"/> on.
/// </summary>
internal readonly record struct DrawCommand(
    DrawKind Kind,
    Rect Rect = default,
    Vector2 A = default,
    Vector2 B = default,
    Vector2 C = default,
    float F1 = 0,
    float F2 = 0,
    float F3 = 0,
    Color Color = default,
    Color Color2 = default,
    FontStyle Style = default,
    string? Text = null,
    Sprite? Sprite = null,
    int First = 0,
    int Count = 0);

/// <summary>
/// What a node marked <see cref="Stripes.Engine.Nodes.Node.CacheAsLayer"/> drew in this frame and in the last, and the
/// bitmap of it once it has drawn the same twice running (or for longer, see <see cref="Restless"/>).
/// </summary>
internal sealed class CanvasLayer
{
    private List<DrawCommand> previous = [];
    private List<Vector2> previousPoints = [];

    public List<DrawCommand> Commands { get; private set; } = [];

    public List<Vector2> Points { get; private set; } = [];

    public Texture2D? Bitmap { get; set; }

    /// <summary>Where the bitmap goes on the screen, in pixels.</summary>
    public Rectangle PixelRect { get; set; }

    /// <summary>The canvas scale and offset the bitmap was drawn with; either changing means drawing anew.</summary>
    public float BakedScale { get; set; }

    public Vector2 BakedOffset { get; set; }

    /// <summary>Whether the bitmap shows the commands of the last frame.</summary>
    public bool Baked { get; set; }

    public long LastFrame { get; set; }

    /// <summary>Frames the layer has drawn the same commands, counted by <see cref="End"/>.</summary>
    public int StillFrames { get; private set; }

    /// <summary>
    /// Whether the last bitmap had to go again within a second: a layer with something ticking in it (a
    /// countdown, a blinking mark) is then drawn as it comes until it has held still for a while, instead of
    /// being drawn into a new bitmap every few frames.
    /// </summary>
    public bool Restless { get; private set; }

    public long BakedFrame { get; set; }

    /// <summary>Frames a layer holds still before it is baked: one, or two seconds once it is restless.</summary>
    public int FramesBeforeBake => Restless ? 120 : 1;

    public void Begin(long frame)
    {
        LastFrame = frame;
        Commands.Clear();
        Points.Clear();
    }

    /// <summary>Whether this frame's commands are the last frame's.</summary>
    public bool SameAsLastFrame() =>
        Commands.Count == previous.Count
        && Points.Count == previousPoints.Count
        && CollectionsMarshal.AsSpan(Commands).SequenceEqual(CollectionsMarshal.AsSpan(previous))
        && CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(previousPoints));

    /// <summary>Keeps this frame's commands as the ones the next frame is compared with.</summary>
    public void End(bool same)
    {
        if (same)
        {
            StillFrames++;
        }
        else
        {
            if (Baked)
            {
                Restless = LastFrame - BakedFrame < 60;
            }

            StillFrames = 0;
        }

        (previous, Commands) = (Commands, previous);
        (previousPoints, Points) = (Points, previousPoints);
    }

    /// <summary>The commands that <see cref="End"/> kept, for drawing the bitmap from.</summary>
    public List<DrawCommand> LastCommands => previous;

    public List<Vector2> LastPoints => previousPoints;

    /// <summary>Draws the last frame's commands (kept by <see cref="End"/>) onto the canvas.</summary>
    public void ReplayLast(ICanvas canvas)
    {
        foreach (var c in previous)
        {
            switch (c.Kind)
            {
                case DrawKind.FillRect:
                    canvas.FillRect(c.Rect, c.Color);
                    break;
                case DrawKind.FillRectGradient:
                    canvas.FillRectGradient(c.Rect, c.Color, c.Color2);
                    break;
                case DrawKind.StrokeRect:
                    canvas.StrokeRect(c.Rect, c.F2, c.Color);
                    break;
                case DrawKind.FillRoundedRect:
                    canvas.FillRoundedRect(c.Rect, c.F1, c.Color);
                    break;
                case DrawKind.StrokeRoundedRect:
                    canvas.StrokeRoundedRect(c.Rect, c.F1, c.F2, c.Color);
                    break;
                case DrawKind.FillCircle:
                    canvas.FillCircle(c.A, c.F1, c.Color);
                    break;
                case DrawKind.StrokeCircle:
                    canvas.StrokeCircle(c.A, c.F1, c.F2, c.Color);
                    break;
                case DrawKind.FillSector:
                    canvas.FillSector(c.A, c.F1, c.F2, c.F3, c.Color);
                    break;
                case DrawKind.DrawLine:
                    canvas.DrawLine(c.A, c.B, c.F1, c.Color);
                    break;
                case DrawKind.FillTriangle:
                    canvas.FillTriangle(c.A, c.B, c.C, c.Color);
                    break;
                case DrawKind.FillPolygon:
                    canvas.FillPolygon(CollectionsMarshal.AsSpan(previousPoints).Slice(c.First, c.Count), c.Color);
                    break;
                case DrawKind.DrawText:
                    canvas.DrawText(c.Text!, c.A, c.F1, c.Style, c.Color);
                    break;
                case DrawKind.DrawSprite:
                    canvas.DrawSprite(c.Sprite!, c.Rect, c.Color);
                    break;
                case DrawKind.PushClip:
                    canvas.PushClip(c.Rect);
                    break;
                case DrawKind.PopClip:
                    canvas.PopClip();
                    break;
            }
        }
    }

    /// <summary>
    /// The canvas area the commands can touch, a little generous: text is measured roughly and strokes and
    /// soft edges reach past their rectangles.
    /// </summary>
    public static Rect Bounds(List<DrawCommand> commands, List<Vector2> points, ITextMeasurer text)
    {
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        void Add(float x0, float y0, float x1, float y1)
        {
            minX = MathF.Min(minX, x0);
            minY = MathF.Min(minY, y0);
            maxX = MathF.Max(maxX, x1);
            maxY = MathF.Max(maxY, y1);
        }

        void AddPoint(Vector2 p, float margin) => Add(p.X - margin, p.Y - margin, p.X + margin, p.Y + margin);

        foreach (var c in commands)
        {
            switch (c.Kind)
            {
                case DrawKind.FillRect or DrawKind.FillRectGradient or DrawKind.FillRoundedRect or DrawKind.DrawSprite:
                    Add(c.Rect.X, c.Rect.Y, c.Rect.X + c.Rect.Width, c.Rect.Y + c.Rect.Height);
                    break;
                case DrawKind.StrokeRect or DrawKind.StrokeRoundedRect:
                    Add(c.Rect.X - c.F2, c.Rect.Y - c.F2, c.Rect.X + c.Rect.Width + c.F2, c.Rect.Y + c.Rect.Height + c.F2);
                    break;
                case DrawKind.FillCircle or DrawKind.StrokeCircle or DrawKind.FillSector:
                    AddPoint(c.A, c.F1);
                    break;
                case DrawKind.DrawLine:
                    AddPoint(c.A, c.F1);
                    AddPoint(c.B, c.F1);
                    break;
                case DrawKind.FillTriangle:
                    AddPoint(c.A, 0);
                    AddPoint(c.B, 0);
                    AddPoint(c.C, 0);
                    break;
                case DrawKind.FillPolygon:
                    for (var i = c.First; i < c.First + c.Count; i++)
                    {
                        AddPoint(points[i], 0);
                    }

                    break;
                case DrawKind.DrawText:
                    var size = text.Measure(c.Text, c.F1, c.Style);
                    Add(c.A.X, c.A.Y, c.A.X + (size.X * 1.1f) + c.F1, c.A.Y + MathF.Max(size.Y, c.F1 * 1.3f));
                    break;
            }
        }

        if (minX > maxX)
        {
            return default;
        }

        const float Margin = 3;
        return new Rect(minX - Margin, minY - Margin, maxX - minX + (2 * Margin), maxY - minY + (2 * Margin));
    }
}
