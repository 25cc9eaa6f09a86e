/*
 * Merges three grades into one for an episode in which defender and forward can each be penalised.
 * Subclasses grade each player, both against the same resume kind, and Process passes these with
 * the face-off grade to GetWorstDecision, so one bad choice spoils an otherwise correct call.
 */
namespace Stripes.Core.Simulation.Referee;

/// <summary>An episode in which both players are judged.</summary>
public abstract class PlayerToPlayerFoulEvent(FoulKind kind, string text, Player defender, Player forward, FoulAreaZone area, RefereeContext context)
    : FoulEventBase(kind, text, area, context)
{
    public Player Defender { get; } = defender;

    public Player Forward { get; } = forward;

    /// <summary>
    /// The forward is the one who shoots, although he is judged as well.
    /// </summary>
    public override Player PenaltyShooter => Forward;

    public override IReadOnlyList<Player> InvolvedPlayers => [Defender, Forward];

    /// <summary>
    /// Receives the defender's penalty alone, so this grade cannot depend on what the forward was
    /// given.
    /// </summary>
    public abstract RefereeDecisionKind ProcessDefenderDecision(PlayerDecision decision, GameResumeKind resumeKind);

    public abstract RefereeDecisionKind ProcessForwardDecision(PlayerDecision decision, GameResumeKind resumeKind);

    /// <summary>The worst of the face-off spot's grade and both players' grades, in that order.</summary>
    public RefereeDecisionKind Process(PlayerDecision defenderDecision, PlayerDecision forwardDecision, GameResumeKind resumeKind, FaceOffPlacementKind placementKind) =>
        GameUtil.GetWorstDecision([
            GetFaceOffDecisionKind(placementKind),
            ProcessDefenderDecision(defenderDecision, resumeKind),
            ProcessForwardDecision(forwardDecision, resumeKind),
        ]);
}
