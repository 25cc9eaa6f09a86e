namespace Stripes.Engine.Audio;

/// <summary>
/// How loud a sound is to the ear rather than how high its peaks go: the broadcast K-weighting (a high shelf
/// for the head's effect and a high-pass for what the ear hardly hears) and the mean square of the loudest
/// 400 ms, in LUFS (loudness units below full scale). A short clip is measured as if silence followed it.
/// </summary>
public static class Loudness
{
    /// <summary>What an empty or silent clip measures.</summary>
    public const double Silence = -120;

    private const double WindowSeconds = 0.4;

    /// <summary>The loudest 400 ms of <paramref name="samples"/>, in LUFS.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = (int)Math.Round(WindowSeconds * sampleRate);
        if (samples.IsEmpty)
        {
            return Silence;
        }

        // A running sum over the last window of weighted squares, kept in a ring: a long bed needs no copy.
        var squares = new double[window];
        var shelf = Shelf(sampleRate);
        var highPass = HighPass(sampleRate);
        var sum = 0.0;
        var loudest = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = highPass.Process(shelf.Process(samples[i]));
            var slot = i % window;
            sum += (weighted * weighted) - squares[slot];
            squares[slot] = weighted * weighted;
            loudest = Math.Max(loudest, sum);
        }

        return ToLufs(loudest / window);
    }

    /// <summary>The largest absolute sample, in decibels below full scale.</summary>
    public static double PeakDecibels(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak > 0 ? 20 * Math.Log10(peak) : Silence;
    }

    private static double ToLufs(double meanSquare) => meanSquare > 0 ? Math.Max(Silence, -0.691 + (10 * Math.Log10(meanSquare))) : Silence;

    // The two filters are defined by their analogue prototypes, so they are designed afresh for any rate.
    private static Stage Shelf(int sampleRate)
    {
        const double Frequency = 1681.974450955533;
        const double GainDb = 3.999843853973347;
        const double Q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * Frequency / sampleRate);
        var vh = Math.Pow(10, GainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / Q) + (k * k);
        return new Stage(
            (vh + (vb * k / Q) + (k * k)) / a0,
            2 * ((k * k) - vh) / a0,
            (vh - (vb * k / Q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / Q) + (k * k)) / a0);
    }

    private static Stage HighPass(int sampleRate)
    {
        const double Frequency = 38.13547087602444;
        const double Q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * Frequency / sampleRate);
        var a0 = 1 + (k / Q) + (k * k);
        return new Stage(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / Q) + (k * k)) / a0);
    }

    private sealed class Stage(double b0, double b1, double b2, double a1, double a2)
    {
        private double z1;
        private double z2;

        public double Process(double x)
        {
            var y = (b0 * x) + z1;
            z1 = (b1 * x) - (a1 * y) + z2;
            z2 = (b2 * x) - (a2 * y);
            return y;
        }
    }
}
