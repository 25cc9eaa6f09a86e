/*
 * Starts a program without waiting for it to end, and reports whether the start worked.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Stripes.Engine.Platform;

public sealed class ProcessLauncher : IProcessLauncher
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        try
        {
            // Disposing frees the handle here; the started program runs on.
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Win32Exception)
        {
            // Thrown, for example, when the program is not found.
            return false;
        }
    }
}
