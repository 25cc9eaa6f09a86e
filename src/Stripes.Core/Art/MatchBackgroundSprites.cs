/*
 * Registers the arena pictures and two shoot-out marks as callbacks that draw on demand. A
 * background's callback builds its painter on first use, a BigArena, TownHall or Yard set up by a
 * look record, and keeps it for later draws. Each draw wraps canvas, rectangle and tint in a new
 * Pen, which converts 1280 × 720 layout units to canvas units. Painters work back to front, so the
 * order of calls in a Draw method decides what covers what. Scattered details come from Noise, a
 * pure function of seed and index, so a picture repeats exactly.
 */
using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// The pictures behind the match screen and the shoot-out marks. The backgrounds are laid out on the
/// 1280 × 720 screen: the rink covers the middle, the scoreboard the top strip, so the detail sits along the
/// sides and in the band under the rink. Numbers 2, 5, 7, 8 and 10 have bright edges (labels on them are black);
/// the others stay dark.
/// </summary>
public static class MatchBackgroundSprites
{
    public const string Score = "Sprites/Penalties/Score";
    public const string Miss = "Sprites/Penalties/Miss";
    /// <summary>
    /// Register loops up to this number, while CreatePainter sends every number without its own arm
    /// to the look of arena 11. Raising the count without adding an arm would therefore show that
    /// arena again.
    /// </summary>
    public const int BackgroundCount = 11;

    private const float Ratio = 16f / 9f;
    /// <summary>
    /// The painters' coordinates are written for this width and height, and Pen scales them;
    /// changing either constant would not move the many fixed positions in the drawing code.
    /// </summary>
    private const float Width = 1280f;
    private const float Height = 720f;
    /// <summary>
    /// The corner centres lie this far inside the edges of Boards. Stand rings, seats, planks and
    /// the hall's mat build on the same value, so they stay parallel to the boards when it changes.
    /// </summary>
    private const float BoardsRadius = 92f;

    /// <summary>The outer edge of the boards around the rink, in screen units.</summary>
    private static readonly Rect Boards = new(108, 92, 1064, 538);

    /// <summary>Where the rink picture itself lies.</summary>
    private static readonly Rect RinkArea = new(118, 100, 1044, 522);

    private static readonly Color IceWhite = Color.Hex("#DDE7EE");
    private static readonly Color BoardWhite = Color.Hex("#F2F5F8");
    private static readonly Color Glass = Color.Hex("#9DB4C6");

    /// <summary>
    /// Register and the code that asks for a background must build the same key, so both should go
    /// through this method.
    /// </summary>
    public static string Background(int number) => $"Sprites/Hockey/Arena Background/{number}/{number}";

    /// <summary>True for the backgrounds with bright walls, on which the match labels are drawn in black.</summary>
    public static bool IsLight(int number) => number is 2 or 5 or 7 or 8 or 10;

    /// <summary>
    /// Fills the registry without building a picture: the loop only stores closures, and the cost
    /// of a painter falls on the first draw of that arena.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        for (var number = 1; number <= BackgroundCount; number++)
        {
            // Made on the first draw: a crowd is thousands of seats, and a headless match never draws one.
            var arena = number;
            // Declared inside the loop, so each closure keeps its own painter and its own arena
            // number. The loop variable itself is shared by all iterations of a for loop and would
            // have reached its final value by the time a callback runs, hence the copy.
            Action<Pen>? painter = null;
            var background = sprites.Register(Background(number), Ratio, (canvas, rect, tint) =>
            {
                painter ??= CreatePainter(arena);
                // The painters draw beyond the layout on purpose, for instance outer seat rows and
                // fence posts, and the clip cuts that off at the sprite's edge. The pop has to
                // follow the painter so that later drawing isn't clipped as well.
                canvas.PushClip(rect);
                // The pen is made anew each time because rectangle and tint may differ between
                // draws; the painter holds only layout units and untinted colours, so it can be
                // reused.
                painter(new Pen(canvas, rect, tint));
                canvas.PopClip();
            });
            // Set for the backgrounds only, which consist of thousands of shapes; the two marks
            // below are a handful of fills each.
            background.CacheAsBitmap = true;
        }

        sprites.Register(Score, 1, DrawScore);
        sprites.Register(Miss, 1, DrawMiss);
    }

    /// <summary>
    /// Each arm creates a painter object and returns its Draw method, so the object lives as long
    /// as the delegate does. The looks are filled mostly by position, and neighbouring parameters
    /// are often all colours: swapping two still compiles and only shows on screen. The numbers
    /// listed in IsLight have to match the looks with bright walls here, since nothing links the
    /// two.
    /// </summary>
    private static Action<Pen> CreatePainter(int number) => number switch
    {
        1 => new TownHall(new TownLook(1, H("#2A211C"), H("#1C1613"), H("#35373B"), H("#7A5334"), H("#4C3421"), H("#453830"), H("#FFD38A"), Tubes: false, Daylight: false, Bleachers: false, SideStands: true, 0.32f, [H("#8C2F39"), H("#2F5D8C"), H("#B8923A")], [H("#6A3036"), H("#2E4A6A"), H("#5D5B4A"), H("#7A6A55"), H("#3F4A3A"), H("#8A7A6A")])).Draw,
        2 => new BigArena(new ArenaLook(2, H("#E4EAF1"), H("#D3DCE6"), H("#AFCBEA"), H("#93B5DA"), H("#5C9CF0"), H("#9BE0F7"), H("#F7F9FB"), H("#24497F"), H("#3D80D2"), [H("#F4F6F8"), H("#C4D9F0"), H("#E9CDB0"), H("#F2DFA6"), H("#CBD3DC"), H("#A7C3E4"), H("#EDBDBD")], null, false, 0.06f, Dark: false, Confetti: false)).Draw,
        3 => new Yard(new YardLook(3, H("#3C4062"), H("#2B3050"), H("#D9774E"), H("#4E3766"), H("#693A2E"), H("#4B2A21"), Panels: false, H("#5A4232"), 0.42f, H("#FFB45C"), Snowfall: false)).Draw,
        4 => new TownHall(new TownLook(4, H("#1E2530"), H("#151A22"), H("#2B323C"), H("#707C8A"), H("#48515E"), H("#394453"), H("#DDEBFF"), Tubes: true, Daylight: false, Bleachers: true, SideStands: true, 0.22f, [H("#2F7D6D"), H("#A9553A"), H("#5A5FA8")], [H("#3A4A6A"), H("#5A3A3A"), H("#4A5A4A"), H("#6A6A7A"), H("#2F3F5F"), H("#7A6040")])).Draw,
        5 => new BigArena(new ArenaLook(5, H("#F2EBE5"), H("#E3D8CE"), H("#F0BDB3"), H("#DFA196"), H("#F27C5A"), H("#FFCB70"), H("#FBF7F3"), H("#7A2A22"), H("#D2553C"), [H("#F8F3EE"), H("#F2C9B8"), H("#F4DDA0"), H("#D8CFC8"), H("#E8B0A8"), H("#C9D3DF"), H("#F0E0C8")], H("#E2553F"), false, 0.06f, Dark: false, Confetti: false)).Draw,
        6 => new Yard(new YardLook(6, H("#232D45"), H("#1A2136"), H("#0F1528"), H("#1C2644"), H("#4A505E"), H("#393E4A"), Panels: true, H("#2E5553"), 0.58f, H("#FFA64A"), Snowfall: true)).Draw,
        7 => new TownHall(new TownLook(7, H("#EEE7D8"), H("#E4DBC8"), H("#DCDDD9"), H("#DDBC8E"), H("#C29E70"), H("#CFC3AA"), H("#FFF6DC"), Tubes: true, Daylight: true, Bleachers: false, SideStands: true, 0.36f, [H("#E39282"), H("#86ADD9"), H("#E8C86A")], [H("#B8C8DA"), H("#D9A8A0"), H("#C8C0A8"), H("#A8BFA8"), H("#E0C890"), H("#B0A8C8")])).Draw,
        8 => new BigArena(new ArenaLook(8, H("#E6EFE9"), H("#D4E1D8"), H("#AEDAC4"), H("#91C8AD"), H("#4CC285"), H("#E3DC6E"), H("#F6FAF7"), H("#1F5A3E"), H("#3E9E6C"), [H("#F3F7F4"), H("#C8E4D4"), H("#EADFB0"), H("#D2D8D4"), H("#B8D8E8"), H("#E8C8B8"), H("#DCE8A8")], H("#2FA866"), false, 0.06f, Dark: false, Confetti: false)).Draw,
        9 => new TownHall(new TownLook(9, H("#1D2A23"), H("#131D18"), H("#2F342E"), H("#5E4630"), H("#3C2D1F"), H("#33443A"), H("#F2C46E"), Tubes: false, Daylight: false, Bleachers: false, SideStands: false, 0.2f, [H("#6E4A4A"), H("#4A5E6E"), H("#6E6A44")], [H("#4A3A3A"), H("#3A4A5A"), H("#5A5A4A"), H("#6A5A4A"), H("#3A4A3A")])).Draw,
        10 => new BigArena(new ArenaLook(10, H("#EDE9F4"), H("#DCD6E8"), H("#CBC0EC"), H("#B2A3DF"), H("#9678EE"), H("#F4AEDB"), H("#F9F8FC"), H("#3C2A7A"), H("#7A58D0"), [H("#F6F4FA"), H("#D8CDF0"), H("#F0D0E4"), H("#F2E2B0"), H("#D0D4DE"), H("#BCD0F0"), H("#E8C8C0")], null, true, 0.06f, Dark: false, Confetti: false)).Draw,
        _ => new BigArena(new ArenaLook(11, H("#0C0E16"), H("#1A1C26"), H("#24273A"), H("#171926"), H("#C9A042"), H("#EAD9A2"), H("#3A3020"), H("#2A1E08"), H("#7A5A18"), [H("#3A3F55"), H("#4A3A3A"), H("#2F4050"), H("#5A4A30"), H("#404048"), H("#35303F")], null, false, 0.1f, Dark: true, Confetti: true)).Draw,
    };

    /// <summary>
    /// Shortens the many colour literals; tinting happens later, in Pen or at the fill itself.
    /// </summary>
    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>A scored shoot-out attempt: a white tick on a green disc.</summary>
    private static void DrawScore(ICanvas canvas, Rect r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        Disc(canvas, c, s, H("#1C6E37"), H("#2EA35A"), tint);
        var white = Color.White.Multiply(tint);
        var thick = s * 0.13f;
        // The corner points of the tick in drawing order: left end, bottom joint, right end. The
        // lines below run from one to the next.
        Vector2[] tick = [c + new Vector2(-s * 0.22f, s * 0.01f), c + new Vector2(-s * 0.06f, s * 0.17f), c + new Vector2(s * 0.23f, -s * 0.15f)];
        canvas.DrawLine(tick[0], tick[1], thick, white);
        canvas.DrawLine(tick[1], tick[2], thick, white);
        // A disc of the line's thickness on each point rounds the two ends and fills the notch at
        // the joint.
        foreach (var point in tick)
        {
            canvas.FillCircle(point, thick / 2, white);
        }
    }

    /// <summary>A missed shoot-out attempt: a white cross on a dark red disc.</summary>
    private static void DrawMiss(ICanvas canvas, Rect r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        Disc(canvas, c, s, H("#5E0F14"), H("#9C1F29"), tint);
        var white = Color.White.Multiply(tint);
        var thick = s * 0.13f;
        var arm = s * 0.17f;
        // Each pair holds the two ends of one diagonal relative to the centre; both ends get a
        // disc so the strokes finish round.
        foreach (var (from, to) in new[] { (new Vector2(-arm, -arm), new Vector2(arm, arm)), (new Vector2(arm, -arm), new Vector2(-arm, arm)) })
        {
            canvas.DrawLine(c + from, c + to, thick, white);
            canvas.FillCircle(c + from, thick / 2, white);
            canvas.FillCircle(c + to, thick / 2, white);
        }
    }

    private static void Disc(ICanvas canvas, Vector2 c, float s, Color rim, Color face, Color tint)
    {
        // The shadow is 0.03 s lower than the disc and 0.47 s in radius, so it reaches exactly 0.5
        // s, the bottom of the square. Rim and face follow at 0.46 and 0.4 s, which leaves a rim
        // 0.06 s wide.
        canvas.FillCircle(c + new Vector2(0, s * 0.03f), s * 0.47f, Color.Black.WithAlpha(0.3f).Multiply(tint));
        canvas.FillCircle(c, s * 0.46f, rim.Multiply(tint));
        canvas.FillCircle(c, s * 0.4f, face.Multiply(tint));
        // Angles run clockwise from the right, so 190 to 260 degrees puts the gloss in the upper
        // left part of the face.
        canvas.FillSector(c, s * 0.4f, 190, 260, Color.White.WithAlpha(0.16f).Multiply(tint));
    }

    /// <summary>A repeatable value in [0, 1) for a seed and an index.</summary>
    private static float Noise(int seed, int index)
    {
        // Multiplication is meant to wrap around, as C# integer arithmetic does by default; the
        // cast to uint then makes the right shifts fill with zeros. No state is kept, so the value
        // for one index doesn't depend on how many others were asked for before.
        var h = (uint)((seed * 374761393) + (index * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // Only 24 bits are kept because a float can hold that many exactly. The largest result is
        // 16777215 / 16777216, so the value can't round up to 1.
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>
    /// Scales the noise to the array length and cuts off the fraction: 0.7 with seven items gives
    /// 4.9 and thus item 4. An empty array would divide by zero, so the colour lists in the looks
    /// need at least one entry.
    /// </summary>
    private static T Pick<T>(T[] items, int seed, int index) => items[(int)(Noise(seed, index) * items.Length) % items.Length];

    /// <summary>
    /// A positive margin shrinks the tested area, so scattered pieces may overlap the rink's edge
    /// by that much. With a margin of 6 the area runs from 124 to 1156 across and from 106 to 616
    /// down.
    /// </summary>
    private static bool InsideRink(float x, float y, float margin) =>
        x > RinkArea.X + margin && x < RinkArea.Right - margin && y > RinkArea.Y + margin && y < RinkArea.Bottom - margin;

    /// <summary>The boards, the glass and the ice under the rink picture (its rounded corners leave them visible).</summary>
    private static void DrawBoards(Pen p, Color boards, Color ice)
    {
        // Four nested shapes, largest first: a dark outer rim of 2 units, the boards, a dark line
        // of 2 units around the rink, and the ice. The radii shrink along with the shapes to keep
        // the rims even. The stands and snow heaps must already be drawn, since the boards are
        // meant to cover their inner edge.
        p.Round(Boards, BoardsRadius, boards.Lighten(-0.25f));
        p.Round(Boards.Inset(2), BoardsRadius - 2, boards);
        p.Round(RinkArea.Inset(-2), 89, boards.Lighten(-0.12f));
        p.Round(RinkArea, 87, ice);
    }

    /// <summary>A lamp seen from above: a dark housing, a bright lens and a soft glow.</summary>
    private static void Lamp(Pen p, float x, float y, float size, Color light, float glow)
    {
        // The glow goes first so that it lies under the housing, and it reaches seven times the
        // lens radius. The white spot is moved up and to the left to suggest a reflection.
        p.Glow(x, y, size * 7, light, glow);
        p.Dot(x, y, size * 1.5f, H("#2A2E36"));
        p.Dot(x, y, size, light);
        p.Dot(x - (size * 0.3f), y - (size * 0.3f), size * 0.4f, Color.White);
    }

    /// <summary>Draws in screen units (1280 × 720) into the sprite's rectangle, every colour tinted.</summary>
    private readonly struct Pen(ICanvas canvas, Rect rect, Color tint)
    {
        /// <summary>
        /// Taken from the width alone and used for both axes, which fits because the sprites are
        /// registered at 16:9. In a rectangle 640 wide the scale is 0.5, so layout point (100, 50)
        /// lands 50 right and 25 down from its corner.
        /// </summary>
        private readonly float scale = rect.Width / Width;

        public Vector2 P(float x, float y) => new(rect.X + (x * scale), rect.Y + (y * scale));

        /// <summary>
        /// As with the other drawing methods here, positions and sizes are layout units and the
        /// colour is untinted; R or P and C convert them at the last moment. Callers shouldn't
        /// scale or tint beforehand, or it would be applied twice.
        /// </summary>
        public void Box(float x, float y, float w, float h, Color color) => canvas.FillRect(R(new Rect(x, y, w, h)), C(color));

        public void Box(Rect r, Color color) => canvas.FillRect(R(r), C(color));

        public void Gradient(Rect r, Color top, Color bottom) => canvas.FillRectGradient(R(r), C(top), C(bottom));

        public void Round(Rect r, float radius, Color color) => canvas.FillRoundedRect(R(r), radius * scale, C(color));

        public void Dot(float x, float y, float radius, Color color) => canvas.FillCircle(P(x, y), radius * scale, C(color));

        /// <summary>A tiny dot as an octagon, much cheaper than a circle when drawn by the thousand.</summary>
        public void Fleck(float x, float y, float radius, Color color)
        {
            var c = P(x, y);
            var r = radius * scale;
            // 0.7071 is the cosine of 45 degrees, which puts the four diagonal points at the same
            // distance from the centre as the other four.
            var d = r * 0.7071f;
            canvas.FillPolygon(
                [c + new Vector2(r, 0), c + new Vector2(d, d), c + new Vector2(0, r), c + new Vector2(-d, d), c + new Vector2(-r, 0), c + new Vector2(-d, -d), c + new Vector2(0, -r), c + new Vector2(d, -d)],
                C(color));
        }

        public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
            canvas.DrawLine(P(x0, y0), P(x1, y1), thickness * scale, C(color));

        public void Poly(Color color, params ReadOnlySpan<Vector2> points)
        {
            // The buffer is on the stack and sized by the caller's list, so this suits short
            // outlines only. Points must go around a convex shape in order; concave outlines have
            // to be split into several calls.
            Span<Vector2> screen = stackalloc Vector2[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                screen[i] = P(points[i].X, points[i].Y);
            }

            canvas.FillPolygon(screen, C(color));
        }

        /// <summary>An oval, or the convex piece of one between two angles (degrees, clockwise from the right).</summary>
        public void Oval(float cx, float cy, float rx, float ry, Color color, float from = 0, float to = 360)
        {
            const int Steps = 18;
            var full = to - from >= 360;
            // A full oval leaves out the last point, as it would repeat the first. An arc needs
            // both ends, hence 19 points for 18 steps, and the polygon closes it with a straight
            // chord: 180 to 360 gives the upper half, since y grows downwards.
            var count = full ? Steps : Steps + 1;
            Span<Vector2> points = stackalloc Vector2[count];
            for (var i = 0; i < count; i++)
            {
                var angle = (from + ((to - from) * i / Steps)) * MathF.PI / 180f;
                points[i] = P(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
            }

            canvas.FillPolygon(points, C(color));
        }

        /// <summary>A soft round light: stacked faint discs, brightest in the middle.</summary>
        public void Glow(float x, float y, float radius, Color color, float alpha)
        {
            // The radii are 1, 0.78, 0.56 and 0.34 of the full one. The discs overlap towards the
            // middle, so with ordinary blending an alpha of 0.1 adds up to about 0.34 there and
            // stays 0.1 at the rim.
            for (var i = 0; i < 4; i++)
            {
                Dot(x, y, radius * (1 - (i * 0.22f)), color.WithAlpha(alpha));
            }
        }

        /// <summary>A small rotated rectangle (a confetti piece, a footprint).</summary>
        public void Chip(float x, float y, float halfLength, float halfWidth, float angle, Color color)
        {
            // The angle is in radians, unlike Oval's degrees. The second vector is the first
            // turned by 90 degrees, and the four corners are sums of both, listed in order around
            // the piece.
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);
            var c = new Vector2(x, y);
            Poly(color, c + (along * halfLength) + (across * halfWidth), c - (along * halfLength) + (across * halfWidth), c - (along * halfLength) - (across * halfWidth), c + (along * halfLength) - (across * halfWidth));
        }

        /// <summary>
        /// Each call needs a matching Unclip before the painter returns, because the background's
        /// own clip is popped right after it.
        /// </summary>
        public void Clip(Rect r) => canvas.PushClip(R(r));

        public void Unclip() => canvas.PopClip();

        /// <summary>
        /// Shifts the position and scales both position and size; a nested helper such as Poly uses
        /// P instead, as points have no size.
        /// </summary>
        private Rect R(Rect r) => new(rect.X + (r.X * scale), rect.Y + (r.Y * scale), r.Width * scale, r.Height * scale);

        private Color C(Color color) => color.Multiply(tint);
    }

    /// <summary>
    /// The seed separates one arena's noise from another's. Beams is the alpha of the spotlight
    /// cones. A null Fans means no supporters' block and no small flags; Tifo is independent of it
    /// and adds the large banner. Dark changes the shading of the rows, the boards and benches, and
    /// adds phone lights to the crowd.
    /// </summary>
    private sealed record ArenaLook(
        int Seed,
        Color Wall,
        Color Floor,
        Color Seat,
        Color Riser,
        Color Ribbon,
        Color RibbonAlt,
        Color Trim,
        Color Screen,
        Color ScreenGlow,
        Color[] Crowd,
        Color? Fans,
        bool Tifo,
        float Beams,
        bool Dark,
        bool Confetti);

    /// <summary>
    /// Also carries confetti, where Radius holds an angle in radians instead of a size, so the two
    /// arrays can't be drawn by the same loop.
    /// </summary>
    private readonly record struct Dot(float X, float Y, float Radius, Color Color);

    /// <summary>
    /// A big arena: rings of seat rows around the boards full of people, an LED ribbon between the two tiers,
    /// a video cube over centre ice and spotlights in the corners.
    /// </summary>
    private sealed class BigArena
    {
        /// <summary>
        /// Distances are measured outwards from the boards and have to fit together: four lower
        /// rows of 10 fill 10 to 50, the ribbon 50 to 58, a trim 58 to 62, and seven upper rows 62
        /// to 132. There are only 92 units above the boards and 90 below them, so the outermost
        /// rows partly or wholly leave the picture there.
        /// </summary>
        private const float RowDepth = 10f;
        private const float LowerFrom = 10f;
        private const int LowerRows = 4;
        private const float RibbonFrom = 50f;
        private const float RibbonTo = 58f;
        private const float UpperFrom = 62f;
        private const int UpperRows = 7;
        private const float AisleHalf = 4f;

        /// <summary>
        /// Horizontal positions of the stairs, mirrored around the screen centre at 640. The
        /// short-side list holds vertical positions, mirrored around the boards' centre at 361.
        /// DrawAisles paints them and RowSeats keeps seats away from them, so both follow a change
        /// here.
        /// </summary>
        private static readonly float[] LongAisles = [310, 530, 750, 970];
        private static readonly float[] ShortAisles = [272, 450];

        private readonly ArenaLook look;
        private readonly Dot[] crowd;
        private readonly Dot[] confetti;

        public BigArena(ArenaLook look)
        {
            this.look = look;
            // Seats and confetti are worked out once here; Draw only replays the arrays, which
            // keeps repeated draws cheap.
            crowd = SeatCrowd(look);
            confetti = look.Confetti ? Confetti(look.Seed) : [];
        }

        public void Draw(Pen p)
        {
            // The wall fills the whole picture first, so nothing shows through where the rings of
            // seats end.
            p.Box(0, 0, Width, Height, look.Wall);
            DrawRows(p);
            DrawAisles(p);
            DrawRibbon(p);
            // People come after rows, stairs and ribbon so that they appear to sit on them, and
            // before the boards, which then cover whatever overlaps the edge.
            foreach (var dot in crowd)
            {
                p.Fleck(dot.X, dot.Y, dot.Radius, dot.Color);
            }

            DrawSupporters(p);
            DrawBoards(p, look.Dark ? H("#C9CED6") : BoardWhite, IceWhite);
            DrawBenches(p);
            DrawSpotlights(p);
            DrawCube(p);
            foreach (var piece in confetti)
            {
                // The Radius field is passed as the angle here; a confetti piece has a fixed size.
                p.Chip(piece.X, piece.Y, 3.4f, 1.5f, piece.Radius, piece.Color);
            }
        }

        /// <summary>The band between two distances from the boards: strips along the straight sides, arcs in the corners.</summary>
        private static void Band(Pen p, float from, float to, Color color)
        {
            // The straight parts stop where the corner arcs begin, one radius from either end:
            // 1064 - 184 leaves 880 units along the long sides and 538 - 184 leaves 354 along the
            // short ones.
            var straightX = Boards.Width - (2 * BoardsRadius);
            var straightY = Boards.Height - (2 * BoardsRadius);
            p.Box(Boards.X + BoardsRadius, Boards.Bottom + from, straightX, to - from, color);
            p.Box(Boards.X + BoardsRadius, Boards.Y - to, straightX, to - from, color);
            p.Box(Boards.X - to, Boards.Y + BoardsRadius, to - from, straightY, color);
            p.Box(Boards.Right + from, Boards.Y + BoardsRadius, to - from, straightY, color);
            const int Pieces = 12;
            foreach (var (centre, diagonal) in Corners())
            {
                for (var i = 0; i < Pieces; i++)
                {
                    // Each corner covers 45 degrees to either side of its diagonal, cut into
                    // twelve pieces of 7.5 degrees. A whole arc isn't convex, but each small
                    // four-sided piece is, so it can be filled as a polygon.
                    var a0 = diagonal - (MathF.PI / 4) + (MathF.PI / 2 * i / Pieces);
                    var a1 = diagonal - (MathF.PI / 4) + (MathF.PI / 2 * (i + 1) / Pieces);
                    var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                    var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                    var inner = BoardsRadius + from;
                    // The extra 0.3 lets neighbouring rings overlap slightly in the corners, which
                    // hides hairline gaps between them.
                    var outer = BoardsRadius + to + 0.3f;
                    p.Poly(color, centre + (d0 * inner), centre + (d0 * outer), centre + (d1 * outer), centre + (d1 * inner));
                }
            }
        }

        private void DrawRows(Pen p)
        {
            // Rows are painted from the outside in, so the small corner overlap of each ring falls
            // on the row behind it. A row is 7.5 units of seat and 2.5 of riser: upper row 0 has
            // its seats from 62 to 69.5 and its riser from 69.5 to 72.
            for (var row = UpperRows - 1; row >= 0; row--)
            {
                var outer = UpperFrom + ((row + 1) * RowDepth);
                // In a dark arena rows simply get darker with distance. Otherwise odd rows are
                // 0.04 lighter and every row loses 0.01, so row 3 ends up at 0.04 - 0.03 = 0.01.
                var shade = look.Dark ? -row * 0.04f : (row % 2 * 0.04f) - (row * 0.01f);
                Band(p, outer - 2.5f, outer, look.Riser.Lighten(shade));
                Band(p, outer - RowDepth, outer - 2.5f, look.Seat.Lighten(shade));
            }

            Band(p, RibbonTo, UpperFrom, look.Trim);
            Band(p, RibbonFrom, RibbonTo, look.Ribbon);
            for (var row = LowerRows - 1; row >= 0; row--)
            {
                var outer = LowerFrom + ((row + 1) * RowDepth);
                var shade = row % 2 * 0.04f;
                Band(p, outer - 2.5f, outer, look.Riser.Lighten(shade));
                Band(p, outer - RowDepth, outer - 2.5f, look.Seat.Lighten(shade));
            }

            // The walkway fills 3 to 10 and the glass 0 to 3, which completes the rings down to
            // the boards.
            Band(p, 3, LowerFrom, look.Floor);
            Band(p, 0, 3, Glass.WithAlpha(look.Dark ? 0.5f : 0.9f).Lighten(look.Dark ? -0.5f : 0f));
        }

        /// <summary>Stairs through both tiers: straight on the long and short sides, diagonal in the corners.</summary>
        private void DrawAisles(Pen p)
        {
            var stair = look.Floor;
            // The two spans are the lower and the upper tier; leaving out 50 to 62 keeps the
            // ribbon and its trim unbroken.
            foreach (var (from, to) in new[] { (LowerFrom, RibbonFrom), (UpperFrom, UpperFrom + (UpperRows * RowDepth)) })
            {
                foreach (var x in LongAisles)
                {
                    p.Box(x - AisleHalf, Boards.Bottom + from, AisleHalf * 2, to - from, stair);
                    p.Box(x - AisleHalf, Boards.Y - to, AisleHalf * 2, to - from, stair);
                }

                foreach (var y in ShortAisles)
                {
                    p.Box(Boards.X - to, y - AisleHalf, to - from, AisleHalf * 2, stair);
                    p.Box(Boards.Right + from, y - AisleHalf, to - from, AisleHalf * 2, stair);
                }

                foreach (var (centre, angle) in Corners())
                {
                    var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    // A vector across the stairs, half their width long. Adding and subtracting it
                    // at the near and far ends gives the four corners of a slanted strip.
                    var side = new Vector2(-dir.Y, dir.X) * AisleHalf;
                    var near = centre + (dir * (BoardsRadius + from));
                    var far = centre + (dir * (BoardsRadius + to));
                    p.Poly(stair, near + side, far + side, far - side, near - side);
                }
            }
        }

        /// <summary>The LED ribbon: one plain band with blocks of a second colour along the straight sides.</summary>
        private void DrawRibbon(Pen p)
        {
            var depth = RibbonTo - RibbonFrom;
            var glow = look.Ribbon.Lighten(0.35f);
            // Three blocks of 220 units, mirrored around 640. The ribbon under them was already
            // painted by DrawRows, so this method must run after it.
            foreach (var (from, to) in new[] { (200f, 420f), (640f - 110f, 640f + 110f), (860f, 1080f) })
            {
                p.Box(from, Boards.Bottom + RibbonFrom, to - from, depth, look.RibbonAlt);
                p.Box(from, Boards.Y - RibbonTo, to - from, depth, look.RibbonAlt);
            }

            foreach (var (from, to) in new[] { (200f, 330f), (400f, 530f) })
            {
                p.Box(Boards.X - RibbonTo, from, depth, to - from, look.RibbonAlt);
                p.Box(Boards.Right + RibbonFrom, from, depth, to - from, look.RibbonAlt);
            }

            // A thin bright edge on the side facing the ice.
            p.Box(Boards.X + BoardsRadius, Boards.Bottom + RibbonFrom, Boards.Width - (2 * BoardsRadius), 1.5f, glow);
            p.Box(Boards.X - RibbonFrom - 1.5f, Boards.Y + BoardsRadius, 1.5f, Boards.Height - (2 * BoardsRadius), glow);
            p.Box(Boards.Right + RibbonFrom, Boards.Y + BoardsRadius, 1.5f, Boards.Height - (2 * BoardsRadius), glow);
        }

        /// <summary>Flags over the supporters' block, or a big plain banner passed over the upper tier.</summary>
        private void DrawSupporters(Pen p)
        {
            if (look.Fans is { } fans)
            {
                // The flags stand between x 556 and 738, within the 530 to 750 block whose seats
                // InFanBlock colours for the same supporters.
                foreach (var (x, y) in new[] { (556f, 652f), (612f, 668f), (668f, 650f), (724f, 664f) })
                {
                    p.Line(x, y + 10, x, y - 4, 1.2f, H("#5A5E66"));
                    p.Box(x, y - 4, 14, 9, fans.Lighten(0.15f));
                    p.Box(x, y - 1, 14, 3, Color.White.WithAlpha(0.85f));
                }
            }

            if (look.Tifo)
            {
                var top = Boards.Y + 150;
                var height = 240f;
                // The banner covers the whole upper tier on the left side, from -24 to 46. The
                // part left of 0 is cut off by the clip, so it seems to continue outside the
                // picture.
                var left = Boards.X - (UpperFrom + (UpperRows * RowDepth));
                var width = Boards.X - UpperFrom - left;
                var field = look.Ribbon.Lighten(0.35f);
                var band = look.RibbonAlt.Lighten(0.2f);
                p.Box(left, top, width, height, field);
                p.Poly(band, new Vector2(left, top + 60), new Vector2(left + width, top + 20), new Vector2(left + width, top + 70), new Vector2(left, top + 110));
                p.Dot(left + width - 20, top + 165, 16, band);
                // A smaller disc in the field colour turns the one before it into a ring.
                p.Dot(left + width - 20, top + 165, 9, field);
                // Faint dark lines every 24 units suggest folds in the cloth.
                for (var y = top + 12; y < top + height; y += 24)
                {
                    p.Box(left, y, width, 1, Color.Black.WithAlpha(0.05f));
                }
            }
        }

        /// <summary>Players' benches and the penalty boxes behind the glass under the rink.</summary>
        private void DrawBenches(Pen p)
        {
            var box = look.Dark ? H("#2A2E3A") : look.Floor.Lighten(-0.08f);
            var seat = look.Dark ? H("#3A3F50") : look.Seat.Lighten(0.2f);
            // Two long benches and two short penalty boxes, mirrored around 640. They start 1 unit
            // above the boards' lower edge, so they need to be drawn after the boards to stay
            // visible.
            foreach (var (x, w) in new[] { (430f, 130f), (720f, 130f), (610f, 24f), (646f, 24f) })
            {
                p.Box(x, Boards.Bottom - 1, w, 8, box);
                p.Box(x + 2, Boards.Bottom + 2, w - 4, 3, seat);
            }
        }

        private void DrawSpotlights(Pen p)
        {
            var beam = Color.White.WithAlpha(look.Beams);
            var warm = (look.Dark ? look.RibbonAlt : Color.White).WithAlpha(look.Beams);
            // Each cone is a faint triangle whose tip lies on a corner lamp. The housings are
            // painted afterwards and hide the tips.
            p.Poly(beam, new Vector2(28, 26), new Vector2(520, 250), new Vector2(330, 470));
            p.Poly(beam, new Vector2(1252, 26), new Vector2(950, 470), new Vector2(760, 250));
            p.Poly(warm, new Vector2(28, 700), new Vector2(360, 300), new Vector2(520, 420));
            p.Poly(warm, new Vector2(1252, 700), new Vector2(760, 420), new Vector2(920, 300));
            foreach (var (x, y) in new[] { (28f, 26f), (1252f, 26f), (28f, 700f), (1252f, 700f) })
            {
                p.Round(new Rect(x - 16, y - 9, 32, 18), 4, H("#20242C"));
                // Three lenses side by side at -10, 0 and 10 from the middle of the housing. Their
                // glow is halved in the dark arena.
                for (var i = 0; i < 3; i++)
                {
                    Lamp(p, x - 10 + (i * 10), y, 3.2f, Color.Hex("#FFF6E0"), look.Dark ? 0.05f : 0.1f);
                }
            }
        }

        /// <summary>The video cube over centre ice: a top, two side faces and a screen with a lit ring below.</summary>
        private void DrawCube(Pen p)
        {
            var frame = H("#1B212C");
            // The cube ends at y 86 and the boards start at 92, so it hangs in the strip above the
            // rink and covers none of the ice. The faces are separate polygons with shared
            // corners; moving one of them means moving its neighbours too.
            p.Line(575, 0, 585, 8, 1.5f, frame);
            p.Line(705, 0, 695, 8, 1.5f, frame);
            p.Poly(H("#59606C"), new Vector2(566, 6), new Vector2(714, 6), new Vector2(734, 14), new Vector2(546, 14));
            p.Poly(H("#2C323D"), new Vector2(528, 20), new Vector2(546, 14), new Vector2(546, 86), new Vector2(528, 80));
            p.Poly(H("#2C323D"), new Vector2(734, 14), new Vector2(752, 20), new Vector2(752, 80), new Vector2(734, 86));
            p.Box(546, 14, 188, 72, frame);
            p.Gradient(new Rect(551, 19, 178, 58), look.Screen, look.ScreenGlow);
            // Thin dark lines every 6 units give the screen the look of LED rows.
            for (var y = 24f; y < 76; y += 6)
            {
                p.Box(551, y, 178, 1, Color.Black.WithAlpha(0.12f));
            }

            p.Dot(640, 48, 16, Color.White.WithAlpha(0.12f));
            // Painted over the lower edge of the frame; the two slanted pieces below continue the
            // ring onto the side faces in a darker tone.
            p.Box(546, 80, 188, 6, look.Ribbon);
            p.Box(546, 80, 188, 1.5f, look.RibbonAlt);
            p.Poly(look.Ribbon.Lighten(-0.3f), new Vector2(528, 76), new Vector2(546, 80), new Vector2(546, 86), new Vector2(528, 82));
            p.Poly(look.Ribbon.Lighten(-0.3f), new Vector2(734, 80), new Vector2(752, 76), new Vector2(752, 82), new Vector2(734, 86));
        }

        /// <summary>The centres and diagonal angles of the four rounded corners.</summary>
        private static (Vector2 Centre, float Angle)[] Corners() =>
        [
            (new Vector2(Boards.X + BoardsRadius, Boards.Y + BoardsRadius), MathF.PI * 1.25f),
            (new Vector2(Boards.Right - BoardsRadius, Boards.Y + BoardsRadius), MathF.PI * 1.75f),
            (new Vector2(Boards.Right - BoardsRadius, Boards.Bottom - BoardsRadius), MathF.PI * 0.25f),
            (new Vector2(Boards.X + BoardsRadius, Boards.Bottom - BoardsRadius), MathF.PI * 0.75f),
        ];

        /// <summary>One dot a seat along every row, leaving the stairs and a few seats free.</summary>
        private static Dot[] SeatCrowd(ArenaLook look)
        {
            var dots = new List<Dot>();
            var index = 0;
            // Distances of the row centres from the boards: 15, 25, 35 and 45 in the lower tier,
            // then 67 to 127 in the upper one.
            var rows = Enumerable.Range(0, LowerRows).Select(r => LowerFrom + ((r + 0.5f) * RowDepth))
                .Concat(Enumerable.Range(0, UpperRows).Select(r => UpperFrom + ((r + 0.5f) * RowDepth)));
            const float Pitch = 9.5f;
            foreach (var d in rows)
            {
                // Every second row is moved by half a seat so that people sit in the gaps of the
                // row in front: distance 15 gives 1 and a shift of 4.75, distance 25 gives 2 and
                // no shift.
                var shift = (int)(d / RowDepth) % 2 * Pitch / 2;
                foreach (var point in RowSeats(d, Pitch, shift))
                {
                    // Counted before any seat is skipped, so the numbers stay tied to places.
                    // Changing the share of empty seats then leaves the colours of the other
                    // people as they are.
                    index++;
                    // Seats up to 5 units outside are kept because a dot of radius 3.5 may still
                    // reach into the picture. The noise test leaves about one seat in twenty
                    // empty.
                    if (point.X < -5 || point.X > Width + 5 || point.Y < -5 || point.Y > Height + 5 || Noise(look.Seed, index) < 0.05f)
                    {
                        continue;
                    }

                    // Each trait uses its own seed offset. With the same seed for two of them, an
                    // empty seat and a particular coat colour, for example, would depend on one
                    // value and form patterns.
                    var color = Pick(look.Crowd, look.Seed + 1, index);
                    if (look.Fans is { } fans && InFanBlock(point))
                    {
                        color = fans.Lighten(0.1f + (Noise(look.Seed + 4, index) * 0.3f));
                    }

                    // Moves a person by up to 0.8 units sideways and half of that down or up, so
                    // the rows don't look ruled.
                    var jitter = (Noise(look.Seed + 2, index) - 0.5f) * 1.6f;
                    dots.Add(new Dot(point.X + jitter, point.Y + (jitter * 0.5f), 3.5f, color));
                    if (look.Dark && Noise(look.Seed + 3, index) < 0.05f)
                    {
                        // A phone torch held up in the dark.
                        dots.Add(new Dot(point.X + jitter, point.Y - 1, 1.3f, H("#F4F1E4")));
                    }
                }
            }

            return [.. dots];
        }

        /// <summary>The lower section under centre ice, kept for the travelling supporters.</summary>
        private static bool InFanBlock(Vector2 point) =>
            point.X > 530 && point.X < 750 && point.Y > Boards.Bottom + LowerFrom && point.Y < Boards.Bottom + RibbonFrom;

        /// <summary>Seat points along the ring at a distance from the boards, skipping the stairs.</summary>
        private static IEnumerable<Vector2> RowSeats(float d, float pitch, float shift)
        {
            var left = Boards.X + BoardsRadius;
            var right = Boards.Right - BoardsRadius;
            var top = Boards.Y + BoardsRadius;
            var bottom = Boards.Bottom - BoardsRadius;
            // The order in which points are returned decides each seat's number in SeatCrowd, so
            // reordering these loops would reshuffle the crowd.
            for (var x = left + shift; x <= right; x += pitch)
            {
                // Leaves 7 units free on either side of an aisle's centre: 4 for half the stairs
                // and 3 for most of a person's radius.
                if (LongAisles.Any(a => MathF.Abs(x - a) < AisleHalf + 3))
                {
                    continue;
                }

                yield return new Vector2(x, Boards.Bottom + d);
                yield return new Vector2(x, Boards.Y - d);
            }

            for (var y = top + shift; y <= bottom; y += pitch)
            {
                if (ShortAisles.Any(a => MathF.Abs(y - a) < AisleHalf + 3))
                {
                    continue;
                }

                yield return new Vector2(Boards.X - d, y);
                yield return new Vector2(Boards.Right + d, y);
            }

            var radius = BoardsRadius + d;
            // The number of whole seats that fit on the quarter circle. At distance 15 the radius
            // is 107 and the arc about 168 long, so 168 / 9.5 gives 17 steps.
            var steps = (int)(radius * MathF.PI / 2 / pitch);
            foreach (var (centre, diagonal) in Corners())
            {
                // The two ends of the arc are left out, since the straight rows begin there and
                // seats would overlap.
                for (var i = 1; i < steps; i++)
                {
                    var angle = diagonal - (MathF.PI / 4) + (MathF.PI / 2 * i / steps);
                    // Angle times radius is the distance along the arc, so the gap for the
                    // diagonal stairs is equally wide in every row.
                    if (MathF.Abs(angle - diagonal) * radius < AisleHalf + 3)
                    {
                        continue;
                    }

                    yield return centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
                }
            }
        }

        /// <summary>Confetti over the stands; the angle of each piece is kept in <see cref="Dot.Radius"/>.</summary>
        private static Dot[] Confetti(int seed)
        {
            Color[] colors = [H("#E8C34A"), H("#F2E6B8"), H("#D9434E"), H("#4A7BD9"), H("#E6E8EE"), H("#C9A042")];
            var pieces = new List<Dot>();
            // Two limits end the loop: 330 pieces, or 900 tries. More than half of the tries fall
            // on the rink and are dropped, so the second limit has to be well above the first.
            for (var i = 0; i < 900 && pieces.Count < 330; i++)
            {
                var x = Noise(seed + 40, i) * Width;
                var y = Noise(seed + 41, i) * Height;
                if (InsideRink(x, y, 6))
                {
                    continue;
                }

                // Half a turn covers every orientation, because a small rectangle looks the same
                // after 180 degrees.
                pieces.Add(new Dot(x, y, Noise(seed + 42, i) * MathF.PI, Pick(colors, seed + 43, i)));
            }

            return [.. pieces];
        }
    }

    /// <summary>
    /// Attendance scales the chance of a taken seat. Bleachers swaps three blocks of benches for
    /// two denser ones, SideStands chooses between benches and panelling along the sides, and Tubes
    /// between strip lights and round lamps. Banners and Coats must not be empty, as they are
    /// indexed by remainder or through Pick.
    /// </summary>
    private sealed record TownLook(
        int Seed,
        Color Wall,
        Color WallLow,
        Color Floor,
        Color Bench,
        Color BenchShade,
        Color Trim,
        Color Light,
        bool Tubes,
        bool Daylight,
        bool Bleachers,
        bool SideStands,
        float Attendance,
        Color[] Banners,
        Color[] Coats);

    /// <summary>
    /// A small-town hall: a mat around the boards, a few rows of benches with a scattered crowd, pennants on
    /// the walls, a roof truss with plain lamps, the resurfacer parked in a corner.
    /// </summary>
    private sealed class TownHall(TownLook look)
    {
        /// <summary>
        /// Horizontal ranges of the bench blocks, mirrored around 640, with 50 units between them
        /// as passages.
        /// </summary>
        private static readonly (float From, float To)[] BottomSections = [(170, 450), (500, 780), (830, 1110)];
        private static readonly Color[] Faces = [H("#E6C2A0"), H("#C99A78"), H("#8A5E42"), H("#F0D2B8")];

        public void Draw(Pen p)
        {
            p.Gradient(new Rect(0, 0, Width, Height), look.Wall, look.WallLow);
            DrawTruss(p);
            // The mat reaches 30 units beyond the boards, and its radius grows by the same amount
            // so that its border is equally wide around the corners. The stands are painted later
            // and lie on top of it.
            p.Round(Boards.Inset(-30), BoardsRadius + 30, look.Floor);
            DrawSideWalls(p);
            DrawBottomStands(p);
            if (look.SideStands)
            {
                DrawSideStands(p);
            }
            else
            {
                DrawPanelling(p);
            }

            DrawBoards(p, look.Daylight ? BoardWhite : H("#D2D6DC"), IceWhite);
            // The near corners and the lights come last, so neither boards nor stands can cover
            // them.
            DrawResurfacer(p);
            DrawStickCorner(p);
            DrawLights(p);
        }

        private void DrawTruss(Pen p)
        {
            var steel = look.Trim;
            p.Line(0, 10, Width, 10, 3, steel);
            p.Line(0, 40, Width, 40, 3, steel);
            // Each pass draws one V of bracing, down and up again over 40 units, so the pieces
            // join into a zigzag between the two beams.
            for (var x = 0f; x < Width; x += 40)
            {
                p.Line(x, 10, x + 20, 40, 1.5f, steel);
                p.Line(x + 20, 40, x + 40, 10, 1.5f, steel);
            }
        }

        /// <summary>The outer walls along both sides: pennants on rods, or tall windows in the daylight hall.</summary>
        private void DrawSideWalls(Pen p)
        {
            var wall = look.Wall.Lighten(look.Daylight ? 0.25f : -0.2f);
            p.Box(0, 0, 26, Height, wall);
            p.Box(Width - 26, 0, 26, Height, wall);
            p.Box(25, 0, 2, Height, look.Trim);
            p.Box(Width - 27, 0, 2, Height, look.Trim);
            for (var i = 0; i < 4; i++)
            {
                var y = 110 + (i * 150f);
                foreach (var x in new[] { 4f, Width - 22 })
                {
                    // Daylight halls alternate windows with pennants down the wall; the other
                    // halls hang a pennant in each slot.
                    if (look.Daylight && i % 2 == 0)
                    {
                        Window(p, x - 1, y - 10, x < Width / 2);
                    }
                    else
                    {
                        // The right wall is one colour ahead, so opposite pennants differ: in slot
                        // 0 the left one takes banner 0 and the right one banner 1. The remainder
                        // wraps around short colour lists.
                        Pennant(p, x, y, look.Banners[(i + (x > Width / 2 ? 1 : 0)) % look.Banners.Length], i);
                    }
                }
            }
        }

        private void Window(Pen p, float x, float y, bool leftWall)
        {
            p.Box(x - 1, y - 1, 22, 102, look.Trim.Lighten(-0.2f));
            p.Gradient(new Rect(x, y, 20, 100), H("#CFE6F7"), H("#F4FAFF"));
            p.Box(x + 9, y, 2, 100, look.Trim);
            p.Box(x, y + 49, 20, 2, look.Trim);

            // Sunlight falling in across the floor.
            var sun = Color.White.WithAlpha(0.35f);
            // The patch of light leans into the hall and falls 40 units lower at its far side; the
            // right wall needs the mirrored shape, measured from the window's other edge.
            if (leftWall)
            {
                p.Poly(sun, new Vector2(x + 21, y), new Vector2(x + 100, y + 40), new Vector2(x + 100, y + 140), new Vector2(x + 21, y + 100));
            }
            else
            {
                p.Poly(sun, new Vector2(x - 1, y), new Vector2(x - 1, y + 100), new Vector2(x - 80, y + 140), new Vector2(x - 80, y + 40));
            }
        }

        /// <summary>A club pennant without lettering: a coloured flag with a stripe or a disc, hung from a rod.</summary>
        private static void Pennant(Pen p, float x, float y, Color color, int style)
        {
            p.Line(x - 2, y - 2, x + 20, y - 2, 2, H("#8A8F96"));
            p.Box(x, y, 18, 34, color);
            // The point begins 1 unit inside the cloth so that no seam shows between the two
            // shapes.
            p.Poly(color, new Vector2(x, y + 33), new Vector2(x + 18, y + 33), new Vector2(x + 9, y + 48));
            var mark = color.Lighten(0.45f);
            if (style % 2 == 0)
            {
                p.Poly(mark, new Vector2(x, y + 10), new Vector2(x + 18, y + 4), new Vector2(x + 18, y + 10), new Vector2(x, y + 16));
            }
            else
            {
                p.Dot(x + 9, y + 18, 5, mark);
            }
        }

        private void DrawBottomStands(Pen p)
        {
            var rail = look.Trim.Lighten(look.Daylight ? -0.25f : 0.15f);
            p.Line(150, 652, 1130, 652, 2, rail);
            for (var x = 150f; x <= 1130; x += 70)
            {
                p.Dot(x, 652, 2.2f, rail);
            }

            // Numbers every place, taken or not, so a change of attendance doesn't give the
            // remaining people other clothes. This stand uses at most 280 numbers, the side stands
            // start after 500 and the people at the rail at 900, which keeps their noise apart.
            var person = 0;
            var rows = look.Bleachers ? 4 : 3;
            // Four rows of 15 and three rows of 20 both fill 60 units, from 662 to 722, just past
            // the lower edge of the picture.
            var pitch = look.Bleachers ? 15f : 20f;
            (float From, float To)[] sections = look.Bleachers ? [(170, 636), (644, 1110)] : BottomSections;
            foreach (var (from, to) in sections)
            {
                for (var row = 0; row < rows; row++)
                {
                    var y = 662 + (row * pitch);
                    p.Box(from, y, to - from, pitch, look.BenchShade);
                    p.Round(new Rect(from, y + (pitch / 4), to - from, pitch * 0.4f), 2, look.Bench);
                    p.Box(from, y + (pitch / 4) + 1, to - from, 1.4f, look.Bench.Lighten(0.25f));
                    for (var x = from + 8; x < to - 6; x += 13)
                    {
                        person++;
                        if (Seated(person))
                        {
                            // Shifts a person by up to 2 units along the bench; places are 13
                            // apart and a coat is less than 11 wide, so neighbours hardly touch.
                            Person(p, x + ((Noise(look.Seed + 5, person) - 0.5f) * 4), y + (pitch / 2), person);
                        }
                    }
                }
            }

            // Banners tied to the railing, facing the ice.
            for (var i = 0; i < 3; i++)
            {
                // Painted after the railing at 652, so the banners hang over it; they stand 330
                // units apart.
                var x = 250 + (i * 330f);
                var color = look.Banners[i % look.Banners.Length];
                p.Box(x, 640, 110, 14, color);
                p.Box(x, 645, 110, 4, color.Lighten(0.4f));
                p.Dot(x + 55, 647, 4.5f, color.Lighten(-0.3f));
            }
        }

        private void DrawSideStands(Pen p)
        {
            var person = 500;
            // The right-hand positions mirror the left ones. A bench block spans from x - 4 to x +
            // 16, so the mirror image of x is Width - x - 12.
            foreach (var x in new[] { 36f, 58f, Width - 58 - 12, Width - 36 - 12 })
            {
                foreach (var (from, to) in new[] { (160f, 340f), (370f, 560f) })
                {
                    p.Box(x - 4, from, 20, to - from, look.BenchShade);
                    p.Round(new Rect(x, from, 8, to - from), 2, look.Bench);
                    for (var y = from + 8; y < to - 6; y += 13)
                    {
                        person++;
                        if (Seated(person))
                        {
                            Person(p, x + 4, y, person);
                        }
                    }
                }
            }
        }

        /// <summary>An old hall without side stands: wooden panelling, radiators and a wall clock.</summary>
        private void DrawPanelling(Pen p)
        {
            var panel = look.Bench.Lighten(-0.25f);
            var seam = look.BenchShade.Lighten(-0.2f);
            foreach (var x in new[] { 30f, Width - 76 })
            {
                p.Box(x, 150, 46, 430, panel);
                // Starts one step in, so the seams divide the panel and none falls on its left
                // edge.
                for (var px = x + 9; px < x + 46; px += 9)
                {
                    p.Box(px, 150, 1.2f, 430, seam);
                }

                p.Box(x, 148, 46, 3, look.Trim);
                p.Box(x, 578, 46, 3, look.Trim);
                foreach (var y in new[] { 200f, 470f })
                {
                    // Puts the radiator on the side of the panel that faces the rink: the right
                    // end on the left wall, the left end on the right wall.
                    var rx = x < Width / 2 ? x + 34 : x;
                    p.Box(rx, y, 12, 60, H("#8E959C"));
                    for (var fy = y + 4; fy < y + 58; fy += 6)
                    {
                        p.Box(rx + 1, fy, 10, 2, H("#6A7078"));
                    }
                }
            }

            // A round wall clock; no numbers, just the ticks and the hands.
            var clock = new Vector2(53, 360);
            // The clock is centred on the left panel, which spans 30 to 76, and sits between the
            // two radiators. The larger dark disc underneath leaves a rim of 2 units.
            p.Dot(clock.X, clock.Y, 17, H("#1A1C1E"));
            p.Dot(clock.X, clock.Y, 15, H("#D8D2C0"));
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.Tau / 12;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                p.Line(clock.X + (dir.X * 11), clock.Y + (dir.Y * 11), clock.X + (dir.X * 13.5f), clock.Y + (dir.Y * 13.5f), 1.2f, H("#2A2C2E"));
            }

            p.Line(clock.X, clock.Y, clock.X + 6, clock.Y - 5, 2, H("#2A2C2E"));
            p.Line(clock.X, clock.Y, clock.X - 2, clock.Y + 11, 1.3f, H("#2A2C2E"));
            p.Dot(clock.X, clock.Y, 1.8f, H("#8A2A2A"));

            // A few regulars stand at the rail instead.
            for (var i = 0; i < 6; i++)
            {
                // Even numbers stand on the left and odd ones on the right, in the strip between
                // the panelling and the boards, at a random height from 180 to 560.
                var y = 180 + (Noise(look.Seed + 15, i) * 380);
                var x = i % 2 == 0 ? 92f : Width - 92;
                Person(p, x, y, 900 + i);
            }
        }

        /// <summary>People sit in small groups: a seat is taken where a slow wave of chance is high.</summary>
        private bool Seated(int seat)
        {
            // Integer division gives five neighbouring places the same value, which is what forms
            // groups and empty stretches.
            var group = Noise(look.Seed + 7, seat / 5);
            // The group value stretches the chance from 0.3 to 1.9 times the attendance: at 0.32 a
            // group's seats are taken with a chance between about 0.1 and 0.6.
            var chance = look.Attendance * (0.3f + (group * 1.6f));
            return Noise(look.Seed + 6, seat) < chance;
        }

        private void Person(Pen p, float x, float y, int index)
        {
            p.Dot(x, y + 1, 5.4f, Pick(look.Coats, look.Seed + 8, index));
            // About four in ten wear a hat, shown as a lightened coat colour in place of a face.
            // The hat has its own seed and so needn't match the coat.
            var head = Noise(look.Seed + 9, index) < 0.4f ? Pick(look.Coats, look.Seed + 10, index).Lighten(0.2f) : Pick(Faces, look.Seed + 11, index);
            p.Dot(x, y - 1.5f, 3, head);
        }

        /// <summary>The ice resurfacer parked by its gate, seen from above, clear of the pause button beside it.</summary>
        private void DrawResurfacer(Pen p)
        {
            var tyre = H("#15171B");
            // The tyres are painted first and are 56 units long against a body of 48, so 4 units
            // of each stick out at either side.
            foreach (var x in new[] { 44f, 92f })
            {
                p.Box(x - 7, 652, 14, 56, tyre);
            }

            var body = look.Daylight ? H("#7FA0C4") : H("#3E5874");
            p.Box(20, 666, 10, 28, H("#8D939B"));
            p.Round(new Rect(28, 656, 84, 48), 8, body);
            p.Round(new Rect(34, 661, 40, 38), 5, body.Lighten(0.18f));
            p.Round(new Rect(80, 665, 22, 30), 4, H("#23272E"));
            p.Dot(89, 680, 5, H("#101216"));
            p.Dot(108, 661, 2.5f, H("#FFF2C0"));
            p.Dot(108, 699, 2.5f, H("#FFF2C0"));
        }

        /// <summary>Spare sticks laid out in a row and a bucket of pucks in the far corner.</summary>
        private void DrawStickCorner(Pen p)
        {
            var shaft = look.Daylight ? H("#B08A5A") : H("#7A5C3C");
            var tape = look.Daylight ? H("#3A3F48") : H("#D8DCE2");
            // The sticks lie 10 units apart from 652 to 692, which ends just above the bucket's
            // rim at 694.
            for (var i = 0; i < 5; i++)
            {
                var y = 652 + (i * 10f);
                p.Line(1148, y, 1232, y, 3, shaft);
                p.Line(1148, y, 1160, y, 3.4f, H("#22262C"));
                p.Poly(tape, new Vector2(1231, y - 1.5f), new Vector2(1234, y - 2), new Vector2(1254, y + 3), new Vector2(1251, y + 6));
            }

            p.Dot(1178, 706, 12, H("#2A3A5A"));
            p.Dot(1178, 706, 9.5f, H("#11141A"));
            for (var i = 0; i < 5; i++)
            {
                // The pucks are spread evenly on a circle of radius 5, inside the bucket's dark
                // opening of 9.5.
                var a = i * MathF.Tau / 5;
                p.Dot(1178 + (MathF.Cos(a) * 5), 706 + (MathF.Sin(a) * 5), 2.6f, H("#383D46"));
            }
        }

        private void DrawLights(Pen p)
        {
            var glow = look.Daylight ? 0.04f : 0.07f;
            if (look.Tubes)
            {
                // These heights fall between the pennants, which hang at 110, 260, 410 and 560;
                // the lamps in the other branch use nearly the same ones.
                foreach (var y in new[] { 210f, 510f })
                {
                    foreach (var x in new[] { 13f, Width - 13 })
                    {
                        p.Round(new Rect(x - 14, y - 50, 28, 100), 10, look.Light.WithAlpha(glow));
                        p.Round(new Rect(x - 3, y - 40, 6, 80), 3, look.Light);
                    }
                }

                for (var x = 160f; x < Width; x += 240)
                {
                    p.Round(new Rect(x - 50, 48, 100, 24), 10, look.Light.WithAlpha(glow));
                    p.Round(new Rect(x - 40, 57, 80, 6), 3, look.Light);
                }
            }
            else
            {
                foreach (var y in new[] { 209f, 509f })
                {
                    Lamp(p, 13, y, 5, look.Light, glow);
                    Lamp(p, Width - 13, y, 5, look.Light, glow);
                }

                // Six lamps from 160 to 1120, evenly placed around the centre. Each cord starts at
                // 40, the truss's lower beam, so the truss and the lamps have to move together.
                for (var x = 160f; x < Width; x += 192)
                {
                    p.Line(x, 40, x, 58, 1.5f, look.Trim);
                    Lamp(p, x, 62, 7, look.Light, glow);
                }
            }
        }
    }

    /// <summary>
    /// Panels decides more than the walls: it also picks the fence, the objects in front of it, and
    /// whether the far houses have chimneys. LitShare is the chance that a window is lit, from 0 to
    /// 1.
    /// </summary>
    private sealed record YardLook(
        int Seed,
        Color Snow,
        Color SnowLow,
        Color Sky,
        Color SkyHigh,
        Color Facade,
        Color Mortar,
        bool Panels,
        Color BoardsColor,
        float LitShare,
        Color LampLight,
        bool Snowfall);

    /// <summary>
    /// A yard rink among the houses after dark: walls with lit windows on three sides, snow heaps against the
    /// boards, a fence along the near side and street lamps in the corners.
    /// </summary>
    private sealed class Yard(YardLook look)
    {
        /// <summary>
        /// Must stay below 108, where the boards begin, or the side houses would run under the
        /// rink.
        /// </summary>
        private const float FacadeWidth = 64f;
        private static readonly Color[] Lit = [H("#FFC46B"), H("#FFE3A0"), H("#F7B35A"), H("#A9C4FF")];

        public void Draw(Pen p)
        {
            p.Gradient(new Rect(0, 0, Width, Height), look.Snow, look.SnowLow);
            DrawFarHouses(p);
            DrawSideHouse(p, 0);
            DrawSideHouse(p, Width - FacadeWidth);
            // Goes after the houses so that heaps and boards lie in front of the walls; ground,
            // fence, objects and lamps follow from far to near, and falling snow covers them all.
            DrawBoardsAndHeaps(p);
            DrawGround(p);
            DrawFence(p);
            DrawNearThings(p);
            DrawStreetLamp(p, 34, 1);
            DrawStreetLamp(p, Width - 34, -1);
            if (look.Snowfall)
            {
                DrawSnowfall(p);
            }
        }

        /// <summary>The houses across the yard, behind the far boards, against the evening sky.</summary>
        private void DrawFarHouses(Pen p)
        {
            // The sky fills only the strip down to 92, the upper edge of the boards; the houses
            // end on the same line.
            p.Gradient(new Rect(0, 0, Width, 92), look.SkyHigh, look.Sky);
            var x = 0f;
            var index = 0;
            // Houses are 150 to 270 units wide, so the loop reaches the right edge after nine at
            // the most. The last one may run past it and is clipped.
            while (x < Width)
            {
                var width = 150 + (Noise(look.Seed + 20, index) * 120);
                var top = 8 + (Noise(look.Seed + 21, index) * 26);
                var wall = look.Facade.Lighten(-0.15f - (Noise(look.Seed + 22, index) * 0.15f));
                // One extra unit of width closes the seam to the next house, which is painted over
                // it.
                p.Box(x, top, width + 1, 92 - top, wall);
                p.Box(x, top, width + 1, 2, wall.Lighten(0.2f));
                if (!look.Panels && index % 2 == 0)
                {
                    p.Box(x + (width * 0.7f), top - 10, 10, 10, wall);
                }

                for (var wy = top + 10; wy < 84; wy += 24)
                {
                    for (var wx = x + 12; wx < x + width - 16; wx += 26)
                    {
                        // The same counter numbers houses and windows. A house's size and chimney
                        // therefore depend on how many windows came before it, and changing the
                        // window spacing alters the whole row of houses.
                        index++;
                        SmallWindow(p, wx, wy, 12, 14, index);
                    }
                }

                x += width;
                index++;
            }
        }

        /// <summary>A house wall along one side of the yard, brick or concrete panels, with windows on every floor.</summary>
        private void DrawSideHouse(Pen p, float left)
        {
            p.Box(left, 0, FacadeWidth, 650, look.Facade);
            var mortar = look.Mortar.WithAlpha(0.7f);
            if (look.Panels)
            {
                // Panel seams and window rows share a step of 62. The first seam is at 92 and the
                // first windows run from 112 to 138, so each row stays between two seams.
                for (var y = 92f; y < 650; y += 62)
                {
                    p.Box(left, y, FacadeWidth, 2, mortar);
                }

                p.Box(left + 31, 0, 1.5f, 650, mortar);
            }
            else
            {
                for (var row = 0; row * 8 < 650; row++)
                {
                    var y = row * 8f;
                    p.Box(left, y, FacadeWidth, 1, mortar);
                    // Odd courses start 9 units later, half a brick of 18, which gives the usual
                    // brick bond.
                    for (var bx = left + (row % 2 * 9); bx < left + FacadeWidth; bx += 18)
                    {
                        p.Box(bx, y, 1, 8, mortar);
                    }
                }
            }

            // A dark strip on the side of the wall facing the rink, which is the right edge for
            // the left house and the left edge for the right one.
            var edge = left < Width / 2 ? left + FacadeWidth - 3 : left;
            p.Box(edge, 0, 3, 650, look.Facade.Lighten(-0.3f));
            p.Box(left, 646, FacadeWidth, 4, look.Facade.Lighten(-0.35f));
            // Separate number ranges give the two walls different lit windows; each wall uses 18
            // numbers.
            var index = left < Width / 2 ? 300 : 400;
            for (var y = 112f; y < 620; y += 62)
            {
                foreach (var wx in new[] { left + 8, left + 36 })
                {
                    index++;
                    SmallWindow(p, wx, y, 20, 26, index);
                }
            }

            // A drainpipe down the wall.
            var pipe = left < Width / 2 ? left + 56 : left + 6;
            p.Box(pipe, 0, 3, 646, look.Mortar.Lighten(-0.2f));
        }

        private void SmallWindow(Pen p, float x, float y, float w, float h, int index)
        {
            var lit = Noise(look.Seed + 30, index) < look.LitShare;
            var frame = look.Facade.Lighten(-0.4f);
            p.Box(x - 1.5f, y - 1.5f, w + 3, h + 3, frame);
            if (lit)
            {
                var light = Pick(Lit, look.Seed + 31, index);
                // The halo is painted after the frame but before the pane, so it falls on the wall
                // around the window and leaves the pane's colour pure.
                p.Dot(x + (w / 2), y + (h / 2), w * 1.2f, light.WithAlpha(0.08f));
                p.Box(x, y, w, h, light);
                if (Noise(look.Seed + 32, index) < 0.4f)
                {
                    // Half-drawn curtains.
                    p.Box(x, y, w * 0.3f, h, light.Lighten(-0.3f));
                }
            }
            else
            {
                p.Box(x, y, w, h, H("#1A2032"));
                p.Box(x + 1, y + 1, w * 0.4f, h * 0.3f, H("#2A3350"));
            }

            // The centre bar and the sill are painted last, over lit and dark panes alike.
            p.Box(x + (w / 2) - 0.75f, y, 1.5f, h, frame);
            p.Box(x - 1.5f, y + h, w + 3, 2, look.Facade.Lighten(0.15f));
        }

        /// <summary>Home-made boards around the yard ice and the snow thrown over them in heaps.</summary>
        private void DrawBoardsAndHeaps(Pen p)
        {
            var index = 0;
            // The step is worked out after the body has raised the index, so each gap has its own
            // noise value and lies between 90 and 180 units.
            for (var x = 160f; x < 1130; x += 90 + (Noise(look.Seed, index) * 90))
            {
                index++;
                Heap(p, x, Boards.Bottom, 26 + (Noise(look.Seed + 1, index) * 26), index);
            }

            foreach (var edge in new[] { Boards.X, Boards.Right })
            {
                for (var y = 170f; y < 600; y += 110 + (Noise(look.Seed + 3, index) * 40))
                {
                    // Keeps counting from the heaps below the rink, so no two heaps share an index
                    // and thus a shape.
                    index++;
                    Heap(p, edge, y, 16 + (Noise(look.Seed + 4, index) * 10), index);
                }
            }

            DrawBoards(p, look.BoardsColor, H("#C9D6E0"));
            var plank = look.BoardsColor.Lighten(-0.3f);
            // Plank joints are drawn every 22 units and only along the straight parts, because
            // upright or level lines wouldn't fit the rounded corners.
            for (var x = Boards.X + BoardsRadius; x < Boards.Right - BoardsRadius; x += 22)
            {
                p.Box(x, Boards.Bottom - 8, 1.2f, 7, plank);
            }

            for (var y = Boards.Y + BoardsRadius; y < Boards.Bottom - BoardsRadius; y += 22)
            {
                p.Box(Boards.X + 1, y, 7, 1.2f, plank);
                p.Box(Boards.Right - 8, y, 7, 1.2f, plank);
            }
        }

        /// <summary>Snow shovelled off the ice: a few lumps lit from the top left, half hidden by the boards.</summary>
        private void Heap(Pen p, float x, float y, float size, int index)
        {
            var shadow = look.SnowLow.Lighten(-0.3f).WithAlpha(0.5f);
            var body = Color.Lerp(look.Snow, H("#B4C0E2"), 0.45f);
            var light = Color.Lerp(look.Snow, H("#D2DBF0"), 0.6f);
            for (var i = 0; i < 3; i++)
            {
                // Multiplying the index by 3 gives each lump its own numbers: heap 4 uses 12 to 14
                // and heap 5 uses 15 to 17. Lumps move by up to 0.8 of the size sideways and 0.3
                // vertically.
                var dx = (Noise(look.Seed + 60, (index * 3) + i) - 0.5f) * size * 1.6f;
                var dy = (Noise(look.Seed + 61, (index * 3) + i) - 0.5f) * size * 0.6f;
                var r = size * (0.55f + (Noise(look.Seed + 62, (index * 3) + i) * 0.45f));
                // The shadow is moved down and to the right and the highlight up and to the left,
                // which sets the direction of the light for the heap.
                p.Oval(x + dx + (r * 0.15f), y + dy + (r * 0.2f), r, r * 0.8f, shadow);
                p.Oval(x + dx, y + dy, r, r * 0.8f, body);
                p.Oval(x + dx - (r * 0.25f), y + dy - (r * 0.25f), r * 0.55f, r * 0.4f, light);
            }
        }

        /// <summary>The trodden snow under the near boards: a path, footprints, a sled and a shovel.</summary>
        private void DrawGround(Pen p)
        {
            var path = look.SnowLow.Lighten(-0.15f).WithAlpha(0.7f);
            p.Oval(640, 668, 520, 12, path);
            p.Oval(260, 672, 170, 10, path);
            var print = look.SnowLow.Lighten(-0.3f);
            for (var i = 0; i < 22; i++)
            {
                var x = 200 + (i * 40f) + (Noise(look.Seed + 12, i) * 8);
                var y = 664 + (i % 2 * 8f);
                p.Chip(x, y, 3.5f, 1.8f, 0.1f, print);
            }

            // A goal frame dragged off the ice.
            var red = H("#B23A3A");
            p.Line(540, 676, 560, 662, 3, red);
            p.Line(560, 662, 600, 662, 3, red);
            p.Line(600, 662, 620, 676, 3, red);
            p.Line(540, 676, 620, 676, 1, H("#C8CDD6").WithAlpha(0.6f));
        }

        /// <summary>The brick yard keeps a sled, a shovel and a snowman by the fence; the block yard a parked car and a bench.</summary>
        private void DrawNearThings(Pen p)
        {
            var snow = look.Snow.Lighten(0.35f);
            if (look.Panels)
            {
                // A car parked by the fence, seen from above, snow on its roof.
                p.Round(new Rect(958, 640, 112, 48), 14, H("#10141C").WithAlpha(0.5f));
                // The shadow before it has the same size but lies 4 units further right and down,
                // so only its lower right edge remains visible.
                p.Round(new Rect(954, 636, 112, 48), 14, H("#2C3E5A"));
                p.Poly(H("#151B28"), new Vector2(986, 642), new Vector2(1000, 646), new Vector2(1000, 674), new Vector2(986, 678));
                p.Poly(H("#151B28"), new Vector2(1040, 646), new Vector2(1052, 642), new Vector2(1052, 678), new Vector2(1040, 674));
                p.Round(new Rect(1000, 645, 40, 30), 6, H("#34496A"));
                p.Oval(1020, 660, 19, 13, snow);
                p.Oval(962, 660, 6, 14, snow.WithAlpha(0.8f));
                p.Dot(1064, 643, 2.5f, H("#F2E6B0"));
                p.Dot(1064, 677, 2.5f, H("#F2E6B0"));

                // A bench under a cap of snow.
                p.Box(300, 648, 80, 7, H("#5A4232"));
                p.Box(300, 659, 80, 7, H("#5A4232"));
                p.Round(new Rect(298, 646, 84, 9), 4, snow);
                // Ends the method for the block yard, so what follows appears in the brick yard
                // only.
                return;
            }

            // A sled with its string.
            p.Round(new Rect(880, 666, 40, 14), 4, H("#8C3030"));
            p.Line(878, 667, 924, 667, 1.5f, H("#C8CDD6"));
            p.Line(878, 679, 924, 679, 1.5f, H("#C8CDD6"));
            p.Line(920, 673, 950, 670, 1, H("#6A6E76"));

            // A shovel stuck in a heap.
            p.Line(352, 648, 372, 676, 3, H("#7A5A3A"));
            p.Chip(349, 644, 6, 9, -0.6f, H("#4A6A8A"));

            // A snowman in front of the fence.
            var body = look.Snow.Lighten(0.45f);
            var side = look.Snow.Lighten(0.2f);
            // Listed from the bottom ball to the head. Each ball is a shaded disc with a lighter,
            // slightly smaller one up and to the left; the centres are closer than the sum of the
            // radii, so the balls overlap.
            foreach (var (y, r) in new[] { (700f, 15f), (678f, 11f), (661f, 8f) })
            {
                p.Dot(1120, y, r, side);
                p.Dot(1118, y - 1, r - 1.5f, body);
            }

            p.Poly(H("#E07A2A"), new Vector2(1119, 659), new Vector2(1131, 662), new Vector2(1119, 663));
            p.Dot(1115, 659, 1.2f, H("#1A1A1A"));
            p.Dot(1121, 658, 1.2f, H("#1A1A1A"));
            p.Box(1110, 651, 17, 3, H("#3A2A2A"));
            p.Box(1113, 643, 11, 9, H("#3A2A2A"));
            p.Line(1108, 678, 1094, 670, 1.5f, H("#4A3426"));
            p.Line(1130, 678, 1143, 668, 1.5f, H("#4A3426"));
        }

        private void DrawFence(Pen p)
        {
            var snowCap = look.Snow.Lighten(0.5f);
            if (look.Panels)
            {
                var metal = H("#7A808C");
                // Keeps the ends of the slanted wires within the mesh. It has to be lifted again
                // before the rail and the posts, which begin above 694.
                p.Clip(new Rect(0, 694, Width, 26));
                // Starts left of the picture because each wire runs 26 units sideways; from 0 on,
                // the left edge would have a bare triangle.
                for (var x = -30f; x < Width + 30; x += 11)
                {
                    p.Line(x, 694, x + 26, 720, 1, metal.WithAlpha(0.7f));
                    p.Line(x + 26, 694, x, 720, 1, metal.WithAlpha(0.7f));
                }

                p.Unclip();
                p.Box(0, 692, Width, 3, metal);
                for (var x = 20f; x < Width; x += 128)
                {
                    p.Box(x, 688, 5, 32, metal.Lighten(-0.2f));
                    p.Oval(x + 2.5f, 688, 5, 3, snowCap);
                }

                for (var x = 0f; x < Width; x += 46)
                {
                    // Only the upper half of the oval is drawn, with its flat side on the lower
                    // edge of the picture, so it reads as a drift. The position serves as the
                    // noise index, as no counter exists here.
                    p.Oval(x + (Noise(look.Seed + 13, (int)x) * 20), 720, 30, 8, snowCap.Lighten(-0.15f), 180, 360);
                }
            }
            else
            {
                var wood = H("#4A3426");
                p.Box(0, 700, Width, 4, wood.Lighten(-0.2f));
                p.Box(0, 712, Width, 4, wood.Lighten(-0.2f));
                for (var x = 4f; x < Width; x += 16)
                {
                    // Tilts the top of a picket by up to 1 unit while its foot stays in place.
                    // Pickets are 10 wide at a step of 16, and end at 722 so that the foot is out
                    // of view.
                    var lean = (Noise(look.Seed + 14, (int)x) - 0.5f) * 2;
                    p.Poly(wood, new Vector2(x, 722), new Vector2(x + lean, 694), new Vector2(x + 5 + lean, 688), new Vector2(x + 10 + lean, 694), new Vector2(x + 10, 722));
                    p.Oval(x + 5 + lean, 691, 6, 2.5f, snowCap);
                }
            }
        }

        /// <summary>A street lamp at the near corner: pole, arm, head and its pool of light on the snow.</summary>
        private void DrawStreetLamp(Pen p, float x, float facing)
        {
            // Facing is 1 or -1 and turns the arm towards the middle: the left lamp at 34 has its
            // head at 64, the right one at 1246 has it at 1216.
            var head = new Vector2(x + (facing * 30), 590);
            // Two faint ovals on the ground, the inner one adding to the outer, make the light
            // stronger near its centre. They go before the pole so that the iron stays dark.
            p.Oval(head.X, 660, 90, 30, look.LampLight.WithAlpha(0.1f));
            p.Oval(head.X, 660, 55, 18, look.LampLight.WithAlpha(0.1f));
            p.Glow(head.X, head.Y + 4, 80, look.LampLight, 0.06f);
            var iron = H("#1A1D24");
            p.Line(x, 720, x, 578, 4, iron);
            p.Line(x, 580, head.X, head.Y - 4, 3, iron);
            p.Poly(iron, new Vector2(head.X - 9, head.Y + 2), new Vector2(head.X - 5, head.Y - 6), new Vector2(head.X + 5, head.Y - 6), new Vector2(head.X + 9, head.Y + 2));
            p.Oval(head.X, head.Y + 3, 7, 3.5f, look.LampLight);
            p.Dot(head.X, head.Y + 4, 3, Color.White.WithAlpha(0.8f));
        }

        private void DrawSnowfall(Pen p)
        {
            var flake = Color.White;
            // This counts tries, not flakes: more than half fall on the rink and are skipped,
            // which keeps the ice clear.
            for (var i = 0; i < 420; i++)
            {
                var x = Noise(look.Seed + 50, i) * Width;
                var y = Noise(look.Seed + 51, i) * Height;
                if (InsideRink(x, y, 4))
                {
                    continue;
                }

                var size = 0.8f + (Noise(look.Seed + 52, i) * 1.6f);
                // Size runs from 0.8 to 2.4 and alpha from 0.35 to 0.8, each with its own seed, so
                // small flakes aren't always the faint ones.
                p.Dot(x, y, size, flake.WithAlpha(0.35f + (Noise(look.Seed + 53, i) * 0.45f)));
            }
        }
    }
}
