using System.Runtime.InteropServices;
using Stripes.Engine.Logging;

namespace Stripes.Engine.Raylib;

/// <summary>
/// How the C heap under raylib and the software renderer hands out big blocks. glibc serves a block from
/// its own pages once a block as big was freed before, and those pages stay with the process after the
/// block is freed again; textures, font atlases and screenshots come and go in blocks of megabytes, so the
/// heap only ever grew. With a fixed threshold every block from 256 KB up is mapped on its own and goes
/// back to the system when it is freed.
/// </summary>
public static partial class NativeHeap
{
    public const int LargeBlock = 256 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Sets the threshold on glibc; elsewhere (another C library, another system) nothing changes.</summary>
    public static bool MapLargeBlocksApart(Log log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            if (mallopt(MmapThreshold, LargeBlock) == 1)
            {
                return true;
            }

            log.Warning("The C library refused the large-block threshold; memory use may grow over a session");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("No glibc here ({0}); the C heap keeps its own way with large blocks", e.GetType().Name);
        }

        return false;
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
