using System.Diagnostics;
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Desktop.Tests;

/// <summary>
/// Starts "stripes save stress" again and again in one data folder and kills it (SIGKILL) after a seeded
/// random delay; after every kill loads what is on disk through the game's own load path and checks that it
/// is the game last saved or the one being saved, whole. The run goes on from whatever survived.
/// </summary>
internal static class SaveKiller
{
    /// <summary>About ten saves fit into the longest delay, so kills land in every part of a save and between saves.</summary>
    private const int SavesPerDelay = 10;

    /// <summary>Saves timed before the kills: on a busy machine a save takes many times as long as on a quiet one.</summary>
    private const int TimedSaves = 20;

    public static KillReport Run(string directory, int kills, int seed)
    {
        var random = new Random(seed);
        var maxDelayMilliseconds = SavesPerDelay * SaveDuration().TotalMilliseconds;
        var savePath = Path.Combine(directory, GameDataController.SaveFileName);
        var watch = Stopwatch.StartNew();
        var temporary = new FileInfo(savePath + ".tmp");
        var generation = 0;
        int inSave = 0, midWrite = 0, oldGame = 0, saves = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            // A temporary file left by an earlier kill may still be there; only one written by this run counts.
            temporary.Refresh();
            var before = temporary.Exists ? (temporary.Length, temporary.LastWriteTimeUtc) : default;
            var run = KillOnce(directory, random.NextDouble() * maxDelayMilliseconds);
            temporary.Refresh();
            var leftTemporary = temporary.Exists && (temporary.Length, temporary.LastWriteTimeUtc) != before;
            var sink = new MemoryLogSink();
            var controller = new GameDataController(directory, new Log(sink), new LogsManager(new MemorySettingsStore()));
            controller.Load();
            var loaded = controller.Data.Statistics.TotalGames;
            string Where() => $"kill {kill} (saving {run.Saving}, saved {run.Saved}, on disk {loaded})";

            Assert.False(run.Errors.Length > 0, $"{Where()}: the stress run wrote errors: {run.Errors}");
            Assert.True(!sink.Errors.Any(), $"{Where()}: {string.Join(" | ", sink.Errors)}");
            Assert.False(File.Exists(savePath + GameDataController.UnreadableSuffix), $"{Where()}: the save was set aside as unreadable");
            Assert.True(loaded >= generation, $"{Where()}: the game went back from generation {generation}");
            Assert.True(loaded == run.Saving - 1 || loaded == run.Saving, $"{Where()}: neither the old game nor the new one");
            Assert.False(leftTemporary && loaded == run.Saving, $"{Where()}: the new game is in place but its temporary file is still there");

            if (loaded > 0)
            {
                Assert.True(SaveFileJson.ToJson(SaveStress.Game(loaded)) == SaveFileJson.ToJson(controller.Data), $"{Where()}: the loaded game differs from the one saved");
            }

            saves += loaded - generation;
            inSave += run.Saved < run.Saving ? 1 : 0;
            midWrite += leftTemporary ? 1 : 0;
            oldGame += run.Saved < run.Saving && loaded < run.Saving ? 1 : 0;
            generation = loaded;
        }

        return new KillReport(kills, saves, inSave, midWrite, oldGame, watch.Elapsed);
    }

    /// <summary>How long one save takes on this machine now: an unkilled stress run in a folder of its own, from its first "saving" line to its last "saved".</summary>
    private static TimeSpan SaveDuration()
    {
        var folder = Directory.CreateTempSubdirectory("stripes-save-timing-").FullName;
        try
        {
            using var process = Process.Start(Stress(folder, TimedSaves))!;
            var errors = process.StandardError.ReadToEndAsync();
            var last = $"saved {TimedSaves}";
            Stopwatch? clock = null;
            for (var line = process.StandardOutput.ReadLine(); line is not null; line = process.StandardOutput.ReadLine())
            {
                if (line.StartsWith("saving ", StringComparison.Ordinal))
                {
                    clock ??= Stopwatch.StartNew();
                }
                else if (line == last)
                {
                    clock?.Stop();
                }
            }

            process.WaitForExit();
            Assert.True(process.ExitCode == 0 && clock is { IsRunning: false }, $"the timed stress run failed: {errors.Result}");
            return clock.Elapsed / TimedSaves;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ProcessStartInfo Stress(string directory, int saves)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "stripes.dll"), "save", "stress", "--data-dir", directory, "--saves", saves.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        {
            info.ArgumentList.Add(argument);
        }

        return info;
    }

    /// <summary>One stress run killed once "saving 1" (or later) has been seen and the delay has passed.</summary>
    private static (int Saving, int Saved, string Errors) KillOnce(string directory, double delayMilliseconds)
    {
        int saving = 0, saved = 0;
        using var started = new ManualResetEventSlim();
        using var process = new Process { StartInfo = Stress(directory, 5000) };
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.Split(' ') is [var word, var number])
            {
                if (word == "saving")
                {
                    Volatile.Write(ref saving, int.Parse(number, System.Globalization.CultureInfo.InvariantCulture));
                    started.Set();
                }
                else if (word == "saved")
                {
                    Volatile.Write(ref saved, int.Parse(number, System.Globalization.CultureInfo.InvariantCulture));
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrEmpty(e.Data))
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!started.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException("the stress run never started saving");
        }

        // Sleeping would round the delay up to whole milliseconds; spinning keeps it as drawn.
        var delay = Stopwatch.StartNew();
        while (delay.Elapsed.TotalMilliseconds < delayMilliseconds)
        {
            Thread.SpinWait(20);
        }

        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ran out of saves first; what it left is checked all the same.
        }

        // Without a time-out the wait also drains both output streams.
        process.WaitForExit();
        lock (errors)
        {
            return (saving, saved, errors.ToString());
        }
    }
}
