using Engine.Audio;
using Engine.Graphics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>What a host needs from a platform: a frame clock, input, a canvas, sound and a clipboard.</summary>
public interface IHostBackend : IDisposable
{
    ITextMeasurer TextMeasurer { get; }

    IAudioDevice Audio { get; }

    IClipboard Clipboard { get; }

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Reads what happened since the last frame into <paramref name="input"/>; returns the seconds that passed.</summary>
    float BeginFrame(InputState input);

    /// <summary>Draws one frame through <paramref name="draw"/> and shows it.</summary>
    void Render(Action<ICanvas> draw);
}
