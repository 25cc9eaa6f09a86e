/*
 * Opens the newspaper page with one article at a time and checks its date line and its photograph.
 * The constructor prepares a season and a player, as the home scene is loaded with a career in
 * progress. A test then builds an article and hands it to Open, which stores it, loads the scene
 * and shows the page. Language has to be chosen before Open, so that the page is filled in that
 * language.
 */
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Home;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Home;

/// <summary>The newspaper page: the date in the player's language and the photograph of the article.</summary>
public class NewspaperScreenTests
{
    private readonly HeadlessHost host = new();
    private readonly GameDataController games;

    public NewspaperScreenTests()
    {
        TestGame.Install(host);
        games = host.Services.Get<GameDataController>();
        var levels = host.Services.Get<LevelManager>();
        // A fixed seed makes the generated season and first match the same on each run. The scope
        // ends with the constructor, so it does not cover the tests themselves.
        using var _ = GameRandom.Use(new SystemRandomSource(2));
        // The season is started before the player is created, whose first match is generated in
        // the next statement.
        games.Data.Season.StartNewSeason(games.Data, levels);
        games.Data.CreateNewPlayer("Lena Berg", 2, Region.Norway, levels.GenerateNextGame(null));
    }

    /// <summary>
    /// The Russian cases need the month in the form used after a day number ("марта", not "март")
    /// and the closing "г.". Days carry no leading zero: 2 January gives "2 января".
    /// </summary>
    public static TheoryData<LanguageKind, int, int, int, string> Dates => new()
    {
        { LanguageKind.English, 2026, 3, 14, "March 14, 2026" },
        { LanguageKind.English, 2025, 12, 1, "December 1, 2025" },
        { LanguageKind.Russian, 2026, 3, 14, "14 марта 2026 г." },
        { LanguageKind.Russian, 2027, 1, 2, "2 января 2027 г." },
        { LanguageKind.Russian, 2026, 8, 31, "31 августа 2026 г." },
    };

    public static TheoryData<string> Headlines => new(
        "NEWS_DEBUT_TITLE", "NEWS_PERFECT_JUDGE_TITLE", "NEWS_TOO_MANY_IGNORED_FOULS_TITLE", "NEWS_BIG_WIN_TITLE", "INCORRECT_PENALTY_SHOT_TITLE",
        "TOURNAMENT_CUP_LOOSE_TEAM_TITLE", "INJURY_TITLE", "SUPERSTAR_SCANDAL_TITLE", "FIGHT_NEWS_TITLE", "GOAL_REPLAY_TITLE", "NEWS_NO_FOULS_TITLE");

    [Theory]
    [MemberData(nameof(Dates))]
    public void ThePageIsDatedTheWayThePlayersLanguageWritesDates(LanguageKind language, int year, int month, int day, string expected)
    {
        host.Services.Get<LocalizationManager>().UseLanguageForThisRun(language);

        // The time of 21:30 must neither show on the page nor move the date to another day.
        var page = Open(new NewspaperData { TitleKey = "NEWS_DEBUT_TITLE", ContentKey = "NEWS_DEBUT_CONTENT", Date = new DateTime(year, month, day, 21, 30, 0, DateTimeKind.Local) });

        Assert.Equal(expected, page.DateLabel.Text);
    }

    [Fact]
    public void AnArticleFromAnOlderSaveHasNoDateRatherThanTheFirstDayOfTheCalendar()
    {
        // Without a date the field keeps the default DateTime, 1 January of year 1, which the page
        // has to treat as no date. The title is checked as well, so an empty page would not pass.
        var page = Open(new NewspaperData { TitleKey = "NEWS_DEBUT_TITLE", ContentKey = "NEWS_DEBUT_CONTENT" });

        Assert.Equal(string.Empty, page.DateLabel.Text);
        Assert.False(string.IsNullOrEmpty(page.Title.Text));
    }

    [Theory]
    [MemberData(nameof(Headlines))]
    public void EveryArticleCarriesItsPhotographInThePicturesOwnProportions(string title)
    {
        var page = Open(new NewspaperData { TitleKey = title, ContentKey = "NEWS_DEBUT_CONTENT", Date = new DateTime(2026, 3, 14) });

        var picture = page.Picture.Sprite;
        Assert.NotNull(picture);
        Assert.Same(host.Sprites.Find(NewspaperPictures.For(title)), picture);
        // The drawn width divided by height must match the sprite's own ratio within 0.005, which
        // rules out a stretched picture. The headlines lead to sprites through
        // NewspaperPictures.For, so a picture with other proportions is held to its own ratio.
        Assert.Equal(picture.AspectRatio, page.Picture.WorldRect.Width / page.Picture.WorldRect.Height, 0.005f);
        Assert.True(page.Picture.WorldRect.Right < page.Content.WorldRect.X, "the article runs over the photograph");
        // The page is two levels above the picture, so this check depends on how the nodes are
        // nested.
        Assert.True(page.Picture.WorldRect.Bottom <= page.Picture.Parent!.Parent!.WorldRect.Bottom, "the photograph runs off the page");
    }

    /// <summary>
    /// An unlisted title key must fall back to the ice picture rather than fail, so an article can
    /// be added before it has a photograph of its own.
    /// </summary>
    [Fact]
    public void AnUnknownHeadlineStillGetsAPictureOfTheIce() =>
        Assert.Equal(NewspaperPictures.Ice, NewspaperPictures.For("SOME_FUTURE_TITLE"));

    /// <summary>
    /// The article is stored before the scene loads, so it is there when the page is built. The
    /// frame after Show lets text and layout settle before a test reads rectangles.
    /// </summary>
    private NewspaperOverlayPanel Open(NewspaperData article)
    {
        games.Data.AddNews(article);
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
        var page = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<NewspaperOverlayPanel>()).First(p => p is not null)!;
        page.Show();
        host.Step();
        return page;
    }
}
