namespace Stripes.Core.Audio;

/// <summary>
/// A phase-accumulating oscillator: the phase carries over from sample to sample, so pitch sweeps and
/// vibrato never jump. Saw and square are band-limited with PolyBLEP so their upper partials do not alias.
/// </summary>
internal struct Oscillator(double phase)
{
    // A table read is several times cheaper than Math.Sin, and with straight lines between its entries
    // it is off by less than a millionth: far below anything a 16-bit sound card can play.
    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    private double phase = phase;

    public float Next(Waveform waveform, double frequency)
    {
        var step = frequency / ClipSynth.SampleRate;
        var p = phase;
        phase += step;
        if (phase >= 1)
        {
            phase -= 1;
        }

        return (float)(waveform switch
        {
            Waveform.Sine => Sine(p),
            Waveform.Triangle => 1 - (4 * Math.Abs(((p + 0.25) % 1) - 0.5)),
            Waveform.Saw => (2 * p) - 1 - PolyBlep(p, step),
            Waveform.Square => (p < 0.5 ? 1 : -1) + PolyBlep(p, step) - PolyBlep((p + 0.5) % 1, step),
            _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
        });
    }

    private static float[] MakeSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }

        return table;
    }

    private static double Sine(double p)
    {
        var position = p * TableSize;
        var index = (int)position;
        var low = SineTable[index];
        return low + ((SineTable[index + 1] - low) * (position - index));
    }

    // Rounds the jump of a saw or square over the sample on either side of it.
    private static double PolyBlep(double p, double step)
    {
        if (p < step)
        {
            var x = p / step;
            return x + x - (x * x) - 1;
        }

        if (p > 1 - step)
        {
            var x = (p - 1) / step;
            return (x * x) + x + x + 1;
        }

        return 0;
    }
}
