namespace Core;

/// <summary>A fan asks for an autograph.</summary>
public sealed class SignAutographEmailData : EmailData
{
    public override string GetSender() => "FAN_SENDER";

    public override string GetTitleKey() => "FAN_TITLE";

    public override string GetContentKey() => "FAN_DESCRIPTION";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;
}
