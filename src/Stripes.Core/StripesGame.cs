using Core.Art;
using Core.UI;
using Core.UI.Menu;
using Engine.Hosting;

namespace Core;

/// <summary>Puts the game onto a host: its pictures, its scenes and its long-lived services.</summary>
public static class StripesGame
{
    public static void Install(GameHost host)
    {
        FlagSprites.Register(host.Sprites);
        MenuSprites.Register(host.Sprites);
        host.Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
    }
}
