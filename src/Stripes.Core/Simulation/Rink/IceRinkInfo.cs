using System.Runtime.CompilerServices;

namespace Stripes.Core.Simulation.Rink;

/// <summary>
/// The geometry of the chosen arena: the centre, the eight face-off spots, the shot targets and the neutral
/// zone, with the zone and offside tests. Its cells are separate from the grid and never hold a player.
/// </summary>
public sealed class IceRinkInfo
{
    public required IceRinkCell MiddleCell { get; init; }

    public required IceRinkCell BottomLeftFaceOffCell { get; init; }

    public required IceRinkCell TopLeftFaceOffCell { get; init; }

    public required IceRinkCell BottomRightFaceOffCell { get; init; }

    public required IceRinkCell TopRightFaceOffCell { get; init; }

    public required IceRinkCell BottomLeftOffsideCell { get; init; }

    public required IceRinkCell TopLeftOffsideCell { get; init; }

    public required IceRinkCell BottomRightOffsideCell { get; init; }

    public required IceRinkCell TopRightOffsideCell { get; init; }

    public required IceRinkCell LeftShotTargetPosition { get; init; }

    public required IceRinkCell RightShotTargetPosition { get; init; }

    public required int NeutralZoneLeft { get; init; }

    public required int NeutralZoneRight { get; init; }

    public IceRinkCell? GetFaceOffCell(FaceOffPlacementKind placementKind) => placementKind switch
    {
        FaceOffPlacementKind.TopLeft => TopLeftFaceOffCell,
        FaceOffPlacementKind.BottomLeft => BottomLeftFaceOffCell,
        FaceOffPlacementKind.TopRight => TopRightFaceOffCell,
        FaceOffPlacementKind.BottomRight => BottomRightFaceOffCell,
        FaceOffPlacementKind.MiddleTopLeft => TopLeftOffsideCell,
        FaceOffPlacementKind.MiddleBottomLeft => BottomLeftOffsideCell,
        FaceOffPlacementKind.MiddleTopRight => TopRightOffsideCell,
        FaceOffPlacementKind.MiddleBottomRight => BottomRightOffsideCell,
        FaceOffPlacementKind.None => null,
        _ => throw new ArgumentOutOfRangeException(nameof(placementKind), placementKind, "Not a face-off spot"),
    };

    /// <summary>The end-zone spot in the zone the player's team attacks, on the player's half.</summary>
    public IceRinkCell GetAttackFaceOffCell(Player playerWithPuck)
    {
        var top = playerWithPuck.Cell!.Y > 7;
        return playerWithPuck.Team.Placement == TeamPlacement.Right
            ? (top ? TopLeftFaceOffCell : BottomLeftFaceOffCell)
            : (top ? TopRightFaceOffCell : BottomRightFaceOffCell);
    }

    /// <summary>The end-zone spot in the player's own defending zone, on the player's half.</summary>
    public IceRinkCell GetDefendFaceOffCell(Player fouledPlayer)
    {
        var top = fouledPlayer.Cell!.Y > 7;
        return fouledPlayer.Team.Placement == TeamPlacement.Right
            ? (top ? TopRightFaceOffCell : BottomRightFaceOffCell)
            : (top ? TopLeftFaceOffCell : BottomLeftFaceOffCell);
    }

    /// <summary>The neutral-zone spot on the side the player's team attacks, where play resumes after an offside.</summary>
    public IceRinkCell GetOffsideResumeCell(Player playerInOffside)
    {
        var top = playerInOffside.Cell!.Y > 7;
        return playerInOffside.Team.Placement == TeamPlacement.Right
            ? (top ? TopLeftOffsideCell : BottomLeftOffsideCell)
            : (top ? TopRightOffsideCell : BottomRightOffsideCell);
    }

    /// <summary>The target in front of the goal the opponent defends.</summary>
    public IceRinkCell GetShotTargetPosition(Team opponentTeam) =>
        opponentTeam.Placement == TeamPlacement.Right ? RightShotTargetPosition : LeftShotTargetPosition;

    public IceRinkCell GetRealLeftShotTargetPosition(IceRink iceRink) => iceRink.GetCell(LeftShotTargetPosition.X, LeftShotTargetPosition.Y);

    public IceRinkCell GetRealRightShotTargetPosition(IceRink iceRink) => iceRink.GetCell(RightShotTargetPosition.X, RightShotTargetPosition.Y);

    // Zone tests come several times in every player's decision; calls were not always inlined.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsInNeutralZone(IceRinkCell cell) => cell.X >= NeutralZoneLeft && cell.X <= NeutralZoneRight;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsInNeutralZone(Player player) => IsInNeutralZone(player.Cell!);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAttackZone(IceRinkCell cell, TeamPlacement placement) =>
        placement == TeamPlacement.Right ? cell.X < NeutralZoneLeft : cell.X > NeutralZoneRight;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsInAttackZone(Player player) => IsAttackZone(player.Cell!, player.Team.Placement);

    public bool IsInDefendZone(Player player) => !IsInAttackZone(player) && !IsInNeutralZone(player);

    /// <summary>Whether moving to the cell would take the player offside.</summary>
    public bool IsGoToOffside(Player player, IceRinkCell cell)
    {
        // The cell first: it is a single comparison, the carrier a search of the team.
        if (!IsAttackZone(cell, player.Team.Placement))
        {
            return false;
        }

        var carrier = player.Team.GetPlayerWithPuck();
        return carrier is null || !IsInAttackZone(carrier);
    }

    /// <summary>In the attack zone, either without the puck or ahead of a carrier who is still outside it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsInOffside(Player player)
    {
        // Every strategy asks this twice a step: the player's own zone decides most answers without a search,
        // and without a call.
        if (player.Cell is { } cell && !IsAttackZone(cell, player.Team.Placement))
        {
            return false;
        }

        return IsInOffsideInAttackZone(player);
    }

    private bool IsInOffsideInAttackZone(Player player)
    {
        if (!player.Team.HasPossession())
        {
            return IsInAttackZone(player);
        }

        var carrier = player.Team.GetPlayerWithPuck();
        return carrier is not null && IsInAttackZone(player) && !IsInAttackZone(carrier);
    }

    /// <summary>The player is beyond the shot target of the goal it attacks.</summary>
    public bool IsCrossedGoalLine(Player player, TeamsController teamsController) =>
        SimulationUtil.InFrontOf(player, GetShotTargetPosition(teamsController.GetOpponentTeam(player)));
}
