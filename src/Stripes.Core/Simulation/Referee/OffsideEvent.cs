namespace Stripes.Core.Simulation.Referee;

/// <summary>A player in the attack zone ahead of the puck: stop play and resume at the neutral-zone spot outside that zone.</summary>
public sealed class OffsideEvent(string text, Player playerInOffside, RefereeContext context)
    : FoulEventBase(FoulKind.Offside, text, FoulAreaZone.OffensiveZone, context)
{
    public Player PlayerInOffside { get; } = playerInOffside;

    public override IReadOnlyList<Player> InvolvedPlayers => [PlayerInOffside];

    public override IceRinkCell GetFoulWhistleCell() => IceRink.Info.GetOffsideResumeCell(PlayerInOffside);

    public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.GetOffsideResumeCell(PlayerInOffside);

    public override RefereeDecisionKind Ignore() => RefereeDecisionKind.SlightlyWrong("OFFSIDE_IGNORED_HINT");

    public RefereeDecisionKind Process(GameResumeKind resumeKind, FaceOffPlacementKind placementKind) =>
        resumeKind == GameResumeKind.PenaltyShot
            ? RefereeDecisionKind.CompletelyWrong(FouledForwardEvent.PenaltyShotHint)
            : GetFaceOffDecisionKind(placementKind);
}
