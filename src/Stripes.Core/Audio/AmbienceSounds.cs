using static Core.Audio.ClipSynth;

namespace Core.Audio;

/// <summary>The loops under a match: an arena full of people, or the open air of a street rink.</summary>
internal static class AmbienceSounds
{
    public const int StadiumVariations = 2;
    public const int StreetVariations = 2;

    private const double LoopLength = 6;
    private const double Overlap = 0.5;

    /// <summary>The first arena murmurs; the second is livelier, with the stands clapping out a chant.</summary>
    public static float[] Stadium(int variation)
    {
        var samples = Buffer(LoopLength + Overlap);
        var noise = new Noise(90 + variation);
        new Crowd(noise, variation == 1 ? 1 : 1.08, variation == 1 ? 0.55 : 0.75).Render(samples, t => Swell(t, 0.3, 1 + variation));

        if (variation == 2)
        {
            // The chant repeats every 1.5 s, four times a loop, so the fold lands on the same beat it left.
            var claps = Enumerable.Range(0, 3).Select(_ => StandClap(noise)).ToArray();
            var beat = 0;
            for (var bar = 0.0; bar < samples.Length / (double)SampleRate; bar += LoopLength / 4)
            {
                foreach (var offset in (double[])[0, 0.25, 0.75, 0.95, 1.15])
                {
                    Mix(samples, claps[beat++ % claps.Length], bar + offset);
                }
            }
        }

        return FinishLoop(samples, 0.35f, Overlap);
    }

    /// <summary>Outdoors: wind, a skater's blades scraping past now and then, and a stick tapping the ice somewhere.</summary>
    public static float[] Street(int variation)
    {
        var samples = Buffer(LoopLength + Overlap);
        var noise = new Noise(100 + variation);
        // A wide band rather than a low-pass: pink noise holds much of its power below hearing, and left in,
        // that would only make the wind lurch.
        var wind = Biquad.BandPass(180, 0.45);
        var gust = Biquad.BandPass(900, 0.8);
        var air = Biquad.HighPass(3500);
        var gusting = Control(samples.Length, noise.Drift(0.7, 0.3, 1).At);
        var swell = Control(samples.Length, t => Swell(t, 0.35, variation));
        for (var i = 0; i < samples.Length; i++)
        {
            var pink = noise.Pink();
            var blowing = gusting[i];
            samples[i] = (1.5f * wind.Process(pink) * swell[i]) + (0.5f * gust.Process(pink) * blowing * blowing) + (0.2f * air.Process(pink));
        }

        // Keep the events clear of the fold so none is cut in half.
        var scrapes = 3 + variation;
        for (var n = 0; n < scrapes; n++)
        {
            Scrape(samples, Overlap + ((LoopLength - Overlap - 0.8) * (n + noise.Range(0.1, 0.9)) / scrapes), noise);
        }

        for (var n = 0; n < 3; n++)
        {
            var at = Overlap + ((LoopLength - Overlap - 0.4) * (n + noise.Range(0.2, 0.8)) / 3);
            for (var tap = 0; tap < 1 + n; tap++)
            {
                PuckSounds.Tock(samples, at + (tap * 0.22), noise.Range(1100, 1600), noise, 0.2f);
            }
        }

        return FinishLoop(samples, 0.25f, Overlap);
    }

    // A slow rise and fall made of whole cycles per loop, so the swell is the same at both ends of it.
    private static double Swell(double t, double depth, int shape)
    {
        var x = 2 * Math.PI * t / LoopLength;
        var wave = (0.6 * Math.Sin(x + shape)) + (0.4 * Math.Sin((2 * x) + (2.3 * shape)));
        return 1 + (depth * wave);
    }

    // Hundreds of hands a little out of step: a clap smeared over a few tens of milliseconds.
    private static float[] StandClap(Noise noise)
    {
        var clap = Buffer(0.09);
        for (var hands = 0; hands < 8; hands++)
        {
            var start = SampleCount(noise.Range(0, 0.035));
            var sound = Biquad.BandPass(noise.Range(900, 1700), 1.2);
            for (var i = start; i < clap.Length; i++)
            {
                clap[i] += (float)(0.12 * sound.Process(noise.White()) * Envelope.Hit(TimeOf(i - start), 0.001, 0.01));
            }
        }

        return clap;
    }

    // A skater gliding by: blades on ice, in strides, swelling in and out.
    private static void Scrape(float[] samples, double at, Noise noise)
    {
        var start = SampleCount(at);
        var length = noise.Range(0.35, 0.6);
        var end = Math.Min(samples.Length, start + SampleCount(length));
        var blade = Biquad.BandPass(noise.Range(3000, 5000), 1.5);
        var stride = default(Oscillator);
        var strideRate = noise.Range(8, 14);
        for (var i = start; i < end; i++)
        {
            var x = TimeOf(i - start) / length;
            var rise = 4 * x * (1 - x);
            var shape = rise * rise;
            var grain = 0.7 + (0.3 * stride.Next(Waveform.Sine, strideRate));
            samples[i] += (float)(0.45 * blade.Process(noise.White()) * shape * grain);
        }
    }
}
