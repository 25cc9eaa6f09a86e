/*
 * Covers a league season from its first match day to the playoff champion: points, match days, the
 * draw of each playoff stage, and simulated results. SimulateSeasonGame books the referee's own
 * match and then plays the rest of that round plus the further rounds asked for. It does not draw
 * a playoff stage; GenerateNextGame or GeneratePlayoffSeries does that once the stage before is
 * decided, so tests call them in turn. Random draws come from a source installed with
 * GameRandom.Use before the first simulated match, which makes results repeatable.
 */
using Stripes.Core.Util;
using static Stripes.Core.Tests.Career.Calls;

namespace Stripes.Core.Tests.Career;

public class SeasonTests
{
    private readonly CareerFixture career;
    private readonly string[] teams = CareerFixture.Teams(10);

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own ten-team league
    /// and may change the season freely.
    /// </summary>
    public SeasonTests() => career = new CareerFixture(CareerFixture.StreetLeague(teams));

    /// <summary>
    /// Read through the fixture at each use, so tests see the season the career holds at that
    /// moment.
    /// </summary>
    private SeasonData Season => career.Data.Season;

    [Fact]
    public void ANewSeasonIsAYearOnWithTheLeagueInTableOrderAtZeroPoints()
    {
        var shipped = new CareerFixture();
        var data = shipped.StartCareer(level: 3, region: Region.Sweden);
        var year = data.Season.Year;
        // The old season is dirtied first: last match day, 40 points and playoff series that are
        // not null. Otherwise the checks for day 1, zero points and null series would pass even if
        // nothing were reset.
        data.Season.MatchDay = 36;
        data.Season.TeamPoints[data.Season.TeamPoints.Keys.First()] = 40;
        data.Season.QuoterFinalSeries = [];
        data.Season.SemiFinalSeries = [];
        data.Season.FinalSeries = new PlayoffRoundSeries();

        data.Season.StartNewSeason(data, shipped.Levels);

        Assert.Equal(year + 1, data.Season.Year);
        Assert.Equal(1, data.Season.MatchDay);
        // Compares the sequence of keys, not just the set. League order matters because it later
        // decides between teams level on points.
        Assert.Equal(shipped.Localization.GetTextKeysByTag("league2_sweden"), data.Season.TeamPoints.Keys);
        Assert.All(data.Season.TeamPoints.Values, points => Assert.Equal(0, points));
        Assert.Null(data.Season.QuoterFinalSeries);
        Assert.Null(data.Season.SemiFinalSeries);
        Assert.Null(data.Season.FinalSeries);
        Assert.Equal(36, data.Season.TotalMatchDays);
        Assert.False(data.Season.IsRegularChampionshipCompleted);
    }

    /// <summary>
    /// Data that has not started a career holds last year and match day 1. Starting the career
    /// moves it one year on, so the first season played falls in the current year, and the World
    /// Cup is given the same year.
    /// </summary>
    [Fact]
    public void TheFirstSeasonOfACareerIsThisYears()
    {
        var data = career.Data;
        Assert.Equal((DateTime.Now.Year - 1, 1), (data.Season.Year, data.Season.MatchDay));

        career.StartCareer();

        Assert.Equal(DateTime.Now.Year, data.Season.Year);
        Assert.Equal(DateTime.Now.Year, data.WorldCup.Year);
    }

    /// <summary>
    /// The total is 4 × (teams − 1): 8 teams give 28, 9 give 32 and 10 give 36. An odd league
    /// follows the same formula.
    /// </summary>
    [Theory]
    [InlineData(8, 28)]
    [InlineData(9, 32)]
    [InlineData(10, 36)]
    public void EveryTeamPlaysFourTimesTheLeaguesSizeLessFourMatchDays(int count, int days)
    {
        var league = new CareerFixture(CareerFixture.StreetLeague(CareerFixture.Teams(count)));

        Assert.Equal(days, league.StartCareer().Season.TotalMatchDays);
    }

    /// <summary>
    /// The third argument names the winner, and the points depend on whether that is the home side:
    /// 2 for a home win, 1 for an away win, nothing for the loser.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(false, 0, 1)]
    public void AHomeWinIsWorthTwoPointsAndAnAwayWinOne(bool homeWins, int home, int away)
    {
        career.StartCareer();

        Season.ProcessRegularGame("T1_TEAM", "T2_TEAM", homeWins ? "T1_TEAM" : "T2_TEAM");

        Assert.Equal((home, away), (Season.TeamPoints["T1_TEAM"], Season.TeamPoints["T2_TEAM"]));
    }

    [Theory]
    [InlineData(true, 31)]
    [InlineData(false, 32)]
    public void TheRefereesTwoTeamsPlayOnlyHisMatchOnItsMatchDay(bool homeWins, int seed)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        career.StartCareer();
        var info = new GameInfo { HomeTeam = "T3_TEAM", AwayTeam = "T7_TEAM", Type = GameType.Street };

        // The 0 asks for no further match days, so the day goes from 1 to 2. T3 and T7 must hold
        // exactly the points of the refereed result, which shows they were left out of the
        // simulated matches.
        Season.SimulateSeasonGame(Won(homeWins), info, 0, career.Log);

        Assert.Equal(2, Season.MatchDay);
        Assert.Equal(homeWins ? (2, 0) : (0, 1), (Season.TeamPoints["T3_TEAM"], Season.TeamPoints["T7_TEAM"]));

        // Four other matches: exactly one side of each scores.
        var others = Season.TeamPoints.Where(pair => pair.Key is not "T3_TEAM" and not "T7_TEAM").Select(pair => pair.Value).ToList();
        Assert.Equal(4, others.Count(points => points > 0));
        Assert.All(others, points => Assert.InRange(points, 0, 2));
    }

    [Fact]
    public void AfterHisMatchDayOneToSevenFurtherMatchDaysPassWithoutTheReferee()
    {
        // A scripted 0 never exceeds a home rating, so the home side takes each simulated match
        // and the points can be counted exactly.
        using var _ = GameRandom.Use(new ScriptedRandom(0));
        career.StartCareer();
        var info = new GameInfo { HomeTeam = "T0_TEAM", AwayTeam = "T1_TEAM" };

        // Every home team wins: each match day adds 5 × 2 points.
        Season.SimulateSeasonGame(Won(home: true), info, 7, career.Log);

        // Starting on day 1, his own day and 7 further ones lead to day 9. That makes 8 days
        // played at 10 points each, 80 in all.
        Assert.Equal(9, Season.MatchDay);
        Assert.Equal(8 * 10, Season.TeamPoints.Values.Sum());
    }

    [Fact]
    public void TheRegularChampionshipStopsAtItsLastMatchDay()
    {
        using var _ = GameRandom.Use(new ScriptedRandom(0));
        career.StartCareer();
        // With 36 match days in total, his match moves day 35 to 36 and the championship counts as
        // complete. The 7 further days are dropped, so only one day's 10 points are added, and no
        // quarter-final is drawn yet.
        Season.MatchDay = 35;
        var info = new GameInfo { HomeTeam = "T0_TEAM", AwayTeam = "T1_TEAM" };

        Season.SimulateSeasonGame(Won(home: true), info, 7, career.Log);

        Assert.Equal(36, Season.MatchDay);
        Assert.True(Season.IsRegularChampionshipCompleted);
        Assert.Equal(10, Season.TeamPoints.Values.Sum());
        Assert.Null(Season.QuoterFinalSeries);
    }

    /// <summary>
    /// Nine teams cannot all be paired. On his day T0 and T1 are taken, the other seven make three
    /// matches and one team is left; on the further day nine make four and again one is left. The
    /// simulation logs a message for each leftover team, hence two entries after two days.
    /// </summary>
    [Fact]
    public void InAnOddLeagueOneTeamSitsEachMatchDayOut()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(4));
        var odd = new CareerFixture(CareerFixture.StreetLeague(CareerFixture.Teams(9)));
        var data = odd.StartCareer();

        data.Season.SimulateSeasonGame(Won(home: true), new GameInfo { HomeTeam = "T0_TEAM", AwayTeam = "T1_TEAM" }, 1, odd.Log);

        Assert.Equal(3, data.Season.MatchDay);
        Assert.Equal(2, odd.LogSink.Entries.Count(e => e.Message == "Teams count == 1, cannot simulate"));
    }

    [Fact]
    public void TheRefereesNextRegularMatchNeverInvolvesTheTeamsOfHisLastOne()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(8));
        career.StartCareer();
        var last = new GameInfo { HomeTeam = "T0_TEAM", AwayTeam = "T1_TEAM" };

        // 300 draws from 8 candidates: every team that may be chosen is chosen many times.
        var chosen = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            var (home, away) = Season.GenerateNextGame(last);

            Assert.NotEqual(home, away);
            Assert.DoesNotContain(home, new[] { last.HomeTeam, last.AwayTeam });
            Assert.DoesNotContain(away, new[] { last.HomeTeam, last.AwayTeam });
            chosen.UnionWith([home, away]);
            // The drawn pair becomes the next exclusion, so the two barred teams change from draw
            // to draw and all ten can turn up over the run.
            last = new GameInfo { HomeTeam = home, AwayTeam = away };
        }

        // Both sides are sorted because a HashSet promises no order.
        Assert.Equal(teams.Order(), chosen.Order());
    }

    [Fact]
    public void ThePlayoffsSeedTheTopEightAndTeamsLevelOnPointsKeepTheLeagueOrder()
    {
        career.StartCareer();
        // Seven teams are level on 5 points, but only six places remain behind T1 and T4. League
        // order fills them, so T9 misses out despite having as many points as T8. A sort that does
        // not keep equal entries in order would break this.
        int[] points = [5, 9, 5, 5, 9, 0, 5, 5, 5, 5];
        for (var i = 0; i < teams.Length; i++)
        {
            Season.TeamPoints[teams[i]] = points[i];
        }

        // Reaching the total number of match days is what marks the regular championship complete,
        // so the next call draws the playoffs instead of a league match. There is no last match to
        // exclude, hence null.
        Season.MatchDay = Season.TotalMatchDays;

        var (home, away) = Season.GenerateNextGame(null);

        // Ranked T1, T4 (9), then T0, T2, T3, T6, T7, T8 (5): first against eighth, second against seventh…
        Assert.Equal([("T1_TEAM", "T8_TEAM"), ("T4_TEAM", "T7_TEAM"), ("T0_TEAM", "T6_TEAM"), ("T2_TEAM", "T3_TEAM")], Pairs(Season.QuoterFinalSeries));
        Assert.Contains((home, away), Pairs(Season.QuoterFinalSeries));
        Assert.All(Season.QuoterFinalSeries!, s => Assert.Equal((0, 0), (s.FirstTeamWins, s.SecondTeamWins)));
    }

    [Fact]
    public void WinnersOfOneStageMeetInTheNextInSeriesOrder()
    {
        career.StartCareer();
        Season.MatchDay = Season.TotalMatchDays;
        // The winners in series order are Q1, Q7, Q3 and Q5. Pairing first with last and second
        // with third gives Q1 against Q5 and Q7 against Q3.
        Season.QuoterFinalSeries = [Series("Q1", "Q8", 4, 2), Series("Q2", "Q7", 1, 4), Series("Q3", "Q6", 4, 3), Series("Q4", "Q5", 0, 4)];

        Season.GeneratePlayoffSeries();

        Assert.Equal([("Q1", "Q5"), ("Q7", "Q3")], Pairs(Season.SemiFinalSeries));
        Assert.Null(Season.FinalSeries);

        // With one semi-final decided the final must stay undrawn. The call must also keep the
        // existing semi-finals, since the win set here is still needed when the second one is
        // decided.
        Season.SemiFinalSeries![0].SecondTeamWins = 4;
        Season.GeneratePlayoffSeries();
        Assert.Null(Season.FinalSeries);

        Season.SemiFinalSeries[1].FirstTeamWins = 4;
        Season.GeneratePlayoffSeries();
        Assert.Equal(("Q5", "Q7"), (Season.FinalSeries!.FirstTeam, Season.FinalSeries.SecondTeam));
        Assert.False(Season.IsSeasonCompleted);

        Season.FinalSeries.SecondTeamWins = 4;
        Assert.True(Season.IsSeasonCompleted);
    }

    [Fact]
    public void TheRefereesPlayoffMatchIsAnOpenSeriesOfTheLatestStage()
    {
        career.StartCareer();
        Season.MatchDay = Season.TotalMatchDays;
        Season.QuoterFinalSeries = [Series("Q1", "Q8", 4, 0), Series("Q2", "Q7", 4, 0), Series("Q3", "Q6", 4, 0), Series("Q4", "Q5", 4, 0)];
        Season.SemiFinalSeries = [Series("Q1", "Q4", 4, 1), Series("Q2", "Q3", 2, 3)];

        // Both scripted draws must give the same pair: the finished semi-final is no candidate,
        // and neither are the quarter-finals of the earlier stage.
        for (var draw = 0; draw < 2; draw++)
        {
            using var _ = GameRandom.Use(new ScriptedRandom(draw));
            Assert.Equal(("Q2", "Q3"), Season.GenerateNextGame(null));
        }

        // The fourth win closes the last semi-final at 4 to 3. The same call then has to draw the
        // final from the two winners, Q1 and Q2, and return it as the next match.
        Season.SemiFinalSeries[1].FirstTeamWins = 4;
        Assert.Equal(("Q1", "Q2"), Season.GenerateNextGame(null));
    }

    /// <summary>
    /// A series is complete as soon as either side has four wins, so 3 to 4 goes to the second
    /// team. At 3 to 3 there is no winner yet, and GetWinner throws instead of returning null;
    /// callers must check IsComplete first.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true, "Q1")]
    [InlineData(3, 4, true, "Q8")]
    [InlineData(3, 3, false, null)]
    public void ASeriesIsWonWithFourWins(int first, int second, bool complete, string? winner)
    {
        var series = Series("Q1", "Q8", first, second);

        Assert.Equal(complete, series.IsComplete);
        if (winner is null)
        {
            Assert.Equal("Failed to get winner", Assert.Throws<InvalidOperationException>(() => series.GetWinner()).Message);
        }
        else
        {
            Assert.Equal(winner, series.GetWinner());
        }
    }

    /// <summary>
    /// A null shoot-out flag means that the goals decide, as in 1 to 3. The 2 to 2 rows add a
    /// shoot-out of 3 to 1 or 1 to 3, and its winner must take the game.
    /// </summary>
    [Theory]
    [InlineData(1, 3, null, 0, 1)]
    [InlineData(2, 2, true, 1, 0)]
    [InlineData(2, 2, false, 0, 1)]
    public void InARoundTheRefereesSeriesTakesHisResultAndEveryOtherOpenSeriesPlaysOnce(int homeGoals, int awayGoals, bool? homeWinsShootOut, int firstWins, int secondWins)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(6));
        career.StartCareer();
        Season.MatchDay = Season.TotalMatchDays;
        var mine = Series("HELSINKI_TEAM", "OSLO_TEAM", 0, 0);
        var open = Series("BARS_TEAM", "TAMPA_TEAM", 2, 1);
        var done = Series("TRAKTOR_TEAM", "STOCKHOLM_TEAM", 4, 0);
        var nearlyDone = Series("WASHINGTON_TEAM", "METALLURG_TEAM", 0, 3);
        Season.QuoterFinalSeries = [mine, open, done, nearlyDone];
        var status = Match(homeGoals, awayGoals);
        if (homeWinsShootOut is { } homeWins)
        {
            status.ShootOutResult = new PenaltyShootOutResult { HomeTeamGoals = homeWins ? 3 : 1, AwayTeamGoals = homeWins ? 1 : 3 };
        }

        Season.SimulateSeasonGame(status, new GameInfo { HomeTeam = "HELSINKI_TEAM", AwayTeam = "OSLO_TEAM" }, 0, career.Log);

        Assert.Equal((firstWins, secondWins), (mine.FirstTeamWins, mine.SecondTeamWins));
        // Only the sum is fixed, because the winner is drawn: 2 to 1 becomes four games in total.
        // The series at 0 to 3 may end 1 to 3 or 0 to 4, while the one already at 4 to 0 must not
        // move.
        Assert.Equal(4, open.FirstTeamWins + open.SecondTeamWins);
        Assert.Equal((4, 0), (done.FirstTeamWins, done.SecondTeamWins));
        Assert.Equal(4, nearlyDone.FirstTeamWins + nearlyDone.SecondTeamWins);
        Assert.Null(Season.SemiFinalSeries);
    }

    [Fact]
    public void RoundsAfterAStageIsDecidedWaitForTheNextStageToBeDrawn()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(9));
        career.StartCareer();
        Season.MatchDay = Season.TotalMatchDays;
        // Each series stands at 3 to 3, so one round decides all four. The three further rounds
        // then find nothing open, and the totals stay at 7 instead of growing to 10.
        Season.QuoterFinalSeries = [Series("T0_TEAM", "T7_TEAM", 3, 3), Series("T1_TEAM", "T6_TEAM", 3, 3), Series("T2_TEAM", "T5_TEAM", 3, 3), Series("T3_TEAM", "T4_TEAM", 3, 3)];

        Season.SimulateSeasonGame(Won(home: true), new GameInfo { HomeTeam = "T0_TEAM", AwayTeam = "T7_TEAM" }, 3, career.Log);

        Assert.All(Season.QuoterFinalSeries, s => Assert.Equal(7, s.FirstTeamWins + s.SecondTeamWins));
        Assert.Equal(4, Season.QuoterFinalSeries[0].FirstTeamWins);
        Assert.Null(Season.SemiFinalSeries);

        // Asking for the next match is what draws the semi-finals.
        Season.GenerateNextGame(null);
        Assert.Equal(2, Season.SemiFinalSeries!.Count);
    }

    [Fact]
    public void OnlyTheLatestStagePlays()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(10));
        career.StartCareer();
        Season.MatchDay = Season.TotalMatchDays;
        Season.QuoterFinalSeries = [Series("T0_TEAM", "T7_TEAM", 4, 3), Series("T1_TEAM", "T6_TEAM", 3, 4), Series("T2_TEAM", "T5_TEAM", 4, 0), Series("T3_TEAM", "T4_TEAM", 1, 4)];
        // Both semi-finals start at 0 to 0, so his round and two further ones give three games
        // each. Three games cannot finish a series, so neither stops early. T2 is the away side
        // and wins the refereed game, hence at least one win for the second team.
        Season.SemiFinalSeries = [Series("T0_TEAM", "T4_TEAM", 0, 0), Series("T6_TEAM", "T2_TEAM", 0, 0)];

        Season.SimulateSeasonGame(Won(home: false), new GameInfo { HomeTeam = "T6_TEAM", AwayTeam = "T2_TEAM" }, 2, career.Log);

        Assert.Equal([(4, 3), (3, 4), (4, 0), (1, 4)], Season.QuoterFinalSeries.Select(s => (s.FirstTeamWins, s.SecondTeamWins)));
        Assert.Equal(3, Season.SemiFinalSeries[0].FirstTeamWins + Season.SemiFinalSeries[0].SecondTeamWins);
        Assert.Equal(3, Season.SemiFinalSeries[1].FirstTeamWins + Season.SemiFinalSeries[1].SecondTeamWins);
        Assert.True(Season.SemiFinalSeries[1].SecondTeamWins >= 1);
    }

    /// <summary>
    /// Helsinki's rating is 85 and the draw starts at 0, so a draw of 85 still wins for the home
    /// team and 86 is the first that loses.
    /// </summary>
    [Theory]
    [InlineData(0, "HELSINKI_TEAM")]
    [InlineData(85, "HELSINKI_TEAM")]
    [InlineData(86, "OSLO_TEAM")]
    [InlineData(169, "OSLO_TEAM")]
    public void TheHomeTeamWinsUnlessTheDrawExceedsItsRating(int draw, string winner)
    {
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        Assert.Equal(winner, SeasonData.SimulateWinner("HELSINKI_TEAM", "OSLO_TEAM"));
    }

    [Theory]
    [InlineData(20, "T1_TEAM")]
    [InlineData(21, "T2_TEAM")]
    public void TeamsWithoutARatingDrawOneForTheMatch(int draw, string winner)
    {
        // Both ratings drawn as 20, then the result: the home team wins 21 times in 40.
        using var _ = GameRandom.Use(new ScriptedRandom(20, 20, draw));

        Assert.Equal(winner, SeasonData.SimulateWinner("T1_TEAM", "T2_TEAM"));
    }

    /// <summary>
    /// The home side wins on draws 0 to 85, which are 86 of the 175 possible values, or about
    /// 0.491.
    /// </summary>
    [Fact]
    public void TheHomeTeamWinsWithChanceOfItsRatingPlusOneOverBothRatings()
    {
        // 20 000 matches of 85 against 90: the home side wins 86 / 175 of them, give or take 0.02 (over 5 deviations).
        using var _ = GameRandom.Use(new SystemRandomSource(21));
        var homeWins = Enumerable.Range(0, 20_000).Count(_ => SeasonData.SimulateWinner("HELSINKI_TEAM", "BARS_TEAM") == "HELSINKI_TEAM");

        Assert.InRange(homeWins / 20_000.0, (86.0 / 175) - 0.02, (86.0 / 175) + 0.02);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(42)]
    public void ASeasonOfRefereedMatchesRunsThroughThePlayoffsToItsChampion(int seed)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(seed));
        var data = career.StartCareer();
        GameInfo? last = null;
        var regularDays = 0;
        var matches = 0;

        while (!data.Season.IsSeasonCompleted)
        {
            // Stops a season that makes no progress from looping for ever.
            Assert.True(++matches < 100, "the season does not end");
            var info = career.Levels.GenerateNextGame(last);
            // Read after the next match is generated and before it is simulated, because
            // generating it may draw the stage that the check below looks up.
            var playoffs = data.Season.IsRegularChampionshipCompleted;
            if (playoffs)
            {
                // The latest stage drawn is the one in play: the final if there is one, else the
                // semi-finals, else the quarter-finals. His match must be one of its series that
                // is still open.
                var stage = data.Season.FinalSeries is { } current ? [current] : data.Season.SemiFinalSeries ?? data.Season.QuoterFinalSeries!;
                Assert.Contains(stage, s => !s.IsComplete && s.IsPlayedByPlayer(info));
            }

            var before = data.Season.MatchDay;
            var rounds = playoffs ? GameRandom.Range(1, 4) : GameRandom.Range(1, 8);
            // The home side loses every third refereed match, so both kinds of result reach the
            // table and the series.
            data.Season.SimulateSeasonGame(Won(home: matches % 3 != 0), info, rounds, career.Log);
            regularDays += data.Season.MatchDay - before;
            last = info;
        }

        // The day runs from 1 to 36, which is 35 steps, and playoff rounds must add none. Each day
        // has five matches worth 1 or 2 points, so the league total lies between 175 and 350.
        Assert.Equal(35, regularDays);
        Assert.InRange(data.Season.TeamPoints.Values.Sum(), 35 * 5, 35 * 5 * 2);
        var quarters = data.Season.QuoterFinalSeries!;
        var semis = data.Season.SemiFinalSeries!;
        var final = data.Season.FinalSeries!;
        var seeds = data.Season.TeamPoints.OrderByDescending(pair => pair.Value).Take(8).Select(pair => pair.Key);
        // First teams are seeds 1 to 4 and second teams are seeds 8 down to 5, so reversing the
        // second list and appending it restores the order 1 to 8. The same unfolding recovers the
        // order of the winners from the semi-finals.
        Assert.Equal(seeds, quarters.Select(s => s.FirstTeam).Concat(quarters.Select(s => s.SecondTeam).Reverse()));
        Assert.Equal(SeasonData.GetPlayoffRoundWinners(quarters), semis.Select(s => s.FirstTeam).Concat(semis.Select(s => s.SecondTeam).Reverse()));
        Assert.Equal(SeasonData.GetPlayoffRoundWinners(semis), [final.FirstTeam!, final.SecondTeam!]);
        // The larger win count must be exactly 4: less would mean an unfinished series, more a
        // game played after it was decided.
        Assert.All(quarters.Concat(semis).Append(final), s => Assert.Equal(4, Math.Max(s.FirstTeamWins, s.SecondTeamWins)));
    }

    private static PlayoffRoundSeries Series(string first, string second, int firstWins, int secondWins) =>
        new() { FirstTeam = first, SecondTeam = second, FirstTeamWins = firstWins, SecondTeamWins = secondWins };

    /// <summary>
    /// Tuples compare by value, so drawn pairs can be checked without comparing win counts. The
    /// series must already be drawn, since a null list throws here.
    /// </summary>
    private static List<(string?, string?)> Pairs(IEnumerable<PlayoffRoundSeries>? series) => [.. series!.Select(s => (s.FirstTeam, s.SecondTeam))];
}
