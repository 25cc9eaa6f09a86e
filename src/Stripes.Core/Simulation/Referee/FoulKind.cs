namespace Stripes.Core.Simulation.Referee;

/// <summary>The kind of a refereeing episode; stored with every call.</summary>
public enum FoulKind
{
    Offside = 0,
    HighStick = 1,
    BodyCheck = 2,
    Fight = 3,
    Interfere = 4,
    Elbow = 5,
    Holding = 6,
    Tripping = 7,
    Slashing = 8,
    Hooking = 9,
    Kneeing = 10,
    CheckFromBehind = 11,
    Injury = 12,
    CrossCheck = 13,
    Coach = 14,
}
