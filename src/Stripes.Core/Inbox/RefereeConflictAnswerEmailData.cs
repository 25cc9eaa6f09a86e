/*
 * Closes the referee conflict with a letter that needs no answer; RefereeConflictEmailData sends
 * it whatever the rating was. The referee's name goes into the sender's text, not the body.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>The other referee answers.</summary>
public sealed class RefereeConflictAnswerEmailData : EmailData
{
    public string? RefereeName { get; set; }

    public override string GetSender() => "IN_GAME_SENDER";

    public override string GetTitleKey() => "RE_REFEREE_CONFLICT_TITLE";

    public override string GetContentKey() => "RE_REFEREE_CONFLICT_CONTENT";

    public override object?[] GetSenderData(LocalizationManager localizationManager) => [TextUtils.GetPrettyEmailName(RefereeName ?? string.Empty)];
}
