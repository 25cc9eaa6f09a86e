namespace Stripes.Core.Simulation.Match;

/// <summary>
/// A referee that plays a match as a person would, one press a frame: it opens the foul marker, makes its
/// call on the call screen, presses the offside and injury calls, settles goal reviews, closes the break,
/// shoot-out, champions and report screens and takes every promotion when it is offered (or, told so,
/// declines each to finish the season); it reads every tip. The perfect referee always acts and calls right,
/// the lenient one lets everything go, the random one draws from its own numbers, kept apart from the
/// match's. The same referee plays the screen (<see cref="AutoReferee"/>) and the match alone
/// (<see cref="HeadlessReferee"/>) press for press, so a seeded match is the same either way.
/// </summary>
public sealed class ScriptedReferee(RefereeKind kind, int seed, IRefereeDesk desk)
{
    /// <summary>How long a planned press waits for its target to be pressable before the plan is given up.</summary>
    public const int MaxWaitingFrames = 120;
    private readonly Random random = new(seed);
    private readonly Queue<IRefereeTarget> plan = new();
    private object? seenMarker;
    private FoulEventBase? decidedEvent;
    private bool reviewDecided;
    private bool offsideSeen;
    private bool injurySeen;
    private int waitingFrames;

    public RefereeKind Kind { get; } = kind;

    /// <summary>Whether an offered promotion is taken at once; false finishes the season on the level first.</summary>
    public bool TakesPromotions { get; init; } = true;

    /// <summary>The referee's turn in a frame: at most one press.</summary>
    public void Act()
    {
        // Most frames nothing is up: what the questions below would find then, at the cost of one.
        if (plan.Count == 0 && desk.IsQuiet)
        {
            Rest();
            return;
        }

        // A tip is read first: nothing else answers while it is up.
        if (desk.Tip is { } tip)
        {
            tip.Press();
            return;
        }

        if (plan.Count > 0)
        {
            PressNext();
            return;
        }

        if (desk.NextScreen(TakesPromotions) is { } next)
        {
            plan.Enqueue(next);
            return;
        }

        var review = desk.OpenReview;
        reviewDecided &= review is not null;
        if (review is not null && !reviewDecided)
        {
            reviewDecided = true;
            PlanReview(review);
            return;
        }

        if (desk.OpenCall is { } episode && episode != decidedEvent)
        {
            decidedEvent = episode;
            PlanCall(episode);
            return;
        }

        if (desk.Marker is { } marker && marker != seenMarker)
        {
            seenMarker = marker;
            if (Decides(0.75))
            {
                plan.Enqueue(desk.MarkerTarget);
            }
        }

        offsideSeen = Watch(desk.Offside, offsideSeen);
        injurySeen = Watch(desk.Injury, injurySeen);
    }

    /// <summary>No press is planned.</summary>
    internal bool IsIdle => plan.Count == 0;

    /// <summary>The turn of a frame in which nothing is planned and the desk is quiet: what <see cref="Act"/> does then.</summary>
    internal void Rest()
    {
        reviewDecided = false;
        offsideSeen = false;
        injurySeen = false;
    }

    /// <summary>Decides once for every showing of a call whether to press it.</summary>
    private bool Watch(IRefereeTarget target, bool seen)
    {
        if (!target.IsShown)
        {
            return false;
        }

        if (!seen && Decides(0.5))
        {
            plan.Enqueue(target);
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
        var target = plan.Peek();
        if (target.IsGone)
        {
            plan.Clear();
            return;
        }

        if (target.CanPress)
        {
            plan.Dequeue();
            waitingFrames = 0;
            target.Press();
        }
        else if (++waitingFrames > MaxWaitingFrames)
        {
            // The match moved on without this press (the marker timed out, the call closed): give up the plan.
            plan.Clear();
            waitingFrames = 0;
        }
    }

    private void PlanReview(GoalReview review)
    {
        var choice = Kind switch
        {
            RefereeKind.Perfect => review.IsRegular ? 0 : 2,
            RefereeKind.Lenient => 0,
            _ => random.Next(3),
        };
        switch (choice)
        {
            case 0:
                plan.Enqueue(desk.Review(ReviewPress.LetStand));
                break;
            case 1:
                plan.Enqueue(desk.Review(ReviewPress.Watch));
                plan.Enqueue(desk.Review(ReviewPress.Allow));
                break;
            default:
                plan.Enqueue(desk.Review(ReviewPress.Watch));
                plan.Enqueue(desk.Review(ReviewPress.Cancel));
                break;
        }
    }

    private void PlanCall(FoulEventBase episode)
    {
        if (Kind == RefereeKind.Lenient)
        {
            Plan(CallPress.LetGo);
            return;
        }

        if (Kind == RefereeKind.Random)
        {
            PlanRandomCall(episode);
            return;
        }

        switch (episode)
        {
            case BodyCheckEvent:
                Plan(CallPress.LetGo);
                return;
            case FouledForwardEvent foul when foul.Area == FoulAreaZone.BreakAway:
                Plan(CallPress.PenaltyShot);
                Plan(CallPress.Finish);
                return;
            case MinorFoulPlayerEvent:
                Plan(CallPress.TwoMinutes);
                break;
            case MajorFoulPlayerEvent or FightEvent:
                Plan(CallPress.FiveMinutes);
                break;
            default:
                Plan(CallPress.StopPlay);
                break;
        }

        Plan(CallPress.Finish);
        Plan(CallPress.Spot, CorrectSpot(episode));
        Plan(CallPress.Confirm);
    }

    private void PlanRandomCall(FoulEventBase episode)
    {
        var playerFoul = episode is PlayerFoulEvent or PlayerToPlayerFoulEvent;
        switch (random.Next(playerFoul ? 4 : 2))
        {
            case 0:
                Plan(CallPress.LetGo);
                return;
            case 1:
                Plan(playerFoul ? CallPress.TwoMinutes : CallPress.StopPlay);
                break;
            case 2:
                Plan(CallPress.FiveMinutes);
                break;
            default:
                Plan(CallPress.PenaltyShot);
                Plan(CallPress.Finish);
                return;
        }

        Plan(CallPress.Finish);
        Plan(CallPress.Spot, desk.Spots[random.Next(desk.Spots.Count)]);
        Plan(CallPress.Confirm);
    }

    private void Plan(CallPress press, FaceOffPlacementKind spot = FaceOffPlacementKind.None) => plan.Enqueue(desk.Call(press, spot));

    /// <summary>The spot whose face-off cell is the episode's right restart; the first spot when none is.</summary>
    private FaceOffPlacementKind CorrectSpot(FoulEventBase episode)
    {
        var correct = episode.GetCorrectResumeCell();
        foreach (var spot in desk.Spots)
        {
            var cell = desk.Rink.GetFaceOffCell(spot)!;
            if (cell.X == correct.X && cell.Y == correct.Y)
            {
                return spot;
            }
        }

        return desk.Spots[0];
    }
}
