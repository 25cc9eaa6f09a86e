using System.Diagnostics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;

namespace Stripes;

/// <summary>
/// Gathers the game's own processor time per frame (updates and drawing, without the present and its wait for the
/// display) and reports median, 95th percentile and peak memory when the run ends.
/// </summary>
internal sealed class FrameStats(GameHost host)
{
    // The first frames build the scene and warm the code up; they say nothing about the steady frame.
    private const int WarmUpFrames = 30;
    private readonly List<double> milliseconds = [];

    public void AfterFrame()
    {
        if (host.FrameCount > WarmUpFrames)
        {
            milliseconds.Add((host.LastUpdateTime + host.LastDrawTime).TotalMilliseconds);
        }
    }

    public void Report(Log log)
    {
        using var process = Process.GetCurrentProcess();
        var peak = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        if (milliseconds.Count == 0)
        {
            log.Info("Peak memory {0:F0} MB ({1:F0} MB managed heap)", peak, GC.GetTotalMemory(false) / (1024.0 * 1024.0));
            return;
        }

        milliseconds.Sort();
        log.Info(
            "Frame CPU over {0} frames: median {1:F2} ms, 95th percentile {2:F2} ms, max {3:F2} ms; peak memory {4:F0} MB ({5:F0} MB managed heap)",
            milliseconds.Count,
            Percentile(0.5),
            Percentile(0.95),
            milliseconds[^1],
            peak,
            GC.GetTotalMemory(false) / (1024.0 * 1024.0));
    }

    private double Percentile(double share) => milliseconds[(int)Math.Min(milliseconds.Count - 1, share * milliseconds.Count)];
}
