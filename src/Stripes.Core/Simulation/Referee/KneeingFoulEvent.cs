/*
 * Leaves the grading of a kneeing call to the minor-foul base class.
 */
namespace Stripes.Core.Simulation.Referee;

public sealed class KneeingFoulEvent(string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : MinorFoulPlayerEvent(FoulKind.Kneeing, text, player, forward, area, context);
