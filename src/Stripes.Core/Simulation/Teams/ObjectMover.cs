using System.Numerics;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Teams;

/// <summary>
/// Moves a player or the puck in a straight line to a target over some seconds; stands still while play is
/// paused. The glide runs on the match's frames of play, on a clock it shares with the glides started beside
/// it (see <see cref="Glides"/>).
/// </summary>
public sealed class ObjectMover
{
    private readonly Player? player;
    private readonly Puck? puck;
    private Vector2 position;
    private Vector2 startPosition;
    private Vector2 targetPosition;

    // The clock the glide runs on while it moves, and its frame when the position was last placed or
    // written: where each frame of the glide put the player or the puck is worked out when the position is
    // next asked for (see CatchUp), as in most frames nobody asks.
    private GlideClock? clock;
    private int placedAt;

    // A glide stopped before its end may still leave its last frame's place to be worked out.
    private bool unplaced;
    private float unplacedElapsed;

    // The glides of a mover outside a match, ticked by the mover itself.
    private Glides? alone;

    // Set while the mover stands: what a routine waiting for the end of the move yields.
    private readonly WaitFlag stopped = new() { IsSet = true };

    internal ObjectMover(Player player)
    {
        this.player = player;
        Moved = player;
    }

    internal ObjectMover(Puck puck)
    {
        this.puck = puck;
        Moved = puck;
    }

    public IHasPosition Moved { get; }

    /// <summary>
    /// Where the player or the puck stands, which they hand on as their own position: the glide's place in
    /// its latest frame is worked out when asked for, and a position written stands over the glide's.
    /// </summary>
    internal Vector2 Position
    {
        get
        {
            CatchUp();
            return position;
        }

        set => Place(value);
    }

    public bool IsMoving => clock is not null;

    /// <summary>A wait, for a routine to yield, that ends when the move does; made once, as every move of the match waits on it.</summary>
    internal object UntilStopped => stopped;

    /// <summary>The glide's seconds from start to target.</summary>
    internal float Seconds { get; private set; }

    /// <summary>Starts a move from where it is now.</summary>
    public void MoveOverSeconds(Vector2 target, float duration)
    {
        startPosition = Position;
        targetPosition = target;
        Seconds = duration;
        Leave();
        clock = MatchGlides().Join(this, duration);
        placedAt = clock.Frames;
        stopped.IsSet = false;
    }

    /// <summary>Ends the move where it stands.</summary>
    public void StopMove()
    {
        Leave();
        stopped.IsSet = true;
    }

    /// <summary>One frame of a move outside a match; a match's frames run the glides of its players and puck all at once.</summary>
    public void Tick(float deltaTime) => alone?.Tick(deltaTime);

    // Places the player or the puck where the last frame of its glide put it; asked before its position is read.
    private void CatchUp()
    {
        if (clock is { } running)
        {
            if (running.Frames != placedAt)
            {
                Place(GlidePosition(running.Previous));
            }
        }
        else if (unplaced)
        {
            unplaced = false;
            Place(GlidePosition(unplacedElapsed));
        }
    }


    /// <summary>The glide's time is up: it ends on its target. Its clock lets it go.</summary>
    internal void End()
    {
        clock = null;
        unplaced = false;
        Place(targetPosition);
        stopped.IsSet = true;
    }

    private Glides MatchGlides() => player?.Team.Teams?.Glides ?? puck?.Glides ?? (alone ??= new Glides());

    // Off the clock, keeping what its last frame left to be placed.
    private void Leave()
    {
        if (clock is { } running)
        {
            unplaced = running.Frames != placedAt;
            unplacedElapsed = running.Previous;
            running.Remove(this);
            clock = null;
        }
    }

    private Vector2 GlidePosition(float elapsed) => Vector2.Lerp(startPosition, targetPosition, Math.Clamp(elapsed / Seconds, 0f, 1f));

    // The place of this frame, worked out or written: nothing is left for a later ask to work out.
    private void Place(Vector2 placed)
    {
        unplaced = false;
        if (clock is { } running)
        {
            placedAt = running.Frames;
        }

        position = placed;
    }
}
