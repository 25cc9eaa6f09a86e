namespace Stripes.Core.SaveFile;

/// <summary>Turns a game into save-file bytes and back.</summary>
public static class SaveFileFormat
{
    /// <summary>No real save comes near this size; larger files are refused before they are read.</summary>
    public const int MaxFileBytes = SaveFileReader.MaxFileBytes;

    public static void Write(GameData data, Stream stream) => NrbfWriter.Write(data, stream);

    public static byte[] ToBytes(GameData data)
    {
        using var stream = new MemoryStream();
        Write(data, stream);
        return stream.ToArray();
    }

    /// <summary>The game in the bytes; an unreadable payload is an <see cref="InvalidDataException"/>.</summary>
    public static GameData Read(ReadOnlyMemory<byte> payload) => SaveFileReader.Read(payload);
}
