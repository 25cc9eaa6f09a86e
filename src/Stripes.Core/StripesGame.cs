using Stripes.Core.Art;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Core.UI.Menu;
using Stripes.Core.UI.Settings;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Hosting;
using Stripes.Engine.Nodes;
using Stripes.Engine.Storage;

namespace Stripes.Core;

/// <summary>Puts the game onto a host: its pictures, its scenes and its long-lived services.</summary>
public static class StripesGame
{
    public const string ScreenshotToastName = "ScreenshotToast";

    public static void Install(GameHost host, ISettingsStore settings, string dataDirectory)
    {
        FlagSprites.Register(host.Sprites);
        MenuSprites.Register(host.Sprites);
        ArenaSprites.Register(host.Sprites);
        ShirtSprites.Register(host.Sprites);
        AvatarSprites.Register(host.Sprites);
        CoachSprites.Register(host.Sprites);
        MatchIconSprites.Register(host.Sprites);
        RefereeSprites.Register(host.Sprites);
        HomeIconSprites.Register(host.Sprites);
        MatchBackgroundSprites.Register(host.Sprites);
        OffIceSprites.Register(host.Sprites);
        TrophySprites.Register(host.Sprites);
        PressSprites.Register(host.Sprites);
        RefereePortraitSprites.Register(host.Sprites);
        ShopSprites.Register(host.Sprites);
        AchievementSprites.Register(host.Sprites);
        host.Services.GetOrAdd(() => settings);
        var localization = host.Services.GetOrAdd(() => LocalizationManager.FromShippedTables(settings, host.Log));
        var logs = host.Services.GetOrAdd(() => new LogsManager(settings));
        AddCareer(host.Services, settings, dataDirectory, localization, logs, host.Log);

        if (host.Audio.IsAvailable)
        {
            WarmUpSounds(host.Log);
        }

        if (!host.Services.Contains<DesktopSettings>())
        {
            var desktop = DesktopSettings.Load(host, settings);
            host.Services.Add(desktop);
            GameKeys.Fullscreen.AddTo(host.GlobalShortcuts, desktop.ToggleFullscreen);
        }

        if (!host.Services.Contains<KeysCard>())
        {
            // Above every scene and every panel of one, so F1 is answered anywhere.
            var keys = KeysCard.Create(host);
            host.Services.Add(keys);
            GameKeys.KeysCard.AddTo(host.GlobalShortcuts, keys.Toggle);
        }

        if (host.PersistentLayer.Find<Stripes.Engine.Widgets.Panel>(ScreenshotToastName) is null)
        {
            // Above every scene, so F12 is answered on any screen.
            var screenshotToast = Toast.Create(host.PersistentLayer, ScreenshotToastName, "SCREENSHOT_SAVED_TOAST", Palette.Text);
            host.ScreenshotSaved += _ => screenshotToast.Show();
        }

        host.Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        host.Scenes.Register(SceneNames.MatchDay, Stripes.Core.Simulation.View.MatchDayScene.Build);
        host.Scenes.Register(SceneNames.Interview, InterviewScene.Build);
        host.Scenes.Register(SceneNames.Game, Stripes.Core.UI.Home.HomeScene.Build);
        host.Scenes.Register(SceneNames.PlayerCreation, Stripes.Core.UI.Creation.PlayerCreationScene.Build);
        host.Scenes.Register(SceneNames.Settings, Stripes.Core.UI.Settings.SettingsScene.Build);
        host.Scenes.Register(SceneNames.Credits, Stripes.Core.UI.Settings.CreditsScene.Build);
    }

    /// <summary>
    /// The career's long-lived services, in the order they need each other, each given what it works with
    /// (a service already there, put in by a test or a tool, is kept). The save is read and completed here,
    /// before any scene is built: a screen must never see a half-loaded game. The rest are made when a screen
    /// first asks for them.
    /// </summary>
    private static void AddCareer(ServiceRegistry services, ISettingsStore settings, string dataDirectory, LocalizationManager localization, LogsManager logs, Stripes.Engine.Logging.Log log)
    {
        var loaded = !services.Contains<GameDataController>();
        var games = services.GetOrAdd(() => GameDataController.Loaded(dataDirectory, log, logs));
        var levels = services.GetOrAdd(() => new LevelManager(games, localization, settings));
        if (loaded)
        {
            games.CompleteLoad(levels, localization);
        }

        Lazily(services, () => Stripes.Core.Simulation.Catalogue.PlayerNameController.Shipped(log));
        Lazily(services, () => new StatisticsDataController(games, levels));
        Lazily(services, () => new EmailDataController(games, services.Get<Stripes.Core.Simulation.Catalogue.PlayerNameController>()));
        Lazily(services, () => new NewspaperDataController(games));
        Lazily(services, () => new InterviewDataController(games));
    }

    private static void Lazily<T>(ServiceRegistry services, Func<T> create)
        where T : class
    {
        if (!services.Contains<T>())
        {
            services.AddLazy(create);
        }
    }

    private static void WarmUpSounds(Stripes.Engine.Logging.Log log) => Task.Run(() =>
    {
        try
        {
            SoundBank.Synthesized.WarmUp();

            // Making the sounds goes through about five times their size in scratch buffers, all of them
            // big enough to wait for a full collection, which a quiet menu may not need for minutes.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        catch (Exception e)
        {
            // A sound that cannot be made is a fault of ours, but it must not take the game down with it.
            log.Error("Sounds could not be made: {0}", e);
        }
    });
}
