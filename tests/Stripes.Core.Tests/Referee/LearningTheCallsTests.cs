/*
 * Checks the feedback a referee gets during play: the draining marker and offside bar, the notice
 * with the grade, and the light on the right face-off spot. Tests start a match on the rig, then
 * feed a foul into the flow and either let its marker run out or click through the panel. The
 * decision lands in the match status, and the notice is compared with a report row built from that
 * same record. A random source must be installed before Started, because setting up and playing
 * the match draw from it.
 */
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Referee;

/// <summary>What tells a new referee how a call went while the match is on: the time left on the marker and the buttons, and the notice after a call.</summary>
public class LearningTheCallsTests
{
    /// <summary>
    /// Length of one stepped frame in seconds, used to turn a count of frames into waiting time.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheMarkersRingEmptiesWithTheWaitAndAMissedMarkerSaysSoWithTheReportsGrade()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(7));
        var rig = Started();
        rig.Controller.Flow.OnFoul(rig.Tripping());
        rig.Host.Step();
        var marker = rig.Controller.FoulMarker!;
        // One frame has already passed when the marker is read, so the value is slightly below 1
        // and needs the tolerance.
        Assert.Equal(1, marker.TimeLeft, 0.02);

        rig.Host.Step(45);
        // The 46 frames are the single step that brought up the marker plus these 45, about 0.77
        // seconds of the wait.
        Assert.Equal(1 - (46 * Frame / SimulationController.DefaultFoulWaitTime), marker.TimeLeft, 0.02);
        Assert.False(Notice(rig).IsShowing);

        // Nobody clicks the marker, so the wait runs out and the foul is recorded as missed. The
        // limit of 60 frames keeps a marker that never ends from hanging the test.
        rig.Host.StepUntil(() => rig.Status.FoulDecisions.Count == 1, 60);
        var notice = Notice(rig);
        Assert.True(notice.IsShowing);
        Assert.Equal("Missed: play went on", notice.Missed.PlainText);
        AssertAsInTheReport(rig, notice, rig.Status.FoulDecisions[0]);

        rig.Host.StepSeconds(CallNotice.ShowSeconds + 0.1);
        Assert.False(notice.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWrongSpotShowsTheReportsGradeAndHintAndLightsTheRightSpotUnlessSwitchedOff(bool feedback)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(8));
        var rig = Started();
        // The switch is written to the shared settings store after the match has started and
        // before the call, so it has to take effect without a restart.
        new LearningSettings(rig.Host.Services.Get<ISettingsStore>()).CallFeedback = feedback;
        var right = TwoMinutesOnTheWrongSpot(rig);

        var notice = Notice(rig);
        // The feedback object and its spot exist with the switch off as well; what changes is
        // whether they are shown.
        var spot = rig.Controller.Feedback!.RightSpot;
        Assert.Equal(feedback, notice.IsShowing);
        Assert.Equal(feedback, spot.Visible);
        if (feedback)
        {
            var record = rig.Status.FoulDecisions[0];
            Assert.False(record.DecisionKind.IsCorrect);
            // The line about a missed foul stays empty because this one was called, though
            // wrongly.
            Assert.Equal(string.Empty, notice.Missed.Text);
            AssertAsInTheReport(rig, notice, record);
            // The lit cell must be the very one the foul names as correct, and the mark must stand
            // where that cell is displayed.
            Assert.Same(right, spot.Cell);
            Assert.Equal(right.DisplayPosition, spot.Position);
            Assert.Equal("Right spot", spot.Label.PlainText);
            rig.Host.StepSeconds(RightSpotMark.ShowSeconds + 0.1);
            Assert.False(spot.Visible);
        }
    }

    /// <summary>
    /// Old feedback must not linger over a new episode, whichever way that episode reaches the
    /// flow. Both the notice and the spot are checked as visible first, so their absence afterwards
    /// is a real change.
    /// </summary>
    [Theory]
    [InlineData("offside")]
    [InlineData("injury")]
    [InlineData("foul")]
    public void TheWordAndRightSpotOfACallGoWhenTheNextEpisodeStopsPlay(string next)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(8));
        var rig = Started();
        TwoMinutesOnTheWrongSpot(rig);
        var spot = rig.Controller.Feedback!.RightSpot;
        Assert.True(spot.Visible);
        Assert.True(Notice(rig).IsShowing);

        var forward = rig.Home.Players[3];
        switch (next)
        {
            case "offside":
                rig.Controller.Flow.ProcessOffside(forward, ignored: false);
                break;
            case "injury":
                rig.Controller.Flow.ProcessInjury(forward, ignored: false);
                break;
            default:
                rig.Controller.Flow.OnFoul(rig.Tripping());
                break;
        }

        rig.Host.Step();
        Assert.False(spot.Visible);
        Assert.False(Notice(rig).IsShowing);
        // A further half second shows that the spot does not light up again once the new episode
        // is under way.
        rig.Host.StepSeconds(0.5);
        Assert.False(spot.Visible);
    }

    /// <summary>
    /// Two minutes with the face-off on the right spot is the correct call for this trip, so the
    /// hint stays empty and there is no spot to teach.
    /// </summary>
    [Fact]
    public void ARightCallShowsItsGradeWithoutAHintAndLightsNoSpot()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(9));
        var rig = Started();
        var foul = rig.Tripping();
        var right = foul.GetCorrectResumeCell();
        var info = rig.Session.IceRink.Info;

        rig.Controller.Flow.OnFoul(foul);
        rig.Host.Step();
        rig.Host.Click(rig.Controller.FoulMarker!);
        rig.Host.Click(rig.Panel.Player1ActionList.PenaltyFor2Minutes);
        rig.Host.Click(rig.Panel.FinishEpisodeButton);
        // Single also checks that exactly one button leads to the right cell; none or two would
        // throw.
        rig.Host.Click(rig.Panel.FaceOffButtons.Single(b => info.GetFaceOffCell(b.Kind) == right));
        rig.Host.Click(rig.Panel.FaceOffContinueButton);
        rig.Host.StepUntil(() => rig.Status.FoulDecisions.Count == 1, 60);

        var notice = Notice(rig);
        Assert.True(notice.IsShowing);
        Assert.Equal("Correct", notice.Grade.PlainText);
        Assert.Equal(string.Empty, notice.Hint.Text);
        Assert.False(rig.Controller.Feedback!.RightSpot.Visible);
    }

    [Fact]
    public void TheOffsideButtonsBarDrainsOverItsTwoSeconds()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(10));
        var rig = Started();
        // The offside window is opened once play runs and no event is waiting, so that nothing
        // left from the start of the match hides the button.
        rig.Host.StepUntil(() => !rig.Status.GamePaused && rig.Processor.Count == 0, 600);
        rig.Offside.Window.Open(rig.Home.Players[3]);
        rig.Host.Step(2);
        Assert.True(rig.Offside.Button.IsVisibleInTree);
        var bar = rig.Offside.TimeBar!;
        Assert.True(bar.IsVisibleInTree);
        Assert.Equal(1, bar.Fraction, 0.05);

        rig.Host.Step(60);
        // The bar takes its fraction straight from the window, so the two are compared without a
        // tolerance.
        Assert.Equal(rig.Offside.Window.TimeLeft, bar.Fraction);
        // With the 2 frames before, 62 frames or about 1.03 of the 2 seconds have gone, leaving
        // close to 0.48.
        Assert.InRange(bar.Fraction, 0.35, 0.55);
    }

    /// <summary>
    /// Starts the match and runs three frames so that the controller's parts are in place before a
    /// test uses them.
    /// </summary>
    private static MatchDayRig Started()
    {
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        return rig;
    }

    /// <summary>
    /// Reads the notice through the controller's feedback, so the match must have been started
    /// first.
    /// </summary>
    private static CallNotice Notice(MatchDayRig rig) => rig.Controller.Feedback!.Notice;

    /// <summary>A trip opened from its marker and called as two minutes with the face-off on a wrong spot; gives the right spot.</summary>
    private static IceRinkCell TwoMinutesOnTheWrongSpot(MatchDayRig rig)
    {
        var foul = rig.Tripping();
        // The right cell is taken from the foul before it enters the flow, so it does not depend
        // on what the call does later.
        var right = foul.GetCorrectResumeCell();
        var info = rig.Session.IceRink.Info;
        rig.Controller.Flow.OnFoul(foul);
        rig.Host.Step();
        rig.Host.Click(rig.Controller.FoulMarker!);
        rig.Host.Click(rig.Panel.Player1ActionList.PenaltyFor2Minutes);
        rig.Host.Click(rig.Panel.FinishEpisodeButton);
        // Takes the first button whose cell differs from the right one. The penalty is the same as
        // in the correct call, so the spot alone makes the decision wrong.
        rig.Host.Click(rig.Panel.FaceOffButtons.First(b => info.GetFaceOffCell(b.Kind) != right));
        rig.Host.Click(rig.Panel.FaceOffContinueButton);
        // The record is added some frames after the last click, so the helper waits for it; the
        // notice and the spot can be checked once it returns.
        rig.Host.StepUntil(() => rig.Status.FoulDecisions.Count == 1, 60);
        return right;
    }

    /// <summary>The notice's grade word and hint are the very ones the match report's row shows for the call.</summary>
    private static void AssertAsInTheReport(MatchDayRig rig, CallNotice notice, FoulDecisionOverview record)
    {
        // A fresh report row is filled from the record, so a change of wording in either place
        // shows up as a difference.
        var row = new RefereeDecisionReviewItem(0);
        row.SetFoul(record.Minute, record.IsIgnored, record.DecisionKind, rig.Host.Services.Get<LocalizationManager>(), rig.Host.Sprites);
        // The row's review text may hold more in front of the grade, so just its ending is
        // compared.
        Assert.EndsWith(notice.Grade.PlainText, row.Review.PlainText, StringComparison.Ordinal);
        // Two empty hints would also be equal, so emptiness is ruled out first. For that reason
        // this helper does not suit a correct call, whose hint is empty.
        Assert.NotEqual(string.Empty, notice.Hint.PlainText);
        Assert.Equal(row.Hint.PlainText, notice.Hint.PlainText);
        Assert.Equal(CallNotice.GradeColor(record.DecisionKind), notice.GradeChip.Fill);
    }
}
