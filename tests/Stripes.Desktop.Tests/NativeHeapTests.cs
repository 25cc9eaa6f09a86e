using System.Runtime.InteropServices;
using Stripes.Engine.Logging;
using Stripes.Engine.Raylib;

namespace Stripes.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int BlockCount = 48;
    private const int Block = 1024 * 1024;

    /// <summary>
    /// glibc left to itself raises its threshold once a big block is freed, and every block below the new
    /// threshold then comes from pages the process keeps; with the threshold fixed, freed blocks go back.
    /// </summary>
    [Fact]
    public unsafe void FreedLargeBlocksGoBackToTheSystemEvenAfterABiggerOneWasFreed()
    {
        var sink = new MemoryLogSink();
        Assert.True(NativeHeap.MapLargeBlocksApart(new Log(sink)));

        // What would lift glibc's own threshold above the blocks below.
        NativeMemory.Free(NativeMemory.Alloc(4 * Block));

        var blocks = new nint[BlockCount];
        for (var i = 0; i < BlockCount; i++)
        {
            var block = (byte*)NativeMemory.Alloc(Block);
            new Span<byte>(block, Block).Fill(1);
            blocks[i] = (nint)block;
        }

        // A smaller block after them, taken from the heap's end, so that the heap could not simply shrink back.
        var fence = NativeMemory.Alloc(192 * 1024);
        var held = ResidentBytes();
        foreach (var block in blocks)
        {
            NativeMemory.Free((void*)block);
        }

        var after = ResidentBytes();
        NativeMemory.Free(fence);

        Assert.True(held - after >= BlockCount * Block * 3L / 4, $"{(held - after) >> 20} MB of {BlockCount} MB went back");
        Assert.Empty(sink.Errors);
    }

    private static long ResidentBytes()
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
    }
}
