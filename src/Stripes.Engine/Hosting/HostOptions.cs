namespace Stripes.Engine.Hosting;

public sealed record HostOptions
{
    /// <summary>Exceptions in components and routines end the frame instead of being logged (tests).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>The longest frame the clock accepts; a stall (a breakpoint, a slow disk) does not jump time further.</summary>
    public float MaxFrameSeconds { get; init; } = 0.1f;

    /// <summary>
    /// Whether each frame's own processor time is measured (<see cref="GameHost.LastUpdateTime"/>): four
    /// reads of the thread's clock a frame, which a headless match of thousands of frames does without.
    /// </summary>
    public bool TimeFrames { get; init; } = true;
}
