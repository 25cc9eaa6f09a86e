using Stripes.Core.Localization;
using Stripes.Core.Util;

namespace Stripes.Core.Inbox;

/// <summary>
/// An email in the referee's inbox. Each kind knows its sender, title and content keys and the answers it
/// offers; the answer takes effect after the next match.
/// </summary>
public abstract class EmailData
{
    /// <summary>The player's answer; none until answered.</summary>
    public EmailActionKind SelectedAction { get; set; }

    public bool IsViewed { get; set; }

    /// <summary>Set once the email's consequence has been applied (saved as "isProcessed").</summary>
    public bool IsProcessed { get; set; }

    public abstract string GetSender();

    public abstract string GetTitleKey();

    public abstract string GetContentKey();

    public virtual EmailActionKind GetActions() => EmailActionKind.None;

    /// <summary>The arguments of the sender's text; none for most kinds.</summary>
    public virtual object?[]? GetSenderData(LocalizationManager localizationManager) => null;

    public virtual object?[]? GetTitleData(LocalizationManager localizationManager) => null;

    public virtual object?[]? GetContentData(LocalizationManager localizationManager) => null;

    public string GetSenderText(LocalizationManager localizationManager) => Text(localizationManager, GetSender(), GetSenderData(localizationManager));

    public string GetTitleText(LocalizationManager localizationManager) => Text(localizationManager, GetTitleKey(), GetTitleData(localizationManager));

    public string GetContentText(LocalizationManager localizationManager) => Text(localizationManager, GetContentKey(), GetContentData(localizationManager));

    /// <summary>Applies the email's consequence once, after the first match that ends after it arrived.</summary>
    public void ProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager)
    {
        if (!IsProcessed)
        {
            IsProcessed = DoProcessAfterGame(gameData, gameStatus, info, levelManager);
        }
    }

    /// <summary>What the answer does; most kinds do nothing. True when the email is done with.</summary>
    protected virtual bool DoProcessAfterGame(GameData gameData, GameStatus gameStatus, GameInfo info, LevelManager levelManager) => true;

    protected static string Pretty(int value, LocalizationManager localizationManager) => localizationManager.Number(value);

    private static string Text(LocalizationManager localizationManager, string key, object?[]? data) =>
        data is null ? localizationManager.GetText(key) : localizationManager.GetText(key, data);
}
