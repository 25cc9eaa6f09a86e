using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// A protested goal: now and then a skater of the conceding team protests; whether the goal was regular is
/// settled at once, and the assistant's verdict tells it. The referee lets the goal stand, allows it or
/// cancels it, and the call is graded against the truth and how close the match is.
/// </summary>
public sealed class GoalReview
{
    public const int ProtestChance = 5;
    public const int RegularChance = 70;
    public const string CorrectGoalTitle = "CORRECT_GOAL_TITLE";
    private static readonly string[] IncorrectGoalTitles = ["INCORRECT_GOAL_TITLE_1", "INCORRECT_GOAL_TITLE_2", "INCORRECT_GOAL_TITLE_3"];
    private readonly GameTime clock;
    private readonly IRandomSource random;

    // The goal difference before this goal counted: goals after the protest do not make the match less close.
    private readonly int scoreDifferenceBefore;

    private GoalReview(IRandomSource random, Player? scorer, Player protester, bool isRegular, string verdictKey, int scoreDifferenceBefore, GameTime clock)
    {
        Scorer = scorer;
        Protester = protester;
        IsRegular = isRegular;
        VerdictKey = verdictKey;
        this.scoreDifferenceBefore = scoreDifferenceBefore;
        this.clock = clock;
        this.random = random;
    }

    /// <summary>The scorer, marked in the replay; none when unknown.</summary>
    public Player? Scorer { get; }

    /// <summary>The first skater of the conceding team still in play and on his feet (its last player when none is).</summary>
    public Player Protester { get; }

    /// <summary>The truth of the goal.</summary>
    public bool IsRegular { get; }

    /// <summary>The text key of the assistant's verdict: the goal was regular, or one of three ways of saying it was not.</summary>
    public string VerdictKey { get; }

    /// <summary>The referee's call, once made.</summary>
    public GoalCall? Call { get; private set; }

    public bool IsAnswered => Call is not null;

    /// <summary>Told once, when the referee makes the call.</summary>
    public event Action<GoalReview>? Answered;

    /// <summary>
    /// A review on a 5 % chance of a protest, or none and the goal simply counts. Its draws, in this order:
    /// the protest, the truth (regular on 70 %), and for an irregular goal the verdict's wording.
    /// </summary>
    public static GoalReview? TryOpen(IRandomSource random, Team scoredTeam, Player? scorer, TeamsController teams, GameStatus status, GameTime clock)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(scoredTeam);
        ArgumentNullException.ThrowIfNull(teams);
        ArgumentNullException.ThrowIfNull(status);
        if (!Percent.TakeChance(random, ProtestChance))
        {
            return null;
        }

        var conceding = teams.GetOpponentTeam(scoredTeam);
        var protester = Array.Find(conceding.Players, p => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Injury != InjuryKind.Hard)
            ?? conceding.Players[^1];
        var regular = Percent.TakeChance(random, RegularChance);
        var verdict = regular ? CorrectGoalTitle : Utils.TakeRandom(random, IncorrectGoalTitles);
        return new GoalReview(random, scorer, protester, regular, verdict, status.GetScoreDifference(), clock);
    }

    /// <summary>Makes the call; a call once made stands.</summary>
    public void Answer(GoalCall call)
    {
        if (IsAnswered)
        {
            return;
        }

        Call = call;
        Answered?.Invoke(this);
    }

    /// <summary>
    /// The graded record of the call, at the clock's minute: right when a regular goal stands or an irregular
    /// one is cancelled. A wrong call in a close third period is a big mistake; otherwise a small or a big one
    /// with equal chance.
    /// </summary>
    public GoalDecisionOverview GetDecision()
    {
        var call = Call ?? throw new InvalidOperationException("The goal review has no call yet");
        var accepted = call != GoalCall.Cancel;
        var decision = new GoalDecisionOverview { Minute = clock.Minutes, IsAccepted = accepted, IsIgnored = call == GoalCall.LetStand };
        if (accepted == IsRegular)
        {
            decision.ScoreKind = GoalScoreKind.Correct;
            decision.DecisionKind = RefereeDecisionKind.Correct();
            return decision;
        }

        decision.ScoreKind = IsRegular ? GoalScoreKind.Correct : GoalScoreKind.Incorrect;
        var hint = accepted ? "INCORRECT_ACCEPTED_GOAL_HINT" : "INCORRECT_CANCELED_GOAL_HINT";
        decision.DecisionKind = scoreDifferenceBefore <= 1 && clock.IsThirdPeriod
            ? RefereeDecisionKind.CompletelyWrong(hint)
            : GameUtil.GetRandomDecision(random, [RefereeDecisionKind.SlightlyWrong(hint), RefereeDecisionKind.CompletelyWrong(hint)]);
        return decision;
    }
}
