/*
 * Offers a paid campaign whose cost and results are all fixed when the email is created. If
 * accepted, DoProcessAfterGame applies them together after the next match and sends a letter with
 * the results. Otherwise the offer lapses without effect.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>An offer to promote the referee's profile.</summary>
public sealed class MarketingOfferEmailData : EmailData
{
    public int Cost { get; set; }

    public int NewSubscribers { get; set; }

    public int Earn { get; set; }

    public override string GetSender() => "MARKETING_SENDER";

    public override string GetTitleKey() => "MARKETING_TITLE";

    public override string GetContentKey() => "MARKETING_CONTENT";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;

    /// <summary>
    /// Only the price is shown; the player learns the subscribers and earnings from the follow-up
    /// letter.
    /// </summary>
    public override object?[] GetContentData(LocalizationManager localizationManager) => [Pretty(Cost, localizationManager)];

    /// <summary>The campaign costs money up front and brings followers and earnings.</summary>
    protected override bool DoProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        if (SelectedAction == EmailActionKind.Accept)
        {
            var statistics = gameData.Statistics;
            // With a cost of 5,000 and earnings of 8,000 the balance first drops by 5,000, then
            // AddMoney is given 8,000.
            statistics.Money -= Cost;
            statistics.AddSubscribers(NewSubscribers);
            statistics.AddMoney(Earn);
            gameData.AddEmail(new MarketingAcceptOffsetEmailData { NewSubscribers = NewSubscribers, Earn = Earn });
        }

        return true;
    }
}
