namespace Stripes.Engine.Logging;

/// <summary>
/// Passes lines on to another sink, but a line that comes again within <see cref="Window"/> of its last
/// time is held back and counted: a fault hit on every frame then writes its line once, and one line
/// "(repeated N times)" when it stops, every <see cref="ReportEvery"/> while it goes on, and at the end.
/// </summary>
public sealed class RepeatCollapsingLogSink(ILogSink inner) : ILogSink, IDisposable
{
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan ReportEvery = TimeSpan.FromSeconds(10);

    // A few lines at a time is what a frame's faults look like; more distinct lines than this are let through.
    private const int MaxTracked = 32;

    private readonly Dictionary<(LogLevel Level, string Message), Repeat> recent = [];
    private readonly Lock gate = new();

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            ReportLapsed(entry.Time);
            var key = (entry.Level, entry.Message);
            if (recent.TryGetValue(key, out var repeat))
            {
                repeat.Last = entry.Time;
                repeat.Count++;
                if (entry.Time - repeat.Since >= ReportEvery)
                {
                    Report(key, repeat, entry.Time);
                }

                return;
            }

            if (recent.Count < MaxTracked)
            {
                recent[key] = new Repeat { Last = entry.Time, Since = entry.Time };
            }

            inner.Write(entry);
        }
    }

    /// <summary>Writes the counts still held back.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            foreach (var (key, repeat) in recent)
            {
                Report(key, repeat, repeat.Last);
            }

            recent.Clear();
        }
    }

    private void ReportLapsed(DateTime now)
    {
        foreach (var (key, repeat) in recent.Where(r => now - r.Value.Last > Window).ToList())
        {
            Report(key, repeat, repeat.Last);
            recent.Remove(key);
        }
    }

    private void Report((LogLevel Level, string Message) key, Repeat repeat, DateTime time)
    {
        if (repeat.Count > 0)
        {
            var times = repeat.Count == 1 ? "once more" : $"{repeat.Count} times";
            inner.Write(new LogEntry(time, key.Level, $"{key.Message} (repeated {times})"));
        }

        repeat.Count = 0;
        repeat.Since = time;
    }

    private sealed class Repeat
    {
        public DateTime Last { get; set; }

        public DateTime Since { get; set; }

        public int Count { get; set; }
    }
}
