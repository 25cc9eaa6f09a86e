/*
 * Checks which articles a finished match can earn and which one is printed. GetCandidates is
 * tested as a plain function from the match status, teams and save data to an ordered list of
 * headlines. GenerateNewsAfterGame is tested for what it adds: no news at street level, the debut
 * after a promotion, otherwise a random pick from the candidates. The constructor prepares a level
 * 3 career and two teams, and each test fills in its own GameStatus before asking for news.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Press;

public class NewspaperTests
{
    private readonly GameDataController games;
    private readonly NewspaperDataController newspaper;
    /// <summary>
    /// Both teams are built from a fixed seed, so they are the same on each run.
    /// </summary>
    private readonly Team home = new("OSLO_TEAM", true, TeamPlacement.Left, new SystemRandomSource(1));
    private readonly Team away = new("HELSINKI_TEAM", false, TeamPlacement.Right, new SystemRandomSource(1));
    private readonly GameInfo info = new() { HomeTeam = "OSLO_TEAM", AwayTeam = "HELSINKI_TEAM", Type = GameType.Division2 };

    public NewspaperTests()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        games = host.Services.Get<GameDataController>();
        games.Data.Player.Name = "Lena Berg";
        games.Data.Player.Level = 3;
        games.Data.Player.Points = 40;
        games.Data.Season.TeamPoints = new() { ["OSLO_TEAM"] = 0, ["HELSINKI_TEAM"] = 0 };
        newspaper = host.Services.Get<NewspaperDataController>();
        // One forward per side replaces the generated roster, so a test controls the superstar
        // question through home.Players[0].
        home.Players = [new Player(PlayerRole.Forward, home)];
        away.Players = [new Player(PlayerRole.Forward, away)];
    }

    /// <summary>
    /// Worked out on each read, so IsSuperStar has to be set before this is passed on.
    /// </summary>
    private bool SuperStarsPlayed => home.HasSuperStars() || away.HasSuperStars();

    [Fact]
    public void AnArticleIsDatedTheDayTheMatchWasPlayed()
    {
        games.Data.Player.Level = 2;
        games.Data.Player.Points = 0;
        // A fixed clock lets the date be compared exactly. Level 2 with 0 points makes the article
        // the debut, so chance has no say in it.
        var evening = new DateTime(2026, 3, 14, 21, 5, 0, DateTimeKind.Local);
        var dated = new NewspaperDataController(games, () => evening);

        var article = dated.GenerateNewsAfterGame(info, new GameStatus(), SuperStarsPlayed);

        Assert.Equal("NEWS_DEBUT_TITLE", article!.TitleKey);
        Assert.Equal(evening, article.Date);
        Assert.Same(article, games.Data.News[^1]);
    }

    /// <summary>
    /// A margin of 5 - 2 = 3 adds the big win headline, while 4 - 2 = 2 does not.
    /// </summary>
    public static TheoryData<int, int, string[]> Matches => new()
    {
        // A correct call that let play go on: a perfect judge who ignored every foul.
        { 1, 0, ["NEWS_PERFECT_JUDGE_TITLE", "NEWS_TOO_MANY_IGNORED_FOULS_TITLE"] },
        { 5, 2, ["NEWS_PERFECT_JUDGE_TITLE", "NEWS_TOO_MANY_IGNORED_FOULS_TITLE", "NEWS_BIG_WIN_TITLE"] },
        { 4, 2, ["NEWS_PERFECT_JUDGE_TITLE", "NEWS_TOO_MANY_IGNORED_FOULS_TITLE"] },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void AMatchEarnsTheHeadlinesOfWhatHappenedInIt(int homeGoals, int awayGoals, string[] titles)
    {
        var status = new GameStatus { HomeTeamGoals = homeGoals, AwayTeamGoals = awayGoals, RefereeRate = 5 };
        status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = FoulKind.BodyCheck, IsIgnored = true, DecisionKind = RefereeDecisionKind.Correct() });

        var candidates = NewspaperDataController.GetCandidates(SuperStarsPlayed, info, status, games.Data);

        // The comparison includes the order, which matters because a drawn number selects an
        // article by its position.
        Assert.Equal(titles, candidates.Select(c => c.Title));
    }

    [Fact]
    public void BadCallsMakeTheirOwnHeadlinesInOrder()
    {
        // The superstar is there for the scandal headline, expected third, between the injury and
        // the fight.
        home.Players[0].IsSuperStar = true;
        // A margin of one goal and a rating of 2.5 keep the big win and perfect judge headlines
        // out of the list.
        var status = new GameStatus { HomeTeamGoals = 2, AwayTeamGoals = 1, RefereeRate = 2.5f };
        status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = FoulKind.Tripping, ResumeKind = GameResumeKind.PenaltyShot, DecisionKind = RefereeDecisionKind.CompletelyWrong("INCORRECT_PENALTY_SHOT_HINT") });
        status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = FoulKind.Injury, IsIgnored = true, DecisionKind = RefereeDecisionKind.SlightlyWrong("IGNORED_INJURY_HINT") });
        status.FoulDecisions.Add(new FoulDecisionOverview { FoulKind = FoulKind.Fight, DecisionKind = RefereeDecisionKind.Correct() });
        status.GoalDecisions.Add(new GoalDecisionOverview { IsAccepted = true, DecisionKind = RefereeDecisionKind.CompletelyWrong("INCORRECT_ACCEPTED_GOAL_HINT") });

        var candidates = NewspaperDataController.GetCandidates(SuperStarsPlayed, info, status, games.Data);

        Assert.Equal(
            ["INCORRECT_PENALTY_SHOT_CONTENT", "IGNORED_INJURY_DESCRIPTION", "SUPERSTAR_SCANDAL_DESCRIPTION", "FIGHT_NEWS_DESCRIPTION", "ACCEPTED_WRONG_GOAL_DESCRIPTION"],
            candidates.Select(c => c.Content));
    }

    public static TheoryData<int, int, bool, bool> CleanMatches => new()
    {
        // home goals, away goals, a superstar on the ice, a wrong goal call (which also lowers the rating)
        { 2, 1, false, false },
        { 7, 0, false, false },
        { 0, 6, true, false },
        { 3, 2, true, true },
        { 5, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(CleanMatches))]
    public void AMatchWithoutASingleFoulCallIsWrittenUpOnlyAsACleanGame(int homeGoals, int awayGoals, bool superStar, bool wrongGoal)
    {
        home.Players[0].IsSuperStar = superStar;
        var status = new GameStatus { HomeTeamGoals = homeGoals, AwayTeamGoals = awayGoals, RefereeRate = wrongGoal ? 2.5f : 5 };
        if (wrongGoal)
        {
            status.GoalDecisions.Add(new GoalDecisionOverview { IsAccepted = true, DecisionKind = RefereeDecisionKind.CompletelyWrong("INCORRECT_ACCEPTED_GOAL_HINT") });
        }

        var candidates = NewspaperDataController.GetCandidates(SuperStarsPlayed, info, status, games.Data);

        // With no foul record the other headlines are not considered: 7 to 0 is no big win here,
        // and a wrongly accepted goal goes unmentioned.
        Assert.Equal([("NEWS_NO_FOULS_TITLE", "NEWS_NO_FOULS_CONTENT")], candidates);
    }

    [Fact]
    public void StreetMatchesAreNotCoveredAndAFreshPromotionGetsTheDebut()
    {
        var status = new GameStatus { RefereeRate = 5 };
        status.FoulDecisions.Add(new FoulDecisionOverview { DecisionKind = RefereeDecisionKind.Correct() });
        games.Data.Player.Level = 1;

        Assert.Null(newspaper.GenerateNewsAfterGame(info, status, SuperStarsPlayed));

        // Level 2 with 0 points is a fresh promotion. No random source is scripted here, so the
        // debut has to come out whatever a draw would have chosen.
        games.Data.Player.Level = 2;
        games.Data.Player.Points = 0;
        var debut = newspaper.GenerateNewsAfterGame(info, status, SuperStarsPlayed);

        Assert.Equal("NEWS_DEBUT_TITLE", debut?.TitleKey);
        Assert.False(debut!.IsViewed);
        Assert.Same(debut, games.Data.News[^1]);
    }

    [Fact]
    public void TheArticleIsDrawnEvenlyFromTheCandidates()
    {
        var status = new GameStatus { HomeTeamGoals = 5, AwayTeamGoals = 0, RefereeRate = 5 };
        status.FoulDecisions.Add(new FoulDecisionOverview { DecisionKind = RefereeDecisionKind.Correct(), IsIgnored = true });
        // The candidates are perfect judge, too many ignored fouls and, for 5 to 0, big win, at
        // positions 0, 1 and 2. A draw of 2 therefore takes the last.
        using var _ = GameRandom.Use(new ScriptedRandom(2));

        var article = newspaper.GenerateNewsAfterGame(info, status, SuperStarsPlayed);

        Assert.Equal("NEWS_BIG_WIN_TITLE", article?.TitleKey);
    }
}
