/*
 * Checks how ProgressLevelManager turns graded call records into points and a referee rating. One
 * group of tests passes the Distinct table to CalculateProgressPoints, so the result reveals which
 * field was read. The others start a career on a given level and call UpdateProgressAfterGame,
 * which takes the values of that level and writes PointsDelta and RefereeRate into the match
 * status. The records come from the helpers in Calls, and Record picks the right helper for each
 * kind of call.
 */
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

public class MatchPointsTests
{
    // Every field a different number, so a call that reads the wrong field shows.
    private static readonly LevelInfo Distinct = new()
    {
        PointsForCorrectFoulDecision = 101,
        PointsForSlightlyWrongFoulDecision = 102,
        PointsForCompletelyWrongFoulDecision = 103,
        PointsForCorrect2MinutesPenalty = 201,
        PointsForSlightlyWrong2MinutesPenalty = 202,
        PointsForCompletelyWrong2MinutesPenalty = 203,
        PointsForCorrect5MinutesPenalty = 501,
        PointsForSlightlyWrong5MinutesPenalty = 502,
        PointsForCompletelyWrong5MinutesPenalty = 503,
        PointsForCorrectPenaltyShot = 701,
        PointsForSlightlyWrongPenaltyShot = 702,
        PointsForCompletelyWrongPenaltyShot = 703,
        PointsForCorrectOffsideCall = 801,
        PointsForSlightlyWrongOffsideCall = 802,
        PointsForCompletelyWrongOffsideCall = 803,
        PointsForCorrectGoal = 901,
        PointsForSlightlyWrongGoal = 902,
        PointsForCompletelyWrongGoal = 903,
    };

    private readonly CareerFixture career = new();

    /// <summary>
    /// Names the combinations of foul, resumption and penalties that the theory runs through.
    /// Record builds all of them except Goal, which is not a foul record.
    /// </summary>
    public enum Call
    {
        Foul,
        IgnoredFoul,
        Injury,
        FightWithoutPenalties,
        Minor,
        Major,
        FightFiveAndTwo,
        PenaltyShot,
        PenaltyShotWithMajor,
        Offside,
        OffsideResumedWithPenaltyShot,
        Goal,
    }

    /// <summary>
    /// Pairs each of the twelve kinds with the hundreds of its fields in Distinct and crosses them
    /// with the three grades, which makes 36 cases.
    /// </summary>
    public static TheoryData<Call, int, int> KindsOfCall()
    {
        var data = new TheoryData<Call, int, int>();
        (Call Call, int Field)[] kinds =
        [
            (Call.Foul, 100), (Call.IgnoredFoul, 100), (Call.Injury, 100), (Call.FightWithoutPenalties, 100),
            (Call.Minor, 200), (Call.Major, 500), (Call.FightFiveAndTwo, 500),
            (Call.PenaltyShot, 700), (Call.PenaltyShotWithMajor, 700),
            (Call.Offside, 800), (Call.OffsideResumedWithPenaltyShot, 800), (Call.Goal, 900),
        ];
        foreach (var (call, field) in kinds)
        {
            foreach (var grade in new[] { Correct, SlightlyWrong, CompletelyWrong })
            {
                // Relies on the grades being 0, 1 and 2 in the order of the fields. A major
                // penalty graded slightly wrong gives 500 + 1 + 1 = 502, which is
                // PointsForSlightlyWrong5MinutesPenalty.
                data.Add(call, grade, field + grade + 1);
            }
        }

        return data;
    }

    /// <summary>
    /// The mixed cases fix the order of precedence: offside wins over a penalty shot, a penalty
    /// shot over a five-minute penalty, and five minutes over two. What fits none of these earns
    /// the points of a plain foul.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsOfCall))]
    public void EveryRecordEarnsThePointsOfTheFirstKindOfCallThatFitsAndOfItsGrade(Call call, int grade, int points)
    {
        // Goals sit in a list of their own in the match status, so this kind must not reach
        // Record.
        var status = call == Call.Goal ? Match(goals: [Goal(grade)]) : Match(fouls: [Record(call, grade)]);

        Assert.Equal(points, new ProgressLevelManager(status, career.Data, career.Levels).CalculateProgressPoints(Distinct));
    }

    [Fact]
    public void AMatchWithoutRecordsIsWorthNothing()
    {
        var status = Match();

        Assert.Equal(0, new ProgressLevelManager(status, career.Data, career.Levels).CalculateProgressPoints(Distinct));
    }

    [Fact]
    public void TheMatchEndAddsUpAllRecordsOnTheRefereesLevelAndRatesTheMatch()
    {
        career.StartCareer(level: 1);
        var status = Match(fouls: [MinorPenalty(Correct), Foul(SlightlyWrong, FoulKind.Holding, GameResumeKind.FaceOff, NoPenalty), PenaltyShot(Correct)]);

        new ProgressLevelManager(status, career.Data, career.Levels).UpdateProgressAfterGame();

        // On level 1 the correct minor earns 5, the slightly wrong foul costs 1 and the correct
        // penalty shot earns 20, 24 in all.
        Assert.Equal(5 - 1 + 20, status.PointsDelta);
        Assert.Equal(4.75f + (2f / 45), status.RefereeRate, 4);
        // The manager only notes the delta in the status. The balance stays at 0 until the
        // career's own update adds it.
        Assert.Equal(0, career.Data.Player.Points);
    }

    [Fact]
    public void AReviewedGoalGradedCompletelyWrongCostsTwentyOnTheHighestLevel()
    {
        career.StartCareer(level: 5);
        var status = Match(goals: [Goal(CompletelyWrong), Goal(Correct)]);

        new ProgressLevelManager(status, career.Data, career.Levels).UpdateProgressAfterGame();

        // The correct goal still earns its 5 beside the 20 lost, so the match ends at -15 and one
        // bad call does not cancel the others.
        Assert.Equal(-20 + 5, status.PointsDelta);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AnIgnoredOffsideCostsOnePointOnEveryLevel(int level)
    {
        career.StartCareer(level);
        var status = Match(fouls: [Offside(SlightlyWrong)]);

        new ProgressLevelManager(status, career.Data, career.Levels).UpdateProgressAfterGame();

        Assert.Equal(-1, status.PointsDelta);
    }

    [Fact]
    public void APerfectMatchIsRatedFiveAndEarnsEveryCorrectCall()
    {
        career.StartCareer(level: 3);
        var status = Match(fouls: [Foul(Correct), MinorPenalty(Correct), MajorPenalty(Correct), PenaltyShot(Correct), Offside(Correct)], goals: [Goal(Correct)]);

        new ProgressLevelManager(status, career.Data, career.Levels).UpdateProgressAfterGame();

        // In the order of the records: foul 5, minor 5, major 10, penalty shot 20, offside 2 and
        // goal 5, together 47 on level 3.
        Assert.Equal(5 + 5 + 10 + 20 + 2 + 5, status.PointsDelta);
        // Compared without a tolerance, so a perfect match has to reach exactly 5.
        Assert.Equal(5f, status.RefereeRate);
    }

    /// <summary>
    /// The mixed kinds carry features of two categories on purpose, such as a fight with both a
    /// minor and a major, or an offside resumed with a penalty shot. Goal has no arm and ends in
    /// the exception, as would a new enum value added without one.
    /// </summary>
    private static FoulDecisionOverview Record(Call call, int grade) => call switch
    {
        Call.Foul => Foul(grade, FoulKind.Holding),
        Call.IgnoredFoul => Foul(grade, FoulKind.Elbow, GameResumeKind.FaceOff, NoPenalty, NoPenalty),
        Call.Injury => Foul(grade, FoulKind.Injury),
        Call.FightWithoutPenalties => Foul(grade, FoulKind.Fight, GameResumeKind.FaceOff, NoPenalty, NoPenalty),
        Call.Minor => Foul(grade, FoulKind.Tripping, GameResumeKind.FaceOff, NoPenalty, Minor),
        Call.Major => MajorPenalty(grade),
        Call.FightFiveAndTwo => Foul(grade, FoulKind.Fight, GameResumeKind.FaceOff, Minor, Major),
        Call.PenaltyShot => PenaltyShot(grade),
        Call.PenaltyShotWithMajor => Foul(grade, FoulKind.Slashing, GameResumeKind.PenaltyShot, Major, Minor),
        Call.Offside => Offside(grade),
        Call.OffsideResumedWithPenaltyShot => Foul(grade, FoulKind.Offside, GameResumeKind.PenaltyShot, Major),
        _ => throw new ArgumentOutOfRangeException(nameof(call)),
    };
}
