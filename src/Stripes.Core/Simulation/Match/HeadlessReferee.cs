using System.Runtime.CompilerServices;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// The <see cref="ScriptedReferee"/> on a match without a screen: every press does to the match what the
/// screen's button does (the marker opens the call, the call's presses build the decision its last press
/// hands over, the review's presses answer it, the offside and injury calls are made), so that a match
/// played here is the one the screen plays with the auto referee.
/// </summary>
public sealed class HeadlessReferee
{
    private static readonly FaceOffPlacementKind[] SpotsInOrder = [.. Enum.GetValues<FaceOffPlacementKind>().Where(k => k != FaceOffPlacementKind.None)];
    private readonly MatchModel model;
    private readonly ScriptedReferee referee;
    private readonly Desk desk;
    private readonly CallSheet sheet = new();
    private readonly CallInFront inFront = new();
    private GoalReview? review;

    // Nothing on the desk has changed since a turn that began and ended with nothing planned: a turn now
    // would find what that one found and do nothing, so the frames in between need not ask.
    private bool settled;

    public HeadlessReferee(RefereeKind kind, int seed, MatchModel model)
    {
        this.model = model;
        desk = new Desk(this);
        referee = new ScriptedReferee(kind, seed, desk);
        var flow = model.Flow;
        flow.CallAsked += Ask;
        flow.CallScreenOpened += inFront.Open;
        inFront.Answered += inFront.Close;
        flow.ReviewOpened += OpenReview;
        flow.BreakReached += () => BreakScreenUp = true;

        // Every change of what the desk shows unsettles the referee; his own presses happen in his turns.
        flow.CallAsked += _ => Unsettle();
        flow.CallScreenOpened += Unsettle;
        inFront.Answered += Unsettle;
        flow.ReviewOpened += _ => Unsettle();
        flow.BreakReached += Unsettle;
        flow.MarkerPlaced += _ => Unsettle();
        flow.MarkerRemoved += Unsettle;
        model.Offside.OfferChanged += Unsettle;
        model.Injury.OfferChanged += Unsettle;
    }

    public RefereeKind Kind => referee.Kind;

    /// <summary>The break's screen, up from the break until the run closes it.</summary>
    public bool BreakScreenUp { get; private set; }

    /// <summary>The referee's turn in a step of the match, after every rule has had its own.</summary>
    public void Act()
    {
        if (settled)
        {
            return;
        }

        // A quiet frame is what the referee would find asking the desk through its interface.
        var idle = referee.IsIdle;
        if (idle && desk.IsQuiet)
        {
            referee.Rest();
        }
        else
        {
            referee.Act();
        }

        settled = idle && referee.IsIdle;
    }

    /// <summary>Closes the break's screen, which lets play go on.</summary>
    public void CloseBreakScreen()
    {
        BreakScreenUp = false;
        Unsettle();
        model.Session.GameStatus.GamePaused = false;
    }

    /// <summary>The match asks for a call: it takes the place of the last, and the presses so far are forgotten.</summary>
    private void Ask(CallRequest request)
    {
        inFront.Take(request);
        sheet.Reset();
    }

    private void OpenReview(GoalReview opened)
    {
        if (review is not null)
        {
            review.Answered -= OnReviewAnswered;
        }

        review = opened;
        opened.Answered += OnReviewAnswered;
    }

    private void OnReviewAnswered(GoalReview answered)
    {
        answered.Answered -= OnReviewAnswered;
        review = null;
        Unsettle();
    }

    private void AnswerReview(GoalCall goalCall)
    {
        if (review is { IsAnswered: false } open)
        {
            open.Answer(goalCall);
        }
        else
        {
            review = null;
            Unsettle();
        }
    }

    private void Unsettle() => settled = false;

    private void Press(CallPress press, FaceOffPlacementKind spot)
    {
        switch (press)
        {
            case CallPress.LetGo:
                if (inFront.Request?.Answer(new CallDecision.LetGo()) != true)
                {
                    inFront.Close();
                }

                break;
            case CallPress.StopPlay:
                // Only leads on to the spot: an episode nobody is judged in is stopped by the decision itself.
                break;
            case CallPress.PenaltyShot:
                sheet.PenaltyShot = true;
                break;
            case CallPress.TwoMinutes:
                sheet.Penalty = Penalty.TwoMinutes;
                break;
            case CallPress.FiveMinutes:
                sheet.Penalty = Penalty.FiveMinutes;
                break;
            case CallPress.Finish:
                // A penalty shot needs no spot: the call is made at once.
                if (sheet.PenaltyShot)
                {
                    Finish();
                }

                break;
            case CallPress.Spot:
                sheet.Spot = spot;
                break;
            default:
                Finish();
                break;
        }
    }

    private void Finish()
    {
        if (inFront.Request is not { IsAnswered: false } request)
        {
            inFront.Close();
            return;
        }

        var restart = sheet.PenaltyShot ? Restart.PenaltyShot : Restart.FaceOff(sheet.Spot);
        if (!request.Answer(CallDecision.Of(request.Episode, sheet.Penalty, Penalty.None, restart)))
        {
            inFront.Close();
        }
    }

    /// <summary>The call being made on the open call: what the presses so far have chosen.</summary>
    private sealed class CallSheet
    {
        public Penalty Penalty { get; set; }

        public bool PenaltyShot { get; set; }

        public FaceOffPlacementKind Spot { get; set; }

        public void Reset()
        {
            Penalty = Penalty.None;
            PenaltyShot = false;
            Spot = FaceOffPlacementKind.None;
        }
    }

    /// <summary>The match as the referee sees it without a screen.</summary>
    private sealed class Desk : IRefereeDesk
    {
        private readonly HeadlessReferee owner;

        // The model's parts, which it keeps for the match: asked every frame through IsQuiet.
        private readonly MatchFlow flow;
        private readonly OffsideWindow offside;
        private readonly InjuryWindow injury;

        public Desk(HeadlessReferee owner)
        {
            this.owner = owner;
            flow = owner.model.Flow;
            offside = owner.model.Offside;
            injury = owner.model.Injury;

            // Asked for every frame: made once.
            Offside = new MatchPress(() => owner.model.Offside.IsOffered, owner.model.Offside.Call);
            Injury = new MatchPress(() => owner.model.Injury.IsOffered, owner.model.Injury.Call);
        }

        public IRefereeTarget? Tip => null;

        public IReadOnlyList<FaceOffPlacementKind> Spots => SpotsInOrder;

        public IceRinkInfo Rink => owner.model.Session.IceRink.Info;

        public GoalReview? OpenReview => owner.review;

        public FoulEventBase? OpenCall
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => owner.inFront.IsOpen ? owner.inFront.Request?.Episode : null;
        }

        public object? Marker => owner.model.Flow.MarkerRequest;

        public IRefereeTarget MarkerTarget => owner.model.Flow.MarkerRequest is { } marker
            ? new MatchPress(
                () => owner.model.Flow.MarkerRequest == marker,
                () =>
                {
                    if (!owner.inFront.IsOpen)
                    {
                        owner.inFront.Open();
                    }
                },
                gone: () => owner.model.Flow.MarkerRequest != marker)
            : new MatchPress(() => false, () => { });

        public IRefereeTarget Offside { get; }

        public IRefereeTarget Injury { get; }

        public bool IsQuiet
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => !owner.BreakScreenUp
                && owner.review is null
                && OpenCall is null
                && flow.MarkerRequest is null
                && !offside.IsOffered
                && !injury.IsOffered;
        }

        public IRefereeTarget? NextScreen(bool takePromotion) =>
            owner.BreakScreenUp ? new MatchPress(() => owner.BreakScreenUp, owner.CloseBreakScreen) : null;

        public IRefereeTarget Review(ReviewPress press) => new MatchPress(
            () => owner.review is not null,
            press switch
            {
                ReviewPress.LetStand => () => owner.AnswerReview(GoalCall.LetStand),
                ReviewPress.Allow => () => owner.AnswerReview(GoalCall.Allow),
                ReviewPress.Cancel => () => owner.AnswerReview(GoalCall.Cancel),
                _ => () => { }
                ,
            });

        public IRefereeTarget Call(CallPress press, FaceOffPlacementKind spot) =>
            new MatchPress(() => owner.inFront.IsOpen, () => owner.Press(press, spot));
    }

    /// <summary>A press on the match: pressable while <paramref name="shown"/> holds.</summary>
    private sealed class MatchPress(Func<bool> shown, Action press, Func<bool>? gone = null) : IRefereeTarget
    {
        public bool IsGone => gone?.Invoke() == true;

        public bool IsShown => shown();

        public bool CanPress => shown();

        public void Press() => press();
    }
}
