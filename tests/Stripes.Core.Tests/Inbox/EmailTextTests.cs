/*
 * Checks the sender, title and content that emails build from localised texts, and the answers
 * they offer. The first theory reads them through Table, a small made-up set in which most keys
 * stand for themselves, so an expected value shows which key was looked up and how its arguments
 * were formatted. The second theory feeds the same Kinds rows to the shipped texts in English and
 * Russian, where it looks only for blanks, leftover placeholders and logged errors. Kinds builds
 * new emails on each read, so a change made in one theory does not reach the other.
 */
using System.Text.RegularExpressions;
using Stripes.Core.Localization;
using Stripes.Core.Tests.Referee;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Inbox;

public partial class EmailTextTests
{
    /// <summary>
    /// The actions are flags, so an email that can be answered either way must return exactly this
    /// combination, while one with nothing to answer returns None.
    /// </summary>
    private const EmailActionKind Both = EmailActionKind.Reject | EmailActionKind.Accept;

    /// <summary>Every key reads as itself, except those that show their arguments.</summary>
    private static readonly string[] PlainKeys =
    [
        "DEV_SENDER", "DEVS_EMAIL_TITLE", "DEVS_EMAIL_CONTENT", "SPAM_SENDER", "SPAM_EMAIL_TITLE", "SPAM_EMAIL_CONTENT",
        "CHARITY_SENDER", "CHARITY_EMAIL_TITLE", "BRIBE_EMAIL_TITLE", "SUCCESS_BRIBE_EMAIL_TITLE", "POLICE_SENDER",
        "MATCH_FIXING_GAME_EMAIL_TITLE", "HACKER_SENDER", "HACKER_EMAIL_TITLE", "LOTTERY_SENDER", "LOTTERY_EMAIL_TITLE",
        "LOTTERY_WON_CONTENT", "LOTTERY_LOOSE_CONTENT", "MARKETING_SENDER", "MARKETING_TITLE", "RE_MARKETING_TITLE",
        "NHL_SENDER", "REFEREE_CONFLICT_TITLE", "RE_REFEREE_CONFLICT_TITLE", "RE_REFEREE_CONFLICT_CONTENT",
        "FAN_SENDER", "FAN_TITLE", "FAN_DESCRIPTION", "RE_FAN_TITLE", "RE_FAN_DESCRIPTION",
    ];

    /// <summary>
    /// These patterns expose how arguments are formatted. MANAGER_SENDER receives the team's key in
    /// lower case (boston_team), while the bribe's content looks the same key up and shows Boston
    /// Bears. IN_GAME_SENDER receives the name in lower case without its space, so Bob Umpire
    /// becomes bobumpire. Money in a bribe gets thousands separators (80,000), but the charity's
    /// amount does not (15000).
    /// </summary>
    private static readonly LocalizationManager Table = Texts.With(
    [
        .. PlainKeys.Select(key => (key, key, (string?)null)),
        ("MANAGER_SENDER", "manager@{0}.com", null),
        ("IN_GAME_SENDER", "{0}@refmail.com", null),
        ("BOSTON_TEAM", "Boston Bears", null),
        ("CHARITY_EMAIL_CONTENT", "give {0}", null),
        ("CHARITY_SUCCESS_EMAIL_TITLE", "thanks {0}", null),
        ("BRIBE_EMAIL_CONTENT", "{0}|{1}|{2}", null),
        ("SUCCESS_BRIBE_EMAIL_CONTENT", "paid {0}", null),
        ("FAIL_BRIBE_EMAIL_CONTENT", "fail {0}", null),
        ("REJECT_BRIBE_EMAIL_CONTENT", "reject {0}", null),
        ("HACKER_EMAIL_CONTENT", "pay {0}", null),
        ("MARKETING_CONTENT", "cost {0}", null),
        ("MARKETING_ACCEPT_OFFER_CONTENT", "{0} new, {1} earned", null),
        ("REFEREE_CONFLICT_CONTENT", "{0}|{1}|{2}|{3}", null),
    ]);

    /// <summary>Every kind of email with its sender, title, content and answers.</summary>
    public static TheoryData<EmailData, string, string, string, EmailActionKind> Kinds => new()
    {
        { new DevsEmailData(), "DEV_SENDER", "DEVS_EMAIL_TITLE", "DEVS_EMAIL_CONTENT", EmailActionKind.None },
        { new SpamEmailData(), "SPAM_SENDER", "SPAM_EMAIL_TITLE", "SPAM_EMAIL_CONTENT", EmailActionKind.None },
        { new CharityEmailData { Money = 15_000, SubscribersDelta = 3 }, "CHARITY_SENDER", "CHARITY_EMAIL_TITLE", "give 15000", Both },
        { new CharitySuccessEmailData { Subscribers = 12_345 }, "CHARITY_SENDER", "CHARITY_EMAIL_TITLE", "thanks 12345", EmailActionKind.None },
        {
            new BribeEmailData { PlayerName = "Alex Stripe", Team = "BOSTON_TEAM", Money = 80_000, PointsOnFail = -150, PointsOnReject = 25 },
            "manager@boston_team.com", "BRIBE_EMAIL_TITLE", "Alex Stripe|Boston Bears|80,000", Both
        },
        {
            new SuccessBribeEmailData { Team = "BOSTON_TEAM", Money = 1_234_567 },
            "manager@boston_team.com", "SUCCESS_BRIBE_EMAIL_TITLE", "paid 1,234,567", EmailActionKind.None
        },
        { new FailBribeEmailData { Delta = -1_150 }, "POLICE_SENDER", "MATCH_FIXING_GAME_EMAIL_TITLE", "fail -1150", EmailActionKind.None },
        { new RejectBribeEmailData { Delta = 25 }, "POLICE_SENDER", "MATCH_FIXING_GAME_EMAIL_TITLE", "reject 25", EmailActionKind.None },
        { new HackerEmailData { Money = 7_000 }, "HACKER_SENDER", "HACKER_EMAIL_TITLE", "pay 7,000", Both },
        { new LotteryEmailData { Won = true }, "LOTTERY_SENDER", "LOTTERY_EMAIL_TITLE", "LOTTERY_WON_CONTENT", EmailActionKind.None },
        { new LotteryEmailData { Won = false }, "LOTTERY_SENDER", "LOTTERY_EMAIL_TITLE", "LOTTERY_LOOSE_CONTENT", EmailActionKind.None },
        { new MarketingOfferEmailData { Cost = 5_000, NewSubscribers = 7, Earn = 9 }, "MARKETING_SENDER", "MARKETING_TITLE", "cost 5,000", Both },
        {
            new MarketingAcceptOffsetEmailData { NewSubscribers = 2_000, Earn = 1_234_567 },
            "MARKETING_SENDER", "RE_MARKETING_TITLE", "2,000 new, 1,234,567 earned", EmailActionKind.None
        },
        {
            new RefereeConflictEmailData { RefereeName = "Bob Umpire", PlayerName = "Alex Stripe", Delta = 100, MinimumRate = 4.5f },
            "NHL_SENDER", "REFEREE_CONFLICT_TITLE", "Bob Umpire|Alex Stripe|4.5|100", EmailActionKind.None
        },
        {
            new RefereeConflictAnswerEmailData { RefereeName = "Bob Umpire" },
            "bobumpire@refmail.com", "RE_REFEREE_CONFLICT_TITLE", "RE_REFEREE_CONFLICT_CONTENT", EmailActionKind.None
        },
        { new SignAutographEmailData(), "FAN_SENDER", "FAN_TITLE", "FAN_DESCRIPTION", Both },
        { new SignAutographAcceptEmailData(), "FAN_SENDER", "RE_FAN_TITLE", "RE_FAN_DESCRIPTION", EmailActionKind.None },
    };

    public static TheoryData<LanguageKind> Languages => new(LanguageKind.English, LanguageKind.Russian);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindShowsItsSenderTitleAndContentAndOffersItsAnswers(
        EmailData email, string sender, string title, string content, EmailActionKind answers)
    {
        Assert.Equal(sender, email.GetSenderText(Table));
        Assert.Equal(title, email.GetTitleText(Table));
        // The content of CharitySuccessEmailData comes from CHARITY_SUCCESS_EMAIL_TITLE, despite
        // that key's name, so 12,345 subscribers read as "thanks 12345"; its title is the one the
        // charity's request uses.
        Assert.Equal(content, email.GetContentText(Table));
        Assert.Equal(answers, email.GetActions());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheGamesTextsOfEveryKindAreCompleteInBothLanguages(LanguageKind language)
    {
        var sink = new MemoryLogSink();
        // A settings store and log of its own keep the chosen language inside this test and let
        // the sink collect what this manager logs.
        var shipped = new LocalizationManager(new MemorySettingsStore(), new Log(sink));
        shipped.Start(LocalizationManager.ShippedFiles.Select(path => (path, TextResources.Read(path)!)));
        shipped.UseLanguageForThisRun(language);

        foreach (var email in Kinds.Select(row => (EmailData)row[0]))
        {
            // The bribe's content looks its team up as a text key, so it gets another team key
            // before the shipped texts are read. SuccessBribeEmailData needs no such change,
            // because its texts use the team only as a lower-case key in the sender.
            if (email is BribeEmailData bribe)
            {
                bribe.Team = "MAPLE_STREET_DOGS_TEAM";
            }

            var texts = new[] { email.GetSenderText(shipped), email.GetTitleText(shipped), email.GetContentText(shipped) };

            Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text), $"{email.GetType().Name} has an empty text"));
            // A text that still shows {0} reached the reader without its argument.
            Assert.All(texts, text => Assert.DoesNotMatch(Placeholder(), text));
        }

        // A lookup that logs an error yet returns readable text would pass the checks above, so
        // the log must be empty too; this also covers errors logged while the texts were loading.
        Assert.Empty(sink.Errors);
    }

    /// <summary>
    /// Matches braces around digits alone, such as {0} or {12}.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
