using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Stripes.Engine.Platform;

/// <summary>
/// The processor time the calling thread has used so far. On a busy machine a stopwatch also counts the
/// time the thread waited for a core; this clock counts only the time it ran. Where the system offers no
/// such clock it falls back to the stopwatch, and <see cref="IsThreadTime"/> says so.
/// </summary>
public static class ThreadCpuClock
{
    private const int LinuxThreadCpuClock = 3;
    private const int MacThreadCpuClock = 16;

    private static readonly int? ClockId = OperatingSystem.IsLinux() ? LinuxThreadCpuClock
        : OperatingSystem.IsMacOS() ? MacThreadCpuClock
        : null;

    private static bool failed;

    public static bool IsThreadTime => ClockId is not null && !failed;

    public static TimeSpan Now
    {
        get
        {
            if (ClockId is { } id && !failed)
            {
                try
                {
                    if (NativeMethods.clock_gettime(id, out var time) == 0)
                    {
                        return TimeSpan.FromTicks((time.Seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / 100));
                    }
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                    // A C library without the call: the stopwatch will have to do.
                }

                failed = true;
            }

            return Stopwatch.GetElapsedTime(0);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private static class NativeMethods
    {
        [DllImport("libc", EntryPoint = "clock_gettime")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int clock_gettime(int clockId, out Timespec time);
    }
}
