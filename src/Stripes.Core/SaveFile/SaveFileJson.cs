using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Stripes.Core.SaveFile;

/// <summary>A readable JSON view of a saved game, member by member in file order, with each object's class.</summary>
public static class SaveFileJson
{
    /// <summary>
    /// A shared object is printed wherever it is used, so a small file whose objects all point at one big
    /// array would print as gigabytes; no real game comes near this many values.
    /// </summary>
    public const int MaxValues = 1_000_000;

    /// <summary>The game as JSON; a game of more than <see cref="MaxValues"/> values is an <see cref="InvalidDataException"/>.</summary>
    public static string ToJson(GameData data)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            var values = 0;
            WriteValue(writer, data, SavedType.Of(typeof(GameData)), [], ref values);
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, SavedType type, HashSet<object> path, ref int values)
    {
        if (++values > MaxValues)
        {
            throw new InvalidDataException($"The saved game holds more than {MaxValues} values to print");
        }

        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return;
            case bool flag:
                writer.WriteBooleanValue(flag);
                return;
            case int number:
                writer.WriteNumberValue(number);
                return;
            case float single when float.IsFinite(single):
                writer.WriteNumberValue(single);
                return;
            case float single:
                // JSON has no NaN or infinity; a damaged file can hold them all the same.
                writer.WriteStringValue(single.ToString(CultureInfo.InvariantCulture));
                return;
            case DateTime date:
                writer.WriteStringValue(date.ToString("O", CultureInfo.InvariantCulture));
                return;
            case Enum member:
                writer.WriteStringValue(member.ToString());
                return;
            case string text:
                writer.WriteStringValue(text);
                return;
            case Dictionary<string, int> dictionary:
                writer.WriteStartObject();
                foreach (var (key, points) in dictionary)
                {
                    writer.WriteNumber(key, points);
                }

                writer.WriteEndObject();
                return;
            case IList list:
                writer.WriteStartArray();
                foreach (var item in list)
                {
                    WriteValue(writer, item, type.Element!, path, ref values);
                }

                writer.WriteEndArray();
                return;
        }

        if (!path.Add(value))
        {
            // A graph from a hand-made file may loop; say so instead of recursing for ever.
            writer.WriteStringValue("(cycle)");
            return;
        }

        var saved = SaveSchema.Get(value.GetType());
        writer.WriteStartObject();
        writer.WriteString("$type", saved.Name);
        foreach (var member in saved.Members)
        {
            writer.WritePropertyName(member.Name);
            WriteValue(writer, member.Get(value), member.Type, path, ref values);
        }

        writer.WriteEndObject();
        path.Remove(value);
    }
}
