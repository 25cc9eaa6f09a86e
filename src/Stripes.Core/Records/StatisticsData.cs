namespace Core;

/// <summary>The referee's career statistics, money and subscribers.</summary>
public sealed class StatisticsData
{
    public const int MaxMoney = 1_000_000_000;
    public const int MaxSubscribers = 100_000_000;

    public int TotalGames { get; set; }

    /// <summary>The final rating of every match, in match order.</summary>
    public List<float> Rates { get; set; } = [];

    public int TotalMinorPenalties { get; set; }

    public int TotalMajorPenalties { get; set; }

    public int TotalPenaltyShots { get; set; }

    public int CorrectDecisions { get; set; }

    public int WrongDecisions { get; set; }

    public int SocialNetworkSubscribers { get; set; }

    public int Money { get; set; }
}
