namespace Stripes.Core.Career;

/// <summary>The referee's judging style, from the penalties given. Stored in the save as a whole number.</summary>
public enum RefereeJudgeKind
{
    Calm = 0,
    Firm = 1,
    Harsh = 2,
}
