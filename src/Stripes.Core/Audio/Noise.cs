namespace Stripes.Core.Audio;

/// <summary>Seeded noise and random draws: one seed per clip keeps every clip the same from run to run.</summary>
internal sealed class Noise(int seed)
{
    private readonly Random random = new(seed);
    private double pink0;
    private double pink1;
    private double pink2;

    public float White() => (float)((random.NextDouble() * 2) - 1);

    /// <summary>Noise falling 3 dB per octave: softer than white, like air and crowds.</summary>
    public float Pink()
    {
        // Three leaky integrators approximate the pink slope well enough over the audible range.
        double white = White();
        pink0 = (0.99765 * pink0) + (white * 0.0990460);
        pink1 = (0.96300 * pink1) + (white * 0.2965164);
        pink2 = (0.57000 * pink2) + (white * 1.0526913);
        return (float)((pink0 + pink1 + pink2 + (white * 0.1848)) * 0.3);
    }

    public double Range(double min, double max) => min + (random.NextDouble() * (max - min));

    /// <summary>A value that wanders smoothly to a new random point <paramref name="rate"/> times a second.</summary>
    public Drift Drift(double rate, double min = 0, double max = 1) => new(this, rate, min, max);
}
