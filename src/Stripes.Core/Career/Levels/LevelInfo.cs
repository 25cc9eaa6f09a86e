namespace Stripes.Core.Career.Levels;

/// <summary>What a career level asks and pays: the points to rise and the points of every kind of call by its grade.</summary>
public sealed class LevelInfo
{
    public string Description { get; init; } = string.Empty;

    /// <summary>Points to collect on this level to rise; −1 on the highest level.</summary>
    public int PointsToNextLevel { get; init; }

    public int PointsForCorrectFoulDecision { get; init; }

    public int PointsForSlightlyWrongFoulDecision { get; init; }

    public int PointsForCompletelyWrongFoulDecision { get; init; }

    public int PointsForCorrect2MinutesPenalty { get; init; }

    public int PointsForSlightlyWrong2MinutesPenalty { get; init; }

    public int PointsForCompletelyWrong2MinutesPenalty { get; init; }

    public int PointsForCorrect5MinutesPenalty { get; init; }

    public int PointsForSlightlyWrong5MinutesPenalty { get; init; }

    public int PointsForCompletelyWrong5MinutesPenalty { get; init; }

    public int PointsForCorrectPenaltyShot { get; init; }

    public int PointsForSlightlyWrongPenaltyShot { get; init; }

    public int PointsForCompletelyWrongPenaltyShot { get; init; }

    public int PointsForCorrectOffsideCall { get; init; }

    public int PointsForSlightlyWrongOffsideCall { get; init; }

    public int PointsForCompletelyWrongOffsideCall { get; init; }

    public int PointsForCorrectGoal { get; init; }

    public int PointsForSlightlyWrongGoal { get; init; }

    public int PointsForCompletelyWrongGoal { get; init; }

    public bool IsHighestLevel() => PointsToNextLevel < 0;
}
