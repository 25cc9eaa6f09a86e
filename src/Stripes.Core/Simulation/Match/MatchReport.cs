namespace Stripes.Core.Simulation.Match;

/// <summary>
/// What happened in one simulated match; shots on target include the goals, and the goals scored are
/// those the shots scored less those cancelled on review, which the score must equal. Fouls are the whistled
/// player fouls; calls are every graded episode and goal review; the rating is the referee's at the end.
/// The longest standstill is the most play steps in a row in which no skater moved (see <see cref="StandstillWatch"/>).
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
    int LongestStandstill,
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
