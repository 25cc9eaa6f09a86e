using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Press;

/// <summary>
/// The newspaper after a match: one article drawn from the headlines the match earned — a perfect judge,
/// ignored fouls, a rout, a blown penalty shot, an elimination, an injury, a superstar's bad night, a fight,
/// a wrong goal call — or, for a match without a single foul call, only the piece on the clean game.
/// </summary>
public sealed class NewspaperDataController(GameDataController gameDataController, Func<DateTime>? clock = null)
{
    private readonly Func<DateTime> clock = clock ?? (() => DateTime.Now);

    /// <summary>
    /// Writes the article of the finished match, dated the day it was played, if it earned one; street matches are not covered.
    /// <paramref name="superStarsPlayed"/>: a superstar was on the ice for either team.
    /// </summary>
    public NewspaperData? GenerateNewsAfterGame(GameInfo gameInfo, GameStatus gameStatus, bool superStarsPlayed)
    {
        var data = gameDataController.Data;
        if (data.Player.Level == 1)
        {
            return null;
        }

        (string Title, string Content)? chosen;
        if (data.Player.Level == 2 && data.Player.Points == 0)
        {
            chosen = ("NEWS_DEBUT_TITLE", "NEWS_DEBUT_CONTENT");
        }
        else
        {
            var candidates = GetCandidates(superStarsPlayed, gameInfo, gameStatus, data);
            chosen = candidates.Count == 0 ? null : Utils.TakeRandom(candidates);
        }

        if (chosen is not { } article)
        {
            return null;
        }

        var news = new NewspaperData { TitleKey = article.Title, ContentKey = article.Content, Date = clock() };
        data.AddNews(news);
        return news;
    }

    /// <summary>Every headline the match earned, in a fixed order.</summary>
    public static List<(string Title, string Content)> GetCandidates(bool superStarsPlayed, GameInfo gameInfo, GameStatus gameStatus, GameData data)
    {
        var fouls = gameStatus.FoulDecisions;
        var candidates = new List<(string Title, string Content)>();
        if (fouls.Count == 0)
        {
            // A clean match is the story itself: it is written up as that and nothing else, however it ended.
            candidates.Add(("NEWS_NO_FOULS_TITLE", "NEWS_NO_FOULS_CONTENT"));
            return candidates;
        }

        if (fouls.TrueForAll(d => d.DecisionKind.IsCorrect))
        {
            candidates.Add(("NEWS_PERFECT_JUDGE_TITLE", "NEWS_PERFECT_JUDGE_CONTENT"));
        }

        if (gameStatus.AllFoulsIgnored())
        {
            candidates.Add(("NEWS_TOO_MANY_IGNORED_FOULS_TITLE", "NEWS_TOO_MANY_IGNORED_FOULS_CONTENT"));
        }

        if (gameStatus.GetScoreDifference() > 2)
        {
            candidates.Add(("NEWS_BIG_WIN_TITLE", "NEWS_BIG_WIN_CONTENT"));
        }

        if (fouls.Exists(d => d.ResumeKind == GameResumeKind.PenaltyShot && !d.DecisionKind.IsCorrect))
        {
            candidates.Add(("INCORRECT_PENALTY_SHOT_TITLE", "INCORRECT_PENALTY_SHOT_CONTENT"));
        }

        if (!string.IsNullOrEmpty(gameInfo.GetPlayoffLooser(gameStatus, data)))
        {
            candidates.Add(("TOURNAMENT_CUP_LOOSE_TEAM_TITLE", (double)gameStatus.RefereeRate > 3.7
                ? "TOURNAMENT_CUP_LOOSE_TEAM_GOOD_REFEREE_RATE_DESCRIPTION"
                : "TOURNAMENT_CUP_LOOSE_TEAM_BAD_REFEREE_RATE_DESCRIPTION"));
        }

        if (fouls.Exists(d => d.FoulKind == FoulKind.Injury && d.IsIgnored))
        {
            candidates.Add(("INJURY_TITLE", "IGNORED_INJURY_DESCRIPTION"));
        }

        if (fouls.Exists(d => d.FoulKind == FoulKind.Injury && !d.IsIgnored))
        {
            candidates.Add(("INJURY_TITLE", "PROCESSED_INJURY_DESCRIPTION"));
        }

        if (gameStatus.RefereeRate < 4.0f && superStarsPlayed)
        {
            candidates.Add(("SUPERSTAR_SCANDAL_TITLE", "SUPERSTAR_SCANDAL_DESCRIPTION"));
        }

        if (fouls.Exists(d => d.FoulKind == FoulKind.Fight))
        {
            candidates.Add(("FIGHT_NEWS_TITLE", "FIGHT_NEWS_DESCRIPTION"));
        }

        if (gameStatus.GoalDecisions.Exists(d => d.IsAccepted && !d.DecisionKind.IsCorrect))
        {
            candidates.Add(("GOAL_REPLAY_TITLE", "ACCEPTED_WRONG_GOAL_DESCRIPTION"));
        }

        if (gameStatus.GoalDecisions.Exists(d => !d.IsAccepted && !d.DecisionKind.IsCorrect))
        {
            candidates.Add(("GOAL_REPLAY_TITLE", "DECLINED_WRONG_GOAL_DESCRIPTION"));
        }

        return candidates;
    }
}
