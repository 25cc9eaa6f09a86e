namespace Stripes.Core.Simulation.Match;

/// <summary>The referee's answer when a promotion is offered in a running season.</summary>
public enum PromotionChoice
{
    /// <summary>Moves up at once, leaving the season unfinished.</summary>
    Take,

    /// <summary>Finishes the season on his level first; the season's end then moves him up.</summary>
    Decline,
}
