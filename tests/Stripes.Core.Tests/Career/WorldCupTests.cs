/*
 * Plays the World Cup through WorldCupData, from the draw of the groups to the final, and checks
 * standings, pairings and winners on the way. A cup is started with StartWorldCup; then
 * GenerateNextGame gives the referee's next pairing, and SimulateRound takes his result and
 * completes the round. The GameInfo built from a pairing goes into SimulateRound and again into
 * the following GenerateNextGame call. Tests that need a given table skip the group matches with
 * Fill, while Stage and CurrentGame read the progress from the rounds that exist so far. Single
 * games are checked on WorldCupPlayoffRound and SimulateGame.
 */
using Stripes.Core.Util;
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

public class WorldCupTests
{
    private readonly WorldCupData cup = new();

    /// <summary>
    /// The groups are read from the cup at each access, so the array stays right even when
    /// StartWorldCup puts new group objects in place.
    /// </summary>
    private WorldCupGroup[] Groups => [cup.GroupA, cup.GroupB, cup.GroupC];

    [Fact]
    public void EveryDrawPutsTwoStrongThenTwoWeakTeamsIntoEachOfTheThreeGroups()
    {
        // Both rounds are set before the first draw, so the null checks below show that
        // StartWorldCup clears what an earlier cup left behind.
        cup.QualificationRound = [];
        cup.FinalGame = new WorldCupPlayoffRound();

        // 50 different draws, each checked in full.
        for (var seed = 0; seed < 50; seed++)
        {
            // The source is disposed at the end of each pass, before the next seed installs its
            // own.
            using var _ = GameRandom.Use(new SystemRandomSource(seed));
            cup.StartWorldCup(2030);

            Assert.Equal(2030, cup.Year);
            Assert.All(Groups, group =>
            {
                Assert.Equal(4, group.Teams.Count);
                // The position in the list carries meaning: the first two places belong to the
                // strong teams, the last two to the weak ones.
                Assert.All(group.Teams.Take(2), team => Assert.Contains(team, WorldCupData.StrongTeams));
                Assert.All(group.Teams.Skip(2), team => Assert.Contains(team, WorldCupData.WeakTeams));
                Assert.Equal([0, 0, 0, 0], group.Points);
                Assert.Equal(0, group.TotalGames);
            });
            // Three groups of four with twelve distinct names mean that no team is drawn twice.
            Assert.Equal(12, Groups.SelectMany(g => g.Teams).Distinct().Count());
            Assert.Null(cup.QualificationRound);
            Assert.Null(cup.QuoterFinalRound);
            Assert.Null(cup.SemiFinalRound);
            Assert.Null(cup.BronzeMedalGame);
            Assert.Null(cup.FinalGame);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ThreeRefereedMatchesPlayThreeRoundsInEveryGroup(int seed)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        cup.StartWorldCup(2030);
        // There is no earlier match before the first round, so the two DoesNotContain checks
        // compare with null names then and begin to count from round 2.
        GameInfo? last = null;

        for (var round = 1; round <= 3; round++)
        {
            var (home, away) = cup.GenerateNextGame(last);
            Assert.NotEqual(home, away);
            Assert.Contains(Groups, g => g.Teams.Contains(home) && g.Teams.Contains(away));
            // Neither team of the referee's last match may appear in his next one.
            Assert.DoesNotContain(home, new[] { last?.HomeTeam, last?.AwayTeam });
            Assert.DoesNotContain(away, new[] { last?.HomeTeam, last?.AwayTeam });
            var group = Groups.Single(g => g.Teams.Contains(home));
            // The points are taken before SimulateRound, as the check below needs the change and
            // not the total.
            var homePoints = group.GetPoints(home);
            var awayPoints = group.GetPoints(away);
            last = new GameInfo { HomeTeam = home, AwayTeam = away, Type = GameType.WorldCup };

            // The referee's match ends level and the away side wins the shoot-out.
            var status = Match(1, 1);
            status.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 1, AwayTeamGoals = 3 };
            cup.SimulateRound(status, last);

            // The match is level at 1 : 1, so the shoot-out alone decides: its winner gets the
            // full 3 points and the loser none.
            Assert.Equal((homePoints, awayPoints + 3), (group.GetPoints(home), group.GetPoints(away)));
            // TotalGames counts rounds, not single games. Each round has two games in a group,
            // each worth 3 points in all, so after round 2 the pair is (2, 12).
            Assert.All(Groups, g => Assert.Equal((round, 6 * round), (g.TotalGames, g.Points.Sum())));
        }

        Assert.All(Groups, group =>
        {
            Assert.True(group.IsCompleted);
            // Six games at 3 points each make 18. A drawn game would split its points, so only
            // multiples of 3 can occur.
            Assert.Equal(18, group.Points.Sum());
            Assert.All(group.Points, points => Assert.Contains(points, new[] { 0, 3, 6, 9 }));
        });
    }

    [Fact]
    public void TeamsLevelAfterTheGroupsKeepTheOrderOfTheGroupsAndOfTheirGroup()
    {
        // By points this gives A1 and C3 with 9, then A2, B1, B2, B3 and C2 with 6, then A3 and C1
        // with 3, then the three teams with 0. Equal teams must keep this order, so the sort
        // behind it has to be stable.
        Fill(cup.GroupA, ("A1", 9), ("A2", 6), ("A3", 3), ("A4", 0));
        Fill(cup.GroupB, ("B1", 6), ("B2", 6), ("B3", 6), ("B4", 0));
        Fill(cup.GroupC, ("C1", 3), ("C2", 6), ("C3", 9), ("C4", 0));

        Assert.Equal(["A1", "C3", "A2", "B1", "B2", "B3", "C2", "A3", "C1", "A4", "B4", "C4"], cup.GetTeamsAfterGroupRound(0, 12));
        Assert.Equal([("C3", 9), ("C2", 6), ("C1", 3), ("C4", 0)], cup.GroupC.GetOrderedTeams());
    }

    [Fact]
    public void RanksFiveToTwelveQualifyToMeetTheTopFourInTheQuarterFinals()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(7));
        // The top four are A1, B1, C1 and A2. B2 also has 6 points but comes after A2 by group
        // order, so it is the first team that has to qualify.
        Fill(cup.GroupA, ("A1", 9), ("A2", 6), ("A3", 3), ("A4", 0));
        Fill(cup.GroupB, ("B1", 9), ("B2", 6), ("B3", 3), ("B4", 0));
        Fill(cup.GroupC, ("C1", 9), ("C2", 3), ("C3", 3), ("C4", 3));

        // Fill marks all groups as completed, so this call moves straight on to the qualification
        // and needs no last match.
        var (home, away) = cup.GenerateNextGame(null);

        var qualification = cup.QualificationRound!;
        Assert.Equal(4, qualification.Count);
        // The pairs are drawn at random, so both sides are sorted and only the set of teams is
        // compared.
        Assert.Equal(["A3", "A4", "B2", "B3", "B4", "C2", "C3", "C4"], qualification.SelectMany(g => new[] { g.FirstTeam! }.Append(g.SecondTeam!)).Order());
        Assert.Contains((home, away), qualification.Select(g => (g.FirstTeam, g.SecondTeam)));
        Assert.Null(cup.QuoterFinalRound);

        foreach (var game in qualification)
        {
            // One goal for the second team settles each game, and only a settled qualification
            // lets the next call set up the quarter-finals.
            game.SecondTeamGoals = 1;
        }

        cup.GenerateNextGame(null);

        Assert.Equal(new[] { "A1", "B1", "C1", "A2" }.Concat(qualification.Select(g => g.SecondTeam!)).Order(), cup.QuoterFinalRound!.SelectMany(g => new[] { g.FirstTeam! }.Append(g.SecondTeam!)).Order());
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void TheKnockOutStagesComeInOrderWithTheBronzeGameBeforeTheFinal(int seed)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        cup.StartWorldCup(2031);
        GameInfo? last = null;
        var stages = new List<string>();

        // Eight matches lead through the cup: three in the group and one in each of the five later
        // stages.
        for (var match = 1; match <= 8; match++)
        {
            Assert.False(cup.IsCompleted);
            var (home, away) = cup.GenerateNextGame(last);
            // The stage is read between the two calls, as GenerateNextGame sets up the next round
            // and SimulateRound then completes it.
            stages.Add(Stage());
            // The game has to be looked up before SimulateRound, because CurrentGame skips
            // completed games. It is null in the group stage.
            var game = CurrentGame(home, away);
            last = new GameInfo { HomeTeam = home, AwayTeam = away, Type = GameType.WorldCup };

            // Every knock-out match of the referee ends 2 : 2 and the away side wins the shoot-out.
            var status = Match(2, 2);
            status.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = 2, AwayTeamGoals = 3 };
            cup.SimulateRound(status, last);

            if (game is not null)
            {
                Assert.Equal(away, game.GetWinner());
                Assert.Equal(home, game.GetLooser());
            }

            if (stages[^1] == "bronze")
            {
                // The losers meet in the order of their semi-finals, the first one as the home
                // side.
                Assert.Equal((cup.SemiFinalRound![0].GetLooser(), cup.SemiFinalRound[1].GetLooser()), (home, away));
            }
        }

        Assert.Equal(["group", "group", "group", "qualification", "quarter-final", "semi-final", "bronze", "final"], stages);
        Assert.True(cup.IsCompleted);
        // The final keeps the same order: the winner of the first semi-final is its first team.
        Assert.Equal((cup.SemiFinalRound![0].GetWinner(), cup.SemiFinalRound[1].GetWinner()), (cup.FinalGame!.FirstTeam!, cup.FinalGame.SecondTeam!));
        Assert.All(cup.QualificationRound!.Concat(cup.QuoterFinalRound!).Concat(cup.SemiFinalRound), g => Assert.True(g.IsCompleted));
        Assert.Equal((4, 4, 2), (cup.QualificationRound!.Count, cup.QuoterFinalRound!.Count, cup.SemiFinalRound.Count));
    }

    /// <summary>
    /// A shoot-out counts only at equal goals: at 3 : 1 the 0 : 5 is ignored. At 2 : 2 without a
    /// shoot-out there is no result yet, so both names are empty and the game is not completed.
    /// </summary>
    [Theory]
    [InlineData(3, 1, null, null, "FIRST", "SECOND")]
    [InlineData(0, 2, null, null, "SECOND", "FIRST")]
    [InlineData(2, 2, 2, 3, "SECOND", "FIRST")]
    [InlineData(2, 2, 5, 4, "FIRST", "SECOND")]
    [InlineData(3, 1, 0, 5, "FIRST", "SECOND")]
    [InlineData(2, 2, null, null, "", "")]
    public void AKnockOutGameIsWonOnGoalsAndAtEqualGoalsOnTheShootOut(int firstGoals, int secondGoals, int? homeShots, int? awayShots, string winner, string looser)
    {
        var game = new WorldCupPlayoffRound { FirstTeam = "FIRST", SecondTeam = "SECOND", FirstTeamGoals = firstGoals, SecondTeamGoals = secondGoals };
        if (homeShots is { } home && awayShots is { } away)
        {
            game.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = home, AwayTeamGoals = away };
        }

        Assert.Equal((winner, looser), (game.GetWinner(), game.GetLooser()));
        Assert.Equal(winner.Length > 0, game.IsCompleted);
    }

    /// <summary>
    /// The three scripted numbers are used in this order, each held within its range. Canada (99)
    /// and Belarus (10) give 109 possible draws: 0 to 99 let the first team win, 100 to 108 the
    /// second. The winner has at least 1 goal and the loser fewer than the winner, so 6 and 9
    /// become 6 : 5, and 0 and 0 with draw 108 become 0 : 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 99, 3, 1)]
    [InlineData(3, 1, 100, 1, 3)]
    [InlineData(6, 9, 0, 6, 5)]
    [InlineData(0, 0, 108, 0, 1)]
    public void ASimulatedGameDrawsTheWinnersGoalsTheLosersAndThenTheWinner(int winnerGoals, int loserGoals, int draw, int first, int second)
    {
        using var _ = GameRandom.Use(new ScriptedRandom(winnerGoals, loserGoals, draw));

        Assert.Equal((first, second), WorldCupData.SimulateGame("CANADA_TEAM", "BELARUS_TEAM"));
    }

    [Fact]
    public void TheFirstTeamWinsWithChanceOfItsRatingPlusOneOverBothRatingsAndNeverLevel()
    {
        // 20 000 games of Canada (99) against Belarus (10): Canada wins 100 / 109 of them, give or take 0.015 (over 7 deviations).
        using var _ = GameRandom.Use(new SystemRandomSource(23));
        var games = Enumerable.Range(0, 20_000).Select(_ => WorldCupData.SimulateGame("CANADA_TEAM", "BELARUS_TEAM")).ToList();

        // The loser's goals stay strictly below the winner's, so a simulated game needs no
        // shoot-out.
        Assert.All(games, g => Assert.True(Math.Max(g.First, g.Second) is >= 1 and <= 6 && Math.Min(g.First, g.Second) < Math.Max(g.First, g.Second), $"{g}"));
        Assert.InRange(games.Count(g => g.First > g.Second) / 20_000.0, (100.0 / 109) - 0.015, (100.0 / 109) + 0.015);
    }

    [Fact]
    public void AnotherStartReplacesTheWholeCup()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(2));
        cup.StartWorldCup(2030);
        // Points, a round count and an empty but existing semi-final round are left in the cup, so
        // that the second start has something of each kind to clear.
        cup.GroupA.AddPoints(cup.GroupA.Teams[0], 3);
        cup.GroupA.TotalGames = 3;
        cup.SemiFinalRound = [];

        cup.StartWorldCup(2031);

        Assert.Equal(2031, cup.Year);
        Assert.Equal((0, 0), (cup.GroupA.Points.Sum(), cup.GroupA.TotalGames));
        Assert.Null(cup.SemiFinalRound);
    }

    /// <summary>
    /// Teams are added in the given order, which decides between equal points later. Setting
    /// TotalGames to 3 makes the group count as completed, so the cup goes on to the knock-out
    /// stage without any group match.
    /// </summary>
    private static void Fill(WorldCupGroup group, params (string Team, int Points)[] teams)
    {
        foreach (var (team, points) in teams)
        {
            group.AddTeam(team);
            group.AddPoints(team, points);
        }

        group.TotalGames = 3;
    }

    /// <summary>
    /// Earlier rounds stay set once the cup has moved on, so the latest stage is tested first. A
    /// final that already exists does not count until the bronze game is completed; until then the
    /// stage is "bronze".
    /// </summary>
    private string Stage() =>
        cup.FinalGame is not null && cup.BronzeMedalGame is { IsCompleted: true } ? "final"
        : cup.BronzeMedalGame is not null ? "bronze"
        : cup.SemiFinalRound is not null ? "semi-final"
        : cup.QuoterFinalRound is not null ? "quarter-final"
        : cup.QualificationRound is not null ? "qualification"
        : "group";

    /// <summary>
    /// Rounds not yet set up count as empty. The home side must be the first team and the away side
    /// the second, and completed games are passed over, so the result is the game still to be
    /// played or null in the group stage.
    /// </summary>
    private WorldCupPlayoffRound? CurrentGame(string home, string away) =>
        new[] { cup.FinalGame, cup.BronzeMedalGame }
            .Concat(cup.SemiFinalRound ?? []).Concat(cup.QuoterFinalRound ?? []).Concat(cup.QualificationRound ?? [])
            .FirstOrDefault(g => g is not null && !g.IsCompleted && g.FirstTeam == home && g.SecondTeam == away);
}
