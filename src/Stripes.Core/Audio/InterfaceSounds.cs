using static Stripes.Core.Audio.ClipSynth;

namespace Stripes.Core.Audio;

/// <summary>The menu's sounds: quiet and short, so that a hundred clicks never tire the ear.</summary>
internal static class InterfaceSounds
{
    public static float[] ButtonClick()
    {
        var samples = Buffer(0.04);
        Tick(samples, 0, 1500, new Noise(11));
        return Finish(samples, 0.002);
    }

    /// <summary>A toggle: a higher tick as the switch leaves one side, a lower one as it lands on the other.</summary>
    public static float[] SwitchButtonClick()
    {
        var samples = Buffer(0.07);
        var noise = new Noise(12);
        Tick(samples, 0, 1900, noise);
        Tick(samples, 0.032, 1250, noise, 0.8f);
        return Finish(samples, 0.002);
    }

    public static float[] ItemSelection()
    {
        // Long enough for the second note to ring out rather than stop.
        var samples = Buffer(0.4);
        Bell(samples, 0, 880, 0.035, 1f);
        Bell(samples, 0.045, 1318.5, 0.03, 0.9f);
        return Finish(samples);
    }

    /// <summary>C, E, G rising: the major chord reads as "done, and done well".</summary>
    public static float[] GameSave()
    {
        var samples = Buffer(0.8);
        Bell(samples, 0, 1046.5, 0.12, 0.9f);
        Bell(samples, 0.09, 1318.5, 0.12, 0.9f);
        Bell(samples, 0.18, 1568, 0.1, 1f);
        return Finish(samples, 0.01);
    }

    // A soft tick: a sine that dies in milliseconds over a breath of filtered noise; no sharp edge anywhere.
    private static void Tick(float[] samples, double at, double pitch, Noise noise, float gain = 1f)
    {
        var start = SampleCount(at);
        var body = default(Oscillator);
        var knock = default(Oscillator);
        var air = Biquad.BandPass(pitch * 2, 2);
        for (var i = start; i < samples.Length; i++)
        {
            var t = TimeOf(i - start);
            var tone = body.Next(Waveform.Sine, Glide(t, pitch * 1.15, pitch, 0.004)) * Envelope.Hit(t, 0.0006, 0.005);
            var low = 0.5 * knock.Next(Waveform.Sine, pitch / 3) * Envelope.Hit(t, 0.001, 0.007);
            var hiss = 0.25 * air.Process(noise.White()) * Envelope.Hit(t, 0.0003, 0.0025);
            samples[i] += (float)((tone + low + hiss) * gain);
        }
    }

    // A little chime: a sine with a quiet octave, which rings out faster than the fundamental, as a bell does.
    private static void Bell(float[] samples, double at, double pitch, double tau, float gain)
    {
        var start = SampleCount(at);
        var fundamental = default(Oscillator);
        var octave = default(Oscillator);
        for (var i = start; i < samples.Length; i++)
        {
            var t = TimeOf(i - start);
            var tone = fundamental.Next(Waveform.Sine, pitch) * Envelope.Hit(t, 0.003, tau)
                + (0.3 * octave.Next(Waveform.Sine, pitch * 2) * Envelope.Hit(t, 0.002, tau / 2));
            samples[i] += (float)(tone * gain);
        }
    }
}
