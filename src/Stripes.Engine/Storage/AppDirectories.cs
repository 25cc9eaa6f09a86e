namespace Stripes.Engine.Storage;

/// <summary>
/// Where the game keeps its files. The data directory (saves, logs, screenshots) is the user's data
/// directory unless "--data-dir" or STRIPES_DATA_DIR names another; the settings file lives in the user's
/// configuration directory, or beside the data when a data directory was named, so that such a run
/// leaves the player's own settings alone.
/// </summary>
public sealed record AppDirectories(string DataDirectory, string SettingsFile)
{
    public const string EnvironmentVariable = "STRIPES_DATA_DIR";
    public const string AppFolder = "Stripes";

    public string LogFile => Path.Combine(DataDirectory, "stripes.log");

    public static AppDirectories Resolve(string? dataDirOption, Func<string, string?> environment)
    {
        var named = !string.IsNullOrWhiteSpace(dataDirOption) ? dataDirOption : environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(named))
        {
            var data = Path.GetFullPath(named);
            return new AppDirectories(data, Path.Combine(data, "settings.json"));
        }

        return new AppDirectories(
            Path.Combine(UserDataRoot(environment), AppFolder),
            Path.Combine(UserConfigRoot(environment), AppFolder, "settings.json"));
    }

    private static string UserDataRoot(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }

        var xdg = environment("XDG_DATA_HOME");
        return Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(environment), ".local", "share");
    }

    private static string UserConfigRoot(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }

        var xdg = environment("XDG_CONFIG_HOME");
        return Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(environment), ".config");
    }

    private static string Home(Func<string, string?> environment) =>
        environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
