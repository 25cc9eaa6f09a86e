using System.Numerics;
using Raylib_cs;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Raylib;
using Stripes.Engine.Widgets;
using Color = Stripes.Engine.Graphics.Color;
using Image = Stripes.Engine.Widgets.Image;
using Rect = Stripes.Engine.Graphics.Rect;
using Sprite = Stripes.Engine.Graphics.Sprite;

namespace Stripes.Desktop.Tests;

/// <summary>
/// Shapes drawn after text borrow the white corner of the text's atlas and thick lines are drawn as
/// four-cornered fans, both to keep a frame to few draw calls. Neither may change what is on the screen.
/// </summary>
public sealed class CanvasShapesTests : IDisposable
{
    private static readonly Color Backdrop = Color.Hex("#20304A");
    private static readonly Color Fill = Color.Hex("#E0A030");
    private static readonly Color Line = Color.Hex("#40C070");
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-shapes-").FullName;

    [Fact]
    public void ShapesAfterTextAndThickLinesComeOutInTheirOwnColourAndPlace()
    {
        var image = Capture(new Sprite("Test/AfterText", 1, AfterText) { CacheAsBitmap = false });
        try
        {
            // The rectangle drawn straight after the text, and the one after sixty sizes of text and sixty
            // more measured, which fill the cache of sizes so that every earlier atlas, the shapes' one
            // included, is freed.
            AssertColour(Fill, Raylib.GetImageColor(image, 150, 130), "rectangle after text");
            AssertColour(Fill, Raylib.GetImageColor(image, 150, 480), "rectangle after the sizes were freed");

            // A horizontal line six pixels thick from x 400 to 700 around y 200: inside it, at its ends
            // and edges, and just outside.
            AssertColour(Line, Raylib.GetImageColor(image, 550, 200), "middle of the line");
            AssertColour(Line, Raylib.GetImageColor(image, 401, 198), "near its start");
            AssertColour(Line, Raylib.GetImageColor(image, 698, 202), "near its end");
            AssertColour(Backdrop, Raylib.GetImageColor(image, 550, 206), "below the line");
            AssertColour(Backdrop, Raylib.GetImageColor(image, 550, 194), "above the line");
            AssertColour(Backdrop, Raylib.GetImageColor(image, 704, 200), "past its end");

            // Drawn backwards (right to left, bottom to top) and slanted it is just as filled.
            AssertColour(Line, Raylib.GetImageColor(image, 550, 300), "a line drawn right to left");
            AssertColour(Line, Raylib.GetImageColor(image, 550, 450), "the middle of a slanted line");
            AssertColour(Backdrop, Raylib.GetImageColor(image, 550, 470), "beside the slanted line");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void ANewScreenLetsGoOfThePicturesItDoesNotDraw()
    {
        var log = new Log();
        var backend = new RaylibBackend(new RaylibBackendOptions { ScreenshotDirectory = directory }, log);
        using var host = new GameHost(backend, log);
        var kept = new Sprite("Test/Kept", 1, Square);
        var gone = new Sprite("Test/Gone", 1, Square);
        host.SceneLayer.AddChild(new Image("Kept") { Sprite = kept }).Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(50, 50), new Vector2(120, 120));
        var old = host.SceneLayer.AddChild(new Image("Gone") { Sprite = gone });
        old.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(300, 50), new Vector2(120, 120));
        var frames = 0;
        var before = 0;
        host.Run(() =>
        {
            frames++;
            if (frames == 5)
            {
                before = backend.KeptPictures;
                old.Visible = false;
                backend.ForgetOtherScreens();
            }

            return frames < 8;
        });

        Assert.Equal(2, before);
        Assert.Equal(1, backend.KeptPictures);
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private Raylib_cs.Image Capture(Sprite sprite)
    {
        var screenshot = Path.Combine(directory, "shapes.png");
        var log = new Log();
        var backend = new RaylibBackend(new RaylibBackendOptions { ScreenshotDirectory = directory }, log);
        using (var host = new GameHost(backend, log))
        {
            host.SceneLayer.AddChild(new Panel("Backdrop") { Fill = Backdrop }).FillParent();
            host.SceneLayer.AddChild(new Image(sprite.Path) { Sprite = sprite }).FillParent();
            var frames = 0;
            host.Run(() =>
            {
                frames++;
                if (frames == 3)
                {
                    backend.RequestScreenshot(screenshot);
                }

                return frames < 5;
            });
        }

        return Raylib.LoadImage(screenshot);
    }

    private static void AfterText(ICanvas canvas, Rect rect, Color tint)
    {
        canvas.DrawText("Stripes", new Vector2(100, 40), 24, FontStyle.Regular, Color.White);
        canvas.FillRect(new Rect(100, 100, 100, 60), Fill);
        canvas.DrawLine(new Vector2(400, 200), new Vector2(700, 200), 6, Line);
        canvas.DrawText("Stripes", new Vector2(400, 240), 18, FontStyle.Bold, Color.White);
        canvas.DrawLine(new Vector2(700, 300), new Vector2(400, 300), 6, Line);
        canvas.DrawLine(new Vector2(700, 500), new Vector2(400, 400), 8, Line);
        for (var size = 8; size < 68; size++)
        {
            canvas.DrawText("a", new Vector2(30 + (size * 4), 560), size, FontStyle.Regular, Color.White);
        }

        // Measuring loads sizes too, and may free the one the shapes use with no text drawn after it.
        canvas.DrawText("Stripes", new Vector2(100, 400), 30, FontStyle.Bold, Color.White);
        for (var size = 70; size < 130; size++)
        {
            canvas.Text.Measure("a", size, FontStyle.Regular);
        }

        canvas.FillRect(new Rect(100, 450, 100, 60), Fill);
    }

    private static void Square(ICanvas canvas, Rect rect, Color tint) => canvas.FillRect(rect, Fill.Multiply(tint));

    private static void AssertColour(Color expected, Raylib_cs.Color actual, string where)
    {
        var difference = Math.Max(Math.Abs(expected.R - actual.R), Math.Max(Math.Abs(expected.G - actual.G), Math.Abs(expected.B - actual.B)));
        Assert.True(difference <= 6, $"{where}: expected #{expected.R:X2}{expected.G:X2}{expected.B:X2}, the screen has #{actual.R:X2}{actual.G:X2}{actual.B:X2}");
    }
}
