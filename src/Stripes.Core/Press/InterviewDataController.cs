using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Press;

/// <summary>
/// Picks the interview after a match: the debut after the first promotion, otherwise one topic drawn from
/// what the match and the career brought (a perfect or a bad game, the lottery, match fixing, the new
/// season, an injury, a fight, a league conflict, a wrong goal call).
/// </summary>
public sealed class InterviewDataController(GameDataController gameDataController)
{
    private GameData Data => gameDataController.Data;

    public void GenerateInterview(GameStatus gameStatus)
    {
        var data = Data;
        data.Interview = null;
        if (data.Player.MaxAchievedLevel == 1)
        {
            return;
        }

        if (data.Player.Level == 2 && data.Player.Points == 0)
        {
            data.Interview = new InterviewData { Kind = InterviewKind.Debut };
            return;
        }

        var candidates = GetCandidates(gameStatus);
        if (candidates.Count == 0)
        {
            return;
        }

        var kind = Utils.TakeRandom(candidates);
        data.Interview = new InterviewData { Kind = kind };
        data.AllGeneratedInterviews.Add(kind);
    }

    /// <summary>The topics the match earned, in a fixed order; a draw is made only when the condition before it holds.</summary>
    public List<InterviewKind> GetCandidates(GameStatus gameStatus)
    {
        var data = Data;
        var candidates = new List<InterviewKind>();
        if (gameStatus.RefereeRate > 4.9f && Percent.TakeChance(25))
        {
            candidates.Add(InterviewKind.PerfectGame);
        }

        if (gameStatus.RefereeRate < 3.0f && Percent.TakeChance(25))
        {
            candidates.Add(InterviewKind.BadGame);
        }

        if (DeletedCoach(gameStatus))
        {
            candidates.Add(InterviewKind.DeleteCoach);
        }

        if (data.Shop.Lottery is { IsBought: true, IsWon: true } && !GeneratedInterview(InterviewKind.Lottery))
        {
            candidates.Add(InterviewKind.Lottery);
        }

        if (Percent.TakeChance(20) && !GeneratedInterview(InterviewKind.MatchFixingGames))
        {
            candidates.Add(InterviewKind.MatchFixingGames);
        }

        if (data.Player.NextGameInfo.Type != GameType.WorldCup && data.Season.MatchDay == 1 && !HasLastInterview(InterviewKind.NextSeasonExpectation))
        {
            candidates.Add(InterviewKind.NextSeasonExpectation);
        }

        if (gameStatus.FoulDecisions.Exists(d => d.FoulKind == FoulKind.Injury && d.IsIgnored))
        {
            candidates.Add(InterviewKind.IgnoredInjury);
        }

        if (gameStatus.FoulDecisions.Exists(d => d.FoulKind == FoulKind.Fight && !d.IsIgnored))
        {
            candidates.Add(InterviewKind.FightOpinion);
        }

        if (data.Emails.OfType<RefereeConflictEmailData>().FirstOrDefault() is { IsViewed: true } && !GeneratedInterview(InterviewKind.RefereeConflict))
        {
            candidates.Add(InterviewKind.RefereeConflict);
        }

        if (gameStatus.GoalDecisions.Exists(d => d.IsAccepted && !d.DecisionKind.IsCorrect))
        {
            candidates.Add(InterviewKind.AcceptedWrongGoal);
        }

        if (gameStatus.GoalDecisions.Exists(d => !d.IsAccepted && !d.DecisionKind.IsCorrect))
        {
            candidates.Add(InterviewKind.DeclinedClearGoal);
        }

        return candidates;
    }

    /// <summary>Some call of the match sent a coach off.</summary>
    public static bool DeletedCoach(GameStatus gameStatus) => gameStatus.FoulDecisions.Exists(d => d.CoachDecisions.Values.Any(c => c.IsDeleted));

    public bool GeneratedInterview(InterviewKind kind) => Data.AllGeneratedInterviews.Contains(kind);

    public bool HasLastInterview(InterviewKind kind) => Data.AllGeneratedInterviews is { Count: > 0 } all && all[^1] == kind;
}
