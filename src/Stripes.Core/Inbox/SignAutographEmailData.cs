/*
 * Offers the player a reject or accept choice and acts on it in the after-game step, where
 * accepting adds a follow-up email to the game data.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>A fan asks for an autograph.</summary>
public sealed class SignAutographEmailData : EmailData
{
    public override string GetSender() => "FAN_SENDER";

    public override string GetTitleKey() => "FAN_TITLE";

    public override string GetContentKey() => "FAN_DESCRIPTION";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;

    protected override bool DoProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        // Reject, or no choice at all, skips this branch, so no reply is queued.
        if (SelectedAction == EmailActionKind.Accept)
        {
            gameData.AddEmail(new SignAutographAcceptEmailData());
        }

        return true;
    }
}
