/*
 * Reports what an accepted marketing offer brought in. MarketingOfferEmailData has already applied
 * both amounts when it creates this letter, so here they only fill the text, subscribers first and
 * earnings second.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>The promotion's result.</summary>
public sealed class MarketingAcceptOffsetEmailData : EmailData
{
    public int NewSubscribers { get; set; }

    public int Earn { get; set; }

    public override string GetSender() => "MARKETING_SENDER";

    public override string GetTitleKey() => "RE_MARKETING_TITLE";

    public override string GetContentKey() => "MARKETING_ACCEPT_OFFER_CONTENT";

    public override object?[] GetContentData(LocalizationManager localizationManager) => [Pretty(NewSubscribers, localizationManager), Pretty(Earn, localizationManager)];
}
