/*
 * Carries a manager's offer of money and settles it once a match has ended. The answer waits in
 * SelectedAction until the base class calls DoProcessAfterGame, which changes progress or money
 * and queues a letter reporting the same amount. An offer left unanswered changes nothing.
 */
using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>A team manager offers money for a favour.</summary>
public sealed class BribeEmailData : EmailData
{
    public string? PlayerName { get; set; }

    public string? Team { get; set; }

    public int Money { get; set; }

    public int PointsOnReject { get; set; }

    /// <summary>
    /// Added to progress as it stands, so a penalty has to be negative; EmailDataController draws
    /// it between -200 and -100.
    /// </summary>
    public int PointsOnFail { get; set; }

    public override string GetSender() => "MANAGER_SENDER";

    public override string GetTitleKey() => "BRIBE_EMAIL_TITLE";

    public override string GetContentKey() => "BRIBE_EMAIL_CONTENT";

    public override EmailActionKind GetActions() => EmailActionKind.Reject | EmailActionKind.Accept;

    public override object?[] GetSenderData(LocalizationManager localizationManager) => [TextUtils.GetPrettyEmailName(Team ?? string.Empty)];

    public override object?[] GetContentData(LocalizationManager localizationManager) => [localizationManager.PersonName(PlayerName ?? string.Empty), localizationManager.GetText(Team ?? string.Empty), Pretty(Money, localizationManager)];

    /// <summary>
    /// A refusal is honest and earns points; an accepted bribe pays only when the team won, and is found out
    /// three times in ten either way.
    /// </summary>
    protected override bool DoProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        if (SelectedAction == EmailActionKind.Reject)
        {
            gameData.Achievements.NoCorruption.IsUnlocked = true;
            gameData.UpdateProgress(PointsOnReject, levelManager, changeLevel: false);
            gameData.Emails.Add(new RejectBribeEmailData { Delta = PointsOnReject });
        }
        else if (SelectedAction == EmailActionKind.Accept)
        {
            // Payment and discovery are tested separately, so one accepted bribe can bring both
            // letters, either one or neither. A lost match pays nothing yet can still be found
            // out.
            if (gameStatus.GetWinner(info) == Team)
            {
                gameData.Statistics.AddMoney(Money);
                gameData.Emails.Add(new SuccessBribeEmailData { Money = Money, Team = Team });
            }

            if (Stripes.Core.Util.Percent.TakeChance(30))
            {
                gameData.UpdateProgress(PointsOnFail, levelManager, changeLevel: false);
                gameData.Emails.Add(new FailBribeEmailData { Delta = PointsOnFail });
            }
        }

        // True without an answer too, which marks the email processed and lets the offer lapse
        // after this match.
        return true;
    }
}
