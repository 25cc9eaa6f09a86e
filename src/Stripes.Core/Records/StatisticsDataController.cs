using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Records;

/// <summary>Counts every match into the career statistics and pays the referee's fee and his new followers.</summary>
public sealed class StatisticsDataController(GameDataController gameDataController, LevelManager levelManager)
{
    /// <summary>What a match of the developer's name always pays.</summary>
    public const int DeveloperMoney = 500_000_000;

    // Subscribers by rating row (above 4, above 3) and level: inclusive ranges.
    private static readonly (int Low, int High)[][] GoodSubscribers =
    [
        [(0, 99), (100, 999), (1_000, 9_999), (10_000, 99_999), (10_000, 99_999)],
        [(0, 49), (100, 499), (1_000, 4_999), (10_000, 49_999), (10_000, 49_999)],
    ];

    // The upper numbers of the two lower rows (above 2, 2 or less), drawn from a share of the followers.
    private static readonly int[][] PoorSubscribers =
    [
        [50, 250, 1_000, 1_000, 100],
        [50, 100, 500, 100, 100],
    ];

    // Money by rating row (above 4, above 3, above 2, 2 or less) and level: inclusive ranges.
    private static readonly (int Low, int High)[][] Fees =
    [
        [(500, 999), (2_000, 2_999), (3_000, 3_999), (4_000, 9_999), (10_000, 19_999)],
        [(500, 999), (1_000, 1_999), (2_000, 2_999), (3_000, 3_999), (4_000, 9_999)],
        [(200, 499), (500, 999), (1_000, 1_999), (2_000, 2_999), (3_000, 4_999)],
        [(100, 199), (200, 499), (500, 999), (1_000, 1_999), (2_000, 2_999)],
    ];

    /// <summary>The match into the statistics: games, rating, penalties, calls, then followers and money.</summary>
    public void UpdateStatisticsData(GameStatus gameStatus)
    {
        var data = gameDataController.Data;
        var statistics = data.Statistics;
        statistics.TotalGames++;
        statistics.Rates.Add(gameStatus.RefereeRate);
        foreach (var record in gameStatus.FoulDecisions)
        {
            statistics.TotalMinorPenalties += record.PlayerDecisions.Values.Any(d => d.IsDeletedFor2Minutes) ? 1 : 0;
            statistics.TotalMajorPenalties += record.PlayerDecisions.Values.Any(d => d.IsDeletedFor5Minutes) ? 1 : 0;
            statistics.TotalPenaltyShots += record.ResumeKind == GameResumeKind.PenaltyShot ? 1 : 0;
        }

        foreach (var kind in gameStatus.FoulDecisions.Select(d => d.DecisionKind).Concat(gameStatus.GoalDecisions.Select(d => d.DecisionKind)))
        {
            if (kind.IsCorrect)
            {
                statistics.CorrectDecisions++;
            }
            else
            {
                statistics.WrongDecisions++;
            }
        }

        var level = Math.Clamp(data.Player.Level, LevelManager.MinLevel, LevelManager.MaxLevel);
        statistics.AddSubscribers(GetSubscribersGain(gameStatus.RefereeRate, level, statistics.SocialNetworkSubscribers));
        if (levelManager.IsDeveloper(data.Player.Name))
        {
            statistics.AddMoney(DeveloperMoney);
        }
        else
        {
            statistics.AddMoney(GetFee(gameStatus.RefereeRate, level));
        }
    }

    /// <summary>
    /// New followers after a match: a good match brings a range by level; a poor one costs a share of the
    /// followers (10 to 30 %, 30 to 40 % for a very poor one), softened by a small gain. Every level's value
    /// of the row is drawn; the referee's level picks one.
    /// </summary>
    public static int GetSubscribersGain(float rate, int level, int subscribers)
    {
        if (rate > 3)
        {
            var row = GoodSubscribers[rate > 4 ? 0 : 1];
            return DrawRow(row, level);
        }

        var poorRow = PoorSubscribers[rate > 2 ? 0 : 1];
        var share = rate > 2 ? GameRandom.Range(0.1f, 0.3f) : GameRandom.Range(0.3f, 0.4f);
        var loss = -(int)(share * subscribers);
        var values = new int[poorRow.Length];
        for (var i = 0; i < poorRow.Length; i++)
        {
            values[i] = GameRandom.Range(loss, poorRow[i]);
        }

        return values[level - 1];
    }

    public static int GetFee(float rate, int level) => DrawRow(Fees[rate > 4 ? 0 : rate > 3 ? 1 : rate > 2 ? 2 : 3], level);

    private static int DrawRow((int Low, int High)[] row, int level)
    {
        var values = new int[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            values[i] = GameRandom.Range(row[i].Low, row[i].High + 1);
        }

        return values[level - 1];
    }
}
