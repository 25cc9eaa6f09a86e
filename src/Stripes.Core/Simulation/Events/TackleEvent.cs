using System.Collections;

namespace Stripes.Core.Simulation.Events;

/// <summary>A defender takes the puck off the carrier; it lies where the carrier stood.</summary>
public sealed class TackleEvent(Player playerWithPossession, Player tacklePlayer, Puck puck, GameStatus gameStatus) : GameEvent(gameStatus)
{
    public Player PlayerWithPossession { get; } = playerWithPossession;

    public Player TacklePlayer { get; } = tacklePlayer;

    protected override IEnumerator DoRun()
    {
        PlayerWithPossession.HasPossession = false;
        SimulationUtil.UnConnectPuckFromPlayer(PlayerWithPossession, puck);
        TacklePlayer.HasPossession = true;
        yield return null;
    }
}
