namespace Stripes.Core.Audio;

/// <summary>Loudness over time, as plain functions of the seconds since a sound began.</summary>
internal static class Envelope
{
    /// <summary>A struck sound: a short rise, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Hit(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }

        return t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
    }

    /// <summary>
    /// A held sound: rises over <paramref name="attack"/>, settles to <paramref name="sustain"/> over
    /// <paramref name="decay"/>, holds until <paramref name="length"/> and then dies away over <paramref name="release"/>.
    /// </summary>
    public static double Adsr(double t, double length, double attack, double decay, double sustain, double release)
    {
        if (t < 0 || t >= length + release)
        {
            return 0;
        }

        var held = t < attack
            ? Smooth(t / attack)
            : sustain + ((1 - sustain) * Math.Exp(-(t - attack) / Math.Max(decay, 1e-6)));
        if (t < length)
        {
            return held;
        }

        var fall = 1 - ((t - length) / release);
        return held * fall * fall;
    }

    /// <summary>0 to 1 along an S-curve, flat at both ends.</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - (2 * x));
    }
}
