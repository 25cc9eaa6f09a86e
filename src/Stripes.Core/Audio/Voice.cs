using static Stripes.Core.Audio.ClipSynth;

namespace Stripes.Core.Audio;

/// <summary>A throat in code: a band-limited saw with a little breath, shaped by the three formants of a vowel.</summary>
internal sealed class Voice(Noise noise)
{
    // Re-tuning costs a sine and a cosine per filter; every 64 samples is still far faster than a mouth moves.
    private const int RetuneEvery = 64;

    /// <summary>
    /// Adds one utterance to <paramref name="target"/> at <paramref name="at"/> seconds. The curves take the seconds
    /// since it began: the pitch in hertz, the vowel the mouth is shaping, and the loudness.
    /// </summary>
    public void Sing(float[] target, double at, double length, Func<double, double> pitch, Func<double, Vowel> mouth, Func<double, double> loudness, float breath)
    {
        var start = SampleCount(at);
        var count = Math.Min(SampleCount(length), target.Length - start);
        var pitches = Control(count, pitch);
        var levels = Control(count, loudness);
        var throat = default(Oscillator);
        var first = default(Biquad);
        var second = default(Biquad);
        var third = default(Biquad);
        for (var i = 0; i < count; i++)
        {
            if (i % RetuneEvery == 0)
            {
                var vowel = mouth(TimeOf(i));
                first.TuneBandPass(vowel.F1, vowel.F1 / 90);
                second.TuneBandPass(vowel.F2, vowel.F2 / 120);
                third.TuneBandPass(vowel.F3, vowel.F3 / 170);
            }

            var source = throat.Next(Waveform.Saw, pitches[i]) + (noise.White() * breath);
            var sound = first.Process(source) + (0.55f * second.Process(source)) + (0.25f * third.Process(source));
            target[start + i] += sound * levels[i];
        }
    }
}
