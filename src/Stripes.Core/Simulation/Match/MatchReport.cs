namespace Core.Simulation;

/// <summary>What happened in one simulated match; shots on target include the goals.</summary>
public sealed record MatchReport(
    int Seed,
    string HomeTeam,
    string AwayTeam,
    int HomeGoals,
    int AwayGoals,
    bool ShootOut,
    int ShotsOnTarget,
    int MissedShots,
    int HomeShots,
    int AwayShots,
    int Passes,
    int Tackles,
    int PlaySteps,
    double HomePossession,
    string MatchTime,
    double SimulatedSeconds,
    double CpuMilliseconds);
