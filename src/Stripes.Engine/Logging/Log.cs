/*
 * Formats messages, stamps them with local time and passes each entry to the sinks in the order
 * they were added. The public level methods share one private Write, and a lock keeps AddSink from
 * changing the list during its loop.
 */
using System.Globalization;

namespace Stripes.Engine.Logging;

/// <summary>
/// The engine's log: information, warning and error lines with composite formats ("Loaded data from: {0}"),
/// written to every sink.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];
    private readonly Lock gate = new();

    public Log(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    public void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    private void Write(LogLevel level, string format, object?[] args)
    {
        // Without arguments the format is kept verbatim, so a message containing braces does not
        // throw.
        var message = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        var entry = new LogEntry(DateTime.Now, level, message);
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(entry);
            }
        }
    }
}
