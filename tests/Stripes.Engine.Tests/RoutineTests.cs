/*
 * Checks when routines resume, in what order, and when a runner may use a handle again. Tests step
 * a HeadlessHost frame by frame and compare journals, tick counts or frame numbers; two of them
 * build RoutineRunner directly and supply time and frame from local variables. Starting a routine
 * runs it at once up to its first yield, so anything before that yield belongs to the moment of
 * the start. The iterators near the end are the shared routine bodies, and Stepping runs such a
 * body through SteppedRoutine.
 */
using System.Collections;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Routines;

namespace Stripes.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// The resume falls on the first multiple of the step that reaches 1.5 seconds: 0.1 meets it
    /// exactly after 15 frames, 0.4 passes it at 1.6 after 4, and 0.7 at 2.1 after 3.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1.5)]
    [InlineData(0.1f, 1.5)]
    [InlineData(0.4f, 1.6)]
    [InlineData(0.7f, 2.1)]
    public void WaitForSecondsResumesOnTheFirstFrameAtOrPastTheDuration(float step, double expectedResume)
    {
        var host = new HeadlessHost(fixedStep: step);
        double? resumedAt = null;
        host.Routines.Start(Waiting(host, 1.5, t => resumedAt = t));

        host.StepUntil(() => resumedAt is not null, 1000);

        Assert.Equal(expectedResume, resumedAt!.Value, 5);
    }

    [Fact]
    public void AWaitNeverEndsEarlyEvenByOneFrame()
    {
        var host = new HeadlessHost();
        var resumed = false;
        // Moves the clock off zero first, so the wait is measured from the start of the routine
        // and not from the start of the host.
        host.Step(3);
        var start = host.Time;
        host.Routines.Start(Waiting(host, 1.5, _ => resumed = true));

        // At 60 frames a second 1.5 seconds are 90 frames: still waiting after 89, resumed on the
        // next.
        host.Step(89);
        Assert.False(resumed);
        host.Step();
        Assert.True(resumed);
        Assert.Equal(1.5, host.Time - start, 6);
    }

    [Fact]
    public void EndOfFrameWaitsRunAfterEveryUpdateAndRoutineOfTheFrame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("first", journal));
        // Started before the second probe and the other routine, yet expected last: on the stepped
        // frame it resumes from its first yield, asks for the end of the frame, and logs there.
        host.Routines.Start(EndOfFrameThenLog(journal));
        host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("second", journal));
        host.Routines.Start(NextFrameThenLog(journal));
        // Drops what the set-up wrote, such as awake entries, so the journal holds the stepped
        // frame alone.
        journal.Clear();

        host.Step();

        Assert.Equal(["first.start", "first.update", "second.start", "second.update", "routine", "end-of-frame"], journal);
    }

    [Fact]
    public void AStoppedRoutineNeverResumes()
    {
        var host = new HeadlessHost();
        var ticks = 0;
        var handle = host.Routines.Start(Counting(() => ticks++));
        host.Step(3);
        var before = ticks;

        handle.Stop();
        host.Step(10);

        Assert.Equal(before, ticks);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void RoutinesStoppedByAnotherBeforeOrAfterTheirTurnNeverResumeAndTheRestKeepTheirOrder()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var handles = new RoutineHandle[4];
        var ticks = 0;
        handles[0] = host.Routines.Start(Counting(() => journal.Add("a")));
        handles[1] = host.Routines.Start(Counting(() =>
        {
            journal.Add("b");
            // Its third turn, the second frame: the first routine has had its turn, the third has not.
            if (++ticks == 3)
            {
                handles[0].Stop();
                handles[2].Stop();
            }
        }));
        handles[2] = host.Routines.Start(Counting(() => journal.Add("c")));
        handles[3] = host.Routines.Start(Counting(() => journal.Add("d")));
        // Each routine already had its first turn inside Start, which also brought ticks to 1; the
        // journal begins with the second turn.
        journal.Clear();

        host.Step(3);

        // Frame 1 runs all four. On frame 2 "a" has already had its turn when "b" stops it, while
        // "c" is stopped before its own and is missing at once. Frame 3 leaves "b" and "d".
        Assert.Equal(["a", "b", "c", "d", "a", "b", "d", "b", "d"], journal);
        Assert.Equal(2, host.Routines.Count);
        Assert.Equal([false, true, false, true], handles.Select(h => h.IsRunning));
    }

    [Fact]
    public void ARoutineStoppedWhileWaitingForSecondsStaysStopped()
    {
        var host = new HeadlessHost();
        var resumed = false;
        var handle = host.Routines.Start(Waiting(host, 0.5, _ => resumed = true));
        // Ten frames are about 0.17 seconds, well inside the wait of 0.5; the two seconds stepped
        // after the stop go far past its end.
        host.Step(10);
        handle.Stop();

        host.StepSeconds(2);

        Assert.False(resumed);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheParentGoesOn()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var handle = host.Routines.Start(Parent(host, journal));

        host.StepUntil(() => !handle.IsRunning, 1000);

        // Entries end in "@" and a time. The order is compared without the times, and the child's
        // end time is then checked by itself.
        Assert.Equal(["parent start", "child start", "child end", "parent end"], journal.Select(j => j.Split('@')[0]));
        var childEnd = double.Parse(journal[2].Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(0.5, childEnd, 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void RoutinesNestedAnyDepthResumeInnermostFirstAndEachGoesOnAfterItsChild(int depth)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var handle = host.Routines.Start(Nested(host, depth, 1, journal));

        host.StepUntil(() => !handle.IsRunning, 100);

        // Each level starts a frame after its parent and, as its child ends, goes on in the same frame to wait one more.
        var levels = Enumerable.Range(1, depth).ToList();
        // For depth 2 this gives start 1@0, start 2@1, end 2@3, end 1@4. The innermost level ends
        // two frames after it starts, and each parent one frame after its child.
        var expected = levels.Select(l => $"start {l}@{l - 1}").Concat(levels.AsEnumerable().Reverse().Select(l => $"end {l}@{(2 * depth) + 1 - l}"));
        Assert.Equal(expected, journal);
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void WaitUntilResumesOnTheFrameTheConditionHolds()
    {
        var host = new HeadlessHost();
        var open = false;
        long? resumedFrame = null;
        host.Routines.Start(Until(() => open, () => resumedFrame = host.FrameCount));
        host.Step(5);
        Assert.Null(resumedFrame);

        // The condition turns true between frames, and the routine must resume within the very
        // next step, not one frame later.
        open = true;
        host.Step();

        Assert.Equal(host.FrameCount, resumedFrame);
    }

    [Fact]
    public void YieldingAHandleWaitsForThatRoutine()
    {
        var host = new HeadlessHost();
        var first = host.Routines.Start(Waiting(host, 1, _ => { }));
        var done = false;
        host.Routines.Start(WaitFor(first, () => done = true));

        // The awaited routine takes 1 second, so its waiter is still held at 0.9 and released by
        // 1.1.
        host.StepSeconds(0.9);
        Assert.False(done);
        host.StepSeconds(0.2);
        Assert.True(done);
    }

    [Fact]
    public void RoutinesResumedEveryFrameAndTheirWaitsAllocateNothing()
    {
        var host = new HeadlessHost();
        var ticks = 0;
        var ends = 0;
        // Covers three waits that recur every frame: the next frame, another routine's handle and
        // the end of the frame. The ticking routines do not end, so their waiters stay waiting
        // throughout.
        for (var i = 0; i < 20; i++)
        {
            var ticking = host.Routines.Start(Counting(() => ticks++));
            host.Routines.Start(WaitFor(ticking, () => { }));
            host.Routines.Start(AtEveryEndOfFrame(() => ends++));
        }

        // Lets the routines run a few frames first, so whatever they allocate while getting under
        // way is not measured.
        host.Step(10);

        var allocated = FrameAllocations.Quietest(host, 100);

        // Each counter ticks once in Start, 10 times in the frames above and 300 times in the
        // frames stepped by the measurement. The end-of-frame routines yield before their first
        // call, so they have one fewer.
        Assert.Equal(20 * 311, ticks);
        Assert.Equal(20 * 310, ends);
        // A match keeps a dozen routines going every frame, one per moving player.
        Assert.True(allocated < 1_000, $"{allocated} bytes over 100 frames");
    }

    /// <summary>
    /// A runner whose routines all wait for a time, a later frame or a flag not set yet skips the frames in
    /// which none of them can be ready: a routine beside them still resumes on the very frame its wait ends.
    /// </summary>
    [Theory]
    [InlineData("flag set on frame 5", 5)]
    [InlineData("flag set and cleared before frame 5, set on frame 8", 8)]
    [InlineData("flag already set", 1)]
    [InlineData("next frame", 1)]
    [InlineData("a tenth of a second", 6)]
    [InlineData("condition true from frame 4", 4)]
    [InlineData("next frame, started on frame 3", 4)]
    [InlineData("flag set on frame 7, started on frame 3", 7)]
    public void ARoutineResumesOnTheFrameItsWaitEndsBesideRoutinesWaitingForFlagsAndTimes(string wait, int expectedFrame)
    {
        // Local time and frame replace a host, so the test decides exactly what the runner sees
        // before each RunFrame.
        var time = 0.0;
        var frame = 0L;
        var runner = new RoutineRunner(() => time, () => frame, new Log(), rethrow: true);
        var never = new WaitFlag();
        // These two stay waiting through all ten frames, one on a flag that is not set and one for
        // 100 seconds, so the runner has frames in which none of its other routines is ready.
        runner.Start(Yielding(never));
        runner.Start(Yielding(Wait.Seconds(100)));
        var flag = new WaitFlag { IsSet = wait == "flag already set" };
        long? resumedOn = null;
        // The wait texts also steer the test: their beginnings and endings select the start frame
        // and the flag's timing, so rewording one can change its case.
        var startFrame = wait.EndsWith("started on frame 3", StringComparison.Ordinal) ? 3 : 0;
        object what = wait switch
        {
            "next frame" or "next frame, started on frame 3" => null!,
            "a tenth of a second" => Wait.Seconds(0.1),
            "condition true from frame 4" => Wait.Until(() => frame >= 4),
            _ => flag,
        };

        for (var step = 1; step <= 10; step++)
        {
            // At this point frame still equals step - 1, so a start frame of 3 means after frame 3
            // has run and before frame 4 begins. The earliest resume is then frame 4.
            if (step - 1 == startFrame)
            {
                runner.Start(Yielding(what, () => resumedOn ??= frame));
            }

            // Time, frame and flag change before RunFrame, so the routines see the values of the
            // new frame during their turn.
            frame++;
            time += 1.0 / 60;
            if (wait.StartsWith("flag set and cleared", StringComparison.Ordinal))
            {
                // Set and cleared again before the routines' turn on frame 3: not yet.
                flag.IsSet = frame == 3 || frame >= 8;
                flag.IsSet &= frame != 3;
            }
            else if (wait.StartsWith("flag set on frame", StringComparison.Ordinal))
            {
                flag.IsSet = frame >= (wait.Contains("frame 7", StringComparison.Ordinal) ? 7 : 5);
            }

            runner.RunFrame();
            runner.RunEndOfFrame();
        }

        Assert.Equal(expectedFrame, resumedOn);
    }

    /// <summary>
    /// A flag tells only the runner its routines wait in when it is set: one waited on in two runners, the
    /// second while the first still waits, or in turns, must still wake the routines of each, and on the
    /// frame it is set.
    /// </summary>
    [Theory]
    [InlineData("side by side")]
    [InlineData("the first runner again after the second")]
    public void AFlagWaitedOnInTwoRunnersWakesTheRoutinesOfBoth(string order)
    {
        var frame = 0L;
        var first = new RoutineRunner(() => frame / 60.0, () => frame, new Log(), rethrow: true);
        var second = new RoutineRunner(() => frame / 60.0, () => frame, new Log(), rethrow: true);
        var flag = new WaitFlag();
        var resumed = new List<string>();
        if (order == "side by side")
        {
            // The first runner has looked once, and knows its routine waits on the flag, when the second's comes.
            first.Start(Yielding(flag, () => resumed.Add($"first@{frame}")));
            Step(set: false);
            second.Start(Yielding(flag, () => resumed.Add($"second@{frame}")));
        }
        else
        {
            second.Start(Yielding(flag, () => resumed.Add($"second@{frame}")));
            // The second runner's routine resumes here, on frame 1. The first runner's then starts
            // while the flag is still set, but the next step clears it before that runner looks,
            // so it waits until frame 3.
            Step(set: true);
            first.Start(Yielding(flag, () => resumed.Add($"first@{frame}")));
        }

        while (frame < 5)
        {
            // Step advances the frame itself, so frame + 1 is the number of the frame about to
            // run: the flag is set from frame 3 on.
            Step(set: frame + 1 >= 3);
        }

        string[] expected = order == "side by side" ? ["first@3", "second@3"] : ["second@1", "first@3"];
        Assert.Equal(expected, resumed);

        void Step(bool set)
        {
            frame++;
            flag.IsSet = set;
            first.RunFrame();
            second.RunFrame();
        }
    }

    /// <summary>
    /// A handed-back routine serves the next start only once it is in none of the runner's lists: taken
    /// while still listed, the new routine would be resumed twice a frame or the stopped one again.
    /// </summary>
    [Theory]
    [InlineData("ended", true)]
    [InlineData("stopped this frame", false)]
    [InlineData("stopped at the end of a frame", false)]
    [InlineData("running", false)]
    public void AReleasedRoutineIsTakenAgainOnlyOnceItHasLeftTheRunner(string state, bool reused)
    {
        var host = new HeadlessHost();
        var oldTicks = 0;
        RoutineHandle released;
        // In the two stopped cases no frame runs between Stop and Release, so the runner has had
        // no chance to drop the routine. An ended routine has already left during the two steps,
        // and a running one must refuse its release.
        switch (state)
        {
            case "ended":
                released = host.Routines.Start(NextFrameThenLog([]));
                host.Step(2);
                break;
            case "stopped this frame":
                released = host.Routines.Start(Counting(() => oldTicks++));
                host.Step(2);
                released.Stop();
                break;
            case "stopped at the end of a frame":
                released = host.Routines.Start(AtEveryEndOfFrame(() => oldTicks++));
                host.Step(2);
                released.Stop();
                break;
            default:
                released = host.Routines.Start(Counting(() => oldTicks++));
                host.Step(2);
                break;
        }

        host.Routines.Release(released);
        var before = oldTicks;
        var ticks = 0;
        var started = host.Routines.Start(Counting(() => ticks++));
        host.Step(5);

        Assert.Equal(reused, ReferenceEquals(released, started));
        // One tick in Start and one in each of five frames. A routine listed twice would tick
        // twice a frame and reach 11.
        Assert.Equal(6, ticks);
        // A running routine whose release was refused goes on for the five frames; one that ended
        // or was stopped gets no further tick.
        Assert.Equal(state == "running" ? before + 5 : before, oldTicks);
    }

    /// <summary>
    /// A routine that steps itself is resumed as the iterator yielding the same waits is: on the same frames,
    /// at the end of the frame when it waits for that, and after a routine it yields has run through.
    /// </summary>
    [Theory]
    [InlineData("next frame")]
    [InlineData("seconds")]
    [InlineData("flag")]
    [InlineData("condition")]
    [InlineData("end of frame")]
    [InlineData("nested")]
    [InlineData("another's handle")]
    [InlineData("ended at once")]
    public void ASteppedRoutineResumesOnTheFramesTheSameIteratorWould(string wait)
    {
        var stepped = Journal(wait, stepped: true);

        Assert.Equal(Journal(wait, stepped: false), stepped);
        // Equal journals would prove little if neither run got anywhere, so the run must also have
        // reached its last entry, or its first where the routine ends at once.
        Assert.Contains(wait == "ended at once" ? "start@0" : "end@", string.Join(',', stepped), StringComparison.Ordinal);
    }

    /// <summary>
    /// A stepped routine started again takes the handle of its last run only once that run has left the
    /// runner; a handle handed back serves one start only, the stepped routine's or another's.
    /// </summary>
    [Theory]
    [InlineData("ended", true)]
    [InlineData("stopped this frame", false)]
    [InlineData("stopped at the end of a frame", false)]
    [InlineData("handed back, then another started beside it", true)]
    public void ASteppedRoutineStartedAgainRunsOnItsLastHandleOnlyOnceThatHasLeftTheRunner(string state, bool sameHandle)
    {
        var host = new HeadlessHost();
        var oldTicks = 0;
        var routine = new Stepping(state switch
        {
            "ended" => NextFrameThenLog([]),
            "stopped at the end of a frame" => AtEveryEndOfFrame(() => oldTicks++),
            _ => Counting(() => oldTicks++),
        });
        var last = host.Routines.Start(routine);
        host.Step(2);
        var handedBack = state.StartsWith("handed back", StringComparison.Ordinal);
        // An ended run needs neither a stop nor a release: starting the same stepped routine again
        // takes its last handle directly.
        if (state != "ended")
        {
            last.Stop();
        }

        if (handedBack)
        {
            // The frame after the stop lets the runner drop the routine, without which Release
            // could not take the handle back.
            host.Step();
            Assert.True(host.Routines.Release(last));
        }

        var before = oldTicks;
        var ticks = 0;
        var otherTicks = 0;
        // Replaced before the restart, so both runs would step this body if the stopped one were
        // still resumed, and ticks would rise above 6.
        routine.Body = Counting(() => ticks++);
        var again = host.Routines.Start(routine);
        var other = handedBack ? host.Routines.Start(Counting(() => otherTicks++)) : null;
        host.Step(5);

        Assert.Equal(sameHandle, ReferenceEquals(last, again));
        // After the release the handle could serve either start. The stepped routine takes it
        // first, so the routine started beside it must get a different one.
        Assert.NotSame(again, other);
        Assert.Equal(6, ticks);
        Assert.Equal(handedBack ? 6 : 0, otherTicks);
        Assert.Equal(before, oldTicks);
    }

    [Fact]
    public void ARoutineEndsWithTheComponentThatStartedIt()
    {
        var host = new HeadlessHost();
        var node = host.SceneLayer.AddChild(new Node());
        var owner = node.AddComponent(new Probe("owner", []));
        var ticks = 0;
        owner.StartRoutine(Counting(() => ticks++));
        host.Step(2);

        // Destroying the node ends the routine that its component started, although nothing calls
        // Stop on it.
        node.Destroy();
        var before = ticks;
        host.Step(5);

        Assert.Equal(before, ticks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingRoutineIsLoggedAndTheHostGoesOn(bool stepped)
    {
        var sink = new MemoryLogSink();
        // Without rethrowing, the exception ends up in the log and Step returns normally, which
        // lets the test go on past the failure.
        var host = new HeadlessHost(new Log(sink), rethrowExceptions: false);
        var handle = stepped ? host.Routines.Start(new Stepping(Failing())) : host.Routines.Start(Failing());

        host.Step(3);

        Assert.Contains(sink.Errors, e => e.StartsWith("Routine failed", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
        Assert.False(handle.IsRunning);
    }

    // Each resume journaled by frame between the updates of a component, for an iterator or for the same steps
    // taken by a stepped routine.
    private static List<string> Journal(string wait, bool stepped)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var flag = new WaitFlag();
        // Started first in both runs and finished after 0.1 seconds. It is what the "another's
        // handle" case waits for, and its own entry is in the journal of the other cases too.
        var other = host.Routines.Start(Waiting(host, 0.1, _ => journal.Add($"other@{host.FrameCount}")));
        var body = Journaled(host, wait, flag, other, journal);
        var handle = stepped ? host.Routines.Start(new Stepping(body)) : host.Routines.Start(body);
        // Its entry in each frame fixes where in the frame a resume happened, so comparing
        // journals also tells an end-of-frame resume from an ordinary one.
        host.SceneLayer.AddChild(new Node()).AddComponent(new Probe("frame", journal));
        // 40 frames are enough for the longest case: the nested child takes 0.5 seconds, which is
        // 30 frames, and one more frame follows.
        for (var frame = 1; frame <= 40; frame++)
        {
            flag.IsSet = frame >= 5;
            host.Step();
        }

        Assert.False(handle.IsRunning);
        return journal;
    }

    private static IEnumerator Journaled(HeadlessHost host, string wait, WaitFlag flag, RoutineHandle other, List<string> journal)
    {
        journal.Add($"start@{host.FrameCount}");
        if (wait == "ended at once")
        {
            yield break;
        }

        object? what = wait switch
        {
            "next frame" => null,
            "seconds" => Wait.Seconds(0.1),
            "flag" => flag,
            "condition" => Wait.Until(() => host.FrameCount >= 4),
            "end of frame" => Wait.EndOfFrame,
            "nested" => Child(host, journal),
            _ => other,
        };
        // The routine yields once more after this wait, so the comparison also covers going back
        // from any kind of wait to a plain next-frame one.
        yield return what;
        journal.Add($"resumed@{host.FrameCount}");
        yield return null;
        journal.Add($"end@{host.FrameCount}");
    }

    private static IEnumerator Waiting(GameHost host, double seconds, Action<double> resumed)
    {
        yield return Wait.Seconds(seconds);
        resumed(host.Time);
    }

    private static IEnumerator EndOfFrameThenLog(List<string> journal)
    {
        yield return null;
        yield return Wait.EndOfFrame;
        journal.Add("end-of-frame");
    }

    private static IEnumerator NextFrameThenLog(List<string> journal)
    {
        yield return null;
        journal.Add("routine");
    }

    /// <summary>
    /// Yields before its first call, so n frames after the start give n calls.
    /// </summary>
    private static IEnumerator AtEveryEndOfFrame(Action end)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            end();
        }
    }

    /// <summary>
    /// Ticks before its first yield, so Start itself gives one tick and n frames give n + 1 in
    /// total.
    /// </summary>
    private static IEnumerator Counting(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Parent(GameHost host, List<string> journal)
    {
        journal.Add($"parent start@{host.Time}");
        yield return Child(host, journal);
        journal.Add($"parent end@{host.Time}");
    }

    private static IEnumerator Child(GameHost host, List<string> journal)
    {
        journal.Add($"child start@{host.Time}");
        yield return Wait.Seconds(0.5);
        // Formatted with the invariant culture because a test parses this time back; the times in
        // the neighbouring entries are cut off or compared as text.
        journal.Add(FormattableString.Invariant($"child end@{host.Time}"));
    }

    private static IEnumerator Nested(GameHost host, int depth, int level, List<string> journal)
    {
        journal.Add($"start {level}@{host.FrameCount}");
        // Puts one frame between a level's start and its child's, so the frame numbers in the
        // journal show the depth.
        yield return null;
        if (level < depth)
        {
            yield return Nested(host, depth, level + 1, journal);
        }

        yield return null;
        journal.Add($"end {level}@{host.FrameCount}");
    }

    private static IEnumerator Until(Func<bool> condition, Action resumed)
    {
        yield return Wait.Until(condition);
        resumed();
    }

    private static IEnumerator WaitFor(RoutineHandle other, Action done)
    {
        yield return other;
        done();
    }

    private static IEnumerator Yielding(object wait, Action? resumed = null)
    {
        yield return wait;
        resumed?.Invoke();
    }

    /// <summary>Takes the steps of an iterator as a routine that steps itself.</summary>
    private sealed class Stepping(IEnumerator body) : SteppedRoutine
    {
        /// <summary>What the next start runs; the one under way while a run goes on.</summary>
        public IEnumerator Body { get; set; } = body;

        /// <summary>
        /// Returns false once the body has ended. Current is read only after a successful MoveNext,
        /// and a null wait together with true means the next frame, as for an iterator.
        /// </summary>
        protected internal override bool Step(out object? wait)
        {
            var moved = Body.MoveNext();
            wait = moved ? Body.Current : null;
            return moved;
        }
    }

    private static IEnumerator Failing()
    {
        // Yields first so that the exception is thrown during a frame and not inside Start.
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
