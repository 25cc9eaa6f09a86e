/*
 * Checks rich text from markup to clicks. RichTextParser turns tagged text into runs with colour,
 * style and size, RichTextLayout breaks those runs into lines of a given width, and a Label
 * reports clicks on links. Line widths are taken from the same approximate measurer that the
 * layout is given, so the expected breaks follow from measured words rather than from fixed pixel
 * numbers.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Engine.Tests;

public class RichTextTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();

    [Fact]
    public void NestedTagsCombineAndCloseInOrder()
    {
        // Closing the inner colour brings back the surrounding one: "e" is #FF0000 again and still
        // bold, because the bold tag is open until after it. The name white comes out as #FFFFFF.
        var runs = RichTextParser.Parse("a<color=#FF0000>b<b>c<color=white>d</color>e</b></color>f");

        Assert.Equal(["a", "b", "c", "d", "e", "f"], runs.Select(r => r.Text));
        Assert.Equal([null, "#FF0000", "#FF0000", "#FFFFFF", "#FF0000", null], runs.Select(r => r.Color?.ToHex()));
        Assert.Equal(
            [FontStyle.Regular, FontStyle.Regular, FontStyle.Bold, FontStyle.Bold, FontStyle.Bold, FontStyle.Regular],
            runs.Select(r => r.Style));
    }

    /// <summary>
    /// Unknown tags, bad values and closing tags without an opening one are shown as typed.
    /// "&lt;b&gt;left open" differs: the tag is known, so it is removed although it is never
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("<blink>x</blink>", "<blink>x</blink>")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=notacolour>x", "<color=notacolour>x")]
    [InlineData("x</b> y", "x</b> y")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("unclosed <b", "unclosed <b")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("<b>left open", "left open")]
    [InlineData("<>", "<>")]
    [InlineData("<link=>x</link>", "<link=>x</link>")]
    public void AnythingThatIsNotAKnownTagStaysText(string text, string shown)
    {
        Assert.Equal(shown, RichTextParser.StripTags(text));
    }

    [Fact]
    public void SizesAreAbsoluteOrAPercentOfTheSurroundingSize()
    {
        // With a base of 18, 50% inside size 30 gives 15, while 200% after both tags have closed
        // refers to 18 again and gives 36.
        var runs = RichTextParser.Parse("a<size=30>b<size=50%>c</size></size><size=200%>d</size>");

        Assert.Equal([18f, 30f, 15f, 36f], runs.Select(r => r.ResolveSize(18)));
    }

    [Fact]
    public void WrappingBreaksBetweenWordsAndExplicitLineBreaksAlwaysBreak()
    {
        // Wide enough for the first two words but not for "goal". The space at the break stays at
        // the end of its line's run.
        var width = Measurer.Measure("Power play", 20, FontStyle.Regular).X + 1;
        var layout = RichTextLayout.Build(RichTextParser.Parse("Power play goal\nfor Oslo"), 20, width, wrap: true, Measurer);

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(["Power play ", "goal", "for Oslo"], layout.Runs.Select(r => r.Text));
    }

    [Fact]
    public void ANoBreakSpaceKeepsItsWordsOnOneLineAndIsSetAsASpace()
    {
        // "Power play: 5" would fit on the first line, so "5" moves down only because the no-break
        // spaces tie it to "on 4".
        var width = Measurer.Measure("Power play: 5", 20, FontStyle.Regular).X + 1;

        var layout = RichTextLayout.Build(RichTextParser.Parse("Power play: 5\u00A0on\u00A04"), 20, width, wrap: true, Measurer);

        Assert.Equal(["Power play: ", "5 on 4"], layout.Runs.Select(r => r.Text));
    }

    [Fact]
    public void AWordLongerThanTheLineIsBrokenBetweenCharacters()
    {
        var width = Measurer.Measure("abcde", 20, FontStyle.Regular).X;
        var layout = RichTextLayout.Build(RichTextParser.Parse("abcdefghijkl"), 20, width, wrap: true, Measurer);

        Assert.Equal(["abcde", "fghij", "kl"], layout.Runs.Select(r => r.Text));
        Assert.All(layout.LineWidths, w => Assert.True(w <= width + 0.01f));
    }

    [Fact]
    public void ClickingALinkInALabelReportsItsId()
    {
        var host = new HeadlessHost();
        var label = host.SceneLayer.AddChild(new Label("Read the <link=news-7>newspaper</link> today", 20) { Wrap = false, VerticalAlign = VerticalAlign.Top });
        label.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(600, 40));
        var clicked = new List<string>();
        label.LinkClicked += clicked.Add;
        host.UpdateLayout();
        // A point inside the word "newspaper": the label starts at x 100, and the text up to
        // "news" is measured without the tag. The second click, at 105, falls on "Read" and must
        // report nothing.
        var linkX = 100 + Measurer.Measure("Read the news", 20, FontStyle.Regular).X;

        host.ClickAt(new Vector2(linkX, 110));
        host.ClickAt(new Vector2(105, 110));

        Assert.Equal(["news-7"], clicked);
        Assert.Equal("Read the newspaper today", label.PlainText);
    }
}
