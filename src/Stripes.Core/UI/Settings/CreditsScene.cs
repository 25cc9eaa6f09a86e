using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.UI.Keys;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Platform;
using Stripes.Engine.Scenes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Settings;

/// <summary>The credits on a card as tall as their text; a link in the text opens only when it is an http or https address.</summary>
public static class CreditsScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var background = root.AddChild(new Image("Background") { PreserveAspect = false, Sprite = scene.Host.Sprites.Find(MenuSprites.Arena) });
        background.FillParent();
        root.AddChild(new Panel("Shade") { Fill = Palette.Backdrop, BlocksPointer = false }).FillParent();
        var card = root.AddChild(new OverlayFrame("CreditsPanel", string.Empty, new Vector2(760, 520)) { Fill = Color.Transparent });

        // The card is the whole scene rather than a panel over one, so the scene's keys (Esc) stay live.
        card.IsModal = false;
        card.Title.Localize("CREDITS_TITLE");
        var text = card.Body.AddChild(new Label(string.Empty, Theme.BodyText, "CreditsText") { VerticalAlign = VerticalAlign.Top }).Localize("CREDITS_TEXT");
        text.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(712, 0));
        var platform = scene.Services.TryGet<IPlatformServices>(out var services) ? services : null;
        text.LinkClicked += address => OpenLink(platform, address);
        var back = card.Body.AddChild(new Button(string.Empty, "BackButton")).Localize("BUTTON_BACK");
        back.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(200, 48));
        card.AddComponent(new CardFit(card, back.Size.Y, (text, 0)));
        AudioController.AddTo(scene);
        var loader = SceneLoader.AddTo(scene, withLoading: false);
        back.Clicked += loader.LoadMainMenu;
        GameKeys.Back.AddTo(scene.Shortcuts, loader.LoadMainMenu);
    }

    /// <summary>Opens web addresses only; anything else in a link (a file, a command) is ignored.</summary>
    public static bool OpenLink(IPlatformServices? platform, string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && platform is not null
        && platform.OpenUrl(uri.AbsoluteUri);
}
