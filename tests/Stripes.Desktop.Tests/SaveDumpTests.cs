/*
 * Runs the "save dump" command in a separate process and checks what it prints and how it exits.
 * One test builds a real save with the game's own classes and reads the dump back as JSON; the
 * others hand the command a text file, a named pipe or a link to a device and expect a refusal.
 * Files are made in a temporary folder that is deleted after the test.
 */
using System.Text.Json;
using Stripes.Core.SaveFile;
using Stripes.Testing;

namespace Stripes.Desktop.Tests;

public sealed class SaveDumpTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-dump-").FullName;

    [Fact]
    public void ASaveIsPrintedAsJsonWithItsClassesAndMembers()
    {
        var data = new GameData();
        data.CreateNewPlayer("Søren Dahl", 2, Region.Norway, new GameInfo { HomeTeam = "OSLO_TEAM" });
        data.AddEmail(new HackerEmailData { Money = 3_000 });
        // No path is passed to the command here, only the folder, so the save must carry the file
        // name the game itself uses.
        File.WriteAllBytes(Path.Combine(directory, GameDataController.SaveFileName), SaveFileFormat.ToBytes(data));

        var (exitCode, output) = StripesProcess.Run("save", "dump", "--data-dir", directory);

        Assert.Equal(0, exitCode);
        // Run appends standard error to standard output, so a stray message on either stream would
        // make this parse fail.
        using var json = JsonDocument.Parse(output);
        Assert.Equal("Core.GameData", json.RootElement.GetProperty("$type").GetString());
        Assert.Equal("Søren Dahl", json.RootElement.GetProperty("Player").GetProperty("Name").GetString());
        Assert.Equal("Norway", json.RootElement.GetProperty("Player").GetProperty("Region").GetString());
        var email = json.RootElement.GetProperty("Emails")[0];
        Assert.Equal("Core.HackerEmailData", email.GetProperty("$type").GetString());
        Assert.Equal(3_000, email.GetProperty("Money").GetInt32());
    }

    [Fact]
    public void AFileThatIsNoSaveGivesOneLineAndExitCodeOne()
    {
        var path = Path.Combine(directory, "notes.txt");
        File.WriteAllText(path, "shopping list: skates, whistle");

        var (exitCode, output) = StripesProcess.Run("save", "dump", path);

        Assert.Equal(1, exitCode);
        Assert.Equal($"Cannot read save file {path}: The file is not a saved game", output.Trim());
    }

    [Theory]
    [InlineData("fifo", "a named pipe")]
    [InlineData("zero", "a character device")]
    public void APipeOrDeviceIsRefusedAtOnce(string kind, string named)
    {
        var path = Path.Combine(directory, GameDataController.SaveFileName);
        if (kind == "fifo")
        {
            SpecialFiles.MakeFifo(path);
        }
        else
        {
            SpecialFiles.LinkToDevZero(path);
        }

        // Opening a pipe that has no writer would block and reading /dev/zero would never end, so
        // a missing refusal shows up as the time-out in StripesProcess.
        var (exitCode, output) = StripesProcess.Run("save", "dump", path);

        Assert.Equal(1, exitCode);
        Assert.Equal($"Cannot read save file {path}: {path} is {named}, not a regular file; it is not read", output.Trim());
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
