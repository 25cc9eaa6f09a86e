using Core.SaveFile;
using Stripes.Testing;
using Xunit.Abstractions;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>Real saves broken at random: the reader reads each or rejects it as unreadable, quickly, in bounded memory.</summary>
public sealed class SaveFileFuzzTests(RealSaves saves, ITestOutputHelper output) : IClassFixture<RealSaves>
{
    [Fact]
    public void TheRealSavesReadBackWhole()
    {
        Assert.Equal(4, saves.Files.Count);
        Assert.All(saves.Files, file => Assert.Equal(file, SaveFileFormat.ToBytes(SaveFileFormat.Read(file))));
        Assert.Equal(12, SaveFileFormat.Read(saves.Files[1]).Statistics.TotalGames);
    }

    [Fact]
    public void TwoThousandMutatedSavesAreReadOrRejectedCleanly() => Check(SaveFuzzer.Run(saves.Files, 2_000, seed: 1));

    [LongRunFact]
    public void AHundredThousandMutatedSavesAreReadOrRejectedCleanly() => Check(SaveFuzzer.Run(saves.Files, 100_000, seed: 2));

    private void Check(FuzzReport report)
    {
        output.WriteLine(report.ToString());
        foreach (var line in report.TopRejections(15))
        {
            output.WriteLine(line);
        }

        Assert.True(report.Failures.Count == 0, string.Join(Environment.NewLine, report.Failures));

        // Both outcomes are common, or the mutations miss the structure or never break it.
        Assert.InRange(report.Accepted, report.Inputs / 50, report.Inputs / 2);
    }
}
