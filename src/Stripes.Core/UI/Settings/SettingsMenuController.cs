using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI.Keys;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Settings;

/// <summary>
/// Sound, vibration and the language: the switches write into the saved game at once; the language cycles
/// English, Russian. The volume, fullscreen, the grade after each call and the tips are kept in the settings
/// file; the volume is heard and the window switched as they change.
/// </summary>
public sealed class SettingsMenuController : Component
{
    private static readonly LanguageKind[] Languages = [LanguageKind.English, LanguageKind.Russian];
    private GameDataController games = null!;
    private LocalizationManager localization = null!;
    private LearningSettings learning = null!;
    private DesktopSettings desktop = null!;

    public Switch Sound { get; set; } = null!;

    /// <summary>0 to 100 percent in steps of ten.</summary>
    public Slider Volume { get; set; } = null!;

    /// <summary>The volume in percent, beside its slider.</summary>
    public Label VolumeValue { get; set; } = null!;

    public Switch Fullscreen { get; set; } = null!;

    /// <summary>Opens the list of keys (as F1 does anywhere).</summary>
    public Button Keys { get; set; } = null!;

    public Switch Vibration { get; set; } = null!;

    public Switch CallFeedback { get; set; } = null!;

    public Button TipsAgain { get; set; } = null!;

    /// <summary>Shows the current language.</summary>
    public Image LanguageIcon { get; set; } = null!;

    public Sprite? EnglishLanguageIcon { get; set; }

    public Sprite? RussianLanguageIcon { get; set; }

    /// <summary>
    /// Gives null when the sprite for a supported language was not set, and throws for any other
    /// language.
    /// </summary>
    public Sprite? GetLanguageIcon(LanguageKind language) => language switch
    {
        LanguageKind.English => EnglishLanguageIcon,
        LanguageKind.Russian => RussianLanguageIcon,
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "No icon for this language"),
    };

    /// <summary>Copies the switches into the settings and saves.</summary>
    public void UpdateData()
    {
        // Both switches are copied whichever one changed, so the saved pair always matches the
        // screen.
        games.Data.Settings.Sound = Sound.IsOn;
        games.Data.Settings.Vibration = Vibration.IsOn;
        games.Save();
    }

    /// <summary>The next language of the cycle, after the last the first.</summary>
    public void ChangeLanguage()
    {
        // With two languages, Russian at index 1 leads to (1 + 1) % 2 = 0, which is English.
        var index = Array.IndexOf(Languages, localization.CurrentLanguage);
        if (index < 0)
        {
            throw new InvalidOperationException("Language is not supported");
        }

        localization.ChangeLanguage(Languages[(index + 1) % Languages.Length]);
        LanguageIcon.Sprite = GetLanguageIcon(localization.CurrentLanguage);
    }

    public void Back() => SceneLoader.Of(Node).LoadMainMenu();

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
        Sound.IsOn = games.Data.Settings.Sound;
        Vibration.IsOn = games.Data.Settings.Vibration;
        LanguageIcon.Sprite = GetLanguageIcon(localization.CurrentLanguage);
        Sound.Changed += _ => UpdateData();
        Vibration.Changed += _ => UpdateData();
        learning = new LearningSettings(Host.Services.Get<ISettingsStore>());
        CallFeedback.IsOn = learning.CallFeedback;
        CallFeedback.Changed += on => learning.CallFeedback = on;
        TipsAgain.Clicked += ShowTipsAgain;
        desktop = Host.Services.Get<DesktopSettings>();
        Volume.Value = desktop.Volume;
        VolumeValue.Localize("SETTINGS_VOLUME_VALUE", () => [desktop.Volume]);
        Volume.ValueChanged += ChangeVolume;
        Fullscreen.IsOn = desktop.Fullscreen;
        Fullscreen.Changed += on => desktop.Fullscreen = on;
        desktop.FullscreenChanged += ShowFullscreen;
        Keys.Clicked += () => Host.Services.Get<KeysCard>().Show();
    }

    protected override void OnDestroy() => desktop.FullscreenChanged -= ShowFullscreen;

    /// <summary>The new volume is heard at once: a click at that level, unless the sound is off.</summary>
    private void ChangeVolume(float value)
    {
        desktop.Volume = (int)MathF.Round(value);
        AudioController.Of(Node).PlaySwitchButtonClick();
    }

    // F11 pressed while the card is open moves the switch with the window.
    private void ShowFullscreen(bool on) => Fullscreen.IsOn = on;

    /// <summary>Every tip shows once more from the next match on; the button says so and is done.</summary>
    public void ShowTipsAgain()
    {
        learning.ShowTipsAgain();
        if (TipsAgain.Caption.GetComponent<TextComponent>() is { } caption)
        {
            caption.Key = "SETTINGS_TIPS_AGAIN_DONE";
        }

        TipsAgain.Interactable = false;
    }
}
