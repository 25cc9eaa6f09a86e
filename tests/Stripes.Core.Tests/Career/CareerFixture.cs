using Stripes.Core.Localization;
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Career;

/// <summary>
/// A referee's career without screens: the saved game, the level manager and the statistics controller,
/// on the shipped texts or on a street league of the test's own teams.
/// </summary>
internal sealed class CareerFixture
{
    private static readonly Lazy<LocalizationManager> ShippedTexts =
        new(() => LocalizationManager.FromShippedTables(new MemorySettingsStore(), new Log()));

    public CareerFixture(LocalizationManager? localization = null)
    {
        Localization = localization ?? ShippedTexts.Value;
        Log = new Log(LogSink);
        Controller = new GameDataController(TestGame.NewDataDirectory(), new Log(), new LogsManager(Settings), OpenSave) { Data = new GameData() };
        Levels = new LevelManager(Controller, Localization, Settings);
        Statistics = new StatisticsDataController(Controller, Levels);
    }

    public MemorySettingsStore Settings { get; } = new();

    /// <summary>How many times the game was written to its data folder.</summary>
    public int Saves { get; private set; }

    public MemoryLogSink LogSink { get; } = new();

    public LocalizationManager Localization { get; }

    public GameDataController Controller { get; }

    public LevelManager Levels { get; }

    public StatisticsDataController Statistics { get; }

    public GameData Data => Controller.Data;

    public Log Log { get; }

    private FileStream OpenSave(string path)
    {
        Saves++;
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    /// <summary>A league of its own: the given team keys, tagged as the street league of level 1, and the level descriptions.</summary>
    public static LocalizationManager StreetLeague(IEnumerable<string> teams)
    {
        var manager = new LocalizationManager(new MemorySettingsStore(), new Log());
        var levels = Enumerable.Range(1, 5).Select(level => $"<text key=\"LEVEL_{level}_DESCRIPTION\"><en>Level {{0}}</en><ru>Level {{0}}</ru></text>");
        var league = teams.Select(t => $"<text key=\"{t}\" tag=\"street\"><en>{t}</en><ru>{t}</ru></text>");
        manager.LoadTable("<data>" + string.Concat(levels.Concat(league)) + "</data>");
        return manager;
    }

    public static string[] Teams(int count) => [.. Enumerable.Range(0, count).Select(i => $"T{i}_TEAM")];

    /// <summary>A referee on the level, with a season of his league and a world cup of that season's year.</summary>
    public GameData StartCareer(int level = 1, Region region = Region.Sweden, string name = "Anna Berg")
    {
        Data.CreateNewPlayer(name, 1, region, new GameInfo());
        Data.Player.Level = level;
        Data.Player.MaxAchievedLevel = level;
        Data.Season.StartNewSeason(Data, Levels);
        Data.WorldCup.StartWorldCup(Data.Season.Year);
        return Data;
    }
}
