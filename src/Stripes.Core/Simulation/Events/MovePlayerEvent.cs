using System.Collections;

namespace Stripes.Core.Simulation.Events;

/// <summary>A player skates to a neighbouring cell, taking the puck along when it had it.</summary>
public sealed class MovePlayerEvent(Player player, IceRinkCell targetCell, Puck puck, GameStatus gameStatus) : GameEvent(gameStatus)
{
    public const float MinPlayerMoveTime = 0.3f;
    public const float MaxPlayerMoveTime = 0.3f;

    public Player Player { get; } = player;

    public IceRinkCell TargetCell { get; } = targetCell;

    /// <summary>Whether the player held the puck when the move was decided.</summary>
    public bool HasPossession { get; } = player.HasPossession;

    public static float GetMoveTime() => MinPlayerMoveTime;

    public override void Cancel()
    {
        base.Cancel();
        Player.Mover.StopMove();
    }

    protected override IEnumerator DoRun()
    {
        if (Player.Cell == TargetCell)
        {
            yield return null;
        }

        // Two players never share a cell: a target that another player has taken, or that another move
        // has reserved since this move was decided, is not entered.
        if (TargetCell.Busy || (TargetCell.GetPlayer() is { } occupant && occupant != Player))
        {
            yield break;
        }

        TargetCell.Busy = true;
        if (HasPossession && Player.Cell is { } from)
        {
            SimulationUtil.ConnectPuckToPlayer(Player, puck, SimulationUtil.GetMoveKind(from, TargetCell));
        }

        // Every player moves in every step: no routine of its own for the glide.
        yield return AnimationUtil.StartMove(Player, TargetCell.DisplayPosition, GetMoveTime());
        SimulationUtil.UnConnectPlayerFromCell(Player);
        TargetCell.SetPlayer(Player);
        TargetCell.Busy = false;
    }
}
