using System.Diagnostics;
using Stripes.Core.SaveFile;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>
/// Feeds mutated saves to the save reader, one after another on one thread, and keeps what went wrong: an
/// exception other than the reader's <see cref="InvalidDataException"/>, an input slower than the bound, an
/// input that made the reader allocate more than the cap, or an accepted game that does not print or does
/// not come back equal after saving it again. A watchdog gives up on an input that hangs.
/// </summary>
internal static class SaveFuzzer
{
    /// <summary>Ten times the worst seen; only a reader that loops or blows up misses it.</summary>
    public static readonly TimeSpan TimeBound = TimeSpan.FromSeconds(1);

    /// <summary>A forged length or count must not make the reader allocate more than this for one input.</summary>
    public const long AllocationCap = 32L * 1024 * 1024;

    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(30);

    public static FuzzReport Run(IReadOnlyList<byte[]> saves, int inputs, int seed)
    {
        // Compiled first, so the worst time is an input's own.
        foreach (var save in saves)
        {
            CheckAccepted(SaveFileFormat.Read(save));
        }

        var mutator = new SaveMutator(new Random(seed));
        var failures = new List<string>();
        var rejections = new Dictionary<string, int>(StringComparer.Ordinal);
        int accepted = 0, done = 0;
        double worstMilliseconds = 0;
        long worstAllocated = 0;
        byte[]? current = null;
        var started = Stopwatch.GetTimestamp();
        var watch = Stopwatch.StartNew();
        var loop = Task.Run(() =>
        {
            for (var i = 0; i < inputs && failures.Count < 10; i++)
            {
                var bytes = mutator.Mutate(saves[i % saves.Count]);
                Volatile.Write(ref current, bytes);
                Volatile.Write(ref started, Stopwatch.GetTimestamp());
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                string? failure = null;
                GameData? game = null;
                try
                {
                    game = SaveFileFormat.Read(bytes);
                }
                catch (InvalidDataException e)
                {
                    var reason = e.Message.Length > 60 ? e.Message[..60] : e.Message;
                    rejections[reason] = rejections.GetValueOrDefault(reason) + 1;
                }
                catch (Exception e)
                {
                    failure = $"{e.GetType().Name}: {e.Message}";
                }

                var elapsed = Stopwatch.GetElapsedTime(started);
                var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                worstMilliseconds = Math.Max(worstMilliseconds, elapsed.TotalMilliseconds);
                worstAllocated = Math.Max(worstAllocated, allocated);
                if (game is not null)
                {
                    accepted++;
                    failure ??= CheckAccepted(game);
                }

                failure ??= elapsed > TimeBound ? $"took {elapsed.TotalMilliseconds:F0} ms"
                    : allocated > AllocationCap ? $"allocated {allocated / 1024 / 1024} MB"
                    : null;
                if (failure is not null)
                {
                    failures.Add($"input {i} ({bytes.Length} bytes, kept as {Keep(bytes, seed, i)}): {failure}");
                }

                Volatile.Write(ref done, i + 1);
            }
        });

        while (!loop.Wait(TimeSpan.FromMilliseconds(250)))
        {
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref started)) > HangBound)
            {
                var input = Volatile.Read(ref done);
                return new FuzzReport(input, accepted, input - accepted, 0, HangBound.TotalMilliseconds, worstAllocated, [$"input {input} hangs, kept as {Keep(Volatile.Read(ref current)!, seed, input)}"], rejections);
            }
        }

        loop.GetAwaiter().GetResult();
        return new FuzzReport(done, accepted, done - accepted, done / watch.Elapsed.TotalSeconds, worstMilliseconds, worstAllocated, failures, rejections);
    }

    /// <summary>A game the reader took must be one the game can print and save again, unchanged.</summary>
    private static string? CheckAccepted(GameData game)
    {
        try
        {
            var json = SaveFileJson.ToJson(game);
            var again = SaveFileJson.ToJson(SaveFileFormat.Read(SaveFileFormat.ToBytes(game)));
            return json == again ? null : "the accepted game changed when saved and read again";
        }
        catch (Exception e)
        {
            return $"the accepted game cannot be printed or saved again: {e.GetType().Name}: {e.Message}";
        }
    }

    private static string Keep(byte[] bytes, int seed, int input)
    {
        var path = Path.Combine(Path.GetTempPath(), "stripes-fuzz", $"seed{seed}-input{input}.sav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
