/*
 * Sets up one referee with a chosen level, money, subscribers and inbox, and connects a real
 * EmailDataController to that data. Tests change or read Data, then either call ProcessAfterGame
 * to settle the inbox against a result, or ask Controller directly for a new email.
 */
using Stripes.Core.Localization;
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Inbox;

/// <summary>A referee's game data with the mail controller and the level rules around it; nothing is saved.</summary>
internal sealed class Mailbox
{
    public const string RefereeName = "Alex Stripe";
    public const string OtherRefereeName = "Bob Umpire";
    public const string HomeTeam = "BOSTON_TEAM";
    public const string AwayTeam = "DALLAS_TEAM";

    /// <summary>
    /// Loaded on first use and shared by all mailboxes, so a test must not switch its language.
    /// </summary>
    private static readonly Lazy<LocalizationManager> ShippedTexts = new(() =>
    {
        var manager = new LocalizationManager(new MemorySettingsStore(), new Log());
        manager.Start(LocalizationManager.ShippedFiles.Select(path => (path, TextResources.Read(path)!)));
        return manager;
    });

    public Mailbox(int level = 1, int money = 0, int subscribers = 0, params EmailData[] emails)
    {
        var games = new GameDataController(TestGame.NewDataDirectory(), new Log(), new LogsManager(new MemorySettingsStore()))
        {
            Data = new GameData(),
        };
        Data = games.Data;
        Data.Player = new PlayerData
        {
            Name = RefereeName,
            Level = level,
            NextGameInfo = new GameInfo { HomeTeam = HomeTeam, AwayTeam = AwayTeam },
        };
        Data.Statistics.Money = money;
        Data.Statistics.SocialNetworkSubscribers = subscribers;
        // Added directly, oldest first and without the trimming of AddEmail, so a test can start
        // with more than ten emails.
        Data.Emails.AddRange(emails);
        Levels = new LevelManager(games, ShippedTexts.Value, new MemorySettingsStore());

        // Every region's nationality knows one name, so the other referee is always the same man.
        var names = new PlayerNameController(
            new[] { "AMERICA", "FINLAND", "SWEDEN", "NORWAY", "RUSSIA" }.Select(n => (n, OtherRefereeName + "\n")),
            new Log());
        Controller = new EmailDataController(games, names);
    }

    public GameData Data { get; }

    public LevelManager Levels { get; }

    public EmailDataController Controller { get; }

    /// <summary>The match just played, home against away.</summary>
    public static GameInfo Played { get; } = new() { HomeTeam = HomeTeam, AwayTeam = AwayTeam };

    /// <summary>
    /// By default a finished goalless draw with a rate of 3, so neither team has won.
    /// </summary>
    public static GameStatus Result(int homeGoals = 0, int awayGoals = 0, float rate = 3f) =>
        new() { HomeTeamGoals = homeGoals, AwayTeamGoals = awayGoals, RefereeRate = rate, GameFinished = true };

    /// <summary>
    /// The result is judged against Played, whose teams carry the same names as the next match, so
    /// a bribe for HomeTeam fits both.
    /// </summary>
    public void ProcessAfterGame(GameStatus? status = null) =>
        Controller.ProcessEmailsAfterGame(status ?? Result(), Played, Levels);
}
