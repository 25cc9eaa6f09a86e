/*
 * Checks the grade that each foul event gives to the referee's call, through Process, Ignore and
 * GetFaceOffDecisionKind, and what a running event does to sounds and listener. A test places the
 * players, adds earlier decisions to match.Status where history matters, builds the event directly
 * and compares the grade as text through Grades.Describe. That text is "correct" or a severity
 * with a hint, and CW outranks SW. Some grades depend on a random draw, so those tests install a
 * ScriptedRandom before they ask for the grade.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>
/// The grade of every call on a foul episode. The home defender fouls at 10x3 (his own end is on the left,
/// so the right face-off is the bottom-left spot at 7x4); the away forward is the fouled player.
/// </summary>
public class FoulGradingTests
{
    private readonly MatchFixture match = new();
    private readonly Player fouler;
    private readonly Player forward;

    /// <summary>
    /// The forward stands one column further from the home goal than the fouler, so by default the
    /// fouler is between him and the goal and the live positions show no breakaway.
    /// </summary>
    public FoulGradingTests()
    {
        fouler = match.Place(match.Home.Players[1], 10, 3);
        forward = match.Place(match.Away.Players[3], 11, 3);
    }

    /// <summary>
    /// The distance from the right spot sets the grade: up to 15 cells is SW, more is CW. Giving no
    /// placement at all counts as correct, which lets other tests leave the face-off out.
    /// </summary>
    [Theory]
    [InlineData(FaceOffPlacementKind.None, "correct")]
    [InlineData(FaceOffPlacementKind.BottomLeft, "correct")]
    [InlineData(FaceOffPlacementKind.TopLeft, "SW:INCORRECT_FACE_OFF")]
    [InlineData(FaceOffPlacementKind.MiddleBottomLeft, "SW:INCORRECT_FACE_OFF")]
    [InlineData(FaceOffPlacementKind.BottomRight, "SW:INCORRECT_FACE_OFF")]
    [InlineData(FaceOffPlacementKind.TopRight, "CW:INCORRECT_FACE_OFF")]
    public void TheFaceOffBelongsInTheFoulersOwnEndOnHisSide(FaceOffPlacementKind placement, string grade)
    {
        // 7x4 to 22x4 is exactly 15 cells (still near); 7x4 to 22x10 is about 16.2 (far off).
        var foul = new HoldingFoulEvent("holding", fouler, forward, FoulAreaZone.DefensiveZone, match.Referee);

        Assert.Equal(grade, Grades.Describe(foul.GetFaceOffDecisionKind(placement)));
    }

    /// <summary>
    /// The mirror of the home case: the row of the foul picks the spot, row 3 the bottom one and
    /// row 10 the top one. From the top right spot, the bottom right is near and gives SW, while
    /// the bottom left is about 16.2 cells away and gives CW.
    /// </summary>
    [Theory]
    [InlineData(3, FaceOffPlacementKind.BottomRight, "correct")]
    [InlineData(10, FaceOffPlacementKind.TopRight, "correct")]
    [InlineData(10, FaceOffPlacementKind.BottomRight, "SW:INCORRECT_FACE_OFF")]
    [InlineData(10, FaceOffPlacementKind.BottomLeft, "CW:INCORRECT_FACE_OFF")]
    public void AnAwayFoulerResumesInTheRightHandEnd(int row, FaceOffPlacementKind placement, string grade)
    {
        var awayFouler = match.Place(match.Away.Players[1], 20, row);
        var foul = new TrippingFoulEvent("tripping", awayFouler, match.Place(match.Home.Players[3], 21, row), FoulAreaZone.DefensiveZone, match.Referee);

        Assert.Equal(grade, Grades.Describe(foul.GetFaceOffDecisionKind(placement)));
        Assert.Same(awayFouler.Cell, foul.GetFoulWhistleCell());
    }

    /// <summary>
    /// Two earlier fouls by the same player, a breakaway, or a star fouled in the fouler's
    /// defensive zone make ignoring CW. Three earlier ignored episodes do so too, but with their
    /// own hint, and only when none of the other reasons applies: two fouls plus three ignored
    /// still gives IGNORED_FOUL. A star in the offensive zone is not such a reason.
    /// </summary>
    [Theory]
    [InlineData(FoulAreaZone.NeutralZone, 0, 0, false, "SW:IGNORED_FOUL")]
    [InlineData(FoulAreaZone.NeutralZone, 1, 2, false, "SW:IGNORED_FOUL")]
    [InlineData(FoulAreaZone.BreakAway, 0, 0, false, "CW:IGNORED_FOUL")]
    [InlineData(FoulAreaZone.NeutralZone, 2, 0, false, "CW:IGNORED_FOUL")]
    [InlineData(FoulAreaZone.NeutralZone, 2, 3, false, "CW:IGNORED_FOUL")]
    [InlineData(FoulAreaZone.NeutralZone, 0, 3, false, "CW:TOO_MANY_FOULS_IGNORED")]
    [InlineData(FoulAreaZone.OffensiveZone, 0, 3, true, "CW:TOO_MANY_FOULS_IGNORED")]
    [InlineData(FoulAreaZone.DefensiveZone, 0, 0, true, "CW:IGNORED_FOUL")]
    public void IgnoringAMinorFoul(FoulAreaZone area, int earlierFouls, int earlierIgnored, bool superStar, string grade)
    {
        // The fouls have to be recorded for this very fouler to make him a repeat offender,
        // whereas the ignored episodes are offsides and still count towards the limit of three.
        Grades.Add(match.Status, earlierFouls, () => Grades.FoulBy(fouler));
        Grades.Add(match.Status, earlierIgnored, Grades.IgnoredOffside);
        forward.IsSuperStar = superStar;

        var foul = new HookingFoulEvent("hooking", fouler, forward, area, match.Referee);

        Assert.Equal(grade, Grades.Describe(foul.Ignore()));
    }

    /// <summary>
    /// Outside a breakaway two minutes are right, even for a repeat offender; on a breakaway five
    /// minutes or a penalty shot are. A repeat offender softens five minutes in the neutral zone,
    /// and a penalty shot in the defensive zone, from CW to SW. The draw shows in one case only,
    /// two minutes for a first offender on a breakaway, where 0 gives SW and 1 gives CW.
    /// </summary>
    [Theory]
    [InlineData(Call.TwoMinutes, FoulAreaZone.NeutralZone, false, 0, "correct")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.DefensiveZone, true, 0, "correct")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.BreakAway, true, 0, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.BreakAway, false, 0, "SW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.BreakAway, false, 1, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.FiveMinutes, FoulAreaZone.BreakAway, false, 0, "correct")]
    [InlineData(Call.FiveMinutes, FoulAreaZone.NeutralZone, true, 0, "SW:INCORRECT_5_MINUTES_HINT")]
    [InlineData(Call.FiveMinutes, FoulAreaZone.DefensiveZone, false, 0, "CW:INCORRECT_5_MINUTES_HINT")]
    [InlineData(Call.PenaltyShot, FoulAreaZone.BreakAway, false, 0, "correct")]
    [InlineData(Call.PenaltyShot, FoulAreaZone.DefensiveZone, true, 0, "SW:INCORRECT_PENALTY_SHOT_HINT")]
    [InlineData(Call.PenaltyShot, FoulAreaZone.DefensiveZone, false, 0, "CW:INCORRECT_PENALTY_SHOT_HINT")]
    [InlineData(Call.PenaltyShot, FoulAreaZone.OffensiveZone, true, 0, "CW:INCORRECT_PENALTY_SHOT_HINT")]
    public void PenalisingAMinorFoul(Call call, FoulAreaZone area, bool repeatOffender, int draw, string grade)
    {
        using var _ = match.Random.Use(new ScriptedRandom(draw));
        // Two earlier fouls are the smallest number that counts as repeated, as the rows on
        // ignoring show: one earlier foul still leaves the grade at SW.
        Grades.Add(match.Status, repeatOffender ? 2 : 0, () => Grades.FoulBy(fouler));

        var foul = new SlashingFoulEvent("slashing", fouler, forward, area, match.Referee);

        Assert.Equal(grade, Grades.Describe(foul.Process(Grades.Decision(call), Grades.Resume(call))));
    }

    [Theory]
    [InlineData(true, "correct")]
    [InlineData(false, "CW:INCORRECT_PENALTY_SHOT_HINT")]
    public void APenaltyShotIsRightWhenTheFouledTeamIsOnABreakawayAtTheCall(bool breakAway, string grade)
    {
        // The fouled forward's team mate carries the puck at 7x7, five cells in front of the left goal.
        var carrier = match.Place(match.Away.Players[4], 7, 7);
        // Possession has to be set, because the event is built with the neutral zone and the
        // breakaway can only be found from the puck carrier and the positions at the moment of the
        // call.
        match.Away.SetPossession(true, carrier);
        // At column 9 this defender is behind the carrier at column 7 and the way to the goal is
        // free; at column 5 he stands between the carrier and the goal, and the penalty shot
        // becomes wrong.
        match.Place(match.Home.Players[2], breakAway ? 9 : 5, 8);

        var foul = new ElbowFoulEvent("elbow", fouler, forward, FoulAreaZone.NeutralZone, match.Referee);

        Assert.Equal(grade, Grades.Describe(foul.Process(Grades.Decision(Call.None), GameResumeKind.PenaltyShot)));
    }

    [Fact]
    public void APenaltyShotIsRightWhenTheFouledForwardHimselfBreaksAwayAtTheCall()
    {
        match.Place(forward, 7, 7);
        match.Away.SetPossession(true, forward);
        // The fouler has to be moved behind the forward as well, since a home skater between him
        // and the goal would end the breakaway.
        match.Place(fouler, 8, 7);

        var foul = new KneeingFoulEvent("kneeing", fouler, forward, FoulAreaZone.NeutralZone, match.Referee);

        Assert.True(foul.Process(Grades.Decision(Call.None), GameResumeKind.PenaltyShot).IsCorrect);
    }

    /// <summary>
    /// For a foul in the neutral zone two minutes are right, so the face-off grade shows through.
    /// Five minutes are CW and outrank a face-off that is only SW. Where both are equally bad, CW
    /// with the top right spot or SW with no penalty and the bottom right spot, the hint of the
    /// penalty is kept.
    /// </summary>
    [Theory]
    [InlineData(Call.TwoMinutes, FaceOffPlacementKind.BottomLeft, "correct")]
    [InlineData(Call.TwoMinutes, FaceOffPlacementKind.TopLeft, "SW:INCORRECT_FACE_OFF")]
    [InlineData(Call.TwoMinutes, FaceOffPlacementKind.TopRight, "CW:INCORRECT_FACE_OFF")]
    [InlineData(Call.FiveMinutes, FaceOffPlacementKind.TopRight, "CW:INCORRECT_5_MINUTES_HINT")]
    [InlineData(Call.FiveMinutes, FaceOffPlacementKind.TopLeft, "CW:INCORRECT_5_MINUTES_HINT")]
    [InlineData(Call.None, FaceOffPlacementKind.BottomRight, "SW:IGNORED_FOUL")]
    public void ACallTakesTheWorseOfThePenaltyAndTheFaceOffWithThePenaltysHintOnATie(Call call, FaceOffPlacementKind placement, string grade)
    {
        var foul = new CrossCheckingFoulEvent("cross check", fouler, forward, FoulAreaZone.NeutralZone, match.Referee);

        Assert.Equal(grade, Grades.Describe(foul.Process(Grades.Decision(call), Grades.Resume(call), placement)));
    }

    /// <summary>
    /// Five minutes are right in each zone tried, even against a repeat offender or for a star. Two
    /// minutes are SW at best: a breakaway, a repeat offender or a star makes them CW, and without
    /// these the draw decides, 0 for SW and 1 for CW. Unlike with an ignored minor foul, the star
    /// counts in the offensive zone too.
    /// </summary>
    [Theory]
    [InlineData(Call.FiveMinutes, FoulAreaZone.NeutralZone, false, false, 0, "correct")]
    [InlineData(Call.FiveMinutes, FoulAreaZone.BreakAway, true, true, 0, "correct")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.NeutralZone, false, false, 0, "SW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.NeutralZone, false, false, 1, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.BreakAway, false, false, 0, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.DefensiveZone, true, false, 0, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.TwoMinutes, FoulAreaZone.OffensiveZone, false, true, 0, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.PenaltyShot, FoulAreaZone.BreakAway, false, false, 0, "correct")]
    [InlineData(Call.PenaltyShot, FoulAreaZone.DefensiveZone, true, false, 0, "SW:INCORRECT_PENALTY_SHOT_HINT")]
    [InlineData(Call.PenaltyShot, FoulAreaZone.NeutralZone, false, false, 0, "CW:INCORRECT_PENALTY_SHOT_HINT")]
    [InlineData(Call.None, FoulAreaZone.NeutralZone, false, false, 0, "CW:IGNORED_FOUL")]
    public void ACheckFromBehindEarnsFiveMinutes(Call call, FoulAreaZone area, bool repeatOffender, bool superStar, int draw, string grade)
    {
        using var _ = match.Random.Use(new ScriptedRandom(draw));
        Grades.Add(match.Status, repeatOffender ? 2 : 0, () => Grades.FoulBy(fouler));
        forward.IsSuperStar = superStar;

        var foul = new CheckFromBehindFoulEvent("check from behind", fouler, forward, area, match.Referee);

        Assert.Equal(grade, Grades.Describe(foul.Process(Grades.Decision(call), Grades.Resume(call))));
        // Ignoring is CW in each row, whatever the zone, the history or the star, so the softer SW
        // of minor fouls does not apply.
        Assert.Equal("CW:IGNORED_FOUL", Grades.Describe(foul.Ignore()));
    }

    /// <summary>
    /// The right call is no penalty, even on a breakaway. Two minutes are the mildest mistake and
    /// turn CW when the checker is a star, so here the star is the one who checks and not the one
    /// who is hit.
    /// </summary>
    [Theory]
    [InlineData(Call.None, false, "correct")]
    [InlineData(Call.TwoMinutes, false, "SW:BODY_CHECK_FOUL_HINT")]
    [InlineData(Call.TwoMinutes, true, "CW:BODY_CHECK_FOUL_HINT")]
    [InlineData(Call.FiveMinutes, false, "CW:BODY_CHECK_FOUL_HINT")]
    [InlineData(Call.PenaltyShot, false, "CW:BODY_CHECK_FOUL_HINT")]
    public void ABodyCheckIsLetGo(Call call, bool superStarChecker, string grade)
    {
        fouler.IsSuperStar = superStarChecker;

        var check = new BodyCheckEvent("body check", fouler, forward, FoulAreaZone.BreakAway, match.Referee);

        // Bottom left is the right spot for this position, so the face-off adds nothing and the
        // grade comes from the penalty alone.
        Assert.Equal(grade, Grades.Describe(check.Process(Grades.Decision(call), Grades.Resume(call), FaceOffPlacementKind.BottomLeft)));
        Assert.True(check.Ignore().IsCorrect);
    }

    /// <summary>
    /// Both players get a decision, and one wrong decision spoils the call: five minutes for the
    /// defender with two for the forward is CW. The top right spot, CW after a minor foul at this
    /// place, is accepted here. Stopping play without any penalty is correct, while ignoring the
    /// fight is CW.
    /// </summary>
    [Theory]
    [InlineData(Call.FiveMinutes, Call.None, FaceOffPlacementKind.TopRight, "correct")]
    [InlineData(Call.None, Call.None, FaceOffPlacementKind.None, "correct")]
    [InlineData(Call.FiveMinutes, Call.FiveMinutes, FaceOffPlacementKind.BottomLeft, "correct")]
    [InlineData(Call.TwoMinutes, Call.None, FaceOffPlacementKind.BottomLeft, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.FiveMinutes, Call.TwoMinutes, FaceOffPlacementKind.TopRight, "CW:INCORRECT_2_MINUTES_HINT")]
    [InlineData(Call.PenaltyShot, Call.None, FaceOffPlacementKind.None, "CW:INCORRECT_PENALTY_SHOT_HINT")]
    public void AFightEarnsNoTwoMinutesAndNoPenaltyShotWhereverPlayResumes(Call defenderCall, Call forwardCall, FaceOffPlacementKind placement, string grade)
    {
        // The defender's call alone decides how play resumes, as no row gives the forward a
        // penalty shot.
        var resume = defenderCall == Call.PenaltyShot ? GameResumeKind.PenaltyShot : GameResumeKind.FaceOff;

        var fight = new FightEvent("fight", fouler, forward, FoulAreaZone.NeutralZone, match.Referee);

        Assert.Equal(grade, Grades.Describe(fight.Process(Grades.Decision(defenderCall), Grades.Decision(forwardCall), resume, placement)));
        Assert.Equal("CW:IGNORED_FOUL", Grades.Describe(fight.Ignore()));
        Assert.Same(fouler.Cell, fight.GetFoulWhistleCell());
    }

    /// <summary>
    /// A wrong spot stays SW even at the top right, because from 13x4 to 22x10 it is only about
    /// 10.8 cells. Giving a penalty shot is the one CW mistake, worse than ignoring the offside,
    /// which is SW.
    /// </summary>
    [Theory]
    [InlineData(GameResumeKind.PenaltyShot, FaceOffPlacementKind.None, "CW:INCORRECT_PENALTY_SHOT_HINT")]
    [InlineData(GameResumeKind.FaceOff, FaceOffPlacementKind.MiddleBottomLeft, "correct")]
    [InlineData(GameResumeKind.FaceOff, FaceOffPlacementKind.MiddleTopLeft, "SW:INCORRECT_FACE_OFF")]
    [InlineData(GameResumeKind.FaceOff, FaceOffPlacementKind.TopRight, "SW:INCORRECT_FACE_OFF")]
    [InlineData(GameResumeKind.FaceOff, FaceOffPlacementKind.None, "correct")]
    public void AnOffsideResumesAtTheNeutralSpotOutsideTheZone(GameResumeKind resume, FaceOffPlacementKind placement, string grade)
    {
        // The away team attacks the left end; a player there in the bottom half resumes at 13x4.
        var offside = new OffsideEvent("offside", match.Place(match.Away.Players[4], 8, 3), match.Referee);

        Assert.Equal(grade, Grades.Describe(offside.Process(resume, placement)));
        Assert.Equal("SW:OFFSIDE_IGNORED_HINT", Grades.Describe(offside.Ignore()));
        // The whistle cell is the face-off spot and not the cell of the player at 8x3, unlike
        // fouls and injuries, which whistle where the player is.
        Assert.Equal((13, 4), (offside.GetFoulWhistleCell().X, offside.GetFoulWhistleCell().Y));
    }

    /// <summary>
    /// The row follows the injured player, as row 10 is in the top half, but the end does not: he
    /// lies at column 5 on the left and the right spot is still the middle one on the right.
    /// </summary>
    [Theory]
    [InlineData(GameResumeKind.PenaltyShot, FaceOffPlacementKind.MiddleTopRight, "CW:INCORRECT_PENALTY_SHOT_HINT")]
    [InlineData(GameResumeKind.FaceOff, FaceOffPlacementKind.MiddleTopRight, "correct")]
    [InlineData(GameResumeKind.FaceOff, FaceOffPlacementKind.MiddleBottomRight, "SW:INCORRECT_FACE_OFF")]
    [InlineData(GameResumeKind.FaceOff, FaceOffPlacementKind.TopLeft, "SW:INCORRECT_FACE_OFF")]
    public void AnInjuryResumesAtTheNeutralSpotOnTheInjuredPlayersSide(GameResumeKind resume, FaceOffPlacementKind placement, string grade)
    {
        var hurt = match.Place(match.Home.Players[4], 5, 10);

        var injury = new InjuryEvent("injury", hurt, match.Referee);

        Assert.Equal(grade, Grades.Describe(injury.Process(resume, placement)));
        Assert.Same(hurt.Cell, injury.GetFoulWhistleCell());
        Assert.Equal(FoulAreaZone.NeutralZone, injury.Area);
    }

    /// <summary>
    /// For an ordinary player the draw decides, 0 for SW and 1 for CW. Three earlier ignored
    /// episodes or an injured star give CW even with a draw of 0, while two episodes are not yet
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, "SW:IGNORED_INJURY_HINT")]
    [InlineData(false, 0, 1, "CW:IGNORED_INJURY_HINT")]
    [InlineData(false, 2, 0, "SW:IGNORED_INJURY_HINT")]
    [InlineData(false, 3, 0, "CW:IGNORED_INJURY_HINT")]
    [InlineData(true, 0, 0, "CW:IGNORED_INJURY_HINT")]
    public void IgnoringAnInjury(bool superStar, int earlierIgnored, int draw, string grade)
    {
        using var _ = match.Random.Use(new ScriptedRandom(draw));
        Grades.Add(match.Status, earlierIgnored, Grades.IgnoredOffside);
        var hurt = match.Place(match.Home.Players[4], 5, 10);
        hurt.IsSuperStar = superStar;

        Assert.Equal(grade, Grades.Describe(new InjuryEvent("injury", hurt, match.Referee).Ignore()));
    }

    /// <summary>
    /// Run drives the event to its end. Comparing whole lists also proves that there is one whistle
    /// and one call to the listener, and no second one.
    /// </summary>
    [Fact]
    public void ARunningFoulWhistlesAndHandsItselfToTheMatchController()
    {
        match.Run(new HoldingFoulEvent("holding", fouler, forward, FoulAreaZone.NeutralZone, match.Referee));

        Assert.Equal(["foul"], match.Sounds.Played);
        Assert.Equal(["foul Holding"], match.Listener.Calls);
    }

    [Fact]
    public void ACancelledFoulNeverWhistles()
    {
        // The pause comes first so that the queued foul cannot reach its whistle during the three
        // steps before it is cancelled.
        match.Status.GamePaused = true;
        var foul = new FightEvent("fight", fouler, forward, FoulAreaZone.NeutralZone, match.Referee);
        match.Processor.ProcessEvent(foul);
        match.Step(3);

        // Cancelling has to come before play goes on, or the foul could whistle in the meantime.
        // The match then runs until the processor is completed, so a late whistle would still be
        // caught and the cancelled event must not block the queue.
        foul.Cancel();
        match.Status.GamePaused = false;
        match.StepUntil(match.Processor.IsCompleted, 600);

        Assert.Empty(match.Sounds.Played);
        Assert.Empty(match.Listener.Calls);
    }

    /// <summary>
    /// The two lists are compared by position, so a new foul class needs an entry at the same place
    /// in both. The offside is left to FoulEventProviderTests, which asserts its kind.
    /// </summary>
    [Fact]
    public void EveryFoulClassNamesItsKind()
    {
        var referee = match.Referee;
        FoulEventBase[] events =
        [
            new HighStickFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new BodyCheckEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new FightEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new InterfereFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new ElbowFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new HoldingFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new TrippingFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new SlashingFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new HookingFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new KneeingFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new CheckFromBehindFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
            new InjuryEvent(string.Empty, fouler, referee),
            new CrossCheckingFoulEvent(string.Empty, fouler, forward, FoulAreaZone.NeutralZone, referee),
        ];

        Assert.Equal(
            [FoulKind.HighStick, FoulKind.BodyCheck, FoulKind.Fight, FoulKind.Interfere, FoulKind.Elbow, FoulKind.Holding, FoulKind.Tripping, FoulKind.Slashing, FoulKind.Hooking, FoulKind.Kneeing, FoulKind.CheckFromBehind, FoulKind.Injury, FoulKind.CrossCheck],
            events.Select(e => e.Kind));
    }
}
