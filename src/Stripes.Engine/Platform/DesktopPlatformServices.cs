/*
 * Answers the game's platform requests on a desktop by passing them on: the screensaver to a
 * callback, web addresses to an opener program, vibration to the subscribers of an event. OpenUrl
 * checks the address, has Opener choose the command for the system and the launcher start it; a
 * failure at either step is logged and returned as false. The version is read once, at
 * construction.
 */
using System.Reflection;
using Stripes.Engine.Logging;

namespace Stripes.Engine.Platform;

/// <summary>The desktop's services; <paramref name="keepScreenAwake"/> is how the window holds the screensaver off, if it can.</summary>
public sealed class DesktopPlatformServices(Log log, IProcessLauncher launcher, Action<bool>? keepScreenAwake = null) : IPlatformServices
{
    private bool keepingAwake;

    public event Action<int>? Vibrated;

    public string Version { get; } = ReadVersion();

    public bool KeepScreenAwake
    {
        get => keepingAwake;
        set
        {
            // The callback runs on a change alone. The flag starts false, so setting false first
            // tells the window nothing.
            if (value != keepingAwake)
            {
                keepingAwake = value;
                keepScreenAwake?.Invoke(value);
            }
        }
    }

    public bool OpenUrl(string address)
    {
        // Only web addresses, checked as a whole URI and handed over as one argument: a crafted text
        // can neither open a local file nor add options to the opener.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            log.Error("Refused to open address: {0}", address);
            return false;
        }

        // AbsoluteUri is the parsed and escaped form, so a space in the path reaches the opener as
        // %20.
        var (program, arguments) = Opener(uri.AbsoluteUri);
        if (!launcher.Start(program, arguments))
        {
            log.Error("Failed to open address: {0}", uri.AbsoluteUri);
            return false;
        }

        return true;
    }

    public void Vibrate(int milliseconds)
    {
        if (milliseconds > 0)
        {
            Vibrated?.Invoke(milliseconds);
        }
    }

    private static (string Program, string[] Arguments) Opener(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            return ("rundll32", ["url.dll,FileProtocolHandler", address]);
        }

        return OperatingSystem.IsMacOS() ? ("open", [address]) : ("xdg-open", [address]);
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(DesktopPlatformServices).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
        {
            return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        }

        // Build metadata is cut off: "1.2.0+abc" becomes "1.2.0", and text without a plus stays
        // whole.
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
