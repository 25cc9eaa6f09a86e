using static Stripes.Core.Audio.ClipSynth;

namespace Stripes.Core.Audio;

/// <summary>Stick on puck and puck on rink: a wooden knock, a slap shot's crack, the boards and the post.</summary>
internal static class PuckSounds
{
    public const int PassVariations = 3;
    public const int ShotVariations = 3;
    public const int MissVariations = 3;

    /// <summary>A stick's blade on the puck: a crack of the edges meeting, then the blade's hollow knock.</summary>
    public static float[] Pass(int variation)
    {
        var samples = Buffer(0.15);
        var noise = new Noise(40 + variation);
        Tock(samples, 0, noise.Range(650, 1000), noise, 1f);
        return Finish(samples, 0.003);
    }

    /// <summary>A slap shot: a sharp crack, a deep thump, and the blade scraping the ice as it follows through.</summary>
    public static float[] Shot(int variation)
    {
        // Long enough for the scrape to die away rather than stop.
        var samples = Buffer(0.4);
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

        return Finish(samples, 0.003);
    }

    /// <summary>A wide shot: the puck slams into the boards and sets them rattling; the last one rings off the post.</summary>
    public static float[] Miss(int variation) => variation == MissVariations ? Post() : Boards(variation);

    /// <summary>
    /// A blade meeting the puck or the ice: the knock of every pass, and of the street rink's distant taps.
    /// Filtered noise rather than tones, in a few bands of the blade's own, so no two knocks ring alike.
    /// </summary>
    public static void Tock(float[] samples, double at, double knock, Noise noise, float gain)
    {
        var start = SampleCount(at);
        var end = Math.Min(samples.Length, start + SampleCount(0.12));
        var body = Biquad.BandPass(knock, 2.2);
        var hollow = Biquad.BandPass(knock * noise.Range(2.1, 2.6), 3);
        var crack = Biquad.HighPass(2500);
        var thump = Biquad.BandPass(knock * 0.45, 1.4);
        for (var i = start; i < end; i++)
        {
            var t = TimeOf(i - start);
            var white = noise.White();
            var edge = 3 * crack.Process(white) * Envelope.Hit(t, 0.0001, 0.0012);
            var wood = 2.4 * body.Process(white) * Envelope.Hit(t, 0.0004, 0.018);
            var upper = 1.2 * hollow.Process(white) * Envelope.Hit(t, 0.0003, 0.009);
            var low = 1.4 * thump.Process(white) * Envelope.Hit(t, 0.001, 0.014);
            samples[i] += (float)((edge + wood + upper + low) * gain);
        }
    }

    // The boards are plastic on a wooden frame: a hard slap, the panel's hollow body, and the panel and glass
    // shaking loose in their frame, in rattles at no regular beat.
    private static float[] Boards(int variation)
    {
        var samples = Buffer(0.5);
        var noise = new Noise(60 + variation);
        var slap = Biquad.HighPass(1800);
        var panel = Biquad.BandPass(noise.Range(420, 560), 1.6);
        var hollow = Biquad.BandPass(noise.Range(850, 1100), 2.5);
        var glass = Biquad.BandPass(noise.Range(1900, 2600), 3);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = TimeOf(i);
            var white = noise.White();
            var hit = 3 * slap.Process(white) * Envelope.Hit(t, 0.0002, 0.002);
            var body = (2.2 * panel.Process(white) * Envelope.Hit(t, 0.001, 0.045))
                + (1.5 * hollow.Process(white) * Envelope.Hit(t, 0.0008, 0.03))
                + (0.6 * glass.Process(white) * Envelope.Hit(t, 0.0005, 0.06));
            samples[i] = (float)(hit + body);
        }

        Rattle(samples, noise);
        return Finish(samples, 0.003);
    }

    // Knocks of the loose panel at random moments, ever fewer and fainter: a shaken frame, not a buzz.
    private static void Rattle(float[] samples, Noise noise)
    {
        var at = 0.01;
        while (at < 0.4)
        {
            var level = Envelope.Hit(at, 0.01, 0.08) * noise.Range(0.3, 1);
            var start = SampleCount(at);
            var end = Math.Min(samples.Length, start + SampleCount(0.012));
            var knock = Biquad.BandPass(noise.Range(700, 2400), noise.Range(3, 6));
            for (var i = start; i < end; i++)
            {
                samples[i] += (float)(0.9 * level * knock.Process(noise.White()) * Envelope.Hit(TimeOf(i - start), 0.0003, 0.0025));
            }

            // The gaps grow as the shaking settles, each drawn anew.
            at += noise.Range(0.004, 0.02) * (1 + (6 * at));
        }
    }

    // The goal frame is a steel tube: inharmonic partials, each a close pair that beats, ringing on for a
    // second after the clank of the hit.
    private static float[] Post()
    {
        (double Pitch, double Gain, double Tau)[] partials =
        [
            (640, 1, 0.3),
            (1766, 0.8, 0.22),
            (3456, 0.45, 0.15),
            (5715, 0.2, 0.08),
        ];
        var samples = Buffer(1.6);
        var noise = new Noise(69);
        var strike = Biquad.BandPass(2600, 1.5);
        var clank = Biquad.HighPass(3000);
        var oscillators = new Oscillator[partials.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = TimeOf(i);
            var white = noise.White();
            var sum = (0.8 * strike.Process(white) * Envelope.Hit(t, 0.0003, 0.006))
                + (0.5 * clank.Process(white) * Envelope.Hit(t, 0.0001, 0.0015));
            for (var p = 0; p < partials.Length; p++)
            {
                var (pitch, gain, tau) = partials[p];
                var pair = oscillators[2 * p].Next(Waveform.Sine, pitch * 0.9985) + oscillators[(2 * p) + 1].Next(Waveform.Sine, pitch * 1.0015);
                sum += 0.15 * gain * pair * Envelope.Hit(t, 0.0008, tau);
            }

            samples[i] = (float)sum;
        }

        return Finish(samples, 0.01);
    }
}
