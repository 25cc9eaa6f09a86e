/*
 * Plays a missed shot as two glides of the puck, first to the miss cell and then on to the rebound
 * player, each waited on before the next step. The base class steps DoRun and marks the event
 * completed when it ends. From the first step to the last the shooter is flagged as in transition
 * and no longer has possession, which the rebound player gets only at the end.
 */
using System.Collections;
using Stripes.Core.Audio;

namespace Stripes.Core.Simulation.Events;

/// <summary>A shot that misses: the puck goes beside the goal and bounces to a rebound player.</summary>
public sealed class MissShotEvent(Player sourcePlayer, IceRinkCell missCell, Player targetPlayer, Puck puck, IGameSounds sounds, GameStatus gameStatus) : GameEvent(gameStatus)
{
    public const float ShortTime = 0.2f;
    public const float MediumTime = 0.3f;
    public const float LongTime = 0.4f;

    public Player SourcePlayer { get; } = sourcePlayer;

    public IceRinkCell MissCell { get; } = missCell;

    public Player TargetPlayer { get; } = targetPlayer;

    /// <summary>0.2 s below 5 cells, 0.3 s below 7, 0.4 s from 7 on.</summary>
    public static float GetMoveTime(IceRinkCell sourceCell, IceRinkCell targetCell)
    {
        var distance = sourceCell.GetDistance(targetCell);
        return distance < 5 ? ShortTime : distance < 7 ? MediumTime : LongTime;
    }

    public override void Cancel()
    {
        base.Cancel();
        // The base call only sets the flag and tells the processor; the glide belongs to the
        // puck's mover and is stopped here.
        puck.Mover.StopMove();
    }

    protected override IEnumerator DoRun()
    {
        SourcePlayer.HasPossession = false;
        SourcePlayer.IsTransitionPossession = true;
        SimulationUtil.UnConnectPuckFromPlayer(SourcePlayer, puck);
        sounds.PlayMissShot();
        yield return AnimationUtil.StartMove(puck, MissCell.DisplayPosition, GetMoveTime(SourcePlayer.Cell!, MissCell));
        // The receiver's position and cell are read once the first glide has ended, so the puck
        // heads for where he is by then.
        yield return AnimationUtil.StartMove(puck, TargetPlayer.Position, GetMoveTime(MissCell, TargetPlayer.Cell!));
        SourcePlayer.IsTransitionPossession = false;
        TargetPlayer.HasPossession = true;
        SimulationUtil.ConnectPuckToPlayer(TargetPlayer, puck, MoveKind.None);
    }
}
