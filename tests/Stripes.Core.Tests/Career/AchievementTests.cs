/*
 * Checks which achievements a match end unlocks, and at which limits. Each test sets the career's
 * statistics or its world cup final by hand, passes a match made by Calls to UpdateAchievements
 * and reads the flags. The totals are judged as they stand, so they must be set before the call.
 */
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

public class AchievementTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each starts with a fresh career
    /// and nothing unlocked by another.
    /// </summary>
    private readonly GameData data = new CareerFixture().StartCareer();

    /// <summary>
    /// The limit is exclusive: 4.95 is not enough, 4.951 is.
    /// </summary>
    [Theory]
    [InlineData(4.95f, false)]
    [InlineData(4.951f, true)]
    [InlineData(5f, true)]
    [InlineData(2f, false)]
    public void EveryMatchEndUnlocksTheFirstGameAndOnlyAboveFourNinetyFiveThePerfectOne(float rate, bool perfect)
    {
        data.UpdateAchievements(Match(rate: rate));

        Assert.True(data.Achievements.FirstGame.IsUnlocked);
        Assert.Equal(perfect, data.Achievements.PerfectGame.IsUnlocked);
    }

    [Fact]
    public void AnUnlockedPerfectGameStaysAfterAPoorMatch()
    {
        data.UpdateAchievements(Match(rate: 5));
        data.UpdateAchievements(Match(rate: 1));

        Assert.True(data.Achievements.PerfectGame.IsUnlocked);
    }

    /// <summary>
    /// The share is correct / (correct + wrong) and 90% is enough: 9 of 10 passes, 89 of 100 fails,
    /// and 900 of 1001 is 89.9% and fails too. With no calls there is no share to reach it. Ten
    /// games are too few for either achievement, even at 95%.
    /// </summary>
    [Theory]
    [InlineData(10, 95, 5, false, false)]
    [InlineData(11, 95, 5, true, true)]
    [InlineData(11, 9, 1, true, true)]
    [InlineData(11, 89, 11, false, true)]
    [InlineData(11, 0, 0, false, true)]
    [InlineData(40, 900, 101, false, true)]
    public void AfterMoreThanTenMatchesTheCareerHasAPulseAndNinetyPercentCorrectCallsAreNoMistake(int games, int correct, int wrong, bool noMistake, bool pulse)
    {
        data.Statistics.TotalGames = games;
        data.Statistics.CorrectDecisions = correct;
        data.Statistics.WrongDecisions = wrong;

        data.UpdateAchievements(Match());

        Assert.Equal(noMistake, data.Achievements.NoMistake.IsUnlocked);
        Assert.Equal(pulse, data.Achievements.Pulse.IsUnlocked);
    }

    [Fact]
    public void OnlyThePulseIsSetAfreshAtEveryMatchEnd()
    {
        data.Statistics.TotalGames = 11;
        data.Statistics.CorrectDecisions = 10;
        data.UpdateAchievements(Match());

        // Eleven games with ten correct calls have unlocked both. Going back to ten shows that the
        // pulse is worked out anew while the other one is kept.
        data.Statistics.TotalGames = 10;
        data.UpdateAchievements(Match());

        Assert.False(data.Achievements.Pulse.IsUnlocked);
        Assert.True(data.Achievements.NoMistake.IsUnlocked);
    }

    [Theory]
    [InlineData(999_999, false)]
    [InlineData(1_000_000, true)]
    public void AMillionSubscribersMakeATopBlogger(int subscribers, bool unlocked)
    {
        data.Statistics.SocialNetworkSubscribers = subscribers;

        data.UpdateAchievements(Match());

        Assert.Equal(unlocked, data.Achievements.TopBlogger.IsUnlocked);
    }

    [Fact]
    public void TheWonWorldCupUnlocksBothOfItsAchievementsAtTheNextMatchEnd()
    {
        // The final exists but stands at 0:0, so it has no winner yet and must unlock nothing.
        data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "SWEDEN_TEAM", SecondTeam = "FINLAND_TEAM" };
        data.UpdateAchievements(Match());
        Assert.False(data.Achievements.BestInTheWorld.IsUnlocked);
        Assert.False(data.Achievements.WorldCup.IsUnlocked);

        data.WorldCup.FinalGame.FirstTeamGoals = 2;
        data.UpdateAchievements(Match());

        Assert.True(data.Achievements.BestInTheWorld.IsUnlocked);
        Assert.True(data.Achievements.WorldCup.IsUnlocked);
    }

    [Fact]
    public void TheMatchEndLeavesTheAchievementsOfOtherFeaturesLocked()
    {
        data.Statistics.TotalGames = 50;
        data.Statistics.CorrectDecisions = 100;
        data.Statistics.SocialNetworkSubscribers = 5_000_000;
        data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "SWEDEN_TEAM", SecondTeam = "FINLAND_TEAM", SecondTeamGoals = 1 };

        // The match holds a correct call of each kind and the final is decided, so the flags below
        // would show if the match end set them by mistake.
        data.UpdateAchievements(Match(fouls: [PenaltyShot(Correct), Offside(Correct), MajorPenalty(Correct), MinorPenalty(Correct)], goals: [Goal(Correct)]));

        var a = data.Achievements;
        Assert.All(new[] { a.MinorPenalty, a.MajorPenalty, a.PenaltyShoot, a.OffsideCall, a.Charity, a.NoCorruption, a.CompleteSeason, a.VAR }, achievement => Assert.False(achievement.IsUnlocked, achievement.Name));
    }
}
