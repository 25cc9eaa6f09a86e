using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;

namespace Stripes.Core.Simulation.Catalogue;

/// <summary>Names of players and of the people who write mail, comments and questions, by nationality.</summary>
public sealed class PlayerNameController
{
#pragma warning disable IDE1006 // The game has always called it this.
    public const int MAX_ITERATIONS = 100;
#pragma warning restore IDE1006

    /// <summary>The name lists in load order, by nationality.</summary>
    public static readonly IReadOnlyList<(string Nationality, string Resource)> NameLists =
    [
        ("AMERICA", "Resources/Names/America.txt"),
        ("RUSSIA", "Resources/Names/Russia.txt"),
        ("SWEDEN", "Resources/Names/Sweden.txt"),
        ("FINLAND", "Resources/Names/Finland.txt"),
        ("NORWAY", "Resources/Names/Norway.txt"),
        ("GERMANY", "Resources/Names/Germany.txt"),
        ("SWISS", "Resources/Names/Swiss.txt"),
        ("SLOVAKIA", "Resources/Names/Slovakia.txt"),
        ("CZECH", "Resources/Names/Czech.txt"),
        ("LATVIA", "Resources/Names/Latvia.txt"),
        ("BELARUS", "Resources/Names/Belarus.txt"),
    ];

    private static readonly Dictionary<string, string> TeamNationalities = new(StringComparer.Ordinal)
    {
        ["USA_TEAM"] = "AMERICA",
        ["RUSSIA_TEAM"] = "RUSSIA",
        ["SWEDEN_TEAM"] = "SWEDEN",
        ["CANADA_TEAM"] = "AMERICA",
        ["FINLAND_TEAM"] = "FINLAND",
        ["NORWAY_TEAM"] = "NORWAY",
        ["GERMANY_TEAM"] = "GERMANY",
        ["SWITZERLAND_TEAM"] = "SWISS",
        ["SLOVAKIA_TEAM"] = "SLOVAKIA",
        ["CZECH_TEAM"] = "CZECH",
        ["LATVIA_TEAM"] = "LATVIA",
        ["BELARUS_TEAM"] = "BELARUS",
    };

    // The shipped lists never change while the game runs, so the process reads and splits them once for
    // every host it makes (the simulation makes one per match).
    private static readonly Lazy<(string Nationality, string[] Names)[]> ShippedLists = new(() =>
        [.. NameLists.Select(list => (list.Nationality, SplitNames(TextResources.Read(list.Resource) ?? throw new InvalidOperationException($"Missing name list {list.Resource}"))))]);

    private readonly Dictionary<string, string[]> playersByNationality = new(StringComparer.Ordinal);
    private readonly Log log;

    /// <summary>Reads the lists: every line trimmed, in order; blank lines (a final line break) are not names.</summary>
    public PlayerNameController(IEnumerable<(string Nationality, string Text)> lists, Log log)
        : this(lists.Select(list => (list.Nationality, SplitNames(list.Text))), log)
    {
    }

    private PlayerNameController(IEnumerable<(string Nationality, string[] Names)> lists, Log log)
    {
        this.log = log;
        foreach (var (nationality, names) in lists)
        {
            playersByNationality[nationality] = names;
        }
    }

    /// <summary>A controller on the shipped name lists (read once per process).</summary>
    public static PlayerNameController Shipped(Log log) => new(ShippedLists.Value, log);

    public IReadOnlyList<string> GetNames(string nationality) => playersByNationality[nationality];

    /// <summary>A name of one of the six region nationalities (mail senders, commenters, reporters).</summary>
    public string GetRandomPlayerName() => RandomName(GameRandom.Source, GetNationalityFromRegion(Utils.GetRandomEnumValue<Region>()));

    /// <summary>A name for a player of the team: the team's nationality at the world cup, the referee's region otherwise.</summary>
    public string GetRandomPlayerName(IRandomSource random, TeamInfo teamInfo, GameInfo gameInfo, Region region) =>
        RandomName(random, gameInfo.Type == GameType.WorldCup ? GetNationalityFromTeam(teamInfo.Key, region) : GetNationalityFromRegion(region));

    /// <summary>Names not yet used in this match; after 101 draws a used name is taken anyway.</summary>
    public string[] GetUniquePlayerNames(IRandomSource random, TeamInfo teamInfo, GameInfo gameInfo, Region region, int count, UsedPlayersData? used)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++)
        {
            _ = TryGetUniquePlayerName(random, teamInfo, gameInfo, region, used, out var name);
            names[i] = name;
        }

        return names;
    }

    /// <summary>One name not yet used in this match; false (with the error logged) when 101 draws found none, and the used name is taken anyway.</summary>
    public bool TryGetUniquePlayerName(IRandomSource random, TeamInfo teamInfo, GameInfo gameInfo, Region region, UsedPlayersData? used, out string name)
    {
        name = GetRandomPlayerName(random, teamInfo, gameInfo, region);
        if (used is null)
        {
            return true;
        }

        var draws = 1;
        while (used.IsNameUsed(name) && draws < MAX_ITERATIONS + 1)
        {
            name = GetRandomPlayerName(random, teamInfo, gameInfo, region);
            draws++;
        }

        var unique = !used.IsNameUsed(name);
        if (!unique)
        {
            log.Error("Failed to generate unique name: limit exceeded");
        }

        used.UseName(name);
        return unique;
    }

    public static string GetNationalityFromRegion(Region region) => region switch
    {
        Region.USA or Region.Canada => "AMERICA",
        Region.Finland => "FINLAND",
        Region.Sweden => "SWEDEN",
        Region.Norway => "NORWAY",
        Region.Russia => "RUSSIA",
        _ => throw new ArgumentOutOfRangeException(nameof(region), region, "Not a region"),
    };

    public static string GetNationalityFromTeam(string teamKey, Region region) =>
        TeamNationalities.TryGetValue(teamKey, out var nationality) ? nationality : GetNationalityFromRegion(region);

    private string RandomName(IRandomSource random, string nationality) => Utils.TakeRandom(random, playersByNationality[nationality]);

    private static string[] SplitNames(string text) => text.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0).ToArray();
}
