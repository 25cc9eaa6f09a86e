namespace Stripes.Core.Simulation.Match;

/// <summary>A press on the call screen, in the order a referee makes them.</summary>
public enum CallPress
{
    LetGo,
    StopPlay,
    PenaltyShot,
    TwoMinutes,
    FiveMinutes,
    Finish,
    Spot,
    Confirm,
}
