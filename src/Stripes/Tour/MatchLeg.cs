using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Core.Util;
using Stripes.Engine.Storage;

namespace Stripes.Tour;

/// <summary>
/// A match of the career from the pre-match screen through running play and every kind of call: a fight
/// from its marker and its replay to the power play, an offside with the notice on its wrong spot, an injury
/// with its substitution, fast-forward, a goal and its review with the replay of the goal. Each situation is
/// made with the match's own episodes, so it comes when the tour needs it. The match shows the first-match
/// tips, as after "Show the tips again"; the tour reads the first and lets the rest go.
/// </summary>
internal sealed class MatchLeg(TourContext tour)
{
    public IEnumerable<TourStep> Visit()
    {
        new LearningSettings(tour.Host.Services.Get<ISettingsStore>()).ShowTipsAgain();
        tour.Press("MatchGameButton");
        yield return tour.Scene(SceneNames.MatchDay);
        var match = new MatchParts(tour);
        IEnumerable<TourStep>[] parts = [Start(match), LetGo(match), Fight(match), Offside(match), Injury(match), FastForward(match), Goal(match)];
        foreach (var step in parts.SelectMany(p => p))
        {
            yield return step;
        }
    }

    private static TourStep PlayRunning(MatchParts match) => TourContext.Until("running play", () => match.IsPlayRunning && match.Processor.Count > 0);

    private IEnumerable<TourStep> Start(MatchParts match)
    {
        var preview = match.Controller.GameStatusOverlay;
        yield return TourContext.Until("the pre-match screen", preview.IsActive);
        yield return TourContext.Picture("match-pre-match");
        tour.Press(preview.StartGameButton);
        var tips = match.Controller.Tips ?? throw new TourException("the match shows no tips");
        yield return TourContext.Until("the first tip", () => tips.IsShowing, 5);
        yield return TourContext.Picture("match-tip");
        new LearningSettings(tour.Host.Services.Get<ISettingsStore>()).MarkAllShown();
        tour.Press(tips.OkButton);
        yield return TourContext.Pause(3);
        yield return TourContext.Picture("match-running", 0);

        // F1 in a match: the list of keys over the rink, and play waits while it is read.
        var keys = tour.Host.Services.Get<KeysCard>();
        keys.Show();
        yield return TourContext.Picture("match-keys");
        tour.Press(keys.CloseButton);
    }

    /// <summary>A trip let go from its call screen: a wrong call, so the report shows its row with the right call and the hint.</summary>
    private IEnumerable<TourStep> LetGo(MatchParts match)
    {
        yield return PlayRunning(match);
        var defender = match.Away.Players[2];
        var forward = match.Home.Players[4];
        var fouls = match.Controller.Flow.Fouls;
        var zone = fouls.GetDefenderAreaZone(defender, forward);
        var trip = new TrippingFoulEvent(fouls.GetFoulText(defender, forward, null, "tripping", zone), defender, forward, zone, match.Referee);
        var calls = match.Status.FoulDecisions.Count;
        match.Processor.ProcessEvent(trip);
        yield return TourContext.Until("the foul marker", () => match.Controller.FoulMarker is not null, 5);
        tour.Press(match.Controller.FoulMarker!);
        yield return TourContext.Ready(match.CallScreen.IgnoreEpisodeButton);
        tour.Press(match.CallScreen.IgnoreEpisodeButton);
        yield return TourContext.Until("the trip let go", () => match.Status.FoulDecisions.Count > calls, 5);
    }

    /// <summary>A fight: the marker, both fighters' cards, one fighter's info, five minutes, the face-off and the power play it brings.</summary>
    private IEnumerable<TourStep> Fight(MatchParts match)
    {
        yield return PlayRunning(match);
        var defender = match.Away.Players[1];
        var forward = match.Home.Players[3];
        var fouls = match.Controller.Flow.Fouls;
        var zone = fouls.GetDefenderAreaZone(defender, forward);
        var fight = new FightEvent(fouls.GetFoulText(defender, forward, null, "fight", zone), defender, forward, zone, match.Referee);
        match.Processor.ProcessEvent(fight);
        yield return TourContext.Until("the foul marker", () => match.Controller.FoulMarker is not null, 5);

        // The marker waits only a second and a half before the foul is let go.
        yield return TourContext.Picture("match-foul-marker", 0.5);
        tour.Press(match.Controller.FoulMarker!);
        var call = match.CallScreen;
        yield return TourContext.Picture("match-foul-call");
        tour.Press(call.ReplayButton);
        yield return TourContext.Picture("match-foul-replay", 2.5);
        tour.Press(call.EpisodeReplay!.StopButton);
        yield return TourContext.Ready(call.Player1ActionList.InfoButton);
        tour.Press(call.Player1ActionList.InfoButton);
        yield return TourContext.Picture("match-player-info");
        tour.Press(call.InfoDialog.OkButton);
        tour.Press(call.Player1ActionList.PenaltyFor5Minutes);
        yield return TourContext.Ready(call.FinishEpisodeButton);
        tour.Press(call.FinishEpisodeButton);
        yield return TourContext.Picture("match-face-off");
        tour.Press(match.Spot(fight));
        yield return TourContext.Ready(call.FaceOffContinueButton);
        tour.Press(call.FaceOffContinueButton);
        yield return PlayRunning(match);
        yield return TourContext.Pause(1);
        yield return TourContext.Picture("match-power-play", 0);
    }

    private IEnumerable<TourStep> Offside(MatchParts match)
    {
        yield return PlayRunning(match);
        match.Offside.Window.Open(match.Home.Players[5]);
        yield return TourContext.Until("the offside button", () => match.Offside.Button.IsVisibleInTree, 5);

        // The button offers the call for two seconds of play only.
        yield return TourContext.Picture("match-offside-button", 0.3);
        tour.Press(match.Offside.Button);
        var offside = match.CallScreen.CurrentEvent!;
        yield return TourContext.Picture("match-offside-call");

        // A face-off on the wrong spot, so the notice and the match report have a graded mistake with its hint.
        foreach (var step in match.StopPlayAndFaceOff(offside, rightSpot: false))
        {
            yield return step;
        }

        var feedback = match.Controller.Feedback ?? throw new TourException("the match gives no call feedback");
        yield return TourContext.Until("the call notice", () => feedback.Notice.IsShowing && feedback.RightSpot.Visible, 5);
        yield return TourContext.Picture("match-call-feedback", 0.3);
    }

    /// <summary>Fast-forward switched on in running play, its button lit, and off again.</summary>
    private IEnumerable<TourStep> FastForward(MatchParts match)
    {
        yield return PlayRunning(match);
        var fast = tour.Part<FastForwardController>();
        tour.Press(fast.Button);
        yield return TourContext.Picture("match-fast-forward", 0.5);
        if (fast.IsOn)
        {
            tour.Press(fast.Button);
        }
    }

    private IEnumerable<TourStep> Injury(MatchParts match)
    {
        yield return PlayRunning(match);
        var hurt = match.Home.Players.First(p => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && !p.IsInjured);
        hurt.Injury = InjuryKind.Hard;
        yield return TourContext.Until("the injury button", () => match.InjuryButton.IsVisibleInTree, 5);
        yield return TourContext.Picture("match-injury-button", 0.3);
        tour.Press(match.InjuryButton);
        var injury = match.CallScreen.CurrentEvent!;
        yield return TourContext.Picture("match-injury-call");
        foreach (var step in match.StopPlayAndFaceOff(injury))
        {
            yield return step;
        }

        var notice = match.Controller.Flow.Substitutions.HomeNotice;
        yield return TourContext.Until("the substitution notice", () => notice.IsActive, 10);
        yield return TourContext.Picture("match-substitution");
    }

    /// <summary>A goal, then the review of a protested goal: the protest, the assistant's verdict, the goal allowed.</summary>
    private IEnumerable<TourStep> Goal(MatchParts match)
    {
        // Some seconds of play first, for the replay of the goal to show how it came.
        yield return PlayRunning(match);
        yield return TourContext.Pause(5);
        yield return TourContext.Until("a skater with the puck", () => match.IsPlayRunning && match.Carrier is not null);
        var shooter = match.Carrier!;
        var session = match.Session;
        match.Processor.ProcessEvent(new ShotEvent(shooter, ShotKind.Score, false, session.IceRink, session.Puck, session.Teams, match.Controller.Flow, match.Controller.Flow.Audio, session.GameInfo.Type, match.Status));
        var banner = match.Controller.GoalAnimation;
        yield return TourContext.Until("the goal banner", () => banner.Visible, 5);
        yield return TourContext.Picture("match-goal", 0.5);

        // Only one goal in twenty is protested: this one is, by the lowest draws while play stands for the goal.
        var replay = match.Controller.VideoReplayOverlay;
        using (session.Random.Use(new ForcedDraws()))
        {
            yield return TourContext.Until("the goal review", replay.IsActive, 5);
        }

        yield return TourContext.Picture("match-video-review");
        tour.Press(replay.ReplayButton);
        yield return TourContext.Picture("match-goal-replay", 3);
        yield return TourContext.Until("the end of the replay", () => !replay.EpisodeReplay!.IsPlaying, (ReplayRecorder.Seconds / EpisodeReplay.Speed) + 2);
        yield return TourContext.Until("the assistant's verdict", () => replay.VerdictCard.Visible, VideoReplayOverlay.AssistantWaitSeconds + 3);
        yield return TourContext.Picture("match-video-review-verdict");
        tour.Press(replay.IsGoalRegular ? replay.AcceptButton : replay.CancelButton);
    }
}
