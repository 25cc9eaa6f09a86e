/*
 * Runs the windowed game from launch options to exit code. Run builds the environment first, since
 * its log and settings feed the backend, then the host, the services and the game's scenes.
 * Scene-loaded handlers are attached before the requested scene loads, so they see that first load
 * too. From there the host drives the program through a per-frame callback whose return value
 * decides whether it goes on, and the frame timings are logged once it stops.
 */
using System.Diagnostics;
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Engine.Hosting;
using Stripes.Engine.Platform;
using Stripes.Engine.Raylib;

namespace Stripes;

/// <summary>Opens the window and plays; with a screenshot path, renders some frames, saves the canvas and exits.</summary>
internal sealed class DesktopRun(LaunchOptions options)
{
    public const string FontSetting = "FontPath";
    public const string BoldFontSetting = "BoldFontPath";
    public const string AntialiasingSetting = "Antialiasing";

    public int Run()
    {
        var started = Stopwatch.StartNew();
        using var environment = new StripesEnvironment(options.DataDirectory, options.Seed);
        var log = environment.Log;
        log.Info("Data directory: {0}", environment.Directories.DataDirectory);
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(
                new RaylibBackendOptions
                {
                    FontPath = NonEmpty(environment.Settings.GetString(FontSetting)),
                    BoldFontPath = NonEmpty(environment.Settings.GetString(BoldFontSetting)),
                    ScreenshotDirectory = environment.Directories.DataDirectory,
                    Fullscreen = options.Fullscreen,
                    Antialiasing = environment.Settings.GetInt(AntialiasingSetting) == 1,
                },
                log);
        }
        catch (InvalidOperationException e)
        {
            log.Error("{0}", e.Message);
            return 1;
        }

        // Disposed before the environment, because using declarations unwind in reverse order, so
        // the log is still open while the host shuts down.
        using var host = new GameHost(backend, log);
        var platform = new DesktopPlatformServices(log, new ProcessLauncher(), backend.KeepScreenAwake);
        platform.Vibrated += backend.Shake;
        host.Services.Add<IPlatformServices>(platform);
        host.Services.Add(environment.Directories);
        StripesGame.Install(host, environment.Settings, environment.Directories.DataDirectory);
        if (options.Language is { } language)
        {
            host.Services.Get<LocalizationManager>().UseLanguageForThisRun(language);
        }

        if (!host.Scenes.Contains(options.Scene))
        {
            log.Error("Unknown scene '{0}'. Scenes: {1}", options.Scene, string.Join(", ", host.Scenes.Names));
            return 2;
        }

        if (options.AutoStart)
        {
            // Scenes without a SimulationController are left as they are.
            host.Scenes.SceneLoaded += scene => scene.Root.GetComponent<Stripes.Core.Simulation.View.SimulationController>()?.StartGame();
        }

        // A new screen leaves the old one's objects behind; collecting them here, where the frame already
        // waits for the build, gives their memory back instead of carrying it into the next screen.
        // The first screen has none before it: nothing to collect yet, and the start is not kept waiting.
        var screens = 0;
        host.Scenes.SceneLoaded += _ =>
        {
            // The count is compared before it goes up: the first load sees 0 and skips the
            // collection, the second sees 1 and collects.
            if (screens++ > 0)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }

            backend.ForgetOtherScreens();
        };
        host.TimeScale = options.Speed;
        var probe = options.UiProbePath is { } probePath ? new UiProbe(host, probePath, log) : null;
        var stats = new FrameStats(host);
        host.Scenes.Load(options.Scene);
        var first = true;
        var loop = Stopwatch.StartNew();
        host.Run(() =>
        {
            if (first)
            {
                first = false;
                log.Info("First frame after {0} ms", started.ElapsedMilliseconds);

                // Drawing the icon takes a round trip through the graphics card: the menu comes first.
                backend.SetIcon(host.Sprites.Find(MenuSprites.AppIcon)!);
                // Restarted here so that start-up and the icon work stay out of the frame rate.
                loop.Restart();
            }

            probe?.AfterFrame();
            stats.AfterFrame();

            if (options.ScreenshotPath is not { } path)
            {
                return true;
            }

            // With Frames at 30 the shot is requested at count 29 and the loop ends at 30, which
            // leaves one more frame for it; values below 1 count as 1.
            if (host.FrameCount == Math.Max(1, options.Frames) - 1)
            {
                backend.RequestScreenshot(path);
            }

            return host.FrameCount < Math.Max(1, options.Frames);
        });
        // The clock restarts in the first frame, so N frames span N - 1 intervals: 61 frames in
        // one second give 60. A single frame has no interval to measure.
        if (host.FrameCount > 1)
        {
            log.Info("{0} frames at {1:F1} frames per second", host.FrameCount, (host.FrameCount - 1) / loop.Elapsed.TotalSeconds);
        }

        stats.Report(log);

        return 0;
    }

    /// <summary>
    /// A blank setting becomes null, so the backend gets no path instead of an empty one.
    /// </summary>
    private static string? NonEmpty(string value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
