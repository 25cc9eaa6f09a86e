using static Core.Audio.ClipSynth;

namespace Core.Audio;

/// <summary>A goal: in an arena the horn blares over a rising roar; on the street a few friends cheer and clap.</summary>
internal static class GoalSounds
{
    public const int ArenaVariations = 2;
    public const int StreetVariations = 2;

    private const double HornLength = 2.5;

    public static float[] Arena(int variation)
    {
        // A major triad and an open fifth: two horns that both sound like a goal but not like each other.
        double[] chord = variation == 1 ? [110, 138.6, 164.8] : [87.3, 130.8, 174.6];
        var samples = Buffer(2.9);
        Horn(samples, chord, new Noise(70 + variation));
        Roar(samples, new Noise(75 + variation));
        return Finish(samples, 0.85f, 0.02);
    }

    /// <summary>Friends at the street rink: a couple of shouts, a whoop, and claps in no particular time.</summary>
    public static float[] Street(int variation)
    {
        var samples = Buffer(2);
        var noise = new Noise(80 + variation);
        (double Pitch, double Delay)[] friends = [(190, 0), (235, 0.05), (160, 0.08), (290, 0.03)];
        foreach (var (pitch, delay) in friends)
        {
            var tuned = pitch * noise.Range(0.95, 1.05);
            if (variation == 1)
            {
                Shout(samples, 0.05 + delay, 0.3, tuned, Vowel.Eh, Vowel.Ee, noise);
                Shout(samples, 0.7 + delay, 0.6, tuned * 1.1, Vowel.Eh, Vowel.Ah, noise);
            }
            else
            {
                Shout(samples, 0.06 + delay, 0.55, tuned * 1.4, Vowel.Oo, Vowel.Oo, noise);
                Shout(samples, 0.85 + delay, 0.45, tuned * 1.2, Vowel.Ah, Vowel.Oh, noise);
            }
        }

        new Crowd(noise, 1.1, 0.9).Render(samples, t => 0.25 * Envelope.Adsr(t, 1.6, 0.15, 0.3, 0.6, 0.35));

        for (var clapper = 0; clapper < 3; clapper++)
        {
            var hands = noise.Range(1100, 2000);
            for (var at = noise.Range(0.35, 0.55); at < 1.75; at += noise.Range(0.16, 0.24))
            {
                Clap(samples, at, hands, noise, (float)noise.Range(0.5, 0.8));
            }
        }

        return Finish(samples, 0.7f, 0.02);
    }

    // Each note is a pair of slightly detuned saws, whose beating makes it brassy;
    // a square an octave under the root gives the chord its weight.
    private static void Horn(float[] samples, double[] chord, Noise noise)
    {
        var end = Math.Min(samples.Length, SampleCount(HornLength + 0.3));
        var saws = new Oscillator[chord.Length * 2];
        for (var v = 0; v < saws.Length; v++)
        {
            saws[v] = new Oscillator(noise.Range(0, 1));
        }

        var bass = default(Oscillator);
        var tone = Biquad.LowPass(1100, 0.9);
        var soften = Biquad.LowPass(3000);

        // The air valve opens with the note a little flat; it settles within a tenth of a second.
        var bends = Control(end, t => Glide(t, 0.97, 1, 0.09));
        var loudness = Control(end, t => Envelope.Adsr(t, HornLength, 0.06, 0.3, 0.9, 0.3) / ((2 * chord.Length) + 0.8));
        var horn = new float[samples.Length];
        for (var i = 0; i < end; i++)
        {
            var sum = 0.8 * bass.Next(Waveform.Square, chord[0] * bends[i] / 2);
            for (var n = 0; n < chord.Length; n++)
            {
                var pitch = chord[n] * bends[i];
                sum += saws[2 * n].Next(Waveform.Saw, pitch * 1.0025) + saws[(2 * n) + 1].Next(Waveform.Saw, pitch / 1.0025);
            }

            horn[i] = soften.Process(tone.Process((float)(sum * loudness[i])));
        }

        Saturate(horn, 1.8f);
        Mix(samples, horn, 0);
    }

    // The crowd comes up out of its seats as the horn sounds and is still cheering when it stops.
    private static void Roar(float[] samples, Noise noise)
    {
        new Crowd(noise, 1.2, 0.35).Render(samples, t => 0.55 * Envelope.Smooth((t - 0.1) / 0.9));
    }

    private static void Shout(float[] samples, double at, double length, double pitch, Vowel from, Vowel to, Noise noise)
    {
        // A cheer jumps up in pitch at once and falls as the breath runs out.
        var shake = noise.Range(0, 1);
        new Voice(noise).Sing(
            samples,
            at,
            length + 0.12,
            t => pitch * Glide(t, 1, 1.18, 0.07) * Glide(t - 0.07, 1, 0.75, length) * Vibrato(t, 6, 0.015, shake),
            t => from.Toward(to, Envelope.Smooth(t / length)),
            t => 0.45 * Envelope.Adsr(t, length, 0.03, 0.15, 0.7, 0.12),
            0.3f);
    }

    private static void Clap(float[] samples, double at, double hands, Noise noise, float gain)
    {
        var sound = Biquad.BandPass(hands, 1.4);
        var start = SampleCount(at);
        var end = Math.Min(samples.Length, start + SampleCount(0.06));
        for (var i = start; i < end; i++)
        {
            var t = TimeOf(i - start);
            samples[i] += (float)(gain * sound.Process(noise.White()) * Envelope.Hit(t, 0.0008, 0.009));
        }
    }
}
