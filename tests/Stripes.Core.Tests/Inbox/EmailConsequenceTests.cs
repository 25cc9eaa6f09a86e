/*
 * Checks what the player's answer to an email does once the next game is over. Each test puts one
 * email into a mailbox with a given level, money and subscriber count, has it processed after a
 * game, and reads the player, the statistics, the achievements and the follow-up emails. Chance is
 * replaced by a scripted random source, which also counts its draws, so the tests can tell which
 * answers depend on luck. The original email stays in the list, and a follow-up comes after it.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Inbox;

public class EmailConsequenceTests
{
    private const int Bribe = 80_000;
    /// <summary>
    /// Negative because it is added to the player's points as it stands, whereas the conflict
    /// email's delta is positive and is taken away.
    /// </summary>
    private const int PointsOnFail = -150;

    /// <summary>
    /// At level 1 the points stop at 100: 10 + 30 gives 40, but 90 + 30 gives 100 and not 120. The
    /// player does not rise to level 2 by this reward.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 40)]
    [InlineData(90, 30, 100)]
    [InlineData(100, 49, 100)]
    public void ARejectedBribeEarnsThePointsUpToTheLevelThresholdAndThePoliceThanks(int points, int pointsOnReject, int expectedPoints)
    {
        var random = new ScriptedRandom(0);
        using var _ = GameRandom.Use(random);
        var bribe = NewBribe(Mailbox.HomeTeam, EmailActionKind.Reject, pointsOnReject);
        var mail = new Mailbox(1, 1_000, 0, bribe);
        mail.Data.Player.Points = points;

        mail.ProcessAfterGame(Mailbox.Result(3, 1));

        Assert.True(mail.Data.Achievements.NoCorruption.IsUnlocked);
        Assert.Equal(expectedPoints, mail.Data.Player.Points);
        Assert.Equal(1, mail.Data.Player.Level);
        Assert.Equal(1_000, mail.Data.Statistics.Money);
        var thanks = Assert.IsType<RejectBribeEmailData>(Assert.Single(mail.Data.Emails, e => e != bribe));
        // The thanks email names the full reward, even when the cap cut down what was credited.
        Assert.Equal(pointsOnReject, thanks.Delta);
        // Rejecting a bribe involves no chance, so the random source must stay untouched.
        Assert.Equal(0, random.Draws);
    }

    /// <summary>
    /// Payment and discovery are independent. The bribe pays when the named team wins, so a draw
    /// such as 2 to 2 pays nothing, and it is found out at a drawn value of 30 but not at 31. The
    /// rows cover the four combinations of paid and caught.
    /// </summary>
    [Theory]
    [InlineData(3, 1, Mailbox.HomeTeam, 31, true, false)]
    [InlineData(3, 1, Mailbox.HomeTeam, 30, true, true)]
    [InlineData(1, 3, Mailbox.HomeTeam, 30, false, true)]
    [InlineData(1, 3, Mailbox.HomeTeam, 31, false, false)]
    [InlineData(1, 3, Mailbox.AwayTeam, 31, true, false)]
    [InlineData(2, 2, Mailbox.HomeTeam, 0, false, true)]
    public void AnAcceptedBribePaysOnlyWhenTheTeamWinsAndIsFoundOutThreeTimesInTenEitherWay(
        int homeGoals, int awayGoals, string team, int draw, bool paid, bool caught)
    {
        var random = new ScriptedRandom(draw);
        using var _ = GameRandom.Use(random);
        var bribe = NewBribe(team, EmailActionKind.Accept, 20);
        var mail = new Mailbox(2, 1_000, 0, bribe);
        mail.Data.Player.Points = 50;

        mail.ProcessAfterGame(Mailbox.Result(homeGoals, awayGoals));

        Assert.Equal(paid ? 1_000 + Bribe : 1_000, mail.Data.Statistics.Money);
        // Being caught takes 50 down to -100: points may go below zero, and the level stays at 2.
        Assert.Equal(caught ? 50 + PointsOnFail : 50, mail.Data.Player.Points);
        Assert.Equal(2, mail.Data.Player.Level);
        Assert.False(mail.Data.Achievements.NoCorruption.IsUnlocked);
        var followUps = mail.Data.Emails.Skip(1).ToList();
        Assert.Equal(paid, followUps.OfType<SuccessBribeEmailData>().Any(e => e.Money == Bribe && e.Team == team));
        Assert.Equal(caught, followUps.OfType<FailBribeEmailData>().Any(e => e.Delta == PointsOnFail));
        // One follow-up for the payment and one for being caught, so the count runs from 0 to 2
        // and rules out any other email.
        Assert.Equal((paid ? 1 : 0) + (caught ? 1 : 0), followUps.Count);
        if (paid && caught)
        {
            // When both happen, the email about the money comes before the one about being caught.
            Assert.IsType<SuccessBribeEmailData>(followUps[0]);
        }

        // Exactly one draw is made in each case, also when the team did not win and no money was
        // paid.
        Assert.Equal(1, random.Draws);
    }

    [Fact]
    public void ABribePaidNearTheMoneyLimitStopsAtTheLimit()
    {
        // A draw of 100 lies above 30, so the bribe is not found out and the payment is the one
        // thing under test.
        using var _ = GameRandom.Use(new ScriptedRandom(100));
        // Adding 80,000 to a balance 10,000 below the limit would overshoot by 70,000; the balance
        // must stop at the limit.
        var mail = new Mailbox(2, StatisticsData.MaxMoney - 10_000, 0, NewBribe(Mailbox.HomeTeam, EmailActionKind.Accept, 20));

        mail.ProcessAfterGame(Mailbox.Result(3, 1));

        Assert.Equal(StatisticsData.MaxMoney, mail.Data.Statistics.Money);
    }

    /// <summary>
    /// Charity is not held back by an empty purse: 500 - 1,000 leaves -500, and the subscribers and
    /// the achievement are still granted.
    /// </summary>
    [Theory]
    [InlineData(10_000, 9_000)]
    [InlineData(500, -500)]
    public void AnAcceptedCharityCostsItsMoneyEvenBelowZeroAndBringsSubscribersAndTheAchievement(int money, int expectedMoney)
    {
        var mail = new Mailbox(2, money, 400, new CharityEmailData { Money = 1_000, SubscribersDelta = 2_500, SelectedAction = EmailActionKind.Accept });

        mail.ProcessAfterGame();

        Assert.Equal(expectedMoney, mail.Data.Statistics.Money);
        Assert.Equal(2_900, mail.Data.Statistics.SocialNetworkSubscribers);
        Assert.True(mail.Data.Achievements.Charity.IsUnlocked);
        var thanks = Assert.IsType<CharitySuccessEmailData>(mail.Data.Emails[^1]);
        Assert.Equal(2_500, thanks.Subscribers);
        Assert.Equal(2, mail.Data.Emails.Count);
    }

    /// <summary>
    /// The hacker takes the smaller of his demand and the balance: 7,000 of 10,000 leaves 3,000,
    /// while a demand of 7,000 against 3,000 leaves 0. Unlike charity, this does not push the money
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(10_000, 7_000, 3_000)]
    [InlineData(3_000, 7_000, 0)]
    [InlineData(0, 5_000, 0)]
    public void PayingTheHackerTakesWhatHeAsksOrAllThereIs(int money, int demand, int expectedMoney)
    {
        var mail = new Mailbox(3, money, 0, new HackerEmailData { Money = demand, SelectedAction = EmailActionKind.Accept });

        mail.ProcessAfterGame();

        Assert.Equal(expectedMoney, mail.Data.Statistics.Money);
        // Paying brings no follow-up, so the hacker's own email is the one left in the list.
        Assert.Single(mail.Data.Emails);
    }

    /// <summary>
    /// The third row fixes the order. From 1,000 below the limit, paying 1,000 and then earning
    /// 5,000 ends at the limit; earning first would be capped there and then end 1,000 short. The
    /// second row shows that the cost may push the money below zero, and the fourth caps the
    /// subscribers.
    /// </summary>
    [Theory]
    [InlineData(10_000, 1_000, 2_000, 500, 1_500, 9_500, 1_500)]
    [InlineData(500, 1_000, 2_000, 500, 0, -1_500, 1_500)]
    [InlineData(StatisticsData.MaxMoney - 1_000, 0, 1_000, 0, 5_000, StatisticsData.MaxMoney, 0)]
    [InlineData(0, StatisticsData.MaxSubscribers - 1_000, 0, 5_000, 0, 0, StatisticsData.MaxSubscribers)]
    public void AnAcceptedMarketingOfferCostsFirstThenBringsSubscribersAndEarnings(
        int money, int subscribers, int cost, int newSubscribers, int earn, int expectedMoney, int expectedSubscribers)
    {
        var offer = new MarketingOfferEmailData { Cost = cost, NewSubscribers = newSubscribers, Earn = earn, SelectedAction = EmailActionKind.Accept };
        var mail = new Mailbox(3, money, subscribers, offer);

        mail.ProcessAfterGame();

        Assert.Equal(expectedMoney, mail.Data.Statistics.Money);
        Assert.Equal(expectedSubscribers, mail.Data.Statistics.SocialNetworkSubscribers);
        var result = Assert.IsType<MarketingAcceptOffsetEmailData>(mail.Data.Emails[^1]);
        // The result email repeats the offer's own figures, not the amounts left after capping.
        Assert.Equal(newSubscribers, result.NewSubscribers);
        Assert.Equal(earn, result.Earn);
    }

    [Fact]
    public void AnAcceptedAutographRequestBringsTheFansThanks()
    {
        var mail = new Mailbox(5, 0, 0, new SignAutographEmailData { SelectedAction = EmailActionKind.Accept });

        mail.ProcessAfterGame();

        Assert.IsType<SignAutographAcceptEmailData>(mail.Data.Emails[^1]);
        Assert.Equal(2, mail.Data.Emails.Count);
    }

    /// <summary>
    /// The minimum itself is enough: 4.5 keeps the 150 points, while 4.49 costs 100 and leaves 50.
    /// The answer from the other referee arrives in both cases.
    /// </summary>
    [Theory]
    [InlineData(4.49f, 50)]
    [InlineData(0f, 50)]
    [InlineData(4.5f, 150)]
    [InlineData(5f, 150)]
    public void AConflictCostsPointsOnlyBelowTheMinimumRatingAndTheOtherRefereeAnswersEitherWay(float rate, int expectedPoints)
    {
        var conflict = new RefereeConflictEmailData { RefereeName = Mailbox.OtherRefereeName, PlayerName = Mailbox.RefereeName, Delta = 100, MinimumRate = 4.5f };
        var mail = new Mailbox(4, 0, 0, conflict);
        mail.Data.Player.Points = 150;

        mail.ProcessAfterGame(Mailbox.Result(rate: rate));

        Assert.Equal(expectedPoints, mail.Data.Player.Points);
        Assert.True(conflict.IsProcessed);
        var answer = Assert.IsType<RefereeConflictAnswerEmailData>(mail.Data.Emails[^1]);
        Assert.Equal(Mailbox.OtherRefereeName, answer.RefereeName);
        Assert.Equal(2, mail.Data.Emails.Count);
    }

    /// <summary>
    /// Entries without a selected action stand for emails left unanswered. An accepted winning
    /// lottery email belongs here too, because processing it after the game changes neither money
    /// nor points.
    /// </summary>
    public static TheoryData<EmailData> DeclinedOrUnanswered => new(
        new BribeEmailData { Team = Mailbox.HomeTeam, Money = Bribe, PointsOnReject = 20, PointsOnFail = PointsOnFail },
        new CharityEmailData { Money = 1_000, SubscribersDelta = 500, SelectedAction = EmailActionKind.Reject },
        new CharityEmailData { Money = 1_000, SubscribersDelta = 500 },
        new HackerEmailData { Money = 7_000, SelectedAction = EmailActionKind.Reject },
        new HackerEmailData { Money = 7_000 },
        new MarketingOfferEmailData { Cost = 1_000, NewSubscribers = 500, Earn = 900, SelectedAction = EmailActionKind.Reject },
        new MarketingOfferEmailData { Cost = 1_000, NewSubscribers = 500, Earn = 900 },
        new SignAutographEmailData { SelectedAction = EmailActionKind.Reject },
        new SignAutographEmailData(),
        new LotteryEmailData { Won = true, SelectedAction = EmailActionKind.Accept });

    [Theory]
    [MemberData(nameof(DeclinedOrUnanswered))]
    public void AnEmailDeclinedOrLeftUnansweredChangesNothingButIsDoneWith(EmailData email)
    {
        var random = new ScriptedRandom(0);
        using var _ = GameRandom.Use(random);
        var mail = new Mailbox(3, 10_000, 2_000, email);
        mail.Data.Player.Points = 50;

        // The home team wins, so the unanswered bribe for that team meets its condition for
        // payment and still must not pay.
        mail.ProcessAfterGame(Mailbox.Result(3, 1));

        Assert.True(email.IsProcessed);
        // The list must hold just the email that was put in: it is neither removed nor followed by
        // another.
        Assert.Equal([email], mail.Data.Emails);
        Assert.Equal(10_000, mail.Data.Statistics.Money);
        Assert.Equal(2_000, mail.Data.Statistics.SocialNetworkSubscribers);
        Assert.Equal(50, mail.Data.Player.Points);
        Assert.False(mail.Data.Achievements.Charity.IsUnlocked);
        Assert.False(mail.Data.Achievements.NoCorruption.IsUnlocked);
        Assert.Equal(0, random.Draws);
    }

    /// <summary>
    /// Builds a bribe with fixed money and penalty, leaving the tests to vary the team, the answer
    /// and the reward for rejecting it.
    /// </summary>
    private static BribeEmailData NewBribe(string team, EmailActionKind answer, int pointsOnReject) => new()
    {
        PlayerName = Mailbox.RefereeName,
        Team = team,
        Money = Bribe,
        PointsOnReject = pointsOnReject,
        PointsOnFail = PointsOnFail,
        SelectedAction = answer,
    };
}
