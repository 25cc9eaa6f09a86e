namespace Core;

/// <summary>A hacker demands money.</summary>
public sealed class HackerEmailData : EmailData
{
    public int Money { get; set; }

    public override string GetSender() => "HACKER_SENDER";

    public override string GetTitleKey() => "HACKER_EMAIL_TITLE";

    public override string GetContentKey() => "HACKER_EMAIL_CONTENT";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;
}
