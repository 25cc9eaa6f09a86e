using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Platform;
using Stripes.Engine.Storage;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Plays whole matches without a screen, as fast as the processor allows: the match's rules alone on a
/// <see cref="MatchLoop"/> stepped a sixtieth of a second at a time, as the screen's frames step them, with the
/// <see cref="HeadlessReferee"/> making the calls and the break's screen closed at once; and reports what
/// happened. A seeded match here is the one the match screen plays with the auto referee.
/// </summary>
public sealed class MatchSimulator
{
    /// <summary>The step of the match: a frame of the screen.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>Steps after which a match that has not ended is reported as it stands.</summary>
    public const int MaxSteps = 200_000;

    private readonly Log log;
    private readonly LocalizationManager localization;
    private readonly PlayerNameController names;

    /// <summary>A simulator with the shipped texts and names, shared by every match it plays.</summary>
    public MatchSimulator(Log log)
        : this(log, LocalizationManager.FromShippedTables(new MemorySettingsStore(), log), PlayerNameController.Shipped(log))
    {
    }

    public MatchSimulator(Log log, LocalizationManager localization, PlayerNameController names)
    {
        this.log = log;
        this.localization = localization;
        this.names = names;
    }

    /// <summary>One match of a fresh simulator.</summary>
    public static MatchReport PlayMatch(int seed, Log log, RefereeKind referee = RefereeKind.Perfect) => new MatchSimulator(log).Play(seed, referee);

    /// <summary>Plays the sample match of the seed (two clubs of a top league) to its end.</summary>
    public MatchReport Play(int seed, RefereeKind refereeKind = RefereeKind.Perfect)
    {
        // Processor time of this thread only: on a busy machine a stopwatch would also count the waits for a core.
        var cpuAtStart = ThreadCpuClock.Now;
        var random = new SystemRandomSource(seed);
        var session = new MatchSession(MatchSession.SampleGame(localization, random), Region.USA, names, log, random);
        var loop = new MatchLoop(session.GameStatus, session.Teams, log, rethrow: false);
        HeadlessReferee? referee = null;
        var model = new MatchModel(
            session,
            loop.Events,
            loop.Routines,
            null,
            new MatchSounds(session.Random),
            localization,
            names,
            Region.USA,
            new AchievementsData(),
            log,
            playerScreenOpen: () => referee!.BreakScreenUp);
        referee = new HeadlessReferee(refereeKind, seed, model);
        loop.Rules = model.Step;
        var processor = loop.Events;
        var goals = new GoalTally(processor);
        var flow = model.Flow;
        var standstill = new StandstillWatch(processor, flow);
        var shots = new ShotCount(processor);

        // The first step lines the teams up before the match starts; the referee comes in after it.
        loop.Step(StepSeconds);
        loop.RefereeTurn = referee.Act;
        flow.Start();
        var start = loop.Time;
        long homeFrames = 0, puckFrames = 0;
        for (var frame = 0; frame < MaxSteps && !flow.Finished; frame++)
        {
            if (referee.BreakScreenUp)
            {
                referee.CloseBreakScreen();
            }

            loop.Step(StepSeconds);
            var home = session.Teams.HomeTeam.HasPossession();
            if (home || session.Teams.AwayTeam.HasPossession())
            {
                puckFrames++;
                homeFrames += home ? 1 : 0;
            }
        }

        var status = session.GameStatus;
        var decisions = status.FoulDecisions.Select(d => d.DecisionKind).Concat(status.GoalDecisions.Select(d => d.DecisionKind)).ToList();
        return new MatchReport(
            seed,
            localization.GetText(session.GameInfo.HomeTeam!),
            localization.GetText(session.GameInfo.AwayTeam!),
            status.HomeTeamGoals,
            status.AwayTeamGoals,
            goals.Standing(status),
            status.ShootOutResult is not null,
            shots.OnTarget,
            shots.Missed,
            shots.Home,
            shots.Away,
            shots.Passes,
            shots.Tackles,
            flow.PlaySteps,
            standstill.LongestStandstill,
            refereeKind.ToString().ToLowerInvariant(),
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
            loop.Time - start,
            (ThreadCpuClock.Now - cpuAtStart).TotalMilliseconds);
    }

    /// <summary>The shots, passes and tackles of one match as its events start.</summary>
    private sealed class ShotCount
    {
        public ShotCount(GameEventProcessor processor) => processor.EventStarted += Count;

        public int OnTarget { get; private set; }

        public int Missed { get; private set; }

        public int Home { get; private set; }

        public int Away { get; private set; }

        public int Passes { get; private set; }

        public int Tackles { get; private set; }

        private void Count(GameEvent e)
        {
            var shooter = e switch
            {
                ShotEvent shot => shot.Player,
                MissShotEvent miss => miss.SourcePlayer,
                _ => null,
            };
            if (shooter is { Team.IsHomeTeam: true })
            {
                Home++;
            }
            else if (shooter is not null)
            {
                Away++;
            }

            switch (e)
            {
                case ShotEvent { Kind: ShotKind.ShotOnTarget or ShotKind.Score }:
                    OnTarget++;
                    break;
                case ShotEvent { Kind: ShotKind.Miss } or MissShotEvent:
                    Missed++;
                    break;
                case PassEvent or PassThroughGoalLineEvent:
                    Passes++;
                    break;
                case TackleEvent:
                    Tackles++;
                    break;
            }
        }
    }
}
