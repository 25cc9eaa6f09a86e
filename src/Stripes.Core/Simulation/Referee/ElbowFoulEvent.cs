/*
 * Fixes the kind to Elbow for the minor-foul base; a tackle offers it on a 15 % chance.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class ElbowFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.Elbow, text, player, forward, area, context);
