using static Core.Audio.ClipSynth;

namespace Core.Audio;

/// <summary>Stick on puck and puck on rink: a wooden knock, a slap shot's crack, the boards and the post.</summary>
internal static class PuckSounds
{
    public const int PassVariations = 3;
    public const int ShotVariations = 3;
    public const int MissVariations = 3;

    /// <summary>A stick's blade on the puck: a woody tock over a small thump, pitched a little apart per variation.</summary>
    public static float[] Pass(int variation)
    {
        var samples = Buffer(0.12);
        var knock = 900 + (320 * variation);
        Tock(samples, 0, knock, new Noise(40 + variation), 1f);
        return Finish(samples, 0.55f, 0.003);
    }

    /// <summary>A slap shot: a sharp crack, a deep thump, and the blade scraping the ice as it follows through.</summary>
    public static float[] Shot(int variation)
    {
        var samples = Buffer(0.26);
        var noise = new Noise(50 + variation);
        var crackPass = Biquad.HighPass(700);
        var body = Biquad.BandPass(1150 + (180 * variation), 1.8);
        var ice = Biquad.BandPass(4200 + (400 * variation), 1.3);
        var grain = Control(samples.Length, noise.Drift(45, 0.4, 1).At);
        var thump = default(Oscillator);
        var ring = default(Oscillator);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = TimeOf(i);
            var white = noise.White();
            var crack = crackPass.Process(white) * Envelope.Hit(t, 0.0003, 0.004);
            var wood = 1.6 * body.Process(white) * Envelope.Hit(t, 0.0005, 0.02);
            var low = 0.9 * thump.Next(Waveform.Sine, Glide(t, 150, 60, 0.05)) * Envelope.Hit(t, 0.001, 0.04);
            var tone = 0.25 * ring.Next(Waveform.Sine, 760 + (60 * variation)) * Envelope.Hit(t, 0.001, 0.03);
            var scrape = 0.9 * ice.Process(noise.White()) * grain[i] * Envelope.Hit(t - 0.012, 0.03, 0.07);
            samples[i] = (float)(crack + wood + low + tone + scrape);
        }

        return Finish(samples, 0.72f, 0.003);
    }

    /// <summary>A wide shot: the puck booms into the boards and sets them rattling; the last one rings off the post.</summary>
    public static float[] Miss(int variation) => variation == MissVariations ? Post() : Boards(variation);

    /// <summary>A blade meeting the puck or the ice: the knock of every pass, and of the street rink's distant taps.</summary>
    public static void Tock(float[] samples, double at, double knock, Noise noise, float gain)
    {
        var start = SampleCount(at);
        var end = Math.Min(samples.Length, start + SampleCount(0.12));
        var body = Biquad.BandPass(knock, 3.5);
        var click = Biquad.HighPass(3000);
        var wood = default(Oscillator);
        var thump = default(Oscillator);
        for (var i = start; i < end; i++)
        {
            var t = TimeOf(i - start);
            var white = noise.White();
            var tock = 2.2 * body.Process(white) * Envelope.Hit(t, 0.0005, 0.012);
            var ring = 0.35 * wood.Next(Waveform.Sine, knock) * Envelope.Hit(t, 0.0008, 0.016);
            var low = 0.55 * thump.Next(Waveform.Sine, Glide(t, 190, 95, 0.03)) * Envelope.Hit(t, 0.001, 0.022);
            var edge = 0.25 * click.Process(white) * Envelope.Hit(t, 0.0002, 0.002);
            samples[i] += (float)((tock + ring + low + edge) * gain);
        }
    }

    private static float[] Boards(int variation)
    {
        var samples = Buffer(0.36);
        var noise = new Noise(60 + variation);
        var thud = Biquad.LowPass(380, 0.8);
        var knock = Biquad.BandPass(480 + (90 * variation), 3);
        var rattle = Biquad.BandPass(900 + (150 * variation), 2.2);
        var glass = Biquad.BandPass(2300, 4);
        var chatterRate = Control(samples.Length, noise.Drift(9, 30, 48).At);
        var boom = default(Oscillator);
        var chatter = default(Oscillator);
        var deep = 100 - (12 * variation);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = TimeOf(i);
            var white = noise.White();

            // The boards shake loose in their frame: short rattles, many a second, dying away.
            var shake = 0.5 + (0.5 * chatter.Next(Waveform.Sine, chatterRate[i]));
            shake *= shake * shake;
            var low = boom.Next(Waveform.Sine, Glide(t, deep, deep * 0.6, 0.1)) * Envelope.Hit(t, 0.002, 0.09);
            var dull = 2.2 * thud.Process(white) * Envelope.Hit(t, 0.001, 0.035);
            var hit = 1.2 * knock.Process(white) * Envelope.Hit(t, 0.001, 0.018);
            var rattling = 1.3 * ((rattle.Process(white) + (0.4 * glass.Process(white))) * shake) * Envelope.Hit(t - 0.012, 0.01, 0.08);
            samples[i] = (float)(low + dull + hit + rattling);
        }

        return Finish(samples, 0.68f, 0.003);
    }

    // The goal frame is a steel tube: inharmonic partials that ring on after the knock of the hit.
    private static float[] Post()
    {
        (double Pitch, double Gain, double Tau)[] partials =
        [
            (1960, 1, 0.22),
            (3150, 0.55, 0.15),
            (4480, 0.35, 0.1),
            (5940, 0.2, 0.07),
        ];
        var samples = Buffer(0.4);
        var noise = new Noise(69);
        var strike = Biquad.BandPass(2600, 1.5);
        var oscillators = new Oscillator[partials.Length];
        var thump = default(Oscillator);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = TimeOf(i);
            var sum = (0.8 * strike.Process(noise.White()) * Envelope.Hit(t, 0.0003, 0.005))
                + (0.4 * thump.Next(Waveform.Sine, 170) * Envelope.Hit(t, 0.001, 0.02));
            for (var p = 0; p < partials.Length; p++)
            {
                sum += 0.3 * partials[p].Gain * oscillators[p].Next(Waveform.Sine, partials[p].Pitch) * Envelope.Hit(t, 0.0008, partials[p].Tau);
            }

            samples[i] = (float)sum;
        }

        return Finish(samples, 0.6f, 0.01);
    }
}
