using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Localization;

/// <summary>A shipped text table that is missing or broken: it is named in the log, the other tables load and the game runs on.</summary>
public class DamagedTablesTests
{
    private const string UiTable = "Resources/Localization/texts_ui.xml";
    private const string TeamsTable = "Resources/Localization/teams.xml";
    private const string EpisodesTable = "Resources/Localization/episodes.xml";

    private readonly MemoryLogSink sink = new();

    /// <summary>The shipped tables without the interface texts and with the team names and foul texts cut off mid-element.</summary>
    private static string? Damaged(string path) => path switch
    {
        UiTable => null,
        TeamsTable or EpisodesTable => TextResources.Read(path)![..300],
        _ => TextResources.Read(path),
    };

    [Fact]
    public void AMissingAndABrokenTableAreNamedAndTheOthersLoad()
    {
        var manager = LocalizationManager.FromResources(Damaged, new MemorySettingsStore(), new Log(sink));

        var errors = sink.Errors.ToList();
        Assert.Equal(3, errors.Count);
        Assert.Equal($"Text table {UiTable} cannot be loaded, its texts are missing: the game has no such resource", errors[0]);
        Assert.StartsWith($"Text table {TeamsTable} cannot be loaded, its texts are missing: The localization table is not well-formed XML: ", errors[1], StringComparison.Ordinal);
        Assert.StartsWith($"Text table {EpisodesTable} cannot be loaded", errors[2], StringComparison.Ordinal);
        Assert.Equal(LocalizationManager.ShippedFiles.Except([UiTable, TeamsTable, EpisodesTable]), manager.LocalizationFiles);
        Assert.Equal("Intermission", manager.GetText("HALFTIME_TITLE"));
        Assert.Throws<ArgumentException>(() => manager.GetText("MENU_NEW_GAME"));
    }

    /// <summary>
    /// Without the interface texts the menu opens with blank captions, and the player creation screen, which
    /// needs them, does not; without the team names no career can begin; the foul texts are not needed yet.
    /// </summary>
    [Theory]
    [InlineData(UiTable, SceneNames.MainMenu, "Routine failed: System.ArgumentException: Key - CREATION_")]
    [InlineData(TeamsTable, SceneNames.MainMenu, "The tag 'street' is not present in the localization table")]
    [InlineData(EpisodesTable, SceneNames.PlayerCreation, "cannot be loaded")]
    public void TheMainMenuStillOpensAndNewGameGoesAsFarAsTheTextsAllow(string damaged, string sceneAfterNewGame, string error)
    {
        // As in the window: a component or a click that fails is logged and the frame goes on.
        var host = new HeadlessHost(new Log(sink), rethrowExceptions: false);
        host.Services.Add(LocalizationManager.FromResources(path => path == damaged ? Damaged(path) : TextResources.Read(path), new MemorySettingsStore(), host.Log));
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(10);

        host.Click(host.Scenes.Current!.Root.Find<Button>("NewGameButton")!);
        host.Step(10);

        Assert.Equal(sceneAfterNewGame, host.Scenes.Current!.Name);
        Assert.Contains(sink.Errors, e => e.StartsWith($"Text table {damaged} cannot be loaded", StringComparison.Ordinal));
        Assert.Contains(sink.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }
}
