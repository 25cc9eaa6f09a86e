/*
 * Gives a player's role, by which the penalty-shot line-up hands a goalkeeper's puck to a forward.
 */
namespace Stripes.Core.Simulation.Teams;

public enum PlayerRole
{
    Goalkeeper = 0,
    Defender = 1,
    Forward = 2,
}
