namespace Stripes.Core.Records;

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

    /// <summary>Adds money, never above <see cref="MaxMoney"/>; there is no floor here.</summary>
    public void AddMoney(int delta) => Money = (int)Math.Min((long)Money + delta, MaxMoney);

    /// <summary>Adds subscribers, held within 0 and <see cref="MaxSubscribers"/>.</summary>
    public void AddSubscribers(int delta) => SocialNetworkSubscribers = (int)Math.Clamp((long)SocialNetworkSubscribers + delta, 0, MaxSubscribers);

    public float GetAverageRate() => TotalGames == 0 ? 0 : Rates.Sum() / TotalGames;

    public float GetCorrectDecisionsPercent() => Percent(CorrectDecisions);

    public float GetWrongDecisionsPercent() => Percent(WrongDecisions);

    /// <summary>A random share from <paramref name="min"/> to <paramref name="max"/> of the subscribers, truncated.</summary>
    public int GetSubscribersDelta(float min, float max) => (int)(Stripes.Core.Util.GameRandom.Range(min, max) * SocialNetworkSubscribers);

    private float Percent(int count)
    {
        var all = CorrectDecisions + WrongDecisions;
        return all == 0 ? 0 : count * 100f / all;
    }
}
