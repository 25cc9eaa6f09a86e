using System.Numerics;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Teams;

/// <summary>Moves a player or the puck in a straight line to a target over some seconds; stands still while play is paused.</summary>
public sealed class ObjectMover(IHasPosition moved)
{
    private Vector2 startPosition;
    private Vector2 targetPosition;
    private float seconds;
    private float elapsedTime;
    private object? untilStopped;

    public IHasPosition Moved { get; } = moved;

    public bool IsMoving { get; private set; }

    /// <summary>A wait, for a routine to yield, that ends when the move does; made once, as every move of the match waits on it.</summary>
    internal object UntilStopped => untilStopped ??= Wait.Until(() => !IsMoving);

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
    public void Tick(float deltaTime)
    {
        if (!IsMoving)
        {
            return;
        }

        if (elapsedTime < seconds)
        {
            Moved.Position = Vector2.Lerp(startPosition, targetPosition, Math.Clamp(elapsedTime / seconds, 0f, 1f));
            elapsedTime += deltaTime;
        }
        else
        {
            Moved.Position = targetPosition;
            IsMoving = false;
        }
    }
}
