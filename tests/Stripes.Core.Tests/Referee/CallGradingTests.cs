/*
 * Feeds hand-built episodes and decisions to CallGrading.GetRefereeDecision and compares the
 * record that comes back. The main theory keeps its cases as short texts: Episode and Decision
 * turn them into objects before the call, and Describe, Name and Short turn the record back into
 * text after it. The two other tests cover decisions that an episode has no use for. xUnit creates
 * a new instance for each case, so players placed for one case don't carry over to the next.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>
/// The grading of a call made on the call screen, without a screen: the episode and the referee's decision
/// give the record with its grade. The home defender fouls at 10x3 (the right spot is the bottom-left one)
/// and the away forward is fouled; every random grade draws 0, the small mistake.
/// </summary>
public class CallGradingTests
{
    private readonly MatchFixture match = new();
    private readonly Player fouler;
    private readonly Player forward;

    public CallGradingTests()
    {
        fouler = match.Place(match.Home.Players[1], 10, 3);
        forward = match.Place(match.Away.Players[3], 11, 3);
    }

    /// <summary>
    /// Decisions: "let go"; "stop" and a spot or "shot"; or the penalties of the judged players ("2", "5",
    /// "-", a fight's two joined by "/") and a spot or "shot". Penalties read "fouler:2 forward:-" in the
    /// record's order.
    /// </summary>
    [Theory]
    [InlineData("tripping", "let go", "SW:IGNORED_FOUL", true, "FaceOff None", "fouler:-", RightCallKind.TwoMinutes, 0)]
    [InlineData("tripping", "2 BottomLeft", "correct", false, "FaceOff BottomLeft", "fouler:2", RightCallKind.TwoMinutes, 0)]
    [InlineData("tripping", "2 TopRight", "CW:INCORRECT_FACE_OFF", false, "FaceOff TopRight", "fouler:2", RightCallKind.TwoMinutes, 0)]
    [InlineData("tripping", "5 BottomLeft", "CW:INCORRECT_5_MINUTES_HINT", false, "FaceOff BottomLeft", "fouler:5", RightCallKind.TwoMinutes, 0)]
    [InlineData("tripping", "- BottomLeft", "SW:IGNORED_FOUL", true, "FaceOff BottomLeft", "fouler:-", RightCallKind.TwoMinutes, 0)]
    [InlineData("tripping", "2 shot", "CW:INCORRECT_PENALTY_SHOT_HINT", false, "PenaltyShot None", "fouler:2", RightCallKind.TwoMinutes, 0)]
    [InlineData("breakaway tripping", "- shot", "correct", false, "PenaltyShot None", "fouler:-", RightCallKind.PenaltyShot, 0)]
    [InlineData("breakaway tripping", "2 BottomLeft", "SW:INCORRECT_2_MINUTES_HINT", false, "FaceOff BottomLeft", "fouler:2", RightCallKind.PenaltyShot, 1)]
    [InlineData("fight", "5/- TopRight", "correct", false, "FaceOff TopRight", "fouler:5 forward:-", RightCallKind.FiveMinutes, 0)]
    [InlineData("fight", "-/2 BottomLeft", "CW:INCORRECT_2_MINUTES_HINT", false, "FaceOff BottomLeft", "fouler:- forward:2", RightCallKind.FiveMinutes, 0)]
    [InlineData("fight", "-/- BottomLeft", "correct", true, "FaceOff BottomLeft", "fouler:- forward:-", RightCallKind.FiveMinutes, 0)]
    [InlineData("fight", "let go", "CW:IGNORED_FOUL", true, "FaceOff None", "fouler:- forward:-", RightCallKind.FiveMinutes, 0)]
    [InlineData("body check", "let go", "correct", true, "FaceOff None", "fouler:-", RightCallKind.PlayOn, 0)]
    [InlineData("body check", "2 BottomLeft", "SW:BODY_CHECK_FOUL_HINT", false, "FaceOff BottomLeft", "fouler:2", RightCallKind.PlayOn, 0)]
    [InlineData("offside", "let go", "SW:OFFSIDE_IGNORED_HINT", true, "FaceOff None", "", RightCallKind.StopPlay, 0)]
    [InlineData("offside", "stop MiddleBottomLeft", "correct", false, "FaceOff MiddleBottomLeft", "", RightCallKind.StopPlay, 0)]
    [InlineData("offside", "stop TopRight", "SW:INCORRECT_FACE_OFF", false, "FaceOff TopRight", "", RightCallKind.StopPlay, 0)]
    [InlineData("offside", "stop shot", "CW:INCORRECT_PENALTY_SHOT_HINT", false, "PenaltyShot None", "", RightCallKind.StopPlay, 0)]
    [InlineData("injury", "let go", "SW:IGNORED_INJURY_HINT", true, "FaceOff None", "", RightCallKind.StopPlay, 1)]
    [InlineData("injury", "stop MiddleTopRight", "correct", false, "FaceOff MiddleTopRight", "", RightCallKind.StopPlay, 0)]
    public void ADecisionIsGradedByTheEpisodesRulesAndRecordedAsMade(string episodeName, string decision, string grade, bool ignored, string restart, string penalties, RightCallKind rightCall, int draws)
    {
        // Take "fight" with "5/- TopRight": the fouler gets five minutes and the forward nothing,
        // so the record must read "FaceOff TopRight" and "fouler:5 forward:-".
        var episode = Episode(episodeName);
        var random = new ScriptedRandom(0);
        FoulDecisionOverview? record;
        // The script is in force only around the grading, after the episode is built, so the draws
        // counted below belong to the grade alone.
        using (match.Random.Use(random))
        {
            record = CallGrading.GetRefereeDecision(episode, Decision(decision, episode), 27);
        }

        Assert.NotNull(record);
        Assert.Equal(grade, Grades.Describe(record.DecisionKind));
        // Stopping play without a penalty still counts as ignoring a tripping: "- BottomLeft"
        // gives true. "- shot" gives false, since the penalty shot is itself the punishment.
        Assert.Equal(ignored, record.IsIgnored);
        // A decision to let go names no restart, and its record reads "FaceOff None". A penalty
        // shot has no spot and reads "PenaltyShot None".
        Assert.Equal(restart, $"{record.ResumeKind} {record.FaceOffPlacementKind}");
        // Offside and injury judge no player, so their text is empty.
        Assert.Equal(penalties, string.Join(' ', record.PlayerDecisions.Select(pair => $"{Name(pair.Key)}:{Short(pair.Value.Penalty)}")));
        // The right call follows from the episode and not from the decision: the tripping rows in
        // the neutral zone expect two minutes whatever the referee did.
        Assert.Equal(rightCall, record.RightCall.Kind);
        Assert.Equal((episode.Kind, episode.Area, 27), (record.FoulKind, record.FoulArea, record.Minute));
        Assert.Empty(record.CoachDecisions);
        // Two cases expect a draw, two minutes for a breakaway tripping and an ignored injury.
        // Elsewhere the grade is fixed and must leave the random source alone.
        Assert.Equal(draws, random.Draws);
    }

    [Fact]
    public void AnEpisodeWithoutRulesForACallCanOnlyBeLetGo()
    {
        // This episode only defines a grade for Ignore, so stopping play and penalising both
        // return null, and a caller must be ready for having no record.
        var coach = new ArguingCoach(match.Referee);

        Assert.Null(CallGrading.GetRefereeDecision(coach, new CallDecision.StopPlay(Restart.FaceOff(FaceOffPlacementKind.TopLeft)), 5));
        Assert.Null(CallGrading.GetRefereeDecision(coach, new CallDecision.Penalise(new Dictionary<Player, Penalty>(), Restart.PenaltyShot), 5));
        var record = CallGrading.GetRefereeDecision(coach, new CallDecision.LetGo(), 5)!;
        Assert.True(record.IsIgnored);
        Assert.Equal("CW:COACH_HINT", Grades.Describe(record.DecisionKind));
        Assert.Empty(record.PlayerDecisions);
    }

    [Fact]
    public void APenaltyForSomeoneTheEpisodeDoesNotJudgeIsNotRecorded()
    {
        var foul = (PlayerFoulEvent)Episode("tripping");
        var bystander = match.Home.Players[4];

        // The bystander's five minutes are dropped. The fouler is still listed, with no penalty,
        // so the record looks as if nobody had been punished and counts as ignored.
        var record = CallGrading.GetRefereeDecision(foul, Penalise(Restart.FaceOff(FaceOffPlacementKind.BottomLeft), (bystander, Penalty.FiveMinutes)), 3)!;

        Assert.Equal([fouler], record.PlayerDecisions.Keys);
        Assert.Equal(Penalty.None, record.PlayerDecisions[fouler].Penalty);
        Assert.True(record.IsIgnored);
    }

    /// <summary>
    /// Builds the episode for a name used in the cases. The two trippings differ only in the zone,
    /// which moves the right call from two minutes to a penalty shot. Offside and injury place
    /// another player as they are built, on 8x3 and 5x10, and their right spots differ from the one
    /// for a foul at 10x3.
    /// </summary>
    private FoulEventBase Episode(string name) => name switch
    {
        "tripping" => new TrippingFoulEvent("tripping", fouler, forward, FoulAreaZone.NeutralZone, match.Referee),
        "breakaway tripping" => new TrippingFoulEvent("tripping", fouler, forward, FoulAreaZone.BreakAway, match.Referee),
        "fight" => new FightEvent("fight", fouler, forward, FoulAreaZone.NeutralZone, match.Referee),
        "body check" => new BodyCheckEvent("body check", fouler, forward, FoulAreaZone.NeutralZone, match.Referee),
        "offside" => new OffsideEvent("offside", match.Place(match.Away.Players[4], 8, 3), match.Referee),
        "injury" => new InjuryEvent("injury", match.Place(match.Home.Players[4], 5, 10), match.Referee),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such episode"),
    };

    /// <summary>
    /// Reads the decision text, which is either "let go" or two words split by one space. The
    /// second word must be "shot" or the exact name of a FaceOffPlacementKind, otherwise Enum.Parse
    /// throws.
    /// </summary>
    private static CallDecision Decision(string text, FoulEventBase episode)
    {
        if (text == "let go")
        {
            return new CallDecision.LetGo();
        }

        var parts = text.Split(' ');
        var restart = parts[1] == "shot" ? Restart.PenaltyShot : Restart.FaceOff(Enum.Parse<FaceOffPlacementKind>(parts[1]));
        if (parts[0] == "stop")
        {
            return new CallDecision.StopPlay(restart);
        }

        // "5/-" becomes five minutes and none. Any mark other than "2" or "5" also counts as no
        // penalty, so a typing slip in a case won't raise an error.
        var given = parts[0].Split('/').Select(p => p switch { "2" => Penalty.TwoMinutes, "5" => Penalty.FiveMinutes, _ => Penalty.None }).ToArray();
        // Penalties are matched to players by position, in the order JudgedPlayers gives them. Zip
        // stops at the shorter list, so a fight needs both marks or its second player gets no
        // entry.
        return Penalise(restart, CallGrading.JudgedPlayers(episode).Zip(given).ToArray());
    }

    /// <summary>
    /// Naming the same player twice makes ToDictionary throw.
    /// </summary>
    private static CallDecision.Penalise Penalise(Restart restart, params (Player Player, Penalty Penalty)[] penalties) =>
        new(penalties.ToDictionary(p => p.Player, p => p.Penalty), restart);

    /// <summary>
    /// Falls back to the player's own name, so an unexpected player shows up in the failure
    /// message.
    /// </summary>
    private string Name(Player player) => player == fouler ? "fouler" : player == forward ? "forward" : player.Name;

    private static string Short(Penalty penalty) => penalty switch
    {
        Penalty.TwoMinutes => "2",
        Penalty.FiveMinutes => "5",
        _ => "-",
    };
}
