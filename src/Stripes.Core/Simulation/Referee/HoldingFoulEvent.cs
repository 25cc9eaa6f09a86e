/*
 * Grades a holding call by the minor-foul rules of its base class, supplying only the kind.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class HoldingFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.Holding, text, player, forward, area, context);
