/*
 * Builds saves with a missing or broken part and checks that the game either repairs and plays
 * them or sets them aside and tells the player. Career makes a sound save, and Changed and Without
 * spoil it by altering a value or leaving members out of the file. The table of cases goes through
 * SavePlaythrough, which reports an outcome and a fault; the other tests use Load to install a
 * game over the save and then inspect its data, labels and files. The last test follows one
 * unreadable save through a blocked and then a successful move.
 */
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>Saves the reader accepts but that lack a part or hold a broken one: each is played after repair, or kept aside with a word to the player.</summary>
public class PartialSaveTests
{
    /// <summary>
    /// Each name must also be a key in Saves, or the lookup in the test throws. An entry added only
    /// to Saves is never run, so a new case needs both.
    /// </summary>
    public static TheoryData<string, SaveOutcome> Cases => new()
    {
        { "no next match", SaveOutcome.Played },
        { "no settings", SaveOutcome.Played },
        { "no shop", SaveOutcome.Played },
        { "no sneakers in the shop", SaveOutcome.Played },
        { "no statistics", SaveOutcome.Played },
        { "no achievements", SaveOutcome.Played },
        { "no season", SaveOutcome.Played },
        { "an empty entry in the news", SaveOutcome.Played },
        { "an empty entry in the mail", SaveOutcome.Played },
        { "an unknown home team", SaveOutcome.Played },
        { "a huge name", SaveOutcome.Played },
        { "a damaged shop item name", SaveOutcome.Played },
        { "an empty comment under a post", SaveOutcome.Played },
        { "an unknown post and comment text", SaveOutcome.Played },
        { "an unknown team in the standings", SaveOutcome.Played },
        { "an unknown team in the playoffs", SaveOutcome.Played },
        { "an unknown team in the world cup", SaveOutcome.Played },
        { "a world cup group with fewer points than teams", SaveOutcome.Played },
        { "an unknown team in a bribe", SaveOutcome.Played },
        { "an unknown news text", SaveOutcome.Played },
        { "an unknown achievement name", SaveOutcome.Played },
        { "an unknown avatar", SaveOutcome.Played },
        { "level 0", SaveOutcome.KeptAside },
        { "level 6", SaveOutcome.KeptAside },
        { "level -1", SaveOutcome.KeptAside },
        { "no referee", SaveOutcome.KeptAside },
        { "a referee without a name", SaveOutcome.KeptAside },
        { "a name of control characters", SaveOutcome.KeptAside },
    };

    /// <summary>
    /// The values are functions because each builds a whole career by installing a game; only the
    /// case being run pays for that.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Saves = new()
    {
        ["no next match"] = () => Without("NextGameInfo"),
        ["no settings"] = () => Without("Settings"),
        ["no shop"] = () => Without("Shop"),
        ["no sneakers in the shop"] = () => Without("Sneakers"),
        ["no statistics"] = () => Without("Statistics"),
        ["no achievements"] = () => Without("Achievements"),
        ["no season"] = () => Without("Season"),
        ["an empty entry in the news"] = () => Changed(data => data.News.Add(null!)),
        ["an empty entry in the mail"] = () => Changed(data => data.Emails.Insert(0, null!)),
        ["an unknown home team"] = () => Changed(data => data.Player.NextGameInfo.HomeTeam = "NOWHERE_TEAM"),
        ["a huge name"] = () => Changed(data => data.Player.Name = new string('N', 1_000_000)),
        ["a damaged shop item name"] = () => Changed(data => data.Shop.BigHouse.Name = "BIG_H\0USE"),
        ["an empty comment under a post"] = () => Changed(data => data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = PostKind.TRIP, Text = "TRIP_COMMENT", Comments = [null!, new SocialNetworkPostComment { NickName = "fan", Text = "AGREE_COMMENT" }] })),
        ["an unknown post and comment text"] = () => Changed(data => data.SocialNetwork.Posts.Add(new SocialNetworkPost { Text = "NOWHERE_POST", Comments = [new SocialNetworkPostComment { NickName = "fan", Text = "NOWHERE_COMMENT" }] })),
        ["an unknown team in the standings"] = () => Changed(data => data.Season.TeamPoints["NOWHERE_TEAM"] = 12),
        ["an unknown team in the playoffs"] = () => Changed(data => data.Season.QuoterFinalSeries = [new PlayoffRoundSeries { FirstTeam = "NOWHERE_TEAM", SecondTeam = null, FirstTeamWins = 2 }]),
        ["an unknown team in the world cup"] = () => Changed(data =>
        {
            // Unknown teams go into a group, a qualification round and the final, since repairing
            // one of these would not cover the others. The group keeps two points for its two
            // teams, so only the names are wrong.
            data.WorldCup.GroupA.Teams = ["NOWHERE_TEAM", "CANADA_TEAM"];
            data.WorldCup.GroupA.Points = [3, 0];
            data.WorldCup.QualificationRound = [new WorldCupPlayoffRound { FirstTeam = "NOWHERE_TEAM", SecondTeam = null }];
            data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "ELSEWHERE_TEAM", SecondTeam = "CANADA_TEAM" };
        }),
        ["a world cup group with fewer points than teams"] = () => Changed(data =>
        {
            data.WorldCup.GroupB.Teams = ["CANADA_TEAM", "USA_TEAM", "SWEDEN_TEAM"];
            // Three teams with one entry of points: code that looks up points by the team's index
            // would run past the end at the second team.
            data.WorldCup.GroupB.Points = [3];
        }),
        ["an unknown team in a bribe"] = () => Changed(data =>
        {
            data.AddEmail(new BribeEmailData { PlayerName = "Olaf Dahl", Team = "NOWHERE_TEAM", Money = 5_000 });
            // The bribe offer and the mail about its success are separate types that each name a
            // team, so both are put in.
            data.AddEmail(new SuccessBribeEmailData { Team = "NOWHERE_TEAM", Money = 5_000 });
        }),
        ["an unknown news text"] = () => Changed(data => data.AddNews(new NewspaperData { TitleKey = "NOWHERE_TITLE", ContentKey = "NOWHERE_CONTENT" })),
        ["an unknown achievement name"] = () => Changed(data => data.Achievements.VAR.Name = "NOWHERE_ACHIEVEMENT"),
        ["an unknown avatar"] = () => Changed(data => data.Player.TypeIndex = 999),
        ["level 0"] = () => Changed(data => data.Player.Level = 0),
        ["level 6"] = () => Changed(data => data.Player.Level = 6),
        ["level -1"] = () => Changed(data => data.Player.Level = -1),
        ["no referee"] = () => Without("Player"),
        ["a referee without a name"] = () => Without("Name"),
        ["a name of control characters"] = () => Changed(data => data.Player.Name = "\u0001\u0002\u0007"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APartialSaveIsPlayedAfterRepairOrKeptAsideWithANotice(string name, SaveOutcome expected)
    {
        var (outcome, fault) = SavePlaythrough.Run(Saves[name]());

        // Checked before the outcome, so a failing case reports the fault itself and not just an
        // unexpected outcome.
        Assert.Null(fault);
        Assert.Equal(expected, outcome);
    }

    /// <summary>
    /// The rows show the rule: tabs and line breaks each become a space, other control characters
    /// are dropped, and the result is cut to 24 characters. In the last row the carriage return and
    /// the line feed give two spaces, and the cut comes after that, ending the name at "Тампе".
    /// </summary>
    [Theory]
    [InlineData("Ada Lind", "Ada Lind")]
    [InlineData("Jon\tSnö\u0007w", "Jon Snöw")]
    [InlineData("An extremely long referee name that goes on", "An extremely long refere")]
    [InlineData("Ирина\u0000 Лебедева\r\nиз Тампере", "Ирина Лебедева  из Тампе")]
    public void ALoadedNameIsHeldToTheRulesOfPlayerCreation(string saved, string shown)
    {
        var (host, _) = Load(Changed(data => data.Player.Name = saved));
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);

        Assert.Equal(shown, host.Scenes.Current!.Root.Find<Label>("PlayerNameLabel")!.Text);
    }

    [Fact]
    public void ASaveWithoutPartsGetsTheNewGameValuesAndKeepsTheRest()
    {
        // Some of these are whole parts and others members within one: Sneakers belongs to the
        // shop and TeamPoints to the season, so repair has to look inside parts that are present.
        var (host, sink) = Load(Without("NextGameInfo", "Settings", "Sneakers", "Statistics", "TeamPoints"));
        var data = host.Services.Get<GameDataController>().Data;

        // Filling in missing parts must not be logged as an error.
        Assert.Empty(sink.Errors);
        Assert.Equal("Lena Berg", data.Player.Name);
        Assert.Equal(3, data.Player.Level);
        // The career was saved with the sound off, so finding it on shows a new settings object.
        // In the same way the 4 games played become 0 below.
        Assert.True(data.Settings.Sound);
        Assert.Equal(100, data.Shop.Sneakers.Cost);
        Assert.Equal(0, data.Statistics.TotalGames);
        Assert.NotNull(data.Statistics.Rates);
        var teams = host.Services.Get<LevelManager>().GetAllTeamsInLeague(3, Region.Norway);
        // Both sides are sorted because the order of the teams does not matter, only that the
        // standings hold exactly the teams of the league.
        Assert.Equal(teams.Order(), data.Season.TeamPoints.Keys.Order());
        Assert.Contains(data.Player.NextGameInfo.HomeTeam, teams);
        Assert.Contains(data.Player.NextGameInfo.AwayTeam, teams);
        // The generated match has to fit the referee's level, and level 3 plays in the second
        // division.
        Assert.Equal(GameType.Division2, data.Player.NextGameInfo.Type);
    }

    [Theory]
    [InlineData(LanguageKind.English, "Your saved career could not be read, so it was kept aside as vmk_save_2_0.unreadable")]
    [InlineData(LanguageKind.Russian, "Сохранённую карьеру не удалось прочитать, поэтому она отложена")]
    public void TheMainMenuSaysInBothLanguagesThatTheSaveWasKeptAsideUntilANewCareerStarts(LanguageKind language, string start)
    {
        // The file itself reads well; level 9 is what makes it unplayable. The notice is therefore
        // not limited to files that cannot be decoded.
        var (host, _) = Load(Changed(data => data.Player.Level = 9));
        // Set before the menu scene loads, so its labels are made in this language.
        host.Services.Get<LocalizationManager>().UseLanguageForThisRun(language);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        var root = host.Scenes.Current!.Root;

        Assert.True(root.Find<Panel>("SaveKeptAsideNotice")!.Visible);
        Assert.StartsWith(start, root.Find<Label>("SaveKeptAsideText")!.Text, StringComparison.Ordinal);
        Assert.False(root.Find<Button>("ContinueButton")!.Interactable);

        host.Services.Get<GameDataController>().Data.CreateNewPlayer("Ada", 1, Region.Sweden, new GameInfo());
        // The menu looks at the data while it runs, so one step after the new player is created is
        // enough to take the notice away.
        host.Step();
        Assert.False(root.Find<Panel>("SaveKeptAsideNotice")!.Visible);
    }

    [Fact]
    public void AnUnreadableSaveIsNotReplacedSilently()
    {
        var garbage = new byte[512];
        new Random(7).NextBytes(garbage);

        var (outcome, fault) = SavePlaythrough.Run(garbage);

        Assert.Null(fault);
        Assert.Equal(SaveOutcome.KeptAside, outcome);
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeMovedAsideIsToldAndNotSavedOverUntilItCanBe()
    {
        var garbage = new byte[512];
        new Random(8).NextBytes(garbage);
        var directory = TestGame.NewDataDirectory();
        var save = Path.Combine(directory, GameDataController.SaveFileName);

        // A folder where the kept-aside copy would go: the move fails even for a user that ignores file modes.
        var blocker = Directory.CreateDirectory(save + GameDataController.UnreadableSuffix).FullName;
        // With a file in it the folder cannot be removed by a plain, non-recursive delete either.
        File.WriteAllText(Path.Combine(blocker, "keep"), "in the way");
        // Passes its own directory, because the blocking folder has to exist before the game loads
        // the save.
        var (host, sink) = Load(garbage, directory);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        var root = host.Scenes.Current!.Root;

        Assert.True(root.Find<Panel>("SaveKeptAsideNotice")!.Visible);
        Assert.StartsWith("Your saved career could not be read, and it could not be moved aside either", root.Find<Label>("SaveKeptAsideText")!.Text, StringComparison.Ordinal);
        Assert.Contains(sink.Errors, e => e.StartsWith("Could not keep the unreadable save aside: ", StringComparison.Ordinal));

        var games = host.Services.Get<GameDataController>();
        games.Data.CreateNewPlayer("Ada", 1, Region.Sweden, new GameInfo());
        // Until the old file can be moved, saving must give up and log an error; writing would
        // destroy the only copy of the unreadable career.
        games.Save();
        Assert.Equal(garbage, File.ReadAllBytes(save));
        Assert.Contains(sink.Errors, e => e == $"Could not save game data: the unreadable save {save} could not be kept aside");

        Directory.Delete(blocker, recursive: true);
        // With the way clear, one call does both steps: it moves the old bytes aside and then
        // writes the new career in their place.
        games.Save();
        Assert.Equal(garbage, File.ReadAllBytes(save + GameDataController.UnreadableSuffix));
        Assert.Equal("Ada", SaveFileFormat.Read(File.ReadAllBytes(save)).Player.Name);
        // The move must happen only once. Repeated on this save, it would put Ada's career over
        // the copy that was kept aside.
        games.Save();
        Assert.Equal(garbage, File.ReadAllBytes(save + GameDataController.UnreadableSuffix));
    }

    /// <summary>
    /// Writes the save first and then installs the game, which loads and repairs it. Errors of the
    /// load are in the returned sink; pass a directory in to prepare or inspect the files around
    /// the save.
    /// </summary>
    private static (HeadlessHost Host, MemoryLogSink Sink) Load(byte[] save, string? into = null)
    {
        var directory = into ?? TestGame.NewDataDirectory();
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, GameDataController.SaveFileName), save);
        var sink = new MemoryLogSink();
        var host = new HeadlessHost(new Log(sink));
        // Covers the installation only, so what repair draws at random repeats from run to run.
        // The source is released on return, before the caller steps any scene.
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        StripesGame.Install(host, new Stripes.Engine.Storage.MemorySettingsStore(), directory);
        return (host, sink);
    }

    /// <summary>A referee three levels into a career in Norway, with a started season, a news item and a mail.</summary>
    private static GameData Career()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        using var _ = GameRandom.Use(new SystemRandomSource(2));
        var data = host.Services.Get<GameDataController>().Data;
        var levels = host.Services.Get<LevelManager>();
        // The empty match only fills the parameter. Level and region have to be set before the
        // season and the real next match are made, because the league's teams are chosen by both.
        data.CreateNewPlayer("Lena Berg", 1, Region.Norway, new GameInfo());
        data.Player.Level = 3;
        data.Player.MaxAchievedLevel = 3;
        data.Season.StartNewSeason(data, levels);
        data.Player.NextGameInfo = levels.GenerateNextGame(null);
        // Differs from the default on purpose, so a test can tell settings that were kept from
        // settings that were made anew.
        data.Settings.Sound = false;
        data.AddNews(new NewspaperData { TitleKey = "NEWS_DEBUT_TITLE", ContentKey = "NEWS_DEBUT_CONTENT" });
        data.AddEmail(new SpamEmailData());
        data.Statistics.TotalGames = 4;
        // Four rates for the four games counted above, so the statistics agree with each other
        // before a case spoils them.
        data.Statistics.Rates.AddRange([3f, 4f, 4.5f, 5f]);
        return data;
    }

    /// <summary>
    /// The change comes after the career is complete, and the data is written straight after it, so
    /// the broken value goes into the file as it was set.
    /// </summary>
    private static byte[] Changed(Action<GameData> change)
    {
        var data = Career();
        change(data);
        return SaveFileFormat.ToBytes(data);
    }

    /// <summary>
    /// Leaves the members out of the file altogether, which differs from writing them as null. The
    /// filter knows only the bare name, so "Name" takes away the names of shop items and
    /// achievements along with the referee's.
    /// </summary>
    private static byte[] Without(params string[] members)
    {
        using var stream = new MemoryStream();
        NrbfWriter.Write(Career(), stream, member => !members.Contains(member.Name));
        return stream.ToArray();
    }
}
