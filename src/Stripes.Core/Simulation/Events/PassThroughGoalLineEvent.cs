using System.Collections;
using Stripes.Core.Audio;

namespace Stripes.Core.Simulation.Events;

/// <summary>A rim pass along the boards, through the corner and behind the goal, out to a player on the other side.</summary>
public sealed class PassThroughGoalLineEvent(Player sourcePlayer, Player targetPlayer, Puck puck, IceRink iceRink, IGameSounds sounds, GameStatus gameStatus) : GameEvent(gameStatus)
{
    public const float GoalLineMoveTime = 0.3f;
    public const float CurveMoveTime = 0.1f;

    private IceRinkCell currentPuckCell = sourcePlayer.Cell!;

    public Player SourcePlayer { get; } = sourcePlayer;

    public Player TargetPlayer { get; } = targetPlayer;

    /// <summary>The first playable column at the passer's row at the end its team attacks.</summary>
    public int GetBoardXPosition()
    {
        var right = SourcePlayer.Team.Placement == TeamPlacement.Right;
        return SourcePlayer.Cell!.Y switch
        {
            1 or 13 => right ? 3 : 26,
            2 or 12 => right ? 2 : 27,
            _ => right ? 1 : 28,
        };
    }

    /// <summary>0.3 s over more than 5 cells, 0.2 s otherwise.</summary>
    public static float GetBoardMoveTime(IceRinkCell sourceCell, IceRinkCell targetCell) =>
        sourceCell.GetDistance(targetCell) > 5 ? 0.3f : 0.2f;

    protected override IEnumerator DoRun()
    {
        var right = SourcePlayer.Team.Placement == TeamPlacement.Right;
        var cornerColumn = right ? 1 : 28;
        SourcePlayer.HasPossession = false;
        SourcePlayer.IsTransitionPossession = true;
        SimulationUtil.UnConnectPuckFromPlayer(SourcePlayer, puck);
        sounds.PlayPass();

        yield return MoveTo(iceRink.GetCell(GetBoardXPosition(), SourcePlayer.Cell!.Y), GetBoardMoveTime);
        sounds.PlayMissShot();
        if (currentPuckCell.X != cornerColumn)
        {
            yield return MoveTo(iceRink.GetCell(cornerColumn, currentPuckCell.Y < 8 ? 3 : 11), (_, _) => CurveMoveTime);
        }

        yield return MoveTo(iceRink.GetCell(currentPuckCell.X, TargetPlayer.Cell!.Y < 8 ? 3 : 12), (_, _) => GoalLineMoveTime);
        if (currentPuckCell.X == cornerColumn)
        {
            yield return MoveTo(iceRink.GetCell(right ? 3 : 26, currentPuckCell.Y < 8 ? 1 : 13), (_, _) => CurveMoveTime);
        }

        var time = GetBoardMoveTime(currentPuckCell, TargetPlayer.Cell!);
        yield return AnimationUtil.StartMove(puck, TargetPlayer.Position, time);
        SourcePlayer.IsTransitionPossession = false;
        TargetPlayer.HasPossession = true;
    }

    /// <summary>The cells the puck passed through, for the match view and tests.</summary>
    public List<IceRinkCell> Path { get; } = [];

    // The puck's move along the boards is waited on by the pass itself, without a routine of its own.
    private object MoveTo(IceRinkCell cell, Func<IceRinkCell, IceRinkCell, float> time)
    {
        var seconds = time(currentPuckCell, cell);
        currentPuckCell = cell;
        Path.Add(cell);
        return AnimationUtil.StartMove(puck, cell.DisplayPosition, seconds);
    }
}
