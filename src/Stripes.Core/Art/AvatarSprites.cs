/*
 * Registers one sprite per region, shirt and number from 1 to 22, each with a callback that paints
 * the portrait from plain shapes. On the first draw the callback has Player.For turn region and
 * number into a Player, then keeps it for later draws. Draw paints that Player from back to front,
 * since later shapes cover earlier ones. Positions and sizes are fractions of a square, with y
 * growing downwards, and Frame turns them into canvas units and tints the colours. The internal
 * helpers, such as DrawHead, HairCap and DrawSpectacles, work on a Face and a Frame alone, so they
 * need no Player.
 */
using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// Player portraits: head and shoulders in a helmet and the team's shirt. Every number has its own face,
/// picked from the number by a small hash, so the same player always looks the same.
/// </summary>
public static class AvatarSprites
{
    /// <summary>
    /// These names go into the sprite paths and into Player.For, which compares against "Africa"
    /// and gives any other name the Europe tables.
    /// </summary>
    private static readonly string[] Regions = ["Europe", "Africa"];
    private static readonly string[] Shirts = ["Black", "White", "Green", "Yellow", "Red", "Blue"];

    /// <summary>
    /// Ordered from light to dark. Player.For relies on this order, because it allows freckles on
    /// the first three tones only.
    /// </summary>
    private static readonly string[] EuropeSkin = ["#F7DCCB", "#F0CBB0", "#E6B996", "#DBA883", "#CD9C73", "#C08C66"];
    private static readonly string[] AfricaSkin = ["#A86F42", "#93603A", "#7E4F2F", "#6B4128", "#58341F", "#462918"];
    private static readonly string[] EuropeHair = ["#1E1A17", "#3B2A1E", "#5E4029", "#8A6842", "#C4A063", "#E0C88E", "#A24E26", "#7C7A78"];
    private static readonly string[] AfricaHair = ["#121010", "#1E1713", "#2E2119", "#141110", "#3A2A1F", "#C9A46A"];
    private static readonly string[] EuropeEyes = ["#3D7CC9", "#4F8A4B", "#6F8192", "#6B4226", "#8E6B3A"];
    private static readonly string[] AfricaEyes = ["#3B2314", "#4E301C", "#2A190F"];
    private static readonly string[] Backdrops = ["#DCE6F0", "#E4DEEE", "#DCEBE2", "#F1E4D6", "#E3E8EC", "#D8E8F1", "#EFE0E0", "#E6ECD8"];

    // Each trait of a face walks through its choices at its own pace as the number grows (a small
    // multiplicative hash modulo 23), so any two numbers differ in most of their features.
    private static readonly int[] EuropeSteps = [15, 8, 6, 1, 19, 6, 13, 11, 20, 19, 13, 7];
    /// <summary>
    /// One entry per trait, matching EuropeSteps index by index; Player.For uses traits 0 to 11. A
    /// further trait needs a new entry in all four step and shift arrays, or the lookup throws.
    /// Changing an existing entry gives existing players a different face.
    /// </summary>
    private static readonly int[] EuropeShifts = [9, 18, 18, 11, 13, 12, 11, 1, 0, 11, 0, 16];
    /// <summary>
    /// All steps lie between 1 and 22, so none is a multiple of the prime 23. That gives the
    /// numbers 1 to 22 distinct remainders within a trait, before these are folded down to the
    /// number of choices.
    /// </summary>
    private static readonly int[] AfricaSteps = [22, 19, 19, 2, 4, 14, 9, 6, 8, 17, 14, 12];
    private static readonly int[] AfricaShifts = [6, 7, 10, 21, 0, 8, 0, 6, 2, 7, 20, 10];

    /// <summary>
    /// A style listed twice comes up more often, here Short and Fringe. The length has to stay at
    /// the 7 that Player.For passes for this trait: a shorter table could be indexed past its end,
    /// and extra entries would not be reached.
    /// </summary>
    private static readonly HairStyle[] EuropeHairStyles =
        [HairStyle.Shaved, HairStyle.Short, HairStyle.Fringe, HairStyle.Long, HairStyle.Mullet, HairStyle.Short, HairStyle.Fringe];

    /// <summary>
    /// Needs seven entries like the Europe table, because one Trait call picks the index for both.
    /// </summary>
    private static readonly HairStyle[] AfricaHairStyles =
        [HairStyle.Shaved, HairStyle.Short, HairStyle.Curls, HairStyle.Locks, HairStyle.Curls, HairStyle.Short, HairStyle.Shaved];

    /// <summary>
    /// Adds 2 regions x 6 shirts x 22 numbers = 264 sprites. The shirt plays no part in choosing
    /// the face, so number 7 of a region looks the same in all six colours.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        foreach (var region in Regions)
        {
            foreach (var shirt in Shirts)
            {
                // Looked up once per shirt and shared by the 22 callbacks below, unlike the face,
                // which waits for the first draw.
                var kit = ShirtSprites.Kit(shirt);
                for (var number = 1; number <= 22; number++)
                {
                    // The face is worked out on the first draw: a host registers hundreds of these and a
                    // match screen shows a dozen at most.
                    var faceNumber = number;
                    // Declared inside the loop body so that each callback captures its own
                    // variable. Together with the copied number this matters: a for loop has a
                    // single counter, and callbacks that captured it directly would all see 23
                    // after the loop ends.
                    Player? face = null;
                    sprites.Register($"Sprites/Player Avatars/{region}/{shirt}/{number}", 1, (c, r, t) => Draw(c, new Frame(r, t), face ??= Player.For(region, faceNumber), kit));
                }
            }
        }
    }

    /// <summary>
    /// The order of calls makes the layers. Long hair goes first so that neck and shirt cover its
    /// lower ends, the head covers the top of the neck, and the helmet covers the top of the hair.
    /// The visor or cage comes last because the face has to show through it. Guard.None matches no
    /// case and adds nothing.
    /// </summary>
    private static void Draw(ICanvas canvas, Frame f, Player p, ShirtSprites.ShirtKit kit)
    {
        canvas.FillRoundedRect(f.Box(0, 0, 1, 1), f.L(0.16f), f.C(p.Backdrop));
        canvas.FillCircle(f.P(0.5f, 0.42f), f.L(0.36f), f.C(Color.White.WithAlpha(0.35f)));
        // Keeps what follows inside the portrait's square. It must be matched by the PopClip at
        // the end, so an early return between the two would leave the clip on the canvas for
        // whatever is drawn next.
        canvas.PushClip(f.Box(0, 0, 1, 1));
        DrawLongHair(canvas, f, p);
        DrawJersey(canvas, f, p.Face.Skin, kit);
        DrawHead(canvas, f, p.Face);
        DrawHairUnderHelmet(canvas, f, p);
        DrawHelmet(canvas, f, kit, p.Face);
        switch (p.Guard)
        {
            case Guard.Visor:
                DrawVisor(canvas, f, tinted: false);
                break;
            case Guard.TintedVisor:
                DrawVisor(canvas, f, tinted: true);
                break;
            case Guard.Cage:
                DrawCage(canvas, f);
                break;
        }

        canvas.PopClip();
    }

    /// <summary>Shoulders with pads under the shirt, the yoke stripe, and a V collar round the neck.</summary>
    private static void DrawJersey(ICanvas canvas, Frame f, Color skin, ShirtSprites.ShirtKit kit)
    {
        // The neck is drawn down to 0.82, past the shirt's top edge at 0.75, so that no gap shows
        // between them. The darker strip that follows is the shadow under the chin.
        canvas.FillRect(f.Box(0.41f, 0.6f, 0.59f, 0.82f), f.C(skin.Lighten(-0.12f)));
        canvas.FillRect(f.Box(0.41f, 0.6f, 0.59f, 0.66f), f.C(skin.Lighten(-0.25f)));
        canvas.FillRoundedRect(f.Box(0.06f, 0.75f, 0.94f, 1f), f.L(0.15f), f.C(kit.Main));

        // Stripes round the upper arms, and the seams where the arms meet the body.
        foreach (var (x0, x1) in new[] { (0.075f, 0.215f), (0.785f, 0.925f) })
        {
            canvas.FillRect(f.Box(x0, 0.86f, x1, 0.89f), f.C(kit.Trim));
            canvas.FillRect(f.Box(x0, 0.905f, x1, 0.925f), f.C(kit.Trim));
        }

        canvas.DrawLine(f.P(0.225f, 0.82f), f.P(0.235f, 1f), f.L(0.008f), f.C(kit.Dark.WithAlpha(0.6f)));
        canvas.DrawLine(f.P(0.775f, 0.82f), f.P(0.765f, 1f), f.L(0.008f), f.C(kit.Dark.WithAlpha(0.6f)));
        canvas.FillRoundedRect(f.Box(0.37f, 0.73f, 0.63f, 0.8f), f.L(0.035f), f.C(kit.Dark));
        // The V collar is two triangles on top of each other: a dark one down to 0.88, then a
        // smaller skin-coloured one down to 0.84. The dark edge left between them is the collar,
        // so the order matters.
        canvas.FillTriangle(f.P(0.4f, 0.765f), f.P(0.6f, 0.765f), f.P(0.5f, 0.88f), f.C(kit.Dark));
        canvas.FillTriangle(f.P(0.425f, 0.765f), f.P(0.575f, 0.765f), f.P(0.5f, 0.84f), f.C(skin.Lighten(-0.2f)));
    }

    /// <summary>Ears, the face and its features; shared with the coaches' portraits.</summary>
    internal static void DrawHead(ICanvas canvas, Frame f, Face face)
    {
        // Shape is used as an index without a check, so a Face must carry a value from 0 to 5 or
        // this throws. The eye, brow, nose and mouth styles are more forgiving, as unknown values
        // fall to a default case.
        var shape = Shapes[face.Shape];
        // The ears are centred on the face's edge, at 0.5 plus or minus Rx, and painted before the
        // face, which then hides their inner halves. For shape 0 the centres are at 0.315 and
        // 0.685.
        canvas.FillCircle(f.P(0.5f - shape.Rx, 0.47f), f.L(0.042f), f.C(face.Skin.Lighten(-0.08f)));
        canvas.FillCircle(f.P(0.5f + shape.Rx, 0.47f), f.L(0.042f), f.C(face.Skin.Lighten(-0.08f)));
        canvas.FillCircle(f.P(0.5f - shape.Rx, 0.47f), f.L(0.022f), f.C(face.Skin.Lighten(-0.2f)));
        canvas.FillCircle(f.P(0.5f + shape.Rx, 0.47f), f.L(0.022f), f.C(face.Skin.Lighten(-0.2f)));
        FaceShape(canvas, f, face.Shape, face.Skin);
        // The beard has to follow the face and come before the mouth, or it would cover the lips.
        // The moustache is separate because it belongs on top of nose and mouth.
        DrawFacialHairBase(canvas, f, face);
        DrawEyes(canvas, f, face);
        DrawBrows(canvas, f, face);
        DrawNose(canvas, f, face);
        DrawMouth(canvas, f, face);
        DrawMoustache(canvas, f, face);
        DrawMark(canvas, f, face);
    }

    /// <summary>Half the width and half the height of a face shape, as fractions of the portrait.</summary>
    internal static (float Rx, float Ry) FaceSize(int shape) => Shapes[shape];

    /// <summary>
    /// Indexed by Face.Shape. Player.For takes the count from this array, so a new entry comes into
    /// play at once and also changes the shape of many existing players. Helmet, hair and ears take
    /// their width from Rx.
    /// </summary>
    private static readonly (float Rx, float Ry)[] Shapes =
    [
        (0.185f, 0.235f),
        (0.205f, 0.215f),
        (0.19f, 0.22f),
        (0.17f, 0.25f),
        (0.2f, 0.2f),
        (0.2f, 0.22f),
    ];

    /// <summary>
    /// Takes an untinted colour and applies the tint itself, unlike Ellipse, which expects a
    /// finished one. Passing a colour that has been through Frame.C would tint it twice.
    /// DrawFacialHairBase calls this again with the hair colour to get a beard with the same
    /// outline.
    /// </summary>
    private static void FaceShape(ICanvas canvas, Frame f, int shape, Color skin)
    {
        var color = f.C(skin);
        var (rx, ry) = Shapes[shape];
        Ellipse(canvas, f, 0.5f, 0.45f, rx, ry, color);
        // Shapes 0, 1 and 3 are the bare ellipse. The others add a jaw on top: 2 a rounded block,
        // 4 a pointed chin and 5 a broad, square one. For shape 4 the ellipse ends at 0.45 + 0.2 =
        // 0.65 and the polygon takes the chin down to 0.69.
        switch (shape)
        {
            case 2:
                canvas.FillRoundedRect(f.Box(0.315f, 0.45f, 0.685f, 0.675f), f.L(0.07f), color);
                break;
            case 4:
                canvas.FillPolygon([f.P(0.31f, 0.47f), f.P(0.69f, 0.47f), f.P(0.585f, 0.65f), f.P(0.5f, 0.69f), f.P(0.415f, 0.65f)], color);
                break;
            case 5:
                canvas.FillPolygon([f.P(0.3f, 0.45f), f.P(0.7f, 0.45f), f.P(0.695f, 0.6f), f.P(0.61f, 0.675f), f.P(0.39f, 0.675f), f.P(0.305f, 0.6f)], color);
                break;
        }

        // A soft light down the nose.
        canvas.FillRoundedRect(f.Box(0.492f, 0.46f, 0.508f, 0.515f), f.L(0.008f), f.C(Color.White.WithAlpha(0.08f)));
    }

    /// <summary>Stubble and beards drawn as the face's own outline, cut off above the mouth.</summary>
    private static void DrawFacialHairBase(ICanvas canvas, Frame f, Face face)
    {
        // Gives the height at which the hair begins and how opaque it is. None and Moustache fall
        // to the last arm, whose zero alpha ends the method; the moustache is left to
        // DrawMoustache.
        var (top, alpha) = face.Beard switch
        {
            FacialHair.Stubble => (0.54f, 0.28f),
            FacialHair.Beard => (0.53f, 1f),
            FacialHair.Goatee => (0.6f, 1f),
            FacialHair.ChinStrap => (0.56f, 1f),
            _ => (0f, 0f),
        };
        if (alpha == 0)
        {
            return;
        }

        var hair = f.C(face.Hair.WithAlpha(alpha));
        // A goatee is a small patch on the chin and doesn't follow the face's outline, so it
        // leaves before the clipped redraw below.
        if (face.Beard == FacialHair.Goatee)
        {
            canvas.FillRoundedRect(f.Box(0.44f, 0.6f, 0.56f, 0.7f), f.L(0.04f), hair);
            return;
        }

        // FaceShape paints the whole face, so the clip is what turns it into a beard. It also
        // keeps out the light on the nose that FaceShape adds, which ends at 0.515, above the
        // highest cut at 0.53.
        canvas.PushClip(f.Box(0, top, 1, 1));
        FaceShape(canvas, f, face.Shape, face.Hair.WithAlpha(alpha));
        canvas.PopClip();
        if (face.Beard == FacialHair.Beard)
        {
            // Drawn after the clip is removed and centred low on the chin, so a full beard reaches
            // down to 0.66 + 0.05 = 0.71, below the chin itself.
            Ellipse(canvas, f, 0.5f, 0.66f, 0.1f, 0.05f, hair);
        }
        else if (face.Beard == FacialHair.ChinStrap)
        {
            // Shave the cheeks back so only a band along the jaw is left.
            var (rx, _) = Shapes[face.Shape];
            canvas.PushClip(f.Box(0, top, 1, 1));
            // Paints skin over the middle of the beard, 0.035 narrower than the face on each side
            // and ending at 0.5 + 0.155 = 0.655. On shape 0, whose chin is at 0.685, a band 0.03
            // high stays. The clip stops this skin from covering the face above the strap.
            Ellipse(canvas, f, 0.5f, 0.5f, rx - 0.035f, 0.155f, f.C(face.Skin));
            canvas.PopClip();
        }
    }

    private static void DrawEyes(ICanvas canvas, Frame f, Face face)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // EyeGap is the distance from the middle of the face to one eye, so the eyes are twice
            // that apart. With a gap of 0.078 they sit at 0.422 and 0.578. Brows, glasses and the
            // black eye use the same sum and move along with them.
            var x = 0.5f + (side * face.EyeGap);
            const float Y = 0.455f;
            var lid = f.C(face.Skin.Lighten(-0.45f));
            switch (face.EyeStyle)
            {
                case 0:
                    Ellipse(canvas, f, x, Y, 0.034f, 0.022f, f.C(Color.Hex("#FBFBF8")));
                    canvas.FillCircle(f.P(x, Y), f.L(0.016f), f.C(face.Eyes));
                    canvas.FillCircle(f.P(x, Y), f.L(0.008f), f.C(Color.Hex("#101010")));
                    // The glint is offset to the right in both eyes and not mirrored by side, so
                    // the light seems to come from one direction.
                    canvas.FillCircle(f.P(x + 0.006f, Y - 0.007f), f.L(0.004f), f.C(Color.White));
                    canvas.DrawLine(f.P(x - 0.036f, Y - 0.012f), f.P(x + 0.036f, Y - 0.012f), f.L(0.006f), lid);
                    break;
                case 1:
                    Ellipse(canvas, f, x, Y, 0.032f, 0.012f, f.C(Color.Hex("#F6F4EE")));
                    Ellipse(canvas, f, x, Y, 0.012f, 0.011f, f.C(face.Eyes.Lighten(-0.4f)));
                    canvas.DrawLine(f.P(x - 0.036f, Y - 0.01f), f.P(x + 0.036f, Y - 0.01f), f.L(0.008f), lid);
                    break;
                case 2:
                    Ellipse(canvas, f, x, Y, 0.034f, 0.02f, f.C(Color.Hex("#FBFBF8")));
                    canvas.FillCircle(f.P(x, Y + 0.003f), f.L(0.015f), f.C(face.Eyes));
                    canvas.FillCircle(f.P(x, Y + 0.003f), f.L(0.007f), f.C(Color.Hex("#101010")));
                    // Makes a half-closed eye by painting skin over its top part, from above the
                    // white down to just over the centre. It has to come after the iris and pupil,
                    // and the lid line then covers its lower edge.
                    canvas.FillRect(f.Box(x - 0.038f, Y - 0.026f, x + 0.038f, Y - 0.004f), f.C(face.Skin.Lighten(-0.06f)));
                    canvas.DrawLine(f.P(x - 0.036f, Y - 0.004f), f.P(x + 0.036f, Y - 0.004f), f.L(0.007f), lid);
                    break;
                default:
                    Ellipse(canvas, f, x, Y, 0.019f, 0.021f, f.C(Color.Hex("#1A1410")));
                    canvas.FillCircle(f.P(x + 0.006f, Y - 0.007f), f.L(0.005f), f.C(Color.White));
                    break;
            }
        }
    }

    private static void DrawBrows(ICanvas canvas, Frame f, Face face)
    {
        var color = f.C(face.Brow);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 0.5f + (side * face.EyeGap);
            const float Y = 0.412f;
            // Multiplying by side mirrors the brow, so that inner is the end near the nose for
            // both eyes. With a gap of 0.078 the left brow runs from 0.462 at the nose out to
            // 0.38.
            var inner = f.P(x - (side * 0.04f), Y);
            var outer = f.P(x + (side * 0.042f), Y);
            switch (face.BrowStyle)
            {
                case 0:
                    canvas.DrawLine(inner, outer, f.L(0.016f), color);
                    break;
                case 1:
                    var peak = f.P(x + (side * 0.01f), Y - 0.014f);
                    canvas.DrawLine(inner, peak, f.L(0.009f), color);
                    canvas.DrawLine(peak, outer + new Vector2(0, f.L(0.006f)), f.L(0.009f), color);
                    break;
                case 2:
                    // The ends are already in canvas units, so offsets go through f.L first; a
                    // bare fraction would barely move them. Since y grows downwards, this lowers
                    // the inner end and raises the outer one for a frown. Style 3 tilts the other
                    // way.
                    canvas.DrawLine(inner + new Vector2(0, f.L(0.012f)), outer - new Vector2(0, f.L(0.01f)), f.L(0.014f), color);
                    break;
                case 3:
                    canvas.DrawLine(inner - new Vector2(0, f.L(0.01f)), outer + new Vector2(0, f.L(0.006f)), f.L(0.012f), color);
                    break;
                default:
                    // The corners are listed in a different order for each side because inner and
                    // outer swap left and right. Both polygons then run the same way round,
                    // clockwise on screen.
                    canvas.FillPolygon(side < 0
                        ? [inner + new Vector2(0, -f.L(0.014f)), inner + new Vector2(0, f.L(0.01f)), outer + new Vector2(0, f.L(0.004f)), outer - new Vector2(0, f.L(0.012f))]
                        : [inner + new Vector2(0, -f.L(0.014f)), outer - new Vector2(0, f.L(0.012f)), outer + new Vector2(0, f.L(0.004f)), inner + new Vector2(0, f.L(0.01f))], color);
                    break;
            }
        }
    }

    /// <summary>
    /// Shade and dark are derived from the skin, so the nose stands out by a similar step on light
    /// and dark faces. Style 3 bends the bridge with two lines that share the point 0.49, 0.49;
    /// moving one end alone would split the nose.
    /// </summary>
    private static void DrawNose(ICanvas canvas, Frame f, Face face)
    {
        var shade = f.C(face.Skin.Lighten(-0.26f));
        var dark = f.C(face.Skin.Lighten(-0.5f));
        switch (face.Nose)
        {
            case 0:
                canvas.DrawLine(f.P(0.505f, 0.465f), f.P(0.518f, 0.525f), f.L(0.01f), shade);
                canvas.DrawLine(f.P(0.482f, 0.535f), f.P(0.52f, 0.535f), f.L(0.01f), shade);
                break;
            case 1:
                Ellipse(canvas, f, 0.5f, 0.52f, 0.042f, 0.024f, shade);
                canvas.FillCircle(f.P(0.482f, 0.53f), f.L(0.009f), dark);
                canvas.FillCircle(f.P(0.518f, 0.53f), f.L(0.009f), dark);
                break;
            case 2:
                canvas.FillTriangle(f.P(0.5f, 0.455f), f.P(0.53f, 0.535f), f.P(0.485f, 0.535f), shade);
                canvas.FillCircle(f.P(0.49f, 0.535f), f.L(0.006f), dark);
                break;
            case 3:
                // Broken once, set a little crooked.
                canvas.DrawLine(f.P(0.5f, 0.46f), f.P(0.49f, 0.49f), f.L(0.01f), shade);
                canvas.DrawLine(f.P(0.49f, 0.49f), f.P(0.51f, 0.528f), f.L(0.01f), shade);
                canvas.DrawLine(f.P(0.478f, 0.535f), f.P(0.518f, 0.532f), f.L(0.01f), shade);
                break;
            default:
                canvas.FillCircle(f.P(0.5f, 0.522f), f.L(0.022f), shade);
                canvas.FillCircle(f.P(0.494f, 0.515f), f.L(0.008f), f.C(Color.White.WithAlpha(0.25f)));
                break;
        }
    }

    private static void DrawMouth(ICanvas canvas, Frame f, Face face)
    {
        var lips = f.C(Lips(face.Skin));
        var inside = f.C(Color.Hex("#4A1414"));
        var teeth = f.C(Color.Hex("#FBF8F0"));
        const float Y = 0.592f;
        switch (face.Mouth)
        {
            case 0:
                canvas.DrawLine(f.P(0.455f, Y - 0.008f), f.P(0.48f, Y + 0.006f), f.L(0.01f), lips);
                canvas.DrawLine(f.P(0.48f, Y + 0.006f), f.P(0.52f, Y + 0.006f), f.L(0.01f), lips);
                canvas.DrawLine(f.P(0.52f, Y + 0.006f), f.P(0.545f, Y - 0.008f), f.L(0.01f), lips);
                break;
            case 1:
            case 2:
                // Styles 1 and 2 are one open mouth built in layers: the dark inside, the teeth
                // over it, and a lip line that hides the straight upper edge.
                canvas.FillSector(f.P(0.5f, Y - 0.01f), f.L(0.048f), 0, 180, inside);
                canvas.FillRect(f.Box(0.462f, Y - 0.01f, 0.538f, Y + 0.006f), teeth);
                if (face.Mouth == 2)
                {
                    // Knocks out a tooth by painting the dark inside colour over the teeth. The
                    // gap goes 0.002 lower than the teeth so that no light edge is left beneath
                    // it.
                    canvas.FillRect(f.Box(0.508f, Y - 0.01f, 0.524f, Y + 0.008f), inside);
                }

                canvas.DrawLine(f.P(0.452f, Y - 0.01f), f.P(0.548f, Y - 0.01f), f.L(0.006f), lips);
                break;
            case 3:
                canvas.DrawLine(f.P(0.46f, Y), f.P(0.54f, Y), f.L(0.011f), lips);
                break;
            case 4:
                canvas.DrawLine(f.P(0.46f, Y + 0.004f), f.P(0.53f, Y), f.L(0.01f), lips);
                canvas.DrawLine(f.P(0.53f, Y), f.P(0.548f, Y - 0.012f), f.L(0.01f), lips);
                break;
            default:
                canvas.DrawLine(f.P(0.455f, Y + 0.01f), f.P(0.475f, Y), f.L(0.01f), lips);
                canvas.DrawLine(f.P(0.475f, Y), f.P(0.525f, Y), f.L(0.01f), lips);
                canvas.DrawLine(f.P(0.525f, Y), f.P(0.545f, Y + 0.01f), f.L(0.01f), lips);
                break;
        }
    }

    /// <summary>
    /// Blends the skin towards a dark tone when its channels add up to less than 330, and towards a
    /// red one otherwise. #A86F42 gives 168 + 111 + 66 = 345 and gets the red, while #93603A gives
    /// 301 and gets the dark tone. The Europe tones all lie above the limit.
    /// </summary>
    private static Color Lips(Color skin) =>
        skin.R + skin.G + skin.B < 330 ? Color.Lerp(skin, Color.Hex("#2A0E10"), 0.55f) : Color.Lerp(skin, Color.Hex("#9A4440"), 0.5f);

    private static void DrawMoustache(ICanvas canvas, Frame f, Face face)
    {
        // Beard and Goatee get a moustache as well, to complete what DrawFacialHairBase painted.
        // Stubble and ChinStrap leave the upper lip bare.
        if (face.Beard is not (FacialHair.Moustache or FacialHair.Beard or FacialHair.Goatee))
        {
            return;
        }

        var hair = f.C(face.Hair);
        canvas.FillPolygon([f.P(0.47f, 0.552f), f.P(0.53f, 0.552f), f.P(0.56f, 0.578f), f.P(0.548f, 0.586f), f.P(0.452f, 0.586f), f.P(0.44f, 0.578f)], hair);
    }

    /// <summary>
    /// Runs last in DrawHead, so marks lie over the finished features. The black eye depends on
    /// this: it is a translucent patch over the eye on the viewer's left, placed by EyeGap. The
    /// other marks have fixed places, whatever the face shape.
    /// </summary>
    private static void DrawMark(ICanvas canvas, Frame f, Face face)
    {
        switch (face.Mark)
        {
            case Mark.Scar:
                var scar = f.C(Color.Lerp(face.Skin, Color.Hex("#E8A0A0"), 0.55f));
                canvas.DrawLine(f.P(0.6f, 0.39f), f.P(0.625f, 0.445f), f.L(0.008f), scar);
                canvas.DrawLine(f.P(0.6f, 0.41f), f.P(0.618f, 0.405f), f.L(0.005f), scar);
                canvas.DrawLine(f.P(0.607f, 0.43f), f.P(0.625f, 0.425f), f.L(0.005f), scar);
                break;
            case Mark.Plaster:
                canvas.FillRoundedRect(f.Box(0.46f, 0.478f, 0.54f, 0.5f), f.L(0.008f), f.C(Color.Hex("#E9C9A0")));
                canvas.FillRect(f.Box(0.49f, 0.478f, 0.51f, 0.5f), f.C(Color.Hex("#D6B084")));
                break;
            case Mark.Freckles:
                var freckle = f.C(face.Skin.Lighten(-0.22f));
                foreach (var (x, y) in new[] { (0.4f, 0.5f), (0.42f, 0.515f), (0.385f, 0.52f), (0.6f, 0.5f), (0.58f, 0.515f), (0.615f, 0.52f), (0.47f, 0.49f), (0.53f, 0.49f) })
                {
                    canvas.FillCircle(f.P(x, y), f.L(0.0055f), freckle);
                }

                break;
            case Mark.BlackEye:
                canvas.FillCircle(f.P(0.5f - face.EyeGap, 0.465f), f.L(0.046f), f.C(Color.Hex("#5B3A6E").WithAlpha(0.3f)));
                break;
            case Mark.Blush:
                canvas.FillCircle(f.P(0.39f, 0.525f), f.L(0.03f), f.C(Color.Hex("#E0605A").WithAlpha(0.2f)));
                canvas.FillCircle(f.P(0.61f, 0.525f), f.L(0.03f), f.C(Color.Hex("#E0605A").WithAlpha(0.2f)));
                break;
        }
    }

    /// <summary>
    /// Paints the hair that hangs behind the neck and shoulders, for Long, Mullet and Locks; other
    /// styles add nothing here. The side pieces are placed from the face's half width, and the
    /// shirt, drawn later, hides the ends below 0.75.
    /// </summary>
    private static void DrawLongHair(ICanvas canvas, Frame f, Player p)
    {
        var hair = f.C(p.Face.Hair);
        var rx = Shapes[p.Face.Shape].Rx;
        switch (p.Hair)
        {
            case HairStyle.Long:
                canvas.FillRoundedRect(f.Box(0.5f - rx - 0.035f, 0.38f, 0.5f - rx + 0.07f, 0.79f), f.L(0.05f), hair);
                canvas.FillRoundedRect(f.Box(0.5f + rx - 0.07f, 0.38f, 0.5f + rx + 0.035f, 0.79f), f.L(0.05f), hair);
                canvas.FillRoundedRect(f.Box(0.38f, 0.55f, 0.62f, 0.76f), f.L(0.05f), hair);
                break;
            case HairStyle.Mullet:
                canvas.FillRoundedRect(f.Box(0.36f, 0.5f, 0.64f, 0.79f), f.L(0.05f), hair);
                canvas.FillRoundedRect(f.Box(0.5f - rx - 0.02f, 0.5f, 0.5f - rx + 0.06f, 0.74f), f.L(0.03f), hair);
                canvas.FillRoundedRect(f.Box(0.5f + rx - 0.06f, 0.5f, 0.5f + rx + 0.02f, 0.74f), f.L(0.03f), hair);
                break;
            case HairStyle.Locks:
                for (var i = 0; i < 5; i++)
                {
                    // Strands are 0.02 wide but start 0.016 apart, so neighbours overlap and no
                    // gap shows between them. Their ends alternate between 0.72 and 0.75.
                    var x = 0.5f - rx - 0.025f + (i * 0.016f);
                    var bottom = 0.72f + (i % 2 * 0.03f);
                    canvas.FillRoundedRect(f.Box(x, 0.4f, x + 0.02f, bottom), f.L(0.01f), hair);
                    // The left edge of the strand's mirror image: the width is taken off as well
                    // because a box is given by its left side. With rx at 0.17 the first strand
                    // spans 0.305 to 0.325 and its twin 0.675 to 0.695.
                    var mirrored = 1 - x - 0.02f;
                    canvas.FillRoundedRect(f.Box(mirrored, 0.4f, mirrored + 0.02f, bottom), f.L(0.01f), hair);
                }

                break;
        }
    }

    /// <summary>What shows below the helmet: sideburns, a fringe, curls at the temples.</summary>
    private static void DrawHairUnderHelmet(ICanvas canvas, Frame f, Player p)
    {
        var hair = f.C(p.Face.Hair);
        var rx = Shapes[p.Face.Shape].Rx;
        var left = 0.5f - rx;
        var right = 0.5f + rx;
        // The helmet is drawn next and its rim reaches down to 0.375, so these shapes start above
        // that line and show no gap. Shaved gets a faint shadow of hair in place of solid
        // sideburns.
        switch (p.Hair)
        {
            case HairStyle.Shaved:
                canvas.FillRect(f.Box(left + 0.012f, 0.36f, left + 0.03f, 0.42f), f.C(p.Face.Hair.WithAlpha(0.3f)));
                canvas.FillRect(f.Box(right - 0.03f, 0.36f, right - 0.012f, 0.42f), f.C(p.Face.Hair.WithAlpha(0.3f)));
                break;
            case HairStyle.Fringe:
                canvas.FillPolygon([f.P(0.33f, 0.35f), f.P(0.67f, 0.35f), f.P(0.64f, 0.385f), f.P(0.36f, 0.385f)], hair);
                canvas.FillTriangle(f.P(0.38f, 0.38f), f.P(0.46f, 0.38f), f.P(0.41f, 0.405f), hair);
                canvas.FillTriangle(f.P(0.5f, 0.38f), f.P(0.6f, 0.38f), f.P(0.56f, 0.402f), hair);
                Sideburns(canvas, f, left, right, 0.46f, hair);
                break;
            case HairStyle.Curls:
                foreach (var (x, y) in new[] { (left + 0.02f, 0.38f), (left + 0.015f, 0.415f), (left + 0.045f, 0.37f), (right - 0.02f, 0.38f), (right - 0.015f, 0.415f), (right - 0.045f, 0.37f) })
                {
                    canvas.FillCircle(f.P(x, y), f.L(0.024f), hair);
                }

                break;
            default:
                // Reached by Short, Long, Mullet and Locks. Short stops at 0.44, and the other
                // three go on to 0.5 to join the hair that DrawLongHair put behind the head.
                Sideburns(canvas, f, left, right, p.Hair == HairStyle.Short ? 0.44f : 0.5f, hair);
                break;
        }
    }

    /// <summary>
    /// The colour must be tinted already. The strips lie just inside the face's edges, and the
    /// helmet's ear guards later cover their outer part, up to 0.02 in from the edge.
    /// </summary>
    private static void Sideburns(ICanvas canvas, Frame f, float left, float right, float bottom, Color hair)
    {
        canvas.FillRect(f.Box(left + 0.008f, 0.35f, left + 0.036f, bottom), hair);
        canvas.FillRect(f.Box(right - 0.036f, 0.35f, right - 0.008f, bottom), hair);
    }

    /// <summary>The helmet in the team colour: dome, front rim, vents, ear guards and chin strap.</summary>
    private static void DrawHelmet(ICanvas canvas, Frame f, ShirtSprites.ShirtKit kit, Face face)
    {
        var rx = Shapes[face.Shape].Rx;
        var shell = f.C(kit.Helmet);
        var rim = f.C(kit.Dark);
        // Dome, rim and ear guards are widened from the face's Rx, so the helmet fits all the
        // shapes. The ear guards are painted after the rim to cover its ends.
        canvas.FillPolygon(Dome(f, 0.5f, 0.37f, rx + 0.055f, 0.27f), shell);
        canvas.FillRoundedRect(f.Box(0.5f - rx - 0.045f, 0.335f, 0.5f + rx + 0.045f, 0.375f), f.L(0.018f), rim);
        canvas.FillRoundedRect(f.Box(0.5f - rx - 0.05f, 0.34f, 0.5f - rx + 0.02f, 0.5f), f.L(0.025f), shell);
        canvas.FillRoundedRect(f.Box(0.5f + rx - 0.02f, 0.34f, 0.5f + rx + 0.05f, 0.5f), f.L(0.025f), shell);
        canvas.FillCircle(f.P(0.5f - rx - 0.014f, 0.44f), f.L(0.012f), rim);
        canvas.FillCircle(f.P(0.5f + rx + 0.014f, 0.44f), f.L(0.012f), rim);
        foreach (var x in new[] { 0.42f, 0.5f, 0.58f })
        {
            canvas.FillRoundedRect(f.Box(x - 0.013f, 0.15f, x + 0.013f, 0.22f), f.L(0.01f), rim);
        }

        canvas.FillRoundedRect(f.Box(0.32f, 0.2f, 0.36f, 0.3f), f.L(0.02f), f.C(Color.White.WithAlpha(0.28f)));
    }

    private static void DrawVisor(ICanvas canvas, Frame f, bool tinted)
    {
        var glass = tinted ? Color.Hex("#2C3E55").WithAlpha(0.55f) : Color.Hex("#BFE3FF").WithAlpha(0.35f);
        // The size is fixed and doesn't follow the face. The widest shape has an Rx of 0.205 and
        // spans 0.295 to 0.705, so it still fits between 0.29 and 0.71; a wider one would stick
        // out. The glass ends at 0.515, above the mouth.
        canvas.FillRoundedRect(f.Box(0.29f, 0.37f, 0.71f, 0.515f), f.L(0.03f), f.C(glass));
        canvas.DrawLine(f.P(0.3f, 0.512f), f.P(0.7f, 0.512f), f.L(0.008f), f.C(Color.Hex("#E8F4FF").WithAlpha(0.8f)));
        canvas.DrawLine(f.P(0.36f, 0.39f), f.P(0.41f, 0.39f), f.L(0.01f), f.C(Color.White.WithAlpha(0.6f)));
        canvas.FillCircle(f.P(0.29f, 0.4f), f.L(0.012f), f.C(Color.Hex("#9AA5B1")));
        canvas.FillCircle(f.P(0.71f, 0.4f), f.L(0.012f), f.C(Color.Hex("#9AA5B1")));
    }

    /// <summary>A full wire cage over the face with a chin cup.</summary>
    private static void DrawCage(ICanvas canvas, Frame f)
    {
        var wire = f.C(Color.Hex("#C7CDD4"));
        var thin = f.L(0.008f);
        canvas.FillRoundedRect(f.Box(0.44f, 0.66f, 0.56f, 0.715f), f.L(0.02f), f.C(Color.Hex("#2A2F36")));
        canvas.DrawLine(f.P(0.3f, 0.375f), f.P(0.7f, 0.375f), thin * 1.4f, wire);
        foreach (var y in new[] { 0.47f, 0.56f, 0.64f })
        {
            // Shortens the crossbars on the way down, as the side bars lean inwards. At 0.47 the
            // inset is 0.095 * 0.3 = 0.0285, and at 0.64 it is 0.0795.
            var inset = (y - 0.375f) * 0.3f;
            canvas.DrawLine(f.P(0.3f + inset, y), f.P(0.7f - inset, y), thin, wire);
        }

        foreach (var x in new[] { 0.39f, 0.45f, 0.5f, 0.55f, 0.61f })
        {
            // The two outer wires stop at 0.62. The three in the middle go on to 0.67, just past
            // the top of the chin cup at 0.66, so that they end on it. The lower ends also move a
            // quarter of the way towards the centre line, from 0.39 to 0.4175 for instance.
            var bottom = MathF.Abs(x - 0.5f) > 0.08f ? 0.62f : 0.67f;
            canvas.DrawLine(f.P(x, 0.375f), f.P(x + ((x - 0.5f) * -0.25f), bottom), thin, wire);
        }

        canvas.DrawLine(f.P(0.3f, 0.375f), f.P(0.35f, 0.6f), thin * 1.4f, wire);
        canvas.DrawLine(f.P(0.7f, 0.375f), f.P(0.65f, 0.6f), thin * 1.4f, wire);
        canvas.DrawLine(f.P(0.35f, 0.6f), f.P(0.44f, 0.68f), thin * 1.4f, wire);
        canvas.DrawLine(f.P(0.65f, 0.6f), f.P(0.56f, 0.68f), thin * 1.4f, wire);
    }

    /// <summary>The upper half of an ellipse, flat at the bottom; convex.</summary>
    private static Vector2[] Dome(Frame f, float cx, float cy, float rx, float ry)
    {
        const int Steps = 14;
        var points = new Vector2[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            // Runs from pi to two pi, where the sine is zero or negative, which means upwards on a
            // canvas whose y grows down. The first point is the left end, the eighth the top at cy
            // - ry, and the last the right end. Both ends are included, hence Steps + 1 points,
            // and closing the polygon gives the flat bottom.
            var angle = MathF.PI + (MathF.PI * i / Steps);
            points[i] = f.P(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
        }

        return points;
    }

    /// <summary>An ellipse as a convex polygon; coordinates are fractions of the portrait.</summary>
    internal static void Ellipse(ICanvas canvas, Frame f, float cx, float cy, float rx, float ry, Color color)
    {
        const int Steps = 24;
        // The points live on the stack, which spares an array for each of the many ellipses in a
        // portrait. They are gone when the method returns. The start point isn't repeated at the
        // end, as the polygon closes itself.
        Span<Vector2> points = stackalloc Vector2[Steps];
        for (var i = 0; i < Steps; i++)
        {
            var angle = MathF.Tau * i / Steps;
            points[i] = f.P(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
        }

        canvas.FillPolygon(points, color);
    }

    /// <summary>
    /// Player.For casts the numbers 0 to 5 to this type, so the order of the members matters:
    /// inserting or moving one would change players' beards.
    /// </summary>
    internal enum FacialHair
    {
        None,
        Stubble,
        Beard,
        Moustache,
        Goatee,
        ChinStrap,
    }

    /// <summary>
    /// Cast from numbers in Player.For as well, so new members belong at the end.
    /// </summary>
    internal enum Mark
    {
        None,
        Scar,
        Plaster,
        Freckles,
        BlackEye,
        Blush,
    }

    private enum HairStyle
    {
        Shaved,
        Short,
        Fringe,
        Long,
        Mullet,
        Curls,
        Locks,
    }

    private enum Guard
    {
        None,
        Visor,
        TintedVisor,
        Cage,
    }

    /// <summary>The features of one face; the coaches build theirs by hand.</summary>
    internal sealed record Face(
        Color Skin,
        Color Hair,
        Color Eyes,
        int Shape,
        int EyeStyle,
        float EyeGap,
        int BrowStyle,
        int Nose,
        int Mouth,
        FacialHair Beard,
        Mark Mark)
    {
        /// <summary>
        /// Worked out from the hair on each read, so a Face made by hand gets matching brows
        /// without setting them.
        /// </summary>
        public Color Brow => Hair.Lighten(-0.2f);
    }

    /// <summary>
    /// Adds to a Face what the player portraits need beyond it: the hairstyle under the helmet, the
    /// guard and the background. Hair here is the style, while Face.Hair is the colour.
    /// </summary>
    private sealed record Player(Face Face, HairStyle Hair, Guard Guard, Color Backdrop)
    {
        /// <summary>
        /// Uses no randomness and no stored state, so the same region and number give equal results
        /// on each call. That lets the callbacks for different shirts build their faces separately
        /// and still agree.
        /// </summary>
        public static Player For(string region, int number)
        {
            var africa = region == "Africa";
            var steps = africa ? AfricaSteps : EuropeSteps;
            var shifts = africa ? AfricaShifts : EuropeShifts;
            // Picks an index from 0 to count - 1 for one trait. For Europe number 1, trait 0 gives
            // 15 + 9 = 24, then 24 % 23 = 1 and 1 % 6 = 1, the second skin tone. As 23 is seldom a
            // multiple of count, the lower indexes come up slightly more often. A negative number
            // could produce a negative index.
            int Trait(int trait, int count) => ((number * steps[trait]) + shifts[trait]) % 23 % count;

            var skins = africa ? AfricaSkin : EuropeSkin;
            var hairs = africa ? AfricaHair : EuropeHair;
            var eyes = africa ? AfricaEyes : EuropeEyes;
            var skinIndex = Trait(0, skins.Length);
            var hairStyle = (africa ? AfricaHairStyles : EuropeHairStyles)[Trait(1, 7)];
            // The table sets the odds by repeating values: three of nine slots are no beard, two
            // are stubble, and the other four kinds have one each. The count passed to Trait must
            // equal the table's length.
            var beard = (FacialHair)new[] { 0, 0, 1, 2, 3, 4, 5, 1, 0 }[Trait(2, 9)];
            var mark = (Mark)new[] { 0, 0, 1, 2, 3, 4, 5, 0, 0, 3 }[Trait(3, 10)];
            // Freckles stay on the three lightest Europe tones; elsewhere the player ends up with
            // no mark, and no other is picked instead.
            if (mark == Mark.Freckles && (africa || skinIndex > 2))
            {
                mark = Mark.None;
            }

            // The arguments go by position, and several neighbours are plain ints, so a swapped
            // pair would still compile. The eye gap skips the hash and cycles by threes: numbers
            // 1, 2 and 3 get 0.078, 0.084 and 0.072.
            var face = new Face(
                Color.Hex(skins[skinIndex]),
                Color.Hex(hairs[Trait(4, hairs.Length)]),
                Color.Hex(eyes[Trait(5, eyes.Length)]),
                Trait(6, Shapes.Length),
                Trait(7, 4),
                0.072f + (number % 3 * 0.006f),
                Trait(8, 5),
                Trait(9, 5),
                Trait(10, 6),
                beard,
                mark);
            var guard = new[] { Guard.None, Guard.Visor, Guard.Visor, Guard.None, Guard.TintedVisor, Guard.Visor, Guard.Cage, Guard.None }[Trait(11, 8)];
            // Multiplying by 5, which shares no factor with the 8 backdrops, gives any eight
            // numbers in a row eight different colours. Number 1 gets index 5 and number 2 gets 10
            // % 8 = 2. The region plays no part.
            return new Player(face, hairStyle, guard, Color.Hex(Backdrops[number * 5 % Backdrops.Length]));
        }
    }

    /// <summary>Maps fractions of the portrait's square to canvas units and applies the tint.</summary>
    internal readonly struct Frame
    {
        private readonly Vector2 origin;
        private readonly float size;
        private readonly Color tint;

        public Frame(Rect rect, Color tint)
        {
            // Takes the largest square that fits and centres it, so portraits aren't stretched in
            // an oblong rectangle. A 200 x 100 area at the origin gives size 100 and origin (50,
            // 0), and P(0.5, 0.42) is then (100, 42).
            size = MathF.Min(rect.Width, rect.Height);
            origin = rect.Center - new Vector2(size / 2);
            this.tint = tint;
        }

        public Vector2 P(float x, float y) => origin + new Vector2(x * size, y * size);

        public float L(float length) => length * size;

        /// <summary>
        /// Takes two corners as fractions, while Rect is built from a corner plus width and height,
        /// hence the subtractions. Pass the smaller coordinates first, or the size comes out
        /// negative.
        /// </summary>
        public Rect Box(float x0, float y0, float x1, float y1) => new(origin.X + (x0 * size), origin.Y + (y0 * size), (x1 - x0) * size, (y1 - y0) * size);

        public Color C(Color color) => color.Multiply(tint);
    }

    /// <summary>Hair over the top of the head down to a hairline; lift makes it fuller.</summary>
    internal static void HairCap(ICanvas canvas, Frame f, Face face, float hairline, float lift)
    {
        var (rx, ry) = FaceSize(face.Shape);
        canvas.PushClip(f.Box(0, 0, 1, hairline));
        // Draw this after the head, as it covers the top of the face. Lift moves the centre up and
        // adds the same amount to the height, so the lower end stays put and the top rises by
        // twice the lift. For shape 0 a lift of 0.02 moves the top from 0.197 to 0.157.
        Ellipse(canvas, f, 0.5f, 0.45f - lift, rx + 0.018f, ry + 0.018f + lift, f.C(face.Hair));
        canvas.PopClip();
    }

    /// <summary>Hair at the sides of the forehead, down to just above the ears.</summary>
    internal static void Temples(ICanvas canvas, Frame f, float rx, float top, float bottom, Color hair)
    {
        // Straddles the edge of the face, 0.01 outside and 0.024 inside, so no skin shows beside
        // the hair. The hair colour must be tinted already.
        canvas.FillRoundedRect(f.Box(0.5f - rx - 0.01f, top, 0.5f - rx + 0.024f, bottom), f.L(0.012f), hair);
        canvas.FillRoundedRect(f.Box(0.5f + rx - 0.024f, top, 0.5f + rx + 0.01f, bottom), f.L(0.012f), hair);
    }

    /// <summary>Glasses over the eyes: round lenses in a coloured frame, or square ones in black; the arms run to the ears.</summary>
    internal static void DrawSpectacles(ICanvas canvas, Frame f, Face face, bool round, string roundFrame, float roundRadius)
    {
        var rx = FaceSize(face.Shape).Rx;
        // The frame colour and radius passed in count for round glasses only; square ones use
        // fixed values and ignore both.
        var frame = f.C(Color.Hex(round ? roundFrame : "#1B1F26"));
        var lens = f.C(Color.White.WithAlpha(0.18f));
        var thick = f.L(0.01f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 0.5f + (side * face.EyeGap);
            if (round)
            {
                canvas.FillCircle(f.P(x, 0.458f), f.L(roundRadius), lens);
                canvas.StrokeCircle(f.P(x, 0.458f), f.L(roundRadius), thick, frame);
            }
            else
            {
                canvas.FillRoundedRect(f.Box(x - 0.05f, 0.43f, x + 0.05f, 0.487f), f.L(0.014f), lens);
                canvas.StrokeRoundedRect(f.Box(x - 0.05f, 0.43f, x + 0.05f, 0.487f), f.L(0.014f), thick, frame);
            }

            // The arm starts 0.045 out from the lens centre and runs to the face's edge at Rx,
            // where DrawHead puts the ear.
            canvas.DrawLine(f.P(0.5f + (side * (face.EyeGap + 0.045f)), 0.445f), f.P(0.5f + (side * rx), 0.45f), thick, frame);
        }

        // The bridge starts 0.04 from each lens centre, inside a square lens that reaches 0.05, so
        // the two join. A round radius below 0.04 would leave a gap here.
        canvas.DrawLine(f.P(0.5f - face.EyeGap + 0.04f, 0.45f), f.P(0.5f + face.EyeGap - 0.04f, 0.45f), thick, frame);
    }
}
