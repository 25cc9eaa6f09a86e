using System.Diagnostics;
using System.Globalization;
using Stripes.Core.Audio;
using Stripes.Engine.Audio;

namespace Stripes;

/// <summary>
/// "stripes sounds --out DIR": makes every clip of the game, writes each as a WAV file and prints how loud it
/// is, its peak, the peak of the busiest mix, and what making them all cost.
/// </summary>
internal static class Sounds
{
    public static int Run(string outDirectory, TextWriter output, TextWriter errors)
    {
        // The game makes what the menu and a match may need at start (the warm-up); anything left over is made
        // when it is first played. Each is timed, with the managed memory its clips hold once made.
        var bank = SoundBank.Synthesize();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        // Processor time as well as the clock's: on a busy machine the clock says more about the neighbours.
        var watch = Stopwatch.StartNew();
        var processor = ProcessorMilliseconds();
        bank.WarmUp();
        var warmUp = (watch.ElapsedMilliseconds, ProcessorMilliseconds() - processor, Megabytes(GC.GetTotalMemory(forceFullCollection: true) - heap));
        watch.Restart();
        processor = ProcessorMilliseconds();
        var clips = bank.All.ToList();
        _ = clips.Sum(clip => (long)clip.Samples.Length);
        var rest = (watch.ElapsedMilliseconds, ProcessorMilliseconds() - processor, Megabytes(GC.GetTotalMemory(forceFullCollection: true) - heap) - warmUp.Item3);
        try
        {
            Directory.CreateDirectory(outDirectory);
            foreach (var clip in clips)
            {
                using var file = File.Create(Path.Combine(outDirectory, clip.Name.Replace('/', '-') + ".wav"));
                WavFile.Write(file, clip);
            }

            var busy = new AudioClip("BusyMoment", BusyMoment.Render(bank, new Mixer()));
            using (var file = File.Create(Path.Combine(outDirectory, busy.Name + ".wav")))
            {
                WavFile.Write(file, busy);
            }

            Print(output, bank, clips, busy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Cannot write the sounds to {outDirectory}: {e.Message}");
            return 1;
        }

        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{clips.Count} clips, {clips.Sum(clip => clip.Duration):F1} s of sound; warm-up {warmUp.Item1} ms ({warmUp.Item2:F0} ms of processor), {warmUp.Item3:F1} MB held; the rest, made on first play, {rest.Item1} ms ({rest.Item2:F0} ms of processor), {rest.Item3:F1} MB"));
        return 0;
    }

    private static double Megabytes(long bytes) => bytes / 1048576.0;

    private static double ProcessorMilliseconds() => Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;

    private static void Print(TextWriter output, SoundBank bank, List<AudioClip> clips, AudioClip busy)
    {
        output.WriteLine($"{"clip",-22} {"kind",-10} {"seconds",8} {"LUFS",7} {"peak dB",8}");
        foreach (var clip in clips)
        {
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{clip.Name,-22} {bank.KindOf(clip),-10} {clip.Duration,8:F2} {Loudness.MomentaryMax(clip.Samples, clip.SampleRate),7:F1} {Loudness.PeakDecibels(clip.Samples),8:F1}"));
        }

        foreach (var kind in Enum.GetValues<SoundKind>())
        {
            var levels = clips.Where(clip => bank.KindOf(clip) == kind).Select(clip => Loudness.MomentaryMax(clip.Samples, clip.SampleRate)).ToList();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind}: {levels.Min():F1} to {levels.Max():F1} LUFS, target {LoudnessTarget.Of(kind):F0}"));
        }

        var clamped = busy.Samples.Count(sample => Math.Abs(sample) >= 1f);
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"busy moment: peak {Loudness.PeakDecibels(busy.Samples):F2} dB, {clamped} samples on the clamp, {Loudness.MomentaryMax(busy.Samples, busy.SampleRate):F1} LUFS"));
    }
}
