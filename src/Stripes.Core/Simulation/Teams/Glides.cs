using System.Runtime.CompilerServices;
using Stripes.Engine.Collections;

namespace Stripes.Core.Simulation.Teams;

/// <summary>
/// The glides of a match's players and puck, run on by its frames of play. Glides started between the same
/// two frames have run the same seconds ever since, added up frame by frame alike, so they share one clock:
/// a frame adds its seconds once for each clock rather than once for each glide, and looks at a clock's
/// glides only when the shortest of them is due to end.
/// </summary>
public sealed class Glides
{
    private readonly Stack<GlideClock> spare = new();

    // A row rather than a list: walked every frame of play.
    private Row<GlideClock> running = new(4);

    // The clock of the glides started since the last frame of play: none of its seconds have run yet.
    private GlideClock? fresh;

    /// <summary>One frame of play: every glide runs on by the frame's seconds, or ends on its target if its time is up.</summary>
    public void Tick(float deltaTime)
    {
        if (fresh is not null)
        {
            running.Add(fresh);
            fresh = null;
        }

        var emptied = false;
        foreach (var clock in running.Items)
        {
            emptied |= !clock.Tick(deltaTime);
        }

        if (emptied)
        {
            Sweep();
        }
    }

    /// <summary>A glide of <paramref name="seconds"/> starts: it runs on the clock of this frame's starts.</summary>
    internal GlideClock Join(ObjectMover mover, float seconds)
    {
        fresh ??= spare.Count > 0 ? spare.Pop() : new GlideClock();
        fresh.Add(mover, seconds);
        return fresh;
    }

    // The clocks whose glides have all ended or stopped are kept for later starts.
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var clock = running[i];
            if (clock.IsEmpty)
            {
                clock.Reset();
                spare.Push(clock);
            }
            else
            {
                running[kept++] = clock;
            }
        }

        running.Truncate(kept);
    }
}

/// <summary>The seconds run by the glides started between the same two frames, and those glides.</summary>
internal sealed class GlideClock
{
    // A row rather than a list: one object less to reach on every start and end of a glide.
    private Row<ObjectMover> movers = new(16);

    // The shortest glide's seconds, or less once it has stopped: no glide ends before the clock reaches it.
    private float nextEnd = float.PositiveInfinity;

    /// <summary>Seconds run so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds run before the last frame: where that frame left the glides (see <see cref="ObjectMover.Position"/>).</summary>
    public float Previous { get; private set; }

    /// <summary>Frames run so far; a glide placed since the last of them has nothing to catch up.</summary>
    public int Frames { get; private set; }

    public bool IsEmpty => movers.Count == 0;

    public void Add(ObjectMover mover, float seconds)
    {
        movers.Add(mover);
        nextEnd = Math.Min(nextEnd, seconds);
    }

    /// <summary>The glide leaves the clock, the others keeping their order.</summary>
    public void Remove(ObjectMover mover)
    {
        var at = movers.IndexOf(mover);
        if (at >= 0)
        {
            movers.RemoveAt(at);
        }
    }

    /// <summary>
    /// One frame: a glide whose time is up ends on its target, the others run on by the frame's seconds, as
    /// each glide would by itself; false once none is left.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Tick(float deltaTime)
    {
        if (!(Elapsed < nextEnd))
        {
            EndDue();
        }

        if (movers.Count == 0)
        {
            return false;
        }

        Previous = Elapsed;
        Frames++;
        Elapsed += deltaTime;
        return true;
    }

    public void Reset()
    {
        nextEnd = float.PositiveInfinity;
        Elapsed = 0;
        Previous = 0;
        Frames = 0;
    }

    private void EndDue()
    {
        var next = float.PositiveInfinity;
        var kept = 0;
        for (var i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            if (Elapsed < mover.Seconds)
            {
                next = Math.Min(next, mover.Seconds);
                if (kept != i)
                {
                    movers[kept] = mover;
                }

                kept++;
            }
            else
            {
                mover.End();
            }
        }

        movers.Truncate(kept);
        nextEnd = next;
    }
}
