namespace Stripes.Core.Simulation.Clock;

/// <summary>The grade of one call: correct, slightly wrong or completely wrong, with the hint shown in the review.</summary>
public sealed class RefereeDecisionKind
{
    private RefereeDecisionKind(bool correct, bool slightlyWrong, bool completelyWrong, string hintKey)
    {
        IsCorrect = correct;
        IsSlightlyWrong = slightlyWrong;
        IsCompletelyWrong = completelyWrong;
        HintKey = hintKey;
    }

    public bool IsCorrect { get; }

    public bool IsSlightlyWrong { get; }

    public bool IsCompletelyWrong { get; }

    /// <summary>The text key of the explanation; empty for a correct call.</summary>
    public string HintKey { get; }

    public static RefereeDecisionKind Correct() => new(true, false, false, string.Empty);

    public static RefereeDecisionKind SlightlyWrong(string hintKey) => new(false, true, false, hintKey);

    public static RefereeDecisionKind CompletelyWrong(string hintKey) => new(false, false, true, hintKey);

    /// <summary>2 completely wrong, 1 slightly wrong, 0 correct.</summary>
    public int GetMistakeLevel() => IsCompletelyWrong ? 2 : IsSlightlyWrong ? 1 : 0;
}
