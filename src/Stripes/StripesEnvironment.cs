using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes;

/// <summary>What every command sets up first: the folders, the log, the settings and the random source.</summary>
internal sealed class StripesEnvironment : IDisposable
{
    private readonly FileLogSink? fileSink;
    private readonly RepeatCollapsingLogSink console = new(new ConsoleLogSink());
    private readonly RepeatCollapsingLogSink? file;

    public StripesEnvironment(string? dataDirectory, int? seed)
    {
        Directories = AppDirectories.Resolve(dataDirectory, Environment.GetEnvironmentVariable);

        // A fault hit on every frame writes its line once with a count, not sixty lines a second.
        Log = new Log(console);
        try
        {
            Directory.CreateDirectory(Directories.DataDirectory);
            fileSink = new FileLogSink(Directories.LogFile);
            file = new RepeatCollapsingLogSink(fileSink);
            Log.AddSink(file);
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
        if (seed is { } value)
        {
            GameRandom.Seed(value);
            Log.Info("Random seed: {0}", value);
        }
    }

    public AppDirectories Directories { get; }

    public Log Log { get; }

    public JsonSettingsStore Settings { get; }

    public void Dispose()
    {
        console.Dispose();
        file?.Dispose();
        fileSink?.Dispose();
    }
}
