using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Util;

/// <summary>Match rules several parts ask: when events may happen, breakaways, tournament winners, superstars.</summary>
public static class GameUtil
{
    /// <summary>Shots and fouls may happen from a period's second minute to the end of its eighteenth (overtime: minutes 61 and 62).</summary>
    public static bool CanGenerateEvent(GameTime gameTime)
    {
        var minutes = gameTime.Minutes;
        if (minutes is 0 or 20 or 40 or 60)
        {
            return false;
        }

        if (gameTime.IsFirstPeriod)
        {
            return minutes < 18;
        }

        if (gameTime.IsSecondPeriod)
        {
            return minutes < 38;
        }

        return gameTime.IsThirdPeriod ? minutes < 58 : minutes < 63;
    }

    /// <summary>A forward close in front of the goal it attacks, in the middle rows, with no opposing skater nearer that goal.</summary>
    public static bool IsBreakAway(Player? forward, IceRink iceRink, TeamsController teamsController)
    {
        if (forward?.Cell is null)
        {
            return false;
        }

        var opponent = teamsController.GetOpponentTeam(forward);
        var target = iceRink.Info.GetShotTargetPosition(opponent);
        if (!SimulationUtil.BehindOf(forward, target) || forward.Cell.GetDistance(target) > 7 || forward.Cell.Y is < 3 or > 11)
        {
            return false;
        }

        return opponent.Players
            .Where(p => p.Role != PlayerRole.Goalkeeper && p.Cell is not null)
            .All(p => !SimulationUtil.BehindOf(p, forward.Cell));
    }

    public static bool IsBreakAwayOrTeamWithBreakAway(Player forward, IceRink iceRink, TeamsController teamsController)
    {
        if (forward.HasPossession)
        {
            return IsBreakAway(forward, iceRink, teamsController);
        }

        return forward.Team.HasPossession() && IsBreakAway(forward.Team.GetPlayerWithPuck(), iceRink, teamsController);
    }

    public static bool IsFoulEventInQueue(GameEventProcessor gameEventProcessor) => gameEventProcessor.IsInQueue<FoulEventBase>();

    public static bool IsShotEventInQueue(GameEventProcessor gameEventProcessor) => gameEventProcessor.IsInQueue<ShotEvent>();

    /// <summary>The winner of a completed world cup (this match) or of a completed season's final, else none.</summary>
    public static string? TryGetTournamentWinner(GameInfo gameInfo, GameStatus gameStatus, GameData data)
    {
        if (gameInfo.Type == GameType.WorldCup && data.WorldCup.IsCompleted)
        {
            return gameStatus.GetWinner(gameInfo);
        }

        return data.Season.IsSeasonCompleted ? data.Season.FinalSeries!.GetWinner() : null;
    }

    /// <summary>Whether a team gets superstars in this match; drawn for each team when its players are set up.</summary>
    public static bool HasSuperStars(IRandomSource random, GameInfo info, Region region, string teamName)
    {
        if (TeamsManager.TryGetPredefinedTeamRating(teamName, out var rating) && rating > 80)
        {
            return true;
        }

        return info.Type switch
        {
            GameType.WorldCup => Percent.TakeChance(random, 30),
            GameType.Division1 => region is Region.USA or Region.Canada || Percent.TakeChance(random, 15),
            _ => false,
        };
    }

    public static bool IsEqualGame(GameStatus gameStatus) => gameStatus.GetScoreDifference() < 2;

    /// <summary>The number of this match's calls in which the player was judged.</summary>
    public static int GetFoulsCount(Player player, GameStatus gameStatus)
    {
        var count = 0;
        foreach (var decision in gameStatus.FoulDecisions)
        {
            if (decision.PlayerDecisions.ContainsKey(player))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The player was judged in more than one earlier episode of the match.</summary>
    public static bool IsTooManyFouls(Player player, GameStatus gameStatus) => GetFoulsCount(player, gameStatus) > 1;

    public static bool IsTooManyFouls(Coach coach, GameStatus gameStatus) =>
        gameStatus.FoulDecisions.Exists(d => d.CoachDecisions.ContainsKey(coach));

    /// <summary>More than two episodes of the match were let go.</summary>
    public static bool IsTooManyIgnored(GameStatus gameStatus) => gameStatus.FoulDecisions.Count(d => d.IsIgnored) > 2;

    /// <summary>The grade with the biggest mistake; among equals the first in the list.</summary>
    public static RefereeDecisionKind GetWorstDecision(IReadOnlyList<RefereeDecisionKind> kinds)
    {
        var worst = kinds[0];
        for (var i = 1; i < kinds.Count; i++)
        {
            if (kinds[i].GetMistakeLevel() > worst.GetMistakeLevel())
            {
                worst = kinds[i];
            }
        }

        return worst;
    }

    public static RefereeDecisionKind GetRandomDecision(IRandomSource random, IReadOnlyList<RefereeDecisionKind> kinds) => Utils.TakeRandom(random, kinds);
}
