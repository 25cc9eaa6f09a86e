using static Stripes.Core.Audio.ClipSynth;

namespace Stripes.Core.Audio;

/// <summary>
/// The loops under a match: an arena full of people, or the open air of a street rink. Each runs half a minute
/// with its own moments scattered over it at random, so a period of play does not hear the same few seconds
/// come round again.
/// </summary>
internal static class AmbienceSounds
{
    public const int StadiumVariations = 2;
    public const int StreetVariations = 2;

    /// <summary>The beds are kept at half the usual rate; they hold nothing above 10 kHz worth twice the memory.</summary>
    public const int SampleRate = ClipSynth.SampleRate / 2;

    private const double LoopLength = 30;
    private const double Overlap = 0.5;

    // The chant claps out one bar every 1.5 s: twenty to a loop, so the fold lands on the beat it left.
    private const double ChantBar = LoopLength / 20;

    /// <summary>The first arena murmurs; the second is livelier, with the stands clapping out a chant.</summary>
    public static float[] Stadium(int variation)
    {
        var samples = Buffer(LoopLength + Overlap);
        var noise = new Noise(90 + variation);
        var swell = noise.Drift(0.12, 0.7, 1.3);
        new Crowd(noise, variation == 1 ? 1 : 1.08, variation == 1 ? 0.55 : 0.75).Render(samples, swell.At);

        for (var n = 0; n < 4 + variation; n++)
        {
            Cheer(samples, Moment(noise, 2.5), noise);
        }

        for (var n = 0; n < 3; n++)
        {
            Applause(samples, Moment(noise, 3.5), noise);
        }

        for (var n = 0; n < 3 + variation; n++)
        {
            FanWhistle(samples, Moment(noise, 1), noise);
        }

        if (variation == 2)
        {
            Chant(samples, noise);
        }

        return HalveLoopRate(FinishLoop(samples, Overlap));
    }

    /// <summary>Outdoors: wind, skaters' blades scraping past, sticks tapping the ice, and a shout now and then.</summary>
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
        var swell = Control(samples.Length, noise.Drift(0.15, 0.65, 1.35).At);
        for (var i = 0; i < samples.Length; i++)
        {
            var pink = noise.Pink();
            var blowing = gusting[i];
            samples[i] = (1.5f * wind.Process(pink) * swell[i]) + (0.5f * gust.Process(pink) * blowing * blowing) + (0.2f * air.Process(pink));
        }

        for (var n = 0; n < 14 + variation; n++)
        {
            Scrape(samples, Moment(noise, 0.8), noise);
        }

        for (var n = 0; n < 10; n++)
        {
            var at = Moment(noise, 1);
            var taps = (int)noise.Range(1, 4);
            for (var tap = 0; tap < taps; tap++)
            {
                PuckSounds.Tock(samples, at + (tap * noise.Range(0.18, 0.3)), noise.Range(1100, 1600), noise, 0.2f);
            }
        }

        for (var n = 0; n < 4; n++)
        {
            Call(samples, Moment(noise, 0.8), noise);
        }

        return HalveLoopRate(FinishLoop(samples, Overlap));
    }

    // A random moment for an event of the given length, clear of the fold so that none is cut in half.
    private static double Moment(Noise noise, double length) => noise.Range(Overlap, LoopLength - length);

    // A section of the stands jumping up at a near miss: a brighter, livelier crowd swelling and settling.
    private static void Cheer(float[] samples, double at, Noise noise)
    {
        var length = noise.Range(0.8, 1.6);
        var cheer = Buffer(length + 0.8);
        var gain = noise.Range(0.3, 0.55);
        new Crowd(noise, noise.Range(1.2, 1.4), 0.5).Render(cheer, t => gain * Envelope.Adsr(t, length, 0.2, 0.4, 0.7, 0.6));
        Mix(samples, cheer, at);
    }

    // A burst of applause: hundreds of hands out of step, thickening and thinning out.
    private static void Applause(float[] samples, double at, Noise noise)
    {
        var length = noise.Range(1.5, 3);
        var claps = (int)(length * 60);
        for (var n = 0; n < claps; n++)
        {
            var x = noise.Range(0, 1);
            var when = at + (x * length);
            Hands(samples, when, noise.Range(900, 2200), (float)(noise.Range(0.4, 1) * 0.12 * Math.Sin(Math.PI * x)), noise);
        }
    }

    // Someone in the stands whistling through his fingers: a shrill note that rises, holds and falls.
    private static void FanWhistle(float[] samples, double at, Noise noise)
    {
        var length = noise.Range(0.3, 0.8);
        var pitch = noise.Range(2200, 3200);
        var rise = noise.Range(1.05, 1.25);
        var start = SampleCount(at);
        var count = Math.Min(samples.Length - start, SampleCount(length));
        var pitches = Control(count, t => pitch * Glide(t, 1 / rise, 1, 0.08) * Glide(t - (length * 0.6), 1, 0.9, length * 0.4));
        var tone = default(Oscillator);
        var breath = Biquad.BandPass(pitch, 4);
        var gain = noise.Range(0.04, 0.08);
        for (var i = 0; i < count; i++)
        {
            var level = gain * Envelope.Adsr(TimeOf(i), length - 0.08, 0.03, 0.1, 0.8, 0.08);
            samples[start + i] += (float)(level * (tone.Next(Waveform.Sine, pitches[i]) + (0.3 * breath.Process(noise.White()))));
        }
    }

    // The whole stand clapping together, "clap, clap, clap-clap-clap", loud enough to stand out of the murmur.
    private static void Chant(float[] samples, Noise noise)
    {
        var claps = Enumerable.Range(0, 4).Select(_ => StandClap(noise)).ToArray();
        var beat = 0;
        for (var bar = 0.0; bar < samples.Length / (double)ClipSynth.SampleRate; bar += ChantBar)
        {
            foreach (var offset in (double[])[0, 0.25, 0.75, 0.95, 1.15])
            {
                Mix(samples, claps[beat++ % claps.Length], bar + offset, (float)noise.Range(10, 12));
            }
        }
    }

    // Hundreds of hands a little out of step: a clap smeared over a few tens of milliseconds.
    private static float[] StandClap(Noise noise)
    {
        var clap = Buffer(0.09);
        for (var hands = 0; hands < 24; hands++)
        {
            Hands(clap, noise.Range(0, 0.035), noise.Range(900, 2000), 0.11f, noise);
        }

        return clap;
    }

    private static void Hands(float[] samples, double at, double pitch, float gain, Noise noise)
    {
        var start = SampleCount(at);
        var end = Math.Min(samples.Length, start + SampleCount(0.05));
        var sound = Biquad.BandPass(pitch, 1.2);
        for (var i = start; i < end; i++)
        {
            samples[i] += (float)(gain * sound.Process(noise.White()) * Envelope.Hit(TimeOf(i - start), 0.001, 0.01));
        }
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

    // A player calling for the puck across the rink: a short shout, far off and muffled.
    private static void Call(float[] samples, double at, Noise noise)
    {
        var length = noise.Range(0.25, 0.5);
        var call = Buffer(length + 0.1);
        var pitch = noise.Range(170, 260);
        var vowel = noise.Range(0, 1) < 0.5 ? Vowel.Eh : Vowel.Ah;
        new Voice(noise).Sing(call, 0, length + 0.1, t => pitch * Glide(t, 1.15, 0.9, length), _ => vowel, t => 0.12 * Envelope.Adsr(t, length, 0.03, 0.1, 0.8, 0.1), 0.4f);
        var far = Biquad.LowPass(1500);
        for (var i = 0; i < call.Length; i++)
        {
            call[i] = far.Process(call[i]);
        }

        Mix(samples, call, at);
    }
}
