namespace Stripes.Core.Audio;

/// <summary>The mouth's shape for one vowel, as its three lowest resonances (formants) in hertz.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel Ah = new(780, 1180, 2600);
    public static readonly Vowel Oh = new(480, 820, 2500);
    public static readonly Vowel Oo = new(360, 720, 2400);
    public static readonly Vowel Eh = new(560, 1820, 2560);
    public static readonly Vowel Ee = new(330, 2250, 3000);

    /// <summary>The mouth on its way to <paramref name="other"/>: 0 is this vowel, 1 is the other.</summary>
    public Vowel Toward(Vowel other, double x) =>
        new(F1 + ((other.F1 - F1) * x), F2 + ((other.F2 - F2) * x), F3 + ((other.F3 - F3) * x));
}
