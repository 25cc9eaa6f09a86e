/*
 * Drives GoalReview directly with scripted draws, covering its whole life from the protest to the
 * graded call. Open asks TryOpen for a review, which is null when the protest does not come;
 * Answer then stores the referee's call, and GetDecision grades it. The draws are used in a fixed
 * order: the chance of a protest, whether the goal was regular, the wording for an irregular goal,
 * and later one for the grade where the match is not close. The scripted numbers must follow that
 * order.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>The goal review without a screen: its draws when a goal is protested, who protests, and the grade of the call.</summary>
public class GoalReviewGradingTests
{
    private readonly MatchFixture match = new();

    /// <summary>
    /// Draw 5 opens the review and 6 does not; 70 makes the goal regular and 71 irregular. A
    /// regular goal has one wording and stops after two draws, while an irregular one takes a
    /// third: draw 2 gives title 3, draw 0 gives title 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6 }, false, false, null, 1)]
    [InlineData(new[] { 5, 70 }, true, true, "CORRECT_GOAL_TITLE", 2)]
    [InlineData(new[] { 0, 71, 2 }, true, false, "INCORRECT_GOAL_TITLE_3", 3)]
    [InlineData(new[] { 0, 100, 0 }, true, false, "INCORRECT_GOAL_TITLE_1", 3)]
    public void AProtestOpensOnFivePercentThenTheTruthAndTheVerdictsWordingAreDrawn(int[] draws, bool opens, bool regular, string? verdict, int drawn)
    {
        var random = new ScriptedRandom(draws);
        GoalReview? review;
        using (match.Random.Use(random))
        {
            review = Open(match.Home);
        }

        Assert.Equal(opens, review is not null);
        // The count of draws is part of the contract: one draw more or less would shift every
        // later number taken from the same source.
        Assert.Equal(drawn, random.Draws);
        if (review is not null)
        {
            Assert.Equal((regular, verdict), (review.IsRegular, review.VerdictKey));
            Assert.False(review.IsAnswered);
        }
    }

    /// <summary>
    /// The search begins at index 1, passing over deleted players and those with a hard injury,
    /// which leads to index 3 here. Once everyone from index 1 on is deleted, the last player is
    /// taken although he is deleted too, so a review still has a protester.
    /// </summary>
    [Fact]
    public void TheProtesterIsTheFirstSkaterStillInPlayOrTheLastPlayerWhenNoneIs()
    {
        var away = match.Away.Players;
        away[1].IsDeleted = true;
        away[2].Injury = InjuryKind.Hard;
        Assert.Same(away[3], OpenRegular(match.Home).Protester);
        Assert.Same(match.Home.Players[1], OpenRegular(match.Away).Protester);

        foreach (var skater in away.Skip(1))
        {
            skater.IsDeleted = true;
        }

        Assert.Same(away[^1], OpenRegular(match.Home).Protester);
    }

    /// <summary>The goal difference is the one before this goal counted; the period is the one of the call.</summary>
    [Theory]
    [InlineData(true, GoalCall.LetStand, 3, 0, 0, "correct", GoalScoreKind.Correct, 0)]
    [InlineData(true, GoalCall.Allow, 1, 0, 0, "correct", GoalScoreKind.Correct, 0)]
    [InlineData(false, GoalCall.Cancel, 3, 0, 0, "correct", GoalScoreKind.Correct, 0)]
    [InlineData(true, GoalCall.Cancel, 3, 1, 0, "CW:INCORRECT_CANCELED_GOAL_HINT", GoalScoreKind.Correct, 0)]
    [InlineData(true, GoalCall.Cancel, 3, 2, 0, "SW:INCORRECT_CANCELED_GOAL_HINT", GoalScoreKind.Correct, 1)]
    [InlineData(false, GoalCall.LetStand, 2, 0, 1, "CW:INCORRECT_ACCEPTED_GOAL_HINT", GoalScoreKind.Incorrect, 1)]
    [InlineData(false, GoalCall.Allow, 3, 0, 0, "CW:INCORRECT_ACCEPTED_GOAL_HINT", GoalScoreKind.Incorrect, 0)]
    [InlineData(false, GoalCall.Allow, 1, 4, 0, "SW:INCORRECT_ACCEPTED_GOAL_HINT", GoalScoreKind.Incorrect, 1)]
    public void TheCallIsGradedAgainstTheTruthAndHowCloseTheMatchIs(bool regular, GoalCall call, int period, int lead, int pick, string grade, GoalScoreKind scoreKind, int drawn)
    {
        // The lead is set before the review opens because the grade uses the score of that moment.
        // A wrong call in period 3 with a lead of 0 or 1 is completely wrong without a draw. In
        // the other wrong cases one draw decides: 0 gives slightly wrong, 1 gives completely
        // wrong.
        match.Status.HomeTeamGoals = lead;
        using (match.Random.Use(new ScriptedRandom(0, regular ? 0 : 100, 0)))
        {
            var review = Open(match.Home)!;
            review.Answer(call);

            // Goals after the review opened do not make the match less close.
            match.Status.HomeTeamGoals = lead + 3;
            // The clock moves after the answer, so the period and minute in the decision come from
            // the time of GetDecision, not from the opening.
            IntoPeriod(period);
            // A source of its own for the grading keeps the draws of the opening out of the count
            // checked below.
            var random = new ScriptedRandom(pick);
            GoalDecisionOverview decision;
            using (match.Random.Use(random))
            {
                decision = review.GetDecision();
            }

            Assert.Equal(grade, Grades.Describe(decision.DecisionKind));
            // The score kind tells whether the score ends up right or wrong in the goals' favour:
            // it is Incorrect when an irregular goal is accepted, and stays Correct when a regular
            // goal is cancelled.
            Assert.Equal(scoreKind, decision.ScoreKind);
            Assert.Equal((call == GoalCall.LetStand, call != GoalCall.Cancel), (decision.IsIgnored, decision.IsAccepted));
            Assert.Equal(match.Clock.Minutes, decision.Minute);
            Assert.Equal(drawn, random.Draws);
        }
    }

    /// <summary>
    /// Asking for a decision before any answer throws. The second Answer neither changes the call
    /// nor raises the event again, so listeners see Cancel once.
    /// </summary>
    [Fact]
    public void ACallOnceMadeStandsAndIsToldOnce()
    {
        var review = OpenRegular(match.Home);
        var told = new List<GoalCall?>();
        review.Answered += r => told.Add(r.Call);

        Assert.Throws<InvalidOperationException>(review.GetDecision);
        review.Answer(GoalCall.Cancel);
        review.Answer(GoalCall.Allow);

        Assert.Equal([GoalCall.Cancel], told);
        Assert.False(review.GetDecision().IsAccepted);
    }

    private GoalReview? Open(Team scored) => GoalReview.TryOpen(match.Random, scored, scored.Players[3], match.Teams, match.Status, match.Clock);

    /// <summary>
    /// Two zeros suffice: the first opens the review and the second makes the goal regular, which
    /// needs no draw for its wording.
    /// </summary>
    private GoalReview OpenRegular(Team scored)
    {
        using var _ = match.Random.Use(new ScriptedRandom(0, 0));
        return Open(scored)!;
    }

    /// <summary>Runs the clock over the breaks into the period (2 second, 3 third).</summary>
    private void IntoPeriod(int period)
    {
        // For period 3 the loop sets minute 19 and ticks, then minute 39 and ticks, so both breaks
        // are crossed by the running clock. For period 1 it does not run at all.
        for (var minute = 20; minute < period * 20; minute += 20)
        {
            match.Clock.Minutes = minute - 1;
            match.Clock.Tick(1);
        }
    }
}
