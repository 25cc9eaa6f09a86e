using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// A referee that plays the match screen as a person would, one button a frame: it opens the foul marker,
/// makes its call on the call screen, presses the offside and injury buttons, settles goal reviews, closes
/// the break, shoot-out, champions and report screens and takes every promotion when it is offered (or, told
/// so, declines each to finish the season); it reads every tip. Its own random numbers keep the match's draws apart from the referee's.
/// </summary>
public sealed class AutoReferee(RefereeKind kind, int seed) : Component
{
    private const int MaxWaitingFrames = 120;
    private readonly Random random = new(seed);
    private readonly Queue<Button> plan = new();
    private SimulationController controller = null!;
    private OffsideButtonController? offside;
    private Button? injuryButton;
    private FoulEventButton? seenMarker;
    private FoulEventBase? decidedEvent;
    private bool replayDecided;
    private bool offsideSeen;
    private bool injurySeen;
    private int waitingFrames;

    public RefereeKind Kind { get; } = kind;

    /// <summary>Whether an offered promotion is taken at once; false finishes the season on the level first.</summary>
    public bool TakesPromotions { get; init; } = true;

    /// <summary>How a chosen button is pressed; a test can turn it into a pointer click.</summary>
    public Action<Button> Press { get; set; } = button => button.Press();

    protected override void Awake()
    {
        controller = Node.GetComponent<SimulationController>() ?? throw new InvalidOperationException("The auto referee needs the match screen's controller");
        offside = Node.GetComponent<OffsideButtonController>();
        injuryButton = Node.GetComponent<InjuryButtonController>()?.Button;
    }

    protected override void Update(float deltaTime)
    {
        // A tip is read first: nothing else answers while it is up.
        if (controller.Tips is { IsShowing: true } tips)
        {
            Press(tips.OkButton);
            return;
        }

        if (plan.Count > 0)
        {
            PressNext();
            return;
        }

        if (NextScreenButton() is { } next)
        {
            plan.Enqueue(next);
            return;
        }

        var replay = controller.VideoReplayOverlay;
        replayDecided &= replay.IsActive();
        if (replay.IsActive() && !replayDecided)
        {
            replayDecided = true;
            PlanReplay(replay);
            return;
        }

        var panel = controller.FoulOverlayPanel;
        if (panel.IsActive() && panel.CurrentEvent is { } episode && episode != decidedEvent)
        {
            decidedEvent = episode;
            PlanCall(panel, episode);
            return;
        }

        if (controller.FoulMarker is { } marker && marker != seenMarker)
        {
            seenMarker = marker;
            if (Decides(0.75))
            {
                plan.Enqueue(marker);
            }
        }

        offsideSeen = Watch(offside?.Button, offsideSeen);
        injurySeen = Watch(injuryButton, injurySeen);
    }

    /// <summary>The button that leaves a break or after-match screen, when one is up.</summary>
    private Button? NextScreenButton()
    {
        if (controller.HalfTimeOverlayPanel.IsActive())
        {
            return controller.HalfTimeOverlayPanel.ContinueButton;
        }

        if (controller.ShootOutResultPanel.IsActive())
        {
            return controller.ShootOutResultPanel.CloseButton;
        }

        if (controller.WinnersOverlayPanel.IsActive())
        {
            return controller.WinnersOverlayPanel.ContinueButton;
        }

        if (controller.LevelUpOverlayCanvas.IsActive())
        {
            return TakesPromotions ? controller.LevelUpOverlayCanvas.LevelUpButton : controller.LevelUpOverlayCanvas.ContinueCurrentSeasonButton;
        }

        return controller.GameEndOverviewPanel.IsActive() ? controller.GameEndOverviewPanel.ContinueButton : null;
    }

    /// <summary>Decides once for every showing of a call button whether to press it.</summary>
    private bool Watch(Button? button, bool seen)
    {
        if (button is null || !button.IsVisibleInTree)
        {
            return false;
        }

        if (!seen && Decides(0.5))
        {
            plan.Enqueue(button);
        }

        return true;
    }

    /// <summary>The perfect referee always acts, the lenient one never, the random one with the given chance.</summary>
    private bool Decides(double chance) => Kind switch
    {
        RefereeKind.Perfect => true,
        RefereeKind.Lenient => false,
        _ => random.NextDouble() < chance,
    };

    private void PressNext()
    {
        var button = plan.Peek();
        if (button.IsDestroyed)
        {
            plan.Clear();
            return;
        }

        if (button.IsVisibleInTree && button.Interactable)
        {
            plan.Dequeue();
            waitingFrames = 0;
            Press(button);
        }
        else if (++waitingFrames > MaxWaitingFrames)
        {
            // The screen moved on without this button (the marker timed out, the call closed): give up the plan.
            plan.Clear();
            waitingFrames = 0;
        }
    }

    private void PlanReplay(VideoReplayOverlay replay)
    {
        var choice = Kind switch
        {
            RefereeKind.Perfect => replay.IsGoalRegular ? 0 : 2,
            RefereeKind.Lenient => 0,
            _ => random.Next(3),
        };
        switch (choice)
        {
            case 0:
                plan.Enqueue(replay.IgnoreButton);
                break;
            case 1:
                plan.Enqueue(replay.ReplayButton);
                plan.Enqueue(replay.AcceptButton);
                break;
            default:
                plan.Enqueue(replay.ReplayButton);
                plan.Enqueue(replay.CancelButton);
                break;
        }
    }

    private void PlanCall(FoulOverlayPanel panel, FoulEventBase episode)
    {
        if (Kind == RefereeKind.Lenient)
        {
            plan.Enqueue(panel.IgnoreEpisodeButton);
            return;
        }

        if (Kind == RefereeKind.Random)
        {
            PlanRandomCall(panel, episode);
            return;
        }

        switch (episode)
        {
            case BodyCheckEvent:
                plan.Enqueue(panel.IgnoreEpisodeButton);
                return;
            case FouledForwardEvent foul when foul.Area == FoulAreaZone.BreakAway:
                plan.Enqueue(panel.PenaltyShotGameButton);
                plan.Enqueue(panel.FinishEpisodeButton);
                return;
            case MinorFoulPlayerEvent:
                plan.Enqueue(panel.Player1ActionList.PenaltyFor2Minutes);
                break;
            case MajorFoulPlayerEvent or FightEvent:
                plan.Enqueue(panel.Player1ActionList.PenaltyFor5Minutes);
                break;
            default:
                plan.Enqueue(panel.InterruptGameButton);
                break;
        }

        plan.Enqueue(panel.FinishEpisodeButton);
        plan.Enqueue(CorrectSpot(panel, episode));
        plan.Enqueue(panel.FaceOffContinueButton);
    }

    private void PlanRandomCall(FoulOverlayPanel panel, FoulEventBase episode)
    {
        var playerFoul = episode is PlayerFoulEvent or PlayerToPlayerFoulEvent;
        switch (random.Next(playerFoul ? 4 : 2))
        {
            case 0:
                plan.Enqueue(panel.IgnoreEpisodeButton);
                return;
            case 1:
                plan.Enqueue(playerFoul ? panel.Player1ActionList.PenaltyFor2Minutes : panel.InterruptGameButton);
                break;
            case 2:
                plan.Enqueue(panel.Player1ActionList.PenaltyFor5Minutes);
                break;
            default:
                plan.Enqueue(panel.PenaltyShotGameButton);
                plan.Enqueue(panel.FinishEpisodeButton);
                return;
        }

        plan.Enqueue(panel.FinishEpisodeButton);
        plan.Enqueue(panel.FaceOffButtons[random.Next(panel.FaceOffButtons.Count)]);
        plan.Enqueue(panel.FaceOffContinueButton);
    }

    private FaceOffButton CorrectSpot(FoulOverlayPanel panel, FoulEventBase episode)
    {
        var correct = episode.GetCorrectResumeCell();
        var info = controller.Session.IceRink.Info;
        foreach (var button in panel.FaceOffButtons)
        {
            var cell = info.GetFaceOffCell(button.Kind)!;
            if (cell.X == correct.X && cell.Y == correct.Y)
            {
                return button;
            }
        }

        return panel.FaceOffButtons[0];
    }
}
