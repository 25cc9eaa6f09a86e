using Core;
using Core.SaveFile;
using Core.Simulation;
using Core.UI;
using Core.Util;
using Engine.Hosting;
using Engine.Input;
using Engine.Widgets;

namespace Stripes.Core.Tests.Simulation;

public class MatchDaySceneTests
{
    private readonly HeadlessHost host = new();

    public MatchDaySceneTests() => TestGame.Install(host);

    private MatchClock Clock => host.Scenes.Current!.Root.GetComponent<MatchClock>()!;

    [Fact]
    public void WithoutACareerASampleMatchLinesUpTwelvePlayers()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(12));
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();

        var session = Clock.Session;
        Assert.NotEqual(session.GameInfo.HomeTeam, session.GameInfo.AwayTeam);
        Assert.NotEqual(session.GameInfo.HomeTeamColor, session.GameInfo.AwayTeamColor);
        var figures = host.Scenes.Current!.Root.Descendants().OfType<PlayerFigure>().ToList();
        Assert.Equal(12, figures.Count);
        foreach (var team in new[] { session.Teams.HomeTeam, session.Teams.AwayTeam })
        {
            Assert.Equal(6, team.Players.Select(p => p.Number).Distinct().Count());
            Assert.All(team.Players, p => Assert.False(string.IsNullOrWhiteSpace(p.Name)));
            Assert.All(team.Players, p => Assert.NotNull(p.Cell));
        }

        Assert.Equal("00:00", host.Scenes.Current.Root.Find<Scoreboard>("Scoreboard")!.ClockText);
    }

    [Fact]
    public void TheNextMatchOfTheCareerIsPlayed()
    {
        var data = host.Services.Get<GameDataController>().Data;
        data.CreateNewPlayer("Lena Berg", 1, Region.Norway, new GameInfo { HomeTeam = "OSLO_TEAM", AwayTeam = "HELSINKI_TEAM", HomeTeamColor = TeamColor.Red, AwayTeamColor = TeamColor.Blue, Type = GameType.Division1, Viewers = 12_000 });

        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();

        Assert.Equal(("OSLO_TEAM", "HELSINKI_TEAM"), (Clock.Session.Teams.HomeTeam.Key, Clock.Session.Teams.AwayTeam.Key));
        Assert.Equal(TeamColor.Red, Clock.Session.Teams.HomeTeam.Color);
        Assert.Contains("12,000", host.Scenes.Current!.Root.Find<Label>("Viewers")!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheClockRunsThroughThePeriodsWithBreaksToTheEnd()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var banner = host.Scenes.Current!.Root.Find<Engine.Widgets.Panel>("BreakBanner")!;
        host.StepSeconds(1);
        Assert.Equal(0, Clock.Session.GameTime.Minutes);

        host.PressKey(Key.Space);
        host.StepUntil(() => Clock.Breaks == 1, 2_000);
        Assert.True(banner.Visible);
        Assert.Equal(20, Clock.Session.GameTime.Minutes);
        host.StepSeconds(1);
        Assert.Equal(20, Clock.Session.GameTime.Minutes);
        host.StepSeconds(MatchClock.BreakSeconds);
        Assert.False(banner.Visible);

        host.StepUntil(() => Clock.Finished, 10_000);
        Assert.True(Clock.Session.GameStatus.GameFinished);
        var overtime = Clock.Session.GameStatus.IsDraw();
        Assert.Equal(overtime ? 65 : 60, Clock.Session.GameTime.Minutes);
        Assert.Equal(overtime ? 3 : 2, Clock.Breaks);
    }

    [Fact]
    public void EveryPictureOfTheMatchIsDrawn()
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var session = Clock.Session;

        Assert.NotNull(host.Sprites.Find(session.IceRink.ArenaSprite));
        Assert.All(session.Teams.AllPlayers, p => Assert.NotNull(host.Sprites.Find(p.ShirtSprite)));
        Assert.All(session.Teams.AllPlayers, p => Assert.NotNull(host.Sprites.Find(p.Type!)));
        Assert.All(host.Scenes.Current!.Root.Descendants().OfType<Image>(), image => Assert.NotNull(image.Sprite));
        Assert.All(Enum.GetValues<Region>(), region => Assert.NotNull(host.Sprites.Find(global::Core.Art.RegionFlags.PathOf(region))));
        Assert.All(Enumerable.Range(1, 10), face => Assert.NotNull(host.Sprites.Find($"Sprites/Player Avatars/Coach/{face}")));
    }

    [Fact]
    public void SpacePausesAndResumesTheClock()
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.PressKey(Key.Space);
        host.StepSeconds(1);
        var running = Clock.Session.GameTime.TotalSeconds;

        host.PressKey(Key.Space);
        host.StepSeconds(1);
        Assert.InRange(Clock.Session.GameTime.TotalSeconds, running, running + 2);
        host.PressKey(Key.Space);
        host.StepSeconds(1);

        Assert.True(Clock.Session.GameTime.TotalSeconds > running + 50);
    }
}
