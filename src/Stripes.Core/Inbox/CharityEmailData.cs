namespace Core;

/// <summary>A charity asks for a donation.</summary>
public sealed class CharityEmailData : EmailData
{
    public int Money { get; set; }

    public int SubscribersDelta { get; set; }

    public override string GetSender() => "CHARITY_SENDER";

    public override string GetTitleKey() => "CHARITY_EMAIL_TITLE";

    public override string GetContentKey() => "CHARITY_EMAIL_CONTENT";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;
}
