using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// A skater of the team with the puck who does not hold it: keeps to his area, gets back from offside,
/// follows the carrier, makes room, and as a defender shadows the opposing forwards.
/// </summary>
public sealed class SupportAttackStrategy(Player player, StepKind stepKind, IceRinkRect rect, PlayContext context) : PlayerStrategy(player, stepKind, rect, context)
{
    private Player? Carrier => MyPlayer.Team.GetPlayerWithPuck();

    private IceRinkCell Target => IceRink.Info.GetShotTargetPosition(Context.TeamsController.GetOpponentTeam(MyPlayer));

    public override void MakePlayStep()
    {
        if (MyPlayer.Injury == InjuryKind.Hard)
        {
            return;
        }

        var wasOffside = IceRink.Info.IsInOffside(MyPlayer);
        Decide(wasOffside);
        if (!wasOffside && IceRink.Info.IsInOffside(MyPlayer))
        {
            Context.Offside.Open(MyPlayer);
        }
    }

    public bool TryMoveToAnyForwardCell(IceRinkCell shotTargetPosition)
    {
        var nearest = default(FewNearest);
        var rect = MyRect;
        var neighbours = NeighbourCells(MyPlayer.Cell!).AheadOrLevel;
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            nearest.Add(i, cell.GetSquaredDistance(shotTargetPosition), IsCellFree(cell) & rect.IsAcceptable(cell));
        }

        return MoveTo(nearest.PickShuffled(Context.Random, 3, neighbours));
    }

    public bool TryMoveToAnyFreeCellInAttackZone()
    {
        var cells = default(Candidates);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            cells.Add(i, !cell.HasPlayer() & IceRink.Info.IsAttackZone(cell, MyPlayer.Team.Placement));
        }

        return MoveTo(cells.PickShuffled(Context.Random, neighbours));
    }

    /// <summary>A defender shadows the first opposing forward four or more cells away (else the first one).</summary>
    public bool TryCoverForward()
    {
        if (MyPlayer.Role != PlayerRole.Defender)
        {
            return false;
        }

        Player? first = null;
        Player? farEnough = null;
        foreach (var f in Context.TeamsController.GetOpponentTeam(MyPlayer).Strategy.GetForwards())
        {
            if (f.IsDeleted || f.Cell is null)
            {
                continue;
            }

            first ??= f;
            if (f.Cell.GetSquaredDistance(MyPlayer.Cell!) >= 4 * 4)
            {
                farEnough = f;
                break;
            }
        }

        if (first is null)
        {
            return false;
        }

        var forward = farEnough ?? first;
        var nearest = default(FewNearest);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            nearest.Add(i, neighbours[i].GetSquaredDistance(forward.Cell!));
        }

        return MoveTo(nearest.PickShuffled(Context.Random, 2, neighbours));
    }

    /// <summary>A defender with an opposing forward behind him drops back.</summary>
    public bool TryGetBackToForward()
    {
        if (MyPlayer.Role != PlayerRole.Defender)
        {
            return false;
        }

        foreach (var p in Context.TeamsController.GetOpponentTeam(MyPlayer).Players)
        {
            if (p.Role == PlayerRole.Forward && !p.IsDeleted && p.Cell is not null && SimulationUtil.InFrontOf(MyPlayer, p))
            {
                return GetBack(getBackForce: false);
            }
        }

        return false;
    }

    /// <summary>The carrier is still outside the attack zone while this player stands in the neutral zone.</summary>
    public bool IsGoToOffside() => Carrier is { } carrier && IsGoToOffside(carrier);

    /// <summary>On the team's offside chance, steps forward anyway.</summary>
    public bool TryCrossNeutralZone() => MyPlayer.Team.Info.MoveToOffsideChance.TakeChance(Context.Random) && TryMoveForward();

    public bool TryMoveForward()
    {
        // The distance first, as the decision asks it: it needs no search for the carrier.
        var target = Target;
        return Math.Abs(MyPlayer.Cell!.X - target.X) >= 4 && TryMoveForward(Carrier, target);
    }

    public bool TryMoveCloserToTeamMateWithPuck() => Carrier is { } carrier && TryMoveCloserToTeamMateWithPuck(carrier);

    private void Decide(bool offside)
    {
        if (MyPlayer.HasPossession || !MyPlayer.Team.HasPossession() || TryBackToRect())
        {
            return;
        }

        if (offside)
        {
            GetBack(getBackForce: true);
            return;
        }

        if (Carrier is not { } carrier)
        {
            return;
        }

        var info = IceRink.Info;
        var target = Target;
        var inAttackZone = info.IsInAttackZone(MyPlayer);

        // A try that fails finds no cell and draws nothing: asked again in the same place it fails again.
        var forwardTried = false;
        if (info.IsInAttackZone(carrier) && !inAttackZone)
        {
            if (TryMoveToAnyForwardCell(target))
            {
                return;
            }

            forwardTried = true;
        }

        _ = (!forwardTried && SimulationUtil.InFrontOf(carrier, MyPlayer) && TryMoveToAnyForwardCell(target))
            || (inAttackZone && !IsFree(MyPlayer) && TryMoveToAnyFreeCellInAttackZone())
            || TryCoverForward()
            || TryGetBackToForward()
            || TryMoveAwayFromCloseTeamMate(forward: true)
            || (IsGoToOffside(carrier) ? TryCrossNeutralZone(carrier, target) : TryMoveForward(carrier, target))
            || TryMoveCloserToTeamMateWithPuck(carrier);
    }

    // The decision's own forms of the tries above: nothing a failed try does changes the carrier, so the
    // one found at the start of the decision is handed on instead of searching the team again.
    private bool IsGoToOffside(Player carrier) => !IceRink.Info.IsInAttackZone(carrier) && IceRink.Info.IsInNeutralZone(MyPlayer);

    private bool TryCrossNeutralZone(Player carrier, IceRinkCell target) =>
        MyPlayer.Team.Info.MoveToOffsideChance.TakeChance(Context.Random) && TryMoveForward(carrier, target);

    private bool TryMoveForward(Player? carrier, IceRinkCell target)
    {
        if (Math.Abs(MyPlayer.Cell!.X - target.X) < 4 || carrier is null)
        {
            return false;
        }

        var cell = GetForwardCellToMove(strict: false, checkRect: true);
        if (cell is null)
        {
            return false;
        }

        QueueMove(cell);
        return true;
    }

    private bool TryMoveCloserToTeamMateWithPuck(Player carrier)
    {
        var nearest = default(FewNearest);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            nearest.Add(i, cell.GetSquaredDistance(carrier.Cell!), IsCellFree(cell) & MyRect.IsAcceptable(cell));
        }

        return MoveTo(nearest.PickShuffled(Context.Random, 3, neighbours));
    }

    private bool MoveTo(IceRinkCell? cell)
    {
        if (cell is null)
        {
            return false;
        }

        QueueMove(cell);
        return true;
    }
}
