using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;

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
        int startSteps = controller.Flow.PlaySteps, measuredSteps = 0, framesBetween = 0, allocatingFrames = 0;
        var status = controller.Session.GameStatus;
        for (var frame = 0; frame < 3000; frame++)
        {
            var steps = controller.Flow.PlaySteps;
            var paused = status.GamePaused;
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // A goal's celebration or a break may allocate, and so may a collection come in.
            if (GC.CollectionCount(0) != collections || paused || status.GamePaused)
            {
                continue;
            }

            if (controller.Flow.PlaySteps == steps)
            {
                betweenSteps += allocated;
                framesBetween++;
                allocatingFrames += allocated > 0 ? 1 : 0;
            }
            else
            {
                inSteps += allocated;
                measuredSteps++;
            }
        }

        var playSteps = controller.Flow.PlaySteps - startSteps;
        Assert.True(measuredSteps > 100, $"{measuredSteps} of {playSteps} play steps measured in 3000 frames");
        // The frames themselves make nothing. A few may show bytes that are none of theirs: with other tests
        // running alongside, the counter of this thread now and then jumps by a few kilobytes.
        Assert.True(allocatingFrames < 20, $"{allocatingFrames} of {framesBetween} frames between play steps allocated, {betweenSteps} bytes in all");
        // About a dozen moves, each an event with its routine; the candidate lists of the strategies made
        // several times as much.
        Assert.True(inSteps / measuredSteps < 8_000, $"{inSteps / measuredSteps} bytes per play step");
    }
}
