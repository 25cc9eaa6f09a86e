namespace Stripes.Core.Press;

/// <summary>The topic of an interview. Stored in the save as a whole number.</summary>
public enum InterviewKind
{
    Debut = 0,
    PerfectGame = 1,
    BadGame = 2,
    DeleteCoach = 3,
    Lottery = 4,
    MatchFixingGames = 5,
    NextSeasonExpectation = 6,
    IgnoredInjury = 7,
    FightOpinion = 8,
    RefereeConflict = 9,
    AcceptedWrongGoal = 10,
    DeclinedClearGoal = 11,
}
