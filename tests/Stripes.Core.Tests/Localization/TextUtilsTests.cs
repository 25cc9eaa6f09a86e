/*
 * Checks the text helpers of TextUtils: cutting long texts, making nicknames and mail names from a
 * person's name, and colour tags for teams. The nickname tests install a seeded random source
 * first, because the separator is drawn at random.
 */
using Stripes.Core.Localization;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Localization;

public class TextUtilsTests
{
    /// <summary>
    /// The limit counts the characters kept, and the three dots come on top: "abcdef" with limit 3
    /// becomes six characters long. A text exactly as long as its limit stays whole.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc...")]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdef", 10, "abcdef")]
    [InlineData("", 0, "")]
    public void LongTextsAreCutAtTheLimit(string text, int limit, string result) =>
        Assert.Equal(result, TextUtils.GetTextWithLimit(text, limit));

    [Fact]
    public void NicknamesUseOneOfThreeSeparatorsAndMailNamesNone()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(5));
        // A hundred draws from a fixed seed are enough for the three separators to turn up, and
        // the set drops the repeats.
        var nicknames = Enumerable.Range(0, 100).Select(_ => TextUtils.GetPrettyNickNameText("John Smith")).ToHashSet();

        Assert.Equal(["john_smith", "john.smith", "johnsmith"], nicknames.Order());
        Assert.Equal("johnsmith", TextUtils.GetPrettyEmailName("John Smith"));
        Assert.Equal("annamariaberg", TextUtils.GetPrettyEmailName("Anna Maria  Berg"));
    }

    [Fact]
    public void ANicknameDrawsItsSeparatorOncePerCall()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(9));
        var nicknames = Enumerable.Range(0, 50).Select(_ => TextUtils.GetPrettyNickNameText("Jan Erik Olsen")).ToList();

        // A name of three words has two gaps. A separator drawn per gap could give a mixture such
        // as "jan_erik.olsen", which is not in the list.
        Assert.All(nicknames, n => Assert.Contains(n, new[] { "jan_erik_olsen", "jan.erik.olsen", "janerikolsen" }));
    }

    [Theory]
    [InlineData(TeamColor.Black, "#000000")]
    [InlineData(TeamColor.White, "white")]
    [InlineData(TeamColor.Green, "#2E8B57")]
    [InlineData(TeamColor.Yellow, "#FFD700")]
    [InlineData(TeamColor.Red, "#DC143C")]
    [InlineData(TeamColor.Blue, "#0000FF")]
    public void TeamColoursHaveTheirTagColours(TeamColor color, string code) =>
        Assert.Equal(code, TextUtils.GetTeamColor(color));

    [Fact]
    public void AValueOutsideTheSixColoursIsOutOfRange()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TextUtils.GetTeamColor((TeamColor)6));

        Assert.Equal("color", error.ParamName);
        Assert.Equal("<color=white>Oslo</color>", TextUtils.ToColor("Oslo", TextUtils.GetTeamColor(TeamColor.White)));
    }
}
