namespace Stripes.Core.Career;

/// <summary>The referee's progress: points, levels, fame and judging style.</summary>
public sealed partial class GameData
{
    /// <summary>What a match of the developer's name is always worth.</summary>
    public const int DeveloperPoints = 500;

    public const int LotteryPrize = 100_000_000;

    /// <summary>The career ends with the world cup.</summary>
    public bool IsGameFinished => WorldCup.IsCompleted;

    /// <summary>
    /// Adds a match's (or an email's) points. The developer's name always gains a fixed bonus. A full
    /// level is kept at its threshold unless the level may change here; a career that is over keeps its points.
    /// </summary>
    public void UpdateProgress(int pointsDelta, LevelManager levelManager, bool changeLevel)
    {
        if (WorldCup.IsCompleted)
        {
            return;
        }

        var levelInfo = levelManager.GetLevelInfo(Player.Level);
        Player.Points += levelManager.IsDeveloper(Player.Name) ? DeveloperPoints : pointsDelta;
        if (IsLevelUp(levelManager))
        {
            if (changeLevel)
            {
                LevelUp(levelManager);
            }
            else
            {
                Player.Points = Math.Min(Player.Points, levelInfo.PointsToNextLevel);
            }
        }
        else if (Player.Points < 0 && changeLevel)
        {
            LevelDown(levelManager);
        }
    }

    public bool IsLevelUp(LevelManager levelManager)
    {
        var threshold = levelManager.GetLevelInfo(Player.Level).PointsToNextLevel;
        return threshold >= 0 && Player.Points >= threshold;
    }

    public bool IsLevelDown() => Player.Points < 0;

    /// <summary>The career after a match: its points (the level changes only when the review is left), fame, style and achievements.</summary>
    public void ProcessGameEnd(Stripes.Core.Simulation.Clock.GameStatus gameStatus, LevelManager levelManager)
    {
        UpdateProgress(gameStatus.PointsDelta, levelManager, changeLevel: false);
        Player.Status = UpdatePlayerStatus();
        Player.JudgeKind = UpdateJudgeKind();
        UpdateAchievements(gameStatus);
        UpdateShop();
    }

    /// <summary>The milestones a match end can reach; an unlocked achievement stays unlocked, except the long career of <c>Pulse</c>.</summary>
    public void UpdateAchievements(Stripes.Core.Simulation.Clock.GameStatus gameStatus)
    {
        Achievements.FirstGame.IsUnlocked = true;
        if (gameStatus.RefereeRate > 4.95f)
        {
            Achievements.PerfectGame.IsUnlocked = true;
        }

        if (WorldCup.IsCompleted)
        {
            Achievements.BestInTheWorld.IsUnlocked = true;
            Achievements.WorldCup.IsUnlocked = true;
        }

        var counted = Statistics.CorrectDecisions + Statistics.WrongDecisions;
        if (Statistics.TotalGames > 10 && counted > 0 && Statistics.CorrectDecisions >= 0.9 * counted)
        {
            Achievements.NoMistake.IsUnlocked = true;
        }

        Achievements.Pulse.IsUnlocked = Statistics.TotalGames > 10;
        if (Statistics.SocialNetworkSubscribers > 999_999)
        {
            Achievements.TopBlogger.IsUnlocked = true;
        }
    }

    /// <summary>The income of the shop after a match: gold, the business, stocks, the blog and the lottery; money never ends below 0.</summary>
    public void UpdateShop()
    {
        var statistics = Statistics;
        if (Shop.Gold.BoughtItems >= 1)
        {
            statistics.AddMoney(Shop.Gold.GetProfit());
        }

        if (Shop.Business.IsBought)
        {
            statistics.AddMoney((int)(Shop.Business.GetProfitDelta() * statistics.Money));
        }

        if (Shop.Stocks.BoughtItems >= 1)
        {
            statistics.AddMoney(Shop.Stocks.GetProfit());
        }

        if (Shop.Blog.IsBought)
        {
            var subscribers = statistics.SocialNetworkSubscribers;
            statistics.SocialNetworkSubscribers = (int)Math.Min(int.MaxValue, (Shop.Blog.GetProfitDelta() * subscribers) + subscribers);
        }

        if (Shop.Lottery.IsBought && !Shop.Lottery.IsProcessed)
        {
            Shop.Lottery.IsProcessed = true;
            Shop.Lottery.IsWon = Stripes.Core.Util.Percent.TakeChance(5);
            if (Shop.Lottery.IsWon)
            {
                statistics.AddMoney(LotteryPrize);
            }
        }

        statistics.Money = Math.Max(0, statistics.Money);
        statistics.SocialNetworkSubscribers = Math.Max(0, statistics.SocialNetworkSubscribers);
    }

    /// <summary>Up a level (never past the highest) with a new season and a new world cup of the season's year.</summary>
    public void LevelUp(LevelManager levelManager)
    {
        if (!levelManager.GetLevelInfo(Player.Level).IsHighestLevel())
        {
            Player.Points = 0;
            Player.Level++;
            Player.IsLevelProgressViewed = false;
            Player.MaxAchievedLevel = Math.Max(Player.MaxAchievedLevel, Player.Level);
            Player.Status = UpdatePlayerStatus();
        }

        Season.StartNewSeason(this, levelManager);
        WorldCup.StartWorldCup(Season.Year);
    }

    /// <summary>Down a level (never below the first) with no points and a new season; the world cup stays as it is.</summary>
    public void LevelDown(LevelManager levelManager)
    {
        if (Player.Level > 1)
        {
            Player.Level--;
        }

        Player.IsLevelProgressViewed = false;
        Player.Points = 0;
        Season.StartNewSeason(this, levelManager);
    }

    /// <summary>The fame that the highest level ever reached brings.</summary>
    public RefereeStatus UpdatePlayerStatus() => Player.MaxAchievedLevel switch
    {
        2 => RefereeStatus.Novice,
        3 => RefereeStatus.Experienced,
        4 => RefereeStatus.Professional,
        5 => RefereeStatus.Legend,
        _ => RefereeStatus.NoName,
    };

    /// <summary>Harsh with many penalty shots, firm with many major penalties, calm otherwise.</summary>
    public RefereeJudgeKind UpdateJudgeKind()
    {
        var games = (float)Math.Max(1, Statistics.TotalGames);
        if (Statistics.TotalPenaltyShots / games > 0.35f)
        {
            return RefereeJudgeKind.Harsh;
        }

        return Statistics.TotalMajorPenalties / games > 0.7f ? RefereeJudgeKind.Firm : RefereeJudgeKind.Calm;
    }
}
