/*
 * Drives CallRequest and CallInFront directly, with a MatchFixture supplying the clock, the
 * referee and the players. Tests get their requests from the Request helper, which ties each one
 * to the match clock and adds it to the answered list when its Answered event fires. The list
 * therefore shows which requests were answered and in what order. xUnit builds a new instance of
 * the class for each test, so the clock, the foul and the list start afresh.
 */
using Stripes.Core.Tests.Simulation;

namespace Stripes.Core.Tests.Referee;

/// <summary>The match's request for a call, without a screen: it is answered once, graded at the moment of the answer, or withdrawn.</summary>
public class CallRequestTests
{
    private readonly MatchFixture match = new();
    private readonly TrippingFoulEvent foul;
    private readonly List<CallRequest> answered = [];

    public CallRequestTests()
    {
        var fouler = match.Place(match.Home.Players[1], 10, 3);
        foul = new TrippingFoulEvent("tripping", fouler, match.Place(match.Away.Players[3], 11, 3), FoulAreaZone.NeutralZone, match.Referee);
    }

    [Fact]
    public void TheFirstAnswerIsGradedAtItsMinuteAndStands()
    {
        var request = Request(foul);
        match.Clock.Minutes = 12;
        var call = new CallDecision.Penalise(new Dictionary<Player, Penalty> { [foul.Player] = Penalty.TwoMinutes }, Restart.FaceOff(FaceOffPlacementKind.BottomLeft));

        Assert.False(request.IsAnswered);
        Assert.True(request.Answer(call));
        // The clock moves on after the answer, so a record that took its minute any later would
        // show 14 instead of 12.
        match.Clock.Minutes = 14;
        Assert.False(request.Answer(new CallDecision.LetGo()));

        Assert.Same(call, request.Decision);
        Assert.Equal((12, true, false), (request.Record!.Minute, request.Record.DecisionKind.IsCorrect, request.Record.IsIgnored));
        Assert.Equal([request], answered);
    }

    [Fact]
    public void AWithdrawnRequestTakesNoAnswerButAnAnsweredOneStaysAnswered()
    {
        var withdrawn = Request(foul);
        withdrawn.Open();
        withdrawn.Withdraw();
        var kept = Request(foul);
        kept.Answer(new CallDecision.LetGo());
        kept.Withdraw();

        // The last element of the tuple makes a real attempt to answer. The check of the answered
        // list below thus also proves that a refused answer raises no event.
        Assert.Equal((true, false, false), (withdrawn.IsWithdrawn, withdrawn.IsOpen, withdrawn.Answer(new CallDecision.LetGo())));
        Assert.Null(withdrawn.Record);
        Assert.False(kept.IsWithdrawn);
        Assert.True(kept.Record!.IsIgnored);
        Assert.Equal([kept], answered);
    }

    [Fact]
    public void ACallThatCannotBeGradedLeavesTheRequestWaiting()
    {
        var offside = new OffsideEvent("offside", match.Place(match.Away.Players[4], 8, 3), match.Referee);
        var coach = Request(new ArguingCoach(match.Referee));

        // Stopping play is refused for an arguing coach but accepted for the offside below, so the
        // refusal depends on the episode. It raises no event and leaves the request able to take
        // LetGo, which makes two answers in the end.
        Assert.False(coach.Answer(new CallDecision.StopPlay(Restart.FaceOff(FaceOffPlacementKind.TopLeft))));
        Assert.Empty(answered);
        Assert.True(coach.Answer(new CallDecision.LetGo()));
        Assert.True(Request(offside).Answer(new CallDecision.StopPlay(Restart.FaceOff(FaceOffPlacementKind.MiddleBottomLeft))));
        Assert.Equal(2, answered.Count);
    }

    [Fact]
    public void TheCallInFrontOpensWhatItTakesWhileShownClosesWhatItReplacesAndTellsTheAnswer()
    {
        var inFront = new CallInFront();
        var told = 0;
        inFront.Answered += () => told++;
        var first = Request(foul);
        var second = Request(foul);

        inFront.Take(first);
        // Taking a request while nothing is shown only holds it; Open then opens it. The second
        // request is taken while shown, so it opens at once and the first one closes.
        Assert.False(first.IsOpen);
        inFront.Open();
        Assert.True(first.IsOpen);

        inFront.Take(second);
        Assert.Equal((false, true), (first.IsOpen, second.IsOpen));

        // The replaced request is no longer heard.
        first.Answer(new CallDecision.LetGo());
        Assert.Equal(0, told);
        second.Answer(new CallDecision.LetGo());
        Assert.Equal(1, told);

        inFront.Close();
        Assert.Equal((false, false), (inFront.IsOpen, second.IsOpen));
    }

    private CallRequest Request(FoulEventBase episode)
    {
        var request = new CallRequest(episode, match.Clock);
        request.Answered += answered.Add;
        return request;
    }
}
