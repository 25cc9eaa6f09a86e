/*
 * Checks the two pictures, earned and locked, that AchievementSprites registers for each
 * achievement. The names come from AchievementsData, so a new achievement is covered without a
 * change here. Each test draws sprites from one shared registry onto a ShapeLogCanvas of its own
 * and judges what was recorded: the number of shapes, their colours, or the text log.
 */
using Stripes.Core.Art;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

public class AchievementSpritesTests
{
    private static readonly SpriteRegistry Sprites = CreateRegistry();

    private static readonly string[] Keys = [.. new AchievementsData().GetAllAchievements().Select(achievement => achievement.Name)];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below Keys, which would
    /// otherwise still be null. Two keys A and B give four paths: A earned, A locked, B earned, B
    /// locked.
    /// </summary>
    private static readonly string[] Paths = [.. Keys.SelectMany(key => new[] { AchievementSprites.PathOf(key, unlocked: true), AchievementSprites.PathOf(key, unlocked: false) })];

    public static TheoryData<string> Pictures => new(Paths);

    public static TheoryData<string> Achievements => new(Keys);

    [Fact]
    public void TheLockedLookLivesUnderTheMedalsPath()
    {
        Assert.Equal("Sprites/Achievements/PULSE", AchievementSprites.PathOf("PULSE", unlocked: true));
        Assert.Equal("Sprites/Achievements/PULSE/Locked", AchievementSprites.PathOf("PULSE", unlocked: false));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryLookIsASquarePictureThatDrawsAWholeMedal(string path)
    {
        var sprite = Sprites.Find(path);
        var canvas = new ShapeLogCanvas();

        Assert.NotNull(sprite);
        Assert.Equal(1f, sprite.AspectRatio);
        sprite.Draw(canvas, new Rect(20, 10, 96, 96), Color.White);

        Assert.True(canvas.Shapes >= 18, $"{path} drew only {canvas.Shapes} shapes");
        Assert.True(canvas.ClipsBalanced, $"{path} left a clip open");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryColourIsMultipliedByTheTint(string path)
    {
        var canvas = new ShapeLogCanvas();

        // With a transparent tint, a colour that the drawing passes on without multiplying it
        // stands out as something other than Color.Transparent.
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 96, 96), Color.Transparent);

        Assert.All(canvas.Colors, color => Assert.Equal(Color.Transparent, color));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryPolygonIsConvexAndStartsWithACorner(string path)
    {
        var canvas = new ShapeLogCanvas();

        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 960, 960), Color.White);

        PolygonAssert.AllConvex(path, canvas);
    }

    /// <summary>A locked medal draws the same shapes as the earned one, only in grey, and then a padlock over them.</summary>
    [Theory]
    [MemberData(nameof(Achievements))]
    public void TheLockedLookIsTheMedalGreyedWithAPadlock(string key)
    {
        var unlocked = Draw(AchievementSprites.PathOf(key, unlocked: true));
        var locked = Draw(AchievementSprites.PathOf(key, unlocked: false));
        // The number of colours the earned look records; it marks where the medal ends and the
        // padlock begins in the locked look's list.
        var medal = unlocked.Colors.Count;

        // At least four more shapes are needed: an earned look of 20 shapes asks for 24 or more in
        // the locked one.
        Assert.True(locked.Shapes > unlocked.Shapes + 3, $"{key}: the locked look adds no padlock");
        // The earned outlines must be the exact beginning of the locked ones, so the padlock has
        // to be drawn last.
        Assert.Equal(Outlines(unlocked), Outlines(locked)[..Outlines(unlocked).Length]);
        // Without one strong colour in the earned medal, the grey check below would prove no
        // difference between the looks.
        Assert.Contains(unlocked.Colors, color => Spread(color) > 100);
        Assert.All(locked.Colors.Take(medal), color => Assert.True(Spread(color) <= 40, $"{key}: {color.ToHex()} is not grey"));
    }

    [Fact]
    public void ThePicturesAreAllDifferentAndTheSameEachTime()
    {
        var first = Paths.Select(path => Draw(path).Log.ToString()).ToList();

        Assert.Equal(Paths.Length, first.Distinct().Count());
        // Drawing everything a second time catches a picture that depends on chance or on state
        // left by an earlier drawing.
        Assert.Equal(first, Paths.Select(path => Draw(path).Log.ToString()));
    }

    private static ShapeLogCanvas Draw(string path)
    {
        var canvas = new ShapeLogCanvas();
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 96, 96), Color.White);
        return canvas;
    }

    /// <summary>The log with the colours left out: the kind and place of every shape.</summary>
    private static string[] Outlines(ShapeLogCanvas canvas) =>
        [.. canvas.Log.ToString().Split(';', StringSplitOptions.RemoveEmptyEntries).Select(entry => string.Join(' ', entry.Split(' ').Where((_, i) => i != 1)))];

    /// <summary>
    /// The distance between the strongest and weakest channel, with alpha left out: 200, 150, 90
    /// gives 110 and counts as colourful, while 120, 130, 140 gives 20 and counts as grey.
    /// </summary>
    private static int Spread(Color color) => Math.Max(color.R, Math.Max(color.G, color.B)) - Math.Min(color.R, Math.Min(color.G, color.B));

    private static SpriteRegistry CreateRegistry()
    {
        var sprites = new SpriteRegistry();
        AchievementSprites.Register(sprites);
        return sprites;
    }
}
