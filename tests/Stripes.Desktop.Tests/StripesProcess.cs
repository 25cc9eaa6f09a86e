/*
 * Starts stripes.dll from the test output folder with the dotnet host, waits at most a minute and
 * returns the exit code with the captured text. Run is the short form: it leaves the environment
 * alone and joins both streams, errors last, so their order in time is lost.
 */
using System.Diagnostics;

namespace Stripes.Desktop.Tests;

/// <summary>Runs the built game executable as a separate process and collects what it printed.</summary>
internal static class StripesProcess
{
    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        var (exitCode, output, errors) = RunWith(_ => { }, arguments);
        return (exitCode, output + errors);
    }

    /// <summary>Runs it with its environment changed first, keeping standard output and standard error apart.</summary>
    public static (int ExitCode, string Output, string Errors) RunWith(Action<IDictionary<string, string?>> environment, params string[] arguments)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "stripes.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(executable);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        // The dictionary already holds the variables inherited from the test process, so a caller
        // can remove some as well as add them.
        environment(info.Environment);
        using var process = Process.Start(info)!;
        // Both streams are drained while the process runs; a full pipe would otherwise block it,
        // and it would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("stripes did not exit within a minute");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
