/*
 * Plays 200 seeded matches in parallel, each on a host of its own, and checks that every one ends
 * in a state that adds up. PlayAndCheck hooks into the clock and the event processor before
 * kick-off, lets an automatic referee answer, and returns the first problem it finds or null.
 * Problems are gathered with their seeds and reported together, so one bad match does not hide the
 * others.
 */
using System.Collections.Concurrent;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Xunit.Abstractions;

namespace Stripes.Core.Tests.Simulation;

/// <summary>Whole matches on the headless host: they play themselves to a consistent end.</summary>
public class FullMatchTests(ITestOutputHelper output)
{
    [Fact]
    public void TwoHundredSeededMatchesPlayToAConsistentEnd()
    {
        // Matches finish on several threads at once, so both collections must be safe for
        // concurrent adds.
        var failures = new ConcurrentBag<string>();
        var results = new ConcurrentDictionary<int, string>();
        // The upper bound is exclusive, so the seeds run from 1 to 200.
        Parallel.For(1, 201, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            try
            {
                var problem = PlayAndCheck(seed, out var result);
                results[seed] = result;
                if (problem is not null)
                {
                    failures.Add($"seed {seed}: {problem}");
                }
            }
            catch (Exception e)
            {
                failures.Add($"seed {seed}: {e.GetType().Name}: {e.Message}");
            }
        });

        // Sorted by seed because the matches finish in no fixed order. A match that threw has no
        // entry here.
        foreach (var (seed, result) in results.OrderBy(r => r.Key).Take(10))
        {
            output.WriteLine($"seed {seed}: {result}");
        }

        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Order().Take(10)));
    }

    /// <summary>Plays one match and returns what went wrong, or null.</summary>
    private static string? PlayAndCheck(int seed, out string result)
    {
        // The seed drives the random source and, further down, the referee, so a reported seed is
        // enough to set up the same match again.
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        var sink = new MemoryLogSink();
        var host = new HeadlessHost(new Log(sink));
        host.Backend.Draw = false;
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var controller = host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
        // Half the matches with a referee who gets every call right, half with one who calls at random.
        host.Scenes.Current.Root.AddComponent(new AutoReferee(seed % 2 == 0 ? RefereeKind.Perfect : RefereeKind.Random, seed));
        var session = controller.Session;
        var processor = host.Scenes.Current.Root.GetComponent<SimulationController>()!.Events;
        var standstill = new StandstillWatch(processor, controller.Flow);
        var goalsScored = 0;
        // Counts goals when the shot event starts, so goals that are later cancelled are included
        // and must be taken off before comparing with the score.
        processor.EventStarted += e => goalsScored += e is ShotEvent { Kind: ShotKind.Score } ? 1 : 0;
        // Holds the first misplaced player found. Later clock changes return early, so the message
        // points to where the trouble began.
        string? shared = null;
        session.GameTime.OnTimeChanged += () =>
        {
            if (shared is not null)
            {
                return;
            }

            // The middle cell is left out, so several players may stand there without being
            // reported.
            var onSameCell = session.Teams.AllPlayers
                .Where(p => p.Cell is not null && p.Cell != session.IceRink.Info.MiddleCell)
                .GroupBy(p => p.Cell)
                .FirstOrDefault(g => g.Count() > 1);
            if (onSameCell is not null)
            {
                shared = $"{string.Join(" and ", onSameCell.Select(p => $"{p.Team.Key} {p.Role}"))} share {onSameCell.Key} at {session.GameTime.Minutes}:{session.GameTime.Seconds:00}";
                return;
            }

            // A cell that has lost the player standing on it looks free, and the next move onto it doubles him up.
            var unheld = session.Teams.AllPlayers.FirstOrDefault(p => !p.IsDeleted && !p.IsOnTheBench && p.Cell is { } cell && cell.GetPlayer() != p);
            if (unheld is not null)
            {
                shared = $"{unheld.Team.Key} {unheld.Role} stands on {unheld.Cell}, which does not hold him, at {session.GameTime.Minutes}:{session.GameTime.Seconds:00}";
            }
        };

        controller.StartGame();
        for (var round = 0; round < 10 && !controller.Flow.Finished; round++)
        {
            // Stops at the end of the match or when the half-time overlay comes up. The overlay
            // holds the match until it is hidden, so each round plays on to the next break.
            host.StepUntil(() => controller.Flow.Finished || controller.HalfTimeOverlayPanel.IsActive(), 20_000);
            if (controller.HalfTimeOverlayPanel.IsActive())
            {
                controller.HalfTimeOverlayPanel.Hide();
            }
        }

        var status = session.GameStatus;
        // A goal decision that was ignored does not count as cancelled, so its goal is still
        // expected in the score.
        var cancelled = status.GoalDecisions.Count(d => !d.IsAccepted && !d.IsIgnored);
        var minutes = session.GameTime.Minutes;
        // In seconds, 60:00 is 3600 and 65:00 is 3900, the two bounds checked below.
        var clock = (minutes * 60) + session.GameTime.Seconds;
        // Set before the checks, so a match with a problem has a result line too.
        result = $"{status.HomeTeamGoals}:{status.AwayTeamGoals} after {minutes}:{session.GameTime.Seconds:00}, {controller.Flow.PlaySteps} steps, shoot-out {status.ShootOutResult is not null}";
        // The first check that fails decides the message. An unfinished match comes first because
        // its clock and score say nothing yet. In the goal check, five scored and one cancelled
        // must leave four on the scoreboard.
        return !controller.Flow.Finished ? "the match never finished"
            : sink.Errors.Any() ? "errors in the log: " + string.Join(" | ", sink.Errors.Take(3))
            : shared is not null ? shared
            // A level match goes to 65:00; otherwise 60:00, or earlier in overtime when a goal ended it.
            : (status.IsDraw() ? clock != 65 * 60 : clock is < 60 * 60 or > 65 * 60) ? $"ended at {minutes}:{session.GameTime.Seconds:00}"
            : status.IsDraw() != (status.ShootOutResult is not null) ? "a shoot-out must be played exactly when the score is level"
            : goalsScored - cancelled != status.HomeTeamGoals + status.AwayTeamGoals ? $"{goalsScored} goals scored, {cancelled} cancelled, but the score is {status.HomeTeamGoals}:{status.AwayTeamGoals}"
            : session.Teams.AllPlayers.Any(p => p.IsDeleted && controller.Flow.PowerPlay.GetPenalty(p) is null) ? "a player is off the ice without a penalty"
            : controller.Flow.PlaySteps <= 300 ? $"only {controller.Flow.PlaySteps} play steps"
            // Only goalkeepers left on the ice, say: the match runs on to its end, but nobody plays.
            : standstill.HasStalled ? $"no skater moved for {standstill.LongestStandstill} play steps in a row"
            : null;
    }
}
