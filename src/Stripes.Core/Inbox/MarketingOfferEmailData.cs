namespace Core;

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
}
