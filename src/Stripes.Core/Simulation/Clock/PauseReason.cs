namespace Stripes.Core.Simulation.Clock;

/// <summary>Why play is halted.</summary>
public enum PauseReason
{
    /// <summary>Play runs.</summary>
    None,

    /// <summary>Halted without a reason given.</summary>
    Halted,

    /// <summary>The player paused the match.</summary>
    Player,

    /// <summary>A goal is celebrated.</summary>
    Goal,

    /// <summary>A protested goal is under review.</summary>
    Review,

    /// <summary>A penalty shot was saved; a face-off follows.</summary>
    Save,

    /// <summary>A foul, an offside or an injury waits for the referee's call, or play restarts after it.</summary>
    Call,

    /// <summary>The break between periods.</summary>
    Break,
}
