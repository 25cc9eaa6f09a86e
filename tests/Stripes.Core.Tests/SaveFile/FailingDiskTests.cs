using Stripes.Core.Logs;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>
/// A career match on a disk that takes no more writes — full, read-only or not ours: the one save after the
/// match says why it failed, the match goes on to the next screen, and the career saved before is untouched.
/// </summary>
public sealed class FailingDiskTests : IDisposable
{
    private readonly string directory = TestGame.NewDataDirectory();
    private readonly MemoryLogSink sink = new();

    public static TheoryData<string> Faults => new(DiskFaults.Keys);

    // A full disk takes the first bytes of the temporary file and then fails; the others refuse to open it.
    private static readonly Dictionary<string, Func<string, Stream>> DiskFaults = new()
    {
        ["No space left on device"] = path => new FailingStream(new FileStream(path, FileMode.Create), 300, $"No space left on device : '{path}'"),
        ["Read-only file system"] = path => throw new IOException($"Read-only file system : '{path}'"),
        ["Access to the path"] = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
    };

    private string SavePath => Path.Combine(directory, GameDataController.SaveFileName);

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheMatchGoesOnToTheNextScreenAndTheSavedCareerIsUntouched(string fault)
    {
        CareerSimulator.Run(4, Region.Norway, RefereeKind.Perfect, 1, directory, new Log(), _ => { });
        var saved = File.ReadAllBytes(SavePath);
        var host = new HeadlessHost(new Log(sink), rethrowExceptions: false);
        host.Backend.Draw = false;
        var settings = new MemorySettingsStore();
        var games = new GameDataController(directory, host.Log, new LogsManager(settings), DiskFaults[fault]);
        host.Services.Add(games);
        using var _ = GameRandom.Use(new SystemRandomSource(4));
        StripesGame.Install(host, settings, directory);
        games.Load();

        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var match = host.Scenes.Current!;
        match.Root.AddComponent(new AutoReferee(RefereeKind.Perfect, 4));
        match.Root.GetComponent<SimulationController>()!.StartGame();
        host.StepUntil(() => host.Scenes.Current != match, CareerSimulator.FramesPerMatchLimit);

        Assert.NotEqual(SceneNames.MatchDay, host.Scenes.Current!.Name);
        Assert.Equal(2, games.Data.Statistics.TotalGames);
        var error = Assert.Single(sink.Errors);
        Assert.StartsWith($"Could not save game data: {fault}", error, StringComparison.Ordinal);
        Assert.Contains("at Stripes.Core.SaveFile.GameDataController.Save()", new LogsManager(settings).GetLogs(), StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        Assert.Equal([GameDataController.SaveFileName], Directory.GetFiles(directory).Select(Path.GetFileName));
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
