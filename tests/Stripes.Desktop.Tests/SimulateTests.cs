namespace Stripes.Desktop.Tests;

/// <summary>"stripes simulate" tells the errors its matches log and fails for them, rather than passing for a clean run.</summary>
public sealed class SimulateTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-simulate-").FullName;

    [Fact]
    public void ACleanRunPrintsNoErrorAndSucceeds()
    {
        var (exitCode, output) = StripesProcess.Run("simulate", "--matches", "1", "--seed", "3");

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        Assert.Contains("1 matches:", output, StringComparison.Ordinal);
    }

    [Fact]
    public void ACareerWhoseSavesFailSaysWhyPlaysOnAndFails()
    {
        // A file where the data folder should be: no save can be written below it.
        var blocker = Path.Combine(directory, "blocker");
        File.WriteAllText(blocker, "not a folder");

        var (exitCode, output) = StripesProcess.Run("simulate", "--career", "--max-matches", "2", "--data-dir", Path.Combine(blocker, "career"));

        Assert.Equal(1, exitCode);
        Assert.Contains("Career of 2 matches", output, StringComparison.Ordinal);
        Assert.Contains("ERROR   Could not save game data: ", output, StringComparison.Ordinal);
        // The new referee's save and the one save of each match.
        Assert.Contains("3 errors were logged", output, StringComparison.Ordinal);
    }

    [Fact]
    public void ACareerThatDeclinesPromotionsPrintsItsFinishedSeasonsAndWhatWasJudged()
    {
        var (exitCode, output) = StripesProcess.Run("simulate", "--career", "--promotion", "decline", "--max-matches", "20", "--seed", "1");

        Assert.True(exitCode == 0, output);
        var season = output.Split('\n').Single(line => line.StartsWith("  Season 2027 over. Standings: 1. ", StringComparison.Ordinal));
        Assert.Contains(". Playoffs: ", season, StringComparison.Ordinal);
        Assert.Contains(". Champion: ", season, StringComparison.Ordinal);
        Assert.Matches("Calls by kind: [A-Za-z]+ [0-9]+.*; grades: [0-9]+ correct, 0 slightly wrong, 0 completely wrong; power-play goals [0-9]+", output);
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
