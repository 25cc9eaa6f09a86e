/*
 * Checks the ten referee portraits for their shape, tint, striped jersey and differences from one
 * another. The tests draw from a static registry on a new ShapeLogCanvas each time and read its
 * records. The last test instead builds its own registry, to see that the portraits can be
 * registered together with the other avatars.
 */
using Stripes.Core.Art;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

public class RefereePortraitSpritesTests
{
    private static readonly SpriteRegistry Sprites = CreateRegistry();

    public static TheoryData<int> Numbers => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryPortraitIsSquareAndDraws(int number)
    {
        // The path is spelled out here, while the other tests ask Portrait for it, so this test
        // fixes the name the portraits are registered under.
        var sprite = Sprites.Find($"Sprites/Avatars/{number}");
        var canvas = new ShapeLogCanvas();

        Assert.NotNull(sprite);
        Assert.Equal(1f, sprite.AspectRatio);
        sprite.Draw(canvas, new Rect(10, 20, 200, 200), Color.White);

        Assert.True(canvas.Shapes >= 40, $"Portrait {number} drew only {canvas.Shapes} shapes");
        Assert.True(canvas.ClipsBalanced, $"Portrait {number} left a clip open");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryColourIsMultipliedByTheTint(int number)
    {
        var canvas = new ShapeLogCanvas();

        Sprites.Find(RefereePortraitSprites.Portrait(number))!.Draw(canvas, new Rect(0, 0, 100, 100), Color.Transparent);

        Assert.All(canvas.Colors, color => Assert.Equal(Color.Transparent, color));
    }

    /// <summary>Every referee wears the striped jersey: black and white shapes across the chest.</summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryRefereeWearsTheStripes(int number)
    {
        var canvas = new ShapeLogCanvas();

        Sprites.Find(RefereePortraitSprites.Portrait(number))!.Draw(canvas, new Rect(0, 0, 100, 100), Color.White);

        // A stripe counts if it is a four-cornered polygon in exactly this dark colour with all
        // corners below y 74. Those limits fit the 100 by 100 drawing above and must change with
        // its size.
        var stripes = canvas.Polygons.Count(polygon => polygon.Points.Length == 4 && polygon.Points.All(p => p.Y > 74) && polygon.Color == Color.Hex("#15181D"));
        Assert.True(stripes >= 6, $"Portrait {number} has {stripes} stripes");
    }

    [Fact]
    public void TheTenRefereesAreAllDifferent()
    {
        var looks = Enumerable.Range(1, 10).Select(n =>
        {
            var canvas = new ShapeLogCanvas();
            Sprites.Find(RefereePortraitSprites.Portrait(n))!.Draw(canvas, new Rect(0, 0, 100, 100), Color.White);
            // The canvas log holds every shape in order, so two portraits are equal only if their
            // logs match in full.
            return canvas.Log.ToString();
        });

        Assert.Equal(10, looks.Distinct().Count());
    }

    [Fact]
    public void ThePortraitsRegisterNextToThePlayersAndCoaches()
    {
        var sprites = new SpriteRegistry();
        AvatarSprites.Register(sprites);
        CoachSprites.Register(sprites);

        // The portraits go in last, so an exception here comes from adding them to a registry that
        // already holds the players and coaches.
        var clash = Record.Exception(() => RefereePortraitSprites.Register(sprites));

        Assert.Null(clash);
        // The numbered avatars must stop at 10, even with all three sets registered.
        Assert.False(sprites.Contains("Sprites/Avatars/11"));
    }

    private static SpriteRegistry CreateRegistry()
    {
        var sprites = new SpriteRegistry();
        RefereePortraitSprites.Register(sprites);
        return sprites;
    }
}
