/*
 * Receives finished log entries; Log calls Write while holding its lock.
 */
namespace Stripes.Engine.Logging;

public interface ILogSink
{
    void Write(LogEntry entry);
}
