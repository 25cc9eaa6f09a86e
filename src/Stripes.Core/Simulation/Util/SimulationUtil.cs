using System.Runtime.CompilerServices;
using Stripes.Engine.Graphics;

namespace Stripes.Core.Simulation.Util;

/// <summary>"Ahead" and "behind" along a team's direction of attack, and attaching the puck and players.</summary>
public static class SimulationUtil
{
    // The tests of direction come in every player's decision, often from methods too large to inline more.
    /// <summary>The player's column is strictly behind the cell's in the team's direction of attack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool BehindOf(Player myPlayer, IceRinkCell cell) =>
        myPlayer.Team.Placement == TeamPlacement.Left ? myPlayer.Cell!.X < cell.X : myPlayer.Cell!.X > cell.X;

    public static bool BehindOf(Player myPlayer, Player player) => BehindOf(myPlayer, player.Cell!);

    /// <summary>Strictly ahead: neither behind nor in the same column.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool InFrontOf(Player myPlayer, IceRinkCell cell) => !BehindOf(myPlayer, cell) && myPlayer.Cell!.X != cell.X;

    public static bool InFrontOf(Player myPlayer, Player player) => InFrontOf(myPlayer, player.Cell!);

    public static Func<IceRinkCell, bool> GetForwardCellsPredicate(Player player, bool strict) =>
        cell => IsForwardCell(player, cell, strict);

    public static Func<IceRinkCell, bool> GetBackwardCellsPredicate(Player player, bool strict) =>
        cell => IsBackwardCell(player, cell, strict);

    /// <summary>The cell lies ahead of the player, or in his column unless strict.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsForwardCell(Player player, IceRinkCell cell, bool strict) =>
        IsAhead(player, cell.X) || (!strict && cell.X == player.Cell!.X);

    /// <summary>The cell lies behind the player, or in his column unless strict.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsBackwardCell(Player player, IceRinkCell cell, bool strict) =>
        IsAhead(player, cell.X, backwards: true) || (!strict && cell.X == player.Cell!.X);

    /// <summary>Orders columns from the team's own end toward the end it attacks.</summary>
    public static IComparer<int> GetCellComparer(TeamPlacement placement) =>
        placement == TeamPlacement.Left ? Comparer<int>.Default : Comparer<int>.Create((a, b) => b.CompareTo(a));

    public static MoveKind GetMoveKind(IceRinkCell startCell, IceRinkCell targetCell)
    {
        if (targetCell.Y > startCell.Y)
        {
            return MoveKind.Top;
        }

        if (targetCell.Y < startCell.Y)
        {
            return MoveKind.Down;
        }

        return targetCell.X < startCell.X ? MoveKind.Left : MoveKind.Right;
    }

    /// <summary>Attaches the puck to the player's stick on the side of the movement.</summary>
    public static void ConnectPuckToPlayer(Player player, Puck puck, MoveKind moveKind)
    {
        var place = player.GetBallPlace(moveKind);
        puck.Mover.StopMove();
        puck.Holder = player;
        puck.Position = place;
    }

    /// <summary>Lays the puck on the rink where the player stands.</summary>
    public static void UnConnectPuckFromPlayer(Player player, Puck puck)
    {
        puck.Holder = null;
        puck.Position = player.Position;
    }

    /// <summary>Takes the player off his cell; a cell another player has been stood on since stays his.</summary>
    public static void UnConnectPlayerFromCell(Player player)
    {
        if (player.Cell?.GetPlayer() == player)
        {
            player.Cell.MakeFree();
        }

        player.Cell = null;
    }

    /// <summary>
    /// Every cell forgets its player (the players keep their own cell until the next line-up places them),
    /// and the reservations of cancelled moves end; the two shot targets stay reserved.
    /// </summary>
    public static void FreeAllCells(IceRink iceRink)
    {
        // Loops over the grid rather than the flattened sequence: this runs at every stoppage.
        for (var x = 0; x < IceRink.Width; x++)
        {
            for (var y = 0; y < IceRink.Height; y++)
            {
                var cell = iceRink.GetCell(x, y);
                cell.MakeFree();
                cell.Busy = cell.Y == 7 && cell.X is 2 or 27;
            }
        }
    }

    /// <summary>Tints an image with a team colour.</summary>
    public static void UpdateTeamColor(TeamColor color, Stripes.Engine.Widgets.Image image)
    {
        var code = Stripes.Core.Localization.TextUtils.GetTeamColor(color);
        image.Tint = Color.TryParse(code, out var tint) ? tint : throw new ArgumentOutOfRangeException(nameof(color), color, "Not a readable colour");
    }

    private static bool IsAhead(Player player, int column, bool backwards = false)
    {
        var ahead = player.Team.Placement == TeamPlacement.Left ? column > player.Cell!.X : column < player.Cell!.X;
        return backwards ? !ahead && column != player.Cell.X : ahead;
    }
}
