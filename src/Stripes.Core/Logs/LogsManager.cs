using System.Globalization;
using Stripes.Engine.Storage;

namespace Stripes.Core.Logs;

/// <summary>
/// The in-game log: the errors met while loading, saving or updating the game, kept in the settings store
/// under "Logs" and cut to the last 1000 characters.
/// </summary>
public sealed class LogsManager(ISettingsStore settings, Func<DateTime>? clock = null)
{
    public const string LogsKey = "Logs";
    public const int MaxLogLength = 1000;

    private readonly Func<DateTime> clock = clock ?? (() => DateTime.Now);

    public string GetLogs() => settings.GetString(LogsKey);

    public void SetLogs(string text) => settings.SetString(LogsKey, text);

    public void ResetLogs() => settings.DeleteKey(LogsKey);

    /// <summary>Appends the error under the name of what was being done.</summary>
    public void LogException(Exception error, string action)
    {
        var entry = string.Format(CultureInfo.InvariantCulture, "[{0}][{1}] Exception: {2}", action, clock().ToString(CultureInfo.InvariantCulture), error);
        var text = GetLogs() + "\n\n" + entry + "\n\n";
        if (text.Length > MaxLogLength)
        {
            text = text[^MaxLogLength..];
        }

        SetLogs(text);
    }
}
