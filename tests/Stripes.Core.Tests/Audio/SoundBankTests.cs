/*
 * Checks the sound bank by measuring its samples: length, loudness, decay, pitch, rhythm and
 * looping. A test looks a clip up by name through Find, or takes it from the bank directly, and
 * reduces it to numbers with Rms for loudness, Power for the strength of one frequency and Pitch
 * for the strongest one. The limits are mostly ratios within a clip, so they hold whatever its
 * overall level is. The table in AllClips feeds the length and loudness test, the decay test
 * through Tails, and the check that the bank holds no other clips. The tests share one bank and
 * only read from it.
 */
using Stripes.Core.Audio;
using Stripes.Engine.Audio;

namespace Stripes.Core.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// The tests share this bank, so one that wrote into a clip's samples would change what the
    /// others measure.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Synthesized;

    /// <summary>Each clip's name, its shortest and longest length in seconds, and its kind, which sets how loud it is.</summary>
    public static TheoryData<string, float, float, SoundKind> AllClips
    {
        // The table is built afresh on each read. Tails and the bank's completeness check pick
        // cells by position, name at 0 and kind at 3, so a changed column order must be carried
        // over there.
        get
        {
            var data = new TheoryData<string, float, float, SoundKind>
            {
                { "ButtonClick", 0.03f, 0.05f, SoundKind.Interface },
                { "SwitchButtonClick", 0.06f, 0.08f, SoundKind.Interface },
                { "ItemSelection", 0.3f, 0.5f, SoundKind.Interface },
                { "GameSave", 0.6f, 1f, SoundKind.Interface },
                { "Whistle", 0.6f, 0.8f, SoundKind.Whistle },
                { "Offside", 0.6f, 1.2f, SoundKind.Whistle },
                { "Injury", 3f, 7f, SoundKind.Play },
            };
            Add(data, "Passes", 3, 0.1f, 0.2f, SoundKind.Play);
            Add(data, "Shoots", 3, 0.3f, 0.5f, SoundKind.Play);
            Add(data, "Misses", 2, 0.4f, 0.6f, SoundKind.Play);
            // This clip is far longer than the other two misses, so it has its own row instead of
            // a count of 3 above.
            data.Add("Misses/3", 1.2f, 2f, SoundKind.Play);
            Add(data, "Fouls", 3, 0.5f, 1.2f, SoundKind.Whistle);
            Add(data, "StreetGoals", 2, 1.8f, 2.5f, SoundKind.Play);
            Add(data, "ArenaGoals", 2, 3.5f, 4.5f, SoundKind.Play);
            Add(data, "Streets", 2, 30f, 31f, SoundKind.Ambience);
            Add(data, "Stadiums", 2, 30f, 31f, SoundKind.Ambience);
            return data;
        }
    }

    /// <summary>Every clip that rings, roars or cries out once; the whistles and clicks stop as sharply as they start.</summary>
    public static TheoryData<string> Tails =>
        [.. AllClips.Where(row => (SoundKind)row[3] == SoundKind.Play).Select(row => (string)row[0]), "ItemSelection", "GameSave"];

    /// <summary>
    /// These names must match what the bank calls its clips, because Find fails on an unknown one.
    /// </summary>
    public static TheoryData<string> Loops => ["Streets/1", "Streets/2", "Stadiums/1", "Stadiums/2"];

    public static TheoryData<string> FoulWhistles => ["Fouls/1", "Fouls/2", "Fouls/3"];

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryClipHasItsLengthAndItsKindsLoudnessWithoutTouchingFullScaleOrAnOffset(string name, float shortest, float longest, SoundKind kind)
    {
        var clip = Find(Bank, name);
        var samples = clip.Samples;

        Assert.Equal(kind, Bank.KindOf(clip));
        // Ambience clips run at half the default rate, so code that turns seconds into samples for
        // them has to use the clip's own rate.
        Assert.Equal(kind == SoundKind.Ambience ? AudioClip.DefaultSampleRate / 2 : AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Duration, shortest, longest);
        Assert.All(samples, s => Assert.True(float.IsFinite(s), $"{name} has a sample of {s}"));
        Assert.InRange(samples.Max(Math.Abs), 0.05f, LoudnessTarget.Ceiling);
        var target = LoudnessTarget.Of(kind);
        // Loudness is compared with the target of the clip's kind, within the tolerance on both
        // sides, so a clip that is too quiet fails as well.
        Assert.InRange(Loudness.MomentaryMax(samples, clip.SampleRate), target - LoudnessTarget.Tolerance, target + LoudnessTarget.Tolerance);
        // The mean of the samples must lie near zero, as a constant offset would use up headroom
        // without being heard.
        Assert.InRange(samples.Average(s => (double)s), -0.005, 0.005);
    }

    [Fact]
    public void TheBusiestMomentOfAMatchStaysClearOfTheClamp()
    {
        var mix = BusyMoment.Render(Bank, new Mixer());

        // The limit of 0.95 leaves a margin under full scale, and the loudness check below keeps a
        // nearly silent mix from passing.
        Assert.True(mix.Max(Math.Abs) < 0.95f, $"the busy mix reaches {mix.Max(Math.Abs)}");
        Assert.True(Loudness.MomentaryMax(mix, AudioClip.DefaultSampleRate) > LoudnessTarget.Play, "the busy mix is quieter than one play sound");
    }

    [Theory]
    [MemberData(nameof(Tails))]
    public void AOneShotDiesAwayToSilenceRatherThanStopping(string name)
    {
        var samples = Find(Bank, name).Samples;
        // The window is 50 ms, or a fifth of the clip when that is shorter: a clip of 0.1 s gets
        // 20 ms. This leaves several windows to compare even in the shortest clips.
        var window = Math.Min(AudioClip.DefaultSampleRate / 20, samples.Length / 5);

        // The last stretch before the final few-millisecond fade is already some 40 dB under the loudest one.
        var loudest = Enumerable.Range(0, (samples.Length / window) - 1).Max(n => Rms(samples, n * window, window));
        // The window starts one and a half windows before the end and stops half a window before
        // it, so with 50 ms the last 25 ms, closing fade included, are left out.
        var tail = Rms(samples, samples.Length - window - (window / 2), window);
        // A ratio of 0.01 is -40 dB, since 20 * log10(0.01) = -40.
        Assert.True(tail < 0.01 * loudest, $"{name} still sounds at {20 * Math.Log10(tail / loudest):F0} dB when it ends");
    }

    [Theory]
    [InlineData("Misses/3", 0.7)]
    [InlineData("ArenaGoals/1", 3.3)]
    [InlineData("ArenaGoals/2", 3.3)]
    [InlineData("GameSave", 0.35)]
    public void ARingOrARoarSoundsOnForAWhile(string name, double stillSounding)
    {
        var samples = Find(Bank, name).Samples;
        var window = AudioClip.DefaultSampleRate / 20;
        var loudest = Enumerable.Range(0, (samples.Length / window) - 1).Max(n => Rms(samples, n * window, window));

        // The window must fit inside the clip: 3.3 s plus 50 ms still lies within the 3.5 s that
        // AllClips demands of an arena goal. The limit is the -40 dB of the decay test, here to be
        // exceeded.
        Assert.True(Rms(samples, (int)(stillSounding * AudioClip.DefaultSampleRate), window) > 0.01 * loudest, $"{name} has died away by {stillSounding} s");
    }

    [Theory]
    [InlineData("Passes/1")]
    [InlineData("Passes/2")]
    [InlineData("Passes/3")]
    [InlineData("Misses/1")]
    [InlineData("Misses/2")]
    public void AnImpactStartsWithASharpCrackAndHasItsBodyWhereASmallSpeakerPlaysIt(string name)
    {
        var samples = Find(Bank, name).Samples;
        var peak = samples.Max(Math.Abs);
        // The peak itself meets the condition, so an index is always found. It counts samples from
        // the start of the clip and must stay under one millisecond.
        var rise = Array.FindIndex(samples, s => Math.Abs(s) >= peak / 2);
        Assert.True(rise < AudioClip.DefaultSampleRate / 1000, $"{name} takes {rise} samples to reach half its peak");

        const int Frame = 1024;
        double body = 0, all = 0;
        // The bins run from 1 to 511, which leaves out the constant part at 0 and the half sample
        // rate at 512. Each stands for a frequency of bin * rate / 1024.
        for (var bin = 1; bin < Frame / 2; bin++)
        {
            var hz = bin * (double)AudioClip.DefaultSampleRate / Frame;
            var power = Power(samples, 0, Frame, hz);
            all += power;
            // Power outside the band still counts in the total, so the final ratio is the band's
            // share.
            body += hz is >= 300 and <= 3000 ? power : 0;
        }

        Assert.True(body / all > 0.6, $"only {body / all:P0} of {name} lies between 300 Hz and 3 kHz");
    }

    [Theory]
    [InlineData("Misses/1")]
    [InlineData("Misses/2")]
    public void TheBoardsRattleAtNoRegularBeat(string name)
    {
        // The loudness in 1 ms steps after the hit, less its slow fall, and how alike that is to itself shifted
        // by 8 to 50 ms: a buzz repeats at its period, a rattle of random knocks does not.
        var samples = Find(Bank, name).Samples;
        var step = AudioClip.DefaultSampleRate / 1000;
        // The 270 steps cover 30 to 299 ms, which skips the hit itself.
        var envelope = Enumerable.Range(30, 270).Select(ms => Rms(samples, ms * step, step)).ToArray();
        // Subtracting the mean of the 15 steps around each one removes the slow fall. Seven steps
        // at either end lack full surroundings and drop out, so 256 of the 270 remain.
        var centred = Enumerable.Range(7, envelope.Length - 14).Select(i => envelope[i] - envelope.Skip(i - 7).Take(15).Average()).ToArray();
        // This is the likeness at a shift of zero, so dividing by it makes a perfect repeat come
        // out near 1.
        var energy = centred.Sum(e => e * e);
        // The shifts run from 8 to 50 steps. Each pairs a value with the one that many
        // milliseconds later, so a shift of 50 leaves 206 pairs.
        var strongest = Enumerable.Range(8, 43).Max(lag => centred.Take(centred.Length - lag).Select((e, i) => e * centred[i + lag]).Sum() / energy);

        Assert.True(strongest < 0.5, $"{name} repeats itself with a likeness of {strongest:F2}");
    }

    [Fact]
    public void TheLivelyBedsChantStandsOutOfTheMurmur()
    {
        var clip = Find(Bank, "Stadiums/2");
        var samples = clip.Samples;
        // The clip is an ambience bed, so its own rate places the beats; the default rate would
        // put them at twice the time.
        var rate = clip.SampleRate;
        // Measures 40 ms starting 5 ms after the given second.
        double OnBeat(double at) => Rms(samples, (int)((at + 0.005) * rate), rate / 25);

        // Every bar's first clap against the quiet stretch of the same bar, where no clap falls.
        var claps = Enumerable.Range(1, 18).Average(bar => OnBeat(bar * 1.5));
        // Bars last 1.5 s, so the 18 of them start between 1.5 s and 27 s, well inside a bed of at
        // least 30 s. The quiet stretch is taken 0.45 s into each bar.
        var between = Enumerable.Range(1, 18).Average(bar => OnBeat((bar * 1.5) + 0.45));
        Assert.True(claps > 1.6 * between, $"the chant's claps are only {claps / between:F2} times the murmur");
    }

    [Fact]
    public void TheInjuredPlayerCriesSeveralTimesAtUnevenGaps()
    {
        var samples = Bank.Injury.Samples;
        var window = AudioClip.DefaultSampleRate / 50;
        var levels = Enumerable.Range(0, samples.Length / window).Select(n => Rms(samples, n * window, window)).ToArray();
        var threshold = 0.05 * levels.Max();
        // A cry starts where the level rises past 5% of the loudest window. Window 0 has no
        // predecessor to compare with, so it is put in front as a start of its own.
        var starts = Enumerable.Range(1, levels.Length - 1).Where(n => levels[n] > threshold && levels[n - 1] <= threshold).Prepend(0).ToArray();
        // Differences between neighbouring starts, turned from 20 ms windows into seconds; n
        // starts give n - 1 gaps.
        var gaps = starts.Zip(starts.Skip(1), (a, b) => (b - a) * window / (double)AudioClip.DefaultSampleRate).ToArray();

        // Three starts or more also guarantee at least two gaps, without which the comparison
        // below would have nothing to work on.
        Assert.InRange(starts.Length, 3, 6);
        Assert.True(gaps.Max() - gaps.Min() > 0.1, $"the cries come every {string.Join(", ", gaps.Select(g => g.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)))} s");
    }

    [Fact]
    public void TheBankHoldsExactlyTheClipsOfTheTable()
    {
        // Both lists are sorted, so the order in the bank doesn't matter, while a missing, extra
        // or doubled name does.
        var expected = AllClips.Select(row => (string)row[0]).Order();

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
            // Had the second bank handed out the shared clips, the comparison below would only set
            // a clip against itself.
            Assert.NotSame(shared[i], again[i]);
            // The samples must be equal without tolerance, so any unseeded randomness in the
            // synthesis fails here.
            Assert.True(shared[i].Samples.AsSpan().SequenceEqual(again[i].Samples), $"{shared[i].Name} came out differently");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void AmbienceLoopsWithoutASeam(string name)
    {
        var samples = Find(Bank, name).Samples;
        // At the halved rate of the beds this many samples span 100 ms.
        var fifty = AudioClip.DefaultSampleRate / 20;

        // The step from the last sample back to the first must look like any other step inside the clip.
        var steps = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            steps += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        }

        // The root mean square of the steps inside the clip, of which there is one fewer than
        // samples.
        var typicalStep = Math.Sqrt(steps / (samples.Length - 1));
        Assert.True(Math.Abs(samples[^1] - samples[0]) < 4 * typicalStep, $"{name} jumps {samples[^1] - samples[0]} where a step is {typicalStep}");

        // And neither end fades: the head and the tail are about as loud.
        var ratio = Rms(samples, 0, fifty) / Rms(samples, samples.Length - fifty, fifty);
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
        // Only whole frames are measured; a remainder shorter than 1024 samples is dropped.
        for (var start = 0; start + Frame <= samples.Length; start += Frame)
        {
            for (var bin = 1; bin < Frame / 2; bin++)
            {
                var power = Power(samples, start, Frame, bin * (double)AudioClip.DefaultSampleRate / Frame);
                all += power;
                // The integer division rounds down, which cannot move a frequency across the limit
                // because 2000 is itself a whole number.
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

        // The pitch at 0.13 s is divided by that at 0.03 s, so a climb from 3000 Hz has to pass
        // 3300 Hz.
        Assert.True(Climb(Bank.Offside.Samples) > 1.1, $"offside climbs by {Climb(Bank.Offside.Samples):F3}");
        // A steady whistle may drift by 4% either way, far more than the 10 Hz steps in which
        // Pitch searches.
        Assert.InRange(Climb(Find(Bank, foul).Samples), 0.96, 1.04);
    }

    [Fact]
    public void TheInjuryCryEndsInAPauseSoThatItsLoopReadsAsGroans()
    {
        var samples = Bank.Injury.Samples;
        var pause = AudioClip.DefaultSampleRate / 4;

        // The reference is the mean level of everything before the last quarter second, gaps
        // between the cries included.
        var cry = Rms(samples, 0, samples.Length - pause);
        Assert.True(Rms(samples, samples.Length - pause, pause) < 0.01 * cry);
    }

    [Fact]
    public void TheSilentBankNamesTheSameClipsWithoutASample()
    {
        var silent = All(SoundBank.Silent()).ToList();

        // Neither list is sorted, so the silent bank must also keep the order of the clips.
        Assert.Equal(All(Bank).Select(clip => clip.Name), silent.Select(clip => clip.Name));
        Assert.All(silent, clip => Assert.Empty(clip.Samples));
    }

    [Fact]
    public void EveryThreadGetsTheSameSharedClips()
    {
        var seen = new IReadOnlyList<AudioClip>[8];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, seen.Length, i => seen[i] = SoundBank.Synthesized.Stadiums);

        Assert.All(seen, clips => Assert.Same(seen[0], clips));
    }

    private static void Add(TheoryData<string, float, float, SoundKind> data, string list, int count, float shortest, float longest, SoundKind kind)
    {
        // Numbers start at 1, so a count of 3 for "Passes" gives "Passes/1" to "Passes/3".
        for (var n = 1; n <= count; n++)
        {
            data.Add($"{list}/{n}", shortest, longest, kind);
        }
    }

    private static IEnumerable<AudioClip> All(SoundBank bank) => bank.All;

    /// <summary>
    /// Fails the test both when no clip has the name and when two share it.
    /// </summary>
    private static AudioClip Find(SoundBank bank, string name) => Assert.Single(All(bank), clip => clip.Name == name);

    /// <summary>
    /// Root mean square of a stretch that must lie inside the array. A count of zero gives NaN, not
    /// 0.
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
        // The frequency is taken relative to the default rate, so this suits clips of that rate
        // only. In an ambience bed a tone of 1000 Hz would show up at 2000.
        var coefficient = 2 * Math.Cos(2 * Math.PI * hz / AudioClip.DefaultSampleRate);
        double previous = 0, beforePrevious = 0;
        for (var i = 0; i < count; i++)
        {
            // The weight climbs from 0 at the first sample to 1 in the middle and falls again,
            // which keeps the cut edges from smearing power over other frequencies.
            var window = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / count));
            var current = (samples[start + i] * window) + (coefficient * previous) - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }

        // The result isn't divided by the length, so it is only good for comparing stretches of
        // the same count.
        return (previous * previous) + (beforePrevious * beforePrevious) - (coefficient * previous * beforePrevious);
    }

    // The strongest frequency between 1.5 and 4.5 kHz in the 40 ms from the given second.
    private static double Pitch(float[] samples, double from)
    {
        var start = (int)(from * AudioClip.DefaultSampleRate);
        var count = AudioClip.DefaultSampleRate / 25;
        var best = 0.0;
        var strongest = 0.0;
        for (var hz = 1500.0; hz <= 4500; hz += 10)
        {
            var power = Power(samples, start, count, hz);
            // On a tie the lower frequency stays, and pure silence leaves the result at 0.
            if (power > strongest)
            {
                strongest = power;
                best = hz;
            }
        }

        return best;
    }
}
