/*
 * Drives the settings and credits scenes through a headless host, pressing the buttons a player
 * would and reading the saved data, the language and the current scene afterwards. Each scene test
 * builds its own host and installs the game, then loads a scene and steps the host before looking
 * anything up by node name. The link test needs no host: it calls the credits scene's link opener
 * with a platform that records addresses.
 */
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Settings;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Platform;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Home;

public class SettingsAndCreditsTests
{
    /// <summary>
    /// Two presses of the language button must lead back to the start, so this test holds for a
    /// cycle of two languages; a third would break the last language asserts.
    /// </summary>
    [Fact]
    public void TheSwitchesAreSavedAndTheLanguageButtonCyclesBackToTheFirstLanguage()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        var games = host.Services.Get<GameDataController>();
        var localization = host.Services.Get<LocalizationManager>();
        host.Scenes.Load(SceneNames.Settings);
        host.Step(2);
        var root = host.Scenes.Current!.Root;
        var sound = root.Find<Switch>("SoundSwitch")!;
        Assert.True(sound.IsOn);

        // Setting the property alone must update the settings and create a save; no host step or
        // leaving of the scene comes in between.
        sound.IsOn = false;

        Assert.False(games.Data.Settings.Sound);
        Assert.True(games.Exist());
        var first = localization.CurrentLanguage;
        var icon = root.Find<Image>("LanguageIcon")!;
        var firstIcon = icon.Sprite;
        Assert.NotNull(firstIcon);
        root.Find<Button>("LanguageButton")!.Press();
        Assert.NotEqual(first, localization.CurrentLanguage);
        Assert.NotSame(firstIcon, icon.Sprite);
        Assert.Equal(
            host.Sprites.Find(localization.CurrentLanguage == LanguageKind.Russian ? MenuSprites.RussianLanguage : MenuSprites.EnglishLanguage),
            icon.Sprite);
        root.Find<Button>("LanguageButton")!.Press();
        Assert.Equal(first, localization.CurrentLanguage);
        Assert.Same(firstIcon, icon.Sprite);
        // 7 is a value cast into the enum without a named language, and the icon lookup must throw
        // for it instead of returning a fallback.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetComponent<SettingsMenuController>()!.GetLanguageIcon((LanguageKind)7));

        root.Find<Button>("BackButton")!.Press();
        host.Step();
        Assert.Equal(SceneNames.MainMenu, host.Scenes.Current!.Name);
        Assert.False(games.Data.Settings.Sound);
    }

    [Theory]
    [InlineData(SceneNames.Settings)]
    [InlineData(SceneNames.Credits)]
    public void EscapeLeavesForTheMainMenuTheSceneWasOpenedFrom(string scene)
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        // The main menu button is found by the scene's name followed by "Button", so renaming a
        // scene or its button breaks this lookup.
        host.Scenes.Current!.Root.Find<Button>(scene + "Button")!.Press();
        host.Step(2);
        Assert.Equal(scene, host.Scenes.Current!.Name);

        host.PressKey(Key.Escape);
        host.Step(2);

        Assert.Equal(SceneNames.MainMenu, host.Scenes.Current!.Name);
    }

    /// <summary>
    /// The returned flag and the recorded count are both checked, so a refused address must give
    /// false and also leave the platform uncalled.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/stripes", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("rm -rf /", false)]
    public void OnlyWebAddressesAreOpenedFromTheCredits(string address, bool opened)
    {
        var platform = new RecordingPlatform();

        Assert.Equal(opened, CreditsScene.OpenLink(platform, address));
        Assert.Equal(opened ? 1 : 0, platform.Opened.Count);
    }

    private sealed class RecordingPlatform : IPlatformServices
    {
        public List<string> Opened { get; } = [];

        public string Version => "test";

        public bool KeepScreenAwake { get; set; }

        public event Action<int>? Vibrated;

        /// <summary>
        /// Returns true for whatever it is given, so a false result from the link opener has to
        /// come from its own check of the address.
        /// </summary>
        public bool OpenUrl(string address)
        {
            Opened.Add(address);
            Vibrated?.Invoke(0);
            return true;
        }

        public void Vibrate(int milliseconds) => Vibrated?.Invoke(milliseconds);
    }
}
