/*
 * Supplies three fixed text keys and no answers; EmailDataController picks it when the inbox is
 * empty.
 */
namespace Stripes.Core.Inbox;

/// <summary>The developers' welcome letter.</summary>
public sealed class DevsEmailData : EmailData
{
    public override string GetSender() => "DEV_SENDER";

    public override string GetTitleKey() => "DEVS_EMAIL_TITLE";

    public override string GetContentKey() => "DEVS_EMAIL_CONTENT";
}
