/*
 * Asks for a donation and, if it was accepted, trades money for subscribers after the next match.
 * The base class calls DoProcessAfterGame once; a thank-you letter then reports the gain. Refusing
 * or not answering has no effect.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>A charity asks for a donation.</summary>
public sealed class CharityEmailData : EmailData
{
    /// <summary>
    /// EmailDataController asks for about 15% of the balance, at least 1,000: a balance of 20,000
    /// gives 3,000, one of 4,000 gives 1,000.
    /// </summary>
    public int Money { get; set; }

    public int SubscribersDelta { get; set; }

    public override string GetSender() => "CHARITY_SENDER";

    public override string GetTitleKey() => "CHARITY_EMAIL_TITLE";

    public override string GetContentKey() => "CHARITY_EMAIL_CONTENT";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;

    public override object?[] GetContentData(LocalizationManager localizationManager) => [Money];

    /// <summary>A gift costs money and brings followers and the charity achievement.</summary>
    protected override bool DoProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        if (SelectedAction == EmailActionKind.Accept)
        {
            gameData.Achievements.Charity.IsUnlocked = true;
            gameData.Statistics.SocialNetworkSubscribers += SubscribersDelta;
            gameData.Statistics.Money -= Money;
            gameData.Emails.Add(new CharitySuccessEmailData { Subscribers = SubscribersDelta });
        }

        return true;
    }
}
