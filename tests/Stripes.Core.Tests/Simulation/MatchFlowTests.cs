/*
 * Checks that play steps, the clock, the score and the foul records move only when the match flow
 * lets them. The constructor builds a real session, loop and model, but gives the loop only the
 * flow's step as its rules, and the flow's events append to `told` and `Asked`. Each test starts
 * the flow, steps some frames, raises a goal, foul, offside or clock time by hand, and then steps
 * on until the expected state is reached. The lambdas over `held` and `playerScreen` let a test
 * hold play up or put a screen over it between two frames.
 */
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// The match's flow stepped on its own, on a <see cref="MatchLoop"/> with a scripted referee: play steps only
/// while play runs, goals and fouls with their restarts, the breaks and the final whistle.
/// </summary>
public sealed class MatchFlowTests : IDisposable
{
    private const float Frame = MatchFixture.StepSeconds60;
    private static readonly string[] NameList = [.. Enumerable.Range(1, 40).Select(i => $"Sam Skater{i}")];

    /// <summary>
    /// Field initialisers run before the constructor body, so the seeded source is already in place
    /// when the session and sample game are made from `GameRandom.Source`. `Dispose` ends the scope
    /// after each test.
    /// </summary>
    private readonly IDisposable random = GameRandom.Use(new SystemRandomSource(21));
    private readonly MatchSession session;
    private readonly MatchLoop loop;
    private readonly PowerPlayController powerPlay;
    private readonly MatchModel.FlowWhistle relay;
    private readonly List<string> told = [];
    private readonly MatchFixture.RecordingSounds sounds = new();
    /// <summary>
    /// The model reads this and `playerScreen` through lambdas, so a change made between two steps
    /// counts without building the model again.
    /// </summary>
    private bool held;
    private bool playerScreen;

    public MatchFlowTests()
    {
        var log = new Log(new MemoryLogSink());
        var localization = LocalizationManager.FromShippedTables(new MemorySettingsStore(), log);
        var names = MatchFixture.Names(("AMERICA", NameList));
        session = new MatchSession(MatchSession.SampleGame(localization, GameRandom.Source), Region.USA, names, log, GameRandom.Source);
        loop = new MatchLoop(session.GameStatus, session.Teams, log);
        var model = new MatchModel(session, loop.Events, loop.Routines, null, sounds, localization, names, Region.USA, new AchievementsData(), log, () => held, () => playerScreen);
        powerPlay = model.PowerPlay;
        Flow = model.Flow;
        relay = model.Whistle;
        // The flow alone is stepped here, not the whole model, so the tests raise the goals, fouls
        // and offsides they need themselves.
        loop.Rules = Flow.Step;
        Flow.GoalCelebrated += (team, scorer) => told.Add($"goal {team.Key} {scorer.Name}");
        Flow.GoalCelebrationEnded += () => told.Add("goal over");
        // A goal review is answered as soon as it opens, so a scored goal never waits for a
        // decision in these tests.
        Flow.ReviewOpened += review => review.Answer(GoalCall.Allow);
        // Calls are only collected; each test decides whether to answer a request, open it or let
        // it run out.
        Flow.CallAsked += request => Asked.Add(request);
        Flow.MarkerPlaced += foul => told.Add("marker up");
        Flow.MarkerRemoved += () => told.Add("marker down");
        Flow.BreakReached += () => told.Add("break");
        Flow.FinalWhistle += () => told.Add("whistle");
    }

    private MatchFlow Flow { get; }

    private GameStatus Status => session.GameStatus;

    private GameTime Clock => session.GameTime;

    private Team Home => session.Teams.HomeTeam;

    private Team Away => session.Teams.AwayTeam;

    private List<CallRequest> Asked { get; } = [];

    public void Dispose() => random.Dispose();

    [Fact]
    public void TheFirstFrameChoosesTheStandsLinesUpAndStartsTheCrowdUntilTheFinalWhistle()
    {
        Assert.Equal(0, session.Backdrop);

        Step(1);

        Assert.Contains(session.Backdrop, MatchSession.BackdropsFor(session.GameInfo.Type));
        Assert.Equal(StepKind.Start, Home.Strategy.GetStepKind());
        Assert.Equal(["stadium"], sounds.Played);
        Assert.True(sounds.IsLooping("stadium"));
        // Thirty more frames must leave a single entry in the list: the ambience is started once
        // and then loops, not started again by every frame.
        Step(30);
        Assert.Equal(["stadium"], sounds.Played);

        // No frame is stepped between this and the next check, so the loop has to end on the flag
        // itself.
        Status.GameFinished = true;
        Assert.False(sounds.IsLooping("stadium"));
    }

    [Fact]
    public void PlayStepsAndTheClockRunOnlyWhilePlayRuns()
    {
        // Frames before `Start` set up the line-up and give exactly one team the puck, but neither
        // play steps nor the clock may move.
        Step(30);
        Assert.Equal(0, Flow.PlaySteps);
        Assert.Equal(0, Clock.TotalSeconds);
        Assert.True(Home.HasPossession() ^ Away.HasPossession());
        Assert.Equal(StepKind.Start, Home.Strategy.GetStepKind());

        Flow.Start();
        Step(60);
        var running = Flow.PlaySteps;
        Assert.True(running > 0);
        Assert.True(Clock.TotalSeconds > 0);

        Assert.True(Flow.Pause());
        // A second pause reports false because play is already stopped.
        Assert.False(Flow.Pause());
        var pausedAt = (Flow.PlaySteps, Clock.TotalSeconds);
        Step(60);
        Assert.Equal(pausedAt, (Flow.PlaySteps, Clock.TotalSeconds));

        Flow.Resume();
        // Resuming is not enough while the hold is on: the count and the clock must stay at their
        // paused values until it is dropped.
        held = true;
        Step(60);
        Assert.Equal(pausedAt, (Flow.PlaySteps, Clock.TotalSeconds));

        held = false;
        Step(60);
        Assert.True(Flow.PlaySteps > pausedAt.PlaySteps);
    }

    [Fact]
    public void AGoalIsCelebratedCountedAndPlayRestartsFromTheStartLineUp()
    {
        Flow.Start();
        Step(30);
        var scorer = Home.Players[3];

        // The goal is handed straight to the flow, which spares the test from playing out a real
        // shot.
        Flow.OnGoalScore(Home, Shot(scorer));
        Step(1);
        Assert.Equal([$"goal {Home.Key} {scorer.Name}"], told);
        Assert.Same(Home, Flow.GoalUnderWay);
        // The celebration has begun, but the score is still level at nil; the goal is counted only
        // by the time the celebration ends, when it becomes 1:0.
        Assert.Equal((0, 0), (Status.HomeTeamGoals, Status.AwayTeamGoals));
        var steps = Flow.PlaySteps;
        // Stops a tenth of a second short of the end of the animation, where play must still be
        // standing.
        StepSeconds(MatchFlow.GoalAnimationSeconds - 0.1);
        Assert.Equal(steps, Flow.PlaySteps);
        Assert.True(Status.GamePaused);

        StepUntil(() => Flow.GoalUnderWay is null, 120);
        Assert.Equal("goal over", told[^1]);
        Assert.Equal((1, 0), (Status.HomeTeamGoals, Status.AwayTeamGoals));
        Assert.Equal(StepKind.Start, Home.Strategy.GetStepKind());
        Assert.Equal(StepKind.Start, Away.Strategy.GetStepKind());
        Assert.True(Status.GamePaused);

        // A second after the line-up play goes on.
        StepSeconds(0.9);
        Assert.True(Status.GamePaused);
        StepUntil(() => !Status.GamePaused, 30);
        Step(5);
        Assert.True(Flow.PlaySteps > steps);
    }

    public static TheoryData<bool, bool> Answers => new()
    {
        // answered with two minutes, the player sent off
        { true, true },

        // never opened: let go when the marker runs out
        { false, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AFoulWaitsOnItsMarkerForTheCallAndPlayRestartsAsTheCallSays(bool answered, bool sentOff)
    {
        Flow.Start();
        Step(30);
        var foul = new TrippingFoulEvent("Tripping in the neutral zone", Away.Players[1], Home.Players[3], FoulAreaZone.NeutralZone, Referee);

        Flow.OnFoul(foul);
        var request = Assert.Single(Asked);
        Assert.Same(foul, request.Episode);
        Assert.Same(request, Flow.MarkerRequest);
        Assert.Equal(["marker up"], told);
        var steps = Flow.PlaySteps;
        // The request is left unanswered until just before the marker runs out, so that the wait
        // itself is seen to record nothing and hold play.
        StepSeconds(Flow.FoulWaitTime - 0.1);
        Assert.Empty(Status.FoulDecisions);
        Assert.True(Status.GamePaused);
        Assert.Equal(steps, Flow.PlaySteps);
        // The margin of 0.02 either side is a little more than one frame of about 0.017 seconds,
        // since stepping can only stop on a whole frame.
        Assert.InRange(Flow.MarkerWaited, Flow.FoulWaitTime - 0.12, Flow.FoulWaitTime - 0.08);

        // Both cases reach the same recording step: one has an answer by now, while the other lets
        // the remaining tenth of a second pass and is recorded as ignored.
        if (answered)
        {
            request.Answer(new CallDecision.Penalise(new Dictionary<Player, Penalty> { [foul.Player] = Penalty.TwoMinutes }, Restart.FaceOff(FaceOffPlacementKind.TopRight)));
        }

        StepUntil(() => Status.FoulDecisions.Count == 1, 30);
        Assert.Null(Flow.MarkerRequest);
        Assert.Equal("marker down", told[^1]);
        var record = Status.FoulDecisions[0];
        Assert.Equal(!answered, record.IsIgnored);
        Assert.Equal(sentOff, foul.Player.IsDeleted);
        Assert.Equal(sentOff ? 2 : null, powerPlay.GetPenalty(foul.Player)?.Length);

        StepUntil(() => !Status.GamePaused, 120);
        // Only the answered call names a restart spot, so the unanswered case checks no more than
        // that play goes on. `Single` also fails if nobody or more than one player holds the puck.
        if (answered)
        {
            var spot = session.IceRink.Info.GetFaceOffCell(FaceOffPlacementKind.TopRight)!;
            var carrier = session.Teams.AllPlayers.Single(p => p.HasPossession);
            Assert.Equal((spot.X, spot.Y), (carrier.Cell!.X, carrier.Cell.Y));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOffsideCalledOpensTheCallAndOneLetGoIsRecordedAsIgnored(bool ignored)
    {
        Flow.Start();
        Step(30);
        var opened = 0;
        // The handler opens the latest request, so it relies on `CallAsked` having added that
        // request before the screen event is raised.
        Flow.CallScreenOpened += () =>
        {
            opened++;
            Asked[^1].Open();
        };

        Flow.ProcessOffside(Home.Players[4], ignored);
        var request = Assert.Single(Asked);
        Assert.Equal(ignored ? 0 : 1, opened);
        // An offside puts up no marker in either case, unlike a foul; only the open screen can
        // keep the flow waiting.
        Assert.Null(Flow.MarkerRequest);
        Assert.True(Status.GamePaused);
        if (!ignored)
        {
            // The flow waits for the screen as long as it is open.
            StepSeconds(3);
            Assert.Empty(Status.FoulDecisions);
            Assert.True(request.Answer(new CallDecision.StopPlay(Restart.FaceOff(FaceOffPlacementKind.BottomLeft))));
            // The answer alone is given while the screen is open; it is closed here before the
            // flow is stepped on to record the decision.
            request.Close();
        }

        StepUntil(() => Status.FoulDecisions.Count == 1, 60);
        Assert.Equal(ignored, Status.FoulDecisions[0].IsIgnored);
        StepUntil(() => !Status.GamePaused, 120);
        if (!ignored)
        {
            var spot = session.IceRink.Info.GetFaceOffCell(FaceOffPlacementKind.BottomLeft)!;
            var carrier = session.Teams.AllPlayers.Single(p => p.HasPossession);
            Assert.Equal((spot.X, spot.Y), (carrier.Cell!.X, carrier.Cell.Y));
        }
    }

    [Fact]
    public void ALaterFoulWithdrawsTheCallOfTheEarlierAndKeepsItsOwnMarker()
    {
        Flow.Start();
        Step(30);
        var first = new TrippingFoulEvent("Tripping", Away.Players[1], Home.Players[3], FoulAreaZone.NeutralZone, Referee);
        var second = new TrippingFoulEvent("Tripping again", Home.Players[2], Away.Players[4], FoulAreaZone.NeutralZone, Referee);

        Flow.OnFoul(first);
        // The second foul comes ten frames into the first one's wait, while its marker is still
        // up.
        Step(10);
        Flow.OnFoul(second);
        Step(10);

        Assert.True(Asked[0].IsWithdrawn);
        Assert.Same(Asked[1], Flow.MarkerRequest);
        Assert.Same(Asked[1], Flow.CallRequest);
        StepUntil(() => Status.FoulDecisions.Count == 1, 120);
        Assert.Same(Asked[1].Record, Assert.Single(Status.FoulDecisions));
        StepUntil(() => !Status.GamePaused, 60);
        // Half a second more of play shows that the withdrawn call does not turn up late as a
        // second record.
        Step(30);
        Assert.Single(Status.FoulDecisions);
    }

    [Fact]
    public void APeriodBreakStopsPlayUntilThePlayerGoesOn()
    {
        Flow.Start();
        Step(30);
        // Sets the clock to 19:59, so the 20-minute break is reached within a few frames instead
        // of a whole period.
        Clock.Minutes = 19;
        Clock.Seconds = 59;

        StepUntil(() => told.Contains("break"), 120);
        playerScreen = true;
        Assert.Equal(1, Flow.Breaks);
        Assert.True(Status.GamePaused);
        Assert.Equal(StepKind.Start, Home.Strategy.GetStepKind());
        var steps = Flow.PlaySteps;

        // A restart that comes due under the break's screen leaves play waiting for it.
        Flow.ResumePlay();
        Step(60);
        Assert.True(Status.GamePaused);
        Assert.Equal(steps, Flow.PlaySteps);

        // The screen has to go before play is resumed, since a restart under it was just shown to
        // leave play waiting.
        playerScreen = false;
        Flow.Resume();
        Step(10);
        Assert.True(Flow.PlaySteps > steps);
    }

    [Fact]
    public void TheFinalWhistleEndsPlayAndADrawnMatchGoesToTheShootOut()
    {
        Flow.Start();
        Step(30);
        // Goals from the opening frames would spoil the drawn score that overtime and the
        // shoot-out depend on.
        Status.HomeTeamGoals = Status.AwayTeamGoals = 0;
        // The clock runs on through the match, so the second break, for example, is approached
        // from 39:59. `told` keeps earlier breaks, which is why they are counted and not just
        // looked for.
        foreach (var (end, breaks) in new[] { (20, 1), (40, 2), (60, 3) })
        {
            Clock.Minutes = end - 1;
            Clock.Seconds = 59;
            StepUntil(() => told.Count(t => t == "break") == breaks, 120);
            Assert.False(Flow.Finished);
            Flow.Resume();
        }

        // The third break did not finish the match, so this jump to 64:59 is in overtime, and the
        // whistle follows at 65 minutes.
        Clock.Minutes = 64;
        Clock.Seconds = 59;
        StepUntil(() => Flow.Finished, 120);

        // Level after the third period: overtime, and a shoot-out after it.
        Assert.Equal(3, Flow.Breaks);
        Assert.Equal("whistle", told[^1]);
        Assert.True(Status.GameFinished);
        Assert.NotNull(Status.ShootOutResult);
        var steps = Flow.PlaySteps;
        // A restart asked for after the final whistle must not set play going again.
        Flow.ResumePlay();
        Step(60);
        Assert.Equal(steps, Flow.PlaySteps);
    }

    /// <summary>
    /// Builds a new context on each use over the same session, loop events and whistle relay, so
    /// fouls made from it report to the flow under test.
    /// </summary>
    private RefereeContext Referee => new(Status, session.IceRink, Clock, session.Teams, loop.Events, sounds, relay, session.Random);

    private ShotEvent Shot(Player shooter) =>
        new(shooter, ShotKind.Score, false, session.IceRink, session.Puck, session.Teams, relay, sounds, session.GameInfo.Type, Status);

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Step(Frame);
        }
    }

    private void StepSeconds(double seconds)
    {
        // The small allowance keeps a sum of frame times that lands a hair short of the target
        // from costing an extra frame. Stepping ends on the first frame at or past the target, so
        // it may overshoot by up to one frame.
        var end = loop.Time + seconds - 1e-9;
        while (loop.Time < end)
        {
            loop.Step(Frame);
        }
    }

    private void StepUntil(Func<bool> condition, int maxFrames)
    {
        // The condition is tested before each frame, so one that already holds steps nothing. It
        // is evaluated again in the final assertion and must therefore have no side effects.
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            loop.Step(Frame);
        }

        Assert.True(condition(), $"not reached within {maxFrames} frames");
    }

    /// <summary>Hands the episodes' whistles to the flow, which is made after the rules that blow them.</summary>
}
