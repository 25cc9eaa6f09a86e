/*
 * Draws three match marks from plain canvas shapes. Register gives the registry one drawing
 * routine per path, and the routines work independently, keeping no state between calls. Each
 * takes the shorter side of its rectangle as the unit for its proportions, so the mark keeps its
 * shape in a rectangle that is not square. Shapes are painted back to front, and each colour is
 * multiplied by the caller's tint.
 */
using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>Small marks used during a match: the star player, an injury and the puck on the rink.</summary>
public static class MatchIconSprites
{
    public const string SuperStar = "Sprites/Icons/SuperStar";
    public const string Injury = "Sprites/Icons/Injury";
    public const string Puck = "Sprites/Hockey/Puck";

    public static void Register(SpriteRegistry sprites)
    {
        sprites.Register(SuperStar, 1, DrawStar);
        sprites.Register(Injury, 1, DrawInjury);
        sprites.Register(Puck, 1, DrawPuck);
    }

    /// <summary>A five-pointed gold star with bevelled arms and a dark outline.</summary>
    private static void DrawStar(ICanvas canvas, Rect r, Color tint)
    {
        var size = MathF.Min(r.Width, r.Height);
        // The shift down balances the star: its top tip is 0.44 of size above this point but its
        // lowest tips only 0.44 × sin 54° ≈ 0.36 below, so both end about 0.40 from the
        // rectangle's centre.
        var center = r.Center + new Vector2(0, size * 0.04f);
        var outer = size * 0.44f;
        var inner = outer * 0.45f;
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Y grows downward, so -90 degrees points up: index 0 is the top tip and index 5 the
            // notch straight below. Even indexes are tips, odd ones notches.
            var angle = (-90 + (i * 36)) * MathF.PI / 180;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        var light = Color.Hex("#FFE14D").Multiply(tint);
        var dark = Color.Hex("#E0A800").Multiply(tint);
        for (var i = 0; i < 10; i++)
        {
            // Each arm is split along its centre line into a light and a dark half, which makes
            // the bevel. The modulo joins point 9 back to point 0.
            canvas.FillTriangle(center, points[i], points[(i + 1) % 10], i % 2 == 0 ? dark : light);
        }

        var outline = Color.Hex("#3A2A05").Multiply(tint);
        var thickness = size * 0.045f;
        for (var i = 0; i < 10; i++)
        {
            canvas.DrawLine(points[i], points[(i + 1) % 10], thickness, outline);
            // Separate lines leave gaps at sharp corners, so a disc as wide as the line rounds
            // each join.
            canvas.FillCircle(points[i], thickness / 2, outline);
        }

        canvas.FillCircle(center - new Vector2(size * 0.06f, size * 0.08f), size * 0.05f, Color.White.WithAlpha(0.6f).Multiply(tint));
    }

    /// <summary>A red cross on a white disc with a grey rim.</summary>
    private static void DrawInjury(ICanvas canvas, Rect r, Color tint)
    {
        var size = MathF.Min(r.Width, r.Height);
        var center = r.Center;
        canvas.FillCircle(center + new Vector2(0, size * 0.03f), size * 0.46f, Color.Black.WithAlpha(0.25f).Multiply(tint));
        // The rim is the part the white disc leaves uncovered: 0.46 - 0.42 = 0.04 of size.
        canvas.FillCircle(center, size * 0.46f, Color.Hex("#9FB3C8").Multiply(tint));
        canvas.FillCircle(center, size * 0.42f, Color.Hex("#FFFFFF").Multiply(tint));
        var red = Color.Hex("#D7263D").Multiply(tint);
        var arm = size * 0.17f;
        var length = size * 0.56f;
        canvas.FillRoundedRect(Rect.FromCenter(center, new Vector2(arm, length)), arm * 0.15f, red);
        canvas.FillRoundedRect(Rect.FromCenter(center, new Vector2(length, arm)), arm * 0.15f, red);
    }

    /// <summary>A black rubber puck seen from above with a knurled edge.</summary>
    private static void DrawPuck(ICanvas canvas, Rect r, Color tint)
    {
        var size = MathF.Min(r.Width, r.Height);
        var center = r.Center;
        var radius = size * 0.44f;
        canvas.FillCircle(center + new Vector2(size * 0.03f, size * 0.05f), radius, Color.Black.WithAlpha(0.3f).Multiply(tint));
        canvas.FillCircle(center, radius, Color.Hex("#0B0D11").Multiply(tint));
        canvas.FillCircle(center, radius * 0.82f, Color.Hex("#1E232B").Multiply(tint));
        var ridge = Color.Hex("#343B46").Multiply(tint);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The ridges stay inside the dark band between the inner face, which ends at 0.82 of
            // the radius, and the puck's edge.
            canvas.DrawLine(center + (direction * radius * 0.86f), center + (direction * radius * 0.97f), size * 0.03f, ridge);
        }

        canvas.FillCircle(center - new Vector2(radius * 0.3f, radius * 0.3f), radius * 0.28f, Color.White.WithAlpha(0.07f).Multiply(tint));
    }
}
