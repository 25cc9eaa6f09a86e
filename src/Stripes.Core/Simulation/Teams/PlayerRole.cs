/*
 * Sorts players by job; a team without a Goalkeeper has an empty net.
 */
namespace Core.Simulation;

public enum PlayerRole
{
    Goalkeeper = 0,
    Defender = 1,
    Forward = 2,
}
