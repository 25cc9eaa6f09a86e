using System.Runtime.InteropServices;
using Stripes.Engine.Logging;

namespace Stripes.Engine.Raylib;

/// <summary>
/// Keeps the screensaver and the display's sleep away while asked to: on X11 through the screensaver
/// extension (which also holds off the power saving of the display), on Windows through the thread's
/// execution state. Where neither exists (Wayland alone, macOS, a system without the libraries) it does
/// nothing: a screen that blanks is a nuisance, never a reason to fail.
/// </summary>
public sealed unsafe class ScreenSaverInhibitor(Log log) : IDisposable
{
    private const uint EsContinuous = 0x80000000;
    private const uint EsSystemRequired = 0x00000001;
    private const uint EsDisplayRequired = 0x00000002;

    private bool triedX11;
    private nint x11;
    private nint xss;
    private nint display;
    private delegate* unmanaged<nint, int, void> suspend;
    private delegate* unmanaged<nint, int> flush;
    private delegate* unmanaged<nint, int> closeDisplay;

    public bool IsSuspended { get; private set; }

    public void KeepScreenAwake(bool awake)
    {
        if (awake == IsSuspended)
        {
            return;
        }

        IsSuspended = awake;
        if (OperatingSystem.IsWindows())
        {
            SetThreadExecutionState(awake ? EsContinuous | EsSystemRequired | EsDisplayRequired : EsContinuous);
        }
        else if (OperatingSystem.IsLinux() && OpenX11())
        {
            suspend(display, awake ? 1 : 0);
            flush(display);
        }
    }

    public void Dispose()
    {
        KeepScreenAwake(false);
        if (display != 0)
        {
            // Closing our own connection would end the suspension as well; it is lifted above first.
            closeDisplay(display);
            display = 0;
        }

        if (xss != 0)
        {
            NativeLibrary.Free(xss);
            xss = 0;
        }

        if (x11 != 0)
        {
            NativeLibrary.Free(x11);
            x11 = 0;
        }
    }

    [DllImport("kernel32", EntryPoint = "SetThreadExecutionState")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern uint SetThreadExecutionState(uint flags);

    /// <summary>A connection of our own to the X server, so the window library's is left alone; tried once.</summary>
    private bool OpenX11()
    {
        if (triedX11)
        {
            return display != 0;
        }

        triedX11 = true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out x11) || !NativeLibrary.TryLoad("libXss.so.1", out xss)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XFlush", out var flushExport)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeExport)
            || !NativeLibrary.TryGetExport(xss, "XScreenSaverSuspend", out var suspendExport))
        {
            log.Info("The screensaver cannot be held off here (no X11 screensaver extension)");
            return false;
        }

        display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            log.Info("The screensaver cannot be held off here (no X display)");
            return false;
        }

        suspend = (delegate* unmanaged<nint, int, void>)suspendExport;
        flush = (delegate* unmanaged<nint, int>)flushExport;
        closeDisplay = (delegate* unmanaged<nint, int>)closeExport;
        return true;
    }
}
