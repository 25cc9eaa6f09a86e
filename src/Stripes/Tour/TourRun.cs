/*
 * Takes one tour from an empty temporary folder to an exit code. Run owns the folder, and RunIn
 * builds everything that lives in it: the simulated career, the window, the host with its
 * services, then the driver. The order matters, because the career's save must exist before the
 * game is installed on that folder. Once the main menu is loaded, the host calls the driver after
 * every frame, and the driver pulls the steps one by one.
 */
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Hosting;
using Stripes.Engine.Platform;
using Stripes.Engine.Raylib;

namespace Stripes.Tour;

/// <summary>
/// "stripes tour": prepares a career in a temporary folder, opens it in the real window and walks through
/// every screen, panel, dialog and match situation, writing a picture of each into the output folder.
/// </summary>
internal sealed class TourRun(TourOptions options)
{
    public int Run()
    {
        var directory = Directory.CreateTempSubdirectory("stripes-tour-").FullName;
        try
        {
            return RunIn(directory);
        }
        finally
        {
            // RunIn's using declarations have disposed the host and the environment by now, so the
            // folder goes last, also after an exception.
            Directory.Delete(directory, recursive: true);
        }
    }

    private int RunIn(string directory)
    {
        using var environment = new StripesEnvironment(directory, options.Seed);
        var log = environment.Log;
        log.Info("Preparing a career of {0} matches", TourCareer.Matches);
        TourCareer.Play(directory, options.Seed, log);
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(new RaylibBackendOptions { ScreenshotDirectory = directory }, log);
        }
        catch (InvalidOperationException e)
        {
            log.Error("{0}", e.Message);
            return 1;
        }

        // The host sees only the steady wrapper, while the driver below gets the bare backend,
        // because the screenshot calls are not part of the wrapper.
        using var host = new GameHost(new SteadyClock(backend), log);

        // Without the vibration hooked to the window's shake, no picture comes out blurred.
        host.Services.Add<IPlatformServices>(new DesktopPlatformServices(log, new ProcessLauncher()));
        host.Services.Add(environment.Directories);
        StripesGame.Install(host, environment.Settings, directory);
        if (options.Language is { } language)
        {
            host.Services.Get<LocalizationManager>().UseLanguageForThisRun(language);
        }

        // Fetches the game data and levels from the host's services, so it has to come after
        // Install.
        TourCareer.MoveOn(host);
        Directory.CreateDirectory(options.OutDirectory);
        var album = new TourAlbum(options.OutDirectory, options.MaxViews);
        var driver = new TourDriver(host, backend, album, Steps(new TourContext(host)), log);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Run(driver.AfterFrame);
        // Neither flag is set when the loop ended without the driver's word; that counts as a
        // failure, whereas stopping at MaxViews counts as finished.
        if (!driver.Finished && !driver.Failed)
        {
            log.Error("The window was closed during the tour");
        }

        return driver.Finished ? 0 : 1;
    }

    private static IEnumerable<TourStep> Steps(TourContext tour)
    {
        IEnumerable<TourStep>[] legs =
        [
            new MenuLeg(tour).Visit(),
            new CreationLeg(tour).Visit(),
            new HomeLeg(tour).Visit(),
            new MatchLeg(tour).Visit(),
            new MatchEndLeg(tour).Visit(),
            new InterviewLeg(tour).Visit(),
            new CareerEndLeg(tour).Visit(),
        ];
        // SelectMany starts on a leg only when the one before has run out, so the array order is
        // the order of the tour.
        return legs.SelectMany(leg => leg);
    }
}
