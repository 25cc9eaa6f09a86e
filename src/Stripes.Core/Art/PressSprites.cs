using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// The press room of the interview, on a 1280 × 720 frame: a sponsor wall of wordless logos under a lighting
/// truss, and in front the press table with the broadcasters' microphones. The table is a picture of its own
/// so that the referee can sit between the wall and it.
/// </summary>
public static class PressSprites
{
    public const string Room = "Sprites/Press/Room";
    public const string Table = "Sprites/Press/Table";
    public const float Ratio = FrameWidth / FrameHeight;

    /// <summary>Where the table's top edge runs, in frame units; whatever sits at the table ends here.</summary>
    public const float TableTop = 470;

    private const float FrameWidth = 1280;
    private const float FrameHeight = 720;

    private static readonly Color Wall = Color.Hex("#123463");
    private static readonly Color WallDark = Color.Hex("#0A1D3B");
    private static readonly Color LogoInk = Color.Hex("#DCE6F0");

    public static void Register(SpriteRegistry sprites)
    {
        sprites.Register(Room, Ratio, (canvas, rect, tint) => DrawRoom(new Pen(canvas, rect, tint)));
        sprites.Register(Table, Ratio, (canvas, rect, tint) => DrawTable(new Pen(canvas, rect, tint)));
    }

    private static Color H(string hex) => Color.Hex(hex);

    private static Vector2 V(float x, float y) => new(x, y);

    private static void DrawRoom(Pen p)
    {
        p.Gradient(0, 0, FrameWidth, FrameHeight, Wall, WallDark);

        // The wall is hung in four banners; their seams catch a little light.
        for (var x = 320f; x < FrameWidth; x += 320)
        {
            p.Box(x - 1, 0, 2, FrameHeight, Color.Black.WithAlpha(0.18f));
            p.Box(x + 1, 0, 1, FrameHeight, Color.White.WithAlpha(0.05f));
        }

        // Step and repeat: the sponsors in diagonal rows, each row shifted by half a place.
        Action<Pen, float, float>[] logos = [Puck, Shield, Peak, Wave, Sticks, Bolt];
        for (var row = 0; row < 7; row++)
        {
            for (var column = -1; column < 8; column++)
            {
                var x = 100 + (column * 200) + (row % 2 * 100);
                var y = 70 + (row * 104);
                logos[(column + (row * 2) + 12) % logos.Length](p, x, y);
            }
        }

        // Light falls on the middle of the wall, where the referee sits, and fades to the corners.
        for (var i = 0; i < 12; i++)
        {
            p.Oval(640, 330, 560 - (i * 40), 330 - (i * 22), Color.White.WithAlpha(0.018f));
        }

        p.Gradient(0, 560, FrameWidth, 160, WallDark.WithAlpha(0), WallDark.WithAlpha(0.7f));
        Truss(p);
        foreach (var (x, aim) in new[] { (250f, 420f), (1030f, 860f), (640f, 640f) })
        {
            Spotlight(p, x, aim);
        }
    }

    /// <summary>The lighting truss along the ceiling: two rails braced by diagonals.</summary>
    private static void Truss(Pen p)
    {
        p.Gradient(0, 0, FrameWidth, 60, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0));
        p.Box(0, 8, FrameWidth, 4, H("#3A414C"));
        p.Box(0, 30, FrameWidth, 4, H("#3A414C"));
        for (var x = 0f; x < FrameWidth; x += 32)
        {
            p.Line(x, 10, x + 16, 32, 2, H("#2A3038"));
            p.Line(x + 16, 32, x + 32, 10, 2, H("#2A3038"));
        }
    }

    /// <summary>A lamp hung from the truss with its beam spreading down the wall.</summary>
    private static void Spotlight(Pen p, float x, float aim)
    {
        p.Poly(Color.White.WithAlpha(0.045f), V(x - 14, 58), V(x + 14, 58), V(aim + 230, FrameHeight), V(aim - 230, FrameHeight));
        p.Poly(Color.White.WithAlpha(0.04f), V(x - 8, 58), V(x + 8, 58), V(aim + 110, FrameHeight), V(aim - 110, FrameHeight));
        p.Line(x, 34, x, 40, 4, H("#1B1F26"));
        p.Round(x - 20, 38, 40, 22, 6, H("#1B1F26"));
        p.Round(x - 16, 40, 10, 16, 3, H("#2E3440"));
        p.Oval(x, 60, 15, 5, H("#FFF6DC"));
        p.Oval(x, 60, 24, 9, H("#FFF3C8").WithAlpha(0.25f));
    }

    /// <summary>A puck with an orange swoosh over it.</summary>
    private static void Puck(Pen p, float x, float y)
    {
        p.Oval(x, y + 6, 22, 8, LogoInk);
        p.Box(x - 22, y - 2, 44, 8, LogoInk);
        p.Oval(x, y - 2, 22, 8, H("#9FB3C8"));
        p.Tri(V(x - 34, y + 2), V(x - 6, y - 16), V(x + 30, y - 22), H("#FFA500"));
        p.Tri(V(x - 34, y + 2), V(x + 30, y - 22), V(x - 2, y - 10), H("#FFA500"));
    }

    /// <summary>A shield with a star on it.</summary>
    private static void Shield(Pen p, float x, float y)
    {
        p.Poly(LogoInk, V(x - 20, y - 22), V(x + 20, y - 22), V(x + 20, y + 2), V(x, y + 24), V(x - 20, y + 2));
        p.Poly(H("#D7263D"), V(x - 15, y - 17), V(x + 15, y - 17), V(x + 15, y + 0.5f), V(x, y + 17), V(x - 15, y + 0.5f));
        p.Star(x, y - 2, 9, LogoInk);
    }

    /// <summary>A snow-capped peak in a ring.</summary>
    private static void Peak(Pen p, float x, float y)
    {
        p.Ring(x, y, 22, 3.5f, LogoInk);
        p.Tri(V(x - 17, y + 11), V(x - 2, y - 14), V(x + 13, y + 11), H("#3FB6C8"));
        p.Tri(V(x - 2, y + 11), V(x + 8, y - 4), V(x + 18, y + 11), H("#2A8A9A"));
        p.Tri(V(x - 7.5f, y - 5), V(x - 2, y - 14), V(x + 3.5f, y - 5), LogoInk);
    }

    /// <summary>Two waves, one over the other.</summary>
    private static void Wave(Pen p, float x, float y)
    {
        for (var band = 0; band < 2; band++)
        {
            var color = band == 0 ? LogoInk : H("#F2C14E");
            var middle = y - 7 + (band * 14);
            const int Steps = 16;
            for (var i = 0; i < Steps; i++)
            {
                float X(int step) => x - 26 + (step * 52f / Steps);
                float Y(int step) => middle + (MathF.Sin(step * MathF.Tau * 1.5f / Steps) * 6);
                p.Line(X(i), Y(i), X(i + 1), Y(i + 1), 5, color);
                p.Dot(X(i + 1), Y(i + 1), 2.5f, color);
            }
        }
    }

    /// <summary>Two crossed sticks over a gold disc, their blades turned outwards.</summary>
    private static void Sticks(Pen p, float x, float y)
    {
        p.Dot(x, y, 20, H("#F2C14E"));
        p.Dot(x, y, 15, Wall);
        p.Line(x - 14, y - 24, x + 8, y + 16, 4.5f, LogoInk);
        p.Line(x + 14, y - 24, x - 8, y + 16, 4.5f, LogoInk);
        p.Round(x + 4, y + 13, 18, 6, 3, LogoInk);
        p.Round(x - 22, y + 13, 18, 6, 3, LogoInk);
        p.Dot(x, y + 20, 4.5f, H("#1B1F26"));
    }

    /// <summary>A lightning bolt on a rounded square.</summary>
    private static void Bolt(Pen p, float x, float y)
    {
        p.Round(x - 20, y - 20, 40, 40, 9, LogoInk);
        p.Poly(H("#1F5AA6"), V(x + 3, y - 16), V(x - 10, y + 3), V(x + 1, y + 3));
        p.Poly(H("#1F5AA6"), V(x - 1, y - 3), V(x + 10, y - 3), V(x - 3, y + 16));
    }

    private static void DrawTable(Pen p)
    {
        // The microphones stand on the table, leaning in towards the seat in the middle.
        (float BaseX, float HeadX, float HeadY, Color Flag, int Mark)[] microphones =
        [
            (520, 566, 414, H("#D7263D"), 0),
            (572, 598, 402, H("#1F5AA6"), 1),
            (626, 632, 408, H("#F2C14E"), 2),
            (664, 660, 400, H("#2E8B57"), 0),
            (712, 688, 410, H("#FFA500"), 1),
            (764, 718, 418, H("#6A4C9C"), 2),
        ];
        foreach (var mic in microphones)
        {
            Microphone(p, mic.BaseX, mic.HeadX, mic.HeadY, mic.Flag, mic.Mark);
        }

        Water(p, 880);

        // The table: a pale top seen a little from above, its front edge, and a long navy cloth to the floor.
        p.Poly(H("#DDE5EC"), V(96, TableTop - 10), V(1184, TableTop - 10), V(1204, TableTop + 8), V(76, TableTop + 8));
        p.Box(76, TableTop + 8, 1128, 10, H("#AFC0D0"));
        p.Gradient(80, TableTop + 18, 1120, FrameHeight - TableTop - 18, H("#152C50"), H("#0B1830"));
        p.Box(80, TableTop + 18, 1120, 3, H("#F2C14E"));
        for (var x = 120f; x < 1200; x += 80)
        {
            p.Box(x, TableTop + 21, 2, FrameHeight - TableTop - 21, Color.Black.WithAlpha(0.16f));
        }

        // The bases of the microphones, on the table top.
        foreach (var mic in microphones)
        {
            p.Oval(mic.BaseX, TableTop - 3, 9, 3, H("#3A414C"));
            p.Oval(mic.BaseX, TableTop - 4, 6, 2, H("#5A6472"));
        }
    }

    /// <summary>One microphone: a stand from its base, the mesh head and the broadcaster's cube with its sign.</summary>
    private static void Microphone(Pen p, float baseX, float headX, float headY, Color flag, int mark)
    {
        var neck = V(headX + ((baseX - headX) * 0.2f), headY + 24);
        p.Line(baseX, TableTop - 4, neck.X, neck.Y, 3, H("#2A3038"));
        p.Line(neck.X, neck.Y, headX, headY + 8, 6, H("#1B1F26"));

        // The cube round the handle: a lit front, a shaded side and a wordless sign.
        var cube = V(neck.X - 13, neck.Y - 12);
        p.Box(cube.X, cube.Y, 26, 20, flag);
        p.Poly(Color.Lerp(flag, Color.Black, 0.3f), V(cube.X + 26, cube.Y), V(cube.X + 32, cube.Y - 5), V(cube.X + 32, cube.Y + 15), V(cube.X + 26, cube.Y + 20));
        p.Poly(Color.Lerp(flag, Color.White, 0.3f), V(cube.X, cube.Y), V(cube.X + 6, cube.Y - 5), V(cube.X + 32, cube.Y - 5), V(cube.X + 26, cube.Y));
        var sign = V(cube.X + 13, cube.Y + 10);
        var white = Color.White.WithAlpha(0.92f);
        switch (mark)
        {
            case 0:
                p.Ring(sign.X, sign.Y, 5.5f, 2, white);
                p.Dot(sign.X, sign.Y, 2, white);
                break;
            case 1:
                p.Tri(V(sign.X - 6, sign.Y + 5.5f), V(sign.X, sign.Y - 6.5f), V(sign.X + 6, sign.Y + 5.5f), white);
                break;
            default:
                p.Box(sign.X - 8, sign.Y - 5, 16, 3.4f, white);
                p.Box(sign.X - 8, sign.Y + 1.6f, 11, 3.4f, white);
                break;
        }

        // The head: a dark mesh capsule with a rim and a glint.
        p.Round(headX - 9, headY - 13, 18, 26, 8.5f, H("#2A3038"));
        p.Round(headX - 7.5f, headY - 11.5f, 15, 23, 7, H("#4A5360"));
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                p.Dot(headX - 4 + (column * 4) + (row % 2 * 2) - 1, headY - 8 + (row * 4.5f), 0.9f, H("#2A3038"));
            }
        }

        p.Box(headX - 9, headY + 6, 18, 2.5f, H("#8A94A0"));
        p.Oval(headX - 4, headY - 7, 1.6f, 3.2f, Color.White.WithAlpha(0.45f));
    }

    /// <summary>A bottle of water and a glass at the referee's elbow.</summary>
    private static void Water(Pen p, float x)
    {
        var glass = H("#BFE3F5");
        p.Round(x - 14, TableTop - 86, 28, 78, 8, glass.WithAlpha(0.55f));
        p.Round(x - 8, TableTop - 100, 16, 16, 3, glass.WithAlpha(0.55f));
        p.Round(x - 9, TableTop - 106, 18, 8, 2, H("#1F5AA6"));
        p.Box(x - 14, TableTop - 62, 28, 20, H("#1F5AA6").WithAlpha(0.8f));
        p.Box(x - 10, TableTop - 80, 4, 66, Color.White.WithAlpha(0.4f));
        p.Poly(glass.WithAlpha(0.45f), V(x + 30, TableTop - 48), V(x + 58, TableTop - 48), V(x + 55, TableTop - 8), V(x + 33, TableTop - 8));
        p.Poly(H("#8CC2E6").WithAlpha(0.5f), V(x + 31.2f, TableTop - 32), V(x + 56.8f, TableTop - 32), V(x + 55, TableTop - 8), V(x + 33, TableTop - 8));
        p.Box(x + 34, TableTop - 46, 3, 34, Color.White.WithAlpha(0.5f));
    }

    /// <summary>Draws in frame units (1280 × 720) centred in the sprite's rectangle, every colour tinted.</summary>
    private readonly struct Pen(ICanvas canvas, Rect rect, Color tint)
    {
        private readonly float scale = MathF.Min(rect.Width / FrameWidth, rect.Height / FrameHeight);

        private Vector2 Origin => rect.Center - (new Vector2(FrameWidth, FrameHeight) * scale / 2);

        public void Box(float x, float y, float w, float h, Color color) => canvas.FillRect(R(x, y, w, h), C(color));

        public void Gradient(float x, float y, float w, float h, Color top, Color bottom) => canvas.FillRectGradient(R(x, y, w, h), C(top), C(bottom));

        public void Round(float x, float y, float w, float h, float radius, Color color) => canvas.FillRoundedRect(R(x, y, w, h), radius * scale, C(color));

        public void Dot(float x, float y, float radius, Color color) => canvas.FillCircle(P(x, y), radius * scale, C(color));

        public void Ring(float x, float y, float radius, float thickness, Color color) => canvas.StrokeCircle(P(x, y), radius * scale, thickness * scale, C(color));

        public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) => canvas.DrawLine(P(x0, y0), P(x1, y1), thickness * scale, C(color));

        public void Tri(Vector2 a, Vector2 b, Vector2 c, Color color) => canvas.FillTriangle(P(a.X, a.Y), P(b.X, b.Y), P(c.X, c.Y), C(color));

        public void Poly(Color color, params ReadOnlySpan<Vector2> points)
        {
            Span<Vector2> screen = stackalloc Vector2[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                screen[i] = P(points[i].X, points[i].Y);
            }

            canvas.FillPolygon(screen, C(color));
        }

        public void Oval(float cx, float cy, float rx, float ry, Color color)
        {
            const int Steps = 32;
            Span<Vector2> points = stackalloc Vector2[Steps];
            for (var i = 0; i < Steps; i++)
            {
                var angle = MathF.Tau * i / Steps;
                points[i] = P(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
            }

            canvas.FillPolygon(points, C(color));
        }

        /// <summary>A five-pointed star: a pentagon with a triangle on each side, since the outline is not convex.</summary>
        public void Star(float cx, float cy, float radius, Color color)
        {
            Span<Vector2> inner = stackalloc Vector2[5];
            for (var i = 0; i < 5; i++)
            {
                inner[i] = Polar(cx, cy, radius * 0.4f, -54 + (i * 72));
            }

            for (var i = 0; i < 5; i++)
            {
                Tri(inner[(i + 4) % 5], Polar(cx, cy, radius, -90 + (i * 72)), inner[i], color);
            }

            Poly(color, inner);
        }

        private static Vector2 Polar(float cx, float cy, float radius, float degrees) =>
            new(cx + (MathF.Cos(degrees * MathF.PI / 180) * radius), cy + (MathF.Sin(degrees * MathF.PI / 180) * radius));

        private Vector2 P(float x, float y) => Origin + (new Vector2(x, y) * scale);

        private Rect R(float x, float y, float w, float h) => new(Origin.X + (x * scale), Origin.Y + (y * scale), w * scale, h * scale);

        private Color C(Color color) => color.Multiply(tint);
    }
}
