/*
 * Plays real stretches of a match on a rig and checks what the recorder kept and what the replay
 * shows. The recorder samples the figures while the host steps; a replay opened from the call
 * screen or the goal review then moves through those samples. Tests bring the match to a stop
 * first, take its state as text with MatchState, run or break off the replay, and compare the text
 * again. Frames count as a sixtieth of a second, so frame limits can be read as time.
 */
using System.Numerics;
using Stripes.Core.Tests.Referee;
using Stripes.Core.Util;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests.Replay;

/// <summary>
/// The replay on the match screen: the recorder keeps the last five seconds of play, the call screen's
/// Replay plays them in order at half speed with the episode's players marked, the goal review plays the
/// seconds before the goal, and afterwards the match stands exactly as before.
/// </summary>
public class EpisodeReplayTests
{
    private readonly MatchDayRig rig;

    public EpisodeReplayTests()
    {
        // This seed covers only the building of the rig, as the scope closes with the constructor;
        // each test then seeds the session's own source.
        using var _ = GameRandom.Use(new SystemRandomSource(57));
        rig = new MatchDayRig();
        Recorder = rig.Root.GetComponent<ReplayRecorder>()!;
        Replay = rig.Panel.EpisodeReplay!;
    }

    private ReplayRecorder Recorder { get; }

    private EpisodeReplay Replay { get; }

    private ReplayRecording Recording => Recorder.Recording;

    [Fact]
    public void TheRecorderKeepsTheLastFiveSecondsOfPlayAndTheMomentPlayStopped()
    {
        using var random = rig.Session.Random.Use(new SystemRandomSource(61));
        rig.Controller.StartGame();
        // Counts the frames in which play runs, as a measure of play time independent of the
        // recorder.
        var playing = 0;
        // 540 frames less the 120 paused ones leave at most 420 frames of play, or 7 seconds,
        // which is more than the five the replay shows.
        for (var frame = 0; frame < 540; frame++)
        {
            if (frame == 180)
            {
                rig.Controller.PauseGame();
            }
            else if (frame == 300)
            {
                rig.Controller.ResumeGame();
            }

            // Counted after the pause or resume and before the step, so it sees the same status as
            // the frame about to run.
            playing += rig.Status is { GameStarted: true, GamePaused: false, GameFinished: false } ? 1 : 0;
            rig.Host.Step();
        }

        // One more frame with play paused lets the recorder take the moment of the stop; it is not
        // added to the count, since no play passes.
        rig.Status.GamePaused = true;
        rig.Host.Step();

        // Only play counts, and more than the ring holds has been played.
        var newest = Recording.Count - 1;
        Assert.Equal(Recorder.PlayTime, Recording.TimeAt(newest));
        Assert.Equal(playing / 60f, Recorder.PlayTime, 3);
        Assert.Equal(Recording.Capacity, Recording.Count);
        AssertTheLastFiveSeconds(Recording.StartOf(ReplayRecorder.Seconds), newest);
        for (var i = 1; i < Recording.Count; i++)
        {
            Assert.True(Recording.TimeAt(i) >= Recording.TimeAt(i - 1));
        }

        // The last sample is the rink as play stopped, the puck where it lies or beside its carrier.
        var last = Recording.FiguresAt(newest);
        // Figures are stored in the order of the recorder's players, with the puck after them as
        // the last entry.
        for (var i = 0; i < Recorder.Players.Count; i++)
        {
            Assert.Equal(Recorder.Players[i].Position, last[i].Position);
            Assert.Equal(Recorder.Players[i].HasPossession, last[i].HasPuck);
        }

        var puck = rig.Session.Puck;
        // While a player carries the puck its position is an offset from him, so the two are added
        // to get the place on the rink.
        var puckOnRink = puck.Holder is { } holder ? holder.Position + puck.Position : puck.Position;
        Assert.Equal(puckOnRink, last[^1].Position);
    }

    [Fact]
    public void TheReplayButtonPlaysTheLastSecondsInOrderAtHalfSpeedWithTheFoulerAndTheFouledMarked()
    {
        using var random = rig.Session.Random.Use(new SystemRandomSource(61));
        var foul = WhistleAfter(seconds: 6);
        // Taken once the call screen is open and before the replay starts; the same text must come
        // out when the replay has ended.
        var before = MatchState.Of(rig);
        Assert.True(rig.Panel.ReplayButton.Interactable);

        rig.Host.Click(rig.Panel.ReplayButton);

        Assert.True(Replay.IsPlaying);
        Assert.True(Replay.Bar.IsVisibleInTree);
        Assert.False(rig.Panel.FinishEpisodeButton.IsVisibleInTree || rig.Panel.IgnoreEpisodeButton.IsVisibleInTree);
        Assert.True(rig.Panel.IsActive());
        // The live rink is hidden by its opacity while the replay's own view is shown in its
        // place.
        Assert.Equal(0, rig.PitchArea.Opacity);
        Assert.True(Replay.View.IsVisibleInTree);
        Assert.Equal(Recording.TimeAt(Recording.Count - 1), Replay.EndTime);
        AssertTheLastFiveSeconds(Recording.StartOf(ReplayRecorder.Seconds), Recording.Count - 1);
        Assert.Equal(Recording.TimeAt(Recording.StartOf(ReplayRecorder.Seconds)), Replay.StartTime);
        // False sorts before true, so the fouler comes first and the fouled forward second,
        // whatever order the view holds them in.
        Assert.Equal([foul.Player, foul.Forward], Replay.View.Players.Where(f => f.IsMarked).Select(f => f.Player).OrderBy(p => p == foul.Forward));
        Assert.Contains($"#{foul.Player.Number} {foul.Player.Name}", Replay.MarkedLabel.PlainText, StringComparison.Ordinal);

        // Each frame shows a later moment, half a frame of play on, and the figures stand where the recording has them then.
        var shown = Replay.PlaybackTime;
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Host.Step();
            // At half speed one frame of 1/60 s moves the replay on by 1/120 s, so these 120
            // frames cover one second of play.
            Assert.Equal(shown + (rig.Host.DeltaTime * EpisodeReplay.Speed), Replay.PlaybackTime, 4);
            shown = Replay.PlaybackTime;
            // One skater is followed as a sample; his index in the view is also his index in the
            // recording.
            var mover = Replay.View.Players[4];
            Assert.Equal(Expected(4, shown).X, mover.Position.X, 2);
            Assert.Equal(Expected(4, shown).Y, mover.Position.Y, 2);
        }

        // Five seconds at half speed last about 600 frames, of which 120 are already shown, so the
        // limit leaves room to spare.
        rig.Host.StepUntil(() => !Replay.IsPlaying, 600);
        Assert.False(Replay.Bar.Visible);
        Assert.False(Replay.View.Visible);
        // Which of the two buttons is offered depends on the call, so either will do.
        Assert.True(rig.Panel.FinishEpisodeButton.IsVisibleInTree || rig.Panel.IgnoreEpisodeButton.IsVisibleInTree);
        Assert.Equal(1, rig.PitchArea.Opacity);
        Assert.Equal(before, MatchState.Of(rig));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.R)]
    public void RStartsTheReplayOnTheCallScreenAndEscOrRAgainStopsIt(Key stop)
    {
        using var random = rig.Session.Random.Use(new SystemRandomSource(61));
        WhistleAfter(seconds: 4);
        var before = MatchState.Of(rig);

        rig.Host.PressKey(Key.R);
        Assert.True(Replay.IsPlaying);
        // Thirty frames are a quarter second of play, so the replay is stopped by the key and not
        // by reaching its end.
        rig.Host.Step(30);
        rig.Host.PressKey(stop);

        Assert.False(Replay.IsPlaying);
        Assert.True(rig.Panel.IsActive());
        Assert.True(rig.Panel.ReplayButton.IsVisibleInTree);
        Assert.Equal(before, MatchState.Of(rig));
    }

    [Fact]
    public void MakingTheCallEndsTheReplayAndTheMatchGoesOnFromWhereItStopped()
    {
        using var random = rig.Session.Random.Use(new SystemRandomSource(61));
        WhistleAfter(seconds: 4);
        var before = MatchState.Of(rig);
        rig.Host.Click(rig.Panel.ReplayButton);
        rig.Host.Step(20);

        // Called directly, because the call buttons are hidden while the replay runs.
        rig.Panel.Ignore();

        Assert.False(Replay.IsPlaying);
        // No frame is stepped after the call, so this compares the match before play has a chance
        // to move on.
        Assert.Equal(before, MatchState.Of(rig));
    }

    [Fact]
    public void TheGoalReviewPlaysTheSecondsBeforeTheGoalWithTheScorerMarkedAndTheGoalCanBeJudgedMeanwhile()
    {
        using var random = rig.Session.Random.Use(new SystemRandomSource(61));
        rig.Controller.StartGame();
        rig.Host.StepSeconds(6);
        // Waits for a moment when a goal can be given: play is running, a skater and not a
        // goalkeeper has the puck, and no earlier event is still being handled.
        rig.Host.StepUntil(() => !rig.Status.GamePaused && rig.Session.Teams.AllPlayers.Any(p => p.HasPossession && p.Role != PlayerRole.Goalkeeper) && rig.Processor.IsCompleted(), 3000);
        var scorer = rig.Session.Teams.AllPlayers.First(p => p.HasPossession);
        rig.Processor.ProcessEvent(rig.Goal(scorer));
        rig.Host.StepUntil(() => rig.Controller.GoalAnimation.Visible, 600);
        // The scripted draws apply only until the review opens; after this block the seeded source
        // is back in force.
        using (rig.Session.Random.Use(new ScriptedRandom(0)))
        {
            rig.Host.StepUntil(() => rig.Controller.VideoReplayOverlay.IsActive(), 600);
        }

        var review = rig.Controller.VideoReplayOverlay;
        // Play time stands still once play has stopped, so its value when the review opens is
        // still the time at which the recording ends.
        var goalAt = Recorder.PlayTime;
        var before = MatchState.Of(rig);
        // The replay may place the verdict buttons elsewhere while it runs; the parent is kept to
        // check that they come back.
        var actionsHome = review.ActionsPanel2.Parent;

        rig.Host.Click(review.ReplayButton);

        Assert.True(Replay.IsPlaying);
        Assert.Equal(goalAt, Replay.EndTime);
        AssertTheLastFiveSeconds(Recording.StartOf(ReplayRecorder.Seconds), Recording.Count - 1);
        Assert.Equal([scorer], Replay.View.Players.Where(f => f.IsMarked).Select(f => f.Player));
        Assert.False(review.Text.IsVisibleInTree);
        // Unlike the call screen, the review keeps its two verdict buttons in reach during the
        // replay, so the goal can be judged without waiting for the end.
        Assert.True(review.AcceptButton.IsVisibleInTree);
        Assert.True(review.CancelButton.IsVisibleInTree);
        rig.Host.Step(60);
        Assert.True(Replay.IsPlaying);

        rig.Host.Click(review.AcceptButton);

        Assert.False(review.IsActive());
        Assert.False(Replay.IsPlaying);
        Assert.Same(actionsHome, review.ActionsPanel2.Parent);
        Assert.Equal(before, MatchState.Of(rig));
    }

    [Fact]
    public void AReplayRunToItsEndGivesTheReviewBackWithTheVerdict()
    {
        using var random = rig.Session.Random.Use(new SystemRandomSource(61));
        rig.Controller.StartGame();
        // Six seconds of play, so that a full five-second replay is there to run to its end.
        rig.Host.StepSeconds(6);
        rig.Status.GamePaused = true;
        rig.Host.Step();
        var review = rig.Controller.VideoReplayOverlay;
        using (rig.Session.Random.Use(new ScriptedRandom(0)))
        {
            rig.OpenReview(rig.Home, rig.Home.Players[3]);
        }

        rig.Host.Step();
        rig.Host.Click(review.ReplayButton);
        // A full replay takes about 600 frames at half speed; 700 allows for that and a little
        // more.
        rig.Host.StepUntil(() => !Replay.IsPlaying, 700);

        Assert.True(review.IsActive());
        Assert.True(review.AcceptButton.IsVisibleInTree);
        Assert.True(review.AcceptButton.IsFocused);
        // The verdict may not have come in yet, so the assistant's text is accepted here; the wait
        // below makes sure the verdict card does appear.
        Assert.True(review.AssistantRefereeText.IsVisibleInTree || review.VerdictCard.IsVisibleInTree);
        rig.Host.StepUntil(() => review.VerdictCard.IsVisibleInTree, 600);
    }

    /// <summary>Plays for some seconds, whistles a tripping and opens the call screen from its marker.</summary>
    private TrippingFoulEvent WhistleAfter(double seconds)
    {
        rig.Controller.StartGame();
        rig.Host.StepSeconds(seconds);
        var foul = rig.Tripping();
        rig.Processor.ProcessEvent(foul);

        // An episode of the play itself may come first; its marker is let go.
        rig.Host.StepUntil(() => rig.Panel.CurrentEvent == foul && rig.Controller.FoulMarker is not null, 1200);
        rig.Host.Click(rig.Controller.FoulMarker!);
        Assert.True(rig.Panel.IsActive());
        return foul;
    }

    /// <summary>From the first sample to the newest: no more than five seconds, and as far back as five seconds go unless a line-up cut the play.</summary>
    private void AssertTheLastFiveSeconds(int first, int newest)
    {
        // The small margin allows for float rounding in the sample times.
        Assert.InRange(Recording.TimeAt(newest) - Recording.TimeAt(first), 0, ReplayRecorder.Seconds + 0.001f);
        // The stretch must also not be too short. With the newest sample at 7 s, the one before
        // the first must be older than 2 s, unless the recording begins there or a line-up cut it.
        Assert.True(first == 0 || Recording.IsCutAt(first) || Recording.TimeAt(first - 1) < Recording.TimeAt(newest) - ReplayRecorder.Seconds);
    }

    /// <summary>Where the recording has figure <paramref name="index"/> at a moment of play, between the two samples around it.</summary>
    private Vector2 Expected(int index, float time)
    {
        var next = 1;
        // Stops at the first sample later than the given time, or at the last one if none is
        // later.
        while (next < Recording.Count - 1 && Recording.TimeAt(next) <= time)
        {
            next++;
        }

        var from = Recording.TimeAt(next - 1);
        var span = Recording.TimeAt(next) - from;
        // Samples at 2.0 and 2.1 s and a time of 2.025 give 0.25, a quarter of the way. Two
        // samples with the same time would divide by zero, so the later one is taken whole; times
        // outside the pair are held to its ends.
        var t = span > 0 ? Math.Clamp((time - from) / span, 0f, 1f) : 1f;
        return Vector2.Lerp(Recording.FiguresAt(next - 1)[index].Position, Recording.FiguresAt(next)[index].Position, t);
    }
}
