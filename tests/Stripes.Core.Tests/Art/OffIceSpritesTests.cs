/*
 * Checks the wide pictures used off the ice: social network posts, hockey images and newspaper
 * pictures. Each test finds a sprite in one static registry, draws it on a new ShapeLogCanvas and
 * reads the recorded shapes, colours, clips or polygons. Signature turns a whole drawing into text
 * so that pictures can be compared, and Cross gives the direction of a polygon's bend.
 */
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

public class OffIceSpritesTests
{
    private static readonly SpriteRegistry Sprites = CreateRegistry();

    private static readonly string[] Paths =
    [
        .. new[] { "Night Camp", "Trip", "Blog", "Yacht", "Stocks", "Room", "Sky", "Bicycle", "House", "Mountain", "Island", "Videogame" }.Select(n => $"Sprites/Social Network Content/{n}/{n}"),
        .. new[] { "Stick", "Award", "Cup", "Tunnel" }.Select(n => $"Sprites/Hockey/Images/{n}/{n}"),
        "Our Game Icons/TarnwickWide",
        NewspaperPictures.Debut,
        NewspaperPictures.Whistle,
        NewspaperPictures.Goal,
        NewspaperPictures.Injury,
        NewspaperPictures.Flashes,
        NewspaperPictures.Fight,
        NewspaperPictures.Replay,
    ];

    public static TheoryData<string> AllPictures => new(Paths);

    /// <summary>
    /// The paths come from the data of the posts, so a new kind of post is covered without a change
    /// here. Distinct keeps a picture shared by several kinds from giving the same test case twice.
    /// </summary>
    public static TheoryData<string> PostPictures => new(SocialNetworkData.Kinds.Values.Select(k => k.Picture).Distinct());

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void EveryPictureIsWideDrawsAFullSceneAndClosesItsClips(string path)
    {
        var sprite = Sprites.Find(path);
        var canvas = new ShapeLogCanvas();

        Assert.NotNull(sprite);
        Assert.Equal(1.6f, sprite.AspectRatio);
        sprite.Draw(canvas, new Rect(40, 30, 480, 300), Color.White);

        Assert.True(canvas.Shapes >= 40, $"{path} drew only {canvas.Shapes} shapes");
        Assert.True(canvas.ClipsBalanced, $"{path} left a clip open");
    }

    /// <summary>A wider place than 16:10 (the post dialog) shows the picture centred, nothing of it beside the frame.</summary>
    [Theory]
    [MemberData(nameof(AllPictures))]
    public void EveryPictureStaysInsideItsFrameInAWiderPlace(string path)
    {
        var canvas = new ShapeLogCanvas();

        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 712, 280), Color.White);

        // At a height of 280 the picture is 280 * 1.6 = 448 wide, which leaves (712 - 448) / 2 =
        // 132 on each side. The picture must push this frame as its first clip.
        Assert.Equal(new Rect(132, 0, 448, 280), canvas.Clips[0]);
    }

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void EveryColourIsMultipliedByTheTint(string path)
    {
        var canvas = new ShapeLogCanvas();

        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 160, 100), Color.Transparent);

        Assert.All(canvas.Colors, color => Assert.Equal(Color.Transparent, color));
    }

    /// <summary>The desktop fills only convex polygons and takes their winding from the first three points.</summary>
    [Theory]
    [MemberData(nameof(AllPictures))]
    public void EveryPolygonIsConvexAndStartsWithACorner(string path)
    {
        var canvas = new ShapeLogCanvas();

        // The picture is drawn large so that real bends give cross products well above the small
        // tolerances below.
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 1600, 1000), Color.White);

        Assert.All(canvas.Polygons.Select(polygon => polygon.Points), points =>
        {
            // The first bend sets the direction for the whole polygon, so it must not be zero.
            var first = Cross(points[0], points[1], points[2]);
            Assert.True(MathF.Abs(first) > 1e-3f, $"{path}: polygon starting at {points[0]} begins with three points in a line");
            for (var i = 0; i < points.Length; i++)
            {
                var turn = Cross(points[i], points[(i + 1) % points.Length], points[(i + 2) % points.Length]);
                // A negative product means a bend against the first one. Later points in a
                // straight line give about zero and are allowed; the modulo carries the check
                // round past the last corner.
                Assert.False(turn * first < -1e-2f, $"{path}: polygon starting at {points[0]} bends the other way at {points[(i + 1) % points.Length]}");
            }
        });
    }

    [Theory]
    [MemberData(nameof(PostPictures))]
    public void EveryPictureAPostCanShowIsRegisteredWithTheArt(string path) => Assert.NotNull(Sprites.Find(path));

    [Fact]
    public void ThePicturesAreAllDifferentAndTheSameEachTime()
    {
        var first = Paths.Select(Signature).ToList();

        Assert.Equal(Paths.Length, first.Distinct().Count());
        // Drawing everything a second time must give the same logs, so a picture that depends on
        // unseeded chance or on state left by an earlier drawing fails.
        Assert.Equal(first, Paths.Select(Signature));
    }

    public static TheoryData<string> NewspaperPicturesOfArticles => new(NewspaperPictures.All);

    [Theory]
    [MemberData(nameof(NewspaperPicturesOfArticles))]
    public void EveryPictureAnArticleCanCarryIsRegisteredWithTheArt(string path) => Assert.NotNull(Sprites.Find(path));

    /// <summary>
    /// The sign tells which way the path turns at b, and zero means no turn. For (0, 0), (1, 0),
    /// (1, 1) the result is 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));

    /// <summary>
    /// Size and tint are fixed, so two signatures differ only through what the pictures draw.
    /// </summary>
    private static string Signature(string path)
    {
        var canvas = new ShapeLogCanvas();
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 160, 100), Color.White);
        return canvas.Log.ToString();
    }

    private static SpriteRegistry CreateRegistry()
    {
        var sprites = new SpriteRegistry();
        MatchBackgroundSprites.Register(sprites);
        OffIceSprites.Register(sprites);
        return sprites;
    }
}
