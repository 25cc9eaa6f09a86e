/*
 * Checks the synthesized sound clips by measuring their samples, since nothing is played. AllClips
 * is the table of expected names, lengths and levels, and All flattens a bank into one sequence
 * that Find searches by name. Loudness is measured with Rms; pitch is measured with Power, which
 * Pitch runs over a range of frequencies. The tests share one bank and only read it; those about
 * rebuilding and silence make another.
 */
using Core.Audio;
using Engine.Audio;

namespace Stripes.Core.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// Shared by the tests, so its sample arrays must not be changed.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Synthesized;

    /// <summary>Each clip's name, its shortest and longest length in seconds, and the range its loudest sample may reach.</summary>
    public static TheoryData<string, float, float, float, float> AllClips
    {
        get
        {
            // The seven single clips and the numbered lists added below make 27 rows, and the bank
            // must hold exactly these names.
            var data = new TheoryData<string, float, float, float, float>
            {
                // Clicks stay quiet, the whistle and horn are loud, the ambience sits under everything.
                { "ButtonClick", 0.03f, 0.05f, 0.3f, 0.45f },
                { "SwitchButtonClick", 0.06f, 0.08f, 0.3f, 0.45f },
                { "ItemSelection", 0.1f, 0.14f, 0.3f, 0.45f },
                { "GameSave", 0.4f, 0.5f, 0.35f, 0.6f },
                { "Whistle", 0.6f, 0.8f, 0.75f, 0.85f },
                { "Offside", 0.6f, 1.2f, 0.75f, 0.85f },
                { "Injury", 1f, 1.5f, 0.5f, 0.8f },
            };
            Add(data, "Passes", 3, 0.08f, 0.15f, 0.4f, 0.7f);
            Add(data, "Shoots", 3, 0.2f, 0.3f, 0.55f, 0.8f);
            Add(data, "Misses", 3, 0.3f, 0.45f, 0.5f, 0.8f);
            Add(data, "Fouls", 3, 0.5f, 1.2f, 0.75f, 0.85f);
            Add(data, "StreetGoals", 2, 1.8f, 2.2f, 0.55f, 0.8f);
            Add(data, "ArenaGoals", 2, 2.5f, 3f, 0.75f, 0.9f);
            Add(data, "Streets", 2, 6f, 8f, 0.15f, 0.35f);
            Add(data, "Stadiums", 2, 6f, 8f, 0.25f, 0.45f);
            return data;
        }
    }

    public static TheoryData<string> Loops => ["Streets/1", "Streets/2", "Stadiums/1", "Stadiums/2"];

    public static TheoryData<string> FoulWhistles => ["Fouls/1", "Fouls/2", "Fouls/3"];

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryClipHasItsLengthAndLevelWithoutClippingOrOffset(string name, float shortest, float longest, float quietest, float loudest)
    {
        var clip = Find(Bank, name);
        var samples = clip.Samples;

        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Duration, shortest, longest);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && s >= -1 && s <= 1, $"{name} has a sample of {s}"));
        // The peak is taken from absolute values, so a deep negative swing counts like a high
        // positive one.
        Assert.InRange(samples.Max(Math.Abs), quietest, loudest);
        // A single loud sample would satisfy the peak check, so the average level is tested as
        // well.
        Assert.True(Rms(samples, 0, samples.Length) > 0.02, $"{name} is all but silent");
        // The mean must stay near zero, or the clip would carry a constant offset.
        Assert.InRange(samples.Average(s => (double)s), -0.005, 0.005);
    }

    [Fact]
    public void TheBankHoldsExactlyTheClipsOfTheTable()
    {
        var expected = AllClips.Select(row => (string)row[0]).Order();

        // Both sides are sorted and keep duplicates, so a missing, extra or repeated name fails.
        Assert.Equal(expected, All(Bank).Select(clip => clip.Name).Order());
    }

    [Fact]
    public void ABankBuiltAgainSoundsTheSame()
    {
        var again = All(SoundBank.Synthesize()).ToList();
        var shared = All(Bank).ToList();

        Assert.Equal(shared.Count, again.Count);
        for (var i = 0; i < shared.Count; i++)
        {
            // The clips must be new objects, otherwise comparing their samples would prove
            // nothing.
            Assert.NotSame(shared[i], again[i]);
            Assert.True(shared[i].Samples.AsSpan().SequenceEqual(again[i].Samples), $"{shared[i].Name} came out differently");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void AmbienceLoopsWithoutASeam(string name)
    {
        var samples = Find(Bank, name).Samples;
        // A twentieth of the sample rate is the number of samples in 50 ms.
        var fifty = AudioClip.DefaultSampleRate / 20;

        // The step from the last sample back to the first must look like any other step inside the clip.
        var steps = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            steps += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        }

        // This is the root mean square of the steps between neighbours; a clip of n samples has n
        // - 1 of them.
        var typicalStep = Math.Sqrt(steps / (samples.Length - 1));
        Assert.True(Math.Abs(samples[^1] - samples[0]) < 4 * typicalStep, $"{name} jumps {samples[^1] - samples[0]} where a step is {typicalStep}");

        // And neither end fades: the head and the tail are about as loud.
        var ratio = Rms(samples, 0, fifty) / Rms(samples, samples.Length - fifty, fifty);
        // A ratio of 1 means equal loudness at both ends; a fade at the start pushes it down and
        // one at the end pushes it up.
        Assert.InRange(ratio, 0.6, 1.6);
    }

    [Theory]
    [InlineData("Whistle")]
    [InlineData("Fouls/1")]
    [InlineData("Fouls/2")]
    [InlineData("Fouls/3")]
    public void AWhistleSoundsAboveTwoKilohertz(string name)
    {
        var samples = Find(Bank, name).Samples;
        const int Frame = 1024;
        double high = 0, all = 0;
        // Frames do not overlap, and a rest shorter than 1024 samples is left out.
        for (var start = 0; start + Frame <= samples.Length; start += Frame)
        {
            // Bin 0, the constant part, is skipped, and the bins stop short of half the sample
            // rate.
            for (var bin = 1; bin < Frame / 2; bin++)
            {
                var power = Power(samples, start, Frame, bin * (double)AudioClip.DefaultSampleRate / Frame);
                all += power;
                // The integer division drops the fraction, which cannot change a comparison with
                // the whole number 2000.
                if (bin * AudioClip.DefaultSampleRate / Frame >= 2000)
                {
                    high += power;
                }
            }
        }

        Assert.True(high / all > 0.85, $"only {high / all:P0} of {name} lies above 2 kHz");
    }

    [Theory]
    [MemberData(nameof(FoulWhistles))]
    public void TheOffsideWhistleClimbsWhereAFoulWhistleHoldsItsPitch(string foul)
    {
        // Both windows fall inside each clip's first blast.
        static double Climb(float[] samples) => Pitch(samples, 0.13) / Pitch(samples, 0.03);

        // Compares the pitch at 0.13 s with that at 0.03 s: a rise from 2500 to 2800 Hz would give
        // 1.12 and pass. Being a ratio, it does not depend on the pitch a whistle starts from.
        Assert.True(Climb(Bank.Offside.Samples) > 1.1, $"offside climbs by {Climb(Bank.Offside.Samples):F3}");
        Assert.InRange(Climb(Find(Bank, foul).Samples), 0.96, 1.04);
    }

    [Fact]
    public void TheInjuryCryEndsInAPauseSoThatItsLoopReadsAsGroans()
    {
        var samples = Bank.Injury.Samples;
        var pause = AudioClip.DefaultSampleRate / 4;

        var cry = Rms(samples, 0, samples.Length - pause);
        // The last quarter second must stay below a hundredth of the level of the rest.
        Assert.True(Rms(samples, samples.Length - pause, pause) < 0.01 * cry);
    }

    [Fact]
    public void TheSilentBankNamesTheSameClipsWithoutASample()
    {
        var silent = All(SoundBank.Silent()).ToList();

        // Names are compared without sorting, so the silent bank must keep the order within its
        // lists too.
        Assert.Equal(All(Bank).Select(clip => clip.Name), silent.Select(clip => clip.Name));
        Assert.All(silent, clip => Assert.Empty(clip.Samples));
    }

    [Fact]
    public void EveryThreadGetsTheSameSharedClips()
    {
        var seen = new IReadOnlyList<AudioClip>[8];
        // Several threads may ask for the shared bank at once; each must get the very same list
        // object, not an equal copy.
        Parallel.For(0, seen.Length, i => seen[i] = SoundBank.Synthesized.Stadiums);

        Assert.All(seen, clips => Assert.Same(seen[0], clips));
    }

    /// <summary>
    /// Adds numbered rows that share their limits: "Passes" with count 3 becomes Passes/1, Passes/2
    /// and Passes/3.
    /// </summary>
    private static void Add(TheoryData<string, float, float, float, float> data, string list, int count, float shortest, float longest, float quietest, float loudest)
    {
        for (var n = 1; n <= count; n++)
        {
            data.Add($"{list}/{n}", shortest, longest, quietest, loudest);
        }
    }

    /// <summary>
    /// A clip added to the bank must be listed here too, or the tests do not see it.
    /// </summary>
    private static IEnumerable<AudioClip> All(SoundBank bank) =>
    [
        bank.ButtonClick, bank.SwitchButtonClick, bank.ItemSelection, bank.Whistle, bank.GameSave, bank.Offside, bank.Injury,
        .. bank.Passes, .. bank.Shoots, .. bank.Misses, .. bank.Fouls, .. bank.StreetGoals, .. bank.ArenaGoals, .. bank.Streets, .. bank.Stadiums,
    ];

    /// <summary>
    /// Fails when no clip has the name and also when several do.
    /// </summary>
    private static AudioClip Find(SoundBank bank, string name) => Assert.Single(All(bank), clip => clip.Name == name);

    /// <summary>
    /// The range must lie inside the array and count must be above zero, as the sum is divided by
    /// it.
    /// </summary>
    private static double Rms(float[] samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        return Math.Sqrt(sum / count);
    }

    // Goertzel's algorithm: the power of one frequency in a Hann-windowed stretch of samples.
    private static double Power(float[] samples, int start, int count, double hz)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * hz / AudioClip.DefaultSampleRate);
        double previous = 0, beforePrevious = 0;
        for (var i = 0; i < count; i++)
        {
            // The window fades the stretch in from zero and out again, so its cut ends do not
            // spread power over other frequencies.
            var window = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / count));
            var current = (samples[start + i] * window) + (coefficient * previous) - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }

        // The power is not scaled by the length, so values compare only between stretches of the
        // same count.
        return (previous * previous) + (beforePrevious * beforePrevious) - (coefficient * previous * beforePrevious);
    }

    // The strongest frequency between 1.5 and 4.5 kHz in the 40 ms from the given second.
    private static double Pitch(float[] samples, double from)
    {
        // The clip must reach at least 40 ms past the given second, or reading the samples runs
        // off the array.
        var start = (int)(from * AudioClip.DefaultSampleRate);
        var count = AudioClip.DefaultSampleRate / 25;
        var best = 0.0;
        var strongest = 0.0;
        // Tries 301 frequencies, so the result is exact to the 10 Hz step only.
        for (var hz = 1500.0; hz <= 4500; hz += 10)
        {
            var power = Power(samples, start, count, hz);
            // On a tie the lower frequency stays, and pure silence returns 0.
            if (power > strongest)
            {
                strongest = power;
                best = hz;
            }
        }

        return best;
    }
}
