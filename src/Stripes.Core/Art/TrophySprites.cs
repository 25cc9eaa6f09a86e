using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// The champions' cup: a gold bowl with two handles on a stem and a two-tier plinth, once plain and once with
/// ribbons in each of the team colours, and the burst of light it stands in on the champions screen.
/// </summary>
public static class TrophySprites
{
    public const string Glory = "Sprites/Trophy/Glory";

    private static readonly Color Gold = H("#E6B422");
    private static readonly Color GoldLight = H("#F7D65A");
    private static readonly Color GoldPale = H("#FFEDA6");
    private static readonly Color GoldShade = H("#C4931A");
    private static readonly Color GoldDeep = H("#9C7212");
    private static readonly Color Inside = H("#7A5A0E");
    private static readonly Color Shine = Color.White.WithAlpha(0.6f);

    /// <summary>The cup, with ribbons in the colour when one is given.</summary>
    public static string Cup(TeamColor? ribbon = null) => ribbon is { } color ? $"Sprites/Trophy/Cup/{Player.ColorName(color)}" : "Sprites/Trophy/Cup";

    public static void Register(SpriteRegistry sprites)
    {
        sprites.Register(Cup(), 1, (canvas, rect, tint) => DrawCup(new IconPen(canvas, rect, tint), null));
        foreach (var color in Enum.GetValues<TeamColor>())
        {
            var ribbon = Color.TryParse(Stripes.Core.Localization.TextUtils.GetTeamColor(color), out var parsed) ? parsed : Color.White;
            sprites.Register(Cup(color), 1, (canvas, rect, tint) => DrawCup(new IconPen(canvas, rect, tint), ribbon));
        }

        sprites.Register(Glory, 1, (canvas, rect, tint) => DrawGlory(new IconPen(canvas, rect, tint)));
    }

    private static Color H(string hex) => Color.Hex(hex);

    private static void DrawCup(IconPen p, Color? ribbon)
    {
        Plinth(p);
        Foot(p);
        Handles(p);
        Bowl(p);
        if (ribbon is { } color)
        {
            Ribbon(p, 22, color, -1);
            Ribbon(p, 78, color, 1);
        }

        p.Sparkle(70, 21, 3.4f, Color.White);
        p.Sparkle(29, 61, 2.2f, GoldPale);
        p.Sparkle(77, 50, 1.8f, Color.White);
    }

    /// <summary>A dark wooden plinth in two tiers with an engraved gold plate and a soft shadow.</summary>
    private static void Plinth(IconPen p)
    {
        p.Oval(50, 93.5f, 30, 2.4f, Color.Black.WithAlpha(0.35f));
        p.Round(24, 81, 52, 12, 2, H("#1E1510"));
        p.Box(25, 81, 50, 1.2f, H("#4A3828"));
        p.Round(30, 72.5f, 40, 9.5f, 1.5f, H("#2C1F17"));
        p.Box(31, 72.5f, 38, 1, H("#5A4330"));
        p.Box(62, 73.5f, 7, 7.5f, Color.Black.WithAlpha(0.25f));
        p.Box(68, 82, 7, 10, Color.Black.WithAlpha(0.25f));
        p.Round(40, 84, 20, 6, 1, GoldShade);
        p.Round(40.6f, 84.5f, 18.8f, 5, 0.8f, Gold);
        p.Box(43, 86, 14, 0.6f, GoldDeep);
        p.Box(45, 88, 10, 0.6f, GoldDeep);
    }

    /// <summary>The stem from the plinth to the bowl: a flared foot, a slim shaft and a round knop.</summary>
    private static void Foot(IconPen p)
    {
        p.Round(37, 68.5f, 26, 4, 1.6f, GoldShade);
        p.Box(38, 68.5f, 24, 1, GoldPale);
        p.Poly(Gold, 44, 63.5f, 56, 63.5f, 60, 69, 40, 69);
        p.Poly(GoldShade, 52, 63.5f, 56, 63.5f, 60, 69, 54, 69);
        p.Poly(GoldLight, 44, 63.5f, 46.5f, 63.5f, 44, 69, 40, 69);
        p.Poly(Gold, 47, 54, 53, 54, 52, 64, 48, 64);
        p.Poly(GoldShade, 51, 54, 53, 54, 52, 64, 51, 64);
        p.Box(48.3f, 55, 0.9f, 8.5f, Shine);
        p.Oval(50, 55, 6.5f, 3, GoldShade);
        p.Oval(50, 54.4f, 6, 2.4f, Gold);
        p.Oval(48, 53.8f, 2.4f, 1, GoldPale);
        p.Poly(GoldShade, 40, 44, 60, 44, 55, 53, 45, 53);
        p.Poly(Gold, 40, 44, 52, 44, 49, 53, 45, 53);
    }

    /// <summary>Two ear handles behind the bowl, each a thick gold ring cut where it meets the bowl.</summary>
    private static void Handles(IconPen p)
    {
        foreach (var (x, clipFrom, lit) in new[] { (27f, 0f, GoldLight), (73f, 66f, Gold) })
        {
            p.Clip(clipFrom, 10, 34, 40);
            p.Ring(x, 30, 10.5f, 4, GoldShade);
            p.Ring(x, 30, 10.5f, 1.6f, lit);
            p.Ring(x, 30, 8.3f, 0.6f, GoldDeep);
            p.Unclip();
        }
    }

    /// <summary>The bowl: lit from the left, shaded to the right, an engraved band and star, the open rim on top.</summary>
    private static void Bowl(IconPen p)
    {
        const float Cx = 50, Rim = 14, Rx = 25, Ry = 34;
        p.Oval(Cx, Rim, Rx, Ry, Gold, 0, 180);
        foreach (var (from, to, color) in new[] { (58f, 67f, GoldShade), (67f, 76f, GoldDeep), (24f, 34f, GoldLight) })
        {
            p.Clip(from, Rim, to - from, Ry + 2);
            p.Oval(Cx, Rim, Rx, Ry, color, 0, 180);
            p.Unclip();
        }

        p.Clip(24, 29, 52, 3.4f);
        p.Oval(Cx, Rim, Rx, Ry, GoldDeep, 0, 180);
        p.Unclip();
        p.Clip(24, 29.6f, 52, 0.8f);
        p.Oval(Cx, Rim, Rx, Ry, GoldPale.WithAlpha(0.7f), 0, 180);
        p.Unclip();

        p.Star(50.6f, 39.6f, 6.2f, GoldDeep);
        p.Star(50, 39, 6.2f, GoldPale);
        p.Oval(34, 27, 2.4f, 10.5f, Shine);
        p.Dot(35.5f, 41, 1.2f, Shine);

        p.Oval(Cx, Rim, Rx, 3.8f, GoldPale);
        p.Oval(Cx, Rim + 0.4f, Rx - 2.4f, 2.7f, Inside);
        p.Oval(Cx, Rim + 1.2f, Rx - 6, 1.4f, H("#5E450A"));
    }

    /// <summary>A bow tied under a handle with two tails hanging down, in the champion's colour.</summary>
    private static void Ribbon(IconPen p, float x, Color color, float side)
    {
        var fold = Color.Lerp(color, Color.Black, 0.35f);
        var edge = color.Luminance() < 0.05f ? H("#5A6472") : Color.Lerp(color, Color.White, 0.35f);
        p.Poly(fold, x - 1.6f, 39, x + 1.6f, 39, x + (side * 3) + 1.6f, 62, x + (side * 3) - 2.4f, 60);
        p.Poly(color, x - 1.6f, 39, x + 1.6f, 39, x - (side * 3) + 2, 60, x - (side * 3) - 2, 62);
        p.Line(x - 1.6f, 39, x - (side * 3) - 2, 62, 0.5f, edge);
        p.Leaf(x, 38, 7, 3.6f, side < 0 ? 200 : -20, color);
        p.Leaf(x, 38, 7, 3.6f, side < 0 ? 160 : 20, fold);
        p.Dot(x, 38.5f, 1.9f, edge);
        p.Dot(x, 38.5f, 1.4f, color);
    }

    /// <summary>Soft gold light with rays behind the cup and a little confetti in the air.</summary>
    private static void DrawGlory(IconPen p)
    {
        for (var i = 0; i < 16; i++)
        {
            p.Sector(50, 50, 50, (i * 22.5f) + 4, (i * 22.5f) + 14, GoldLight.WithAlpha(0.07f));
        }

        for (var i = 0; i < 8; i++)
        {
            p.Dot(50, 50, 36 - (i * 4), GoldLight.WithAlpha(0.035f));
        }

        Color[] confetti = [H("#FFD700"), H("#FFA500"), Color.White, H("#D7263D"), H("#5C9CF0"), H("#2E8B57")];
        for (var i = 0; i < 28; i++)
        {
            var angle = Noise(7, i) * MathF.Tau;
            var distance = 30 + (Noise(8, i) * 18);
            var x = 50 + (MathF.Cos(angle) * distance);
            var y = 50 + (MathF.Sin(angle) * distance);
            var turn = Noise(9, i) * 180;
            p.Leaf(x, y, 2.6f, 1.1f, turn, confetti[i % confetti.Length].WithAlpha(0.9f));
        }
    }

    /// <summary>A repeatable value in [0, 1) for a seed and an index, to scatter the confetti.</summary>
    private static float Noise(int seed, int index)
    {
        var h = (uint)((seed * 374761393) + (index * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
