namespace Stripes.Core.Simulation.Events;

public enum ShotKind
{
    Score = 0,

    /// <summary>Saved by the goalkeeper.</summary>
    ShotOnTarget = 1,
    Miss = 2,
}
