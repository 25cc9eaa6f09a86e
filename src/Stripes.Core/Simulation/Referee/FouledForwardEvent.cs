namespace Stripes.Core.Simulation.Referee;

/// <summary>A foul with a victim: the fouled forward decides whether a penalty shot was earned.</summary>
public abstract class FouledForwardEvent(FoulKind kind, string text, Player player, Player forward, FoulAreaZone area, RefereeContext context)
    : PlayerFoulEvent(kind, text, player, area, context)
{
    public const string PenaltyShotHint = "INCORRECT_PENALTY_SHOT_HINT";
    public const string TwoMinutesHint = "INCORRECT_2_MINUTES_HINT";
    public const string IgnoredFoulHint = "IGNORED_FOUL";

    /// <summary>The fouled player, on the side of the puck.</summary>
    public Player Forward { get; } = forward;

    public override Player PenaltyShooter => Forward;

    public override IReadOnlyList<Player> InvolvedPlayers => [Player, Forward];

    protected bool IsBreakAway => Area == FoulAreaZone.BreakAway;

    public override RightCall RightCall => IsBreakAway ? new(RightCallKind.PenaltyShot) : new(PenaltyKind, Player);

    /// <summary>The penalty that fits the foul off a breakaway.</summary>
    protected abstract RightCallKind PenaltyKind { get; }

    /// <summary>Right on a breakaway (then, or at the moment of the call); in the fouler's own end a repeat offender makes it a small mistake.</summary>
    protected RefereeDecisionKind GradePenaltyShot()
    {
        if (IsBreakAway || GameUtil.IsBreakAwayOrTeamWithBreakAway(Forward, IceRink, Context.TeamsController))
        {
            return RefereeDecisionKind.Correct();
        }

        return Area == FoulAreaZone.DefensiveZone && TooManyFouls(Player)
            ? RefereeDecisionKind.SlightlyWrong(PenaltyShotHint)
            : RefereeDecisionKind.CompletelyWrong(PenaltyShotHint);
    }

    protected RefereeDecisionKind RandomMistake(string hintKey) =>
        GameUtil.GetRandomDecision(Context.Random, [RefereeDecisionKind.SlightlyWrong(hintKey), RefereeDecisionKind.CompletelyWrong(hintKey)]);
}
