/*
 * Demands a sum and, if the player accepted, takes it from the balance after the next match.
 * Refusing or ignoring the demand costs nothing here, and no follow-up letter is sent.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>A hacker demands money.</summary>
public sealed class HackerEmailData : EmailData
{
    public int Money { get; set; }

    public override string GetSender() => "HACKER_SENDER";

    public override string GetTitleKey() => "HACKER_EMAIL_TITLE";

    public override string GetContentKey() => "HACKER_EMAIL_CONTENT";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;

    public override object?[] GetContentData(LocalizationManager localizationManager) => [Pretty(Money, localizationManager)];

    /// <summary>Paying the hacker takes what is asked, or all there is.</summary>
    protected override bool DoProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        if (SelectedAction == EmailActionKind.Accept)
        {
            // The balance may have shrunk since the demand was made: asked for 7,000 with 5,000
            // left, this takes 5,000 and leaves 0.
            gameData.Statistics.Money -= Math.Min(Money, gameData.Statistics.Money);
        }

        return true;
    }
}
