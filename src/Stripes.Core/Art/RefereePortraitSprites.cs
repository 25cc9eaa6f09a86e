/*
 * Registers two square sprites for each referee in a fixed table, a portrait on a coloured
 * backdrop and a cutout without it, and paints them from shapes whenever the registry calls the
 * stored callback. Draw lays a referee down from back to front, so the order of its steps decides
 * what covers what: hair behind, jersey, whistle, head, lashes and earrings, front hair, glasses.
 * Positions and sizes are fractions of the sprite's square, with y growing downwards, and Frame
 * turns them into canvas coordinates and tinted colours. The head, hair cap, temples and
 * spectacles come from AvatarSprites through the static import.
 */
using Stripes.Engine.Graphics;
using static Stripes.Core.Art.AvatarSprites;

namespace Stripes.Core.Art;

/// <summary>
/// The ten referees a player can be: head and shoulders in the black-and-white striped jersey with orange
/// armbands, some with the whistle on its lanyard. The faces use the players' face drawing.
/// </summary>
public static class RefereePortraitSprites
{
    /// <summary>
    /// A fraction of the sprite's width. Black stripes sit two steps apart, so the white gaps
    /// between them are this wide too.
    /// </summary>
    private const float StripeWidth = 0.068f;

    /// <summary>
    /// The position in this table is the referee's public identity: index 0 is registered as number
    /// 1, index 9 as number 10. Reordering or inserting rows changes whose face an existing number
    /// shows, so add new referees at the end.
    /// </summary>
    private static readonly Referee[] Referees =
    [
        new(Face("#F0CBB0", "#5E4029", "#3D7CC9", 0, 0, 1, 0, 0, FacialHair.None), Hair.SidePart, Eyewear.None, Woman: false, Whistle: true, "#D8E8F1"),
        new(Face("#7E4F2F", "#1E1713", "#3B2314", 3, 0, 1, 4, 1, FacialHair.None), Hair.Bun, Eyewear.None, Woman: true, Whistle: false, "#F1E4D6"),
        new(Face("#E6B996", "#B8B4AE", "#6F8192", 1, 2, 3, 2, 3, FacialHair.Moustache), Hair.Horseshoe, Eyewear.Square, Woman: false, Whistle: false, "#E3E8EC"),
        new(Face("#F7DCCB", "#B5562A", "#4F8A4B", 0, 0, 1, 2, 0, FacialHair.None, Mark.Freckles), Hair.Ponytail, Eyewear.None, Woman: true, Whistle: true, "#DCEBE2"),
        new(Face("#58341F", "#141110", "#2A190F", 5, 3, 0, 1, 1, FacialHair.Beard), Hair.Shaved, Eyewear.None, Woman: false, Whistle: true, "#E4DEEE"),
        new(Face("#EBC7A0", "#141110", "#3B2314", 4, 1, 2, 0, 4, FacialHair.None, Mark.Blush), Hair.Bob, Eyewear.None, Woman: true, Whistle: false, "#EFE0E0"),
        new(Face("#C08C66", "#2E2119", "#4E301C", 3, 2, 4, 3, 0, FacialHair.Goatee), Hair.Curly, Eyewear.None, Woman: false, Whistle: false, "#E6ECD8"),
        new(Face("#A86F42", "#1E1713", "#3B2314", 0, 0, 1, 1, 1, FacialHair.None), Hair.Afro, Eyewear.None, Woman: true, Whistle: true, "#D8E8F1"),
        new(Face("#DBA883", "#C9962E", "#3D7CC9", 5, 0, 0, 3, 0, FacialHair.None), Hair.CrewCut, Eyewear.None, Woman: false, Whistle: false, "#F1E4D6"),
        new(Face("#E9BC9B", "#C9C6C0", "#6F8192", 3, 2, 3, 0, 0, FacialHair.None), Hair.Long, Eyewear.Round, Woman: true, Whistle: true, "#E4DEEE"),
    ];

    /// <summary>
    /// A style is built from two halves, one in DrawHairBehind and one in DrawHairFront. Neither
    /// switch has a default, so a value without a case draws nothing in that pass, as Shaved does
    /// behind the head. Consider both switches when adding a style.
    /// </summary>
    private enum Hair
    {
        SidePart,
        Horseshoe,
        Shaved,
        CrewCut,
        Curly,
        Bun,
        Ponytail,
        Bob,
        Afro,
        Long,
    }

    private enum Eyewear
    {
        None,
        Square,
        Round,
    }

    /// <summary>
    /// Numbers start at 1 and are not checked here; one beyond the table gives a name that Register
    /// has not registered.
    /// </summary>
    public static string Portrait(int number) => $"Sprites/Avatars/{number}";

    /// <summary>The same referee without the backdrop, to stand in front of a scene such as the press room.</summary>
    public static string Cutout(int number) => $"Sprites/Avatars/{number}/Cutout";

    public static void Register(SpriteRegistry sprites)
    {
        for (var i = 0; i < Referees.Length; i++)
        {
            // Declared inside the loop so that each callback captures its own referee. The
            // callbacks run later, and one that indexed the table with i would by then find i
            // equal to the table's length.
            var referee = Referees[i];
            sprites.Register(Portrait(i + 1), 1, (c, r, t) => Draw(c, new Frame(r, t), referee, backdrop: true));
            sprites.Register(Cutout(i + 1), 1, (c, r, t) => Draw(c, new Frame(r, t), referee, backdrop: false));
        }
    }

    /// <summary>
    /// Parses the colours once, when the table is built, and gives all the referees the same 0.074
    /// for the one value the rows don't choose. The mark is optional because few rows set one.
    /// </summary>
    private static Face Face(string skin, string hair, string eyes, int shape, int eyeStyle, int brows, int nose, int mouth, FacialHair beard, Mark mark = Mark.None) =>
        new(Color.Hex(skin), Color.Hex(hair), Color.Hex(eyes), shape, eyeStyle, 0.074f, brows, nose, mouth, beard, mark);

    private static void Draw(ICanvas canvas, Frame f, Referee referee, bool backdrop)
    {
        // Only the portrait gets the rounded tile and the pale disc behind the head; the cutout
        // leaves the canvas behind the figure untouched.
        if (backdrop)
        {
            canvas.FillRoundedRect(f.Box(0, 0, 1, 1), f.L(0.16f), f.C(Color.Hex(referee.Backdrop)));
            canvas.FillCircle(f.P(0.5f, 0.44f), f.L(0.4f), f.C(Color.White.WithAlpha(0.4f)));
        }

        // Hair grows with the size of the face, so the figure is clipped to the sprite's square.
        // The clip must be popped on each way out of this method, or it would go on cutting
        // whatever is drawn next.
        canvas.PushClip(f.Box(0, 0, 1, 1));
        DrawHairBehind(canvas, f, referee);
        DrawJersey(canvas, f, referee.Face.Skin);
        if (referee.Whistle)
        {
            DrawWhistle(canvas, f);
        }

        DrawHead(canvas, f, referee.Face);
        if (referee.Woman)
        {
            DrawLashesAndEarrings(canvas, f, referee.Face);
        }

        DrawHairFront(canvas, f, referee);
        DrawGlasses(canvas, f, referee);
        canvas.PopClip();
    }

    /// <summary>The neck, then the shoulders in white with black stripes that follow the rounded shoulder line.</summary>
    private static void DrawJersey(ICanvas canvas, Frame f, Color skin)
    {
        // The neck runs down to 0.82, below the jersey's top at 0.75, so the jersey drawn next
        // hides its lower end. The darker strip over its upper part shades it under the chin.
        canvas.FillRect(f.Box(0.42f, 0.6f, 0.58f, 0.82f), f.C(skin.Lighten(-0.12f)));
        canvas.FillRect(f.Box(0.42f, 0.6f, 0.58f, 0.66f), f.C(skin.Lighten(-0.25f)));

        const float Left = 0.06f, Right = 0.94f, Top = 0.75f, Bottom = 1f, Radius = 0.15f;
        canvas.FillRoundedRect(f.Box(Left, Top, Right, Bottom), f.L(Radius), f.C(Color.Hex("#F4F6F8")));
        var black = f.C(Color.Hex("#15181D"));

        // Black stripes at the chest's middle and every second stripe out from there.
        for (var k = -6; k <= 6; k += 2)
        {
            // Each stripe is centred k widths from the middle and cut off at the jersey's sides.
            // For k = 0 it spans 0.466 to 0.534; for k = 6 it would span 0.874 to 0.942 and is cut
            // at 0.94.
            var x0 = MathF.Max(0.5f + ((k - 0.5f) * StripeWidth), Left);
            var x1 = MathF.Min(0.5f + ((k + 0.5f) * StripeWidth), Right);
            // A stripe lying wholly outside the jersey ends up with its edges swapped after the
            // cut and is skipped. At the present width all seven stripes pass; a wider stripe
            // could push the outer ones out.
            if (x1 <= x0)
            {
                continue;
            }

            // At the right edge the stripe closes to a point, so it is a triangle there.
            var right = Corner(x1) < (Bottom - Top) / 2;
            // The ends follow the rounded corners, since the stripes are painted over the jersey
            // without a clip of their own. For k = 6 the left side runs from about 0.776 to 0.974,
            // while at x = 0.94 the top and bottom cuts are both 0.125 and meet at 0.875, which
            // leaves three points.
            canvas.FillPolygon(
                right
                    ? [f.P(x0, Top + Corner(x0)), f.P(x1, Top + Corner(x1)), f.P(x1, Bottom - Corner(x1)), f.P(x0, Bottom - Corner(x0))]
                    : [f.P(x0, Top + Corner(x0)), f.P(x1, Top + Corner(x1)), f.P(x0, Bottom - Corner(x0))],
                black);
        }

        // Orange armbands and the black collar round the neck.
        foreach (var (x0, x1) in new[] { (0.075f, 0.2f), (0.8f, 0.925f) })
        {
            canvas.FillRect(f.Box(x0, 0.87f, x1, 0.92f), f.C(Color.Hex("#FFA500")));
        }

        canvas.FillRoundedRect(f.Box(0.37f, 0.73f, 0.63f, 0.8f), f.L(0.035f), black);
        // The smaller skin-coloured triangle goes on top of the black one, so what stays visible
        // of the black is a V-shaped collar.
        canvas.FillTriangle(f.P(0.4f, 0.765f), f.P(0.6f, 0.765f), f.P(0.5f, 0.88f), black);
        canvas.FillTriangle(f.P(0.425f, 0.765f), f.P(0.575f, 0.765f), f.P(0.5f, 0.84f), f.C(skin.Lighten(-0.2f)));

        // How far the rounded corners cut into the shoulders at a point across them; the shoulders are lower
        // than two corners are tall, so the top and bottom cuts meet in the middle at the very edge.
        static float Corner(float x)
        {
            // The distance into a corner's zone, which is x below 0.21 or above 0.79. Between them
            // it is 0, which makes the cut 0 as well.
            var dx = x < Left + Radius ? Left + Radius - x : x > Right - Radius ? x - (Right - Radius) : 0;
            // The corner is a quarter circle, so the cut is the radius less the circle's height at
            // dx. The inner maximum keeps rounding at the very edge from giving a negative number,
            // whose root would be NaN.
            return MathF.Min(Radius - MathF.Sqrt(MathF.Max(0, (Radius * Radius) - (dx * dx))), (Bottom - Top) / 2);
        }
    }

    /// <summary>The whistle hanging on its orange lanyard over the stripes.</summary>
    private static void DrawWhistle(ICanvas canvas, Frame f)
    {
        var cord = f.C(Color.Hex("#FFA500"));
        // The cords start on either side of the neck and end at 0.9, just inside the whistle's
        // round body, whose top is at 0.895; the body is drawn after them and covers their ends.
        canvas.DrawLine(f.P(0.42f, 0.74f), f.P(0.47f, 0.9f), f.L(0.012f), cord);
        canvas.DrawLine(f.P(0.58f, 0.74f), f.P(0.5f, 0.9f), f.L(0.012f), cord);
        canvas.FillCircle(f.P(0.5f, 0.93f), f.L(0.035f), f.C(Color.Hex("#D9E2EC")));
        canvas.FillRect(f.Box(0.43f, 0.9f, 0.5f, 0.925f), f.C(Color.Hex("#D9E2EC")));
        canvas.FillCircle(f.P(0.5f, 0.93f), f.L(0.014f), f.C(Color.Hex("#8FA3B8")));
        canvas.FillCircle(f.P(0.49f, 0.915f), f.L(0.008f), f.C(Color.White.WithAlpha(0.8f)));
    }

    private static void DrawLashesAndEarrings(ICanvas canvas, Frame f, Face face)
    {
        var lash = f.C(Color.Hex("#1A1410"));
        foreach (var side in new[] { -1f, 1f })
        {
            // Lashes follow the face's eye spacing and earrings its width, so both stay in place
            // when a row changes the face. The side of -1 or 1 mirrors them about the middle at
            // 0.5.
            var outer = 0.5f + (side * (face.EyeGap + 0.034f));
            canvas.DrawLine(f.P(outer, 0.445f), f.P(outer + (side * 0.014f), 0.434f), f.L(0.007f), lash);
            var rx = FaceSize(face.Shape).Rx;
            canvas.FillCircle(f.P(0.5f + (side * (rx + 0.004f)), 0.525f), f.L(0.012f), f.C(Color.Hex("#FFD700")));
        }
    }

    /// <summary>Hair seen behind the head and the neck: buns, tails, long hair and the big curls.</summary>
    private static void DrawHairBehind(ICanvas canvas, Frame f, Referee referee)
    {
        var face = referee.Face;
        var (rx, ry) = FaceSize(face.Shape);
        var hair = f.C(face.Hair);
        switch (referee.Hair)
        {
            case Hair.Bun:
                // The bun's centre is 0.04 above the crown and its radius 0.075, so its lowest
                // 0.035 reaches below the crown, where the head drawn later covers it and no gap
                // shows.
                canvas.FillCircle(f.P(0.5f, 0.45f - ry - 0.04f), f.L(0.075f), hair);
                break;
            case Hair.Ponytail:
                canvas.FillRoundedRect(f.Box(0.5f + rx - 0.04f, 0.3f, 0.5f + rx + 0.07f, 0.72f), f.L(0.05f), hair);
                canvas.FillCircle(f.P(0.5f + rx + 0.02f, 0.32f), f.L(0.05f), hair);
                break;
            case Hair.Bob:
                canvas.FillRoundedRect(f.Box(0.5f - rx - 0.045f, 0.2f, 0.5f + rx + 0.045f, 0.64f), f.L(0.08f), hair);
                break;
            case Hair.Long:
                canvas.FillRoundedRect(f.Box(0.5f - rx - 0.05f, 0.22f, 0.5f + rx + 0.05f, 0.8f), f.L(0.1f), hair);
                break;
            case Hair.Afro:
                Ellipse(canvas, f, 0.5f, 0.36f, rx + 0.1f, ry + 0.08f, hair);
                for (var i = 0; i < 14; i++)
                {
                    // Fourteen puffs have thirteen gaps between them, hence the division by 13.
                    // The angles run from 0.9π to 2.1π, over the top of the head and a little
                    // below the arc's centre at both ends, which breaks up the ellipse's smooth
                    // outline.
                    var angle = MathF.PI * (0.9f + (i * 1.2f / 13));
                    var x = 0.5f + (MathF.Cos(angle) * (rx + 0.09f));
                    var y = 0.38f + (MathF.Sin(angle) * (ry + 0.07f));
                    canvas.FillCircle(f.P(x, y), f.L(0.05f), hair);
                }

                break;
            case Hair.Curly:
            case Hair.SidePart:
            case Hair.CrewCut:
                // The ellipse is slightly larger than the face, so a thin rim of hair shows round
                // the head. The clip drops everything below 0.45 to keep that rim from running
                // round the jaw.
                canvas.PushClip(f.Box(0, 0, 1, 0.45f));
                Ellipse(canvas, f, 0.5f, 0.44f, rx + 0.024f, ry + 0.014f, hair);
                canvas.PopClip();
                break;
            case Hair.Horseshoe:
                // The same rim, but kept only between 0.34 and 0.45, so hair shows at the sides
                // and the crown stays bald.
                canvas.PushClip(f.Box(0, 0.34f, 1, 0.45f));
                Ellipse(canvas, f, 0.5f, 0.44f, rx + 0.024f, ry + 0.014f, hair);
                canvas.PopClip();
                break;
        }
    }

    private static void DrawHairFront(ICanvas canvas, Frame f, Referee referee)
    {
        var face = referee.Face;
        var (rx, ry) = FaceSize(face.Shape);
        var hair = f.C(face.Hair);
        // The top of the head, taken from a face centre at 0.45. Partings and highlights hang on
        // it so that they move with the face's height.
        var crown = 0.45f - ry;
        switch (referee.Hair)
        {
            case Hair.SidePart:
                HairCap(canvas, f, face, 0.31f, 0.02f);
                Temples(canvas, f, rx, 0.3f, 0.42f, hair);
                canvas.FillPolygon([f.P(0.4f, 0.28f), f.P(0.58f, 0.25f), f.P(0.66f, 0.3f), f.P(0.5f, 0.33f)], hair);
                canvas.DrawLine(f.P(0.42f, crown - 0.01f), f.P(0.4f, 0.28f), f.L(0.008f), f.C(face.Hair.Lighten(-0.3f)));
                break;
            case Hair.Horseshoe:
            case Hair.Shaved:
                // Both styles leave the scalp bare, so both get this glint; only the horseshoe
                // adds hair at the temples.
                canvas.FillRoundedRect(f.Box(0.4f, crown + 0.025f, 0.5f, crown + 0.05f), f.L(0.012f), f.C(Color.White.WithAlpha(0.25f)));
                if (referee.Hair == Hair.Horseshoe)
                {
                    Temples(canvas, f, rx, 0.34f, 0.43f, hair);
                }

                break;
            case Hair.CrewCut:
                HairCap(canvas, f, face, 0.29f, 0);
                Temples(canvas, f, rx, 0.3f, 0.4f, hair);
                canvas.FillRoundedRect(f.Box(0.42f, crown + 0.01f, 0.52f, crown + 0.03f), f.L(0.01f), f.C(face.Hair.Lighten(0.2f)));
                break;
            case Hair.Curly:
                for (var i = 0; i < 9; i++)
                {
                    // Nine curls in eight equal steps from 1.05π to 1.95π, an arc over the top of
                    // the head only. The cap is drawn after them and fills in the hair between the
                    // curls and the forehead.
                    var angle = MathF.PI * (1.05f + (i * 0.9f / 8));
                    canvas.FillCircle(f.P(0.5f + (MathF.Cos(angle) * (rx + 0.005f)), 0.42f + (MathF.Sin(angle) * (ry + 0.01f))), f.L(0.05f), hair);
                }

                HairCap(canvas, f, face, 0.29f, 0.012f);
                break;
            case Hair.Bun:
                HairCap(canvas, f, face, 0.3f, 0.01f);
                Temples(canvas, f, rx, 0.3f, 0.44f, hair);
                canvas.DrawLine(f.P(0.5f, crown - 0.005f), f.P(0.5f, 0.27f), f.L(0.007f), f.C(face.Hair.Lighten(0.2f)));
                break;
            case Hair.Ponytail:
                HairCap(canvas, f, face, 0.3f, 0.015f);
                Temples(canvas, f, rx, 0.3f, 0.42f, hair);
                // The hair tie covers the root of the tail. It belongs to this pass because the
                // head is drawn after the tail and would otherwise overlap the tie's inner end.
                canvas.FillRoundedRect(f.Box(0.5f + rx - 0.02f, 0.29f, 0.5f + rx + 0.045f, 0.33f), f.L(0.015f), f.C(Color.Hex("#1F5AA6")));
                canvas.DrawLine(f.P(0.44f, crown + 0.01f), f.P(0.58f, crown + 0.05f), f.L(0.008f), f.C(face.Hair.Lighten(0.2f)));
                break;
            case Hair.Bob:
                HairCap(canvas, f, face, 0.36f, 0.03f);
                // The side panels reach 0.04 inside the face's edge, so they lie over the cheeks
                // and join the wider block of hair behind. The rectangle below them is a straight
                // fringe.
                canvas.FillRoundedRect(f.Box(0.5f - rx - 0.02f, 0.28f, 0.5f - rx + 0.04f, 0.6f), f.L(0.03f), hair);
                canvas.FillRoundedRect(f.Box(0.5f + rx - 0.04f, 0.28f, 0.5f + rx + 0.02f, 0.6f), f.L(0.03f), hair);
                canvas.FillRect(f.Box(0.34f, 0.33f, 0.66f, 0.37f), hair);
                canvas.DrawLine(f.P(0.4f, 0.25f), f.P(0.44f, 0.2f), f.L(0.008f), f.C(face.Hair.Lighten(0.25f)));
                break;
            case Hair.Afro:
                // The cap is enough here, since the volume comes from the ellipse and puffs behind
                // the head.
                HairCap(canvas, f, face, 0.3f, 0.03f);
                break;
            case Hair.Long:
                HairCap(canvas, f, face, 0.32f, 0.025f);
                // The hair is parted near the middle: this polygon sweeps from the parting down
                // over the left side, and a plain strip covers the right.
                canvas.FillPolygon([f.P(0.5f - rx - 0.03f, 0.3f), f.P(0.48f, crown - 0.02f), f.P(0.52f, 0.27f), f.P(0.5f - rx + 0.03f, 0.52f), f.P(0.5f - rx - 0.03f, 0.56f)], hair);
                canvas.FillRoundedRect(f.Box(0.5f + rx - 0.035f, 0.28f, 0.5f + rx + 0.03f, 0.62f), f.L(0.03f), hair);
                canvas.DrawLine(f.P(0.38f, 0.26f), f.P(0.44f, 0.2f), f.L(0.008f), f.C(face.Hair.Lighten(0.25f)));
                break;
        }
    }



    private static void DrawGlasses(ICanvas canvas, Frame f, Referee referee)
    {
        if (referee.Eyewear != Eyewear.None)
        {
            // The flag only tells round from not round, so a new kind of eyewear would be drawn
            // like Square until it is handled here.
            DrawSpectacles(canvas, f, referee.Face, referee.Eyewear == Eyewear.Round, "#8A3A5A", 0.044f);
        }
    }

    /// <summary>
    /// Woman decides only the lashes and earrings; hair is chosen separately. Backdrop stays a hex
    /// string that is parsed at each drawing of the portrait, so a malformed one shows up there and
    /// not when the table is built.
    /// </summary>
    private sealed record Referee(Face Face, Hair Hair, Eyewear Eyewear, bool Woman, bool Whistle, string Backdrop);
}
