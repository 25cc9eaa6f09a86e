/*
 * Registers square pictograms as drawing callbacks, which run when a sprite is drawn. Each
 * callback first asks Frame for the centre and the shorter side of its rectangle, then places
 * every shape as a fraction of that side, with y growing downwards. The three shared colours stay
 * untinted in static fields and are multiplied by the caller's tint at each use. Later shapes
 * cover earlier ones, and several icons rely on that to hide parts of a shape.
 */
using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>The home screen's tile icons: light line-and-fill pictograms with an orange accent, one per panel.</summary>
public static class HomeIconSprites
{
    /// <summary>
    /// These strings are the registry keys as well as the public names, so code that looks an icon
    /// up should use the constant rather than repeat the path.
    /// </summary>
    public const string Goals = "Sprites/Home/Goals";
    public const string Season = "Sprites/Home/Season";
    public const string WorldCup = "Sprites/Home/WorldCup";
    public const string Mail = "Sprites/Home/Mail";
    public const string Shop = "Sprites/Home/Shop";
    public const string SocialNetwork = "Sprites/Home/SocialNetwork";
    public const string News = "Sprites/Home/News";
    public const string Achievements = "Sprites/Home/Achievements";
    public const string Statistics = "Sprites/Home/Statistics";
    public const string Logs = "Sprites/Home/Logs";
    public const string Save = "Sprites/Home/Save";

    /// <summary>
    /// Kept untinted, because the tint is only known at draw time; each use needs its own
    /// Multiply(t).
    /// </summary>
    private static readonly Color Ink = Color.Hex("#F4F8FB");
    private static readonly Color Soft = Color.Hex("#9FB3C8");
    private static readonly Color Accent = Color.Hex("#FFA500");

    public static void Register(SpriteRegistry sprites)
    {
        sprites.Register(Goals, 1, DrawGoals);
        sprites.Register(Season, 1, DrawSeason);
        sprites.Register(WorldCup, 1, DrawWorldCup);
        sprites.Register(Mail, 1, DrawMail);
        sprites.Register(Shop, 1, DrawShop);
        sprites.Register(SocialNetwork, 1, DrawSocialNetwork);
        sprites.Register(News, 1, DrawNews);
        sprites.Register(Achievements, 1, DrawAchievements);
        sprites.Register(Statistics, 1, DrawStatistics);
        sprites.Register(Logs, 1, DrawLogs);
        sprites.Register(Save, 1, DrawSave);
    }

    /// <summary>A target with an arrow in the bull's eye.</summary>
    private static void DrawGoals(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        c.StrokeCircle(o, s * 0.4f, s * 0.06f, Ink.Multiply(t));
        c.StrokeCircle(o, s * 0.26f, s * 0.06f, Soft.Multiply(t));
        c.FillCircle(o, s * 0.11f, Accent.Multiply(t));
        // The arrow is drawn after the rings and the disc so that its shaft stays visible from the
        // centre outwards. The head's right-angled corner reaches 0.46 s, just inside the half
        // side of 0.5 s.
        c.DrawLine(o, o + new Vector2(s * 0.42f, -s * 0.42f), s * 0.06f, Ink.Multiply(t));
        c.FillTriangle(o + new Vector2(s * 0.3f, -s * 0.46f), o + new Vector2(s * 0.46f, -s * 0.3f), o + new Vector2(s * 0.46f, -s * 0.46f), Accent.Multiply(t));
    }

    /// <summary>A standings table: a header bar and three rows with the leader marked.</summary>
    private static void DrawSeason(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        var card = Rect.FromCenter(o, new Vector2(s * 0.8f, s * 0.8f));
        c.FillRoundedRect(card, s * 0.08f, Soft.WithAlpha(0.35f).Multiply(t));
        c.FillRoundedRect(new Rect(card.X, card.Y, card.Width, s * 0.18f), s * 0.06f, Ink.Multiply(t));
        for (var i = 0; i < 3; i++)
        {
            // Rows start 0.3, 0.47 and 0.64 s under the card's top. With bars 0.1 s high the last
            // one ends at 0.74 s, within the card's 0.8 s, and the dot sits at the middle of its
            // bar.
            var y = card.Y + (s * (0.3f + (i * 0.17f)));
            c.FillCircle(new Vector2(card.X + (s * 0.12f), y + (s * 0.05f)), s * 0.045f, (i == 0 ? Accent : Ink).Multiply(t));
            c.FillRoundedRect(new Rect(card.X + (s * 0.22f), y, s * 0.5f, s * 0.1f), s * 0.03f, Ink.Multiply(t));
        }
    }

    /// <summary>A globe with meridians and an orange equator.</summary>
    private static void DrawWorldCup(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        c.FillCircle(o, s * 0.4f, Color.Hex("#1F5AA6").Multiply(t));
        c.StrokeCircle(o, s * 0.4f, s * 0.05f, Ink.Multiply(t));
        c.DrawLine(o - new Vector2(0, s * 0.4f), o + new Vector2(0, s * 0.4f), s * 0.04f, Ink.Multiply(t));
        c.DrawLine(o - new Vector2(s * 0.4f, 0), o + new Vector2(s * 0.4f, 0), s * 0.05f, Accent.Multiply(t));
        // The parallels are cut to the globe by hand: at 0.2 s from the centre a circle of radius
        // 0.4 s is about 0.346 s wide on each side, so a half length of 0.34 s just fits. A change
        // of globe radius needs new lengths here.
        c.DrawLine(o + new Vector2(-s * 0.34f, -s * 0.2f), o + new Vector2(s * 0.34f, -s * 0.2f), s * 0.03f, Ink.Multiply(t));
        c.DrawLine(o + new Vector2(-s * 0.34f, s * 0.2f), o + new Vector2(s * 0.34f, s * 0.2f), s * 0.03f, Ink.Multiply(t));
        // A smaller circle stands in for the curved meridians.
        c.StrokeCircle(o, s * 0.2f, s * 0.03f, Ink.WithAlpha(0.7f).Multiply(t));
    }

    /// <summary>An envelope with its flap.</summary>
    private static void DrawMail(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        var body = Rect.FromCenter(o, new Vector2(s * 0.84f, s * 0.58f));
        c.FillRoundedRect(body, s * 0.06f, Ink.Multiply(t));
        c.FillTriangle(new Vector2(body.X, body.Y), new Vector2(body.Right, body.Y), o + new Vector2(0, s * 0.06f), Soft.Multiply(t));
        // The fold lines start 0.04 s inside the lower corners, which keeps their ends off the
        // rounded edge.
        c.DrawLine(new Vector2(body.X + (s * 0.04f), body.Bottom - (s * 0.04f)), o + new Vector2(0, s * 0.02f), s * 0.03f, Soft.Multiply(t));
        c.DrawLine(new Vector2(body.Right - (s * 0.04f), body.Bottom - (s * 0.04f)), o + new Vector2(0, s * 0.02f), s * 0.03f, Soft.Multiply(t));
        c.FillCircle(o + new Vector2(s * 0.3f, -s * 0.22f), s * 0.1f, Accent.Multiply(t));
    }

    /// <summary>A shopping bag with handles and a price tag.</summary>
    private static void DrawShop(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        var bag = new Rect(o.X - (s * 0.34f), o.Y - (s * 0.18f), s * 0.68f, s * 0.58f);
        // The ring is centred on the bag's top edge and drawn first, so the bag hides its lower
        // half and only the arch of the handles remains.
        c.StrokeCircle(o + new Vector2(0, -s * 0.18f), s * 0.18f, s * 0.05f, Soft.Multiply(t));
        c.FillRoundedRect(bag, s * 0.07f, Ink.Multiply(t));
        c.FillRoundedRect(new Rect(o.X - (s * 0.12f), o.Y + (s * 0.02f), s * 0.24f, s * 0.16f), s * 0.04f, Accent.Multiply(t));
    }

    /// <summary>Two speech bubbles, one with a heart.</summary>
    private static void DrawSocialNetwork(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        c.FillRoundedRect(new Rect(o.X - (s * 0.42f), o.Y - (s * 0.38f), s * 0.56f, s * 0.4f), s * 0.12f, Soft.Multiply(t));
        // The tail starts 0.02 s inside the bubble, whose lower edge is at 0.02 s, so the two
        // shapes join without a seam.
        c.FillTriangle(o + new Vector2(-s * 0.3f, 0), o + new Vector2(-s * 0.16f, 0), o + new Vector2(-s * 0.34f, s * 0.12f), Soft.Multiply(t));
        c.FillRoundedRect(new Rect(o.X - (s * 0.1f), o.Y - (s * 0.08f), s * 0.52f, s * 0.4f), s * 0.12f, Ink.Multiply(t));
        c.FillTriangle(o + new Vector2(s * 0.2f, s * 0.3f), o + new Vector2(s * 0.34f, s * 0.3f), o + new Vector2(s * 0.36f, s * 0.44f), Ink.Multiply(t));
        // This point is the centre of the front bubble: -0.1 + 0.52 / 2 gives 0.16, and -0.08 +
        // 0.4 / 2 gives 0.12.
        var heart = o + new Vector2(s * 0.16f, s * 0.12f);
        c.FillCircle(heart + new Vector2(-s * 0.05f, -s * 0.03f), s * 0.06f, Accent.Multiply(t));
        c.FillCircle(heart + new Vector2(s * 0.05f, -s * 0.03f), s * 0.06f, Accent.Multiply(t));
        c.FillTriangle(heart + new Vector2(-s * 0.11f, -s * 0.01f), heart + new Vector2(s * 0.11f, -s * 0.01f), heart + new Vector2(0, s * 0.1f), Accent.Multiply(t));
    }

    /// <summary>A folded newspaper with a headline and columns.</summary>
    private static void DrawNews(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        var page = Rect.FromCenter(o, new Vector2(s * 0.78f, s * 0.7f));
        c.FillRoundedRect(page, s * 0.05f, Ink.Multiply(t));
        c.FillRect(new Rect(page.X + (s * 0.08f), page.Y + (s * 0.08f), s * 0.62f, s * 0.1f), Accent.Multiply(t));
        c.FillRect(new Rect(page.X + (s * 0.08f), page.Y + (s * 0.26f), s * 0.26f, s * 0.22f), Soft.Multiply(t));
        for (var i = 0; i < 3; i++)
        {
            // The lines start at 0.27, 0.36 and 0.45 s, which lines them up with the picture block
            // on their left.
            c.FillRect(new Rect(page.X + (s * 0.4f), page.Y + (s * (0.27f + (i * 0.09f))), s * 0.3f, s * 0.04f), Soft.Multiply(t));
            c.FillRect(new Rect(page.X + (s * 0.08f), page.Y + (s * (0.54f + (i * 0.0f))), s * 0.62f, s * 0.04f), Soft.Multiply(t));
        }
    }

    /// <summary>A medal on a ribbon.</summary>
    private static void DrawAchievements(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        c.FillTriangle(o + new Vector2(-s * 0.24f, -s * 0.42f), o + new Vector2(-s * 0.04f, -s * 0.42f), o + new Vector2(0, s * 0.02f), Color.Hex("#DC143C").Multiply(t));
        c.FillTriangle(o + new Vector2(s * 0.24f, -s * 0.42f), o + new Vector2(s * 0.04f, -s * 0.42f), o + new Vector2(0, s * 0.02f), Color.Hex("#1F5AA6").Multiply(t));
        // The disc is drawn over the ribbons to hide the point where they meet: its top edge is at
        // -0.12 s and the ribbons end at 0.02 s.
        c.FillCircle(o + new Vector2(0, s * 0.14f), s * 0.26f, Accent.Multiply(t));
        c.StrokeCircle(o + new Vector2(0, s * 0.14f), s * 0.18f, s * 0.04f, Ink.Multiply(t));
    }

    /// <summary>Rising bars over a baseline.</summary>
    private static void DrawStatistics(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        var baseY = o.Y + (s * 0.36f);
        float[] heights = [0.28f, 0.46f, 0.36f, 0.62f];
        for (var i = 0; i < heights.Length; i++)
        {
            // Bars are 0.13 s wide at a pitch of 0.19 s, so gaps are 0.06 s and the last bar ends
            // at 0.34 s, inside the baseline's 0.42 s.
            var x = o.X - (s * 0.36f) + (i * s * 0.19f);
            // A bar's top is the baseline minus its height, since y grows downwards. The accent is
            // tied to index 3, so it must move if the list of heights changes.
            c.FillRoundedRect(new Rect(x, baseY - (heights[i] * s), s * 0.13f, heights[i] * s), s * 0.03f, (i == 3 ? Accent : Ink).Multiply(t));
        }

        c.DrawLine(new Vector2(o.X - (s * 0.42f), baseY + (s * 0.03f)), new Vector2(o.X + (s * 0.42f), baseY + (s * 0.03f)), s * 0.04f, Soft.Multiply(t));
    }

    /// <summary>A page with lines and a warning mark at its corner.</summary>
    private static void DrawLogs(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        // The page sits 0.04 s left of centre to leave room for the mark, which overlaps its lower
        // right corner.
        var page = Rect.FromCenter(o + new Vector2(-s * 0.04f, 0), new Vector2(s * 0.6f, s * 0.8f));
        c.FillRoundedRect(page, s * 0.06f, Ink.Multiply(t));
        for (var i = 0; i < 4; i++)
        {
            c.FillRect(new Rect(page.X + (s * 0.08f), page.Y + (s * (0.14f + (i * 0.14f))), s * 0.44f, s * 0.05f), Soft.Multiply(t));
        }

        var mark = o + new Vector2(s * 0.26f, s * 0.28f);
        c.FillCircle(mark, s * 0.15f, Accent.Multiply(t));
        // The bar ends 0.01 s under the mark's centre and the dot begins at 0.035 s, which leaves
        // the gap of an exclamation mark.
        c.FillRect(new Rect(mark.X - (s * 0.02f), mark.Y - (s * 0.09f), s * 0.04f, s * 0.1f), Color.Hex("#0F1B2D").Multiply(t));
        c.FillCircle(mark + new Vector2(0, s * 0.06f), s * 0.025f, Color.Hex("#0F1B2D").Multiply(t));
    }

    /// <summary>A diskette with its label and shutter.</summary>
    private static void DrawSave(ICanvas c, Rect r, Color t)
    {
        var (o, s) = Frame(r);
        var disk = Rect.FromCenter(o, new Vector2(s * 0.76f, s * 0.76f));
        c.FillRoundedRect(disk, s * 0.08f, Ink.Multiply(t));
        c.FillRect(new Rect(disk.X + (s * 0.16f), disk.Y, s * 0.42f, s * 0.24f), Soft.Multiply(t));
        // Filled in the disk's own colour, so it reads as a hole in the shutter.
        c.FillRect(new Rect(disk.X + (s * 0.44f), disk.Y + (s * 0.04f), s * 0.08f, s * 0.16f), Ink.Multiply(t));
        c.FillRoundedRect(new Rect(disk.X + (s * 0.12f), disk.Y + (s * 0.4f), s * 0.52f, s * 0.3f), s * 0.04f, Accent.Multiply(t));
    }

    /// <summary>
    /// Taking the shorter side keeps an icon square and centred in any rectangle: 200 × 100 gives a
    /// size of 100 around the middle.
    /// </summary>
    private static (Vector2 Center, float Size) Frame(Rect r) => (r.Center, MathF.Min(r.Width, r.Height));
}
