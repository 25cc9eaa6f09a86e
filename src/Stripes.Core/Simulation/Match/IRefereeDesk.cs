namespace Stripes.Core.Simulation.Match;

/// <summary>What the scripted referee sees of a match and presses on it.</summary>
public interface IRefereeDesk
{
    /// <summary>The button that closes the tip being read; none without a tip up.</summary>
    IRefereeTarget? Tip { get; }

    /// <summary>The face-off spots of the call screen in their order.</summary>
    IReadOnlyList<FaceOffPlacementKind> Spots { get; }

    IceRinkInfo Rink { get; }

    /// <summary>The goal review in front of the referee; none while no review is open.</summary>
    GoalReview? OpenReview { get; }

    /// <summary>The episode on the call screen while it is open.</summary>
    FoulEventBase? OpenCall { get; }

    /// <summary>The foul marker waiting on the rink: the same object for as long as the same marker waits.</summary>
    object? Marker { get; }

    IRefereeTarget MarkerTarget { get; }

    IRefereeTarget Offside { get; }

    IRefereeTarget Injury { get; }

    /// <summary>
    /// Nothing in front of the referee, for certain: no tip, screen, review, call or marker up and neither
    /// the offside nor the injury call on offer. False whenever the desk cannot tell cheaply.
    /// </summary>
    bool IsQuiet { get; }

    /// <summary>The button that leaves the break or after-match screen that is up, or the promotion's choice.</summary>
    IRefereeTarget? NextScreen(bool takePromotion);

    IRefereeTarget Review(ReviewPress press);

    IRefereeTarget Call(CallPress press, FaceOffPlacementKind spot);
}
