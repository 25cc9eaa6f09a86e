/*
 * Gathers one match's statistics from two inputs: events reported as they start, and a look at the
 * puck holders after each step. The constructor subscribes to the event processor, so the watch
 * must exist before the first event that should count; from then on the tallies only grow. The
 * caller runs Frame once per step, and Report turns the tallies, the match status and the flow's
 * own figures into a MatchReport without resetting anything.
 */
using System.Runtime.CompilerServices;
using Stripes.Core.Localization;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Watches one match for its report: the shots, passes and tackles as their events start, the goals the
/// shots scored, the longest standstill, and which team had the puck frame by frame (<see cref="Frame"/>).
/// </summary>
public sealed class MatchWatch
{
    private readonly MatchSession session;
    private readonly MatchFlow flow;
    private readonly GoalTally goals;
    private readonly StandstillWatch standstill;
    private readonly Team home;
    private readonly Team away;
    /// <summary>
    /// Share of possession is homeFrames over puckFrames; frames in which neither team holds the
    /// puck enter neither count.
    /// </summary>
    private long homeFrames;
    private long puckFrames;
    private int onTarget;
    private int missed;
    private int homeShots;
    private int awayShots;
    private int passes;
    private int tackles;

    public MatchWatch(MatchSession session, MatchFlow flow, GameEventProcessor events)
    {
        this.session = session;
        this.flow = flow;
        goals = new GoalTally();
        standstill = new StandstillWatch(flow);
        home = session.Teams.HomeTeam;
        away = session.Teams.AwayTeam;
        // Subscribed last, because the handler uses the goal tally and the standstill watch
        // created above.
        events.EventStarted += Started;
    }

    /// <summary>After each frame of the match: who has the puck, as the teams count their holders.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Frame()
    {
        // Home is asked first, so a frame in which both teams counted a holder would go to home
        // alone.
        if (home.PuckHolders > 0)
        {
            puckFrames++;
            homeFrames++;
        }
        else if (away.PuckHolders > 0)
        {
            puckFrames++;
        }
    }

    public MatchReport Report(int seed, RefereeKind referee, LocalizationManager localization, double simulatedSeconds, double cpuMilliseconds)
    {
        var status = session.GameStatus;
        // Fouls and goal reviews are graded together, and the list is built once because it is
        // counted twice, for correct and for wrong calls.
        var decisions = status.FoulDecisions.Select(d => d.DecisionKind).Concat(status.GoalDecisions.Select(d => d.DecisionKind)).ToList();
        // The arguments are positional and many neighbours are ints, so a swapped pair would still
        // compile. A player sent off under both flags counts as one penalty. With 300 home frames
        // of 400 puck frames possession is 0.75, and with no puck frames it is 0.5, which avoids
        // dividing by zero.
        return new MatchReport(
            seed,
            localization.GetText(session.GameInfo.HomeTeam!),
            localization.GetText(session.GameInfo.AwayTeam!),
            status.HomeTeamGoals,
            status.AwayTeamGoals,
            goals.Standing(status),
            status.ShootOutResult is not null,
            onTarget,
            missed,
            homeShots,
            awayShots,
            passes,
            tackles,
            flow.PlaySteps,
            standstill.LongestStandstill,
            referee.ToString().ToLowerInvariant(),
            status.FoulDecisions.Count(d => d.FoulKind is not (FoulKind.Offside or FoulKind.Injury)),
            status.FoulDecisions.Count(d => d.FoulKind == FoulKind.Offside),
            status.FoulDecisions.Count(d => d.FoulKind == FoulKind.Injury),
            status.FoulDecisions.Sum(d => d.PlayerDecisions.Values.Count(p => p.IsDeletedFor2Minutes || p.IsDeletedFor5Minutes)),
            status.FoulDecisions.Count(d => d.ResumeKind == GameResumeKind.PenaltyShot),
            status.GoalDecisions.Count,
            decisions.Count(k => k.IsCorrect),
            decisions.Count(k => !k.IsCorrect),
            flow.CurrentRate,
            puckFrames == 0 ? 0.5 : homeFrames / (double)puckFrames,
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{session.GameTime.Minutes:D2}:{session.GameTime.Seconds:D2}"),
            simulatedSeconds,
            cpuMilliseconds);
    }

    // The one listener of the three watchers: every move of the match comes by, and one call costs less than
    // three. A move counts for the standstill alone.
    private void Started(GameEvent e)
    {
        if (e is MovePlayerEvent move)
        {
            standstill.Started(move);
            return;
        }

        goals.Started(e);
        Count(e);
    }

    private void Count(GameEvent e)
    {
        // Any other event gives null and adds to neither side's shots.
        var shooter = e switch
        {
            ShotEvent shot => shot.Player,
            MissShotEvent miss => miss.SourcePlayer,
            _ => null,
        };
        if (shooter is { Team.IsHomeTeam: true })
        {
            homeShots++;
        }
        else if (shooter is not null)
        {
            awayShots++;
        }

        // Separate from the count by side above: a ShotEvent of a kind not listed here still
        // counts as its team's shot, but neither as on target nor as missed.
        switch (e)
        {
            case ShotEvent { Kind: ShotKind.ShotOnTarget or ShotKind.Score }:
                onTarget++;
                break;
            case ShotEvent { Kind: ShotKind.Miss } or MissShotEvent:
                missed++;
                break;
            case PassEvent or PassThroughGoalLineEvent:
                passes++;
                break;
            case TackleEvent:
                tackles++;
                break;
        }
    }
}
