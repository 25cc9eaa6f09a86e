/*
 * Labels a minor foul as interference; penalties and ignored calls are graded in the base class.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class InterfereFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.Interfere, text, player, forward, area, context);
