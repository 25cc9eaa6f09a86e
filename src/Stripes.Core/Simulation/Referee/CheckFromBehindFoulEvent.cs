/*
 * Fixes the kind to CheckFromBehind for the major-foul base; FoulEventProvider draws it from
 * tackles and off-puck defending.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class CheckFromBehindFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MajorFoulPlayerEvent(FoulKind.CheckFromBehind, text, player, forward, area, context);
