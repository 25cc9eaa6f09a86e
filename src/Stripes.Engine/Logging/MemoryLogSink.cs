/*
 * Stores entries in arrival order. Messages and Errors are lazy queries over that list, so each
 * enumeration sees later writes, and adding during one makes it throw.
 */
namespace Stripes.Engine.Logging;

/// <summary>Keeps every entry in memory; tests read the lines back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Messages => entries.Select(e => e.Message);

    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(LogEntry entry) => entries.Add(entry);

    public void Clear() => entries.Clear();
}
