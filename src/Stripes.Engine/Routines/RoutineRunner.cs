using System.Collections;
using System.Runtime.CompilerServices;
using Stripes.Engine.Collections;
using Stripes.Engine.Logging;

namespace Stripes.Engine.Routines;

/// <summary>
/// Runs routines (C# iterators, or routines that step themselves) on the host's frames. A new routine runs at
/// once up to its first yield. An exception inside a routine ends that routine and is logged, unless the host
/// rethrows for tests.
/// </summary>
public sealed class RoutineRunner
{
    // A row rather than a list: walked and added to for every move of a match.
    private Row<Routine> active = new(32);
    private List<Routine> endOfFrame = [];
    private List<Routine> dueAtEndOfFrame = [];

    // What the listed routines wait for, gathered as they yield, so that a frame in which none of them can be
    // ready is not walked: the first frame a routine may be ready in by the count of frames, the earliest
    // time one waits for, and whether one waits for a flag not set yet (told by the flags when one is set
    // since the last walk).
    private long wakeFrame = long.MinValue;
    private double wakeTime = double.PositiveInfinity;
    private bool wakeOnFlag;
    private bool flagRaised;

    // Routines handed back by their starters once ended (a match's events but its moves, which run on their
    // own again): the next start takes one.
    private readonly Stack<Routine> spare = new();
    private readonly Func<double> clock;
    private readonly Func<long> frame;
    private readonly Log log;
    private readonly bool rethrow;

    public RoutineRunner(Func<double> clock, Func<long> frame, Log log, bool rethrow)
    {
        this.clock = clock;
        this.frame = frame;
        this.log = log;
        this.rethrow = rethrow;
    }

    public int Count => active.Items.ToArray().Count(r => r.IsRunning) + endOfFrame.Count(r => r.IsRunning);

    public RoutineHandle Start(IEnumerator routine, IRoutineOwner? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var started = Take(owner);
        started.Body = routine;
        Advance(started, frame());
        return started;
    }

    /// <summary>
    /// Starts a routine that steps itself, as <see cref="Start(IEnumerator, IRoutineOwner?)"/> starts an
    /// iterator. A routine started again runs on the handle of its last run, once that run has left the runner.
    /// </summary>
    public RoutineHandle Start(SteppedRoutine routine, IRoutineOwner? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Routine started;
        if (routine.LastRun is Routine { HasLeft: true } last && last.Runner == this)
        {
            started = last;
            started.Begin(owner);
        }
        else
        {
            started = Take(owner);
            started.Stepped = routine;
            routine.LastRun = started;
        }

        Advance(started, frame());
        return started;
    }

    private Routine Take(IRoutineOwner? owner)
    {
        if (spare.TryPop(out var reused))
        {
            reused.Begin(owner);
            return reused;
        }

        return new Routine(this, owner);
    }

    /// <summary>
    /// Hands back the handle of a routine started here that has ended, for a later start to take: the caller
    /// must hold it no longer. A routine still running, or still in a list of the runner, is left to the
    /// collector. True when the runner took it: the routine will never touch what it ran again.
    /// </summary>
    public bool Release(RoutineHandle handle)
    {
        if (handle is Routine { HasLeft: true } ended && ended.Runner == this)
        {
            // A spare serves whoever comes next: the stepped routine it ran starts on another.
            if (ended.Stepped is { } stepped && stepped.LastRun == ended)
            {
                stepped.LastRun = null;
            }

            ended.End();
            spare.Push(ended);
            return true;
        }

        return false;
    }

    /// <summary>Stops every routine (scene changes stop those owned by the old scene through their owners).</summary>
    public void StopAll()
    {
        foreach (var routine in active.Items.ToArray().Concat(endOfFrame))
        {
            routine.Stop();
            routine.IsListed = false;
        }

        active.Truncate(0);
        endOfFrame.Clear();
    }

    /// <summary>Resumes every routine whose wait is over, in the order they were started.</summary>
    public void RunFrame() => RunFrame(clock(), frame());

    /// <summary>
    /// <see cref="RunFrame()"/> for a host that has its clock and frame count at hand: they must be what the
    /// runner's own clock and count give now.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RunFrame(double now, long currentFrame)
    {
        if (currentFrame >= wakeFrame || now >= wakeTime - 1e-9 || (wakeOnFlag && flagRaised))
        {
            Walk(now, currentFrame);
        }
    }

    private void Walk(double now, long currentFrame)
    {
        // Gathered afresh in this walk: from the routines that go on waiting and from those that yield.
        wakeFrame = long.MaxValue;
        wakeTime = double.PositiveInfinity;
        wakeOnFlag = false;
        flagRaised = false;
        // Routines started in this walk wait for the next.
        var count = active.Count;
        var leaving = false;
        for (var i = 0; i < count; i++)
        {
            var routine = active[i];
            if (!IsLive(routine) || routine.WaitingAtEndOfFrame)
            {
                leaving = true;
                continue;
            }

            if (routine.IsReady(now, currentFrame))
            {
                routine.ClearWait();
                Advance(routine, currentFrame);
                leaving |= !routine.IsRunning || routine.WaitingAtEndOfFrame;
            }
            else
            {
                Expect(routine);
            }
        }

        // Most frames every routine waits on: the list is compacted only when one has left it. One stopped
        // by another routine after its turn in this pass goes with the next pass.
        if (leaving)
        {
            Compact();
        }
    }

    /// <summary>A flag that a routine here waited on was set: the next frame walks the list, if one still waits on a flag.</summary>
    internal void FlagRaised() => flagRaised = true;

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RunEndOfFrame()
    {
        // Most frames no routine waits for the end of the frame.
        if (endOfFrame.Count != 0)
        {
            RunDueAtEndOfFrame();
        }
    }

    private void RunDueAtEndOfFrame()
    {
        // Routines that yield the end of frame again here wait for the next frame's end: they go to the other
        // list, the two taking turns.
        var due = endOfFrame;
        endOfFrame = dueAtEndOfFrame;
        endOfFrame.Clear();
        dueAtEndOfFrame = due;
        var currentFrame = frame();
        foreach (var routine in due)
        {
            if (!IsLive(routine))
            {
                continue;
            }

            routine.WaitingAtEndOfFrame = false;
            Advance(routine, currentFrame, fromEndOfFrame: true);
        }
    }

    // In place rather than through RemoveAll, to unlist what leaves; what stays where it was is not written again.
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var routine = active[i];
            if (!routine.IsRunning || routine.WaitingAtEndOfFrame)
            {
                routine.IsListed = false;
                continue;
            }

            if (kept != i)
            {
                active[kept] = routine;
            }

            kept++;
        }

        active.Truncate(kept);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsLive(Routine routine)
    {
        if (routine.IsRunning && routine.Owner is { IsAlive: false })
        {
            routine.Stop();
        }

        return routine.IsRunning;
    }

    // The frame is the runner's count now, which no routine changes: asked once by the caller.
    private void Advance(Routine routine, long currentFrame, bool fromEndOfFrame = false)
    {
        while (IsLive(routine))
        {
            // Null when the body is a stepped routine and has nothing nested in it.
            var top = routine.Top;
            bool moved;
            object? current = null;
            try
            {
                moved = top is null ? routine.Stepped!.Step(out current) : top.MoveNext();
            }
            catch (Exception e) when (!rethrow)
            {
                log.Error("Routine failed: {0}", e);
                routine.Stop();
                return;
            }

            if (!moved)
            {
                if (!routine.Pop())
                {
                    routine.IsRunning = false;
                    return;
                }

                continue;
            }

            // The sealed kinds of wait first, the flag of a move the first of them: each is asked by its exact
            // type, where asking for the interface walks the object's list of interfaces.
            switch (top is null ? current : top.Current)
            {
                case WaitFlag flag:
                    flag.WaitedOnIn(this);
                    routine.Flag = flag;
                    routine.NotBeforeFrame = currentFrame + 1;
                    break;
                case Wait.SecondsWait seconds:
                    routine.ResumeAt = clock() + seconds.Seconds;
                    break;
                case Wait.EndOfFrameWait:
                    routine.WaitingAtEndOfFrame = true;
                    endOfFrame.Add(routine);
                    return;
                case IEnumerator nested:
                    routine.Push(nested);
                    continue;
                case Wait.UntilWait until:
                    routine.Condition = until.Condition;
                    routine.NotBeforeFrame = currentFrame + 1;
                    break;
                case RoutineHandle other:
                    routine.Condition = WhenDone(other);
                    routine.NotBeforeFrame = currentFrame + 1;
                    break;
                default:
                    routine.NotBeforeFrame = currentFrame + 1;
                    break;
            }

            if (fromEndOfFrame || !routine.IsListed)
            {
                routine.IsListed = true;
                List(routine);
            }

            Expect(routine);
            return;
        }
    }

    private void List(Routine routine) => active.Add(routine);

    /// <summary>Notes what a listed routine waits for; when in doubt, that the next frame must walk the list.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Expect(Routine routine)
    {
        if (routine.Owner is not null || routine.Condition is not null)
        {
            // An owner may go and a condition come true at any time: they are asked every frame.
            wakeFrame = long.MinValue;
        }
        else if (routine.ResumeAt is { } at)
        {
            wakeTime = Math.Min(wakeTime, at);
        }
        else if (routine.Flag is { IsSet: false } flag)
        {
            if (flag.IsShared)
            {
                wakeFrame = long.MinValue;
            }
            else
            {
                wakeOnFlag = true;
            }
        }
        else
        {
            wakeFrame = Math.Min(wakeFrame, routine.NotBeforeFrame);
        }
    }

    // Its own method: a lambda in the switch above would make the compiler allocate the captured handle's
    // closure on every pass through the loop, that is for every routine on every frame.
    private static Func<bool> WhenDone(RoutineHandle other) => () => !other.IsRunning;

    // A routine is its own handle: one object less for every event of a match.
    private sealed class Routine : RoutineHandle
    {
        // The routines it yields, innermost last: an event goes one deep (its moves), so the first level is a
        // field and a stack is made only for a routine that goes deeper.
        private IEnumerator? nested;
        private Stack<IEnumerator>? deeper;

        public Routine(RoutineRunner runner, IRoutineOwner? owner)
        {
            Runner = runner;
            Owner = owner;
        }

        public RoutineRunner Runner { get; }

        /// <summary>What was started, when an iterator; otherwise <see cref="Stepped"/> is.</summary>
        public IEnumerator? Body { get; set; }

        public SteppedRoutine? Stepped { get; set; }

        /// <summary>The innermost routine, the one to resume; null for a stepped body with nothing nested in it.</summary>
        public IEnumerator? Top => deeper is { Count: > 0 } stack ? stack.Peek() : nested ?? Body;

        public void Push(IEnumerator routine)
        {
            if (nested is null)
            {
                nested = routine;
            }
            else
            {
                (deeper ??= new Stack<IEnumerator>()).Push(routine);
            }
        }

        /// <summary>Drops the innermost routine, which has ended; false when that was the body itself.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Pop()
        {
            if (deeper is { Count: > 0 } stack)
            {
                stack.Pop();
                return true;
            }

            if (nested is null)
            {
                return false;
            }

            nested = null;
            return true;
        }

        public IRoutineOwner? Owner { get; private set; }

        /// <summary>Made ready for another run: everything but the body as a new one has it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Begin(IRoutineOwner? owner)
        {
            ClearRun();

            // Mostly the owner of the last run: not written again.
            if (Owner != owner)
            {
                Owner = owner;
            }

            IsRunning = true;
        }

        /// <summary>Lets go of what the ended routine held, while it waits to be taken again.</summary>
        public void End()
        {
            Body = null;
            Stepped = null;
            Owner = null;
            ClearRun();
        }

        /// <summary>In the list of routines that the frames resume.</summary>
        public bool IsListed { get; set; }

        /// <summary>Ended or stopped, and in none of the runner's lists: the runner will never look at it again.</summary>
        public bool HasLeft
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => !IsRunning && !IsListed && !WaitingAtEndOfFrame;
        }

        public double? ResumeAt { get; set; }

        public long NotBeforeFrame { get; set; }

        public Func<bool>? Condition { get; set; }

        public WaitFlag? Flag { get; set; }

        public bool WaitingAtEndOfFrame { get; set; }

        // A tolerance far below one frame absorbs the rounding of summed frame times.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool IsReady(double now, long currentFrame) =>
            (ResumeAt is not { } at || now >= at - 1e-9)
            && currentFrame >= NotBeforeFrame
            && (Flag is null || Flag.IsSet)
            && (Condition is null || Condition());

        public void ClearWait()
        {
            ResumeAt = null;
            Condition = null;
            Flag = null;
        }

        // What a run leaves behind; one stopped halfway leaves its nested routines too.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void ClearRun()
        {
            nested = null;
            deeper?.Clear();
            ClearWait();
            NotBeforeFrame = 0;
        }
    }
}
