/*
 * Holds one log line; ToString pads the level, so INFO fills seven columns.
 */
namespace Stripes.Engine.Logging;

public readonly record struct LogEntry(DateTime Time, LogLevel Level, string Message)
{
    public override string ToString() =>
        $"{Time:yyyy-MM-dd HH:mm:ss.fff} {Level.ToString().ToUpperInvariant(),-7} {Message}";
}
