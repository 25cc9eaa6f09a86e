/*
 * Registers five rink pictures and paints them from numbers instead of image files. Register
 * describes each rink as an Arena, Add stores a drawing callback for it, and the callback hands
 * Draw a Rink, which turns cells and rink units into canvas positions and applies the tint. Draw
 * then paints from the ice upwards in a fixed order, with extra wear on the old rinks. Scattered
 * marks get their places from Noise, seeded by the arena's id, so a redraw gives the same picture.
 */
using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// The five rinks seen from above: 30 × 15 cells, the centre spot in the middle of the picture.
/// Face-off spots are given in rink units (17 to a cell) from the centre, y pointing up.
/// </summary>
public static class ArenaSprites
{
    /// <summary>
    /// Must equal Columns / Rows. Rink takes its cell size from the width alone, so in another
    /// shape the rows would no longer fill the height.
    /// </summary>
    private const float Ratio = 2f;
    private const int Columns = 30;
    private const int Rows = 15;
    private const float UnitsPerCell = 17f;
    /// <summary>
    /// Shared by the painted corners, the length of the goal lines and the OnIce test, so a change
    /// here moves all three together.
    /// </summary>
    private const float CornerCells = 2.5f;
    private const float BoardCells = 0.26f;
    private const float GoalLineCells = 2f;
    private const float CircleCells = 2.2f;

    private static readonly Color Ice = Color.Hex("#EEF4F8");
    private static readonly Color IceShade = Color.Hex("#E1EAF1");
    private static readonly Color Boards = Color.Hex("#FFFFFF");
    private static readonly Color BoardsEdge = Color.Hex("#C9D6E2");
    private static readonly Color Red = Color.Hex("#D7263D");
    private static readonly Color Blue = Color.Hex("#1F5AA6");
    private static readonly Color Crease = Color.Hex("#9FCBEB");
    private static readonly Color NetFrame = Color.Hex("#9E1B2C");
    private static readonly Color NetMesh = Color.Hex("#6E7B89");

    private enum Centre
    {
        Stripes,
        Whistle,
        Chevrons,
        PaintedDisc,
        PaintedRings,
    }

    /// <summary>
    /// An id is more than a name: it forms the path, seeds the noise and picks details of the
    /// face-off spots. Giving a rink a new id therefore changes its look as well.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        // The first six numbers are rink units and the next two are columns. Here -139.4 / 17 =
        // -8.2 cells, which puts the left end spots at column 15 - 8.2 = 6.8.
        Add(sprites, new Arena(1, -139.4f, 139f, -41.9f, 40.4f, -62.4f, 59.2f, 12, 17, Centre.Stripes, Worn: false));
        Add(sprites, new Arena(6, -177.8f, 175.8f, -64.2f, 63.7f, -61.3f, 60.8f, 11, 18, Centre.Whistle, Worn: false));
        Add(sprites, new Arena(8, -157f, 158f, -73f, 73f, -65f, 65f, 10, 19, Centre.Chevrons, Worn: false));
        Add(sprites, new Arena(10, -165f, 165f, -56f, 56f, -66f, 66f, 11, 18, Centre.PaintedDisc, Worn: true));
        // Same measurements as arena 10. The centre paint and the id, through its noise, tell the
        // two apart.
        Add(sprites, new Arena(11, -165f, 165f, -56f, 56f, -66f, 66f, 11, 18, Centre.PaintedRings, Worn: true));
    }

    /// <summary>
    /// The id appears twice in the path, as in "Sprites/Hockey/Arena/6/6". A Rink is made inside
    /// the callback because rectangle and tint are known only when the picture is drawn.
    /// </summary>
    private static void Add(SpriteRegistry sprites, Arena arena) =>
        sprites.Register($"Sprites/Hockey/Arena/{arena.Id}/{arena.Id}", Ratio, (canvas, rect, tint) => Draw(canvas, new Rink(rect, tint), arena)).CacheAsBitmap = true;

    /// <summary>
    /// The order matters: skate marks and emblem go under the painted lines, while wear goes over
    /// them so that it dulls the paint. Moving DrawTexture or DrawWear across the line drawing
    /// would lose that.
    /// </summary>
    private static void Draw(ICanvas canvas, Rink k, Arena arena)
    {
        DrawBoardsAndIce(canvas, k);
        DrawTexture(canvas, k, arena);
        DrawCentre(canvas, k, arena.Centre);
        if (!arena.Worn)
        {
            DrawRefereeCrease(canvas, k);
        }

        // Worn rinks get slightly transparent paint, so the ice and its marks show through the
        // lines.
        var lines = arena.Worn ? 0.86f : 1f;
        DrawZoneLines(canvas, k, arena, lines);
        DrawGoals(canvas, k, lines);
        DrawSpots(canvas, k, arena, lines);
        if (arena.Worn)
        {
            DrawWear(canvas, k, arena.Id);
            DrawChippedBoards(canvas, k, arena.Id);
        }
    }

    private static void DrawBoardsAndIce(ICanvas canvas, Rink k)
    {
        var r = k.Rect;
        // Corner radii shrink along with the insets, which keeps the bands nearly even around the
        // bends. The ice inside the boards ends up with a radius of 2.5 - 0.26 = 2.24 cells, the
        // figure DrawGoals relies on.
        var radius = CornerCells * k.Cell;
        var edge = k.Cell * 0.07f;
        var board = BoardCells * k.Cell;
        canvas.FillRoundedRect(r, radius, k.C(BoardsEdge));
        canvas.FillRoundedRect(r.Inset(edge), radius - edge, k.C(Boards));
        canvas.FillRoundedRect(r.Inset(board - (edge * 0.4f)), radius - board, k.C(BoardsEdge));
        canvas.FillRoundedRect(r.Inset(board), radius - board, k.C(IceShade));
        var inner = board + (k.Cell * 0.12f);
        // Leaves 0.12 of a cell of the darker shade showing along the boards as a soft shadow.
        canvas.FillRoundedRect(r.Inset(inner), radius - inner, k.C(Ice));
    }

    /// <summary>Faint skate marks and lighter streaks; worn rinks get many more of them.</summary>
    private static void DrawTexture(ICanvas canvas, Rink k, Arena arena)
    {
        // Counts attempts, not marks: a line that leaves the ice is dropped without a replacement.
        var marks = arena.Worn ? 150 : 60;
        var scratch = k.C(BoardsEdge.WithAlpha(arena.Worn ? 0.45f : 0.3f));
        var sheen = k.C(Color.White.WithAlpha(0.7f));
        for (var i = 0; i < marks; i++)
        {
            // Each mark uses four noise values, i * 4 to i * 4 + 3, so no two marks share one.
            // Starts fall in columns 1 to 29 and rows 0.8 to 14.2.
            var from = k.At(1 + (Noise(arena.Id, i * 4) * 28), 0.8f + (Noise(arena.Id, (i * 4) + 1) * 13.4f));
            var angle = Noise(arena.Id, (i * 4) + 2) * MathF.Tau;
            var length = k.Cell * (0.4f + (Noise(arena.Id, (i * 4) + 3) * 1.6f));
            // Halving the vertical part makes the scratches lean along the rink. Lengths run from
            // 0.4 to 2 cells before that.
            var to = from + (new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.5f) * length);
            // The area accepted by OnIce is convex, so testing both ends is enough to keep the
            // whole line inside.
            if (k.OnIce(from) && k.OnIce(to))
            {
                canvas.DrawLine(from, to, k.Cell * 0.03f, i % 3 == 0 ? sheen : scratch);
            }
        }

        // Broad, barely visible light patches from the resurfacer.
        for (var i = 0; i < 6; i++)
        {
            var at = k.At(5 + (i * 4f), 4 + (Noise(arena.Id + 50, i) * 7));
            // Centres lie in columns 5 to 25 and rows 4 to 11 with radii below 2.6 cells, so the
            // patches stay clear of the boards without a test. The shifted seeds keep them
            // independent of the scratches.
            canvas.FillCircle(at, k.Cell * (1.6f + Noise(arena.Id + 60, i)), k.C(Color.White.WithAlpha(0.12f)));
        }
    }

    private static void DrawCentre(ICanvas canvas, Rink k, Centre centre)
    {
        // The designs stay within 2.1 cells of the centre, inside the 2.2-cell circle that
        // DrawZoneLines paints later together with the centre line.
        switch (centre)
        {
            case Centre.Stripes:
                StripesEmblem(canvas, k);
                break;
            case Centre.Whistle:
                WhistleEmblem(canvas, k);
                break;
            case Centre.Chevrons:
                ChevronEmblem(canvas, k);
                break;
            case Centre.PaintedDisc:
                canvas.FillCircle(k.Center, k.Cell * 2.1f, k.C(Color.Hex("#CFE0EE").WithAlpha(0.8f)));
                canvas.FillCircle(k.Center, k.Cell * 1.2f, k.C(Color.Hex("#DCE8F2").WithAlpha(0.8f)));
                break;
            case Centre.PaintedRings:
                canvas.FillCircle(k.Center, k.Cell * 2.1f, k.C(Color.Hex("#F2D8DC").WithAlpha(0.7f)));
                // Filling with the ice colour cuts the middle out of the pink disc and leaves a
                // ring; the blue disc then goes inside it.
                canvas.FillCircle(k.Center, k.Cell * 1.55f, k.C(Ice));
                canvas.FillCircle(k.Center, k.Cell * 1.0f, k.C(Color.Hex("#D3E2EF").WithAlpha(0.8f)));
                break;
        }
    }

    /// <summary>A roundel of referee stripes, pale enough to stay under the play.</summary>
    private static void StripesEmblem(ICanvas canvas, Rink k)
    {
        var radius = k.Cell * 1.75f;
        canvas.FillCircle(k.Center, radius + (k.Cell * 0.12f), k.C(Color.Hex("#DCE6EE")));
        canvas.FillCircle(k.Center, radius, k.C(Color.White));
        // Seven bands across the disc, each half a cell wide. Only bands 1, 3 and 5 are painted,
        // so white remains at both edges.
        var stripe = radius * 2 / 7;
        for (var i = 1; i < 7; i += 2)
        {
            var x0 = k.Center.X - radius + (i * stripe);
            canvas.FillPolygon(DiscSlice(k.Center, radius, x0, x0 + stripe), k.C(Color.Hex("#D3DEE8")));
        }
    }

    /// <summary>A whistle on its lanyard ring inside a thin pale roundel.</summary>
    private static void WhistleEmblem(ICanvas canvas, Rink k)
    {
        var c = k.Center;
        var s = k.Cell;
        var pale = k.C(Color.Hex("#C9D8E5"));
        canvas.FillCircle(c, s * 1.85f, k.C(Color.Hex("#E2EBF2")));
        canvas.StrokeCircle(c, s * 1.85f, s * 0.08f, pale);
        var body = c + new Vector2(s * 0.35f, s * 0.25f);
        canvas.FillCircle(body, s * 0.75f, pale);
        // The mouthpiece's top edge is level with the top of the body's circle, 0.75 of a cell
        // above its centre, so the two shapes join in a straight line.
        canvas.FillRect(new Rect(c.X - (s * 1.2f), body.Y - (s * 0.75f), s * 1.6f, s * 0.55f), pale);
        canvas.FillCircle(body, s * 0.3f, k.C(Color.Hex("#E2EBF2")));
        canvas.StrokeCircle(c + new Vector2(-s * 1.1f, -s * 0.95f), s * 0.3f, s * 0.1f, pale);
    }

    /// <summary>Three stacked chevrons pointing up ice, like the stripes on a sleeve.</summary>
    private static void ChevronEmblem(ICanvas canvas, Rink k)
    {
        var c = k.Center;
        var s = k.Cell;
        canvas.FillCircle(c, s * 1.9f, k.C(Color.Hex("#E3ECF3")));
        var pale = k.C(Color.Hex("#C3D3E1"));
        for (var i = 0; i < 3; i++)
        {
            // Tips sit 0.75, 0.05 and -0.65 cells from the centre, and the arms run back to the
            // left, so the chevrons point right.
            var tip = c + new Vector2(s * (0.75f - (i * 0.7f)), 0);
            var arm = new Vector2(-s * 0.75f, s * 0.95f);
            var thick = new Vector2(-s * 0.38f, 0);
            var upper = new Vector2(arm.X, -arm.Y);
            canvas.FillPolygon([tip, tip + arm, tip + arm + thick, tip + thick], pale);
            // Lists its corners in the other direction from the lower arm, so that the mirrored
            // shape keeps the same winding.
            canvas.FillPolygon([tip, tip + thick, tip + upper + thick, tip + upper], pale);
        }
    }

    /// <summary>The officials' half circle at the bottom boards, by the scorer's bench.</summary>
    private static void DrawRefereeCrease(ICanvas canvas, Rink k)
    {
        // Sits at row 14.62, just inside the lower boards. With y pointing down, 180 to 360
        // degrees is the upper half, so the arc bulges into the ice.
        var center = k.At(15, Rows - BoardCells - 0.12f);
        Arc(canvas, center, k.Cell * 1.5f, 180, 360, k.Cell * 0.06f, k.C(Red));
    }

    private static void DrawZoneLines(ICanvas canvas, Rink k, Arena arena, float strength)
    {
        var top = k.Rect.Y + (BoardCells * k.Cell);
        var height = k.Rect.Height - (2 * BoardCells * k.Cell);
        var blue = k.C(Blue.WithAlpha(strength));
        var blueWidth = k.Cell * 0.24f;
        // The line lies on the left edge of column ZoneLeft and on the right edge of column
        // ZoneRight, hence the + 1. Arena 1 gives 12 and 18, both three cells from the centre at
        // 15.
        foreach (var column in new[] { arena.ZoneLeft, arena.ZoneRight + 1 })
        {
            var x = k.Rect.X + (column * k.Cell);
            canvas.FillRect(new Rect(x - (blueWidth / 2), top, blueWidth, height), blue);
        }

        var redWidth = k.Cell * 0.22f;
        canvas.FillRect(new Rect(k.Center.X - (redWidth / 2), top, redWidth, height), k.C(Red.WithAlpha(strength)));
        if (!arena.Worn)
        {
            // Big arenas paint a thin white core into the centre line.
            for (var y = top + (k.Cell * 0.2f); y < top + height - (k.Cell * 0.4f); y += k.Cell * 0.5f)
            {
                // Dashes a quarter of a cell long start every half cell. The loop stops 0.4 of a
                // cell before the end, so the last dash cannot run into the boards.
                canvas.FillRect(new Rect(k.Center.X - (k.Cell * 0.025f), y, k.Cell * 0.05f, k.Cell * 0.25f), k.C(Color.White.WithAlpha(0.8f)));
            }
        }

        canvas.StrokeCircle(k.Center, CircleCells * k.Cell, k.Cell * 0.07f, blue);
        canvas.FillCircle(k.Center, k.Cell * 0.14f, k.C(Blue));
    }

    private static void DrawGoals(ICanvas canvas, Rink k, float strength)
    {
        var red = k.C(Red.WithAlpha(strength));
        var inner = CornerCells - BoardCells;
        var dx = CornerCells - GoalLineCells;
        // Finds where the goal line meets the rounded corner. The ice's corner arc is centred 2.5
        // cells in with radius 2.24, and the line is 0.5 cells from that centre, so it starts at
        // 2.5 - sqrt(2.24² - 0.5²) = about 0.32 cells from the edge.
        var reach = CornerCells - MathF.Sqrt((inner * inner) - (dx * dx));
        // Facing is the direction from the goal towards centre ice: 1 for the left goal, -1 for
        // the right. The crease and the net both take their side from it.
        foreach (var (lineColumn, facing) in new[] { (GoalLineCells, 1f), (Columns - GoalLineCells, -1f) })
        {
            var x = k.Rect.X + (lineColumn * k.Cell);
            canvas.DrawLine(new Vector2(x, k.Rect.Y + (reach * k.Cell)), new Vector2(x, k.Rect.Bottom - (reach * k.Cell)), k.Cell * 0.07f, red);
            var mouth = new Vector2(x, k.Center.Y);
            // From -90 the half circle passes through 0 and opens to the right; from 90 it passes
            // through 180 and opens to the left.
            var start = facing > 0 ? -90f : 90f;
            canvas.FillSector(mouth, k.Cell * 0.95f, start, start + 180, k.C(Crease.WithAlpha(0.85f)));
            Arc(canvas, mouth, k.Cell * 0.95f, start, start + 180, k.Cell * 0.06f, red);
            DrawNet(canvas, k, mouth, facing);
        }
    }

    /// <summary>The net behind the goal line: a grey mesh inside a dark red frame, open towards the ice.</summary>
    private static void DrawNet(ICanvas canvas, Rink k, Vector2 mouth, float facing)
    {
        var s = k.Cell;
        var depth = s * 0.62f;
        var half = s * 0.5f;
        // The net extends away from the ice: the left goal line is at column 2, so its back is at
        // 1.38, still clear of the boards.
        var back = mouth.X - (facing * depth);
        // For the right goal the back lies to the right of the mouth, so Min picks whichever is
        // the left edge.
        var box = new Rect(MathF.Min(back, mouth.X), mouth.Y - half, depth, half * 2);
        canvas.FillRoundedRect(box.Offset(new Vector2(0, s * 0.06f)), s * 0.22f, k.C(Color.Black.WithAlpha(0.12f)));
        canvas.FillRoundedRect(box, s * 0.22f, k.C(NetMesh.WithAlpha(0.55f)));
        var mesh = k.C(Color.White.WithAlpha(0.45f));
        for (var i = 1; i < 4; i++)
        {
            var y = box.Y + (i * box.Height / 4);
            canvas.DrawLine(new Vector2(box.X + (s * 0.06f), y), new Vector2(box.Right - (s * 0.06f), y), s * 0.025f, mesh);
        }

        for (var i = 1; i < 3; i++)
        {
            var x = box.X + (i * box.Width / 3);
            canvas.DrawLine(new Vector2(x, box.Y + (s * 0.06f)), new Vector2(x, box.Bottom - (s * 0.06f)), s * 0.025f, mesh);
        }

        var frame = k.C(NetFrame);
        var thick = s * 0.09f;
        // The frame turns 0.2 of a cell before the back and as much inwards, which cuts both rear
        // corners at 45 degrees.
        var corner = back + (facing * s * 0.2f);
        canvas.DrawLine(new Vector2(mouth.X, box.Y), new Vector2(corner, box.Y), thick, frame);
        canvas.DrawLine(new Vector2(mouth.X, box.Bottom), new Vector2(corner, box.Bottom), thick, frame);
        canvas.DrawLine(new Vector2(corner, box.Y), new Vector2(back, box.Y + (s * 0.2f)), thick, frame);
        canvas.DrawLine(new Vector2(corner, box.Bottom), new Vector2(back, box.Bottom - (s * 0.2f)), thick, frame);
        canvas.DrawLine(new Vector2(back, box.Y + (s * 0.2f)), new Vector2(back, box.Bottom - (s * 0.2f)), thick, frame);
        foreach (var joint in new[] { new Vector2(corner, box.Y), new Vector2(corner, box.Bottom), new Vector2(back, box.Y + (s * 0.2f)), new Vector2(back, box.Bottom - (s * 0.2f)) })
        {
            // A disc as wide as the line fills each bend where two straight pieces meet.
            canvas.FillCircle(joint, thick / 2, frame);
        }

        canvas.FillCircle(new Vector2(mouth.X, box.Y), s * 0.08f, frame);
        canvas.FillCircle(new Vector2(mouth.X, box.Bottom), s * 0.08f, frame);
    }

    private static void DrawSpots(ICanvas canvas, Rink k, Arena arena, float strength)
    {
        var red = k.C(Red.WithAlpha(strength));
        // The four end spots get full circles with hash marks; the four neutral ones below are
        // plain dots. Both groups share the same two heights, Bottom and Top.
        foreach (var x in new[] { arena.EndLeft, arena.EndRight })
        {
            foreach (var y in new[] { arena.Bottom, arena.Top })
            {
                FaceOffCircle(canvas, k, k.Spot(x, y), red, arena.Id);
            }
        }

        foreach (var x in new[] { arena.NeutralLeft, arena.NeutralRight })
        {
            foreach (var y in new[] { arena.Bottom, arena.Top })
            {
                canvas.FillCircle(k.Spot(x, y), k.Cell * 0.17f, red);
            }
        }
    }

    private static void FaceOffCircle(ICanvas canvas, Rink k, Vector2 spot, Color red, int id)
    {
        var s = k.Cell;
        var radius = CircleCells * s;
        var line = s * 0.07f;
        canvas.StrokeCircle(spot, radius, line, red);
        foreach (var side in new[] { -1f, 1f })
        {
            // Hash marks on the circle, towards both boards.
            foreach (var dx in new[] { -0.32f, 0.32f })
            {
                // Beside the middle the circle has already curved away: at 0.32 it is sqrt(2.2² -
                // 0.32²) = 2.18 cells out. Starting at 2.16 makes the mark touch it without a gap.
                var foot = spot + new Vector2(dx * s, side * (radius - (s * 0.04f)));
                canvas.DrawLine(foot, foot + new Vector2(0, side * s * 0.38f), line, red);
            }
        }

        if (id == 6)
        {
            // Players' L marks around the spot.
            foreach (var sx in new[] { -1f, 1f })
            {
                foreach (var sy in new[] { -1f, 1f })
                {
                    // The signs place one corner in each quarter around the spot, and both strokes
                    // then run outwards from it.
                    var corner = spot + new Vector2(sx * s * 0.35f, sy * s * 0.3f);
                    canvas.DrawLine(corner, corner + new Vector2(sx * s * 0.55f, 0), line, red);
                    canvas.DrawLine(corner, corner + new Vector2(0, sy * s * 0.35f), line, red);
                }
            }
        }

        canvas.FillCircle(spot, s * 0.22f, red);
        if (id is 1 or 8)
        {
            // The white bar goes over the filled spot, so it has to come after it.
            canvas.FillRect(Rect.FromCenter(spot, new Vector2(s * 0.28f, s * 0.1f)), k.C(Color.White.WithAlpha(0.85f)));
        }
    }

    /// <summary>Snowy scuffs and grey smudges over the paint of an old rink.</summary>
    private static void DrawWear(ICanvas canvas, Rink k, int seed)
    {
        var frost = k.C(Color.Hex("#FAFCFD").WithAlpha(0.5f));
        var grime = k.C(Color.Hex("#B8C4CF").WithAlpha(0.14f));
        for (var i = 0; i < 26; i++)
        {
            var at = k.At(1.5f + (Noise(seed + 7, i) * 27), 1.2f + (Noise(seed + 8, i) * 12.6f));
            // Noise covers a plain rectangle, so centres that fall in the rounded corners or near
            // the boards are skipped, and fewer than 26 scuffs may appear.
            if (!k.OnIce(at))
            {
                continue;
            }

            var size = k.Cell * (0.3f + (Noise(seed + 9, i) * 0.6f));
            var color = i % 3 == 0 ? grime : frost;
            canvas.FillPolygon(Oval(at, size * 1.8f, size * 0.45f), color);
            // A smaller oval, shifted right and down, overlaps the first and breaks its regular
            // outline. Where the two meet, the thin colour is denser.
            canvas.FillPolygon(Oval(at + new Vector2(size * 0.9f, size * 0.35f), size, size * 0.3f), color);
        }

        // Rutted arcs where everyone stops in front of the nets.
        var rut = k.C(Color.Hex("#AFBCC8").WithAlpha(0.35f));
        foreach (var (x, dir) in new[] { (3.2f, 1f), (26.8f, -1f) })
        {
            for (var i = 0; i < 6; i++)
            {
                // Centres lie behind the goal lines, at columns 1.8 and 28.2, within 1.5 rows of
                // the middle. The arcs span 100 degrees towards the ice, with radii growing from
                // 1.2 to 1.95 cells.
                var center = k.At(x - (dir * 1.4f), 7.5f + ((Noise(seed + 11, i) - 0.5f) * 3f));
                var start = dir > 0 ? -50f : 130f;
                Arc(canvas, center, k.Cell * (1.2f + (i * 0.15f)), start, start + 100, k.Cell * 0.035f, rut);
            }
        }
    }

    /// <summary>Puck marks and chipped spots along the boards of an old rink.</summary>
    private static void DrawChippedBoards(ICanvas canvas, Rink k, int seed)
    {
        var mark = k.C(Color.Hex("#2A3340").WithAlpha(0.45f));
        var chip = k.C(BoardsEdge);
        // Half the depth of the boards, which puts the marks along the middle of the band.
        var band = k.Cell * BoardCells * 0.5f;
        for (var i = 0; i < 18; i++)
        {
            // Columns 3 to 27 keep the marks on the straight part of the boards. Even a dash from
            // 27 ends at 27.35, before the corner begins at 27.5.
            var column = 3 + (Noise(seed + 20, i) * 24);
            var onTop = i % 2 == 0;
            var y = onTop ? k.Rect.Y + band : k.Rect.Bottom - band;
            var at = new Vector2(k.Rect.X + (column * k.Cell), y);
            // Side and kind follow different remainders, so the six chips, like the twelve puck
            // marks, are shared equally between top and bottom.
            if (i % 3 == 0)
            {
                canvas.FillRect(Rect.FromCenter(at, new Vector2(k.Cell * 0.22f, k.Cell * 0.1f)), chip);
            }
            else
            {
                canvas.DrawLine(at, at + new Vector2(k.Cell * 0.35f, 0), k.Cell * 0.05f, mark);
            }
        }

        foreach (var x in new[] { k.Rect.X + band, k.Rect.Right - band })
        {
            for (var i = 0; i < 3; i++)
            {
                // Rows start at 4, 7.2 and 10.4 plus less than one, so the marks never reach the
                // corners. The noise does not depend on x, so both ends get marks at the same
                // heights.
                var at = new Vector2(x, k.Rect.Y + ((4 + (i * 3.2f) + Noise(seed + 30, i)) * k.Cell));
                canvas.DrawLine(at, at + new Vector2(0, k.Cell * 0.3f), k.Cell * 0.05f, mark);
            }
        }
    }

    /// <summary>An arc as short line pieces; angles in degrees, 0 pointing right, growing clockwise.</summary>
    private static void Arc(ICanvas canvas, Vector2 center, float radius, float start, float end, float thickness, Color color)
    {
        const int Pieces = 28;
        var previous = Polar(center, radius, start);
        for (var i = 1; i <= Pieces; i++)
        {
            var next = Polar(center, radius, start + ((end - start) * i / Pieces));
            canvas.DrawLine(previous, next, thickness, color);
            // Covers the notch on the outer side of the bend between two pieces.
            canvas.FillCircle(next, thickness / 2, color);
            previous = next;
        }
    }

    private static Vector2 Polar(Vector2 center, float radius, float degrees)
    {
        // The canvas's y grows downwards, so positive angles turn clockwise: 0 is right, 90 is
        // below, -90 above.
        var a = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }

    /// <summary>A flat, level oval as a convex outline.</summary>
    private static Vector2[] Oval(Vector2 center, float rx, float ry)
    {
        const int Steps = 16;
        var points = new Vector2[Steps];
        for (var i = 0; i < Steps; i++)
        {
            // Dividing by Steps stops one step short of a full turn, so the first point is not
            // repeated at the end.
            var angle = MathF.Tau * i / Steps;
            points[i] = center + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
        }

        return points;
    }

    /// <summary>The part of a disc between two vertical lines, as a convex outline.</summary>
    private static Vector2[] DiscSlice(Vector2 center, float radius, float x0, float x1)
    {
        const int Steps = 6;
        var points = new Vector2[(Steps + 1) * 2];
        for (var i = 0; i <= Steps; i++)
        {
            var x = x0 + ((x1 - x0) * i / Steps);
            // Rounding can put x a hair outside the disc, where the square root below would turn
            // into NaN; the clamp makes the height zero there instead.
            var dx = Math.Clamp(x - center.X, -radius, radius);
            var dy = MathF.Sqrt((radius * radius) - (dx * dx));
            points[i] = new Vector2(x, center.Y - dy);
            // Fills the lower edge from the far end of the array: i = 0 goes to 13 and i = 6 to 7.
            // The points thus run along the top and back along the bottom without crossing.
            points[(Steps * 2) + 1 - i] = new Vector2(x, center.Y + dy);
        }

        return points;
    }

    /// <summary>A repeatable value in [0, 1) for a seed and an index.</summary>
    private static float Noise(int seed, int index)
    {
        // Relies on integer overflow wrapping round, as it does in C# by default; in a checked
        // context these products would throw.
        var h = (uint)((seed * 374761393) + (index * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // Keeps 24 bits and divides by 2 to the 24th. A float holds such values exactly, so the
        // largest result stays below 1.
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>
    /// Spot positions from EndLeft to Top are rink units from the centre, while ZoneLeft and
    /// ZoneRight are column numbers.
    /// </summary>
    private sealed record Arena(
        int Id,
        float EndLeft,
        float EndRight,
        float NeutralLeft,
        float NeutralRight,
        float Bottom,
        float Top,
        int ZoneLeft,
        int ZoneRight,
        Centre Centre,
        bool Worn);

    /// <summary>The rink's rectangle with its cell and unit sizes.</summary>
    private readonly struct Rink(Rect rect, Color tint)
    {
        public Rect Rect { get; } = rect;

        public float Cell { get; } = rect.Width / Columns;

        public Vector2 Center { get; } = rect.Center;

        /// <summary>
        /// Every colour drawn here has to pass through this, or that part would ignore the sprite's
        /// tint.
        /// </summary>
        public Color C(Color color) => color.Multiply(tint);

        /// <summary>A point in cell coordinates (column, row) from the top-left corner.</summary>
        public Vector2 At(float column, float row) => new(Rect.X + (column * Cell), Rect.Y + (row * Cell));

        /// <summary>A display position in rink units from the centre, y up.</summary>
        public Vector2 Spot(float x, float y)
        {
            var unit = Cell / UnitsPerCell;
            // Flips y because the canvas counts downwards. Arena 1's spot (-139.4, 59.2) is 8.2
            // cells left and 3.48 up, so it lands at column 6.8, row 4.02.
            return Center + new Vector2(x * unit, -y * unit);
        }

        /// <summary>True for points well inside the ice, clear of the rounded corners.</summary>
        public bool OnIce(Vector2 point)
        {
            var column = (point.X - Rect.X) / Cell;
            var row = (point.Y - Rect.Y) / Cell;
            // 0.56 cells from the outer edge: the depth of the boards plus 0.3 of clearance for
            // the width of a mark.
            const float Margin = BoardCells + 0.3f;
            if (column < Margin || row < Margin || column > Columns - Margin || row > Rows - Margin)
            {
                return false;
            }

            // Moves the point to the nearest place in the rectangle between the corner centres.
            // Along the straight sides the distance is then already below the limit, so only the
            // corners can fail. For (1, 1) the nearest place is (2.5, 2.5), and 1.5² + 1.5² = 4.5
            // exceeds 1.94² = 3.76, so the point is rejected.
            var cx = Math.Clamp(column, CornerCells, Columns - CornerCells);
            var cy = Math.Clamp(row, CornerCells, Rows - CornerCells);
            var dx = column - cx;
            var dy = row - cy;
            return (dx * dx) + (dy * dy) < (CornerCells - Margin) * (CornerCells - Margin);
        }
    }
}
