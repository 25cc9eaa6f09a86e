/*
 * Supplies three fixed text keys and, unlike SignAutographEmailData, overrides neither the actions
 * nor the after-game step.
 */
namespace Stripes.Core.Inbox;

/// <summary>Junk mail.</summary>
public sealed class SpamEmailData : EmailData
{
    public override string GetSender() => "SPAM_SENDER";

    public override string GetTitleKey() => "SPAM_EMAIL_TITLE";

    public override string GetContentKey() => "SPAM_EMAIL_CONTENT";
}
