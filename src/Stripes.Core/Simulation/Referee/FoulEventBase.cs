using System.Collections;

namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// One refereeing episode: it knows what really happened, where the whistle blows, where play must resume,
/// and grades every call the referee can make on it.
/// </summary>
public abstract class FoulEventBase(FoulKind kind, string text, FoulAreaZone area, RefereeContext context) : GameEvent(context.GameStatus)
{
    public const string IncorrectFaceOffHint = "INCORRECT_FACE_OFF";

    /// <summary>The episode as the call screen tells it, localized, with the names filled in.</summary>
    public string Text { get; } = text;

    public FoulKind Kind { get; } = kind;

    public FoulAreaZone Area { get; } = area;

    protected RefereeContext Context { get; } = context;

    protected IceRink IceRink => Context.IceRink;

    /// <summary>Who takes a penalty shot given on this episode: the forward on the side of the puck; none when nobody was fouled.</summary>
    public virtual Player? PenaltyShooter => null;

    /// <summary>The players the episode is about: the rink names them even when players crowd, and its replay marks them (the fouler and whom he fouled, the fighters, the player offside or hurt).</summary>
    public virtual IReadOnlyList<Player> InvolvedPlayers => [];

    public abstract IceRinkCell GetFoulWhistleCell();

    public abstract IceRinkCell GetCorrectResumeCell();

    /// <summary>The call that is graded right here in the usual case, for the report to name beside a wrong one.</summary>
    public virtual RightCall RightCall => new(RightCallKind.StopPlay);

    /// <summary>The grade for letting the episode go (also when the marker times out).</summary>
    public abstract RefereeDecisionKind Ignore();

    /// <summary>The grade of the chosen face-off spot: right, near (up to 15 cells away) or far off.</summary>
    public virtual RefereeDecisionKind GetFaceOffDecisionKind(FaceOffPlacementKind placementKind)
    {
        if (placementKind == FaceOffPlacementKind.None)
        {
            return RefereeDecisionKind.Correct();
        }

        var chosen = IceRink.Info.GetFaceOffCell(placementKind)!;
        var correct = GetCorrectResumeCell();
        if (chosen.X == correct.X && chosen.Y == correct.Y)
        {
            return RefereeDecisionKind.Correct();
        }

        return chosen.GetDistance(correct) > 15
            ? RefereeDecisionKind.CompletelyWrong(IncorrectFaceOffHint)
            : RefereeDecisionKind.SlightlyWrong(IncorrectFaceOffHint);
    }

    /// <summary>The cell of a player, or the centre spot for one who has left the ice meanwhile.</summary>
    protected IceRinkCell CellOf(Player player) => player.Cell ?? IceRink.Info.MiddleCell;

    protected bool TooManyIgnored() => GameUtil.IsTooManyIgnored(GameStatus);

    protected bool TooManyFouls(Player player) => GameUtil.IsTooManyFouls(player, GameStatus);

    /// <summary>Whistles and hands the episode to the match controller; a cancelled foul stays silent.</summary>
    protected override IEnumerator DoRun()
    {
        if (!IsCancelled)
        {
            Context.Audio.PlayFoul();
            Context.Whistle.OnFoul(this);
        }

        yield break;
    }
}
