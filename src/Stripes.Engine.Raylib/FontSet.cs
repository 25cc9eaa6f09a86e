using System.Numerics;
using Raylib_cs;
using Stripes.Engine.Graphics;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;
using Rl = Raylib_cs.Raylib;

namespace Stripes.Engine.Raylib;

/// <summary>
/// DejaVu Sans at every pixel size the game asks for, loaded on first use with Latin, Latin Extended and
/// Cyrillic glyphs. Text is drawn with a font rasterised at the exact on-screen size, so it stays sharp at
/// any window scale. A size no frame has drawn or measured for a while is freed; it loads again when asked for.
/// </summary>
public sealed class FontSet : ITextMeasurer, IDisposable
{
    /// <summary>Far above any text font; a file bigger than this is not read.</summary>
    public const int MaxFontBytes = 32 * 1024 * 1024;

    private const int MaxCachedFonts = 48;

    /// <summary>Frames (ten seconds) a size may go unused before it is freed.</summary>
    private const int StaleFrames = 600;
    private const int GlyphPadding = 2;
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(int Size, FontStyle Style), Font> fonts = [];
    private readonly Dictionary<(int Size, FontStyle Style), long> lastUsed = [];
    private readonly List<(int Size, FontStyle Style)> stale = [];
    private long frame;
    private long forgetAfter = -1;
    private readonly Dictionary<FontStyle, string?> files = [];
    private readonly Dictionary<string, bool> checkedFiles = [];
    private readonly Log log;

    /// <summary>Finds and checks the font files only: no size is made before it is asked for, so this touches no window and may run while one opens.</summary>
    public FontSet(Log log, string? regularPath, string? boldPath)
    {
        this.log = log;
        files[FontStyle.Regular] = FontLocator.Find("DejaVuSans.ttf", "DejaVu Sans:style=Book", regularPath, IsUsable);
        files[FontStyle.Bold] = FontLocator.Find("DejaVuSans-Bold.ttf", "DejaVu Sans:style=Bold", boldPath, IsUsable) ?? files[FontStyle.Regular];
        files[FontStyle.Italic] = FontLocator.Find("DejaVuSans-Oblique.ttf", "DejaVu Sans:style=Oblique", null, IsUsable) ?? files[FontStyle.Regular];
        files[FontStyle.Bold | FontStyle.Italic] = FontLocator.Find("DejaVuSans-BoldOblique.ttf", "DejaVu Sans:style=Bold Oblique", null, IsUsable) ?? files[FontStyle.Bold];
        if (files[FontStyle.Regular] is null)
        {
            log.Warning("DejaVu Sans was not found; using the built-in font, which has no Cyrillic letters. Install fonts-dejavu-core or set the font path in the settings");
        }
        else
        {
            log.Info("Fonts: {0}, {1}", files[FontStyle.Regular], files[FontStyle.Bold]);
        }
    }

    public bool HasSystemFont => files[FontStyle.Regular] is not null;

    /// <summary>The characters every size is made with.</summary>
    public static ReadOnlySpan<int> DrawnCodepoints => Codepoints;

    /// <summary>Raised with a size's atlas texture just before the size is freed.</summary>
    public event Action<uint>? Unloading;

    public Font Get(float size, FontStyle style)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), 6, 400);
        lastUsed[(pixels, style)] = frame;
        if (fonts.TryGetValue((pixels, style), out var font))
        {
            return font;
        }

        if (fonts.Count >= MaxCachedFonts)
        {
            // Window resizes make new sizes; drop the old ones rather than grow without end.
            Dispose();
        }

        font = files[style] is { } file ? LoadSize(file, pixels) : Rl.GetFontDefault();
        if (font.Texture.Id == 0)
        {
            log.Error("Failed to load font {0} at {1}px; using the built-in font", files[style], pixels);
            font = Rl.GetFontDefault();
        }
        else
        {
            Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            if (font.Texture.Id != Rl.GetFontDefault().Texture.Id)
            {
                FreeGlyphImages(font);
                MarkWhiteCorner(font.Texture);
            }
        }

        fonts[(pixels, style)] = font;
        lastUsed[(pixels, style)] = frame;
        return font;
    }

    /// <summary>
    /// Counts frames; every second, frees the sizes that have not been used for <see cref="StaleFrames"/>, and
    /// once a new screen has drawn twice, the sizes only the screens before it used.
    /// </summary>
    public void BeginFrame()
    {
        frame++;
        if (forgetAfter >= 0 && frame > forgetAfter + 1)
        {
            forgetAfter = -1;
            DropNotUsedSince(frame - 1);
        }
        else if (frame % 60 == 0)
        {
            DropNotUsedSince(frame - StaleFrames);
        }
    }

    /// <summary>
    /// A new screen is on: after its second frame, every size it has not drawn or measured is freed rather
    /// than left for ten seconds beside the sizes it does use.
    /// </summary>
    public void ForgetOtherScreens() => forgetAfter = frame;

    /// <summary>How many sizes are loaded now.</summary>
    public int LoadedCount => fonts.Count;

    public Vector2 Measure(ReadOnlySpan<char> text, float size, FontStyle style)
    {
        if (text.IsEmpty)
        {
            return new Vector2(0, size);
        }

        var font = Get(size, style);
        return Rl.MeasureTextEx(font, text.ToString(), size, 0);
    }

    public float LineHeight(float size) => size * 1.22f;

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            Unload(font);
        }

        fonts.Clear();
        lastUsed.Clear();
    }

    /// <summary>
    /// Where in a loaded size's atlas the canvas finds a white pixel to draw shapes with, so that shapes and
    /// the text around them share one texture and go to the renderer as one draw call.
    /// </summary>
    public static Rectangle? WhitePixel(Texture2D atlas) =>
        HasWhiteCorner(atlas) ? new Rectangle(atlas.Width - 2, atlas.Height - 2, 1, 1) : null;

    /// <summary>
    /// Makes the atlas's bottom-right 3×3 pixels white and opaque. raylib leaves that corner free for this
    /// (and fills it itself when built to); writing it here makes sure of it. The middle pixel is the one
    /// drawn with, so smoothing between pixels only ever meets white.
    /// </summary>
    private static void MarkWhiteCorner(Texture2D atlas)
    {
        if (!HasWhiteCorner(atlas))
        {
            return;
        }

        ReadOnlySpan<byte> white = [255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255];
        Rl.UpdateTextureRec(atlas, new Rectangle(atlas.Width - 3, atlas.Height - 3, 3, 3), white);
    }

    private static bool HasWhiteCorner(Texture2D atlas) =>
        atlas.Format == PixelFormat.UncompressedGrayAlpha && atlas.Width >= 3 && atlas.Height >= 3
        && atlas.Id != Rl.GetFontDefault().Texture.Id;

    /// <summary>
    /// One size of a font file, like raylib's LoadFontEx but in an atlas of its own packing (see
    /// <see cref="PackAtlas"/>) with two pixels between the glyphs instead of four: text is drawn at the size
    /// it was made for, on whole pixels, so the smoothing never reaches further than one pixel.
    /// </summary>
    private static unsafe Font LoadSize(string file, int pixels)
    {
        // Read by raylib into native memory and let go at once: a managed copy of the file would land
        // in the large-object heap on every new size.
        var size = 0;
        var bytes = Rl.LoadFileData(file, ref size);
        if (bytes == null)
        {
            return default;
        }

        GlyphInfo* glyphs;
        try
        {
            fixed (int* codepoints = Codepoints)
            {
                glyphs = Rl.LoadFontData(bytes, size, pixels, codepoints, Codepoints.Length, FontType.Default);
            }
        }
        finally
        {
            Rl.UnloadFileData(bytes);
        }

        if (glyphs == null)
        {
            return default;
        }

        var atlas = PackAtlas(glyphs, Codepoints.Length, out var recs);
        var texture = Rl.LoadTextureFromImage(atlas);
        Rl.UnloadImage(atlas);
        var font = new Font
        {
            BaseSize = pixels,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        if (texture.Id == 0)
        {
            Rl.UnloadFont(font);
            return default;
        }

        return font;
    }

    /// <summary>
    /// Lays the glyphs' pictures out in shelves, tallest first, in an atlas about as wide as it is high and
    /// no bigger than they need. raylib's own atlas is a power of two on each side with a row of the full
    /// font height per line, about twice the pixels. Each glyph keeps <see cref="GlyphPadding"/> clear pixels
    /// around it, as raylib's drawing expects, and the bottom three rows stay free for the white corner the
    /// shapes are drawn with. The pixels are white with the glyph's coverage as alpha, as in raylib's atlas.
    /// </summary>
    internal static unsafe Image PackAtlas(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        const int Corner = 3;
        var order = new int[count];
        long area = 0;
        var widest = 0;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
            var image = glyphs[i].Image;
            area += (long)(image.Width + (2 * GlyphPadding)) * (image.Height + (2 * GlyphPadding));
            widest = Math.Max(widest, image.Width + (2 * GlyphPadding));
        }

        // Tallest first, and in codepoint order among equals, so the same font always packs the same way.
        Array.Sort(order, (a, b) => glyphs[a].Image.Height != glyphs[b].Image.Height
            ? glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height)
            : a.CompareTo(b));
        var width = Math.Max(Math.Max(widest, Corner), (int)Math.Ceiling(Math.Sqrt(area * 1.05)));
        width = (width + 3) / 4 * 4;

        var placed = new (int X, int Y)[count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var image = glyphs[i].Image;
            var w = image.Width + (2 * GlyphPadding);
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }

            placed[i] = (x + GlyphPadding, y + GlyphPadding);
            x += w;
            shelf = Math.Max(shelf, image.Height + (2 * GlyphPadding));
        }

        var height = y + shelf + Corner;
        var pixels = (byte*)Rl.MemAlloc((uint)(width * height * 2));
        for (var p = 0; p < width * height; p++)
        {
            pixels[2 * p] = 255;
        }

        recs = (Rectangle*)Rl.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (gx, gy) = placed[i];
            recs[i] = new Rectangle(gx, gy, image.Width, image.Height);
            var source = (byte*)image.Data;
            if (source == null || image.Format != PixelFormat.UncompressedGrayscale)
            {
                continue;
            }

            for (var row = 0; row < image.Height; row++)
            {
                var target = pixels + ((((gy + row) * width) + gx) * 2) + 1;
                for (var column = 0; column < image.Width; column++)
                {
                    target[column * 2] = source[(row * image.Width) + column];
                }
            }
        }

        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>
    /// Drops the copy of every glyph's picture that raylib keeps beside the atlas. Drawing and measuring use
    /// only the atlas and the glyph metrics, and the copies cost about half as much memory again as the atlas.
    /// </summary>
    private static unsafe void FreeGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Rl.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private void DropNotUsedSince(long since)
    {
        foreach (var (key, used) in lastUsed)
        {
            if (used < since)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            lastUsed.Remove(key);
            if (fonts.Remove(key, out var font))
            {
                Unload(font);
            }
        }

        stale.Clear();
    }

    private void Unload(Font font)
    {
        if (font.Texture.Id != Rl.GetFontDefault().Texture.Id)
        {
            Unloading?.Invoke(font.Texture.Id);
            Rl.UnloadFont(font);
        }
    }

    /// <summary>
    /// Whether raylib may be handed the file: a regular file of a sane size whose tables hold together. raylib
    /// reads a damaged font unchecked and crashes the process, so a refused one is passed over for the next.
    /// </summary>
    private bool IsUsable(string path)
    {
        if (checkedFiles.TryGetValue(path, out var usable))
        {
            return usable;
        }

        string? problem;
        try
        {
            problem = FontFileCheck.Problem(BoundedFile.ReadAllBytes(path, MaxFontBytes), Codepoints);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        if (problem is not null)
        {
            log.Error("Font {0} is refused: {1}; trying the next one", path, problem);
        }

        checkedFiles[path] = problem is null;
        return problem is null;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0x17F);
        AddRange(list, 0x400, 0x45F);
        list.AddRange([0x2013, 0x2014, 0x2039, 0x203A, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x20AC, 0x20BD, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B2, 0x25BC, 0x25CF, 0x2212]);
        return [.. list];
    }

    private static void AddRange(List<int> list, int from, int to)
    {
        for (var c = from; c <= to; c++)
        {
            list.Add(c);
        }
    }
}
