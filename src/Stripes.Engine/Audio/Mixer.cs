namespace Engine.Audio;

/// <summary>
/// Mixes the voices that sound now into one mono stream. The clips' own samples are read in place, so a
/// sound costs no memory beyond its clip however often it plays. <see cref="Mix"/> runs on the sound card's
/// thread while the game starts and stops voices on its own; one lock keeps them apart, held only for a copy
/// of the voice list or one mixing pass.
/// </summary>
public sealed class Mixer(int sampleRate = AudioClip.DefaultSampleRate)
{
    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Dictionary<AudioClip, float[]> resampled = [];
    private int nextVoice = 1;

    public int SampleRate { get; } = sampleRate;

    /// <summary>How many voices sound now (finished one-off voices are dropped by the next mix).</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>Starts the clip from its beginning at the volume (clamped to 0..1); returns its voice id.</summary>
    public int Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = AtMixRate(clip);
        lock (gate)
        {
            var id = nextVoice++;
            voices.Add(new Voice(id, samples, Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f), loop));
            return id;
        }
    }

    /// <summary>Whether the voice still sounds; a loop sounds until it is stopped.</summary>
    public bool IsPlaying(int voice)
    {
        lock (gate)
        {
            foreach (var playing in voices)
            {
                if (playing.Id == voice)
                {
                    return playing.Loop || playing.Position < playing.Samples.Length;
                }
            }

            return false;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            var index = voices.FindIndex(playing => playing.Id == voice);
            if (index >= 0)
            {
                voices.RemoveAt(index);
            }
        }
    }

    public void StopAll()
    {
        lock (gate)
        {
            voices.Clear();
        }
    }

    /// <summary>
    /// Writes the next <paramref name="output"/>.Length samples: the sum of every voice at its volume, kept
    /// within -1..1. Voices that reach their end are dropped; loops go on from their start.
    /// </summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            var kept = 0;
            for (var v = 0; v < voices.Count; v++)
            {
                var voice = voices[v];
                MixVoice(voice, output);
                if (voice.Loop || voice.Position < voice.Samples.Length)
                {
                    voices[kept++] = voice;
                }
            }

            voices.RemoveRange(kept, voices.Count - kept);
        }

        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    private static void MixVoice(Voice voice, Span<float> output)
    {
        var samples = voice.Samples;
        if (samples.Length == 0)
        {
            // An empty loop would spin for ever below; it simply sounds like nothing.
            return;
        }

        var written = 0;
        while (written < output.Length)
        {
            if (voice.Position >= samples.Length)
            {
                if (!voice.Loop)
                {
                    return;
                }

                voice.Position = 0;
            }

            var count = Math.Min(output.Length - written, samples.Length - voice.Position);
            var source = samples.AsSpan(voice.Position, count);
            var target = output.Slice(written, count);
            for (var i = 0; i < count; i++)
            {
                target[i] += source[i] * voice.Volume;
            }

            voice.Position += count;
            written += count;
        }
    }

    /// <summary>The clip's samples at the mixer's rate: its own array when the rates agree, else a linear resampling made once.</summary>
    private float[] AtMixRate(AudioClip clip)
    {
        if (clip.SampleRate == SampleRate || clip.Samples.Length == 0)
        {
            return clip.Samples;
        }

        lock (gate)
        {
            if (resampled.TryGetValue(clip, out var done))
            {
                return done;
            }
        }

        var source = clip.Samples;
        var step = clip.SampleRate / (double)SampleRate;
        var result = new float[Math.Max(1, (int)(source.Length / step))];
        for (var i = 0; i < result.Length; i++)
        {
            var at = i * step;
            var index = Math.Min((int)at, source.Length - 1);
            var next = Math.Min(index + 1, source.Length - 1);
            var t = (float)(at - index);
            result[i] = (source[index] * (1 - t)) + (source[next] * t);
        }

        lock (gate)
        {
            resampled[clip] = result;
        }

        return result;
    }

    private sealed class Voice(int id, float[] samples, float volume, bool loop)
    {
        public int Id { get; } = id;

        public float[] Samples { get; } = samples;

        public float Volume { get; } = volume;

        public bool Loop { get; } = loop;

        public int Position { get; set; }
    }
}
