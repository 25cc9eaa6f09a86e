/*
 * Exercises JsonSettingsStore against real files in a temporary directory, and
 * AppDirectories.Resolve with a supplied variable lookup. Most store tests prepare the settings
 * path, construct a store over it, then check the values, the files left beside it and the errors
 * in the memory sink. A further store on the same path shows what reached the disk.
 */
using System.Text;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;
using Stripes.Testing;

namespace Stripes.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases share neither this directory nor
    /// the sink.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-settings-").FullName;
    private readonly MemoryLogSink sink = new();

    private string SettingsPath => Path.Combine(directory, "settings.json");

    [Fact]
    public void SettingsSurviveARestart()
    {
        var store = new JsonSettingsStore(SettingsPath, new Log(sink));
        store.SetString("CurrentLanguage", "Russian");
        store.SetInt("PlayerNumber", 42);

        // Shares nothing with the first store but the path and sink, so the values it returns must
        // come from the file.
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
        // The failed save does not roll back the value in memory.
        Assert.Equal("English", store.GetString("CurrentLanguage"));

        // This non-recursive delete needs an empty folder, so it would also throw if the failed
        // save had left something inside.
        Directory.Delete(SettingsPath);
        // Only PlayerNumber is set here, yet English must reach the file too: a save writes all
        // current values, including those an earlier save failed to store.
        store.SetInt("PlayerNumber", 3);
        var reopened = new JsonSettingsStore(SettingsPath, new Log(sink));
        Assert.Equal("English", reopened.GetString("CurrentLanguage"));
        Assert.Equal(3, reopened.GetInt("PlayerNumber"));
    }

    /// <summary>
    /// The cases are broken syntax, a root that is not an object, a nested object as a value, a
    /// fractional number and an empty file. Each rejects the whole file.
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
        // The unreadable file is moved, not copied: its exact content is under .bad and the
        // settings path is free.
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".bad"));
        Assert.False(File.Exists(SettingsPath));
        var error = Assert.Single(sink.Errors);
        Assert.Contains(SettingsPath, error, StringComparison.Ordinal);

        // A rejected file does not disable saving; the next change creates a fresh file that loads
        // normally.
        store.SetString("CurrentLanguage", "English");
        Assert.Equal("English", new JsonSettingsStore(SettingsPath, new Log(sink)).GetString("CurrentLanguage"));
    }

    /// <summary>
    /// The first two cases put a raw 0xE9 byte in a value and in a key. The last two are plain
    /// ASCII on disk, but their JSON escapes name half of a surrogate pair, which is no valid text
    /// on its own.
    /// </summary>
    [Theory]
    [InlineData("{\"Logs\": \"caf\u00e9\"}")]
    [InlineData("{\"caf\u00e9\": 1}")]
    [InlineData("{\"CurrentLanguage\": \"\\ud800\"}")]
    [InlineData("{\"\\udc00\": \"English\"}")]
    public void AFileWithBrokenTextIsKeptAsideAndTheDefaultsAreUsed(string content)
    {
        // Each character one byte: "\u00e9" lands in the file as 0xE9, which is no UTF-8.
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(SettingsPath, bytes);

        var store = new JsonSettingsStore(SettingsPath, new Log(sink));

        Assert.False(store.HasKey("CurrentLanguage"));
        Assert.False(store.HasKey("Logs"));
        // Compared as bytes, because reading invalid UTF-8 as text would replace the broken parts
        // and hide a change.
        Assert.Equal(bytes, File.ReadAllBytes(SettingsPath + ".bad"));
        Assert.False(File.Exists(SettingsPath));
        Assert.Contains("unreadable", Assert.Single(sink.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AFileOverTheSizeLimitIsKeptAside()
    {
        // The JSON around the value adds 12 ASCII characters, so the file is MaxFileBytes + 12
        // bytes: valid JSON, rejected for its size alone.
        File.WriteAllText(SettingsPath, "{\"Logs\": \"" + new string('x', JsonSettingsStore.MaxFileBytes) + "\"}");

        var store = new JsonSettingsStore(SettingsPath, new Log(sink));

        Assert.False(store.HasKey("Logs"));
        Assert.True(File.Exists(SettingsPath + ".bad"));
        Assert.Contains("larger than", Assert.Single(sink.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsRead()
    {
        // This encoding makes WriteAllText put the bytes EF BB BF before the opening brace, which
        // a JSON parser given raw bytes may reject. The Cyrillic value also checks that the rest
        // is decoded as UTF-8.
        File.WriteAllText(SettingsPath, "{\"CurrentLanguage\": \"Русский\", \"PlayerNumber\": 9}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = new JsonSettingsStore(SettingsPath, new Log(sink));

        Assert.Equal("Русский", store.GetString("CurrentLanguage"));
        Assert.Equal(9, store.GetInt("PlayerNumber"));
        Assert.False(File.Exists(SettingsPath + ".bad"));
        Assert.Empty(sink.Errors);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void APipeOrDeviceInPlaceOfTheFileIsRefusedAndLeftAlone(string kind)
    {
        // On other systems the case returns early and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (kind == "fifo")
        {
            SpecialFiles.MakeFifo(SettingsPath);
        }
        else
        {
            SpecialFiles.LinkToDevZero(SettingsPath);
        }

        // Opening a pipe that has no writer can wait forever, and /dev/zero never reaches an end,
        // so the constructor runs through this helper rather than directly.
        var store = SpecialFiles.WithoutBlocking(SettingsPath, () => new JsonSettingsStore(SettingsPath, new Log(sink)));

        Assert.False(store.HasKey("CurrentLanguage"));
        Assert.Contains("refused", Assert.Single(sink.Errors), StringComparison.Ordinal);
        Assert.True(File.Exists(SettingsPath), "the pipe or link is left where it was");
        // Unlike an unreadable regular file, a refused one is not moved aside.
        Assert.False(File.Exists(SettingsPath + ".bad"));

        // Saving must still work with the pipe or link in place, and leave something at the path
        // that a new store can read.
        store.SetString("CurrentLanguage", "English");
        Assert.Equal("English", new JsonSettingsStore(SettingsPath, new Log(sink)).GetString("CurrentLanguage"));
    }

    [Fact]
    public void ANamedDataDirectoryHoldsTheSettingsToo()
    {
        // Both sources name a directory here, and the explicit argument wins over the environment
        // variable.
        var byOption = AppDirectories.Resolve("/tmp/run-a", name => name == AppDirectories.EnvironmentVariable ? "/tmp/run-b" : null);
        var byEnvironment = AppDirectories.Resolve(null, name => name == AppDirectories.EnvironmentVariable ? "/tmp/run-b" : null);

        Assert.Equal("/tmp/run-a", byOption.DataDirectory);
        Assert.Equal("/tmp/run-a/settings.json", byOption.SettingsFile);
        Assert.Equal("/tmp/run-b", byEnvironment.DataDirectory);
    }

    [Fact]
    public void WithoutANamedDirectoryTheUsersFoldersAreUsed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The lambda replaces the real environment, so the result does not depend on the machine's
        // own HOME or XDG settings.
        var plain = AppDirectories.Resolve(null, name => name == "HOME" ? "/home/ref" : null);
        // With both XDG variables set, each replaces its default base under HOME: data goes to
        // /data and settings to /config, each with Stripes appended.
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
        // The log sits in the data directory, not beside the settings.
        Assert.Equal("/home/ref/.local/share/Stripes/stripes.log", plain.LogFile);
    }

    /// <summary>
    /// Recursive, because tests leave settings, .bad and .kept files behind.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);
}
