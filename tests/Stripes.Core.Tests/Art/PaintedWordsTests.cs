using Stripes.Core.Art;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Art;

/// <summary>
/// Pictures are the same in every language, so none may carry words: a word belongs in a label, taken from the
/// text tables. Numbers and signs are fine (a watch face, a score, a share price).
/// </summary>
public class PaintedWordsTests
{
    // The language buttons show a sample of each language's own letters; that is the point of them.
    private static readonly string[] LetterSamples = [MenuSprites.EnglishLanguage, MenuSprites.RussianLanguage];

    private static readonly SpriteRegistry Sprites = CreateGame().Sprites;

    public static TheoryData<string> AllPictures => new(Sprites.Paths.Where(path => !LetterSamples.Contains(path)).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void NoPictureHasWordsPaintedIn(string path)
    {
        var sprite = Sprites.Find(path)!;
        var canvas = new ShapeLogCanvas();

        sprite.Draw(canvas, new Rect(0, 0, 200 * sprite.AspectRatio, 200), Color.White);

        Assert.All(canvas.Texts, text => Assert.False(text.Any(char.IsLetter), $"{path} paints \"{text}\""));
    }

    private static HeadlessHost CreateGame()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        return host;
    }
}
