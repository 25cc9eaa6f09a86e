using Stripes.Engine.Audio;
using Stripes.Engine.Graphics;
using Stripes.Engine.Input;

namespace Stripes.Engine.Hosting;

/// <summary>What a host needs from a platform: a frame clock, input, a canvas, sound, a clipboard and the window's mode.</summary>
public interface IHostBackend : IDisposable
{
    ITextMeasurer TextMeasurer { get; }

    IAudioDevice Audio { get; }

    IClipboard Clipboard { get; }

    /// <summary>Whether the window fills the screen. A backend without a window only remembers what it was told.</summary>
    bool Fullscreen { get; set; }

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Reads what happened since the last frame into <paramref name="input"/>; returns the seconds that passed.</summary>
    float BeginFrame(InputState input);

    /// <summary>Draws one frame through <paramref name="draw"/> and shows it.</summary>
    void Render(Action<ICanvas> draw);
}
