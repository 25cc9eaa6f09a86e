/*
 * Differs from SlashingFoulEvent only in the kind it hands their shared base.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class TrippingFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.Tripping, text, player, forward, area, context);
