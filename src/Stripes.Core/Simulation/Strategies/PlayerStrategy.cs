using System.Diagnostics.CodeAnalysis;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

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
    protected IceRink.NeighbourList NeighbourCells(IceRinkCell cell) => IceRink.GetNeighbours(cell, MyPlayer.Team.Placement);

    protected PlayerStrategy(Player player, StepKind stepKind, IceRinkRect rect, PlayContext context)
    {
        Context = context;
        Start(player, stepKind, rect);
    }

    public Player MyPlayer { get; private set; }

    public StepKind StepKind { get; private set; }

    /// <summary>The row the player stood in when the strategy was made.</summary>
    public int OriginalPositionY { get; private set; }

    protected IceRinkRect MyRect { get; private set; }

    protected PlayContext Context { get; }

    protected IceRink IceRink => Context.IceRink;

    public abstract void MakePlayStep();

    /// <summary>
    /// Makes this strategy over for the player, as a new one would start, so that the team can keep one of
    /// each kind for every place instead of making new ones each time the carrier changes.
    /// </summary>
    internal void Restart(Player player, StepKind stepKind, IceRinkRect rect)
    {
        Start(player, stepKind, rect);
        OnRestart();
    }

    public virtual bool TryInjury()
    {
        // The provider's own test first: most minutes it has tried already, and the free cells need no walk.
        var injuries = Context.InjuryProvider;
        if (MyPlayer.Injury != InjuryKind.None || !injuries.MayInjure || !IsFree(MyPlayer))
        {
            return false;
        }

        var injury = injuries.ProvideInjury(MyPlayer);
        if (injury == InjuryKind.None)
        {
            return false;
        }

        MyPlayer.Injury = injury;
        return true;
    }

    public IceRinkRect GetRect() => MyRect;

    public bool IsFree(Player player)
    {
        // The run of neighbours ahead, seen from the player's own end: no direction to test, and no branch
        // for each of the three.
        var free = true;
        foreach (var neighbour in IceRink.GetNeighbours(player.Cell!, player.Team.Placement).Ahead)
        {
            free &= IsCellFree(neighbour);
        }

        return free;
    }

    /// <summary>Every neighbour of the cell strictly ahead of the player is free (true when there is none).</summary>
    public bool IsFree(IceRinkCell cell, Player player)
    {
        var left = player.Team.Placement == TeamPlacement.Left;
        var column = player.Cell!.X;
        foreach (var neighbour in NeighbourCells(cell))
        {
            if (IsAheadOf(left, neighbour.X, column) & !IsCellFree(neighbour))
            {
                return false;
            }
        }

        return true;
    }

    public int GetNeighbourPlayersCount(IceRinkCell cell)
    {
        var count = 0;
        foreach (var neighbour in NeighbourCells(cell))
        {
            count += neighbour.HasPlayer() ? 1 : 0;
        }

        return count;
    }

    /// <summary>A step back toward the player's own row; without force it is skipped (the player holds) 40 times in 101.</summary>
    public bool GetBack(bool getBackForce)
    {
        if (!getBackForce && Percent.TakeChance(Context.Random, 40))
        {
            return true;
        }

        var candidates = default(Nearest);
        var neighbours = NeighbourCells(MyPlayer.Cell!).BehindOrLevel;
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            var passes = IsCellFree(cell) & MyRect.IsAcceptable(cell);
            if (passes && !getBackForce)
            {
                passes = CanMoveBack(cell);
            }

            candidates.Add(i, Math.Abs(cell.Y - OriginalPositionY), passes);
        }

        var target = candidates.Pick(neighbours);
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
        var nearest = default(FewNearest);
        var rect = MyRect;
        var around = NeighbourCells(MyPlayer.Cell);
        var neighbours = strict ? around.Ahead : around.AheadOrLevel;
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            nearest.Add(i, Math.Abs(cell.Y - preferredRow), IsCellFree(cell) & (!checkRect | rect.IsAcceptable(cell)));
        }

        // The three nearest the row, then the least crowded of them, the nearer of equally crowded ones.
        IceRinkCell? chosen = null;
        var fewest = 0;
        for (var i = 0; i < nearest.Count; i++)
        {
            var cell = neighbours[nearest[i]];
            var crowd = GetNeighbourPlayersCount(cell);
            if (chosen is null || crowd < fewest)
            {
                chosen = cell;
                fewest = crowd;
            }
        }

        return chosen;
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
        var around = NeighbourCells(MyPlayer.Cell!);
        return MoveAwayFromCloseTeamMate(around, around, new CellPredicate(targetCellPredicate));
    }

    /// <summary>Steps away from the nearest team-mate within three cells, forward or level, or back or level.</summary>
    protected bool TryMoveAwayFromCloseTeamMate(bool forward)
    {
        var around = NeighbourCells(MyPlayer.Cell!);
        return MoveAwayFromCloseTeamMate(around, forward ? around.AheadOrLevel : around.BehindOrLevel, default(AnyCell));
    }

    public bool TryBackToRect() => TryBackToRect(MyRect);

    /// <summary>Outside the area, steps toward its middle.</summary>
    public bool TryBackToRect(IceRinkRect rect)
    {
        if (rect.IsAcceptable(MyPlayer.Cell!))
        {
            return false;
        }

        var candidates = default(Nearest);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            candidates.Add(i, cell.GetSquaredDistance(rect.MiddleX, rect.MiddleY), IsCellFree(cell));
        }

        var target = candidates.Pick(neighbours);
        if (target is null)
        {
            return false;
        }

        QueueMove(target);
        return true;
    }

    /// <summary>No skater of the team stands strictly ahead of the player.</summary>
    public bool AllTeamMatesBehind()
    {
        foreach (var p in MyPlayer.Team.Players)
        {
            if (p != MyPlayer && !p.IsDeleted && p.Role != PlayerRole.Goalkeeper && p.Cell is not null && SimulationUtil.InFrontOf(p, MyPlayer))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A pass from outside into the attack zone lets the referee call offside on the receiver.</summary>
    public void CheckOffsidePass(Player targetPlayer)
    {
        var info = IceRink.Info;
        if (info.IsInAttackZone(targetPlayer) && !info.IsInAttackZone(MyPlayer))
        {
            Context.Offside.Open(targetPlayer);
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
        if (beyond && AnyTeamMateInAttackZone(info))
        {
            Context.Offside.Open(MyPlayer);
        }
    }

    /// <summary>Empty and not reserved by a running move.</summary>
    protected static bool IsCellFree(IceRinkCell cell) => !cell.HasPlayer() & !cell.Busy;

    /// <summary>
    /// The column lies strictly ahead of another in the direction of attack of the team placed left (or
    /// right), as <see cref="SimulationUtil.IsForwardCell"/> tells it; the loops over neighbours read the
    /// player's end and column once instead of for every cell.
    /// </summary>
    protected static bool IsAheadOf(bool left, int column, int from) => left ? column > from : column < from;

    protected void QueueMove(IceRinkCell target) =>
        Context.EventProcessor.ProcessMove(MyPlayer, target, Context.Puck, Context.GameStatus);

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

    /// <summary>Forgets what the strategy has learnt since it started.</summary>
    private protected virtual void OnRestart()
    {
    }

    [MemberNotNull(nameof(MyPlayer), nameof(MyRect))]
    private void Start(Player player, StepKind stepKind, IceRinkRect rect)
    {
        MyPlayer = player;
        StepKind = stepKind;
        MyRect = rect;
        OriginalPositionY = player.IsDeleted || player.Cell is null ? 0 : player.Cell.Y;
    }

    private bool AnyTeamMateInAttackZone(IceRinkInfo info)
    {
        foreach (var p in MyPlayer.Team.Players)
        {
            if (p != MyPlayer && p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Cell is not null && info.IsInAttackZone(p))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsStrictlyAhead(IceRinkCell first, IceRinkCell second) =>
        MyPlayer.Team.Placement == TeamPlacement.Left ? first.X > second.X : first.X < second.X;

    // Generic over the test so that the strategies' own tests are inlined rather than called through a delegate.
    // The team-mates are looked for among the neighbours of the player's cell, the targets among them or a run of them.
    private bool MoveAwayFromCloseTeamMate<TTest>(IceRink.NeighbourList neighbours, IceRink.NeighbourList targetCells, TTest targetCellPredicate)
        where TTest : struct, ICellTest
    {
        var cell = MyPlayer.Cell!;
        var team = MyPlayer.Team;
        var mates = default(Nearest);
        for (var i = 0; i < neighbours.Length; i++)
        {
            // The same team object answers most asks without comparing the keys.
            var neighbour = neighbours[i];
            if (neighbour.GetPlayer() is { } other)
            {
                mates.Add(i, neighbour.GetSquaredDistance(cell), other.Team == team || other.Team.Info.Key == team.Info.Key);
            }
        }

        var mate = mates.Pick(neighbours);
        if (mate is null || mate.GetSquaredDistance(cell) > 3 * 3)
        {
            return false;
        }

        // The farthest from the team-mate: the nearest by negated distance.
        var targets = default(Nearest);
        for (var i = 0; i < targetCells.Length; i++)
        {
            var neighbour = targetCells[i];
            if (targetCellPredicate.Passes(neighbour))
            {
                targets.Add(i, -neighbour.GetSquaredDistance(mate), IsCellFree(neighbour) & MyRect.IsAcceptable(neighbour));
            }
        }

        var target = targets.Pick(targetCells);
        if (target is null)
        {
            return false;
        }

        QueueMove(target);
        return true;
    }

    private interface ICellTest
    {
        bool Passes(IceRinkCell cell);
    }

    private readonly struct CellPredicate(Func<IceRinkCell, bool> predicate) : ICellTest
    {
        public bool Passes(IceRinkCell cell) => predicate(cell);
    }

    /// <summary>No test beyond the run of neighbours walked.</summary>
    private readonly struct AnyCell : ICellTest
    {
        public bool Passes(IceRinkCell cell) => true;
    }
}
