/*
 * Grades the referee's answer to a major foul. Process checks for a penalty shot first, then for
 * the fouler's minutes, and falls back to Ignore when he was given neither penalty.
 */
namespace Stripes.Core.Simulation.Referee;

/// <summary>A major foul: five minutes is the call, a penalty shot on a breakaway.</summary>
public abstract class MajorFoulPlayerEvent(FoulKind kind, string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : FouledForwardEvent(kind, text, player, forward, area, context)
{
    protected override RightCallKind PenaltyKind => RightCallKind.FiveMinutes;

    public override RefereeDecisionKind Ignore() => RefereeDecisionKind.CompletelyWrong(IgnoredFoulHint);

    public override RefereeDecisionKind Process(PlayerDecision decision, GameResumeKind resumeKind)
    {
        if (resumeKind == GameResumeKind.PenaltyShot)
        {
            return GradePenaltyShot();
        }

        // Five minutes is correct on a breakaway too; the penalty shot is not the only right
        // answer there.
        if (decision.IsDeletedFor5Minutes)
        {
            return RefereeDecisionKind.Correct();
        }

        if (decision.IsDeletedFor2Minutes)
        {
            // Two minutes is too mild; one aggravating fact makes it completely wrong, otherwise
            // RandomMistake sets the grade.
            return IsBreakAway || TooManyFouls(Player) || Forward.IsSuperStar
                ? RefereeDecisionKind.CompletelyWrong(TwoMinutesHint)
                : RandomMistake(TwoMinutesHint);
        }

        return Ignore();
    }
}
