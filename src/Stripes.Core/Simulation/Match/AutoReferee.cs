/*
 * Connects a ScriptedReferee to the live match screen by showing it the screen's state and buttons
 * through a desk of targets. Awake finds the controllers on the same node and builds the desk and
 * the referee; each Update then gives the referee one Act. The desk reads the controller afresh on
 * each question, except for the offside and injury buttons, which are taken once in Awake. Presses
 * on its targets go through the replaceable Press action.
 */
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// The <see cref="ScriptedReferee"/> on the match screen: it presses the screen's own buttons, one a frame,
/// taking its turn after every other part of the screen.
/// </summary>
public sealed class AutoReferee(RefereeKind kind, int seed) : Component
{
    private ScriptedReferee referee = null!;

    public RefereeKind Kind { get; } = kind;

    /// <summary>Whether an offered promotion is taken at once; false finishes the season on the level first.</summary>
    public bool TakesPromotions { get; init; } = true;

    /// <summary>How a chosen button is pressed; a test can turn it into a pointer click.</summary>
    public Action<Button> Press { get; set; } = button => button.Press();

    protected override void Awake()
    {
        var controller = Node.GetComponent<SimulationController>() ?? throw new InvalidOperationException("The auto referee needs the match screen's controller");
        // The lambda reads Press at the moment of pressing, so replacing that property after Awake
        // still takes effect. A missing offside or injury controller passes null, which the desk
        // turns into a target that cannot be pressed.
        var desk = new ButtonDesk(controller, Node.GetComponent<OffsideButtonController>()?.Button, Node.GetComponent<InjuryButtonController>()?.Button, button => Press(button));
        // TakesPromotions is copied here, which is why it can only be set when the component is
        // created.
        referee = new ScriptedReferee(Kind, seed, desk) { TakesPromotions = TakesPromotions };
    }

    protected override void Update(float deltaTime) => referee.Act();

    /// <summary>The match screen as the referee sees it: its buttons.</summary>
    private sealed class ButtonDesk(SimulationController controller, Button? offside, Button? injury, Action<Button> press) : IRefereeDesk
    {
        /// <summary>
        /// Holds no state, so one instance can stand for every absent button.
        /// </summary>
        private static readonly IRefereeTarget Nothing = new NoTarget();
        private readonly IRefereeTarget offsideTarget = offside is null ? Nothing : new ButtonTarget(offside, press);
        private readonly IRefereeTarget injuryTarget = injury is null ? Nothing : new ButtonTarget(injury, press);

        public IRefereeTarget? Tip => controller.Tips is { IsShowing: true } tips ? Target(tips.OkButton) : null;

        /// <summary>
        /// Builds a new list from the call screen's buttons at each read; Call can find a button
        /// for any kind listed here.
        /// </summary>
        public IReadOnlyList<FaceOffPlacementKind> Spots => [.. Panel.FaceOffButtons.Select(b => b.Kind)];

        public IceRinkInfo Rink => controller.Session.IceRink.Info;

        public GoalReview? OpenReview => controller.VideoReplayOverlay.IsActive() ? controller.VideoReplayOverlay.Review : null;

        public FoulEventBase? OpenCall => Panel.IsActive() ? Panel.CurrentEvent : null;

        /// <summary>
        /// The marker object itself, which stays the same between reads, while MarkerTarget wraps
        /// it in a new target each time; compare this one to tell whether the marker has changed.
        /// </summary>
        public object? Marker => controller.FoulMarker;

        public IRefereeTarget MarkerTarget => controller.FoulMarker is { } marker ? Target(marker) : Nothing;

        public IRefereeTarget Offside => offsideTarget;

        public IRefereeTarget Injury => injuryTarget;

        // The screen's panels are many to ask: the referee asks its questions one by one.
        public bool IsQuiet => false;

        private FoulOverlayPanel Panel => controller.FoulOverlayPanel;

        /// <summary>
        /// Returns the button that leads on from the first active screen in this order, or null
        /// when none is active. If two were active at once, the earlier check would win. The
        /// promotion flag matters only on the level-up screen.
        /// </summary>
        public IRefereeTarget? NextScreen(bool takePromotion)
        {
            if (controller.HalfTimeOverlayPanel.IsActive())
            {
                return Target(controller.HalfTimeOverlayPanel.ContinueButton);
            }

            if (controller.ShootOutResultPanel.IsActive())
            {
                return Target(controller.ShootOutResultPanel.CloseButton);
            }

            if (controller.WinnersOverlayPanel.IsActive())
            {
                return Target(controller.WinnersOverlayPanel.ContinueButton);
            }

            if (controller.LevelUpOverlayCanvas.IsActive())
            {
                return Target(takePromotion ? controller.LevelUpOverlayCanvas.LevelUpButton : controller.LevelUpOverlayCanvas.ContinueCurrentSeasonButton);
            }

            return controller.GameEndOverviewPanel.IsActive() ? Target(controller.GameEndOverviewPanel.ContinueButton) : null;
        }

        /// <summary>
        /// Any press other than the three named ones goes to the cancel button.
        /// </summary>
        public IRefereeTarget Review(ReviewPress press)
        {
            var replay = controller.VideoReplayOverlay;
            return Target(press switch
            {
                ReviewPress.LetStand => replay.IgnoreButton,
                ReviewPress.Watch => replay.ReplayButton,
                ReviewPress.Allow => replay.AcceptButton,
                _ => replay.CancelButton,
            });
        }

        /// <summary>
        /// The spot is used only for CallPress.Spot, and First throws if no button has that kind,
        /// so it should come from Spots. The last case covers Confirm.
        /// </summary>
        public IRefereeTarget Call(CallPress press, FaceOffPlacementKind spot) => Target(press switch
        {
            CallPress.LetGo => Panel.IgnoreEpisodeButton,
            CallPress.StopPlay => Panel.InterruptGameButton,
            CallPress.PenaltyShot => Panel.PenaltyShotGameButton,
            CallPress.TwoMinutes => Panel.Player1ActionList.PenaltyFor2Minutes,
            CallPress.FiveMinutes => Panel.Player1ActionList.PenaltyFor5Minutes,
            CallPress.Finish => Panel.FinishEpisodeButton,
            CallPress.Spot => Panel.FaceOffButtons.First(b => b.Kind == spot),
            _ => Panel.FaceOffContinueButton,
        });

        private ButtonTarget Target(Button button) => new(button, press);
    }

    /// <summary>
    /// Reads the button's state at each question, so a target that is kept follows later changes;
    /// IsGone tells when its button has been destroyed. Press makes no check of its own, which
    /// leaves asking CanPress to the caller.
    /// </summary>
    private sealed class ButtonTarget(Button button, Action<Button> press) : IRefereeTarget
    {
        public bool IsGone => button.IsDestroyed;

        public bool IsShown => button.IsVisibleInTree;

        public bool CanPress => button.IsVisibleInTree && button.Interactable;

        public void Press() => press(button);
    }

    /// <summary>
    /// Answers like a button that exists but is hidden, so the referee can ask about an absent
    /// button without a null check, and pressing it does nothing.
    /// </summary>
    private sealed class NoTarget : IRefereeTarget
    {
        public bool IsGone => false;

        public bool IsShown => false;

        public bool CanPress => false;

        public void Press()
        {
        }
    }
}
