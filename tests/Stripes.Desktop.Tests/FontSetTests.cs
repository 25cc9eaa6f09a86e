using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Raylib;

namespace Stripes.Desktop.Tests;

/// <summary>
/// Fonts are loaded per pixel size and freed when no frame has used a size for a while; a freed size comes
/// back with the same metrics, and a size in use every frame is never freed.
/// </summary>
public sealed class FontSetTests
{
    [Fact]
    public void AnUnusedSizeIsFreedAndComesBackAlikeWhileASizeInUseStays()
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);
        using var host = new GameHost(new RaylibBackend(new RaylibBackendOptions(), log), log);
        using var fonts = new FontSet(log, null, null);
        Assert.True(fonts.HasSystemFont, "DejaVu Sans is needed (apt-get install fonts-dejavu-core)");

        const string text = "Šťastný Jääkiekko — Хоккей 1:0";
        var wide = fonts.Measure(text, 48, FontStyle.Bold);
        var small = fonts.Measure(text, 14, FontStyle.Regular);
        Assert.Equal(2, fonts.LoadedCount);

        // Ten seconds and more of frames that only measure the small size.
        for (var frame = 0; frame < 900; frame++)
        {
            fonts.BeginFrame();
            Assert.Equal(small, fonts.Measure(text, 14, FontStyle.Regular));
        }

        Assert.Equal(1, fonts.LoadedCount);
        Assert.Equal(wide, fonts.Measure(text, 48, FontStyle.Bold));
        Assert.Equal(2, fonts.LoadedCount);
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void ANewScreenLetsGoOfTheSizesOnlyTheOldOneUsedOnceItHasDrawnTwice()
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);
        using var host = new GameHost(new RaylibBackend(new RaylibBackendOptions(), log), log);
        using var fonts = new FontSet(log, null, null);

        // The old screen's frame: a title and a line of text.
        fonts.BeginFrame();
        fonts.Measure("Old", 40, FontStyle.Bold);
        fonts.Measure("Both", 16, FontStyle.Regular);

        // The new screen comes in within that frame and keeps only the small size.
        fonts.ForgetOtherScreens();
        fonts.Measure("Both", 16, FontStyle.Regular);
        fonts.BeginFrame();
        fonts.Measure("Both", 16, FontStyle.Regular);
        fonts.Measure("New", 24, FontStyle.Regular);
        Assert.Equal(3, fonts.LoadedCount);

        fonts.BeginFrame();
        Assert.Equal(2, fonts.LoadedCount);

        // Later frames go back to the usual ten seconds.
        fonts.Measure("Both", 16, FontStyle.Regular);
        fonts.BeginFrame();
        fonts.BeginFrame();
        Assert.Equal(2, fonts.LoadedCount);
        Assert.Empty(sink.Errors);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(18)]
    [InlineData(40)]
    [InlineData(72)]
    public unsafe void GlyphsArePackedCloselyWithoutTouchingAndLeaveTheWhiteCornerFree(int size)
    {
        var log = new Log(new MemoryLogSink());
        using var host = new GameHost(new RaylibBackend(new RaylibBackendOptions(), log), log);
        using var fonts = new FontSet(log, null, null);
        var font = fonts.Get(size, FontStyle.Regular);
        var padding = font.GlyphPadding;
        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        long glyphArea = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var rec = font.Recs[i];
            var box = ((int)rec.X - padding, (int)rec.Y - padding, (int)(rec.X + rec.Width) + padding, (int)(rec.Y + rec.Height) + padding);
            Assert.True(box.Item1 >= 0 && box.Item2 >= 0 && box.Item3 <= font.Texture.Width, $"glyph {i} leaves the atlas: {rec}");

            // The three bottom rows hold the white corner the shapes are drawn with.
            Assert.True(box.Item4 <= font.Texture.Height - 3, $"glyph {i} reaches the white corner: {rec}");
            glyphArea += (long)(box.Item3 - box.Item1) * (box.Item4 - box.Item2);
            boxes.Add(box);
        }

        // Padded boxes may touch but never overlap, so no glyph's smoothing picks up its neighbour.
        var sorted = boxes.OrderBy(b => b.X0).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            for (var j = i + 1; j < sorted.Count && sorted[j].X0 < sorted[i].X1; j++)
            {
                var overlap = sorted[j].Y0 < sorted[i].Y1 && sorted[i].Y0 < sorted[j].Y1;
                Assert.False(overlap, $"{sorted[i]} overlaps {sorted[j]}");
            }
        }

        Assert.InRange((long)font.Texture.Width * font.Texture.Height, glyphArea, glyphArea * 13 / 10);
    }
}
