/*
 * Pairs fixed text keys with per-email values: the team fills the sender text and the money fills
 * the content text.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>The manager pays for the favour.</summary>
public sealed class SuccessBribeEmailData : EmailData
{
    public string? Team { get; set; }

    public int Money { get; set; }

    public override string GetSender() => "MANAGER_SENDER";

    public override string GetTitleKey() => "SUCCESS_BRIBE_EMAIL_TITLE";

    public override string GetContentKey() => "SUCCESS_BRIBE_EMAIL_CONTENT";

    /// <summary>
    /// A null Team becomes an empty string before the name is prettified.
    /// </summary>
    public override object?[] GetSenderData(LocalizationManager localizationManager) => [TextUtils.GetPrettyEmailName(Team ?? string.Empty)];

    public override object?[] GetContentData(LocalizationManager localizationManager) => [Pretty(Money, localizationManager)];
}
