/*
 * Plays the goal review through its screen, with a full match rig, real button clicks and stepped
 * frames. TryShow scripts the draws, asks the rig for a review and steps one frame so that the
 * screen can settle. From there a test either reads the screen, lets the assistant's wait run out,
 * or clicks a choice and grades the review the screen holds. Ignoring is offered at once, while
 * accepting and cancelling come after the replay button.
 */
using Stripes.Core.Localization;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>The goal review screen on the match screen: when a protest opens it, who protests, the assistant's wait and verdict, and the grade of the call.</summary>
public class GoalReviewTests
{
    private readonly MatchDayRig rig;

    public GoalReviewTests()
    {
        // The rig is built under a seeded source so that what it draws while being set up is the
        // same in each run.
        using var _ = GameRandom.Use(new SystemRandomSource(31));
        rig = new MatchDayRig();
    }

    private VideoReplayOverlay Replay => rig.Replay;

    private LocalizationManager Texts => rig.Host.Services.Get<LocalizationManager>();

    /// <summary>
    /// Draw 5 is the last that opens the review. The second draw, 0, makes the goal regular and
    /// does not matter for the opening.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(100, false)]
    public void AProtestOpensTheReviewOnAFivePercentChance(int draw, bool opens)
    {
        Assert.Equal(opens, TryShow(rig.Home, draw, 0));

        Assert.Equal(opens, Replay.IsActive());
        // The achievement comes with the review itself, so a goal without a protest must leave it
        // locked.
        Assert.Equal(opens, rig.Data.Achievements.VAR.IsUnlocked);
        if (opens)
        {
            // The first panel carries the choice to ignore or to watch the replay; the second one,
            // the assistant's text and the verdict stay hidden until the replay is asked for.
            Assert.True(Replay.ActionsPanel1.Visible);
            Assert.False(Replay.ActionsPanel2.Visible);
            Assert.False(Replay.AssistantRefereeText.Visible);
            Assert.False(Replay.VerdictCard.Visible);
        }
    }

    /// <summary>
    /// A light injury does not keep a player from protesting: index 1 is deleted and index 2 is
    /// hard injured, so index 3 speaks despite his light injury.
    /// </summary>
    [Fact]
    public void TheFirstSkaterOfTheConcedingTeamStillInPlayAndOnHisFeetProtests()
    {
        var conceding = rig.Away.Players;
        conceding[1].IsDeleted = true;
        conceding[2].Injury = InjuryKind.Hard;
        conceding[3].Injury = InjuryKind.Light;

        TryShow(rig.Home, 0, 0);

        Assert.StartsWith($"{conceding[3].Name} ({Texts.GetText(rig.Away.Key)})", Replay.Text.PlainText, StringComparison.Ordinal);
        Assert.Contains("is furious", Replay.Text.PlainText, StringComparison.Ordinal);
    }

    [Fact]
    public void AGoalOfTheAwayTeamIsProtestedByAHomeSkater()
    {
        TryShow(rig.Away, 0, 0);

        Assert.StartsWith($"{rig.Home.Players[1].Name} (", Replay.Text.PlainText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Steps frame by frame through the wait, noting when the waiting text changes and how many
    /// dots follow it. This pins both the rhythm of the dots and the moment the verdict replaces
    /// them.
    /// </summary>
    [Fact]
    public void TheAssistantStudiesTheReplayWithMovingDotsForSevenSecondsThenGivesTheVerdict()
    {
        TryShow(rig.Home, 0, 0);
        rig.Host.Click(Replay.ReplayButton);
        var waiting = Texts.GetText("WAITING_FOR_ASSISTANT_REF_TITLE");
        Assert.True(Replay.AssistantRefereeText.Visible);
        Assert.Equal(waiting, Replay.AssistantRefereeText.Text);
        // Both calls are open during the wait, so the referee need not hear the verdict before
        // deciding.
        Assert.True(Replay.AcceptButton.IsVisibleInTree);
        Assert.True(Replay.CancelButton.IsVisibleInTree);
        Assert.False(Replay.ReplayButton.IsVisibleInTree);

        var changes = new List<(double Time, int Dots)>();
        var start = rig.Host.Time;
        // Stopping 0.1 seconds short of the wait keeps the last step of the loop from reaching the
        // verdict, which must not show inside it.
        while (rig.Host.Time - start < VideoReplayOverlay.AssistantWaitSeconds - 0.1)
        {
            var before = Replay.AssistantRefereeText.Text;
            rig.Host.Step();
            Assert.True(Replay.AssistantRefereeText.Visible);
            Assert.False(Replay.VerdictCard.Visible);
            if (Replay.AssistantRefereeText.Text != before)
            {
                Assert.StartsWith(waiting, Replay.AssistantRefereeText.Text, StringComparison.Ordinal);
                // The dots are the characters beyond the plain waiting text, so a length equal to
                // it counts as 0.
                changes.Add((rig.Host.Time - start, Replay.AssistantRefereeText.Text.Length - waiting.Length));
            }
        }

        // The text starts without dots, so the first change brings one; after four they are
        // cleared and the cycle begins again.
        Assert.Equal([1, 2, 3, 4, 0, 1, 2, 3, 4, 0], changes.Take(10).Select(c => c.Dots));
        // A change about every 0.2 seconds over 6.9 seconds gives at most 34. The range leaves
        // room for frames that do not fall exactly on the interval.
        Assert.InRange(changes.Count, 30, 34);
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.19, 0.24));

        // About 6.9 seconds have passed, so another 0.2 carries the time over the limit of seven.
        rig.Host.StepSeconds(0.2);
        Assert.False(Replay.AssistantRefereeText.Visible);
        Assert.True(Replay.VerdictCard.Visible);
        Assert.Equal(TextUtils.ToColor(Texts.GetText("CORRECT_GOAL_TITLE"), "#006400"), Replay.GoalScoreVerdictText.Text);
        Assert.True(Replay.IsActive());
    }

    /// <summary>
    /// Draw 100 makes the goal irregular, and the third draw, counted from 0, picks the title,
    /// numbered from 1. The text is already set when the review opens, before the replay is
    /// clicked.
    /// </summary>
    [Theory]
    [InlineData(0, "INCORRECT_GOAL_TITLE_1")]
    [InlineData(1, "INCORRECT_GOAL_TITLE_2")]
    [InlineData(2, "INCORRECT_GOAL_TITLE_3")]
    public void TheVerdictOnAnIrregularGoalIsOneOfThreeInDarkRed(int title, string key)
    {
        TryShow(rig.Home, 0, 100, title);

        Assert.False(Replay.IsGoalRegular);
        Assert.Equal(TextUtils.ToColor(Texts.GetText(key), "#8B0000"), Replay.GoalScoreVerdictText.Text);
    }

    /// <summary>
    /// In period 3 a difference of at most one goal either way makes a wrong call completely wrong
    /// whatever the pick: 1:2 counts as close just like 1:1. Otherwise the pick decides, 0 for
    /// slightly and 1 for completely, as at 3:1 and 0:2 in period 3 or at 1:1 in period 2.
    /// </summary>
    [Theory]
    [InlineData(true, "ignore", 3, 0, 0, 0, "correct", GoalScoreKind.Correct)]
    [InlineData(true, "accept", 3, 1, 1, 0, "correct", GoalScoreKind.Correct)]
    [InlineData(false, "cancel", 3, 1, 1, 0, "correct", GoalScoreKind.Correct)]
    [InlineData(false, "ignore", 3, 1, 1, 0, "completely INCORRECT_ACCEPTED_GOAL_HINT", GoalScoreKind.Incorrect)]
    [InlineData(false, "ignore", 2, 3, 0, 0, "slightly INCORRECT_ACCEPTED_GOAL_HINT", GoalScoreKind.Incorrect)]
    [InlineData(false, "accept", 2, 0, 0, 1, "completely INCORRECT_ACCEPTED_GOAL_HINT", GoalScoreKind.Incorrect)]
    [InlineData(true, "cancel", 3, 0, 0, 0, "completely INCORRECT_CANCELED_GOAL_HINT", GoalScoreKind.Correct)]
    [InlineData(true, "cancel", 3, 1, 2, 0, "completely INCORRECT_CANCELED_GOAL_HINT", GoalScoreKind.Correct)]
    [InlineData(true, "cancel", 3, 3, 1, 0, "slightly INCORRECT_CANCELED_GOAL_HINT", GoalScoreKind.Correct)]
    [InlineData(true, "cancel", 3, 0, 2, 1, "completely INCORRECT_CANCELED_GOAL_HINT", GoalScoreKind.Correct)]
    [InlineData(true, "cancel", 2, 1, 1, 0, "slightly INCORRECT_CANCELED_GOAL_HINT", GoalScoreKind.Correct)]
    public void TheCallIsGradedByTheTruthTheChoiceAndHowCloseTheMatchIs(bool regular, string choice, int period, int homeGoals, int awayGoals, int pick, string grade, GoalScoreKind scoreKind)
    {
        // Playing into the period draws from a seeded source; the scripted draws are installed
        // afterwards so that play cannot use them up.
        using (rig.Session.Random.Use(new SystemRandomSource(32)))
        {
            rig.PlayInto(period);
        }

        rig.Status.GamePaused = true;
        // The score must stand before TryShow, since the review judges closeness by the goals at
        // its opening.
        rig.Status.HomeTeamGoals = homeGoals;
        rig.Status.AwayTeamGoals = awayGoals;
        TryShow(rig.Home, 0, regular ? 0 : 100, 0);
        // Accept and cancel sit on the panel that the replay button brings up, so both need that
        // click first.
        switch (choice)
        {
            case "ignore":
                rig.Host.Click(Replay.IgnoreButton);
                break;
            case "accept":
                rig.Host.Click(Replay.ReplayButton);
                rig.Host.Click(Replay.AcceptButton);
                break;
            default:
                rig.Host.Click(Replay.ReplayButton);
                rig.Host.Click(Replay.CancelButton);
                break;
        }

        Assert.False(Replay.IsActive());
        GoalDecisionOverview decision;
        using (rig.Session.Random.Use(new ScriptedRandom(pick)))
        {
            // The review stays readable after the screen has closed, and the grade is drawn here
            // rather than at the click, so the pick is installed just around this call.
            decision = Replay.Review!.GetDecision();
        }

        var kind = decision.DecisionKind;
        Assert.Equal(grade, kind.IsCorrect ? "correct" : $"{(kind.IsCompletelyWrong ? "completely" : "slightly")} {kind.HintKey}");
        Assert.Equal(scoreKind, decision.ScoreKind);
        Assert.Equal((choice == "ignore", choice != "cancel"), (decision.IsIgnored, decision.IsAccepted));
        Assert.Equal(rig.Clock.Minutes, decision.Minute);
    }

    /// <summary>Asks for a review with the given draws: the 5 % chance, the 70 % truth, then the verdict title.</summary>
    private bool TryShow(Team scoredTeam, params int[] draws)
    {
        // The scripted source covers both the opening and the first frame of the screen, and is
        // taken away when the method returns.
        using var _ = rig.Session.Random.Use(new ScriptedRandom(draws));
        var opened = rig.OpenReview(scoredTeam) is not null;
        rig.Host.Step();
        return opened;
    }
}
