/*
 * Passes the hooking kind to the minor-foul base class, which does all the grading.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class HookingFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.Hooking, text, player, forward, area, context);
