/*
 * Checks the contrast ratio between two colours, and ContrastedWith, which shifts a colour until
 * it reaches a wanted ratio against a background.
 */
using Stripes.Engine.Graphics;

namespace Stripes.Engine.Tests;

public class ColorContrastTests
{
    /// <summary>
    /// Black and white give the largest ratio, (1 + 0.05) / (0 + 0.05) = 21, and equal colours give
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("#000000", "#FFFFFF", 21f)]
    [InlineData("#FFFFFF", "#000000", 21f)]
    [InlineData("#777777", "#777777", 1f)]
    [InlineData("#767676", "#FFFFFF", 4.54f)]
    [InlineData("#0000FF", "#FFFFFF", 8.59f)]
    public void TheContrastRatioIsReckonedFromLuminanceEitherWayRound(string a, string b, float ratio) =>
        Assert.Equal(ratio, Color.ContrastRatio(Color.Hex(a), Color.Hex(b)), 0.02f);

    [Theory]
    [InlineData("#2E8B57", "#F4EEDC", true)]
    [InlineData("#2E8B57", "#0A1422", false)]
    [InlineData("#DC143C", "#F4EEDC", true)]
    [InlineData("#1F5AA6", "#0F1B2D", false)]
    public void AColourThatDoesNotReadMovesAwayFromTheBackgroundJustEnough(string color, string background, bool darker)
    {
        var before = Color.Hex(color);
        var back = Color.Hex(background);

        var after = before.ContrastedWith(back, 4.5f);

        // The lower bound is the ratio asked for; the upper one fails a colour moved further than
        // it needed.
        Assert.InRange(Color.ContrastRatio(after, back), 4.5f, 4.8f);
        // Against a light background the colour must darken, against a dark one brighten.
        Assert.Equal(darker, after.Luminance() < before.Luminance());
    }

    [Fact]
    public void AColourThatAlreadyReadsStaysAsItIs()
    {
        var blue = Color.Hex("#0000FF");

        Assert.Equal(blue, blue.ContrastedWith(Color.Hex("#F4EEDC"), 4.5f));
    }
}
