using System.Numerics;
using Raylib_cs;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Raylib;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;
using Color = Stripes.Engine.Graphics.Color;
using Image = Stripes.Engine.Widgets.Image;

namespace Stripes.Desktop.Tests;

/// <summary>
/// A node marked to cache as a layer is drawn from one bitmap while it draws the same. On the screen it
/// must look exactly like the same nodes drawn directly, and a change must show in the frame it is made.
/// </summary>
public sealed class LayerCacheTests : IDisposable
{
    private const int Shift = 640;
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-layers-").FullName;

    [Fact]
    public void ALayerLooksLikeItsNodesDrawnDirectlyAndFollowsEveryChange()
    {
        var log = new Log();
        var backend = new RaylibBackend(new RaylibBackendOptions { ScreenshotDirectory = directory }, log);
        var steady = Path.Combine(directory, "steady.png");
        var changed = Path.Combine(directory, "changed.png");
        var rebaked = Path.Combine(directory, "rebaked.png");
        var faded = Path.Combine(directory, "faded.png");
        var shaken = Path.Combine(directory, "shaken.png");
        var fromBitmaps = new List<int>();
        using (var host = new GameHost(backend, log))
        {
            host.SceneLayer.AddChild(new Panel("Backdrop") { Fill = Color.Hex("#2A3F5F") }).FillParent();
            var layered = Card(host, 0, cacheAsLayer: true);
            var direct = Card(host, Shift, cacheAsLayer: false);
            var frames = 0;
            host.Run(() =>
            {
                frames++;
                fromBitmaps.Add(backend.LayersFromBitmaps);
                switch (frames)
                {
                    case 10:
                        backend.RequestScreenshot(steady);
                        break;
                    case 70:
                        // The change is made before the next frame is drawn; that frame must show it.
                        layered.Title.Text = direct.Title.Text = "Замена: Nora Lindqvist";
                        backend.RequestScreenshot(changed);
                        break;
                    case 80:
                        backend.RequestScreenshot(rebaked);
                        break;
                    case 81:
                        // A fading dialog: see-through, and from its bitmap again once it holds still.
                        layered.Root.Opacity = direct.Root.Opacity = 0.5f;
                        break;
                    case 205:
                        backend.RequestScreenshot(faded);
                        break;
                    case 206:
                        // A vibration shakes the whole picture by whole pixels every frame.
                        backend.Shake(2000);
                        break;
                    case 209:
                        backend.RequestScreenshot(shaken);
                        break;
                }

                return frames < 211;
            });
        }

        // Steady frames really came from the bitmap, the frames with a change did not (fromBitmaps[i] is
        // what frame i + 1 drew). A layer is baked once it draws the same twice running...
        Assert.Equal(1, fromBitmaps[9]);
        Assert.Equal(0, fromBitmaps[70]);
        Assert.Equal(1, fromBitmaps[79]);
        Assert.Equal(0, fromBitmaps[81]);

        // ...and one whose bitmap had to go again within a second waits two seconds before the next bake,
        // so something ticking in a dialog does not make a new bitmap every few frames.
        Assert.All(fromBitmaps[81..201], count => Assert.Equal(0, count));
        Assert.Equal(1, fromBitmaps[204]);
        Assert.All(fromBitmaps[207..210], count => Assert.Equal(1, count));

        foreach (var picture in new[] { steady, changed, rebaked, faded, shaken })
        {
            AssertHalvesAlike(picture);
        }

        // And the change is on the screen: the title row differs from the steady picture.
        Assert.True(CountDifferences(steady, changed, new Rectangle(60, 90, 400, 40)) > 50, "the new title is not drawn");
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    // A card much like the game's dialogs: rounded with a see-through border, bold text at half-pixel
    // positions, a button, a picture with a soft glow, a clipped list and a shadow reaching past the card.
    private static (Node Root, Label Title) Card(GameHost host, float x, bool cacheAsLayer)
    {
        var card = host.SceneLayer.AddChild(new Panel("Card") { Fill = Color.Hex("#14213A"), Radius = 14, Border = new Color(255, 255, 255, 90), BorderThickness = 1.5f, CacheAsLayer = cacheAsLayer });
        card.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x + 40.5f, 60.5f), new Vector2(520, 560));
        var shadow = card.AddChild(new Panel("Shadow") { Fill = new Color(0, 0, 0, 80), Radius = 10 });
        shadow.Place(Anchors.BottomLeft, Anchors.TopLeft, new Vector2(20, -10), new Vector2(480, 40));
        var title = card.AddChild(new Label("Line-ups: Harbour Gulls", 22, "Title") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Start });
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24.5f, 30), new Vector2(460, 40));
        var button = card.AddChild(new Button("Start the match"));
        button.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-24, -24), new Vector2(241, 49));
        // Drawn shape by shape on both sides (a bitmap of the picture itself is compared in BitmapCacheTests).
        var picture = new Sprite("Test/Glow", 1, Glow) { CacheAsBitmap = false };
        card.AddChild(new Image(picture.Path) { Sprite = picture }).Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, 90), new Vector2(120, 120));
        var list = card.AddChild(new Panel("List") { Fill = Color.Hex("#1E2F4F"), ClipChildren = true });
        list.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(170, 90), new Vector2(320, 150));
        for (var i = 0; i < 6; i++)
        {
            list.AddChild(new Label($"#{10 + i} Ярослав Quinlan-Øberg", 16) { Wrap = false, Align = TextAlign.Start })
                .Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(8.5f, 6 + (i * 31.5f)), new Vector2(400, 28));
        }

        return (card, title);
    }

    private static void Glow(ICanvas canvas, Rect rect, Color tint)
    {
        var centre = new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
        canvas.FillCircle(centre, rect.Width * 0.5f, new Color(255, 214, 90, 70).Multiply(tint));
        canvas.FillCircle(centre, rect.Width * 0.3f, new Color(255, 214, 90, 255).Multiply(tint));
    }

    private static void AssertHalvesAlike(string picture)
    {
        var image = Raylib.LoadImage(picture);
        try
        {
            var differing = 0;
            var worst = string.Empty;
            // Away from the window's edges, where a shaken picture shows the letterbox on one side only.
            for (var y = 20; y < 700; y++)
            {
                for (var x = 10; x < Shift - 10; x++)
                {
                    var a = Raylib.GetImageColor(image, x, y);
                    var b = Raylib.GetImageColor(image, x + Shift, y);
                    if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 6)
                    {
                        differing++;
                        worst = $"({x}, {y})";
                    }
                }
            }

            // Only rounding of a few soft edge pixels may differ.
            Assert.True(differing <= 12, $"{Path.GetFileName(picture)}: {differing} pixels differ, e.g. at {worst}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int CountDifferences(string first, string second, Rectangle area)
    {
        var a = Raylib.LoadImage(first);
        var b = Raylib.LoadImage(second);
        try
        {
            var count = 0;
            for (var y = (int)area.Y; y < area.Y + area.Height; y++)
            {
                for (var x = (int)area.X; x < area.X + area.Width; x++)
                {
                    var p = Raylib.GetImageColor(a, x, y);
                    var q = Raylib.GetImageColor(b, x, y);
                    if (p.R != q.R || p.G != q.G || p.B != q.B)
                    {
                        count++;
                    }
                }
            }

            return count;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
