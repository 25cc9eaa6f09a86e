namespace Stripes.Core.Audio;

/// <summary>
/// A slow random control signal: smooth steps between random targets, never a jump. It is read at times
/// that never go back, once a sample or once a <see cref="ClipSynth.Control"/> step, whichever is cheaper.
/// </summary>
internal sealed class Drift
{
    private readonly Noise noise;
    private readonly double min;
    private readonly double max;
    private readonly double step;
    private double stepStart;
    private double from;
    private double to;

    public Drift(Noise noise, double rate, double min, double max)
    {
        this.noise = noise;
        this.min = min;
        this.max = max;
        step = 1 / rate;
        from = noise.Range(min, max);
        to = noise.Range(min, max);
    }

    public double At(double t)
    {
        while (t >= stepStart + step)
        {
            stepStart += step;
            from = to;
            to = noise.Range(min, max);
        }

        var x = (t - stepStart) / step;
        return from + ((to - from) * Envelope.Smooth(x));
    }
}
