/*
 * Opens the match scene of a career on a headless host and checks the panels that follow a match:
 * their texts, colours, layout and effect on the career. The constructor installs the game and
 * starts a career on level 1, and Open then sets level and points and loads the scene. Most tests
 * play no match: they write decisions or a final series straight into the live session, show the
 * panel and step a frame before reading it. The test of a failing career update plays a real match
 * on a host of its own, so that it can read the log.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Career;

/// <summary>The match report, the champions screen and the promotion choice on the real match screen of a career.</summary>
public class MatchReportScreenTests
{
    private readonly HeadlessHost host = new();
    private readonly GameData data;
    private readonly LevelManager levels;

    public MatchReportScreenTests()
    {
        TestGame.Install(host);
        var games = host.Services.Get<GameDataController>();
        data = games.Data;
        levels = host.Services.Get<LevelManager>();
        // The seeded source lasts only until the constructor returns, so it covers the season, the
        // player and the first game, but not the game that Open generates later.
        using var _ = GameRandom.Use(new SystemRandomSource(4));
        data.Season.StartNewSeason(data, levels);
        data.CreateNewPlayer("Lena Berg", 1, Region.Norway, levels.GenerateNextGame(null));
        data.WorldCup.StartWorldCup(data.Season.Year);
    }

    /// <summary>
    /// Looked up in the current scene on every access. It is therefore valid only after Open and
    /// while the match screen is still loaded, so tests that leave the match must not use it
    /// afterwards.
    /// </summary>
    private SimulationController Controller => host.Scenes.Current!.Root.GetComponent<SimulationController>()!;

    private GameEndOverviewPanel Report => Controller.GameEndOverviewPanel;

    /// <summary>
    /// The placeholder {0} takes the short name of the penalised player. The comparison is exact,
    /// so the non-breaking space between number and unit is part of what is checked.
    /// </summary>
    [Theory]
    [InlineData(FoulKind.Tripping, false, 2, GameResumeKind.FaceOff, "Tripping — 2\u00A0min: {0}")]
    [InlineData(FoulKind.Fight, false, 5, GameResumeKind.FaceOff, "Fight — 5\u00A0min: {0}")]
    [InlineData(FoulKind.Hooking, false, 0, GameResumeKind.PenaltyShot, "Hooking — penalty shot")]
    [InlineData(FoulKind.Offside, false, 0, GameResumeKind.FaceOff, "Offside — stop play")]
    [InlineData(FoulKind.Injury, false, 0, GameResumeKind.FaceOff, "Injury — stop play")]
    [InlineData(FoulKind.HighStick, true, 0, GameResumeKind.FaceOff, "High stick")]
    public void EachOnIceCallNamesItsEpisodeAndTheCallMade(FoulKind kind, bool ignored, int minutes, GameResumeKind resume, string expected)
    {
        Open(points: 40, level: 2);
        var status = Controller.Session.GameStatus;
        // Any player would do, but the record and the expected text must use the same one.
        var player = Controller.Session.Teams.AwayTeam.Players[3];
        var record = new FoulDecisionOverview { Minute = 9, FoulKind = kind, IsIgnored = ignored, ResumeKind = resume, DecisionKind = RefereeDecisionKind.Correct() };
        // Only 2 and 5 stand for a penalty here, and any other number becomes Penalty.None. The
        // player therefore has an entry in the record even when no penalty was given, and the row
        // must not name him then.
        record.PlayerDecisions[player] = new PlayerDecision(minutes switch { 2 => Penalty.TwoMinutes, 5 => Penalty.FiveMinutes, _ => Penalty.None });
        // The row list is filled when the report is shown, so the record has to be in the status
        // before Show.
        status.FoulDecisions.Add(record);

        Report.Show();
        host.Step();

        // Exactly one row also proves that the freshly loaded match brought no decisions of its
        // own.
        var row = Assert.Single(Report.DecisionsGroup.Items.Cast<RefereeDecisionReviewItem>());
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, player.ShortName), row.Episode.PlainText);
        // The rectangles are read after a stepped frame, once the new row has been laid out.
        Assert.True(row.Episode.WorldRect.Right <= row.Review.WorldRect.X, "the episode runs into the grade");
    }

    /// <summary>
    /// A null rightLine marks the cases where the call made is already the right one. All records
    /// are graded completely wrong, so the line with the right call depends on comparing the two
    /// calls and not on the grade: two minutes for tripping, with two minutes as the right call,
    /// shows the hint alone.
    /// </summary>
    [Theory]
    [InlineData(FoulKind.Tripping, true, 0, RightCallKind.TwoMinutes, "Tripping — play on", "Right: 2\u00A0min: {0}")]
    [InlineData(FoulKind.CheckFromBehind, false, 2, RightCallKind.FiveMinutes, "Check from behind — 2\u00A0min: {0}", "Right: 5\u00A0min: {0}")]
    [InlineData(FoulKind.BodyCheck, false, 2, RightCallKind.PlayOn, "Body check — 2\u00A0min: {0}", "Right: play on")]
    [InlineData(FoulKind.Hooking, false, 0, RightCallKind.PenaltyShot, "Hooking — no penalty", "Right: penalty shot")]
    [InlineData(FoulKind.Offside, true, 0, RightCallKind.StopPlay, "Offside — play on", "Right: stop play")]
    [InlineData(FoulKind.Injury, true, 0, RightCallKind.StopPlay, "Injury — play on", "Right: stop play")]
    [InlineData(FoulKind.Tripping, false, 2, RightCallKind.TwoMinutes, "Tripping — 2\u00A0min: {0}", null)]
    [InlineData(FoulKind.Offside, false, 0, RightCallKind.StopPlay, "Offside — stop play", null)]
    public void AWrongCallNamesTheRightOneAboveTheHint(FoulKind kind, bool ignored, int minutes, RightCallKind right, string episode, string? rightLine)
    {
        Open(points: 40, level: 2);
        var player = Controller.Session.Teams.AwayTeam.Players[3];
        var record = new FoulDecisionOverview
        {
            Minute = 9,
            FoulKind = kind,
            IsIgnored = ignored,
            DecisionKind = RefereeDecisionKind.CompletelyWrong(FoulEventBase.IncorrectFaceOffHint),
            RightCall = new RightCall(right, player),
        };
        record.PlayerDecisions[player] = new PlayerDecision(minutes switch { 2 => Penalty.TwoMinutes, 5 => Penalty.FiveMinutes, _ => Penalty.None });
        Controller.Session.GameStatus.FoulDecisions.Add(record);

        Report.Show();
        host.Step();

        var row = Assert.Single(Report.DecisionsGroup.Items.Cast<RefereeDecisionReviewItem>());
        // Texts without a placeholder, such as "Right: play on", pass through unchanged, so one
        // helper serves all cases.
        string Named(string text) => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, player.ShortName);
        Assert.Equal(Named(episode), row.Episode.PlainText);
        // Both lines live in the one hint label, the right call first and the hint last. That is
        // why the hint is looked up from the end.
        var lines = row.Hint.PlainText.Split('\n');
        Assert.Equal(rightLine is null ? 1 : 2, lines.Length);
        Assert.StartsWith("Hint: ", lines[^1], StringComparison.Ordinal);
        if (rightLine is not null)
        {
            Assert.Equal(Named(rightLine), lines[0]);
        }

        // Measures the text as the label would lay it out, then checks the row from both sides: it
        // must hold the whole text, yet leave less than the height of one small line unused.
        var laidOut = row.Hint.GetLayout(host.TextMeasurer);
        Assert.True(laidOut.Height <= row.Hint.WorldRect.Height, "the hint runs out of its row");
        Assert.True(row.Hint.WorldRect.Height - laidOut.Height < Stripes.Engine.Widgets.Theme.SmallText, "the row leaves an empty line under its hint");
    }

    [Fact]
    public void TheReportListsTheCallsMinuteByMinuteWithTheShootOutInBrackets()
    {
        Open(points: 40, level: 2);
        var status = Controller.Session.GameStatus;
        status.HomeTeamGoals = 2;
        status.AwayTeamGoals = 2;
        status.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 3, AwayTeamGoals = 1 };
        status.GoalDecisions.Add(new GoalDecisionOverview { Minute = 12, DecisionKind = RefereeDecisionKind.Correct() });
        // Added out of order on purpose: minute 13 comes before 12, so the order of the rows
        // cannot come from the order of the list.
        status.FoulDecisions.Add(new FoulDecisionOverview { Minute = 13, DecisionKind = RefereeDecisionKind.CompletelyWrong("INCORRECT_2_MINUTES_HINT") });
        status.FoulDecisions.Add(new FoulDecisionOverview { Minute = 12, IsIgnored = true, DecisionKind = RefereeDecisionKind.SlightlyWrong("IGNORED_FOUL") });
        status.FoulDecisions.Add(new FoulDecisionOverview { Minute = 70, DecisionKind = RefereeDecisionKind.Correct() });
        status.PointsDelta = -7;

        Report.Show();
        host.Step();

        Assert.EndsWith("2 - 2 (3 - 1)", Report.ScoreTitle.PlainText, StringComparison.Ordinal);
        // Four decisions were recorded but three rows are expected, because the one at minute 70
        // gets none. Within minute 12 the on-ice call comes before the video review, although they
        // are kept in separate lists.
        var rows = Report.DecisionsGroup.Items.Cast<RefereeDecisionReviewItem>().ToList();
        Assert.Equal(["Min. 12", "Min. 12", "Min. 13"], rows.Select(r => r.Minute.PlainText));
        Assert.Equal(["On-ice call", "Video review", "On-ice call"], rows.Select(r => r.Type.PlainText));
        // Text holds the colour markup that PlainText leaves out, so colours can only be checked
        // here. An ignored foul reads "No whistle" in grey beside its grade in gold.
        Assert.Contains("<color=#696969>No whistle</color> / <color=#FFD700>Slightly wrong</color>", rows[0].Review.Text, StringComparison.Ordinal);
        Assert.True(rows[0].Hint.Visible);
        // A correct decision has nothing to explain, so its hint is hidden and the row stays
        // lower.
        Assert.False(rows[1].Hint.Visible);

        // A hint gets a second line of its own; without one the row's line sits level with the whistle.
        Assert.True(rows[0].Size.Y > rows[1].Size.Y);
        Assert.True(rows[0].Hint.WorldRect.Y >= rows[0].Review.WorldRect.Bottom, "the hint overlaps the grade");
        Assert.True(rows[0].Hint.WorldRect.Right <= rows[0].WorldRect.Right, "the hint runs past its row");
        // Equal to one decimal place, since centring can leave small rounding differences.
        Assert.Equal(rows[1].Icon.WorldRect.Center.Y, rows[1].Minute.WorldRect.Center.Y, 1);
        Assert.Contains("<color=#B22222>", rows[2].Review.Text, StringComparison.Ordinal);
        Assert.Contains("<color=red>-7</color>", Report.AchievedPointsLabel.Text, StringComparison.Ordinal);
        // The balance of 40 from Open and the delta of -7 give 33. The first slider shows this new
        // balance, the negative one still reaches to the old 40, and the scale ends at 150, the
        // threshold of level 2.
        Assert.Equal(33, Report.DeltaPointsSlider.InitSlider.Value);
        Assert.Equal(40, Report.DeltaPointsSlider.NegativeDeltaSlider.Value);
        Assert.Equal(150, Report.DeltaPointsSlider.InitSlider.MaxValue);
        Assert.Equal("40 -7 → 33 of 150", Report.PointsNumbersLabel.PlainText);
    }

    [Fact]
    public void OnTheHighestLevelTheReportHasNoPointsPanel()
    {
        Open(points: 300, level: 5);

        Report.Show();
        host.Step();

        // No level follows the fifth, so there is no threshold to count towards. The label for a
        // match without calls shows because no decision was recorded.
        Assert.False(Report.NextLevelPointsPanel.Visible);
        Assert.True(Report.NoCallsLabel.Visible);
    }

    [Fact]
    public void LeavingTheReportWithANegativeBalanceGoesDownALevelIntoANewSeason()
    {
        Open(points: 10, level: 3);
        var year = data.Season.Year;
        // Set after Open, so the match starts with a valid balance and the deficit exists only
        // when the report is left.
        data.Player.Points = -4;

        Report.Show();
        Report.ContinueButton.Press();
        host.Step(4);

        // Going down wipes the deficit: level 3 with -4 becomes level 2 with 0, not with the
        // remainder carried over.
        Assert.Equal(2, data.Player.Level);
        Assert.Equal(0, data.Player.Points);
        Assert.Equal(year + 1, data.Season.Year);
        Assert.Equal(SceneNames.Game, host.Scenes.Current!.Name);
        // The new season has other teams, so the next game must have been generated anew with
        // teams in place.
        Assert.NotNull(data.Player.NextGameInfo.HomeTeam);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void APromotionDueInARunningSeasonIsOfferedAndTheChoiceIsKept(bool moveUp, int level)
    {
        // 100 points are exactly the threshold of level 1, enough for the offer without any match
        // points.
        Open(points: 100, level: 1);

        Report.Show();
        Report.ContinueButton.Press();
        host.Step();

        Assert.True(Controller.LevelUpOverlayCanvas.IsActive());
        Assert.False(string.IsNullOrEmpty(Controller.LevelUpOverlayCanvas.NextLevelText.PlainText));
        (moveUp ? Controller.LevelUpOverlayCanvas.LevelUpButton : Controller.LevelUpOverlayCanvas.ContinueCurrentSeasonButton).Press();
        host.Step();

        Assert.Equal(level, data.Player.Level);
        // Moving up uses up the balance, while staying keeps all 100.
        Assert.Equal(moveUp ? 0 : 100, data.Player.Points);

        // The new level's debut is talked about in the press zone; without an interview it leads straight home.
        host.Step(4);
        Assert.Equal(moveUp ? SceneNames.Interview : SceneNames.Game, host.Scenes.Current!.Name);
        Assert.Equal(moveUp ? InterviewKind.Debut : null, data.Interview?.Kind);
    }

    /// <summary>
    /// The three cases make green, yellow and black the champion's colour, so light and dark teams
    /// both have to find a readable plate, and both the home and the away side win.
    /// </summary>
    [Theory]
    [InlineData(true, TeamColor.Green, TeamColor.Blue)]
    [InlineData(false, TeamColor.Red, TeamColor.Yellow)]
    [InlineData(false, TeamColor.White, TeamColor.Black)]
    public void TheChampionsAreShownBeforeTheReportInTheirOwnColourOnAPlateItReadsOn(bool homeWins, TeamColor home, TeamColor away)
    {
        Open(points: 20, level: 1);
        var info = Controller.Session.GameInfo;
        info.HomeTeamColor = home;
        info.AwayTeamColor = away;
        // A series that stands at four wins to none has a winner, which is what makes
        // ShowAfterMatch open the champions panel before the report.
        data.Season.FinalSeries = new PlayoffRoundSeries { FirstTeam = info.HomeTeam, SecondTeam = info.AwayTeam, FirstTeamWins = homeWins ? 4 : 0, SecondTeamWins = homeWins ? 0 : 4 };

        Controller.ShowAfterMatch();
        host.Step();

        var winners = Controller.WinnersOverlayPanel;
        Assert.True(winners.IsActive());
        Assert.True(Color.TryParse(Stripes.Core.Localization.TextUtils.GetTeamColor(homeWins ? home : away), out var champion));
        var ink = winners.Plate.Ink;
        // The markup must carry the ink that was chosen together with the plate, which need not be
        // the team's own colour.
        Assert.Contains($"<color={ink.ToHex()}>", winners.Text.Text, StringComparison.Ordinal);
        Assert.Contains(host.Services.Get<Stripes.Core.Localization.LocalizationManager>().GetText(homeWins ? info.HomeTeam! : info.AwayTeam!), winners.Text.PlainText, StringComparison.Ordinal);
        Assert.Equal(winners.Plate.Plate, winners.PlatePanel.Fill);
        Assert.True(Color.ContrastRatio(ink, winners.PlatePanel.Fill) >= 4.5f, $"{ink.ToHex()} on {winners.PlatePanel.Fill.ToHex()}");
        Assert.True(Color.ContrastRatio(winners.Text.Color, winners.PlatePanel.Fill) >= 4.5f);
        // The team's own colour has to be used whenever it reaches a contrast of 4.5 on the plate.
        // Below that another ink is allowed, and the earlier checks only require it to be
        // readable.
        if (Color.ContrastRatio(champion, winners.PlatePanel.Fill) >= 4.5f)
        {
            Assert.Equal(champion, ink);
        }

        Assert.Same(host.Sprites.Find(Stripes.Core.Art.TrophySprites.Cup(homeWins ? home : away)), winners.Trophy.Sprite);

        winners.ContinueButton.Press();
        host.Step();
        Assert.True(Report.IsActive());
    }

    [Fact]
    public void AFailingCareerUpdateIsLoggedAndTheMatchCanStillBeLeft()
    {
        var sink = new Stripes.Engine.Logging.MemoryLogSink();
        // A separate host is needed because the log sink has to be handed over when the host is
        // created. The host of the constructor plays no part in this test.
        var logged = new HeadlessHost(new Stripes.Engine.Logging.Log(sink));
        TestGame.Install(logged);
        var games = logged.Services.Get<GameDataController>();
        using var _ = GameRandom.Use(new SystemRandomSource(6));
        games.Data.Season.StartNewSeason(games.Data, logged.Services.Get<LevelManager>());
        games.Data.CreateNewPlayer("Lena Berg", 1, Region.Norway, logged.Services.Get<LevelManager>().GenerateNextGame(null));
        logged.Scenes.Load(SceneNames.MatchDay);
        logged.Step();
        var controller = logged.Scenes.Current!.Root.GetComponent<SimulationController>()!;
        logged.Scenes.Current.Root.AddComponent(new AutoReferee(RefereeKind.Lenient, 6));

        // A season without its teams makes the rest of the league fail after the statistics were counted.
        games.Data.Season.TeamPoints.Clear();
        controller.StartGame();
        // The match has to reach its whistle first, because the career is updated only then. The
        // limit of 40,000 frames stops a match that would never end.
        logged.StepUntil(() => controller.Flow.Finished, 40_000);
        logged.Step();

        // Both texts must stand in the same error entry, so an unrelated error cannot satisfy the
        // check.
        Assert.Contains(sink.Errors, e => e.Contains("Update GameData", StringComparison.Ordinal) && e.Contains("KeyNotFoundException", StringComparison.Ordinal));

        // The in-game log keeps its last characters only, so where the checkout's paths make the stack trace
        // long, the entry's head with the exception's name is what falls out.
        var inGame = logged.Services.Get<Stripes.Core.Logs.LogsManager>().GetLogs();
        Assert.True(
            inGame.Contains("KeyNotFoundException", StringComparison.Ordinal) || (inGame.Length == Stripes.Core.Logs.LogsManager.MaxLogLength && inGame.Contains("   at ", StringComparison.Ordinal)),
            inGame);
        Assert.Equal(1, games.Data.Statistics.TotalGames);
        // Nothing has been written while the panel after the match is still open.
        Assert.False(games.Exist());
        // Which panel comes first depends on whether the match went to a shoot-out. Either one
        // shows that the failure did not block the way out.
        Assert.True(controller.GameEndOverviewPanel.IsActive() || controller.ShootOutResultPanel.IsActive());
    }

    /// <summary>
    /// Level and points are set before the next game is generated and the scene loaded, so both
    /// start from the career the test asks for. The season remains the one the constructor started
    /// on level 1.
    /// </summary>
    private void Open(int points, int level)
    {
        data.Player.Level = level;
        data.Player.Points = points;
        data.Player.NextGameInfo = levels.GenerateNextGame(null);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
    }
}
