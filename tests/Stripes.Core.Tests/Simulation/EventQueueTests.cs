/*
 * Checks how the processor starts, holds and drops events, using events that last a set time and
 * note when they started and ended. An event normally starts within ProcessEvent, runs beside the
 * others and stays in the queue until a later frame cleans it up. While a routine waits on a queue
 * that still has events, new ones are turned away; while play is paused, they are taken in but not
 * started.
 */
using System.Collections;
using Stripes.Engine.Routines;

namespace Stripes.Core.Tests.Simulation;

public class EventQueueTests
{
    private readonly MatchFixture match = new();

    [Fact]
    public void EventsOfOneStepRunSideBySideAndAreRemovedOnceDone()
    {
        var first = Timed(0.3);
        var second = Timed(0.4);

        match.Processor.ProcessEvent(first);
        match.Processor.ProcessEvent(second);
        Assert.True(first.Started && second.Started);
        // 0.35 lies between the two lengths, so the first event is over and the queue still holds
        // the second.
        match.StepSeconds(0.35);
        Assert.True(first.IsCompleted);
        Assert.False(match.Processor.IsCompleted());
        match.StepUntil(match.Processor.IsCompleted, 60);

        Assert.True(second.IsCompleted);
        // Compared to one decimal. Had the events run one after the other, the span would be about
        // 0.7 instead of 0.4.
        Assert.Equal(0.4, second.EndedAt - first.StartedAt, 1);
    }

    [Fact]
    public void WaitingOnAnEmptyQueueEndsAtOnce()
    {
        // The wait is over within Start, without a frame passing, and it leaves the queue open for
        // the event handed in next.
        var handle = match.Routines.Start(match.Processor.Wait());

        Assert.False(handle.IsRunning);
        match.Processor.ProcessEvent(Timed(0.1));
        Assert.False(match.Processor.IsCompleted());
    }

    [Fact]
    public void AnEventHandedInWhileWaitingIsDroppedWithALogLine()
    {
        var running = Timed(0.2);
        match.Processor.ProcessEvent(running);
        var wait = match.Routines.Start(match.Processor.Wait());
        var late = Timed(0.1);

        match.Processor.ProcessEvent(late);
        match.StepUntil(() => !wait.IsRunning, 60);

        Assert.False(late.Started);
        Assert.Contains("GameEvent: TimedEvent can't be processed, because processor is stopped", match.Log.Messages);
        Assert.True(match.Processor.IsCompleted());
        // The same object can be handed in again once the wait is over, because being dropped did
        // not start or cancel it.
        match.Processor.ProcessEvent(late);
        Assert.True(late.Started);
    }

    [Fact]
    public void CancellingAllButOneLeavesItRunningAndWaitWaitsForIt()
    {
        var kept = Timed(0.5);
        var dropped = Timed(0.5);
        match.Processor.ProcessEvent(kept);
        match.Processor.ProcessEvent(dropped);

        match.Processor.CancelAllEventsExcept(kept);
        var wait = match.Routines.Start(match.Processor.Wait());
        match.StepUntil(() => !wait.IsRunning, 100);

        // Cancelled and completed are separate states: an event stopped early has the first and
        // not the second.
        Assert.True(dropped.IsCancelled);
        Assert.False(dropped.IsCompleted);
        Assert.True(kept.IsCompleted);
        // The small tolerance allows for rounding in the summed frame times.
        Assert.True(match.Time >= 0.5 - 1e-6);
    }

    [Fact]
    public void AnEventStaysInTheQueueUntilTheCleanUpAfterItEnds()
    {
        // With zero seconds the event never yields, so it is complete when ProcessEvent returns.
        // IsInQueue still finds it until the next frame, so being in the queue does not mean still
        // running.
        var instant = Timed(0);
        match.Processor.ProcessEvent(instant);

        Assert.True(instant.IsCompleted);
        Assert.True(match.Processor.IsInQueue<TimedEvent>());
        Assert.False(match.Processor.IsInQueue<ShotEvent>());
        match.Step();
        Assert.False(match.Processor.IsInQueue<TimedEvent>());
    }

    [Fact]
    public void EventsWaitWhilePlayIsPausedAndACancelledOneNeverRuns()
    {
        match.Status.GamePaused = true;
        var waiting = Timed(0.1);
        var cancelled = Timed(0.1);
        match.Processor.ProcessEvent(waiting);
        match.Processor.ProcessEvent(cancelled);
        cancelled.Cancel();
        // A full second is ten times the event's length, so it would have started and ended if the
        // pause did not hold it.
        match.StepSeconds(1);
        Assert.False(waiting.Started);

        match.Status.GamePaused = false;
        match.StepUntil(match.Processor.IsCompleted, 60);

        Assert.True(waiting.IsCompleted);
        Assert.False(cancelled.Started);
    }

    [Fact]
    public void FoulAndShotEventsAreFoundInTheQueue()
    {
        Assert.False(GameUtil.IsFoulEventInQueue(match.Processor));

        // Whistle is known to the queue check only through its base class, so the lookup has to
        // accept derived foul types.
        match.Processor.ProcessEvent(new Whistle(match));

        Assert.True(GameUtil.IsFoulEventInQueue(match.Processor));
        Assert.False(GameUtil.IsShotEventInQueue(match.Processor));
    }

    /// <summary>
    /// Passes the clock as a delegate, so the event reads the time when it starts and ends, not
    /// when it is created.
    /// </summary>
    private TimedEvent Timed(double seconds) => new(match.Status, seconds, () => match.Time);

    private sealed class Whistle(MatchFixture match) : FoulEventBase(FoulKind.Holding, "whistle", FoulAreaZone.NeutralZone, match.Referee)
    {
        public override IceRinkCell GetFoulWhistleCell() => IceRink.Info.MiddleCell;

        public override IceRinkCell GetCorrectResumeCell() => IceRink.Info.MiddleCell;

        public override RefereeDecisionKind Ignore() => RefereeDecisionKind.Correct();

        protected override IEnumerator DoRun()
        {
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Started is set inside DoRun, so it stays false for an event that was dropped, or cancelled
    /// before its turn.
    /// </summary>
    private sealed class TimedEvent(GameStatus status, double seconds, Func<double> clock) : GameEvent(status)
    {
        public bool Started { get; private set; }

        public double StartedAt { get; private set; }

        public double EndedAt { get; private set; }

        protected override IEnumerator DoRun()
        {
            Started = true;
            StartedAt = clock();
            if (seconds > 0)
            {
                yield return Wait.Seconds(seconds);
            }

            EndedAt = clock();
        }
    }
}
