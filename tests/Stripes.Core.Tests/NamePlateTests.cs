/*
 * Checks how NamePlate.For picks a plate for a team's colour and shades the ink until it can be
 * read there. One theory runs over the TeamColor values and tests contrast and how far the ink may
 * drift; the other pins the plate for six chosen colours. Both get their input from ColorOf, which
 * parses the colour text the game itself uses.
 */
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Tests;

public class NamePlateTests
{
    public static TheoryData<TeamColor> TeamColors => new(Enum.GetValues<TeamColor>());

    [Theory]
    [MemberData(nameof(TeamColors))]
    public void EveryTeamColourReadsOnItsPlateAsItselfOrOnlyJustAShadeOfIt(TeamColor team)
    {
        var color = ColorOf(team);

        var plate = NamePlate.For(color);

        Assert.Contains(plate.Plate, new[] { NamePlate.LightPlate, NamePlate.DarkPlate });
        Assert.True(Color.ContrastRatio(plate.Ink, plate.Plate) >= 4.5f, $"{team}: {plate.Ink.ToHex()} on {plate.Plate.ToHex()}");
        Assert.True(Color.ContrastRatio(plate.Text, plate.Plate) >= 4.5f);
        // A colour that already reaches 4.5 on its plate must come back untouched, so the shade
        // checks below don't apply to it.
        if (Color.ContrastRatio(color, plate.Plate) >= 4.5f)
        {
            Assert.Equal(color, plate.Ink);
            return;
        }

        // A shade, not another colour: every channel moved the same way, and no further than needed.
        var darker = plate.Plate == NamePlate.LightPlate;
        Assert.True(darker ? plate.Ink.R <= color.R && plate.Ink.G <= color.G && plate.Ink.B <= color.B : plate.Ink.R >= color.R && plate.Ink.G >= color.G && plate.Ink.B >= color.B, $"{team}: {color.ToHex()} became {plate.Ink.ToHex()}");
        // The upper bound catches shading that goes too far: an ink at 6.0 would be readable and
        // still fail.
        Assert.InRange(Color.ContrastRatio(plate.Ink, plate.Plate), 4.5f, 4.8f);
    }

    [Theory]
    [InlineData(TeamColor.Blue, true)]
    [InlineData(TeamColor.Black, true)]
    [InlineData(TeamColor.Red, true)]
    [InlineData(TeamColor.White, false)]
    [InlineData(TeamColor.Yellow, false)]
    [InlineData(TeamColor.Green, false)]
    public void EachColourGoesOnThePlateThatSetsItOffBetter(TeamColor team, bool light) =>
        Assert.Equal(light ? NamePlate.LightPlate : NamePlate.DarkPlate, NamePlate.For(ColorOf(team)).Plate);

    /// <summary>
    /// Throws on text that doesn't parse, so a bad entry fails by team name instead of testing a
    /// default colour.
    /// </summary>
    private static Color ColorOf(TeamColor team) =>
        Color.TryParse(TextUtils.GetTeamColor(team), out var color) ? color : throw new InvalidOperationException(team.ToString());
}
