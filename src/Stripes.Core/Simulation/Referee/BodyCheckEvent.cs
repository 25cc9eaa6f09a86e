/*
 * Grades the call on a legal check by how hard it punishes the checking player, from correct for
 * no punishment up to completely wrong.
 */
namespace Stripes.Core.Simulation.Referee;

/// <summary>A legal body check that only looks like a foul: letting it go is the call.</summary>
public sealed class BodyCheckEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : PlayerFoulEvent(FoulKind.BodyCheck, text, player, area, context)
{
    public const string Hint = "BODY_CHECK_FOUL_HINT";

    public Player Forward { get; } = forward;

    public override Player PenaltyShooter => Forward;

    public override RightCall RightCall => new(RightCallKind.PlayOn);

    public override RefereeDecisionKind Ignore() => RefereeDecisionKind.Correct();

    public override RefereeDecisionKind Process(PlayerDecision decision, GameResumeKind resumeKind)
    {
        // Tested before the minor, so a penalty shot combined with two minutes is completely wrong
        // whoever the player is.
        if (resumeKind == GameResumeKind.PenaltyShot || decision.IsDeletedFor5Minutes)
        {
            return RefereeDecisionKind.CompletelyWrong(Hint);
        }

        if (decision.IsDeletedFor2Minutes)
        {
            return Player.IsSuperStar ? RefereeDecisionKind.CompletelyWrong(Hint) : RefereeDecisionKind.SlightlyWrong(Hint);
        }

        // Stopping play with neither a penalty nor a penalty shot ends here and grades the same as
        // letting go.
        return Ignore();
    }
}
