using System.Numerics;
using Raylib_cs;
using Stripes.Engine.Graphics;
using Color = Stripes.Engine.Graphics.Color;
using RColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Stripes.Engine.Raylib;

/// <summary>Draws canvas units onto the window: scaled uniformly and shifted into the letterboxed area.</summary>
internal sealed class RaylibCanvas(FontSet fonts) : ICanvas, IDisposable
{
    // A bitmap costs four bytes a pixel: 6 M pixels are about 24 MB, five screens' worth of pictures at 1280×720.
    private const int MaxCachedBitmaps = 512;
    private const long MaxCachedPixels = 6_000_000;

    // Pictures not drawn for this many frames (five seconds) are let go: the screen they belong to is gone.
    private const int StaleFrames = 300;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
    private readonly Dictionary<object, CanvasLayer> layers = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> unusedLayers = [];
    private Stack<Rect> clips = new();
    private readonly Dictionary<(Sprite Sprite, int Width, int Height, Color Tint), CachedBitmap> bitmaps = [];
    private HashSet<(Sprite Sprite, int Width, int Height, Color Tint)> drawnLastFrame = [];
    private HashSet<(Sprite Sprite, int Width, int Height, Color Tint)> drawnThisFrame = [];
    private long frame;
    private long cachedPixels;
    private bool rendering;
    private bool bakingLayer;
    private CanvasLayer? recording;
    private int nestedLayers;
    private int layersFromBitmaps;
    private Vector2[] polygon = new Vector2[16];

    // The texture raylib draws shapes with: 0 for its own white pixel, else the atlas of the text drawn
    // last (see DrawText).
    private uint shapesTexture;
    private bool listening;

    // The frame after which pictures not drawn in it are let go (a new screen is up); -1 when none is due.
    private long forgetAfter = -1;

    public ITextMeasurer Text => fonts;

    public float Scale { get; set; } = 1;

    public Vector2 Offset { get; set; }

    /// <summary>How many layers the frame drew from bitmaps kept from an earlier frame (so far; all once it is drawn).</summary>
    public int LayersFromBitmaps => layersFromBitmaps;

    /// <summary>How many pictures are kept as bitmaps now.</summary>
    public int KeptPictures => bitmaps.Count;

    public void FillRect(Rect rect, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.FillRect, Rect: rect, Color: color));
            return;
        }

        Rl.DrawRectangleRec(ToScreen(rect), Convert(color));
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.FillRectGradient, Rect: rect, Color: top, Color2: bottom));
            return;
        }

        var r = ToScreen(rect);
        Rl.DrawRectangleGradientV((int)Snap(r.X), (int)Snap(r.Y), (int)Snap(r.Width), (int)Snap(r.Height), Convert(top), Convert(bottom));
    }

    public void StrokeRect(Rect rect, float thickness, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.StrokeRect, Rect: rect, F2: thickness, Color: color));
            return;
        }

        Rl.DrawRectangleLinesEx(ToScreen(rect), MathF.Max(1, thickness * Scale), Convert(color));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.FillRoundedRect, Rect: rect, F1: radius, Color: color));
            return;
        }

        var r = ToScreen(rect);
        Rl.DrawRectangleRounded(r, Roundness(r, radius * Scale), Segments(radius * Scale), Convert(color));
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.StrokeRoundedRect, Rect: rect, F1: radius, F2: thickness, Color: color));
            return;
        }

        var r = ToScreen(rect);
        Rl.DrawRectangleRoundedLinesEx(r, Roundness(r, radius * Scale), Segments(radius * Scale), MathF.Max(1, thickness * Scale), Convert(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.FillCircle, A: center, F1: radius, Color: color));
            return;
        }

        var pixels = radius * Scale;
        Rl.DrawCircleSector(ToScreen(center), pixels, 0, 360, CircleSides.For(pixels), Convert(color));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.StrokeCircle, A: center, F1: radius, F2: thickness, Color: color));
            return;
        }

        var outer = radius * Scale;
        var inner = MathF.Max(0, outer - MathF.Max(1, thickness * Scale));
        Rl.DrawRing(ToScreen(center), inner, outer, 0, 360, Segments(outer) * 2, Convert(color));
    }

    public void FillSector(Vector2 center, float radius, float startAngle, float endAngle, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.FillSector, A: center, F1: radius, F2: startAngle, F3: endAngle, Color: color));
            return;
        }

        Rl.DrawCircleSector(ToScreen(center), radius * Scale, startAngle, endAngle, Segments(radius * Scale), Convert(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.DrawLine, A: from, B: to, F1: thickness, Color: color));
            return;
        }

        // A thick line is a four-cornered fan, drawn like the other shapes: raylib's own thick line is a
        // triangle strip, and every change between strips and the rest costs the renderer a draw call.
        var a = ToScreen(from);
        var b = ToScreen(to);
        var along = b - a;
        var length = along.Length();
        if (length <= 0)
        {
            return;
        }

        var side = new Vector2(-along.Y, along.X) * (MathF.Max(1, thickness * Scale) / (2 * length));
        EnsurePolygon(4);
        polygon[0] = a - side;
        polygon[1] = b - side;
        polygon[2] = b + side;
        polygon[3] = a + side;
        if (Cross(polygon[0], polygon[1], polygon[2]) > 0)
        {
            (polygon[1], polygon[3]) = (polygon[3], polygon[1]);
        }

        Rl.DrawTriangleFan(polygon, 4, Convert(color));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.FillTriangle, A: a, B: b, C: c, Color: color));
            return;
        }

        // raylib fills triangles wound counter-clockwise on screen only.
        if (Cross(a, b, c) > 0)
        {
            (b, c) = (c, b);
        }

        Rl.DrawTriangle(ToScreen(a), ToScreen(b), ToScreen(c), Convert(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.FillPolygon, Color: color, First: layer.Points.Count, Count: points.Length));
            layer.Points.AddRange(points);
            return;
        }

        EnsurePolygon(points.Length);

        var reverse = Cross(points[0], points[1], points[2]) > 0;
        for (var i = 0; i < points.Length; i++)
        {
            polygon[i] = ToScreen(reverse ? points[points.Length - 1 - i] : points[i]);
        }

        Rl.DrawTriangleFan(polygon, points.Length, Convert(color));
    }

    public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.DrawText, A: position, F1: size, Style: style, Color: color, Text: text));
            return;
        }

        var pixels = size * Scale;
        var font = fonts.Get(pixels, style);
        var at = ToScreen(position);
        Rl.DrawTextEx(font, text, new Vector2(Snap(at.X), Snap(at.Y)), MathF.Round(pixels), 0, Convert(color));
        ShapesFrom(font.Texture);
    }

    /// <summary>
    /// Pictures are drawn once into a bitmap at their on-screen size and reused after, faded by the tint's
    /// alpha. A picture is kept only once it has been drawn at the same size two frames running, so one that
    /// grows or shrinks every frame (a pulsing marker) is simply drawn; when the bitmaps would outgrow their
    /// budget, those not drawn lately make room, and if the screen alone needs more, the rest are drawn.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.DrawSprite, Rect: rect, Color: tint, Sprite: sprite));
            return;
        }

        var screen = ToScreen(rect);
        var width = (int)Snap(screen.Width);
        var height = (int)Snap(screen.Height);
        if (!sprite.CacheAsBitmap || rendering || width is <= 0 or > 4096 || height is <= 0 or > 4096)
        {
            sprite.Draw(this, rect, tint);
            return;
        }

        var key = (sprite, width, height, tint with { A = 255 });
        drawnThisFrame.Add(key);
        if (!bitmaps.TryGetValue(key, out var bitmap))
        {
            // While a layer is drawn into its bitmap no other render target can be opened.
            if (bakingLayer || !drawnLastFrame.Contains(key) || !MakeRoom((long)width * height))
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
        Rl.DrawTexturePro(
            bitmap.Texture,
            new Rectangle(0, 0, width, -height), // read back from a render target, so upside down
            new Rectangle(Snap(screen.X), Snap(screen.Y), width, height),
            Vector2.Zero,
            0,
            new RColor((byte)255, (byte)255, (byte)255, tint.A));
    }

    /// <summary>
    /// Starts keeping what a node and its children draw. Calls up to <see cref="EndLayer"/> are recorded;
    /// if they are the same as in the last frame, the layer's bitmap is drawn instead of them, otherwise they
    /// are drawn as they come. A layer inside a layer is simply part of the outer one.
    /// </summary>
    public void BeginLayer(object owner)
    {
        if (recording is not null || rendering || bakingLayer)
        {
            nestedLayers++;
            return;
        }

        if (!layers.TryGetValue(owner, out var layer))
        {
            layer = new CanvasLayer();
            layers[owner] = layer;
        }

        layer.Begin(frame);
        recording = layer;
    }

    public void EndLayer()
    {
        if (nestedLayers > 0)
        {
            nestedLayers--;
            return;
        }

        if (recording is not { } layer)
        {
            return;
        }

        recording = null;
        var same = layer.SameAsLastFrame();
        layer.End(same);
        if (same && layer.Baked && layer.BakedScale == Scale && MovedByWholePixels(Offset - layer.BakedOffset))
        {
            // A shaking screen moves the canvas by whole pixels: the bitmap moves with it.
            layersFromBitmaps++;
            DrawBitmap(layer, Offset - layer.BakedOffset);
        }
        else if (same && layer.StillFrames >= layer.FramesBeforeBake && Bake(layer))
        {
            layer.BakedFrame = frame;
            DrawBitmap(layer, Vector2.Zero);
        }
        else
        {
            layer.Baked = false;
            layer.ReplayLast(this);
        }
    }

    public void Dispose()
    {
        ShapesFromOwnPixel();
        foreach (var bitmap in bitmaps.Values)
        {
            Rl.UnloadTexture(bitmap.Texture);
        }

        bitmaps.Clear();
        cachedPixels = 0;
        foreach (var layer in layers.Values)
        {
            Unload(layer);
        }

        layers.Clear();
    }

    /// <summary>The picture at its on-screen size as a plain texture; null when it could not be made.</summary>
    private Texture2D? Render(Sprite sprite, Rect rect, Color tint, int width, int height)
    {
        rendering = true;
        try
        {
            return DrawIntoBitmap(width, height, -rect.Position * Scale, () => sprite.Draw(this, rect, tint));
        }
        finally
        {
            rendering = false;
        }
    }

    /// <summary>
    /// The picture in a square image of <paramref name="pixels"/> a side, one canvas unit a pixel, for the
    /// window's icon and icon files; null when it could not be made. The caller unloads it.
    /// </summary>
    public Image? RenderImage(Sprite sprite, int pixels)
    {
        var scale = Scale;
        Scale = 1;
        rendering = true;
        try
        {
            var rect = new Rect(0, 0, pixels, pixels);
            if (DrawIntoImage(pixels, pixels, Vector2.Zero, () => sprite.Draw(this, rect, Color.White)) is not { } image)
            {
                return null;
            }

            // Read back from a render target, so upside down.
            Rl.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            rendering = false;
            Scale = scale;
        }
    }

    /// <summary>
    /// Runs the drawing into a render target of the given size with the canvas offset moved to
    /// <paramref name="offset"/>, reads it back and returns it as a plain texture, freeing the target and its
    /// depth buffer. Null when it could not be read back.
    /// </summary>
    private Texture2D? DrawIntoBitmap(int width, int height, Vector2 offset, Action draw)
    {
        if (DrawIntoImage(width, height, offset, draw) is not { } image)
        {
            return null;
        }

        try
        {
            var texture = Rl.LoadTextureFromImage(image);
            if (texture.Id == 0)
            {
                return null;
            }

            // Drawn at exactly its own size, so each pixel lands on one pixel: no filtering wanted.
            Rl.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>The drawing as an image with plain (not premultiplied) colours; null when it could not be read back.</summary>
    private Image? DrawIntoImage(int width, int height, Vector2 offset, Action draw)
    {
        var target = LoadColorTarget(width, height);
        if (target.Id == 0)
        {
            return null;
        }

        // The window's clips belong to the screen, not to the bitmap: lift them while drawing there.
        var outerClips = clips;
        clips = new Stack<Rect>();
        if (outerClips.Count > 0)
        {
            Rl.EndScissorMode();
        }

        var screenOffset = Offset;
        Offset = offset;
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new RColor(0, 0, 0, 0));

        // Colours are multiplied by their alpha on the way in and the alpha itself adds up as on the
        // screen, so the target holds the drawing exactly, soft edges and glows included.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        try
        {
            draw();
        }
        finally
        {
            Rl.EndBlendMode();
            Rl.EndTextureMode();
            Offset = screenOffset;
            clips = outerClips;
            if (clips.Count > 0)
            {
                ApplyClip(clips.Peek());
            }
        }

        var image = Rl.LoadImageFromTexture(target.Texture);
        Rl.UnloadRenderTexture(target);
        if (Unpremultiply(image))
        {
            return image;
        }

        Rl.UnloadImage(image);
        return null;
    }

    /// <summary>
    /// A render target with a colour texture only: raylib's own adds a depth buffer as big again, which
    /// flat drawing never reads. Unloaded with <c>UnloadRenderTexture</c> like raylib's.
    /// </summary>
    private static unsafe RenderTexture2D LoadColorTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return target;
        }

        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (target.Texture.Id == 0 || !Rlgl.FramebufferComplete(target.Id))
        {
            Rl.UnloadRenderTexture(target);
            return default;
        }

        return target;
    }

    /// <summary>Makes the layer's bitmap from its last commands. False when there is nothing on the screen to keep.</summary>
    private bool Bake(CanvasLayer layer)
    {
        var bounds = ToScreen(CanvasLayer.Bounds(layer.LastCommands, layer.LastPoints, fonts));
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.X));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.Y));
        var x1 = Math.Min(Rl.GetRenderWidth(), (int)MathF.Ceiling(bounds.X + bounds.Width));
        var y1 = Math.Min(Rl.GetRenderHeight(), (int)MathF.Ceiling(bounds.Y + bounds.Height));
        var width = x1 - x0;
        var height = y1 - y0;
        if (width <= 0 || height <= 0 || width > 4096 || height > 4096)
        {
            return false;
        }

        Unload(layer);
        bakingLayer = true;
        Texture2D? bitmap;
        try
        {
            bitmap = DrawIntoBitmap(width, height, Offset - new Vector2(x0, y0), () => layer.ReplayLast(this));
        }
        finally
        {
            bakingLayer = false;
        }

        if (bitmap is null)
        {
            return false;
        }

        layer.Bitmap = bitmap;
        layer.PixelRect = new Rectangle(x0, y0, width, height);
        layer.BakedScale = Scale;
        layer.BakedOffset = Offset;
        layer.Baked = true;
        return true;
    }

    /// <summary>A plain texture drawn in the batch like any shape, as the pictures are.</summary>
    private static void DrawBitmap(CanvasLayer layer, Vector2 moved)
    {
        var at = layer.PixelRect;
        var to = new Rectangle(at.X + moved.X, at.Y + moved.Y, at.Width, at.Height);
        Rl.DrawTexturePro(layer.Bitmap!.Value, new Rectangle(0, 0, at.Width, -at.Height), to, Vector2.Zero, 0, RColor.White);
    }

    private static bool MovedByWholePixels(Vector2 moved) => moved.X == MathF.Round(moved.X) && moved.Y == MathF.Round(moved.Y);

    /// <summary>Asks to let go, after the next frame, of the pictures that frame does not draw.</summary>
    public void ForgetOtherScreens()
    {
        forgetAfter = frame;
        fonts.ForgetOtherScreens();
    }

    private void DropBitmapsNotDrawnSince(long since)
    {
        foreach (var (key, bitmap) in bitmaps)
        {
            if (bitmap.LastFrame < since)
            {
                Rl.UnloadTexture(bitmap.Texture);
                cachedPixels -= bitmap.Pixels;
                bitmaps.Remove(key);
            }
        }
    }

    /// <summary>Frees the layers of nodes that were not drawn in the last frame (hidden, gone, another scene).</summary>
    private void DropUnusedLayers()
    {
        foreach (var (owner, layer) in layers)
        {
            if (layer.LastFrame < frame)
            {
                unusedLayers.Add(owner);
            }
        }

        foreach (var owner in unusedLayers)
        {
            Unload(layers[owner]);
            layers.Remove(owner);
        }

        unusedLayers.Clear();
    }

    private static void Unload(CanvasLayer layer)
    {
        if (layer.Bitmap is { } bitmap)
        {
            Rl.UnloadTexture(bitmap);
            layer.Bitmap = null;
        }

        layer.Baked = false;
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

            Rl.UnloadTexture(old.Texture);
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
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.PushClip, Rect: rect));
            return;
        }

        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (recording is { } layer)
        {
            layer.Commands.Add(new DrawCommand(DrawKind.PopClip));
            return;
        }

        clips.Pop();
        if (clips.Count > 0)
        {
            ApplyClip(clips.Peek());
        }
        else
        {
            Rl.EndScissorMode();
        }
    }

    public void BeginFrame()
    {
        ShapesFromOwnPixel();
        clips.Clear();
        recording = null;
        nestedLayers = 0;
        layersFromBitmaps = 0;
        fonts.BeginFrame();
        DropUnusedLayers();
        if (forgetAfter >= 0 && frame > forgetAfter)
        {
            DropBitmapsNotDrawnSince(frame);
            forgetAfter = -1;
        }
        else if (frame % 60 == 0)
        {
            DropBitmapsNotDrawnSince(frame - StaleFrames);
        }

        frame++;
        (drawnLastFrame, drawnThisFrame) = (drawnThisFrame, drawnLastFrame);
        drawnThisFrame.Clear();
    }

    /// <summary>
    /// Lets the shapes drawn after some text use the white corner of that text's atlas, so that a run of
    /// text and shapes is one draw call. On a software renderer each draw call keeps tens of kilobytes of
    /// state until the frame is drawn, and a screen drawn shape by shape for the first time makes
    /// hundreds of them.
    /// </summary>
    private void ShapesFrom(Texture2D atlas)
    {
        if (atlas.Id == shapesTexture || FontSet.WhitePixel(atlas) is not { } white)
        {
            return;
        }

        if (!listening)
        {
            // An atlas the shapes use may be freed between frames or when the cache of sizes is full.
            fonts.Unloading += id =>
            {
                if (id == shapesTexture)
                {
                    ShapesFromOwnPixel();
                }
            };
            listening = true;
        }

        Rl.SetShapesTexture(atlas, white);
        shapesTexture = atlas.Id;
    }

    private void ShapesFromOwnPixel()
    {
        if (shapesTexture == 0)
        {
            return;
        }

        Rl.SetShapesTexture(default, default);
        shapesTexture = 0;
    }

    private void EnsurePolygon(int points)
    {
        if (polygon.Length < points)
        {
            polygon = new Vector2[points * 2];
        }
    }

    private void ApplyClip(Rect clip)
    {
        var r = ToScreen(clip);
        Rl.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>
    /// The nearest whole pixel, halves rounded up: unlike rounding halves to even, a drawing moved by whole
    /// pixels (into a layer's bitmap) lands on the same pixels.
    /// </summary>
    private static float Snap(float value) => MathF.Floor(value + 0.5f);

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
