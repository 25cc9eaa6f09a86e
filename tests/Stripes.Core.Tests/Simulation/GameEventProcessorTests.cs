/*
 * Follows the processor's Events list frame by frame: when an event leaves it, in what order the
 * rest remain, and what happens when one object is handed in twice. The events last a set number
 * of frames and count their runs and frames, which tells a repeated run from an ignored one.
 */
using System.Collections;

namespace Stripes.Core.Tests.Simulation;

public class GameEventProcessorTests
{
    private readonly MatchFixture match = new();

    [Fact]
    public void AnEventLeavesTheRecordOnTheFrameAfterItEndsOrIsCancelledAndTheOthersKeepTheirOrder()
    {
        var shorter = new FramesEvent(5, match);
        var longer = new FramesEvent(20, match);
        var cancelled = new FramesEvent(20, match);
        var last = new FramesEvent(20, match);
        foreach (var gameEvent in new[] { shorter, longer, cancelled, last })
        {
            match.Processor.ProcessEvent(gameEvent);
        }

        match.Step(1);
        Assert.Equal([shorter, longer, cancelled, last], match.Processor.Events);

        // Cancelled by the event's own hand, not through the processor.
        cancelled.Cancel();
        // Cancel only marks the event; the processor notices on the next frame and takes it out
        // without disturbing the order of the others.
        match.Step(1);
        Assert.Equal([shorter, longer, last], match.Processor.Events);

        match.StepUntil(() => shorter.IsCompleted, 60);
        match.Step(1);
        Assert.Equal([longer, last], match.Processor.Events);

        match.StepUntil(match.Processor.IsCompleted, 60);
        Assert.True(longer.IsCompleted && last.IsCompleted);
        Assert.Empty(match.Processor.Events);
    }

    [Fact]
    public void AnEventRecordedAgainAfterItEndedIsRecordedAndRunAnew()
    {
        var gameEvent = new FramesEvent(3, match);
        match.Run(gameEvent);
        Assert.Equal(1, gameEvent.Runs);

        // Having ended once does not bar an event: it is listed again and DoRun starts from the
        // beginning.
        match.Processor.ProcessEvent(gameEvent);
        Assert.Equal([gameEvent], match.Processor.Events);
        match.StepUntil(match.Processor.IsCompleted, 60);

        Assert.Equal(2, gameEvent.Runs);
        Assert.Empty(match.Processor.Events);
    }

    [Fact]
    public void AnEventRecordedAgainWhileItRunsRunsASecondTimeBesideTheFirst()
    {
        var gameEvent = new FramesEvent(3, match);
        match.Processor.ProcessEvent(gameEvent);
        match.Step(1);

        match.Processor.ProcessEvent(gameEvent);
        // The first run ends within these two steps, while the second, begun a frame later, needs
        // more.
        match.Step(2);
        Assert.True(gameEvent.IsCompleted);
        match.Step(3);

        Assert.Equal(2, gameEvent.Runs);
        // Both runs go their full three frames, 3 + 3 = 6.
        Assert.Equal(6, gameEvent.Frames);
        Assert.Empty(match.Processor.Events);
    }

    /// <summary>Waits the given number of frames.</summary>
    private sealed class FramesEvent(int frames, MatchFixture match) : GameEvent(match.Status)
    {
        public int Runs { get; private set; }

        public int Frames { get; private set; }

        /// <summary>
        /// The loop counter belongs to each run, while Runs and Frames belong to the object and add
        /// up over runs that overlap.
        /// </summary>
        protected override IEnumerator DoRun()
        {
            Runs++;
            for (var i = 0; i < frames; i++)
            {
                Frames++;
                yield return null;
            }
        }
    }
}
