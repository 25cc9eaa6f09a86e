/*
 * Fixes the kind to CrossCheck for the minor-foul base; a tackle offers it on a 7 % chance.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class CrossCheckingFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.CrossCheck, text, player, forward, area, context);
