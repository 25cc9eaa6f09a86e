using Core.Simulation;
using Core.UI;
using Core.Util;
using Engine.Hosting;
using Engine.Logging;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// A match runs sixty frames a second; garbage made in every frame, or every play step, adds up to
/// collections. The frames between play steps make none, and a play step only its events and their routines.
/// </summary>
public class PlayLoopAllocationTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void RunningPlayAllocatesOnlyForThePlayStepsEvents(int seed)
    {
        using var random = GameRandom.Use(new SystemRandomSource(seed));
        var host = new HeadlessHost(new Log(), rethrowExceptions: true);
        host.Backend.Draw = false;
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var controller = host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
        controller.StartGame();
        host.Step(300);

        long betweenSteps = 0, inSteps = 0;
        var startSteps = controller.PlaySteps;
        for (var frame = 0; frame < 3000; frame++)
        {
            var steps = controller.PlaySteps;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (controller.PlaySteps == steps)
            {
                betweenSteps += allocated;
            }
            else
            {
                inSteps += allocated;
            }
        }

        var playSteps = controller.PlaySteps - startSteps;
        Assert.True(playSteps > 100, $"{playSteps} play steps in 3000 frames");
        // A goal's celebration may wait a few seconds in between; the frames themselves make nothing.
        Assert.True(betweenSteps < 4_000, $"{betweenSteps} bytes in the frames between {playSteps} play steps");
        // About a dozen moves, each an event with its routine; the candidate lists of the strategies made
        // several times as much.
        Assert.True(inSteps / playSteps < 8_000, $"{inSteps / playSteps} bytes per play step");
    }
}
