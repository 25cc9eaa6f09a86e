using Core.Art;
using Core.Localization;
using Core.UI;
using Core.UI.Menu;
using Engine.Hosting;
using Engine.Storage;

namespace Core;

/// <summary>Puts the game onto a host: its pictures, its scenes and its long-lived services.</summary>
public static class StripesGame
{
    public static void Install(GameHost host, ISettingsStore settings)
    {
        FlagSprites.Register(host.Sprites);
        MenuSprites.Register(host.Sprites);
        host.Services.GetOrAdd(() => settings);
        LocalizationManager.GetOrCreate(host.Services, settings, host.Log);
        host.Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
    }
}
