/*
 * Scores a finished match from the foul and goal decisions recorded in the shared GameStatus.
 * UpdateProgressAfterGame looks up the point values for the player's current level, then writes
 * the rating and the points total back to that GameStatus. Each decision is sorted into one
 * category, whose method passes three level values to ByGrade, and the grade picks one of them.
 * The player's own points and level are not changed here.
 */
namespace Stripes.Core.Career.Levels;

/// <summary>Turns a match's calls into career points by the referee's level, and fixes the match rating.</summary>
public sealed class ProgressLevelManager(GameStatus gameStatus, GameData gameData, LevelManager levelManager)
{
    /// <summary>At the end of the match, before any level change: the rating and the points of the match.</summary>
    public void UpdateProgressAfterGame()
    {
        // The level is read at call time, so calling this after a level change would score the
        // match with another level's values.
        var levelInfo = levelManager.GetLevelInfo(gameData.Player.Level);
        gameStatus.RefereeRate = new RateCalculationManager(gameStatus).CalculateRate();
        gameStatus.PointsDelta = CalculateProgressPoints(levelInfo);
    }

    /// <summary>
    /// Only reads the recorded decisions, so repeated calls give the same sum; with no decisions it
    /// is 0.
    /// </summary>
    public int CalculateProgressPoints(LevelInfo levelInfo)
    {
        var points = 0;
        foreach (var record in gameStatus.FoulDecisions)
        {
            // The first matching arm wins, so a record is scored once and the order matters. A
            // foul with both a 5-minute and a 2-minute deletion earns only the 5-minute value, and
            // an offside is never scored as a penalty.
            points += record switch
            {
                { FoulKind: FoulKind.Offside } => GetPointsForOffsideCallDecision(record, levelInfo),
                { ResumeKind: GameResumeKind.PenaltyShot } => GetPointsForPenaltyShot(record, levelInfo),
                _ when record.PlayerDecisions.Values.Any(d => d.IsDeletedFor5Minutes) => GetPointsFor5MinutesPenalty(record, levelInfo),
                _ when record.PlayerDecisions.Values.Any(d => d.IsDeletedFor2Minutes) => GetPointsFor2MinutesPenalty(record, levelInfo),
                _ => GetPointsForFoulDecision(record, levelInfo),
            };
        }

        foreach (var record in gameStatus.GoalDecisions)
        {
            points += GetPointsForGoalDecision(record, levelInfo);
        }

        return points;
    }

    public static int GetPointsForOffsideCallDecision(FoulDecisionOverview record, LevelInfo levelInfo) =>
        ByGrade(record.DecisionKind, levelInfo.PointsForCorrectOffsideCall, levelInfo.PointsForSlightlyWrongOffsideCall, levelInfo.PointsForCompletelyWrongOffsideCall);

    public static int GetPointsForPenaltyShot(FoulDecisionOverview record, LevelInfo levelInfo) =>
        ByGrade(record.DecisionKind, levelInfo.PointsForCorrectPenaltyShot, levelInfo.PointsForSlightlyWrongPenaltyShot, levelInfo.PointsForCompletelyWrongPenaltyShot);

    public static int GetPointsFor5MinutesPenalty(FoulDecisionOverview record, LevelInfo levelInfo) =>
        ByGrade(record.DecisionKind, levelInfo.PointsForCorrect5MinutesPenalty, levelInfo.PointsForSlightlyWrong5MinutesPenalty, levelInfo.PointsForCompletelyWrong5MinutesPenalty);

    public static int GetPointsFor2MinutesPenalty(FoulDecisionOverview record, LevelInfo levelInfo) =>
        ByGrade(record.DecisionKind, levelInfo.PointsForCorrect2MinutesPenalty, levelInfo.PointsForSlightlyWrong2MinutesPenalty, levelInfo.PointsForCompletelyWrong2MinutesPenalty);

    public static int GetPointsForFoulDecision(FoulDecisionOverview record, LevelInfo levelInfo) =>
        ByGrade(record.DecisionKind, levelInfo.PointsForCorrectFoulDecision, levelInfo.PointsForSlightlyWrongFoulDecision, levelInfo.PointsForCompletelyWrongFoulDecision);

    public static int GetPointsForGoalDecision(GoalDecisionOverview record, LevelInfo levelInfo) =>
        ByGrade(record.DecisionKind, levelInfo.PointsForCorrectGoal, levelInfo.PointsForSlightlyWrongGoal, levelInfo.PointsForCompletelyWrongGoal);

    /// <summary>
    /// Correct is tested first; a grade that is neither correct nor slightly wrong falls through to
    /// the completely wrong value.
    /// </summary>
    private static int ByGrade(RefereeDecisionKind grade, int correct, int slightlyWrong, int completelyWrong) =>
        grade.IsCorrect ? correct : grade.IsSlightlyWrong ? slightlyWrong : completelyWrong;
}
