namespace Stripes.Core.Simulation.Match;

/// <summary>
/// One match of a simulated career: the referee's level, points and season before it and after its report
/// was left, and its score with the goals scored that stood (see <see cref="GoalTally"/>).
/// </summary>
public sealed record CareerMatch(
    int Number,
    GameType Type,
    int LevelBefore,
    int PointsBefore,
    int SeasonBefore,
    int PointsDelta,
    int LevelAfter,
    int PointsAfter,
    int SeasonAfter,
    int HomeGoals,
    int AwayGoals,
    int GoalsScored);
