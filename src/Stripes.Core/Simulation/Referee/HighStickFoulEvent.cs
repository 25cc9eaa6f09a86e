/*
 * Fixes the kind to HighStick for the minor-foul base; it fills the first tackle slot on 15 %.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class HighStickFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.HighStick, text, player, forward, area, context);
