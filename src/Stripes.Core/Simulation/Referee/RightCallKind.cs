namespace Stripes.Core.Simulation.Referee;

/// <summary>What the right call on an episode is, as the match report names it.</summary>
public enum RightCallKind
{
    /// <summary>Stop play without a penalty (an offside, an injury) and face off.</summary>
    StopPlay,

    /// <summary>Let play go on.</summary>
    PlayOn,

    TwoMinutes,

    FiveMinutes,

    PenaltyShot,
}
