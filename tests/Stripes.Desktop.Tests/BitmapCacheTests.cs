using System.Numerics;
using Raylib_cs;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Raylib;
using Stripes.Engine.Widgets;
using Color = Stripes.Engine.Graphics.Color;
using ICanvas = Stripes.Engine.Graphics.ICanvas;
using Image = Stripes.Engine.Widgets.Image;
using Rect = Stripes.Engine.Graphics.Rect;
using Sprite = Stripes.Engine.Graphics.Sprite;

namespace Stripes.Desktop.Tests;

/// <summary>
/// The window keeps pictures as bitmaps. One drawn from its bitmap must look like the same picture drawn
/// shape by shape: see-through parts as see-through, faded as much, on any background.
/// </summary>
public sealed class BitmapCacheTests : IDisposable
{
    private static readonly Color Backdrop = Color.Hex("#2A6F6B");
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-bitmaps-").FullName;

    [Fact]
    public void APictureFromItsBitmapLooksLikeThePictureDrawnShapeByShape()
    {
        var screenshot = Path.Combine(directory, "pictures.png");
        var log = new Log();
        var backend = new RaylibBackend(new RaylibBackendOptions { ScreenshotDirectory = directory }, log);
        using (var host = new GameHost(backend, log))
        {
            host.SceneLayer.AddChild(new Panel("Backdrop") { Fill = Backdrop }).FillParent();
            var cached = new Sprite("Test/Cached", 1, Paint);
            var direct = new Sprite("Test/Direct", 1, Paint) { CacheAsBitmap = false };
            Show(host, cached, 100, 100, 1f);
            Show(host, direct, 400, 100, 1f);
            Show(host, cached, 100, 400, 0.5f);
            Show(host, direct, 400, 400, 0.5f);

            var frames = 0;
            host.Run(() =>
            {
                frames++;
                if (frames == 6)
                {
                    backend.RequestScreenshot(screenshot);
                }

                return frames < 8;
            });
        }

        var image = Raylib.LoadImage(screenshot);
        try
        {
            // Inside the opaque square, inside the half-white disc over it, in the glow over the
            // backdrop and in the empty corner, at full strength.
            (int X, int Y)[] spots = [(30, 30), (100, 100), (100, 185), (185, 185)];
            foreach (var (x, y) in spots)
            {
                AssertClose(Raylib.GetImageColor(image, 400 + x, 100 + y), Raylib.GetImageColor(image, 100 + x, 100 + y), $"full at ({x}, {y})");
            }

            // Faded to half, where no shapes overlap, as each shape faded on its own.
            foreach (var (x, y) in spots.Where(spot => spot != (100, 100)))
            {
                AssertClose(Raylib.GetImageColor(image, 400 + x, 400 + y), Raylib.GetImageColor(image, 100 + x, 400 + y), $"faded at ({x}, {y})");
            }

            // Where they overlap the picture fades as a whole: half of its full colour over the backdrop.
            var full = Raylib.GetImageColor(image, 200, 200);
            var half = new Raylib_cs.Color((byte)((full.R + Backdrop.R) / 2), (byte)((full.G + Backdrop.G) / 2), (byte)((full.B + Backdrop.B) / 2), (byte)255);
            AssertClose(half, Raylib.GetImageColor(image, 200, 500), "faded where the disc covers the square");

            // And the pictures are really there: the square is red, the empty corner shows the backdrop.
            Assert.True(Raylib.GetImageColor(image, 130, 130).R > 180);
            var corner = Raylib.GetImageColor(image, 285, 285);
            Assert.True(Math.Abs(corner.G - Backdrop.G) <= 2, $"corner {Show(corner)}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private static void Show(GameHost host, Sprite sprite, float x, float y, float opacity) =>
        host.SceneLayer.AddChild(new Image(sprite.Path) { Sprite = sprite, Opacity = opacity })
            .Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y), new Vector2(200, 200));

    // An opaque square with a half-white disc on it and a soft, pale glow below it on nothing.
    private static void Paint(ICanvas canvas, Rect rect, Color tint)
    {
        canvas.FillRect(new Rect(rect.X, rect.Y, rect.Width * 0.7f, rect.Height * 0.7f), Color.Hex("#D22B2B").Multiply(tint));
        canvas.FillCircle(new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)), rect.Width * 0.15f, new Color(255, 255, 255, 128).Multiply(tint));
        canvas.FillRect(new Rect(rect.X, rect.Y + (rect.Height * 0.85f), rect.Width * 0.7f, rect.Height * 0.1f), new Color(255, 236, 180, 110).Multiply(tint));
    }

    private static void AssertClose(Raylib_cs.Color expected, Raylib_cs.Color actual, string where)
    {
        var difference = Math.Max(Math.Abs(expected.R - actual.R), Math.Max(Math.Abs(expected.G - actual.G), Math.Abs(expected.B - actual.B)));
        Assert.True(difference <= 4, $"{where}: expected {Show(expected)}, the bitmap gave {Show(actual)}");
    }

    private static string Show(Raylib_cs.Color color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}";
}
