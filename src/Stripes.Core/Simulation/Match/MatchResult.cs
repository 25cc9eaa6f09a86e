namespace Stripes.Core.Simulation.Match;

/// <summary>
/// What a career match hands over at its final whistle: the match played, the score with the shoot-out,
/// every call with its grade, the referee's rating, the points the calls earned on his level and whether
/// a superstar was on the ice. Taken once and never changed; the career reads the match from it.
/// </summary>
public sealed record MatchResult(
    GameInfo Info,
    int HomeGoals,
    int AwayGoals,
    PenaltyShootOutResult? ShootOut,
    IReadOnlyList<FoulDecisionOverview> FoulDecisions,
    IReadOnlyList<GoalDecisionOverview> GoalDecisions,
    float Rate,
    int PointsDelta,
    bool SuperStarsPlayed)
{
    /// <summary>The match as it stands: its status must already hold the rating and the points.</summary>
    public static MatchResult Take(GameInfo info, GameStatus status, TeamsController teams) => new(
        info,
        status.HomeTeamGoals,
        status.AwayTeamGoals,
        status.ShootOutResult,
        [.. status.FoulDecisions],
        [.. status.GoalDecisions],
        status.RefereeRate,
        status.PointsDelta,
        teams.HomeTeam.HasSuperStars() || teams.AwayTeam.HasSuperStars());

    /// <summary>A new finished status of the match, for the career's rules that read a match through one.</summary>
    public GameStatus ToStatus()
    {
        var status = new GameStatus
        {
            GameStarted = true,
            GameFinished = true,
            HomeTeamGoals = HomeGoals,
            AwayTeamGoals = AwayGoals,
            ShootOutResult = ShootOut,
            RefereeRate = Rate,
            PointsDelta = PointsDelta,
        };
        status.FoulDecisions.AddRange(FoulDecisions);
        status.GoalDecisions.AddRange(GoalDecisions);
        return status;
    }
}
