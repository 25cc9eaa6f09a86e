using Core.Util;

namespace Core.Simulation;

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
            Context.OffsideButtonController.Show(MyPlayer);
        }
    }

    public bool TryMoveToAnyForwardCell(IceRinkCell shotTargetPosition)
    {
        var forward = SimulationUtil.GetForwardCellsPredicate(MyPlayer, strict: false);
        var nearest = NeighbourCells(MyPlayer.Cell!)
            .Where(c => IsCellFree(c) && MyRect.IsAcceptable(c) && forward(c))
            .OrderBy(c => c.GetDistance(shotTargetPosition))
            .Take(3);
        return MoveToFirst(Utils.Shuffle(nearest));
    }

    public bool TryMoveToAnyFreeCellInAttackZone() =>
        MoveToFirst(Utils.Shuffle(NeighbourCells(MyPlayer.Cell!).Where(c => !c.HasPlayer() && IceRink.Info.IsAttackZone(c, MyPlayer.Team.Placement))));

    /// <summary>A defender shadows the first opposing forward four or more cells away (else the first one).</summary>
    public bool TryCoverForward()
    {
        if (MyPlayer.Role != PlayerRole.Defender)
        {
            return false;
        }

        var forwards = Context.TeamsController.GetOpponentTeam(MyPlayer).Strategy.GetForwards().Where(f => !f.IsDeleted && f.Cell is not null).ToList();
        if (forwards.Count == 0)
        {
            return false;
        }

        var forward = forwards.Find(f => f.Cell!.GetDistance(MyPlayer.Cell!) >= 4) ?? forwards[0];
        var nearest = NeighbourCells(MyPlayer.Cell!).OrderBy(c => c.GetDistance(forward.Cell!)).Take(2);
        return MoveToFirst(Utils.Shuffle(nearest));
    }

    /// <summary>A defender with an opposing forward behind him drops back.</summary>
    public bool TryGetBackToForward()
    {
        if (MyPlayer.Role != PlayerRole.Defender)
        {
            return false;
        }

        var behind = Context.TeamsController.GetOpponentTeam(MyPlayer).Players
            .Any(p => p.Role == PlayerRole.Forward && !p.IsDeleted && p.Cell is not null && SimulationUtil.InFrontOf(MyPlayer, p));
        return behind && GetBack(getBackForce: false);
    }

    /// <summary>The carrier is still outside the attack zone while this player stands in the neutral zone.</summary>
    public bool IsGoToOffside() =>
        Carrier is { } carrier && !IceRink.Info.IsInAttackZone(carrier) && IceRink.Info.IsInNeutralZone(MyPlayer);

    /// <summary>On the team's offside chance, steps forward anyway.</summary>
    public bool TryCrossNeutralZone() => MyPlayer.Team.Info.MoveToOffsideChance.TakeChance() && TryMoveForward();

    public bool TryMoveForward()
    {
        if (Math.Abs(MyPlayer.Cell!.X - Target.X) < 4 || Carrier is null)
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

    public bool TryMoveCloserToTeamMateWithPuck()
    {
        if (Carrier is not { } carrier)
        {
            return false;
        }

        var nearest = NeighbourCells(MyPlayer.Cell!)
            .Where(c => IsCellFree(c) && MyRect.IsAcceptable(c))
            .OrderBy(c => c.GetDistance(carrier.Cell!))
            .Take(3);
        return MoveToFirst(Utils.Shuffle(nearest));
    }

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
        var forwardOrLevel = SimulationUtil.GetForwardCellsPredicate(MyPlayer, strict: false);
        _ = (info.IsInAttackZone(carrier) && !info.IsInAttackZone(MyPlayer) && TryMoveToAnyForwardCell(Target))
            || (SimulationUtil.InFrontOf(carrier, MyPlayer) && TryMoveToAnyForwardCell(Target))
            || (info.IsInAttackZone(MyPlayer) && !IsFree(MyPlayer) && TryMoveToAnyFreeCellInAttackZone())
            || TryCoverForward()
            || TryGetBackToForward()
            || TryMoveAwayFromCloseTeamMate(forwardOrLevel)
            || (IsGoToOffside() ? TryCrossNeutralZone() : TryMoveForward())
            || TryMoveCloserToTeamMateWithPuck();
    }

    private bool MoveToFirst(List<IceRinkCell> cells)
    {
        if (cells.Count == 0)
        {
            return false;
        }

        QueueMove(cells[0]);
        return true;
    }
}
