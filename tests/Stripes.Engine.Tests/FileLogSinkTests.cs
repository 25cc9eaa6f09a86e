/*
 * Checks FileLogSink, mostly through a Log that writes to it, in a temporary folder removed after
 * each test. The cases cover a stream that cannot flush, a log left by an earlier run, and a flood
 * of lines that meets the size limit. FullDiskStream stands in for the file in the first case; the
 * others use real files.
 */
using Stripes.Engine.Logging;

namespace Stripes.Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-log-").FullName;

    [Fact]
    public void AFullDiskLosesTheLinesButNeitherWritingNorClosingFails()
    {
        // The factory ignores the path and returns the failing stream, so no real disk has to be
        // filled.
        var sink = new FileLogSink(Path.Combine(directory, "stripes.log"), path => new FullDiskStream());
        var log = new Log(sink);

        for (var i = 0; i < 200; i++)
        {
            log.Error("Could not save game data: {0}", "No space left on device");
        }

        sink.Dispose();
        // The stream opened without trouble and failed only later, so no open error may be
        // reported.
        Assert.Null(sink.OpenError);
    }

    [Fact]
    public void TheLinesReachTheFileAsTheyAreWrittenAndThePreviousRunIsKept()
    {
        var path = Path.Combine(directory, "stripes.log");
        File.WriteAllText(path, "the previous run\n");
        using var sink = new FileLogSink(path);

        new Log(sink).Info("Loaded data from: {0}", "here");

        // The sink still holds the file open for writing, so the reader must share write access or
        // the open can fail. Reading before the sink is disposed proves that the line was not left
        // in a buffer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.EndsWith("Loaded data from: here", reader.ReadToEnd().TrimEnd(), StringComparison.Ordinal);
        Assert.Equal("the previous run\n", File.ReadAllText(Path.Combine(directory, "stripes.previous.log")));
    }

    [Fact]
    public void AFloodStopsAtTheLimitWithOneLineSayingTheLogWasCut()
    {
        var path = Path.Combine(directory, "stripes.log");
        // The block closes the sink before the file is read and measured.
        using (var sink = new FileLogSink(path, maxBytes: 10_000))
        {
            var log = new Log(sink);
            for (var i = 0; i < 1_000; i++)
            {
                log.Error("Failed to get text key '{0}' for language: English", i);
            }
        }

        var lines = File.ReadAllLines(path);
        // The upper bound leaves 200 bytes beyond the limit for the closing notice.
        Assert.InRange(new FileInfo(path).Length, 9_000, 10_200);
        // 10,000 / 1024 is 9.77, which the message gives as 9.
        Assert.Contains("The log is cut here: it reached its limit of 9 KB", lines[^1], StringComparison.Ordinal);
        Assert.Single(lines, line => line.Contains("The log is cut here", StringComparison.Ordinal));
        Assert.All(lines[..^1], line => Assert.Contains("Failed to get text key", line, StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>Like a file on a disk without free space: takes bytes into its buffer, and fails to write them out on every flush after.</summary>
    private sealed class FullDiskStream : Stream
    {
        /// <summary>
        /// Grows with each write and is not reset, so once a byte has been written every later
        /// Flush throws.
        /// </summary>
        private long buffered;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => 0;

        public override long Position { get => 0; set => throw new NotSupportedException(); }

        public override void Flush()
        {
            if (buffered > 0)
            {
                throw new IOException("No space left on device");
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => buffered += count;
    }
}
