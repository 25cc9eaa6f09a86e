/*
 * Checks two text fillers of TextUtils against a small in-memory text table. The constructor gives
 * both teams a colour and names one player of each, so the expected strings can be written out in
 * full. The foul cases pass a role or null to GetFoulText and compare the finished sentence; the
 * news case reads its text by key from the same table and takes the referee's name from game data.
 */
using Stripes.Core.Localization;
using Stripes.Core.Tests.Simulation;

namespace Stripes.Core.Tests.Referee;

/// <summary>The names filled into an episode's text and the referee's name in a newspaper text.</summary>
public class FoulTextTests
{
    private readonly MatchFixture match = new();
    private readonly LocalizationManager texts = Texts.With(
        ("HOME_TEAM", "Hawks", null),
        ("AWAY_TEAM", "Bears", null),
        ("NEWS_1", "${referee} whistled; fans booed ${referee}.", null),
        ("NEWS_2", "A quiet night.", null));

    private readonly Player defender;
    private readonly Player forward;

    /// <summary>
    /// The colours set here are the hex codes in the expected strings: red gives #DC143C for the
    /// home team, green gives #2E8B57 for the away team.
    /// </summary>
    public FoulTextTests()
    {
        match.Home.SetTeamColor(TeamColor.Red);
        match.Away.SetTeamColor(TeamColor.Green);
        defender = match.Home.Players[1];
        defender.SetName("Smith");
        forward = match.Away.Players[3];
        forward.SetName("Jones");
    }

    /// <summary>
    /// A role passed as null leaves its marks standing as written. "$defender" is also the
    /// beginning of "$defender_team", so filling the short mark first would turn the first row into
    /// "Smith_team Smith"; that row guards the order. The coach mark takes the team of the coach,
    /// here the home team.
    /// </summary>
    [Theory]
    [InlineData("$defender_team $defender", true, false, false, "<color=#DC143C>Hawks</color> Smith")]
    [InlineData("$defender_team $defender", false, true, true, "$defender_team $defender")]
    [InlineData("$defender of $defender_team trips $forward of $forward_team", true, true, false, "Smith of <color=#DC143C>Hawks</color> trips Jones of <color=#2E8B57>Bears</color>")]
    [InlineData("$forward_team's $forward, twice: $forward", false, true, false, "<color=#2E8B57>Bears</color>'s Jones, twice: Jones")]
    [InlineData("$defender hooks $forward ($forward_team)", true, false, false, "Smith hooks $forward ($forward_team)")]
    [InlineData("The bench of $coach_team protests", false, false, true, "The bench of <color=#DC143C>Hawks</color> protests")]
    [InlineData("The bench of $coach_team protests", true, true, false, "The bench of $coach_team protests")]
    [InlineData("A clean check along the boards.", true, true, true, "A clean check along the boards.")]
    public void TheMarksOfTheGivenRolesAreFilled(string text, bool withDefender, bool withForward, bool withCoach, string filled) =>
        Assert.Equal(filled, TextUtils.GetFoulText(withDefender ? defender : null, withForward ? forward : null, withCoach ? match.Home.Coach : null, text, texts));

    /// <summary>
    /// NEWS_1 holds the mark twice, so replacing just the first one would fail; NEWS_2 has no mark
    /// and must come back unchanged.
    /// </summary>
    [Fact]
    public void ANewsTextNamesTheRefereeInOrangeAtEveryMark()
    {
        var data = new GameData();
        data.Player.Name = "Erik Holm";

        Assert.Equal("<color=#FFA500>Erik Holm</color> whistled; fans booed <color=#FFA500>Erik Holm</color>.", TextUtils.GetNewsText("NEWS_1", texts, data));
        Assert.Equal("A quiet night.", TextUtils.GetNewsText("NEWS_2", texts, data));
    }
}
