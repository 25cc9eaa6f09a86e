using static Core.Audio.ClipSynth;

namespace Core.Audio;

/// <summary>
/// A hurt player's "aah... ow": a voice whose pitch breaks upward and then sinks as the cry runs out of breath.
/// The clip ends in a pause, so the injury alarm, which loops it, sounds like groan after groan.
/// </summary>
internal static class InjurySound
{
    private const double CryLength = 0.9;
    private const double Pause = 0.4;

    public static float[] Injury()
    {
        var samples = Buffer(CryLength + Pause);
        var noise = new Noise(110);
        new Voice(noise).Sing(
            samples,
            0,
            CryLength,
            t => Glide(t, 235, 262, 0.1) * Glide(t - 0.1, 1, 0.66, 0.75) * Waver(t),
            t => Vowel.Ah.Toward(Vowel.Oh, Envelope.Smooth((t - 0.35) / 0.35)).Toward(Vowel.Oo, Envelope.Smooth((t - 0.65) / 0.2)),
            t => Envelope.Adsr(t, CryLength - 0.25, 0.05, 0.35, 0.7, 0.25) * Vibrato(t, 6.3, 0.08),
            0.25f);
        return Finish(samples, 0.7f);
    }

    // A voice in pain does not hold its pitch: a slow vibrato once the cry is under way, and an uneven tremble on top.
    private static double Waver(double t) =>
        Vibrato(t, 5.5, 0.018 * Envelope.Smooth((t - 0.12) / 0.2)) * Vibrato(t, 3.1, 0.006) * Vibrato(t, 8.7, 0.004, 0.3);
}
