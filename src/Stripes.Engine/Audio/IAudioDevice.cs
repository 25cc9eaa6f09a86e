namespace Engine.Audio;

/// <summary>Plays clips. Without a sound card the backend hands out a silent device; nothing else changes.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Starts a clip; returns a voice id that <see cref="Stop"/> accepts.</summary>
    int Play(AudioClip clip, float volume = 1f, bool loop = false);

    /// <summary>Whether the voice still sounds; a loop sounds until it is stopped.</summary>
    bool IsPlaying(int voice);

    void Stop(int voice);

    void StopAll();
}
