/*
 * Pins down what happens to the inbox when a match is over: answers are settled from the oldest
 * email to the newest, each email counts once, and follow-ups wait for the next match. Most tests
 * fill a Mailbox with emails whose SelectedAction is already set, call ProcessAfterGame and then
 * read the money, the subscribers and the list of emails. The others cover the limit of ten that
 * GameData.AddEmail keeps, and the IsTooFrequent check that looks for a kind among the newest
 * emails.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Inbox;

public class InboxProcessingTests
{
    [Fact]
    public void AnswersApplyOldestFirst()
    {
        // The charity is paid first, so the hacker finds only what is left.
        var charity = new CharityEmailData { Money = 5_000, SubscribersDelta = 100, SelectedAction = EmailActionKind.Accept };
        // After the charity 5,000 is left, less than the 7,000 asked, and the expected 0 shows
        // that the payment stops at nothing instead of reaching -2,000.
        var hacker = new HackerEmailData { Money = 7_000, SelectedAction = EmailActionKind.Accept };
        var mail = new Mailbox(3, 10_000, 0, charity, hacker);

        mail.ProcessAfterGame();

        Assert.Equal(0, mail.Data.Statistics.Money);
    }

    [Fact]
    public void AnEmailTakesEffectOnceAndAnAnswerGivenAfterwardsChangesNothing()
    {
        var random = new ScriptedRandom(0);
        using var _ = GameRandom.Use(random);
        var charity = new CharityEmailData { Money = 1_000, SubscribersDelta = 100, SelectedAction = EmailActionKind.Accept };
        var bribe = new BribeEmailData { Team = Mailbox.HomeTeam, Money = 80_000, PointsOnFail = -150, PointsOnReject = 20, SelectedAction = EmailActionKind.Accept };
        // Left unanswered for the first pass, which settles it all the same; the Accept set before
        // the second pass must not cost its 1,000.
        var late = new HackerEmailData { Money = 1_000 };
        var mail = new Mailbox(2, 10_000, 0, charity, bribe, late);

        mail.ProcessAfterGame(Mailbox.Result(3, 1));
        late.SelectedAction = EmailActionKind.Accept;
        mail.ProcessAfterGame(Mailbox.Result(3, 1));

        // This comes to 89,000: the charity is paid once, the bribe for the 3-1 home win is
        // received once, and the late hacker gets nothing.
        Assert.Equal(10_000 - 1_000 + 80_000, mail.Data.Statistics.Money);
        Assert.Equal(100, mail.Data.Statistics.SocialNetworkSubscribers);
        Assert.Single(mail.Data.Emails.OfType<CharitySuccessEmailData>());
        Assert.Single(mail.Data.Emails.OfType<SuccessBribeEmailData>());
        // Two passes take a single draw between them, so the second does not roll again for the
        // bribe already settled.
        Assert.Equal(1, random.Draws);
    }

    [Fact]
    public void FollowUpsArrivingDuringThePassWaitForTheNextMatch()
    {
        // It needs no answer from the player: the default result's rate of 3 is below 4.5, and the
        // pass itself brings the follow-up.
        var conflict = new RefereeConflictEmailData { RefereeName = Mailbox.OtherRefereeName, Delta = 100, MinimumRate = 4.5f };
        var autograph = new SignAutographEmailData { SelectedAction = EmailActionKind.Accept };
        var mail = new Mailbox(5, 0, 0, conflict, autograph);

        mail.ProcessAfterGame();

        Assert.Collection(
            mail.Data.Emails,
            e => Assert.Same(conflict, e),
            e => Assert.Same(autograph, e),
            e => Assert.IsType<RefereeConflictAnswerEmailData>(e),
            e => Assert.IsType<SignAutographAcceptEmailData>(e));
        // The flags follow the inbox order: both original emails are settled, while the two
        // follow-ups added behind them are still open.
        Assert.Equal([true, true, false, false], mail.Data.Emails.Select(e => e.IsProcessed));
    }

    [Fact]
    public void EveryEmailOfAFullInboxIsProcessedEvenWhenFollowUpsPushTheOldestOut()
    {
        // The autographs stand first, so their three follow-ups push out the front of the list
        // while seven hackers are still waiting. A pass that walked the shrinking list by position
        // would skip some of them.
        var autographs = Enumerable.Range(0, 3).Select(_ => new SignAutographEmailData { SelectedAction = EmailActionKind.Accept }).ToList();
        var hackers = Enumerable.Range(0, 7).Select(_ => new HackerEmailData { Money = 1_000, SelectedAction = EmailActionKind.Accept }).ToList();
        var mail = new Mailbox(5, 10_000, 0, [.. autographs, .. hackers]);

        mail.ProcessAfterGame();

        Assert.All(autographs.Concat<EmailData>(hackers), e => Assert.True(e.IsProcessed));
        // Seven payments of 1,000 out of 10,000 leave 3,000, so no hacker was missed or charged
        // twice.
        Assert.Equal(3_000, mail.Data.Statistics.Money);
        Assert.Equal(GameData.MaxEmails, mail.Data.Emails.Count);
        Assert.Equal(3, mail.Data.Emails.OfType<SignAutographAcceptEmailData>().Count());
    }

    [Theory]
    [InlineData("charity", 11)]
    [InlineData("bribe", 11)]
    [InlineData("autograph", 10)]
    [InlineData("marketing", 10)]
    [InlineData("conflict", 10)]
    public void BribeAndCharityFollowUpsAreAppendedUntrimmedTheOthersKeepTheNewestTen(string kind, int expectedCount)
    {
        using var _ = GameRandom.Use(new ScriptedRandom(100));
        EmailData email = kind switch
        {
            "charity" => new CharityEmailData { Money = 1_000, SubscribersDelta = 100, SelectedAction = EmailActionKind.Accept },
            "bribe" => new BribeEmailData { Team = Mailbox.HomeTeam, PointsOnReject = 20, SelectedAction = EmailActionKind.Reject },
            "autograph" => new SignAutographEmailData { SelectedAction = EmailActionKind.Accept },
            "marketing" => new MarketingOfferEmailData { Cost = 1_000, SelectedAction = EmailActionKind.Accept },
            _ => new RefereeConflictEmailData { RefereeName = Mailbox.OtherRefereeName, Delta = 100, MinimumRate = 4.5f },
        };
        // Nine spam emails and the tested one make a full inbox of ten, so a single follow-up
        // shows whether that kind is trimmed: 11 if it is just appended, 10 if the oldest spam has
        // to go.
        var spam = Enumerable.Range(0, 9).Select(_ => new SpamEmailData()).ToList();
        var mail = new Mailbox(3, 10_000, 0, [.. spam, email]);

        mail.ProcessAfterGame();

        Assert.Equal(expectedCount, mail.Data.Emails.Count);
        Assert.Equal(expectedCount == 11, mail.Data.Emails.Contains(spam[0]));
        // Second from the end means exactly one follow-up came after it.
        Assert.Same(email, mail.Data.Emails[^2]);
    }

    [Fact]
    public void AddingAnEmailKeepsTheNewestTenInOrder()
    {
        var emails = Enumerable.Range(0, 12).Select(_ => new SpamEmailData()).ToList();
        var data = new GameData();

        emails.ForEach(data.AddEmail);

        Assert.Equal(emails.Skip(2), data.Emails);
    }

    [Fact]
    public void AddingToAnInboxOverfilledByFollowUpsTrimsItToTen()
    {
        var data = new GameData();
        // Filling the list directly bypasses the trimming in AddEmail. The next add makes twelve,
        // so two emails must go, not one.
        data.Emails.AddRange(Enumerable.Range(0, 11).Select(_ => new SpamEmailData()));
        var newest = new DevsEmailData();

        data.AddEmail(newest);

        Assert.Equal(GameData.MaxEmails, data.Emails.Count);
        Assert.Same(newest, data.Emails[^1]);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(50, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void AKindIsTooFrequentWhenItIsAmongTheNewestEmailsCheckedMinusOneMeaningAll(int maxEmailsToCheck, bool expected)
    {
        // The lottery result is the oldest of eleven emails, then spam; the newest is the welcome note.
        EmailData[] emails = [new LotteryEmailData(), .. Enumerable.Range(0, 9).Select(_ => new SpamEmailData()), new DevsEmailData()];
        var mail = new Mailbox(1, 0, 0, emails);

        // The lottery email is eleventh from the newest end: 10 just misses it, 11 finds it, and
        // 50 runs past the end without failing.
        Assert.Equal(expected, mail.Controller.IsTooFrequent<LotteryEmailData>(maxEmailsToCheck));
        Assert.Equal(maxEmailsToCheck != 0, mail.Controller.IsTooFrequent<DevsEmailData>(maxEmailsToCheck));
        // The newest email is the welcome note, so spam is found from a count of 2 upwards, or
        // with a negative count.
        Assert.Equal(maxEmailsToCheck is < 0 or > 1, mail.Controller.IsTooFrequent<SpamEmailData>(maxEmailsToCheck));
        Assert.False(mail.Controller.IsTooFrequent<HackerEmailData>(-1));
    }
}
