/*
 * Registers one drawn picture per shop item and holds the code that paints each of them. Register
 * pairs an item from a ShopData with a painter and hands the registry a callback; when that
 * callback runs, it wraps the canvas, rectangle and tint in a new IconPen, paints the backdrop,
 * then the item. Painters place shapes by fixed coordinates on a square of about 100 units centred
 * on (50, 50), with y growing downwards. Later shapes cover earlier ones, so the order of the
 * calls is part of each picture. Shared state is limited to the read-only colours.
 */
using Stripes.Engine.Graphics;

namespace Stripes.Core.Art;

/// <summary>
/// One square picture per shop item: a flat object with soft highlights on a faint round backdrop,
/// drawn to read on the shop's navy cards.
/// </summary>
public static class ShopSprites
{
    private static readonly Color Ink = H("#F4F8FB");
    /// <summary>
    /// Highlights take this white and pass their own alpha through WithAlpha, so the strength of a
    /// gleam is chosen where it is drawn.
    /// </summary>
    private static readonly Color Shine = Color.White.WithAlpha(0.35f);
    /// <summary>
    /// Used unchanged for the ground shadows, so a new alpha here alters each picture that has one.
    /// </summary>
    private static readonly Color Shadow = Color.Black.WithAlpha(0.28f);
    /// <summary>
    /// The middle of three gold tones: GoldDark serves for edges and shaded parts, GoldLight for
    /// lit ones. Watch, sunglasses, books, gold bars and briefcase share them, so a change here
    /// recolours several items together.
    /// </summary>
    private static readonly Color Gold = H("#F2C14E");
    private static readonly Color GoldDark = H("#C8952E");
    private static readonly Color GoldLight = H("#FFE08A");
    /// <summary>
    /// Window takes its bars and sills from this. DrawBigHouse writes the same hex value out for
    /// the band under the roof and the lintel, so change those along with it if the trim is to stay
    /// one colour.
    /// </summary>
    private static readonly Color WallTrim = H("#D9C6AC");

    /// <summary>
    /// Register builds its keys with this method, so code that looks a picture up by the same item
    /// name gets the same path. The name goes in as it is, spaces and case included.
    /// </summary>
    public static string PathOf(string itemName) => $"Sprites/Shop/{itemName}";

    /// <summary>
    /// The ShopData is created only to read the item names. Each path is worked out during
    /// registration, while the painting waits inside the callback. A new shop item needs both a
    /// painter and a row in this table, since nothing here walks through the shop by itself.
    /// </summary>
    public static void Register(SpriteRegistry sprites)
    {
        // The items themselves name their pictures, so a renamed item cannot lose its picture.
        var shop = new ShopData();
        (ShopItemBase Item, Action<IconPen> Paint)[] pictures =
        [
            (shop.CasualClothes, DrawCasualClothes),
            (shop.BusinessClothes, DrawBusinessClothes),
            (shop.LeatherJacket, DrawLeatherJacket),
            (shop.Sneakers, DrawSneakers),
            (shop.Shoes, DrawShoes),
            (shop.CheapWatches, DrawCheapWatch),
            (shop.ExpensiveWatches, DrawExpensiveWatch),
            (shop.Sunglasses, DrawSunglasses),
            (shop.Books, DrawBooks),
            (shop.SmartPhone, DrawSmartphone),
            (shop.VideoGame, DrawVideogames),
            (shop.TV, DrawTv),
            (shop.Treadmill, DrawTreadmill),
            (shop.Apartments, DrawApartments),
            (shop.BigHouse, DrawBigHouse),
            (shop.Island, DrawIsland),
            (shop.Bicycle, DrawBicycle),
            (shop.Car, DrawCar),
            (shop.Helicopter, DrawHelicopter),
            (shop.Jet, DrawJet),
            (shop.Yacht, DrawYacht),
            (shop.Gold, DrawGold),
            (shop.Business, DrawBusiness),
            (shop.Stocks, DrawStocks),
            (shop.Blog, DrawBlog),
            (shop.Lottery, DrawLottery),
        ];

        foreach (var (item, paint) in pictures)
        {
            // The loop variables are fresh in each round, so each callback keeps its own painter.
            // The pen is made per call because the rectangle and tint can differ from one drawing
            // to the next.
            sprites.Register(PathOf(item.Name), 1, (canvas, rect, tint) =>
            {
                var pen = new IconPen(canvas, rect, tint);
                // The backdrop has to come first: its largest disc has a radius of 47 and would
                // cover nearly the whole item if painted later.
                Backdrop(pen);
                paint(pen);
            });
        }
    }

    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>A faint disc behind every item, lighter at the top, so the pictures sit alike on the card.</summary>
    private static void Backdrop(IconPen p)
    {
        p.Dot(50, 50, 47, H("#22395A"));
        // Both lighter discs are shifted to the top left yet stay inside the base disc. This one
        // lies about 6.4 units off centre, and 6.4 + 38 = 44.4 is below 47; the next reaches 12.8
        // + 26 = 38.8. A larger radius or shift could spill over the rim.
        p.Dot(46, 45, 38, H("#2A4468").WithAlpha(0.45f));
        p.Dot(42, 40, 26, H("#2F4B70").WithAlpha(0.4f));
    }

    /// <summary>A t-shirt with a jeans folded in front of it.</summary>
    private static void DrawCasualClothes(IconPen p)
    {
        var shirt = H("#E8673A");
        var shirtDark = H("#C24E27");
        // The shirt is pieced together from two sleeves, a shoulder strip and a rounded body in
        // one colour. The pieces overlap, so no seam shows; moving one alone can open a gap.
        p.Poly(shirt, 24, 19, 12, 28, 18, 41, 26, 36);
        p.Poly(shirt, 48, 19, 56, 36, 64, 41, 70, 28);
        p.Poly(shirt, 24, 19, 31, 17, 51, 17, 58, 19, 58, 26, 24, 26);
        p.Round(24, 22, 34, 40, 3, shirt);
        p.Poly(shirtDark, 12, 28, 15, 30, 20, 42, 18, 41);
        p.Poly(shirtDark, 70, 28, 64, 41, 62, 42, 67, 30);
        // Angles 0 to 180 give the lower half of an oval, here the neckline hanging from the
        // collar. Elsewhere 180 to 360 gives the upper half, used for toecaps, wheel arches and
        // lit tops.
        p.Oval(41, 18, 7, 4.5f, shirtDark, 0, 180);
        p.Box(27, 24, 4, 36, Shine.WithAlpha(0.25f));

        var denim = H("#3E74C0");
        var denimDark = H("#2B5796");
        p.Oval(66, 93, 22, 3, Shadow);
        p.Round(47, 44, 38, 7, 1.5f, denimDark);
        p.Poly(denim, 47, 50, 85, 50, 86, 62, 46, 62);
        // Each leg starts at y = 60 while the hip piece above runs to 62, and that overlap hides
        // the joint. The legs share the edge x = 66, where the fly and the button also sit.
        p.Poly(denim, 46, 60, 66, 60, 64, 92, 50, 92);
        p.Poly(denim, 66, 60, 86, 60, 82, 92, 68, 92);
        p.Line(66, 52, 66, 62, 0.8f, denimDark);
        p.Line(47, 55, 56, 55, 0.8f, H("#F2C14E").WithAlpha(0.7f));
        p.Line(85, 55, 76, 55, 0.8f, H("#F2C14E").WithAlpha(0.7f));
        p.Dot(66, 47.5f, 1.6f, Gold);
        // Belt loops run from y = 43.5 to 51.5, half a unit past the waistband (44 to 51) at both
        // ends, so they read as lying over it.
        foreach (var x in new[] { 52f, 62f, 72f, 80f })
        {
            p.Box(x, 43.5f, 1.6f, 8, H("#5A8ED6"));
        }

        // The hems repeat the width of the legs at their lower end, 50 to 64 and 68 to 82, so a
        // change to the leg shapes has to be carried over here.
        p.Box(50, 87, 14, 3, denimDark);
        p.Box(68, 87, 14, 3, denimDark);
        p.Line(51, 64, 51, 86, 1.2f, Shine.WithAlpha(0.2f));
        p.Line(70, 64, 70, 86, 1.2f, Shine.WithAlpha(0.2f));
    }

    /// <summary>A suit on a hanger: jacket, white shirt and a red tie.</summary>
    private static void DrawBusinessClothes(IconPen p)
    {
        var hook = H("#C9D6E2");
        p.Ring(50, 13, 4.5f, 1.8f, hook);
        // Opens the ring into a hook: the box covers its lower half with the colour of the base
        // disc in Backdrop. The next line then joins the right end of the remaining arc, at (54.5,
        // 13), to the top of the hanger. If the backdrop colour changes, this one has to follow.
        p.Box(44, 13, 12, 6, H("#22395A"));
        p.Line(54.5f, 13, 50, 21, 1.8f, hook);
        p.Line(50, 21, 22, 30, 2.4f, H("#B07A45"));
        p.Line(50, 21, 78, 30, 2.4f, H("#B07A45"));

        var suit = H("#5C6C84");
        var suitDark = H("#45536A");
        // The sleeves mirror each other about x = 50, so a point at x has its partner at 100 - x
        // (22 and 78, 14 and 86). They are painted before the front panel, which covers their
        // inner edges.
        p.Poly(suitDark, 22, 30, 28, 28, 24, 88, 14, 86, 14, 40);
        p.Poly(suitDark, 72, 28, 78, 30, 86, 40, 86, 86, 76, 88);
        p.Poly(suit, 24, 27, 76, 27, 80, 34, 80, 90, 20, 90, 20, 34);
        p.Tri(38, 26, 62, 26, 50, 58, Ink);
        p.Tri(38, 26, 50, 31, 43, 37, H("#D9E2EC"));
        p.Tri(62, 26, 57, 37, 50, 31, H("#D9E2EC"));
        p.Poly(H("#D7263D"), 47, 31, 53, 31, 52.5f, 36, 47.5f, 36);
        p.Poly(H("#D7263D"), 47.5f, 36, 52.5f, 36, 55, 58, 50, 64, 45, 58);
        p.Line(48.5f, 38, 46.5f, 57, 0.8f, Shine.WithAlpha(0.5f));
        p.Tri(37, 25, 50, 60, 28, 38, suitDark);
        p.Tri(63, 25, 72, 38, 50, 60, suitDark);
        p.Line(20, 34, 24, 88, 1, Shine.WithAlpha(0.25f));
        p.Tri(27, 45, 35, 45, 31, 40, Ink);
        // The pocket edge lies right at the base of the white triangle, y = 45, so the triangle
        // looks like a cloth sticking out of the pocket.
        p.Box(26, 45, 10, 1.5f, H("#3A475C"));
        p.Box(61, 72, 13, 2, H("#3A475C"));
        p.Dot(50, 68, 1.8f, H("#2A3342"));
        p.Dot(50, 78, 1.8f, H("#2A3342"));
    }

    /// <summary>A brown leather biker jacket with a silver zip and shiny folds.</summary>
    private static void DrawLeatherJacket(IconPen p)
    {
        var leather = H("#8A5230");
        var dark = H("#65391E");
        var silver = H("#D9E0E8");
        p.Oval(50, 93, 34, 3, Shadow);
        // Left and right sleeves, cuffs and lapels mirror each other about x = 50, so edit them in
        // pairs. The front panel comes after the sleeves and hides where they join it.
        p.Poly(dark, 22, 26, 30, 24, 26, 86, 12, 84, 12, 38);
        p.Poly(dark, 70, 24, 78, 26, 88, 38, 88, 84, 74, 86);
        p.Poly(leather, 26, 22, 74, 22, 80, 30, 80, 88, 20, 88, 20, 30);
        p.Round(12, 80, 14, 6, 2, H("#4E2C16"));
        p.Round(74, 80, 14, 6, 2, H("#4E2C16"));
        p.Round(20, 82, 60, 8, 2, H("#4E2C16"));
        p.Poly(H("#A86A3E"), 36, 20, 50, 30, 42, 50, 28, 30);
        p.Poly(H("#A86A3E"), 64, 20, 72, 30, 58, 50, 50, 30);
        p.Tri(38, 21, 62, 21, 50, 30, H("#2B1A10"));
        // The zip starts at the point where the lapels and the neck opening meet and slants to the
        // right. It is drawn after the hem band, whose top edge at y = 82 is where it ends.
        p.Line(52, 30, 56, 82, 1.6f, silver);
        p.Round(54.5f, 44, 3, 5, 1, silver);
        p.Line(26, 58, 38, 54, 1.4f, silver);
        p.Line(62, 62, 74, 58, 1.4f, silver);
        p.Line(24, 32, 24, 78, 1.6f, Shine.WithAlpha(0.3f));
        p.Line(16, 42, 17, 78, 1.4f, Shine.WithAlpha(0.2f));
        p.Line(76, 34, 76, 76, 1.2f, Shine.WithAlpha(0.2f));
        p.Dot(33, 30, 1.2f, silver);
        p.Dot(67, 30, 1.2f, silver);
    }

    /// <summary>A white running shoe with an orange heel and a stripe along its side.</summary>
    private static void DrawSneakers(IconPen p)
    {
        var accent = H("#FFA500");
        p.Oval(50, 80, 40, 4, Shadow);
        p.Poly(Ink, 14, 68, 16, 40, 34, 34, 52, 48, 62, 66);
        // Only the upper half of the oval is drawn, to form the toe. Its flat side at y = 67
        // disappears under the sole, which is painted later from y = 66 down.
        p.Oval(66, 67, 24, 14, Ink, 180, 360);
        p.Poly(accent, 14, 68, 16, 40, 26, 37, 28, 68);
        p.Poly(H("#D9E2EC"), 30, 38, 38, 28, 46, 32, 42, 44);
        p.Poly(accent, 30, 60, 58, 50, 72, 56, 40, 64);
        foreach (var (x, y) in new[] { (40f, 40f), (45f, 44f), (50f, 48f) })
        {
            p.Line(x - 3, y + 3, x + 3, y - 3, 1.6f, H("#2B3A55"));
        }

        // Each eyelet caps the lower left end of a lace from the loop above: the lace around (40,
        // 40) ends at (40 - 3, 40 + 3) = (37, 43). The two lists must be changed together.
        foreach (var (x, y) in new[] { (37f, 43f), (42f, 47f), (47f, 51f) })
        {
            p.Dot(x, y, 1.2f, H("#9AAABB"));
        }

        p.Poly(H("#E8673A"), 12, 44, 16, 38, 20, 38, 18, 46);
        p.Oval(74, 63, 13, 6, H("#E3E9F0"), 180, 360);
        p.Round(10, 66, 82, 10, 4, H("#D2DBE5"));
        p.Round(10, 72, 82, 5, 2.5f, H("#9AAABB"));
        p.Line(18, 70, 86, 70, 0.8f, H("#F4F8FB"));
        p.Oval(76, 60, 8, 3, Shine.WithAlpha(0.8f));
    }

    /// <summary>A pair of polished brown oxfords with laces, one behind the other.</summary>
    private static void DrawShoes(IconPen p)
    {
        p.Oval(52, 78, 42, 4, Shadow);
        // The rear shoe is painted first, in darker leather and 14 units higher, so the front one
        // overlaps it. Both come from the same outline and differ only in shift and colours.
        Shoe(p, -7, -20, H("#8A5230"), H("#5E3419"));
        Shoe(p, 4, -6, H("#B0703F"), H("#7A4524"));
    }

    /// <summary>
    /// Draws one shoe, with dx and dy added to an outline that spans roughly x 10 to 92 and y 60 to
    /// 84. The shift moves the shoe without scaling it, so the caller must keep the result inside
    /// the picture: dx = 4 puts the sole at 14 to 96.
    /// </summary>
    private static void Shoe(IconPen p, float dx, float dy, Color leather, Color dark)
    {
        // The heel goes from dy + 78 to dy + 84. The sole, in the same colour and painted later,
        // ends at dy + 80.5, so the last 3.5 units stay visible as the heel.
        p.Round(dx + 12, dy + 78, 13, 6, 1.5f, H("#2B1A10"));
        p.Poly(leather, dx + 12, dy + 78, dx + 13, dy + 64, dx + 24, dy + 60, dx + 46, dy + 62, dx + 60, dy + 78);
        p.Oval(dx + 66, dy + 78, 24, 13, leather, 180, 360);
        p.Poly(dark, dx + 30, dy + 61, dx + 44, dy + 62, dx + 50, dy + 70, dx + 34, dy + 68);
        foreach (var x in new[] { 36f, 40f, 44f })
        {
            p.Line(dx + x - 1, dy + 67, dx + x + 2, dy + 62, 1, H("#E8D6C2"));
        }

        p.Line(dx + 14, dy + 70, dx + 32, dy + 72, 0.8f, dark);
        // Painted after the leather because the upper and the toe both end flat at dy + 78, and
        // the sole covers that edge.
        p.Round(dx + 10, dy + 76, 82, 4.5f, 2, H("#2B1A10"));
        p.Oval(dx + 74, dy + 70, 9, 2.6f, Shine.WithAlpha(0.7f));
        p.Line(dx + 16, dy + 65, dx + 26, dy + 62, 1, Shine.WithAlpha(0.4f));
    }

    /// <summary>A black plastic digital watch with a green display.</summary>
    private static void DrawCheapWatch(IconPen p)
    {
        var strap = H("#3A414C");
        p.Round(38, 6, 24, 30, 4, strap);
        p.Round(38, 64, 24, 30, 4, strap);
        // Grooves lie at y = 70, 75, 80 and 85 below and at 12, 17, 22 and 27 above. The case,
        // painted later from 26 to 74, hides the one at 70 and the one at 27, so three show on
        // either side.
        for (var i = 0; i < 4; i++)
        {
            p.Box(41, 70 + (i * 5), 18, 1.2f, H("#2A3038"));
            p.Box(41, 12 + (i * 5), 18, 1.2f, H("#2A3038"));
        }

        p.Dot(50, 86, 1.6f, H("#9AA6B4"));
        p.Round(73, 42, 5, 6, 1.5f, H("#9AA6B4"));
        p.Round(22, 42, 5, 6, 1.5f, H("#9AA6B4"));
        // The case and the display are built from nested rectangles, each pair inset by 2 units on
        // all sides, so the outer colour is left as a border. Painted in another order, the larger
        // ones would hide the smaller.
        p.Round(24, 26, 52, 48, 12, H("#1F242B"));
        p.Round(26, 28, 48, 44, 10, H("#4A5360"));
        p.Round(31, 35, 38, 30, 4, H("#1F242B"));
        p.Round(33, 37, 34, 26, 3, H("#A8C98E"));
        p.CenteredText("12:30", 50, 50, 13, FontStyle.Bold, H("#24331C"));
        p.Box(35, 39, 30, 2, Shine.WithAlpha(0.4f));
        p.Poly(H("#C9D6E2"), 50, 30, 52, 31.6f, 50, 33.2f, 48, 31.6f);
    }

    /// <summary>A gold watch with a link bracelet, a cream dial and a glint.</summary>
    private static void DrawExpensiveWatch(IconPen p)
    {
        // Links are 7 units high at a step of 8, which leaves a gap of 1. The colours are swapped
        // below the case, so dark and light go on alternating across it: gold, dark, gold above,
        // then dark, gold, dark.
        for (var i = 0; i < 3; i++)
        {
            var top = 4 + (i * 8);
            var bottom = 72 + (i * 8);
            p.Round(37, top, 26, 7, 1.5f, i % 2 == 0 ? Gold : GoldDark);
            p.Round(37, bottom, 26, 7, 1.5f, i % 2 == 0 ? GoldDark : Gold);
        }

        p.Round(73, 45, 6, 10, 2, GoldDark);
        p.Dot(50, 50, 27, GoldDark);
        p.Dot(50, 50, 25, Gold);
        // Painted before the dial, whose radius of 20 covers most of it; only what reaches past
        // the dial stays visible, as a gleam on the upper bezel.
        p.Oval(50, 46, 22, 18, GoldLight.WithAlpha(0.6f), 180, 360);
        p.Dot(50, 50, 20, H("#8A6420"));
        p.Dot(50, 50, 19, H("#FFF6DE"));
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees. Using the sine for x and minus the cosine for y starts at
            // twelve o'clock and goes clockwise: i = 3 gives sine 1 and cosine 0, so the mark runs
            // from (66.5, 50) to (62, 50). Each third mark is longer and thicker.
            var angle = i * MathF.PI / 6;
            var length = i % 3 == 0 ? 4.5f : 2.5f;
            var (sin, cos) = MathF.SinCos(angle);
            p.Line(50 + (sin * 16.5f), 50 - (cos * 16.5f), 50 + (sin * (16.5f - length)), 50 - (cos * (16.5f - length)), i % 3 == 0 ? 1.8f : 1, GoldDark);
        }

        // The hour hand is 10 units long and the minute hand about 13.3, both well inside the
        // dial's radius of 19. The centre pin comes after the hands to cover where they meet.
        p.Stroke(50, 50, 58, 44, 2.2f, H("#2B2F36"));
        p.Stroke(50, 50, 47, 37, 1.8f, H("#2B2F36"));
        p.Line(50, 50, 43, 60, 0.7f, H("#D7263D"));
        p.Dot(50, 50, 2, H("#2B2F36"));
        p.Line(38, 40, 44, 35, 1.4f, Shine.WithAlpha(0.8f));
        p.Sparkle(80, 22, 7, H("#FFF6DE"));
    }

    /// <summary>Aviator sunglasses: dark lenses with a sheen in a gold frame.</summary>
    private static void DrawSunglasses(IconPen p)
    {
        p.Line(12, 42, 7, 37, 3, Gold);
        p.Line(88, 42, 93, 37, 3, Gold);
        // The bridge goes in before the lenses, so its ends at x = 42 and 58 vanish under the gold
        // rims.
        p.Line(42, 38, 58, 38, 2.6f, Gold);
        p.Line(44, 35, 56, 35, 1.6f, GoldDark);
        // The lenses sit 21 units either side of the centre. Their highlights are shifted to the
        // right in both instead of being mirrored, as if lit from one direction. The gold oval is
        // 2.5 units larger than the dark one, which leaves the rim.
        foreach (var x in new[] { 29f, 71f })
        {
            p.Oval(x, 48, 19, 15, Gold);
            p.Oval(x, 48, 16.5f, 12.5f, H("#0E131D"));
            p.Oval(x + 2, 45, 12, 8, H("#2E4A72"));
            p.Oval(x + 4, 43, 7, 4.5f, H("#4C74A8"));
            p.Leaf(x - 12, 54, 20, 4, -50, Shine.WithAlpha(0.4f));
            p.Leaf(x - 5, 57, 12, 2, -50, Shine.WithAlpha(0.3f));
        }

        p.Oval(50, 74, 30, 3, Shadow);
    }

    /// <summary>A pile of three books with gilded spines and a ribbon marker.</summary>
    private static void DrawBooks(IconPen p)
    {
        p.Oval(50, 88, 38, 3.5f, Shadow);
        // Four books are stacked from the bottom up. Each is 14 high and its top is 14 above the
        // one below (72, 58, 44, 30), so they touch exactly; a new height must change the steps
        // too.
        Book(p, 12, 72, 76, 14, H("#1F5AA6"), H("#174682"));
        Book(p, 18, 58, 66, 14, H("#D7263D"), H("#A81C2F"));
        Book(p, 14, 44, 70, 14, H("#2E8B57"), H("#216A42"));
        // The ribbon follows the green and red books because it hangs across both, from y = 52 to
        // 64. Its halves meet at x = 66, where the lower edge rises to 61 and forms the notch.
        p.Poly(H("#FFA500"), 64, 52, 66, 52, 66, 61, 64, 64);
        p.Poly(H("#FFA500"), 66, 52, 68, 52, 68, 64, 66, 61);
        Book(p, 24, 30, 56, 14, H("#7A3FB0"), H("#5E2F8A"));
    }

    /// <summary>
    /// Draws one lying book from its top left corner. The title strip is w - 36 wide, so w has to
    /// be larger than 36; the narrowest book passed in, 56, leaves a strip of 20.
    /// </summary>
    private static void Book(IconPen p, float x, float y, float w, float h, Color cover, Color dark)
    {
        p.Round(x, y, w, h, 2.5f, dark);
        // The pages are 8 wide, but the front cover, painted afterwards, hides the first 2. With x
        // = 12 and w = 76 they run from 78 to 86 and the cover ends at 80, so 6 units show and the
        // last 2 up to 88 stay dark as the back cover.
        p.Box(x + w - 10, y + 2, 8, h - 4, H("#F1E6CF"));
        p.Line(x + w - 9, y + (h / 2), x + w - 3, y + (h / 2), 0.6f, H("#C9B894"));
        p.Round(x, y, w - 8, h, 2.5f, cover);
        p.Box(x + 5, y + 2, 2, h - 4, Gold);
        p.Box(x + w - 18, y + 2, 2, h - 4, Gold);
        p.Round(x + 12, y + (h / 2) - 1.2f, w - 36, 2.4f, 1, GoldLight.WithAlpha(0.8f));
        p.Box(x + 1, y + 1.5f, w - 10, 1.5f, Shine.WithAlpha(0.5f));
    }

    /// <summary>A phone with a bright screen full of app icons.</summary>
    private static void DrawSmartphone(IconPen p)
    {
        p.Oval(50, 94, 22, 3, Shadow);
        p.Round(27, 6, 46, 86, 9, H("#5C6675"));
        p.Round(29, 8, 42, 82, 8, H("#1B1F26"));
        p.Gradient(32, 14, 36, 70, H("#3A7BD5"), H("#7A3FB0"));
        p.Round(43, 10, 14, 3, 1.5f, H("#0E1218"));
        p.CenteredText("9:41", 50, 21, 6, FontStyle.Bold, Ink);
        Color[] apps = [H("#FFA500"), H("#2E8B57"), H("#D7263D"), H("#F4F8FB"), H("#FFD700"), H("#1FB5C9"), H("#E8673A"), H("#9FE07A"), H("#F47FB0")];
        for (var i = 0; i < apps.Length; i++)
        {
            // Remainder and whole-number division turn the index into a column and a row: i = 5
            // gives column 2 and row 1, so (57, 42). Nine icons fill three rows; a tenth would
            // start at y = 66 and run into the dock at 70.
            p.Round(35 + (i % 3 * 11), 30 + (i / 3 * 12), 8, 8, 2.4f, apps[i]);
        }

        p.Round(34, 70, 32, 10, 3, Color.White.WithAlpha(0.25f));
        for (var i = 0; i < 3; i++)
        {
            p.Round(37 + (i * 10), 72, 6, 6, 2, Ink);
        }

        p.Round(42, 85, 16, 1.6f, 0.8f, Ink);
        // The glare is painted last so that it lies over the icons, and its corners stay within
        // the screen, x 32 to 68 and y 14 to 84.
        p.Poly(Shine.WithAlpha(0.25f), 50, 14, 68, 14, 68, 24, 32, 60, 32, 32);
    }

    /// <summary>A light game controller with a cross pad, two sticks and four coloured buttons.</summary>
    private static void DrawVideogames(IconPen p)
    {
        var body = H("#E3E9F0");
        var shade = H("#B8C4D2");
        p.Oval(50, 82, 36, 3.5f, Shadow);
        // The grips mirror each other about x = 50, so an angle a becomes 180 - a: 112 and 68
        // here, 110 and 70 for the lighter pair. The light pair lies 2 units further out and
        // higher and is painted later, leaving a shaded edge of this one.
        p.Leaf(30, 46, 36, 20, 112, shade);
        p.Leaf(70, 46, 36, 20, 68, shade);
        p.Round(16, 32, 68, 30, 14, body);
        p.Leaf(28, 44, 32, 18, 110, body);
        p.Leaf(72, 44, 32, 18, 70, body);
        p.Oval(50, 38, 30, 5, Shine.WithAlpha(0.6f), 180, 360);

        var dark = H("#2B3342");
        // Both bars of the cross pad are centred on (30, 45.5), and the four coloured buttons lie
        // 6 units around (74, 46). Move each group as a whole.
        p.Round(22, 43, 16, 5, 1.5f, dark);
        p.Round(27.5f, 37.5f, 5, 16, 1.5f, dark);
        p.Dot(74, 40, 3.2f, H("#2E8B57"));
        p.Dot(80, 46, 3.2f, H("#D7263D"));
        p.Dot(68, 46, 3.2f, H("#1F5AA6"));
        p.Dot(74, 52, 3.2f, H("#FFA500"));
        p.Dot(40, 57, 6, dark);
        p.Dot(60, 57, 6, dark);
        p.Dot(40, 56, 4, H("#4A5568"));
        p.Dot(60, 56, 4, H("#4A5568"));
        p.Round(44, 42, 5, 2.4f, 1.2f, H("#8A97A8"));
        p.Round(51, 42, 5, 2.4f, 1.2f, H("#8A97A8"));
        p.Dot(50, 36, 2.4f, H("#FFA500"));
    }

    /// <summary>A flat television on its stand, showing a hockey rink.</summary>
    private static void DrawTv(IconPen p)
    {
        p.Oval(50, 86, 28, 3, Shadow);
        p.Poly(H("#3A414C"), 44, 70, 56, 70, 60, 82, 40, 82);
        p.Round(30, 81, 40, 5, 2, H("#5C6675"));
        p.Round(6, 18, 88, 56, 4, H("#1B1F26"));
        p.Round(7, 19, 86, 54, 3.5f, H("#3A414C"));
        p.Gradient(10, 22, 80, 47, H("#EEF4F8"), H("#C9D6E2"));
        p.Box(10, 22, 80, 7, H("#2A3D57"));
        // The rink fills the screen below the score bar, from y = 29 to 69. Its centre is
        // therefore y = 49, where the ring sits, and the two blue lines lie at equal distances
        // from the red one.
        p.Box(49, 29, 2, 40, H("#D7263D"));
        p.Box(30, 29, 2, 40, H("#1F5AA6"));
        p.Box(68, 29, 2, 40, H("#1F5AA6"));
        p.Ring(50, 49, 8, 1, H("#D7263D"));
        p.Dot(40, 44, 3, H("#D7263D"));
        p.Dot(58, 56, 3, H("#1F5AA6"));
        p.Dot(63, 40, 3, H("#1F5AA6"));
        p.Dot(45, 58, 1.4f, H("#1B1F26"));
        p.Round(13, 24, 16, 3, 1, H("#FFA500"));
        p.Round(60, 24, 27, 3, 1, Ink);
        p.Poly(Shine.WithAlpha(0.35f), 62, 22, 90, 22, 90, 30, 52, 69, 38, 69);
        p.Dot(88, 71, 0.8f, H("#2E8B57"));
    }

    /// <summary>A treadmill seen from the side: belt, motor cover, upright, handrail and a lit console.</summary>
    private static void DrawTreadmill(IconPen p)
    {
        var frame = H("#9AA6B4");
        p.Oval(48, 88, 42, 3.5f, Shadow);
        p.Poly(frame, 72, 64, 80, 64, 72, 26, 65, 26);
        p.Line(67, 27, 74, 63, 1.2f, Shine.WithAlpha(0.5f));
        p.Stroke(68, 34, 38, 38, 4, H("#C9D6E2"));
        p.Stroke(38, 38, 37, 46, 4, H("#C9D6E2"));
        p.Round(34.5f, 41, 5, 8, 2, H("#2B3342"));
        p.Poly(H("#2B3342"), 56, 22, 82, 18, 84, 28, 58, 32);
        p.Poly(H("#1FB5C9"), 60, 23.5f, 79, 20.5f, 80, 26.5f, 61, 29);
        p.Line(63, 26, 72, 24.5f, 1, H("#0E3B46"));
        p.Round(8, 70, 74, 10, 5, H("#6B7685"));
        p.Round(10, 67, 70, 6, 3, H("#232933"));
        p.Line(13, 67.6f, 76, 67.6f, 0.8f, H("#8A97A8"));
        // Seven dashes, from x = 16 to 64; 72 fails the test. The motor cover is painted later
        // from x = 64 on, so it hides the last dash along with the front of the belt and the foot
        // of the upright.
        for (var x = 16f; x < 72; x += 8)
        {
            p.Line(x, 70, x + 3, 70, 0.8f, H("#4A5360"));
        }

        p.Box(14, 75, 50, 1.6f, H("#FFA500"));

        p.Round(64, 62, 26, 18, 5, H("#E8673A"));
        p.Round(66, 64, 18, 4, 2, Shine.WithAlpha(0.4f));
        p.Dot(13, 75, 4, frame);
        p.Dot(13, 75, 1.5f, H("#3A414C"));
        p.Round(10, 80, 8, 6, 2, H("#2B3342"));
        p.Round(78, 80, 8, 6, 2, H("#2B3342"));
    }

    /// <summary>A tall apartment block with lit windows and balconies beside a lower one.</summary>
    private static void DrawApartments(IconPen p)
    {
        p.Oval(50, 90, 40, 3, Shadow);
        p.Round(12, 40, 30, 50, 2, H("#9FB3C8"));
        p.Box(12, 40, 30, 4, H("#7F93A9"));
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // A fixed pattern instead of chance, so the picture is the same on each draw. The
                // windows are numbered row by row and those with remainder 1 are lit: number 1 in
                // row 0, number 5 in row 1, none in row 2 (6 to 8).
                var lit = ((row * 3) + col) % 4 == 1;
                p.Box(16 + (col * 8.5f), 48 + (row * 8), 5, 5, lit ? H("#FFD27A") : H("#4A5E78"));
            }
        }

        // The tall block covers the lower one from x = 38 on, which is just where the last column
        // of its windows ends (33 + 5).
        p.Round(38, 10, 48, 80, 2, H("#E6D5C0"));
        p.Box(38, 10, 48, 5, H("#C4A98A"));
        p.Box(60, 4, 8, 6, H("#C4A98A"));
        for (var row = 0; row < 7; row++)
        {
            var y = 20 + (row * 9);
            for (var col = 0; col < 4; col++)
            {
                // The pattern test applies to the whole remainder, so windows numbered 0, 3, 5, 8
                // and so on are lit: two in the first row, one in the second.
                var lit = ((row * 4) + col) % 5 is 0 or 3;
                p.Box(42 + (col * 11), y, 7, 6, lit ? H("#FFC861") : H("#3E5878"));
                p.Box(42 + (col * 11), y, 7, 1.5f, Shine.WithAlpha(0.3f));
            }

            p.Box(40, y + 6, 44, 1.5f, H("#A88B6C"));
        }

        // The seventh row of windows ends at y = 80, where the door begins. An additional row
        // would start at 83 and be partly painted over by it.
        p.Round(55, 80, 14, 10, 1.5f, H("#6B4A30"));
        p.Box(61.5f, 81, 1, 9, H("#4A3220"));
        p.Box(38, 10, 3, 80, Shine.WithAlpha(0.3f));
        p.Box(4, 89, 92, 3, H("#5B8F5E"));
    }

    /// <summary>A two-storey villa with a gable, columns at the door, a chimney and a lawn.</summary>
    private static void DrawBigHouse(IconPen p)
    {
        var wall = H("#F1E6D6");
        var roof = H("#B5432A");
        p.Oval(50, 84, 46, 8, H("#4F9A56"));
        // The chimney comes before the roof, which covers all but the top 4 units of it, from y =
        // 20 to 24.
        p.Box(22, 20, 7, 14, H("#8A5A44"));
        p.Poly(roof, 10, 40, 22, 24, 78, 24, 90, 40);
        p.Box(14, 40, 72, 40, wall);
        p.Tri(34, 40, 50, 24, 66, 40, H("#D0604A"));
        p.Tri(38, 40, 50, 29, 62, 40, H("#F8EFE2"));
        p.Dot(50, 35, 2.6f, H("#7FB8E0"));
        p.Box(14, 40, 72, 2.5f, H("#D9C6AC"));
        // A window with its sill takes up x - 1 to x + 9. The frames at 19 and 30 therefore end at
        // 28 and 39, just clear of the middle block that starts at 40.
        foreach (var x in new[] { 19f, 30f, 63f, 74f })
        {
            Window(p, x, 46);
            Window(p, x, 62);
        }

        p.Box(40, 42, 20, 38, H("#E6D5C0"));
        p.Round(45, 60, 10, 20, 1, H("#6B4226"));
        p.Dot(53, 70, 0.8f, Gold);
        p.Box(41, 58, 2.5f, 22, Ink);
        p.Box(56.5f, 58, 2.5f, 22, Ink);
        p.Box(39, 56, 22, 3, H("#D9C6AC"));
        Window(p, 45, 45);
        p.Box(36, 79, 28, 3, H("#C9B89E"));
        p.Dot(10, 80, 6, H("#3D7E46"));
        p.Dot(90, 80, 6, H("#3D7E46"));
        p.Dot(8, 78, 3, H("#5DA862"));
        p.Dot(88, 78, 3, H("#5DA862"));
    }

    /// <summary>
    /// Draws a window from the top left corner of its pane, 8 by 10. The bar is centred (x + 3.5
    /// plus half its width is x + 4), and the sill extends one unit beyond either side.
    /// </summary>
    private static void Window(IconPen p, float x, float y)
    {
        p.Box(x, y, 8, 10, H("#5D85B0"));
        p.Box(x, y, 8, 4, H("#9CC4E8"));
        p.Box(x + 3.5f, y, 1, 10, WallTrim);
        p.Box(x - 1, y + 10, 10, 1.5f, WallTrim);
    }

    /// <summary>A round patch of sea with a sandy island, a palm tree and the sun.</summary>
    private static void DrawIsland(IconPen p)
    {
        p.Dot(50, 50, 44, H("#1E8FC9"));
        p.Oval(50, 40, 40, 32, H("#4FB3E3"), 180, 360);
        p.Dot(72, 26, 8, H("#FFE27A"));
        p.Dot(72, 26, 11, H("#FFE27A").WithAlpha(0.3f));
        // Wave strokes given as left end, height and length. Both ends must stay inside the sea
        // disc of radius 44: the one from (78, 68) to (86, 68) reaches about 40 from the centre.
        foreach (var (x, y, w) in new[] { (20f, 74f, 10f), (62f, 82f, 12f), (78f, 68f, 8f), (34f, 86f, 8f) })
        {
            p.Line(x, y, x + w, y, 1.2f, Color.White.WithAlpha(0.6f));
        }

        p.Oval(48, 70, 30, 9, H("#F2D7A0"));
        p.Oval(48, 67, 26, 6, H("#FFE9BE"), 180, 360);
        var trunk = H("#8A5A34");
        // Each trunk piece starts where the previous one ends and is a little thinner. The last
        // ends at (52, 36), the point used for all the leaves, so moving the crown means changing
        // both.
        p.Stroke(44, 68, 45, 56, 3.2f, trunk);
        p.Stroke(45, 56, 48, 45, 2.8f, trunk);
        p.Stroke(48, 45, 52, 36, 2.4f, trunk);
        foreach (var angle in new[] { 200f, 240f, 290f, 330f, 10f })
        {
            p.Leaf(52, 36, 20, 6, angle, H("#2E9B4E"));
        }

        p.Leaf(52, 36, 14, 4, 150, H("#23803F"));
        p.Dot(51, 38, 2, H("#6B4226"));
        p.Dot(54, 38.5f, 2, H("#5A3419"));
    }

    /// <summary>A red road bike with spoked wheels.</summary>
    private static void DrawBicycle(IconPen p)
    {
        var frame = H("#D7263D");
        var tyre = H("#1B1F26");
        foreach (var x in new[] { 24f, 76f })
        {
            p.Ring(x, 64, 17, 3.6f, tyre);
            p.Ring(x, 64, 15, 1, H("#9AA6B4"));
            // Each line crosses the hub from rim to rim, so six lines at steps of 30 degrees give
            // twelve spokes. For i = 0 the line at the wheel x = 24 runs level from 9.5 to 38.5,
            // just inside the rim's radius of 15.
            for (var i = 0; i < 6; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
                p.Line(x - (cos * 14.5f), 64 - (sin * 14.5f), x + (cos * 14.5f), 64 + (sin * 14.5f), 0.5f, H("#C9D6E2"));
            }

            p.Dot(x, 64, 2, H("#9AA6B4"));
        }

        // The frame is a set of tubes with shared joints: axles at (24, 64) and (76, 64), crank at
        // (46, 64), saddle at (38, 38) and head at (68, 38). Moving a joint means changing each
        // stroke that ends there.
        p.Stroke(24, 64, 46, 64, 3, frame);
        p.Stroke(24, 64, 38, 38, 3, frame);
        p.Stroke(38, 38, 46, 64, 3, frame);
        p.Stroke(38, 38, 68, 38, 3.2f, frame);
        p.Stroke(46, 64, 68, 38, 3.2f, frame);
        p.Stroke(68, 38, 76, 64, 3, frame);
        p.Stroke(66, 32, 68, 38, 3, frame);
        p.Ring(46, 64, 4, 1.6f, H("#9AA6B4"));
        p.Line(46, 64, 50, 70, 1.6f, H("#5C6675"));
        p.Line(36, 32, 38, 38, 2, H("#5C6675"));
        p.Poly(H("#2B3342"), 28, 30, 42, 29, 40, 33, 30, 33);
        p.Stroke(62, 30, 68, 30, 2.4f, H("#5C6675"));
        p.Stroke(68, 30, 72, 35, 2.4f, H("#2B3342"));
        p.Line(40, 40, 64, 40, 0.8f, Shine.WithAlpha(0.4f));
    }

    /// <summary>A red coupé from the side with a glint on its windows.</summary>
    private static void DrawCar(IconPen p)
    {
        var body = H("#E0483A");
        var dark = H("#A8302A");
        p.Oval(50, 76, 44, 3.5f, Shadow);
        p.Poly(body, 26, 50, 36, 36, 62, 36, 76, 50);
        p.Round(6, 48, 88, 20, 7, body);
        p.Poly(H("#BFE3F5"), 30, 49, 38, 39, 49, 39, 49, 49);
        p.Poly(H("#BFE3F5"), 52, 49, 52, 39, 61, 39, 71, 49);
        p.Line(36, 47, 41, 40, 1.2f, Color.White.WithAlpha(0.7f));
        p.Line(56, 47, 60, 40, 1.2f, Color.White.WithAlpha(0.7f));
        p.Box(10, 54, 80, 1.5f, Shine.WithAlpha(0.4f));
        p.Line(50, 49, 50, 64, 0.7f, dark);
        p.Round(40, 53, 6, 1.4f, 0.7f, dark);
        p.Round(56, 53, 6, 1.4f, 0.7f, dark);
        p.Round(86, 51, 7, 4, 1.5f, H("#FFF3C0"));
        p.Round(6, 51, 4, 5, 1.5f, H("#FF2E2E"));
        p.Round(4, 62, 10, 4, 2, H("#C9D1D9"));
        p.Round(86, 62, 10, 4, 2, H("#C9D1D9"));
        foreach (var x in new[] { 26f, 74f })
        {
            // The arch has a radius of 12 against the tyre's 9, which leaves a dark gap of 3
            // around the upper half. The wheels come after the body so that they cover its lower
            // edge at y = 68.
            p.Oval(x, 66, 12, 12, H("#3A2020"), 180, 360);
            p.Dot(x, 66, 9, H("#1B1F26"));
            p.Dot(x, 66, 5, H("#C9D1D9"));
            p.Dot(x, 66, 2, H("#5C6675"));
        }
    }

    /// <summary>A yellow helicopter with a bubble cockpit, tail boom and rotors.</summary>
    private static void DrawHelicopter(IconPen p)
    {
        var body = H("#FFB020");
        var dark = H("#D98A00");
        var metal = H("#5C6675");
        p.Stroke(18, 76, 66, 76, 2.4f, metal);
        p.Line(30, 76, 34, 64, 2, metal);
        p.Line(56, 76, 54, 64, 2, metal);
        // The boom starts at x = 54, well inside the cabin oval that reaches to 68. Being painted
        // first, its root is hidden, like the upper ends of the skid struts.
        p.Poly(dark, 54, 48, 92, 44, 92, 50, 54, 58);
        p.Poly(dark, 86, 44, 90, 30, 94, 30, 94, 46);
        p.Ring(92, 38, 7, 1, H("#C9D6E2").WithAlpha(0.7f));
        p.Dot(92, 38, 1.6f, metal);
        p.Oval(44, 54, 24, 14, body);
        p.Oval(48, 47, 14, 5, Shine.WithAlpha(0.45f));
        p.Leaf(21, 51, 20, 15, -12, H("#2B5C80"));
        p.Leaf(22, 51, 18, 13, -12, H("#BFE3F5"));
        p.Line(26, 50, 30, 45, 1.4f, Color.White.WithAlpha(0.9f));
        p.Round(44, 45, 9, 8, 2, H("#BFE3F5"));
        p.Round(44, 58, 24, 2.4f, 1.2f, dark);
        p.Line(44, 62, 60, 62, 1, dark);
        p.Round(40, 36, 14, 5, 2, metal);
        p.Line(47, 34, 47, 39, 2, metal);
        // The rotor spans 6 to 88, so its middle is x = 47, where the mast and the hub are placed.
        p.Stroke(6, 32, 88, 32, 2.4f, H("#2B3342"));
        p.Dot(47, 32, 3, metal);
    }

    /// <summary>A white business jet with a gold cheatline climbing past a cloud.</summary>
    private static void DrawJet(IconPen p)
    {
        var hull = H("#F4F8FB");
        var shade = H("#C9D6E2");
        // The pairs here hold y first and x second, unlike the point lists in the other painters.
        foreach (var (y, x) in new[] { (44f, 2f), (51f, 0f), (58f, 4f) })
        {
            p.Line(x, y, x + 8, y, 1.2f, Color.White.WithAlpha(0.45f));
        }

        // The far wing is painted before the hull, which covers its root, while the near wing
        // further down comes after the hull and lies on top of it.
        p.Poly(H("#9AA6B4"), 46, 50, 60, 50, 42, 34, 36, 34);
        p.Poly(hull, 10, 40, 16, 20, 24, 20, 28, 46);
        p.Poly(H("#FFA500"), 14, 24, 16, 20, 24, 20, 23, 24);
        p.Round(12, 44, 74, 14, 7, hull);
        // The nose is the right half of an oval. Its range runs past 360 to 450, that is 360 + 90,
        // so the end stays larger than the start. Its height, 44 to 58, matches the fuselage.
        p.Oval(84, 51, 12, 7, hull, 270, 450);
        p.Box(14, 53, 76, 3, shade);
        p.Box(16, 49.5f, 70, 1.8f, Gold);
        for (var x = 44f; x < 80; x += 6)
        {
            p.Dot(x, 47, 1.4f, H("#2B3A55"));
        }

        p.Poly(H("#2B3A55"), 84, 45, 89, 46, 92, 50, 86, 50);
        p.Round(18, 40, 18, 7, 3.5f, shade);
        p.Round(30, 40.5f, 4, 6, 2, H("#5C6675"));
        p.Poly(H("#C9D6E2"), 44, 54, 62, 54, 48, 72, 42, 72);
        p.Box(16, 45, 66, 1.4f, Shine.WithAlpha(0.7f));
    }

    /// <summary>A white motor yacht with tinted windows on a calm sea.</summary>
    private static void DrawYacht(IconPen p)
    {
        p.Oval(50, 76, 46, 10, H("#1E8FC9"));
        p.Oval(50, 74, 40, 5, H("#4FB3E3"), 180, 360);
        p.Line(20, 82, 34, 82, 1.2f, Color.White.WithAlpha(0.6f));
        p.Line(64, 84, 80, 84, 1.2f, Color.White.WithAlpha(0.6f));
        p.Poly(H("#F4F8FB"), 6, 56, 96, 52, 82, 72, 16, 72);
        // The coloured band follows the hull: both share the lower corners (82, 72) and (16, 72),
        // and at y = 66 the hull's sides lie near x = 12 and 86. Reshaping the hull calls for new
        // numbers here.
        p.Poly(H("#1F5AA6"), 12, 66, 86, 66, 82, 72, 16, 72);
        p.Line(8, 59, 92, 55, 1, H("#C9D6E2"));
        p.Poly(H("#E6EEF4"), 24, 56, 30, 44, 70, 42, 80, 54);
        p.Poly(H("#2B3A55"), 30, 51, 34, 46, 68, 45, 72, 51);
        p.Poly(H("#E6EEF4"), 38, 44, 44, 34, 62, 33, 66, 43);
        p.Poly(H("#2B3A55"), 44, 41, 47, 37, 60, 36.5f, 62, 41);
        p.Line(54, 33, 54, 20, 1.6f, H("#C9D6E2"));
        p.Line(50, 24, 58, 24, 1.4f, H("#C9D6E2"));
        p.Dot(54, 19, 1.6f, H("#FFA500"));
        p.Line(32, 50, 36, 46.5f, 1, Shine.WithAlpha(0.8f));
        p.Line(90, 54, 94, 52, 1.2f, H("#9AA6B4"));
    }

    /// <summary>A pyramid of three gold bars with stamped fronts and glints.</summary>
    private static void DrawGold(IconPen p)
    {
        p.Oval(50, 82, 42, 4, Shadow);
        // A bar is 42 wide, so the lower two meet at x = 50, and the upper one at 29 is centred
        // over that joint (29 + 21). It ends at y = 56, 2 units above them.
        Bar(p, 8, 58);
        Bar(p, 50, 58);
        Bar(p, 29, 34);
        p.Sparkle(78, 24, 8, H("#FFF6DE"));
        p.Sparkle(20, 36, 5, H("#FFF6DE"));
    }

    /// <summary>
    /// Draws one bar from the top left of its bounding box, 42 by 22. The dark outline goes first,
    /// the front face is inset by up to 3 units, and the light strip fills the top. Plate and
    /// number are both centred on (x + 21, y + 12).
    /// </summary>
    private static void Bar(IconPen p, float x, float y)
    {
        p.Poly(GoldDark, x, y + 22, x + 42, y + 22, x + 36, y, x + 6, y);
        p.Poly(Gold, x + 3, y + 20, x + 39, y + 20, x + 34, y + 3, x + 8, y + 3);
        p.Poly(GoldLight, x + 8, y + 3, x + 34, y + 3, x + 36, y, x + 6, y);
        p.Round(x + 13, y + 9, 16, 6, 1.5f, GoldDark.WithAlpha(0.6f));
        p.CenteredText("999", x + 21, y + 12, 4.4f, FontStyle.Bold, H("#8A6420"));
        p.Line(x + 6, y + 18, x + 10, y + 5, 1, Shine.WithAlpha(0.6f));
    }

    /// <summary>A leather briefcase with brass clasps in front of a glass office tower.</summary>
    private static void DrawBusiness(IconPen p)
    {
        p.Box(52, 8, 34, 70, H("#3E6A98"));
        p.Box(52, 8, 34, 4, H("#2F557E"));
        for (var row = 0; row < 8; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Adding row and column makes the bright panes run diagonally: column 0 in row 0,
                // column 2 in row 1, column 1 in row 2. The briefcase later covers much of the
                // lower rows.
                p.Box(55 + (col * 10.5f), 15 + (row * 7.5f), 7.5f, 5, ((row + col) % 3 == 0) ? H("#A9D4F5") : H("#6F9ACB"));
            }
        }

        p.Poly(Shine.WithAlpha(0.2f), 70, 12, 86, 12, 86, 30, 52, 64, 52, 30);
        p.Oval(46, 88, 38, 3.5f, Shadow);
        var leather = H("#8A5A34");
        // The handle comes before the case, which hides its lower part from y = 42 on. It is
        // centred on x = 46 like the case and the two clasps.
        p.Frame(34, 34, 24, 14, 4, 3.4f, H("#5E3B20"));
        p.Round(10, 42, 72, 46, 6, H("#6B4226"));
        p.Round(10, 42, 72, 22, 6, leather);
        p.Box(10, 58, 72, 4, H("#5E3B20"));
        p.Box(12, 45, 68, 2, Shine.WithAlpha(0.25f));
        p.Round(22, 55, 8, 10, 1.5f, Gold);
        p.Round(62, 55, 8, 10, 1.5f, Gold);
        p.Round(24, 57, 4, 3, 1, GoldDark);
        p.Round(64, 57, 4, 3, 1, GoldDark);
    }

    /// <summary>A trading chart: candles, a rising line and an arrow on a light card.</summary>
    private static void DrawStocks(IconPen p)
    {
        p.Oval(50, 92, 36, 3, Shadow);
        p.Round(10, 12, 80, 76, 7, H("#EEF4F8"));
        p.Round(10, 12, 80, 12, 7, H("#2A3D57"));
        // Squares off the lower corners of the title bar: the rounded shape above ends at y = 24
        // with a radius of 7, and this box fills its lower half to the full width.
        p.Box(10, 18, 80, 6, H("#2A3D57"));
        p.Dot(17, 18, 1.8f, H("#FF5F57"));
        p.Dot(23, 18, 1.8f, H("#FFBD2E"));
        p.Dot(29, 18, 1.8f, H("#28C840"));
        for (var y = 36f; y < 84; y += 12)
        {
            p.Line(16, y, 84, y, 0.5f, H("#C9D6E2"));
        }

        var up = H("#2E8B57");
        var down = H("#DC143C");
        (float X, float Top, float Bottom, bool Up)[] candles = [(22, 62, 76, false), (32, 56, 70, true), (42, 60, 72, false), (52, 46, 62, true), (62, 40, 54, true), (72, 34, 48, false)];
        // Top must be smaller than Bottom, since y grows downwards and the body's height is their
        // difference. The candle (52, 46, 62, true) gets a wick from 42 to 66 and a green body 6
        // wide and 16 high. The flag is read as rise because up already names a colour here.
        foreach (var (x, top, bottom, rise) in candles)
        {
            p.Line(x, top - 4, x, bottom + 4, 0.8f, rise ? up : down);
            p.Box(x - 3, top, 6, bottom - top, rise ? up : down);
        }

        var orange = H("#FFA500");
        // Each stroke starts where the last one ended. The final end, (78, 32), lies close to the
        // middle of the arrowhead's rear edge, so the two must move together.
        p.Stroke(18, 74, 34, 62, 2.6f, orange);
        p.Stroke(34, 62, 44, 66, 2.6f, orange);
        p.Stroke(44, 66, 60, 46, 2.6f, orange);
        p.Stroke(60, 46, 72, 40, 2.6f, orange);
        p.Stroke(72, 40, 78, 32, 2.6f, orange);
        p.Tri(74, 28, 84, 26, 81, 36, orange);
    }

    /// <summary>A laptop with a feed of posts and a heart.</summary>
    private static void DrawBlog(IconPen p)
    {
        p.Oval(50, 86, 42, 3, Shadow);
        p.Round(14, 16, 72, 54, 4, H("#2B2F36"));
        p.Box(17, 19, 66, 48, H("#F4F8FB"));
        p.Box(17, 19, 66, 8, H("#1F5AA6"));
        p.Round(20, 21, 18, 4, 2, Ink);
        p.Dot(78, 23, 2.2f, H("#FFA500"));
        for (var i = 0; i < 2; i++)
        {
            // The posts start at y = 30 and 48 and are 15 high. A third would start at 66 and run
            // off the screen, which ends at 67.
            var y = 30 + (i * 18);
            p.Round(20, y, 60, 15, 2, H("#E1E8EF"));
            p.Dot(26, y + 5, 3.4f, i == 0 ? H("#E8673A") : H("#2E8B57"));
            p.Round(32, y + 3, 26, 2.6f, 1.3f, H("#2A3140"));
            p.Round(32, y + 8, 40, 2, 1, H("#9FB3C8"));
            p.Round(23, y + 11, 48, 2, 1, H("#9FB3C8"));
        }

        // The heart follows the loop because it lies on the first post only and would be covered
        // by that post's card if painted earlier.
        p.Heart(74, 36, 8, H("#DC143C"));
        p.Poly(H("#C4CBD3"), 14, 70, 86, 70, 94, 78, 6, 78);
        p.Box(6, 78, 88, 2, H("#8A94A0"));
        p.Round(42, 71, 16, 2.4f, 1.2f, H("#9AA3AD"));
        p.Poly(Shine.WithAlpha(0.3f), 60, 19, 83, 19, 83, 26, 64, 67, 48, 67);
    }

    /// <summary>A golden scratch ticket with lucky numbers and a star.</summary>
    private static void DrawLottery(IconPen p)
    {
        p.Oval(50, 82, 40, 3, Shadow);
        p.Round(8, 24, 84, 54, 5, H("#E0A526"));
        p.Round(10, 26, 80, 50, 4, H("#FFC94A"));
        p.Round(10, 26, 80, 12, 4, H("#D7263D"));
        // Fills in the rounded lower corners of the red header, so it meets the yellow part in a
        // straight edge at y = 38.
        p.Box(10, 34, 80, 4, H("#D7263D"));
        p.Star(26, 32, 3.6f, H("#FFE08A"));
        p.CenteredText("7", 42, 32, 8, FontStyle.Bold, Ink);
        p.Star(58, 32, 3.6f, H("#FFE08A"));
        p.Star(80, 32, 6, H("#FFE08A"));
        for (var i = 0; i < 10; i++)
        {
            p.Dot(72, 42 + (i * 3.4f), 0.8f, H("#C8952E"));
        }

        string[] numbers = ["7", "12", "23", "31", "38", "45"];
        for (var i = 0; i < numbers.Length; i++)
        {
            // Three balls to a row: i = 4 falls in column 1 and row 1, so at (37, 64). Six fill
            // both rows; a seventh would be centred at y = 79, below the ticket's edge at 78. The
            // first ball has its colours reversed to stand out.
            var x = 21 + (i % 3 * 16);
            var y = 49 + (i / 3 * 15);
            p.Dot(x, y, 6.5f, i == 0 ? H("#1F5AA6") : Ink);
            p.CenteredText(numbers[i], x, y, 6.5f, FontStyle.Bold, i == 0 ? Ink : H("#2B3A55"));
        }

        p.Round(75, 44, 12, 26, 3, H("#B8C4D2"));
        p.Round(75, 44, 12, 12, 3, H("#D9E2EC"));
        p.Box(12, 28, 76, 1.5f, Shine.WithAlpha(0.5f));
    }
}
