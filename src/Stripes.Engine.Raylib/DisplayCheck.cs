namespace Stripes.Engine.Raylib;

/// <summary>
/// Whether there is a display to open the window on. Without one raylib's window setup crashes the
/// process, so the question is asked before it is called: first of the environment, then of the X server
/// itself through <see cref="DisplayConnection"/>, which stays open until raylib has its own connection.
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

    /// <summary>What to say when DISPLAY is set but no X server answers there, as after an old session.</summary>
    public static string Unreachable(string? display) => $"No display found (nothing answers at DISPLAY={display}); {XvfbHint}";
}
