/*
 * Grades a player's injury: any value but None counts as injured, and Hard bars a forward from
 * taking over a goalkeeper's penalty shot.
 */
namespace Stripes.Core.Simulation.Teams;

public enum InjuryKind
{
    None = 0,
    Light = 1,
    Hard = 2,
}
