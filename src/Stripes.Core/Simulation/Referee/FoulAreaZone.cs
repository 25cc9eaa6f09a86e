namespace Stripes.Core.Simulation.Referee;

/// <summary>Where an episode happened, seen from the fouling player's team.</summary>
public enum FoulAreaZone
{
    NeutralZone = 0,

    /// <summary>In the fouler's attack zone, the fouled team's own end.</summary>
    OffensiveZone = 1,

    /// <summary>In the fouler's own end.</summary>
    DefensiveZone = 2,

    /// <summary>The fouled forward was on a breakaway.</summary>
    BreakAway = 3,
}
