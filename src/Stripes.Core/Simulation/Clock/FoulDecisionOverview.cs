namespace Stripes.Core.Simulation.Clock;

/// <summary>One foul, offside or injury episode and the call made on it.</summary>
public sealed class FoulDecisionOverview
{
    /// <summary>The penalty chosen for each judged player; an ignored episode lists them with no penalty; empty for offside and injury.</summary>
    public Dictionary<Player, PlayerDecision> PlayerDecisions { get; } = [];

    /// <summary>The coach's penalty for a coach foul; empty otherwise.</summary>
    public Dictionary<Coach, CoachDecision> CoachDecisions { get; } = [];

    public FoulKind FoulKind { get; set; }

    public FoulAreaZone FoulArea { get; set; }

    /// <summary>Match clock minute of the call.</summary>
    public int Minute { get; set; }

    public RefereeDecisionKind DecisionKind { get; set; } = RefereeDecisionKind.Correct();

    /// <summary>No call was made at all.</summary>
    public bool IsIgnored { get; set; }

    public GameResumeKind ResumeKind { get; set; }

    public FaceOffPlacementKind FaceOffPlacementKind { get; set; }

    /// <summary>The call graded right on the episode, named in the report beside a wrong one.</summary>
    public RightCall RightCall { get; set; }
}
