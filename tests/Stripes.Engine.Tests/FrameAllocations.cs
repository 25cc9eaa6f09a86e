using Stripes.Engine.Hosting;

namespace Stripes.Engine.Tests;

/// <summary>What a run of frames allocates on the test's thread.</summary>
internal static class FrameAllocations
{
    /// <summary>
    /// The bytes of the quietest of three windows of <paramref name="frames"/> frames: the runtime may still be
    /// swapping in optimized code during the first, while a frame that allocates does so in every window.
    /// </summary>
    public static long Quietest(HeadlessHost host, int frames)
    {
        var allocated = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return allocated;
    }
}
