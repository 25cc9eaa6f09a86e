namespace Engine.Hosting;

public sealed record HostOptions
{
    /// <summary>Exceptions in components and routines end the frame instead of being logged (tests).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>The longest frame the clock accepts; a stall (a breakpoint, a slow disk) does not jump time further.</summary>
    public float MaxFrameSeconds { get; init; } = 0.1f;
}
