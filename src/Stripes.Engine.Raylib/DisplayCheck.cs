using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Whether there is a display to open the window on. Without one raylib's window setup crashes the
/// process, so the question is asked before it is called.
/// </summary>
public static class DisplayCheck
{
    public const string XvfbHint = "to play without a screen, run it in a virtual one: xvfb-run -a dotnet run --project src/Stripes -c Release";

    /// <summary>Null when a window can be opened as far as can be told beforehand; otherwise why not.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? $"No display found (neither DISPLAY nor WAYLAND_DISPLAY is set); {XvfbHint}"
                : null;
        }

        try
        {
            var connection = NativeMethods.XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"No display found: the X display '{display}' cannot be opened; {XvfbHint}";
            }

            _ = NativeMethods.XCloseDisplay(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library here the window setup will say for itself whether it finds a display.
        }

        return null;
    }

    private static class NativeMethods
    {
        [DllImport("libX11.so.6")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern IntPtr XOpenDisplay(IntPtr name);

        [DllImport("libX11.so.6")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int XCloseDisplay(IntPtr display);
    }
}
