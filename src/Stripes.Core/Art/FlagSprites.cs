/*
 * Registers a vector drawing callback for each flag, so nothing is painted until a sprite is
 * drawn. The callback receives the canvas, the target rectangle and a tint; it works out sizes as
 * fractions of that rectangle, which lets a flag scale freely. Flags that share a layout go
 * through Horizontal or Nordic with their own colours, and the others have a method each. Shapes
 * are painted back to front, so the order of the fill calls matters.
 */
using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>The flags of the twelve national teams, drawn with plain shapes at a 3:2 ratio.</summary>
public static class FlagSprites
{
    private const float Ratio = 1.5f;

    public static void Register(SpriteRegistry sprites)
    {
        sprites.Register("Sprites/Flags/Russia", Ratio, (c, r, t) => Horizontal(c, r, t, "#FFFFFF", "#0039A6", "#D52B1E"));
        sprites.Register("Sprites/Flags/Germany", Ratio, (c, r, t) => Horizontal(c, r, t, "#000000", "#DD0000", "#FFCE00"));
        sprites.Register("Sprites/Flags/Sweden/Sweden", Ratio, (c, r, t) => Nordic(c, r, t, "#006AA7", "#FECC00", null));
        sprites.Register("Sprites/Flags/Finland/Finland", Ratio, (c, r, t) => Nordic(c, r, t, "#FFFFFF", "#002F6C", null));
        sprites.Register("Sprites/Flags/Norway/Norway", Ratio, (c, r, t) => Nordic(c, r, t, "#BA0C2F", "#00205B", "#FFFFFF"));
        sprites.Register("Sprites/Flags/Latvia", Ratio, Latvia);
        sprites.Register("Sprites/Flags/Swiss/Swiss", Ratio, Switzerland);
        sprites.Register("Sprites/Flags/Czech", Ratio, Czech);
        sprites.Register("Sprites/Flags/Slovakia", Ratio, Slovakia);
        sprites.Register("Sprites/Flags/Belarussia", Ratio, Belarus);
        sprites.Register("Sprites/Flags/Canada/Canada", Ratio, Canada);
        sprites.Register("Sprites/Flags/USA/USA", Ratio, Usa);
    }

    /// <summary>
    /// Parses the hex text on each call and multiplies the result by the tint, so a fill that
    /// bypassed this helper would ignore the sprite's tint.
    /// </summary>
    private static Color C(string hex, Color tint) => Color.Hex(hex).Multiply(tint);

    private static void Horizontal(ICanvas canvas, Rect r, Color tint, string top, string middle, string bottom)
    {
        // The first two bands are half a unit taller than a third, so rounding leaves no seam; the
        // next band then covers the excess. At height 90 they span 0 to 30.5, 30 to 60.5 and 60 to
        // 90, and the last one ends exactly on the edge.
        var h = r.Height / 3;
        canvas.FillRect(r with { Height = h + 0.5f }, C(top, tint));
        canvas.FillRect(new Rect(r.X, r.Y + h, r.Width, h + 0.5f), C(middle, tint));
        canvas.FillRect(new Rect(r.X, r.Y + (2 * h), r.Width, h), C(bottom, tint));
    }

    private static void Nordic(ICanvas canvas, Rect r, Color tint, string field, string cross, string? border)
    {
        canvas.FillRect(r, C(field, tint));
        // The cross is 4 units thick and the border 6, so a border shows 1 unit on either side. At
        // 240 × 160 a unit is 10 and the upright is centred at 86.4: the border covers 56.4 to
        // 116.4 and the cross 66.4 to 106.4.
        var unit = r.Height / 16;
        var crossX = r.X + (r.Width * 0.36f);
        // Both border bars go down before either cross bar; otherwise the second border bar would
        // cut through the cross where they meet. A null border leaves a plain two-colour cross.
        if (border is not null)
        {
            canvas.FillRect(new Rect(crossX - (3 * unit), r.Y, 6 * unit, r.Height), C(border, tint));
            canvas.FillRect(new Rect(r.X, r.Center.Y - (3 * unit), r.Width, 6 * unit), C(border, tint));
        }

        canvas.FillRect(new Rect(crossX - (2 * unit), r.Y, 4 * unit, r.Height), C(cross, tint));
        canvas.FillRect(new Rect(r.X, r.Center.Y - (2 * unit), r.Width, 4 * unit), C(cross, tint));
    }

    private static void Latvia(ICanvas canvas, Rect r, Color tint)
    {
        canvas.FillRect(r, C("#9E3039", tint));
        // The white band takes the middle fifth, from 40% to 60% of the height, leaving a 2:1:2
        // split.
        canvas.FillRect(new Rect(r.X, r.Y + (r.Height * 0.4f), r.Width, r.Height * 0.2f), C("#FFFFFF", tint));
    }

    private static void Switzerland(ICanvas canvas, Rect r, Color tint)
    {
        canvas.FillRect(r, C("#DA291C", tint));
        // Both bar dimensions come from the height, so the arms stay equally long although the
        // flag is wider than it is tall.
        var arm = r.Height * 0.19f;
        var length = r.Height * 0.62f;
        canvas.FillRect(Rect.FromCenter(r.Center, new Vector2(arm, length)), C("#FFFFFF", tint));
        canvas.FillRect(Rect.FromCenter(r.Center, new Vector2(length, arm)), C("#FFFFFF", tint));
    }

    private static void Czech(ICanvas canvas, Rect r, Color tint)
    {
        canvas.FillRect(r with { Height = r.Height / 2 }, C("#FFFFFF", tint));
        canvas.FillRect(new Rect(r.X, r.Center.Y, r.Width, r.Height / 2), C("#D7141A", tint));
        // Painted last because the wedge overlaps both halves; its tip lies at the centre of the
        // flag.
        canvas.FillTriangle(r.Position, new Vector2(r.X + (r.Width / 2), r.Center.Y), new Vector2(r.X, r.Bottom), C("#11457E", tint));
    }

    private static void Slovakia(ICanvas canvas, Rect r, Color tint)
    {
        Horizontal(canvas, r, tint, "#FFFFFF", "#0B4EA2", "#EE1C25");
        var shield = new Rect(r.X + (r.Width * 0.2f), r.Y + (r.Height * 0.24f), r.Width * 0.22f, r.Height * 0.5f);
        // The negative inset grows the shield by 2% of the flag height, and the red shield painted
        // on top leaves that margin visible as a white rim.
        canvas.FillRoundedRect(shield.Inset(-r.Height * 0.02f), r.Height * 0.08f, C("#FFFFFF", tint));
        canvas.FillRoundedRect(shield, r.Height * 0.07f, C("#EE1C25", tint));
        var cx = shield.Center.X;
        canvas.FillRect(new Rect(cx - (shield.Width * 0.07f), shield.Y + (shield.Height * 0.12f), shield.Width * 0.14f, shield.Height * 0.62f), C("#FFFFFF", tint));
        canvas.FillRect(new Rect(cx - (shield.Width * 0.32f), shield.Y + (shield.Height * 0.26f), shield.Width * 0.64f, shield.Height * 0.1f), C("#FFFFFF", tint));
        canvas.FillRect(new Rect(cx - (shield.Width * 0.4f), shield.Y + (shield.Height * 0.46f), shield.Width * 0.8f, shield.Height * 0.1f), C("#FFFFFF", tint));
        // Painted after the cross so that the disc hides the foot of the upright bar.
        canvas.FillCircle(new Vector2(cx, shield.Bottom - (shield.Height * 0.12f)), shield.Width * 0.3f, C("#0B4EA2", tint));
    }

    private static void Belarus(ICanvas canvas, Rect r, Color tint)
    {
        canvas.FillRect(r with { Height = r.Height * 2 / 3 }, C("#C8313E", tint));
        canvas.FillRect(new Rect(r.X, r.Y + (r.Height * 2 / 3), r.Width, r.Height / 3), C("#4AA657", tint));
        var strip = new Rect(r.X, r.Y, r.Width * 0.11f, r.Height);
        canvas.FillRect(strip, C("#FFFFFF", tint));
        // This is half a diamond's height, and the step of 2.2 halves leaves a gap of 0.2 between
        // neighbours.
        var diamond = strip.Width * 0.36f;
        for (var y = strip.Y + diamond; y < strip.Bottom; y += diamond * 2.2f)
        {
            var center = new Vector2(strip.Center.X, y);
            canvas.FillPolygon(
                [center + new Vector2(0, -diamond), center + new Vector2(diamond, 0), center + new Vector2(0, diamond), center + new Vector2(-diamond, 0)],
                C("#C8313E", tint));
        }
    }

    private static void Canada(ICanvas canvas, Rect r, Color tint)
    {
        canvas.FillRect(r, C("#FFFFFF", tint));
        canvas.FillRect(r with { Width = r.Width / 4 }, C("#D52B1E", tint));
        canvas.FillRect(new Rect(r.Right - (r.Width / 4), r.Y, r.Width / 4, r.Height), C("#D52B1E", tint));

        // A simplified leaf: three lobes over a stem.
        var c = r.Center;
        var s = r.Height * 0.34f;
        var red = C("#D52B1E", tint);
        // The leaf is split into convex pieces that meet at the same low point, 0.45 s under the
        // centre, so no gap opens between the lobes.
        canvas.FillPolygon([c + new Vector2(0, -s), c + new Vector2(s * 0.28f, -s * 0.35f), c + new Vector2(0, s * 0.45f), c + new Vector2(-s * 0.28f, -s * 0.35f)], red);
        canvas.FillPolygon([c + new Vector2(-s * 0.95f, -s * 0.3f), c + new Vector2(-s * 0.1f, -s * 0.2f), c + new Vector2(0, s * 0.45f), c + new Vector2(-s * 0.65f, s * 0.25f)], red);
        canvas.FillPolygon([c + new Vector2(s * 0.95f, -s * 0.3f), c + new Vector2(s * 0.65f, s * 0.25f), c + new Vector2(0, s * 0.45f), c + new Vector2(s * 0.1f, -s * 0.2f)], red);
        canvas.FillRect(new Rect(c.X - (s * 0.05f), c.Y + (s * 0.3f), s * 0.1f, s * 0.5f), red);
    }

    private static void Usa(ICanvas canvas, Rect r, Color tint)
    {
        var stripe = r.Height / 13;
        for (var i = 0; i < 13; i++)
        {
            canvas.FillRect(new Rect(r.X, r.Y + (i * stripe), r.Width, stripe + 0.5f), C(i % 2 == 0 ? "#B22234" : "#FFFFFF", tint));
        }

        var canton = new Rect(r.X, r.Y, r.Width * 0.4f, stripe * 7);
        canvas.FillRect(canton, C("#3C3B6E", tint));
        var white = C("#FFFFFF", tint);
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 6; column++)
            {
                // Odd rows move right by half a column. Positions run from 0.5 to 6 out of 6.5
                // column widths, which leaves the same half-column margin at both sides of the
                // canton.
                var x = canton.X + ((column + 0.5f + (row % 2 * 0.5f)) * canton.Width / 6.5f);
                var y = canton.Y + ((row + 0.5f) * canton.Height / 5);
                // The lower limit of 0.6 keeps the stars visible when the flag is drawn very
                // small.
                canvas.FillCircle(new Vector2(x, y), MathF.Max(0.6f, canton.Height * 0.045f), white);
            }
        }
    }
}
