using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Stripes.Engine.Audio;
using Rl = Raylib_cs.Raylib;

namespace Stripes.Engine.Raylib;

/// <summary>
/// Plays synthesized clips through one raylib audio stream that the sound card's thread fills from the
/// <see cref="Mixer"/>. raylib's own sounds would keep a stereo copy of every clip in the card's format, twice
/// the clip's size, for as long as the game runs; the stream reads the clips where they are.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>The mixer the stream's callback reads; raylib's callback carries no state of its own.</summary>
    private static Mixer? current;

    private readonly Mixer mixer = new();
    private AudioStream stream;

    public RaylibAudioDevice()
    {
        stream = Rl.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        Volatile.Write(ref current, mixer);
        Rl.SetAudioStreamCallback(stream, &Fill);
        Rl.PlayAudioStream(stream);
    }

    public bool IsAvailable => true;

    public float Volume
    {
        get => mixer.Volume;
        set => mixer.Volume = value;
    }

    public int Play(AudioClip clip, float volume = 1, bool loop = false, float pitch = 1) => mixer.Play(clip, volume, loop, pitch);

    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);

    public void Stop(int voice) => mixer.Stop(voice);

    public void StopAll() => mixer.StopAll();

    public void Dispose()
    {
        mixer.StopAll();
        if (stream.Buffer != IntPtr.Zero)
        {
            Rl.StopAudioStream(stream);
            Rl.UnloadAudioStream(stream);
            stream = default;
        }

        Interlocked.CompareExchange(ref current, null, mixer);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (Volatile.Read(ref current) is { } mixer)
            {
                mixer.Mix(output);
                return;
            }
        }
        catch (Exception)
        {
            // Nothing may leave the sound card's thread; a failed pass is a moment of silence.
        }

        output.Clear();
    }
}
