using System.Diagnostics;
using System.Text.Json;

namespace Stripes.Desktop.Tests;

/// <summary>
/// Drives the real game window with X input events (xdotool), the way a player's mouse and keyboard would.
/// The game's UI probe file says which scene is up and where its clickable buttons are.
/// </summary>
internal sealed class WindowDriver : IDisposable
{
    private static readonly JsonSerializerOptions ProbeJson = new() { PropertyNameCaseInsensitive = true };
    private readonly Process process;
    private readonly string probePath;
    private readonly string window;
    private int unreadable;
    private string? lastReadError;

    private WindowDriver(Process process, string probePath, string window)
    {
        this.process = process;
        this.probePath = probePath;
        this.window = window;
    }

    public Probe Current { get; private set; } = Probe.Empty;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Starts the game in its window and waits for the window to appear.</summary>
    public static WindowDriver Start(string dataDirectory, params string[] arguments)
    {
        var probePath = Path.Combine(dataDirectory, "ui-probe.json");

        // A probe left by the last run of the game in this folder would describe a window that is gone.
        File.Delete(probePath);
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "stripes.dll"));

        // A sound card that swallows everything: the game plays its real sounds, and nobody hears them.
        var home = Directory.CreateDirectory(Path.Combine(dataDirectory, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        info.Environment["HOME"] = home;
        foreach (var argument in (string[])["--data-dir", dataDirectory, "--ui-probe", probePath, .. arguments])
        {
            info.ArgumentList.Add(argument);
        }

        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var window = Xdotool("search", "--sync", "--name", "^Stripes$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        return new WindowDriver(process, probePath, window);
    }

    public static bool IsAvailable()
    {
        try
        {
            Xdotool("version");
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Waits until the probe shows what the condition asks for.</summary>
    public Probe WaitFor(Func<Probe, bool> condition, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The game exited with {process.ExitCode} while waiting for {what}");
            }

            if (Read() is { } probe && condition(probe))
            {
                return probe;
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"No {what} within {timeout.TotalSeconds} s; last seen: {Current}; unreadable probes: {unreadable} ({lastReadError})");
    }

    public Probe WaitForScene(string scene) =>
        WaitFor(p => p.Scene == scene && !p.Loading && p.Buttons.Count > 0, TimeSpan.FromSeconds(30), $"scene {scene}");

    /// <summary>Moves the pointer onto the button, then presses and releases it, each in its own frame.</summary>
    public void Click(string button)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var probe = WaitFor(p => p.Find(button) is not null, TimeSpan.FromSeconds(10), $"button {button}");
            if (ClickAt(probe.Find(button)!, probe.Scene))
            {
                return;
            }

            // The screen changed under the pointer; the button has to show again, standing still.
        }

        throw new TimeoutException($"The button {button} never held still to be clicked; last seen: {Current}");
    }

    /// <summary>
    /// Clicks the button if, with the pointer on it, the same scene still shows it at the same place, and
    /// the press landed on it: a screen that changes while the pointer travels must not take a click meant
    /// for the one before it. A press that landed elsewhere is taken off to an empty corner and released
    /// there, which clicks nothing.
    /// </summary>
    public bool ClickAt(ProbeButton button, string? scene)
    {
        Xdotool("mousemove", "--window", window, Number(button.X), Number(button.Y));
        var moved = Fresh();
        if (moved.Scene != scene || moved.Loading || moved.Find(button.Name) != button)
        {
            return false;
        }

        Xdotool("mousedown", "1");
        var down = Fresh();
        if (down.Pressed != button.Name)
        {
            Xdotool("mousemove", "--window", window, "1", "1");
            Fresh();
            Xdotool("mouseup", "1");
            Thread.Sleep(120);
            return false;
        }

        Xdotool("mouseup", "1");
        Thread.Sleep(120);
        return true;
    }

    public void Type(string text) => Xdotool("type", "--delay", "40", text);

    /// <summary>Presses a key with modifiers held over several frames (xdotool's own chords are too quick for a frame).</summary>
    public void Chord(string modifier, string key)
    {
        Xdotool("keydown", modifier);
        Thread.Sleep(100);
        Xdotool("key", key);
        Thread.Sleep(100);
        Xdotool("keyup", modifier);
        Thread.Sleep(100);
    }

    public void Key(string key)
    {
        Xdotool("keydown", key);
        Thread.Sleep(100);
        Xdotool("keyup", key);
        Thread.Sleep(100);
    }

    public bool WaitForExit(TimeSpan timeout) => process.WaitForExit(timeout);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Xdotool(params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var tool = Process.Start(info)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    /// <summary>
    /// The probe of a frame that has seen what was just done: the probe read now may have been written
    /// before it, and the game writes one every four frames, so the one four frames later has taken it in.
    /// </summary>
    private Probe Fresh()
    {
        // As patient as a scene load: a busy machine can hold the game up for seconds.
        var now = WaitFor(_ => true, TimeSpan.FromSeconds(30), "the probe");
        return WaitFor(p => p.Frame >= now.Frame + 4, TimeSpan.FromSeconds(30), "a frame after the last input");
    }

    private Probe? Read()
    {
        try
        {
            using var stream = File.OpenRead(probePath);
            Current = JsonSerializer.Deserialize<Probe>(stream, ProbeJson) ?? Probe.Empty;
            return Current;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            unreadable++;
            lastReadError = e.Message;
            return null;
        }
    }
}

internal sealed record ProbeButton(string Name, string Text, int X, int Y);

internal sealed record Probe(int Frame, string? Scene, bool Loading, string? Modal, string? Pressed, List<ProbeButton> Buttons, Dictionary<string, string> Labels)
{
    public static Probe Empty { get; } = new(0, null, false, null, null, [], []);

    public ProbeButton? Find(string name) => Buttons.Find(b => b.Name == name);

    public override string ToString() =>
        $"frame {Frame}, scene {Scene}, modal {Modal}, buttons {string.Join(", ", Buttons.Select(b => b.Name))}";
}
