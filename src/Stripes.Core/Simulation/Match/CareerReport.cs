namespace Core.Simulation;

/// <summary>Where a simulated career ended: matches, level, the world cup and its champion, money, subscribers and the mean rating.</summary>
public sealed record CareerReport(
    int Matches,
    int Level,
    bool WorldCupCompleted,
    string? WorldChampion,
    int Money,
    int Subscribers,
    float AverageRating);
