namespace Stripes.Core.Simulation.Match;

/// <summary>Something the scripted referee presses: a button of the screen, or the same act on the match without one.</summary>
public interface IRefereeTarget
{
    /// <summary>Gone for good (a foul marker taken away): a plan waiting for it is given up.</summary>
    bool IsGone { get; }

    /// <summary>In sight: for the offside and injury calls, on offer.</summary>
    bool IsShown { get; }

    /// <summary>In sight and ready to be pressed now.</summary>
    bool CanPress { get; }

    void Press();
}
