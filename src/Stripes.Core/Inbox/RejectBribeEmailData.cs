/*
 * Tells the player how many points refusing a bribe earned; BribeEmailData has already added them,
 * so Delta here only fills the text.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>The police thank the referee for refusing a bribe.</summary>
public sealed class RejectBribeEmailData : EmailData
{
    public int Delta { get; set; }

    public override string GetSender() => "POLICE_SENDER";

    public override string GetTitleKey() => "MATCH_FIXING_GAME_EMAIL_TITLE";

    public override string GetContentKey() => "REJECT_BRIBE_EMAIL_CONTENT";

    public override object?[] GetContentData(LocalizationManager localizationManager) => [Delta];
}
