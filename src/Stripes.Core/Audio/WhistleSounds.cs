using static Stripes.Core.Audio.ClipSynth;

namespace Stripes.Core.Audio;

/// <summary>
/// The referee's pea whistle. The pea spinning in the chamber chops the air some thirty times a second,
/// which shakes both the loudness and the pitch of the tone: that warble is what makes it a referee's whistle.
/// </summary>
internal static class WhistleSounds
{
    public const int FoulVariations = 3;

    public static float[] Whistle()
    {
        var samples = Buffer(0.72);
        Blast(samples, 0, 0.62, 2900, 2900, new Noise(21));
        return Finish(samples);
    }

    /// <summary>One long blast, two short ones, or a short and a long: how a referee stops play.</summary>
    public static float[] Foul(int variation)
    {
        var noise = new Noise(30 + variation);
        float[] samples;
        switch (variation)
        {
            case 1:
                samples = Buffer(1.05);
                Blast(samples, 0, 0.95, 2850, 2850, noise);
                break;
            case 2:
                samples = Buffer(0.75);
                Blast(samples, 0, 0.22, 2950, 2950, noise);
                Blast(samples, 0.34, 0.32, 2950, 2950, noise);
                break;
            default:
                samples = Buffer(1.05);
                Blast(samples, 0, 0.16, 2800, 2800, noise);
                Blast(samples, 0.27, 0.7, 2800, 2800, noise);
                break;
        }

        return Finish(samples);
    }

    /// <summary>Two quick blasts that climb in pitch, then a low two-note signal: nothing like a foul's flat blasts.</summary>
    public static float[] Offside()
    {
        var samples = Buffer(0.95);
        var noise = new Noise(25);
        Blast(samples, 0, 0.2, 2300, 3100, noise);
        Blast(samples, 0.28, 0.2, 2300, 3100, noise);
        Signal(samples, 0.56, 587.3);
        Signal(samples, 0.7, 392);
        return Finish(samples);
    }

    private static void Blast(float[] samples, double at, double length, double fromPitch, double toPitch, Noise noise)
    {
        const double Attack = 0.018;
        const double Release = 0.05;
        var start = SampleCount(at);
        var count = Math.Min(samples.Length - start, SampleCount(length + Release));

        // Blowing in, the note is flat for a moment until the chamber fills; as the breath stops it sags.
        var pitches = Control(count, t => Glide(t, fromPitch, toPitch, length) * Glide(t, 0.93, 1, 0.04) * Glide(t - length, 1, 0.95, Release));
        var blowing = Control(count, t => Envelope.Adsr(t, length, Attack, 0.08, 0.85, Release));
        var tone = default(Oscillator);
        var overtone = default(Oscillator);
        var pea = default(Oscillator);
        var peaRates = Control(count, noise.Drift(6, 27, 36).At);
        var breath = Biquad.BandPass(Math.Sqrt(fromPitch * toPitch), 2.5);
        var hiss = Biquad.HighPass(4500);
        for (var i = 0; i < count; i++)
        {
            // The pea's position, 0 to 1, squared so it lingers at the open side the way a rattling ball does.
            var open = 0.5 + (0.5 * pea.Next(Waveform.Sine, peaRates[i]));
            open *= open;
            var pitch = pitches[i] * (1 + (0.035 * (open - 0.5)));
            var note = tone.Next(Waveform.Sine, pitch) + (0.12 * overtone.Next(Waveform.Sine, pitch * 2));
            var air = (0.22 * breath.Process(noise.White())) + (0.05 * hiss.Process(noise.White()));
            samples[start + i] += (float)(blowing[i] * ((note * (0.45 + (0.55 * open))) + (air * (0.6 + (0.4 * open)))));
        }
    }

    // The arena's offside signal: a soft low triangle note under the whistle's echo.
    private static void Signal(float[] samples, double at, double pitch)
    {
        var start = SampleCount(at);
        var tone = default(Oscillator);
        for (var i = start; i < samples.Length; i++)
        {
            var t = TimeOf(i - start);
            samples[i] += (float)(0.35 * tone.Next(Waveform.Triangle, pitch) * Envelope.Hit(t, 0.008, 0.09));
        }
    }
}
