using System.Collections;
using Stripes.Core.Audio;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Events;

/// <summary>The puck travels from the passer to the receiver, who then has it.</summary>
public sealed class PassEvent(Player startPlayer, Player targetPlayer, float delay, Puck puck, IGameSounds sounds, GameStatus gameStatus) : GameEvent(gameStatus)
{
    public const float ShortPassMoveTime = 0.3f;
    public const float LongPassMoveTime = 0.4f;

    public Player StartPlayer { get; } = startPlayer;

    public Player TargetPlayer { get; } = targetPlayer;

    /// <summary>Seconds the puck waits with the passer after leaving his stick (a goalkeeper's save time).</summary>
    public float Delay { get; } = delay;

    /// <summary>0.3 s up to 7 cells, 0.4 s beyond.</summary>
    public float GetPassMoveTime() => StartPlayer.Cell!.GetDistance(TargetPlayer.Cell!) <= 7 ? ShortPassMoveTime : LongPassMoveTime;

    public override void Cancel()
    {
        base.Cancel();
        puck.Mover.StopMove();
    }

    protected override IEnumerator DoRun()
    {
        SimulationUtil.UnConnectPuckFromPlayer(StartPlayer, puck);
        StartPlayer.HasPossession = false;
        StartPlayer.IsTransitionPossession = true;
        if (Delay > 0)
        {
            yield return Wait.Seconds(Delay);
        }

        if (StartPlayer.Cell!.GetDistance(TargetPlayer.Cell!) > 1)
        {
            sounds.PlayPass();
        }

        yield return AnimationUtil.StartMove(puck, TargetPlayer.Position, GetPassMoveTime());
        StartPlayer.IsTransitionPossession = false;
        TargetPlayer.HasPossession = true;
    }
}
