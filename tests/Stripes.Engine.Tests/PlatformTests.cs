/*
 * Checks the desktop platform services and the per-thread clock by what can be observed from
 * outside. DesktopPlatformServices is given a RecordingLauncher, so a test reads back which
 * programs would have been started, while a memory sink, an event handler or a callback collects
 * the rest. The clock test instead uses the real clock and a real sleep, so its bounds leave room
 * for scheduling.
 */
using Stripes.Engine.Logging;
using Stripes.Engine.Platform;

namespace Stripes.Engine.Tests;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/stripes", true)]
    [InlineData("http://example.org/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("ftp://example.org", false)]
    public void OnlyWebAddressesAreOpenedAndAlwaysAsOneArgument(string address, bool opened)
    {
        var launcher = new RecordingLauncher();
        var sink = new MemoryLogSink();
        var platform = new DesktopPlatformServices(new Log(sink), launcher);

        Assert.Equal(opened, platform.OpenUrl(address));

        if (opened)
        {
            var (_, arguments) = Assert.Single(launcher.Started);
            Assert.StartsWith("http", arguments[^1], StringComparison.Ordinal);
            // The address containing "a b" must reach the program without a raw space, still as
            // the last argument.
            Assert.DoesNotContain(" ", arguments[^1], StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(launcher.Started);
            Assert.Single(sink.Errors);
        }
    }

    [Fact]
    public void VibrationReachesListenersAndNonPositiveLengthsAreIgnored()
    {
        var platform = new DesktopPlatformServices(new Log(), new RecordingLauncher());
        var buzzes = new List<int>();
        platform.Vibrated += buzzes.Add;

        platform.Vibrate(200);
        platform.Vibrate(0);

        Assert.Equal([200], buzzes);
    }

    [Fact]
    public void TheWindowIsAskedToKeepTheScreenAwakeOnlyWhenTheRequestChanges()
    {
        var asked = new List<bool>();
        var platform = new DesktopPlatformServices(new Log(), new RecordingLauncher(), asked.Add);

        // Four assignments give two requests: the first true and the first false change the value,
        // the repeats do not.
        platform.KeepScreenAwake = true;
        platform.KeepScreenAwake = true;
        Assert.True(platform.KeepScreenAwake);
        platform.KeepScreenAwake = false;
        platform.KeepScreenAwake = false;

        Assert.Equal([true, false], asked);
        Assert.False(platform.KeepScreenAwake);
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Started { get; } = [];

        /// <summary>
        /// Reports success without starting anything, so a false from OpenUrl cannot come from a
        /// failed start.
        /// </summary>
        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            Started.Add((program, arguments));
            return true;
        }
    }

    [Fact]
    public void TheThreadClockCountsWorkButNotSleep()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return; // elsewhere the clock is the stopwatch, which counts sleep too
        }

        var beforeSleep = ThreadCpuClock.Now;
        Thread.Sleep(300);
        var slept = ThreadCpuClock.Now - beforeSleep;

        // Work until the clock has counted 50 ms rather than for a fixed wall time: on a busy machine the
        // thread may get only a sliver of 200 ms, which would say nothing about the clock.
        var beforeWork = ThreadCpuClock.Now;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var sum = 0.0;
        var worked = TimeSpan.Zero;
        // The wall limit ends the loop if the clock does not advance; the 50 ms assertion below
        // then fails instead of the test hanging.
        while (worked < TimeSpan.FromMilliseconds(50) && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            for (var i = 0; i < 10_000; i++)
            {
                sum += Math.Sqrt(sum + 1);
            }

            worked = ThreadCpuClock.Now - beforeWork;
        }

        var wall = watch.Elapsed;

        Assert.True(ThreadCpuClock.IsThreadTime);
        Assert.True(slept < TimeSpan.FromMilliseconds(100), $"A 300 ms sleep counted {slept.TotalMilliseconds} ms");
        Assert.True(worked >= TimeSpan.FromMilliseconds(50), $"{wall.TotalMilliseconds} ms of work counted {worked.TotalMilliseconds} ms (sum {sum})");
        // One thread cannot use more processor time than wall time passes. The 5 ms absorb small
        // differences between the two clocks, such as the watch starting just after the first
        // clock reading.
        Assert.True(worked <= wall + TimeSpan.FromMilliseconds(5), $"one thread counted {worked.TotalMilliseconds} ms in {wall.TotalMilliseconds} ms");
    }
}
