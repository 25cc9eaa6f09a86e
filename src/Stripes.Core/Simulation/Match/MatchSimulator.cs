using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Platform;
using Stripes.Engine.Storage;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Plays whole matches with the real match screen on the headless host, as fast as the processor allows,
/// closing the break screens as a player would, and reports what happened.
/// </summary>
public static class MatchSimulator
{
    public static MatchReport PlayMatch(int seed, Log log, RefereeKind referee = RefereeKind.Perfect)
    {
        // The match screen may write a save; keep it out of the player's own folder and tidy it away.
        var dataDirectory = Path.Combine(Path.GetTempPath(), "stripes-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            return Play(seed, log, dataDirectory, referee);
        }
        finally
        {
            try
            {
                if (Directory.Exists(dataDirectory))
                {
                    Directory.Delete(dataDirectory, recursive: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning("Could not remove the simulation folder {0}: {1}", dataDirectory, e.Message);
            }
        }
    }

    private static MatchReport Play(int seed, Log log, string dataDirectory, RefereeKind referee)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        // Processor time of this thread only: on a busy machine a stopwatch would also count the waits for a core.
        var cpuAtStart = ThreadCpuClock.Now;
        var host = new HeadlessHost(log, rethrowExceptions: false);
        host.Backend.Draw = false;
        StripesGame.Install(host, new MemorySettingsStore(), dataDirectory);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var controller = host.Scenes.Current!.Root.GetComponent<SimulationController>()
            ?? throw new InvalidOperationException("The match screen has no controller");
        host.Scenes.Current.Root.AddComponent(new AutoReferee(referee, seed));
        var processor = host.Scenes.Current.Root.GetComponent<SimulationController>()!.Events;
        var goals = new GoalTally(processor);
        var flow = controller.Flow;
        var standstill = new StandstillWatch(processor, flow);
        var session = controller.Session;
        int onTarget = 0, missed = 0, passes = 0, tackles = 0, homeShots = 0, awayShots = 0;
        processor.EventStarted += e =>
        {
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
        };

        long homeFrames = 0, puckFrames = 0;
        controller.StartGame();
        var start = host.Time;
        for (var frame = 0; frame < 200_000 && !flow.Finished; frame++)
        {
            if (controller.HalfTimeOverlayPanel.IsActive())
            {
                controller.HalfTimeOverlayPanel.Hide();
            }

            host.RunFrame();
            var home = session.Teams.HomeTeam.HasPossession();
            if (home || session.Teams.AwayTeam.HasPossession())
            {
                puckFrames++;
                homeFrames += home ? 1 : 0;
            }
        }

        var status = session.GameStatus;
        var decisions = status.FoulDecisions.Select(d => d.DecisionKind).Concat(status.GoalDecisions.Select(d => d.DecisionKind)).ToList();
        var localization = host.Services.Get<LocalizationManager>();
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
            host.Time - start,
            (ThreadCpuClock.Now - cpuAtStart).TotalMilliseconds);
    }
}
