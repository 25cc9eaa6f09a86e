using System.Numerics;
using System.Runtime.CompilerServices;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Teams;

/// <summary>Moves a player or the puck in a straight line to a target over some seconds; stands still while play is paused.</summary>
public sealed class ObjectMover(IHasPosition moved)
{
    // The match's movers move a player or the puck, which ask their mover before their position is read.
    private readonly Player? player = moved as Player;
    private readonly Puck? puck = moved as Puck;

    // A player's or the puck's glide leaves its place to be worked out later; anything else is placed each frame.
    private readonly bool placesLater = moved is Player or Puck;
    private Vector2 startPosition;
    private Vector2 targetPosition;
    private float seconds;
    private float elapsedTime;
    private bool isMoving;

    // Where the last frame of the glide put the player or the puck is worked out when its position is next
    // asked for (see CatchUp): in most frames nobody asks.
    private bool unplaced;
    private float unplacedElapsed;

    // Set while the mover stands: what a routine waiting for the end of the move yields.
    private readonly WaitFlag stopped = new() { IsSet = true };

    public IHasPosition Moved { get; } = moved;

    public bool IsMoving
    {
        get => isMoving;
        private set
        {
            isMoving = value;
            stopped.IsSet = !value;
        }
    }

    /// <summary>A wait, for a routine to yield, that ends when the move does; made once, as every move of the match waits on it.</summary>
    internal object UntilStopped => stopped;

    /// <summary>Starts a move from where it is now.</summary>
    public void MoveOverSeconds(Vector2 target, float duration)
    {
        startPosition = Moved.Position;
        targetPosition = target;
        seconds = duration;
        elapsedTime = 0;
        IsMoving = true;
    }

    /// <summary>Ends the move where it stands.</summary>
    public void StopMove() => IsMoving = false;

    /// <summary>One frame of the move; the match ticks every mover while play runs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tick(float deltaTime)
    {
        // Asked where the match ticks the mover: most frames some of them stand, and most of the others glide on.
        if (!isMoving)
        {
            return;
        }

        if (placesLater && elapsedTime < seconds)
        {
            unplacedElapsed = elapsedTime;
            unplaced = true;
            elapsedTime += deltaTime;
            return;
        }

        Glide(deltaTime);
    }

    /// <summary>Places the player or the puck where the last frame of its glide put it; asked before its position is read.</summary>
    internal void CatchUp()
    {
        if (unplaced)
        {
            unplaced = false;
            Place(GlidePosition(unplacedElapsed));
        }
    }

    /// <summary>The position was written over the glide's.</summary>
    internal void Overwritten() => unplaced = false;

    private void Glide(float deltaTime)
    {
        if (elapsedTime < seconds)
        {
            if (player is null && puck is null)
            {
                Moved.Position = GlidePosition(elapsedTime);
            }
            else
            {
                unplacedElapsed = elapsedTime;
                unplaced = true;
            }

            elapsedTime += deltaTime;
        }
        else
        {
            Place(targetPosition);
            IsMoving = false;
        }
    }

    private Vector2 GlidePosition(float elapsed) => Vector2.Lerp(startPosition, targetPosition, Math.Clamp(elapsed / seconds, 0f, 1f));

    private void Place(Vector2 position)
    {
        if (player is not null)
        {
            player.Position = position;
        }
        else if (puck is not null)
        {
            puck.Position = position;
        }
        else
        {
            Moved.Position = position;
        }
    }
}
