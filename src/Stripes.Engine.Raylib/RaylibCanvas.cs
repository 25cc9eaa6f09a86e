using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using Color = Engine.Graphics.Color;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>Draws canvas units onto the window: scaled uniformly and shifted into the letterboxed area.</summary>
internal sealed class RaylibCanvas(FontSet fonts) : ICanvas, IDisposable
{
    // A bitmap costs four bytes a pixel: 6 M pixels are about 24 MB, five screens' worth of pictures at 1280×720.
    private const int MaxCachedBitmaps = 512;
    private const long MaxCachedPixels = 6_000_000;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
    private readonly Stack<Rect> clips = new();
    private readonly Dictionary<(Sprite Sprite, int Width, int Height, Color Tint), CachedBitmap> bitmaps = [];
    private HashSet<(Sprite Sprite, int Width, int Height, Color Tint)> drawnLastFrame = [];
    private HashSet<(Sprite Sprite, int Width, int Height, Color Tint)> drawnThisFrame = [];
    private long frame;
    private long cachedPixels;
    private bool rendering;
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

    /// <summary>
    /// Pictures are drawn once into a bitmap at their on-screen size and reused after, faded by the tint's
    /// alpha. A picture is kept only once it has been drawn at the same size two frames running, so one that
    /// grows or shrinks every frame (a pulsing marker) is simply drawn; when the bitmaps would outgrow their
    /// budget, those not drawn lately make room, and if the screen alone needs more, the rest are drawn.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        var screen = ToScreen(rect);
        var width = (int)MathF.Round(screen.Width);
        var height = (int)MathF.Round(screen.Height);
        if (!sprite.CacheAsBitmap || rendering || width is <= 0 or > 4096 || height is <= 0 or > 4096)
        {
            sprite.Draw(this, rect, tint);
            return;
        }

        var key = (sprite, width, height, tint with { A = 255 });
        drawnThisFrame.Add(key);
        if (!bitmaps.TryGetValue(key, out var bitmap))
        {
            if (!drawnLastFrame.Contains(key) || !MakeRoom((long)width * height))
            {
                sprite.Draw(this, rect, tint);
                return;
            }

            if (Render(sprite, rect, key.Item4, width, height) is not { } texture)
            {
                sprite.Draw(this, rect, tint);
                return;
            }

            bitmap = new CachedBitmap(texture, (long)width * height);
            bitmaps[key] = bitmap;
            cachedPixels += bitmap.Pixels;
        }

        // A plain texture with plain alpha, drawn in the batch like any shape; the fade is the tint's alpha.
        bitmap.LastFrame = frame;
        Raylib.DrawTexturePro(
            bitmap.Texture,
            new Rectangle(0, 0, width, -height), // read back from a render target, so upside down
            new Rectangle(MathF.Round(screen.X), MathF.Round(screen.Y), width, height),
            Vector2.Zero,
            0,
            new RColor((byte)255, (byte)255, (byte)255, tint.A));
    }

    public void Dispose()
    {
        foreach (var bitmap in bitmaps.Values)
        {
            Raylib.UnloadTexture(bitmap.Texture);
        }

        bitmaps.Clear();
        cachedPixels = 0;
    }

    /// <summary>
    /// Draws the picture into a render target, reads it back and keeps it as a plain texture, freeing the
    /// target and its depth buffer. Null when the picture could not be read back.
    /// </summary>
    private Texture2D? Render(Sprite sprite, Rect rect, Color tint, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);

        // The window's clip would cut the picture inside the bitmap too: lift it while drawing there.
        if (clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }

        var offset = Offset;
        Offset = -rect.Position * Scale;
        rendering = true;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));

        // Colours are multiplied by their alpha on the way in and the alpha itself adds up as on the
        // screen, so the target holds the picture exactly, soft edges and glows included.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        sprite.Draw(this, rect, tint);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        rendering = false;
        Offset = offset;
        if (clips.Count > 0)
        {
            ApplyClip(clips.Peek());
        }

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        try
        {
            if (!Unpremultiply(image))
            {
                return null;
            }

            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id == 0)
            {
                return null;
            }

            // Drawn at exactly its own size, so each pixel lands on one pixel: no filtering wanted.
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Turns the colours back from multiplied by their alpha into plain ones, as the batch blends them.</summary>
    private static unsafe bool Unpremultiply(Image image)
    {
        if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            return false;
        }

        var bytes = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var alpha = bytes[i + 3];
            if (alpha is not (0 or 255))
            {
                bytes[i] = (byte)Math.Min(255, ((bytes[i] * 255) + (alpha / 2)) / alpha);
                bytes[i + 1] = (byte)Math.Min(255, ((bytes[i + 1] * 255) + (alpha / 2)) / alpha);
                bytes[i + 2] = (byte)Math.Min(255, ((bytes[i + 2] * 255) + (alpha / 2)) / alpha);
            }
        }

        return true;
    }

    private bool MakeRoom(long pixels)
    {
        if (pixels > MaxCachedPixels)
        {
            return false;
        }

        if (bitmaps.Count < MaxCachedBitmaps && cachedPixels + pixels <= MaxCachedPixels)
        {
            return true;
        }

        // The ones drawn longest ago go first; none drawn in this frame or the last goes at all.
        foreach (var (key, old) in bitmaps.OrderBy(entry => entry.Value.LastFrame).ToList())
        {
            if (old.LastFrame >= frame - 1)
            {
                break;
            }

            Raylib.UnloadTexture(old.Texture);
            bitmaps.Remove(key);
            cachedPixels -= old.Pixels;
            if (bitmaps.Count < MaxCachedBitmaps && cachedPixels + pixels <= MaxCachedPixels)
            {
                return true;
            }
        }

        return false;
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

    public void BeginFrame()
    {
        clips.Clear();
        frame++;
        (drawnLastFrame, drawnThisFrame) = (drawnThisFrame, drawnLastFrame);
        drawnThisFrame.Clear();
    }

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

    private sealed class CachedBitmap(Texture2D texture, long pixels)
    {
        public Texture2D Texture { get; } = texture;

        public long Pixels { get; } = pixels;

        public long LastFrame { get; set; }
    }
}
