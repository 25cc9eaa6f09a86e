namespace Stripes.Core.Simulation.Referee;

/// <summary>How play restarts after a call: a face-off at the chosen spot, or a penalty shot (which has no spot).</summary>
public readonly record struct Restart(GameResumeKind Kind, FaceOffPlacementKind Spot)
{
    public static Restart PenaltyShot { get; } = new(GameResumeKind.PenaltyShot, FaceOffPlacementKind.None);

    public static Restart FaceOff(FaceOffPlacementKind spot) => new(GameResumeKind.FaceOff, spot);
}
