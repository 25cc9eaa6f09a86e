namespace Stripes.Core.Tests.Referee;

/// <summary>An episode of a kind with no rules for a call: only letting it go is graded, and badly.</summary>
internal sealed class ArguingCoach(RefereeContext context) : FoulEventBase(FoulKind.Coach, "The coach argues", FoulAreaZone.NeutralZone, context)
{
    public override IceRinkCell GetFoulWhistleCell() => IceRink.Info.MiddleCell;

    public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.MiddleCell;

    public override RefereeDecisionKind Ignore() => RefereeDecisionKind.CompletelyWrong("COACH_HINT");
}
