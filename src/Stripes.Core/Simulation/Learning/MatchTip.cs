namespace Stripes.Core.Simulation.Learning;

/// <summary>The first-match tips, each shown once at the moment its thing first happens.</summary>
public enum MatchTip
{
    Pause,
    FoulMarker,
    CallChoices,
    FaceOffSpot,
    Offside,
    Injury,
}
