using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Career;

/// <summary>
/// A match into the career, in two halves around the match report. At the final whistle the match counts:
/// the statistics with the fee and the new followers, the points, fame and style, the achievements, the
/// shop's income, then the rest of the league or the world cup — the champions and the promotion offer the
/// screens show next depend on it. When the report is left the level changes as the points and the season
/// ask or as the referee chose, the next match is drawn, and the newspaper, the mail, the interview and the
/// post follow. The game is saved once, at the end: before that nothing of the match is on disk.
/// </summary>
public sealed class CareerStep(
    GameDataController games,
    LevelManager levels,
    StatisticsDataController statistics,
    NewspaperDataController newspaper,
    EmailDataController emails,
    InterviewDataController interviews,
    PlayerNameController names,
    Log log)
{
    private GameData Data => games.Data;

    /// <summary>The whole step at once, for a referee whose answer to a promotion offer is known beforehand.</summary>
    public void Apply(MatchResult result, PromotionChoice promotion)
    {
        Count(result);
        Finish(result, promotion);
    }

    /// <summary>The first half, at the final whistle: the match counts in the game, which is not saved yet.</summary>
    public void Count(MatchResult result)
    {
        var data = Data;
        var status = result.ToStatus();
        var info = result.Info;
        statistics.UpdateStatisticsData(status);
        data.ProcessGameEnd(status, levels);
        if (GameDataUtil.IsSeasonGame(info.Type))
        {
            var rounds = data.Season.IsRegularChampionshipCompleted ? GameRandom.Range(1, 4) : GameRandom.Range(1, 8);
            data.Season.SimulateSeasonGame(status, info, rounds, log);
        }
        else
        {
            data.WorldCup.SimulateRound(status, info);

            // The final crowns the career at once, not only at the next match end.
            if (data.WorldCup.IsCompleted)
            {
                data.Achievements.BestInTheWorld.IsUnlocked = true;
                data.Achievements.WorldCup.IsUnlocked = true;
            }
        }
    }

    /// <summary>
    /// Whether leaving the report offers the promotion: the points for the next level are there in a running
    /// season, and no fall is due. Asked after <see cref="Count"/>.
    /// </summary>
    public bool IsPromotionOffered()
    {
        var data = Data;
        return !data.IsLevelDown() && !data.Season.IsSeasonCompleted && data.IsLevelUp(levels);
    }

    /// <summary>
    /// The second half, when the report is left: down a level after a negative balance; at the end of a
    /// season up a level or into a new season; in a running season up when the offered promotion was taken.
    /// Then the next match, the newspaper, the mail, the interview and the post — and the save.
    /// </summary>
    public void Finish(MatchResult result, PromotionChoice promotion)
    {
        var data = Data;
        if (data.IsLevelDown())
        {
            data.LevelDown(levels);
        }
        else if (data.Season.IsSeasonCompleted)
        {
            data.Achievements.CompleteSeason.IsUnlocked = true;
            if (data.IsLevelUp(levels))
            {
                data.LevelUp(levels);
            }
            else
            {
                data.Season.StartNewSeason(data, levels);
                data.WorldCup.StartWorldCup(data.Season.Year);
            }
        }
        else if (promotion == PromotionChoice.Take && data.IsLevelUp(levels))
        {
            data.LevelUp(levels);
        }

        var status = result.ToStatus();
        var played = result.Info;
        data.Player.NextGameInfo = levels.GenerateNextGame(played);
        newspaper.GenerateNewsAfterGame(played, status, result.SuperStarsPlayed);
        emails.ProcessEmailsAfterGame(status, played, levels);
        emails.GenerateEmailsAfterGame();
        interviews.GenerateInterview(status);
        data.SocialNetwork.TryGenerateNewPost(data, names);
        games.Save();
    }
}
