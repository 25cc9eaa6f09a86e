/*
 * Grades a fight alike for both fighters: each one's decision passes through the same check, so
 * neither counts as the victim. The whistle spot follows the defender and the resume spot the
 * forward. Ignoring the whole episode is a big mistake, while leaving a single fighter unpunished
 * is not.
 */
namespace Stripes.Core.Simulation.Referee;

/// <summary>A fight: no two-minute penalty and no penalty shot for either fighter; five minutes or nothing is right.</summary>
public sealed class FightEvent(string text, Player defender, Player forward, FoulAreaZone area, RefereeContext context)
    : PlayerToPlayerFoulEvent(FoulKind.Fight, text, defender, forward, area, context)
{
    /// <summary>
    /// Falls back to the centre spot when the defender has left the ice.
    /// </summary>
    public override IceRinkCell GetFoulWhistleCell() => CellOf(Defender);

    public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.GetOffsideResumeCell(Forward);

    /// <summary>
    /// The report names only the defender, though Grade accepts five minutes for either fighter.
    /// </summary>
    public override RightCall RightCall => new(RightCallKind.FiveMinutes, Defender);

    public override RefereeDecisionKind Ignore() => RefereeDecisionKind.CompletelyWrong(FouledForwardEvent.IgnoredFoulHint);

    /// <summary>The spot of a fight's face-off is never held against the referee.</summary>
    public override RefereeDecisionKind GetFaceOffDecisionKind(FaceOffPlacementKind placementKind) => RefereeDecisionKind.Correct();

    public override RefereeDecisionKind ProcessDefenderDecision(PlayerDecision decision, GameResumeKind resumeKind) => Grade(decision, resumeKind);

    public override RefereeDecisionKind ProcessForwardDecision(PlayerDecision decision, GameResumeKind resumeKind) => Grade(decision, resumeKind);

    private static RefereeDecisionKind Grade(PlayerDecision decision, GameResumeKind resumeKind)
    {
        // Tested first, so a penalty shot combined with two minutes reports the penalty-shot hint.
        if (resumeKind == GameResumeKind.PenaltyShot)
        {
            return RefereeDecisionKind.CompletelyWrong(FouledForwardEvent.PenaltyShotHint);
        }

        return decision.IsDeletedFor2Minutes ? RefereeDecisionKind.CompletelyWrong(FouledForwardEvent.TwoMinutesHint) : RefereeDecisionKind.Correct();
    }
}
