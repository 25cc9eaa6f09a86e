using System.Buffers.Binary;

namespace Stripes.Core.Tests.SaveFile;

/// <summary>
/// Breaks real save files the ways disks, tools and people break them: flipped bits, bytes put in or taken
/// out, cut-off ends, and — aimed at the record structure — forged lengths and counts, swapped record types,
/// changed object ids and records copied to other places. One to three mutations per input, all from the
/// seeded random source.
/// </summary>
internal sealed class SaveMutator(Random random)
{
    // The NRBF record types the game writes, plus a few it never writes.
    private static readonly byte[] RecordTypes = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 21, 22, 0x7F, 0xFF];

    private static readonly int[] ForgedInts = [0, 1, -1, 2, 3, 255, 256, 65_536, 99_999, 100_000, 100_001, 1 << 20, 8 * 1024 * 1024, int.MaxValue, int.MinValue, int.MaxValue / 2, -100];

    // 7-bit encoded string lengths: empty, the largest one byte holds, ~268 MB, an overlong encoding, and one that never ends.
    private static readonly byte[][] ForgedStringLengths = [[0], [0x7F], [0xFF, 0xFF, 0xFF, 0x7F], [0x80, 0x80, 0x80, 0x80, 0x01], [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]];

    private enum Kind
    {
        FlipBits,
        SetBytes,
        InsertBytes,
        DeleteBytes,
        Truncate,
        ForgeLength,
        ForgeStringLength,
        SwapRecordType,
        ChangeId,
        CopyRecord,
    }

    public static int KindCount => Enum.GetValues<Kind>().Length;

    /// <summary>A broken copy of <paramref name="save"/>; the original is left alone.</summary>
    public byte[] Mutate(byte[] save)
    {
        var bytes = new List<byte>(save);
        var mutations = random.Next(10) switch { < 6 => 1, < 9 => 2, _ => 3 };
        for (var i = 0; i < mutations && bytes.Count > 0; i++)
        {
            Apply((Kind)random.Next(KindCount), bytes);
        }

        return [.. bytes];
    }

    private void Apply(Kind kind, List<byte> bytes)
    {
        var records = RecordStarts(bytes);
        var record = records.Count > 0 ? records[random.Next(records.Count)] : 0;
        switch (kind)
        {
            case Kind.FlipBits:
                for (var n = random.Next(1, 9); n > 0; n--)
                {
                    var at = random.Next(bytes.Count);
                    bytes[at] ^= (byte)(1 << random.Next(8));
                }

                break;
            case Kind.SetBytes:
                for (var n = random.Next(1, 5); n > 0; n--)
                {
                    bytes[random.Next(bytes.Count)] = random.Next(4) switch { 0 => 0, 1 => 0xFF, 2 => 0x7F, _ => (byte)random.Next(256) };
                }

                break;
            case Kind.InsertBytes:
                var inserted = new byte[random.Next(1, 65)];
                random.NextBytes(inserted);
                bytes.InsertRange(random.Next(bytes.Count + 1), inserted);
                break;
            case Kind.DeleteBytes:
                var from = random.Next(bytes.Count);
                bytes.RemoveRange(from, Math.Min(bytes.Count - from, random.Next(1, 257)));
                break;
            case Kind.Truncate:
                var kept = random.Next(bytes.Count);
                bytes.RemoveRange(kept, bytes.Count - kept);
                break;
            case Kind.ForgeLength:
                WriteInt(bytes, LengthOffset(bytes, record), Forged(ReadInt(bytes, LengthOffset(bytes, record))));
                break;
            case Kind.ForgeStringLength:
                ForgeStringLength(bytes, record);
                break;
            case Kind.SwapRecordType:
                bytes[record] = RecordTypes[random.Next(RecordTypes.Length)];
                break;
            case Kind.ChangeId:
                // Another record's id, a missing one, or the record's own: duplicates, dangling and self references.
                var other = records.Count > 0 ? records[random.Next(records.Count)] : 0;
                WriteInt(bytes, record + 1, random.Next(3) switch { 0 => ReadInt(bytes, other + 1), 1 => Forged(ReadInt(bytes, record + 1)), _ => ReadInt(bytes, record + 1) + 1 });
                break;
            case Kind.CopyRecord:
                var start = records.Count > 0 ? records[random.Next(records.Count)] : 0;
                var length = Math.Min(bytes.Count - start, random.Next(1, 200));
                var chunk = bytes.GetRange(start, length);
                bytes.InsertRange(records.Count > 0 ? records[random.Next(records.Count)] : 0, chunk);
                break;
        }
    }

    private int Forged(int original) => random.Next(4) switch
    {
        0 => original + random.Next(-2, 3),
        1 => original * 2,
        _ => ForgedInts[random.Next(ForgedInts.Length)],
    };

    /// <summary>Where a record keeps its length or count: an array's length, a class's member count, a null run's count; else its id.</summary>
    private static int LengthOffset(List<byte> bytes, int record)
    {
        switch (bytes[record])
        {
            case 15 or 16 or 17:
                return record + 5;
            case 7:
                return record + 10;
            case 13 or 14:
                return record + 1;
            case 4 or 5 when record + 5 < bytes.Count:
                var (nameLength, prefix) = Read7BitLength(bytes, record + 5);
                return record + 5 + prefix + nameLength;
            default:
                return record + 1;
        }
    }

    private void ForgeStringLength(List<byte> bytes, int record)
    {
        // A string record's text, or the class name of a class record, follows its id.
        var at = record + 5;
        if (at >= bytes.Count)
        {
            return;
        }

        var (_, prefix) = Read7BitLength(bytes, at);
        bytes.RemoveRange(at, Math.Min(prefix, bytes.Count - at));
        bytes.InsertRange(at, ForgedStringLengths[random.Next(ForgedStringLengths.Length)]);
    }

    /// <summary>
    /// Places that look like the start of a record: a record type the game writes followed by a plausible
    /// object id. Strings and member values can look the same, which only widens the mutations.
    /// </summary>
    private static List<int> RecordStarts(List<byte> bytes)
    {
        var starts = new List<int>();
        for (var i = 0; i + 5 <= bytes.Count; i++)
        {
            if (bytes[i] is 1 or 4 or 5 or 6 or 7 or 9 or 12 or 13 or 14 or 15 or 17)
            {
                var id = ReadInt(bytes, i + 1);
                if (id is > 0 and < 200_000)
                {
                    starts.Add(i);
                }
            }
        }

        return starts;
    }

    private static (int Length, int Prefix) Read7BitLength(List<byte> bytes, int at)
    {
        int length = 0, shift = 0, prefix = 0;
        while (at + prefix < bytes.Count && prefix < 5)
        {
            var b = bytes[at + prefix++];
            length |= (b & 0x7F) << shift;
            shift += 7;
            if ((b & 0x80) == 0)
            {
                break;
            }
        }

        return (Math.Max(0, length), prefix);
    }

    private static int ReadInt(List<byte> bytes, int at)
    {
        Span<byte> value = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            value[i] = at + i < bytes.Count && at + i >= 0 ? bytes[at + i] : (byte)0;
        }

        return BinaryPrimitives.ReadInt32LittleEndian(value);
    }

    private static void WriteInt(List<byte> bytes, int at, int value)
    {
        Span<byte> encoded = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(encoded, value);
        for (var i = 0; i < 4 && at + i < bytes.Count; i++)
        {
            if (at + i >= 0)
            {
                bytes[at + i] = encoded[i];
            }
        }
    }
}
