/*
 * On Linux, feeds DisplayCheck a made-up environment and checks that it reports no problem when
 * either display variable has a value, and otherwise a message that also suggests xvfb-run.
 */
using Stripes.Engine.Raylib;

namespace Stripes.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":7", null, null)]
    [InlineData(null, "wayland-0", null)]
    public void TheEnvironmentAloneRefusesTheWindowOnlyWhenItNamesNoDisplay(string? display, string? wayland, string? reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The lookup is passed in as a function, so the cases run without touching the process's
        // real environment variables.
        var problem = DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null });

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
    }
}
