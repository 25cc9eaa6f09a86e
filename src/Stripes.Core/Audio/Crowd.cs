namespace Stripes.Core.Audio;

/// <summary>
/// Too many voices to pick one out: pink noise through the broad bands of human speech, each band
/// rising and falling on its own at the pace of syllables, which is what makes noise read as people.
/// </summary>
/// <param name="brightness">Scales the bands: above 1 for a cheering crowd, which shouts higher.</param>
/// <param name="liveliness">How deep each band's syllables go, from 0 (a flat hiss) to 1.</param>
internal sealed class Crowd(Noise noise, double brightness, double liveliness)
{
    private static readonly (double Centre, double Q, float Gain)[] Bands =
    [
        (220, 1.1, 0.9f),
        (600, 1.6, 1f),
        (1050, 1.8, 0.85f),
        (2000, 1.4, 0.5f),
    ];

    /// <summary>Adds the crowd to <paramref name="target"/>, as loud at each moment as <paramref name="loudness"/> says.</summary>
    public void Render(float[] target, Func<double, double> loudness)
    {
        var source = new float[target.Length];
        for (var i = 0; i < source.Length; i++)
        {
            source[i] = noise.Pink();
        }

        var voices = new float[target.Length];
        var curve = new float[target.Length];
        foreach (var (centre, q, gain) in Bands)
        {
            var filter = Biquad.BandPass(centre * brightness, q);
            ClipSynth.Control(curve, noise.Drift(noise.Range(3, 6), (1 - liveliness) * gain, gain).At);
            for (var i = 0; i < voices.Length; i++)
            {
                voices[i] += filter.Process(source[i]) * curve[i];
            }
        }

        ClipSynth.Control(curve, loudness);
        for (var i = 0; i < target.Length; i++)
        {
            target[i] += voices[i] * curve[i];
        }
    }
}
