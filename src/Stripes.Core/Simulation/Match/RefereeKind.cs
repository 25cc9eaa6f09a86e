namespace Stripes.Core.Simulation.Match;

/// <summary>How the built-in referee of the simulations makes its calls.</summary>
public enum RefereeKind
{
    /// <summary>Sees every episode for what it is and makes the right call.</summary>
    Perfect,

    /// <summary>Opens and decides at random, with its own seed.</summary>
    Random,

    /// <summary>Lets everything go: no call is ever made, a protested goal always stands.</summary>
    Lenient,
}
