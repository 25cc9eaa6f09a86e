/*
 * Checks how a referee's career moves on after a match: points, level, fame, judging style, season
 * and World Cup. Each test gets a career from CareerFixture.StartCareer, overwrites the fields it
 * needs and calls one step of the game data. UpdateProgress adds points, and with changeLevel set
 * to false it leaves the level alone, so IsLevelUp and IsLevelDown can report a pending change
 * that LevelUp or LevelDown then carries out. ProcessGameEnd runs the whole update after a match.
 * Random draws are seeded or scripted where the result depends on them.
 */
using Stripes.Core.Util;
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

public class ProgressTests
{
    private readonly CareerFixture career = new();

    /// <summary>
    /// On a level with a threshold the result is the smaller of sum and threshold: 95 + 12 = 107 is
    /// cut to 100 on level 1, and 140 + 30 = 170 to 150 on level 2. Level 5 has no cap, so 1,000 +
    /// 300 stays 1,300. There is no lower limit, and 3 - 5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(1, 95, 12, 100)]
    [InlineData(1, 50, 12, 62)]
    [InlineData(2, 140, 30, 150)]
    [InlineData(4, 249, 1, 250)]
    [InlineData(5, 1_000, 300, 1_300)]
    [InlineData(1, 3, -5, -2)]
    [InlineData(5, 10, -30, -20)]
    public void AMatchAddsItsPointsAndAFullLevelKeepsItsThreshold(int level, int points, int delta, int expected)
    {
        var data = career.StartCareer(level);
        data.Player.Points = points;

        data.UpdateProgress(delta, career.Levels, changeLevel: false);

        Assert.Equal(expected, data.Player.Points);
        Assert.Equal(level, data.Player.Level);
    }

    [Fact]
    public void RisingFromTheFirstLevelStartsTheThirdDivisionOfTheRegionAndANewWorldCup()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        var data = career.StartCareer(level: 1, region: Region.Sweden);
        var year = data.Season.Year;
        data.Player.Points = 95;
        data.Season.MatchDay = 7;

        // The sum of 107 is cut to 100, and standing at the threshold is enough for IsLevelUp.
        data.UpdateProgress(12, career.Levels, changeLevel: false);
        Assert.True(data.IsLevelUp(career.Levels));
        data.LevelUp(career.Levels);

        Assert.Equal(2, data.Player.Level);
        Assert.Equal(0, data.Player.Points);
        Assert.Equal(2, data.Player.MaxAchievedLevel);
        Assert.Equal(RefereeStatus.Novice, data.Player.Status);
        Assert.False(data.Player.IsLevelProgressViewed);
        Assert.Equal(career.Localization.GetTextKeysByTag("league3_sweden"), data.Season.TeamPoints.Keys);
        Assert.All(data.Season.TeamPoints.Values, points => Assert.Equal(0, points));
        // Match day 7 was set beforehand, so the 1 proves that the counter was reset and not
        // merely left untouched.
        Assert.Equal((year + 1, 1), (data.Season.Year, data.Season.MatchDay));
        Assert.Equal(year + 1, data.WorldCup.Year);
        // Distinct makes a team drawn into two groups lower the count below twelve.
        Assert.Equal(12, new[] { data.WorldCup.GroupA, data.WorldCup.GroupB, data.WorldCup.GroupC }.SelectMany(g => g.Teams).Distinct().Count());
        // The reset balance ends the claim to a promotion, so one full level cannot be used twice.
        Assert.False(data.IsLevelUp(career.Levels));
    }

    [Fact]
    public void MayTheLevelChangeARiseLosesTheSurplusAndADeficitGoesDown()
    {
        var data = career.StartCareer(level: 2);
        data.Player.Points = 140;

        // 140 + 30 passes the 150 of level 2 by 20, and these are dropped: level 3 starts at 0.
        // The next call then takes 0 - 1 below zero and leads straight back to level 2, again with
        // 0.
        data.UpdateProgress(30, career.Levels, changeLevel: true);
        Assert.Equal((3, 0), (data.Player.Level, data.Player.Points));

        data.UpdateProgress(-1, career.Levels, changeLevel: true);
        Assert.Equal((2, 0), (data.Player.Level, data.Player.Points));
    }

    [Fact]
    public void ALowBalanceWaitsForTheReviewToGoDown()
    {
        var data = career.StartCareer(level: 3);
        data.Player.Points = 3;

        data.UpdateProgress(-5, career.Levels, changeLevel: false);

        // The negative balance is kept as a marker of the pending descent, and LevelDown clears it
        // later.
        Assert.Equal((3, -2), (data.Player.Level, data.Player.Points));
        Assert.True(data.IsLevelDown());
    }

    /// <summary>
    /// The name has to match exactly: lower case or a trailing space loses the bonus. A name in the
    /// settings replaces the default, so the default then counts as any other name. On a match the
    /// 500 points take the place of the delta and are not added to it.
    /// </summary>
    [Theory]
    [InlineData("KT MB WD", null, 500)]
    [InlineData("kt mb wd", null, -30)]
    [InlineData("KT MB WD ", null, -30)]
    [InlineData("AB CD EF", "AB CD EF", 500)]
    [InlineData("KT MB WD", "AB CD EF", -30)]
    public void TheDevelopersNameGainsFiveHundredWhateverTheCalls(string name, string? setting, int gained)
    {
        // Written before the career starts. Without a setting the default name applies.
        if (setting is not null)
        {
            career.Settings.SetString(LevelManager.DeveloperNameKey, setting);
        }

        // Level 5 has no threshold, so the full 500 can show in the balance.
        var data = career.StartCareer(level: 5, name: name);
        data.Player.Points = 1_000;

        data.UpdateProgress(-30, career.Levels, changeLevel: false);

        Assert.Equal(1_000 + gained, data.Player.Points);
    }

    [Fact]
    public void TheDevelopersBonusStillStopsAtTheLevelsThreshold()
    {
        var data = career.StartCareer(level: 1, name: LevelManager.DefaultDeveloperName);

        data.UpdateProgress(-30, career.Levels, changeLevel: false);

        // The bonus of 500 goes through the same cap as ordinary points, which ends at 100 on
        // level 1.
        Assert.Equal(100, data.Player.Points);
    }

    [Theory]
    [InlineData("Anna Berg", 50)]
    [InlineData("KT MB WD", -50)]
    public void AfterTheWorldCupThePointsAreFrozen(string name, int delta)
    {
        var data = career.StartCareer(level: 5, name: name);
        data.Player.Points = 700;
        // A final with a decided score marks the World Cup as over. From then on neither the delta
        // nor the developer's bonus reaches the balance, and the level stays even though
        // changeLevel is true.
        data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "CANADA_TEAM", SecondTeam = "USA_TEAM", FirstTeamGoals = 1, SecondTeamGoals = 4 };

        data.UpdateProgress(delta, career.Levels, changeLevel: true);

        Assert.Equal((5, 700), (data.Player.Level, data.Player.Points));
    }

    [Fact]
    public void TheHighestLevelHasNoRiseButARiseStillStartsANewSeasonAndWorldCup()
    {
        var data = career.StartCareer(level: 5, region: Region.USA);
        var year = data.Season.Year;
        data.Player.Points = 100_000;
        // An empty list instead of null, so that the null found at the end proves the World Cup
        // was started anew.
        data.WorldCup.QualificationRound = [];

        Assert.False(data.IsLevelUp(career.Levels));
        data.LevelUp(career.Levels);

        // With no level above, LevelUp keeps the points instead of resetting them to 0.
        Assert.Equal((5, 100_000), (data.Player.Level, data.Player.Points));
        Assert.Equal(career.Localization.GetTextKeysByTag("league1_nhl"), data.Season.TeamPoints.Keys);
        Assert.Equal((year + 1, year + 1), (data.Season.Year, data.WorldCup.Year));
        Assert.Null(data.WorldCup.QualificationRound);
    }

    [Fact]
    public void RisingBelowTheBestLevelEverReachedKeepsTheFame()
    {
        var data = career.StartCareer(level: 2);
        data.Player.MaxAchievedLevel = 4;

        data.LevelUp(career.Levels);

        Assert.Equal((3, 4), (data.Player.Level, data.Player.MaxAchievedLevel));
        // The status follows the best level of 4 and not the new level 3, which alone would make
        // the player Experienced.
        Assert.Equal(RefereeStatus.Professional, data.Player.Status);
    }

    [Fact]
    public void RisingToTheHighestLevelMakesALegendWhoPlaysTheWorldCup()
    {
        var data = career.StartCareer(level: 4);

        data.LevelUp(career.Levels);

        Assert.Equal(RefereeStatus.Legend, data.Player.Status);
        Assert.Equal(GameType.WorldCup, career.Levels.GetGameType());
    }

    /// <summary>
    /// Each case names the tag of the league that belongs to the lower level. The street teams of
    /// level 1 have no region in their tag.
    /// </summary>
    [Theory]
    [InlineData(1, 1, Region.Norway, "street")]
    [InlineData(3, 2, Region.Norway, "league3_norway")]
    [InlineData(5, 4, Region.Canada, "league1_nhl")]
    public void GoingDownStartsASeasonOfTheLowerLeagueAndLeavesFameAndWorldCupAlone(int from, int to, Region region, string tag)
    {
        var data = career.StartCareer(from, region);
        // Fame is set to its highest value, which the new level would not give, so a recalculation
        // from the current level would show.
        data.Player.MaxAchievedLevel = 5;
        data.Player.Status = RefereeStatus.Legend;
        data.Player.IsLevelProgressViewed = true;
        data.Player.Points = -12;
        data.Season.MatchDay = 20;
        var cup = data.WorldCup;
        var cupYear = cup.Year;
        // Copied with ToList, because the cup object stays the same and its list would otherwise
        // be compared with itself.
        var cupTeams = cup.GroupA.Teams.ToList();
        var year = data.Season.Year;

        Assert.True(data.IsLevelDown());
        data.LevelDown(career.Levels);

        Assert.Equal((to, 0), (data.Player.Level, data.Player.Points));
        Assert.False(data.Player.IsLevelProgressViewed);
        Assert.Equal((5, RefereeStatus.Legend), (data.Player.MaxAchievedLevel, data.Player.Status));
        Assert.Equal(career.Localization.GetTextKeysByTag(tag), data.Season.TeamPoints.Keys);
        Assert.Equal((year + 1, 1), (data.Season.Year, data.Season.MatchDay));
        Assert.Same(cup, data.WorldCup);
        Assert.Equal(cupYear, cup.Year);
        Assert.Equal(cupTeams, cup.GroupA.Teams);
    }

    /// <summary>
    /// The values 0 and 6 lie outside the five levels and fall back to NoName.
    /// </summary>
    [Theory]
    [InlineData(0, RefereeStatus.NoName)]
    [InlineData(1, RefereeStatus.NoName)]
    [InlineData(2, RefereeStatus.Novice)]
    [InlineData(3, RefereeStatus.Experienced)]
    [InlineData(4, RefereeStatus.Professional)]
    [InlineData(5, RefereeStatus.Legend)]
    [InlineData(6, RefereeStatus.NoName)]
    public void FameFollowsTheHighestLevelEverReached(int maxLevel, RefereeStatus status)
    {
        var data = career.StartCareer(level: 1);
        data.Player.MaxAchievedLevel = maxLevel;

        Assert.Equal(status, data.UpdatePlayerStatus());
    }

    /// <summary>
    /// Penalty shots per match are judged first: 4 in 10 gives Harsh even though 8 majors alone
    /// would give Firm. The cases put the limit for penalty shots above 0.35 and at most at 0.4,
    /// and that for majors above 0.7 and at most at 0.8.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 8, RefereeJudgeKind.Harsh)]
    [InlineData(10, 3, 8, RefereeJudgeKind.Firm)]
    [InlineData(10, 3, 7, RefereeJudgeKind.Calm)]
    [InlineData(20, 7, 0, RefereeJudgeKind.Calm)]
    [InlineData(1, 1, 0, RefereeJudgeKind.Harsh)]
    [InlineData(1, 0, 1, RefereeJudgeKind.Firm)]
    [InlineData(3, 0, 0, RefereeJudgeKind.Calm)]
    public void TheJudgingStyleComesFromPenaltyShotsThenMajorPenaltiesPerMatch(int games, int penaltyShots, int majors, RefereeJudgeKind kind)
    {
        var data = career.StartCareer(level: 1);
        data.Statistics.TotalGames = games;
        data.Statistics.TotalPenaltyShots = penaltyShots;
        data.Statistics.TotalMajorPenalties = majors;

        Assert.Equal(kind, data.UpdateJudgeKind());
    }

    [Fact]
    public void TheAchievementsOfAMatchEndSeeTheSubscribersBeforeTheBlogGrowsThem()
    {
        var data = career.StartCareer(level: 1);
        // One short of a million. The first match end checks the achievement against this number
        // and only then lets the blog add about one percent, so the unlock has to wait for the
        // second call.
        data.Statistics.SocialNetworkSubscribers = 999_999;
        data.Shop.Blog.IsBought = true;
        using var _ = GameRandom.Use(new ScriptedRandom(1));

        data.ProcessGameEnd(Match(), career.Levels);
        Assert.InRange(data.Statistics.SocialNetworkSubscribers, 1_009_998, 1_009_999);
        Assert.False(data.Achievements.TopBlogger.IsUnlocked);

        data.ProcessGameEnd(Match(), career.Levels);
        Assert.True(data.Achievements.TopBlogger.IsUnlocked);
    }

    [Fact]
    public void TheMatchEndAddsThePointsWithoutChangingTheLevelAndUpdatesFameStyleAchievementsAndIncome()
    {
        var data = career.StartCareer(level: 1);
        // 95 + 12 reaches the threshold of 100, yet the level must stay at 1, because the player
        // has not been asked about the promotion.
        data.Player.Points = 95;
        data.Player.MaxAchievedLevel = 3;
        // 4 penalty shots in 10 matches are enough for Harsh.
        data.Statistics.TotalGames = 10;
        data.Statistics.TotalPenaltyShots = 4;
        data.Shop.Gold.BoughtItems = 3;
        data.Shop.Lottery.IsBought = true;
        var status = Match(rate: 4.2f);
        status.PointsDelta = 12;

        // The gold pays 1 a unit; the lottery draw of 50 loses.
        using (GameRandom.Use(new ScriptedRandom(1, 50)))
        {
            data.ProcessGameEnd(status, career.Levels);
        }

        Assert.Equal((1, 100), (data.Player.Level, data.Player.Points));
        // Comes from the best level of 3, while the current level 1 would give NoName.
        Assert.Equal(RefereeStatus.Experienced, data.Player.Status);
        Assert.Equal(RefereeJudgeKind.Harsh, data.Player.JudgeKind);
        Assert.True(data.Achievements.FirstGame.IsUnlocked);
        // The match was rated 4.2, which is not enough for a perfect game.
        Assert.False(data.Achievements.PerfectGame.IsUnlocked);
        // Three units of gold at 1 each make 3, and the lost lottery adds nothing.
        Assert.Equal(3, data.Statistics.Money);
        // A losing ticket is used up as well, so being processed and being won are separate marks.
        Assert.True(data.Shop.Lottery.IsProcessed);
        Assert.False(data.Shop.Lottery.IsWon);
    }
}
