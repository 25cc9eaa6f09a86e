using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// A skater of the team without the puck: the last man covers the carrier, players next to him tackle
/// (which may turn into a foul), may foul another opponent or get hurt, cover opponents in their area,
/// keep the formation, or drift back to their position.
/// </summary>
public sealed class DefendStrategy(Player player, StepKind stepKind, IceRinkRect rect, IceRinkRect defendRect, PlayContext context) : PlayerStrategy(player, stepKind, rect, context)
{
    public IceRinkRect DefendRect { get; private set; } = defendRect;

    private Team Opponents => Context.TeamsController.GetOpponentTeam(MyPlayer);

    private Player? Carrier => Opponents.GetPlayerWithPuck();

    /// <summary>Makes this strategy over for the player and his defend area, as a new one would start.</summary>
    internal void Restart(Player player, StepKind stepKind, IceRinkRect rect, IceRinkRect defendRect)
    {
        Restart(player, stepKind, rect);
        DefendRect = defendRect;
    }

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

    /// <summary>Injuries only happen while the opponents build up outside their attack zone.</summary>
    public override bool TryInjury() => TryInjury(Carrier);

    /// <summary>The last man goal-side of the carrier covers him, even out of formation.</summary>
    public bool TryCoverPlayerWithPuckWithLastDefender() => TryCoverPlayerWithPuckWithLastDefender(Carrier);

    public bool TryTackle() => TryTackle(Carrier);

    public bool TryFoul() => TryFoul(Opponents);

    public bool TryCoverPlayerWithPuck(bool checkRect) => TryCoverPlayerWithPuck(Opponents, checkRect);

    /// <summary>Covers the nearest opponent in the area when he threatens: in his attack zone, or in the neutral zone for a covering forward.</summary>
    public bool TryCoverPlayerInMyArea() => TryCoverPlayerInMyArea(Opponents);

    private bool TryInjury(Player? carrier) =>
        carrier is not null && !IceRink.Info.IsInAttackZone(carrier) && base.TryInjury();

    private bool TryCoverPlayerWithPuckWithLastDefender(Player? carrier)
    {
        if (carrier is null || !IsGoalSide(MyPlayer, carrier))
        {
            return false;
        }

        foreach (var p in MyPlayer.Team.Players)
        {
            if (p != MyPlayer && !p.IsDeleted && p.Role != PlayerRole.Goalkeeper && p.Cell is not null && IsGoalSide(p, carrier))
            {
                return false;
            }
        }

        return TryCover(carrier, force: true);
    }

    private bool TryTackle(Player? carrier)
    {
        // Next to the carrier first: most players are not, and the test of the goal line needs the opponents.
        if (carrier is null || carrier.Cell!.GetSquaredDistance(MyPlayer.Cell!) >= 2 * 2)
        {
            return false;
        }

        if (MyPlayer.Role == PlayerRole.Forward && IceRink.Info.IsCrossedGoalLine(MyPlayer, Context.TeamsController))
        {
            return false;
        }

        if (Context.FoulEventProvider.GenerateFoulDuringTackle(MyPlayer, carrier) is { } foul)
        {
            Context.EventProcessor.ProcessEvent(foul);
            return true;
        }

        if (!GetTackleSuccess())
        {
            return false;
        }

        carrier.HasPossession = false;
        Context.EventProcessor.ProcessEvent(new TackleEvent(carrier, MyPlayer, Context.Puck, Context.GameStatus));
        return true;
    }

    public bool GetTackleSuccess() => MyPlayer.Role switch
    {
        PlayerRole.Forward => MyPlayer.Team.Info.ForwardTackleSuccess.TakeChance(Context.Random),
        PlayerRole.Defender => MyPlayer.Team.Info.DefenderTackleSuccess.TakeChance(Context.Random),
        _ => false,
    };

    private bool TryFoul(Team opponents) => TryFoul(LookAtOpponents(opponents.Players).Near, opponents.Players);

    /// <summary>A foul on one of the opponents next to the player, drawn among them.</summary>
    private bool TryFoul(Candidates near, Player[] players)
    {
        var opponent = near.PickShuffled(Context.Random, players);
        if (opponent is null || Context.FoulEventProvider.TryFoulDuringDefend(MyPlayer, opponent) is not { } foul)
        {
            return false;
        }

        Context.EventProcessor.ProcessEvent(foul);
        return true;
    }

    /// <summary>
    /// One walk over the opponents for two tries: those next to the player whom he may foul (skaters on the
    /// ice without the puck), and the nearest skater inside his defend area.
    /// </summary>
    private (Candidates Near, Nearest InArea) LookAtOpponents(Player[] players)
    {
        var near = default(Candidates);
        var inArea = default(Nearest);
        var rect = DefendRect;
        var cell = MyPlayer.Cell!;
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            if (p.Cell is { } at)
            {
                var distance = at.GetSquaredDistance(cell);
                var skater = p.Role != PlayerRole.Goalkeeper;
                near.Add(i, skater & !p.IsDeleted & !p.HasPossession & (distance < 2 * 2));
                inArea.Add(i, distance, skater & rect.IsAcceptable(at));
            }
        }

        return (near, inArea);
    }

    /// <summary>Opposing skaters on the ice inside the defend area.</summary>
    public Player[] GetPlayersToCover() => Array.FindAll(Opponents.Players, IsToCover);

    private bool TryCoverPlayerWithPuck(Team opponents, bool checkRect) => TryCoverPlayerWithPuck(opponents, opponents.GetPlayerWithPuck(), checkRect);

    /// <summary>The first opponent with the puck who is to cover: the carrier the team knows, unless he is not.</summary>
    private bool TryCoverPlayerWithPuck(Team opponents, Player? carrier, bool checkRect)
    {
        if (carrier is not null && !IsToCover(carrier))
        {
            carrier = FindCarrierToCover(opponents.Players);
        }

        return carrier is not null && (!checkRect || DefendRect.IsAcceptable(carrier.Cell!)) && TryCover(carrier, force: true);
    }

    // A plain loop rather than a search with a test that holds this strategy: the carrier is often outside
    // the area, and the search would make a new test every time.
    private Player? FindCarrierToCover(Player[] players)
    {
        foreach (var p in players)
        {
            if (p.HasPossession && IsToCover(p))
            {
                return p;
            }
        }

        return null;
    }

    private bool TryCoverPlayerInMyArea(Team opponents) => TryCoverPlayerInMyArea(LookAtOpponents(opponents.Players).InArea, opponents.Players);

    private bool TryCoverPlayerInMyArea(Nearest inArea, Player[] players)
    {
        var nearest = inArea.Pick(players);
        if (nearest is null)
        {
            return false;
        }

        var info = IceRink.Info;
        var threatens = info.IsInAttackZone(nearest) || (info.IsInNeutralZone(nearest) && MyPlayer.Role == PlayerRole.Forward);
        return threatens && TryCover(nearest, force: false);
    }

    public bool TryCover(Player playerToCover, bool force)
    {
        var candidates = default(Nearest);
        var toCover = playerToCover.Cell!;
        var rect = DefendRect;
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            // Tests without branches between them: which cells pass is hard to foresee.
            var cell = neighbours[i];
            candidates.Add(i, cell.GetSquaredDistance(toCover), IsCellFree(cell) & rect.IsAcceptable(cell) & cell != toCover);
        }

        var target = candidates.Pick(neighbours);
        if (target is null)
        {
            return false;
        }

        if (!force && (IceRink.Info.IsGoToOffside(MyPlayer, target) || !KeepFormationDuringCover(target)))
        {
            return false;
        }

        QueueMove(target);
        return true;
    }

    /// <summary>Sideways always; forward only behind the forwards (defenders); back only ahead of the defenders (forwards).</summary>
    public bool KeepFormationDuringCover(IceRinkCell targetCell)
    {
        if (targetCell.X == MyPlayer.Cell!.X)
        {
            return true;
        }

        return SimulationUtil.InFrontOf(MyPlayer, targetCell) ? CanMoveBack(targetCell) : CanMoveForward(targetCell);
    }

    public bool TryKeepFormation()
    {
        var rect = DefendRect;
        var cells = default(Candidates);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            cells.Add(i, !cell.HasPlayer() & rect.IsAcceptable(cell) & (cell.GetSquaredDistance(rect.MiddleX, rect.MiddleY) < 3 * 3));
        }

        var target = cells.PickShuffled(Context.Random, neighbours);
        if (target is null)
        {
            return false;
        }

        QueueMove(target);
        return true;
    }

    public bool IsTooFarFromMiddleCellRect() => MyPlayer.Cell!.GetSquaredDistance(DefendRect.MiddleX, DefendRect.MiddleY) > 3 * 3;

    private void Decide(bool offside)
    {
        if (MyPlayer.Team.HasPossession() || TryBackToRect(DefendRect))
        {
            return;
        }

        if (offside)
        {
            GetBack(getBackForce: true);
            return;
        }

        // A try that fails makes no event, so the carrier found here stays the carrier for the whole decision,
        // and the opponents looked at for the foul try stand where they stood for the cover of the area.
        var opponents = Opponents;
        var carrier = opponents.GetPlayerWithPuck();
        if (TryCoverPlayerWithPuckWithLastDefender(carrier) || TryTackle(carrier))
        {
            return;
        }

        var players = opponents.Players;
        var (near, inArea) = LookAtOpponents(players);
        _ = TryFoul(near, players)
            || TryInjury(carrier)
            || TryCoverPlayerWithPuck(opponents, carrier, checkRect: MyPlayer.Role == PlayerRole.Defender)
            || TryCoverPlayerInMyArea(inArea, players)
            || TryMoveAwayFromCloseTeamMate(forward: false)
            || Percent.TakeChance(Context.Random, 30)
            || TryKeepFormation()
            || (IsTooFarFromMiddleCellRect() && GetBack(getBackForce: false));
    }

    /// <summary>The player stands between the carrier and his own goal.</summary>
    private bool IsToCover(Player p) => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Cell is not null && DefendRect.IsAcceptable(p.Cell);

    private static bool IsGoalSide(Player player, Player carrier) => SimulationUtil.BehindOf(player, carrier.Cell!);
}
