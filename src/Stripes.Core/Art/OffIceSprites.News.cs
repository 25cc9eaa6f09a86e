using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>The newspaper's photographs: what the article is about, shot at the rink, in the same 16:10 frame.</summary>
public static partial class OffIceSprites
{
    private static void RegisterNews(SpriteRegistry sprites)
    {
        Add(sprites, NewspaperPictures.Debut, DrawJersey);
        Add(sprites, NewspaperPictures.Whistle, DrawWhistleOnIce);
        Add(sprites, NewspaperPictures.Goal, DrawGoal);
        Add(sprites, NewspaperPictures.Injury, DrawInjury);
        Add(sprites, NewspaperPictures.Flashes, DrawFlashes);
        Add(sprites, NewspaperPictures.Fight, DrawFight);
        Add(sprites, NewspaperPictures.Replay, DrawReplay);
    }

    /// <summary>The stands in the dark, the boards and the ice from a camera low on the ice.</summary>
    private static void Rink(Pen p, int seed)
    {
        p.Gradient(0, 0, 160, 50, H("#101B2C"), H("#1F3352"));
        for (var row = 0; row < 6; row++)
        {
            for (var i = 0; i < 34; i++)
            {
                var x = (i * 5) + (row % 2 * 2.5f) + (Noise(seed, (row * 34) + i) * 1.5f);
                p.Dot(x, 6 + (row * 7), 1.6f, Pick([H("#2F4A6A"), H("#5A3E52"), H("#6B5A32"), H("#2E4A44"), H("#3A5A8A")], seed + 1, (row * 34) + i).WithAlpha(0.8f));
            }
        }

        p.Box(0, 48, 160, 3, H("#9DB4C6").WithAlpha(0.2f));
        p.Box(0, 51, 160, 10, H("#F4F8FB"));
        p.Box(0, 51, 160, 1, H("#C9D6E2"));
        p.Box(0, 59, 160, 2.2f, H("#FFA500"));
        p.Gradient(0, 61, 160, 39, H("#D3E1EC"), H("#F4F8FB"));
        p.Poly(Color.White.WithAlpha(0.35f), V(40, 61), V(120, 61), V(150, 100), V(10, 100));
    }

    /// <summary>Ready for the match: the referee walks down the players' tunnel towards the lit ice.</summary>
    private static void DrawTunnel(Pen p)
    {
        p.Box(0, 0, 160, 100, H("#1A1F28"));

        // Through the mouth of the tunnel: the stands, the boards and the ice in full light.
        p.Clip(50, 22, 60, 56);
        Rink(p.Zoom(80, 50, 0.56f), 100);
        p.Unclip();
        p.Glow(80, 58, 40, H("#FFF6DC"), 0.06f);

        // The tunnel in perspective: ceiling, walls and the rubber floor running to the ice.
        p.Poly(H("#2A303A"), V(0, 0), V(160, 0), V(110, 22), V(50, 22));
        p.Poly(H("#232932"), V(0, 0), V(50, 22), V(50, 78), V(0, 100));
        p.Poly(H("#1E242C"), V(160, 0), V(160, 100), V(110, 78), V(110, 22));
        p.Poly(H("#14171C"), V(0, 100), V(50, 78), V(110, 78), V(160, 100));
        p.Poly(H("#FFA500").WithAlpha(0.8f), V(78.5f, 78), V(81.5f, 78), V(86, 100), V(74, 100));
        p.Poly(Color.White.WithAlpha(0.07f), V(50, 78), V(110, 78), V(150, 100), V(10, 100));
        foreach (var (y, half) in new[] { (4f, 10f), (11f, 7f), (17f, 4.5f) })
        {
            p.Oval(80, y, half, half * 0.18f, H("#FFF6DC"));
        }

        for (var i = 0; i < 4; i++)
        {
            var t = i / 4f;
            p.Line(50 * t, 22 * t, 50 * t, 100 - (22 * t), 0.6f, Color.Black.WithAlpha(0.25f));
            p.Line(160 - (50 * t), 22 * t, 160 - (50 * t), 100 - (22 * t), 0.6f, Color.Black.WithAlpha(0.25f));
        }

        // The referee from behind, a few steps down the tunnel: skates, dark trousers, the striped shirt with
        // its armbands, the helmet.
        var q = p.Zoom(80, 60, 0.78f);
        var white = H("#F4F6F8");
        var black = H("#15181D");
        q.Oval(80, 97, 14, 2, Color.Black.WithAlpha(0.4f));
        q.Round(71, 92, 7, 4, 1.2f, black);
        q.Round(82, 92, 7, 4, 1.2f, black);
        q.Box(71, 95.6f, 8, 0.7f, H("#C9D1D9"));
        q.Box(82, 95.6f, 8, 0.7f, H("#C9D1D9"));
        q.Round(72, 72, 7, 21, 2, H("#1B1F26"));
        q.Round(81, 72, 7, 21, 2, H("#1B1F26"));
        q.Poly(white, V(69, 51), V(91, 51), V(93, 74), V(67, 74));
        q.Clip(66, 50, 28, 25);
        for (var x = 68.4f; x < 94; x += 5.2f)
        {
            q.Box(x, 50, 2.6f, 25, black);
        }

        q.Unclip();
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = V(80 + (side * 10), 53);
            var hand = V(80 + (side * 14), 71);
            q.Line(shoulder, hand, 4.4f, white);
            q.Line(shoulder + ((hand - shoulder) * 0.3f), shoulder + ((hand - shoulder) * 0.45f), 4.4f, black);
            q.Line(shoulder + ((hand - shoulder) * 0.6f), shoulder + ((hand - shoulder) * 0.7f), 4.4f, H("#FFA500"));
            q.Dot(hand, 2, H("#1B1F26"));
        }

        q.Box(77.5f, 46, 5, 5, H("#D9A47E"));
        q.Dot(80, 42, 6, H("#1B1F26"));
        q.Oval(80, 39, 6.2f, 3.6f, H("#2A3038"), 180, 360);
        q.Line(76, 37.6f, 78, 37.2f, 0.6f, Color.White.WithAlpha(0.35f));
    }

    /// <summary>A curl of snow thrown up by a skate.</summary>
    private static void Spray(Pen p, float x, float y, int seed)
    {
        for (var i = 0; i < 12; i++)
        {
            p.Dot(x + (Noise(seed, i) * 14) - 7, y + (Noise(seed + 1, i) * 4) - 2, 0.4f + (Noise(seed + 2, i) * 0.8f), Color.White.WithAlpha(0.9f));
        }
    }

    /// <summary>The debut: a referee's jersey on a hanger in front of the lockers, the whistle hung over it.</summary>
    private static void DrawJersey(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#4B5A6C"), H("#2F3A48"));
        for (var x = 2f; x < 160; x += 32)
        {
            p.Round(x, 4, 29, 80, 1.5f, H("#5C6E84"));
            p.Round(x + 1.5f, 5.5f, 26, 77, 1, H("#687B92"));
            for (var v = 0; v < 5; v++)
            {
                p.Round(x + 8, 10 + (v * 3), 13, 1.2f, 0.6f, H("#3F4D5E"));
            }

            p.Round(x + 22, 42, 2.4f, 8, 1, H("#C9D6E2"));
        }

        p.Box(0, 84, 160, 16, H("#2A2F36"));
        p.Round(8, 80, 144, 6, 1.5f, H("#A0703C"));
        p.Box(8, 85, 144, 1.2f, H("#6B4A2A"));
        p.Glow(80, 46, 50, H("#FFF3C8"), 0.05f);

        // The hanger on the locker's hook.
        p.Line(80, 10, 80, 15, 1, H("#C9D1D9"));
        p.Ring(80, 9, 2.2f, 0.8f, H("#C9D1D9"));
        p.Line(80, 15, 60, 24, 1.4f, H("#8A5A34"));
        p.Line(80, 15, 100, 24, 1.4f, H("#8A5A34"));

        // The jersey: white sleeves with black bands, the striped body, orange armbands and the black collar.
        var white = H("#F4F6F8");
        var black = H("#15181D");
        p.Poly(white, V(62, 22), V(48, 28), V(40, 52), V(52, 55), V(62, 36));
        p.Poly(white, V(98, 22), V(112, 28), V(120, 52), V(108, 55), V(98, 36));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var band = 0; band < 2; band++)
            {
                var from = V(80 + (side * (15 + (band * 5))), 24 + (band * 1.5f));
                var to = V(80 + (side * (31 + (band * 5))), 52 + (band * 1.2f));
                p.Line(from, to, 2.6f, black);
            }

            p.Line(V(80 + (side * 29.5f), 45), V(80 + (side * 40.5f), 48.5f), 3, H("#FFA500"));
        }

        p.Round(60, 21, 40, 60, 3, white);
        p.Clip(60, 21, 40, 60);
        for (var x = 60f + 3.4f; x < 100; x += 6.8f)
        {
            p.Box(x, 21, 3.4f, 60, black);
        }

        p.Unclip();
        p.Poly(black, V(71, 21), V(89, 21), V(80, 31));
        p.Poly(H("#2A2F36"), V(74, 21), V(86, 21), V(80, 27));
        p.Box(60, 76, 40, 5, Color.Black.WithAlpha(0.15f));

        // The whistle on its lanyard, over the hook.
        p.Line(80, 15, 74, 40, 0.6f, H("#FFA500"));
        p.Line(80, 15, 86, 40, 0.6f, H("#FFA500"));
        p.Line(74, 40, 80, 46, 0.6f, H("#FFA500"));
        p.Line(86, 40, 80, 46, 0.6f, H("#FFA500"));
        WhistleShape(p, 80, 49, 1);
        Sparkle(p, 112, 14, 2.6f, Color.White);
    }

    /// <summary>A whistle: a round chamber, a mouthpiece and a ring, <paramref name="size"/> times its small size.</summary>
    private static void WhistleShape(Pen p, float x, float y, float size)
    {
        p.Dot(x, y + (3 * size), 4.2f * size, H("#8A96A3"));
        p.Dot(x, y + (3 * size), 3.6f * size, H("#C9D1D9"));
        p.Round(x - (1.6f * size), y - (6 * size), 7.5f * size, 4.2f * size, 1.2f * size, H("#AEB9C4"));
        p.Round(x - (1.6f * size), y - (6 * size), 7.5f * size, 1.4f * size, 0.7f * size, H("#E8EDF2"));
        p.Dot(x - (1.2f * size), y + (1.8f * size), 1.2f * size, Color.White.WithAlpha(0.8f));
        p.Ring(x - (3.6f * size), y - (2 * size), 1.6f * size, 0.6f * size, H("#8A96A3"));
    }

    /// <summary>Too many fouls let go: the whistle lies on the ice, unused, its lanyard in a loose coil.</summary>
    private static void DrawWhistleOnIce(Pen p)
    {
        Rink(p, 50);
        p.Oval(82, 84, 30, 5, Color.Black.WithAlpha(0.12f));
        var cord = H("#FFA500");
        for (var i = 0; i < 20; i++)
        {
            var a = i * 0.55f;
            var b = (i + 1) * 0.55f;
            p.Line(60 + (MathF.Cos(a) * (12 + i)), 80 + (MathF.Sin(a) * (4 + (i * 0.2f))), 60 + (MathF.Cos(b) * (13 + i)), 80 + (MathF.Sin(b) * (4 + (i * 0.2f))), 0.9f, cord);
        }

        p.Line(88, 79, 96, 74, 0.9f, cord);
        var big = p.Zoom(104, 72, 2.4f);
        WhistleShape(big, 104, 72, 1);
        p.Oval(40, 92, 9, 2.6f, H("#0B0D10"));
        p.Oval(40, 90.8f, 9, 2.6f, H("#2A2F38"));
        Spray(p, 126, 88, 51);
        Sparkle(p, 118, 62, 2.2f, Color.White);
    }

    /// <summary>Goals: the net from the front with pucks in it, the red lamp alight above the glass.</summary>
    private static void DrawGoal(Pen p)
    {
        Rink(p, 60);
        p.Glow(80, 26, 30, H("#FF3B30"), 0.08f);
        p.Round(72, 14, 16, 9, 2, H("#2A2F38"));
        p.Round(74, 15.5f, 12, 6, 2, H("#FF3B30"));
        p.Round(76, 16, 5, 2, 1, H("#FFB0A8"));

        // The net: its mesh on white, the red frame over it, the pucks in the back.
        p.Box(44, 40, 72, 40, Color.White.WithAlpha(0.85f));
        for (var x = 46f; x < 116; x += 4)
        {
            p.Line(x, 41, x + 2, 79, 0.3f, H("#9AA6B2"));
        }

        for (var y = 43f; y < 80; y += 4)
        {
            p.Line(45, y, 115, y, 0.3f, H("#9AA6B2"));
        }

        p.Box(44, 74, 72, 6, H("#C9D6E2").WithAlpha(0.6f));
        foreach (var (x, y) in new[] { (62f, 77f), (76f, 78f), (90f, 76.5f), (101f, 78f) })
        {
            p.Oval(x, y, 5, 1.8f, H("#0B0D10"));
            p.Oval(x, y - 0.8f, 5, 1.8f, H("#2A2F38"));
        }

        p.Box(42, 38, 3, 44, H("#D7263D"));
        p.Box(115, 38, 3, 44, H("#D7263D"));
        p.Box(42, 38, 76, 3, H("#D7263D"));
        p.Box(43, 38.6f, 1, 42, H("#FF6B7A"));
        p.Box(28, 82, 104, 1.6f, H("#D7263D"));
        p.Oval(80, 92, 20, 3.6f, H("#7FB0E0").WithAlpha(0.35f));
        Spray(p, 36, 86, 61);
        Spray(p, 128, 88, 62);
    }

    /// <summary>An injury: a first-aid case open on the ice beside a fallen helmet and a stick.</summary>
    private static void DrawInjury(Pen p)
    {
        Rink(p, 70);
        Stick(p, V(18, 70), V(56, 90), 1);
        p.Oval(44, 88, 16, 3, Color.Black.WithAlpha(0.1f));

        // The helmet on its side: the shell, the visor and the strap.
        p.Oval(50, 84, 16, 3, Color.Black.WithAlpha(0.15f));
        p.Oval(48, 76, 15, 11, H("#1F5AA6"), 180, 360);
        p.Box(33, 76, 30, 6, H("#1F5AA6"));
        p.Box(35, 72, 26, 1.6f, H("#3A74C4"));
        p.Round(44, 78, 22, 5, 1.5f, H("#BFE3F5").WithAlpha(0.7f));
        p.Line(34, 82, 40, 88, 0.8f, H("#1B1F26"));

        // The case: a green box with a white cross, the lid lifted, a roll of bandage beside it.
        p.Oval(112, 88, 26, 3.4f, Color.Black.WithAlpha(0.15f));
        p.Round(90, 66, 44, 22, 2.5f, H("#1E8A4C"));
        p.Box(90, 66, 44, 2, H("#2FB065"));
        p.Round(106, 61, 12, 4, 1.5f, H("#14663A"));
        p.Box(108.5f, 70, 7, 15, Color.White);
        p.Box(104.5f, 74, 15, 7, Color.White);
        p.Dot(78, 86, 4, Color.White);
        p.Dot(78, 86, 1.6f, H("#D9DEE4"));
        p.Line(78, 90, 66, 92, 3, Color.White.WithAlpha(0.95f));
        Spray(p, 140, 90, 71);
    }

    /// <summary>A star's bad night: the press photographers' flashes going off at once in the dark.</summary>
    private static void DrawFlashes(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#0B1020"), H("#1A2238"));
        for (var i = 0; i < 16; i++)
        {
            var x = 6 + (Noise(80, i) * 148);
            var y = 6 + (Noise(81, i) * 50);
            p.Glow(x, y, 6 + (Noise(82, i) * 6), H("#FFF6DC"), 0.12f);
            Sparkle(p, x, y, 2 + (Noise(83, i) * 3), Color.White);
        }

        // The star in the spotlight: a jersey from behind with a gold star on the back.
        p.Poly(Color.White.WithAlpha(0.06f), V(70, 0), V(90, 0), V(116, 80), V(44, 80));
        p.Poly(H("#D7263D"), V(66, 48), V(94, 48), V(102, 58), V(98, 80), V(62, 80), V(58, 58));
        p.Dot(80, 40, 8, H("#2A1E18"));
        p.Box(74, 45, 12, 4, H("#B8860B"));
        Star(p, 80, 64, 9, 3.8f, H("#FFD23F"));

        // The photographers' cameras in the front row.
        for (var i = 0; i < 5; i++)
        {
            var x = 16 + (i * 32);
            p.Round(x - 11, 82, 22, 14, 2, H("#1B1F26"));
            p.Round(x - 6, 79, 8, 4, 1, H("#2A3038"));
            p.Dot(x, 89, 5.5f, H("#3A414C"));
            p.Dot(x, 89, 3.8f, H("#101418"));
            p.Dot(x - 1.2f, 87.8f, 1.2f, H("#6A8AB0"));
            p.Box(x + 6, 83.5f, 4, 2.4f, H("#FFF6DC"));
        }
    }

    /// <summary>A fight: two pairs of gloves dropped on the ice, in the two teams' colours, and a stick between them.</summary>
    private static void DrawFight(Pen p)
    {
        Rink(p, 90);
        Stick(p, V(60, 64), V(92, 90), 1);
        Glove(p, 40, 80, H("#D7263D"), -1);
        Glove(p, 58, 88, H("#D7263D"), 1);
        Glove(p, 108, 78, H("#1F5AA6"), -1);
        Glove(p, 126, 86, H("#1F5AA6"), 1);
        Spray(p, 80, 82, 91);
        Spray(p, 24, 90, 92);
    }

    /// <summary>A hockey glove lying palm down: the cuff, the back with its padded rolls and the fingers.</summary>
    private static void Glove(Pen p, float x, float y, Color color, float side)
    {
        var dark = Color.Lerp(color, Color.Black, 0.3f);
        p.Oval(x, y + 5, 13, 2.6f, Color.Black.WithAlpha(0.15f));
        p.Round(x - (side > 0 ? 12 : 2), y - 3, 14, 9, 2.5f, dark);
        p.Round(x - (side > 0 ? 2 : 12), y - 5, 14, 11, 3, color);
        for (var i = 0; i < 4; i++)
        {
            var fx = x + (side * (6 + (i * 0.4f)));
            p.Round(side > 0 ? fx : fx - 7, y - 5 + (i * 2.6f), 7, 2.4f, 1.2f, i % 2 == 0 ? color : dark);
        }

        p.Box(x - (side > 0 ? 1 : 11), y - 4, 11, 1, Color.White.WithAlpha(0.35f));
        p.Box(x - (side > 0 ? 12 : -10), y - 2, 2, 6, H("#F4F8FB").WithAlpha(0.7f));
    }

    /// <summary>A goal under review: the booth's monitor shows the puck on the goal line, frozen with the pause marks.</summary>
    private static void DrawReplay(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#121A2A"), H("#0A0F18"));
        p.Glow(80, 40, 70, H("#3A8FD8"), 0.05f);
        p.Round(22, 6, 116, 70, 3, H("#05070C"));
        p.Box(25, 9, 110, 62, H("#DDE8F0"));
        p.Clip(25, 9, 110, 62);

        // On the screen, close up: the goal line, the post and the net, the puck half over the line.
        p.Gradient(25, 9, 110, 62, H("#E4EEF5"), H("#F4F8FB"));
        p.Box(25, 44, 110, 4, H("#D7263D"));
        p.Box(25, 9, 110, 35, Color.White.WithAlpha(0.5f));
        for (var x = 27f; x < 135; x += 5)
        {
            p.Line(x, 9, x + 3, 44, 0.4f, H("#9AA6B2"));
        }

        for (var y = 12f; y < 44; y += 5)
        {
            p.Line(25, y, 135, y, 0.4f, H("#9AA6B2"));
        }

        p.Box(36, 9, 5, 39, H("#D7263D"));
        p.Oval(86, 50, 11, 4, H("#0B0D10"));
        p.Box(75, 45, 22, 5, H("#14171C"));
        p.Oval(86, 45, 11, 4, H("#2A2F38"));
        p.Ring(86, 47, 17, 0.8f, H("#FFA500"));
        p.Box(120, 13, 3, 9, H("#1B1F26"));
        p.Box(125, 13, 3, 9, H("#1B1F26"));
        p.Box(25, 64, 110, 7, H("#0F1B2D").WithAlpha(0.8f));
        p.Box(29, 67, 102, 1.2f, H("#9FB3C8"));
        p.Box(29, 67, 70, 1.2f, H("#FFA500"));
        p.Dot(99, 67.6f, 1.6f, H("#FFA500"));
        p.Unclip();

        p.Poly(H("#2B3342"), V(72, 76), V(88, 76), V(92, 84), V(68, 84));
        p.Gradient(0, 84, 160, 16, H("#232A38"), H("#151A25"));
        p.Box(0, 84, 160, 0.8f, H("#2F3849"));
        p.Round(14, 88, 26, 6, 1.5f, H("#2B3140"));
        p.Round(120, 87, 26, 8, 2, H("#2B3140"));
        p.Dot(133, 91, 2.4f, H("#D7263D"));
        p.Poly(Color.White.WithAlpha(0.05f), V(25, 9), V(70, 9), V(40, 71), V(25, 71));
    }
}
