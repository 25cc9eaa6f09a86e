/*
 * Fixes the foul kind to slashing and inherits all its behaviour from MinorFoulPlayerEvent.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class SlashingFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.Slashing, text, player, forward, area, context);
