namespace Core.Simulation;

/// <summary>One foul, offside or injury episode and the call made on it.</summary>
public sealed class FoulDecisionOverview
{
    /// <summary>Match clock minute of the call.</summary>
    public int Minute { get; set; }

    public RefereeDecisionKind DecisionKind { get; set; } = RefereeDecisionKind.Correct();

    /// <summary>No call was made at all.</summary>
    public bool IsIgnored { get; set; }

    public GameResumeKind ResumeKind { get; set; }

    public FaceOffPlacementKind FaceOffPlacementKind { get; set; }
}
