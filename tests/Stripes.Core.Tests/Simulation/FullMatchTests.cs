using Core.Simulation;
using Core.UI;
using Core.Util;
using Engine.Hosting;
using Engine.Logging;
using Xunit.Abstractions;

namespace Stripes.Core.Tests.Simulation;

/// <summary>Whole matches on the headless host: they play themselves to a consistent end.</summary>
public class FullMatchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ASeededMatchPlaysToAConsistentEnd(int seed)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        var sink = new MemoryLogSink();
        var host = new HeadlessHost(new Log(sink));
        host.Backend.Draw = false;
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var controller = host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
        var session = controller.Session;
        var goals = 0;
        session.GameTime.OnTimeChanged += () =>
        {
            var standing = session.Teams.AllPlayers.Where(p => p.Cell is not null && p.Cell != session.IceRink.Info.MiddleCell).ToList();
            var shared = standing.GroupBy(p => p.Cell).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(p => $"{p.Team.Key} {p.Role} {p.Cell!.GetPlayer()?.Name} self={p.Name} onCell={p.Cell!.GetPlayer() == p}"))}").ToList();
            Assert.True(shared.Count == 0, $"{session.GameTime.Minutes}:{session.GameTime.Seconds} " + string.Join(" | ", shared));
        };

        controller.StartGame();
        while (!controller.Finished)
        {
            host.StepUntil(() => controller.Finished || controller.HalfTimeOverlayPanel.IsActive(), 20_000);
            if (controller.HalfTimeOverlayPanel.IsActive())
            {
                controller.HalfTimeOverlayPanel.Hide();
            }

            goals = session.GameStatus.HomeTeamGoals + session.GameStatus.AwayTeamGoals;
        }

        var status = session.GameStatus;
        output.WriteLine($"seed {seed}: {status.HomeTeamGoals}:{status.AwayTeamGoals} after {session.GameTime.Minutes}:{session.GameTime.Seconds:00}, {controller.PlaySteps} steps, shoot-out {status.ShootOutResult is not null}");
        Assert.Empty(sink.Errors);
        // A level match goes to 65:00 unless an overtime goal ended it earlier.
        Assert.True(status.IsDraw() ? session.GameTime.Minutes == 65 : session.GameTime.Minutes is 60 or (> 60 and <= 65 and var _), $"ended at {session.GameTime.Minutes}");
        Assert.Equal(status.IsDraw(), status.ShootOutResult is not null);
        Assert.True(controller.PlaySteps > 300, $"only {controller.PlaySteps} play steps");
        Assert.Equal(goals, status.HomeTeamGoals + status.AwayTeamGoals);
    }
}
