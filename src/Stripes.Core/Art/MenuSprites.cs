/*
 * Draws the main menu's backdrop and icons from canvas shapes, with positions given as fractions
 * of the target rectangle. Register ties each path to a routine; the two language icons share
 * DrawLanguage through lambdas that supply the letters and fill, and DrawAppIcon reuses
 * DrawWhistle inside a smaller rectangle. The routines keep no state, so a picture depends only on
 * the rectangle and tint passed in. Later shapes cover earlier ones, so the order of calls within
 * a routine matters.
 */
using System.Numerics;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>The main menu's arena picture and small icons.</summary>
public static class MenuSprites
{
    public const string Arena = "Sprites/Backgrounds/MenuArena";
    public const string Whistle = "Sprites/Icons/Whistle";
    public const string AppIcon = "Sprites/Icons/App";
    /// <summary>
    /// This path differs from the one in MatchIconSprites, so the two puck pictures have separate
    /// keys.
    /// </summary>
    public const string Puck = "Sprites/Icons/Puck";
    public const string EnglishLanguage = "Sprites/Icons/Language/English";
    public const string RussianLanguage = "Sprites/Icons/Language/Russian";

    public static void Register(SpriteRegistry sprites)
    {
        // The arena is the one entry here that turns on bitmap caching; its crowd alone takes 6 ×
        // 60 = 360 circles per drawing.
        sprites.Register(Arena, 16f / 9f, DrawArena).CacheAsBitmap = true;
        sprites.Register(Whistle, 1, DrawWhistle);
        sprites.Register(AppIcon, 1, DrawAppIcon);
        sprites.Register(Puck, 1, DrawPuck);
        sprites.Register(EnglishLanguage, 1, (canvas, r, tint) => DrawLanguage(canvas, r, tint, "Aa", Color.Hex("#2F6FD6")));
        sprites.Register(RussianLanguage, 1, (canvas, r, tint) => DrawLanguage(canvas, r, tint, "Яя", Color.Hex("#C8324B")));
    }

    /// <summary>An arena seen from the upper stands: dark crowd, lit ice with its lines, soft spotlights.</summary>
    private static void DrawArena(ICanvas canvas, Rect r, Color tint)
    {
        canvas.FillRectGradient(r, Color.Hex("#0A1422").Multiply(tint), Color.Hex("#142640").Multiply(tint));

        // Crowd: rows of small dots on the stands.
        var crowd = Color.Hex("#22385A").Multiply(tint);
        for (var row = 0; row < 6; row++)
        {
            // The last row sits at 0.06 + 5 × 0.045 = 0.285 of the height, clear of the boards,
            // which begin at about 0.348.
            var y = r.Y + (r.Height * (0.06f + (row * 0.045f)));
            for (var i = 0; i < 60; i++)
            {
                // Odd rows move right by half a step, so the dots interleave instead of forming
                // columns.
                var x = r.X + (r.Width * ((i + (row % 2 * 0.5f)) / 60f));
                canvas.FillCircle(new Vector2(x, y), r.Height * 0.009f, crowd);
            }
        }

        var ice = new Rect(r.X + (r.Width * 0.08f), r.Y + (r.Height * 0.36f), r.Width * 0.84f, r.Height * 0.58f);
        var radius = ice.Height * 0.28f;
        // A negative inset grows the rectangle, so the boards show as a thin border once the ice
        // is painted over them.
        canvas.FillRoundedRect(ice.Inset(-r.Height * 0.012f), radius, Palette.BoardsEdge.Multiply(tint));
        canvas.FillRoundedRect(ice, radius, Palette.Ice.Multiply(tint));
        var centerX = ice.Center.X;
        var red = Palette.RinkRed.Multiply(tint);
        var blue = Palette.RinkBlue.Multiply(tint);
        // This is half the width of the centre and blue lines, which start one unit left of their
        // position and span two. The goal lines are one unit wide.
        var line = ice.Width * 0.006f;
        canvas.FillRect(new Rect(centerX - line, ice.Y, line * 2, ice.Height), red);
        canvas.FillRect(new Rect(ice.X + (ice.Width * 0.35f) - line, ice.Y, line * 2, ice.Height), blue);
        canvas.FillRect(new Rect(ice.X + (ice.Width * 0.65f) - line, ice.Y, line * 2, ice.Height), blue);
        // The goal lines stop 5% short of the ice at both ends because they stand where the
        // corners curve. At 16:9 the curve takes away about 2% of the height there, so the ends
        // stay on the ice.
        canvas.FillRect(new Rect(ice.X + (ice.Width * 0.07f), ice.Y + (ice.Height * 0.05f), line, ice.Height * 0.9f), red);
        canvas.FillRect(new Rect(ice.Right - (ice.Width * 0.07f), ice.Y + (ice.Height * 0.05f), line, ice.Height * 0.9f), red);
        canvas.StrokeCircle(ice.Center, ice.Height * 0.16f, line, blue);
        canvas.FillCircle(ice.Center, line * 2, blue);
        foreach (var fx in new[] { 0.18f, 0.82f })
        {
            foreach (var fy in new[] { 0.28f, 0.72f })
            {
                // The two loops give four spots placed symmetrically about the centre: 0.18 and
                // 0.82 across, 0.28 and 0.72 down.
                var spot = new Vector2(ice.X + (ice.Width * fx), ice.Y + (ice.Height * fy));
                canvas.StrokeCircle(spot, ice.Height * 0.13f, line * 0.8f, red);
                canvas.FillCircle(spot, line * 1.6f, red);
            }
        }

        // Spotlights and a dark vignette at the bottom so text on top stays readable.
        canvas.FillCircle(new Vector2(r.X + (r.Width * 0.3f), r.Y + (r.Height * 0.5f)), r.Height * 0.35f, Color.White.WithAlpha(0.05f).Multiply(tint));
        canvas.FillCircle(new Vector2(r.X + (r.Width * 0.7f), r.Y + (r.Height * 0.55f)), r.Height * 0.3f, Color.White.WithAlpha(0.05f).Multiply(tint));
        // The gradient starts fully transparent, so no edge shows where it begins at 55% of the
        // height. It has to come last to darken the ice and spotlights as well.
        canvas.FillRectGradient(new Rect(r.X, r.Y + (r.Height * 0.55f), r.Width, r.Height * 0.45f), Color.Hex("#0A1422").WithAlpha(0f), Color.Hex("#0A1422").WithAlpha(0.85f).Multiply(tint));
    }

    /// <summary>
    /// Radii come from the width but vertical positions from the height, so the parts line up only
    /// in a square. There the body's top is at 0.58 - 0.30 = 0.28, level with the top of the
    /// mouthpiece, and the ring's centre line touches the same level at 0.20 + 0.08. DrawAppIcon
    /// calls this too, so a change here alters both icons.
    /// </summary>
    private static void DrawWhistle(ICanvas canvas, Rect r, Color tint)
    {
        var metal = Color.Hex("#D9E2EC").Multiply(tint);
        var shade = Color.Hex("#8FA3B8").Multiply(tint);
        var body = new Vector2(r.X + (r.Width * 0.58f), r.Y + (r.Height * 0.58f));
        canvas.FillCircle(body, r.Width * 0.3f, metal);
        canvas.FillRect(new Rect(r.X + (r.Width * 0.08f), r.Y + (r.Height * 0.28f), r.Width * 0.5f, r.Height * 0.2f), metal);
        canvas.FillCircle(body, r.Width * 0.12f, shade);
        canvas.StrokeCircle(new Vector2(r.X + (r.Width * 0.16f), r.Y + (r.Height * 0.2f)), r.Width * 0.08f, r.Width * 0.03f, Palette.Accent.Multiply(tint));
    }

    /// <summary>The game's own icon: a referee's striped shirt and his whistle on a dark rounded tile.</summary>
    private static void DrawAppIcon(ICanvas canvas, Rect r, Color tint)
    {
        var tile = r.Inset(r.Width * 0.03f);
        var navy = Color.Hex("#142640").Multiply(tint);
        canvas.FillRoundedRect(tile, tile.Width * 0.22f, navy);

        // Five stripes, white and black; the outer white ones carry the rounded corners.
        var shirt = new Rect(r.X + (r.Width * 0.14f), r.Y + (r.Height * 0.14f), r.Width * 0.56f, r.Height * 0.62f);
        canvas.FillRoundedRect(shirt, shirt.Width * 0.16f, Color.Hex("#F4F6F8").Multiply(tint));
        var stripe = shirt.Width / 5;
        var black = Color.Hex("#0B0E12").Multiply(tint);
        // The black stripes are plain rectangles in the second and fourth fifths. They cannot
        // stick out past the shirt's corners, because the corner radius is 0.16 of its width and
        // the first white stripe takes 0.2.
        canvas.FillRect(new Rect(shirt.X + stripe, shirt.Y, stripe, shirt.Height), black);
        canvas.FillRect(new Rect(shirt.X + (stripe * 3), shirt.Y, stripe, shirt.Height), black);

        var whistle = new Rect(r.X + (r.Width * 0.4f), r.Y + (r.Height * 0.4f), r.Width * 0.54f, r.Height * 0.54f);
        // This repeats the body centre used in DrawWhistle, 0.58 across and down, and must move
        // with it. The navy disc has radius 0.38 against the body's 0.30, leaving a dark gap that
        // separates the whistle from the stripes.
        var body = new Vector2(whistle.X + (whistle.Width * 0.58f), whistle.Y + (whistle.Height * 0.58f));
        canvas.FillCircle(body, whistle.Width * 0.38f, navy);
        DrawWhistle(canvas, whistle, tint);
    }

    private static void DrawPuck(ICanvas canvas, Rect r, Color tint)
    {
        var center = r.Center;
        // The darker disc, set 6% lower, shows below the top one as the puck's side. Its lowest
        // point is 0.5 + 0.06 + 0.42 = 0.98 in a square, still inside the rectangle.
        canvas.FillCircle(center + new Vector2(0, r.Height * 0.06f), r.Width * 0.42f, Color.Hex("#05080C").Multiply(tint));
        canvas.FillCircle(center, r.Width * 0.42f, Color.Hex("#1B1F26").Multiply(tint));
        canvas.StrokeCircle(center, r.Width * 0.3f, r.Width * 0.03f, Color.Hex("#3A414C").Multiply(tint));
    }

    /// <summary>A speech bubble with two letters of the language's alphabet.</summary>
    private static void DrawLanguage(ICanvas canvas, Rect r, Color tint, string letters, Color fill)
    {
        var bubble = new Rect(r.X + (r.Width * 0.06f), r.Y + (r.Height * 0.1f), r.Width * 0.88f, r.Height * 0.66f);
        var colour = fill.Multiply(tint);
        canvas.FillRoundedRect(bubble, bubble.Height * 0.3f, colour);
        // The tail's base overlaps the bubble by one unit so that no seam shows between them. Its
        // tip lies left of the base, which makes the tail lean.
        canvas.FillTriangle(
            new Vector2(bubble.X + (bubble.Width * 0.22f), bubble.Bottom - 1),
            new Vector2(bubble.X + (bubble.Width * 0.46f), bubble.Bottom - 1),
            new Vector2(bubble.X + (bubble.Width * 0.18f), r.Y + (r.Height * 0.94f)),
            colour);
        var size = bubble.Height * 0.62f;
        // The text is not measured: each letter is taken as 0.62 of the font size wide. For two
        // letters the width is 1.24 × size, so drawing starts 0.62 × size left of the bubble's
        // centre. Wider or narrower letters would sit slightly off centre.
        var width = size * 0.62f * letters.Length;
        canvas.DrawText(letters, new Vector2(bubble.Center.X - (width / 2), bubble.Center.Y - (size * 0.6f)), size, FontStyle.Bold, Color.White.Multiply(tint));
    }
}
