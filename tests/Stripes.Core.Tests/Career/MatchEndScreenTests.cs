/*
 * Plays whole matches on a headless host and counts how often the save file is opened. The
 * constructor builds a GameDataController that gets its save streams from OpenSave, and registers
 * it in the host before the game is installed. The tests put a seeded random source in place, call
 * StartCareer, and then load the match scene. PlayToTheReport takes a match past its whistle to
 * the open report, and from there each test leaves in its own way and compares the career, the
 * number of saves and the file on disk.
 */
using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Career;

/// <summary>
/// The career step on the real match screen: the match counts at its whistle without a save, and the game
/// is saved once — when the report is left, or when the window is closed or the scene left before it was.
/// </summary>
public sealed class MatchEndScreenTests : IDisposable
{
    private readonly string directory = TestGame.NewDataDirectory();
    private readonly HeadlessHost host = new();
    private readonly GameDataController games;
    private readonly LevelManager levels;
    /// <summary>
    /// Counts calls of OpenSave. xUnit builds a new instance for each test case, so the count
    /// starts at zero every time.
    /// </summary>
    private int saves;

    public MatchEndScreenTests()
    {
        host.Backend.Draw = false;
        var settings = new MemorySettingsStore();

        // The tips would wait for a reader the test does not play.
        new LearningSettings(settings).MarkAllShown();
        games = new GameDataController(directory, host.Log, new LogsManager(settings), OpenSave) { Data = new GameData() };
        // The tests read the career through this instance, so the game must use the same one, or
        // the save count and the data would describe different careers.
        host.Services.Add(games);
        TestGame.Install(host, settings);
        levels = host.Services.Get<LevelManager>();
    }

    public enum Exit
    {
        CloseTheWindow,
        LoadAnotherScene,
    }

    private GameData Data => games.Data;

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and a test that never saves may leave no
        // directory behind.
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void TheMatchCountsAtTheWhistleAndLeavingTheReportSavesItOnceWithTheNextMatch()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        StartCareer(points: 10);
        // Kept as a reference, so that identity shows when the next match is drawn: the same
        // object at the whistle, another one after the report is left.
        var played = Data.Player.NextGameInfo;

        var controller = PlayToTheReport(seed: 3);

        Assert.Equal(1, Data.Statistics.TotalGames);
        // Holds for a delta of up to 90, because a level 1 balance stops at 100.
        Assert.Equal(10 + controller.Result!.PointsDelta, Data.Player.Points);
        Assert.Same(played, Data.Player.NextGameInfo);
        Assert.Equal(0, saves);

        controller.GameEndOverviewPanel.ContinueButton.Press();
        host.Step(4);

        Assert.NotEqual(SceneNames.MatchDay, host.Scenes.Current!.Name);
        Assert.NotSame(played, Data.Player.NextGameInfo);
        Assert.Equal(1, Data.Statistics.TotalGames);
        Assert.Equal(1, saves);
        // Comparing the file with the data in memory also catches a change made after the single
        // save.
        Assert.Equal(SaveFileJson.ToJson(Data), SaveFileJson.ToJson(SaveFileFormat.Read(File.ReadAllBytes(games.GetDataPath()))));
    }

    /// <summary>
    /// 100 points are the threshold of level 1. Moving up gives level 2 with the balance back at 0,
    /// while staying keeps level 1 and the full 100.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(false, 1, 100)]
    public void ThePromotionIsAskedAfterTheReportAndTheChoiceIsSavedOnce(bool moveUp, int level, int points)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(5));
        StartCareer(points: 100);
        var controller = PlayToTheReport(seed: 5);

        controller.GameEndOverviewPanel.ContinueButton.Press();
        host.Step();

        Assert.True(controller.LevelUpOverlayCanvas.IsActive());
        Assert.Equal(0, saves);
        (moveUp ? controller.LevelUpOverlayCanvas.LevelUpButton : controller.LevelUpOverlayCanvas.ContinueCurrentSeasonButton).Press();
        host.Step(4);

        Assert.NotEqual(SceneNames.MatchDay, host.Scenes.Current!.Name);
        Assert.Equal((level, points), (Data.Player.Level, Data.Player.Points));
        Assert.Equal(1, saves);
    }

    /// <summary>
    /// Leaving without an answer counts as staying: the expected result is level 1 with 100 points,
    /// whether or not the promotion was already on screen.
    /// </summary>
    [Theory]
    [InlineData(Exit.CloseTheWindow, false)]
    [InlineData(Exit.CloseTheWindow, true)]
    [InlineData(Exit.LoadAnotherScene, false)]
    [InlineData(Exit.LoadAnotherScene, true)]
    public void AMatchLeftWithItsReportOrThePromotionOpenFinishesTheSeasonFirstAndIsSavedOnce(Exit exit, bool promotionOpen)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(5));
        StartCareer(points: 100);
        var played = Data.Player.NextGameInfo;
        var controller = PlayToTheReport(seed: 5);
        if (promotionOpen)
        {
            controller.GameEndOverviewPanel.ContinueButton.Press();
            host.Step();
            Assert.True(controller.LevelUpOverlayCanvas.IsActive());
        }

        if (exit == Exit.CloseTheWindow)
        {
            // The close is requested before Run, so the loop has a reason to end and the test gets
            // control back.
            host.Backend.RequestClose();
            host.Run();
        }
        else
        {
            host.Scenes.Load(SceneNames.Game);
            host.Step(4);
        }

        Assert.Equal((1, 100), (Data.Player.Level, Data.Player.Points));
        Assert.Equal(1, Data.Statistics.TotalGames);
        Assert.NotSame(played, Data.Player.NextGameInfo);
        Assert.Equal(1, saves);
        Assert.Equal(SaveFileJson.ToJson(Data), SaveFileJson.ToJson(SaveFileFormat.Read(File.ReadAllBytes(games.GetDataPath()))));
    }

    [Fact]
    public void AMatchLeftBeforeItsWhistleIsNotCounted()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        StartCareer(points: 10);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var controller = host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
        controller.StartGame();
        // Long enough for play to be under way but short of the whistle, which the check on
        // Flow.Finished confirms.
        host.Step(600);

        host.Backend.RequestClose();
        host.Run();

        Assert.False(controller.Flow.Finished);
        Assert.Equal((0, 10), (Data.Statistics.TotalGames, Data.Player.Points));
        Assert.Equal(0, saves);
    }

    private void StartCareer(int points)
    {
        // The season comes first, because the next game is generated from it and the World Cup
        // takes its year. The points go in last, once the player exists.
        Data.Season.StartNewSeason(Data, levels);
        Data.CreateNewPlayer("Lena Berg", 1, Region.Norway, levels.GenerateNextGame(null));
        Data.WorldCup.StartWorldCup(Data.Season.Year);
        Data.Player.Points = points;
    }

    /// <summary>A match called by the built-in referee to its whistle, then the screens before the report closed by hand.</summary>
    private SimulationController PlayToTheReport(int seed)
    {
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var root = host.Scenes.Current!.Root;
        var controller = root.GetComponent<SimulationController>()!;
        var referee = root.AddComponent(new AutoReferee(RefereeKind.Perfect, seed));
        controller.StartGame();
        // The frame limit keeps a match that never finishes from hanging the test.
        host.StepUntil(() => controller.Flow.Finished, CareerSimulator.FramesPerMatchLimit);
        // From here on the test itself presses the buttons, so the automatic referee must not act
        // on the screens that follow.
        referee.Enabled = false;
        host.Step();
        // Only a match decided by a shoot-out shows this panel, and it has to be closed before the
        // report opens.
        if (controller.ShootOutResultPanel.IsActive())
        {
            controller.ShootOutResultPanel.CloseButton.Press();
            host.Step();
        }

        Assert.True(controller.GameEndOverviewPanel.IsActive());
        Assert.NotNull(controller.Result);
        return controller;
    }

    private FileStream OpenSave(string path)
    {
        // Counted before the file is opened, so an attempt that throws is counted as well.
        saves++;
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    }
}
