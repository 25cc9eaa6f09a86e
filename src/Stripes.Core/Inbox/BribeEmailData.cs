namespace Core;

/// <summary>A team manager offers money for a favour.</summary>
public sealed class BribeEmailData : EmailData
{
    public string? PlayerName { get; set; }

    public string? Team { get; set; }

    public int Money { get; set; }

    public int PointsOnReject { get; set; }

    public int PointsOnFail { get; set; }

    public override string GetSender() => "MANAGER_SENDER";

    public override string GetTitleKey() => "BRIBE_EMAIL_TITLE";

    public override string GetContentKey() => "BRIBE_EMAIL_CONTENT";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;
}
