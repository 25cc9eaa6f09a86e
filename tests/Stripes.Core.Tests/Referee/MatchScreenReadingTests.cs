/*
 * Checks the texts and panels the referee reads on the match screen, by stepping a MatchDayRig and
 * looking up nodes by name. One test follows the keys hint from before the start through a foul
 * marker to a pause. The other two compare the scoreboard with the goals held in the match status,
 * which differ while a goal is announced or reviewed: the board shows the new score first, and the
 * status counts it later. Those two turn drawing on, which the rig leaves off.
 */
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Referee;

/// <summary>What the match screen tells the referee at a glance: the keys hint while it applies, and a goal with its team, scorer and score.</summary>
public class MatchScreenReadingTests
{
    private static Node HintPanel(MatchDayRig rig) => rig.Root.Find<Node>("KeysHintPanel")!;

    private static string HintText(MatchDayRig rig) => rig.Root.Find<Label>("KeysHint")!.Text;

    private static string ScoreText(MatchDayRig rig) => rig.Root.Find<Label>("Score")!.Text;

    [Fact]
    public void TheStartHintGoesWithTheStartAndTheWhistleHintShowsOnlyWhileAMarkerWaits()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(7));
        var rig = new MatchDayRig();
        Assert.True(HintPanel(rig).IsVisibleInTree);
        // The expected text comes from the localization manager by key, so the assert does not
        // depend on the wording or the language.
        Assert.Equal(rig.Host.Services.Get<LocalizationManager>().GetText(SimulationController.StartHintKey), HintText(rig));

        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        Assert.False(HintPanel(rig).IsVisibleInTree);

        rig.Controller.Flow.OnFoul(rig.Tripping());
        rig.Host.Step();
        Assert.True(HintPanel(rig).IsVisibleInTree);
        Assert.Equal(rig.Host.Services.Get<LocalizationManager>().GetText(SimulationController.MarkerHintKey), HintText(rig));

        // Waits for the marker to go, not for play to resume, and then takes one more step, so the
        // hint is checked right after its reason has ended.
        rig.Host.StepUntil(() => rig.Controller.FoulMarker is null, 600);
        rig.Host.Step();
        Assert.False(HintPanel(rig).IsVisibleInTree);

        // Play must be running again before the pause, so that the hint seen next belongs to the
        // pause and not to the foul.
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 600);
        rig.Controller.PauseGame();
        rig.Host.Step();
        Assert.True(HintPanel(rig).IsVisibleInTree);
    }

    /// <summary>
    /// Runs for both sides, because the scoreboard puts home first: a goal by the away team must
    /// read 0 - 1.
    /// </summary>
    [Theory]
    [InlineData(true, "1 - 0")]
    [InlineData(false, "0 - 1")]
    public void AGoalNamesTheTeamAndTheScorerWithTheScoreAlreadyCounted(bool home, string score)
    {
        var random = new SteeredRandom(14);
        using var _ = GameRandom.Use(random);
        var rig = new MatchDayRig();
        rig.Host.Backend.Draw = true;
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        var team = home ? rig.Home : rig.Away;
        var scorer = team.Players[3];

        rig.Controller.Flow.OnGoalScore(team, rig.Goal(scorer));
        // The goal is announced some time after it is reported, so the banner is awaited and one
        // more step is taken before its texts are read.
        rig.Host.StepUntil(() => rig.Controller.GoalAnimation.Visible, 300);
        rig.Host.Step();

        var banner = rig.Controller.GoalAnimation;
        Assert.Equal(rig.Host.Services.Get<LocalizationManager>().GetText(team.Key), banner.TeamText.Text);
        Assert.Contains($"#{scorer.Number} {scorer.Name}", banner.ScorerText.Text, StringComparison.Ordinal);
        Assert.Equal(score, ScoreText(rig));
        // The scoreboard already includes the goal while the status is still 0 to 0; a protest
        // could yet undo it.
        Assert.Equal((0, 0), (rig.Status.HomeTeamGoals, rig.Status.AwayTeamGoals));

        // No protest: the goal counts when the banner goes, and the score stands as shown.
        random.Force(100);
        rig.Host.StepUntil(() => !rig.Controller.GoalAnimation.Visible, 300);
        rig.Host.Step();
        Assert.Equal(score, ScoreText(rig));
        // The status catches up once the banner has gone, while the scoreboard text stays the
        // same, so the goal is not added twice.
        Assert.Equal(home ? (1, 0) : (0, 1), (rig.Status.HomeTeamGoals, rig.Status.AwayTeamGoals));
    }

    [Fact]
    public void AGoalUnderReviewIsShownOnTheScoreboardWhileTheReviewRuns()
    {
        var random = new SteeredRandom(15);
        using var _ = GameRandom.Use(random);
        var rig = new MatchDayRig();
        rig.Host.Backend.Draw = true;
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);

        rig.Controller.Flow.OnGoalScore(rig.Home, rig.Goal(rig.Home.Players[3]));
        rig.Host.StepUntil(() => rig.Controller.GoalAnimation.Visible, 300);
        // Forced once the banner is up, so that earlier draws cannot use the values; the two zeros
        // open the review.
        random.Force(0, 0);
        rig.Host.StepUntil(() => rig.Replay.IsActive(), 300);
        rig.Host.Step();

        Assert.Equal("1 - 0", ScoreText(rig));
        // The goal stays uncounted while the review is open, although the scoreboard shows it.
        Assert.Equal(0, rig.Status.HomeTeamGoals);
    }
}
