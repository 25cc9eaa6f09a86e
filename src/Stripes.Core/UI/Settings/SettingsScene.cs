using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.UI.Keys;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Settings;

/// <summary>
/// The settings card: sound and its volume, vibration (a short shake of the picture on the desktop),
/// fullscreen, the language, the grade after each call, the first-match tips shown again, and the list of
/// keys. The card is as tall as its rows.
/// </summary>
public static class SettingsScene
{
    public const float CardWidth = 640;
    public const float ButtonRowHeight = 46;
    public const float BackHeight = 48;

    // A row of a label alone, and one with a line of hint under it.
    private const float RowPitch = 54;
    private const float HintedRowPitch = 68;
    private const float ButtonGap = 24;
    private const float LineMiddle = 14;

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var background = root.AddChild(new Image("Background") { PreserveAspect = false, Sprite = scene.Host.Sprites.Find(MenuSprites.Arena) });
        background.FillParent();
        root.AddChild(new Panel("Shade") { Fill = Palette.Backdrop, BlocksPointer = false }).FillParent();
        var card = root.AddChild(new OverlayFrame("SettingsPanel", string.Empty, new Vector2(CardWidth, 600)) { Fill = Color.Transparent });

        // The card is the whole scene rather than a panel over one, so the scene's keys (Esc) stay live.
        card.IsModal = false;
        card.Title.Localize("SETTINGS_TITLE");
        var body = card.Body;
        var y = 0f;

        var sound = new Switch(true, "SoundSwitch");
        y += Row(body, y, "SETTINGS_SOUND", null, sound);
        var volume = body.AddChild(new Slider("VolumeSlider")
        {
            Interactable = true,
            MaxValue = DesktopSettings.MaxVolume,
            Step = DesktopSettings.VolumeStep,
            TrackHeight = 8,
            Size = new Vector2(200, 24),
        });
        var volumeValue = body.AddChild(new Label(string.Empty, Theme.BodyText, "VolumeValue") { Wrap = false, Align = TextAlign.End });
        volumeValue.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, y), new Vector2(64, 28));
        Row(body, y, "SETTINGS_VOLUME", null, volume);
        volume.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-80, y + LineMiddle - (volume.Size.Y / 2)), volume.Size);
        y += RowPitch;

        var vibration = new Switch(true, "VibrationSwitch");
        y += Row(body, y, "SETTINGS_VIBRATION", "SETTINGS_VIBRATION_HINT", vibration);
        var fullscreen = new Switch(false, "FullscreenSwitch");
        y += Row(body, y, "SETTINGS_FULLSCREEN", "SETTINGS_FULLSCREEN_HINT", fullscreen);

        var icon = body.AddChild(new Image("LanguageIcon"));
        icon.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-212, y + LineMiddle - 24), new Vector2(48, 48));
        var language = body.AddChild(new Button(string.Empty, "LanguageButton") { Fill = Palette.Card, Border = Palette.Divider, Size = new Vector2(200, 44) }).Localize("SETTINGS_LANGUAGE_NAME");
        y += Row(body, y, "SETTINGS_LANGUAGE", null, language);

        var feedback = new Switch(true, "CallFeedbackSwitch");
        y += Row(body, y, "SETTINGS_CALL_FEEDBACK", "SETTINGS_CALL_FEEDBACK_HINT", feedback);

        var buttonWidth = (CardWidth - 48 - ButtonGap) / 2;
        var tipsAgain = body.AddChild(new Button(string.Empty, "TipsAgainButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("SETTINGS_TIPS_AGAIN");
        tipsAgain.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y), new Vector2(buttonWidth, ButtonRowHeight));
        var keys = body.AddChild(new Button(string.Empty, "KeysButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("SETTINGS_KEYS");
        keys.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, y), new Vector2(buttonWidth, ButtonRowHeight));
        y += ButtonRowHeight + ButtonGap;

        var back = body.AddChild(new Button(string.Empty, "BackButton")).Localize("BUTTON_BACK");
        back.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, y), new Vector2(200, BackHeight));
        y += BackHeight;

        // Laid out to its rows: the title bar, the body's margins and the rows, and nothing empty under them.
        card.Card.Size = new Vector2(CardWidth, OverlayFrame.TitleHeight + 16 + y + 20);

        var controller = root.AddComponent(new SettingsMenuController
        {
            Sound = sound,
            Volume = volume,
            VolumeValue = volumeValue,
            Vibration = vibration,
            Fullscreen = fullscreen,
            CallFeedback = feedback,
            TipsAgain = tipsAgain,
            Keys = keys,
            LanguageIcon = icon,
            EnglishLanguageIcon = scene.Host.Sprites.Find(MenuSprites.EnglishLanguage),
            RussianLanguageIcon = scene.Host.Sprites.Find(MenuSprites.RussianLanguage),
        });
        language.Clicked += controller.ChangeLanguage;
        back.Clicked += controller.Back;
        GameKeys.Back.AddTo(scene.Shortcuts, controller.Back);
        AudioController.AddTo(scene);
        SceneLoader.AddTo(scene, withLoading: false);
    }

    /// <summary>A label, its hint under it if any, and the control on the right; answers the row's height.</summary>
    private static float Row(Node body, float y, string key, string? hintKey, Node control)
    {
        var label = body.AddChild(new Label(string.Empty, Theme.BodyText, key) { Wrap = false }).Localize(key);
        label.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y), new Vector2(300, 28));
        if (hintKey is not null)
        {
            var hint = body.AddChild(new Label(string.Empty, Theme.SmallText, hintKey) { Wrap = false, Color = Palette.TextSecondary }).Localize(hintKey);
            hint.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, y + 28), new Vector2(400, 20));
        }

        if (control.Parent is null)
        {
            body.AddChild(control);
        }

        // Centred on the label's line, whatever its height.
        control.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(0, y + LineMiddle - (control.Size.Y / 2)), control.Size);
        return hintKey is null ? RowPitch : HintedRowPitch;
    }
}
