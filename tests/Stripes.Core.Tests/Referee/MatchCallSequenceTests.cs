/*
 * Plays the interruptions of a match on the real screen, without a display, and checks the state
 * they leave behind. A test installs a seeded or steered random source, builds a MatchDayRig on it
 * and starts the match, so the run can be repeated. It then raises a foul, goal, offside or save
 * directly on the controller's Flow, or sets an injury on a player, and answers through the
 * screen's buttons where a decision is wanted. Between these actions the host must be stepped,
 * since markers, panels and the restart appear as time advances. The outcome is read from the
 * recorded decisions, the players' cells and possession, the score and the rating.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Referee;

/// <summary>The match controller's interruptions on the real match screen: a foul from its marker to the restart, offsides, goals and their review, and the live rating.</summary>
public class MatchCallSequenceTests
{
    /// <summary>
    /// Covers the call that times out: the marker lapses unclicked, the foul is recorded as
    /// ignored, and the events under way survive the pause.
    /// </summary>
    [Fact]
    public void AFoulMarkerNeverOpenedIsLetGoAndPlayGoesOnAsItWas()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(7));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        // The list is copied because the processor's own collection changes as play goes on, while
        // the last asserts must judge exactly the events that were running at the whistle.
        var running = rig.Processor.Events.ToList();
        var foul = rig.Tripping();
        // The flag is pinned before the foul is reported, so the marker's icon and the grade below
        // do not hang on what the roster happened to give this player.
        foul.Forward.IsSuperStar = false;
        var cells = rig.Cells();

        rig.Controller.Flow.OnFoul(foul);
        rig.Host.Step();
        var marker = rig.Controller.FoulMarker!;
        Assert.True(rig.Status.GamePaused);
        Assert.True(marker.IsVisibleInTree);
        Assert.Equal("Sprites/Warnings/Yellow", marker.Icon.Sprite!.Path);
        // Stops a tenth of a second short of the wait time, when nothing may be recorded yet. The
        // short wait that follows must then see the decision, so the two steps enclose the timeout
        // from both sides.
        rig.Host.StepSeconds(SimulationController.DefaultFoulWaitTime - 0.1);
        Assert.Empty(rig.Status.FoulDecisions);

        rig.Host.StepUntil(() => rig.Status.FoulDecisions.Count == 1, 12);
        var ignoredAt = rig.Host.Time;
        Assert.True(marker.IsDestroyed);
        Assert.False(rig.Panel.IsActive());
        var record = rig.Status.FoulDecisions[0];
        Assert.True(record.IsIgnored);
        // Letting this foul go is graded as slightly wrong, not as correct, and the grade carries
        // the hint key that explains it.
        Assert.Equal((true, "IGNORED_FOUL"), (record.DecisionKind.IsSlightlyWrong, record.DecisionKind.HintKey));

        rig.Host.StepUntil(() => !rig.Status.GamePaused, 60);
        // Play comes back about a fifth of a second after the foul was let go, measured in host
        // time from the step that recorded the decision.
        Assert.InRange(rig.Host.Time - ignoredAt, 0.18, 0.25);
        // Both dictionaries are compared by content, so a player who was moved to another cell
        // during the pause would fail here.
        Assert.Equal(cells, rig.Cells());
        Assert.All(running, e => Assert.False(e.IsCancelled));
        Assert.False(rig.Controller.Flow.PowerPlay.HasPenalties);
    }

    /// <summary>
    /// The counterpart of the ignored foul: a call with a penalty and a face-off ends the running
    /// events and rearranges the rink.
    /// </summary>
    [Fact]
    public void AFoulCalledWithAFaceOffSendsThePlayerOffAndFacesOffAtTheChosenSpot()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(8));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        var running = rig.Processor.Events.ToList();
        var foul = rig.Tripping();

        rig.Controller.Flow.OnFoul(foul);
        rig.Host.Step();
        // Opening the marker ends its countdown: the three seconds that follow leave the panel
        // open and the decision list empty.
        rig.Host.Click(rig.Controller.FoulMarker!);
        Assert.True(rig.Panel.IsActive());
        // The referee may think it over for longer than the marker waits.
        rig.Host.StepSeconds(3);
        Assert.True(rig.Panel.IsActive());
        Assert.True(rig.Status.GamePaused);
        Assert.Empty(rig.Status.FoulDecisions);
        // The first player's list acts on the fouler. The clicks then follow the panel's order:
        // penalty, finish, the spot on the rink, continue.
        rig.Host.Click(rig.Panel.Player1ActionList.PenaltyFor2Minutes);
        rig.Host.Click(rig.Panel.FinishEpisodeButton);
        var spot = rig.Panel.FaceOffButtons.Single(b => b.Kind == FaceOffPlacementKind.TopRight);
        rig.Host.Click(spot);
        rig.Host.Click(rig.Panel.FaceOffContinueButton);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);

        var record = Assert.Single(rig.Status.FoulDecisions);
        Assert.False(record.IsIgnored);
        Assert.True(foul.Player.IsDeleted);
        // The length matches the two-minute button clicked above, and the lookup by player shows
        // that the penalty was booked on the fouler.
        Assert.Equal(2, rig.Controller.Flow.PowerPlay.GetPenalty(foul.Player)!.Length);
        // An event may have completed by itself between the copy and the call, so completion is
        // accepted beside cancellation. One that is neither would still be running after the
        // restart.
        Assert.All(running, e => Assert.True(e.IsCancelled || e.IsCompleted));
        var cell = rig.Session.IceRink.Info.GetFaceOffCell(FaceOffPlacementKind.TopRight)!;
        // Single also proves that exactly one player of both teams holds the puck after the
        // restart.
        var carrier = rig.Session.Teams.AllPlayers.Single(p => p.HasPossession);
        Assert.Equal((cell.X, cell.Y), (carrier.Cell!.X, carrier.Cell.Y));
        Assert.Equal(StepKind.Start, rig.Home.Strategy.GetStepKind());
    }

    /// <summary>
    /// When a penalty shot and a two-minute penalty are both chosen, the shot decides what happens
    /// on the ice.
    /// </summary>
    [Fact]
    public void APenaltyShotSendsNobodyOffEvenWithAPenaltyChosen()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(9));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        var foul = rig.Tripping(FoulAreaZone.BreakAway);

        rig.Controller.Flow.OnFoul(foul);
        rig.Host.Step();
        rig.Host.Click(rig.Controller.FoulMarker!);
        rig.Host.Click(rig.Panel.Player1ActionList.PenaltyFor2Minutes);
        // Set after the penalty was chosen, so the panel holds both decisions when the episode is
        // finished.
        rig.Panel.SetPenaltyShot();
        rig.Host.Click(rig.Panel.FinishEpisodeButton);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);

        var record = Assert.Single(rig.Status.FoulDecisions);
        Assert.Equal(GameResumeKind.PenaltyShot, record.ResumeKind);
        // The record keeps the two-minute choice as the referee made it, yet the next two asserts
        // show that the fouler stays in play and no penalty is running.
        Assert.True(record.PlayerDecisions[foul.Player].IsDeletedFor2Minutes);
        Assert.False(foul.Player.IsDeleted);
        Assert.Null(rig.Controller.Flow.PowerPlay.GetPenalty(foul.Player));
        Assert.Equal(StepKind.PenaltyShot, rig.Home.Strategy.GetStepKind());
        Assert.True(rig.Data.Achievements.PenaltyShoot.IsUnlocked);
    }

    /// <summary>
    /// The step that drew the whistle may have moved the puck before the call cancelled it: the fouler's
    /// tackle, a pass still in flight, a team-mate's take-over. The fouled forward shoots all the same.
    /// </summary>
    [Theory]
    [InlineData("the fouler")]
    [InlineData("nobody")]
    [InlineData("a team-mate")]
    public void APenaltyShotIsTakenByTheFouledForwardWhoeverHadThePuckAtTheWhistle(string holder)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(18));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        var foul = rig.Tripping(FoulAreaZone.BreakAway);
        // Each case sets possession before the whistle. The fouled forward is home player 3, so
        // the team-mate is player 4, and for nobody both teams have to be cleared.
        switch (holder)
        {
            case "the fouler":
                rig.Away.SetPossession(true, foul.Player);
                break;
            case "nobody":
                rig.Home.SetPossession(false);
                rig.Away.SetPossession(false);
                break;
            default:
                rig.Home.SetPossession(true, rig.Home.Players[4]);
                break;
        }

        rig.Controller.Flow.OnFoul(foul);
        rig.Host.Step();
        rig.Host.Click(rig.Controller.FoulMarker!);
        rig.Host.Click(rig.Panel.PenaltyShotGameButton);
        rig.Host.Click(rig.Panel.FinishEpisodeButton);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);

        var shooter = foul.Forward;
        // The expected list has one entry, so this fails both when another player keeps the puck
        // and when two players hold it.
        Assert.Equal([shooter], rig.Session.Teams.AllPlayers.Where(p => p.HasPossession));
        // The comparison is ordered, home players before away players: the shooter and the
        // opposing goalkeeper are on the ice and everyone else is on the bench.
        Assert.Equal([shooter, rig.Away.Players[0]], rig.Session.Teams.AllPlayers.Where(p => !p.IsOnTheBench));
        Assert.Same(rig.Session.IceRink.Info.MiddleCell, shooter.Cell);

        // And the shot is taken: play does not stand still with two goalkeepers on the ice.
        ShotEvent? shot = null;
        // The cast gives null for other kinds of event, so the assignment is tried again until the
        // first shot arrives and keeps that one afterwards.
        rig.Processor.EventStarted += e => shot ??= e as ShotEvent;
        rig.Host.StepUntil(() => shot is not null, 1200);
        Assert.Equal((shooter, true), (shot!.Player, shot.IsPenaltyShot));
    }

    /// <summary>
    /// Runs the same offside twice, once whistled and once let go. Both leave one record, but the
    /// achievement must follow the whistle.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyACalledOffsideEarnsTheOffsideAchievement(bool ignored)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(10));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        // Checked before the offside, so that the final assert shows a change made by the call.
        Assert.False(rig.Data.Achievements.OffsideCall.IsUnlocked);

        // With ignored true the episode is recorded without the panel. With false the panel opens
        // and play waits for the clicks below.
        rig.Controller.Flow.ProcessOffside(rig.Home.Players[4], ignored);
        Assert.Equal(!ignored, rig.Panel.IsActive());
        if (!ignored)
        {
            rig.Host.Click(rig.Panel.InterruptGameButton);
            rig.Host.Click(rig.Panel.FinishEpisodeButton);
            rig.Host.Click(rig.Panel.FaceOffButtons[0]);
            rig.Host.Click(rig.Panel.FaceOffContinueButton);
        }

        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);
        var record = Assert.Single(rig.Status.FoulDecisions);
        Assert.Equal((FoulKind.Offside, ignored), (record.FoulKind, record.IsIgnored));
        Assert.Equal(!ignored, rig.Data.Achievements.OffsideCall.IsUnlocked);
    }

    [Fact]
    public void TheRatingLabelShowsFiveUntilAWrongCall()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(11));
        var rig = new MatchDayRig();
        var label = rig.Controller.RateTextLabel!;
        Assert.Equal("Rating: 5.0", label.PlainText);
        rig.Controller.StartGame();
        rig.Host.Step(3);

        // An ignored offside is used as the wrong call because it needs no clicks: the grade is
        // there once play resumes.
        rig.Controller.Flow.ProcessOffside(rig.Home.Players[4], ignored: true);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);

        var grade = Assert.Single(rig.Status.FoulDecisions).DecisionKind;
        Assert.Equal((true, "OFFSIDE_IGNORED_HINT"), (grade.IsSlightlyWrong, grade.HintKey));
        // One slightly wrong call takes the rating from 5.0 to 4.75, which the label rounds to
        // 4.8. The exact value is checked next; 4.75 has an exact float form, so no tolerance is
        // needed.
        Assert.Equal("Rating: 4.8", label.PlainText);
        Assert.Equal(4.75f, rig.Controller.Flow.CurrentRate);
    }

    /// <summary>
    /// Walks one match through a player's pause, a foul, a reviewed goal and the period break,
    /// noting the pause reason at each stage and comparing the whole sequence at the end.
    /// </summary>
    [Fact]
    public void EachInterruptionSaysWhyPlayIsHaltedUntilPlayRunsAgain()
    {
        var random = new SteeredRandom(19);
        using var _ = GameRandom.Use(random);
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        var seen = new List<PauseReason>();
        void See() => seen.Add(rig.Status.PausedFor);

        rig.Host.Click(rig.Root.Find<Stripes.Engine.Widgets.Button>("PauseButton")!);
        See();
        rig.Host.Click(rig.Controller.GameStatusOverlay.ContinueGameButton);
        See();
        rig.Controller.Flow.OnFoul(rig.Tripping());
        rig.Host.Step();
        See();
        rig.Host.Click(rig.Controller.FoulMarker!);
        rig.Host.Click(rig.Panel.IgnoreEpisodeButton);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);
        See();
        rig.Controller.Flow.OnGoalScore(rig.Away, rig.Goal(rig.Away.Players[3]));
        See();
        // Forced after the goal is reported: the two zeros make the protest open a review of a
        // regular goal.
        random.Force(0, 0);
        rig.Host.StepUntil(rig.Replay.IsActive, 300);
        See();
        rig.Host.Click(rig.Replay.IgnoreButton);
        // Waits for the reason to leave Review, not for play to resume, because the goal is still
        // being finished after the review closes and the reason must return to Goal in between.
        rig.Host.StepUntil(() => rig.Status.PausedFor != PauseReason.Review, 200);
        See();
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);
        // Puts the running clock at 19:59, one second of match time before the end of the first
        // period, so the break comes quickly.
        rig.Clock.Minutes = 19;
        rig.Clock.Seconds = 59;
        rig.Host.StepUntil(rig.Controller.HalfTimeOverlayPanel.IsActive, 600);
        See();

        Assert.Equal([PauseReason.Player, PauseReason.None, PauseReason.Call, PauseReason.None, PauseReason.Goal, PauseReason.Review, PauseReason.Goal, PauseReason.Break], seen);
    }

    [Fact]
    public void AGoalFromAPenaltyShotIsNeverReviewed()
    {
        var random = new SteeredRandom(12);
        using var _ = GameRandom.Use(random);
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        // The puck goes to the home side before both teams line up for the shot; the shooter is
        // then read back as the home player who holds it.
        rig.Home.SetPossession(true);
        rig.Home.Strategy.GeneratePenaltyShotLineUp();
        rig.Away.Strategy.GeneratePenaltyShotLineUp();
        var shooter = rig.Home.Players.Single(p => p.HasPossession);
        var goals = rig.Status.HomeTeamGoals;

        rig.Controller.Flow.OnGoalScore(rig.Home, rig.Goal(shooter));
        // Zeros open a review in the other goal tests, so its absence here comes from the penalty
        // shot and not from a lucky draw.
        random.Force(0, 0, 0, 0);
        var reviewed = false;
        // The flag is updated on every step, so a review is remembered once seen. The wait ends at
        // a review or at the restart, whichever comes first.
        rig.Host.StepUntil(() => (reviewed |= rig.Replay.IsActive()) || !rig.Status.GamePaused, 600);

        Assert.False(reviewed);
        Assert.Empty(rig.Status.GoalDecisions);
        Assert.Equal(goals + 1, rig.Status.HomeTeamGoals);
        Assert.False(rig.Data.Achievements.VAR.IsUnlocked);
    }

    [Fact]
    public void ACancelledGoalIsRecordedAndPlayFacesOffInTheZoneTheScorersAttacked()
    {
        var random = new SteeredRandom(13);
        using var _ = GameRandom.Use(random);
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        var shooter = rig.Home.Players[3];
        // The expected face-off cell and the score are taken before the goal, as the state that
        // the cancelled goal must lead back to.
        var spot = rig.Session.IceRink.Info.GetAttackFaceOffCell(rig.Home.Players[0]);
        var score = (rig.Status.HomeTeamGoals, rig.Status.AwayTeamGoals);

        rig.Controller.Flow.OnGoalScore(rig.Home, rig.Goal(shooter));
        // The review opens, and the goal was irregular.
        random.Force(0, 100, 0);
        rig.Host.StepUntil(rig.Replay.IsActive, 300);
        // The forced draws must be used up by the time the review opens; a leftover would steer
        // some later draw in the match.
        Assert.Equal(0, random.Pending);
        Assert.False(rig.Replay.IsGoalRegular);
        // The match clock must stand still while the referee thinks, although host time runs on
        // for three seconds.
        var clock = rig.Clock.TotalSeconds;
        rig.Host.StepSeconds(3);
        Assert.True(rig.Status.GamePaused);
        Assert.Equal(clock, rig.Clock.TotalSeconds);
        rig.Host.Click(rig.Replay.ReplayButton);
        rig.Host.Click(rig.Replay.CancelButton);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);

        var decision = Assert.Single(rig.Status.GoalDecisions);
        // Both flags must be false: a cancelled goal is a decision of its own, neither let stand
        // nor passed over.
        Assert.False(decision.IsAccepted || decision.IsIgnored);
        Assert.True(decision.DecisionKind.IsCorrect);
        Assert.Equal(score, (rig.Status.HomeTeamGoals, rig.Status.AwayTeamGoals));
        // The home team plays from the left, so it attacks the right end.
        Assert.True(spot.X > rig.Session.IceRink.Info.NeutralZoneRight);
        var carrier = rig.Session.Teams.AllPlayers.Single(p => p.HasPossession);
        Assert.Equal((spot.X, spot.Y), (carrier.Cell!.X, carrier.Cell.Y));
        Assert.True(rig.Data.Achievements.VAR.IsUnlocked);
    }

    [Fact]
    public void AProtestedGoalLetStandCountsAndPlayRestartsFromTheCentre()
    {
        var random = new SteeredRandom(15);
        using var _ = GameRandom.Use(random);
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        // Only the away count is compared later, one above this value, because the goal is let
        // stand.
        var goals = rig.Status.AwayTeamGoals;
        var running = rig.Processor.Events.ToList();

        rig.Controller.Flow.OnGoalScore(rig.Away, rig.Goal(rig.Away.Players[3]));
        // The review opens, and the goal was regular.
        random.Force(0, 0);
        rig.Host.StepUntil(rig.Replay.IsActive, 300);
        rig.Host.Click(rig.Replay.IgnoreButton);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);

        var decision = Assert.Single(rig.Status.GoalDecisions);
        // Ignoring the protest sets both flags, since passing over the review lets the goal count.
        // As the goal was regular, this is also the correct decision.
        Assert.True(decision.IsIgnored && decision.IsAccepted);
        Assert.True(decision.DecisionKind.IsCorrect);
        Assert.Equal(goals + 1, rig.Status.AwayTeamGoals);
        Assert.All(running, e => Assert.True(e.IsCancelled || e.IsCompleted));
        var middle = rig.Session.IceRink.Info.MiddleCell;
        var carrier = rig.Session.Teams.AllPlayers.Single(p => p.HasPossession);
        Assert.Equal((middle.X, middle.Y), (carrier.Cell!.X, carrier.Cell.Y));
        Assert.Equal("Rating: 5.0", rig.Controller.RateTextLabel!.PlainText);
    }

    [Fact]
    public void ASavedPenaltyShotFacesOffInTheZoneTheShooterAttacked()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(16));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        var shooter = rig.Away.Players[4];
        var spot = rig.Session.IceRink.Info.GetAttackFaceOffCell(shooter);
        // As after the shot: nothing else on the rink, and the home goalkeeper holds the puck.
        rig.Processor.CancelAllEvents();
        // One step lets the processor deal with the cancelled events before possession is set by
        // hand.
        rig.Host.Step();
        rig.Home.SetPossession(true, rig.Home.Players[0]);

        rig.Controller.Flow.OnPenaltyShotSave(shooter);
        var savedAt = rig.Host.Time;
        Assert.True(rig.Status.GamePaused);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 300);

        // The restart follows the save by about two seconds of host time, with no click from the
        // referee.
        Assert.InRange(rig.Host.Time - savedAt, 1.9, 2.1);
        // The away team plays from the right, so it attacks the left end.
        Assert.True(spot.X < rig.Session.IceRink.Info.NeutralZoneLeft);
        var carrier = rig.Session.Teams.AllPlayers.Single(p => p.HasPossession);
        Assert.Equal((spot.X, spot.Y), (carrier.Cell!.X, carrier.Cell.Y));
        Assert.Equal((StepKind.Start, StepKind.Start), (rig.Home.Strategy.GetStepKind(), rig.Away.Strategy.GetStepKind()));
    }

    [Fact]
    public void ACalledInjuryStopsPlayAndBringsOnAFreshPlayer()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(17));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        rig.Host.Step(3);
        var player = rig.Home.Players[4];
        var name = player.Name;
        var button = rig.Root.Find<Stripes.Engine.Widgets.Button>("InjuryButton")!;

        player.Injury = InjuryKind.Hard;
        // The injury is only set on the player; the button shows up as the match runs, so the test
        // has to wait before clicking it.
        rig.Host.StepUntil(() => button.IsVisibleInTree, 600);
        rig.Host.Click(button);
        Assert.True(rig.Panel.IsActive());
        rig.Host.Click(rig.Panel.InterruptGameButton);
        rig.Host.Click(rig.Panel.FinishEpisodeButton);
        rig.Host.Click(rig.Panel.FaceOffButtons[0]);
        rig.Host.Click(rig.Panel.FaceOffContinueButton);
        rig.Host.StepUntil(() => !rig.Status.GamePaused, 200);

        var record = Assert.Single(rig.Status.FoulDecisions);
        Assert.Equal((FoulKind.Injury, false), (record.FoulKind, record.IsIgnored));
        // The same player object is checked before and after: the substitute takes over the place
        // in the team, with a new name and no injury.
        Assert.Equal(InjuryKind.None, player.Injury);
        Assert.NotEqual(name, player.Name);
    }

    [Fact]
    public void AGoalInOvertimeEndsTheMatch()
    {
        var random = new SteeredRandom(14);
        using var _ = GameRandom.Use(random);
        var rig = new MatchDayRig();
        // The score is level before the periods are played, so the third one leads into overtime
        // instead of ending the match.
        rig.Status.HomeTeamGoals = 2;
        rig.Status.AwayTeamGoals = 2;
        rig.PlayInto(4);
        Assert.True(rig.Clock.IsOverTime);
        // Overtime starts at 3600 seconds, so this waits until play is more than ten seconds into
        // it.
        rig.Host.StepUntil(() => rig.Clock.TotalSeconds > (60 * 60) + 10, 600);

        rig.Controller.Flow.OnGoalScore(rig.Away, rig.Goal(rig.Away.Players[3]));
        // No review.
        random.Force(100);
        rig.Host.StepUntil(() => rig.Controller.Flow.Finished, 300);
        // The step count and clock are noted at the finish. Two more seconds of host time must
        // change neither, which shows that play has really stopped.
        var steps = rig.Controller.Flow.PlaySteps;
        var clock = rig.Clock.TotalSeconds;
        // The rig turns drawing off, so it is turned on before the score label is read.
        rig.Host.Backend.Draw = true;
        rig.Host.StepSeconds(2);

        Assert.True(rig.Status.GameFinished);
        Assert.Equal((2, 3), (rig.Status.HomeTeamGoals, rig.Status.AwayTeamGoals));
        Assert.Null(rig.Status.ShootOutResult);
        Assert.False(rig.Controller.ShootOutResultPanel.IsActive());
        Assert.Equal((steps, clock), (rig.Controller.Flow.PlaySteps, rig.Clock.TotalSeconds));
        Assert.Equal("2 - 3", rig.Root.Find<Stripes.Engine.Widgets.Label>("Score")!.Text);
    }
}
