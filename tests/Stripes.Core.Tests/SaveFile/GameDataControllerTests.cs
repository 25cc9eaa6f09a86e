/*
 * Checks how the controller loads, saves, resets and deletes a career on a real disk, including
 * files it cannot use and writes that break off. Each test prepares the save path in its own
 * temporary directory, runs one or more controllers over it, and then looks at the data, the log
 * messages and the files left behind. The controllers of a test share the directory, the log sink
 * and the settings store, so a second controller acts like the game started again. One test goes
 * through the installation of the whole game instead, to see an older save repaired.
 */
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;
using Stripes.Testing;

namespace Stripes.Core.Tests.SaveFile;

public sealed class GameDataControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share this directory,
    /// and Dispose removes it.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-save-").FullName;
    private readonly MemoryLogSink sink = new();
    /// <summary>
    /// The error log is kept in this store, which is why a test can read what the controller logged
    /// through a LogsManager of its own.
    /// </summary>
    private readonly MemorySettingsStore settings = new();

    private string SavePath => Path.Combine(directory, GameDataController.SaveFileName);

    /// <summary>
    /// A test passes openForWrite to put a failing stream in place of the file being written.
    /// </summary>
    private GameDataController NewController(Func<string, Stream>? openForWrite = null) =>
        new(directory, new Log(sink), new LogsManager(settings), openForWrite);

    [Fact]
    public void WithoutASaveTheDefaultGameIsUsed()
    {
        var controller = NewController();

        controller.Load();

        Assert.Contains("Saved game is not found: Using default one", sink.Messages);
        Assert.False(controller.Exist());
        Assert.True(controller.Data.IsDefault());
        // The name is spelled out here instead of taken from the constant, so renaming the
        // constant fails this test; careers saved under the old name would no longer be found.
        Assert.Equal(Path.Combine(directory, "vmk_save_2_0"), controller.GetDataPath());
    }

    [Fact]
    public void ASavedGameLoadsBackAndSavingLeavesNoTemporaryFile()
    {
        var first = NewController();
        first.Data = SaveFixtures.FullyPopulated();
        first.Save();

        var second = NewController();
        second.Load();

        Assert.Contains($"Loaded data from: {SavePath}", sink.Messages);
        // Comparing the JSON text compares the whole tree of data, without needing equality on its
        // classes.
        Assert.Equal(SaveFileJson.ToJson(first.Data), SaveFileJson.ToJson(second.Data));
        Assert.Equal([GameDataController.SaveFileName], Directory.GetFiles(directory).Select(Path.GetFileName));
    }

    [Fact]
    public void AnUnreadableSaveIsLoggedKeptAsideAndTheDefaultGameIsUsed()
    {
        var garbage = new byte[777];
        new Random(4).NextBytes(garbage);
        File.WriteAllBytes(SavePath, garbage);
        // A copy kept aside earlier is already in the way, and the newer unreadable save has to
        // replace it.
        File.WriteAllText(SavePath + ".unreadable", "an older unreadable save");
        var controller = NewController();

        controller.Load();

        Assert.Contains(sink.Errors, e => e.StartsWith("Could not load saved data: ", StringComparison.Ordinal));
        Assert.Contains("[Load Data][", new LogsManager(settings).GetLogs(), StringComparison.Ordinal);
        Assert.True(controller.Data.IsDefault());
        Assert.False(File.Exists(SavePath));
        Assert.Equal(garbage, File.ReadAllBytes(SavePath + ".unreadable"));
    }

    [Fact]
    public void ASaveOverTheSizeLimitIsKeptAsideUnread()
    {
        // One byte over the limit is enough; the error text checked below shows that the size was
        // the reason.
        File.WriteAllBytes(SavePath, new byte[SaveFileFormat.MaxFileBytes + 1]);
        var controller = NewController();

        controller.Load();

        Assert.Contains(sink.Errors, e => e.Contains("larger than", StringComparison.Ordinal));
        Assert.True(controller.Data.IsDefault());
        Assert.True(File.Exists(SavePath + GameDataController.UnreadableSuffix));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void APipeOrDeviceInPlaceOfTheSaveIsRefusedAndLeftAlone(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (kind == "fifo")
        {
            SpecialFiles.MakeFifo(SavePath);
        }
        else
        {
            SpecialFiles.LinkToDevZero(SavePath);
        }

        var controller = NewController();

        // Opening a pipe that has no writer waits for one, and a read of the zero device never
        // reaches an end, so the load runs through this helper rather than directly.
        SpecialFiles.WithoutBlocking(SavePath, () =>
        {
            controller.Load();
            return controller;
        });

        Assert.Contains(sink.Errors, e => e.StartsWith("Saved game is refused: ", StringComparison.Ordinal));
        Assert.True(controller.Data.IsDefault());
        Assert.True(File.Exists(SavePath), "the pipe or link is left where it was");
        // Garbage in an ordinary file is moved aside, but a pipe or link is neither moved nor
        // deleted.
        Assert.False(File.Exists(SavePath + GameDataController.UnreadableSuffix));
    }

    [Fact]
    public void AReadableSaveWithoutAPlayerIsInvalidIsKeptAsideAndLendsItsSettings()
    {
        var invalid = new GameData { Player = null! };
        // Sound is on by default, so finding it off after the load proves that the settings came
        // from the rejected save, although its player could not be used.
        invalid.Settings.Sound = false;
        var bytes = SaveFileFormat.ToBytes(invalid);
        File.WriteAllBytes(SavePath, bytes);
        var controller = NewController();

        controller.Load();

        Assert.Contains("Saved data is invalid: Using default one", sink.Messages);
        Assert.Contains("Saved data cannot be played: the saved game has no referee", sink.Errors);
        Assert.True(controller.IsSaveKeptAside);
        Assert.False(File.Exists(SavePath));
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".unreadable"));
        Assert.NotNull(controller.Data.Player);
        Assert.False(controller.Data.Settings.Sound);
        Assert.True(controller.Data.Settings.Vibration);
    }

    [Fact]
    public void AnOlderSaveIsRepairedBeforeAnySceneReadsIt()
    {
        var host = new HeadlessHost(new Log(sink));
        // The file has to be in place before the game is installed: the test calls no Load of its
        // own and reads the data right after the installation.
        File.WriteAllBytes(SavePath, OlderSave());

        TestGameWith(host);

        var data = host.Services.Get<GameDataController>().Data;
        Assert.Equal("VAR", data.Achievements.VAR?.Name);
        Assert.NotNull(data.Season);
        // A season made for an older save is started at once: a year on from the default, at match day 1 of the referee's league.
        Assert.Equal(DateTime.Now.Year, data.Season?.Year);
        Assert.Equal(1, data.Season?.MatchDay);
        Assert.NotEmpty(data.Season!.TeamPoints);
        Assert.Equal(150, data.Shop?.CasualClothes.Cost);
        Assert.Equal(26, data.Shop?.GetItems().Length);
        Assert.True(data.SocialNetwork.IsViewed);
        Assert.Empty(data.AllGeneratedInterviews);
        Assert.Equal(0, data.WorldCup.Year);
        Assert.Contains("Fixing Season data", sink.Messages);
        Assert.Equal("Kari Nieminen", data.Player.Name);
        Assert.False(host.Services.Get<GameDataController>().IsSaveKeptAside);
    }

    [Fact]
    public void ResetKeepsTheSoundAndVibrationSwitches()
    {
        var controller = NewController();
        controller.Load();
        // With a player created the data is no longer the default, so the check after Reset shows
        // that it really was replaced.
        controller.Data.CreateNewPlayer("Anna", 1, Region.Sweden, new GameInfo());
        controller.Data.Settings.Sound = false;
        controller.Data.Settings.Vibration = false;

        controller.Reset();

        Assert.Contains("Reseting game data", sink.Messages);
        Assert.True(controller.Data.IsDefault());
        Assert.False(controller.Data.Settings.Sound);
        Assert.False(controller.Data.Settings.Vibration);
    }

    [Fact]
    public void ASaveThatFailsHalfWayLeavesThePreviousSaveLoadable()
    {
        var good = NewController();
        good.Data = SaveFixtures.FullyPopulated();
        good.Save();
        // Bytes do reach a real file before the stream fails at 200, so the test covers a partly
        // written file and not only one that could not be opened.
        var failing = NewController(path => new FailingStream(new FileStream(path, FileMode.Create), failAfter: 200));
        failing.Data = SaveFixtures.LateCareer();

        failing.Save();

        Assert.Contains(sink.Errors, e => e.StartsWith("Could not save game data: ", StringComparison.Ordinal));
        // At least 100 characters shows that the failure was written to the log, and the upper end
        // that the log stayed within its limit.
        Assert.InRange(new LogsManager(settings).GetLogs().Length, 100, LogsManager.MaxLogLength);
        Assert.False(File.Exists(SavePath + ".tmp"));
        var reloaded = NewController();
        reloaded.Load();
        // The late career was never finished on disk, so a fresh controller must find the earlier,
        // fully populated one.
        Assert.Equal(SaveFileJson.ToJson(good.Data), SaveFileJson.ToJson(reloaded.Data));
    }

    [Fact]
    public void DeletingRemovesTheSave()
    {
        var controller = NewController();
        controller.Load();
        controller.Save();

        controller.DeleteSavedGame();

        Assert.False(controller.Exist());
        Assert.Contains("Saved game deleted", sink.Messages);
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private void TestGameWith(HeadlessHost host) => StripesGame.Install(host, settings, directory);

    /// <summary>A save from before seasons, the shop, the world cup, the social network and interview history: those members are absent.</summary>
    private static byte[] OlderSave()
    {
        // VAR is one of the achievements and not a top-level part. The writer's filter looks at
        // the bare member name, so it reaches members at any depth.
        string[] newer = ["Season", "Shop", "WorldCup", "SocialNetwork", "AllGeneratedInterviews", "VAR"];
        var older = new GameData();
        older.Player.Name = "Kari Nieminen";
        using var stream = new MemoryStream();
        NrbfWriter.Write(older, stream, member => !newer.Contains(member.Name));
        return stream.ToArray();
    }
}
