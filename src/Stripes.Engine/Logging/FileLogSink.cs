namespace Stripes.Engine.Logging;

/// <summary>
/// Appends lines to a log file. The previous run's file is kept once as "*.previous.log".
/// A file that cannot be opened leaves the sink silent rather than stopping the game. The file stops
/// growing at <see cref="MaxBytes"/>, with a last line saying so: a flood of faults must not fill the disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private readonly StreamWriter? writer;
    private long written;
    private bool isCut;

    /// <param name="open">Opens the new log file for writing; tests put a failing disk here.</param>
    public FileLogSink(string path, Func<string, Stream>? open = null, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        MaxBytes = maxBytes;
        try
        {
            var directory = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            if (File.Exists(path))
            {
                File.Move(path, System.IO.Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            }

            var stream = open?.Invoke(path) ?? new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OpenError = e.Message;
        }
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Why the file could not be opened, or null.</summary>
    public string? OpenError { get; }

    public void Write(LogEntry entry)
    {
        if (writer is null || isCut)
        {
            return;
        }

        try
        {
            var line = entry.ToString();
            written += System.Text.Encoding.UTF8.GetByteCount(line) + writer.NewLine.Length;
            if (written > MaxBytes)
            {
                isCut = true;
                line = new LogEntry(entry.Time, LogLevel.Warning, $"The log is cut here: it reached its limit of {MaxBytes / 1024} KB").ToString();
            }

            writer.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it; the console still has the line.
        }
    }

    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Closing writes out what a full disk refused before: the game is ending, and must not end in a crash.
        }
    }
}
