/*
 * Opens the home screen of a career in a headless host and checks its labels, tiles and overlay
 * panels. The constructor prepares a season, a referee and a World Cup, each test then changes the
 * shared game data, and Open loads the scene from it. Changes meant for the home screen itself
 * come before Open, while a panel picks up later changes when it is shown or filled again. Panels
 * are components, so tests reach them by searching the scene's nodes.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Home;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Home;

public class HomeSceneTests
{
    private readonly HeadlessHost host = new();
    private readonly GameDataController games;
    private readonly LevelManager levels;

    /// <summary>
    /// xUnit runs this before each test, so no test sees another's changes. The order matters: the
    /// season starts before the player gets a match, and the World Cup takes its year from the
    /// season. The seeded source lasts only to the end of the constructor, and draws made later in
    /// a test don't come from it.
    /// </summary>
    public HomeSceneTests()
    {
        TestGame.Install(host);
        games = host.Services.Get<GameDataController>();
        levels = host.Services.Get<LevelManager>();
        using var _ = GameRandom.Use(new SystemRandomSource(2));
        var data = games.Data;
        data.Season.StartNewSeason(data, levels);
        data.CreateNewPlayer("Lena Berg", 1, Region.Norway, levels.GenerateNextGame(null));
        data.WorldCup.StartWorldCup(data.Season.Year);
    }

    private GameData Data => games.Data;

    /// <summary>
    /// A missing name gives null despite the return type, and the test then fails where the result
    /// is first used.
    /// </summary>
    private T Find<T>(string name)
        where T : Stripes.Engine.Nodes.Node => host.Scenes.Current!.Root.Find<T>(name)!;

    /// <summary>
    /// Loads the scene anew each time, so a second call acts like coming back to the home screen
    /// with the data as the first visit left it.
    /// </summary>
    private void Open()
    {
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
    }

    [Fact]
    public void TheHomeScreenShowsTheRefereeAndHisNextMatchAndStartsIt()
    {
        Open();

        Assert.Equal("Lena Berg", Find<Label>("PlayerNameLabel").Text);
        Assert.Contains(" - ", Find<Label>("NextGameTeamsLabel").Text, StringComparison.Ordinal);
        Assert.True(Find<Stripes.Engine.Widgets.Image>("RegionIcon").Visible);

        // Press works the button directly, without a mouse position. The scene has changed by the
        // end of the following step.
        Find<Button>("MatchGameButton").Press();
        host.Step();
        Assert.Equal(SceneNames.MatchDay, host.Scenes.Current!.Name);
    }

    [Fact]
    public void SavingShowsGameSavedOnASolidCardForAMoment()
    {
        Open();
        var toast = Find<Panel>("SavedToast");
        Assert.False(toast.Visible);

        Find<Button>("SaveButton").Press();
        host.Step();

        Assert.True(toast.Visible);
        // Full alpha is what makes the card solid, so the screen beneath can't show through the
        // text.
        Assert.Equal(255, toast.Fill.A);
        Assert.Equal("Game saved", toast.Find<Label>("SavedToastText")!.Text);
        host.StepSeconds(2);
        Assert.False(toast.Visible);
    }

    /// <summary>
    /// With 130 points the bar stops at 100 while the label still tells the real 130. Level 5 has
    /// no bar, written here as null.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 60f)]
    [InlineData(1, 130, 100f)]
    [InlineData(5, 40, null)]
    public void TheCareerCardShowsTheWayToTheNextLevelMoneyFollowersAndTheLastRating(int level, int points, float? bar)
    {
        Data.Player.Level = level;
        Data.Player.Points = points;
        Data.Statistics.Money = 12_500;
        Data.Statistics.SocialNetworkSubscribers = 3_400;
        // Two different ratings, so that the last one, 4.5, can't be mistaken for the first or for
        // their mean, 4.0.
        Data.Statistics.Rates.AddRange([3.5f, 4.5f]);
        Open();

        var needed = levels.GetLevelInfo(level).PointsToNextLevel;
        Assert.Equal(bar is not null, Find<Slider>("CareerPointsSlider").Visible);
        Assert.Equal($"Points to the next level: {points} / {needed}", Find<Label>("CareerPointsLabel").Text);
        // A hidden slider counts as 0 whatever value it holds, to match the 0 that stands in for a
        // null bar.
        Assert.Equal(bar ?? 0, Find<Slider>("CareerPointsSlider").Visible ? Find<Slider>("CareerPointsSlider").Value : 0);
        Assert.Equal("Money: $12,500", Find<Label>("CareerMoneyLabel").Text);
        Assert.Equal("Subscribers: 3,400", Find<Label>("CareerSubscribersLabel").Text);
        Assert.Equal("Last match rating: 4.5", Find<Label>("CareerLastRatingLabel").Text);
    }

    [Fact]
    public void TheEndOfTheCareerIsToldOnceAndAWorldCupMatchHasNoRegionFlag()
    {
        Data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "CANADA_TEAM", SecondTeam = "SWEDEN_TEAM", FirstTeamGoals = 3, SecondTeamGoals = 1 };
        // The match type decides that no region flag is shown, since a World Cup match belongs to
        // no region.
        Data.Player.NextGameInfo = new GameInfo { HomeTeam = "CANADA_TEAM", AwayTeam = "SWEDEN_TEAM", Type = GameType.WorldCup };
        Open();

        Assert.True(Find<Stripes.Engine.Nodes.Node>("GameEndDialog").Visible);
        Assert.True(Find<Stripes.Engine.Nodes.Node>("GameEndDialog").Find<Button>("OkButton")!.IsVisibleInTree);
        Assert.False(Find<Stripes.Engine.Nodes.Node>("GameEndDialog").Find<Button>("CancelButton")!.Visible);
        Assert.False(Find<Stripes.Engine.Widgets.Image>("RegionIcon").Visible);
        Assert.True(Data.Player.GameEndViewed);

        // GameEndViewed was set by the first visit and is kept in the game data, so the newly
        // loaded scene leaves the dialog closed.
        Open();
        Assert.False(Find<Stripes.Engine.Nodes.Node>("GameEndDialog").Visible);
    }

    [Fact]
    public void TheGoalsPanelTellsThePointsToGoAndWhatEveryCallIsWorth()
    {
        Data.Player.Level = 2;
        Data.Player.Points = 5;
        Open();

        Find<Button>("GoalsButton").Press();
        host.Step();
        // Takes the first node that carries the component, so the test doesn't depend on the
        // node's name or place in the tree.
        var goals = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<GoalsOverlayPanel>()).First(p => p is not null)!;

        Assert.True(goals.IsActive());
        Assert.True(Data.Player.IsLevelProgressViewed);
        Assert.Equal(5, goals.NextLevelPointsSlider.Value);
        // The slider's maximum is the points level 2 needs, so its value can be the plain number
        // of points, here 5 of 150.
        Assert.Equal(150, goals.NextLevelPointsSlider.MaxValue);
        Assert.Contains("5", goals.NextLevelPointsLabel.Text, StringComparison.Ordinal);
        Assert.Contains("<color=green>+5</color>", goals.Descriptions[0].Text, StringComparison.Ordinal);
        Assert.Contains("<color=red>-5</color>", goals.Descriptions[0].Text, StringComparison.Ordinal);
        // Zero is on the green side and keeps its plus sign.
        Assert.Equal("<color=green>+0</color>", GoalsOverlayPanel.GetPrettyPoints(0));

        // The panel takes its figures when it is shown, so it is hidden and shown again for the
        // new level to appear. At level 5 there is nothing left to reach, and the other panel
        // takes the place of the progress.
        goals.Hide();
        Data.Player.Level = 5;
        goals.Show();
        Assert.False(goals.NextLevelPanel.Visible);
        Assert.True(goals.HighestLevelPanel.Visible);
    }

    [Fact]
    public void TheSeasonPanelShowsTheStandingsAndThePlayoffsOnlyAfterTheRegularChampionship()
    {
        Open();
        Find<Button>("SeasonButton").Press();
        host.Step();
        var season = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<SeasonOverlayPanel>()).First(p => p is not null)!;

        Assert.True(season.IsActive());
        // One row for each team that has points recorded, with no header cells among the generated
        // ones.
        Assert.Equal(Data.Season.TeamPoints.Count * SeasonTable.CellsPerRow, season.Table.GeneratedCells.Count);
        Assert.False(season.PlayoffsPanel.Visible);

        season.Hide();
        // The match day at the total marks the regular championship as finished. The series have
        // to be generated before one of them can be given wins, and the panel is shown only then,
        // to read them.
        Data.Season.MatchDay = Data.Season.TotalMatchDays;
        Data.Season.GeneratePlayoffSeries();
        Data.Season.QuoterFinalSeries![0].FirstTeamWins = 3;
        season.Show();

        Assert.True(season.PlayoffsPanel.Visible);
        Assert.Contains("3", season.QuoterFinalPairs[0].SeriesResult.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void DuringTheWorldCupTheTileOpensTheCupAndAGameNotYetPlayedHasNoScore()
    {
        // The next match being a World Cup match is what makes the season tile open the cup
        // instead of the standings.
        Data.Player.NextGameInfo = new GameInfo { HomeTeam = "CANADA_TEAM", AwayTeam = "SWEDEN_TEAM", Type = GameType.WorldCup };
        Data.WorldCup.QualificationRound = [new WorldCupPlayoffRound { FirstTeam = "CANADA_TEAM", SecondTeam = "SWEDEN_TEAM" }];
        Open();
        var tile = Find<Stripes.Core.UI.Widgets.FlatTile>("SeasonButton");
        Assert.True(tile.Badge.Visible);

        tile.Press();
        host.Step();
        var cup = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<WorldCupOverlayPanel>()).First(p => p is not null)!;

        Assert.True(cup.IsActive());
        // Opening the cup counts as seeing it, so the badge is gone.
        Assert.False(tile.Badge.Visible);
        Assert.NotNull(cup.Qualification[0].FirstCountryIcon.Sprite);
        // The texts are joined so that one comparison proves both scores empty. A 0 in either
        // would read as a result.
        Assert.Equal(string.Empty, cup.Qualification[0].FirstScore.Text + cup.Qualification[0].SecondScore.Text);
        Assert.Equal(4, cup.Groups[0].Rows.Count(r => r.Country.Visible));
    }

    [Fact]
    public void TheNewsTileOpensAnUnreadArticleOnceWithTheBreakingNews()
    {
        // Added before the scene is opened, because the tile takes its badge and its state from
        // the news.
        Data.AddNews(new NewspaperData { TitleKey = "NEWS_DEBUT_TITLE", ContentKey = "NEWS_DEBUT_CONTENT" });
        Open();
        var tile = Find<Stripes.Core.UI.Widgets.FlatTile>("NewsButton");
        Assert.True(tile.Interactable);
        Assert.True(tile.Badge.Visible);

        tile.Press();
        host.Step();
        var news = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<NewspaperOverlayPanel>()).First(p => p is not null)!;
        Assert.True(news.BreakingNewsPopup.Visible);
        // The referee's name is filled in and coloured, and the joined text accepts it in either
        // the headline or the article.
        Assert.Contains("<color=#FFA500>Lena Berg</color>", news.Content.Text + news.Title.Text, StringComparison.Ordinal);
        // Showing the article marks it as read, yet the flash stays up for this first showing.
        Assert.True(Data.News[^1].IsViewed);

        news.Hide();
        host.Step();
        Assert.False(tile.Interactable);
        Assert.False(tile.Badge.Visible);
        // Shown directly, as the tile can't be pressed once nothing is unread. The article can
        // still be opened, but without the flash.
        news.Show();
        Assert.False(news.BreakingNewsPopup.Visible);
    }

    [Fact]
    public void StatisticsSayNotAvailableBeforeTheFirstMatchAndThenTheSharesInTheirColours()
    {
        Open();
        var statistics = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<StatisticsOverlayPanel>()).First(p => p is not null)!;
        // Fill writes the figures without the panel being shown, and calling it again below takes
        // in the changed statistics.
        statistics.Fill();
        var notAvailable = host.Services.Get<Stripes.Core.Localization.LocalizationManager>().GetText("N_A_TITLE");
        Assert.Contains(notAvailable, statistics.AverageRatingLabel.Text, StringComparison.Ordinal);
        Assert.Contains(notAvailable, statistics.JudgeKindLabel.Text, StringComparison.Ordinal);
        Assert.Contains("0", statistics.TotalGamesLabel.Text, StringComparison.Ordinal);
        Assert.True(statistics.Chart.EmptyText.Visible);

        Data.Statistics.TotalGames = 1;
        Data.Statistics.Rates = [4.8f];
        // Nine right and one wrong make ten decisions, hence 90.0% and 10.0%.
        Data.Statistics.CorrectDecisions = 9;
        Data.Statistics.WrongDecisions = 1;
        statistics.Fill();

        Assert.Contains("<color=#006400>4.8</color>", statistics.AverageRatingLabel.Text, StringComparison.Ordinal);
        Assert.Contains("<color=#006400>90.0%</color>", statistics.CorrectDecisionsLabel.Text, StringComparison.Ordinal);
        Assert.Contains("<color=#8B0000>10.0%</color>", statistics.WrongDecisionsLabel.Text, StringComparison.Ordinal);
        Assert.Equal([4.8f], statistics.Chart.Rates);
        Assert.False(statistics.Chart.EmptyText.Visible);
    }

    [Fact]
    public void TheLogsPanelShowsTheInGameLogOrSaysItIsEmpty()
    {
        Open();
        var logs = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<LogsOverlayPanel>()).First(p => p is not null)!;
        var manager = host.Services.Get<Stripes.Core.Logs.LogsManager>();
        logs.Show();
        Assert.Equal(host.Services.Get<Stripes.Core.Localization.LocalizationManager>().GetText("LOGS_EMPTY"), logs.LogsText.Text);

        // The second argument comes out as the tag in brackets before the message. The panel has
        // to be shown again to take in the new entry.
        manager.LogException(new InvalidOperationException("disk full"), "Save Data");
        logs.Show();
        // Compared with the plain text, so that colour tags in the log can't split the words
        // looked for.
        Assert.Contains("[Save Data]", logs.LogsText.PlainText, StringComparison.Ordinal);
        Assert.Contains("disk full", logs.LogsText.PlainText, StringComparison.Ordinal);
    }
}
