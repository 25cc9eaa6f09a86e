/*
 * Builds the shared surroundings of a command in a fixed order: folders, console log, file log,
 * settings, then the optional seed. The log comes early because the later steps report through it,
 * and a folder or log file that cannot be opened is logged rather than ending the command. The
 * owner disposes the object to close the log file.
 */
using Core.Util;
using Engine.Logging;
using Engine.Storage;

namespace Stripes;

/// <summary>What every command sets up first: the folders, the log, the settings and the random source.</summary>
internal sealed class StripesEnvironment : IDisposable
{
    /// <summary>
    /// Stays null when creating the data directory throws, hence the null check in Dispose.
    /// </summary>
    private readonly FileLogSink? fileSink;

    public StripesEnvironment(string? dataDirectory, int? seed)
    {
        Directories = AppDirectories.Resolve(dataDirectory, Environment.GetEnvironmentVariable);
        Log = new Log(new ConsoleLogSink());
        try
        {
            Directory.CreateDirectory(Directories.DataDirectory);
            fileSink = new FileLogSink(Directories.LogFile);
            Log.AddSink(fileSink);
            // A failed open is reported through this property; the console sink, added first,
            // still shows the message.
            if (fileSink.OpenError is { } error)
            {
                Log.Error("Failed to open log file {0}: {1}", Directories.LogFile, error);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to create data directory {0}: {1}", Directories.DataDirectory, e.Message);
        }

        Settings = new JsonSettingsStore(Directories.SettingsFile, Log);
        // Zero is a seed like any other; only null leaves the random source untouched.
        if (seed is { } value)
        {
            GameRandom.Seed(value);
            Log.Info("Random seed: {0}", value);
        }
    }

    public AppDirectories Directories { get; }

    public Log Log { get; }

    public JsonSettingsStore Settings { get; }

    public void Dispose() => fileSink?.Dispose();
}
