using Stripes.Testing;
using Xunit.Abstractions;

namespace Stripes.Desktop.Tests;

/// <summary>The game killed while it saves: whatever moment the kill lands, the save on disk loads as the old game or the new one.</summary>
public sealed class SaveCrashTests(ITestOutputHelper output) : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-kill-").FullName;

    [Fact]
    public void TwentyKillsDuringSavesLeaveTheOldGameOrTheNewOne()
    {
        var report = SaveKiller.Run(directory, kills: 20, seed: 1);

        output.WriteLine(report.ToString());
        Assert.True(report.Saves >= 10, report.ToString());
        Assert.True(report.InSave > 0, $"no kill landed inside a save: {report}");
    }

    [LongRunFact]
    public void AThousandKillsDuringSavesLeaveTheOldGameOrTheNewOne()
    {
        var report = SaveKiller.Run(directory, kills: 1_000, seed: 2);

        output.WriteLine(report.ToString());
        Assert.True(report.MidWrite > 0, $"no kill landed in the middle of a write: {report}");
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
