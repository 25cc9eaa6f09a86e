using System.Text.Json;
using Stripes.Engine.Logging;

namespace Stripes.Engine.Storage;

/// <summary>
/// Settings kept in a JSON object of strings and integers. Every change is written at once, through a
/// temporary file, so the file is never half-written. A file that cannot be read is logged, kept aside
/// as "*.bad" for the player to look at, and the defaults are used; a pipe or device in its place is
/// refused with a log line and left alone.
/// </summary>
public sealed class JsonSettingsStore : MemorySettingsStore
{
    /// <summary>Settings are a few dozen short values; anything much bigger is not a settings file.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];
    private readonly Log log;

    public JsonSettingsStore(string path, Log log)
    {
        Path = path;
        this.log = log;
        // Comes last because Load reads both Path and log.
        Load();
    }

    public string Path { get; }

    protected override void Changed()
    {
        var temporary = Path + ".tmp";
        try
        {
            var directory = System.IO.Path.GetDirectoryName(Path);
            // A bare file name has an empty directory part, which CreateDirectory would reject.
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                // Ordinal order makes the file's layout independent of the order in which keys
                // were set.
                foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    if (value is int number)
                    {
                        writer.WriteNumber(key, number);
                    }
                    else
                    {
                        // Everything that is not an int must be a string here; another value type
                        // needs a branch both here and in Load.
                        writer.WriteString(key, (string)value);
                    }
                }

                writer.WriteEndObject();
                writer.Flush();
                // The bytes must reach the disk before the rename below, or a power cut could
                // leave the new name on incomplete content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Failed to save settings to {0}: {1}", Path, e.Message);

            // The settings before this change stay where they were; a half-written copy beside them helps nobody.
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                log.Warning("Could not remove {0}: {1}", temporary, cleanup.Message);
            }
        }
    }

    private void Load()
    {
        if (!File.Exists(Path))
        {
            return;
        }

        try
        {
            ReadValues(BoundedFile.ReadAllBytes(Path, MaxFileBytes));
        }
        catch (NotARegularFileException e)
        {
            // Not something the game wrote; it is left where it is, and the first change replaces it.
            Values.Clear();
            log.Error("Settings file {0} is refused ({1}); using defaults", Path, e.Message);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Values.Clear();
            var badPath = Path + ".bad";
            log.Error("Settings file {0} is unreadable ({1}); kept as {2}, using defaults", Path, e.Message, badPath);
            try
            {
                File.Move(Path, badPath, overwrite: true);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log.Error("Failed to move {0} aside: {1}", Path, moveError.Message);
            }
        }
    }

    private void ReadValues(ReadOnlyMemory<byte> bytes)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark, which the JSON parser refuses.
        if (bytes.Span.StartsWith(Utf8ByteOrderMark))
        {
            bytes = bytes[Utf8ByteOrderMark.Length..];
        }

        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The settings file does not hold an object");
        }

        try
        {
            foreach (var property in document.RootElement.EnumerateObject())
            {
                Values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.Number when property.Value.TryGetInt32(out var number) => number,
                    _ => throw new JsonException($"Setting '{property.Name}' is neither a string nor a whole number"),
                };
            }
        }
        catch (InvalidOperationException e)
        {
            // The parser checks the file's structure only; a name or value that is no valid text fails when read.
            throw new JsonException($"The settings file holds broken text: {e.Message}", e);
        }
    }
}
