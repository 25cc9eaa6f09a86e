namespace Stripes.Core.Simulation.Referee;

/// <summary>Who has the puck when an offside is called, so that its text tells the same story as the rink.</summary>
public enum OffsidePuckHolder
{
    /// <summary>The player in offside carries it.</summary>
    Offender,

    /// <summary>A team-mate of the player in offside carries it.</summary>
    Teammate,

    /// <summary>Nobody of his team has it: it is on its way, loose, or with the other team.</summary>
    Neither,
}
