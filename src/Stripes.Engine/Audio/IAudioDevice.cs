namespace Stripes.Engine.Audio;

/// <summary>Plays clips. Without a sound card the backend hands out a silent device; nothing else changes.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>
    /// How loud everything plays, 0 to 1, over the voices' own volumes; a change reaches the voices that
    /// sound now, eased in so that it does not click.
    /// </summary>
    float Volume { get; set; }

    /// <summary>
    /// Starts a clip; returns a voice id that <see cref="Stop"/> accepts. <paramref name="pitch"/> plays it
    /// that much faster and higher (1.05 is five percent up).
    /// </summary>
    int Play(AudioClip clip, float volume = 1f, bool loop = false, float pitch = 1f);

    /// <summary>Whether the voice still sounds; a loop sounds until it is stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Moves a sounding voice to a new volume, smoothly rather than in one step that would click.</summary>
    void SetVolume(int voice, float volume);

    void Stop(int voice);

    void StopAll();
}
