using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays synthesized clips through raylib. Each clip becomes one sound plus aliases for overlapping plays;
/// looping voices are restarted when they end.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<int, Voice> voices = [];
    private int nextVoice = 1;

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume = 1, bool loop = false)
    {
        var source = Load(clip);
        var sound = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        var id = nextVoice++;
        voices[id] = new Voice(sound, loop);
        return id;
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var playing) && (playing.Loop || Raylib.IsSoundPlaying(playing.Sound));

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var playing))
        {
            Raylib.StopSound(playing.Sound);
            Raylib.UnloadSoundAlias(playing.Sound);
        }
    }

    public void StopAll()
    {
        foreach (var id in voices.Keys.ToArray())
        {
            Stop(id);
        }
    }

    /// <summary>Restarts loops and frees finished voices; once a frame.</summary>
    public void Tick()
    {
        foreach (var (id, voice) in voices.ToArray())
        {
            if (Raylib.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                Raylib.PlaySound(voice.Sound);
            }
            else
            {
                voices.Remove(id);
                Raylib.UnloadSoundAlias(voice.Sound);
            }
        }
    }

    public void Dispose()
    {
        StopAll();
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        sounds.Clear();
    }

    private Sound Load(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(clip));
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            sounds[clip] = sound;
        }

        return sound;
    }

    private sealed record Voice(Sound Sound, bool Loop);
}
