using System.Numerics;
using Stripes.Engine.Audio;
using Stripes.Engine.Graphics;
using Stripes.Engine.Input;

namespace Stripes.Engine.Hosting;

/// <summary>
/// A backend without a window: a fixed time step, input queued by the test or tool, and a canvas that
/// only counts what would be drawn.
/// </summary>
public sealed class HeadlessBackend : IHostBackend
{
    private readonly Queue<Action<InputState>> queued = new();
    private Vector2 pointer = new(-1, -1);
    private bool pointerDown;

    public HeadlessBackend(float fixedStep = 1f / 60f, bool draw = true)
    {
        FixedStep = fixedStep;
        Draw = draw;
        Canvas = new NullCanvas(TextMeasurer);
    }

    public float FixedStep { get; }

    /// <summary>False skips the draw pass altogether (the simulation tool).</summary>
    public bool Draw { get; set; }

    public ITextMeasurer TextMeasurer { get; } = new ApproximateTextMeasurer();

    public NullCanvas Canvas { get; }

    public SilentAudioDevice SilentAudio { get; } = new();

    public IAudioDevice Audio => SilentAudio;

    public IClipboard Clipboard { get; } = new MemoryClipboard();

    public bool CloseRequested { get; private set; }

    public bool Fullscreen { get; set; }

    /// <summary>Queues input for the next frame.</summary>
    public void Enqueue(Action<InputState> input) => queued.Enqueue(input);

    public void MovePointer(Vector2 position) => pointer = position;

    public void SetPointerDown(bool down) => pointerDown = down;

    public void RequestClose() => CloseRequested = true;

    public float BeginFrame(InputState input)
    {
        if (queued.TryDequeue(out var apply))
        {
            apply(input);
        }

        input.PointerPosition = pointer;
        input.PointerInside = pointer.X >= 0 && pointer.Y >= 0 && pointer.X < CanvasSize.Width && pointer.Y < CanvasSize.Height;
        input.PointerDown = pointerDown;
        return FixedStep;
    }

    public void Render(Action<ICanvas> draw)
    {
        if (!Draw)
        {
            return;
        }

        Canvas.Reset();
        draw(Canvas);
    }

    public void Dispose()
    {
    }
}
