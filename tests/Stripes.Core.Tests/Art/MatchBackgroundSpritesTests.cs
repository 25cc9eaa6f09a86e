/*
 * Checks the arena backgrounds and the two shoot-out marks by drawing them and inspecting what
 * reaches the canvas. The sprites come from one static registry filled by
 * MatchBackgroundSprites.Register. NullCanvas serves for counting calls, while the nested
 * SampleCanvas works out the final colour at chosen points. Grid makes those points, Sample draws
 * a numbered background over them, and Luminance and Close judge the colours. A SampleCanvas keeps
 * its colours and results for its whole life, so each drawing needs a new one.
 */
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

public class MatchBackgroundSpritesTests
{
    private const float Wide = 16f / 9f;
    private static readonly Rect Screen = new(0, 0, 1280, 720);
    private static readonly SpriteRegistry Sprites = CreateRegistry();

    /// <summary>
    /// Each row holds a path, its width divided by its height, and the fewest shapes the drawing
    /// may have. The eleven backgrounds and two marks give 13 rows.
    /// </summary>
    public static TheoryData<string, float, int> AllPictures
    {
        get
        {
            var data = new TheoryData<string, float, int>();
            for (var n = 1; n <= 11; n++)
            {
                data.Add($"Sprites/Hockey/Arena Background/{n}/{n}", Wide, 100);
            }

            data.Add("Sprites/Penalties/Score", 1f, 5);
            data.Add("Sprites/Penalties/Miss", 1f, 5);
            return data;
        }
    }

    public static TheoryData<int> Backgrounds => new(Enumerable.Range(1, 11));

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void EveryPictureIsRegisteredWithItsProportionsAndDrawsWithoutText(string path, float ratio, int minimumShapes)
    {
        var sprite = Sprites.Find(path);

        Assert.NotNull(sprite);
        Assert.Equal(ratio, sprite.AspectRatio);
        var canvas = new NullCanvas(new ApproximateTextMeasurer()) { RecordTexts = true };
        sprite.Draw(canvas, new Rect(20, 10, 300 * ratio, 300), Color.White);
        Assert.True(canvas.DrawCalls >= minimumShapes, $"{path} drew only {canvas.DrawCalls} shapes");
        Assert.Empty(canvas.DrawnTexts);
        canvas.Reset(); // throws when a clip was pushed and never popped
    }

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void EveryColourIsMultipliedByTheTint(string path, float ratio, int minimumShapes)
    {
        var canvas = new SampleCanvas([new Vector2(60, 60)]);

        // A shape whose colour skips the multiplication by the tint would arrive with its own
        // colour and fail the comparison below. The sample point plays no part here, as only
        // Colors is read.
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 120 * ratio, 120), Color.Transparent);

        // Assert.All passes on an empty list, so the count has to be checked first.
        Assert.True(canvas.Colors.Count >= minimumShapes);
        Assert.All(canvas.Colors, color => Assert.Equal(Color.Transparent, color));
    }

    [Fact]
    public void TheElevenBackgroundsAreAllDifferent()
    {
        var points = Grid(new Rect(0, 0, 1280, 720), 32, 32).ToList();

        // Each look becomes one string because Distinct compares strings by content but lists by
        // reference.
        var looks = Enumerable.Range(1, 11).Select(n => string.Join(",", Sample(n, Screen, points))).ToList();

        Assert.Equal(11, looks.Distinct().Count());
    }

    /// <summary>Labels on the match screen are black on the bright backgrounds and white on the others.</summary>
    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void TheEdgesAroundTheRinkAreBrightExactlyWhereTheLabelsAreBlack(int number)
    {
        // The bands are the strip below y 632 and the columns 110 wide at the left and right, from
        // y 110 to 610. The middle of the picture is left out of the averages.
        var bottom = Grid(new Rect(0, 632, 1280, 88), 20, 8).ToList();
        var sides = Grid(new Rect(0, 110, 110, 500), 8, 20).Concat(Grid(new Rect(1170, 110, 110, 500), 8, 20)).ToList();
        // The bright numbers are written out here rather than taken from IsLight, so the flag and
        // the painted picture are both held against the same separate list.
        var light = new[] { 2, 5, 7, 8, 10 }.Contains(number);

        Assert.Equal(light, MatchBackgroundSprites.IsLight(number));
        foreach (var (area, points) in new[] { ("bottom band", bottom), ("sides", sides) })
        {
            // The average must be clearly on one side: a value between 0.35 and 0.6 fails for a
            // bright and for a dark background alike.
            var brightness = Sample(number, Screen, points).Average(Luminance);
            Assert.True(
                light ? brightness > 0.6 : brightness < 0.35,
                $"Background {number}: the {area} have brightness {brightness:0.00}");
        }
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void ABackgroundDrawnSmallerIsTheSamePictureScaled(int number)
    {
        var small = new Rect(40, 30, 320, 180);
        // Points in a unit square, 25 by 25, are mapped into both rectangles so that equal indexes
        // mean the same place in the picture. For example (0.5, 0.5) becomes (640, 360) on the
        // full screen and (200, 120) in the small one.
        var unit = Grid(new Rect(0, 0, 1, 1), 0.04f, 0.04f).ToList();
        var full = Sample(number, Screen, unit.Select(u => new Vector2(u.X * Screen.Width, u.Y * Screen.Height)).ToList());
        var scaled = Sample(number, small, unit.Select(u => new Vector2(small.X + (u.X * small.Width), small.Y + (u.Y * small.Height))).ToList());

        var alike = full.Zip(scaled).Count(pair => Close(pair.First, pair.Second));

        // A tenth of the points may differ, since a point close to a shape's edge can fall on its
        // other side at another size. Of 625 points at least 563 must match.
        Assert.True(alike >= full.Count * 0.9, $"Background {number}: only {alike} of {full.Count} points match");
    }

    [Fact]
    public void NothingIsDrawnOutsideTheBackgroundsRectangle()
    {
        var rect = new Rect(100, 100, 320, 180);
        // The rectangle covers x 100 to 420 and y 100 to 280, so these points lie one unit beyond
        // each side and two of the corners. An unpainted point keeps the zero vector it started
        // with.
        var outside = new[] { new Vector2(99, 150), new Vector2(421, 150), new Vector2(200, 99), new Vector2(200, 281), new Vector2(99, 99), new Vector2(421, 281) };
        for (var n = 1; n <= 11; n++)
        {
            Assert.All(Sample(n, rect, outside), color => Assert.Equal(Vector3.Zero, color));
        }
    }

    [Theory]
    [InlineData("Sprites/Penalties/Score", true)]
    [InlineData("Sprites/Penalties/Miss", false)]
    public void TheShootOutMarksAreAWhiteSymbolOnAGreenOrRedDisc(string path, bool scored)
    {
        var r = new Rect(0, 0, 28, 28);
        // The middle of the disc is on the symbol only for a miss; for a score the point is moved
        // to about (12.3, 18.8) in the 28 by 28 square.
        var onSymbol = scored ? new Vector2(r.Width * 0.44f, r.Height * 0.67f) : r.Center;
        // The three results are read by index below: the disc above its symbol, the symbol itself,
        // and the corner at (1, 1). That corner is about 18.4 from the centre, outside a disc of
        // radius 14.
        var canvas = new SampleCanvas([new Vector2(r.Width * 0.5f, r.Height * 0.18f), onSymbol, new Vector2(1, 1)]);

        Sprites.Find(path)!.Draw(canvas, r, Color.White);

        var disc = canvas.Result[0];
        // X is red and Y is green, both from 0 to 1, so the wanted channel must lead by more than
        // 0.2.
        Assert.True(scored ? disc.Y > disc.X + 0.2f : disc.X > disc.Y + 0.2f, $"{path}: disc colour {disc}");
        Assert.True(canvas.Result[1].X > 0.95f && canvas.Result[1].Y > 0.95f && canvas.Result[1].Z > 0.95f, $"{path}: symbol colour {canvas.Result[1]}");
        Assert.Equal(Vector3.Zero, canvas.Result[2]);
    }

    private static SpriteRegistry CreateRegistry()
    {
        var sprites = new SpriteRegistry();
        MatchBackgroundSprites.Register(sprites);
        return sprites;
    }

    /// <summary>
    /// The colours come back in the order of the points, which lets callers pair two samples by
    /// index. The white tint leaves the picture's own colours as they are.
    /// </summary>
    private static List<Vector3> Sample(int number, Rect rect, IReadOnlyList<Vector2> points)
    {
        var canvas = new SampleCanvas(points);
        Sprites.Find(MatchBackgroundSprites.Background(number))!.Draw(canvas, rect, Color.White);
        return [.. canvas.Result];
    }

    /// <summary>
    /// Yields the centres of the cells row by row, starting half a step in, so no point sits on the
    /// left or top edge. It is lazy, and callers make a list of it because Sample needs a count and
    /// indexes.
    /// </summary>
    private static IEnumerable<Vector2> Grid(Rect area, float stepX, float stepY)
    {
        for (var y = area.Y + (stepY / 2); y < area.Bottom; y += stepY)
        {
            for (var x = area.X + (stepX / 2); x < area.Right; x += stepX)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1.
    /// </summary>
    private static double Luminance(Vector3 color) => (0.2126 * color.X) + (0.7152 * color.Y) + (0.0722 * color.Z);

    /// <summary>
    /// A difference of 0.03 in each channel is a distance of about 0.052 and passes; 0.04 in each
    /// is about 0.069 and fails.
    /// </summary>
    private static bool Close(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.06f;

    /// <summary>
    /// Works out the colour the picture ends up with at a few points by painting every shape over them in order,
    /// and keeps every colour it was given.
    /// </summary>
    private sealed class SampleCanvas(IReadOnlyList<Vector2> points) : ICanvas
    {
        /// <summary>
        /// Each entry is already cut down by the ones beneath it, so testing a point against the
        /// top one is enough.
        /// </summary>
        private readonly Stack<Rect> clips = new();

        public ITextMeasurer Text { get; } = new ApproximateTextMeasurer();

        public Vector3[] Result { get; } = new Vector3[points.Count];

        public List<Color> Colors { get; } = [];

        public void FillRect(Rect rect, Color color) => Paint(color, rect, rect.Contains);

        public void FillRectGradient(Rect rect, Color top, Color bottom)
        {
            // Paint records just the colour it is given, the top one, so the bottom colour is
            // added here to be seen by the tint test.
            Colors.Add(bottom);
            Paint(top, rect, rect.Contains, p => Color.Lerp(top, bottom, (p.Y - rect.Y) / rect.Height));
        }

        public void StrokeRect(Rect rect, float thickness, Color color) =>
            Paint(color, rect, p => rect.Contains(p) && !rect.Inset(thickness).Contains(p));

        public void FillRoundedRect(Rect rect, float radius, Color color) => Paint(color, rect, p => InRounded(rect, radius, p));

        /// <summary>
        /// The ring is the outer shape minus an inset one whose radius shrinks by the thickness. If
        /// the thickness exceeds the radius, InRounded raises the negative value to 0 and the inner
        /// corners are square.
        /// </summary>
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
            Paint(color, rect, p => InRounded(rect, radius, p) && !InRounded(rect.Inset(thickness), radius - thickness, p));

        public void FillCircle(Vector2 center, float radius, Color color) => Paint(color, Around(center, radius), p => Vector2.Distance(p, center) <= radius);

        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
            Paint(color, Around(center, radius), p => Vector2.Distance(p, center) <= radius && Vector2.Distance(p, center) >= radius - thickness);

        public void FillSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) =>
            Paint(color, Around(center, radius), p =>
            {
                var angle = MathF.Atan2(p.Y - center.Y, p.X - center.X) * 180 / MathF.PI;
                // Start and point angle are brought into one turn of 0 to 360 degrees, so a sector
                // may cross zero. With a start of -90 and an end of 90, from is 270: a point to
                // the right has a turn of 90 and is inside, one to the left has 270 and is
                // outside.
                var from = ((startAngle % 360) + 360) % 360;
                var turn = ((angle - from) % 360 + 360) % 360;
                return Vector2.Distance(p, center) <= radius && turn <= endAngle - startAngle;
            });

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
            Paint(color, Bounds([from, to], thickness / 2), p => DistanceToSegment(p, from, to) <= thickness / 2);

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        {
            Vector2[] corners = [a, b, c];
            Paint(color, Bounds(corners, 0), p => InConvex(corners, p));
        }

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
        {
            // A span cannot be captured by the lambda, so the corners are copied. The parameter
            // also hides the sample points of the same name within this method.
            var corners = points.ToArray();
            Paint(color, Bounds(corners, 0), p => InConvex(corners, p));
        }

        public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color) => Colors.Add(color);

        public void PushClip(Rect rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);

        public void PopClip() => clips.Pop();

        private static Rect Around(Vector2 center, float radius) => Rect.FromCenter(center, new Vector2(radius * 2));

        private static Rect Bounds(Vector2[] corners, float margin)
        {
            var min = corners.Aggregate(Vector2.Min) - new Vector2(margin);
            var max = corners.Aggregate(Vector2.Max) + new Vector2(margin);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }

        private static bool InRounded(Rect rect, float radius, Vector2 p)
        {
            if (!rect.Contains(p))
            {
                return false;
            }

            // The radius may be at most half the shorter side; otherwise the lower limit in the
            // clamps below could pass the upper one, and Math.Clamp throws.
            radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
            // The nearest point of the inner rectangle decides the corners. In a 100 by 100 square
            // with radius 20, (2, 2) is about 25.5 from (20, 20) and is outside, while (50, 1) is
            // 19 from (50, 20) and is inside.
            var nearest = new Vector2(
                Math.Clamp(p.X, rect.X + radius, rect.Right - radius),
                Math.Clamp(p.Y, rect.Y + radius, rect.Bottom - radius));
            return Vector2.Distance(p, nearest) <= radius;
        }

        /// <summary>
        /// A point is inside when it is never on opposite sides of two edges. That works for either
        /// winding and counts points on an edge as inside, but holds only for convex corners.
        /// </summary>
        private static bool InConvex(Vector2[] corners, Vector2 p)
        {
            var positive = false;
            var negative = false;
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                var cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
                positive |= cross > 0;
                negative |= cross < 0;
            }

            return !(positive && negative);
        }

        private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
        {
            var along = b - a;
            // A line whose ends coincide has no direction; t stays 0 there, which avoids dividing
            // by zero and measures the distance to that one point.
            var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, along) / along.LengthSquared(), 0, 1);
            return Vector2.Distance(p, a + (along * t));
        }

        /// <summary>
        /// Every filled or stroked shape ends here. The colour is recorded before any point is
        /// tested, so shapes that miss all the points still count. The bounds must enclose the
        /// whole shape, because points beyond them are dropped without asking inside.
        /// </summary>
        private void Paint(Color color, Rect bounds, Func<Vector2, bool> inside, Func<Vector2, Color>? shade = null)
        {
            Colors.Add(color);
            for (var i = 0; i < points.Count; i++)
            {
                var p = points[i];
                if (p.X < bounds.X || p.X > bounds.Right || p.Y < bounds.Y || p.Y > bounds.Bottom)
                {
                    continue;
                }

                if ((clips.Count > 0 && !clips.Peek().Contains(p)) || !inside(p))
                {
                    continue;
                }

                var c = shade?.Invoke(p) ?? color;
                var alpha = c.A / 255f;
                // Blends the shape over what is already there, so the order of the calls matters.
                // White with an alpha of 51 is 0.2 opaque and turns black into 0.2 grey.
                Result[i] = (Result[i] * (1 - alpha)) + (new Vector3(c.R, c.G, c.B) / 255f * alpha);
            }
        }
    }
}
