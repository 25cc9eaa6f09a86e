using System.Collections;
using System.Numerics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Routines;

namespace Stripes.Core.Simulation.Util;

/// <summary>Moving a figure over time as a routine the caller can wait on.</summary>
public static class AnimationUtil
{
    /// <summary>Through the object's mover, which stands still while play is paused.</summary>
    public static IEnumerator MoveOverSeconds(IHasMover moving, Vector2 endPosition, float seconds)
    {
        yield return StartMove(moving, endPosition, seconds);
    }

    /// <summary>
    /// Starts the move through the object's mover and gives the wait for its end, for a routine to yield: the
    /// same as yielding <see cref="MoveOverSeconds(IHasMover, Vector2, float)"/>, without a routine of its own.
    /// </summary>
    public static object StartMove(IHasMover moving, Vector2 endPosition, float seconds)
    {
        moving.Mover.MoveOverSeconds(endPosition, seconds);

        // One wait checked each frame, rather than resuming a routine every frame to look.
        return moving.Mover.UntilStopped;
    }

    /// <summary>A plain node, moved by the routine itself; this does not stop during a pause.</summary>
    public static IEnumerator MoveOverSeconds(Node moved, Vector2 endPosition, float seconds, Func<float> deltaTime)
    {
        var start = moved.Position;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            moved.Position = Vector2.Lerp(start, endPosition, Math.Clamp(elapsed / seconds, 0f, 1f));
            elapsed += deltaTime();
            yield return Wait.EndOfFrame;
        }

        moved.Position = endPosition;
    }
}
