/*
 * Plays the same seeded match twice on a headless host, once with a component that presses the
 * replay button on call screens and once without it, and compares the two endings as text. Play
 * sets up the host, the scene, the automatic referee and the optional watcher, runs frames until
 * the match flow finishes, and turns the final state into one string. ReplayWatcher works from
 * inside those frames through its Update. A change made by a replay is caught only if it reaches
 * that string.
 */
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests.Replay;

/// <summary>Watching replays changes nothing of a match: a seeded match ends the same with every call screen's replay watched as without.</summary>
public class ReplayMatchTests
{
    [Theory]
    [InlineData(1001, RefereeKind.Perfect)]
    [InlineData(1004, RefereeKind.Random)]
    [InlineData(1010, RefereeKind.Perfect)]
    public void ASeededMatchEndsTheSameWithTheReplaysWatched(int seed, RefereeKind referee)
    {
        var plain = Play(seed, referee, watch: false, out _);
        var watched = Play(seed, referee, watch: true, out var replays);

        Assert.True(replays > 0, "no replay was watched");
        Assert.Equal(plain, watched);
    }

    private static string Play(int seed, RefereeKind referee, bool watch, out int replays)
    {
        // In use until Play returns and set before the scene loads, so both runs start from the
        // same point of the same random sequence.
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        var host = new HeadlessHost(new Log());
        host.Backend.Draw = false;
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var root = host.Scenes.Current!.Root;
        var controller = root.GetComponent<SimulationController>()!;
        var processor = root.GetComponent<SimulationController>()!.Events;
        root.AddComponent(new AutoReferee(referee, seed));
        var watcher = watch ? root.AddComponent(new ReplayWatcher(controller)) : null;
        controller.StartGame();
        // The frame limit keeps a match that never ends from hanging the test; the assertion after
        // the loop then fails instead.
        for (var frame = 0; frame < 400_000 && !controller.Flow.Finished; frame++)
        {
            if (controller.HalfTimeOverlayPanel.IsActive())
            {
                controller.HalfTimeOverlayPanel.Hide();
            }

            host.RunFrame();
        }

        Assert.True(controller.Flow.Finished);
        replays = watcher?.Watched ?? 0;
        var status = controller.Session.GameStatus;
        var calls = string.Join(", ", status.FoulDecisions.Select(d => $"{d.Minute} {d.FoulKind} {d.DecisionKind.IsCorrect} {d.ResumeKind} {d.FaceOffPlacementKind}"));
        var reviews = string.Join(", ", status.GoalDecisions.Select(d => $"{d.Minute} {d.IsAccepted} {d.DecisionKind.IsCorrect}"));
        return $"steps {controller.Flow.PlaySteps} rate {controller.Flow.CurrentRate}\ncalls {calls}\nreviews {reviews}\n{MatchState.Of(controller.Session, processor)}";
    }

    /// <summary>Watches a second of every call screen's replay before the referee makes his call.</summary>
    private sealed class ReplayWatcher(SimulationController controller) : Component
    {
        /// <summary>
        /// The panel can still show the same call after its replay stops; remembering the event
        /// keeps that replay from being started again.
        /// </summary>
        private FoulEventBase? watched;
        private int frames;

        public int Watched { get; private set; }

        protected override void Update(float deltaTime)
        {
            var panel = controller.FoulOverlayPanel;
            var replay = panel.EpisodeReplay!;
            if (replay.IsPlaying)
            {
                // Counts updates during playback only. The condition first holds on the 61st,
                // after 60 updates have passed with the replay running, and the count starts again
                // at 0 with the next replay.
                if (++frames > 60)
                {
                    replay.StopButton.Press();
                }

                return;
            }

            if (panel.IsActive() && panel.CurrentEvent is { } episode && episode != watched && panel.ReplayButton.Interactable)
            {
                watched = episode;
                frames = 0;
                panel.ReplayButton.Press();
                Watched++;
            }
        }
    }
}
