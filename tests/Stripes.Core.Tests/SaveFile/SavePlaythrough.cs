using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Home;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>
/// Opens a save file the way a player does: the game starts on it, the main menu shows, Continue leads home,
/// every panel of the home screen opens with each entry in it, and Go to match starts a match that plays for
/// a while. A save the game refuses must be kept aside with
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

        OpenEveryPanel(host, home);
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

    /// <summary>
    /// Presses each tile of the home screen, opens every mail, post, shop item and achievement the panel
    /// lists, and both the season and the world cup whatever the career's stage; then closes it all again.
    /// </summary>
    private static void OpenEveryPanel(HeadlessHost host, Node home)
    {
        string[] tiles = ["GoalsButton", "SeasonButton", "EmailsButton", "ShopButton", "SocialNetworkButton", "NewsButton", "AchievementsButton", "StatisticsButton", "LogsButton"];
        foreach (var tile in tiles)
        {
            Find<FlatTile>(home, tile).Press();
            host.Step(10);
            CloseAll(home);
        }

        Panel<SeasonOverlayPanel>(home).Show();
        Panel<WorldCupOverlayPanel>(home).Show();
        host.Step(10);
        CloseAll(home);

        var mail = Panel<EmailsOverlayPanel>(home);
        mail.Show();
        foreach (var email in mail.Previews.Select(p => p.EmailData).ToList())
        {
            mail.ShowEmail(email);
            host.Step(5);
        }

        CloseAll(home);
        var social = Panel<SocialNetworkPanel>(home);
        social.Show();
        foreach (var post in social.Previews.ToList())
        {
            post.Press();
            host.Step(5);
            social.PostDialog.Cancel();
        }

        CloseAll(home);
        var shop = Panel<ShopOverlayPanel>(home);
        shop.Show();
        foreach (var item in shop.Items.ToList())
        {
            shop.ShowInfo(item);
            host.Step(5);
            shop.BuyDialog.Cancel();
        }

        CloseAll(home);
        var achievements = Panel<AchievementsOverlayPanel>(home);
        achievements.Show();
        foreach (var item in achievements.Items.Values.ToList())
        {
            item.ShowInfo(achievements.InfoDialog);
            host.Step(5);
            achievements.InfoDialog.Cancel();
        }

        CloseAll(home);
        host.Step(5);
    }

    private static T Panel<T>(Node home)
        where T : Component =>
        home.Descendants().Select(n => n.GetComponent<T>()).FirstOrDefault(p => p is not null) ?? throw new InvalidOperationException($"{typeof(T).Name} is missing");

    private static void CloseAll(Node home)
    {
        foreach (var node in home.Descendants().ToList())
        {
            if (node.GetComponent<ConfirmationDialog>() is { IsOpen: true } dialog)
            {
                dialog.Cancel();
            }

            if (node.GetComponent<OverlayCanvas>() is { } panel && panel.IsActive())
            {
                panel.Hide();
            }
        }
    }

    private static bool IsLoadError(string error) =>
        error.StartsWith("Saved data cannot be played: ", StringComparison.Ordinal) || error.StartsWith("Could not load saved data: ", StringComparison.Ordinal);

    private static T Find<T>(Node root, string name)
        where T : Node => root.Find<T>(name) ?? throw new InvalidOperationException($"{name} is missing");
}
