/*
 * Checks how RepeatCollapsingLogSink thins out repeated lines before they reach the sink it wraps.
 * Write stamps each entry with seconds counted from a fixed start, so many seconds of logging pass
 * without waiting. The tests then compare the messages that arrived in the inner memory sink, in
 * order.
 */
using Stripes.Engine.Logging;

namespace Stripes.Engine.Tests;

public sealed class RepeatCollapsingLogSinkTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
    private readonly MemoryLogSink inner = new();
    private readonly RepeatCollapsingLogSink sink;

    public RepeatCollapsingLogSinkTests() => sink = new RepeatCollapsingLogSink(inner);

    private void Write(double seconds, string message, LogLevel level = LogLevel.Error) =>
        sink.Write(new LogEntry(Start.AddSeconds(seconds), level, message));

    [Fact]
    public void ALineOnEveryFrameIsWrittenOnceAndCountedWhenItStops()
    {
        // Two lines alternate for 5 seconds, so a repeat is recognised even with another line in
        // between. Each is written once and its other 299 copies become one count, written before
        // the later line that follows at 10 seconds.
        for (var frame = 0; frame < 300; frame++)
        {
            Write(frame / 60.0, "Failed to get text key 'X' for language: English");
            Write(frame / 60.0, "Routine failed: NullReferenceException");
        }

        Write(10, "Loaded data from: here", LogLevel.Info);

        Assert.Equal(
            [
                "Failed to get text key 'X' for language: English",
                "Routine failed: NullReferenceException",
                "Failed to get text key 'X' for language: English (repeated 299 times)",
                "Routine failed: NullReferenceException (repeated 299 times)",
                "Loaded data from: here",
            ],
            inner.Messages);
        // The count line keeps the level of the line it counts.
        Assert.Equal(LogLevel.Error, inner.Entries[2].Level);
    }

    [Fact]
    public void ALineWrittenTwiceIsCountedOnceMore()
    {
        Write(0, "Scene loaded: Game", LogLevel.Info);
        Write(0.5, "Scene loaded: Game", LogLevel.Info);
        Write(10, "Loaded data from: here", LogLevel.Info);

        Assert.Equal(["Scene loaded: Game", "Scene loaded: Game (repeated once more)", "Loaded data from: here"], inner.Messages);
    }

    [Fact]
    public void ALongFloodIsCountedEveryTenSecondsAndTheRestAtTheEnd()
    {
        // Frames 0 to 1500 make 1501 writes: the first passes, and 1500 repeats are reported as
        // 600 at 10 seconds, 600 at 20 seconds and the remaining 300 on Dispose.
        for (var frame = 0; frame <= 25 * 60; frame++)
        {
            Write(frame / 60.0, "Routine failed");
        }

        sink.Dispose();

        Assert.Equal(["Routine failed", "Routine failed (repeated 600 times)", "Routine failed (repeated 600 times)", "Routine failed (repeated 300 times)"], inner.Messages);
    }

    [Fact]
    public void LinesFarApartAndDifferentLinesAllPassThrough()
    {
        Write(0, "Saved game deleted", LogLevel.Info);
        // Five seconds after its first copy the same line counts as new, and the next one differs
        // by level alone, so Dispose has no counts left to write.
        Write(5, "Saved game deleted", LogLevel.Info);
        Write(5, "Saved game deleted", LogLevel.Warning);
        Write(6, "Reseting game data", LogLevel.Info);
        sink.Dispose();

        Assert.Equal(["Saved game deleted", "Saved game deleted", "Saved game deleted", "Reseting game data"], inner.Messages);
    }
}
