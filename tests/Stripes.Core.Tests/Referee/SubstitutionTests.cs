/*
 * Runs the substitution controller against a real match session and reads the outcome both from
 * the players and from the notice panels. The constructor seeds the random source, installs the
 * game on a headless host, names both line-ups from one short list and ties a panel to each team's
 * notice. A test then injures players and calls SubstituteHomeTeam or SubstituteAwayTeam, whose
 * result tells whether somebody was replaced. Time passes for the notices only when a test calls
 * Tick on the controller.
 */
using Stripes.Core.Localization;
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Referee;

/// <summary>Injured skaters replaced at a restart of play, with each team's notice (drawn on a headless host).</summary>
public sealed class SubstitutionTests : IDisposable
{
    /// <summary>
    /// Kept to twenty names so that a test can use the list up and reach the case where no fresh
    /// name is left.
    /// </summary>
    private static readonly string[] NameList = [.. Enumerable.Range(1, 20).Select(i => $"Sam Skater{i}")];

    /// <summary>
    /// A field initializer runs before the constructor body, so the seed is already in force when
    /// the session is built from GameRandom.Source and the line-ups are named.
    /// </summary>
    private readonly IDisposable random = GameRandom.Use(new SystemRandomSource(11));
    private readonly MemoryLogSink log = new();
    private readonly HeadlessHost host;
    private readonly MatchSession session;
    private readonly SubstitutionController substitutions;
    private readonly SubstitutionPanel homePanel;
    private readonly SubstitutionPanel awayPanel;

    public SubstitutionTests()
    {
        host = new HeadlessHost(new Log(log));
        TestGame.Install(host);
        var names = MatchFixture.Names(("AMERICA", NameList));
        var info = new GameInfo { HomeTeam = "HOME_TEAM", AwayTeam = "AWAY_TEAM", Type = GameType.Division3 };
        session = new MatchSession(info, Region.USA, names, host.Log, GameRandom.Source);
        substitutions = new SubstitutionController(session, names, Region.USA, host.Log);
        // The panel is given the controller's own notice object; that shared object is how a
        // substitution reaches the screen.
        homePanel = SubstitutionPanel.Create(host.SceneLayer, "HomeTeamSubstitutionPanel", Home, substitutions.HomeNotice, host.Services.Get<LocalizationManager>());
        awayPanel = SubstitutionPanel.Create(host.SceneLayer, "AwayTeamSubstitutionPanel", Away, substitutions.AwayNotice, host.Services.Get<LocalizationManager>());
    }

    private Team Home => session.Teams.HomeTeam;

    private Team Away => session.Teams.AwayTeam;

    /// <summary>
    /// Ends the random source scope opened by the field, so the seed does not stay in force for
    /// tests that follow.
    /// </summary>
    public void Dispose() => random.Dispose();

    [Fact]
    public void AnInjuredSkaterKeepsHisPlaceUnderANewNameAndHealthy()
    {
        var player = Home.Players[4];
        // Read before the substitution, which renames the same player object and would leave no
        // trace of the old name.
        var oldName = player.Name;
        player.Injury = InjuryKind.Light;

        Assert.True(substitutions.SubstituteHomeTeam());

        Assert.Same(player, Home.Players[4]);
        Assert.Equal(InjuryKind.None, player.Injury);
        Assert.NotEqual(oldName, player.Name);
        Assert.Contains(player.Name, NameList);
        // The new name must be unused in both teams, since they draw from the same list.
        Assert.DoesNotContain(Home.Players.Concat(Away.Players).Where(p => p != player), p => p.Name == player.Name);
        var panel = homePanel;
        Assert.True(panel.IsActive);
        Assert.True(panel.Panel.Visible);
        Assert.Equal("− " + oldName, panel.OutPlayer.Text);
        Assert.Equal("+ " + player.Name, panel.InPlayer.Text);
        Assert.False(awayPanel.IsActive);
    }

    /// <summary>
    /// A name too long for one line is broken at the space, and a part that is still too wide ends
    /// in an ellipsis; a name that fits stays on one line.
    /// </summary>
    [Theory]
    [InlineData("Valtteri Jääskeläinen", "− Valtteri\nJääskeläi…")]
    [InlineData("Jean-Philippe Gauthier", "− Jean-Ph…\nGauthier")]
    [InlineData("Sam Skater12", "− Sam Skater12")]
    public void ANameTooLongForTheNoticeIsCutCleanly(string name, string shown)
    {
        var player = Home.Players[4];
        player.SetName(name);

        // Calls the static step directly, so the names are chosen by the test and the player need
        // not be injured.
        SubstitutionController.Substitute(player, "Ole Berg", substitutions.HomeNotice);

        Assert.Equal(shown, homePanel.OutPlayer.Text);
    }

    [Fact]
    public void TheLongestNamesOfEveryListFitTheNotice()
    {
        string[] lists = ["America", "Belarus", "Czech", "Finland", "Germany", "Latvia", "Norway", "Russia", "Slovakia", "Sweden", "Swiss"];
        // Ranks the names by their measured width in the small font, not by their number of
        // letters, and keeps the 40 widest.
        var names = lists
            .SelectMany(list => TextResources.Read($"Resources/Names/{list}.txt")!.Split('\n'))
            .Select(line => line.Trim())
            .OrderByDescending(line => host.TextMeasurer.Measure(line, Stripes.Engine.Widgets.Theme.SmallText, Stripes.Engine.Graphics.FontStyle.Regular).X)
            .Take(40)
            .ToList();

        foreach (var name in names)
        {
            var player = Home.Players[4];
            player.SetName(name);
            // A new notice and panel for each name, so no earlier notice is still showing when the
            // next name is set.
            var notice = new SubstitutionNotice();
            var panel = SubstitutionPanel.Create(host.SceneLayer, "LongNamePanel", Home, notice, host.Services.Get<LocalizationManager>());
            // The same name goes out and comes in, so one pass tests it in both labels.
            SubstitutionController.Substitute(player, name, notice);
            foreach (var label in new[] { panel.OutPlayer, panel.InPlayer })
            {
                var layout = label.GetLayout(host.TextMeasurer);
                Assert.True(layout.LineCount <= 2 && layout.Width <= label.Size.X && layout.Height <= label.Size.Y, $"{label.Text} overflows");
            }
        }
    }

    [Fact]
    public void NobodyInjuredMeansNoSubstitution()
    {
        // ToArray takes the names now; a lazy query would read the current names at the comparison
        // below and match whatever had happened.
        var names = Home.Players.Select(p => p.Name).ToArray();

        Assert.False(substitutions.SubstituteHomeTeam());

        Assert.Equal(names, Home.Players.Select(p => p.Name));
        Assert.False(homePanel.IsActive);
    }

    [Fact]
    public void EachTeamReplacesOneInjuredSkaterAtARestart()
    {
        // The two injuries differ in kind on purpose: a light one leads to a substitution just as
        // a hard one does.
        Home.Players[2].Injury = InjuryKind.Hard;
        Away.Players[5].Injury = InjuryKind.Light;

        Assert.True(substitutions.SubstituteHomeTeam());
        Assert.True(substitutions.SubstituteAwayTeam());

        Assert.False(Home.Players[2].IsInjured);
        Assert.False(Away.Players[5].IsInjured);
        Assert.True(awayPanel.IsActive);
    }

    [Fact]
    public void ASecondInjuredSkaterWaitsUntilTheNoticeHasGone()
    {
        Away.Players[1].Injury = InjuryKind.Light;
        Away.Players[3].Injury = InjuryKind.Light;

        Assert.True(substitutions.SubstituteAwayTeam());
        // Exactly one of the two is still injured; which of them was replaced first is left open.
        Assert.Single(Away.Players, p => p.IsInjured);

        // Half the show time leaves the notice up, so the call is refused and the second player
        // stays injured.
        substitutions.Tick(SubstitutionNotice.DefaultShowTime / 2);
        Assert.False(substitutions.SubstituteAwayTeam());
        Assert.Single(Away.Players, p => p.IsInjured);

        // With the half already passed this makes one and a half show times, well past the end of
        // the notice, and the next call is free to replace the second player.
        substitutions.Tick(SubstitutionNotice.DefaultShowTime);
        Assert.False(awayPanel.IsActive);
        Assert.False(awayPanel.Panel.Visible);
        Assert.True(substitutions.SubstituteAwayTeam());
        Assert.DoesNotContain(Away.Players, p => p.IsInjured);
    }

    [Fact]
    public void AnInjuredGoalkeeperIsNeverSubstituted()
    {
        // Relies on the goalkeeper standing first in the line-up.
        var goalkeeper = Home.Players[0];
        var name = goalkeeper.Name;
        goalkeeper.Injury = InjuryKind.Hard;

        Assert.False(substitutions.SubstituteHomeTeam());

        Assert.Equal((InjuryKind.Hard, name), (goalkeeper.Injury, goalkeeper.Name));
    }

    [Fact]
    public void APlayerSentOffIsNeverSubstituted()
    {
        var player = Away.Players[4];
        player.Injury = InjuryKind.Light;
        // The injury alone would qualify him, as the other tests show; this flag is what rules him
        // out.
        player.IsDeleted = true;

        Assert.False(substitutions.SubstituteAwayTeam());

        Assert.True(player.IsInjured);
    }

    [Fact]
    public void WithoutAFreshNameTheInjuredPlayerStaysOnTheIceAndTheErrorIsLogged()
    {
        // Marks the whole list as used, including names the line-ups already hold, so no draw can
        // find a free one.
        foreach (var name in NameList)
        {
            session.UsedPlayers.UseName(name);
        }

        var player = Home.Players[3];
        var oldName = player.Name;
        player.Injury = InjuryKind.Light;

        Assert.False(substitutions.SubstituteHomeTeam());

        // Name and injury are compared together: a failed draw must leave the player untouched,
        // not healed under his old name.
        Assert.Equal((InjuryKind.Light, oldName), (player.Injury, player.Name));
        Assert.Contains("Failed to get unique player name", log.Errors);
        Assert.False(homePanel.IsActive);
    }

    [Fact]
    public void EveryRestartUsesANameUpEvenWithNobodyInjured()
    {
        // One name of the list is still free after both line-ups were named, and it is drawn first.
        var free = NameList.Where(n => !session.UsedPlayers.IsNameUsed(n)).ToArray();
        // Takes all free names but the first, leaving exactly one for the next restart.
        foreach (var name in free.Skip(1))
        {
            session.UsedPlayers.UseName(name);
        }

        // Scripts the draw to the index of that last free name, so the first call is sure to find
        // it.
        using var _ = GameRandom.Use(new ScriptedRandom(Array.IndexOf(NameList, free[0])));
        // Returns false because nobody is injured, yet the name has been drawn and spent; the
        // absence of an error shows that the draw succeeded.
        Assert.False(substitutions.SubstituteHomeTeam());
        Assert.DoesNotContain("Failed to get unique player name", log.Errors);

        Home.Players[5].Injury = InjuryKind.Light;
        // Now there is an injured player but no name left, so he stays injured and the error is
        // logged. This holds only because the call before used up the last name.
        Assert.False(substitutions.SubstituteHomeTeam());
        Assert.True(Home.Players[5].IsInjured);
        Assert.Contains("Failed to get unique player name", log.Errors);
    }
}
