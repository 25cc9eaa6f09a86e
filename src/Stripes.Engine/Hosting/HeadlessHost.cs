using System.Numerics;
using Stripes.Engine.Input;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Hosting;

/// <summary>
/// A host for tests and tools: frames run on a fixed virtual time step as fast as the CPU allows, and
/// input is injected by pointing at nodes and pressing keys, going through the same dispatch as a mouse.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(Log? log = null, float fixedStep = 1f / 60f, bool rethrowExceptions = true)
        : this(new HeadlessBackend(fixedStep), log ?? new Log(), rethrowExceptions)
    {
    }

    private HeadlessHost(HeadlessBackend backend, Log log, bool rethrowExceptions)
        : base(backend, log, new HostOptions { RethrowExceptions = rethrowExceptions, MaxFrameSeconds = float.MaxValue, TimeFrames = false })
    {
        Backend = backend;
    }

    public HeadlessBackend Backend { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of virtual time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Time + seconds - 1e-9;
        while (Time < end)
        {
            RunFrame();
        }
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            RunFrame();
        }

        if (!condition())
        {
            throw new TimeoutException($"Condition not met within {maxFrames} frames");
        }
    }

    /// <summary>Moves the pointer to the node's centre, presses and releases it (two frames).</summary>
    public void Click(Node node)
    {
        UpdateLayout();
        ClickAt(node.WorldRect.Center);
    }

    public void ClickAt(Vector2 position)
    {
        Backend.MovePointer(position);
        Backend.SetPointerDown(true);
        Backend.Enqueue(input => input.PointerPressed = true);
        RunFrame();
        Backend.SetPointerDown(false);
        Backend.Enqueue(input => input.PointerReleased = true);
        RunFrame();
    }

    /// <summary>Presses at one point, drags to another over a few frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        Backend.MovePointer(from);
        Backend.SetPointerDown(true);
        Backend.Enqueue(input => input.PointerPressed = true);
        RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            Backend.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            RunFrame();
        }

        Backend.SetPointerDown(false);
        Backend.Enqueue(input => input.PointerReleased = true);
        RunFrame();
    }

    public void Hover(Node node)
    {
        UpdateLayout();
        Backend.MovePointer(node.WorldRect.Center);
        RunFrame();
    }

    public void Scroll(Node node, float lines)
    {
        UpdateLayout();
        Backend.MovePointer(node.WorldRect.Center);
        Backend.Enqueue(input => input.Wheel = lines);
        RunFrame();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Backend.Enqueue(input => input.AddKey(new KeyPress(key, modifiers)));
        RunFrame();
    }

    public void TypeText(string text)
    {
        Backend.Enqueue(input => input.TypedText = text);
        RunFrame();
    }
}
