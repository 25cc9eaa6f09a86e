/*
 * Checks that settings survive restarts, failed writes and unreadable files, and that the data and
 * settings folders are chosen by the right precedence. A second JsonSettingsStore on the same path
 * plays the part of a restart, since it knows only what reached the disk. xUnit creates a new
 * instance of the class for each test case, so each has its own temporary directory and log sink,
 * and Dispose removes the directory.
 */
using Engine.Logging;
using Engine.Storage;

namespace Stripes.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-settings-").FullName;
    private readonly MemoryLogSink sink = new();

    private string SettingsPath => Path.Combine(directory, "settings.json");

    [Fact]
    public void SettingsSurviveARestart()
    {
        var store = new JsonSettingsStore(SettingsPath, new Log(sink));
        store.SetString("CurrentLanguage", "Russian");
        store.SetInt("PlayerNumber", 42);

        // The first store is neither saved nor closed explicitly, so each Set call must already
        // have written the file.
        var reopened = new JsonSettingsStore(SettingsPath, new Log(sink));

        Assert.Equal("Russian", reopened.GetString("CurrentLanguage"));
        Assert.Equal(42, reopened.GetInt("PlayerNumber"));
        Assert.Equal(7, reopened.GetInt("Missing", 7));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void AFailedWriteIsLoggedLeavesNoHalfWrittenCopyAndTheNextOneSucceeds()
    {
        var store = new JsonSettingsStore(SettingsPath, new Log(sink));
        store.SetString("CurrentLanguage", "Russian");

        // A folder in its place: the new file is written beside it, and cannot be moved over it.
        File.Move(SettingsPath, SettingsPath + ".kept");
        Directory.CreateDirectory(SettingsPath);
        store.SetString("CurrentLanguage", "English");

        var error = Assert.Single(sink.Errors);
        Assert.Contains("Failed to save settings", error, StringComparison.Ordinal);
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        // The failed write does not undo the change in memory.
        Assert.Equal("English", store.GetString("CurrentLanguage"));

        Directory.Delete(SettingsPath);
        // Sets a different key, yet "English" must reach the disk too: a write saves all the
        // settings, including those an earlier failed write left behind.
        store.SetInt("PlayerNumber", 3);
        var reopened = new JsonSettingsStore(SettingsPath, new Log(sink));
        Assert.Equal("English", reopened.GetString("CurrentLanguage"));
        Assert.Equal(3, reopened.GetInt("PlayerNumber"));
    }

    /// <summary>
    /// Besides broken JSON, this covers valid JSON of the wrong shape: an array at the top, a
    /// nested object as a value, and a number that is not whole. One such value is enough for the
    /// whole file to be set aside.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"CurrentLanguage\": {\"nested\": true}}")]
    [InlineData("{\"PlayerNumber\": 1.5}")]
    [InlineData("")]
    public void AnUnreadableFileIsKeptAsideAndTheDefaultsAreUsed(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = new JsonSettingsStore(SettingsPath, new Log(sink));

        Assert.False(store.HasKey("CurrentLanguage"));
        // The file is moved with its content unchanged, which frees the settings path for the
        // write below.
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".bad"));
        Assert.False(File.Exists(SettingsPath));
        var error = Assert.Single(sink.Errors);
        Assert.Contains(SettingsPath, error, StringComparison.Ordinal);

        store.SetString("CurrentLanguage", "English");
        Assert.Equal("English", new JsonSettingsStore(SettingsPath, new Log(sink)).GetString("CurrentLanguage"));
    }

    [Fact]
    public void ANamedDataDirectoryHoldsTheSettingsToo()
    {
        // The lookup function stands in for the process environment. With both given, the explicit
        // directory wins over the variable.
        var byOption = AppDirectories.Resolve("/tmp/run-a", name => name == AppDirectories.EnvironmentVariable ? "/tmp/run-b" : null);
        var byEnvironment = AppDirectories.Resolve(null, name => name == AppDirectories.EnvironmentVariable ? "/tmp/run-b" : null);

        Assert.Equal("/tmp/run-a", byOption.DataDirectory);
        Assert.Equal("/tmp/run-a/settings.json", byOption.SettingsFile);
        Assert.Equal("/tmp/run-b", byEnvironment.DataDirectory);
    }

    [Fact]
    public void WithoutANamedDirectoryTheUsersFoldersAreUsed()
    {
        // The expected paths below are the Linux ones, so other systems skip the check.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var plain = AppDirectories.Resolve(null, name => name == "HOME" ? "/home/ref" : null);
        // Each XDG variable replaces its own default under HOME: "/data" stands in for
        // ".local/share" and "/config" for ".config".
        var xdg = AppDirectories.Resolve(null, name => name switch
        {
            "HOME" => "/home/ref",
            "XDG_DATA_HOME" => "/data",
            "XDG_CONFIG_HOME" => "/config",
            _ => null,
        });

        Assert.Equal("/home/ref/.local/share/Stripes", plain.DataDirectory);
        Assert.Equal("/home/ref/.config/Stripes/settings.json", plain.SettingsFile);
        Assert.Equal("/data/Stripes", xdg.DataDirectory);
        Assert.Equal("/config/Stripes/settings.json", xdg.SettingsFile);
        // The log file goes with the data, not with the settings.
        Assert.Equal("/home/ref/.local/share/Stripes/stripes.log", plain.LogFile);
    }

    /// <summary>
    /// Recursive because the tests leave settings files, and copies set aside, in the directory.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);
}
