namespace Stripes.Core.Audio;

/// <summary>Sample buffers, mixing, and the finishing steps every synthesized clip goes through.</summary>
internal static class ClipSynth
{
    public const int SampleRate = Stripes.Engine.Audio.AudioClip.DefaultSampleRate;

    public static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float[] Buffer(double seconds) => new float[SampleCount(seconds)];

    public static double TimeOf(int sample) => sample / (double)SampleRate;

    /// <summary>A glide that moves by equal musical steps; a linear one would seem to rush at the bottom.</summary>
    public static double Glide(double t, double from, double to, double duration) =>
        t <= 0 ? from : t >= duration ? to : from * Math.Pow(to / from, t / duration);

    /// <summary>A periodic wobble around 1: <paramref name="depth"/> 0.02 is two percent either way.</summary>
    public static double Vibrato(double t, double rate, double depth, double phase = 0) =>
        1 + (depth * Math.Sin(2 * Math.PI * ((rate * t) + phase)));

    /// <summary>
    /// A slow curve, such as a swell, worked out once every few milliseconds and joined by straight lines:
    /// far cheaper than evaluating it for every sample, and the ear cannot tell.
    /// </summary>
    public static float[] Control(int count, Func<double, double> curve)
    {
        var values = new float[count];
        Control(values, curve);
        return values;
    }

    /// <inheritdoc cref="Control(int, Func{double, double})"/>
    public static void Control(Span<float> values, Func<double, double> curve)
    {
        const int Step = 64;
        var from = curve(0);
        for (var block = 0; block < values.Length; block += Step)
        {
            var to = curve(TimeOf(block + Step));
            var end = Math.Min(values.Length, block + Step);
            var slope = (to - from) / Step;
            for (var i = block; i < end; i++)
            {
                values[i] = (float)(from + (slope * (i - block)));
            }

            from = to;
        }
    }

    public static void Mix(float[] target, float[] source, double atSeconds, float gain = 1f)
    {
        var offset = SampleCount(atSeconds);
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < count; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    /// <summary>Readies a one-shot clip: no DC and no click at either end. Its loudness is set by <see cref="Level"/>.</summary>
    public static float[] Finish(float[] samples, double fadeSeconds = 0.004)
    {
        BlockDc(samples);
        RemoveMean(samples);
        FadeEnds(samples, fadeSeconds);
        return samples;
    }

    /// <summary>
    /// Brings a finished clip to <paramref name="target"/> LUFS. A clip whose peaks would then pass the
    /// ceiling, such as a knock whose crack is far above its body, has those peaks rounded off, and the gain is
    /// worked out again until the loudness lands on the target.
    /// </summary>
    public static float[] Level(float[] samples, double target, float ceiling, int rate = SampleRate)
    {
        // Loudness follows a plain gain exactly, so only a clip that had its peaks rounded off is measured again.
        var loudness = Stripes.Engine.Audio.Loudness.MomentaryMax(samples, rate);
        for (var round = 0; round < 6 && loudness > Stripes.Engine.Audio.Loudness.Silence && Math.Abs(loudness - target) >= 0.05; round++)
        {
            var gain = (float)Math.Pow(10, (target - loudness) / 20);
            var loudest = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
                loudest = Math.Max(loudest, Math.Abs(samples[i]));
            }

            if (loudest <= ceiling)
            {
                break;
            }

            Limit(samples, ceiling);
            loudness = Stripes.Engine.Audio.Loudness.MomentaryMax(samples, rate);
        }

        return samples;
    }

    /// <summary>
    /// Readies a loop: the last <paramref name="overlapSeconds"/> are folded over the start, so the end flows
    /// straight into the beginning. The loop comes out that much shorter than the samples handed in.
    /// </summary>
    public static float[] FinishLoop(float[] samples, double overlapSeconds)
    {
        var overlap = SampleCount(overlapSeconds);
        var length = samples.Length - overlap;
        var loop = samples[..length];

        // Equal-power weights, a quarter turn of sine and cosine, hold uncorrelated noise at an even loudness
        // through the fold. Turning a unit vector a small step each sample is cheaper than calling both.
        var turn = Math.PI / 2 / overlap;
        var (turnSin, turnCos) = Math.SinCos(turn);
        var (fadeIn, fadeOut) = Math.SinCos(turn / 2);
        for (var i = 0; i < overlap; i++)
        {
            loop[i] = (float)((samples[i] * fadeIn) + (samples[length + i] * fadeOut));
            (fadeIn, fadeOut) = ((fadeIn * turnCos) + (fadeOut * turnSin), (fadeOut * turnCos) - (fadeIn * turnSin));
        }

        RemoveMean(loop);
        return loop;
    }

    /// <summary>
    /// A loop at half the rate, for long beds whose sound lies below 10 kHz: half the memory. The filter that
    /// keeps the upper half from folding down is run in over the loop's end first, so it starts in the state
    /// it finishes in and the seam stays whole.
    /// </summary>
    public static float[] HalveLoopRate(float[] loop)
    {
        var first = Biquad.LowPass(9000);
        var second = Biquad.LowPass(9000);
        var runIn = Math.Min(loop.Length, SampleCount(0.05));
        for (var i = loop.Length - runIn; i < loop.Length; i++)
        {
            second.Process(first.Process(loop[i]));
        }

        var half = new float[loop.Length / 2];
        for (var i = 0; i < half.Length * 2; i++)
        {
            var filtered = second.Process(first.Process(loop[i]));
            if (i % 2 == 0)
            {
                half[i / 2] = filtered;
            }
        }

        return half;
    }

    /// <summary>Soft saturation: rounds off peaks the way an overdriven horn or speaker does.</summary>
    public static void Saturate(float[] samples, float drive)
    {
        var scale = 1 / SoftClip(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = SoftClip(samples[i] * drive) * scale;
        }
    }

    // The shape of tanh at a fraction of its cost: it meets ±1 at ±3 with a flat tangent, so nothing breaks there.
    private static float SoftClip(float x) => x <= -3 ? -1 : x >= 3 ? 1 : x * (27 + (x * x)) / (27 + (9 * x * x));

    private static void BlockDc(float[] samples)
    {
        var filter = new OnePole(20);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.HighPass(samples[i]);
        }
    }

    private static void RemoveMean(float[] samples)
    {
        if (samples.Length == 0)
        {
            return;
        }

        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample;
        }

        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    private static void FadeEnds(float[] samples, double seconds)
    {
        var fade = Math.Min(SampleCount(seconds), samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = (float)Envelope.Smooth((i + 0.5) / fade);
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }

    // Identity up to half the ceiling, then bending smoothly over to meet it: the same curve on every sample,
    // so a loop stays seamless.
    private static void Limit(float[] samples, float ceiling)
    {
        var knee = ceiling / 2;
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var level = Math.Abs(samples[i]);
            if (level > knee)
            {
                samples[i] = MathF.CopySign(knee + (room * SoftClip((level - knee) / room)), samples[i]);
            }
        }
    }
}
