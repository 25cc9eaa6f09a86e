namespace Engine.Audio;

/// <summary>Plays nothing, but remembers what was asked for so tests can read it.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly HashSet<int> looping = [];
    private int nextVoice = 1;

    public bool IsAvailable => false;

    public List<string> Played { get; } = [];

    public IReadOnlyCollection<int> LoopingVoices => looping;

    public int Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        Played.Add(clip.Name);
        var voice = nextVoice++;
        if (loop)
        {
            looping.Add(voice);
        }

        return voice;
    }

    /// <summary>A one-off clip is over at once; a loop lasts until it is stopped.</summary>
    public bool IsPlaying(int voice) => looping.Contains(voice);

    public void Stop(int voice) => looping.Remove(voice);

    public void StopAll() => looping.Clear();
}
