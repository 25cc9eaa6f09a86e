using System.Collections;

namespace Stripes.Core.Simulation.Events;

/// <summary>A player skates to a neighbouring cell, taking the puck along when it had it.</summary>
public sealed class MovePlayerEvent(Player player, IceRinkCell targetCell, Puck puck, GameStatus gameStatus) : GameEvent(gameStatus)
{
    public const float MinPlayerMoveTime = 0.3f;
    public const float MaxPlayerMoveTime = 0.3f;

    private Puck puck = puck;

    public Player Player { get; private set; } = player;

    public IceRinkCell TargetCell { get; private set; } = targetCell;

    /// <summary>Whether the player held the puck when the move was decided.</summary>
    public bool HasPossession { get; private set; } = player.HasPossession;

    /// <summary>Made by the processor, which takes it back once it has left the queue.</summary>
    internal bool IsSpare { get; init; }

    public static float GetMoveTime() => MinPlayerMoveTime;

    /// <summary>The move made anew for another player and cell, as the constructor makes it.</summary>
    internal MovePlayerEvent Renew(Player player, IceRinkCell targetCell, Puck puck)
    {
        Renew();

        // The match's one puck: not written again.
        if (this.puck != puck)
        {
            this.puck = puck;
        }

        Player = player;
        TargetCell = targetCell;
        HasPossession = player.HasPossession;
        return this;
    }

    public override void Cancel()
    {
        base.Cancel();
        Player.Mover.StopMove();
    }

    protected override IEnumerator DoRun()
    {
        var step = 0;
        IEnumerator? none = null;
        while (StepBody(ref step, ref none, out var current))
        {
            yield return current;
        }
    }

    // Stepped by hand rather than as an iterator: every player moves in every play step, and this way a move
    // is the one object the strategy makes.
    private protected override bool StepBody(ref int step, ref IEnumerator? body, out object? current)
    {
        current = null;
        switch (step)
        {
            case 0:
                if (Player.Cell == TargetCell)
                {
                    step = 1;
                    return true;
                }

                goto case 1;
            case 1:
                // Two players never share a cell: a target that another player has taken, or that another move
                // has reserved since this move was decided, is not entered.
                if (TargetCell.Busy || (TargetCell.GetPlayer() is { } occupant && occupant != Player))
                {
                    step = 3;
                    return false;
                }

                TargetCell.Busy = true;
                if (HasPossession && Player.Cell is { } from)
                {
                    SimulationUtil.ConnectPuckToPlayer(Player, puck, SimulationUtil.GetMoveKind(from, TargetCell));
                }

                // Every player moves in every step: no routine of its own for the glide, and the player's own
                // mover asked directly, as AnimationUtil.StartMove would through the player's interface.
                step = 2;
                var mover = Player.Mover;
                mover.MoveOverSeconds(TargetCell.DisplayPosition, GetMoveTime());
                current = mover.UntilStopped;
                return true;
            case 2:
                TargetCell.MovePlayerHere(Player);
                TargetCell.Busy = false;
                step = 3;
                return false;
            default:
                return false;
        }
    }
}
