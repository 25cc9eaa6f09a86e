/*
 * Supplies fixed sender, title and content keys for the reply that SignAutographEmailData queues
 * once its request is accepted.
 */
namespace Stripes.Core.Inbox;

/// <summary>The fan thanks the referee.</summary>
public sealed class SignAutographAcceptEmailData : EmailData
{
    public override string GetSender() => "FAN_SENDER";

    public override string GetTitleKey() => "RE_FAN_TITLE";

    public override string GetContentKey() => "RE_FAN_DESCRIPTION";
}
