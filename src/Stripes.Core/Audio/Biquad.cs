namespace Stripes.Core.Audio;

/// <summary>
/// A second-order filter (the audio cookbook's low-pass, high-pass and band-pass), in transposed direct form.
/// A sweeping filter re-tunes itself through the <c>Tune</c> methods and keeps its state, so it does not click.
/// </summary>
internal struct Biquad
{
    // The flattest pass band a second-order filter can have.
    private const double Butterworth = 0.70710678118654752;

    private double b0;
    private double b1;
    private double b2;
    private double a1;
    private double a2;
    private double z1;
    private double z2;

    public static Biquad LowPass(double frequency, double q = Butterworth)
    {
        var filter = default(Biquad);
        filter.TuneLowPass(frequency, q);
        return filter;
    }

    public static Biquad HighPass(double frequency, double q = Butterworth)
    {
        var filter = default(Biquad);
        filter.TuneHighPass(frequency, q);
        return filter;
    }

    /// <summary>A band-pass whose peak passes at unit gain; <paramref name="q"/> is centre over bandwidth.</summary>
    public static Biquad BandPass(double frequency, double q)
    {
        var filter = default(Biquad);
        filter.TuneBandPass(frequency, q);
        return filter;
    }

    public void TuneLowPass(double frequency, double q)
    {
        var (cos, alpha) = Angle(frequency, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void TuneHighPass(double frequency, double q)
    {
        var (cos, alpha) = Angle(frequency, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void TuneBandPass(double frequency, double q)
    {
        var (cos, alpha) = Angle(frequency, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        // Fused multiply-adds halve the chain each sample waits on; filters are most of the time spent on a clip.
        var y = Math.FusedMultiplyAdd(b0, x, z1);
        z1 = Math.FusedMultiplyAdd(-a1, y, Math.FusedMultiplyAdd(b1, x, z2));
        z2 = Math.FusedMultiplyAdd(-a2, y, b2 * x);
        return (float)y;
    }

    private static (double Cos, double Alpha) Angle(double frequency, double q)
    {
        // Tuned past Nyquist the filter would turn unstable; keep it safely below.
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, ClipSynth.SampleRate * 0.45) / ClipSynth.SampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
