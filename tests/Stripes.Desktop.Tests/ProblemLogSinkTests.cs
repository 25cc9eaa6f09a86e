/*
 * Feeds ProblemLogSink five seconds of frames at 60 per second, disposes it, and then reads the
 * text it left in a StringWriter together with its error count.
 */
using Stripes.Engine.Logging;

namespace Stripes.Desktop.Tests;

public sealed class ProblemLogSinkTests
{
    [Fact]
    public void AnErrorOnEveryFrameIsWrittenOnceWithItsCountButEveryOneIsCounted()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        var errors = new StringWriter();
        var sink = new ProblemLogSink(errors);

        for (var frame = 0; frame < 300; frame++)
        {
            sink.Write(new LogEntry(start.AddSeconds(frame / 60.0), LogLevel.Error, "Routine failed: NullReferenceException"));
            sink.Write(new LogEntry(start.AddSeconds(frame / 60.0), LogLevel.Info, "Frame done"));
        }

        // The repeat count is looked for only after disposal, because nothing else in the loop
        // ends the run of equal errors.
        sink.Dispose();

        var lines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("Routine failed: NullReferenceException", lines[0], StringComparison.Ordinal);
        // 300 equal errors give one full line plus 299 repeats; the Info entries in between reach
        // no line and do not break the run.
        Assert.EndsWith("Routine failed: NullReferenceException (repeated 299 times)", lines[1], StringComparison.Ordinal);
        Assert.Equal(300, sink.Errors);
    }
}
