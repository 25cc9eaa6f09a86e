/*
 * Runs the match screen on a headless host, from the line-ups before the match through pause,
 * intermissions and overtime to the shoot-out panel, and checks what the player would see. A test
 * loads the MatchDay scene and steps the host before reading it, then drives it with clicks, keys
 * and stepped time. The match's state is reached through Clock, the SimulationController of the
 * current scene, whose session holds teams, status and game time. Without a career the screen sets
 * up a sample match; with one it plays the player's next match. Where the draws matter, GameRandom
 * is seeded for the length of the test.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Platform;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Simulation;

public class MatchDaySceneTests
{
    private readonly HeadlessHost host = new();

    public MatchDaySceneTests() => TestGame.Install(host);

    /// <summary>
    /// Looked up again on each read, so it follows a scene change. It is only usable once the match
    /// screen is the current scene; elsewhere there is no controller to find.
    /// </summary>
    private SimulationController Clock => host.Scenes.Current!.Root.GetComponent<SimulationController>()!;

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
        // Six figures a team, goalkeepers included.
        Assert.Equal(12, figures.Count);
        foreach (var team in new[] { session.Teams.HomeTeam, session.Teams.AwayTeam })
        {
            // Six distinct values among a team's shirt numbers mean that no two of its players
            // share one.
            Assert.Equal(6, team.Players.Select(p => p.Number).Distinct().Count());
            Assert.All(team.Players, p => Assert.False(string.IsNullOrWhiteSpace(p.Name)));
            Assert.All(team.Players, p => Assert.NotNull(p.Cell));
        }

        Assert.Equal("00:00", host.Scenes.Current.Root.Find<Scoreboard>("Scoreboard")!.ClockText);
    }

    [Fact]
    public void EachCoachGetsAFaceAndStandsAtHisTeamsBenchOnTheTopBoard()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(4));
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        Clock.StartGame();
        host.Step(2);

        var session = Clock.Session;
        var rink = host.Scenes.Current!.Root.Find<RinkView>("Rink")!.WorldRect;
        var figures = host.Scenes.Current.Root.Descendants().OfType<CoachFigure>().ToList();
        // This also fixes the order of the figures, home before away, which the left and right
        // check at the end relies on.
        Assert.Equal([session.Teams.HomeTeam.Coach, session.Teams.AwayTeam.Coach], figures.Select(f => f.Coach));
        Assert.NotEqual(session.Teams.HomeTeam.Coach.Type, session.Teams.AwayTeam.Coach.Type);
        foreach (var figure in figures)
        {
            Assert.Matches("^Sprites/Player Avatars/Coach/([1-9]|10)$", figure.Coach.Type);
            Assert.NotNull(host.Sprites.Find(figure.Coach.Type!));
            Assert.True(figure.IsVisibleInTree);
            var at = figure.WorldRect;
            // Y grows downwards. The card's centre may lie from 1 above the rink's top edge to
            // half a card plus 12 below it, so at the lower limit the card's own top edge is 12
            // below the edge of the rink.
            Assert.InRange(at.Center.Y, rink.Y - 1, rink.Y + (at.Height / 2) + 12);
            Assert.True(at.Y >= 0 && at.Bottom <= 720, $"the coach card stands at {at}");
        }

        // The home team plays from the left: its bench is on the left half, the visitors' on the right.
        Assert.True(figures[0].WorldRect.Right < rink.Center.X && figures[1].WorldRect.X > rink.Center.X);
    }

    [Fact]
    public void TwoMatchesOfOneSeededRunDrawTheirOwnRosters()
    {
        // One seed covers both matches. Seeding again inside the loop would give the two matches
        // the same draws and defeat the test.
        using var _ = GameRandom.Use(new SystemRandomSource(1));
        var data = host.Services.Get<GameDataController>().Data;
        var levels = host.Services.Get<LevelManager>();
        data.Season.StartNewSeason(data, levels);
        data.CreateNewPlayer("Lena Berg", 1, Region.Norway, levels.GenerateNextGame(null));
        var rosters = new List<string[]>();
        for (var match = 0; match < 2; match++)
        {
            host.Scenes.Load(SceneNames.MatchDay);
            host.Step();
            rosters.Add([.. Clock.Session.Teams.AllPlayers.Select(p => p.Name)]);
            // The career moves on without the match being played, so the second load gets a new
            // pairing.
            data.Player.NextGameInfo = levels.GenerateNextGame(data.Player.NextGameInfo);
        }

        // The draws go on from one match to the next instead of starting again from the seed.
        Assert.NotEqual(rosters[0], rosters[1]);
        // Names may repeat by chance, so some overlap is allowed, but fewer than half of the
        // twelve.
        Assert.True(rosters[0].Intersect(rosters[1]).Count() < 6, "most of the first match's players came back");
    }

    [Fact]
    public void TheScreenIsKeptAwakeForAsLongAsTheMatchScreenIsOpen()
    {
        var platform = new AwakeRecorder();
        // The recorder has to be registered before the match screen loads, or the request made on
        // opening would be missed.
        host.Services.Add<IPlatformServices>(platform);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        Assert.Empty(platform.Changes);

        host.Scenes.Load(SceneNames.MatchDay);
        host.Step(2);
        Clock.StartGame();
        host.StepSeconds(2);
        // One entry after more than two seconds of frames means the request is made once, not
        // repeated on each frame.
        Assert.Equal([true], platform.Changes);

        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        // Leaving for the menu must release the screen again, and also just once.
        Assert.Equal([true, false], platform.Changes);
    }

    [Fact]
    public void TheNextMatchOfTheCareerIsPlayed()
    {
        var data = host.Services.Get<GameDataController>().Data;
        // The next match is given by hand with known teams, colours and attendance, so that each
        // can be recognised on the screen.
        data.CreateNewPlayer("Lena Berg", 1, Region.Norway, new GameInfo { HomeTeam = "OSLO_TEAM", AwayTeam = "HELSINKI_TEAM", HomeTeamColor = TeamColor.Red, AwayTeamColor = TeamColor.Blue, Type = GameType.Division1, Viewers = 12_000 });

        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();

        Assert.Equal(("OSLO_TEAM", "HELSINKI_TEAM"), (Clock.Session.Teams.HomeTeam.Key, Clock.Session.Teams.AwayTeam.Key));
        Assert.Equal(TeamColor.Red, Clock.Session.Teams.HomeTeam.Color);
        Assert.Contains("12,000", host.Scenes.Current!.Root.Find<Label>("Viewers")!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePreMatchScreenShowsTheLineUpsAndStartsTheMatch()
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step(2);
        var overlay = Clock.GameStatusOverlay;
        Assert.True(overlay.IsActive());
        Assert.True(overlay.StartGameButton.Visible);
        Assert.False(overlay.ContinueGameButton.Visible);
        host.StepSeconds(1);
        // Time passes on the host but not in the match until it is started.
        Assert.Equal(0, Clock.Session.GameTime.TotalSeconds);
        // Exactly one team has the puck before the start; the exclusive or fails for both as well
        // as for neither.
        Assert.True(Clock.Session.Teams.HomeTeam.HasPossession() ^ Clock.Session.Teams.AwayTeam.HasPossession());

        var rows = overlay.TeamInfo.Players;
        Assert.Equal(6, rows.Count);
        // The rows run from forwards to goalkeeper, while a team's Players list starts with the
        // goalkeeper.
        Assert.Equal(["F", "F", "F", "D", "D", "G"], rows.Select(r => r.PositionText.Text));
        Assert.Contains("<color=#FF4500>#", rows[0].PlayerName.Text, StringComparison.Ordinal);
        host.Click(host.Scenes.Current!.Root.Find<Button>("AwayTeamTab")!);
        Assert.False(overlay.ShowsHomeTeam);
        // Forwards keep their own order, so players 3, 4 and 5 fill rows 0, 1 and 2. A row reads
        // as a number, a space and the name; splitting into two parts at most keeps a name with a
        // space whole.
        Assert.Equal(Clock.Session.Teams.AwayTeam.Players[5].Name, overlay.TeamInfo.Players[2].PlayerName.PlainText.Split(' ', 2)[1]);

        host.Click(overlay.StartGameButton);
        host.StepSeconds(1);

        Assert.False(overlay.IsActive());
        // Match time runs much faster than real time: one second on the host gives more than ten
        // on the match clock.
        Assert.True(Clock.Session.GameTime.TotalSeconds > 10);
    }

    [Fact]
    public void TheClockRunsThroughThePeriodsWithBreaksToTheEnd()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        // Space starts the match from the line-up screen, as the start button does.
        host.PressKey(Key.Space);

        // A whole match takes thousands of frames, and none of the checks below looks at a drawn
        // picture.
        host.Backend.Draw = false;
        host.StepUntil(() => Clock.Flow.Breaks == 1, 10_000);
        host.Step(2);
        Assert.True(Clock.HalfTimeOverlayPanel.IsActive());
        Assert.Equal(20, Clock.Session.GameTime.Minutes);
        Assert.Equal("Intermission", Clock.HalfTimeOverlayPanel.HalftimeLabel.Text);
        // Two more seconds on the host must leave the clock at 20, since it stands still until the
        // break is closed.
        host.StepSeconds(2);
        Assert.Equal(20, Clock.Session.GameTime.Minutes);
        host.Click(Clock.HalfTimeOverlayPanel.ContinueButton);
        Assert.False(Clock.Session.GameStatus.GamePaused);

        // The match waits at each intermission, so the loop has to close every panel that opens.
        // Without the key press the panel would stay up and the loop would not end.
        while (!Clock.Flow.Finished)
        {
            host.StepUntil(() => Clock.Flow.Finished || Clock.HalfTimeOverlayPanel.IsActive(), 20_000);
            if (Clock.HalfTimeOverlayPanel.IsActive())
            {
                host.PressKey(Key.Enter);
            }
        }

        var overtime = Clock.Session.GameStatus.IsDraw();
        Assert.True(Clock.Session.GameStatus.GameFinished);
        // A level score at the end means overtime was played: 60 minutes and 5 more make 65, with
        // a third break before the extra time and a shoot-out result after it. Otherwise the match
        // ends at 60 with two breaks and no shoot-out.
        Assert.Equal(overtime ? 65 : 60, Clock.Session.GameTime.Minutes);
        Assert.Equal(overtime ? 3 : 2, Clock.Flow.Breaks);
        Assert.Equal(overtime, Clock.Session.GameStatus.ShootOutResult is not null);
        // The shoot-out panel is checked one frame after the finish, which gives the screen time
        // to open it.
        host.Step();
        Assert.Equal(overtime, Clock.ShootOutResultPanel.IsActive());
    }

    [Fact]
    public void TheShootOutPanelShowsFiveMarksPerTeam()
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        // The result is set by hand, so no shoot-out has to be played to reach the panel.
        Clock.Session.GameStatus.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 3, AwayTeamGoals = 1 };

        Clock.ShootOutResultPanel.Show();

        Assert.Equal("3 - 1", Clock.ShootOutResultPanel.Score.Text);
        // The result holds only totals, so the marks show goals first and then misses up to five,
        // not the order of the shots: three goals give three scores and two misses.
        Assert.Equal(["Score", "Score", "Score", "Miss", "Miss"], Clock.ShootOutResultPanel.HomeMarks.Select(m => MarkOf(m)));
        Assert.Equal(["Score", "Miss", "Miss", "Miss", "Miss"], Clock.ShootOutResultPanel.AwayMarks.Select(m => MarkOf(m)));
    }

    /// <summary>
    /// The picture numbers are joined into one string, so their order is checked along with the
    /// choice.
    /// </summary>
    [Theory]
    [InlineData(GameType.Street, "3 6")]
    [InlineData(GameType.Division2, "1 4 7 9")]
    [InlineData(GameType.WorldCup, "2 5 8 10")]
    public void TheBackgroundFitsTheKindOfMatch(GameType type, string pictures) =>
        Assert.Equal(pictures, string.Join(' ', MatchSession.BackdropsFor(type)));

    /// <summary>
    /// Gives the last part of the sprite's path. A mark without a sprite becomes "none", so the
    /// test fails on a readable comparison and not on a null reference.
    /// </summary>
    private static string MarkOf(Image mark) => mark.Sprite?.Path.Split('/')[^1] ?? "none";

    [Fact]
    public void EveryPictureOfTheMatchIsDrawn()
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var session = Clock.Session;

        Assert.NotNull(host.Sprites.Find(session.IceRink.ArenaSprite));
        Assert.All(session.Teams.AllPlayers, p => Assert.NotNull(host.Sprites.Find(p.ShirtSprite)));
        Assert.All(session.Teams.AllPlayers, p => Assert.NotNull(host.Sprites.Find(p.Type!)));
        // Only images visible at this moment are checked; panels that are still hidden are left
        // out.
        Assert.All(host.Scenes.Current!.Root.Descendants().OfType<Image>().Where(i => i.IsVisibleInTree), image => Assert.NotNull(image.Sprite));
        Assert.All(Enum.GetValues<Region>(), region => Assert.NotNull(host.Sprites.Find(Stripes.Core.Art.RegionFlags.PathOf(region))));
        // These are the same ten faces that the coach test accepts as a coach's type.
        Assert.All(Enumerable.Range(1, 10), face => Assert.NotNull(host.Sprites.Find($"Sprites/Player Avatars/Coach/{face}")));
    }

    [Fact]
    public void PauseShowsTheStatusScreenWithContinue()
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var title = Clock.GameStatusOverlay.Node.Find<Label>("Title")!;
        // One overlay serves both the line-ups before the match and the pause, so its title and
        // buttons have to change with the state.
        Assert.Equal("Tonight's line-ups", title.Text);
        host.PressKey(Key.Space);
        host.StepSeconds(1);
        var running = Clock.Session.GameTime.TotalSeconds;

        host.PressKey(Key.P);
        host.StepSeconds(1);
        Assert.Equal("Game paused", title.Text);
        Assert.True(Clock.GameStatusOverlay.IsActive());
        Assert.True(Clock.GameStatusOverlay.ContinueGameButton.Visible);
        Assert.False(Clock.GameStatusOverlay.StartGameButton.Visible);
        // Two seconds of match time are allowed for the key press to take effect. A clock still
        // running would have added more than ten in that second.
        Assert.InRange(Clock.Session.GameTime.TotalSeconds, running, running + 2);

        host.Click(Clock.GameStatusOverlay.ContinueGameButton);
        host.StepSeconds(1);
        Assert.True(Clock.Session.GameTime.TotalSeconds > running + 10);

        host.Click(host.Scenes.Current!.Root.Find<Button>("PauseButton")!);
        Assert.True(Clock.Session.GameStatus.GamePaused);
        // Escape closes the pause as the continue button does, here after a pause made with the
        // on-screen button.
        host.PressKey(Key.Escape);
        Assert.False(Clock.Session.GameStatus.GamePaused);
    }

    /// <summary>Records every screen-awake request, in order.</summary>
    private sealed class AwakeRecorder : IPlatformServices
    {
        public event Action<int>? Vibrated;

        public List<bool> Changes { get; } = [];

        public string Version => "test";

        /// <summary>
        /// Reads back the last request, or false before the first. The setter stores repeated
        /// values too, so a needless second request shows up in Changes.
        /// </summary>
        public bool KeepScreenAwake
        {
            get => Changes.Count > 0 && Changes[^1];
            set => Changes.Add(value);
        }

        public bool OpenUrl(string address) => false;

        public void Vibrate(int milliseconds) => Vibrated?.Invoke(milliseconds);
    }
}
