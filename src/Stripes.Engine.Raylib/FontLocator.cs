using System.ComponentModel;
using System.Diagnostics;

namespace Stripes.Engine.Raylib;

/// <summary>
/// Finds DejaVu Sans on the system: a path given in the settings first, then the usual font folders, then
/// fontconfig. A file the caller finds unusable is passed over for the next. Returns null when nothing is
/// found; the caller falls back to the built-in font.
/// </summary>
public static class FontLocator
{
    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        "/System/Library/Fonts/Supplemental",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    ];

    public static string? Find(string fileName, string fontconfigPattern, string? configured, Func<string, bool> usable)
    {
        if (!string.IsNullOrWhiteSpace(configured) && File.Exists(configured) && usable(configured))
        {
            return configured;
        }

        foreach (var folder in Folders)
        {
            var candidate = Path.Combine(folder, fileName);
            if (File.Exists(candidate) && usable(candidate))
            {
                return candidate;
            }
        }

        return FromFontconfig(fontconfigPattern, fileName) is { } found && usable(found) ? found : null;
    }

    private static string? FromFontconfig(string pattern, string fileName)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);

            // fontconfig answers with its best match even when DejaVu is absent; only take the real file.
            return File.Exists(output) && Path.GetFileName(output).Equals(fileName, StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
