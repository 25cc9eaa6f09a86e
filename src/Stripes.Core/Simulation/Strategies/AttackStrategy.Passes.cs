/*
 * Turns the carrier's decision to release the puck into an event for the processor. The Try
 * methods return false when no receiver, range or draw fits, so the caller can go on to its next
 * option. Receivers are collected as indexes into a team's player array and one is then picked
 * from them. Passes to team-mates go through PassToTeamMate, which adds an offside check, while
 * deliberate giveaways call Pass directly. TryShot settles whether a shot scores, and OrdinaryShot
 * sorts the others into on target, missed, or missed and picked up by a skater. Chances are drawn
 * from Context.Random, so reordering tests changes which draw each one receives.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>The carrier's passes, passes astray, the pass around the net, and shots.</summary>
public sealed partial class AttackStrategy
{
    /// <summary>A team-mate of the carrier is offside.</summary>
    public bool IsOffside()
    {
        foreach (var p in MyPlayer.Team.Players)
        {
            // The cell is tested before the offside check, so players who are off the ice are
            // passed over.
            if (p != MyPlayer && !p.IsDeleted && p.Cell is not null && IceRink.Info.IsInOffside(p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Distances up to 4 count as short and up to 7 as medium: at distance 5 the pass gets the
    /// medium draw and then the long one.
    /// </summary>
    public bool TryPassToPlayer(Player targetPlayer) => PassByDistance(targetPlayer, 4, 7);

    /// <summary>
    /// Picks among the three nearest team-mates, the goalkeeper included. The limits are tighter
    /// than in TryPassToPlayer: at distance 4 this pass gets two draws, not three.
    /// </summary>
    public bool TryPassToAnyCloseTeamMate()
    {
        var nearest = default(FewNearest);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsReceiver(players[i], skatersOnly: false))
            {
                nearest.Add(i, SquaredDistance(players[i]));
            }
        }

        var receiver = nearest.PickShuffled(Context.Random, 3, players);
        return receiver is not null && PassByDistance(receiver, 3, 5);
    }

    /// <summary>
    /// Makes no success draw: once there is a receiver the pass is made, which suits it as the
    /// fallback after a close pass has failed.
    /// </summary>
    public bool TryPassToAnyTeamMate()
    {
        var skaters = default(Candidates);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsReceiver(players[i], skatersOnly: true))
            {
                skaters.Add(i);
            }
        }

        // Returns before the draw, since an empty list has no index to pick.
        if (skaters.Count == 0)
        {
            return false;
        }

        // The same draw as Utils.TakeRandom over the list of them.
        PassToTeamMate(players[skaters[Context.Random.Next(0, skaters.Count)]]);
        return true;
    }

    public bool TryPassToFreeTargetPlayerInAttackZone()
    {
        var receiver = AnyFreeReceiverInAttackZone(skatersOnly: true);
        // StepsWithPuck is raised before the decision, so the first step counts as 1 and gives 10
        // %, the second 30 %, and the third onwards 75 %.
        var chance = MyPlayer.StepsWithPuck > 2 ? 75 : MyPlayer.StepsWithPuck == 2 ? 30 : 10;
        if (receiver is null || !Percent.TakeChance(Context.Random, chance))
        {
            return false;
        }

        // The chance above replaces the distance draws, so a long pass is as likely to be made
        // here as a short one.
        PassToTeamMate(receiver);
        return true;
    }

    /// <summary>
    /// Ranks team-mates by their distance to the shot target, not to the carrier. The distance to
    /// the carrier matters afterwards, when TryPassToPlayer draws for success.
    /// </summary>
    public bool TryPassToPlayerWithBestShotPosition()
    {
        var target = Target;
        var receivers = default(Nearest);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsReceiver(players[i], skatersOnly: false))
            {
                receivers.Add(i, players[i].Cell!.GetSquaredDistance(target));
            }
        }

        var receiver = receivers.Pick(players);
        return receiver is not null && TryPassToPlayer(receiver);
    }

    /// <summary>
    /// Uses the same search as TryPassToFreeTargetPlayerInAttackZone but admits the goalkeeper, and
    /// lets distance rather than steps with the puck decide success.
    /// </summary>
    public bool TryPassToAnyFreePlayerInAttackZone()
    {
        var receiver = AnyFreeReceiverInAttackZone(skatersOnly: false);
        return receiver is not null && TryPassToPlayer(receiver);
    }

    /// <summary>
    /// Takes a free skater from anywhere on the ice, so it can succeed where the attack-zone search
    /// found nobody.
    /// </summary>
    public bool TryPassToAnyFreePlayer()
    {
        var receivers = default(Candidates);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsReceiver(players[i], skatersOnly: true) && IsFree(players[i]))
            {
                receivers.Add(i);
            }
        }

        var receiver = receivers.PickShuffled(Context.Random, players);
        return receiver is not null && TryPassToPlayer(receiver);
    }

    /// <summary>
    /// Does not ask whether the receiver is free: a marked skater in the defend zone qualifies too.
    /// </summary>
    public bool TryPassToAnyPlayerInDefendZone()
    {
        var info = IceRink.Info;
        var receivers = default(Candidates);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsReceiver(players[i], skatersOnly: true) && info.IsInDefendZone(players[i]))
            {
                receivers.Add(i);
            }
        }

        var receiver = receivers.PickShuffled(Context.Random, players);
        return receiver is not null && TryPassToPlayer(receiver);
    }

    /// <summary>A pass to one of the two nearest opponents; unless forced, only on the team's pass-mistake chance.</summary>
    public bool TryIncorrectPass(bool force)
    {
        // Forcing skips the draw altogether, but the pass still fails below if the opponents have
        // no skater on the ice.
        if (!force && !MyPlayer.Team.Info.PassMistake.TakeChance(Context.Random))
        {
            return false;
        }

        var nearest = default(FewNearest);
        var players = Opponents.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsOpposingSkater(players[i]))
            {
                nearest.Add(i, SquaredDistance(players[i]));
            }
        }

        var receiver = nearest.PickShuffled(Context.Random, 2, players);
        if (receiver is null)
        {
            return false;
        }

        // Calls Pass rather than PassToTeamMate because the receiver is an opponent, for whom the
        // team-mate offside check has no use.
        Pass(receiver);
        return true;
    }

    /// <summary>
    /// Gives the puck to the single nearest opposing skater without any draw; it returns false just
    /// when there is no such skater.
    /// </summary>
    public bool TryIncorrectPassAfterGoalLine()
    {
        var nearest = default(Nearest);
        var players = Opponents.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsOpposingSkater(players[i]))
            {
                nearest.Add(i, SquaredDistance(players[i]));
            }
        }

        var receiver = nearest.Pick(players);
        if (receiver is null)
        {
            return false;
        }

        Pass(receiver);
        return true;
    }

    /// <summary>From near a side board close to goal, sometimes a rim pass behind the net to the far side.</summary>
    public bool TryPassThroughGoalLine()
    {
        if (!Percent.TakeChance(Context.Random, 30) || IceRink.Info.IsCrossedGoalLine(MyPlayer, Context.TeamsController))
        {
            return false;
        }

        var target = Target;
        // Rows 4 to 10 are refused, so the carrier must be in row 3 or lower, or in row 11 or
        // higher, and no more than 8 from the target.
        if (MyPlayer.Cell!.Y is > 3 and < 11 || MyPlayer.Cell.GetDistance(target) > 8)
        {
            return false;
        }

        // Opponents are searched when no team-mate qualifies, so the rim pass can end as a
        // giveaway.
        var receiver = FindTargetPlayerForGoalLinePass(MyPlayer.Team, target) ?? FindTargetPlayerForGoalLinePass(Opponents, target);
        if (receiver is null)
        {
            return false;
        }

        Context.EventProcessor.ProcessEvent(new PassThroughGoalLineEvent(MyPlayer, receiver, Context.Puck, IceRink, Context.Audio, Context.GameStatus));
        return true;
    }

    /// <summary>
    /// Looks for a player less than 8 from the shot target on the side opposite the carrier. A
    /// carrier in row 2 needs a receiver in row 12 or beyond; one in row 12 needs a receiver in row
    /// 2 or below.
    /// </summary>
    public Player? FindTargetPlayerForGoalLinePass(Team teamToCheck, IceRinkCell shotTargetPosition)
    {
        var carrierRow = MyPlayer.Cell!.Y;
        var candidates = default(Candidates);
        var players = teamToCheck.Players;
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            if (p != MyPlayer && !p.IsDeleted && p.Cell is not null
                && p.Cell.GetDistance(shotTargetPosition) < 8
                && (carrierRow < 7 ? p.Cell.Y > 11 : p.Cell.Y < 3))
            {
                candidates.Add(i);
            }
        }

        return candidates.PickShuffled(Context.Random, players);
    }

    /// <summary>A shot from behind the goal's column within the shooting range; forced shots are taken from anywhere.</summary>
    public bool TryShot(bool force)
    {
        var target = Target;
        if (!force && !SimulationUtil.BehindOf(MyPlayer, target))
        {
            return false;
        }

        var dx = Math.Abs(MyPlayer.Cell!.X - target.X);
        var dy = Math.Abs(MyPlayer.Cell.Y - target.Y);
        var info = MyPlayer.Team.Info;
        // Both distances must fit a band: 3 columns and 2 rows is short, 4 columns and 2 rows is
        // medium, 6 columns and 1 row is long.
        var (goalChance, shotChance) = dx <= 3 && dy <= 3 ? (info.ShortShotGoalSuccess, info.ShortShotSuccess)
            : dx <= 5 && dy <= 5 ? (info.MediumShotGoalSuccess, info.MediumShotSuccess)
            : (info.LongShotGoalSuccess, info.LongShotSuccess);
        var shortZone = dx <= 3 && dy <= 3;
        // Unforced long shots reach 6 columns and 6 rows at most: 6 by 2 goes on to the draws, 7
        // by 2 is refused.
        if (!force && !shortZone && !(dx <= 5 && dy <= 5) && (dx > 6 || dy > 6))
        {
            return false;
        }

        // Goal and shot are separate draws, and the goal draw counts even when the shot draw
        // fails.
        var goal = goalChance.TakeChance(Context.Random);
        // Close to goal with no way forward the shot is certain and its draw is skipped, because
        // && binds before ||.
        var shot = shortZone && !CanMoveForward() || shotChance.TakeChance(Context.Random);
        if (StepKind == StepKind.PenaltyShot && shot)
        {
            // Replaces the earlier goal result with one drawn on the penalty chance.
            goal = info.PenaltyShotGoalSuccess.TakeChance(Context.Random);
        }

        var emptyNet = Opponents.IsEmptyNet();
        // Scores on any successful goal draw, and also on a successful shot draw against an empty
        // net. With the goal draw lost and the shot draw won, a guarded net leads to OrdinaryShot
        // instead.
        if ((shot && (goal || emptyNet)) || (!shot && goal))
        {
            if (ScoringShotAllowed())
            {
                Shoot(ShotKind.Score);
                return true;
            }

            // A goal that is not allowed now becomes an ordinary shot if the shot draw succeeded
            // or the shot is forced; otherwise the carrier keeps the puck.
            if (!shot && !force)
            {
                return false;
            }
        }
        else if (!shot && !force)
        {
            return false;
        }

        OrdinaryShot();
        return true;
    }

    public ShotKind GetShotKind(bool score)
    {
        if (score)
        {
            return ShotKind.Score;
        }

        // A shot that was not to score must miss an empty net, since there is no goalkeeper to
        // stop one on target.
        if (Opponents.IsEmptyNet())
        {
            return ShotKind.Miss;
        }

        // Penalty shots count as on target without a draw.
        return StepKind == StepKind.PenaltyShot || MyPlayer.Team.Info.ShotOnTargetSuccess.TakeChance(Context.Random) ? ShotKind.ShotOnTarget : ShotKind.Miss;
    }

    /// <summary>Beside the goal at the far end: rows 3–4 or 10–11.</summary>
    public IceRinkCell GetShotMissCell()
    {
        var column = MyPlayer.Team.Placement == TeamPlacement.Left ? 29 : 1;
        // The upper bounds are exclusive, so Next(3, 5) gives 3 or 4 and Next(10, 12) gives 10 or
        // 11.
        var row = Percent.TakeChance(Context.Random, 50) ? Context.Random.Next(3, 5) : Context.Random.Next(10, 12);
        return IceRink.GetCell(column, row);
    }

    /// <summary>Who picks up a missed shot: the nearest skater on the side the puck bounces to, within ten cells.</summary>
    public Player? GetTargetPlayerAfterMiss(IceRinkCell missCell)
    {
        // The draw settles which team recovers the puck before anyone is looked for; if that team
        // has no fitting skater, the other is not tried.
        var team = MyPlayer.Team.Info.MissShotToSameTeamSuccess.TakeChance(Context.Random) ? MyPlayer.Team : Opponents;
        var carrierRow = MyPlayer.Cell!.Y;
        var candidates = default(Nearest);
        var players = team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            // With the carrier in row 2 and a miss in row 10, RowFits wants a row above 10. With
            // the carrier in row 7 and a miss in row 3, it wants a row below 7.
            if (p != MyPlayer && p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Cell is not null && RowFits(p.Cell.Y, carrierRow, missCell))
            {
                candidates.Add(i, p.Cell.GetSquaredDistance(missCell));
            }
        }

        var nearest = candidates.Pick(players);
        return nearest is not null && nearest.Cell!.GetDistance(missCell) < 10 ? nearest : null;
    }

    /// <summary>
    /// Guards goals alone: ordinary shots go ahead even while a foul event is queued.
    /// </summary>
    private bool ScoringShotAllowed() => GameUtil.CanGenerateEvent(Context.GameTime) && !GameUtil.IsFoulEventInQueue(Context.EventProcessor);

    private void OrdinaryShot()
    {
        var kind = GetShotKind(score: false);
        if (kind == ShotKind.Miss)
        {
            var missCell = GetShotMissCell();
            // A miss that nobody can reach falls through to a plain ShotEvent of kind Miss.
            if (GetTargetPlayerAfterMiss(missCell) is { } receiver)
            {
                MyPlayer.HasPossession = false;
                Context.EventProcessor.ProcessEvent(new MissShotEvent(MyPlayer, missCell, receiver, Context.Puck, Context.Audio, Context.GameStatus));
                return;
            }
        }

        Shoot(kind);
    }

    private void Shoot(ShotKind kind)
    {
        // Possession ends before the event is processed, so the shooter no longer counts as the
        // carrier while it runs.
        MyPlayer.HasPossession = false;
        Context.EventProcessor.ProcessEvent(new ShotEvent(MyPlayer, kind, StepKind == StepKind.PenaltyShot, IceRink, Context.Puck, Context.TeamsController, Context.Whistle, Context.Audio, Context.GameType, Context.GameStatus));
    }

    /// <summary>Short, medium and long draws by distance: a short pass gets up to three tries, a medium one two, a long one one.</summary>
    private bool PassByDistance(Player receiver, double shortLimit, double mediumLimit)
    {
        var distance = Distance(receiver);
        var info = MyPlayer.Team.Info;
        // The draws add up: if all three chances were 50 %, a short pass would succeed 87.5 % of
        // the time, a medium one 75 % and a long one 50 %.
        var made = (distance <= shortLimit && info.ShortPassSuccess.TakeChance(Context.Random))
            || (distance <= mediumLimit && info.MediumPassSuccess.TakeChance(Context.Random))
            || info.LongPassSuccess.TakeChance(Context.Random);
        if (made)
        {
            PassToTeamMate(receiver);
        }

        return made;
    }

    private void PassToTeamMate(Player receiver)
    {
        Pass(receiver);
        // Runs after the pass event has been handed over and concerns the receiver.
        CheckOffsidePass(receiver);
    }

    private void Pass(Player receiver)
    {
        MyPlayer.HasPossession = false;
        Context.EventProcessor.ProcessEvent(new PassEvent(MyPlayer, receiver, 0, Context.Puck, Context.Audio, Context.GameStatus));
    }

    /// <summary>The side of the miss cell the puck bounces to, by the carrier's row.</summary>
    private static bool RowFits(int row, int carrierRow, IceRinkCell missCell) => carrierRow is < 5 or > 9
        ? (carrierRow < missCell.Y ? row > missCell.Y : row < missCell.Y)
        : (missCell.Y <= 6 ? row < 7 : row > 7);

    /// <summary>
    /// Returns null when nobody qualifies; callers treat that as a failed attempt and move on.
    /// </summary>
    private Player? AnyFreeReceiverInAttackZone(bool skatersOnly)
    {
        var info = IceRink.Info;
        var receivers = default(Candidates);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsReceiver(players[i], skatersOnly) && IsFree(players[i]) && info.IsInAttackZone(players[i]))
            {
                receivers.Add(i);
            }
        }

        return receivers.PickShuffled(Context.Random, players);
    }

    /// <summary>
    /// Guarantees a cell, which the distance methods below rely on when they use it without a null
    /// test. Badly injured team-mates are left out here, a test IsOpposingSkater does not make.
    /// </summary>
    private bool IsReceiver(Player p, bool skatersOnly) =>
        p != MyPlayer && !p.IsDeleted && p.Injury != InjuryKind.Hard && p.Cell is not null && (!skatersOnly || p.Role != PlayerRole.Goalkeeper);

    private static bool IsOpposingSkater(Player p) => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Cell is not null;

    private double Distance(Player other) => other.Cell!.GetDistance(MyPlayer.Cell!);

    /// <summary>
    /// Serves for ranking by nearness; limits such as 4 or 7 must be compared with Distance
    /// instead.
    /// </summary>
    private int SquaredDistance(Player other) => other.Cell!.GetSquaredDistance(MyPlayer.Cell!);
}
