using Core;
using Core.SaveFile;
using Core.Simulation;
using Core.UI;
using Core.Util;
using Engine.Hosting;
using Engine.Logging;
using Engine.Nodes;
using Engine.Storage;
using Engine.Widgets;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>
/// Opens a save file the way a player does: the game starts on it, the main menu shows, Continue leads home,
/// and Go to match starts a match that plays for a while. A save the game refuses must be kept aside with
/// the notice on the main menu. Exceptions are logged, not thrown, as in the window.
/// </summary>
internal static class SavePlaythrough
{
    /// <summary>What happened, and what went wrong on the way (null when nothing did).</summary>
    public static (SaveOutcome Outcome, string? Fault) Run(byte[] save, int seed = 1)
    {
        var directory = TestGame.NewDataDirectory();
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, GameDataController.SaveFileName), save);
        try
        {
            using var _ = GameRandom.Use(new SystemRandomSource(seed));
            var sink = new MemoryLogSink();
            var host = new HeadlessHost(new Log(sink), rethrowExceptions: false);
            StripesGame.Install(host, new MemorySettingsStore(), directory);
            var games = host.Services.Get<GameDataController>();
            var (outcome, fault) = Open(host, games);
            var errors = sink.Errors.Where(e => outcome != SaveOutcome.KeptAside || !IsLoadError(e)).ToList();
            var logged = errors.Count > 0 ? $"{errors.Count} errors logged, first: {errors[0]}" : null;
            return (outcome, fault is null ? logged : $"{fault}{(logged is null ? string.Empty : "; " + logged)}");
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static (SaveOutcome, string?) Open(HeadlessHost host, GameDataController games)
    {
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        var menu = host.Scenes.Current!.Root;
        var continueButton = Find<Button>(menu, "ContinueButton");
        var notice = Find<Panel>(menu, "SaveKeptAsideNotice");
        if (games.IsSaveKeptAside)
        {
            var aside = File.Exists(games.GetDataPath() + GameDataController.UnreadableSuffix) && !games.Exist();
            return (SaveOutcome.KeptAside, !aside ? "the save was not moved aside"
                : !notice.Visible ? "the main menu does not say the save was kept aside"
                : continueButton.Interactable ? "Continue is enabled without a career" : null);
        }

        if (notice.Visible)
        {
            return (SaveOutcome.Played, "the main menu says a readable save was kept aside");
        }

        if (games.Data.IsDefault())
        {
            return (SaveOutcome.NoCareer, continueButton.Interactable ? "Continue is enabled without a career" : null);
        }

        host.Click(continueButton);
        host.Step(3);
        if (host.Scenes.Current?.Name != SceneNames.Game)
        {
            return (SaveOutcome.Played, $"Continue led to {host.Scenes.Current?.Name}, not home");
        }

        host.Step(30);
        var home = host.Scenes.Current.Root;
        if (Find<Label>(home, "PlayerNameLabel").Text != games.Data.Player.Name || !Find<Label>(home, "NextGameTeamsLabel").Text.Contains(" - ", StringComparison.Ordinal))
        {
            return (SaveOutcome.Played, "the home screen does not show the referee and the next match");
        }

        // A career played to its end greets the referee with a dialog first.
        if (Find<Panel>(home, "GameEndDialog").Visible)
        {
            host.Click(Find<Panel>(home, "GameEndDialog").Find<Button>("OkButton")!);
            host.Step(15);
        }

        host.Click(Find<Button>(home, "MatchGameButton"));
        host.Step(3);
        if (host.Scenes.Current?.Root.GetComponent<SimulationController>() is not { } match)
        {
            return (SaveOutcome.Played, $"Go to match led to {host.Scenes.Current?.Name}, not a match");
        }

        match.StartGame();
        host.StepSeconds(20);
        return (SaveOutcome.Played, null);
    }

    private static bool IsLoadError(string error) =>
        error.StartsWith("Saved data cannot be played: ", StringComparison.Ordinal) || error.StartsWith("Could not load saved data: ", StringComparison.Ordinal);

    private static T Find<T>(Node root, string name)
        where T : Node => root.Find<T>(name) ?? throw new InvalidOperationException($"{name} is missing");
}
