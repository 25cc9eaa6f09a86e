namespace Stripes.Core.Audio;

/// <summary>The shapes an <see cref="Oscillator"/> can sing in.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
