namespace Stripes.Core.Simulation.Match;

/// <summary>
/// Where a simulated career ended: matches, level, the world cup and its champion, money, subscribers and the
/// mean rating; and what was judged on the way: the episodes by kind, the grades of the calls, the power-play goals.
/// </summary>
public sealed record CareerReport(
    int Matches,
    int Level,
    bool WorldCupCompleted,
    string? WorldChampion,
    int Money,
    int Subscribers,
    float AverageRating,
    IReadOnlyDictionary<FoulKind, int> FoulsByKind,
    int CorrectCalls,
    int SlightlyWrongCalls,
    int CompletelyWrongCalls,
    int PowerPlayGoals);
