/*
 * Checks the trophies, the press room pictures and the referee cutouts. One theory applies the
 * common rules to them all, and the other tests compare related drawings: a plain cup with a
 * ribboned one, and a portrait with its cutout. They share a static registry and the Draw helper,
 * whose fixed size and tint make two logs comparable.
 */
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests.Art;

public class TrophyAndPressSpritesTests
{
    private static readonly SpriteRegistry Sprites = CreateRegistry();

    public static TheoryData<string, float> Pictures
    {
        get
        {
            // Besides these four, the rows cover a cup for each team colour and the ten cutouts,
            // so a new TeamColor value is tested without a change here.
            var data = new TheoryData<string, float> { { TrophySprites.Cup(), 1 }, { TrophySprites.Glory, 1 }, { PressSprites.Room, 16f / 9 }, { PressSprites.Table, 16f / 9 } };
            foreach (var color in Enum.GetValues<TeamColor>())
            {
                data.Add(TrophySprites.Cup(color), 1);
            }

            for (var referee = 1; referee <= 10; referee++)
            {
                data.Add(RefereePortraitSprites.Cutout(referee), 1);
            }

            return data;
        }
    }

    public static TheoryData<TeamColor> TeamColors => new(Enum.GetValues<TeamColor>());

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryPictureHasItsProportionsDrawsInTintAndConvexShapesAndClosesItsClips(string path, float ratio)
    {
        var sprite = Sprites.Find(path);
        Assert.NotNull(sprite);
        // The tolerance allows for rounding in ratios such as 16 / 9, which has no exact float
        // value.
        Assert.Equal(ratio, sprite.AspectRatio, 0.001f);

        var canvas = new ShapeLogCanvas();
        // One drawing serves every check below. The tint changes colours only, so the shape count
        // and the polygons can be judged in the same pass.
        sprite.Draw(canvas, new Rect(0, 0, 400 * ratio, 400), Color.Transparent);

        Assert.True(canvas.Shapes >= 30, $"{path} drew only {canvas.Shapes} shapes");
        Assert.True(canvas.ClipsBalanced, $"{path} left a clip open");
        Assert.All(canvas.Colors, color => Assert.Equal(Color.Transparent, color));
        PolygonAssert.AllConvex(path, canvas);
    }

    [Theory]
    [MemberData(nameof(TeamColors))]
    public void TheCupWearsRibbonsInTheChampionsColourOverThePlainCup(TeamColor team)
    {
        Assert.True(Color.TryParse(TextUtils.GetTeamColor(team), out var color));
        var plain = Draw(TrophySprites.Cup());
        var ribboned = Draw(TrophySprites.Cup(team));

        // The ribbons add shapes in the colour to the same cup.
        Assert.True(ribboned.Colors.Count(c => c == color) >= plain.Colors.Count(c => c == color) + 3, $"no {team} ribbons");
        // The plain log is cut just before its last closed clip, and the ribboned log must begin
        // with that text. So the ribbons may come only after the whole cup is drawn, and can still
        // lie inside that clip.
        Assert.StartsWith(plain.Log.ToString()[..plain.Log.ToString().LastIndexOf("unclip;", StringComparison.Ordinal)], ribboned.Log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheTableLeavesTheWallAndTheRefereesFaceFree()
    {
        var canvas = new ShapeLogCanvas();

        Sprites.Find(PressSprites.Table)!.Draw(canvas, new Rect(0, 0, 1280, 720), Color.White);

        // The referee's face is in the top half of his picture, which ends at the table.
        var chin = PressSprites.TableTop - (InterviewScene.SeatSize * 0.38f);
        // Y grows downwards, so every recorded point must be level with the chin or lower. For
        // round shapes the point is the centre; their radius is not considered.
        Assert.All(canvas.Points, point => Assert.True(point.Y >= chin, $"the table draws at {point}, over the face"));
    }

    [Fact]
    public void TheCutoutIsThePortraitWithoutItsBackdrop()
    {
        var portrait = Draw(RefereePortraitSprites.Portrait(3));
        var cutout = Draw(RefereePortraitSprites.Cutout(3));

        Assert.Equal(portrait.Shapes - 2, cutout.Shapes);
        // Together with the count, this means the backdrop is the first two shapes of the portrait
        // and everything after it is identical. A backdrop shape drawn later would break the
        // match.
        Assert.EndsWith(cutout.Log.ToString(), portrait.Log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the canvas so that a test can read any of its records. An unregistered path fails
    /// here with a null reference.
    /// </summary>
    private static ShapeLogCanvas Draw(string path)
    {
        var canvas = new ShapeLogCanvas();
        Sprites.Find(path)!.Draw(canvas, new Rect(0, 0, 200, 200), Color.White);
        return canvas;
    }

    private static SpriteRegistry CreateRegistry()
    {
        var sprites = new SpriteRegistry();
        TrophySprites.Register(sprites);
        PressSprites.Register(sprites);
        RefereePortraitSprites.Register(sprites);
        return sprites;
    }
}
