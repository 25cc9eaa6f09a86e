using Stripes.Engine.Logging;

namespace Stripes;

/// <summary>
/// Writes the warnings and errors of a headless run to standard error and counts the errors, so a run that
/// logged one does not pass for a clean one. Every error is counted, but a line repeated on every frame is
/// written once with its count.
/// </summary>
internal sealed class ProblemLogSink : ILogSink, IDisposable
{
    private readonly RepeatCollapsingLogSink lines;
    private int errorCount;

    public ProblemLogSink(TextWriter errors) => lines = new RepeatCollapsingLogSink(new WriterSink(errors));

    public int Errors => Volatile.Read(ref errorCount);

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            return;
        }

        if (entry.Level == LogLevel.Error)
        {
            Interlocked.Increment(ref errorCount);
        }

        lines.Write(entry);
    }

    /// <summary>Writes the counts of the lines still held back.</summary>
    public void Dispose() => lines.Dispose();

    private sealed class WriterSink(TextWriter writer) : ILogSink
    {
        public void Write(LogEntry entry)
        {
            lock (writer)
            {
                writer.WriteLine(entry.ToString());
            }
        }
    }
}
