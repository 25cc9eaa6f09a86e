/*
 * Keeps the background image in step with the session's backdrop: Awake subscribes to the
 * session's event and OnDestroy unsubscribes, so the session does not keep calling a destroyed
 * component.
 */
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>Shows the picture of the stands the match chose behind the rink.</summary>
public sealed class BackgroundThemeController(Image background, MatchSession session) : Component
{
    public int Picture { get; private set; }

    public static string PathOf(int picture) => $"Sprites/Hockey/Arena Background/{picture}/{picture}";

    protected override void Awake()
    {
        session.BackdropChosen += Show;
        // The backdrop may be chosen before this component subscribes; zero means none is chosen
        // yet.
        if (session.Backdrop != 0)
        {
            Show();
        }
    }

    protected override void OnDestroy() => session.BackdropChosen -= Show;

    private void Show()
    {
        Picture = session.Backdrop;
        background.Sprite = Utils.LoadSprite(Host.Sprites, PathOf(Picture));
    }
}
