namespace Stripes;

/// <summary>What "stripes simulate" sums up after its matches, in the order the JSON line gives it.</summary>
internal sealed record SimulationSummary(
    int Matches,
    double GoalsPerMatch,
    double ShotsOnTargetPerMatch,
    double MissedShotsPerMatch,
    double HomeShotShare,
    double PassesPerMatch,
    double TacklesPerMatch,
    double FoulsPerMatch,
    double OffsidesPerMatch,
    double PenaltiesPerMatch,
    int PenaltyShots,
    int Injuries,
    int GoalReviews,
    float MeanRating,
    int ShootOuts,
    int HomeWins,
    double MedianPlaySteps,
    int MaxPlaySteps,
    int LongestStandstill,
    int StalledMatches,
    double MedianCpuMilliseconds,
    double MedianSimulatedSeconds);
