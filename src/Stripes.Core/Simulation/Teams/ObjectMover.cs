using System.Numerics;
using System.Runtime.CompilerServices;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Teams;

/// <summary>Moves a player or the puck in a straight line to a target over some seconds; stands still while play is paused.</summary>
public sealed class ObjectMover(IHasPosition moved)
{
    // The match's movers move a player or the puck: set directly, every frame of a glide, rather than through the interface.
    private readonly Player? player = moved as Player;
    private readonly Puck? puck = moved as Puck;
    private Vector2 startPosition;
    private Vector2 targetPosition;
    private float seconds;
    private float elapsedTime;
    private bool isMoving;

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
        // Asked where the match ticks the mover: most frames some of them stand.
        if (IsMoving)
        {
            Glide(deltaTime);
        }
    }

    private void Glide(float deltaTime)
    {
        if (elapsedTime < seconds)
        {
            Place(Vector2.Lerp(startPosition, targetPosition, Math.Clamp(elapsedTime / seconds, 0f, 1f)));
            elapsedTime += deltaTime;
        }
        else
        {
            Place(targetPosition);
            IsMoving = false;
        }
    }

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
