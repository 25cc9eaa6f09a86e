namespace Stripes.Engine.Audio;

/// <summary>Plays nothing, but remembers what was asked for so tests can read it.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly HashSet<int> looping = [];
    private readonly Dictionary<int, float> volumes = [];
    private int nextVoice = 1;

    public bool IsAvailable => false;

    public float Volume
    {
        get;
        set => field = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    } = 1f;

    public List<string> Played { get; } = [];

    /// <summary>Every play asked for, in order, with the volume and pitch it was asked at.</summary>
    public List<(string Clip, float Volume, float Pitch)> Plays { get; } = [];

    public IReadOnlyCollection<int> LoopingVoices => looping;

    /// <summary>The volume each looping voice was last set to.</summary>
    public IReadOnlyDictionary<int, float> Volumes => volumes;

    public int Play(AudioClip clip, float volume = 1f, bool loop = false, float pitch = 1f)
    {
        Played.Add(clip.Name);
        Plays.Add((clip.Name, volume, pitch));
        var voice = nextVoice++;
        if (loop)
        {
            looping.Add(voice);
            volumes[voice] = volume;
        }

        return voice;
    }

    /// <summary>A one-off clip is over at once; a loop lasts until it is stopped.</summary>
    public bool IsPlaying(int voice) => looping.Contains(voice);

    public void SetVolume(int voice, float volume)
    {
        if (looping.Contains(voice))
        {
            volumes[voice] = volume;
        }
    }

    public void Stop(int voice)
    {
        looping.Remove(voice);
        volumes.Remove(voice);
    }

    public void StopAll()
    {
        looping.Clear();
        volumes.Clear();
    }
}
