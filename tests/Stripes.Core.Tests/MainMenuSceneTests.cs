/*
 * Drives the main menu on a headless host and checks its buttons, dialogs, first focus, banner and
 * pictures. The constructor installs the game, loads the menu and runs one frame, so each test
 * starts with an open menu and no saved career. Tests act through clicks and key presses and then
 * read nodes found by name, the current scene or the host's quit flag. Where the state at loading
 * matters, as with a saved career or a stored link, the test prepares it first and loads the menu
 * again or on a second host.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Menu;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Platform;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests;

public class MainMenuSceneTests
{
    private readonly HeadlessHost host = new();

    public MainMenuSceneTests()
    {
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step();
    }

    /// <summary>
    /// Throws with the node's name when it is missing, so a renamed button shows up by name in the
    /// failure instead of as a null reference.
    /// </summary>
    private T Find<T>(string name)
        where T : Stripes.Engine.Nodes.Node => host.Scenes.Current!.Root.Find<T>(name) ?? throw new InvalidOperationException(name);

    [Theory]
    [InlineData(Stripes.Core.Localization.LanguageKind.English, "TARNWICK", "THE LAKE KINGDOM")]
    [InlineData(Stripes.Core.Localization.LanguageKind.Russian, "TARNWICK", "ОЗЁРНОЕ КОРОЛЕВСТВО")]
    public void TheSisterGamesBannerIsNamedInThePlayersLanguageOverItsPicture(Stripes.Core.Localization.LanguageKind language, string name, string tagline)
    {
        host.Services.Get<Stripes.Core.Localization.LocalizationManager>().ChangeLanguage(language);
        host.Step();

        var banner = Find<Image>("OurGameBanner");
        foreach (var (label, text) in new[] { (Find<Label>("OurGameName"), name), (Find<Label>("OurGameTagline"), tagline) })
        {
            Assert.Equal(text, label.Text);
            // Compares all four edges, because a longer tagline in another language could run over
            // one side only.
            Assert.True(banner.WorldRect.X <= label.WorldRect.X && banner.WorldRect.Right >= label.WorldRect.Right && banner.WorldRect.Y <= label.WorldRect.Y && banner.WorldRect.Bottom >= label.WorldRect.Bottom, $"{label.Name} is off the banner");
        }

        // The drawn size must keep the picture's own proportions to within 0.005, so that the
        // banner is not stretched.
        Assert.Equal(banner.Sprite!.AspectRatio, banner.WorldRect.Width / banner.WorldRect.Height, 0.005f);
    }

    [Fact]
    public void QuitAsksFirstAndStayKeepsTheGameRunning()
    {
        host.Click(Find<Button>("QuitButton"));
        Assert.True(Find<Panel>("QuitDialog").Visible);

        host.Click(Find<Panel>("QuitDialog").Find<Button>("CancelButton")!);
        Assert.False(Find<Panel>("QuitDialog").Visible);
        Assert.False(host.QuitRequested);

        // Escape opens the same dialog as the quit button. Only OK raises QuitRequested; opening
        // the dialog and cancelling it did not.
        host.PressKey(Key.Escape);
        host.Click(Find<Panel>("QuitDialog").Find<Button>("OkButton")!);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void ContinueIsDisabledWithoutACareerAndClicksOnItDoNothing()
    {
        var continueButton = Find<Button>("ContinueButton");

        host.Click(continueButton);

        Assert.False(continueButton.Interactable);
        Assert.False(Find<Panel>("NewGameDialog").Visible);
    }

    [Fact]
    public void NewGameHasTheFirstFocusWithoutACareerSoEnterStartsOne()
    {
        // The constructor has run one frame already; the focus is checked after a second.
        host.Step();

        Assert.Same(Find<Button>("NewGameButton"), host.Focus.Focused);
        host.PressKey(Key.Enter);
        host.Step(2);
        Assert.Equal(SceneNames.PlayerCreation, host.Scenes.Current!.Name);
    }

    [Fact]
    public void ContinueHasTheFirstFocusWhenACareerIsSaved()
    {
        var games = host.Services.Get<GameDataController>();
        // The test gives the player a name and saves to create a career. The menu is then loaded
        // again, because the one from the constructor was built before the save.
        games.Data.Player.Name = "Anna Berg";
        games.Save();
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);

        Assert.Same(Find<Button>("ContinueButton"), host.Focus.Focused);
    }

    [Fact]
    public void WithoutACareerNewGameRatherThanTheDisabledContinueLooksLikeTheMainChoice()
    {
        Assert.Equal(Theme.Primary, Find<Button>("NewGameButton").Fill);
        Assert.NotEqual(Theme.Primary, Find<Button>("ContinueButton").Fill);
    }

    /// <summary>
    /// A null setting means that none is stored, and the built-in address is opened. A stored web
    /// address replaces it, and one with the file scheme opens nothing at all, not even the
    /// built-in address.
    /// </summary>
    [Theory]
    [InlineData(null, "https://tarnwick.stripes-game.example/")]
    [InlineData("https://example.org/tarnwick", "https://example.org/tarnwick")]
    [InlineData("file:///etc/passwd", null)]
    public void OurGameOpensTheAddressOfItsSettingAndOnlyAWebOne(string? setting, string? opened)
    {
        var platform = new RecordingPlatform();
        var settings = new MemorySettingsStore();
        if (setting is not null)
        {
            settings.SetString(OurGameButton.GooglePlayLinkKey, setting);
        }

        var other = new HeadlessHost();
        // Registered before the game is installed, so that the button's addresses end up in the
        // recorder and no browser opens.
        other.Services.GetOrAdd<IPlatformServices>(() => platform);
        TestGame.Install(other, settings);
        other.Scenes.Load(SceneNames.MainMenu);
        other.Step(2);

        other.Click(other.Scenes.Current!.Root.Find<Button>("OurGameButton")!);

        Assert.Equal(opened is null ? [] : [opened], platform.Opened);
        // The click on this button must not play a sound either, whichever address is set.
        Assert.Empty(other.Backend.SilentAudio.Played);
    }

    [Fact]
    public void EveryImageOfTheMenuHasAPicture()
    {
        var images = host.Scenes.Current!.Root.Descendants().OfType<Image>().ToList();

        // Assert.All passes on an empty list, so this line keeps the test from succeeding when no
        // image is found.
        Assert.NotEmpty(images);
        Assert.All(images, image => Assert.NotNull(image.Sprite));
    }

    /// <summary>
    /// Stands in for the platform and notes the addresses it is asked to open. OpenUrl reports
    /// success without opening anything.
    /// </summary>
    private sealed class RecordingPlatform : IPlatformServices
    {
        public event Action<int>? Vibrated;

        public List<string> Opened { get; } = [];

        public string Version => "test";

        public bool KeepScreenAwake { get; set; }

        public bool OpenUrl(string address)
        {
            Opened.Add(address);
            return true;
        }

        public void Vibrate(int milliseconds) => Vibrated?.Invoke(milliseconds);
    }
}
