/*
 * Checks the text log of exceptions: the exact form of an entry, the cut to the last thousand
 * characters, and the reset. Each test gives the manager its own settings store in memory, where
 * the log text is kept.
 */
using Stripes.Core.Logs;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.SaveFile;

public class LogsManagerTests
{
    /// <summary>
    /// A fixed clock makes the expected entry exact. The date is written month first, whatever the
    /// culture of the machine.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    [Fact]
    public void AnEntryNamesTheActionTheTimeAndTheError()
    {
        var settings = new MemorySettingsStore();
        var logs = new LogsManager(settings, () => Noon);

        logs.LogException(new IOException("disk full"), "Save Data");

        Assert.Equal("\n\n[Save Data][12/23/2026 12:00:00] Exception: System.IO.IOException: disk full\n\n", logs.GetLogs());
        Assert.Equal(logs.GetLogs(), settings.GetString("Logs"));
    }

    [Fact]
    public void TheLogKeepsOnlyItsLastThousandCharacters()
    {
        var logs = new LogsManager(new MemorySettingsStore(), () => Noon);
        // The new entry is longer than the ten characters still free, so the text must be cut at
        // the front: some of the x's go and the entry stays whole.
        logs.SetLogs(new string('x', 990));

        logs.LogException(new InvalidDataException("bad"), "Load Data");

        var text = logs.GetLogs();
        Assert.Equal(1000, text.Length);
        Assert.EndsWith("Exception: System.IO.InvalidDataException: bad\n\n", text, StringComparison.Ordinal);
        Assert.StartsWith("xxx", text, StringComparison.Ordinal);
    }

    [Fact]
    public void ResettingEmptiesTheLog()
    {
        var logs = new LogsManager(new MemorySettingsStore());
        logs.LogException(new IOException("x"), "Delete Save Game");

        logs.ResetLogs();

        Assert.Equal(string.Empty, logs.GetLogs());
    }
}
