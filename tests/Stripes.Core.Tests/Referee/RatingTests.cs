/*
 * Checks two separate steps of the referee's rating: the number worked out from the graded
 * decisions in a match status, and the coloured text made from such a number. The rating tests
 * fill the status with foul and goal decisions, then ask a new RateCalculationManager for the
 * rate. The text tests skip that calculation and hand a rate straight to UIUtil.GetRateText, with
 * a one-entry text table.
 */
using System.Globalization;
using Stripes.Core.UI;

namespace Stripes.Core.Tests.Referee;

/// <summary>The referee's rating of a match from the grades of its calls, and how it is written.</summary>
public class RatingTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the decisions of one row never leak into
    /// the next.
    /// </summary>
    private readonly GameStatus status = new();

    /// <summary>
    /// The rate stops at 5 however many correct calls there are: one slight mistake gives 4.75
    /// alone, 4.95 with 9 correct calls and 5 with 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 5f)]
    [InlineData(0, 0, 12, 5f)]
    [InlineData(0, 1, 0, 4.75f)]
    [InlineData(0, 1, 9, 4.95f)]
    [InlineData(0, 1, 20, 5f)]
    [InlineData(0, 2, 8, 4.7f)]
    [InlineData(0, 3, 7, 4.45f)]
    [InlineData(0, 4, 6, 4.2f)]
    [InlineData(0, 5, 6, 3.3f)]
    [InlineData(0, 9, 10, 3.5f)]
    [InlineData(1, 3, 0, 3f)]
    [InlineData(1, 0, 15, 3.5f)]
    [InlineData(1, 0, 60, 5f)]
    [InlineData(2, 0, 15, 2.5f)]
    [InlineData(3, 4, 20, 2.5f)]
    [InlineData(7, 0, 0, 2f)]
    public void TheWorstMistakesSetTheBaseAndCorrectCallsEarnItBack(int completelyWrong, int slightlyWrong, int correct, float rate)
    {
        // The goal reviews count as well as the fouls: put the correct calls among them.
        Add(completelyWrong, () => RefereeDecisionKind.CompletelyWrong("IGNORED_FOUL"));
        Add(slightlyWrong, () => RefereeDecisionKind.SlightlyWrong("INCORRECT_FACE_OFF"));
        for (var i = 0; i < correct; i++)
        {
            status.GoalDecisions.Add(new GoalDecisionOverview { DecisionKind = RefereeDecisionKind.Correct() });
        }

        // The last argument compares to four decimals, so float rounding in the sum does not fail
        // a row.
        Assert.Equal(rate, new RateCalculationManager(status).CalculateRate(), 4);
    }

    [Fact]
    public void AWrongGoalReviewCountsLikeAWrongFoulCall()
    {
        // One bad goal review and one bad foul call are put in different lists, so the expected
        // 2.2 is reached only if both lists are read.
        status.GoalDecisions.Add(new GoalDecisionOverview { DecisionKind = RefereeDecisionKind.CompletelyWrong("INCORRECT_ACCEPTED_GOAL_HINT") });
        Add(1, () => RefereeDecisionKind.CompletelyWrong("IGNORED_FOUL"));
        Add(6, RefereeDecisionKind.Correct);

        Assert.Equal(2.2f, new RateCalculationManager(status).CalculateRate(), 4);
    }

    /// <summary>
    /// The colour follows the rate before rounding: 3.96 is written as 4.0 but stays yellow, and
    /// 2.96 is written as 3.0 but stays red.
    /// </summary>
    [Theory]
    [InlineData(5f, "5.0", "green")]
    [InlineData(4f, "4.0", "green")]
    [InlineData(3.96f, "4.0", "yellow")]
    [InlineData(3f, "3.0", "yellow")]
    [InlineData(2.96f, "3.0", "red")]
    [InlineData(2.5f, "2.5", "red")]
    [InlineData(4.24f, "4.2", "green")]
    public void TheRateIsWrittenWithOneDecimalAndColouredByItsUnroundedValue(float rate, string number, string colour)
    {
        var texts = Texts.With(("RATE_TITLE", "Rating: {0}", null));

        Assert.Equal($"Rating: <color={colour}>{number}</color>", UIUtil.GetRateText(rate, texts));
    }

    [Fact]
    public void TheRateIsWrittenWithAPointWhateverTheMachinesCulture()
    {
        var texts = Texts.With(("RATE_TITLE", "{0}", null));
        var culture = CultureInfo.CurrentCulture;
        // German writes 3.5 with a comma, so a rate formatted with the current culture would fail
        // here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("<color=yellow>3.5</color>", UIUtil.GetRateText(3.5f, texts));
        }
        finally
        {
            // Put back even when the assertion throws, as the culture belongs to the thread and
            // later tests may run on it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Takes a factory rather than a grade, so it is asked anew for each decision added; a count of
    /// zero adds nothing.
    /// </summary>
    private void Add(int count, Func<RefereeDecisionKind> grade)
    {
        for (var i = 0; i < count; i++)
        {
            status.FoulDecisions.Add(new FoulDecisionOverview { DecisionKind = grade() });
        }
    }
}
