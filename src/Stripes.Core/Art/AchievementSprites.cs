/*
 * Registers two vector pictures for each achievement, one earned and one locked, under paths built
 * by PathOf. Register draws nothing itself: it stores callbacks that make an IconPen for the
 * requested rectangle and tint each time a picture is painted. A callback paints the badge first,
 * then the medal's own symbol, and for a locked medal the padlock on top. The drawing methods
 * share one coordinate space with x = 50 as its middle line and y growing downwards. Later shapes
 * cover earlier ones, so the order of the calls is part of each picture.
 */
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// The achievement medals: a gold-rimmed round badge on a ribbon with the deed's symbol in the middle.
/// A medal not yet earned is the same badge in slate grey with a padlock at its corner.
/// </summary>
public static class AchievementSprites
{
    /// <summary>
    /// Centre of the badge, together with Y. Many symbols use plain numbers worked out for (50,
    /// 44), so moving the centre means moving those shapes as well.
    /// </summary>
    private const float X = 50;
    private const float Y = 44;

    private static readonly Color Ink = H("#F4F8FB");
    private static readonly Color Shine = Color.White.WithAlpha(0.35f);
    private static readonly Color Gold = H("#F2C14E");
    private static readonly Color GoldDark = H("#C8952E");
    private static readonly Color GoldLight = H("#FFE08A");
    private static readonly Color Crimson = H("#DC143C");

    /// <summary>
    /// Register and any code that looks a medal up must agree on these strings, so build them here.
    /// The locked path is the earned one with "/Locked" added.
    /// </summary>
    public static string PathOf(string key, bool unlocked) => unlocked ? $"Sprites/Achievements/{key}" : $"Sprites/Achievements/{key}/Locked";

    public static void Register(SpriteRegistry sprites)
    {
        // The achievements themselves name their medals, so a renamed one cannot lose its picture.
        var achievements = new AchievementsData();
        (Achievement Achievement, string Field, Action<IconPen> Paint)[] medals =
        [
            (achievements.FirstGame, "#D7263D", DrawFirstGame),
            (achievements.PerfectGame, "#23407A", DrawPerfectGame),
            (achievements.BestInTheWorld, "#7A3FB0", DrawBestInTheWorld),
            (achievements.NoMistake, "#2E8B57", DrawNoMistake),
            (achievements.MinorPenalty, "#D98E04", p => DrawClock(p, "2", 2)),
            (achievements.MajorPenalty, "#B5432A", p => DrawClock(p, "5", 5)),
            (achievements.PenaltyShoot, "#2D6E9E", DrawPenaltyShoot),
            (achievements.OffsideCall, "#DCE8F2", DrawOffsideCall),
            (achievements.Pulse, "#C2185B", DrawPulse),
            (achievements.TopBlogger, "#E8731A", DrawTopBlogger),
            (achievements.Charity, "#1E8C8C", DrawCharity),
            (achievements.NoCorruption, "#4A5A70", DrawNoCorruption),
            (achievements.CompleteSeason, "#3A7BD5", DrawSeason),
            (achievements.WorldCup, "#8B1E3F", DrawWorldCup),
            (achievements.VAR, "#4B3C9E", DrawVar),
        ];

        foreach (var (achievement, field, paint) in medals)
        {
            // The loop variables and these locals are new on every turn, so each stored callback
            // keeps its own key, colour and painter. The colour is parsed once here, not at each
            // drawing.
            var key = achievement.Name;
            var color = H(field);
            sprites.Register(PathOf(key, unlocked: true), 1, (canvas, rect, tint) =>
            {
                var pen = new IconPen(canvas, rect, tint);
                Badge(pen, color);
                paint(pen);
            });
            sprites.Register(PathOf(key, unlocked: false), 1, (canvas, rect, tint) =>
            {
                // The greyed pen lets a locked medal reuse the same badge and symbol code, so a
                // change to a symbol shows in both pictures.
                var pen = new IconPen(canvas, rect, tint, greyed: true);
                Badge(pen, color);
                paint(pen);
                // Painted last to lie over the symbol, and through InColour instead of the greyed
                // pen used for the rest.
                Padlock(pen.InColour);
            });
        }
    }

    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>Ribbon tails, a gold rim and the coloured field with a soft light across its top.</summary>
    private static void Badge(IconPen p, Color field)
    {
        // The tails come first because the disc must hide their upper ends: they start about 28
        // units from the centre, well inside its radius of 41.
        p.Poly(H("#1F5AA6"), 30, 64, 46, 72, 38, 97, 22, 90);
        p.Poly(H("#D7263D"), 54, 72, 70, 64, 78, 90, 62, 97);
        p.Tri(38, 97, 30, 88, 22, 90, H("#16407A"));
        p.Tri(62, 97, 78, 90, 70, 88, H("#A81C2F"));
        // Shrinking discs leave rings of the colour beneath: a 1.5 dark edge, 4.5 of gold, a 1.5
        // inner ring, then the field with radius 33.5. Symbols should stay within that last radius
        // unless they are meant to overlap the rim.
        p.Dot(X, Y, 41, H("#A8781F"));
        p.Dot(X, Y, 39.5f, Gold);
        // Shifted about 6.4 units up and left, this disc reaches 39.4 from the badge's centre on
        // that side, just inside the gold's 39.5. The next disc covers the rest, leaving only a
        // bright crescent on the rim.
        p.Dot(X - 4, Y - 5, 33, GoldLight);
        p.Dot(X, Y, 35, GoldDark);
        p.Dot(X, Y, 33.5f, field);
        p.Dot(X - 5, Y - 7, 24, Color.White.WithAlpha(0.07f));
        // Lies wholly inside the previous disc, so the two thin whites add up to about 0.135 there
        // and the light fades in two steps.
        p.Dot(X - 9, Y - 12, 14, Color.White.WithAlpha(0.07f));
    }

    /// <summary>A closed padlock over the badge's lower right edge.</summary>
    private static void Padlock(IconPen p)
    {
        // The wide dark ring under a narrower light one leaves a dark outline on both sides. The
        // body, drawn next, starts at y = 66, level with the ring's centre, and hides the lower
        // half to form the shackle.
        p.Ring(76, 66, 7, 5, H("#0F1B2D"));
        p.Ring(76, 66, 7, 2.4f, H("#C9D6E2"));
        p.Round(64, 66, 24, 20, 4.5f, H("#0F1B2D"));
        p.Round(66, 68, 20, 16, 3.5f, H("#E3E9F0"));
        p.Box(66, 68, 20, 3, Color.White.WithAlpha(0.6f));
        p.Dot(76, 75, 2.4f, H("#2B3342"));
        p.Box(75, 75, 2, 5, H("#2B3342"));
    }

    /// <summary>A silver whistle with its lanyard ring, blowing.</summary>
    private static void DrawFirstGame(IconPen p)
    {
        var metal = H("#D9E0E8");
        p.Ring(28, 38, 5.5f, 2.2f, H("#FFA500"));
        // Mouthpiece and body share one metal colour, so their overlap reads as a single shape;
        // the darker discs then hollow out the body.
        p.Round(36, 34, 34, 11, 3, metal);
        p.Dot(44, 50, 14, metal);
        p.Dot(44, 50, 9, H("#B8C4D2"));
        p.Dot(44, 50, 5.5f, H("#8A97A8"));
        p.Box(52, 34, 8, 3, H("#5C6675"));
        p.Box(38, 36, 30, 2, Color.White.WithAlpha(0.7f));
        p.Line(34, 46, 38, 41, 1.6f, Color.White.WithAlpha(0.8f));
        p.Stroke(74, 30, 80, 26, 2.2f, Ink);
        p.Stroke(75, 37, 82, 37, 2.2f, Ink);
        p.Stroke(74, 44, 80, 48, 2.2f, Ink);
        p.CenteredText("1", 44, 50, 9, FontStyle.Bold, Ink);
    }

    /// <summary>Five gold stars in an arc.</summary>
    private static void DrawPerfectGame(IconPen p)
    {
        (float X, float Y, float R)[] stars = [(25, 54, 6.5f), (37, 46, 8), (50, 41, 10), (63, 46, 8), (75, 54, 6.5f)];
        foreach (var (x, y, r) in stars)
        {
            // The shadow goes first and 1.2 units lower, so only a thin dark edge shows beneath
            // each star.
            p.Star(x, y + 1.2f, r, H("#0F1B2D").WithAlpha(0.35f));
            p.Star(x, y, r, H("#FFD700"));
        }

    }

    /// <summary>A blue globe wearing a gold crown.</summary>
    private static void DrawBestInTheWorld(IconPen p)
    {
        p.Dot(50, 54, 18, H("#2F80C8"));
        p.Oval(44, 48, 7, 5, H("#3DAA5C"));
        p.Oval(57, 59, 6, 7, H("#3DAA5C"));
        p.Oval(40, 61, 4, 3, H("#3DAA5C"));
        p.Oval(60, 45, 4, 2.5f, H("#3DAA5C"));
        p.Line(32, 54, 68, 54, 1, Color.White.WithAlpha(0.5f));
        p.Oval(50, 54, 8, 18, Color.White.WithAlpha(0.12f));
        p.Ring(50, 54, 18, 1.2f, Color.White.WithAlpha(0.6f));
        // Angles run clockwise from the right, so 180 to 360 is the upper half of the oval.
        p.Oval(44, 46, 8, 4, Shine, 180, 360);

        // The spikes end at y = 33, behind the band that covers 31 to 37, so their bases need no
        // exact join. The band in turn overlaps the top of the globe at y = 36.
        p.Tri(36, 33, 38, 18, 47, 33, Gold);
        p.Tri(42, 33, 50, 14, 58, 33, Gold);
        p.Tri(53, 33, 62, 18, 64, 33, Gold);
        p.Round(35, 31, 30, 6, 1.5f, GoldDark);
        p.Dot(38, 18, 2, GoldLight);
        p.Dot(50, 14, 2.2f, GoldLight);
        p.Dot(62, 18, 2, GoldLight);
        p.Dot(50, 34, 1.6f, Crimson);
        p.Dot(42, 34, 1.2f, H("#1FB5C9"));
        p.Dot(58, 34, 1.2f, H("#1FB5C9"));
    }

    /// <summary>A bold white check mark inside a ring.</summary>
    private static void DrawNoMistake(IconPen p)
    {
        p.Ring(X, Y, 25, 2, Color.White.WithAlpha(0.35f));
        // The dark copy sits one unit right and two down from the white mark, and both of its
        // strokes come first so that it never covers the white.
        p.Stroke(36, 46, 46, 56, 8, H("#1F6B42"));
        p.Stroke(46, 56, 66, 33, 8, H("#1F6B42"));
        p.Stroke(35, 44, 45, 54, 8, Ink);
        p.Stroke(45, 54, 65, 31, 8, Ink);
    }

    /// <summary>A stopwatch with the penalty's minutes shaded on its face and the number in the middle.</summary>
    private static void DrawClock(IconPen p, string number, int minutes)
    {
        p.Round(46, 13, 8, 5, 1.5f, H("#C9D6E2"));
        p.Box(48.5f, 17, 3, 6, H("#C9D6E2"));
        p.Line(68, 26, 71, 23, 3, H("#C9D6E2"));
        p.Dot(X, 47, 23, H("#2B3342"));
        p.Dot(X, 47, 20.5f, Ink);
        // Starts at -90, twelve o'clock, and gives each minute 18 degrees, so a full turn would be
        // 20 minutes. Two minutes shade 36 degrees; five shade 90, ending at three o'clock.
        p.Sector(X, 47, 19, -90, -90 + (minutes * 18), H("#FFA500").WithAlpha(0.55f));
        for (var i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y put tick 0 at the top and go clockwise: tick 3
            // comes out at the right. Every third tick is twice as thick.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
            p.Line(X + (sin * 18.5f), 47 - (cos * 18.5f), X + (sin * 15.5f), 47 - (cos * 15.5f), i % 3 == 0 ? 1.6f : 0.8f, H("#5C6675"));
        }

        p.CenteredText(number, X, 48, 22, FontStyle.Bold, H("#1B2230"));
        p.Line(36, 36, 41, 31, 1.4f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>A puck on the ice in front of a goal with its net.</summary>
    private static void DrawPenaltyShoot(IconPen p)
    {
        p.Oval(X, 62, 30, 12, H("#EEF4F8"));
        p.Oval(X, 58, 17, 6, H("#7FB8E0"), 0, 180);
        p.Box(31, 29, 38, 29, Color.White.WithAlpha(0.15f));
        // Steps from 35 to 65, seven strands, leaving out the posts at 30 and 70. The float
        // counter is exact here, as its values are small whole numbers.
        for (var x = 35f; x < 68; x += 5)
        {
            p.Line(x, 30, x, 57, 0.6f, Color.White.WithAlpha(0.55f));
        }

        for (var y = 34f; y < 57; y += 5)
        {
            p.Line(31, y, 69, y, 0.6f, Color.White.WithAlpha(0.55f));
        }

        // Posts and crossbar come after the net so that they cover the strands' ends.
        p.Stroke(30, 58, 30, 29, 3, H("#D7263D"));
        p.Stroke(30, 29, 70, 29, 3, H("#D7263D"));
        p.Stroke(70, 29, 70, 58, 3, H("#D7263D"));
        p.Line(30, 58, 70, 58, 1.4f, H("#D7263D"));

        // A dark oval, a box of the puck's thickness and a lighter oval four units higher make a
        // short cylinder seen from above.
        p.Oval(X, 69, 10, 3.6f, H("#1B1F26"));
        p.Box(40, 65, 20, 4, H("#1B1F26"));
        p.Oval(X, 65, 10, 3.6f, H("#3A414C"));
        p.Line(44, 64.5f, 50, 63.5f, 0.8f, Shine);
    }

    /// <summary>A blue line across the ice, a puck beyond it and the linesman's raised flag.</summary>
    private static void DrawOffsideCall(IconPen p)
    {
        // The corners follow the round field. At x = 38, 12 units off centre, the edge is
        // sqrt(33.5² - 12²) = 31.3 away from Y; at x = 46 it would be 33.3, and 32.6 stays just
        // inside. Changing the field's radius means working these out again.
        p.Poly(H("#1F5AA6"), 38, Y - 31.3f, 46, Y - 32.6f, 46, Y + 32.6f, 38, Y + 31.3f);
        p.Ring(24, 30, 5, 1.2f, H("#D7263D").WithAlpha(0.6f));
        p.Dot(24, 30, 2, H("#D7263D").WithAlpha(0.6f));
        p.Oval(72, 60, 6, 2.4f, H("#1B1F26"));
        p.Oval(72, 58.5f, 6, 2.4f, H("#3A414C"));
        p.Line(58, 72, 58, 18, 2.4f, H("#5C6675"));
        p.Tri(59, 19, 82, 27, 59, 36, H("#FFA500"));
        p.Tri(59, 19, 70.5f, 23, 59, 27.5f, H("#FFD27A"));
        p.Round(56, 60, 4, 12, 1.5f, H("#2B3342"));
    }

    /// <summary>A glowing heartbeat trace with a small heart above it.</summary>
    private static void DrawPulse(IconPen p)
    {
        (float X, float Y)[] trace = [(18, 48), (32, 48), (37, 40), (42, 58), (49, 24), (56, 64), (61, 48), (82, 48)];
        // The whole glow is painted before the sharp line. In a single loop, each segment's glow
        // would fall over the end of the line before it. Both loops start at 1 because a stroke
        // joins a point to the previous one.
        for (var i = 1; i < trace.Length; i++)
        {
            p.Stroke(trace[i - 1].X, trace[i - 1].Y, trace[i].X, trace[i].Y, 7, Color.White.WithAlpha(0.18f));
        }

        for (var i = 1; i < trace.Length; i++)
        {
            p.Stroke(trace[i - 1].X, trace[i - 1].Y, trace[i].X, trace[i].Y, 3.2f, Ink);
        }

        p.Heart(71, 30, 12, H("#FFC2D6"));
    }

    /// <summary>A speech bubble with a red heart and a spark of popularity.</summary>
    private static void DrawTopBlogger(IconPen p)
    {
        p.Round(26, 24, 48, 34, 10, H("#B3560F"));
        p.Round(25, 22, 48, 34, 10, Ink);
        // The tail starts at y = 54, two units above the bubble's lower edge, so no seam shows
        // between them.
        p.Tri(32, 54, 45, 54, 30, 66, Ink);
        p.Heart(49, 40, 20, Crimson);
        p.Dot(44, 35, 2, Color.White.WithAlpha(0.6f));
        p.Sparkle(72, 22, 6, GoldLight);
    }

    /// <summary>Two cupped hands holding a red heart.</summary>
    private static void DrawCharity(IconPen p)
    {
        p.Heart(50, 44, 28, H("#A80F2E"));
        p.Heart(50, 42, 28, Crimson);
        p.Dot(42, 35, 2.6f, Color.White.WithAlpha(0.55f));
        var skin = H("#F0C29E");
        var shade = H("#D49E78");
        p.Poly(shade, 38, 62, 49, 66, 47, 78, 37, 75);
        p.Poly(shade, 51, 66, 62, 62, 63, 75, 53, 78);
        p.Oval(50, 56, 27, 14, shade, 0, 180);
        p.Oval(50, 55, 26, 13, skin, 0, 180);
        // The thumbs mirror each other: x positions add up to 100, and the angles lie ten degrees
        // either side of -90.
        p.Leaf(24, 60, 12, 7, -80, skin);
        p.Leaf(76, 60, 12, 7, -100, skin);
        p.Line(50, 57, 50, 68, 0.9f, shade);
        foreach (var x in new[] { 31f, 37f, 43f })
        {
            // Draws a finger line and its mirror image at 100 - x. The lines shorten towards the
            // middle, ending at 66.5, 65.9 and 65.3.
            p.Line(x, 62, x + 1, 66.5f - ((x - 31) * 0.1f), 0.8f, shade);
            p.Line(100 - x, 62, 99 - x, 66.5f - ((x - 31) * 0.1f), 0.8f, shade);
        }
    }

    /// <summary>A banknote struck through by a red prohibition sign.</summary>
    private static void DrawNoCorruption(IconPen p)
    {
        p.Round(22, 31, 56, 28, 3, H("#4E8A5A"));
        p.Round(23, 32, 54, 26, 2.5f, H("#8CCB96"));
        p.Frame(26, 35, 48, 20, 2, 1, H("#4E8A5A"));
        p.Dot(X, 45, 7, H("#5BA36B"));
        p.CenteredText("100", X, 45.5f, 5, FontStyle.Bold, H("#E8F6EA"));
        p.Dot(31, 40, 1.8f, H("#4E8A5A"));
        p.Dot(69, 50, 1.8f, H("#4E8A5A"));
        p.Ring(X, 45, 25, 4.6f, Crimson);
        // The slash ends on the ring at 45 degrees: 25 × 0.707 = 17.7, so it runs from (50 - 17.7,
        // 45 - 17.7) to (50 + 17.7, 45 + 17.7).
        p.Line(32.3f, 27.3f, 67.7f, 62.7f, 4.6f, Crimson);
    }

    /// <summary>A calendar page with a small trophy standing in front of it.</summary>
    private static void DrawSeason(IconPen p)
    {
        p.Round(22, 20, 40, 40, 4, Ink);
        p.Round(22, 20, 40, 11, 4, Crimson);
        // Squares off the header's lower corners, which the rounded shape above would leave curved
        // against the page.
        p.Box(22, 26, 40, 5, Crimson);
        p.Dot(30, 20, 2, H("#2B3342"));
        p.Dot(54, 20, 2, H("#2B3342"));
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Singles out one day, the third box in the second row, at (44, 42.5).
                var today = row == 1 && col == 2;
                p.Box(26 + (col * 9), 35 + (row * 7.5f), 6, 5, today ? H("#FFA500") : H("#C9D6E2"));
            }
        }

        // Handles go first so that the bowl hides their inner parts; the rim then covers the
        // bowl's flat top, and stem and foot overlap by a unit.
        p.Ring(56, 47, 4.5f, 2, GoldDark);
        p.Ring(76, 47, 4.5f, 2, GoldDark);
        p.Oval(66, 46, 10, 13, Gold, 0, 180);
        p.Round(55, 44, 22, 3.5f, 1.5f, GoldLight);
        p.Box(64, 58, 4, 6, GoldDark);
        p.Round(59, 63, 14, 3, 1, Gold);
        p.Round(57, 65.5f, 18, 4, 1.5f, H("#6B4226"));
        p.Line(60, 49, 62, 55, 1.2f, Shine);
    }

    /// <summary>A large gold cup with two handles, a star and a dark plinth.</summary>
    private static void DrawWorldCup(IconPen p)
    {
        p.Ring(30, 38, 7.5f, 3.2f, GoldDark);
        p.Ring(70, 38, 7.5f, 3.2f, GoldDark);
        // The lower half of an oval forms the bowl. It reaches down to y = 54, one unit past the
        // top of the stem, which is painted over it.
        p.Oval(X, 32, 18, 22, Gold, 0, 180);
        p.Oval(44, 34, 5, 14, GoldLight.WithAlpha(0.6f), 0, 180);
        p.Round(30, 29, 40, 5, 2, GoldLight);
        p.Star(55, 42, 6, H("#FFF6DE"));
        p.Poly(GoldDark, 46, 53, 54, 53, 53, 60, 47, 60);
        p.Round(41, 59, 18, 3, 1, Gold);
        p.Poly(H("#3A2418"), 39, 62, 61, 62, 65, 72, 35, 72);
        p.Box(42, 65, 16, 2, Gold);
    }

    /// <summary>A monitor showing a replay with a big play sign.</summary>
    private static void DrawVar(IconPen p)
    {
        p.Poly(H("#2B3342"), 46, 60, 54, 60, 56, 68, 44, 68);
        p.Round(36, 67, 28, 4, 2, H("#5C6675"));
        p.Round(20, 22, 60, 40, 4, H("#1B1F26"));
        p.Gradient(23, 25, 54, 34, H("#3A8FD8"), H("#1F4E8A"));
        p.Box(23, 51, 54, 8, H("#EEF4F8").WithAlpha(0.35f));
        p.Dot(X, 41, 10, Ink);
        // Repeats the medal's field colour from Register, so the sign looks cut through to the
        // badge; change both together.
        p.Tri(46.5f, 35.5f, 46.5f, 46.5f, 56, 41, H("#4B3C9E"));
        p.Dot(28, 29, 1.8f, Crimson);
        p.Round(31.5f, 28, 16, 3, 1.5f, Ink);
        p.Box(26, 55, 48, 1.6f, H("#9FB3C8"));
        // The orange part covers 30 of the bar's 48 units, a replay a little over halfway.
        p.Box(26, 55, 30, 1.6f, H("#FFA500"));
        // The glare is painted last to lie over the whole screen, and its corners stay inside the
        // screen's rectangle.
        p.Poly(Shine.WithAlpha(0.3f), 60, 25, 77, 25, 77, 34, 48, 59, 36, 59);
    }
}
