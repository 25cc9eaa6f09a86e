using Core.Util;

namespace Core.Simulation;

/// <summary>
/// Decides a player's one action per play step and queues it as an event. Holds the moves every concrete
/// strategy shares: free-space tests, stepping back or forward within the player's area, moving away from a
/// team-mate, the offside triggers and the injury trigger.
/// </summary>
public abstract class PlayerStrategy
{
    /// <summary>
    /// The neighbour cells in the team's own direction (own end first), so that every "first of the nearest"
    /// choice breaks ties the same way for both teams and neither end of the rink is favoured.
    /// </summary>
    protected IceRinkCell[] NeighbourCells(IceRinkCell cell) => IceRink.GetNeighbourCells(cell, MyPlayer.Team.Placement);

    protected PlayerStrategy(Player player, StepKind stepKind, IceRinkRect rect, PlayContext context)
    {
        MyPlayer = player;
        StepKind = stepKind;
        MyRect = rect;
        Context = context;
        OriginalPositionY = player.IsDeleted || player.Cell is null ? 0 : player.Cell.Y;
    }

    public Player MyPlayer { get; }

    public StepKind StepKind { get; }

    /// <summary>The row the player stood in when the strategy was made.</summary>
    public int OriginalPositionY { get; }

    protected IceRinkRect MyRect { get; }

    protected PlayContext Context { get; }

    protected IceRink IceRink => Context.IceRink;

    public abstract void MakePlayStep();

    public virtual bool TryInjury()
    {
        if (!IsFree(MyPlayer) || MyPlayer.Injury != InjuryKind.None)
        {
            return false;
        }

        var injury = Context.InjuryProvider.ProvideInjury(MyPlayer);
        if (injury == InjuryKind.None)
        {
            return false;
        }

        MyPlayer.Injury = injury;
        return true;
    }

    public IceRinkRect GetRect() => MyRect;

    public bool IsFree(Player player) => IsFree(player.Cell!, player);

    /// <summary>Every neighbour of the cell strictly ahead of the player is free (true when there is none).</summary>
    public bool IsFree(IceRinkCell cell, Player player)
    {
        var ahead = SimulationUtil.GetForwardCellsPredicate(player, strict: true);
        foreach (var neighbour in NeighbourCells(cell))
        {
            if (ahead(neighbour) && !IsCellFree(neighbour))
            {
                return false;
            }
        }

        return true;
    }

    public int GetNeighbourPlayersCount(IceRinkCell cell) => NeighbourCells(cell).Count(c => c.HasPlayer());

    /// <summary>A step back toward the player's own row; without force it is skipped (the player holds) 40 times in 101.</summary>
    public bool GetBack(bool getBackForce)
    {
        if (!getBackForce && Percent.TakeChance(40))
        {
            return true;
        }

        var backward = SimulationUtil.GetBackwardCellsPredicate(MyPlayer, strict: false);
        var target = NeighbourCells(MyPlayer.Cell!)
            .Where(c => backward(c) && (getBackForce || CanMoveBack(c)))
            .OrderBy(c => Math.Abs(c.Y - OriginalPositionY))
            .FirstOrDefault(c => IsCellFree(c) && MyRect.IsAcceptable(c));
        if (target is null)
        {
            return false;
        }

        QueueMove(target);
        return true;
    }

    /// <summary>A free cell ahead: nearest the preferred row (the goal's row close to goal), then fewest neighbours.</summary>
    public IceRinkCell? GetForwardCellToMove(bool strict, bool checkRect)
    {
        var target = IceRink.Info.GetShotTargetPosition(Context.TeamsController.GetOpponentTeam(MyPlayer));
        var preferredRow = Math.Abs(MyPlayer.Cell!.X - target.X) < 5 ? target.Y : OriginalPositionY;
        var forward = SimulationUtil.GetForwardCellsPredicate(MyPlayer, strict);
        return NeighbourCells(MyPlayer.Cell)
            .Where(c => forward(c) && IsCellFree(c) && (!checkRect || MyRect.IsAcceptable(c)))
            .OrderBy(c => Math.Abs(c.Y - preferredRow))
            .Take(3)
            .OrderBy(GetNeighbourPlayersCount)
            .FirstOrDefault();
    }

    /// <summary>The player is not yet at the front edge of his area.</summary>
    public bool CanMoveForward() =>
        MyPlayer.Team.Placement == TeamPlacement.Left ? MyPlayer.Cell!.X < MyRect.XMax : MyPlayer.Cell!.X > MyRect.XMin;

    /// <summary>A defender never steps level with or past one of his forwards.</summary>
    public bool CanMoveForward(IceRinkCell cell) =>
        MyPlayer.Role != PlayerRole.Defender
        || AllOnIceAreAhead(MyPlayer.Team.Strategy.GetForwards(), cell, playersAhead: true);

    /// <summary>A forward never steps back level with or past one of his defenders.</summary>
    public bool CanMoveBack(IceRinkCell cell) =>
        MyPlayer.Role != PlayerRole.Forward
        || AllOnIceAreAhead(MyPlayer.Team.Strategy.GetDefenders(), cell, playersAhead: false);

    /// <summary>Steps away from the nearest team-mate within three cells.</summary>
    public bool TryMoveAwayFromCloseTeamMate(Func<IceRinkCell, bool> targetCellPredicate)
    {
        var cell = MyPlayer.Cell!;
        var mate = NeighbourCells(cell)
            .Where(c => c.GetPlayer() is { } other && other.Team.Info.Key == MyPlayer.Team.Info.Key)
            .OrderBy(c => c.GetDistance(cell))
            .FirstOrDefault();
        if (mate is null || mate.GetDistance(cell) > 3)
        {
            return false;
        }

        var target = NeighbourCells(cell)
            .Where(c => targetCellPredicate(c) && IsCellFree(c) && MyRect.IsAcceptable(c))
            .OrderByDescending(c => c.GetDistance(mate))
            .FirstOrDefault();
        if (target is null)
        {
            return false;
        }

        QueueMove(target);
        return true;
    }

    public bool TryBackToRect() => TryBackToRect(MyRect);

    /// <summary>Outside the area, steps toward its middle.</summary>
    public bool TryBackToRect(IceRinkRect rect)
    {
        if (rect.IsAcceptable(MyPlayer.Cell!))
        {
            return false;
        }

        var middle = rect.GetMiddleCell(IceRink);
        var target = NeighbourCells(MyPlayer.Cell!)
            .Where(IsCellFree)
            .OrderBy(c => c.GetDistance(middle))
            .FirstOrDefault();
        if (target is null)
        {
            return false;
        }

        QueueMove(target);
        return true;
    }

    /// <summary>No skater of the team stands strictly ahead of the player.</summary>
    public bool AllTeamMatesBehind() =>
        MyPlayer.Team.Players
            .Where(p => p != MyPlayer && !p.IsDeleted && p.Role != PlayerRole.Goalkeeper && p.Cell is not null)
            .All(p => !SimulationUtil.InFrontOf(p, MyPlayer));

    /// <summary>A pass from outside into the attack zone lets the referee call offside on the receiver.</summary>
    public void CheckOffsidePass(Player targetPlayer)
    {
        var info = IceRink.Info;
        if (info.IsInAttackZone(targetPlayer) && !info.IsInAttackZone(MyPlayer))
        {
            Context.OffsideButtonController.Show(targetPlayer);
        }
    }

    /// <summary>The carrier entering the zone after a team-mate lets the referee call offside.</summary>
    public void CheckOffsideCell(IceRinkCell targetCell)
    {
        var info = IceRink.Info;
        if (!info.IsInNeutralZone(MyPlayer))
        {
            return;
        }

        var beyond = MyPlayer.Team.Placement == TeamPlacement.Left ? targetCell.X > info.NeutralZoneRight : targetCell.X < info.NeutralZoneLeft;
        var mateAhead = MyPlayer.Team.Players.Any(p => p != MyPlayer && p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Cell is not null && info.IsInAttackZone(p));
        if (beyond && mateAhead)
        {
            Context.OffsideButtonController.Show(MyPlayer);
        }
    }

    /// <summary>Empty and not reserved by a running move.</summary>
    protected static bool IsCellFree(IceRinkCell cell) => !cell.HasPlayer() && !cell.Busy;

    protected void QueueMove(IceRinkCell target) =>
        Context.EventProcessor.ProcessEvent(new MovePlayerEvent(MyPlayer, target, Context.Puck, Context.GameStatus));

    /// <summary>The first cell lies strictly ahead of the second in the player's direction of attack.</summary>
    // Every player on the ice (not sent off, on a cell) stands strictly ahead of the cell, or strictly behind it
    // when playersAhead is false. A plain loop: this runs for each candidate cell of every step.
    private bool AllOnIceAreAhead(Player[] players, IceRinkCell cell, bool playersAhead)
    {
        foreach (var player in players)
        {
            if (player.IsDeleted || player.Cell is not { } at)
            {
                continue;
            }

            if (playersAhead ? !IsStrictlyAhead(at, cell) : !IsStrictlyAhead(cell, at))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsStrictlyAhead(IceRinkCell first, IceRinkCell second) =>
        MyPlayer.Team.Placement == TeamPlacement.Left ? first.X > second.X : first.X < second.X;
}
