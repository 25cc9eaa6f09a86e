using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using Color = Engine.Graphics.Color;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>Draws canvas units onto the window: scaled uniformly and shifted into the letterboxed area.</summary>
internal sealed class RaylibCanvas(FontSet fonts) : ICanvas, IDisposable
{
    private const int MaxCachedBitmaps = 24;
    private readonly Stack<Rect> clips = new();
    private readonly Dictionary<(Sprite Sprite, int Width, int Height, Color Tint), RenderTexture2D> bitmaps = [];
    private Vector2[] polygon = new Vector2[16];

    public ITextMeasurer Text => fonts;

    public float Scale { get; set; } = 1;

    public Vector2 Offset { get; set; }

    public void FillRect(Rect rect, Color color) =>
        Raylib.DrawRectangleRec(ToScreen(rect), Convert(color));

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        var r = ToScreen(rect);
        Raylib.DrawRectangleGradientV((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height), Convert(top), Convert(bottom));
    }

    public void StrokeRect(Rect rect, float thickness, Color color) =>
        Raylib.DrawRectangleLinesEx(ToScreen(rect), MathF.Max(1, thickness * Scale), Convert(color));

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        var r = ToScreen(rect);
        Raylib.DrawRectangleRounded(r, Roundness(r, radius * Scale), Segments(radius * Scale), Convert(color));
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        var r = ToScreen(rect);
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius * Scale), Segments(radius * Scale), MathF.Max(1, thickness * Scale), Convert(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Raylib.DrawCircleV(ToScreen(center), radius * Scale, Convert(color));

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        var outer = radius * Scale;
        var inner = MathF.Max(0, outer - MathF.Max(1, thickness * Scale));
        Raylib.DrawRing(ToScreen(center), inner, outer, 0, 360, Segments(outer) * 2, Convert(color));
    }

    public void FillSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) =>
        Raylib.DrawCircleSector(ToScreen(center), radius * Scale, startAngle, endAngle, Segments(radius * Scale), Convert(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Raylib.DrawLineEx(ToScreen(from), ToScreen(to), MathF.Max(1, thickness * Scale), Convert(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib fills triangles wound counter-clockwise on screen only.
        if (Cross(a, b, c) > 0)
        {
            (b, c) = (c, b);
        }

        Raylib.DrawTriangle(ToScreen(a), ToScreen(b), ToScreen(c), Convert(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        if (polygon.Length < points.Length)
        {
            polygon = new Vector2[points.Length * 2];
        }

        var reverse = Cross(points[0], points[1], points[2]) > 0;
        for (var i = 0; i < points.Length; i++)
        {
            polygon[i] = ToScreen(reverse ? points[points.Length - 1 - i] : points[i]);
        }

        Raylib.DrawTriangleFan(polygon, points.Length, Convert(color));
    }

    public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var pixels = size * Scale;
        var font = fonts.Get(pixels, style);
        var at = ToScreen(position);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), MathF.Round(pixels), 0, Convert(color));
    }

    /// <summary>Static pictures are drawn once into a bitmap at their on-screen size and reused after.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        var screen = ToScreen(rect);
        var width = (int)MathF.Round(screen.Width);
        var height = (int)MathF.Round(screen.Height);
        if (!sprite.CacheAsBitmap || clips.Count > 0 || tint.A != 255 || width is <= 0 or > 4096 || height is <= 0 or > 4096)
        {
            sprite.Draw(this, rect, tint);
            return;
        }

        var key = (sprite, width, height, tint);
        if (!bitmaps.TryGetValue(key, out var bitmap))
        {
            if (bitmaps.Count >= MaxCachedBitmaps)
            {
                Dispose();
            }

            bitmap = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(bitmap.Texture, TextureFilter.Bilinear);
            var offset = Offset;
            Offset = -rect.Position * Scale;
            Raylib.BeginTextureMode(bitmap);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            sprite.Draw(this, rect, tint);
            Raylib.EndTextureMode();
            Offset = offset;
            bitmaps[key] = bitmap;
        }

        // Render textures are stored upside down: a negative source height flips them back.
        Raylib.DrawTexturePro(bitmap.Texture, new Rectangle(0, 0, width, -height), new Rectangle(MathF.Round(screen.X), MathF.Round(screen.Y), width, height), Vector2.Zero, 0, RColor.White);
    }

    public void Dispose()
    {
        foreach (var bitmap in bitmaps.Values)
        {
            Raylib.UnloadRenderTexture(bitmap);
        }

        bitmaps.Clear();
    }

    public void PushClip(Rect rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            ApplyClip(clips.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    public void BeginFrame() => clips.Clear();

    private void ApplyClip(Rect clip)
    {
        var r = ToScreen(clip);
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private Vector2 ToScreen(Vector2 point) => Offset + (point * Scale);

    private Rectangle ToScreen(Rect rect) =>
        new(Offset.X + (rect.X * Scale), Offset.Y + (rect.Y * Scale), rect.Width * Scale, rect.Height * Scale);

    private static float Roundness(Rectangle rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0f, 1f);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2), 6, 36);

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static RColor Convert(Color color) => new(color.R, color.G, color.B, color.A);
}
