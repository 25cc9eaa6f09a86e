/*
 * Registers the coach avatars as sprites painted from simple shapes. Each row of a fixed table
 * describes one coach; Register wraps the row in a drawing callback, and Draw paints it back to
 * front: backdrop, clothes, rear hair, head, wrinkles, top hair or hat, glasses. Later layers hide
 * the edges of earlier ones, so the call order is part of the picture. Positions are fractions of
 * the frame, with x = 0.5 down the middle of the face and y growing downwards; Frame converts them
 * for the canvas. The head, hair caps, temples and spectacles come from helpers imported from
 * AvatarSprites.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using static Stripes.Core.Art.AvatarSprites;

namespace Stripes.Core.Art;

/// <summary>The ten coaches: head and shoulders in a suit or a team jacket, each face drawn by hand.</summary>
public static class CoachSprites
{
    /// <summary>
    /// A row's position decides its sprite name: the first row becomes "Coach/1" and the tenth
    /// "Coach/10". Inserting or reordering rows therefore gives existing names a different face;
    /// append new coaches at the end to keep them.
    /// </summary>
    private static readonly Coach[] Coaches =
    [
        new(Face("#F0CBB0", "#8C8A88", "#3D7CC9", 0, 0, 1, 0, 0, FacialHair.None), Top.SidePart, Glasses.Square, Outfit.Suit, "#1D2B45", "#B22234", Old: true, "#DCE6F0"),
        new(Face("#CD9C73", "#B8B4AE", "#6B4226", 5, 2, 0, 1, 3, FacialHair.Beard), Top.Horseshoe, Glasses.None, Outfit.TeamJacket, "#2E8B57", "#F4F8FB", Old: true, "#E6ECD8"),
        new(Face("#DBA883", "#2A211B", "#4F8A4B", 1, 1, 2, 2, 4, FacialHair.Stubble), Top.Cap, Glasses.None, Outfit.TeamJacket, "#1F5AA6", "#FFD700", Old: false, "#D8E8F1"),
        new(Face("#6B4128", "#141110", "#3B2314", 2, 0, 3, 1, 1, FacialHair.Goatee), Top.CrewCut, Glasses.None, Outfit.OpenShirt, "#2F343C", "#F4F8FB", Old: false, "#F1E4D6"),
        new(Face("#F7DCCB", "#C9C6C0", "#6F8192", 3, 2, 3, 2, 5, FacialHair.Moustache), Top.SweptBack, Glasses.Round, Outfit.Sweater, "#7A4E2D", "#1F5AA6", Old: true, "#EFE0E0"),
        new(Face("#E6B996", "#D9BC7A", "#3D7CC9", 4, 0, 1, 4, 1, FacialHair.None), Top.Quiff, Glasses.None, Outfit.TeamJacket, "#DC143C", "#1B1F26", Old: false, "#E4DEEE"),
        new(Face("#93603A", "#141110", "#4E301C", 5, 3, 0, 1, 3, FacialHair.Beard), Top.Shaved, Glasses.None, Outfit.Turtleneck, "#59616B", "#1B1F26", Old: false, "#E3E8EC"),
        new(Face("#F7DCCB", "#B5562A", "#4F8A4B", 1, 0, 3, 4, 0, FacialHair.None, Mark.Freckles), Top.Beanie, Glasses.None, Outfit.TeamJacket, "#E3A600", "#0F1B2D", Old: false, "#DCEBE2"),
        new(Face("#C08C66", "#4A3322", "#6B4226", 0, 2, 4, 3, 3, FacialHair.Stubble), Top.Curly, Glasses.Square, Outfit.Suit, "#3A3F47", "#1F5AA6", Old: false, "#D8E8F1"),
        new(Face("#E9BC9B", "#9A9895", "#6F8192", 2, 1, 2, 3, 5, FacialHair.Moustache), Top.CrewCut, Glasses.None, Outfit.TeamJacket, "#8E0C26", "#C9D6E2", Old: true, "#E3E8EC", Whistle: true),
    ];

    /// <summary>
    /// Read in two places: DrawHairBehind picks how much rear hair shows, and DrawTop paints what
    /// lies over the head. A new value needs a look at both, since the first falls back to full
    /// rear hair and the second paints nothing for a value it has no case for.
    /// </summary>
    private enum Top
    {
        SidePart,
        Horseshoe,
        Shaved,
        CrewCut,
        SweptBack,
        Quiff,
        Curly,
        Cap,
        Beanie,
    }

    private enum Glasses
    {
        None,
        Square,
        Round,
    }

    /// <summary>
    /// Selects the case in DrawClothes that is painted over the plain torso. The meaning of the
    /// coach's Accent depends on it: a tie for Suit and Sweater, piping for TeamJacket, the rolled
    /// collar for Turtleneck.
    /// </summary>
    private enum Outfit
    {
        Suit,
        TeamJacket,
        OpenShirt,
        Sweater,
        Turtleneck,
    }

    public static void Register(SpriteRegistry sprites)
    {
        for (var i = 0; i < Coaches.Length; i++)
        {
            // The local is declared inside the loop so that each callback captures its own coach.
            // Indexing with i inside the lambda would read the shared loop variable, which has
            // already reached Coaches.Length when a callback runs after the loop.
            var coach = Coaches[i];
            sprites.Register($"Sprites/Player Avatars/Coach/{i + 1}", 1, (c, r, t) => Draw(c, new Frame(r, t), coach));
        }
    }

    /// <summary>
    /// Lets the table write colours as hex strings; they are converted once, when the table is
    /// built. The 0.076f is the same for each coach, so it is filled in here instead of being
    /// repeated in the rows.
    /// </summary>
    private static Face Face(string skin, string hair, string eyes, int shape, int eyeStyle, int brows, int nose, int mouth, FacialHair beard, Mark mark = Mark.None) =>
        new(Color.Hex(skin), Color.Hex(hair), Color.Hex(eyes), shape, eyeStyle, 0.076f, brows, nose, mouth, beard, mark);

    private static void Draw(ICanvas canvas, Frame f, Coach coach)
    {
        canvas.FillRoundedRect(f.Box(0, 0, 1, 1), f.L(0.16f), f.C(Color.Hex(coach.Backdrop)));
        canvas.FillCircle(f.P(0.5f, 0.42f), f.L(0.36f), f.C(Color.White.WithAlpha(0.35f)));
        // The backdrop fills the frame by itself; the clip keeps the layers painted after it
        // inside the frame. It must stay paired with the PopClip at the end of the method.
        canvas.PushClip(f.Box(0, 0, 1, 1));
        DrawClothes(canvas, f, coach);
        DrawHairBehind(canvas, f, coach);
        DrawHead(canvas, f, coach.Face);
        // Wrinkles go on after the head, which would otherwise cover them, and before the top
        // layer, so that hair or a hat can overlap the forehead lines.
        if (coach.Old)
        {
            DrawLines(canvas, f, coach.Face);
        }

        DrawTop(canvas, f, coach);
        DrawGlasses(canvas, f, coach);
        canvas.PopClip();
    }

    private static void DrawClothes(ICanvas canvas, Frame f, Coach coach)
    {
        var skin = coach.Face.Skin;
        var cloth = Color.Hex(coach.Cloth);
        var accent = Color.Hex(coach.Accent);
        // The neck runs down to 0.82, but the torso painted next starts at 0.76 and covers the
        // rest, so no gap can open between them. The darker strip at 0.6 to 0.66 is the shadow
        // under the chin.
        canvas.FillRect(f.Box(0.42f, 0.6f, 0.58f, 0.82f), f.C(skin.Lighten(-0.12f)));
        canvas.FillRect(f.Box(0.42f, 0.6f, 0.58f, 0.66f), f.C(skin.Lighten(-0.25f)));
        canvas.FillRoundedRect(f.Box(0.08f, 0.76f, 0.92f, 1f), f.L(0.15f), f.C(cloth));
        switch (coach.Outfit)
        {
            case Outfit.Suit:
                Suit(canvas, f, cloth, accent);
                break;
            case Outfit.TeamJacket:
                TeamJacket(canvas, f, cloth, accent);
                break;
            case Outfit.OpenShirt:
                Lapels(canvas, f, cloth, Color.Hex("#F4F8FB"));
                canvas.FillTriangle(f.P(0.44f, 0.76f), f.P(0.56f, 0.76f), f.P(0.5f, 0.84f), f.C(skin.Lighten(-0.15f)));
                break;
            case Outfit.Sweater:
                canvas.FillTriangle(f.P(0.38f, 0.76f), f.P(0.62f, 0.76f), f.P(0.5f, 0.95f), f.C(Color.Hex("#E8EDF2")));
                Tie(canvas, f, accent);
                // The neckline edges are drawn after the shirt triangle and the tie, so they trim
                // both with a darker rim along the two slanted sides.
                canvas.DrawLine(f.P(0.38f, 0.765f), f.P(0.5f, 0.95f), f.L(0.018f), f.C(cloth.Lighten(-0.2f)));
                canvas.DrawLine(f.P(0.62f, 0.765f), f.P(0.5f, 0.95f), f.L(0.018f), f.C(cloth.Lighten(-0.2f)));
                break;
            case Outfit.Turtleneck:
                // Reuses the jacket front with the accent as the shirt colour, then lays the
                // rolled collar over it. The collar spans 0.4 to 0.6, slightly wider than the neck
                // at 0.42 to 0.58, so no skin shows beside it.
                Lapels(canvas, f, cloth, accent);
                canvas.FillRoundedRect(f.Box(0.4f, 0.68f, 0.6f, 0.8f), f.L(0.03f), f.C(accent));
                canvas.FillRect(f.Box(0.41f, 0.72f, 0.59f, 0.73f), f.C(accent.Lighten(0.12f)));
                break;
        }

        // Painted after the outfit, so the whistle hangs in front of whichever one was chosen. The
        // cords come first because the whistle body and mouthpiece then cover their lower ends at
        // y = 0.9.
        if (coach.Whistle)
        {
            var cord = f.C(Color.Hex("#FFA500"));
            canvas.DrawLine(f.P(0.42f, 0.74f), f.P(0.47f, 0.9f), f.L(0.01f), cord);
            canvas.DrawLine(f.P(0.58f, 0.74f), f.P(0.5f, 0.9f), f.L(0.01f), cord);
            canvas.FillCircle(f.P(0.5f, 0.925f), f.L(0.03f), f.C(Color.Hex("#D9E2EC")));
            canvas.FillRect(f.Box(0.44f, 0.9f, 0.5f, 0.92f), f.C(Color.Hex("#D9E2EC")));
            canvas.FillCircle(f.P(0.5f, 0.925f), f.L(0.012f), f.C(Color.Hex("#8FA3B8")));
        }
    }

    /// <summary>A jacket with lapels over a white shirt and a tie.</summary>
    private static void Suit(ICanvas canvas, Frame f, Color cloth, Color tie)
    {
        Lapels(canvas, f, cloth, Color.Hex("#F4F8FB"));
        Tie(canvas, f, tie);
    }

    private static void Lapels(ICanvas canvas, Frame f, Color cloth, Color shirt)
    {
        // The shirt triangle goes down first, and the lapels then overlap its slanted sides. The
        // two halves mirror each other about x = 0.5, for example 0.37 with 0.63 and 0.36 with
        // 0.64, so a change on one side needs its counterpart on the other.
        canvas.FillTriangle(f.P(0.37f, 0.76f), f.P(0.63f, 0.76f), f.P(0.5f, 1f), f.C(shirt));
        var lapel = f.C(cloth.Lighten(-0.22f));
        canvas.FillPolygon([f.P(0.37f, 0.755f), f.P(0.42f, 0.77f), f.P(0.5f, 1f), f.P(0.36f, 0.86f)], lapel);
        canvas.FillPolygon([f.P(0.58f, 0.77f), f.P(0.63f, 0.755f), f.P(0.64f, 0.86f), f.P(0.5f, 1f)], lapel);
        canvas.FillTriangle(f.P(0.42f, 0.75f), f.P(0.47f, 0.77f), f.P(0.44f, 0.81f), f.C(shirt.Lighten(-0.06f)));
        canvas.FillTriangle(f.P(0.53f, 0.77f), f.P(0.58f, 0.75f), f.P(0.56f, 0.81f), f.C(shirt.Lighten(-0.06f)));
    }

    private static void Tie(ICanvas canvas, Frame f, Color tie)
    {
        var color = f.C(tie);
        // Knot and blade are separate polygons that meet at y = 0.8. The tie narrows to 0.03 there
        // and widens again to 0.07 at y = 0.95, so a single outline would bend inwards, while each
        // part alone is convex.
        canvas.FillPolygon([f.P(0.48f, 0.765f), f.P(0.52f, 0.765f), f.P(0.515f, 0.8f), f.P(0.485f, 0.8f)], color);
        canvas.FillPolygon([f.P(0.485f, 0.8f), f.P(0.515f, 0.8f), f.P(0.535f, 0.95f), f.P(0.5f, 0.98f), f.P(0.465f, 0.95f)], color);
        canvas.DrawLine(f.P(0.49f, 0.84f), f.P(0.52f, 0.87f), f.L(0.006f), f.C(tie.Lighten(0.25f)));
    }

    /// <summary>A zipped team jacket with a stand-up collar and piping over the shoulders.</summary>
    private static void TeamJacket(ICanvas canvas, Frame f, Color cloth, Color piping)
    {
        canvas.FillRoundedRect(f.Box(0.39f, 0.71f, 0.61f, 0.8f), f.L(0.03f), f.C(cloth.Lighten(-0.15f)));
        // The darker inset reads as the open inside of the collar and hides the neck behind it.
        // The zip starts at 0.78, within the inset, so it has to be drawn afterwards.
        canvas.FillRect(f.Box(0.43f, 0.745f, 0.57f, 0.8f), f.C(cloth.Lighten(-0.35f)));
        canvas.DrawLine(f.P(0.5f, 0.78f), f.P(0.5f, 1f), f.L(0.012f), f.C(Color.Hex("#B8C4CF")));
        canvas.FillRoundedRect(f.Box(0.49f, 0.8f, 0.51f, 0.84f), f.L(0.005f), f.C(Color.Hex("#D9E2EC")));
        canvas.DrawLine(f.P(0.16f, 0.83f), f.P(0.38f, 0.77f), f.L(0.018f), f.C(piping));
        canvas.DrawLine(f.P(0.84f, 0.83f), f.P(0.62f, 0.77f), f.L(0.018f), f.C(piping));
        canvas.DrawLine(f.P(0.2f, 0.9f), f.P(0.2f, 1f), f.L(0.018f), f.C(piping));
        canvas.DrawLine(f.P(0.8f, 0.9f), f.P(0.8f, 1f), f.L(0.018f), f.C(piping));
    }

    /// <summary>Forehead lines and crow's feet for the older coaches.</summary>
    private static void DrawLines(ICanvas canvas, Frame f, Face face)
    {
        var line = f.C(face.Skin.Lighten(-0.18f));
        var thin = f.L(0.006f);
        canvas.DrawLine(f.P(0.44f, 0.35f), f.P(0.56f, 0.35f), thin, line);
        canvas.DrawLine(f.P(0.45f, 0.37f), f.P(0.55f, 0.37f), thin, line);
        // The side factor mirrors the strokes about the middle: the eye corner falls at 0.375 for
        // -1 and 0.625 for 1, and the crow's feet run outwards from it. The last stroke in the
        // loop is the fold beside the mouth.
        foreach (var side in new[] { -1f, 1f })
        {
            var corner = 0.5f + (side * 0.125f);
            canvas.DrawLine(f.P(corner, 0.45f), f.P(corner + (side * 0.02f), 0.44f), thin, line);
            canvas.DrawLine(f.P(corner, 0.46f), f.P(corner + (side * 0.02f), 0.465f), thin, line);
            canvas.DrawLine(f.P(0.5f + (side * 0.06f), 0.55f), f.P(0.5f + (side * 0.075f), 0.6f), thin, line);
        }
    }

    /// <summary>Hair seen round the head, behind the face and above the ears.</summary>
    private static void DrawHairBehind(ICanvas canvas, Frame f, Coach coach)
    {
        // The first number is the height above which rear hair is cut off, and -1 means none at
        // all. Horseshoe starts at 0.33 to leave the crown bald; hats start at 0.3 so that no hair
        // shows around them. The second number raises the hair for fuller styles.
        var (top, lift) = coach.Top switch
        {
            Top.Shaved => (-1f, 0f),
            Top.Horseshoe => (0.33f, 0f),
            Top.Cap or Top.Beanie => (0.3f, 0f),
            Top.SweptBack => (0f, 0.012f),
            Top.Quiff => (0f, 0.01f),
            _ => (0f, 0f),
        };
        // Returns before the clip is pushed, which keeps PushClip and PopClip balanced.
        if (top < 0)
        {
            return;
        }

        var face = coach.Face;
        var (rx, ry) = FaceSize(face.Shape);
        canvas.PushClip(f.Box(0, top, 1, 0.45f));
        // Moving the centre up by lift while adding lift to the height keeps the bottom in place
        // and raises the top by twice lift: 0.012 for SweptBack gives 0.024. The head is painted
        // later, so only the rim beyond it stays visible.
        Ellipse(canvas, f, 0.5f, 0.44f - lift, rx + 0.024f, ry + 0.014f + lift, f.C(face.Hair));
        canvas.PopClip();
    }

    private static void DrawTop(ICanvas canvas, Frame f, Coach coach)
    {
        var face = coach.Face;
        var (rx, ry) = FaceSize(face.Shape);
        var hair = f.C(face.Hair);
        // The top of the head, which depends on the face shape. Hats, shine and the quiff are
        // placed relative to it so that they fit both long and short faces.
        var crown = 0.45f - ry;
        switch (coach.Top)
        {
            case Top.SidePart:
                HairCap(canvas, f, face, 0.31f, 0.02f);
                Temples(canvas, f, rx, 0.3f, 0.42f, hair);
                canvas.DrawLine(f.P(0.42f, crown - 0.01f), f.P(0.4f, 0.28f), f.L(0.008f), f.C(face.Hair.Lighten(-0.3f)));
                // Starts at (0.4, 0.28), where the parting line ends, so the swept lock appears to
                // fall from the parting.
                canvas.FillPolygon([f.P(0.4f, 0.28f), f.P(0.58f, 0.25f), f.P(0.66f, 0.3f), f.P(0.5f, 0.33f)], hair);
                break;
            case Top.Horseshoe:
                Shine(canvas, f, crown);
                Temples(canvas, f, rx, 0.34f, 0.43f, hair);
                break;
            case Top.Shaved:
                Shine(canvas, f, crown);
                break;
            case Top.CrewCut:
                HairCap(canvas, f, face, 0.29f, 0f);
                Temples(canvas, f, rx, 0.3f, 0.4f, hair);
                break;
            case Top.SweptBack:
                HairCap(canvas, f, face, 0.29f, 0.012f);
                Temples(canvas, f, rx, 0.3f, 0.44f, hair);
                canvas.DrawLine(f.P(0.42f, 0.25f), f.P(0.47f, 0.19f), f.L(0.007f), f.C(face.Hair.Lighten(-0.15f)));
                canvas.DrawLine(f.P(0.55f, 0.25f), f.P(0.58f, 0.19f), f.L(0.007f), f.C(face.Hair.Lighten(-0.15f)));
                break;
            case Top.Quiff:
                HairCap(canvas, f, face, 0.3f, 0.02f);
                Temples(canvas, f, rx, 0.3f, 0.4f, hair);
                canvas.FillRoundedRect(f.Box(0.36f, crown - 0.075f, 0.62f, crown + 0.06f), f.L(0.06f), hair);
                canvas.FillRoundedRect(f.Box(0.4f, crown - 0.06f, 0.5f, crown - 0.02f), f.L(0.02f), f.C(face.Hair.Lighten(0.18f)));
                break;
            case Top.Curly:
                for (var i = 0; i < 9; i++)
                {
                    // Nine curls are spread from 1.05π to 1.95π, an arc over the head because y
                    // grows downwards; i = 4 gives 1.5π, straight up. The divisor 8 is the number
                    // of curls minus one, so change it together with the loop limit.
                    var angle = MathF.PI * (1.05f + (i * 0.9f / 8));
                    var center = new Vector2(0.5f + (MathF.Cos(angle) * (rx + 0.005f)), 0.42f + (MathF.Sin(angle) * (ry + 0.01f)));
                    canvas.FillCircle(f.P(center.X, center.Y), f.L(0.05f), hair);
                }

                HairCap(canvas, f, face, 0.29f, 0.012f);
                break;
            case Top.Cap:
                // The temples are painted before the hat, here and for the beanie, so that the
                // brim or band covers their upper ends.
                Temples(canvas, f, rx, 0.3f, 0.42f, hair);
                Cap(canvas, f, rx, crown, Color.Hex(coach.Cloth), Color.Hex(coach.Accent));
                break;
            case Top.Beanie:
                Temples(canvas, f, rx, 0.3f, 0.44f, hair);
                // The colours swap roles compared with the cap: the knitted part takes Accent and
                // the folded band takes Cloth, so the band matches the jacket.
                Beanie(canvas, f, rx, crown, Color.Hex(coach.Accent), Color.Hex(coach.Cloth));
                break;
        }
    }



    private static void Shine(ICanvas canvas, Frame f, float crown) =>
        canvas.FillRoundedRect(f.Box(0.4f, crown + 0.025f, 0.5f, crown + 0.05f), f.L(0.012f), f.C(Color.White.WithAlpha(0.25f)));

    /// <summary>A baseball cap with a short brim towards the viewer.</summary>
    private static void Cap(ICanvas canvas, Frame f, float rx, float crown, Color cap, Color button)
    {
        var color = f.C(cap);
        // Cuts the ellipse into a dome. Its height is derived so that the top lands 0.05 above the
        // crown: with a crown at 0.25 the radius is 0.14, and 0.34 - 0.14 = 0.2.
        canvas.PushClip(f.Box(0, 0, 1, 0.33f));
        Ellipse(canvas, f, 0.5f, 0.34f, rx + 0.025f, 0.34f - crown + 0.05f, color);
        canvas.PopClip();
        canvas.DrawLine(f.P(0.5f, crown - 0.04f), f.P(0.5f, 0.32f), f.L(0.006f), f.C(cap.Lighten(-0.25f)));
        canvas.DrawLine(f.P(0.42f, crown - 0.02f), f.P(0.4f, 0.32f), f.L(0.005f), f.C(cap.Lighten(-0.25f)));
        canvas.DrawLine(f.P(0.58f, crown - 0.02f), f.P(0.6f, 0.32f), f.L(0.005f), f.C(cap.Lighten(-0.25f)));
        canvas.FillRect(f.Box(0.5f - rx + 0.01f, 0.33f, 0.5f + rx - 0.01f, 0.36f), f.C(Color.Black.WithAlpha(0.12f)));
        canvas.FillPolygon(LowerHalf(f, 0.5f, 0.322f, rx + 0.05f, 0.055f), f.C(cap.Lighten(-0.12f)));
        // This dark strip covers the joint between dome and brim, including the lower ends of the
        // seams at 0.32, so it must follow them.
        canvas.FillRect(f.Box(0.5f - rx - 0.05f, 0.315f, 0.5f + rx + 0.05f, 0.328f), f.C(cap.Lighten(-0.3f)));
        canvas.FillCircle(f.P(0.5f, crown - 0.045f), f.L(0.015f), f.C(button));
    }

    /// <summary>A knitted winter hat with a folded band and a bobble.</summary>
    private static void Beanie(ICanvas canvas, Frame f, float rx, float crown, Color wool, Color band)
    {
        // The bobble is drawn first so that the dome hides its lower part: it reaches down to
        // 0.015 above the crown, while the dome rises to 0.05 above it.
        canvas.FillCircle(f.P(0.5f, crown - 0.06f), f.L(0.045f), f.C(wool.Lighten(0.2f)));
        canvas.PushClip(f.Box(0, 0, 1, 0.32f));
        Ellipse(canvas, f, 0.5f, 0.35f, rx + 0.03f, 0.35f - crown + 0.05f, f.C(wool));
        canvas.PopClip();
        for (var i = 0; i < 5; i++)
        {
            // Five ribs centred on the middle, at x = 0.39, 0.445, 0.5, 0.555 and 0.61. They stop
            // at 0.28, where the band begins; the band also hides the cut edge of the dome at
            // 0.32.
            var x = 0.5f + ((i - 2) * 0.055f);
            canvas.DrawLine(f.P(x, crown + 0.01f), f.P(x, 0.28f), f.L(0.006f), f.C(wool.Lighten(-0.15f)));
        }

        canvas.FillRoundedRect(f.Box(0.5f - rx - 0.035f, 0.28f, 0.5f + rx + 0.035f, 0.35f), f.L(0.02f), f.C(band));
    }

    private static void DrawGlasses(ICanvas canvas, Frame f, Coach coach)
    {
        if (coach.Glasses != Glasses.None)
        {
            // Only the Round value asks for round lenses; any other value that gets here is drawn
            // with the flag false, so a new shape needs more than an enum entry.
            DrawSpectacles(canvas, f, coach.Face, coach.Glasses == Glasses.Round, "#8A6A3A", 0.042f);
        }
    }

    /// <summary>The lower half of an ellipse, flat at the top; convex.</summary>
    private static Vector2[] LowerHalf(Frame f, float cx, float cy, float rx, float ry)
    {
        // Twelve steps need thirteen points, both ends included: i = 0 is the right end, i = 6 the
        // lowest point and i = 12 the left end. Closing the polygon from last to first makes the
        // flat top. The points have already passed through Frame, so callers hand them straight to
        // the canvas.
        const int Steps = 12;
        var points = new Vector2[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var angle = MathF.PI * i / Steps;
            points[i] = f.P(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
        }

        return points;
    }

    /// <summary>
    /// One row of the table. Face already holds parsed colours, whereas Cloth, Accent and Backdrop
    /// stay hex strings that the drawing methods parse each time they paint.
    /// </summary>
    private sealed record Coach(
        Face Face,
        Top Top,
        Glasses Glasses,
        Outfit Outfit,
        string Cloth,
        string Accent,
        bool Old,
        string Backdrop,
        bool Whistle = false);
}
