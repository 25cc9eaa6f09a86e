/*
 * Grades the referee's handling of a hurt player: Ignore when play went on, Process when it was
 * stopped. No penalty is weighed, so a stopped play is graded by its face-off spot alone, unless a
 * penalty shot was chosen.
 */
namespace Stripes.Core.Simulation.Referee;

/// <summary>A player down on the ice: stop play and resume at the neutral-zone spot on his side.</summary>
public sealed class InjuryEvent(string text, Player player, RefereeContext context)
    : FoulEventBase(FoulKind.Injury, text, FoulAreaZone.NeutralZone, context)
{
    public const string Hint = "IGNORED_INJURY_HINT";

    public Player Player { get; } = player;

    public override IReadOnlyList<Player> InvolvedPlayers => [Player];

    public override IceRinkCell GetFoulWhistleCell() => CellOf(Player);

    public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.GetOffsideResumeCell(Player);

    /// <summary>
    /// Context.Random is drawn from only when neither test before it settles the grade, so
    /// reordering them would shift the later draws of a seeded match.
    /// </summary>
    public override RefereeDecisionKind Ignore() =>
        Player.IsSuperStar || TooManyIgnored()
            ? RefereeDecisionKind.CompletelyWrong(Hint)
            : GameUtil.GetRandomDecision(Context.Random, [RefereeDecisionKind.SlightlyWrong(Hint), RefereeDecisionKind.CompletelyWrong(Hint)]);

    public RefereeDecisionKind Process(GameResumeKind resumeKind, FaceOffPlacementKind placementKind) =>
        resumeKind == GameResumeKind.PenaltyShot
            ? RefereeDecisionKind.CompletelyWrong(FouledForwardEvent.PenaltyShotHint)
            : GetFaceOffDecisionKind(placementKind);
}
