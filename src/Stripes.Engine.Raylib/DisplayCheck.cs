using System.Net;
using System.Net.Sockets;

namespace Engine.Desktop;

/// <summary>
/// Whether there is a display to open the window on. Without one raylib's window setup crashes the
/// process, so the question is asked before it is called. The X library is never used here: talking to the
/// X server through it before the window setup does leaves it in a state that setup crashes on. Instead the
/// X server's socket is only connected to and closed again, which tells whether anybody listens there.
/// </summary>
public static class DisplayCheck
{
    public const string XvfbHint = "to play without a screen, run it in a virtual one: xvfb-run -a dotnet run --project src/Stripes -c Release";

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Null when a window can be opened as far as can be told beforehand; otherwise why not.</summary>
    public static string? Problem(Func<string, string?> environment) => Problem(environment, Listens);

    /// <summary>The same, with the question "does anybody listen at this address" passed in.</summary>
    public static string? Problem(Func<string, string?> environment, Func<EndPoint, bool> listens)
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

        var addresses = XServerAddresses(display);
        if (addresses.Count == 0 || addresses.Any(listens))
        {
            return null;
        }

        return $"No display found (nothing answers at DISPLAY={display}); {XvfbHint}";
    }

    /// <summary>
    /// Where the X server of a DISPLAY value listens: ":1" and "unix:1" on the local socket (as a file and in
    /// the abstract namespace), "host:1" on TCP port 6001. Empty for a form this does not know, which is then
    /// left for the window setup to try.
    /// </summary>
    public static IReadOnlyList<EndPoint> XServerAddresses(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return [];
        }

        var host = display[..colon];
        var numberText = display[(colon + 1)..];
        var dot = numberText.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0)
        {
            numberText = numberText[..dot];
        }

        if (!int.TryParse(numberText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number) || number > 59535)
        {
            return [];
        }

        if (host.Length == 0 || host == "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            return OperatingSystem.IsLinux()
                ? [new UnixDomainSocketEndPoint(path), new UnixDomainSocketEndPoint("\0" + path)]
                : [new UnixDomainSocketEndPoint(path)];
        }

        if (host.StartsWith('/'))
        {
            // A socket path handed out by the system (as on macOS); nothing to guess about it.
            return [];
        }

        return [new DnsEndPoint(host, 6000 + number)];
    }

    private static bool Listens(EndPoint address)
    {
        try
        {
            using var socket = address is UnixDomainSocketEndPoint
                ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
                : new Socket(SocketType.Stream, ProtocolType.Tcp);
            using var timeout = new CancellationTokenSource(ConnectTimeout);
            socket.ConnectAsync(address, timeout.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }
}
