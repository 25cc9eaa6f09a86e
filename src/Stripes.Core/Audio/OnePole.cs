namespace Stripes.Core.Audio;

/// <summary>The gentlest filter: one pole, 6 dB per octave. Its high-pass is what the low-pass leaves out.</summary>
internal struct OnePole(double frequency)
{
    private readonly double coefficient = 1 - Math.Exp(-2 * Math.PI * frequency / ClipSynth.SampleRate);
    private double state;

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return (float)state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
