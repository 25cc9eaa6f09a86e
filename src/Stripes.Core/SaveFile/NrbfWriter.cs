/*
 * Serializes a game graph breadth first, as a flat run of records joined by integer ids. Write
 * makes one instance per graph, and WriteGraph reserves the root's and the library's ids, writes
 * the header, then drains a queue of deferred writes until it is empty. WriteValue puts primitives
 * and strings in place and turns other non-null values into a member reference, whose target
 * Reference numbers and queues. The object, string and metadata tables share one id counter, so an
 * instance can't be reused for a second graph.
 */
using System.Collections;
using System.Text;

namespace Stripes.Core.SaveFile;

/// <summary>
/// Writes the saved game in the MS-NRBF record format, in the shapes .NET's binary serializer used: class
/// records with member names and types (later objects of a class point back to the first one's metadata),
/// each distinct string once, shared objects once through member references, nested objects after their
/// owner, null runs, and the system shapes of List`1 and Dictionary`2.
/// </summary>
internal sealed class NrbfWriter
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    /// <summary>
    /// These names are written into the file as text and also serve as keys in metadataIds, so a
    /// changed character alters both what a reader sees and which class records share metadata.
    /// </summary>
    private const string StringTypeName = "System.String, " + CoreLibrary;
    private const string Int32TypeName = "System.Int32, " + CoreLibrary;
    private const string KeyValuePairName = "System.Collections.Generic.KeyValuePair`2[[" + StringTypeName + "],[" + Int32TypeName + "]]";
    private const string DictionaryName = "System.Collections.Generic.Dictionary`2[[" + StringTypeName + "],[" + Int32TypeName + "]]";
    private const string ComparerName = "System.Collections.Generic.GenericEqualityComparer`1[[" + StringTypeName + "]]";

    /// <summary>
    /// Must stay in ascending order, because WriteDictionary takes the first entry that is not
    /// below the count.
    /// </summary>
    private static readonly int[] HashSizes = [3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103];
    private static readonly MemberType Int32Member = new(BinaryType.Primitive, PrimitiveType.Int32);

    private readonly BinaryWriter writer;
    /// <summary>
    /// Compares by reference, so two distinct objects with equal contents keep separate records,
    /// while one object used twice keeps one.
    /// </summary>
    private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Compares by content, unlike objectIds: equal strings share an id even when they are
    /// different instances.
    /// </summary>
    private readonly Dictionary<string, int> stringIds = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a class name to the id of the first record written for it, which is the record that
    /// carries the member list.
    /// </summary>
    private readonly Dictionary<string, int> metadataIds = new(StringComparer.Ordinal);
    /// <summary>
    /// Writes wait here because a record's member values must follow each other without a nested
    /// record's body between them.
    /// </summary>
    private readonly Queue<Action> pending = new();
    private readonly Func<SavedMember, bool> include;
    /// <summary>
    /// Ids are handed out in order from 1 to objects, strings, pairs and the library alike, so no
    /// two of them can clash.
    /// </summary>
    private int nextId = 1;
    /// <summary>
    /// Set in WriteGraph before the first queued write runs; class headers and class-typed members
    /// repeat it.
    /// </summary>
    private int libraryId;

    private NrbfWriter(Stream stream, Func<SavedMember, bool>? include)
    {
        // The stream belongs to the caller and stays open. The writer is not disposed either, so
        // WriteGraph flushes it at the end.
        writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        this.include = include ?? (_ => true);
    }

    /// <summary>
    /// The numbers are the bytes that go into the file, here and in the two enums below, so they
    /// can't be renumbered.
    /// </summary>
    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySinglePrimitive = 15,
        ArraySingleString = 17,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    private enum PrimitiveType : byte
    {
        None = 0,
        Boolean = 1,
        Int32 = 8,
        Single = 11,
        DateTime = 13,
    }

    /// <summary>Writes the game; <paramref name="include"/> can leave members out, as an older version of the game did.</summary>
    public static void Write(GameData data, Stream stream, Func<SavedMember, bool>? include = null) =>
        new NrbfWriter(stream, include).WriteGraph(data);

    private void WriteGraph(GameData root)
    {
        var rootId = Reference(root, id => WriteClass(id, root));
        libraryId = nextId++;
        writer.Write((byte)RecordType.SerializedStreamHeader);
        writer.Write(rootId);
        // After the root id come the header id, -1, and the format's major and minor version, 1
        // and 0.
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        writer.Write((byte)RecordType.BinaryLibrary);
        writer.Write(libraryId);
        writer.Write(SaveSchema.LibraryName);
        // Each write may queue more, so the loop runs until no new object turns up. First in,
        // first out keeps an owner ahead of the objects it was the first to reference.
        while (pending.TryDequeue(out var write))
        {
            write();
        }

        writer.Write((byte)RecordType.MessageEnd);
        writer.Flush();
    }

    /// <summary>The id of an object, queueing it to be written after the current record the first time.</summary>
    private int Reference(object key, Action<int> write)
    {
        if (!objectIds.TryGetValue(key, out var id))
        {
            id = nextId++;
            // Stored before the object is written, so an object that points back to its owner, or
            // to itself, finds the id and the graph's loops come to an end.
            objectIds[key] = id;
            pending.Enqueue(() => write(id));
        }

        return id;
    }

    private void WriteClass(int id, object value)
    {
        var saved = SaveSchema.Get(value.GetType());
        // The filter has to give the same answer for each object of a class. Later records carry
        // no member list, so a differing choice would shift their values against the first
        // record's metadata.
        var members = saved.Members.Where(include).ToList();
        WriteClassHeader(id, saved.Name, members.Select(m => (m.Name, MemberTypeOf(m.Type))).ToList(), systemClass: false);
        foreach (var member in members)
        {
            WriteValue(member.Get(value), member.Type);
        }
    }

    /// <summary>A class record: the full member list the first time a class appears, a pointer to it after.</summary>
    private void WriteClassHeader(int id, string name, IReadOnlyList<(string Name, MemberType Type)> members, bool systemClass)
    {
        // The name alone decides the match and the members passed in are then ignored, so callers
        // must pass the same list for the same name.
        if (metadataIds.TryGetValue(name, out var metadataId))
        {
            writer.Write((byte)RecordType.ClassWithId);
            writer.Write(id);
            writer.Write(metadataId);
            return;
        }

        // Recorded on the first appearance only: if objects 1 and 5 share a class, record 5 holds
        // just its own id and the pointer 1, followed by its values.
        metadataIds[name] = id;
        writer.Write((byte)(systemClass ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes));
        writer.Write(id);
        writer.Write(name);
        writer.Write(members.Count);
        // The format wants all names first, then all type bytes, then the extra type details,
        // hence three passes. A list of strings gives three names, the bytes 6, 0, 0, then 8, 8
        // for the two integers, as a string array has no details.
        foreach (var (memberName, _) in members)
        {
            writer.Write(memberName);
        }

        foreach (var (_, type) in members)
        {
            writer.Write((byte)type.Binary);
        }

        foreach (var (_, type) in members)
        {
            WriteAdditionalInfo(type);
        }

        // System classes belong to the core library, which the format implies, so only the game's
        // own classes name a library.
        if (!systemClass)
        {
            writer.Write(libraryId);
        }
    }

    private void WriteList(int id, IList list, SavedType element)
    {
        WriteClassHeader(id, ListName(element), [("_items", ArrayMemberType(element)), ("_size", Int32Member), ("_version", Int32Member)], systemClass: true);

        // Like a real list, the items array has spare room, written as a run of nulls.
        var items = new object?[Capacity(list.Count)];
        // Five entries get an array of eight, with the last three slots left null. The copy is new
        // for each list, so its record is not shared with another list.
        list.CopyTo(items, 0);
        writer.Write((byte)RecordType.MemberReference);
        writer.Write(Reference(items, itemsId => WriteArray(itemsId, items, element)));
        // Values follow the header's order: _items above, then _size, then _version, which is
        // given the count too. _size is what tells real entries from spare slots.
        writer.Write(list.Count);
        writer.Write(list.Count);
    }

    private void WriteDictionary(int id, Dictionary<string, int> dictionary)
    {
        WriteClassHeader(
            id,
            DictionaryName,
            [("Version", Int32Member), ("Comparer", new MemberType(BinaryType.SystemClass, TypeName: ComparerName)), ("HashSize", Int32Member), ("KeyValuePairs", new MemberType(BinaryType.SystemClass, TypeName: KeyValuePairName + "[]"))],
            systemClass: true);
        // Stands for Version; as with lists, the count is used.
        writer.Write(dictionary.Count);
        writer.Write((byte)RecordType.MemberReference);
        // The comparer has no members, so its record is a bare header. The fresh object serves
        // only as a key, giving each dictionary a comparer record of its own.
        writer.Write(Reference(new object(), comparerId => WriteClassHeader(comparerId, ComparerName, [], systemClass: true)));
        // Picks the smallest listed size that holds the count: 5 entries give 7, and none give 3.
        // Past 1103 the count itself is made odd, so 1200 gives 1201.
        writer.Write(HashSizes.FirstOrDefault(size => size >= dictionary.Count, dictionary.Count | 1));
        // WritePairs runs later from the queue and needs the length ahead of the entries, so the
        // pairs are copied into an array that also serves as the reference key.
        var pairs = dictionary.ToArray();
        writer.Write((byte)RecordType.MemberReference);
        writer.Write(Reference(pairs, pairsId => WritePairs(pairsId, pairs)));
    }

    /// <summary>
    /// Each pair still takes an id from the counter, as a class record must have one, and the first
    /// pair's id is what later pairs point to for their metadata.
    /// </summary>
    private void WritePairs(int id, KeyValuePair<string, int>[] pairs)
    {
        WriteBinaryArrayHeader(id, pairs.Length, new MemberType(BinaryType.SystemClass, TypeName: KeyValuePairName));
        foreach (var (key, value) in pairs)
        {
            // Pairs are values, not shared objects: written in place.
            WriteClassHeader(nextId++, KeyValuePairName, [("key", new MemberType(BinaryType.String)), ("value", Int32Member)], systemClass: true);
            // Keys share the string table with the rest of the game, so a key already written
            // elsewhere becomes a reference.
            WriteString(key);
            writer.Write(value);
        }
    }

    private void WriteArray(int id, IList items, SavedType element)
    {
        // Primitive items are bare values with no record tag, so a null can't be marked. The spare
        // slots of a primitive list come out as zero values instead.
        if (element.IsPrimitive)
        {
            writer.Write((byte)RecordType.ArraySinglePrimitive);
            writer.Write(id);
            writer.Write(items.Count);
            writer.Write((byte)PrimitiveOf(element));
            foreach (var item in items)
            {
                WritePrimitive(item, element);
            }

            return;
        }

        if (element.Kind == SavedValueKind.String)
        {
            writer.Write((byte)RecordType.ArraySingleString);
            writer.Write(id);
            writer.Write(items.Count);
        }
        else
        {
            WriteBinaryArrayHeader(id, items.Count, MemberTypeOf(element));
        }

        // Nulls are counted and written only when a real item or the end follows. For a, null,
        // null, b, null the output is a, a run of two, b, a single null.
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            WriteNulls(nulls);
            nulls = 0;
            WriteValue(item, element);
        }

        // Writes the trailing run, which is where a list's spare slots end up; without it the
        // array would hold fewer items than its header claims.
        WriteNulls(nulls);
    }

    private void WriteBinaryArrayHeader(int id, int length, MemberType element)
    {
        writer.Write((byte)RecordType.BinaryArray);
        writer.Write(id);
        // Marks a plain single-dimension array, and the next value gives its rank, 1.
        writer.Write((byte)0);
        writer.Write(1);
        writer.Write(length);
        writer.Write((byte)element.Binary);
        WriteAdditionalInfo(element);
    }

    /// <summary>
    /// Uses the shortest form for the run: nothing for 0, one byte for 1, two bytes for 2 to 255,
    /// and five bytes from 256 up, where the count no longer fits a byte.
    /// </summary>
    private void WriteNulls(int count)
    {
        if (count == 1)
        {
            writer.Write((byte)RecordType.ObjectNull);
        }
        else if (count is > 1 and < 256)
        {
            writer.Write((byte)RecordType.ObjectNullMultiple256);
            writer.Write((byte)count);
        }
        else if (count >= 256)
        {
            writer.Write((byte)RecordType.ObjectNullMultiple);
            writer.Write(count);
        }
    }

    private void WriteValue(object? value, SavedType type)
    {
        // Tested before null, because a primitive member has no record tag: a null here must
        // become a zero value, not an ObjectNull byte.
        if (type.IsPrimitive)
        {
            WritePrimitive(value, type);
            return;
        }

        if (value is null)
        {
            writer.Write((byte)RecordType.ObjectNull);
            return;
        }

        if (type.Kind == SavedValueKind.String)
        {
            WriteString((string)value);
            return;
        }

        // The tag can go out before the id is known, since Reference never writes to the stream
        // itself; it only returns the id and queues the body.
        writer.Write((byte)RecordType.MemberReference);
        writer.Write(type.Kind switch
        {
            SavedValueKind.List => Reference(value, id => WriteList(id, (IList)value, type.Element!)),
            SavedValueKind.Dictionary => Reference(value, id => WriteDictionary(id, (Dictionary<string, int>)value)),
            SavedValueKind.Array => Reference(value, id => WriteArray(id, (IList)value, type.Element!)),
            _ => Reference(value, id => WriteClass(id, value)),
        });
    }

    private void WriteString(string value)
    {
        // The first use writes tag 6, an id and the text; a later use of the same text writes tag
        // 9 and that id. Unlike objects, the string's record sits right where it is first used.
        if (stringIds.TryGetValue(value, out var id))
        {
            writer.Write((byte)RecordType.MemberReference);
            writer.Write(id);
            return;
        }

        id = nextId++;
        stringIds[value] = id;
        writer.Write((byte)RecordType.BinaryObjectString);
        writer.Write(id);
        writer.Write(value);
    }

    private void WritePrimitive(object? value, SavedType type)
    {
        // The kind decides the width written, whatever the value is, so that the bytes stay in
        // step with the declared member type.
        switch (type.Kind)
        {
            case SavedValueKind.Boolean:
                writer.Write(value is true);
                break;
            case SavedValueKind.Single:
                writer.Write(value is float single ? single : 0f);
                break;
            case SavedValueKind.DateTime:
                var date = value is DateTime time ? time : default;
                // Ticks fill the low 62 bits and the kind the top two: Utc, 1, sets bit 62, and
                // Local, 2, sets bit 63, making the number negative.
                writer.Write(date.Ticks | ((long)date.Kind << 62));
                break;
            default:
                // Takes integers and enums alike; a value outside the Int32 range throws an
                // OverflowException.
                writer.Write(value is null ? 0 : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>
    /// Must write just what each type byte calls for: the primitive's code, a type name, a name
    /// plus library id, or nothing for strings.
    /// </summary>
    private void WriteAdditionalInfo(MemberType type)
    {
        switch (type.Binary)
        {
            case BinaryType.Primitive:
            case BinaryType.PrimitiveArray:
                writer.Write((byte)type.Primitive);
                break;
            case BinaryType.SystemClass:
                writer.Write(type.TypeName!);
                break;
            case BinaryType.Class:
                writer.Write(type.TypeName!);
                writer.Write(libraryId);
                break;
            case BinaryType.String:
            case BinaryType.StringArray:
            default:
                break;
        }
    }

    /// <summary>
    /// The guard in the first arm comes before the kinds, so a type marked primitive never reaches
    /// the class arm at the end.
    /// </summary>
    private static MemberType MemberTypeOf(SavedType type) => type.Kind switch
    {
        _ when type.IsPrimitive => new MemberType(BinaryType.Primitive, PrimitiveOf(type)),
        SavedValueKind.String => new MemberType(BinaryType.String),
        SavedValueKind.List => new MemberType(BinaryType.SystemClass, TypeName: ListName(type.Element!)),
        SavedValueKind.Dictionary => new MemberType(BinaryType.SystemClass, TypeName: DictionaryName),
        SavedValueKind.Array => ArrayMemberType(type.Element!),
        _ => new MemberType(BinaryType.Class, TypeName: SaveSchema.NameOf(type.ClrType)),
    };

    private static MemberType ArrayMemberType(SavedType element) => element switch
    {
        { IsPrimitive: true } => new MemberType(BinaryType.PrimitiveArray, PrimitiveOf(element)),
        { Kind: SavedValueKind.String } => new MemberType(BinaryType.StringArray),
        _ => new MemberType(BinaryType.Class, TypeName: SaveSchema.NameOf(element.ClrType) + "[]"),
    };

    /// <summary>
    /// The switch binds tighter than the plus signs, so its result lands between the double
    /// brackets. Enums and classes carry the game's library name, the other elements the core
    /// library's.
    /// </summary>
    private static string ListName(SavedType element) => "System.Collections.Generic.List`1[[" + element.Kind switch
    {
        SavedValueKind.Boolean => "System.Boolean, " + CoreLibrary,
        SavedValueKind.Int32 => Int32TypeName,
        SavedValueKind.Single => "System.Single, " + CoreLibrary,
        SavedValueKind.DateTime => "System.DateTime, " + CoreLibrary,
        SavedValueKind.String => StringTypeName,
        SavedValueKind.Enum or SavedValueKind.Class => SaveSchema.NameOf(element.ClrType) + ", " + SaveSchema.LibraryName,
        _ => throw new NotSupportedException("Lists of collections are not saved"),
    } + "]]";

    private static PrimitiveType PrimitiveOf(SavedType type) => type.Kind switch
    {
        SavedValueKind.Boolean => PrimitiveType.Boolean,
        SavedValueKind.Int32 or SavedValueKind.Enum => PrimitiveType.Int32,
        SavedValueKind.Single => PrimitiveType.Single,
        SavedValueKind.DateTime => PrimitiveType.DateTime,
        _ => throw new InvalidOperationException($"{type.Kind} is not a primitive"),
    };

    /// <summary>
    /// Doubles from 4 until the count fits: 3 gives 4, 5 gives 8, 9 gives 16. An empty list gets no
    /// slots at all.
    /// </summary>
    private static int Capacity(int count)
    {
        var capacity = 4;
        while (capacity < count)
        {
            capacity *= 2;
        }

        return count == 0 ? 0 : capacity;
    }

    /// <summary>
    /// TypeName must be set for SystemClass and Class, and Primitive for the two primitive kinds,
    /// since WriteAdditionalInfo writes them unchecked.
    /// </summary>
    private readonly record struct MemberType(BinaryType Binary, PrimitiveType Primitive = PrimitiveType.None, string? TypeName = null);
}
