/*
 * Checks that a random source set with GameRandom.Use belongs to the asynchronous flow that set it
 * and lasts until its scope is disposed. Scripted sources answer with a known number, so a draw
 * tells which scope it came from. The tests go from nested scopes to flows that move between
 * threads and flows that run side by side.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests;

public class GameRandomTests
{
    [Fact]
    public void LeavingAScopeGivesBackTheSourceOfTheScopeAroundIt()
    {
        using (GameRandom.Use(new ScriptedRandom(3)))
        {
            using (GameRandom.Use(new ScriptedRandom(8)))
            {
                Assert.Equal(8, GameRandom.Range(0, 100));
            }

            Assert.Equal(3, GameRandom.Range(0, 100));
        }

        Assert.IsNotType<ScriptedRandom>(GameRandom.Source);
    }

    [Fact]
    public async Task AScopeGoesWithItsFlowOntoOtherThreadsButNotIntoAFlowStartedWithoutIt()
    {
        var source = new ScriptedRandom(42);
        using var _ = GameRandom.Use(source);

        Assert.Same(source, await Task.Run(() => GameRandom.Source));
        await Task.Yield();
        Assert.Same(source, GameRandom.Source);

        Task<IRandomSource> unrelated;
        // With the flow of the execution context suppressed, the task can't inherit the scope. The
        // block ends before the await because the flow has to be restored on the thread that
        // suppressed it.
        using (ExecutionContext.SuppressFlow())
        {
            unrelated = Task.Run(() => GameRandom.Source);
        }

        Assert.NotSame(source, await unrelated);
        Assert.Same(source, GameRandom.Source);
    }

    [Fact]
    public async Task FlowsSideBySideEachDrawFromTheirOwnSourceWhileTheyHopBetweenThreads()
    {
        // Each flow yields between its draws, so the pool's threads keep switching from one flow to the other.
        static async Task<int> DrawsOfOthers(int value)
        {
            using var _ = GameRandom.Use(new ScriptedRandom(value));
            var others = 0;
            for (var i = 0; i < 500; i++)
            {
                await Task.Yield();
                // Counts draws that came from another flow's source, so a single leak in 500
                // rounds makes the result nonzero.
                others += GameRandom.Range(0, 100) == value ? 0 : 1;
            }

            return others;
        }

        var counts = await Task.WhenAll(Task.Run(() => DrawsOfOthers(11)), Task.Run(() => DrawsOfOthers(22)), Task.Run(() => DrawsOfOthers(33)));

        Assert.All(counts, count => Assert.Equal(0, count));
    }
}
