namespace Core.Simulation;

/// <summary>
/// What happened in one simulated match; shots on target include the goals, and the goals scored are
/// those the shots scored less those cancelled on review, which the score must equal. Fouls are the whistled
/// player fouls; calls are every graded episode and goal review; the rating is the referee's at the end.
/// </summary>
public sealed record MatchReport(
    int Seed,
    string HomeTeam,
    string AwayTeam,
    int HomeGoals,
    int AwayGoals,
    int GoalsScored,
    bool ShootOut,
    int ShotsOnTarget,
    int MissedShots,
    int HomeShots,
    int AwayShots,
    int Passes,
    int Tackles,
    int PlaySteps,
    string Referee,
    int Fouls,
    int Offsides,
    int Injuries,
    int Penalties,
    int PenaltyShots,
    int GoalReviews,
    int CorrectCalls,
    int WrongCalls,
    float Rating,
    double HomePossession,
    string MatchTime,
    double SimulatedSeconds,
    double CpuMilliseconds);
