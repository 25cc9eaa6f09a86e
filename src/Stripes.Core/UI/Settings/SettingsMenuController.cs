using Core.Localization;
using Core.SaveFile;
using Core.Simulation;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Storage;
using Engine.Widgets;

namespace Core.UI.Settings;

/// <summary>
/// Sound, vibration and the language: the switches write into the saved game at once; the language cycles
/// English, Russian. The grade after each call and the tips are kept in the settings file.
/// </summary>
public sealed class SettingsMenuController : Component
{
    private static readonly LanguageKind[] Languages = [LanguageKind.English, LanguageKind.Russian];
    private GameDataController games = null!;
    private LocalizationManager localization = null!;
    private LearningSettings learning = null!;

    public Switch Sound { get; set; } = null!;

    public Switch Vibration { get; set; } = null!;

    public Switch CallFeedback { get; set; } = null!;

    public Button TipsAgain { get; set; } = null!;

    /// <summary>Shows the current language.</summary>
    public Image LanguageIcon { get; set; } = null!;

    public Sprite? EnglishLanguageIcon { get; set; }

    public Sprite? RussianLanguageIcon { get; set; }

    public Sprite? GetLanguageIcon(LanguageKind language) => language switch
    {
        LanguageKind.English => EnglishLanguageIcon,
        LanguageKind.Russian => RussianLanguageIcon,
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "No icon for this language"),
    };

    /// <summary>Copies the switches into the settings and saves.</summary>
    public void UpdateData()
    {
        games.Data.Settings.Sound = Sound.IsOn;
        games.Data.Settings.Vibration = Vibration.IsOn;
        games.Save();
    }

    /// <summary>The next language of the cycle, after the last the first.</summary>
    public void ChangeLanguage()
    {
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
    }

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
