using System.Runtime.InteropServices;

namespace Stripes.Engine.Raylib;

/// <summary>
/// A connection of the game's own to the X display (DISPLAY), as raylib's window uses on Linux. An X server
/// that loses its last client resets itself and hangs up on every connection made meanwhile; while this one
/// is open the server has a client and cannot reset.
/// </summary>
public sealed partial class DisplayConnection : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private nint display;

    private DisplayConnection(nint display) => this.display = display;

    /// <summary>Connects to the display; null when there is none, it refuses, or this system has no Xlib.</summary>
    public static DisplayConnection? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? null : new DisplayConnection(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}
