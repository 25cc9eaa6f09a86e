/*
 * Decides what the puck carrier does in one step and queues the move or releases the puck.
 * MakePlayStep settles the around-the-net choice, counts the step and hands over to
 * DoMakePlayStep, which branches on StepKind. A running step works down an ordered chain of
 * attempts in which the first to return true ends the decision, so the order is the priority.
 * Answers needed more than once are cached for that one decision and cleared by ForgetDecision,
 * whereas the goal-line choices last until OnRestart. The passes and shots called here are defined
 * in the other part of the class.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>
/// The puck carrier: one decision per step, after his team-mates. He passes, shoots, skates with the puck,
/// or waits; waiting too long forces him to give the puck away.
/// </summary>
public sealed partial class AttackStrategy(Player player, StepKind stepKind, IceRinkRect rect, PlayContext context) : PlayerStrategy(player, stepKind, rect, context)
{
    /// <summary>
    /// Compared with &gt;, so three waiting steps in a row are allowed and the fourth forces the
    /// giveaway.
    /// </summary>
    public const int MaxIdleTime = 3;

    /// <summary>
    /// Null means not decided yet; false is a decision too and is not drawn again.
    /// </summary>
    private bool? shouldCrossGoalLine;
    /// <summary>
    /// The row held when the choice was made, which TryCrossGoalLine steers by; -1 until then.
    /// </summary>
    private int preferCrossLineYPosition = -1;
    /// <summary>
    /// Set on the first step along the goal line and then kept, so that the direction does not flip
    /// on the way.
    /// </summary>
    private GoalLineMoveKind? goalLineMoveKind;

    // What a decision asks more than once, kept from its first ask: only a pass, a shot or a queued move could
    // change the answers, and each of them ends the decision.
    private bool? teamMatesBehind;
    private bool? otherForwardInZone;
    private bool? carrierFree;

    public bool? ShouldCrossGoalLine => shouldCrossGoalLine;

    private Team Opponents => Context.TeamsController.GetOpponentTeam(MyPlayer);

    /// <summary>
    /// The spot this carrier shoots at, worked out from the opponents on each read; methods that
    /// need it in a loop keep it in a local.
    /// </summary>
    private IceRinkCell Target => IceRink.Info.GetShotTargetPosition(Opponents);

    public override void MakePlayStep()
    {
        // Comes before the possession test, so the choice is made even on a step without the puck.
        SetShouldCrossGoalLine();
        if (!MyPlayer.HasPossession)
        {
            return;
        }

        // Raised before the decision, so thresholds such as StepsWithPuck >= 3 already include the
        // current step.
        MyPlayer.StepsWithPuck++;
        if (DoMakePlayStep())
        {
            MyPlayer.IdleTime = 0;
        }
        else
        {
            TryIdle();
        }
    }

    /// <summary>
    /// Resets the once-per-strategy choices, so the next step draws afresh. The cached answers need
    /// no reset here because a running step clears them itself.
    /// </summary>
    private protected override void OnRestart()
    {
        shouldCrossGoalLine = null;
        preferCrossLineYPosition = -1;
        goalLineMoveKind = null;
    }

    public bool TryIdle()
    {
        MyPlayer.IdleTime++;
        if (MyPlayer.IdleTime > MaxIdleTime)
        {
            // Forcing skips the mistake draw, but with no opposing skater on the ice the pass
            // fails and the carrier goes on waiting.
            TryIncorrectPass(force: true);
        }

        return true;
    }

    /// <summary>Once per strategy: a carrier near a side board deep in the attack zone may skate around behind the net.</summary>
    public void SetShouldCrossGoalLine()
    {
        // A player without a cell stays undecided, so the choice is made on a later step.
        if (shouldCrossGoalLine is not null || MyPlayer.Cell is null)
        {
            return;
        }

        preferCrossLineYPosition = MyPlayer.Cell.Y;
        var chance = Percent.TakeChance(Context.Random, 30);
        // Wants rows 0 to 4 or from 10 up and more than 4 from the target: nearer than that, or in
        // the middle rows, going around is not considered.
        shouldCrossGoalLine = chance && IceRink.Info.IsInAttackZone(MyPlayer) && MyPlayer.Cell.GetDistance(Target) > 4 && MyPlayer.Cell.Y is < 5 or > 9;
    }

    /// <summary>
    /// Start and penalty steps return true whatever happens, so they reset the idle count; a
    /// running step alone can come back false and lead to TryIdle.
    /// </summary>
    public bool DoMakePlayStep() => StepKind switch
    {
        StepKind.Start => TryPassToAnyCloseTeamMate() || TryPassToAnyTeamMate() || true,
        StepKind.PenaltyShot => PenaltyShotStep(),
        _ => RunningPlayStep(),
    };

    public bool TryMoveDuringPenaltyShot()
    {
        var targetRow = Target.Y;
        var cells = default(Candidates);
        var neighbours = NeighbourCells(MyPlayer.Cell!).Ahead;
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            // Keeps the skater within three rows of the goal's row: with the target in row 7, rows
            // 4 to 10 qualify.
            if (IsCellFree(cell) && Math.Abs(cell.Y - targetRow) < 4)
            {
                cells.Add(i);
                // Stops at the first three fits in neighbour order, so a later neighbour is not
                // considered even if it is closer to the goal's row.
                if (cells.Count == 3)
                {
                    break;
                }
            }
        }

        return MoveTo(cells.PickShuffled(Context.Random, neighbours));
    }

    public bool TryMoveBackDuringOffsideFormation()
    {
        // Aims at column 15, midway between the columns 1 and 29 used for missed shots, and at the
        // middle row of the player's own area.
        var reference = IceRink.GetCell(15, (MyRect.YMin + MyRect.YMax) / 2);
        var cells = default(FewNearest);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            cells.Add(i, cell.GetSquaredDistance(reference), IsCellFree(cell));
        }

        return MoveTo(cells.PickShuffled(Context.Random, 3, neighbours));
    }

    /// <summary>Behind the net: one row at a time toward and across the middle rows, then a pass.</summary>
    public bool TryMoveAlongGoalLine()
    {
        // Up raises the row and Down lowers it, each toward row 7. A carrier starting in row 5
        // goes on through 6, 7, 8 and 9; choosing anew at each step would turn him back at row 8.
        goalLineMoveKind ??= MyPlayer.Cell!.Y > 7 ? GoalLineMoveKind.Down : GoalLineMoveKind.Up;
        IceRinkCell? cell = null;
        foreach (var neighbour in NeighbourCells(MyPlayer.Cell!))
        {
            if (!neighbour.HasPlayer() && IsKeepGoalLineDirection(neighbour))
            {
                cell = neighbour;
                break;
            }
        }

        // Rows 5 to 9 are the stretch he skates himself. From row 9 going up, the next cell is row
        // 10, so he passes instead, as he does when the way is blocked.
        if (cell is not null && cell.Y is >= 5 and <= 9)
        {
            return MoveTo(cell);
        }

        return TryPassToAnyCloseTeamMate() || TryIncorrectPassAfterGoalLine();
    }

    /// <summary>
    /// Accepts a cell in the same column exactly one row on. The direction must be set first, since
    /// an unset one is read as Down.
    /// </summary>
    public bool IsKeepGoalLineDirection(IceRinkCell cell) =>
        cell.X == MyPlayer.Cell!.X && (goalLineMoveKind == GoalLineMoveKind.Up ? cell.Y == MyPlayer.Cell.Y + 1 : cell.Y == MyPlayer.Cell.Y - 1);

    /// <summary>
    /// Picks the cell ahead or level whose row is closest to the stored one, which keeps him along
    /// his board. SetShouldCrossGoalLine must have stored that row beforehand.
    /// </summary>
    public bool TryCrossGoalLine()
    {
        var cells = default(Nearest);
        var neighbours = NeighbourCells(MyPlayer.Cell!).AheadOrLevel;
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            cells.Add(i, Math.Abs(cell.Y - preferCrossLineYPosition), IsCellFree(cell));
        }

        return MoveTo(cells.Pick(neighbours));
    }

    public bool TryMoveToShotPositionIfThereNoFurtherTeamMates()
    {
        // Asked from outside a running decision, cached answers may be out of date, so they are
        // dropped before the private method reads them.
        ForgetDecision();
        return MoveToShotPositionIfThereNoFurtherTeamMates();
    }

    public bool TryDribble()
    {
        var cell = GetForwardCellToMove(strict: false, ShouldCheckRectBounds());
        // The dribble draw is made once a cell is found, so a blocked carrier uses up no draw.
        return cell is not null && MyPlayer.Team.Info.DribbleSuccess.TakeChance(Context.Random) && MoveAndCheckOffside(cell);
    }

    public bool TryFreeMove()
    {
        ForgetDecision();
        return FreeMove();
    }

    public bool TryMoveInAnyFreeCellInAttackZone()
    {
        var cells = default(Candidates);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            // The used-cell draw is made only for cells that pass the first tests, in the neighbours' order.
            var candidate = neighbours[i];
            if (IceRink.Info.IsAttackZone(candidate, MyPlayer.Team.Placement) && IsFree(candidate, MyPlayer) && CanMoveToFreeCellInAttackZone(candidate))
            {
                cells.Add(i);
            }
        }

        var cell = cells.PickShuffled(Context.Random, neighbours);
        if (cell is null)
        {
            return false;
        }

        // Recorded so that coming back to this cell later needs the 25 % draw, which discourages
        // circling.
        MyPlayer.UsedCells.Add(cell);
        QueueMove(cell);
        return true;
    }

    /// <summary>A cell already used with this puck passes only on a 25 % draw.</summary>
    public bool CanMoveToFreeCellInAttackZone(IceRinkCell cell) => !MyPlayer.UsedCells.Contains(cell) || Percent.TakeChance(Context.Random, 25);

    /// <summary>Far from goal a forward move stays inside the area; near goal, or on a penalty shot, it may leave it.</summary>
    public bool ShouldCheckRectBounds() => StepKind != StepKind.PenaltyShot && MyPlayer.Cell!.GetDistance(Target) > 10;

    private bool PenaltyShotStep()
    {
        var columns = Math.Abs(MyPlayer.Cell!.X - Target.X);
        if (columns >= 6)
        {
            // TryShot refuses an unforced shot beyond 6 columns, so this early shot can come off
            // just at column distance 6; from farther out he skates on.
            _ = (Percent.TakeChance(Context.Random, 15) && TryShot(force: false)) || TryMoveDuringPenaltyShot();
        }
        else if (columns >= 3)
        {
            TryMoveDuringPenaltyShot();
        }
        else
        {
            // Fewer than three columns away the shot is forced, which skips the range test and
            // ends in a shot whatever the draws say.
            _ = TryShot(force: true) || TryMoveDuringPenaltyShot();
        }

        return true;
    }

    /// <summary>
    /// Short-handed, the giveaway chance is 70 % with two players off and 35 % otherwise. It
    /// applies from the fourth step with the puck, and just when the carrier is not free.
    /// </summary>
    private bool RunningPlayStep()
    {
        var info = IceRink.Info;
        var teams = Context.TeamsController;
        // Players may have moved since the last step, so answers kept from it must not be reused.
        ForgetDecision();

        // 1. Short-handed, a crowded carrier gives the puck away.
        if (teams.IsShortHanded(MyPlayer.Team)
            && Percent.TakeChance(Context.Random, TeamsController.GetDeletedPlayers(MyPlayer.Team) == 2 ? 70 : 35)
            && MyPlayer.StepsWithPuck > 3
            && !CarrierFree()
            && TryIncorrectPass(force: true))
        {
            return true;
        }

        // 2. A team-mate offside: clear the zone.
        if (IsOffside() && (TryPassToAnyPlayerInDefendZone() || (Percent.TakeChance(Context.Random, 80) && TryMoveBackDuringOffsideFormation())))
        {
            return true;
        }

        // 3. In the attack zone.
        var inAttackZone = info.IsInAttackZone(MyPlayer);
        if (inAttackZone)
        {
            // Past the goal line he keeps going along it; before it he crosses just if that was
            // chosen earlier. An undecided choice counts as no.
            var aroundTheNet = info.IsCrossedGoalLine(MyPlayer, teams) ? TryMoveAlongGoalLine() : shouldCrossGoalLine == true && TryCrossGoalLine();
            if (aroundTheNet || TryPassThroughGoalLine())
            {
                return true;
            }

            if (OpponentAhead())
            {
                // Without another forward in the zone this branch ends the decision, so the later
                // steps are not reached. With one, failed attempts fall through to carrying on.
                if (!OtherForwardInZone())
                {
                    _ = (CarrierFree() && MoveToShotPositionIfThereNoFurtherTeamMates())
                        || (Percent.TakeChance(Context.Random, 75) && TryDribble())
                        || TryMoveInAnyFreeCellInAttackZone()
                        || TryIdle();
                    return true;
                }

                // The unforced giveaway must pass two draws, this 25 % and the team's own mistake
                // chance.
                if (TryPassToFreeTargetPlayerInAttackZone()
                    || (CarrierFree() && Percent.TakeChance(Context.Random, 60) && TryShot(force: false))
                    || (Percent.TakeChance(Context.Random, 25) && TryIncorrectPass(force: false))
                    || TryMoveInAnyFreeCellInAttackZone())
                {
                    return true;
                }
            }
        }

        // 4. Outside the attack zone with nobody up front: sometimes back to the defence.
        if (!inAttackZone && !OtherForwardInZone() && !TeamMatesBehind()
            && Percent.TakeChance(Context.Random, MyPlayer.StepsWithPuck < 2 ? 5 : 20) && TryPassToAnyPlayerInDefendZone())
        {
            return true;
        }

        // 5. Build-up pass to a team-mate ahead.
        if (MyPlayer.StepsWithPuck >= 3 && !inAttackZone && !TeamMatesBehind()
            && (TryPassToPlayerWithBestShotPosition() || TryPassToAnyFreePlayerInAttackZone() || TryPassToAnyFreePlayer()))
        {
            return true;
        }

        // 6. Carrying on.
        if (TryShot(force: false) || FreeMove() || MoveToShotPositionIfThereNoFurtherTeamMates() || TryDribble())
        {
            // A shot comes before skating on, and the dribble last, as it needs a draw to succeed.
            return true;
        }

        // 7. Holding it too long.
        if (MyPlayer.StepsWithPuck >= 2 && (TryPassToAnyFreePlayerInAttackZone() || TryIncorrectPass(force: false)))
        {
            return true;
        }

        // 8. Last resort.
        return TryMoveAwayFromCloseTeamMate(_ => true);
    }

    /// <summary>
    /// The goalkeeper does not count, so a carrier with just him in front skips the crowded-zone
    /// attempts and goes on to the shot.
    /// </summary>
    private bool OpponentAhead()
    {
        foreach (var p in Opponents.Players)
        {
            if (p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Cell is not null && SimulationUtil.BehindOf(MyPlayer, p))
            {
                return true;
            }
        }

        return false;
    }

    private bool OtherForwardInAttackZone()
    {
        foreach (var p in MyPlayer.Team.Players)
        {
            if (p != MyPlayer && p.Role == PlayerRole.Forward && !p.IsDeleted && p.Cell is not null && IceRink.Info.IsInAttackZone(p))
            {
                return true;
            }
        }

        return false;
    }

    private bool MoveTo(IceRinkCell? cell)
    {
        // Turns a failed cell search into false, so callers can pass a pick straight in and the
        // chain moves on.
        if (cell is null)
        {
            return false;
        }

        QueueMove(cell);
        return true;
    }

    private bool MoveAndCheckOffside(IceRinkCell? cell)
    {
        if (!MoveTo(cell))
        {
            return false;
        }

        // Reached just when MoveTo accepted the cell, so it cannot be null here.
        CheckOffsideCell(cell!);
        return true;
    }

    private bool MoveToShotPositionIfThereNoFurtherTeamMates()
    {
        // Heading straight for goal is reserved for the case where TeamMatesBehind holds;
        // otherwise the chain looks elsewhere.
        if (!TeamMatesBehind())
        {
            return false;
        }

        var target = Target;
        var cells = default(Nearest);
        var neighbours = NeighbourCells(MyPlayer.Cell!);
        for (var i = 0; i < neighbours.Length; i++)
        {
            var cell = neighbours[i];
            cells.Add(i, cell.GetSquaredDistance(target), !cell.HasPlayer());
        }

        return MoveAndCheckOffside(cells.Pick(neighbours));
    }

    private bool FreeMove()
    {
        if (!CanMoveForward() || !CarrierFree())
        {
            return false;
        }

        var check = ShouldCheckRectBounds();
        // Tries the strict search first and widens it if that finds nothing; both use the same
        // bounds rule.
        return MoveAndCheckOffside(GetForwardCellToMove(strict: true, check) ?? GetForwardCellToMove(strict: false, check));
    }

    private void ForgetDecision()
    {
        teamMatesBehind = null;
        otherForwardInZone = null;
        carrierFree = null;
    }

    /// <summary>
    /// A false answer is kept as well, since just null triggers the check again.
    /// </summary>
    private bool TeamMatesBehind() => teamMatesBehind ??= AllTeamMatesBehind();

    private bool OtherForwardInZone() => otherForwardInZone ??= OtherForwardInAttackZone();

    private bool CarrierFree() => carrierFree ??= IsFree(MyPlayer);
}
