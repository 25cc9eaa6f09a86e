/*
 * Plays careers from the first match to the world cup, or down to the street, to check that the
 * separate rules work together. Each round is a PlayMatch, which applies the match to the player,
 * the statistics and the league or cup, followed by a LeaveReview, which changes level or season
 * and draws the next game. The order matters, because PlayMatch reads the game that LeaveReview or
 * StartCareer left in NextGameInfo. Random draws come from a seeded source, so that a failing run
 * can be repeated.
 */
using Stripes.Core.Util;
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

/// <summary>Whole careers driven through the rules, match after match, as the match end and its review run them.</summary>
public class CareerRunTests
{
    // A season is at most 35 regular match days and three playoff stages of at most seven games each.
    private const int MostMatchesOfASeason = 35 + (3 * 7);
    private const int WorldCupMatches = 8;

    private readonly CareerFixture career = new();

    private GameData Data => career.Data;

    [Theory]
    [InlineData(1, Region.Finland, true)]
    [InlineData(2, Region.Canada, true)]
    [InlineData(3, Region.Russia, false)]
    [InlineData(4, Region.USA, false)]
    public void APerfectRefereeClimbsAllLevelsAndFinishesTheWorldCup(int seed, Region region, bool riseAtOnce)
    {
        // The seeded source must be in place before the career starts, because the draws made
        // there belong to the run as well. It is released when the test ends.
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        StartCareer(region);
        // The limit only stops a career that never finishes. Waiting for each season's end allows
        // 4 * 56 + 8 = 232 matches.
        var limit = riseAtOnce ? 40 : (4 * MostMatchesOfASeason) + WorldCupMatches;
        var matches = 0;
        var worldCupMatches = 0;

        while (!Data.WorldCup.IsCompleted)
        {
            Assert.True(++matches <= limit, $"still on level {Data.Player.Level} after {limit} matches");
            // Counted before the match is played, since LeaveReview replaces the next game.
            worldCupMatches += Data.Player.NextGameInfo.Type == GameType.WorldCup ? 1 : 0;
            PlayMatch(PerfectCalls());
            LeaveReview(riseAtOnce);
        }

        Assert.Equal(WorldCupMatches, worldCupMatches);
        Assert.Equal((5, 5, RefereeStatus.Legend), (Data.Player.Level, Data.Player.MaxAchievedLevel, Data.Player.Status));
        // Only the season's end in LeaveReview sets this flag, and a referee who rises at once
        // finishes the cup without getting there.
        Assert.Equal(!riseAtOnce, Data.Achievements.CompleteSeason.IsUnlocked);
        // PlayMatch handles the match end before it simulates the cup round, so the won final is
        // noticed only at the following match.
        Assert.False(Data.Achievements.BestInTheWorld.IsUnlocked);

        // The career is over: the next match is a league match, its points no longer count and the cup's achievements unlock.
        var points = Data.Player.Points;
        Assert.Equal(GameType.Division1, Data.Player.NextGameInfo.Type);
        PlayMatch(PerfectCalls());

        Assert.Equal(points, Data.Player.Points);
        Assert.True(Data.Achievements.BestInTheWorld.IsUnlocked);
        Assert.True(Data.Achievements.WorldCup.IsUnlocked);
        Assert.True(Data.Achievements.FirstGame.IsUnlocked && Data.Achievements.PerfectGame.IsUnlocked && Data.Achievements.NoMistake.IsUnlocked);
        // The extra match after the cup is counted too, hence the one on top.
        Assert.Equal((matches + 1, 0), (Data.Statistics.TotalGames, Data.Statistics.WrongDecisions));
        Assert.Equal(RefereeJudgeKind.Harsh, Data.Player.JudgeKind);
        Assert.True(Data.Statistics.Money > 0);
    }

    [Fact]
    public void ARefereeWhoGetsEveryCallWrongFallsToTheStreetAndStaysThere()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(99));
        StartCareer(Region.Norway);
        // Two rises bring the referee to level 3, so there is something to fall from. The next
        // game is then drawn again to suit the new level.
        Data.LevelUp(career.Levels);
        Data.LevelUp(career.Levels);
        Data.Player.NextGameInfo = career.Levels.GenerateNextGame(null);

        for (var match = 1; match <= 50; match++)
        {
            // Read before the review, because the drop in level also starts a new season.
            var year = Data.Season.Year;
            PlayMatch(WrongCalls());
            Assert.True(Data.IsLevelDown());
            LeaveReview(riseAtOnce: true);

            // Level 3 becomes 2 after the first match and 1 after the second, then stays there for
            // the other 48.
            Assert.Equal(Math.Max(1, 3 - match), Data.Player.Level);
            Assert.Equal(0, Data.Player.Points);
            Assert.Equal((year + 1, 1), (Data.Season.Year, Data.Season.MatchDay));
            Assert.Equal(Data.Player.Level == 1 ? GameType.Street : GameType.Division3, Data.Player.NextGameInfo.Type);
            Assert.InRange(Data.Statistics.Money, 1, StatisticsData.MaxMoney);
            Assert.InRange(Data.Statistics.SocialNetworkSubscribers, 0, StatisticsData.MaxSubscribers);
        }

        Assert.Equal((3, RefereeStatus.Experienced), (Data.Player.MaxAchievedLevel, Data.Player.Status));
        // Each match brings five wrong calls, four fouls and a goal, so 50 matches make 250.
        Assert.Equal((50, 0, 250), (Data.Statistics.TotalGames, Data.Statistics.CorrectDecisions, Data.Statistics.WrongDecisions));
        Assert.False(Data.Achievements.PerfectGame.IsUnlocked || Data.Achievements.NoMistake.IsUnlocked || Data.Achievements.CompleteSeason.IsUnlocked);
        Assert.True(Data.Achievements.Pulse.IsUnlocked);
    }

    private static (FoulDecisionOverview[] Fouls, GoalDecisionOverview[] Goals) PerfectCalls() =>
        ([Foul(Correct), MinorPenalty(Correct), PenaltyShot(Correct), Offside(Correct)], [Goal(Correct)]);

    private static (FoulDecisionOverview[] Fouls, GoalDecisionOverview[] Goals) WrongCalls() =>
        ([Foul(CompletelyWrong), MinorPenalty(CompletelyWrong), PenaltyShot(CompletelyWrong), Offside(CompletelyWrong)], [Goal(CompletelyWrong)]);

    private void StartCareer(Region region)
    {
        Data.CreateNewPlayer("Anna Berg", 2, region, new GameInfo());
        // The season comes first because the cup takes its year, and the first game is drawn once
        // both exist.
        Data.Season.StartNewSeason(Data, career.Levels);
        Data.WorldCup.StartWorldCup(Data.Season.Year);
        Data.Player.NextGameInfo = career.Levels.GenerateNextGame(null);
    }

    /// <summary>The referee's next match with the calls, then everything the match end does to the career and the league.</summary>
    private void PlayMatch((FoulDecisionOverview[] Fouls, GoalDecisionOverview[] Goals) calls)
    {
        var info = Data.Player.NextGameInfo;
        var homeGoals = GameRandom.Range(0, 5);
        var status = Match(homeGoals, GameRandom.Range(0, 5), calls.Fouls, calls.Goals);
        // A level score gets a shoot-out result so that the match has a winner, which the check at
        // the end of this method relies on.
        if (status.IsDraw())
        {
            status.ShootOutResult = PenaltyShootOutResult.GenerateRandom();
        }

        new ProgressLevelManager(status, Data, career.Levels).UpdateProgressAfterGame();
        // The totals are brought up to date before the match end is processed, because the
        // achievements are judged by them.
        career.Statistics.UpdateStatisticsData(status);
        Data.ProcessGameEnd(status, career.Levels);
        if (GameDataUtil.IsSeasonGame(info.Type))
        {
            // Fewer rounds are drawn once the regular championship is over and the playoffs are
            // running.
            var rounds = Data.Season.IsRegularChampionshipCompleted ? GameRandom.Range(1, 4) : GameRandom.Range(1, 8);
            Data.Season.SimulateSeasonGame(status, info, rounds, career.Log);
        }
        else
        {
            Data.WorldCup.SimulateRound(status, info);
        }

        Assert.NotNull(status.GetWinner(info));
    }

    /// <summary>Leaving the match-end review: down on a deficit, the season's end, or a rise now or after the season; then the next match.</summary>
    private void LeaveReview(bool riseAtOnce)
    {
        // A deficit is looked at first, so it leads down even when the season has just ended.
        if (Data.IsLevelDown())
        {
            Data.LevelDown(career.Levels);
        }
        else if (Data.Season.IsSeasonCompleted)
        {
            Data.Achievements.CompleteSeason.IsUnlocked = true;
            // At the season's end the rise doesn't depend on riseAtOnce. Without enough for a
            // rise, the referee starts another season on the same level.
            if (Data.IsLevelUp(career.Levels))
            {
                Data.LevelUp(career.Levels);
            }
            else
            {
                Data.Season.StartNewSeason(Data, career.Levels);
                Data.WorldCup.StartWorldCup(Data.Season.Year);
            }
        }
        else if (riseAtOnce && Data.IsLevelUp(career.Levels))
        {
            Data.LevelUp(career.Levels);
        }

        // Drawn last, so that the game fits the level and season that the branches above have left
        // behind.
        Data.Player.NextGameInfo = career.Levels.GenerateNextGame(Data.Player.NextGameInfo);
    }
}
