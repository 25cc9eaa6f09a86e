/*
 * Checks that each item in the shop's data has a square picture of its own that draws properly.
 * The paths are built from the item names through ShopSprites.PathOf, then looked up in a static
 * registry and drawn on a new ShapeLogCanvas for each check.
 */
using Stripes.Core.Art;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

public class ShopSpritesTests
{
    private static readonly SpriteRegistry Sprites = CreateRegistry();

    /// <summary>
    /// The list follows ShopData, so an item added there without a picture makes these tests fail.
    /// </summary>
    private static readonly string[] Paths = [.. new ShopData().GetItems().Select(item => ShopSprites.PathOf(item.Name))];

    public static TheoryData<string> Pictures => new(Paths);

    /// <summary>
    /// The name goes into the path unchanged, spelling and capitals included, so renaming an item
    /// also changes the path its picture is looked up by.
    /// </summary>
    [Fact]
    public void AnItemsPictureIsNamedAfterIt() => Assert.Equal("Sprites/Shop/TREADMIL", ShopSprites.PathOf("TREADMIL"));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryItemHasASquarePictureThatDrawsAWholeObject(string path)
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

    [Fact]
    public void ThePicturesAreAllDifferentAndTheSameEachTime()
    {
        var first = Paths.Select(Signature).ToList();

        // Fewer distinct logs than paths means that two items share a drawing or a name.
        Assert.Equal(Paths.Length, first.Distinct().Count());
        Assert.Equal(first, Paths.Select(Signature));
    }

    /// <summary>
    /// The log serves as the picture's fingerprint; the fixed size and white tint keep the
    /// fingerprints comparable.
    /// </summary>
    private static string Signature(string path)
    {
        var canvas = new ShapeLogCanvas();
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 96, 96), Color.White);
        return canvas.Log.ToString();
    }

    private static SpriteRegistry CreateRegistry()
    {
        var sprites = new SpriteRegistry();
        ShopSprites.Register(sprites);
        return sprites;
    }
}
