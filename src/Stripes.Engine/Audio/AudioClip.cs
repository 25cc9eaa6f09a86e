namespace Stripes.Engine.Audio;

/// <summary>A sound made in code: mono samples in -1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip whose samples are made the first time they are asked for: a long loop that only some matches
    /// play costs nothing until one does.
    /// </summary>
    public AudioClip(string name, Func<float[]> synthesize, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        samples = new Lazy<float[]>(synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples => samples.Value;

    public int SampleRate { get; }

    public float Duration => Samples.Length / (float)SampleRate;
}
