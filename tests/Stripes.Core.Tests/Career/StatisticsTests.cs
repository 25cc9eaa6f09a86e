/*
 * Checks how a refereed match changes the career statistics and how fees and follower changes are
 * limited and drawn. The career tests start a career on the fixture, pass a made-up match to
 * UpdateStatisticsData and read the result from the same career's Statistics. The other tests call
 * StatisticsData or the static draw methods of StatisticsDataController directly. Random values
 * come from the source installed by GameRandom.Use, which stays in force until it is disposed. A
 * ScriptedRandom with extreme integers pins a draw to the lowest or highest value of its range,
 * while a seeded SystemRandomSource gives a repeatable spread.
 */
using Stripes.Core.Util;
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

public class StatisticsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the career or
    /// totals of another.
    /// </summary>
    private readonly CareerFixture career = new();

    [Fact]
    public void AMatchCountsItsRatingPenaltiesAndGradedCalls()
    {
        var data = career.StartCareer(level: 2);
        FoulDecisionOverview[] fouls =
        [
            MinorPenalty(Correct),
            Foul(Correct, FoulKind.Fight, GameResumeKind.FaceOff, Major, Minor),
            PenaltyShot(Correct),
            MajorPenalty(SlightlyWrong),
            Offside(Correct),
            Foul(Correct, FoulKind.Holding, GameResumeKind.FaceOff, NoPenalty),
            Foul(Correct, FoulKind.Injury),
        ];
        // Seven fouls and three goals make ten graded decisions. The one SlightlyWrong call counts
        // as wrong, and the foul called with NoPenalty still counts as a decision, which gives 9
        // to 1, or 90 % and 10 %.
        var status = Match(fouls: fouls, goals: [Goal(Correct), Goal(Correct), Goal(Correct)], rate: 4.8f);

        career.Statistics.UpdateStatisticsData(status);

        var statistics = data.Statistics;
        Assert.Equal(1, statistics.TotalGames);
        Assert.Equal([4.8f], statistics.Rates);
        // The fight adds to two totals at once, as its Major and its Minor are counted separately.
        // The two majors are that one and the MajorPenalty.
        Assert.Equal((3, 2, 1), (statistics.TotalMinorPenalties, statistics.TotalMajorPenalties, statistics.TotalPenaltyShots));
        Assert.Equal((9, 1), (statistics.CorrectDecisions, statistics.WrongDecisions));
        Assert.Equal(90f, statistics.GetCorrectDecisionsPercent(), 3);
        Assert.Equal(10f, statistics.GetWrongDecisionsPercent(), 3);
        Assert.Equal(4.8f, statistics.GetAverageRate(), 4);
    }

    [Fact]
    public void TheAverageRatingAndThePercentagesOverSeveralMatches()
    {
        // The average is (5 + 3.5 + 1) / 3 = 3.1667, and 3 correct out of 4 decisions give 75 %
        // and 25 %.
        var statistics = new StatisticsData { TotalGames = 3, Rates = [5f, 3.5f, 1f], CorrectDecisions = 3, WrongDecisions = 1 };

        Assert.Equal(3.1666667f, statistics.GetAverageRate(), 4);
        Assert.Equal((75f, 25f), (statistics.GetCorrectDecisionsPercent(), statistics.GetWrongDecisionsPercent()));
        // With no decisions at all both percentages must be 0, not the NaN that a floating-point 0
        // / 0 would give.
        Assert.Equal((0f, 0f), (new StatisticsData().GetCorrectDecisionsPercent(), new StatisticsData().GetWrongDecisionsPercent()));
    }

    /// <summary>
    /// The sum is cut at 1,000,000,000. In the third case the plain int sum would pass int.MaxValue
    /// and wrap to a negative number, so the ceiling has to hold for that input too. A debt is
    /// allowed: 100 - 500 stays at -400.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(999_999_000, 5_000, 1_000_000_000)]
    [InlineData(1_000_000_000, int.MaxValue, 1_000_000_000)]
    [InlineData(100, -500, -400)]
    public void MoneyHasACeilingButNoFloor(int money, int delta, int expected)
    {
        var statistics = new StatisticsData { Money = money };

        statistics.AddMoney(delta);

        Assert.Equal(expected, statistics.Money);
    }

    /// <summary>
    /// Unlike money, followers stop at both ends: 3 - 5 gives 0, and 99,999,990 + 100 gives
    /// 100,000,000. The int.MaxValue and int.MinValue cases make sure that extreme deltas end at
    /// the right limit.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(3, -5, 0)]
    [InlineData(99_999_990, 100, 100_000_000)]
    [InlineData(100_000_000, int.MaxValue, 100_000_000)]
    [InlineData(0, int.MinValue, 0)]
    public void SubscribersStayWithinZeroAndAHundredMillion(int subscribers, int delta, int expected)
    {
        var statistics = new StatisticsData { SocialNetworkSubscribers = subscribers };

        statistics.AddSubscribers(delta);

        Assert.Equal(expected, statistics.SocialNetworkSubscribers);
    }

    /// <summary>
    /// With 1,000 followers the shares 0.1 and 0.3 give 100 and 300, and the two extreme draws must
    /// land exactly on these ends.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 100)]
    [InlineData(int.MaxValue, 300)]
    public void ASubscriberShareIsDrawnBetweenItsBoundsAndTruncated(int draw, int delta)
    {
        var statistics = new StatisticsData { SocialNetworkSubscribers = 1_000 };
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        Assert.Equal(delta, statistics.GetSubscribersDelta(0.1f, 0.3f));
    }

    /// <summary>
    /// Each group of five cases is one rating row over levels 1 to 5. The last two numbers are both
    /// reachable: a rating of 4 at level 3 pays from 2,000 to 2,999. A change to the fee table has
    /// to be repeated here.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 1, 500, 999)]
    [InlineData(4.5f, 2, 2_000, 2_999)]
    [InlineData(4.5f, 3, 3_000, 3_999)]
    [InlineData(4.5f, 4, 4_000, 9_999)]
    [InlineData(4.5f, 5, 10_000, 19_999)]
    [InlineData(4f, 1, 500, 999)]
    [InlineData(4f, 2, 1_000, 1_999)]
    [InlineData(4f, 3, 2_000, 2_999)]
    [InlineData(4f, 4, 3_000, 3_999)]
    [InlineData(4f, 5, 4_000, 9_999)]
    [InlineData(3f, 1, 200, 499)]
    [InlineData(3f, 2, 500, 999)]
    [InlineData(3f, 3, 1_000, 1_999)]
    [InlineData(3f, 4, 2_000, 2_999)]
    [InlineData(3f, 5, 3_000, 4_999)]
    [InlineData(2f, 1, 100, 199)]
    [InlineData(2f, 2, 200, 499)]
    [InlineData(2f, 3, 500, 999)]
    [InlineData(2f, 4, 1_000, 1_999)]
    [InlineData(2f, 5, 2_000, 2_999)]
    public void TheMatchFeeRangeComesFromTheRatingRowAndTheLevel(float rate, int level, int lowest, int highest)
    {
        // The block form of using ends the low script before the high one is installed, so each
        // call draws from its own source.
        using (GameRandom.Use(new ScriptedRandom(int.MinValue)))
        {
            Assert.Equal(lowest, StatisticsDataController.GetFee(rate, level));
        }

        using (GameRandom.Use(new ScriptedRandom(int.MaxValue)))
        {
            Assert.Equal(highest, StatisticsDataController.GetFee(rate, level));
        }
    }

    /// <summary>
    /// The rating limit is strict: 4.01 takes the better row, while 4 shares the row of 3.01 and
    /// 3.5. Levels 4 and 5 have the same range. The million followers passed in do not scale the
    /// gain, as even then level 1 gains at most 99 or 49.
    /// </summary>
    [Theory]
    [InlineData(4.01f, 1, 0, 99)]
    [InlineData(4.01f, 2, 100, 999)]
    [InlineData(4.01f, 3, 1_000, 9_999)]
    [InlineData(4.01f, 4, 10_000, 99_999)]
    [InlineData(4.01f, 5, 10_000, 99_999)]
    [InlineData(4f, 1, 0, 49)]
    [InlineData(4f, 2, 100, 499)]
    [InlineData(3.01f, 3, 1_000, 4_999)]
    [InlineData(3.5f, 4, 10_000, 49_999)]
    [InlineData(3.5f, 5, 10_000, 49_999)]
    public void AGoodMatchGainsSubscribersFromTheRatingRowAndTheLevel(float rate, int level, int lowest, int highest)
    {
        using (GameRandom.Use(new ScriptedRandom(int.MinValue)))
        {
            Assert.Equal(lowest, StatisticsDataController.GetSubscribersGain(rate, level, 1_000_000));
        }

        using (GameRandom.Use(new ScriptedRandom(int.MaxValue)))
        {
            Assert.Equal(highest, StatisticsDataController.GetSubscribersGain(rate, level, 1_000_000));
        }
    }

    // 10 000 followers: a match rated above 2 can cost up to 30 % of them, one rated 2 or less up to 40 %,
    // and neither gains as much as the table's small number.
    [Theory]
    [InlineData(3f, 1, -3_000, 50)]
    [InlineData(3f, 2, -3_000, 250)]
    [InlineData(2.5f, 3, -3_000, 1_000)]
    [InlineData(2.01f, 4, -3_000, 1_000)]
    [InlineData(3f, 5, -3_000, 100)]
    [InlineData(2f, 1, -4_000, 50)]
    [InlineData(2f, 2, -4_000, 100)]
    [InlineData(1.5f, 3, -4_000, 500)]
    [InlineData(0f, 4, -4_000, 100)]
    [InlineData(2f, 5, -4_000, 100)]
    public void APoorMatchCostsAShareOfTheFollowersAndNeverGainsTheTablesNumber(float rate, int level, int biggestLoss, int tableNumber)
    {
        // The share is drawn first, then every level's value of the row.
        using (GameRandom.Use(new ScriptedRandom(int.MaxValue, int.MinValue, int.MinValue, int.MinValue, int.MinValue, int.MinValue)))
        {
            // The highest share sets the deepest possible loss, and the lowest value draw then
            // reaches it: 30 % of 10,000 is -3,000, and 40 % is -4,000.
            Assert.Equal(biggestLoss, StatisticsDataController.GetSubscribersGain(rate, level, 10_000));
        }

        // The order matters here as well: the first number is the share, the other five are the
        // values for the five levels.
        using (GameRandom.Use(new ScriptedRandom(int.MinValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)))
        {
            // The table's number is an exclusive upper end, so a rating of 3 at level 2, with 250
            // in the table, gains at most 249.
            Assert.Equal(tableNumber - 1, StatisticsDataController.GetSubscribersGain(rate, level, 10_000));
        }
    }

    [Theory]
    [InlineData(2.5f, 0.1f, 0.3f, 1_000)]
    [InlineData(1f, 0.3f, 0.4f, 500)]
    public void PoorMatchesMostlyCostFollowers(float rate, float minShare, float maxShare, int tableNumber)
    {
        // 2 000 matches at level 3 with 10 000 followers: every value lies between the biggest loss and the
        // table's number, and about two thirds (rated above 2) or seven eighths (2 or less) of them are losses.
        using var _ = GameRandom.Use(new SystemRandomSource(17));
        var gains = Enumerable.Range(0, 2_000).Select(_ => StatisticsDataController.GetSubscribersGain(rate, 3, 10_000)).ToList();

        // InRange includes both ends. For a rating of 2.5 the values run from -3,000 to 999.
        Assert.All(gains, gain => Assert.InRange(gain, -(int)(maxShare * 10_000), tableNumber - 1));
        // Two thirds of 2,000 is about 1,333 and seven eighths is 1,750, so a limit of 1,100
        // leaves room for chance in both cases.
        Assert.True(gains.Count(gain => gain < 0) > 1_100, $"{gains.Count(gain => gain < 0)} losses");
        // A loss beyond the smallest share, for example below -1,000 for a rating of 2.5, shows
        // that the share itself varies and does not stay at its minimum.
        Assert.Contains(gains, gain => gain < -(int)(minShare * 10_000));
        Assert.True(gains.Average() < 0);
    }

    [Fact]
    public void WithoutFollowersAPoorMatchCanOnlyGain()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(5));
        var data = career.StartCareer(level: 2);

        for (var i = 0; i < 200; i++)
        {
            // A share of zero followers is zero, so the lower end of the draw is 0 and only the
            // table's 100 for level 2 is left above it. The count is reset before each match
            // because a gain would make a loss possible in the next one.
            data.Statistics.SocialNetworkSubscribers = 0;
            career.Statistics.UpdateStatisticsData(Match(rate: 1.5f));
            Assert.InRange(data.Statistics.SocialNetworkSubscribers, 0, 99);
        }
    }

    /// <summary>
    /// The single scripted number serves both the follower draw and the fee draw. A rating of 3.5
    /// is paid 2,000 to 2,999 at level 3, the range listed above for a rating of 4, not the one for
    /// 3. The new career adds nothing, so the totals equal the gains.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1_000, 2_000)]
    [InlineData(int.MaxValue, 4_999, 2_999)]
    public void ALevelThreeRefereeRatedThreeAndAHalfGainsFollowersAndAFee(int draw, int subscribers, int money)
    {
        var data = career.StartCareer(level: 3);
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        career.Statistics.UpdateStatisticsData(Match(rate: 3.5f));

        Assert.Equal((subscribers, money), (data.Statistics.SocialNetworkSubscribers, data.Statistics.Money));
    }

    [Fact]
    public void ThePaymentsStopAtTheirCeilings()
    {
        var data = career.StartCareer(level: 4);
        // The followers start 10,000 and the money 5,000 below their ceilings, so the highest
        // draws for level 4 would carry both past them.
        data.Statistics.SocialNetworkSubscribers = 99_990_000;
        data.Statistics.Money = 999_995_000;
        using var _ = GameRandom.Use(new ScriptedRandom(int.MaxValue));

        career.Statistics.UpdateStatisticsData(Match(rate: 5));

        Assert.Equal((100_000_000, 1_000_000_000), (data.Statistics.SocialNetworkSubscribers, data.Statistics.Money));
    }

    /// <summary>
    /// The expected sum is exactly 500,000,000 for a rating of 1 as well as 5, so the payment
    /// replaces the usual fee and does not depend on the rating. The ceiling still applies:
    /// 700,000,000 + 500,000,000 ends at 1,000,000,000.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(5f, 0)]
    [InlineData(5f, 700_000_000)]
    public void TheDevelopersNameIsPaidFiveHundredMillionAMatch(float rate, int money)
    {
        var data = career.StartCareer(level: 1, name: LevelManager.DefaultDeveloperName);
        data.Statistics.Money = money;
        using var _ = GameRandom.Use(new ScriptedRandom(int.MinValue));

        career.Statistics.UpdateStatisticsData(Match(rate: rate));

        Assert.Equal(Math.Min(money + 500_000_000, 1_000_000_000), data.Statistics.Money);
    }
}
