using static Stripes.Core.Audio.ClipSynth;

namespace Stripes.Core.Audio;

/// <summary>A goal: in an arena the horn blares over a rising roar; on the street a few friends cheer and clap.</summary>
internal static class GoalSounds
{
    public const int ArenaVariations = 2;
    public const int StreetVariations = 2;

    private const double HornLength = 2.5;

    // The crowd cheers on a little past the horn, then dies down over about a second.
    private const double RoarHold = 2.9;
    private const double RoarFall = 0.22;

    public static float[] Arena(int variation)
    {
        // A major triad and an open fifth: two horns that both sound like a goal but not like each other.
        double[] chord = variation == 1 ? [110, 138.6, 164.8] : [87.3, 130.8, 174.6];
        var samples = Buffer(RoarHold + (6 * RoarFall));
        Horn(samples, chord, new Noise(70 + variation));
        Roar(samples, new Noise(75 + variation));
        return Finish(samples, 0.02);
    }

    /// <summary>Friends at the street rink: a couple of shouts, a whoop, and claps in no particular time.</summary>
    public static float[] Street(int variation)
    {
        var samples = Buffer(2.3);
        var noise = new Noise(80 + variation);

        // Each friend shouts in his own time, his own words and his own rise and fall; together they would
        // otherwise move as one buzzing chord.
        Vowel[] words = [Vowel.Eh, Vowel.Ee, Vowel.Ah, Vowel.Oh, Vowel.Oo];
        var shouts = new float[samples.Length];
        foreach (var pitch in (double[])[190, 235, 160, 290])
        {
            var at = noise.Range(0.02, 0.25);
            for (var shout = 0; shout < 2 && at < 1.4; shout++)
            {
                var length = noise.Range(0.3, 0.65);
                var from = words[(int)noise.Range(0, words.Length)];
                var to = words[(int)noise.Range(0, words.Length)];
                Shout(shouts, at, length, pitch * noise.Range(0.9, 1.35), from, to, noise);
                at += length + noise.Range(0.05, 0.3);
            }
        }

        // A voice heard across the ice has lost the rasp of its highest partials.
        var distance = Biquad.LowPass(2600);
        for (var i = 0; i < shouts.Length; i++)
        {
            samples[i] += distance.Process(shouts[i]);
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

        return Finish(samples, 0.02);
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
        // Open enough for the brass of the upper partials to cut through the roar.
        var tone = Biquad.LowPass(2400, 0.9);
        var soften = Biquad.LowPass(6000);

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

        Saturate(horn, 2.4f);
        Mix(samples, horn, 0);
    }

    // The crowd comes up out of its seats as the horn sounds, is still cheering when it stops, and settles.
    private static void Roar(float[] samples, Noise noise)
    {
        new Crowd(noise, 1.2, 0.35).Render(samples, t => 0.4 * Envelope.Smooth((t - 0.1) / 0.9) * (t < RoarHold ? 1 : Math.Exp(-(t - RoarHold) / RoarFall)));
    }

    private static void Shout(float[] samples, double at, double length, double pitch, Vowel from, Vowel to, Noise noise)
    {
        // A cheer jumps up in pitch at once and falls as the breath runs out.
        var shake = noise.Range(0, 1);
        var jump = noise.Range(1.1, 1.3);
        var fall = noise.Range(0.65, 0.85);
        var wobble = noise.Range(5, 7);
        new Voice(noise).Sing(
            samples,
            at,
            length + 0.12,
            t => pitch * Glide(t, 1, jump, 0.07) * Glide(t - 0.07, 1, fall, length) * Vibrato(t, wobble, 0.015, shake),
            t => from.Toward(to, Envelope.Smooth(t / length)),
            t => 0.45 * Envelope.Adsr(t, length, 0.03, 0.15, 0.7, 0.12),
            0.45f);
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
