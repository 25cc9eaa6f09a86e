namespace Engine.Desktop;

/// <summary>
/// Whether there is a display to open the window on. Without one raylib's window setup crashes the
/// process, so the question is asked before it is called. Only the environment is asked: talking to the
/// X server here, before the window setup does, leaves the X library in a state that setup crashes on.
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

        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? $"No display found (neither DISPLAY nor WAYLAND_DISPLAY is set); {XvfbHint}"
            : null;
    }
}
