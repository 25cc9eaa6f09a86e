/*
 * Grades the referee's answer to a minor foul, with the breakaway deciding which penalty fits.
 * Process takes a penalty shot first, then five minutes, then two, and treats a foul without a
 * penalty as ignored.
 */
namespace Stripes.Core.Simulation.Referee;

/// <summary>A minor foul: two minutes is the call, a penalty shot or five minutes when the victim was on a breakaway.</summary>
public abstract class MinorFoulPlayerEvent(FoulKind kind, string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : FouledForwardEvent(kind, text, player, forward, area, context)
{
    protected override RightCallKind PenaltyKind => RightCallKind.TwoMinutes;

    public override RefereeDecisionKind Ignore()
    {
        // These tests come first because they blame this foul itself; the next one blames the run
        // of ignored calls and so gives another hint.
        if (IsBreakAway || TooManyFouls(Player))
        {
            return RefereeDecisionKind.CompletelyWrong(IgnoredFoulHint);
        }

        if (TooManyIgnored())
        {
            return RefereeDecisionKind.CompletelyWrong("TOO_MANY_FOULS_IGNORED");
        }

        return Forward.IsSuperStar ? RefereeDecisionKind.CompletelyWrong(IgnoredFoulHint) : RefereeDecisionKind.SlightlyWrong(IgnoredFoulHint);
    }

    public override RefereeDecisionKind Process(PlayerDecision decision, GameResumeKind resumeKind)
    {
        if (resumeKind == GameResumeKind.PenaltyShot)
        {
            return GradePenaltyShot();
        }

        if (decision.IsDeletedFor5Minutes)
        {
            if (IsBreakAway)
            {
                return RefereeDecisionKind.Correct();
            }

            const string hint = "INCORRECT_5_MINUTES_HINT";
            // Too harsh without a breakaway, but a fouler over the TooManyFouls limit softens the
            // mistake to slightly wrong.
            return TooManyFouls(Player) ? RefereeDecisionKind.SlightlyWrong(hint) : RefereeDecisionKind.CompletelyWrong(hint);
        }

        if (decision.IsDeletedFor2Minutes)
        {
            if (!IsBreakAway)
            {
                return RefereeDecisionKind.Correct();
            }

            // Too mild on a breakaway, and here the same limit works the other way: it makes the
            // mistake completely wrong.
            return TooManyFouls(Player) ? RefereeDecisionKind.CompletelyWrong(TwoMinutesHint) : RandomMistake(TwoMinutesHint);
        }

        // Play was stopped but the fouler got no penalty, which costs as much as not calling the
        // foul.
        return Ignore();
    }
}
