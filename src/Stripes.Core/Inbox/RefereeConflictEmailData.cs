using Stripes.Core.Localization;

namespace Stripes.Core.Inbox;

/// <summary>The league warns about a conflict with another referee.</summary>
public sealed class RefereeConflictEmailData : EmailData
{
    public string? RefereeName { get; set; }

    public string? PlayerName { get; set; }

    public int Delta { get; set; }

    public float MinimumRate { get; set; }

    public override string GetSender() => "NHL_SENDER";

    public override string GetTitleKey() => "REFEREE_CONFLICT_TITLE";

    public override string GetContentKey() => "REFEREE_CONFLICT_CONTENT";

    public override object?[] GetContentData(LocalizationManager localizationManager) => [localizationManager.PersonName(RefereeName ?? string.Empty), localizationManager.PersonName(PlayerName ?? string.Empty), localizationManager.Decimal(MinimumRate), Delta];

    /// <summary>The league watches the next match: below the minimum rating it costs points; the other referee answers either way.</summary>
    protected override bool DoProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        if (gameStatus.RefereeRate < MinimumRate)
        {
            gameData.UpdateProgress(-Delta, levelManager, changeLevel: false);
        }

        gameData.AddEmail(new RefereeConflictAnswerEmailData { RefereeName = RefereeName });
        return true;
    }
}
