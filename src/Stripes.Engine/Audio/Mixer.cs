namespace Stripes.Engine.Audio;

/// <summary>
/// Mixes the voices that sound now into one mono stream. The clips' own samples are read in place, at their
/// own rate and pitch, so a sound costs no memory beyond its clip however often it plays. <see cref="Mix"/> runs on the sound card's
/// thread while the game starts and stops voices on its own; one lock keeps them apart, held only for a copy
/// of the voice list or one mixing pass.
/// </summary>
/// <param name="masterGain">The whole mix is turned down by this much first, so a few loud voices rarely need the limiter.</param>
public sealed class Mixer(int sampleRate = AudioClip.DefaultSampleRate, float masterGain = Mixer.DefaultMasterGain)
{
    /// <summary>About −3 dB: room for a shot, the horn and a whistle over the crowd before the limiter acts.</summary>
    public const float DefaultMasterGain = 0.7f;

    /// <summary>Where the limiter starts to turn the mix down.</summary>
    public const float LimiterThreshold = 0.7f;

    /// <summary>The mix never goes beyond this, so it never reaches the clamp at full scale.</summary>
    public const float Ceiling = 0.98f;

    // What is left of an overshoot after the limiter's attack is rounded off above this level.
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly float attack = Coefficient(0.001, sampleRate);
    private readonly float release = Coefficient(0.15, sampleRate);
    private readonly float volumeStep = 1f / (0.05f * sampleRate);
    private float limiterGain = 1f;
    private float volume = 1f;
    private float heardVolume = 1f;
    private int nextVoice = 1;

    public int SampleRate { get; } = sampleRate;

    public float MasterGain { get; } = masterGain;

    /// <summary>
    /// The player's volume over the whole mix, 0 to 1 (clamped). Set from the game's thread; the mix moves to
    /// it over a few tens of milliseconds, so dragging a volume slider never clicks.
    /// </summary>
    public float Volume
    {
        get => Volatile.Read(ref volume);
        set => Volatile.Write(ref volume, ClampVolume(value));
    }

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

    /// <summary>
    /// Starts the clip from its beginning at the volume (clamped to 0..1) and pitch (clamped to 0.5..2, read
    /// faster or slower from the clip's own samples); returns its voice id. A clip at another rate than the
    /// mixer's is read at its own pace, so it lasts as long as it should.
    /// </summary>
    public int Play(AudioClip clip, float volume = 1f, bool loop = false, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var step = (float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.5f, 2f)) * clip.SampleRate / SampleRate;
        lock (gate)
        {
            var id = nextVoice++;
            voices.Add(new Voice(id, samples, ClampVolume(volume), loop, step));
            return id;
        }
    }

    /// <summary>Moves the voice to a new volume (clamped to 0..1) over a few tens of milliseconds.</summary>
    public void SetVolume(int voice, float volume)
    {
        lock (gate)
        {
            foreach (var playing in voices)
            {
                if (playing.Id == voice)
                {
                    playing.TargetVolume = ClampVolume(volume);
                }
            }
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
    /// Writes the next <paramref name="output"/>.Length samples: the sum of every voice at its volume, times the
    /// master gain and the player's volume, through the limiter. Voices that reach their end are dropped; loops go on from their start.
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

        Limit(output);
    }

    private static float ClampVolume(float volume) => Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f);

    private static float Coefficient(double seconds, int rate) => (float)(1 - Math.Exp(-1 / (seconds * rate)));

    // Rounds a level above the knee toward the ceiling, with no corner at the knee: it can come near, never reach it.
    private static float SoftCeiling(float level)
    {
        const float Room = Ceiling - Knee;
        var over = (level - Knee) / Room;
        return level <= Knee ? level : Knee + (Room * over / (1 + over));
    }

    /// <summary>
    /// A quiet mix passes untouched. Above the threshold the gain comes down within a millisecond and recovers
    /// over a few hundred, so a goal's peaks are turned down rather than cut flat; whatever slips past that
    /// attack is rounded off below the ceiling.
    /// </summary>
    private void Limit(Span<float> output)
    {
        var gain = limiterGain;
        var wantedVolume = Volume;
        var heard = heardVolume;
        for (var i = 0; i < output.Length; i++)
        {
            if (heard != wantedVolume)
            {
                heard = heard < wantedVolume ? Math.Min(wantedVolume, heard + volumeStep) : Math.Max(wantedVolume, heard - volumeStep);
            }

            var x = output[i] * MasterGain * heard;
            var level = Math.Abs(x);
            var wanted = level > LimiterThreshold ? LimiterThreshold / level : 1f;
            gain += (wanted - gain) * (wanted < gain ? attack : release);
            var y = Math.Abs(x * gain);
            output[i] = float.IsNaN(y) ? 0f : MathF.CopySign(SoftCeiling(y), x);
        }

        limiterGain = gain;
        heardVolume = heard;
    }

    private void MixVoice(Voice voice, Span<float> output)
    {
        var samples = voice.Samples;
        if (samples.Length == 0)
        {
            // An empty loop would spin for ever below; it simply sounds like nothing.
            return;
        }

        if (voice.Pitch != 1f || voice.Volume != voice.TargetVolume)
        {
            MixMoving(voice, output);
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

    // A voice read at another pitch or rate, or sliding to a new volume: read between samples, and step the volume.
    private void MixMoving(Voice voice, Span<float> output)
    {
        var samples = voice.Samples;
        var at = voice.Position + voice.Fraction;
        for (var i = 0; i < output.Length; i++)
        {
            if (at >= samples.Length)
            {
                if (!voice.Loop)
                {
                    break;
                }

                at -= samples.Length;
            }

            var index = (int)at;
            var next = index + 1 < samples.Length ? samples[index + 1] : voice.Loop ? samples[0] : samples[index];
            var t = (float)(at - index);
            var volume = voice.Volume;
            if (volume != voice.TargetVolume)
            {
                volume = volume < voice.TargetVolume ? Math.Min(voice.TargetVolume, volume + volumeStep) : Math.Max(voice.TargetVolume, volume - volumeStep);
                voice.Volume = volume;
            }

            output[i] += ((samples[index] * (1 - t)) + (next * t)) * volume;
            at += voice.Pitch;
        }

        voice.Position = (int)Math.Min(at, samples.Length);
        voice.Fraction = at - voice.Position;
    }

    private sealed class Voice(int id, float[] samples, float volume, bool loop, float pitch)
    {
        public int Id { get; } = id;

        public float[] Samples { get; } = samples;

        public float Volume { get; set; } = volume;

        public float TargetVolume { get; set; } = volume;

        public bool Loop { get; } = loop;

        /// <summary>How many of the clip's samples each sample of the mix moves on: pitch and rate together.</summary>
        public float Pitch { get; } = pitch;

        public int Position { get; set; }

        /// <summary>How far past <see cref="Position"/> a voice at another pitch has read.</summary>
        public double Fraction { get; set; }
    }
}
