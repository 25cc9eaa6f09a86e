/*
 * Checks what the three strength panels show as players leave and return. Each test changes the
 * penalty box through ProcessPenalties, ProcessGoal, ProcessTimeChange or ProcessEmptyNet; the
 * panels follow without being told by the test, and Shown and Listed read their two texts. The
 * constructor places the panels on the host's scene and sets the clock to 10:50, the moment from
 * which the penalty times below are counted. The decisions come from the helper in PowerPlayTests.
 */
using Stripes.Core.Localization;
using Stripes.Core.Tests.Simulation;
using static Stripes.Core.Tests.Referee.PowerPlayTests;

namespace Stripes.Core.Tests.Referee;

/// <summary>The strength panels by the rink on the headless host, drawn from the penalty box of a small rink.</summary>
public class PenaltyPanelsTests
{
    private readonly MatchFixture match = new();
    private readonly AchievementsData achievements = new();
    private readonly PowerPlayController box;
    private readonly PenaltyPanels panels;

    public PenaltyPanelsTests()
    {
        box = new PowerPlayController(match.Clock, match.Rink, match.Teams, achievements);
        panels = OnTheHost(new PenaltyPanels(box, match.Teams, Texts.With(("POWER_PLAY_LABEL", "Power play: {0} on {1}", null), ("EMPTY_NET_LABEL", "Empty net", null))));
        match.Clock.Minutes = 10;
        match.Clock.Seconds = 50;
    }

    /// <summary>
    /// With one team short, its opponent's panel carries the label; with both short, the shared
    /// panel gives the skaters left, home first. Two home players and one away player off leave 5 -
    /// 2 = 3 against 5 - 1 = 4, so "3-4".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", "", "")]
    [InlineData(0, 1, "Power play: 5 on 4", "", "")]
    [InlineData(0, 2, "Power play: 5 on 3", "", "")]
    [InlineData(1, 0, "", "Power play: 5 on 4", "")]
    [InlineData(2, 1, "", "", "3-4")]
    [InlineData(1, 1, "", "", "4-4")]
    [InlineData(1, 2, "", "", "4-3")]
    [InlineData(2, 2, "", "", "3-3")]
    public void ThePanelsShowTheStrengthOnTheIce(int homeOff, int awayOff, string home, string away, string both)
    {
        box.ProcessPenalties(Decisions([.. SentOff(match.Home, homeOff), .. SentOff(match.Away, awayOff)]));

        Assert.Equal(home, Shown(panels.HomeTeamPenaltyInfoPanel));
        Assert.Equal(away, Shown(panels.AwayTeamPenaltyInfoPanel));
        Assert.Equal(both, Shown(panels.BothTeamsPenaltyInfoPanel));
    }

    [Fact]
    public void ThePanelsFollowPlayersComingBack()
    {
        box.ProcessPenalties(Decisions((match.Home.Players[3], Call.TwoMinutes), (match.Away.Players[3], Call.FiveMinutes), (match.Away.Players[4], Call.FiveMinutes)));
        Assert.Equal("4-3", Shown(panels.BothTeamsPenaltyInfoPanel));

        // 13:00 is 130 seconds after 10:50, so the two-minute penalty is over while both
        // five-minute ones run until 15:50. Home is back to five skaters against three.
        match.Clock.Minutes = 13;
        box.ProcessTimeChange();

        Assert.Equal("Power play: 5 on 3", Shown(panels.HomeTeamPenaltyInfoPanel));
        Assert.Equal(string.Empty, Shown(panels.BothTeamsPenaltyInfoPanel));

        box.ProcessGoal(match.Home);
        // 16:00 lies past 15:50, so both majors are served and each panel must be empty again.
        match.Clock.Minutes = 16;
        box.ProcessTimeChange();

        Assert.Equal(string.Empty, Shown(panels.HomeTeamPenaltyInfoPanel));
        Assert.Equal(string.Empty, Shown(panels.AwayTeamPenaltyInfoPanel));
        Assert.Equal(string.Empty, Shown(panels.BothTeamsPenaltyInfoPanel));
    }

    [Fact]
    public void ThePenalisedPlayerIsListedWithHisTimeCountingDownUntilHeIsBack()
    {
        var player = match.Away.Players[3];
        player.SetName("Gus Lindqvist");

        box.ProcessPenalties(Decisions((player, Call.TwoMinutes)));

        // The first line gives the number and the time left, the second the surname without the
        // first name.
        Assert.Equal($"#{player.Number} · 2:00\nLindqvist", Listed(panels.AwayTeamPenaltyInfoPanel));
        Assert.Equal(string.Empty, Listed(panels.HomeTeamPenaltyInfoPanel));
        Assert.Equal("Power play: 5 on 4", Shown(panels.HomeTeamPenaltyInfoPanel));

        // 11:35 is 45 seconds after the start, which leaves 120 - 45 = 75 seconds, shown as 1:15.
        match.Clock.Minutes = 11;
        match.Clock.Seconds = 35;
        box.ProcessTimeChange();
        Assert.Equal($"#{player.Number} · 1:15\nLindqvist", Listed(panels.AwayTeamPenaltyInfoPanel));

        // Exactly 120 seconds after the start: the player is back on this very second, not one
        // later.
        match.Clock.Minutes = 12;
        match.Clock.Seconds = 50;
        box.ProcessTimeChange();

        Assert.False(player.IsDeleted);
        foreach (var panel in new[] { panels.HomeTeamPenaltyInfoPanel, panels.AwayTeamPenaltyInfoPanel, panels.BothTeamsPenaltyInfoPanel })
        {
            // The panel's name is passed as the message, so a failure inside the loop tells which
            // panel it was.
            Assert.False(panel.Visible, panel.Name);
            Assert.Equal(string.Empty, Listed(panel));
        }
    }

    [Fact]
    public void InRussianThePenalisedPlayerIsListedInCyrillicLetters()
    {
        var russian = Texts.With(("POWER_PLAY_LABEL", "Большинство: {0} на {1}", null));
        russian.UseLanguageForThisRun(LanguageKind.Russian);
        // A second box on the same clock, rink and teams holds this penalty, so the panels in the
        // other language have no part in the test.
        var russianBox = new PowerPlayController(match.Clock, match.Rink, match.Teams, achievements);
        var russianPanels = OnTheHost(new PenaltyPanels(russianBox, match.Teams, russian));
        var player = match.Away.Players[3];
        player.SetName("Gus Lindqvist");

        russianBox.ProcessPenalties(Decisions((player, Call.TwoMinutes)));

        // The surname stands on the second line, below the number and time.
        var surname = Listed(russianPanels.AwayTeamPenaltyInfoPanel).Split('\n')[1];
        Assert.Equal(russian.PersonName("Lindqvist"), surname);
        // The comparison above would also pass if PersonName returned the name unchanged; finding
        // no ASCII letter rules that out.
        Assert.DoesNotContain(surname, char.IsAsciiLetter);
    }

    [Fact]
    public void AtFourOnFourEachTeamListsItsOwnPlayersBelowTheStrengthAndAGoalClearsNone()
    {
        var home = match.Home.Players[2];
        var away = match.Away.Players[4];
        home.SetName("Ari Koskinen-Väisänen");

        box.ProcessPenalties(Decisions((home, Call.TwoMinutes), (away, Call.FiveMinutes)));
        // At four on four the scoring team has no advantage, so even the home minor stays in the
        // list.
        box.ProcessGoal(match.Away);

        Assert.Equal("4-4", Shown(panels.BothTeamsPenaltyInfoPanel));
        // The long surname is cut to ten characters plus an ellipsis, while the shorter Lindqvist
        // elsewhere is shown whole.
        Assert.Equal($"#{home.Number} · 2:00\nKoskinen-V…", Listed(panels.HomeTeamPenaltyInfoPanel));
        Assert.StartsWith($"#{away.Number} · 5:00\n", Listed(panels.AwayTeamPenaltyInfoPanel), StringComparison.Ordinal);
        var both = panels.BothTeamsPenaltyInfoPanel;
        // Both lists and the strength line are on screen at once here, so the top of the home list
        // must not lie above the bottom edge of the shared panel.
        Assert.True(panels.HomeTeamPenaltyInfoPanel.Position.Y >= both.Position.Y + both.Size.Y, "the home list sits below the 4-4 line");
    }

    [Fact]
    public void AnEmptyNetShowsOnItsTeamsPanelAndSlowsTheClock()
    {
        // Players[0] is the goalkeeper; giving him another role is what leaves the net empty. The
        // test has to change the role before telling the box.
        match.Away.Players[0].Role = PlayerRole.Forward;

        box.ProcessEmptyNet(true);

        Assert.Equal(string.Empty, Shown(panels.HomeTeamPenaltyInfoPanel));
        Assert.Equal("Empty net", Shown(panels.AwayTeamPenaltyInfoPanel));
        Assert.Equal(string.Empty, Shown(panels.BothTeamsPenaltyInfoPanel));
        Assert.Equal(3, match.Clock.SlowDownDelta);

        match.Away.Players[0].Role = PlayerRole.Goalkeeper;
        box.ProcessEmptyNet(false);

        Assert.Equal(string.Empty, Shown(panels.AwayTeamPenaltyInfoPanel));
        Assert.Equal(1, match.Clock.SlowDownDelta);
    }

    [Fact]
    public void TheHomeTeamsEmptyNetComesFirst()
    {
        match.Home.Players[0].Role = PlayerRole.Forward;
        match.Away.Players[0].Role = PlayerRole.Forward;

        box.ProcessEmptyNet(true);

        // Both nets are empty, but the label appears once, on the home side.
        Assert.Equal("Empty net", Shown(panels.HomeTeamPenaltyInfoPanel));
        Assert.Equal(string.Empty, Shown(panels.AwayTeamPenaltyInfoPanel));
    }

    [Fact]
    public void AllPanelsAreHiddenUntilTheBoxHasSomethingToShow()
    {
        match.Host.Step();

        foreach (var panel in new[] { panels.HomeTeamPenaltyInfoPanel, panels.AwayTeamPenaltyInfoPanel, panels.BothTeamsPenaltyInfoPanel })
        {
            // A panel without a host would also count as not visible, so the check first makes
            // sure that it is attached to the scene.
            Assert.True(panel.Host is not null && !panel.IsVisibleInTree, panel.Name);
        }
    }

    /// <summary>
    /// Skips Players[0], the goalkeeper, and sends off the next ones for two minutes each.
    /// </summary>
    private static IEnumerable<(Player, Call)> SentOff(Team team, int count) => team.Players.Skip(1).Take(count).Select(p => (p, Call.TwoMinutes));

    /// <summary>
    /// A hidden panel reads as empty, so text left over in it does not count as shown.
    /// </summary>
    private static string Shown(PenaltyInfoPanel panel) => panel.Visible ? panel.Text.Text : string.Empty;

    private static string Listed(PenaltyInfoPanel panel) => panel.Visible ? panel.Players.Text : string.Empty;

    /// <summary>
    /// Attaches the panels to the scene with mirrored offsets, 6 from one side and -6 from the
    /// other, and returns them so the call can wrap the constructor.
    /// </summary>
    private PenaltyPanels OnTheHost(PenaltyPanels shown)
    {
        shown.AddTo(match.Host.SceneLayer, new System.Numerics.Vector2(6, 110), new System.Numerics.Vector2(-6, 110));
        return shown;
    }
}
