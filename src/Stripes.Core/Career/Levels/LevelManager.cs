using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Storage;

namespace Stripes.Core.Career.Levels;

/// <summary>
/// The five career levels: the points to rise and the points of every call on each, the kind of match and
/// the league a level plays, and the audience. One for the whole run.
/// </summary>
public sealed class LevelManager(GameDataController gameDataController, LocalizationManager localizationManager, ISettingsStore settings)
{
    public const int MinLevel = 1;
    public const int MaxLevel = 5;

    /// <summary>The settings key of the developer's name, whose matches are worth a fixed bonus.</summary>
    public const string DeveloperNameKey = "DeveloperName";
    public const string DefaultDeveloperName = "KT MB WD";

    // Per level: to next level; foul decision, 2 minutes, 5 minutes, penalty shot, offside call, goal,
    // each as correct, slightly wrong, completely wrong.
    private static readonly int[][] Table =
    [
        [100, 5, -1, -5, 5, -5, -10, 10, -10, -15, 20, -10, -15, 2, -1, -2, 5, -1, -5],
        [150, 5, -5, -5, 5, -5, -10, 10, -10, -15, 20, -15, -20, 2, -1, -2, 5, -5, -5],
        [200, 5, -5, -10, 5, -10, -10, 10, -10, -15, 20, -15, -20, 2, -1, -2, 5, -5, -10],
        [250, 5, -5, -10, 5, -15, -20, 10, -15, -20, 20, -15, -20, 2, -1, -2, 5, -10, -15],
        [-1, 5, -10, -15, 5, -20, -25, 10, -20, -25, 20, -15, -20, 2, -1, -2, 5, -10, -20],
    ];

    private GameData Data => gameDataController.Data;

    /// <summary>The name whose matches bring a fixed bonus of points and money; a setting, never logged.</summary>
    public string DeveloperName => settings.GetString(DeveloperNameKey, DefaultDeveloperName);

    public bool IsDeveloper(string playerName) => string.Equals(playerName, DeveloperName, StringComparison.Ordinal);

    public LevelInfo GetLevelInfo(int level)
    {
        if (level is < MinLevel or > MaxLevel)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "Career levels run from 1 to 5");
        }

        var row = Table[level - 1];
        return new LevelInfo
        {
            Description = localizationManager.GetText($"LEVEL_{level}_DESCRIPTION", row[0]),
            PointsToNextLevel = row[0],
            PointsForCorrectFoulDecision = row[1],
            PointsForSlightlyWrongFoulDecision = row[2],
            PointsForCompletelyWrongFoulDecision = row[3],
            PointsForCorrect2MinutesPenalty = row[4],
            PointsForSlightlyWrong2MinutesPenalty = row[5],
            PointsForCompletelyWrong2MinutesPenalty = row[6],
            PointsForCorrect5MinutesPenalty = row[7],
            PointsForSlightlyWrong5MinutesPenalty = row[8],
            PointsForCompletelyWrong5MinutesPenalty = row[9],
            PointsForCorrectPenaltyShot = row[10],
            PointsForSlightlyWrongPenaltyShot = row[11],
            PointsForCompletelyWrongPenaltyShot = row[12],
            PointsForCorrectOffsideCall = row[13],
            PointsForSlightlyWrongOffsideCall = row[14],
            PointsForCompletelyWrongOffsideCall = row[15],
            PointsForCorrectGoal = row[16],
            PointsForSlightlyWrongGoal = row[17],
            PointsForCompletelyWrongGoal = row[18],
        };
    }

    /// <summary>The kind of match of the referee's level: the world cup on the highest level until it is won, league matches otherwise.</summary>
    public GameType GetGameType()
    {
        var level = Data.Player.Level;
        if (GetLevelInfo(level).IsHighestLevel() && !Data.WorldCup.IsCompleted)
        {
            return GameType.WorldCup;
        }

        return level switch
        {
            1 => GameType.Street,
            2 => GameType.Division3,
            3 => GameType.Division2,
            _ => GameType.Division1,
        };
    }

    /// <summary>The referee's next match: the world cup's or the season's next pair, in two different shirt colours.</summary>
    public GameInfo GenerateNextGame(GameInfo? lastGameInfo)
    {
        var type = GetGameType();
        var (home, away) = type == GameType.WorldCup ? Data.WorldCup.GenerateNextGame(lastGameInfo) : Data.Season.GenerateNextGame(lastGameInfo);
        var homeColor = TeamsManager.TryGetPredefinedColor(home);
        var awayColor = TeamsManager.TryGetPredefinedColor(away, homeColor);
        return new GameInfo
        {
            HomeTeam = home,
            HomeTeamColor = homeColor,
            AwayTeam = away,
            AwayTeamColor = awayColor,
            Type = type,
            Viewers = GetViewers(type),
        };
    }

    /// <summary>The team keys of the league a level plays in the referee's region, in table order.</summary>
    public string[] GetAllTeamsInLeague(int level, Region region)
    {
        var tag = level switch
        {
            1 => "street",
            2 => "league3" + GetRegionSuffix(region, level),
            3 => "league2" + GetRegionSuffix(region, level),
            _ => "league1" + GetRegionSuffix(region, level),
        };
        return [.. localizationManager.GetTextKeysByTag(tag)];
    }

    /// <summary>The region's part of a league tag; from level 4 the North American leagues merge into one.</summary>
    public static string GetRegionSuffix(Region region, int level) => region switch
    {
        Region.USA => level <= 3 ? "_usa" : "_nhl",
        Region.Canada => level <= 3 ? "_canada" : "_nhl",
        Region.Finland => "_finland",
        Region.Sweden => "_sweden",
        Region.Norway => "_norway",
        Region.Russia => "_rus",
        _ => throw new ArgumentOutOfRangeException(nameof(region), region, "Not a region"),
    };

    /// <summary>The audience of a match of the kind, rounded down to its step.</summary>
    public static int GetViewers(GameType type)
    {
        var (low, high, step) = type switch
        {
            GameType.Street => (10, 100, 10),
            GameType.Division3 => (100, 1_000, 100),
            GameType.Division2 => (1_000, 5_000, 1_000),
            GameType.Division1 => (10_000, 20_000, 1_000),
            GameType.WorldCup => (15_000, 20_000, 1_000),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a kind of match"),
        };
        return Utils.Round(GameRandom.Range(low, high), step);
    }
}
