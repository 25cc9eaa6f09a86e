using System.Numerics;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// A mover leaves the place of a glide's frame to be worked out when the position is next asked for: whenever
/// it is asked, it must be the very place a move worked out every frame would have given.
/// </summary>
public class ObjectMoverTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("read every frame")]
    [InlineData("read every seventh frame")]
    [InlineData("read at the end")]
    [InlineData("stopped on frame 5")]
    [InlineData("written over on frame 4")]
    [InlineData("moved anew on frame 9")]
    public void AGlidePlacesThePlayerAndThePuckAsAMoveWorkedOutEveryFrame(string pattern)
    {
        var player = new Player(PlayerRole.Forward, new Team("home", true, TeamPlacement.Left, new SystemRandomSource(1)));
        Glide(player.Mover, () => player.Position, p => player.Position = p, pattern);
        var puck = new Puck();
        Glide(puck.Mover, () => puck.Position, p => puck.Position = p, pattern);
    }

    private static void Glide(ObjectMover mover, Func<Vector2> read, Action<Vector2> write, string pattern)
    {
        // The move as it was worked out every frame, beside the mover.
        var expected = new Vector2(10, 20);
        write(expected);
        Vector2 start = expected, target = new(40, -8);
        float seconds = 0.3f, elapsed = 0;
        var moving = true;
        mover.MoveOverSeconds(target, seconds);

        for (var frame = 1; frame <= 30; frame++)
        {
            if (pattern == "moved anew on frame 9" && frame == 9)
            {
                (start, target, seconds, elapsed, moving) = (expected, new Vector2(5, -3), 0.2f, 0, true);
                mover.MoveOverSeconds(target, seconds);
            }

            if (pattern == "stopped on frame 5" && frame == 5)
            {
                moving = false;
                mover.StopMove();
            }

            mover.Tick(Frame);
            if (moving && elapsed < seconds)
            {
                expected = Vector2.Lerp(start, target, Math.Clamp(elapsed / seconds, 0f, 1f));
                elapsed += Frame;
            }
            else if (moving)
            {
                expected = target;
                moving = false;
            }

            if (pattern == "written over on frame 4" && frame == 4)
            {
                expected = new Vector2(1, 1);
                write(expected);
            }

            var asked = pattern switch
            {
                "read every frame" => true,
                "read every seventh frame" => frame % 7 == 0,
                "read at the end" => frame == 30,
                _ => frame % 3 == 0 || frame == 4,
            };
            if (asked)
            {
                Assert.Equal(expected, read());
            }
        }

        Assert.Equal(expected, read());
        Assert.False(mover.IsMoving);
    }
}
