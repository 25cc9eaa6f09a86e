/*
 * Feeds hand-built match results into CareerStep and checks the career data, the league, the world
 * cup and the number of saves. Count books the result and saves nothing, IsPromotionOffered is
 * asked after it, and Finish settles the level, puts the next match in place and saves once; Apply
 * goes the whole way in one call. The step and the tests share the fixture's controller, so
 * changes show up directly in Data. A test fixes the random source first, then starts the career,
 * and builds its result before running the step.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

/// <summary>A match's result into the career without a screen: what each half of the step changes, and the one save.</summary>
public sealed class CareerStepTests : IDisposable
{
    /// <summary>
    /// Static, so the names are loaded once and shared by the test instances, while the career and
    /// the step are new for each test.
    /// </summary>
    private static readonly PlayerNameController Names = PlayerNameController.Shipped(new Log());
    private readonly CareerFixture career = new();
    private readonly CareerStep step;

    public CareerStepTests()
    {
        var games = career.Controller;
        step = new CareerStep(games, career.Levels, career.Statistics, new NewspaperDataController(games), new EmailDataController(games, Names), new InterviewDataController(games), Names, career.Log);
    }

    /// <summary>
    /// Looked up on every use, because the constructor runs before a test has started its career.
    /// </summary>
    private GameData Data => career.Data;

    public void Dispose()
    {
        // The folder is derived from the controller's save path, and it may be missing when a test
        // ends without a save.
        var directory = Path.GetDirectoryName(career.Controller.GetDataPath())!;
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void ASeasonGameCountsInTheStatisticsAndTheLeagueAndTheNextMatchIsSavedWithIt()
    {
        // Has to stand before StartCareer, which already draws the first match; the fixed seed
        // makes the teams and the simulated match days repeatable.
        using var _ = GameRandom.Use(new SystemRandomSource(12));
        var data = StartCareer(level: 2);
        // Kept before Apply, which puts a new match into NextGameInfo; the league points below are
        // looked up by the old teams.
        var played = data.Player.NextGameInfo;
        var result = Result(homeGoals: 3, awayGoals: 1, points: 20, rate: 4.5f);

        step.Apply(result, PromotionChoice.Decline);

        // Result carries a single foul call, graded correct: one game, one correct decision, none
        // wrong.
        Assert.Equal((1, 1, 0), (data.Statistics.TotalGames, data.Statistics.CorrectDecisions, data.Statistics.WrongDecisions));
        Assert.Equal([4.5f], data.Statistics.Rates);
        Assert.True(data.Statistics.Money > 0);
        // 20 points are far below the 150 that level 2 asks for, so the level stays.
        Assert.Equal((2, 20), (data.Player.Level, data.Player.Points));
        Assert.True(data.Achievements.FirstGame.IsUnlocked);

        // The referee's match day and one to seven more without him.
        Assert.InRange(data.Season.MatchDay, 3, 9);
        // Just a lower bound, since the home team can win more points on the match days played
        // without the referee.
        Assert.True(data.Season.TeamPoints[played.HomeTeam!] >= 2);

        var next = data.Player.NextGameInfo;
        Assert.NotSame(played, next);
        Assert.Equal(GameType.Division3, next.Type);
        Assert.DoesNotContain(next.HomeTeam, new[] { played.HomeTeam, played.AwayTeam });
        Assert.Equal(1, career.Saves);
        // The file must equal the data after the step, which proves that the next match was in
        // place before the save was written.
        Assert.Equal(SaveFileJson.ToJson(data), SaveFileJson.ToJson(SaveFileFormat.Read(File.ReadAllBytes(career.Controller.GetDataPath()))));
    }

    [Fact]
    public void AWorldCupGroupGameScoresInItsGroupAndLeavesTheSeasonAlone()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(12));
        var data = StartCareer(level: 5);
        var played = data.Player.NextGameInfo;
        Assert.Equal(GameType.WorldCup, played.Type);
        // Copied as a number first, because the step changes the season object in place.
        var matchDay = data.Season.MatchDay;

        step.Apply(Result(homeGoals: 0, awayGoals: 2, points: 30), PromotionChoice.Decline);

        var groups = new[] { data.WorldCup.GroupA, data.WorldCup.GroupB, data.WorldCup.GroupC };
        // The referee's match belongs to one group, yet all three move on by one game and so stay
        // in step.
        Assert.All(groups, group => Assert.Equal(1, group.TotalGames));
        var group = Assert.Single(groups, g => g.Teams.Contains(played.HomeTeam!));
        // A 0–2 defeat gives the home team nothing and the away team 3 points.
        Assert.Equal((0, 3), (group.GetPoints(played.HomeTeam!), group.GetPoints(played.AwayTeam!)));
        Assert.Equal(matchDay, data.Season.MatchDay);
        Assert.Equal(GameType.WorldCup, data.Player.NextGameInfo.Type);
        Assert.Equal(1, career.Saves);
    }

    [Fact]
    public void TheWorldCupFinalEndsTheCareerWithItsShootOutAndItsAchievementsAtTheWhistle()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(12));
        var data = StartCareer(level: 5);
        var cup = data.WorldCup;
        foreach (var group in new[] { cup.GroupA, cup.GroupB, cup.GroupC })
        {
            // One game fewer than there are teams is what a team needs to meet each of the others
            // once, so the group stage counts as played.
            group.TotalGames = group.Teams.Count - 1;
        }

        // The bronze game already has a winner, which leaves the final as the one open game of the
        // cup.
        cup.BronzeMedalGame = new WorldCupPlayoffRound { FirstTeam = "NORWAY_TEAM", SecondTeam = "LATVIA_TEAM", FirstTeamGoals = 2 };
        cup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "SWEDEN_TEAM", SecondTeam = "FINLAND_TEAM" };
        // Names the same teams in the same order as FinalGame, and must be set before Result,
        // which takes its match from here.
        data.Player.NextGameInfo = new GameInfo { HomeTeam = "SWEDEN_TEAM", AwayTeam = "FINLAND_TEAM", Type = GameType.WorldCup };
        data.Player.Points = 40;
        var shootOut = new PenaltyShootOutResult { HomeTeamGoals = 1, AwayTeamGoals = 3 };
        // The score is level at 2–2, so the 1–3 shoot-out alone makes the away team the winner.
        var result = Result(homeGoals: 2, awayGoals: 2, points: 30, shootOut: shootOut);

        step.Count(result);

        Assert.True(cup.IsCompleted);
        Assert.Same(shootOut, cup.FinalGame.ShootOutResult);
        Assert.Equal("FINLAND_TEAM", cup.FinalGame.GetWinner());
        Assert.True(data.Achievements.BestInTheWorld.IsUnlocked && data.Achievements.WorldCup.IsUnlocked);
        // 40 points plus the 30 of the match: the balance is already updated by Count.
        Assert.Equal(70, data.Player.Points);
        Assert.Equal(0, career.Saves);

        step.Finish(result, PromotionChoice.Decline);

        // With the cup won, the highest level plays Division1 matches.
        Assert.Equal(GameType.Division1, data.Player.NextGameInfo.Type);
        Assert.Equal(1, career.Saves);
    }

    /// <summary>
    /// Level 2 asks for 150 points and level 3 for 200. With 140 + 20 = 160 in a running season,
    /// the promotion is offered: taken, it gives level 3 with 0 points and a new season; declined,
    /// the balance is cut back to 150. At the end of a season the same 160 moves him up without an
    /// offer, whatever the choice says. 5 - 20 = -15 drops level 3 to 2 with 0 points and starts a
    /// new season, but leaves the cup's year alone.
    /// </summary>
    public static TheoryData<LevelCase> LevelCases => new()
    {
        new("a running season without a promotion", Level: 2, Points: 10, Delta: 20, Final: false, PromotionChoice.Take, Offered: false, LevelAfter: 2, PointsAfter: 30, SeasonYearsOn: 0, CupYearsOn: 0, SeasonCompleted: false),
        new("a negative balance goes down into a new season", Level: 3, Points: 5, Delta: -20, Final: false, PromotionChoice.Take, Offered: false, LevelAfter: 2, PointsAfter: 0, SeasonYearsOn: 1, CupYearsOn: 0, SeasonCompleted: false),
        new("a completed season with the points goes up", Level: 2, Points: 140, Delta: 20, Final: true, PromotionChoice.Decline, Offered: false, LevelAfter: 3, PointsAfter: 0, SeasonYearsOn: 1, CupYearsOn: 1, SeasonCompleted: true),
        new("a completed season without them starts the next", Level: 2, Points: 10, Delta: 20, Final: true, PromotionChoice.Take, Offered: false, LevelAfter: 2, PointsAfter: 30, SeasonYearsOn: 1, CupYearsOn: 1, SeasonCompleted: true),
        new("a promotion due in a running season taken", Level: 2, Points: 140, Delta: 20, Final: false, PromotionChoice.Take, Offered: true, LevelAfter: 3, PointsAfter: 0, SeasonYearsOn: 1, CupYearsOn: 1, SeasonCompleted: false),
        new("a promotion due in a running season declined", Level: 2, Points: 140, Delta: 20, Final: false, PromotionChoice.Decline, Offered: true, LevelAfter: 2, PointsAfter: 150, SeasonYearsOn: 0, CupYearsOn: 0, SeasonCompleted: false),
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void LeavingTheReportChangesTheLevelAsThePointsTheSeasonAndTheChoiceAsk(LevelCase match)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(12));
        var data = StartCareer(match.Level);
        data.Player.Points = match.Points;
        // The final has to be placed before the next match is generated, or that match would come
        // from the regular season.
        if (match.Final)
        {
            PlaceTheFinal(data.Season);
        }

        data.Player.NextGameInfo = career.Levels.GenerateNextGame(null);
        // Years are copied before the step because the cases state how far they move, not which
        // year they reach.
        var (seasonYear, cupYear) = (data.Season.Year, data.WorldCup.Year);
        var result = Result(homeGoals: 3, awayGoals: 1, points: match.Delta);

        step.Count(result);

        // In the final case the 3–1 win has to decide the series at once, so the season is
        // complete before Finish runs.
        Assert.Equal(match.Final, data.Season.IsSeasonCompleted);
        Assert.Equal(match.Offered, step.IsPromotionOffered());
        Assert.Equal(0, career.Saves);

        step.Finish(result, match.Promotion);

        Assert.Equal((match.LevelAfter, match.PointsAfter), (data.Player.Level, data.Player.Points));
        Assert.Equal((seasonYear + match.SeasonYearsOn, cupYear + match.CupYearsOn), (data.Season.Year, data.WorldCup.Year));
        Assert.Equal(match.SeasonCompleted, data.Achievements.CompleteSeason.IsUnlocked);
        // GetGameType is asked after the step, so the next match must suit the new level and not
        // the one just left.
        Assert.Equal(career.Levels.GetGameType(), data.Player.NextGameInfo.Type);
        Assert.Equal(1, career.Saves);
    }

    [Fact]
    public void ThePressTheMailAndThePostFollowTheMatchAndItsNewLevel()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(12));
        var data = StartCareer(level: 1);
        // 95 + 10 = 105 passes the 100 points of level 1, so taking the promotion makes this match
        // lead to a debut.
        data.Player.Points = 95;

        step.Apply(Result(homeGoals: 4, awayGoals: 1, points: 10), PromotionChoice.Take);

        // The first email of a career is the welcome note; a debut on the new level is news, the interview and the post.
        Assert.Equal(2, data.Player.Level);
        Assert.IsType<DevsEmailData>(Assert.Single(data.Emails));
        Assert.Equal("NEWS_DEBUT_TITLE", Assert.Single(data.News).TitleKey);
        Assert.Equal(InterviewKind.Debut, data.Interview?.Kind);
        Assert.Equal(PostKind.DEBUT, Assert.Single(data.SocialNetwork.Posts).Kind);
        Assert.False(data.SocialNetwork.IsViewed);
        Assert.Equal(1, career.Saves);
    }

    [Fact]
    public void ResultIsTakenFromTheMatchAndReadBackAsAFinishedStatus()
    {
        var home = new Team("OSLO_TEAM", isHomeTeam: true, TeamPlacement.Left, new SystemRandomSource(1)) { Players = [] };
        var away = new Team("BERGEN_TEAM", isHomeTeam: false, TeamPlacement.Right, new SystemRandomSource(1));
        // The star is in the away team while the home team has no players, so SuperStarsPlayed
        // comes out true only if the away side is looked at too.
        away.Players = [new Player(PlayerRole.Forward, away) { IsSuperStar = true }];
        var status = Match(homeGoals: 1, awayGoals: 1, fouls: [Foul(SlightlyWrong)], goals: [Goal(Correct)], rate: 3.5f);
        status.PointsDelta = -4;
        status.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 4, AwayTeamGoals = 2 };
        var info = new GameInfo { HomeTeam = "OSLO_TEAM", AwayTeam = "BERGEN_TEAM" };

        var result = MatchResult.Take(info, status, new TeamsController(home, away, new Puck()));
        // Emptying the status after Take shows that the result keeps its own list of foul calls;
        // with a shared list the checks below would find none.
        status.FoulDecisions.Clear();
        var again = result.ToStatus();

        Assert.True(result.SuperStarsPlayed);
        Assert.Single(result.FoulDecisions);
        Assert.Equal((1, 1, 3.5f, -4), (again.HomeTeamGoals, again.AwayTeamGoals, again.RefereeRate, again.PointsDelta));
        Assert.True(again.GameFinished);
        // 1–1 after play, so the 4–2 shoot-out must have survived the way through the result.
        Assert.Equal("OSLO_TEAM", again.GetWinner(info));
        Assert.Equal(result.FoulDecisions, again.FoulDecisions);
        Assert.Equal(result.GoalDecisions, again.GoalDecisions);
    }

    /// <summary>
    /// Adds a generated match to the fixture's career, as Result and the step read NextGameInfo. It
    /// draws random numbers, so the source must already be set.
    /// </summary>
    private GameData StartCareer(int level)
    {
        var data = career.StartCareer(level);
        data.Player.NextGameInfo = career.Levels.GenerateNextGame(null);
        return data;
    }

    /// <summary>
    /// Takes the match that is next at the moment of the call, so call it before the step replaces
    /// that match. It holds one correct foul call and no goal calls.
    /// </summary>
    private MatchResult Result(int homeGoals, int awayGoals, int points, float rate = 5, PenaltyShootOutResult? shootOut = null) =>
        new(Data.Player.NextGameInfo, homeGoals, awayGoals, shootOut, [Foul(Correct)], [], rate, points, SuperStarsPlayed: false);

    /// <summary>The regular championship and the playoffs played down to a final at 3–2, the referee's next match.</summary>
    private static void PlaceTheFinal(SeasonData season)
    {
        // Teams are taken in the order of the table's keys and not by points; the quarter-finals
        // need at least eight of them.
        var teams = season.TeamPoints.Keys.ToList();
        season.MatchDay = season.TotalMatchDays;
        season.QuoterFinalSeries = SeasonData.GeneratePlayoffRound(teams[..8]);
        // Four wins settle a best of seven, so no quarter-final is left to play; the semi-finals
        // are closed the same way.
        season.QuoterFinalSeries.ForEach(s => s.FirstTeamWins = 4);
        season.SemiFinalSeries = SeasonData.GeneratePlayoffRound(teams[..4]);
        season.SemiFinalSeries.ForEach(s => s.FirstTeamWins = 4);
        // One more win for the first team ends it at 4–2, whereas a defeat would make it 3–3 and
        // leave the season open.
        season.FinalSeries = new PlayoffRoundSeries { FirstTeam = teams[0], SecondTeam = teams[1], FirstTeamWins = 3, SecondTeamWins = 2 };
    }

    public sealed record LevelCase(string Name, int Level, int Points, int Delta, bool Final, PromotionChoice Promotion, bool Offered, int LevelAfter, int PointsAfter, int SeasonYearsOn, int CupYearsOn, bool SeasonCompleted)
    {
        /// <summary>
        /// The test runner shows a case by this text, so the name replaces the record's long list
        /// of values.
        /// </summary>
        public override string ToString() => Name;
    }
}
