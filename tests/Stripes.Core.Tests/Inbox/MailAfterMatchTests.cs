/*
 * Plays the end of a match through the real match screen in a headless host and checks the mail
 * that follows. The constructor sets up a career and opens the match scene; each test then calls
 * LeaveTheReport, which sets the result, presses Continue and steps the host. Leaving the report
 * first settles the emails already there, then brings the new one.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Inbox;

/// <summary>The mail of a career as the real match screen delivers it when the referee leaves the match report.</summary>
public class MailAfterMatchTests
{
    private readonly HeadlessHost host = new();
    private readonly GameData data;

    public MailAfterMatchTests()
    {
        TestGame.Install(host);
        data = host.Services.Get<GameDataController>().Data;
        var levels = host.Services.Get<LevelManager>();
        // The seed holds only until the constructor ends, so a test that needs fixed draws must
        // set its own.
        using var _ = GameRandom.Use(new SystemRandomSource(8));
        data.Season.StartNewSeason(data, levels);
        data.CreateNewPlayer(Mailbox.RefereeName, 1, Region.Norway, levels.GenerateNextGame(null));
        data.WorldCup.StartWorldCup(data.Season.Year);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
    }

    private SimulationController Controller => host.Scenes.Current!.Root.GetComponent<SimulationController>()!;

    [Fact]
    public void AfterTheFirstMatchOfACareerTheInboxHoldsTheWelcomeNote()
    {
        LeaveTheReport(homeGoals: 2, awayGoals: 1);

        var welcome = Assert.IsType<DevsEmailData>(Assert.Single(data.Emails));
        Assert.False(welcome.IsProcessed);
    }

    [Fact]
    public void AnAnswerTakesEffectWithTheMatchJustPlayedBeforeTheNewMailComes()
    {
        // Taken before the report is left, because the player's next match is replaced on the way
        // out.
        var played = Controller.Session.GameInfo;
        var bribe = new BribeEmailData { Team = played.HomeTeam, Money = 60_000, PointsOnFail = -150, PointsOnReject = 20, SelectedAction = EmailActionKind.Accept };
        // With this email the inbox is not empty, so no welcome note comes.
        data.Emails.Add(bribe);
        using var _ = GameRandom.Use(new SystemRandomSource(9));

        LeaveTheReport(homeGoals: 3, awayGoals: 1);

        Assert.NotSame(played, data.Player.NextGameInfo);
        Assert.True(bribe.IsProcessed);
        Assert.Equal(60_000, data.Statistics.Money);
        Assert.Same(bribe, data.Emails[0]);
        Assert.IsType<SuccessBribeEmailData>(data.Emails[1]);

        // Whether the police found out or not, nothing else reaches a referee on level 1.
        Assert.All(data.Emails.Skip(2), e => Assert.IsType<FailBribeEmailData>(e));
        Assert.All(data.Emails.Skip(1), e => Assert.False(e.IsProcessed));
    }

    /// <summary>
    /// The result must be in the session before Continue is pressed, since the emails are settled
    /// against it; no match is simulated.
    /// </summary>
    private void LeaveTheReport(int homeGoals, int awayGoals)
    {
        var status = Controller.Session.GameStatus;
        status.HomeTeamGoals = homeGoals;
        status.AwayTeamGoals = awayGoals;
        status.RefereeRate = 3f;
        Controller.GameEndOverviewPanel.Show();
        Controller.GameEndOverviewPanel.ContinueButton.Press();
        host.Step();
    }
}
