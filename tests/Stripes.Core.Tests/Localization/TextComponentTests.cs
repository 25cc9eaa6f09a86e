/*
 * Checks the components that write localized texts into labels, and when each kind writes again
 * after a change of language, key or table. The constructor installs the game on a headless host
 * and takes the LocalizationManager from its services, so the labels and the tests use the same
 * manager. A test adds a label, steps the host so that its component writes, changes something and
 * looks at the text. Further tests cover the version label, the menu's language button and the
 * separation of managers between hosts.
 */
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Hosting;
using Stripes.Engine.Platform;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Localization;

public class TextComponentTests
{
    private readonly HeadlessHost host = new();
    private readonly MemorySettingsStore settings = new();
    private readonly LocalizationManager localization;

    public TextComponentTests()
    {
        // Passing the store in lets a test read which language the game has saved.
        TestGame.Install(host, settings);
        localization = host.Services.Get<LocalizationManager>();
    }

    [Fact]
    public void AStaticLabelKeepsItsTextAndADynamicOneFollowsTheLanguageWithinAFrame()
    {
        // TextComponent writes once and keeps its text, while the component that Localize adds
        // follows the language. Both labels use the same key, so only the kind of component can
        // explain the difference.
        var still = host.SceneLayer.AddChild(new Label());
        still.AddComponent(new TextComponent { Key = "MENU_QUIT" });
        var live = host.SceneLayer.AddChild(new Label()).Localize("MENU_QUIT");
        host.Step();
        Assert.Equal("Quit", still.Text);

        localization.ChangeLanguage(LanguageKind.Russian);
        host.Step();

        Assert.Equal("Quit", still.Text);
        Assert.Equal("Выход", live.Text);
    }

    [Fact]
    public void AKeyLabelFollowsItsKeyTheLanguageAndTheTablesAndWinsOverOtherWriters()
    {
        var label = host.SceneLayer.AddChild(new Label()).Localize("MENU_QUIT");
        var component = label.GetComponent<KeyTextComponent>()!;
        host.Step();
        Assert.Equal("Quit", label.Text);

        // The component puts its own text back in the next frame, so code that wants another text
        // on such a label has to change the Key, not the Text.
        label.Text = "written elsewhere";
        host.Step();
        Assert.Equal("Quit", label.Text);

        component.Key = "GAME_TITLE";
        host.Step();
        Assert.Equal("Stripes", label.Text);

        // Neither key nor language changes here. The label still has to notice that the tables
        // have.
        localization.LoadTable("<data><text key=\"GAME_TITLE\"><en>Stripes!</en></text></data>");
        host.Step();
        Assert.Equal("Stripes!", label.Text);

        localization.UseLanguageForThisRun(LanguageKind.Russian);
        host.Step();
        // The added table gave only an English text, yet the Russian one from the shipped table is
        // still there. Loading merges by language: had the entry been replaced whole, the fallback
        // would show "Stripes!".
        Assert.Equal("Stripes", label.Text);
    }

    [Fact]
    public void ALanguageLabelIsRewrittenOnlyWhenTheLanguageChangesAndNotAfterItIsGone()
    {
        var label = host.SceneLayer.AddChild(new Label());
        label.AddComponent(new LanguageTextComponent { Key = "MENU_QUIT" });
        host.Step();
        // Unlike the key label above, this component leaves a foreign text alone until the
        // language changes.
        label.Text = "written elsewhere";
        host.Step();
        Assert.Equal("written elsewhere", label.Text);

        localization.ChangeLanguage(LanguageKind.Russian);
        // No frame runs between the change and this check, so the label is rewritten during
        // ChangeLanguage itself.
        Assert.Equal("Выход", label.Text);

        label.Destroy();
        // Gives the host a frame after Destroy. If the component still listened to the manager,
        // the change to English below would turn "gone" into "Quit".
        host.Step();
        label.Text = "gone";
        localization.ChangeLanguage(LanguageKind.English);
        Assert.Equal("gone", label.Text);
    }

    [Fact]
    public void ATextComponentWithoutALabelFailsWhenItWrites()
    {
        var component = host.SceneLayer.AddChild(new Stripes.Engine.Nodes.Node()).AddComponent(new TextComponent { Key = "MENU_QUIT" });

        var error = Assert.Throws<InvalidOperationException>(component.UpdateText);

        Assert.Equal("Text or TextMesh component is not found", error.Message);
    }

    [Fact]
    public void TheVersionLabelShowsThePlatformsVersionInItsFrame()
    {
        // The expected text below is built from the same service's Version, so the test does not
        // depend on a particular number.
        host.Services.Add<IPlatformServices>(new DesktopPlatformServices(host.Log, new NoLauncher()));
        var label = host.SceneLayer.AddChild(new Label());
        label.AddComponent(new VersionTextLabel());

        host.Step();

        Assert.Equal($"Version {host.Services.Get<IPlatformServices>().Version}", label.Text);
    }

    [Fact]
    public void TheMenusLanguageButtonSwitchesEveryLabelAndRemembersTheChoice()
    {
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step();
        var root = host.Scenes.Current!.Root;
        Assert.Equal("New game", root.Find<Button>("NewGameButton")!.Text);

        host.Click(root.Find<Button>("LanguageButton")!);

        Assert.Equal("Новая игра", root.Find<Button>("NewGameButton")!.Text);
        Assert.Equal("Наша игра", root.Find<Button>("OurGameButton")!.Text);
        // The button names the language it would switch to, so it reads "English" while Russian is
        // in use.
        Assert.Equal("English", root.Find<Button>("LanguageButton")!.Text);
        Assert.Equal("Russian", settings.GetString(LocalizationManager.CurrentLanguageKey));
    }

    [Fact]
    public void EveryHostsManagerHasTheShippedTextsAndChangesOnlyItsOwn()
    {
        var other = new HeadlessHost();
        TestGame.Install(other);
        var second = other.Services.Get<LocalizationManager>();
        var clubs = localization.GetTextKeysByTag("league1_nhl").Count;

        // Gives a shipped key a new text and one more tag. The counts below then show that the tag
        // lists are separate for each manager, and not just the texts.
        second.LoadTable("<data><text key=\"MENU_QUIT\" tag=\"league1_nhl\"><en>Leave</en></text></data>");

        Assert.NotSame(localization, second);
        Assert.Equal("Leave", second.GetText("MENU_QUIT"));
        Assert.Equal("Quit", localization.GetText("MENU_QUIT"));
        Assert.Equal(clubs + 1, second.GetTextKeysByTag("league1_nhl").Count);
        Assert.Equal(clubs, localization.GetTextKeysByTag("league1_nhl").Count);
        Assert.Equal(localization.LocalizationFiles, second.LocalizationFiles);
    }

    [Fact]
    public void InstallingTheGameAgainKeepsTheFirstManager()
    {
        // The second install goes to a new host that shares only the settings store, and the
        // manager of the first host must stay the same object.
        TestGame.Install(new HeadlessHost(), settings);

        Assert.Same(localization, host.Services.Get<LocalizationManager>());
    }

    /// <summary>
    /// Satisfies the constructor of DesktopPlatformServices without being able to start a program.
    /// </summary>
    private sealed class NoLauncher : IProcessLauncher
    {
        public bool Start(string program, IReadOnlyList<string> arguments) => false;
    }
}
