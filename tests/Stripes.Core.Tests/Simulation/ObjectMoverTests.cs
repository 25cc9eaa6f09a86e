/*
 * Compares movers, which may put off working out a position until it is read, with a plain
 * calculation made on every frame. `Glide` runs one mover through a named pattern of reads, stops
 * and writes, while the seeded test runs all players and the puck together against one
 * `ReferenceGlide` each. Positions are compared with exact equality, so the mover must do the same
 * float arithmetic in the same order, not just come close. Reading too often would hide errors in
 * the delayed work, so many frames pass without a read.
 */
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

    /// <summary>
    /// The glides of a match share their clocks: whatever frames each starts, stops, is written over or moved
    /// anew on, with frames of varying length and pauses between, every player and the puck are where a
    /// move worked out every frame would have put them, and move exactly as long.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheMatchsGlidesPlaceEveryoneAsMovesWorkedOutEveryFrame(int seed)
    {
        var match = new MatchFixture();
        var script = new Random(seed);
        // Players and the puck are reduced to the same three parts, a read, a write and a mover,
        // so that one loop can drive them all.
        var moved = match.Teams.AllPlayers.Select(p => (Read: (Func<Vector2>)(() => p.Position), Write: (Action<Vector2>)(v => p.Position = v), p.Mover))
            .Append((Read: () => match.Puck.Position, Write: v => match.Puck.Position = v, match.Puck.Mover))
            .ToArray();
        var glides = moved.Select(m => new ReferenceGlide(m.Read())).ToArray();
        // A duration of 0 lands on the target on the first frame played. The repeated 0.3 is drawn
        // twice as often as the others, which makes glides of equal length run side by side.
        float[] durations = [0, 0.05f, 0.25f, 0.3f, 0.3f, 0.5f];

        for (var frame = 0; frame < 600; frame++)
        {
            // About one frame in ten is paused; the movers are still stepped, but the reference is
            // not, so a pause must use up none of a glide's time.
            var paused = script.Next(10) == 0;
            match.Status.GamePaused = paused;
            // Frames last from 1/120 to 4/120 of a second, so elapsed time cannot be had by
            // counting frames.
            var deltaTime = (1 + script.Next(4)) / 120f;
            MatchStepper.Move(match.Status, match.Teams, deltaTime);
            if (!paused)
            {
                Array.ForEach(glides, g => g.Frame(deltaTime));
            }

            for (var i = 0; i < moved.Length; i++)
            {
                var (read, write, mover) = moved[i];
                var glide = glides[i];
                // Of 40 equally likely values, 2 start a move, 1 stops it, 1 writes over the
                // position and 8 only read it. The other 28 do nothing, so places often go unread
                // for several frames.
                switch (script.Next(40))
                {
                    case 0 or 1:
                        Assert.Equal(glide.Expected, read());
                        var target = new Vector2(script.Next(-300, 300), script.Next(-150, 150));
                        var seconds = durations[script.Next(durations.Length)];
                        mover.MoveOverSeconds(target, seconds);
                        glide.Start(target, seconds);
                        break;
                    case 2:
                        // Stopping leaves the expected place where the last frame put it, though
                        // the mover may not have worked that place out yet.
                        mover.StopMove();
                        glide.Moving = false;
                        break;
                    case 3:
                        // `Moving` is left as it was: the written place holds only until the next
                        // frame of a running glide puts the player back on its line.
                        glide.Expected = new Vector2(script.Next(-300, 300), script.Next(-150, 150));
                        write(glide.Expected);
                        break;
                    case < 12:
                        Assert.Equal(glide.Expected, read());
                        break;
                }

                // Checked for every mover after every frame without reading the position, so a
                // glide must end on time even if nobody asks where it is.
                Assert.Equal(glide.Moving, mover.IsMoving);
            }
        }

        for (var i = 0; i < moved.Length; i++)
        {
            Assert.Equal(glides[i].Expected, moved[i].Read());
        }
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
            // This pattern last reads on frame 6, so the new move has to begin from the place of
            // frame 8, which nobody has asked for.
            if (pattern == "moved anew on frame 9" && frame == 9)
            {
                (start, target, seconds, elapsed, moving) = (expected, new Vector2(5, -3), 0.2f, 0, true);
                mover.MoveOverSeconds(target, seconds);
            }

            // The stop comes before the tick, so the place is that of frame 4. With 0.05 of 0.3
            // seconds gone, a sixth of the way, that is about (15, 15.33).
            if (pattern == "stopped on frame 5" && frame == 5)
            {
                moving = false;
                mover.StopMove();
            }

            mover.Tick(Frame);
            // Time is added after the place is worked out, so the first frame stays at the start.
            // The target is set exactly by a later frame, the first to find the time used up, and
            // that frame also ends the move.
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

            // The write comes after the tick, so it wins for frame 4 and is read in that frame; on
            // frame 5 the glide carries on from its old start and time.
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

        // Read once more for all patterns; the longest glide takes 0.3 of the half second stepped,
        // so nothing may still be moving.
        Assert.Equal(expected, read());
        Assert.False(mover.IsMoving);
    }

    /// <summary>A move worked out every frame of play, as a mover on its own did it.</summary>
    private sealed class ReferenceGlide(Vector2 position)
    {
        private Vector2 start;
        private Vector2 target;
        private float seconds;
        private float elapsed;

        public Vector2 Expected { get; set; } = position;

        public bool Moving { get; set; }

        /// <summary>
        /// The move begins at the expected place of this moment; the right-hand side is evaluated
        /// in full before anything is assigned.
        /// </summary>
        public void Start(Vector2 to, float duration) => (start, target, seconds, elapsed, Moving) = (Expected, to, duration, 0, true);

        public void Frame(float deltaTime)
        {
            if (!Moving)
            {
                return;
            }

            // The place uses the time before this frame is added, so a glide first shows its
            // start, and one of zero length goes straight to its target.
            if (elapsed < seconds)
            {
                Expected = Vector2.Lerp(start, target, Math.Clamp(elapsed / seconds, 0f, 1f));
                elapsed += deltaTime;
            }
            else
            {
                Expected = target;
                Moving = false;
            }
        }
    }
}
