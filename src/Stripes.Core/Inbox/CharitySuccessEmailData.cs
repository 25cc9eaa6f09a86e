/*
 * Reports the subscribers gained by a donation; it offers no answers, and its body text comes from
 * a key that ends in _TITLE.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>The charity thanks the referee.</summary>
public sealed class CharitySuccessEmailData : EmailData
{
    public int Subscribers { get; set; }

    public override string GetSender() => "CHARITY_SENDER";

    public override string GetTitleKey() => "CHARITY_EMAIL_TITLE";

    public override string GetContentKey() => "CHARITY_SUCCESS_EMAIL_TITLE";

    public override object?[] GetContentData(LocalizationManager localizationManager) => [Subscribers];
}
