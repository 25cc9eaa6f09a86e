/*
 * Checks which new email, if any, arrives after a match and which amounts it carries. Each test
 * scripts the random draws, builds a Mailbox and calls GenerateEmailsAfterGame, which tries its
 * rules in a fixed order and stops at the first that applies. The scripts therefore depend on that
 * order: they begin with 100 for each earlier chance that must fail, and a rule ruled out by
 * level, money or inbox may take no draw at all. Adding, removing or moving a draw in the
 * controller shifts the later values in these scripts.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Inbox;

/// <summary>
/// The rules run in this order: welcome note, lottery, spam, charity, bribe, hacker, league
/// warning, fan, marketing. Marketing rolls no chance, but its reach and price are drawn before its
/// conditions are checked, which adds two draws whenever nothing earlier applied. At level 2 with
/// no money, a script of 4, 100 gives four draws: spam fails, charity is skipped without a draw,
/// the bribe fails, and the two marketing figures follow.
/// </summary>
public class NewEmailRuleTests
{
    /// <summary>
    /// Level, money, inbox (oldest first), the scripted draws (repeated when used up), the email that comes
    /// and how many draws it took. A chance of n succeeds when n is at least the draw.
    /// </summary>
    public static TheoryData<int, int, EmailData[], int[], Type?, int> Cases => new()
    {
        // A new referee's first mail is the welcome note, on any level and without a draw.
        { 1, 1_000_000, [], [0], typeof(DevsEmailData), 0 },
        { 5, 1_000_000, [], [0], typeof(DevsEmailData), 0 },

        // On level 1 every chance would succeed, yet only the marketing figures are drawn and nothing comes.
        { 1, 1_000_000, [new DevsEmailData()], [0], null, 2 },

        // The first rule that applies decides.
        { 5, 1_000_000, [new DevsEmailData()], [0], typeof(SpamEmailData), 1 },

        // Spam: chance 3, drawn before the newest ten are looked at.
        { 2, 0, [new DevsEmailData()], [3], typeof(SpamEmailData), 1 },
        { 2, 0, [new DevsEmailData()], [4, 100], null, 4 },
        { 2, 0, [new SpamEmailData(), new DevsEmailData()], [3, 100], null, 4 },
        { 2, 0, [new SpamEmailData(), .. Many<DevsEmailData>(10)], [3], typeof(SpamEmailData), 1 },

        // Charity: only when its amount is below the money, and none among the newest five.
        { 2, 1_000, [new DevsEmailData()], [100, 20], null, 4 },
        { 2, 1_001, [new DevsEmailData()], [100, 20, 5_000], typeof(CharityEmailData), 3 },
        { 2, 10_000, [new CharityEmailData(), .. Many<DevsEmailData>(4)], [100, 20, 100], null, 4 },
        { 2, 10_000, [new CharityEmailData(), .. Many<DevsEmailData>(5)], [100, 20, 5_000], typeof(CharityEmailData), 3 },

        // Bribes: levels 2 to 4, none among the newest ten; team, money and both point amounts are drawn.
        { 2, 0, [new DevsEmailData()], [100, 10], typeof(BribeEmailData), 6 },
        { 4, 0, [new DevsEmailData()], [100, 10], typeof(BribeEmailData), 6 },
        { 5, 0, [new DevsEmailData(), new RefereeConflictEmailData(), new SignAutographEmailData()], [100, 10], null, 3 },
        { 2, 0, [new BribeEmailData(), new DevsEmailData()], [100, 10], null, 3 },

        // The hacker: from level 3, only when his amount is below the money, none among the newest ten.
        { 3, 10_000, [new DevsEmailData()], [100, 100, 100, 5], typeof(HackerEmailData), 4 },
        { 2, 10_000, [new DevsEmailData()], [100, 100, 100, 5], null, 5 },
        { 3, 4_000, [new DevsEmailData(), new MarketingOfferEmailData()], [100, 100, 100, 5], null, 5 },
        { 3, 5_000, [new DevsEmailData(), new MarketingOfferEmailData()], [100, 100, 100, 5], null, 5 },
        { 3, 10_000, [new HackerEmailData(), .. Many<DevsEmailData>(8), new MarketingOfferEmailData()], [100, 100, 100, 5], null, 5 },

        // The league's warning: from level 4, once in the whole inbox.
        { 3, 0, [new DevsEmailData()], [100, 100, 25], null, 4 },
        { 4, 0, [new RefereeConflictEmailData(), .. Many<DevsEmailData>(9)], [100, 100, 25], null, 4 },

        // A fan: on level 5, none among the newest five.
        { 5, 0, [new RefereeConflictEmailData()], [100, 25], typeof(SignAutographEmailData), 2 },
        { 4, 0, [new RefereeConflictEmailData()], [100, 100, 25], null, 4 },
        { 5, 0, [new RefereeConflictEmailData(), new SignAutographEmailData(), .. Many<DevsEmailData>(4)], [100, 25], null, 3 },
        { 5, 0, [new RefereeConflictEmailData(), new SignAutographEmailData(), .. Many<DevsEmailData>(5)], [100, 25], typeof(SignAutographEmailData), 2 },

        // Marketing: from level 3, when the money covers the cost and none is among the newest three.
        { 3, 50_000, [new DevsEmailData()], [100, 100, 100, 100, 1], typeof(MarketingOfferEmailData), 7 },
        { 3, 900, [new DevsEmailData()], [100, 100, 1], null, 4 },
        { 3, 1_000, [new DevsEmailData()], [100, 100, 1], typeof(MarketingOfferEmailData), 5 },
        { 3, 50_000, [new MarketingOfferEmailData(), .. Many<DevsEmailData>(2)], [100, 100, 100, 100, 1], null, 6 },
        { 3, 50_000, [new MarketingOfferEmailData(), .. Many<DevsEmailData>(3)], [100, 100, 100, 100, 1], typeof(MarketingOfferEmailData), 7 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstRuleThatAppliesDecidesAndChancesAreDrawnOnlyWhenTheConditionsBeforeThemHold(
        int level, int money, EmailData[] inbox, int[] script, Type? expected, int draws)
    {
        var random = new ScriptedRandom(script);
        using var _ = GameRandom.Use(random);
        // Building the mailbox takes no draw, as the welcome rows with a count of 0 require, so
        // the script starts with the first rule.
        var mail = new Mailbox(level, money, 10_000, inbox);

        var email = mail.Controller.GenerateEmailsAfterGame();

        Assert.Equal(expected, email?.GetType());
        // The count catches what the email alone cannot: a chance rolled although its conditions
        // had already failed.
        Assert.Equal(draws, random.Draws);
        if (email is null)
        {
            Assert.Equal(inbox, mail.Data.Emails);
        }
        else
        {
            Assert.Same(email, mail.Data.Emails[^1]);
            // A new email goes through the limit of ten: the row that starts with eleven emails
            // ends with ten, not twelve.
            Assert.Equal(Math.Min(GameData.MaxEmails, inbox.Length + 1), mail.Data.Emails.Count);
            Assert.False(email.IsViewed);
            Assert.False(email.IsProcessed);
            Assert.Equal(EmailActionKind.None, email.SelectedAction);
        }
    }

    /// <summary>
    /// Shares are cut down to whole thousands: 15 % of 12,345,678 is 1,851,851, which gives
    /// 1,851,000. For 1,001 the share is only 150, so the minimum of 1,000 applies. Subscriber
    /// draws outside the range land on its ends, 100 and 99,999.
    /// </summary>
    [Theory]
    [InlineData(10_000, 1_000, 5_000, 5_000)]
    [InlineData(1_001, 1_000, 0, 100)]
    [InlineData(100_000, 15_000, 1_000_000, 99_999)]
    [InlineData(12_345_678, 1_851_000, 99_999, 99_999)]
    public void ACharityAsksFifteenPercentInThousandsAtLeastAThousand(int money, int expectedMoney, int subscribersDraw, int expectedSubscribers)
    {
        // The 100 makes spam fail and the 20 just lets the charity through; the third draw sets
        // the subscribers.
        using var _ = GameRandom.Use(new ScriptedRandom(100, 20, subscribersDraw));
        var mail = new Mailbox(2, money, 0, new DevsEmailData());

        var charity = Assert.IsType<CharityEmailData>(mail.Controller.GenerateEmailsAfterGame());

        Assert.Equal(expectedMoney, charity.Money);
        Assert.Equal(expectedSubscribers, charity.SubscribersDelta);
    }

    /// <summary>
    /// A team draw up to 50 names the home team, and 51 or more the away team. The money is cut
    /// down to tens of thousands, so 65,000 becomes 60,000 and 59,999 becomes 50,000. Draws beyond
    /// a range land on its ends: -200 and -101 points for failing, 10 and 49 for rejecting.
    /// </summary>
    [Theory]
    [InlineData(2, 50, Mailbox.HomeTeam, 65_000, -150, 25, 60_000, -150, 25)]
    [InlineData(3, 51, Mailbox.AwayTeam, 0, -1_000, 0, 50_000, -200, 10)]
    [InlineData(4, 0, Mailbox.HomeTeam, 1_000_000, 0, 1_000, 80_000, -101, 49)]
    [InlineData(2, 100, Mailbox.AwayTeam, 59_999, -101, 49, 50_000, -101, 49)]
    public void ABribeNamesATeamOfTheNextMatchAndItsAmountsAreDrawnInOrder(
        int level, int teamDraw, string team, int moneyDraw, int failDraw, int rejectDraw, int money, int pointsOnFail, int pointsOnReject)
    {
        // With no money the charity rule takes no draw, so the bribe's chance is already the
        // second value.
        using var _ = GameRandom.Use(new ScriptedRandom(100, 10, teamDraw, moneyDraw, failDraw, rejectDraw));
        var mail = new Mailbox(level, 0, 0, new DevsEmailData());

        var bribe = Assert.IsType<BribeEmailData>(mail.Controller.GenerateEmailsAfterGame());

        Assert.Equal(Mailbox.RefereeName, bribe.PlayerName);
        Assert.Equal(team, bribe.Team);
        Assert.Equal(money, bribe.Money);
        Assert.Equal(pointsOnFail, bribe.PointsOnFail);
        Assert.Equal(pointsOnReject, bribe.PointsOnReject);
    }

    /// <summary>
    /// 70 % of 123,456 is 86,419, cut down to 86,000, and 7,200 gives 5,040, cut down to 5,000. The
    /// minimum itself shows in Cases, where a referee with exactly 5,000 gets no hacker because the
    /// amount must be below his money.
    /// </summary>
    [Theory]
    [InlineData(10_000, 7_000)]
    [InlineData(7_200, 5_000)]
    [InlineData(123_456, 86_000)]
    public void AHackerAsksSeventyPercentInThousandsAtLeastFiveThousand(int money, int expected)
    {
        using var _ = GameRandom.Use(new ScriptedRandom(100, 100, 100, 5));
        var mail = new Mailbox(3, money, 0, new DevsEmailData());

        var hacker = Assert.IsType<HackerEmailData>(mail.Controller.GenerateEmailsAfterGame());

        Assert.Equal(expected, hacker.Money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADrawnLotteryTicketBringsItsResultOnAnyLevelWithoutADraw(bool won)
    {
        // A draw of 0 would let any chance succeed, so a count of 0 shows that the lottery is
        // decided before spam and before the marketing figures.
        var random = new ScriptedRandom(0);
        using var _ = GameRandom.Use(random);
        var mail = new Mailbox(1, 0, 0, new DevsEmailData());
        mail.Data.Shop.Lottery.IsBought = true;
        mail.Data.Shop.Lottery.IsProcessed = true;
        mail.Data.Shop.Lottery.IsWon = won;

        var lottery = Assert.IsType<LotteryEmailData>(mail.Controller.GenerateEmailsAfterGame());

        Assert.Equal(won, lottery.Won);
        Assert.Equal(0, random.Draws);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoLotteryResultComesBeforeTheTicketIsBoughtAndDrawn(bool bought, bool drawn)
    {
        using var _ = GameRandom.Use(new ScriptedRandom(0));
        var mail = new Mailbox(1, 0, 0, new DevsEmailData());
        mail.Data.Shop.Lottery.IsBought = bought;
        mail.Data.Shop.Lottery.IsProcessed = drawn;

        // On level 1 with an inbox that is not empty no other rule can apply, so null means that
        // the lottery rule held back.
        Assert.Null(mail.Controller.GenerateEmailsAfterGame());
    }

    [Fact]
    public void ALotteryResultComesAgainOnlyOnceTheOldOneHasLeftTheInbox()
    {
        using var _ = GameRandom.Use(new ScriptedRandom(0));
        // The old result is the oldest of exactly ten emails, so it still counts as present, and
        // one more email is enough to push it out.
        var mail = new Mailbox(1, 0, 0, [new LotteryEmailData { Won = true }, .. Many<SpamEmailData>(9)]);
        mail.Data.Shop.Lottery.IsBought = true;
        mail.Data.Shop.Lottery.IsProcessed = true;
        mail.Data.Shop.Lottery.IsWon = true;

        Assert.Null(mail.Controller.GenerateEmailsAfterGame());
        mail.Data.AddEmail(new SpamEmailData());
        var again = Assert.IsType<LotteryEmailData>(mail.Controller.GenerateEmailsAfterGame());

        Assert.True(again.Won);
    }

    [Fact]
    public void TheLeaguesWarningNamesAnotherRefereeAndAsksForARatingOfFourAndAHalf()
    {
        // Spam and the bribe fail on 100, and 25 lets the warning through; with no money, charity
        // and hacker take no draw in between.
        using var _ = GameRandom.Use(new ScriptedRandom(100, 100, 25));
        var mail = new Mailbox(4, 0, 0, new DevsEmailData());

        var conflict = Assert.IsType<RefereeConflictEmailData>(mail.Controller.GenerateEmailsAfterGame());

        // The mailbox's name lists hold this one name, so the random pick is certain.
        Assert.Equal(Mailbox.OtherRefereeName, conflict.RefereeName);
        Assert.Equal(Mailbox.RefereeName, conflict.PlayerName);
        Assert.Equal(100, conflict.Delta);
        Assert.Equal(4.5f, conflict.MinimumRate);
    }

    [Theory]
    [InlineData(1, 1, 1, 5_000, 2_000, 7_500)]
    [InlineData(0, 0, 0, 1_000, 500, 0)]
    [InlineData(1, 0, 0, 1_000, 2_000, 0)]
    [InlineData(0, 1, 1, 5_000, 500, 7_500)]
    public void AMarketingOfferPricesReachAndEarningsAsSharesOfMoneyAndSubscribers(
        int reachDraw, int priceDraw, int earnDraw, int cost, int newSubscribers, int earn)
    {
        // The whole-number script gives the ends of each range: reach 5 % or 20 %, price 1 % or 10 %, earnings 0 or 15 %.
        using var _ = GameRandom.Use(new ScriptedRandom(100, 100, 100, 100, reachDraw, priceDraw, earnDraw));
        // Reach is a share of the 10,000 subscribers, price and earnings are shares of the 50,000
        // money. At the top that gives 2,000, 5,000 and 7,500. The lowest price would be 500, but
        // a minimum of 1,000 applies.
        var mail = new Mailbox(3, 50_000, 10_000, new DevsEmailData());

        var offer = Assert.IsType<MarketingOfferEmailData>(mail.Controller.GenerateEmailsAfterGame());

        Assert.Equal(cost, offer.Cost);
        Assert.Equal(newSubscribers, offer.NewSubscribers);
        Assert.Equal(earn, offer.Earn);
    }

    /// <summary>
    /// Filler to push another email further from the newest end; each entry is an object of its
    /// own.
    /// </summary>
    private static EmailData[] Many<T>(int count)
        where T : EmailData, new() => [.. Enumerable.Range(0, count).Select(_ => new T())];
}
