using Engine.Logging;

namespace Stripes;

/// <summary>Writes the warnings and errors of a headless run to standard error and counts the errors, so a run that logged one does not pass for a clean one.</summary>
internal sealed class ProblemLogSink(TextWriter errors) : ILogSink
{
    private int errorCount;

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

        lock (errors)
        {
            errors.WriteLine(entry.ToString());
        }
    }
}
