namespace Stripes.Core.Simulation.Referee;

/// <summary>An episode with one fouling player (the defender of the play step); play resumes in his own end.</summary>
public abstract class PlayerFoulEvent(FoulKind kind, string text, Player player, FoulAreaZone area, RefereeContext context)
    : FoulEventBase(kind, text, area, context)
{
    public Player Player { get; } = player;

    public override IReadOnlyList<Player> InvolvedPlayers => [Player];

    public override IceRinkCell GetFoulWhistleCell() => CellOf(Player);

    public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.GetDefendFaceOffCell(Player);

    /// <summary>The grade of the penalty chosen for the fouler (or of a penalty shot).</summary>
    public abstract RefereeDecisionKind Process(PlayerDecision decision, GameResumeKind resumeKind);

    /// <summary>The worse of the penalty's grade and the face-off spot's; on a tie the penalty's hint.</summary>
    public RefereeDecisionKind Process(PlayerDecision decision, GameResumeKind resumeKind, FaceOffPlacementKind placementKind) =>
        GameUtil.GetWorstDecision([Process(decision, resumeKind), GetFaceOffDecisionKind(placementKind)]);
}
