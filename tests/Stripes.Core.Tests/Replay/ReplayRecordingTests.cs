/*
 * Fills recordings by hand and reads them back through their logical indexes, where 0 is the
 * oldest sample kept. One test overfills the ring to check order and bounds, the other checks
 * which index a replay starts from.
 */
using System.Numerics;

namespace Stripes.Core.Tests.Replay;

/// <summary>The ring of recorded moments: it keeps the newest samples in order, and a replay starts within its seconds and after the last cut.</summary>
public class ReplayRecordingTests
{
    [Fact]
    public void AFullRingOverwritesTheOldestAndKeepsTheRestInOrder()
    {
        var recording = new ReplayRecording(figureCount: 2, capacity: 4);
        // Six samples go into four places, so the first two are lost: index 0 is then the sample
        // of i = 3, at 1.5 seconds.
        for (var i = 1; i <= 6; i++)
        {
            var sample = recording.Add(i * 0.5f, cut: false);
            sample[0] = new ReplayFigure(new Vector2(i, 0), true, i % 2 == 0);
            sample[1] = new ReplayFigure(new Vector2(0, -i), false, false);
        }

        Assert.Equal(4, recording.Count);
        Assert.Equal([1.5f, 2f, 2.5f, 3f], Enumerable.Range(0, 4).Select(recording.TimeAt));
        Assert.Equal([3f, 4f, 5f, 6f], Enumerable.Range(0, 4).Select(i => recording.FiguresAt(i)[0].Position.X));
        Assert.Equal([-3f, -4f, -5f, -6f], Enumerable.Range(0, 4).Select(i => recording.FiguresAt(i)[1].Position.Y));
        Assert.True(recording.FiguresAt(1)[0].HasPuck);
        Assert.Throws<ArgumentOutOfRangeException>(() => recording.TimeAt(4));
    }

    [Theory]
    [InlineData(10f, -1, 0)]
    [InlineData(1f, -1, 3)]
    [InlineData(10f, 2, 2)]
    [InlineData(1f, 1, 3)]
    [InlineData(10f, 5, 5)]
    public void AReplayStartsWithinItsSecondsAndNotBeforeTheLastCut(float seconds, int cutAt, int start)
    {
        // Six samples lie at 0 to 2.5 seconds. One second back from the newest is 1.5, which is
        // index 3; a cut at 1 is earlier and changes nothing, while with ten seconds allowed a cut
        // at 2 moves the start from 0 to 2. A cutAt of -1 matches no sample.
        var recording = new ReplayRecording(figureCount: 1, capacity: 8);
        for (var i = 0; i < 6; i++)
        {
            recording.Add(i * 0.5f, cut: i == cutAt);
        }

        Assert.Equal(start, recording.StartOf(seconds));
    }
}
