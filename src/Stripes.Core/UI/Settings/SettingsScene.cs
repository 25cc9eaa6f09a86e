using System.Numerics;
using Core.Art;
using Core.Audio;
using Core.Localization;
using Core.UI.Widgets;
using Engine.Graphics;
using Engine.Input;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Widgets;

namespace Core.UI.Settings;

/// <summary>
/// The settings card: sound, vibration (a short shake of the picture on the desktop), the language, the grade
/// after each call, and the first-match tips shown again.
/// </summary>
public static class SettingsScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var background = root.AddChild(new Image("Background") { PreserveAspect = false, Sprite = scene.Host.Sprites.Find(MenuSprites.Arena) });
        background.FillParent();
        root.AddChild(new Panel("Shade") { Fill = Palette.Backdrop, BlocksPointer = false }).FillParent();
        var card = root.AddChild(new OverlayFrame("SettingsPanel", string.Empty, new Vector2(640, 560)) { Fill = Color.Transparent });

        // The card is the whole scene rather than a panel over one, so the scene's keys (Esc) stay live.
        card.IsModal = false;
        card.Title.Localize("SETTINGS_TITLE");
        var sound = new Switch(true, "SoundSwitch");
        var vibration = new Switch(true, "VibrationSwitch");
        Row(card.Body, 0, "SETTINGS_SOUND", null, sound);
        Row(card.Body, 70, "SETTINGS_VIBRATION", "SETTINGS_VIBRATION_HINT", vibration);
        var feedback = new Switch(true, "CallFeedbackSwitch");
        Row(card.Body, 210, "SETTINGS_CALL_FEEDBACK", "SETTINGS_CALL_FEEDBACK_HINT", feedback);
        var tipsAgain = card.Body.AddChild(new Button(string.Empty, "TipsAgainButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("SETTINGS_TIPS_AGAIN");
        tipsAgain.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 290), new Vector2(320, 46));
        var icon = card.Body.AddChild(new Image("LanguageIcon"));
        icon.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-212, 138), new Vector2(48, 48));
        var controller = root.AddComponent(new SettingsMenuController
        {
            Sound = sound,
            Vibration = vibration,
            CallFeedback = feedback,
            TipsAgain = tipsAgain,
            LanguageIcon = icon,
            EnglishLanguageIcon = scene.Host.Sprites.Find(MenuSprites.EnglishLanguage),
            RussianLanguageIcon = scene.Host.Sprites.Find(MenuSprites.RussianLanguage),
        });
        var language = card.Body.AddChild(new Button(string.Empty, "LanguageButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("SETTINGS_LANGUAGE_NAME");
        Row(card.Body, 140, "SETTINGS_LANGUAGE", null, language);
        language.Size = new Vector2(200, 44);
        language.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, 140), language.Size);
        language.Clicked += controller.ChangeLanguage;
        var back = card.Body.AddChild(new Button(string.Empty, "BackButton")).Localize("BUTTON_BACK");
        back.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(200, 48));
        back.Clicked += controller.Back;
        scene.Shortcuts.Add(Key.Escape, controller.Back);
        AudioController.AddTo(scene);
        SceneLoader.AddTo(scene, withLoading: false);
    }

    private static void Row(Node body, float y, string key, string? hintKey, Node control)
    {
        var label = body.AddChild(new Label(string.Empty, Theme.BodyText, key) { Wrap = false }).Localize(key);
        label.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y), new Vector2(360, 28));
        if (hintKey is not null)
        {
            var hint = body.AddChild(new Label(string.Empty, Theme.SmallText, hintKey) { Wrap = false, Color = Palette.TextSecondary }).Localize(hintKey);
            hint.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y + 28), new Vector2(400, 20));
        }

        if (control.Parent is null)
        {
            body.AddChild(control);
        }

        control.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, y), control.Size);
    }
}
