using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Career;

/// <summary>
/// How a season goes: every team plays once a match day, the top eight go to best-of-seven playoffs, and
/// the rest of the league is simulated from the teams' ratings around the referee's matches.
/// </summary>
public sealed partial class SeasonData
{
    public const int PlayoffTeams = 8;

    /// <summary>A new season of the referee's league, a year on, at match day 1 without playoffs.</summary>
    public void StartNewSeason(GameData data, LevelManager levelManager)
    {
        var teams = levelManager.GetAllTeamsInLeague(data.Player.Level, data.Player.Region);
        Year++;
        MatchDay = 1;
        TeamPoints = [];
        foreach (var team in teams)
        {
            TeamPoints[team] = 0;
        }

        QuoterFinalSeries = null;
        SemiFinalSeries = null;
        FinalSeries = null;
    }

    /// <summary>The referee's next match: a playoff series game, or two teams that did not play his last match.</summary>
    public (string Home, string Away) GenerateNextGame(GameInfo? lastGameInfo)
    {
        if (MatchDay == TotalMatchDays)
        {
            GeneratePlayoffSeries();
            var series = FinalSeries
                ?? (SemiFinalSeries is not null ? Utils.TakeRandom(SemiFinalSeries.Where(s => !s.IsComplete).ToList())
                : QuoterFinalSeries is not null ? Utils.TakeRandom(QuoterFinalSeries.Where(s => !s.IsComplete).ToList())
                : throw new InvalidOperationException("Cannot generate round series game"));
            return (series.FirstTeam!, series.SecondTeam!);
        }

        var candidates = TeamPoints.Keys.ToList();
        if (lastGameInfo is not null)
        {
            candidates.Remove(lastGameInfo.HomeTeam!);
            candidates.Remove(lastGameInfo.AwayTeam!);
        }

        var home = Utils.TakeRandomAndRemove(candidates);
        var away = Utils.TakeRandom(candidates);
        return (home, away);
    }

    /// <summary>Records the referee's match, plays the rest of its match day or round, then more days or rounds without him.</summary>
    public void SimulateSeasonGame(GameStatus gameStatus, GameInfo gameInfo, int roundsToSimulate, Log log)
    {
        if (MatchDay == TotalMatchDays)
        {
            GeneratePlayoffSeries();
            SimulateRound(gameStatus, gameInfo);
            for (var i = 0; i < roundsToSimulate; i++)
            {
                SimulateRound(null, null);
            }

            return;
        }

        SimulateRegularMatchDay(gameInfo, gameStatus, log);
        for (var i = 0; i < roundsToSimulate; i++)
        {
            SimulateRegularMatchDay(null, null, log);
        }
    }

    /// <summary>The final from complete semi-finals, the semi-finals from complete quarter-finals, the quarter-finals at the end of the regular championship.</summary>
    public void GeneratePlayoffSeries()
    {
        if (FinalSeries is null && SemiFinalSeries is not null && IsComplete(SemiFinalSeries))
        {
            var winners = GetPlayoffRoundWinners(SemiFinalSeries);
            FinalSeries = new PlayoffRoundSeries { FirstTeam = winners[0], SecondTeam = winners[1] };
        }

        if (SemiFinalSeries is null && QuoterFinalSeries is not null && IsComplete(QuoterFinalSeries))
        {
            SemiFinalSeries = GeneratePlayoffRound(GetPlayoffRoundWinners(QuoterFinalSeries));
        }

        if (QuoterFinalSeries is null && MatchDay == TotalMatchDays)
        {
            QuoterFinalSeries = GeneratePlayoffRound(GetRegularSeasonWinners());
        }
    }

    /// <summary>The top eight by points; teams level on points keep their league order.</summary>
    public List<string> GetRegularSeasonWinners() =>
        [.. TeamPoints.OrderByDescending(pair => pair.Value).Select(pair => pair.Key).Take(PlayoffTeams)];

    /// <summary>First against last, second against second last, and so on; the better seed first.</summary>
    public static List<PlayoffRoundSeries> GeneratePlayoffRound(IReadOnlyList<string> teams)
    {
        var round = new List<PlayoffRoundSeries>();
        for (var i = 0; i < teams.Count - 1 - i; i++)
        {
            round.Add(new PlayoffRoundSeries { FirstTeam = teams[i], SecondTeam = teams[teams.Count - 1 - i] });
        }

        return round;
    }

    public static bool IsComplete(List<PlayoffRoundSeries> series) => series.TrueForAll(s => s.IsComplete);

    public static List<string> GetPlayoffRoundWinners(List<PlayoffRoundSeries> series) => [.. series.Select(s => s.GetWinner()!)];

    /// <summary>A home win is worth two points, an away win one; there are no draws.</summary>
    public void ProcessRegularGame(string homeTeam, string awayTeam, string? winner)
    {
        if (winner == homeTeam)
        {
            TeamPoints[homeTeam] += 2;
        }
        else
        {
            TeamPoints[awayTeam] += 1;
        }
    }

    public static void ProcessPlayoffGame(PlayoffRoundSeries roundSeries, string winner)
    {
        if (winner == roundSeries.FirstTeam)
        {
            roundSeries.FirstTeamWins++;
        }
        else
        {
            roundSeries.SecondTeamWins++;
        }
    }

    /// <summary>The home team wins with chance (a + 1) / (a + b) for ratings a and b.</summary>
    public static string SimulateWinner(string homeTeam, string awayTeam)
    {
        var a = TeamsManager.GetTeamRating(homeTeam);
        var b = TeamsManager.GetTeamRating(awayTeam);
        return GameRandom.Range(0, a + b) > a ? awayTeam : homeTeam;
    }

    /// <summary>One match day: the referee's match (when given) and random pairs of all other teams.</summary>
    private void SimulateRegularMatchDay(GameInfo? gameInfo, GameStatus? gameStatus, Log log)
    {
        if (MatchDay == TotalMatchDays)
        {
            return;
        }

        var teams = TeamPoints.Keys.ToList();
        if (gameInfo is not null && gameStatus is not null)
        {
            ProcessRegularGame(gameInfo.HomeTeam!, gameInfo.AwayTeam!, gameStatus.GetWinner(gameInfo));
            teams.Remove(gameInfo.HomeTeam!);
            teams.Remove(gameInfo.AwayTeam!);
        }

        while (teams.Count > 0)
        {
            if (teams.Count == 1)
            {
                log.Warning("Teams count == 1, cannot simulate");
                break;
            }

            var home = Utils.TakeRandomAndRemove(teams);
            var away = Utils.TakeRandomAndRemove(teams);
            ProcessRegularGame(home, away, SimulateWinner(home, away));
        }

        MatchDay++;
    }

    /// <summary>One game of every open series of the latest stage; the referee's series takes his result.</summary>
    private void SimulateRound(GameStatus? gameStatus, GameInfo? gameInfo)
    {
        if (FinalSeries is not null)
        {
            SimulateRoundSeries(FinalSeries, gameStatus, gameInfo);
        }
        else if (SemiFinalSeries is not null)
        {
            SemiFinalSeries.ForEach(s => SimulateRoundSeries(s, gameStatus, gameInfo));
        }
        else
        {
            QuoterFinalSeries?.ForEach(s => SimulateRoundSeries(s, gameStatus, gameInfo));
        }
    }

    private static void SimulateRoundSeries(PlayoffRoundSeries series, GameStatus? gameStatus, GameInfo? gameInfo)
    {
        if (series.IsComplete)
        {
            return;
        }

        if (gameStatus is not null && gameInfo is not null && series.IsPlayedByPlayer(gameInfo))
        {
            ProcessPlayoffGame(series, gameStatus.GetWinner(gameInfo) == gameInfo.HomeTeam ? series.FirstTeam! : series.SecondTeam!);
            return;
        }

        ProcessPlayoffGame(series, SimulateWinner(series.FirstTeam!, series.SecondTeam!));
    }
}
