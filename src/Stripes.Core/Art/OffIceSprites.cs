/*
 * Paints a set of flat pictures as vector shapes and enters them in the sprite registry under
 * their paths. Register pairs each path with a painter through Add, whose callback clips the
 * canvas to a centred 16:10 frame and hands the painter a Pen. The painters place shapes by
 * literal frame coordinates, later shapes covering earlier ones, so the order of calls is the
 * depth of the picture. Pen turns those units into canvas positions, scales the sizes and applies
 * the tint. Scattered details come from Noise, which depends on nothing but its seed and index, so
 * a picture comes out the same each time it is painted.
 */
using System.Numerics;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// The pictures of the referee's posts on the social network: his life off the ice, the hockey keepsakes,
/// the newspaper's photographs and the banner of our sister game. Each is a flat illustration laid out on a frame of 160 × 100 units (16:10).
/// </summary>
public static partial class OffIceSprites
{
    /// <summary>
    /// Width over height of the frame, 160 / 100. It must change together with FrameWidth and
    /// FrameHeight, because Add gives this number to the registry while the clip and the Pen work
    /// from the other two.
    /// </summary>
    public const float Ratio = 1.6f;
    /// <summary>
    /// Public so that callers can ask for the banner by the same path that Register uses. It is a
    /// whole path, and does not go through Social or Hockey, which double the name.
    /// </summary>
    public const string Tarnwick = "Our Game Icons/TarnwickWide";

    /// <summary>
    /// The painters' coordinates are plain numbers in these units, and Noise results are multiplied
    /// by literal 160s and 100s. Changing the frame size here would therefore move and crop the
    /// pictures instead of redrawing them at another size.
    /// </summary>
    private const float FrameWidth = 160f;
    private const float FrameHeight = 100f;

    /// <summary>
    /// Hands each painter over as a delegate that takes only a Pen, so a painter knows nothing of
    /// its path or of the place it is drawn in. To add a picture, write a painter in frame units
    /// and give it a line here with its path.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        Add(sprites, Social("Night Camp"), DrawNightCamp);
        Add(sprites, Social("Trip"), DrawTrip);
        Add(sprites, Social("Blog"), DrawBlog);
        Add(sprites, Social("Yacht"), DrawYacht);
        Add(sprites, Social("Stocks"), DrawStocks);
        Add(sprites, Social("Room"), DrawRoom);
        Add(sprites, Social("Sky"), DrawSky);
        Add(sprites, Social("Bicycle"), DrawBicycle);
        Add(sprites, Social("House"), DrawHouse);
        Add(sprites, Social("Mountain"), DrawMountain);
        Add(sprites, Social("Island"), DrawIsland);
        Add(sprites, Social("Videogame"), DrawVideogame);
        Add(sprites, Hockey("Stick"), DrawSticks);
        Add(sprites, Hockey("Award"), DrawAward);
        Add(sprites, Hockey("Cup"), DrawCup);
        Add(sprites, Hockey("Tunnel"), DrawTunnel);
        Add(sprites, Tarnwick, DrawTarnwick);
        // The newspaper's photographs go through the same Add, so they get the same frame, clip
        // and bitmap setting as the pictures above.
        RegisterNews(sprites);
    }

    /// <summary>
    /// Wraps a painter in the callback the registry needs. The scale is worked out inside the
    /// callback because the rectangle is known only when the sprite is drawn, and it may differ
    /// from one use to the next.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string path, Action<Pen> paint)
    {
        var sprite = sprites.Register(path, Ratio, (canvas, rect, tint) =>
        {
            // The scenery runs past the frame's edges; in a wider place only the frame may show.
            var scale = MathF.Min(rect.Width / FrameWidth, rect.Height / FrameHeight);
            // Takes the smaller of the two scales so the whole frame fits, then centres it. In a
            // rectangle of 320 × 100 the scale is min(2, 1) = 1, so the clip is 160 × 100 with 80
            // left free on each side. Without it, hills and clouds that start at negative
            // coordinates would show in those free strips.
            canvas.PushClip(rect.Intersect(Rect.FromCenter(rect.Center, new Vector2(FrameWidth, FrameHeight) * scale)));
            // The Pen works out the same scale from the same rectangle in Fit, so its unit (0, 0)
            // falls on the clip's top left corner. If one of the two formulas changes, the other
            // has to follow.
            paint(new Pen(canvas, rect, tint));
            // Closes the clip pushed above. A painter must have undone its own clips by now,
            // otherwise this call would remove the painter's clip and leave the frame's clip on
            // the canvas.
            canvas.PopClip();
        });

        // Still pictures with hundreds of shapes: the desktop draws each once into a bitmap.
        sprite.CacheAsBitmap = true;
    }

    /// <summary>
    /// The name stands twice, as folder and as file: "Trip" gives "Sprites/Social Network
    /// Content/Trip/Trip". Spaces are kept, as in "Night Camp".
    /// </summary>
    private static string Social(string name) => $"Sprites/Social Network Content/{name}/{name}";

    private static string Hockey(string name) => $"Sprites/Hockey/Images/{name}/{name}";

    private static Color H(string hex) => Color.Hex(hex);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A tent and a campfire on a lake shore under the stars, the moon mirrored in the water.</summary>
    private static void DrawNightCamp(Pen p)
    {
        // Painted from back to front: sky, moon, hills, water, shore, tent and fire. The sky
        // reaches down to 62 although the water starts at 59, so no gap can open between them.
        p.Gradient(0, 0, 160, 62, H("#0B1430"), H("#2C4470"));
        Stars(p, 1, 80, 50);
        p.Glow(124, 16, 16, H("#FFF3C8"), 0.05f);
        p.Dot(124, 16, 6.5f, H("#FFF4D6"));
        p.Dot(122, 14.5f, 1.3f, H("#ECE0BC"));
        p.Dot(126.5f, 18, 1.8f, H("#ECE0BC"));
        p.Dot(121.5f, 19, 0.9f, H("#ECE0BC"));

        // Two ranges of hills, the nearer one darker.
        p.Tri(V(-12, 60), V(26, 33), V(64, 60), H("#22365E"));
        p.Tri(V(44, 60), V(84, 30), V(124, 60), H("#22365E"));
        p.Tri(V(100, 60), V(138, 38), V(176, 60), H("#1C2E52"));
        p.Tri(V(-4, 60), V(10, 46), V(30, 60), H("#182846"));
        p.Tri(V(66, 60), V(98, 44), V(130, 60), H("#182846"));

        // The water is painted after the hills and starts one unit above their feet at 60, which
        // hides their lower edges behind a straight shoreline.
        p.Gradient(0, 59, 160, 41, H("#1D3560"), H("#0C1A34"));
        for (var i = 0; i < 9; i++)
        {
            // The moon's reflection narrows and fades as it comes nearer. The first line is 18
            // wide at height 61.5 with alpha 0.55, the ninth 2 wide at 79.1 with alpha 0.15, just
            // above the shore, which is at about 82 there.
            var half = 9 - i;
            p.Line(124 - half, 61.5f + (i * 2.2f), 124 + half, 61.5f + (i * 2.2f), 0.7f, H("#FFEFC0").WithAlpha(0.55f - (i * 0.05f)));
        }

        for (var i = 0; i < 10; i++)
        {
            var x = Noise(4, i) * 150;
            var y = 63 + (Noise(5, i) * 14);
            p.Line(x, y, x + 6 + (Noise(6, i) * 8), y, 0.35f, H("#5C7AA8").WithAlpha(0.5f));
        }

        // The shore in front, lit orange by the fire.
        p.Poly(H("#1B2A24"), V(0, 72), V(40, 68), V(100, 73), V(130, 84), V(136, 100), V(0, 100));
        p.Poly(H("#17241F"), V(118, 100), V(150, 88), V(160, 87), V(160, 100));
        // The glow of the fire lies on the ground before trees, tent and stones are painted, so it
        // lights the shore and does not wash over them.
        p.Glow(102, 86, 30, H("#FF9A3C"), 0.07f);
        Pine(p, 6, 78, 26, H("#0E1A1A"));
        Pine(p, 17, 75, 20, H("#122020"));
        Pine(p, 150, 92, 28, H("#0E1A1A"));

        // The tent: a bright front, a shaded side and the warm light of the open door.
        p.Oval(60, 84.5f, 34, 2.6f, Color.Black.WithAlpha(0.3f));
        // The shaded side goes first because the front triangle, which reaches to x = 69, has to
        // cover the side's lower left part. The door's two triangles then lie on the front.
        p.Poly(H("#A94A22"), V(50, 57), V(82, 61), V(91, 84), V(68, 84));
        p.Tri(V(31, 84), V(50, 57), V(69, 84), H("#E4742F"));
        p.Tri(V(42.5f, 84), V(50, 67), V(57.5f, 84), H("#FFC861"));
        p.Tri(V(46, 84), V(50, 74), V(54, 84), H("#FFE7A8"));
        p.Line(31, 84, 50, 57, 0.9f, H("#F59A58"));
        p.Line(50, 57, 82, 61, 0.9f, H("#C25A2C"));
        p.Line(31, 84, 24, 88, 0.3f, H("#C9D6E2").WithAlpha(0.6f));
        p.Line(91, 84, 96, 88, 0.3f, H("#C9D6E2").WithAlpha(0.6f));

        // The campfire: stones, crossed logs, three layers of flame and a few sparks.
        for (var i = 0; i < 7; i++)
        {
            // Seven stones from x = 95 to 109.4. The sine runs from 0 to about pi over the row, so
            // the middle stone lies 1.2 higher than the two at the ends and the row looks like the
            // far edge of a ring.
            p.Dot(95 + (i * 2.4f), 89.2f - (MathF.Sin(i * 0.52f) * 1.2f), 1.4f, H("#5A5F66"));
        }

        p.Line(96, 89, 112, 84, 2.4f, H("#6B4020"));
        p.Line(96, 84, 112, 89, 2.4f, H("#5A3419"));
        // The three flames share a base at 87 and shrink inwards, so each lighter one leaves a rim
        // of the darker one behind it. Painting them in another order would hide the inner flames.
        p.Poly(H("#FF6A1A"), V(97, 87), V(100.5f, 77), V(104, 68), V(107.5f, 76), V(111, 87));
        p.Poly(H("#FFB52E"), V(99.5f, 87), V(101.5f, 80), V(104, 73), V(106.5f, 80), V(108.5f, 87));
        p.Poly(H("#FFF0A0"), V(102, 87), V(102.8f, 82), V(104, 78.5f), V(105.2f, 82), V(106, 87));
        foreach (var (x, y) in new[] { (101f, 64f), (108f, 61f), (105f, 57f), (99f, 59f) })
        {
            p.Dot(x, y, 0.45f, H("#FFD27A"));
        }
    }

    /// <summary>A red car with luggage on the roof driving past green hills on a sunny day.</summary>
    private static void DrawTrip(Pen p)
    {
        p.Gradient(0, 0, 160, 72, H("#6FB7E8"), H("#D4EEFA"));
        Sun(p, 130, 18, 8, H("#FFE27A"));
        Cloud(p, 34, 20, 1, Color.White);
        Cloud(p, 92, 12, 0.7f, H("#F2F9FD"));

        // The ovals reach past the frame and under the road. Only their tops are meant to show:
        // the frame's clip cuts the sides, and the road painted later covers the feet.
        p.Oval(30, 74, 64, 22, H("#9BD09A"));
        p.Oval(122, 76, 72, 26, H("#8AC78E"));
        Tree(p, 18, 58, 3.5f, H("#4F9A56"));
        Tree(p, 110, 54, 4, H("#4F9A56"));
        Tree(p, 120, 56, 3, H("#5DA862"));
        p.Oval(0, 88, 74, 22, H("#66B46E"));
        p.Oval(152, 90, 82, 24, H("#5BA865"));

        // The road, seen from the side, with its dashed middle line.
        p.Box(0, 77, 160, 14, H("#5B6470"));
        p.Box(0, 77, 160, 1.2f, H("#D9DEE4"));
        p.Box(0, 89.8f, 160, 1.2f, H("#D9DEE4"));
        for (var x = 0f; x < 160; x += 14)
        {
            // Each 14 units hold a dash of 7 and a gap of 7, starting 2 units in. The last dash
            // runs from 156 to 163, and the frame's clip cuts it at 160.
            p.Box(x + 2, 83.4f, 7, 1.2f, H("#F4F1E6"));
        }

        p.Gradient(0, 91, 160, 9, H("#4E9B58"), H("#3F8A4C"));

        // Speed lines behind the car.
        foreach (var (y, length) in new[] { (68f, 14f), (73f, 20f), (78f, 12f) })
        {
            // The lines share their right end at 42, a little behind the car's rear at 48, and
            // differ only at the left. As the start is 44 − length, a length of 14 paints a line
            // of 12, from 30 to 42.
            p.Line(44 - length, y, 42, y, 0.8f, Color.White.WithAlpha(0.7f));
        }

        var body = H("#E0483A");
        p.Oval(80, 89.5f, 34, 2.2f, Color.Black.WithAlpha(0.25f));
        p.Round(63, 53.5f, 28, 6, 1.5f, H("#8A5A34"));
        p.Box(70, 53.5f, 1.2f, 6, H("#5E3B20"));
        p.Box(83, 53.5f, 1.2f, 6, H("#5E3B20"));
        p.Round(60, 59, 36, 1.4f, 0.7f, H("#2B2F36"));
        // The cabin is painted before the body, whose rounded top at 71 covers the cabin's foot at
        // 73. The windows come after both, so they may reach down to 71.5 over the body.
        p.Poly(body, V(60, 73), V(66, 60), V(94, 60), V(103, 73));
        p.Round(48, 71, 64, 14, 4, body);
        p.Poly(H("#BFE3F5"), V(63, 71.5f), V(67.5f, 62.5f), V(79, 62.5f), V(79, 71.5f));
        p.Poly(H("#BFE3F5"), V(81, 71.5f), V(81, 62.5f), V(92.5f, 62.5f), V(99, 71.5f));
        p.Line(69, 70, 73, 63.5f, 0.8f, Color.White.WithAlpha(0.7f));
        p.Line(84, 70, 88, 63.5f, 0.8f, Color.White.WithAlpha(0.7f));
        p.Box(50, 75, 60, 1, Color.White.WithAlpha(0.35f));
        p.Line(80, 72, 80, 84, 0.4f, H("#A8302A"));
        p.Round(72, 74, 4, 1, 0.5f, H("#A8302A"));
        p.Round(84, 74, 4, 1, 0.5f, H("#A8302A"));
        p.Round(107.5f, 73.5f, 4.5f, 3, 1.2f, H("#FFF3C0"));
        p.Round(48, 73.5f, 2.5f, 3.5f, 1, H("#FF2E2E"));
        p.Round(45.5f, 80.5f, 7, 3.5f, 1.6f, H("#C9D1D9"));
        p.Round(107.5f, 80.5f, 7, 3.5f, 1.6f, H("#C9D1D9"));
        foreach (var x in new[] { 62f, 98f })
        {
            // Angles from 180 to 360 give the upper half of the oval, because y grows downwards.
            // This dark arch has a radius of 8 and its top at 77, and the wheel painted over it
            // has its top at 79, which leaves a shadow between tyre and body.
            p.Oval(x, 85, 8, 8, H("#3A2020"), 180, 360);
            Wheel(p, x, 85.5f, 6.5f);
        }
    }

    /// <summary>A laptop with a blog page open on a desk, a camera and a cup of coffee beside it.</summary>
    private static void DrawBlog(Pen p)
    {
        p.Gradient(0, 0, 160, 60, H("#F3E6D6"), H("#E6D2BA"));
        p.Poly(Color.White.WithAlpha(0.25f), V(110, 0), V(140, 0), V(112, 60), V(82, 60));

        // A small landscape print on the wall.
        p.Round(12, 8, 28, 21, 1.2f, H("#6B4A30"));
        p.Box(14, 10, 24, 17, H("#BFE0F0"));
        p.Tri(V(14, 27), V(23, 16), V(32, 27), H("#6FA88A"));
        p.Tri(V(24, 27), V(31, 19), V(38, 27), H("#4F8A6A"));
        p.Dot(33, 14, 2, H("#FFD27A"));

        p.Gradient(0, 60, 160, 40, H("#C99465"), H("#A06E46"));
        p.Box(0, 60, 160, 1.4f, H("#DDAE80"));

        // The laptop and the blog: a header, a photo, a headline and lines of text.
        p.Oval(80, 77, 44, 2.5f, Color.Black.WithAlpha(0.2f));
        // The laptop is built up in layers: the dark lid, the white page 3 units inside it, then
        // the page's parts. Moving the laptop means moving these coordinates together, because
        // none of them is relative to the lid.
        p.Round(47, 22, 66, 48, 2.5f, H("#2B2F36"));
        p.Box(50, 25, 60, 42, Color.White);
        p.Box(50, 25, 60, 4, H("#E4E8EE"));
        p.Dot(52.5f, 27, 0.8f, H("#FF5F57"));
        p.Dot(55, 27, 0.8f, H("#FFBD2E"));
        p.Dot(57.5f, 27, 0.8f, H("#28C840"));
        p.Round(62, 26, 34, 2, 1, Color.White);
        p.Box(50, 29, 60, 7, H("#1F5AA6"));
        p.Dot(54.5f, 32.5f, 2, Color.White);
        p.Round(53.5f, 31.5f, 2, 2, 0.4f, H("#1F5AA6"));
        p.Round(58.5f, 31.2f, 26, 2.6f, 1.3f, Color.White);
        p.Dot(105, 32.5f, 1.6f, H("#FFA500"));
        p.Round(53, 39, 25, 16, 1, H("#8CC7E8"));
        // The second hill runs on to x = 79, while the photo ends at 78. The clip cuts it there
        // and must be undone before the headline, which starts at 81 and would otherwise not show.
        p.Clip(53, 39, 25, 16);
        p.Tri(V(53, 55), V(62, 45), V(72, 55), H("#4F8A6A"));
        p.Tri(V(63, 55), V(71, 47), V(79, 55), H("#3D7256"));
        p.Dot(73, 43, 2, H("#FFE27A"));
        p.Unclip();
        p.Round(81, 40, 26, 2.2f, 1, H("#2A3140"));
        p.Round(81, 43.5f, 18, 2.2f, 1, H("#2A3140"));
        foreach (var (y, w) in new[] { (48f, 26f), (51f, 23f), (54f, 25f) })
        {
            p.Round(81, y, w, 1.4f, 0.7f, H("#C5CCD6"));
        }

        foreach (var (y, w) in new[] { (58f, 54f), (61f, 50f), (64f, 38f) })
        {
            p.Round(53, y, w, 1.4f, 0.7f, H("#C5CCD6"));
        }

        p.Poly(H("#C4CBD3"), V(47, 70), V(113, 70), V(120, 76), V(40, 76));
        p.Box(40, 76, 80, 1.2f, H("#9AA3AD"));
        p.Round(72, 71, 16, 2, 1, H("#AEB7C1"));

        // The camera: body, grip, lens with a glint, flash and shutter button.
        p.Oval(138, 82.5f, 18, 2, Color.Black.WithAlpha(0.22f));
        p.Round(130, 56, 13, 7, 1.5f, H("#2B2F36"));
        p.Round(122, 60, 32, 22, 3, H("#33383F"));
        p.Round(122, 62, 7, 19, 2.5f, H("#1B1E23"));
        p.Round(124, 57.5f, 5, 2, 0.8f, H("#1B1E23"));
        p.Round(147, 57.2f, 4, 1.8f, 0.6f, H("#D7263D"));
        p.Round(146, 62, 5, 3, 0.8f, H("#E8EDF2"));
        p.Dot(139, 71.5f, 8.6f, H("#1B1E23"));
        p.Ring(139, 71.5f, 7.6f, 0.9f, H("#6B7480"));
        p.Dot(139, 71.5f, 5.5f, H("#2F4A6A"));
        p.Dot(139, 71.5f, 3, H("#0E1218"));
        p.Dot(137, 69.5f, 1.4f, Color.White.WithAlpha(0.7f));

        // Coffee with a curl of steam.
        p.Oval(23, 81, 8, 1.6f, Color.Black.WithAlpha(0.2f));
        p.Ring(29, 72.5f, 3.2f, 1.6f, H("#F4F8FB"));
        p.Round(16, 65, 13, 16, 2, H("#F4F8FB"));
        p.Oval(22.5f, 65.5f, 6, 1.3f, H("#6B4226"));
        p.Box(16, 70, 13, 2, H("#FFA500"));
        p.Line(21, 62, 19.5f, 58, 0.6f, Color.White.WithAlpha(0.8f));
        p.Line(19.5f, 58, 21.5f, 54, 0.6f, Color.White.WithAlpha(0.6f));
        p.Line(24.5f, 62, 23, 57.5f, 0.6f, Color.White.WithAlpha(0.6f));
    }

    /// <summary>A white sailing yacht on a blue sea, an island on the horizon and gulls overhead.</summary>
    private static void DrawYacht(Pen p)
    {
        p.Gradient(0, 0, 160, 57, H("#6CBDF0"), H("#E4F4FB"));
        Sun(p, 30, 18, 7, H("#FFE89A"));
        Cloud(p, 120, 14, 0.8f, Color.White);
        p.Oval(138, 57, 24, 5, H("#6FA88A"), 180, 360);
        p.Oval(146, 57, 10, 7, H("#5C9878"), 180, 360);

        // The sea starts at 56 and so covers the flat undersides of the two islands at 57, which
        // sets them down on the horizon.
        p.Gradient(0, 56, 160, 44, H("#2E8CC4"), H("#0F4F86"));
        p.Box(0, 56, 160, 0.8f, H("#A6DDF5"));
        for (var i = 0; i < 26; i++)
        {
            var x = Noise(7, i) * 160;
            var y = 60 + (Noise(8, i) * 38);
            var length = 3 + (Noise(9, i) * 6);
            p.Line(x, y, x + length, y, 0.45f, H("#7FC8EE").WithAlpha(0.6f));
        }

        for (var i = 0; i < 6; i++)
        {
            // The sun's reflection lies under the sun at x = 30 and widens towards the viewer. It
            // goes from 8 wide at height 59 to 23 wide at 71, while its alpha falls from 0.6 to
            // 0.2.
            p.Line(26 - (i * 1.5f), 59 + (i * 2.4f), 34 + (i * 1.5f), 59 + (i * 2.4f), 0.6f, Color.White.WithAlpha(0.6f - (i * 0.08f)));
        }

        // Wake behind the boat, then the hull, the cabin and the two sails.
        foreach (var (x, y, length) in new[] { (40f, 80f, 14f), (28f, 82f, 18f), (18f, 84.5f, 16f), (34f, 78.5f, 10f) })
        {
            p.Line(x, y, x + length, y - 0.6f, 0.6f, Color.White.WithAlpha(0.7f));
        }
        p.Oval(85, 81, 34, 2.5f, H("#0C3F6C").WithAlpha(0.6f));
        // The three hull shapes share the bottom edge from 56 to 115 at height 80.5, and each
        // starts lower than the one before: 70, 74 and 78. The later ones so leave bands of white,
        // grey and dark blue. A change to the keel line has to be made in all three.
        p.Poly(H("#FFFFFF"), V(45, 70), V(126, 70), V(115, 80.5f), V(56, 80.5f));
        p.Poly(H("#DCE6F0"), V(49, 74), V(122, 74), V(115, 80.5f), V(56, 80.5f));
        p.Poly(H("#1B2E49"), V(53.5f, 78), V(117.5f, 78), V(115, 80.5f), V(56, 80.5f));
        p.Line(47, 68, 120, 68, 0.5f, H("#C9D6E2"));
        for (var x = 52f; x < 120; x += 8)
        {
            p.Line(x, 68, x, 70, 0.35f, H("#C9D6E2"));
        }

        p.Round(66, 64, 30, 6.5f, 2, H("#F4F8FB"));
        foreach (var x in new[] { 69f, 76.5f, 84f })
        {
            p.Round(x, 66, 6, 2, 0.9f, H("#2C3E55"));
        }

        p.Line(86, 10, 86, 70, 1.3f, H("#B8C4CF"));
        p.Tri(V(87.5f, 13), V(87.5f, 63), V(120, 63), Color.White);
        p.Tri(V(87.5f, 13), V(87.5f, 63), V(97, 63), H("#E9F0F6"));
        foreach (var y in new[] { 28f, 40f, 52f })
        {
            // The seams end at the slanting edge of the mainsail. That edge moves 32.5 to the
            // right over a drop of 50, which is the 0.65 here, and starts at height 13. The seam
            // at 28 therefore reaches 87.5 + 15 × 0.65 = 97.25.
            p.Line(87.5f, y, 87.5f + ((y - 13) * 0.65f), y + 1.2f, 0.3f, H("#C9D6E2"));
        }

        p.Line(86, 63.8f, 121, 63.8f, 1.1f, H("#8A9AAA"));
        p.Tri(V(84.5f, 15), V(84.5f, 64), V(55, 66.5f), H("#F4F8FB"));
        p.Tri(V(84.5f, 15), V(84.5f, 64), V(76, 65), H("#DCE6F0"));
        p.Tri(V(86, 9), V(86, 13), V(92, 11), H("#D7263D"));

        Gull(p, 44, 28, 3);
        Gull(p, 53, 23, 2.4f);
        Gull(p, 134, 32, 2);
    }

    /// <summary>A monitor in a dark office with a rising candlestick chart and a green arrow going up.</summary>
    private static void DrawStocks(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#0E1A2C"), H("#1A2C46"));
        for (var i = 0; i < 12; i++)
        {
            p.Dot(Noise(10, i) * 160, Noise(11, i) * 20, 2 + (Noise(12, i) * 3), H("#3D5F8A").WithAlpha(0.25f));
        }

        p.Gradient(0, 88, 160, 12, H("#3A2E24"), H("#241B14"));
        p.Box(0, 88, 160, 0.8f, H("#5A4838"));
        p.Glow(80, 46, 70, H("#2E8B57"), 0.03f);
        p.Poly(H("#3A4452"), V(73, 80), V(87, 80), V(91, 90), V(69, 90));
        p.Round(58, 89, 44, 3.5f, 1.7f, H("#4A5566"));
        p.Round(14, 6, 132, 76, 3, H("#1B222C"));
        p.Gradient(17, 9, 126, 70, H("#0F2038"), H("#142C4C"));

        // A grid, then the price line with a soft green area under it.
        p.Clip(17, 9, 126, 70);
        // The test is <= so that the line at 72 is painted too: 24, 36, 48, 60, 72. The steps are
        // whole numbers, which a float adds up exactly, so the last comparison holds.
        for (var y = 24f; y <= 72; y += 12)
        {
            p.Line(17, y, 143, y, 0.25f, H("#24446A"));
        }

        for (var x = 34f; x < 143; x += 18)
        {
            p.Line(x, 18, x, 79, 0.25f, H("#24446A"));
        }

        // These are heights on the picture, not prices: y grows downwards, so the fall from 64 to
        // 28 is a rising price. New values should stay between the top bar and Floor, and the last
        // candle stands at 25 + 13 × 8 = 129, inside the screen's right edge at 143.
        float[] closes = [64, 61, 63, 58, 59, 54, 55, 50, 47, 49, 42, 39, 33, 28];
        const float Left = 25;
        const float Step = 8;
        // The bottom edge of the screen, 9 + 70. The green area hangs down to it, so it has to
        // follow if the screen's box moves.
        const float Floor = 79;
        for (var i = 1; i < closes.Length; i++)
        {
            float x0 = Left + ((i - 1) * Step), x1 = Left + (i * Step);
            // The area is painted as one four-sided piece for each pair of neighbouring values,
            // because the whole outline under a zigzag line is not convex and Poly takes convex
            // shapes. The + 4 puts the line and its area a little below the candles' closing ends.
            p.Poly(H("#3CDC84").WithAlpha(0.12f), V(x0, closes[i - 1] + 4), V(x1, closes[i] + 4), V(x1, Floor), V(x0, Floor));
        }

        for (var i = 0; i < closes.Length; i++)
        {
            // A candle opens where the one before it closed. The first has none before it, so it
            // opens 3 lower on the picture, at 67, and counts as rising to 64.
            var open = i == 0 ? closes[0] + 3 : closes[i - 1];
            var close = closes[i];
            // The smaller y is the higher price. The third candle opens at 61 and closes at 63, so
            // it is falling and painted red.
            var rising = close < open;
            var color = rising ? H("#3CDC84") : H("#F0506A");
            var x = Left + (i * Step);
            p.Line(x, MathF.Min(open, close) - 2.5f, x, MathF.Max(open, close) + 2, 0.4f, color);
            // The body needs its upper end and a height that is not negative, whichever way the
            // price went. The lower limit of 0.8 keeps a candle visible if two neighbouring values
            // are made equal, when the difference would be 0.
            p.Box(x - 1.8f, MathF.Min(open, close), 3.6f, MathF.Max(MathF.Abs(open - close), 0.8f), color);
        }

        for (var i = 1; i < closes.Length; i++)
        {
            // The line is painted in a loop of its own, after the candles, so that it lies over
            // all of them. It uses the same offset of 4 as the area, whose upper edge it follows.
            p.Line(Left + ((i - 1) * Step), closes[i - 1] + 4, Left + (i * Step), closes[i] + 4, 0.9f, H("#9BF5C2"));
        }

        p.Unclip();

        // The arrow up and the numbers that matter.
        p.Line(118, 40, 131, 24, 2.6f, H("#3CDC84"));
        p.Tri(V(135, 18), V(125.5f, 23), V(133.5f, 29.5f), H("#3CDC84"));
        p.Round(21, 11.8f, 10, 4.6f, 1, H("#1F5AA6"));
        Star(p, 26, 14.1f, 2, 0.85f, H("#F4F8FB"));
        p.Text("+24.6%", 35, 11.5f, 4.5f, FontStyle.Bold, H("#3CDC84"));
        p.Round(114, 11, 25, 6.5f, 1.5f, H("#2E8B57"));
        p.Text("148.20", 117, 11.9f, 4.3f, FontStyle.Bold, Color.White);
        p.Poly(Color.White.WithAlpha(0.04f), V(17, 9), V(60, 9), V(30, 79), V(17, 79));
        p.Dot(80, 80.2f, 0.6f, H("#3CDC84"));
    }

    /// <summary>A modern living room: a sofa before a tall window over the city at dusk, a lamp and a plant.</summary>
    private static void DrawRoom(Pen p)
    {
        p.Gradient(0, 0, 160, 78, H("#EDE6DC"), H("#DDD2C2"));

        // The window and the city behind it.
        p.Round(58, 5, 96, 66, 1.5f, H("#3A3F47"));
        p.Gradient(60, 7, 92, 62, H("#34457E"), H("#F4A36A"));
        // Buildings start at uneven places and may reach past the glass on both sides. The clip
        // trims them to the window, and it has to be undone before the frame bars, the curtain and
        // the furniture are painted.
        p.Clip(60, 7, 92, 62);
        p.Glow(124, 58, 16, H("#FFD88A"), 0.12f);
        p.Dot(124, 58, 6, H("#FFD88A"));
        for (var i = 0; i < 12; i++)
        {
            var w = 6 + (Noise(13, i) * 6);
            var top = 36 + (Noise(14, i) * 18);
            // Height is counted from the roof down: top is the roof line, and 69 − top brings the
            // foot to the window's lower edge, however tall the house turns out.
            p.Box(60 + (i * 8), top, w, 69 - top, H("#6A6FA0"));
        }

        for (var i = 0; i < 8; i++)
        {
            var x = 58 + (i * 12.5f) + (Noise(15, i) * 3);
            var w = 8 + (Noise(16, i) * 4);
            var top = 26 + (Noise(17, i) * 22);
            // The near row is darker, has wider houses and is painted over the far row, which
            // gives the city its depth.
            p.Box(x, top, w, 69 - top, H("#2E3358"));
            for (var wy = top + 3; wy < 66; wy += 4)
            {
                // The limits keep the lit windows inside the house. A window starts at least 1.5
                // from the right wall and is 1.4 wide, and the last row starts above 66, so it
                // ends above the foot at 69.
                for (var wx = x + 1.5f; wx < x + w - 1.5f; wx += 3)
                {
                    // Decides for each window on its own whether a light is on, which is the case
                    // for somewhat less than half of them. The index mixes column and row with
                    // different factors so that the pattern does not simply repeat from floor to
                    // floor.
                    if (Noise(18, (int)((wx * 7) + (wy * 131))) > 0.55f)
                    {
                        p.Box(wx, wy, 1.4f, 1.8f, H("#FFD36E"));
                    }
                }
            }
        }

        // The glare is painted while the clip is still on, so it stays on the glass, and before
        // the window bars, so it does not whiten them.
        p.Poly(Color.White.WithAlpha(0.08f), V(70, 7), V(86, 7), V(66, 69), V(60, 69), V(60, 40));
        p.Unclip();
        p.Box(105, 7, 1.8f, 62, H("#3A3F47"));
        p.Box(60, 46, 92, 1.3f, H("#3A3F47"));
        p.Round(50, 3, 9, 73, 2, H("#C9B79C"));
        p.Line(53, 6, 53, 74, 0.5f, H("#B3A183"));
        p.Line(56, 6, 56, 74, 0.5f, H("#B3A183"));

        // Wooden floor and a rug.
        p.Gradient(0, 76, 160, 24, H("#B58A62"), H("#94694A"));
        for (var y = 80f; y < 100; y += 5)
        {
            p.Line(0, y, 160, y, 0.3f, H("#8A6244"));
        }

        p.Oval(74, 92, 52, 6.5f, H("#E4DBCE"));
        p.Oval(74, 92, 46, 5, H("#D4C8B8"));

        // The sofa with cushions.
        p.Oval(56, 86, 46, 2.5f, Color.Black.WithAlpha(0.15f));
        p.Round(18, 52, 76, 20, 4, H("#3E6E8E"));
        p.Round(14, 66, 84, 14, 3.5f, H("#4A7FA2"));
        p.Round(10, 58, 11, 25, 4, H("#36627F"));
        p.Round(91, 58, 11, 25, 4, H("#36627F"));
        p.Round(25, 57, 22, 12, 3, H("#F2B441"));
        p.Round(65, 57, 21, 12, 3, H("#E8EDF2"));
        p.Line(56, 67, 56, 79, 0.4f, H("#3E6E8E"));
        p.Box(16, 83, 2, 3, H("#2B2F36"));
        p.Box(94, 83, 2, 3, H("#2B2F36"));

        // Coffee table in front with a cup and a book.
        p.Round(100, 80, 30, 2.5f, 1.2f, H("#6B4A30"));
        p.Box(103, 82.5f, 1.5f, 8, H("#4A3222"));
        p.Box(125.5f, 82.5f, 1.5f, 8, H("#4A3222"));
        p.Round(106, 77, 10, 3, 0.8f, H("#1F5AA6"));
        p.Round(119, 75.5f, 4, 4.5f, 1, H("#F4F8FB"));

        // A floor lamp on the left and a plant on the right.
        p.Glow(9, 20, 20, H("#FFE7A8"), 0.08f);
        p.Line(8, 22, 8, 86, 0.9f, H("#2B2F36"));
        p.Oval(8, 86.5f, 5, 1.2f, H("#2B2F36"));
        p.Poly(H("#F6E6C2"), V(2, 12), V(14, 12), V(16.5f, 23), V(-0.5f, 23));
        p.Poly(H("#F1D9A6"), V(8, 12), V(14, 12), V(16.5f, 23), V(8, 23));
        p.Poly(H("#F4F8FB"), V(138, 78), V(152, 78), V(150, 92), V(140, 92));
        foreach (var (angle, length) in new[] { (-100f, 16f), (-70f, 14f), (-130f, 13f), (-45f, 11f), (-155f, 10f) })
        {
            // An angle of -90 points straight up, as degrees count clockwise from the right. The
            // leaves spread from one point on the pot's rim, and those leaning furthest over are
            // the shortest: 16 at -100, but 10 at -155.
            p.Leaf(145, 78, length, 2.6f, angle, H("#3E8A4E"));
        }

        p.Leaf(145, 78, 12, 2, -85, H("#5DA862"));
        p.Round(30, 18, 16, 12, 0.8f, H("#6B4A30"));
        p.Box(31.5f, 19.5f, 13, 9, H("#E39282"));
        p.Dot(38, 24, 2.5f, H("#F4E3C0"));
    }

    /// <summary>A small business jet climbing above a sea of clouds.</summary>
    private static void DrawSky(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#2B78CC"), H("#BFE4FA"));
        Sun(p, 140, 14, 7, H("#FFF2C0"));
        Cloud(p, 120, 62, 1.6f, H("#DDEEFA"));
        Cloud(p, 20, 66, 1.3f, H("#E2F1FB"));
        for (var i = 0; i < 12; i++)
        {
            var x = (i * 15) - 6 + (Noise(20, i) * 6);
            // The first disc starts left of the frame at -6 and the twelfth is centred near the
            // right edge, so the row covers the full width. Neighbours are at most 21 apart and
            // have radii of at least 12, so they overlap.
            p.Dot(x, 92 + (Noise(21, i) * 4), 12 + (Noise(22, i) * 4), H("#C8DDF0"));
        }

        for (var i = 0; i < 12; i++)
        {
            var x = (i * 15) + 2 + (Noise(23, i) * 6);
            p.Dot(x, 88 + (Noise(24, i) * 4), 10 + (Noise(25, i) * 4), Color.White);
        }

        // The jet is drawn level and turned nose-up by a few degrees.
        var jet = new Turn(V(80, 45), -7);
        // The jet's points pass through jet.P, trails included. A part given with plain V would
        // stay level while the rest of the plane is tilted. The nose at (127, 45), for example,
        // lands at about (126.6, 39.3).
        p.Line(jet.P(0, 36), jet.P(44, 37), 0.9f, Color.White.WithAlpha(0.5f));
        p.Line(jet.P(6, 39.5f), jet.P(44, 39.5f), 0.9f, Color.White.WithAlpha(0.5f));
        // The far wing comes before the fuselage and the near wing after it. That order alone
        // tells the viewer which wing is on which side.
        p.Poly(H("#AEBBC8"), jet.P(74, 42), jet.P(90, 42), jet.P(74, 30), jet.P(69, 30));
        p.Poly(H("#E8EDF2"), jet.P(42, 42), jet.P(54, 40), jet.P(47.5f, 25), jet.P(41.5f, 25));
        p.Poly(H("#1F5AA6"), jet.P(41.5f, 25), jet.P(47.5f, 25), jet.P(49, 29), jet.P(42.5f, 29));
        p.Poly(H("#DCE4EC"), jet.P(37, 25.5f), jet.P(52, 25.5f), jet.P(50, 27.5f), jet.P(39, 27.5f));
        p.Poly(
            H("#F4F8FB"),
            jet.P(127, 45), jet.P(123, 41.4f), jet.P(113, 39.4f), jet.P(60, 39.4f), jet.P(46, 41), jet.P(39.5f, 43.5f),
            jet.P(46, 47), jet.P(60, 48.6f), jet.P(113, 48.6f), jet.P(123, 47.6f));
        // Follows the lower edge of the fuselage point for point, so the shade ends exactly at its
        // outline. A change to one of the two shapes has to be made in the other.
        p.Poly(H("#D4DDE6"), jet.P(127, 45), jet.P(123, 47.6f), jet.P(113, 48.6f), jet.P(60, 48.6f), jet.P(46, 47), jet.P(42, 45.5f));
        p.Poly(H("#FFA500"), jet.P(44, 44.6f), jet.P(124, 44.6f), jet.P(126, 45.6f), jet.P(46, 45.6f));
        p.Poly(H("#1F5AA6"), jet.P(45, 45.6f), jet.P(126, 45.6f), jet.P(125, 46.6f), jet.P(46, 46.6f));
        p.Poly(H("#2C3E55"), jet.P(114, 41.2f), jet.P(120.5f, 42.2f), jet.P(122.5f, 43.6f), jet.P(113, 43.6f));
        for (var x = 66f; x < 110; x += 6)
        {
            p.Dot(jet.P(x, 42.4f), 1.1f, H("#2C3E55"));
        }

        p.Poly(H("#C9D1D9"), jet.P(48, 36.5f), jet.P(62, 36.5f), jet.P(64, 39), jet.P(62, 41.5f), jet.P(48, 41.5f));
        p.Poly(H("#4A5566"), jet.P(62, 36.5f), jet.P(64, 39), jet.P(62, 41.5f));
        p.Poly(H("#E8EDF2"), jet.P(74, 46), jet.P(93, 46), jet.P(73, 63), jet.P(65, 63));
        p.Poly(H("#C9D1D9"), jet.P(65, 63), jet.P(73, 63), jet.P(72.5f, 65.5f), jet.P(66, 65.5f));
        p.Line(jet.P(60, 40.2f), jet.P(112, 40.2f), 0.5f, Color.White);
    }

    /// <summary>A red road bicycle by a park path, seen from the side.</summary>
    private static void DrawBicycle(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#CDE8F5"), H("#F6EEDD"));
        Sun(p, 28, 20, 7, H("#FFE9A8"));
        p.Oval(40, 82, 70, 24, H("#B7DDB0"));
        p.Oval(130, 84, 70, 28, H("#A5D3A0"));
        Tree(p, 132, 56, 6, H("#6BB36E"));
        Tree(p, 148, 62, 4.5f, H("#5DA862"));
        p.Box(0, 86, 160, 7, H("#D9D4C8"));
        p.Box(0, 86, 160, 0.8f, H("#C4BEB0"));
        p.Gradient(0, 93, 160, 7, H("#8CC38A"), H("#76B075"));
        p.Oval(80, 88.5f, 52, 2.4f, Color.Black.WithAlpha(0.15f));

        const float Back = 46;
        const float Front = 114;
        const float Hubs = 67;
        foreach (var x in new[] { Back, Front })
        {
            // The tyre's radius of 18.8 from a hub at height 67 ends at 85.8, just at the path's
            // upper edge at 86. Moving the hubs or the path separates the bicycle from the ground.
            p.Ring(x, Hubs, 18.8f, 3, H("#1F2329"));
            p.Ring(x, Hubs, 16.6f, 1.2f, H("#C9D1D9"));
            for (var i = 0; i < 16; i++)
            {
                var angle = i * MathF.Tau / 16;
                // Sixteen spokes 22.5 degrees apart, each 16 long, so they end under the rim at
                // 16.6.
                p.Line(x, Hubs, x + (MathF.Cos(angle) * 16), Hubs + (MathF.Sin(angle) * 16), 0.25f, H("#9AA5B1"));
            }

            p.Dot(x, Hubs, 1.8f, H("#6B7480"));
        }

        // Drive train: chainring, chain and the cassette on the back wheel.
        Vector2 bracket = V(77, 69), seat = V(71, 38), headTop = V(104, 36), headBottom = V(106, 44);
        // The two runs of the chain leave the cassette 3 above and below the hub and reach the
        // chainring 6 above and below its centre. These match the radii 3 and 6.2 of the discs
        // painted next, which cover the ends of the lines.
        p.Line(Back, Hubs - 3, bracket.X, bracket.Y - 6, 0.6f, H("#4A525C"));
        p.Line(Back, Hubs + 3, bracket.X, bracket.Y + 6, 0.6f, H("#4A525C"));
        p.Dot(Back, Hubs, 3, H("#8A949F"));
        p.Dot(bracket, 6.2f, H("#5A6470"));
        p.Dot(bracket, 4.6f, H("#9AA5B1"));
        p.Dot(bracket, 1.6f, H("#5A6470"));

        // The frame's tubes, then a light edge along them.
        var frame = H("#D7263D");
        var tubes = new[] { (V(Back, Hubs), bracket), (V(Back, Hubs), seat), (bracket, seat), (seat, headTop), (bracket, headBottom), (headTop, headBottom), (headBottom, V(Front, Hubs)) };
        foreach (var (from, to) in tubes)
        {
            // The down tube gets 2.6 and the others 1.8. The comparison of points is exact, and it
            // works because the list holds the same values as the variables. Writing the
            // coordinates out a second time with any difference would lose the thicker tube.
            p.Line(from, to, from == bracket && to == headBottom ? 2.6f : 1.8f, frame);
        }

        // The head tube is already in the list with a width of 1.8. It is painted again at 3,
        // after the tubes that join it, to cover their ends.
        p.Line(headTop, headBottom, 3, frame);
        p.Line(seat + V(0.6f, -0.8f), headTop + V(0, -0.8f), 0.5f, Color.White.WithAlpha(0.45f));
        p.Line(bracket + V(-0.5f, -1), headBottom + V(-0.8f, -1), 0.5f, Color.White.WithAlpha(0.45f));
        p.Line(V(88, 58), V(90, 53), 3, H("#2E8B57"));

        // Seat post and saddle, stem and the dropped handlebar.
        p.Line(seat, V(69.5f, 31), 1.2f, H("#B8C4CF"));
        p.Poly(H("#1F2329"), V(60, 30), V(75, 29.2f), V(77, 31), V(62.5f, 32.2f));
        p.Line(headTop, V(110, 34), 1.4f, H("#2B2F36"));
        p.Line(V(109, 34), V(114, 34), 1.4f, H("#1F2329"));
        p.Line(V(114, 34), V(117.5f, 38), 1.5f, H("#1F2329"));
        p.Line(V(117.5f, 38), V(116.5f, 42.5f), 1.5f, H("#1F2329"));
        p.Line(V(116.5f, 42.5f), V(112, 43.5f), 1.5f, H("#1F2329"));
        p.Round(112.5f, 32.2f, 3, 3.4f, 1, H("#2B2F36"));

        // The crank is measured from the bracket and painted last, so it lies over the frame and
        // the chainring and moves along if the bracket is moved.
        p.Line(bracket, bracket + V(5.5f, 6.5f), 1.4f, H("#2B2F36"));
        p.Round(bracket.X + 3, bracket.Y + 6, 5, 1.5f, 0.6f, H("#1F2329"));
        p.Dot(bracket, 1.2f, H("#2B2F36"));
    }

    /// <summary>A big two-storey house with a garage, a lawn, hedges and a garden path.</summary>
    private static void DrawHouse(Pen p)
    {
        p.Gradient(0, 0, 160, 72, H("#86C6EE"), H("#E6F5FB"));
        Sun(p, 142, 14, 6, H("#FFE27A"));
        Cloud(p, 34, 12, 0.7f, Color.White);
        Tree(p, 8, 60, 7, H("#4F9A56"));
        Tree(p, 146, 58, 8, H("#4F9A56"));
        Tree(p, 132, 66, 5, H("#5DA862"));
        p.Gradient(0, 72, 160, 28, H("#7CC36A"), H("#5AA84E"));

        // Garage wing, chimney, roof, walls.
        p.Box(15, 52, 28, 26, H("#E8DFD0"));
        p.Poly(H("#6A3328"), V(12, 53), V(45, 53), V(41, 45), V(16, 45));
        p.Round(19, 59, 20, 19, 0.6f, H("#CFC6B8"));
        for (var y = 62.5f; y < 78; y += 3.2f)
        {
            p.Line(19, y, 39, y, 0.4f, H("#B3A998"));
        }

        p.Box(101, 11, 7, 13, H("#8A4A3A"));
        p.Box(100, 10, 9, 2, H("#6A3328"));
        p.Box(40, 34, 82, 44, H("#F4EDE1"));
        p.Box(111, 34, 11, 44, H("#E6DCCB"));
        p.Poly(H("#7A3B2E"), V(35, 36), V(127, 36), V(114, 19), V(48, 19));
        // This strip has the same lower edge as the roof and follows its slope for 2 units, so it
        // reads as the eaves.
        p.Poly(H("#8E4A3A"), V(35, 36), V(127, 36), V(125.5f, 34), V(36.5f, 34));
        p.Box(40, 56, 82, 1.2f, H("#DCCFBD"));

        foreach (var x in new[] { 46f, 75f, 104f })
        {
            Window(p, x, 40, 12, 11);
        }

        Window(p, 45, 61, 14, 12);
        Window(p, 102, 61, 14, 12);
        p.Poly(H("#6A3328"), V(70, 60), V(92, 60), V(89, 56.5f), V(73, 56.5f));
        p.Round(75, 61, 12, 17, 0.8f, H("#2F4A6A"));
        p.Box(80.7f, 61, 0.6f, 17, H("#243A55"));
        p.Dot(79, 70, 0.6f, H("#FFD700"));
        p.Dot(83, 70, 0.6f, H("#FFD700"));
        p.Box(72, 78, 18, 2, H("#CFC6B8"));

        // Driveway, path, hedges and flowers in front.
        p.Poly(H("#CFCFCF"), V(19, 78), V(39, 78), V(36, 100), V(4, 100));
        p.Poly(H("#E3D6C0"), V(76, 80), V(86, 80), V(98, 100), V(64, 100));
        p.Round(42, 73, 31, 7, 3.5f, H("#4F9A46"));
        p.Round(89, 73, 33, 7, 3.5f, H("#4F9A46"));
        for (var i = 0; i < 18; i++)
        {
            // The first nine flowers go along the left hedge, from 44 to 70.4, and the other nine
            // along the right one, from 91 to 118.2. Subtracting 9 restarts the count, so the door
            // between the hedges stays free.
            var x = i < 9 ? 44 + (i * 3.3f) : 91 + ((i - 9) * 3.4f);
            var color = (i % 3) switch { 0 => H("#F27C9A"), 1 => H("#FFE27A"), _ => Color.White };
            p.Dot(x, 74.5f + (Noise(26, i) * 2), 0.8f, color);
        }

        for (var x = 104f; x < 162; x += 4)
        {
            // The loop goes on past the frame's edge on purpose to leave no gap there. The last
            // picket stands at 160, outside the frame, and is cut away by the clip.
            p.Box(x, 88, 2, 9, Color.White);
            p.Tri(V(x, 88), V(x + 2, 88), V(x + 1, 86.5f), Color.White);
        }

        p.Box(102, 90, 58, 1.2f, Color.White);
        p.Box(102, 94, 58, 1.2f, Color.White);
    }

    /// <summary>A road winding in hairpins up a green slope towards snowy peaks, a small car on its way.</summary>
    private static void DrawMountain(Pen p)
    {
        p.Gradient(0, 0, 160, 64, H("#6EB3E6"), H("#DCEFF8"));
        // Peak puts the foot of each mountain at height 64, where the sky ends. The green ovals
        // after it rise above that line and hide the feet.
        Peak(p, 38, 14, 50, H("#8FA7C2"));
        Peak(p, 112, 8, 54, H("#7D97B5"));
        Peak(p, 152, 28, 32, H("#8FA7C2"));
        Cloud(p, 74, 30, 0.6f, H("#F2F9FD"));
        p.Oval(30, 118, 120, 64, H("#6DAE62"));
        p.Oval(150, 122, 100, 64, H("#5E9E58"));
        p.Oval(96, 112, 70, 52, H("#64A65C"));
        p.Oval(80, 130, 120, 50, H("#54934F"));

        // Hairpins from the viewer up to the pass; the road narrows with distance.
        (float X, float Y, float W)[] road = [(60, 104, 15), (100, 90, 11), (112, 82, 9), (92, 75, 7.5f), (64, 70, 6.2f), (80, 64.5f, 5), (100, 60.5f, 4)];
        // The whole road is painted twice, first as a wider light verge, then as asphalt. With
        // both colours in one pass, the verge of each new segment would cut across the asphalt of
        // the one before at every bend.
        for (var pass = 0; pass < 2; pass++)
        {
            var color = pass == 0 ? H("#D8D2C4") : H("#5A606A");
            // The extra 1.6 is added to the full width, so 0.8 of the verge shows on each side.
            // The discs halve it with the width, as they need a radius.
            var extra = pass == 0 ? 1.6f : 0;
            for (var i = 0; i < road.Length; i++)
            {
                var (x, y, w) = road[i];
                // A disc as wide as the road at each bend rounds the corner, where two straight
                // lines would leave a notch on the outer side.
                p.Dot(x, y, (w + extra) / 2, color);
                if (i > 0)
                {
                    var (px, py, pw) = road[i - 1];
                    // A line has one thickness, so a segment takes the mean of its two ends: the
                    // first is (11 + 15) / 2 = 13 wide. The road thus narrows in steps, bend by
                    // bend.
                    p.Line(px, py, x, y, ((w + pw) / 2) + extra, color);
                }
            }
        }

        for (var i = 1; i < road.Length; i++)
        {
            var (x0, y0, _) = road[i - 1];
            var (x1, y1, _) = road[i];
            for (var t = 0.15f; t < 0.9f; t += 0.25f)
            {
                // Each dash covers 0.11 of its segment, and the next one starts 0.25 further
                // along. As these are shares and not lengths, short far segments get short dashes.
                // The thickness shrinks too, from 0.79 where the road is 11 wide to 0.51 where it
                // is 4.
                p.Line(x0 + ((x1 - x0) * t), y0 + ((y1 - y0) * t), x0 + ((x1 - x0) * (t + 0.11f)), y0 + ((y1 - y0) * (t + 0.11f)), 0.35f + (road[i].W * 0.04f), H("#F4F1E6"));
            }
        }

        foreach (var (x, y) in new[] { (117f, 82.5f), (118f, 79.5f), (116f, 85.5f), (58f, 70f), (58.5f, 72.5f), (104f, 60f) })
        {
            p.Dot(x, y, 0.5f, Color.White);
        }

        p.Round(94.5f, 72.4f, 5, 2.6f, 1, H("#D7263D"));
        p.Round(95.5f, 71.2f, 3, 1.6f, 0.6f, H("#BFE3F5"));

        foreach (var (x, y, h) in new[] { (10f, 84f, 14f), (20f, 88f, 11f), (140f, 80f, 14f), (150f, 86f, 16f), (128f, 92f, 10f), (36f, 72f, 8f), (124f, 68f, 7f) })
        {
            Pine(p, x, y, h, H("#2F6B3E"));
        }
    }

    /// <summary>A sandy island with two palms in a turquoise sea under the tropical sun.</summary>
    private static void DrawIsland(Pen p)
    {
        p.Gradient(0, 0, 160, 58, H("#4FB4E8"), H("#DDF3FA"));
        Sun(p, 126, 18, 8, H("#FFE89A"));
        Cloud(p, 38, 16, 0.8f, Color.White);
        p.Gradient(0, 56, 160, 44, H("#3CC4D8"), H("#0E7FA8"));
        p.Box(0, 56, 160, 0.8f, H("#B6EEF5"));
        for (var i = 0; i < 7; i++)
        {
            p.Line(118 - (i * 1.4f), 59 + (i * 2.6f), 134 + (i * 1.4f), 59 + (i * 2.6f), 0.6f, Color.White.WithAlpha(0.55f - (i * 0.06f)));
        }

        p.Tri(V(20, 56.5f), V(24, 48), V(27, 56.5f), Color.White);
        p.Box(18, 56.5f, 10, 1.2f, H("#8A5A34"));

        // Three flat ovals inside one another make the shallow water, the wet sand and the dry
        // sand. Each has to be smaller than the one before it, or that ring disappears.
        p.Oval(74, 77, 58, 13, H("#8EE6E2").WithAlpha(0.7f));
        p.Oval(74, 76, 46, 9, H("#F2DDA4"));
        p.Oval(72, 74, 40, 6.5f, H("#F8E8BA"));
        for (var i = 0; i < 6; i++)
        {
            var x = 30 + (i * 18);
            p.Oval(x, 88 + (Noise(27, i) * 6), 5, 0.5f, Color.White.WithAlpha(0.5f));
        }

        p.Oval(96, 72.5f, 6, 2, H("#3E8A4E"));
        // The two palms lean towards each other: their crowns end at (71, 43) and (75, 52). The
        // different heights keep the fronds from falling into one clump.
        Palm(p, 62, 75, 9, 32);
        Palm(p, 82, 76, -7, 24);
        p.Oval(104, 75, 4, 1.2f, H("#E8C98A"));

        Gull(p, 100, 30, 2.4f);
        Gull(p, 108, 34, 1.8f);
    }

    /// <summary>A game controller in front of a television showing a hockey game.</summary>
    private static void DrawVideogame(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#141B2E"), H("#0B101C"));
        p.Glow(80, 38, 80, H("#5C9CF0"), 0.04f);
        p.Round(20, 4, 120, 70, 2.5f, H("#05070C"));
        p.Box(23, 7, 114, 63, H("#1B2B48"));
        p.Clip(23, 7, 114, 63);

        // On the screen: the stands, the rink with its lines, two teams and the score.
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 40; i++)
            {
                var x = 24 + (i * 3) + (row % 2 * 1.5f);
                // The index row × 40 + i is different for each spectator, so the three rows get
                // different colours. The last ones in a row stand beyond the screen's edge at 137
                // and are cut by the clip.
                p.Dot(x, 14 + (row * 3), 1, Pick([H("#3A5A8A"), H("#8A5A6A"), H("#C9A042"), H("#4A6A5A")], 28, (row * 40) + i));
            }
        }

        p.Round(31, 23, 98, 45, 14, H("#C9D6E2"));
        p.Round(32, 24, 96, 43, 13, H("#EEF4F8"));
        p.Box(79.4f, 24, 1.2f, 43, H("#D7263D"));
        p.Box(63, 24, 1.1f, 43, H("#1F5AA6"));
        p.Box(96, 24, 1.1f, 43, H("#1F5AA6"));
        p.Box(38, 27, 0.5f, 37, H("#D7263D"));
        p.Box(121.5f, 27, 0.5f, 37, H("#D7263D"));
        p.Ring(80, 45.5f, 6, 0.5f, H("#1F5AA6"));
        foreach (var (x, y) in new[] { (48f, 35f), (48f, 56f), (112f, 35f), (112f, 56f) })
        {
            p.Ring(x, y, 4.5f, 0.45f, H("#D7263D"));
            p.Dot(x, y, 0.7f, H("#D7263D"));
        }

        p.Round(35.5f, 43, 2.5f, 5, 0.5f, H("#D7263D"));
        p.Round(122, 43, 2.5f, 5, 0.5f, H("#D7263D"));
        // The flag chooses the team's colour, orange for true and blue for false. The players at x
        // = 42 and 118 stand in front of the two goals, so they have to move with them.
        foreach (var (x, y, home) in new[] { (58f, 40f, true), (70f, 52f, true), (86f, 37f, true), (42f, 45.5f, true), (97f, 50f, false), (107f, 40f, false), (90f, 58f, false), (118f, 45.5f, false) })
        {
            p.Dot(x, y + 0.6f, 2.6f, Color.Black.WithAlpha(0.15f));
            p.Dot(x, y, 2.6f, Color.White);
            p.Dot(x, y, 2, home ? H("#FFA500") : H("#1F5AA6"));
        }

        p.Dot(84, 44, 0.8f, H("#101418"));
        p.Round(64, 8.5f, 32, 7, 1.5f, H("#0F1B2D"));
        p.Round(64, 8.5f, 3, 7, 1, H("#FFA500"));
        p.Round(93, 8.5f, 3, 7, 1, H("#1F5AA6"));
        // The text is centred by its measured width, so another score stays in the middle of its
        // plate. The spacing of 0 keeps the letters at their own widths.
        p.CenteredText("2 : 1", 80, 9.3f, 5, FontStyle.Bold, H("#F4F8FB"), 0);
        p.Poly(Color.White.WithAlpha(0.05f), V(23, 7), V(70, 7), V(40, 70), V(23, 70));
        // From here on shapes may leave the screen again. The television's foot and the controller
        // lie below or across its edge and would be cut without this call.
        p.Unclip();
        p.Box(72, 74, 16, 4, H("#05070C"));
        p.Gradient(0, 78, 160, 22, H("#232A38"), H("#151A25"));
        p.Box(0, 78, 160, 0.8f, H("#2F3849"));

        // The controller, drawn larger and nearer than the screen: body and grips, d-pad, four coloured buttons and two sticks.
        var pad = p.Zoom(80, 96, 1.3f);
        // This pen enlarges by 1.3 round the point (80, 96). The body's top at 77 so lands at 96 −
        // 19 × 1.3 = 71.3, in front of the television's lower edge. Controller parts have to use
        // pad, as p would put them at the smaller size.
        pad.Oval(80, 97, 32, 2.4f, Color.Black.WithAlpha(0.35f));
        pad.Oval(61, 89.5f, 9.5f, 9, H("#2B3140"));
        pad.Oval(99, 89.5f, 9.5f, 9, H("#2B3140"));
        pad.Round(52, 77, 56, 15, 7.5f, H("#353C4D"));
        pad.Round(57, 78, 46, 2.6f, 1.3f, Color.White.WithAlpha(0.08f));
        pad.Box(58.3f, 82.6f, 8, 2.6f, H("#1B1F28"));
        pad.Box(61, 79.9f, 2.6f, 8, H("#1B1F28"));
        pad.Dot(98, 80.2f, 1.6f, H("#3CB371"));
        pad.Dot(101.3f, 83.5f, 1.6f, H("#D7263D"));
        pad.Dot(94.7f, 83.5f, 1.6f, H("#1F5AA6"));
        pad.Dot(98, 86.8f, 1.6f, H("#FFD23F"));
        foreach (var x in new[] { 72f, 88f })
        {
            pad.Dot(x, 89, 4, H("#1B1F28"));
            pad.Dot(x, 89, 3, H("#2B3140"));
            pad.Dot(x - 0.8f, 88.2f, 1, Color.White.WithAlpha(0.12f));
        }

        pad.Round(76, 80, 8, 1.3f, 0.6f, H("#FFA500"));
        pad.Round(74, 83.5f, 3, 1.2f, 0.6f, H("#4A5566"));
        pad.Round(83, 83.5f, 3, 1.2f, 0.6f, H("#4A5566"));
    }

    /// <summary>The debut: two crossed wooden sticks over a puck on the ice, a spotlight from above.</summary>
    private static void DrawSticks(Pen p)
    {
        p.Gradient(0, 0, 160, 62, H("#0F1B2D"), H("#1F3A5C"));
        for (var i = 0; i < 40; i++)
        {
            p.Dot(Noise(30, i) * 160, 4 + (Noise(31, i) * 34), 1 + (Noise(32, i) * 2), Pick([H("#3A5A8A"), H("#6A4A5A"), H("#C9A042"), H("#2F4A6A")], 33, i).WithAlpha(0.5f));
        }

        p.Box(0, 44, 160, 14, H("#9DB4C6").WithAlpha(0.12f));
        p.Box(0, 56, 160, 9, H("#F4F8FB"));
        p.Box(0, 63, 160, 2.5f, H("#1F5AA6"));
        p.Gradient(0, 65.5f, 160, 34.5f, H("#D6E4EE"), H("#F4F8FB"));
        p.Box(0, 78, 160, 1.2f, H("#D7263D").WithAlpha(0.5f));
        p.Poly(Color.White.WithAlpha(0.07f), V(66, 0), V(94, 0), V(136, 100), V(24, 100));
        p.Oval(80, 88, 48, 8, Color.White.WithAlpha(0.5f));

        // The two calls mirror each other about x = 80: 114 and 46 at the top, 60 and 100 at the
        // heel, with the side reversed to turn each blade outwards. The second stick lies over the
        // first where they cross.
        Stick(p, V(114, 6), V(60, 76), -1);
        Stick(p, V(46, 6), V(100, 76), 1);

        // The puck: a shadow, the rim, the top face and its edge.
        p.Oval(81, 91.5f, 14, 3, Color.Black.WithAlpha(0.25f));
        // The puck is a cylinder made of flat shapes: the lower oval at 89, a box from 85 to 89
        // joining the two, and the top face at 85. All are 24 wide, so the sides run straight into
        // the curves.
        p.Oval(80, 89, 12, 4, H("#0B0D10"));
        p.Box(68, 85, 24, 4, H("#14171C"));
        p.Oval(80, 85, 12, 4, H("#2A2F38"));
        p.Oval(80, 85, 10, 3.1f, H("#22262E"));
        p.Line(71, 86.5f, 77, 88, 0.5f, Color.White.WithAlpha(0.2f));
        Sparkle(p, 132, 40, 3.5f, Color.White);
        Sparkle(p, 28, 46, 2.6f, Color.White);
        Sparkle(p, 100, 26, 2.2f, H("#FFD700"));
    }

    /// <summary>A gold medal on a ribbon with a star and a laurel, on dark velvet with soft rays.</summary>
    private static void DrawAward(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#1B2E49"), H("#0F1B2D"));
        for (var i = 0; i < 18; i++)
        {
            // Eighteen rays of 10 degrees with gaps of 10 go round the full circle. The radius of
            // 110 is longer than the 102.4 from the centre to the farthest corner, so the rays do
            // not end inside the frame.
            p.Sector(80, 64, 110, i * 20, (i * 20) + 10, Color.White.WithAlpha(0.03f));
        }

        p.Glow(80, 64, 40, H("#FFD700"), 0.05f);

        // Two ribbon straps crossing down to the clasp.
        p.Poly(H("#1F5AA6"), V(100, -2), V(86, -2), V(74, 44), V(84, 46));
        p.Poly(H("#D7263D"), V(60, -2), V(74, -2), V(86, 44), V(76, 46));
        p.Poly(Color.White, V(65.5f, -2), V(68.5f, -2), V(81.8f, 45), V(79.2f, 45.5f));
        p.Poly(H("#B01E31"), V(60, -2), V(62.5f, -2), V(78.5f, 45.6f), V(76, 46));
        p.Round(73, 42, 14, 6, 2, H("#C9A042"));
        p.Round(74.5f, 43, 11, 2, 1, H("#F2D27A"));

        // The laurel round the lower half of the medal.
        // The leaves lie along the arc, pointing up each side and tilted a little outwards.
        for (var i = 0; i < 7; i++)
        {
            // Seven places on an arc, from 82 degrees, almost at the bottom, up to 10 degrees,
            // almost level with the centre. Only the right side is worked out here, and the sign
            // in the loop below mirrors it.
            var angle = 82 - (i * 12f);
            var radians = angle * MathF.PI / 180;
            foreach (var side in new[] { -1f, 1f })
            {
                var x = 80 + (side * MathF.Cos(radians) * 24.5f);
                var y = 68 + (MathF.Sin(radians) * 24.5f);
                // On the right, angle − 90 is the direction along the circle going up, and 28
                // tilts the leaf outwards. The left side is the mirror image, 180 minus that
                // value. For the lowest leaf, at 82, this gives 20 and 160.
                var along = side > 0 ? angle - 90 + 28 : 270 - angle - 28;
                p.Leaf(x, y, 7, 2.4f, along, i % 2 == 0 ? H("#C9A042") : H("#E0B84A"));
            }
        }

        // The medal covers the inner parts of the laurel, whose leaves start at 24.5 from its
        // centre, outside its radius of 22. The shadow is the same disc moved by (1, 1.5), so it
        // shows only at the lower right.
        p.Dot(81, 69.5f, 22, Color.Black.WithAlpha(0.3f));
        p.Dot(80, 68, 22, H("#B8860B"));
        p.Dot(80, 68, 20, H("#E6B422"));
        p.Dot(80, 68, 17, H("#FFD23F"));
        p.Ring(80, 68, 17, 0.8f, H("#B8860B"));
        // The darker star is moved by (0.8, 1) and painted first, so a thin edge of it remains
        // visible and the light star looks raised.
        Star(p, 80.8f, 69, 11, 4.6f, H("#C99A12"));
        Star(p, 80, 68, 11, 4.6f, H("#FFF1A8"));
        p.Leaf(66.5f, 63, 11, 3, -62, Color.White.WithAlpha(0.35f));
        Sparkle(p, 58, 56, 3, Color.White);
        Sparkle(p, 104, 50, 2.4f, H("#FFF1A8"));
        Sparkle(p, 106, 86, 2, Color.White);
    }

    /// <summary>A big silver cup on a black base under a spotlight, confetti falling.</summary>
    private static void DrawCup(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#0F1B2D"), H("#23395A"));
        p.Poly(Color.White.WithAlpha(0.06f), V(62, 0), V(98, 0), V(126, 100), V(34, 100));
        p.Oval(80, 92, 50, 7, Color.White.WithAlpha(0.07f));
        Color[] confetti = [H("#FFD700"), H("#FFA500"), Color.White, H("#D7263D"), H("#5C9CF0")];
        for (var i = 0; i < 60; i++)
        {
            // Chip takes half lengths and an angle in radians, unlike Leaf and Oval, which take
            // degrees. A range up to pi is enough, because a rectangle looks the same after half a
            // turn.
            p.Chip(Noise(40, i) * 160, Noise(41, i) * 100, 1.2f, 0.5f, Noise(42, i) * MathF.PI, Pick(confetti, 43, i).WithAlpha(0.85f));
        }

        // Base and stem.
        p.Oval(80, 90, 28, 2.5f, Color.Black.WithAlpha(0.4f));
        p.Round(58, 78, 44, 11, 1.5f, H("#1B1F26"));
        p.Box(58, 78, 44, 1.2f, H("#3A414C"));
        p.Round(71, 81.5f, 18, 4.5f, 0.8f, H("#C9A042"));
        p.Round(63, 73, 34, 5.5f, 1.5f, H("#B8C4CF"));
        p.Box(63, 73, 34, 1.2f, H("#E8EDF2"));
        p.Poly(H("#C9D1D9"), V(74, 73.5f), V(86, 73.5f), V(83, 60), V(77, 60));
        p.Box(77.5f, 61, 1.6f, 12, Color.White.WithAlpha(0.5f));
        p.Oval(80, 60, 7, 2.6f, H("#E8EDF2"));

        // Handles behind the bowl, the bowl with its shading, the engraved band and the rim.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 80 + (side * 27);
            // Shows only the outer half of each ring. On the left the clip runs from 40 to 53 and
            // on the right from 107 on, where 53 and 107 are the sides of the bowl. The inner
            // halves would otherwise show above the bowl's rim.
            p.Clip(side < 0 ? 40 : x, 20, side < 0 ? x - 40 : 40, 40);
            p.Ring(x, 36, 9, 3, H("#AEB9C4"));
            p.Ring(x, 36, 9, 1, H("#E8EDF2"));
            p.Unclip();
        }

        // Angles from 0 to 180 give the lower half of the oval, since y grows downwards. The bowl
        // thus has a flat top at 26, hidden later by the rim, and its lowest point at 59, just
        // above the stem's collar.
        p.Oval(80, 26, 27, 33, H("#C9D1D9"), 0, 180);
        p.Clip(92, 26, 20, 40);
        // Paints the very same bowl again in a darker colour while the clip lets only the right
        // part through, so the shade follows the curve. The band below is made the same way. If
        // the bowl's shape changes, all three calls have to change.
        p.Oval(80, 26, 27, 33, H("#A7B3BF"), 0, 180);
        p.Unclip();
        p.Clip(53, 36, 54, 4.5f);
        p.Oval(80, 26, 27, 33, H("#9AA6B2"), 0, 180);
        p.Unclip();
        p.Oval(66, 40, 3.2f, 11, Color.White.WithAlpha(0.55f));
        p.Oval(64.5f, 28, 1.6f, 3, Color.White.WithAlpha(0.7f));
        Star(p, 80, 49, 5, 2.1f, H("#8A96A3"));
        // The rim is painted after the bowl and has its width, 27, on its flat upper edge. The
        // darker ovals inside it make the opening look hollow.
        p.Oval(80, 26, 27, 4, H("#E8EDF2"));
        p.Oval(80, 26, 24, 2.8f, H("#6F7B88"));
        p.Oval(80, 27, 20, 1.6f, H("#8A96A3"));
        Sparkle(p, 57, 26, 3, Color.White);
        Sparkle(p, 100, 44, 2.4f, Color.White);
        Sparkle(p, 86, 74.5f, 1.6f, Color.White);
    }

    /// <summary>The banner of our sister game: a castle on a shield by a mountain lake; the menu writes the name under it.</summary>
    private static void DrawTarnwick(Pen p)
    {
        p.Gradient(0, 0, 160, 100, H("#0E2A3A"), H("#1B4A5E"));
        for (var i = 0; i < 12; i++)
        {
            p.Sector(80, 36, 120, (i * 30) + 5, (i * 30) + 20, Color.White.WithAlpha(0.025f));
        }

        p.Tri(V(-10, 100), V(22, 70), V(56, 100), H("#12364A"));
        p.Tri(V(104, 100), V(140, 66), V(176, 100), H("#12364A"));
        Stars(p, 50, 30, 60);
        var gold = H("#E2BE62");
        p.Frame(4, 4, 152, 92, 3, 0.5f, gold.WithAlpha(0.6f));

        // The shield: a gold border round a blue field.
        Vector2[] outer = [V(60, 9), V(100, 9), V(100, 33), V(95.5f, 46), V(80, 57), V(64.5f, 46), V(60, 33)];
        Vector2[] inner = [V(62.5f, 11.5f), V(97.5f, 11.5f), V(97.5f, 32.6f), V(93.4f, 44.6f), V(80, 54), V(66.6f, 44.6f), V(62.5f, 32.6f)];
        // Builds the shadow as a moved copy of the outline, which leaves outer itself unchanged
        // for the gold shape that comes next.
        p.Poly(Color.Black.WithAlpha(0.3f), [.. outer.Select(v => v + V(0.8f, 1.2f))]);
        p.Poly(gold, outer);
        p.Poly(H("#1B3A6B"), inner);
        // A lighter left half, cut along the middle at x = 80. Its other points are those of the
        // inner outline, so they must be kept equal to it.
        p.Poly(H("#24497F"), V(62.5f, 11.5f), V(80, 11.5f), V(80, 54), V(66.6f, 44.6f), V(62.5f, 32.6f));

        // The castle: two towers with pointed roofs round a keep with battlements, a gate and a flag.
        var stone = H("#E8EDF2");
        p.Box(67, 27, 7, 14, stone);
        p.Box(86, 27, 7, 14, stone);
        p.Tri(V(66, 27.2f), V(70.5f, 18), V(75, 27.2f), gold);
        p.Tri(V(85, 27.2f), V(89.5f, 18), V(94, 27.2f), gold);
        p.Box(73, 23, 14, 18, H("#F4F8FB"));
        foreach (var x in new[] { 73f, 76.5f, 80f, 83.5f })
        {
            // The battlements reach from 21 to 23.2 and so overlap the keep, which starts at 23,
            // by 0.2. That closes the seam which could show at some scales if the edges only met.
            p.Box(x, 21, 2.2f, 2.2f, H("#F4F8FB"));
        }

        p.Line(80, 21, 80, 14, 0.5f, stone);
        p.Tri(V(80.2f, 14), V(80.2f, 17), V(84.5f, 15.5f), H("#D7263D"));
        p.Round(77.5f, 32, 5, 9, 2.5f, H("#1B3A6B"));
        p.Box(69.5f, 30, 2, 3, H("#1B3A6B"));
        p.Box(88.5f, 30, 2, 3, H("#1B3A6B"));
        p.Box(79, 26, 2, 3, H("#1B3A6B"));
        p.Box(64, 41, 32, 0.8f, stone);

        // The lake under the castle.
        p.Box(68, 44, 24, 0.9f, H("#8FB8E0"));
        p.Box(71, 47, 18, 0.9f, H("#8FB8E0"));
        p.Box(75, 50, 10, 0.9f, H("#8FB8E0"));

        // And the real lake along the bottom, rippling only at the shores where no words go over it.
        p.Gradient(0, 88, 160, 12, H("#0E2A3A").WithAlpha(0), H("#08202C"));
        foreach (var x in new[] { 10f, 22f, 128f, 142f })
        {
            // The remainder varies the height a little without a second list: 10, 22 and 142 leave
            // 1 and lie at 94, while 128 leaves 2 and lies at 95. The lines end at 30 on the left
            // and start again at 128, which keeps the middle free.
            p.Line(x, 93 + (x % 3), x + 8, 93 + (x % 3), 0.4f, H("#8FB8E0").WithAlpha(0.35f));
        }
    }

    /// <summary>A field of small stars in the sky above a height, with a few brighter ones that twinkle.</summary>
    private static void Stars(Pen p, int seed, int count, float bottom)
    {
        // One call uses six seeds in a row, from seed to seed + 5: place, size and brightness of
        // the small stars, then the place of the bright ones. With seed 50 these are 50 to 55.
        // Seeds shared with other details of a picture make both follow the same numbers.
        for (var i = 0; i < count; i++)
        {
            var x = Noise(seed, i) * 160;
            var y = Noise(seed + 1, i) * bottom;
            p.Dot(x, y, 0.25f + (Noise(seed + 2, i) * 0.4f), Color.White.WithAlpha(0.45f + (Noise(seed + 3, i) * 0.5f)));
        }

        for (var i = 0; i < 5; i++)
        {
            // The five glints use a smaller area, 150 wide and 0.8 of the height, which keeps them
            // away from the right edge and off the horizon.
            Sparkle(p, Noise(seed + 4, i) * 150, Noise(seed + 5, i) * bottom * 0.8f, 1.6f, Color.White.WithAlpha(0.85f));
        }
    }

    /// <summary>A four-pointed glint.</summary>
    private static void Sparkle(Pen p, float x, float y, float size, Color color)
    {
        // A four-pointed star is not convex, so it is made of two thin diamonds, one lying and one
        // standing. They cross in the middle, where a colour that is not opaque covers twice and
        // looks brighter.
        var thin = size * 0.22f;
        p.Poly(color, V(x - size, y), V(x, y - thin), V(x + size, y), V(x, y + thin));
        p.Poly(color, V(x, y - size), V(x + thin, y), V(x, y + size), V(x - thin, y));
    }

    /// <summary>A five-pointed star: five points round a pentagon (the star itself is not convex).</summary>
    private static void Star(Pen p, float x, float y, float outer, float inner, Color color)
    {
        // The inner corners are worked out first, because each is used by the pentagon and by two
        // of the points. They lie 36 degrees off the outer tips, starting at -54 degrees.
        Span<Vector2> middle = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var angle = (-90 + 36 + (i * 72)) * MathF.PI / 180;
            middle[i] = V(x + (MathF.Cos(angle) * inner), y + (MathF.Sin(angle) * inner));
        }

        p.Poly(color, middle);
        for (var i = 0; i < 5; i++)
        {
            var angle = (-90 + (i * 72)) * MathF.PI / 180;
            // Tip i stands between inner corners i − 1 and i, and (i + 4) % 5 is i − 1 without
            // going below zero. For the top tip, i = 0, this gives corners 4 and 0, at 234 and -54
            // degrees, one on each side of straight up.
            p.Tri(V(x + (MathF.Cos(angle) * outer), y + (MathF.Sin(angle) * outer)), middle[(i + 4) % 5], middle[i], color);
        }
    }

    private static void Sun(Pen p, float x, float y, float radius, Color color)
    {
        // The glow goes first and reaches 2.4 radii out, so the sun's place should leave room for
        // it. The lighter disc at 0.8 of the radius leaves the plain colour as a rim.
        p.Glow(x, y, radius * 2.4f, color, 0.1f);
        p.Dot(x, y, radius, color);
        p.Dot(x, y, radius * 0.8f, color.Lighten(0.3f));
    }

    /// <summary>A puffy cloud of overlapping discs on a flat base.</summary>
    private static void Cloud(Pen p, float x, float y, float scale, Color color)
    {
        // Here y is the top of the flat base, not the middle of the cloud. The base ends at y + 7
        // × scale and none of the three discs reaches lower, which keeps the underside straight,
        // while the tallest rises to y − 10 × scale.
        p.Round(x - (14 * scale), y, 28 * scale, 7 * scale, 3.5f * scale, color);
        p.Dot(x - (7 * scale), y + (1 * scale), 6 * scale, color);
        p.Dot(x + (1 * scale), y - (2 * scale), 8 * scale, color);
        p.Dot(x + (9 * scale), y + (2 * scale), 5 * scale, color);
    }

    /// <summary>A fir tree: three stacked triangles on a short trunk, its base at the point given.</summary>
    private static void Pine(Pen p, float x, float baseY, float height, Color color)
    {
        var w = height * 0.42f;
        // The trunk is 0.15 of the height and the lowest branches start at 0.12, so the two
        // overlap and no gap shows between them.
        p.Box(x - (w * 0.08f), baseY - (height * 0.15f), w * 0.16f, height * 0.15f, H("#3A2A1E"));
        for (var i = 0; i < 3; i++)
        {
            // Each tier starts 0.24 of the height above the last but is 0.42 tall, so they
            // overlap, and each is a quarter of w narrower. In shares of the height they reach
            // from 0.12 to 0.54, 0.36 to 0.78 and 0.60 to 1.02, so the tip ends slightly above the
            // given height.
            var bottom = baseY - (height * (0.12f + (i * 0.24f)));
            var top = bottom - (height * 0.42f);
            var half = w * (1 - (i * 0.25f));
            p.Tri(V(x - half, bottom), V(x, top), V(x + half, bottom), color);
        }
    }

    /// <summary>A round leafy tree, its trunk standing on the point given.</summary>
    private static void Tree(Pen p, float x, float baseY, float size, Color color)
    {
        // The size is the radius of the main disc, not the tree's height, which is three times
        // that. The trunk's top, at 1.2 sizes, lies inside the crown, whose lowest point is at 1
        // size.
        p.Box(x - (size * 0.15f), baseY - (size * 1.2f), size * 0.3f, size * 1.2f, H("#6B4A30"));
        p.Dot(x, baseY - (size * 2), size, color);
        p.Dot(x - (size * 0.7f), baseY - (size * 1.5f), size * 0.75f, color.Lighten(-0.08f));
        p.Dot(x + (size * 0.7f), baseY - (size * 1.6f), size * 0.7f, color.Lighten(-0.05f));
        p.Dot(x - (size * 0.3f), baseY - (size * 2.4f), size * 0.45f, color.Lighten(0.15f));
    }

    private static void Wheel(Pen p, float x, float y, float radius)
    {
        // Three discs on one centre, so the shares of the radius set the widths of tyre, rim and
        // hub, and the order from large to small keeps all three visible.
        p.Dot(x, y, radius, H("#1F2329"));
        p.Dot(x, y, radius * 0.55f, H("#C9D1D9"));
        p.Dot(x, y, radius * 0.2f, H("#6B7480"));
    }

    private static void Gull(Pen p, float x, float y, float size)
    {
        // The point given is the bird's body, where the two wings meet. The wing tips lie 0.4 of
        // the size above it.
        p.Line(x - size, y - (size * 0.4f), x, y, size * 0.22f, H("#2B3A4A"));
        p.Line(x, y, x + size, y - (size * 0.4f), size * 0.22f, H("#2B3A4A"));
    }

    private static void Window(Pen p, float x, float y, float w, float h)
    {
        // The rectangle given is the glass alone. The frame adds 0.8 on each side, and the sill
        // reaches 1.2 out at both sides and 1.6 below, so neighbouring shapes need that much more
        // room.
        p.Round(x - 0.8f, y - 0.8f, w + 1.6f, h + 1.6f, 0.6f, Color.White);
        p.Gradient(x, y, w, h, H("#8CC2E6"), H("#D8EEF8"));
        p.Line(x + (w * 0.2f), y + (h * 0.8f), x + (w * 0.55f), y + (h * 0.2f), 0.5f, Color.White.WithAlpha(0.6f));
        p.Box(x + (w / 2) - 0.4f, y, 0.8f, h, Color.White);
        p.Box(x, y + (h / 2) - 0.4f, w, 0.8f, Color.White);
        p.Box(x - 1.2f, y + h + 0.6f, w + 2.4f, 1, H("#DCCFBD"));
    }

    /// <summary>A mountain with a snow cap whose lower edge drips down in three points.</summary>
    private static void Peak(Pen p, float x, float top, float half, Color color)
    {
        // The foot is fixed at this height for every mountain. The top must stay above it, because
        // a top of 64 would make the division below a division by zero.
        const float Bottom = 64;
        var slope = half / (Bottom - top);
        p.Tri(V(x - half, Bottom), V(x, top), V(x + half, Bottom), color);
        p.Tri(V(x, top), V(x + half, Bottom), V(x + (half * 0.2f), Bottom), color.Lighten(-0.1f));
        var snow = top + 10;
        // Half the mountain's width at the snow line, so the cap ends exactly on its slopes. With
        // top 14 and half 50 the slope is 50 / 50 = 1, and the cap is 10 wide on each side at
        // height 24.
        var edge = (snow - top) * slope;
        p.Tri(V(x - edge, snow), V(x, top), V(x + edge, snow), Color.White);
        // The three drips start 0.1 above the snow line to overlap the cap, so that no thin line
        // of rock shows between them. Their corners are shares of edge and grow with the width of
        // the peak.
        p.Tri(V(x - edge, snow - 0.1f), V(x - (edge * 0.4f), snow - 0.1f), V(x - (edge * 0.7f), snow + 3), Color.White);
        p.Tri(V(x - (edge * 0.3f), snow - 0.1f), V(x + (edge * 0.3f), snow - 0.1f), V(x, snow + 4), Color.White);
        p.Tri(V(x + (edge * 0.4f), snow - 0.1f), V(x + edge, snow - 0.1f), V(x + (edge * 0.7f), snow + 2.5f), Color.White);
    }

    /// <summary>A palm: a trunk bending as it rises, ringed bark, drooping fronds and coconuts.</summary>
    private static void Palm(Pen p, float x, float baseY, float lean, float height)
    {
        const int Segments = 8;
        var previous = V(x, baseY);
        for (var i = 1; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            // The height grows evenly with t and the lean with its square, so the trunk starts
            // upright and bends more and more. With lean 9 and height 32 the point half way up has
            // moved only 2.25 to the side, and the top the full 9.
            var point = V(x + (lean * t * t), baseY - (height * t));
            p.Line(previous, point, 3.2f - (t * 1.4f), H("#9A6A3E"));
            p.Line(point + V(-1.2f, 0), point + V(1.2f, 0), 0.35f, H("#6B4A2A"));
            previous = point;
        }

        var crown = previous;
        foreach (var angle in new[] { -170f, -135f, -100f, -60f, -20f, 15f, 160f })
        {
            var droop = angle > -90 ? 35 : -35;
            var radians = angle * MathF.PI / 180;
            // The second leaf starts 9 along the first, which is 10 long, so the two overlap by 1
            // and the frond does not break at the bend. The change of 35 degrees gives the bend,
            // as when a frond at -20 goes on at 15.
            var tip = crown + (V(MathF.Cos(radians), MathF.Sin(radians)) * 9);
            p.Leaf(crown.X, crown.Y, 10, 2.2f, angle, H("#2E9B4E"));
            p.Leaf(tip.X, tip.Y, 8, 1.8f, angle + droop, H("#23803F"));
        }

        // The coconuts are painted last so that they hang in front of the place where trunk and
        // fronds meet.
        p.Dot(crown + V(-1, 1.2f), 1.2f, H("#6B4226"));
        p.Dot(crown + V(1.1f, 1.4f), 1.2f, H("#5A3419"));
        p.Dot(crown + V(0, 2.4f), 1.1f, H("#6B4226"));
    }

    /// <summary>A hockey stick from the top of the shaft to the heel; the blade turns towards <paramref name="side"/>.</summary>
    private static void Stick(Pen p, Vector2 top, Vector2 heel, float side)
    {
        // The direction of the shaft, one unit long, used to lay the grip and its windings along
        // it. Top and heel must be different points, as a vector of length zero cannot be
        // normalised and gives NaN.
        var along = Vector2.Normalize(heel - top);
        p.Line(top, heel, 4.6f, H("#A86A34"));
        // The lighter wood is 1.3 narrower than the dark line under it, which leaves an edge of
        // 0.65 on both sides.
        p.Line(top, heel, 3.3f, H("#DDA466"));
        p.Line(top + V(side * -0.6f, 0), heel + V(side * -0.6f, 0), 0.7f, H("#F2C890"));
        p.Line(top, top + (along * 11), 5, H("#1B1F26"));
        p.Dot(top, 2.8f, H("#1B1F26"));
        for (var i = 1; i < 5; i++)
        {
            var at = top + (along * (i * 2.4f));
            // The windings stand at 2.4, 4.8, 7.2 and 9.6 from the top, all on the grip of 11.
            // Multiplying the slant by side mirrors them together with the stick.
            p.Line(at + V(-2.2f, 1.2f * side), at + V(2.2f, -1.2f * side), 0.3f, H("#3A414C"));
        }

        Vector2 Blade(float x, float y) => heel + V(side * x, y);
        // The corners are offsets from the heel, and side mirrors only their x, so 1 turns the
        // blade to the right and -1 to the left. It also multiplies the lengths, so another value
        // would stretch or shrink the blade. The first corners lie behind the heel to cover the
        // end of the shaft.
        p.Poly(H("#C98B4A"), Blade(-2.4f, -2.6f), Blade(20, -0.8f), Blade(22, 1.4f), Blade(20.5f, 3.6f), Blade(-1.5f, 3));
        p.Poly(H("#F4F8FB"), Blade(4, -2.1f), Blade(16, -1.1f), Blade(16, 3.3f), Blade(4, 3.1f));
        foreach (var x in new[] { 7f, 10f, 13f })
        {
            p.Line(Blade(x, -1.7f), Blade(x + 0.6f, 3.2f), 0.3f, H("#C9D6E2"));
        }
    }

    /// <summary>A repeatable value in [0, 1) for a seed and an index, to scatter stars, lights and confetti.</summary>
    private static float Noise(int seed, int index)
    {
        // Mixes seed and index into one number. The products go beyond the range of an int for
        // most inputs, and the code counts on their wrapping round, so it needs C#'s default
        // unchecked arithmetic and would throw in a checked build.
        var h = (uint)((seed * 374761393) + (index * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // Keeps the low 24 bits and divides by 2 to the power of 24. A float holds 24 bits
        // exactly, so the largest result is 16777215 / 16777216 and never rounds up to 1.
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>
    /// Takes one item by the same repeatable value: with five items, 0.85 gives 4.25 and so index
    /// 4. The remainder keeps the index inside the array whatever the rounding does. The array must
    /// not be empty, as the remainder by 0 throws.
    /// </summary>
    private static T Pick<T>(T[] items, int seed, int index) => items[(int)(Noise(seed, index) * items.Length) % items.Length];

    /// <summary>Turns points of a drawing drawn level by a few degrees round a centre.</summary>
    private readonly struct Turn(Vector2 center, float degrees)
    {
        /// <summary>
        /// Sine and cosine are worked out once for the whole drawing, since P runs for each of its
        /// points.
        /// </summary>
        private readonly float cos = MathF.Cos(degrees * MathF.PI / 180);
        private readonly float sin = MathF.Sin(degrees * MathF.PI / 180);

        public Vector2 P(float x, float y)
        {
            // Turns the distance from the centre and adds the centre back, so the centre itself
            // stays in place. As y grows downwards, positive degrees turn clockwise and the jet's
            // -7 lifts whatever lies to the right.
            var d = V(x, y) - center;
            return center + V((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        }
    }

    /// <summary>Draws in frame units (160 × 100) centred in the sprite's rectangle, every colour tinted.</summary>
    private readonly struct Pen(ICanvas canvas, Rect rect, Color tint)
    {
        /// <summary>
        /// Canvas units for one frame unit. Fit is static and called again in the next line because
        /// a field initialiser in C# may not read another instance field.
        /// </summary>
        private readonly float scale = Fit(rect);
        /// <summary>
        /// Where the frame's top left corner falls. For a rectangle of 320 × 100 at (0, 0), the
        /// scale is 1 and the centre (160, 50), which gives (80, 0).
        /// </summary>
        private readonly Vector2 origin = rect.Center - (new Vector2(FrameWidth, FrameHeight) * Fit(rect) / 2);

        /// <summary>
        /// Shows the pattern the other basic shapes follow: places go through R or P, plain sizes
        /// are multiplied by scale and colours go through C. A new shape that leaves one out would
        /// ignore the zoom or the tint.
        /// </summary>
        public void Box(float x, float y, float w, float h, Color color) => canvas.FillRect(R(x, y, w, h), C(color));

        public void Gradient(float x, float y, float w, float h, Color top, Color bottom) => canvas.FillRectGradient(R(x, y, w, h), C(top), C(bottom));

        public void Round(float x, float y, float w, float h, float radius, Color color) => canvas.FillRoundedRect(R(x, y, w, h), radius * scale, C(color));

        public void Frame(float x, float y, float w, float h, float radius, float thickness, Color color) =>
            canvas.StrokeRoundedRect(R(x, y, w, h), radius * scale, thickness * scale, C(color));

        public void Dot(float x, float y, float radius, Color color) => canvas.FillCircle(P(x, y), radius * scale, C(color));

        /// <summary>
        /// Passes the colour on as it is, like the other overloads that take points. The tint is
        /// applied in the method that reaches the canvas, and applying it here too would multiply
        /// it in twice.
        /// </summary>
        public void Dot(Vector2 at, float radius, Color color) => Dot(at.X, at.Y, radius, color);

        public void Ring(float x, float y, float radius, float thickness, Color color) => canvas.StrokeCircle(P(x, y), radius * scale, thickness * scale, C(color));

        /// <summary>
        /// The angles are passed on unscaled, as a zoom changes lengths and not directions. Unlike
        /// a part of an Oval, which is closed by a straight line between its ends, this shape runs
        /// to the centre.
        /// </summary>
        public void Sector(float x, float y, float radius, float from, float to, Color color) => canvas.FillSector(P(x, y), radius * scale, from, to, C(color));

        public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
            canvas.DrawLine(P(x0, y0), P(x1, y1), thickness * scale, C(color));

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Line(from.X, from.Y, to.X, to.Y, thickness, color);

        public void Tri(Vector2 a, Vector2 b, Vector2 c, Color color) => canvas.FillTriangle(P(a.X, a.Y), P(b.X, b.Y), P(c.X, c.Y), C(color));

        /// <summary>A convex polygon, points in frame units.</summary>
        public void Poly(Color color, params ReadOnlySpan<Vector2> points)
        {
            // The converted points are kept on the stack, so painting hundreds of shapes makes no
            // garbage for them. That suits short outlines, and the longest one Oval makes has 25
            // points.
            Span<Vector2> screen = stackalloc Vector2[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                screen[i] = P(points[i].X, points[i].Y);
            }

            // Oval, Leaf and Chip end up here with their plain colour, so this is the single place
            // where they are tinted.
            canvas.FillPolygon(screen, C(color));
        }

        /// <summary>An oval, or the convex piece of one between two angles (degrees, clockwise from the right).</summary>
        public void Oval(float cx, float cy, float rx, float ry, Color color, float from = 0, float to = 360)
        {
            const int Steps = 24;
            // A full oval needs 24 points, because the one at 360 degrees would repeat the first.
            // A part needs 25 to include both ends. From 180 to 360 the points are 7.5 degrees
            // apart, and the closing line between the two ends becomes the flat base.
            var full = to - from >= 360;
            var count = full ? Steps : Steps + 1;
            Span<Vector2> points = stackalloc Vector2[count];
            for (var i = 0; i < count; i++)
            {
                var angle = (from + ((to - from) * i / Steps)) * MathF.PI / 180f;
                points[i] = V(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
            }

            Poly(color, points);
        }

        /// <summary>A narrow oval leaf growing from a point in a direction (degrees, clockwise from the right).</summary>
        public void Leaf(float x, float y, float length, float width, float angle, Color color)
        {
            const int Steps = 12;
            var along = V(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            var across = V(-along.Y, along.X);
            // The point given is the leaf's stem end, so the oval's middle lies half a length
            // along its direction. At t = pi the outline comes back to exactly that point.
            var middle = V(x, y) + (along * (length / 2));
            Span<Vector2> points = stackalloc Vector2[Steps];
            for (var i = 0; i < Steps; i++)
            {
                var t = MathF.Tau * i / Steps;
                // Builds the oval from its own long and short directions, which turns it without a
                // separate rotation. The width is the full width, so it is halved here like the
                // length.
                points[i] = middle + (along * (MathF.Cos(t) * length / 2)) + (across * (MathF.Sin(t) * width / 2));
            }

            Poly(color, points);
        }

        /// <summary>A small rotated rectangle (a piece of confetti).</summary>
        public void Chip(float x, float y, float halfLength, float halfWidth, float angle, Color color)
        {
            var along = V(MathF.Cos(angle), MathF.Sin(angle));
            var across = V(-along.Y, along.X);
            var c = V(x, y);
            // The corners have to go round the rectangle in order. Swapping two of them would make
            // the outline cross itself.
            Poly(color, c + (along * halfLength) + (across * halfWidth), c - (along * halfLength) + (across * halfWidth), c - (along * halfLength) - (across * halfWidth), c + (along * halfLength) - (across * halfWidth));
        }

        /// <summary>A soft round light: many faint stacked discs, so the steps between them do not show.</summary>
        public void Glow(float x, float y, float radius, Color color, float alpha)
        {
            for (var i = 0; i < 10; i++)
            {
                // The radii shrink from the full one to 0.235 of it, so the edge lies under one
                // disc and the centre under ten, and the light builds up inwards. With an alpha of
                // 0.05 each disc has 0.02, and the centre adds up to about 0.18, more than the
                // number passed in.
                Dot(x, y, radius * (1 - (i * 0.085f)), color.WithAlpha(alpha * 0.4f));
            }
        }

        public void Text(string text, float x, float y, float size, FontStyle style, Color color) =>
            canvas.DrawText(text, P(x, y), size * scale, style, C(color));

        /// <summary>Width of a line of text in frame units, with extra space between the letters.</summary>
        public float TextWidth(string text, float size, FontStyle style, float spacing)
        {
            var width = 0f;
            foreach (var letter in text)
            {
                // Measures at the size the text is painted in and divides by the scale to return
                // to frame units. Letters are measured one by one because CenteredText also paints
                // them one by one, so the sum matches what appears.
                width += canvas.Text.Measure([letter], size * scale, style).X / scale;
            }

            // The spacing counts only between letters, so one letter has none. For an empty text
            // the result is minus one spacing, which has no effect in CenteredText because its
            // loop paints nothing.
            return width + (spacing * (text.Length - 1));
        }

        /// <summary>A line of text centred on a point, letter by letter so the letters can be spaced out.</summary>
        public void CenteredText(string text, float centerX, float y, float size, FontStyle style, Color color, float spacing)
        {
            var x = centerX - (TextWidth(text, size, style, spacing) / 2);
            foreach (var letter in text)
            {
                var glyph = letter.ToString();
                Text(glyph, x, y, size, style, color);
                // Steps on by the letter's own width, measured as in TextWidth. If the two
                // differed, the line would no longer be centred.
                x += (canvas.Text.Measure(glyph, size * scale, style).X / scale) + spacing;
            }
        }

        /// <summary>A pen that draws everything larger by a factor, keeping the point given where it is.</summary>
        public Pen Zoom(float x, float y, float factor)
        {
            var fixedPoint = P(x, y);
            var size = new Vector2(FrameWidth, FrameHeight) * scale * factor;
            // Goes back from the fixed point by its enlarged distance from the corner. With scale
            // 1 and origin (0, 0), Zoom(80, 96, 1.3) puts the corner at (-24, -28.8), and (80, 96)
            // then falls at -24 + 104 = 80 and -28.8 + 124.8 = 96 again.
            var corner = fixedPoint - (new Vector2(x, y) * scale * factor);
            // The new rectangle keeps the frame's proportions, so Fit gives exactly scale ×
            // factor. The canvas is shared, so clips already set still hold for the new pen, and
            // the old pen stays as it was.
            return new Pen(canvas, new Rect(corner.X, corner.Y, size.X, size.Y), tint);
        }

        /// <summary>
        /// Each call needs its Unclip before the painter returns, since the clips are a stack on
        /// the shared canvas. An Unclip too many would take away the frame's clip that Add has set.
        /// </summary>
        public void Clip(float x, float y, float w, float h) => canvas.PushClip(R(x, y, w, h));

        public void Unclip() => canvas.PopClip();

        /// <summary>The largest scale at which the whole frame fits into the rectangle.</summary>
        private static float Fit(Rect rect) => MathF.Min(rect.Width / FrameWidth, rect.Height / FrameHeight);

        /// <summary>
        /// The one conversion of a point from frame to canvas. R does the same for a rectangle's
        /// corner and has to agree with it, or boxes would shift against lines and circles.
        /// </summary>
        private Vector2 P(float x, float y) => origin + (new Vector2(x, y) * scale);

        private Rect R(float x, float y, float w, float h) => new(origin.X + (x * scale), origin.Y + (y * scale), w * scale, h * scale);

        /// <summary>
        /// Painters give their plain colours and the tint is multiplied in here, so one picture can
        /// be shown in another tone without a change to its painter.
        /// </summary>
        private Color C(Color color) => color.Multiply(tint);
    }
}
