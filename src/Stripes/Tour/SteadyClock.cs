using Stripes.Engine.Audio;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;

namespace Stripes.Tour;

/// <summary>
/// The window's backend with a steady 60 frames a second and the pointer and keys kept out, so that a tour
/// with the same seed plays the same on every machine and no button in a picture looks hovered.
/// </summary>
internal sealed class SteadyClock(IHostBackend backend) : IHostBackend
{
    public const float FrameSeconds = 1f / 60f;

    public ITextMeasurer TextMeasurer => backend.TextMeasurer;

    public IAudioDevice Audio => backend.Audio;

    public IClipboard Clipboard => backend.Clipboard;

    public bool CloseRequested => backend.CloseRequested;

    public bool Fullscreen
    {
        get => backend.Fullscreen;
        set => backend.Fullscreen = value;
    }

    public float BeginFrame(InputState input)
    {
        backend.BeginFrame(input);
        input.BeginFrame();
        input.PointerInside = false;
        input.PointerPosition = new(-1, -1);
        input.PointerDown = false;
        return FrameSeconds;
    }

    public void Render(Action<ICanvas> draw) => backend.Render(draw);

    public void Dispose() => backend.Dispose();
}
