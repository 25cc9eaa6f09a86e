/*
 * Checks the drawn art for rinks, shirts, player and coach avatars and the match icons. AllSprites
 * lists the paths with their proportions for the theories that go over every picture. The other
 * tests compare drawings through RecordingCanvas, which turns draw calls into text: Signature
 * keeps the colours in that text and Shapes leaves them out. The shared registry is only read; the
 * test that registers more pictures makes its own.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Stripes.Core.Art;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

public class ArtSpritesTests
{
    private static readonly string[] ShirtColors = ["Black", "White", "Green", "Yellow", "Red", "Blue"];
    private static readonly int[] Arenas = [1, 6, 8, 10, 11];

    private static readonly SpriteRegistry Sprites = CreateRegistry();

    public static TheoryData<string, float> AllSprites
    {
        // Yields 288 rows: 5 rinks, 6 shirts, 2 regions × 6 shirts × 22 numbers = 264 players, 10
        // coaches and 3 single icons.
        get
        {
            var data = new TheoryData<string, float>();
            foreach (var arena in Arenas)
            {
                // The arena number is both folder and picture name, as in Arena/6/6, and a rink is
                // twice as wide as it is high.
                data.Add($"Sprites/Hockey/Arena/{arena}/{arena}", 2f);
            }

            foreach (var color in ShirtColors)
            {
                data.Add($"Sprites/Player Icons/{color}", 1f);
            }

            foreach (var region in new[] { "Europe", "Africa" })
            {
                foreach (var color in ShirtColors)
                {
                    for (var number = 1; number <= 22; number++)
                    {
                        data.Add($"Sprites/Player Avatars/{region}/{color}/{number}", 1f);
                    }
                }
            }

            for (var coach = 1; coach <= 10; coach++)
            {
                data.Add($"Sprites/Player Avatars/Coach/{coach}", 1f);
            }

            data.Add("Sprites/Icons/SuperStar", 1f);
            data.Add("Sprites/Icons/Injury", 1f);
            data.Add("Sprites/Hockey/Puck", 1f);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllSprites))]
    public void EverySpriteIsRegisteredWithItsProportionsAndDraws(string path, float ratio)
    {
        var sprite = Sprites.Find(path);

        Assert.NotNull(sprite);
        Assert.Equal(ratio, sprite.AspectRatio);
        var canvas = new NullCanvas(new ApproximateTextMeasurer());
        // The width follows the ratio, so a rink gets 600 by 300 and an icon 300 by 300, and
        // neither is stretched.
        sprite.Draw(canvas, new Rect(40, 30, 300 * ratio, 300), Color.White);
        Assert.True(canvas.DrawCalls >= 5, $"{path} drew only {canvas.DrawCalls} shapes");
        canvas.Reset(); // throws when a clip was pushed and never popped
    }

    [Theory]
    [MemberData(nameof(AllSprites))]
    public void EveryColourIsMultipliedByTheTint(string path, float ratio)
    {
        var canvas = new RecordingCanvas();

        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 120 * ratio, 120), Color.Transparent);

        // Assert.All passes on an empty list, so a sprite that draws nothing has to be caught here
        // first.
        Assert.NotEmpty(canvas.Colors);
        Assert.All(canvas.Colors, color => Assert.Equal(Color.Transparent, color));
    }

    [Fact]
    public void TheArtRegistersNextToTheMenuAndFlagPictures()
    {
        // A registry of its own, because the menu and flag pictures added below would otherwise
        // stay in the one the other tests share.
        var sprites = CreateRegistry();

        var clash = Record.Exception(() =>
        {
            MenuSprites.Register(sprites);
            FlagSprites.Register(sprites);
        });

        Assert.Null(clash);
        // If both puck paths led to one entry, the two lookups would return the same object.
        Assert.NotSame(sprites.Find(MenuSprites.Puck), sprites.Find(MatchIconSprites.Puck));
    }

    [Theory]
    [InlineData("Europe", "Red")]
    [InlineData("Africa", "Blue")]
    public void EachNumberHasItsOwnFaceAndKeepsIt(string region, string color)
    {
        var drawings = Enumerable.Range(1, 22).Select(n => Signature($"Sprites/Player Avatars/{region}/{color}/{n}")).ToList();

        Assert.Equal(22, drawings.Distinct().Count());
        // The list counts from zero, so index 6 holds number 7; drawing it again must give the
        // same face.
        Assert.Equal(drawings[6], Signature($"Sprites/Player Avatars/{region}/{color}/7"));
    }

    [Fact]
    public void TheSameNumberInAnotherShirtChangesOnlyTheColours()
    {
        var red = Shapes("Sprites/Player Avatars/Europe/Red/9");
        var green = Shapes("Sprites/Player Avatars/Europe/Green/9");

        // Equal outlines together with unequal signatures leave the colours as the only
        // difference.
        Assert.Equal(red, green);
        Assert.NotEqual(Signature("Sprites/Player Avatars/Europe/Red/9"), Signature("Sprites/Player Avatars/Europe/Green/9"));
    }

    [Fact]
    public void TheTenCoachesAndTheFiveRinksAreAllDifferent()
    {
        Assert.Equal(10, Enumerable.Range(1, 10).Select(n => Signature($"Sprites/Player Avatars/Coach/{n}")).Distinct().Count());
        Assert.Equal(5, Arenas.Select(a => Signature($"Sprites/Hockey/Arena/{a}/{a}")).Distinct().Count());
    }

    [Fact]
    public void RinkPicturesStayInsideTheirRectangle()
    {
        var rect = new Rect(100, 50, 900, 450);
        foreach (var arena in Arenas)
        {
            var canvas = new RecordingCanvas();
            Sprites.Find($"Sprites/Hockey/Arena/{arena}/{arena}")!.Draw(canvas, rect, Color.White);

            // The rectangle spans 100 to 1000 across and 50 to 500 down; the hundredth of a pixel
            // allows for float rounding. Sectors are not among the points checked.
            Assert.All(canvas.Points, p => Assert.True(
                p.X >= rect.X - 0.01f && p.X <= rect.Right + 0.01f && p.Y >= rect.Y - 0.01f && p.Y <= rect.Bottom + 0.01f,
                $"Arena {arena} draws at {p}"));
        }
    }

    /// <summary>
    /// A path listed in AllSprites is found only if the class that registers it is called here.
    /// </summary>
    private static SpriteRegistry CreateRegistry()
    {
        var sprites = new SpriteRegistry();
        ArenaSprites.Register(sprites);
        ShirtSprites.Register(sprites);
        AvatarSprites.Register(sprites);
        CoachSprites.Register(sprites);
        MatchIconSprites.Register(sprites);
        return sprites;
    }

    /// <summary>
    /// Uses the same 100 by 100 square for every path, so that two logs can differ only through the
    /// drawing itself, not its place or size.
    /// </summary>
    private static string Signature(string path)
    {
        var canvas = new RecordingCanvas();
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 100, 100), Color.White);
        return canvas.Log.ToString();
    }

    /// <summary>
    /// The same log as Signature without the colours, which makes drawings in different shirts
    /// comparable.
    /// </summary>
    private static string Shapes(string path)
    {
        var canvas = new RecordingCanvas { WithColors = false };
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 100, 100), Color.White);
        return canvas.Log.ToString();
    }

    /// <summary>Writes every call with its colour and main coordinates, to compare drawings.</summary>
    private sealed class RecordingCanvas : ICanvas
    {
        public ITextMeasurer Text { get; } = new ApproximateTextMeasurer();

        public StringBuilder Log { get; } = new();

        /// <summary>
        /// One entry per shape and two per gradient, so that the tint check sees both ends of a
        /// gradient.
        /// </summary>
        public List<Color> Colors { get; } = [];

        public List<Vector2> Points { get; } = [];

        public bool WithColors { get; init; } = true;

        public void FillRect(Rect rect, Color color) => Add("rect", color, rect.Position, rect.Position + rect.Size);

        public void FillRectGradient(Rect rect, Color top, Color bottom)
        {
            Add("gradient", top, rect.Position, rect.Position + rect.Size);
            // The bottom colour goes into Colors only, not into the log, so signatures tell
            // gradients apart by their top colour and place.
            Colors.Add(bottom);
        }

        public void StrokeRect(Rect rect, float thickness, Color color) => Add("box", color, rect.Position, rect.Position + rect.Size);

        public void FillRoundedRect(Rect rect, float radius, Color color) => Add("round", color, rect.Position, rect.Position + rect.Size);

        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Add("roundbox", color, rect.Position, rect.Position + rect.Size);

        /// <summary>
        /// Recorded as the corners of the bounding box, so the bounds check covers the whole
        /// circle: centre 50,50 with radius 10 gives 40,40 and 60,60.
        /// </summary>
        public void FillCircle(Vector2 center, float radius, Color color) =>
            Add("circle", color, center - new Vector2(radius), center + new Vector2(radius));

        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
            Add("ring", color, center - new Vector2(radius), center + new Vector2(radius));

        /// <summary>
        /// The second vector carries the radius and start angle rather than a position, which is
        /// why Add keeps sectors out of Points. The end angle is not recorded.
        /// </summary>
        public void FillSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) =>
            Add("sector", color, center, new Vector2(radius, startAngle));

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Add("line", color, from, to);

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", color, a, b, c);

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add("polygon", color, points.ToArray());

        public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color) => Add("text", color, position);

        /// <summary>
        /// Clips appear in the log but do not cut the recorded points, so the bounds check works on
        /// the coordinates as they were passed in.
        /// </summary>
        public void PushClip(Rect rect) => Log.Append("clip;");

        public void PopClip() => Log.Append("unclip;");

        /// <summary>
        /// Appends one entry ending in a semicolon: the shape, its colour if wanted, then the
        /// points. Without colours, a square reads "rect 0,0 100,100;".
        /// </summary>
        private void Add(string shape, Color color, params Vector2[] points)
        {
            Colors.Add(color);
            if (shape != "sector")
            {
                Points.AddRange(points);
            }

            Log.Append(shape);
            if (WithColors)
            {
                Log.Append(' ').Append(color.ToHex());
            }

            foreach (var point in points)
            {
                // One decimal at most, so 12.34 is logged as 12.3 and smaller differences vanish
                // from comparisons. The invariant culture keeps the decimal point distinct from
                // the comma between x and y.
                Log.Append(CultureInfo.InvariantCulture, $" {point.X:0.#},{point.Y:0.#}");
            }

            Log.Append(';');
        }
    }
}
