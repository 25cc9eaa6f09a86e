using Stripes.Core.Util;

namespace Stripes.Core.Career;

/// <summary>
/// How the world cup goes: three groups of two strong and two weak teams, then single knock-out games
/// (qualification for ranks 5 to 12, quarter-finals, semi-finals, the bronze game and the final). The
/// referee has one match a stage; the other games of the stage are simulated after it.
/// </summary>
public sealed partial class WorldCupData
{
    public static readonly IReadOnlyList<string> StrongTeams = ["USA_TEAM", "CANADA_TEAM", "FINLAND_TEAM", "SWEDEN_TEAM", "RUSSIA_TEAM", "CZECH_TEAM"];

    public static readonly IReadOnlyList<string> WeakTeams = ["NORWAY_TEAM", "GERMANY_TEAM", "SWITZERLAND_TEAM", "SLOVAKIA_TEAM", "LATVIA_TEAM", "BELARUS_TEAM"];

    private WorldCupGroup[] Groups => [GroupA, GroupB, GroupC];

    public void StartWorldCup(int year)
    {
        Year = year;
        GroupA = new WorldCupGroup();
        GroupB = new WorldCupGroup();
        GroupC = new WorldCupGroup();
        QualificationRound = null;
        QuoterFinalRound = null;
        SemiFinalRound = null;
        BronzeMedalGame = null;
        FinalGame = null;
        var strong = StrongTeams.ToList();
        var weak = WeakTeams.ToList();
        foreach (var group in Groups)
        {
            FillGroup(group, strong, weak);
        }
    }

    public static void FillGroup(WorldCupGroup group, List<string> strongTeams, List<string> weakTeams)
    {
        group.AddTeam(Utils.TakeRandomAndRemove(strongTeams));
        group.AddTeam(Utils.TakeRandomAndRemove(strongTeams));
        group.AddTeam(Utils.TakeRandomAndRemove(weakTeams));
        group.AddTeam(Utils.TakeRandomAndRemove(weakTeams));
    }

    /// <summary>The referee's next match: a group game of a random group, else the game of the current knock-out stage.</summary>
    public (string Home, string Away) GenerateNextGame(GameInfo? lastGameInfo)
    {
        if (!Array.TrueForAll(Groups, g => g.IsCompleted))
        {
            var group = Utils.TakeRandom(Groups);
            var teams = group.Teams.ToList();
            if (lastGameInfo is not null)
            {
                teams.Remove(lastGameInfo.HomeTeam!);
                teams.Remove(lastGameInfo.AwayTeam!);
            }

            var home = Utils.TakeRandomAndRemove(teams);
            var away = Utils.TakeRandomAndRemove(teams);
            return (home, away);
        }

        GeneratePlayoffRounds();
        var game = CurrentKnockOutGame() ?? throw new InvalidOperationException("Invalid Playoff Round Value");
        return (game.FirstTeam!, game.SecondTeam!);
    }

    /// <summary>The bronze game while it is open, then the final, else a game of the latest knock-out round.</summary>
    private WorldCupPlayoffRound? CurrentKnockOutGame()
    {
        if (BronzeMedalGame is { IsCompleted: false })
        {
            return BronzeMedalGame;
        }

        if (FinalGame is not null)
        {
            return FinalGame;
        }

        var round = SemiFinalRound ?? QuoterFinalRound ?? QualificationRound;
        return round is null ? null : Utils.TakeRandom(round);
    }

    /// <summary>Records the referee's match and plays the rest of the stage.</summary>
    public void SimulateRound(GameStatus gameStatus, GameInfo gameInfo)
    {
        if (FinalGame is not null)
        {
            SimulatePlayoffGame(FinalGame, gameStatus, gameInfo);
        }
        else if (BronzeMedalGame is not null)
        {
            SimulatePlayoffGame(BronzeMedalGame, gameStatus, gameInfo);
        }
        else if ((SemiFinalRound ?? QuoterFinalRound ?? QualificationRound) is { } round)
        {
            SimulatePlayoffRound(round, gameStatus, gameInfo);
        }
        else
        {
            foreach (var group in Groups)
            {
                SimulateGroupRound(group, gameStatus, gameInfo);
            }
        }
    }

    /// <summary>The first applicable stage: the bronze game, the final, the semi-finals, the quarter-finals, the qualification.</summary>
    public void GeneratePlayoffRounds()
    {
        if (BronzeMedalGame is null && IsRoundComplete(SemiFinalRound))
        {
            var losers = GetPlayoffRoundLooseTeams(SemiFinalRound!);
            BronzeMedalGame = new WorldCupPlayoffRound { FirstTeam = losers[0], SecondTeam = losers[1] };
        }
        else if (FinalGame is null && IsRoundComplete(SemiFinalRound))
        {
            var winners = GetPlayoffRoundWinners(SemiFinalRound!);
            FinalGame = new WorldCupPlayoffRound { FirstTeam = winners[0], SecondTeam = winners[1] };
        }
        else if (SemiFinalRound is null && IsRoundComplete(QuoterFinalRound))
        {
            SemiFinalRound = GeneratePlayoffRound(GetPlayoffRoundWinners(QuoterFinalRound!));
        }
        else if (QuoterFinalRound is null && IsRoundComplete(QualificationRound))
        {
            QuoterFinalRound = GeneratePlayoffRound([.. GetTeamsAfterGroupRound(0, 4), .. GetPlayoffRoundWinners(QualificationRound!)]);
        }
        else if (QualificationRound is null && Array.TrueForAll(Groups, g => g.IsCompleted))
        {
            QualificationRound = GeneratePlayoffRound(GetTeamsAfterGroupRound(4, 8));
        }
    }

    /// <summary>Random pairs: the first and then the second team of each game drawn from those left.</summary>
    public static List<WorldCupPlayoffRound> GeneratePlayoffRound(List<string> teams)
    {
        var left = teams.ToList();
        var round = new List<WorldCupPlayoffRound>();
        while (left.Count > 1)
        {
            var first = Utils.TakeRandomAndRemove(left);
            var second = Utils.TakeRandomAndRemove(left);
            round.Add(new WorldCupPlayoffRound { FirstTeam = first, SecondTeam = second });
        }

        return round;
    }

    /// <summary>The twelve teams by group points, most first; level teams keep the order A, B, C and their group order.</summary>
    public List<string> GetTeamsAfterGroupRound(int skip, int take) =>
        [.. Groups.SelectMany(g => g.GetOrderedTeams()).OrderByDescending(pair => pair.Points).Skip(skip).Take(take).Select(pair => pair.Team)];

    public static bool IsRoundComplete(List<WorldCupPlayoffRound>? round) => round is not null && round.TrueForAll(g => g.IsCompleted);

    public static List<string> GetPlayoffRoundWinners(List<WorldCupPlayoffRound> round) => [.. round.Select(g => g.GetWinner())];

    public static List<string> GetPlayoffRoundLooseTeams(List<WorldCupPlayoffRound> round) => [.. round.Select(g => g.GetLooser())];

    /// <summary>The winner's goals 1 to 6, the loser's fewer; the first team wins with chance (a + 1) / (a + b).</summary>
    public static (int First, int Second) SimulateGame(string firstTeam, string secondTeam)
    {
        var winner = GameRandom.Range(1, 7);
        var loser = GameRandom.Range(0, winner);
        var a = TeamsManager.GetTeamRating(firstTeam);
        var b = TeamsManager.GetTeamRating(secondTeam);
        return GameRandom.Range(0, a + b) > a ? (loser, winner) : (winner, loser);
    }

    public static bool IsUserGame(string firstTeam, string secondTeam, GameInfo info) => info.HomeTeam == firstTeam && info.AwayTeam == secondTeam;

    private static void SimulateGroupRound(WorldCupGroup group, GameStatus gameStatus, GameInfo gameInfo)
    {
        var teams = group.Teams.ToList();
        if (teams.Contains(gameInfo.HomeTeam!) && teams.Contains(gameInfo.AwayTeam!))
        {
            teams.Remove(gameInfo.HomeTeam!);
            teams.Remove(gameInfo.AwayTeam!);
            group.AddPoints(gameStatus.GetWinner(gameInfo)!, 3);
        }
        else
        {
            SimulateGroupGame(group, Utils.TakeRandomAndRemove(teams), Utils.TakeRandomAndRemove(teams));
        }

        SimulateGroupGame(group, Utils.TakeRandomAndRemove(teams), Utils.TakeRandomAndRemove(teams));
        group.TotalGames++;
    }

    private static void SimulateGroupGame(WorldCupGroup group, string firstTeam, string secondTeam)
    {
        var (first, second) = SimulateGame(firstTeam, secondTeam);
        group.AddPoints(first > second ? firstTeam : secondTeam, 3);
    }

    private static void SimulatePlayoffRound(List<WorldCupPlayoffRound> round, GameStatus gameStatus, GameInfo gameInfo) =>
        round.ForEach(game => SimulatePlayoffGame(game, gameStatus, gameInfo));

    private static void SimulatePlayoffGame(WorldCupPlayoffRound game, GameStatus gameStatus, GameInfo gameInfo)
    {
        if (game.IsCompleted)
        {
            return;
        }

        if (IsUserGame(game.FirstTeam!, game.SecondTeam!, gameInfo))
        {
            game.FirstTeamGoals = gameStatus.HomeTeamGoals;
            game.SecondTeamGoals = gameStatus.AwayTeamGoals;
            game.ShootOutResult = gameStatus.ShootOutResult;
            return;
        }

        (game.FirstTeamGoals, game.SecondTeamGoals) = SimulateGame(game.FirstTeam!, game.SecondTeam!);
    }
}
