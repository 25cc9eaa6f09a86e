/*
 * Rebuilds a game from untyped records by walking the saved classes' schema rather than the file's
 * own member list. Read checks size and header, decodes the payload and hands the root to
 * ReadClass, which asks ReadMember for each member; ReadObject and ReadArray then recurse into
 * nested records. The mapped table, one per payload, ties record ids to the objects built so far,
 * which keeps shared objects shared and lets loops end. A depth count travels down the calls to
 * bound the recursion.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Stripes.Core.SaveFile;

/// <summary>
/// Reads a saved game with the framework's NRBF decoder and maps its records onto the saved classes by
/// name. Members missing from the file keep their missing value (the fixer repairs them), unknown members
/// are ignored, and anything else — another program's file, a type outside the list, wrong member types,
/// oversized arrays, deep nesting — is rejected as unreadable.
/// </summary>
internal sealed class SaveFileReader
{
    /// <summary>
    /// Comes to 8,388,608 bytes; a payload of exactly that size is still accepted.
    /// </summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;
    /// <summary>
    /// Compared with the length the record declares, before the items are fetched, so a short file
    /// can't ask for a huge array.
    /// </summary>
    public const int MaxArrayLength = 100_000;
    /// <summary>
    /// The root is at depth 0, so 32 is the deepest level allowed and 33 is refused.
    /// </summary>
    public const int MaxDepth = 32;

    private static readonly PayloadOptions Options = new() { TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 64 } };

    /// <summary>
    /// Classes, lists and object arrays are entered before their contents are read, so a record
    /// found here may still be only partly filled.
    /// </summary>
    private readonly Dictionary<SerializationRecordId, object> mapped = [];

    private SaveFileReader()
    {
    }

    /// <summary>The game in the payload; any fault of the payload is an <see cref="InvalidDataException"/>.</summary>
    public static GameData Read(ReadOnlyMemory<byte> payload)
    {
        // Checked before the payload is copied into the stream below.
        if (payload.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"The save file is larger than {MaxFileBytes} bytes");
        }

        try
        {
            using var stream = new MemoryStream(payload.ToArray(), writable: false);
            // The check puts the stream back where it was, so Decode starts from the first byte.
            if (!NrbfDecoder.StartsWithPayloadHeader(stream))
            {
                throw new InvalidDataException("The file is not a saved game");
            }

            var root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
            if (root is not ClassRecord record)
            {
                throw new InvalidDataException("The saved game's root is not an object");
            }

            return (GameData)new SaveFileReader().ReadClass(record, typeof(GameData), 0);
        }
        catch (InvalidDataException)
        {
            // Already the promised exception type, so it goes on with its own message.
            throw;
        }
        catch (Exception e) when (e is SerializationException or InvalidOperationException or InvalidCastException or FormatException
            or ArgumentException or NotSupportedException or OverflowException or IOException or KeyNotFoundException or IndexOutOfRangeException)
        {
            // The decoder's getters, the casts and the enum checks report bad data through the
            // listed types, so the reading code needs no handling of its own. Other exceptions,
            // such as running out of memory, pass through unchanged.
            throw new InvalidDataException($"The saved game is unreadable: {e.Message}", e);
        }
    }

    private object ReadClass(ClassRecord record, Type expected, int depth)
    {
        // Comes before the lookup, so the limit holds for a shared record too.
        Deeper(depth);
        if (mapped.TryGetValue(record.Id, out var existing))
        {
            // A second use gets the same object, but its type is checked again, since this place
            // may expect a different class from the first.
            return expected.IsInstanceOfType(existing) ? existing : throw new InvalidDataException($"Record {record.TypeName.FullName} is used as {expected.Name}");
        }

        // The name must be in the schema, its class must fit the place it is used in, and it can't
        // be abstract, as no instance could be made.
        if (!SaveSchema.TryGet(record.TypeName.FullName, out var saved) || !expected.IsAssignableFrom(saved.Type) || saved.Type.IsAbstract)
        {
            throw new InvalidDataException($"Unexpected type {record.TypeName.FullName} where {expected.Name} belongs");
        }

        // Constructors would fill in new-game values; a loaded game must show what the file lacks.
        var instance = RuntimeHelpers.GetUninitializedObject(saved.Type);
        // Entered before the members are read: a member that points back here then gets this
        // instance instead of recursing again.
        mapped[record.Id] = instance;
        foreach (var member in saved.Members)
        {
            // A member the file lacks is skipped, which leaves the field at its zero or null.
            if (record.HasMember(member.Name))
            {
                member.Set(instance, ReadMember(record, member.Name, member.Type, depth + 1));
            }
        }

        return instance;
    }

    private object? ReadMember(ClassRecord record, string name, SavedType type, int depth)
    {
        // The schema's kind picks the getter, not the file's type. A member stored as something
        // else makes the getter throw, and Read turns that into an InvalidDataException.
        switch (type.Kind)
        {
            case SavedValueKind.Boolean:
                return record.GetBoolean(name);
            case SavedValueKind.Int32:
                return record.GetInt32(name);
            case SavedValueKind.Single:
                return record.GetSingle(name);
            case SavedValueKind.DateTime:
                return record.GetDateTime(name);
            case SavedValueKind.Enum:
                // Enums are stored as plain integers, so the number has to be checked against the
                // enum's values.
                return ToEnum(record.GetInt32(name), type.ClrType);
            case SavedValueKind.String:
                return record.GetString(name);
            case SavedValueKind.Array:
                return record.GetArrayRecord(name) is { } array ? ReadArray(array, type.Element!, depth) : null;
            case SavedValueKind.Class:
            case SavedValueKind.List:
            case SavedValueKind.Dictionary:
            default:
                // Lists and dictionaries are class records in this format too, so they arrive here
                // with the real classes and ReadObject tells them apart. A null reference stays
                // null.
                return record.GetClassRecord(name) is { } nested ? ReadObject(nested, type, depth) : null;
        }
    }

    /// <summary>
    /// Goes by the kind the schema expects; each reader then checks that the record's own type name
    /// agrees.
    /// </summary>
    private object ReadObject(ClassRecord record, SavedType type, int depth) => type.Kind switch
    {
        SavedValueKind.List => ReadList(record, type, depth),
        SavedValueKind.Dictionary => ReadDictionary(record, depth),
        _ => ReadClass(record, type.ClrType, depth),
    };

    /// <summary>
    /// Reads _items as an array and copies its first _size entries into a new list. The items share
    /// the list's depth, so a list and its array count as one level of nesting.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Every list type of the saved classes is one the game itself makes with new, so its parameterless constructor is kept.")]
    private IList ReadList(ClassRecord record, SavedType type, int depth)
    {
        Deeper(depth);
        if (mapped.TryGetValue(record.Id, out var existing))
        {
            return existing as IList is { } shared && type.ClrType.IsInstanceOfType(shared) ? shared : throw new InvalidDataException("A list is used as something else");
        }

        // Only the generic definition is compared, not the element type; a wrong element type
        // shows up when ReadArray reads the items.
        if (!record.TypeName.IsConstructedGenericType || record.TypeName.GetGenericTypeDefinition().FullName != "System.Collections.Generic.List`1")
        {
            throw new InvalidDataException($"Expected a list, found {record.TypeName.FullName}");
        }

        var list = (IList)Activator.CreateInstance(type.ClrType)!;
        // Entered before the items are read, so an item that refers back to the list gets this
        // one.
        mapped[record.Id] = list;
        var size = record.GetInt32("_size");
        var items = record.GetArrayRecord("_items") ?? throw new InvalidDataException("A list has no items");
        var values = ReadArray(items, type.Element!, depth);
        // The array may be longer than the list because of spare capacity: size 5 with 8 slots is
        // fine and gives five entries, while size 9 is refused.
        if (size < 0 || size > values.Length)
        {
            throw new InvalidDataException($"A list claims {size} items but holds {values.Length}");
        }

        for (var i = 0; i < size; i++)
        {
            list.Add(values.GetValue(i));
        }

        return list;
    }

    private Dictionary<string, int> ReadDictionary(ClassRecord record, int depth)
    {
        Deeper(depth);
        if (!record.TypeName.IsConstructedGenericType || record.TypeName.GetGenericTypeDefinition().FullName != "System.Collections.Generic.Dictionary`2")
        {
            throw new InvalidDataException($"Expected a dictionary, found {record.TypeName.FullName}");
        }

        var dictionary = new Dictionary<string, int>(StringComparer.Ordinal);
        // An absent or null pair array means an empty dictionary, not a fault.
        if (!record.HasMember("KeyValuePairs") || record.GetArrayRecord("KeyValuePairs") is not { } pairs)
        {
            return dictionary;
        }

        foreach (var pair in RecordsOf(pairs))
        {
            // A null entry fails this test as well.
            if (pair is not ClassRecord entry)
            {
                throw new InvalidDataException("A dictionary entry is not a pair");
            }

            var key = entry.GetString("key") ?? throw new InvalidDataException("A dictionary key is null");
            // Assigning through the indexer lets a repeated key replace the earlier value: a=1
            // then a=2 gives 2, where Add would throw.
            dictionary[key] = entry.GetInt32("value");
        }

        return dictionary;
    }

    private Array ReadArray(ArrayRecord record, SavedType element, int depth)
    {
        Deeper(depth);

        // An array the file holds once is read once and shared, as it was when saved: a copy for every owner
        // would let a small file claim gigabytes.
        if (mapped.TryGetValue(record.Id, out var existing))
        {
            // The element type must match exactly, since an array of a derived class would refuse
            // other items later.
            return existing is Array shared && shared.GetType().GetElementType() == element.ClrType ? shared : throw new InvalidDataException("An array is used as something else");
        }

        // The rank is tested first, so Lengths[0] is the whole length whenever it is compared.
        if (record.Rank != 1 || record.Lengths[0] > MaxArrayLength)
        {
            throw new InvalidDataException($"An array of {string.Join("×", record.Lengths.ToArray())} is not allowed");
        }

        // These items are records that need mapping one by one; the kinds below are taken from the
        // decoder as ready arrays.
        if (element.Kind is SavedValueKind.Class or SavedValueKind.List or SavedValueKind.Dictionary or SavedValueKind.Array)
        {
            return ReadObjectArray(record, element, depth);
        }

        // The file's element type is tested by the casts: a mismatch throws InvalidCastException,
        // which Read translates. The last arm is for strings, whose items may be null.
        Array values = element.Kind switch
        {
            SavedValueKind.Boolean => ((SZArrayRecord<bool>)record).GetArray(),
            SavedValueKind.Int32 => ((SZArrayRecord<int>)record).GetArray(),
            SavedValueKind.Single => ((SZArrayRecord<float>)record).GetArray(),
            SavedValueKind.DateTime => ((SZArrayRecord<DateTime>)record).GetArray(),
            SavedValueKind.Enum => ToEnums(((SZArrayRecord<int>)record).GetArray(), element.ClrType),
            _ => ((SZArrayRecord<string?>)record).GetArray(),
        };
        // Can wait until after reading, unlike for object arrays, because these items can't point
        // back at the array.
        mapped[record.Id] = values;
        return values;
    }

    /// <summary>
    /// Builds an array of the exact element type and fills it slot by slot, keeping nulls in place.
    /// An item that is neither null nor a class record, such as an array inside the array, is
    /// refused.
    /// </summary>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "The items are saved classes, and arrays of reference types need no code of their own.")]
    private Array ReadObjectArray(ArrayRecord record, SavedType element, int depth)
    {
        var records = RecordsOf(record);
        var result = Array.CreateInstance(element.ClrType, records.Length);

        // Known before its items are read, so an item that points back at the array gets this one.
        mapped[record.Id] = result;
        for (var i = 0; i < records.Length; i++)
        {
            result.SetValue(records[i] switch
            {
                null => null,
                ClassRecord item => ReadObject(item, element, depth + 1),
                _ => throw new InvalidDataException($"An array item of {element.ClrType.Name} is a {records[i]!.RecordType}"),
            }, i);
        }

        return result;
    }

    /// <summary>
    /// Makes an array of the enum type itself, as an int array could not be stored in the member;
    /// one unknown number fails the whole array.
    /// </summary>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Every enum held in a saved array or list is held in a field of that array type in the game's own classes, so the array type is compiled.")]
    private static Array ToEnums(int[] numbers, Type type)
    {
        var enums = Array.CreateInstance(type, numbers.Length);
        for (var i = 0; i < numbers.Length; i++)
        {
            enums.SetValue(ToEnum(numbers[i], type), i);
        }

        return enums;
    }

    private static SerializationRecord?[] RecordsOf(ArrayRecord record) =>
        record is SZArrayRecord<SerializationRecord> objects ? objects.GetArray() : throw new InvalidDataException("Expected an array of objects");

    private static object ToEnum(int value, Type type)
    {
        // A flags enum accepts any mix of its known bits, others only a listed value. With flags
        // 1, 2 and 4 the mask is 7, so 5 passes and 8 fails; 0 always passes for flags, even
        // without a named zero.
        var flags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        var known = Enum.GetValuesAsUnderlyingType(type).Cast<int>();
        var valid = flags ? (value & ~known.Aggregate(0, (all, bit) => all | bit)) == 0 : known.Contains(value);
        return valid ? Enum.ToObject(type, value) : throw new InvalidDataException($"{value} is not a {type.Name}");
    }

    /// <summary>
    /// Called on entry by the class, list, dictionary and array readers. Stopping here matters
    /// because .NET can't catch a stack overflow, so unbounded nesting would end the process.
    /// </summary>
    private static void Deeper(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException("The saved game is nested too deeply");
        }
    }
}
