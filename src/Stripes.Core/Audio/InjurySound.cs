using static Stripes.Core.Audio.ClipSynth;

namespace Stripes.Core.Audio;

/// <summary>
/// A hurt player's "aah... ow": a voice whose pitch breaks upward and then sinks as the cry runs out of breath.
/// The clip holds several cries, each pitched, shaped and spaced a little differently, and ends in a pause,
/// so the injury alarm, which loops it, sounds like a man groaning rather than one sound repeated.
/// </summary>
internal static class InjurySound
{
    private const int Cries = 4;
    private const double Pause = 0.4;

    public static float[] Injury()
    {
        var noise = new Noise(110);
        var cries = new (double At, double Length, double Pitch, double Strength)[Cries];
        var at = 0.0;
        for (var n = 0; n < Cries; n++)
        {
            var length = noise.Range(0.55, 0.85);
            cries[n] = (at, length, noise.Range(215, 265), noise.Range(0.6, 1));
            at += length + noise.Range(0.25, 0.9);
        }

        var samples = Buffer(cries[^1].At + cries[^1].Length + Pause);
        foreach (var (start, length, pitch, strength) in cries)
        {
            Cry(samples, start, length, pitch, strength, noise);
        }

        return Finish(samples);
    }

    private static void Cry(float[] samples, double at, double length, double pitch, double strength, Noise noise)
    {
        var rise = noise.Range(1.05, 1.15);
        var sink = noise.Range(0.6, 0.75);
        var closing = noise.Range(0.3, 0.45) * length;
        new Voice(noise).Sing(
            samples,
            at,
            length,
            t => Glide(t, pitch, pitch * rise, 0.1) * Glide(t - 0.1, 1, sink, length - 0.15) * Waver(t),
            t => Vowel.Ah.Toward(Vowel.Oh, Envelope.Smooth((t - closing) / 0.35)).Toward(Vowel.Oo, Envelope.Smooth((t - (0.7 * length)) / 0.2)),
            t => strength * Envelope.Adsr(t, length - 0.25, 0.05, 0.35, 0.7, 0.25) * Vibrato(t, 6.3, 0.08),
            0.25f);
    }

    // A voice in pain does not hold its pitch: a slow vibrato once the cry is under way, and an uneven tremble on top.
    private static double Waver(double t) =>
        Vibrato(t, 5.5, 0.018 * Envelope.Smooth((t - 0.12) / 0.2)) * Vibrato(t, 3.1, 0.006) * Vibrato(t, 8.7, 0.004, 0.3);
}
