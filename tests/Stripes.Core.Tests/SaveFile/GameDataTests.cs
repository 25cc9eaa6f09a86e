/*
 * Pins the state of a new game and the small rules around it: creating a player, the limits on
 * mail and news, values chosen by level, season games and region names. The tests work on plain
 * GameData objects in memory with no host or save file; only the region test loads the
 * localization tables.
 */
using Stripes.Core.Localization;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.SaveFile;

public class GameDataTests
{
    [Fact]
    public void ANewGameHasNoRefereeAndTheNewGameStateOfEveryPart()
    {
        var data = new GameData();

        Assert.True(data.IsDefault());
        Assert.True(data.Settings.Sound && data.Settings.Vibration);
        Assert.Equal((1, 1, 0, Region.Russia), (data.Player.Level, data.Player.MaxAchievedLevel, data.Player.Points, data.Player.Region));
        Assert.Equal(GameType.Street, data.Player.NextGameInfo.Type);
        Assert.Null(data.Interview);
        // The default season is dated a year back, because starting a season moves it on by one
        // and so lands in the current year.
        Assert.Equal(DateTime.Now.Year - 1, data.Season.Year);
        Assert.Equal(1, data.Season.MatchDay);
        Assert.Equal(0, data.WorldCup.Year);
        Assert.All(data.Achievements.GetAllAchievements(), a => Assert.False(a.IsUnlocked));
        // Counting distinct names catches two achievements that share one, which a plain count
        // would miss.
        Assert.Equal(15, data.Achievements.GetAllAchievements().Select(a => a.Name).Distinct().Count());
        Assert.All(data.Shop.GetItems().OfType<ShopItem>(), item => Assert.False(item.IsBought));
        Assert.Equal(26, data.Shop.GetItems().Select(i => i.Name).Distinct().Count());
        Assert.Equal((1_000, 0, 1), (data.Shop.Gold.Cost, data.Shop.Gold.MinEarn, data.Shop.Gold.MaxEarn));
        Assert.Equal((150_000, -1, 2), (data.Shop.Business.Cost, data.Shop.Business.MinEarn, data.Shop.Business.MaxEarn));
        Assert.Equal(150_000_000, data.Shop.Island.Cost);
        Assert.True(data.SocialNetwork.IsViewed);
        Assert.Empty(data.SocialNetwork.Posts);
    }

    [Fact]
    public void CreatingAPlayerChangesOnlyThePlayer()
    {
        var data = new GameData();
        // Set to something other than the starting value, so the last assertion can tell
        // statistics left alone from statistics reset.
        data.Statistics.Money = 500;
        var first = new GameInfo { HomeTeam = "YARD_TEAM", AwayTeam = "SCHOOL_TEAM" };

        data.CreateNewPlayer("Olli Virtanen", 2, Region.Finland, first);

        Assert.False(data.IsDefault());
        Assert.Equal(("Olli Virtanen", 2, Region.Finland, 1, 0), (data.Player.Name, data.Player.TypeIndex, data.Player.Region, data.Player.Level, data.Player.Points));
        // The player holds the very object passed in, so later changes to it through either
        // reference are seen by both.
        Assert.Same(first, data.Player.NextGameInfo);
        Assert.Equal(500, data.Statistics.Money);
    }

    [Fact]
    public void TheEleventhEmailAndTheHundredAndFirstArticlePushOutTheOldest()
    {
        var data = new GameData();
        // Both lists are one longer than the limit, 11 for 10 mails and 101 for 100 articles, so
        // exactly the first of each must go. Titles T0 to T100 then leave T1 at the front.
        var emails = Enumerable.Range(0, 11).Select(_ => (EmailData)new SpamEmailData()).ToList();
        var articles = Enumerable.Range(0, 101).Select(i => new NewspaperData { TitleKey = $"T{i}" }).ToList();

        emails.ForEach(data.AddEmail);
        articles.ForEach(data.AddNews);

        Assert.Equal(emails[1..], data.Emails);
        Assert.Equal(100, data.News.Count);
        Assert.Equal("T1", data.News[0].TitleKey);
        Assert.Equal("T100", data.News[^1].TitleKey);
    }

    /// <summary>
    /// Levels count from 1, so level 1 takes the first value and level 3 the third. With five
    /// values, 0, 6 and -4 lie outside 1 to 5 and get the last one instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "e")]
    [InlineData(1, "a")]
    [InlineData(3, "c")]
    [InlineData(5, "e")]
    [InlineData(6, "e")]
    [InlineData(-4, "e")]
    public void PerLevelValuesFallBackToTheLastOne(int level, string value) =>
        Assert.Equal(value, GameDataUtil.GetValueBasedOnLevel(level, ["a", "b", "c", "d", "e"]));

    [Theory]
    [InlineData(GameType.Street, true)]
    [InlineData(GameType.Division3, true)]
    [InlineData(GameType.Division1, true)]
    [InlineData(GameType.WorldCup, false)]
    public void OnlyTheWorldCupIsNoSeasonGame(GameType type, bool season) =>
        Assert.Equal(season, GameDataUtil.IsSeasonGame(type));

    [Fact]
    public void EveryRegionHasItsNameAndAnythingElseIsOutOfRange()
    {
        // The settings store is empty, so the names come in the language used when none has been
        // chosen; the check for Canada relies on that being English.
        var localization = LocalizationManager.FromShippedTables(new MemorySettingsStore(), new Log());

        var names = Enum.GetValues<Region>().Select(r => GameDataUtil.GetRegionText(r, localization)).ToList();

        // Fails if two regions show the same text, as after a copied table key.
        Assert.Equal(6, names.Distinct().Count());
        Assert.Contains("Canada", names);
        // C# lets any number be cast to an enum, so the method itself has to refuse a value that
        // is no region.
        Assert.Equal("region", Assert.Throws<ArgumentOutOfRangeException>(() => GameDataUtil.GetRegionText((Region)6, localization)).ParamName);
    }
}
