/*
 * Reads one save file, converts it to JSON text and reports an unreadable file as exit code 1.
 */
using Stripes.Core.SaveFile;
using Stripes.Engine.Storage;

namespace Stripes;

/// <summary>"stripes save dump [PATH]": prints a save file as readable JSON.</summary>
internal static class SaveDump
{
    public static int Run(string? path, string? dataDirectory, TextWriter output, TextWriter errors)
    {
        path ??= Path.Combine(AppDirectories.Resolve(dataDirectory, Environment.GetEnvironmentVariable).DataDirectory, GameDataController.SaveFileName);
        try
        {
            // The size limit applies while reading, before any parsing. The whole text is built
            // before WriteLine runs, so a bad file prints no partial JSON.
            output.WriteLine(SaveFileJson.ToJson(SaveFileFormat.Read(BoundedFile.ReadAllBytes(path, SaveFileFormat.MaxFileBytes))));
            return 0;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Cannot read save file {path}: {e.Message}");
            return 1;
        }
    }
}
