using System.Net;
using System.Net.Sockets;
using Engine.Desktop;

namespace Stripes.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0")]
    [InlineData(":12.1", "/tmp/.X11-unix/X12")]
    [InlineData("unix:3", "/tmp/.X11-unix/X3")]
    [InlineData("buildbox:2.0", "buildbox:6002")]
    [InlineData("/private/tmp/launch-x/org.xquartz:0", null)]
    [InlineData(":x", null)]
    [InlineData("nonsense", null)]
    public void ADisplayNameGivesTheAddressesOfItsServer(string display, string? first)
    {
        var addresses = DisplayCheck.XServerAddresses(display);

        Assert.Equal(first, (addresses.Count > 0 ? addresses[0] : null) switch
        {
            null => null,
            DnsEndPoint dns => $"{dns.Host}:{dns.Port}",
            var other => other.ToString(),
        });
    }

    [Theory]
    [InlineData(null, null, false, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":7", null, false, "nothing answers at DISPLAY=:7")]
    [InlineData(":7", null, true, null)]
    [InlineData(null, "wayland-0", false, null)]
    [InlineData("nonsense", null, false, null)]
    public void TheWindowIsRefusedOnlyWhenNoDisplayCanAnswer(string? display, string? wayland, bool serverListens, string? reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var asked = new List<EndPoint>();
        var problem = DisplayCheck.Problem(
            name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null },
            address =>
            {
                asked.Add(address);
                return serverListens;
            });

        if (reason is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.NotNull(problem);
            Assert.Contains(reason, problem, StringComparison.Ordinal);
            Assert.Contains("xvfb-run -a", problem, StringComparison.Ordinal);
        }

        Assert.All(asked, a => Assert.True(a is UnixDomainSocketEndPoint or DnsEndPoint));
    }

    [Fact]
    public void TheDisplayTheTestsRunOnIsFoundListening()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return;
        }

        Assert.Null(DisplayCheck.Problem(Environment.GetEnvironmentVariable));
    }
}
