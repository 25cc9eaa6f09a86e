/*
 * Checks FontFileCheck against font files read from disk, both intact and broken in one chosen
 * way. Each damage case gets a fresh byte array, which Damage changes in place or cuts short, and
 * the resulting message must contain the expected reason. Damage finds its targets by walking the
 * font itself: Entry locates a directory record, Table follows it to the table's start, and
 * GlyphOf goes through the character map to the outline of one letter. All numbers in the font are
 * big-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Stripes.Engine.Raylib;

namespace Stripes.Desktop.Tests;

/// <summary>
/// Damaged copies of the real DejaVu Sans are refused before raylib reads them (raylib would crash the
/// process on them), each with the reason; the real fonts pass.
/// </summary>
public sealed class FontFileCheckTests
{
    /// <summary>
    /// The fonts must be installed here; a missing file fails the test with an exception when it is
    /// read.
    /// </summary>
    private const string Folder = "/usr/share/fonts/truetype/dejavu";

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    [InlineData("DejaVuSans-Oblique.ttf")]
    [InlineData("DejaVuSans-BoldOblique.ttf")]
    public void TheRealFontsPass(string file)
    {
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(Path.Combine(Folder, file)), FontSet.DrawnCodepoints));
    }

    [Theory]
    [InlineData("truncated", "does not fit in the file")]
    [InlineData("glyph table past the end", "'glyf' table")]
    [InlineData("zeroed directory", "no 'cmap' table")]
    [InlineData("bad magic", "does not start like a TrueType font")]
    [InlineData("garbage", "does not start like a TrueType font")]
    [InlineData("garbage after the header", "")]
    [InlineData("character map offset past the end", "cut off")]
    [InlineData("more glyphs than locations", "glyph locations are too short")]
    [InlineData("no horizontal metrics", "0 horizontal metrics")]
    [InlineData("unknown location format", "unknown format")]
    [InlineData("ascent equal to descent", "ascent is not above its descent")]
    [InlineData("glyph locations out of order", "outside the glyph table")]
    [InlineData("glyph box inside out", "impossible box")]
    [InlineData("glyph points far outside its box", "far outside its box")]
    public void ADamagedFontIsRefusedWithItsReason(string damage, string reason)
    {
        var font = File.ReadAllBytes(Path.Combine(Folder, "DejaVuSans.ttf"));

        var damaged = Damage(font, damage);

        var problem = FontFileCheck.Problem(damaged, FontSet.DrawnCodepoints);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    private static byte[] Damage(byte[] font, string damage)
    {
        // Looked up before any damage, since the search needs an intact directory and character
        // map. It runs for every case, so its assertions about the font's layout hold for all of
        // them.
        var glyph = GlyphOf(font, 'A');
        switch (damage)
        {
            case "truncated":
                return font[..100_000];
            case "glyph table past the end":
                // A directory entry is tag, checksum, offset and length, four bytes each, so +8 is
                // the offset. Pointing it at the file's end leaves no room for the table.
                WriteU32(font, Entry(font, "glyf") + 8, (uint)font.Length);
                return font;
            case "zeroed directory":
                // Only the 16-byte entries after the 12-byte header are cleared. The table count
                // at offset 4 stays, so the header still announces tables whose tags are gone.
                Array.Clear(font, 12, 16 * ReadU16(font, 4));
                return font;
            case "bad magic":
                Encoding.ASCII.GetBytes("ABCD").CopyTo(font, 0);
                return font;
            case "garbage":
                // A fixed seed keeps the garbage the same from run to run, so a failure can be
                // repeated.
                new Random(11).NextBytes(font);
                return font;
            case "garbage after the header":
                new Random(12).NextBytes(font.AsSpan(12));
                return font;
            case "character map offset past the end":
                var cmap = Table(font, "cmap");
                for (var i = 0; i < ReadU16(font, cmap + 2); i++)
                {
                    // Every map record is redirected, so it does not matter which one the check
                    // picks. The value still fits a signed int, so it stays a huge positive
                    // offset.
                    WriteU32(font, cmap + 4 + (8 * i) + 4, 0x7FFF_0000);
                }

                return font;
            case "more glyphs than locations":
                // Claims 65535 glyphs while the location table keeps its old length.
                WriteU16(font, Table(font, "maxp") + 4, 0xFFFF);
                return font;
            case "no horizontal metrics":
                WriteU16(font, Table(font, "hhea") + 34, 0);
                return font;
            case "unknown location format":
                // The field at +50 of 'head' is 0 for short and 1 for long locations; 5 is
                // neither.
                WriteU16(font, Table(font, "head") + 50, 5);
                return font;
            case "ascent equal to descent":
                // Copies the ascent at +4 over the descent at +6, which makes the line height
                // between them zero.
                WriteU16(font, Table(font, "hhea") + 6, ReadU16(font, Table(font, "hhea") + 4));
                return font;
            case "glyph locations out of order":
                // Long locations: glyph 'A' then ends before it starts.
                WriteU32(font, Table(font, "loca") + (4 * (glyph.Index + 1)), 0);
                return font;
            case "glyph box inside out":
                // Raises the box's left edge to 28672, beyond its right edge.
                WriteU16(font, glyph.Offset + 2, 0x7000);
                return font;
            case "glyph points far outside its box":
                // Left and right edges both become -20000, so the box is still in order but lies
                // far from the points. The cast needs unchecked because the constant is negative;
                // it is stored as 45536, the same 16 bits.
                WriteU16(font, glyph.Offset + 2, unchecked((ushort)-20_000));
                WriteU16(font, glyph.Offset + 6, unchecked((ushort)-20_000));
                return font;
            default:
                throw new ArgumentException(damage);
        }
    }

    private static int Entry(byte[] font, string tag)
    {
        for (var i = 0; i < ReadU16(font, 4); i++)
        {
            var entry = 12 + (16 * i);
            if (Encoding.ASCII.GetString(font, entry, 4) == tag)
            {
                return entry;
            }
        }

        throw new ArgumentException(tag);
    }

    private static int Table(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Entry(font, tag) + 8));

    /// <summary>The glyph a character is drawn with and where its outline starts, found through the font's format 4 map.</summary>
    private static (int Index, int Offset) GlyphOf(byte[] font, char character)
    {
        var cmap = Table(font, "cmap");
        var map = 0;
        for (var i = 0; i < ReadU16(font, cmap + 2); i++)
        {
            var record = cmap + 4 + (8 * i);
            if (ReadU16(font, record) == 3 && ReadU16(font, record + 2) == 1)
            {
                map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            }
        }

        var segments = ReadU16(font, map + 6) / 2;
        for (var s = 0; s < segments; s++)
        {
            var end = ReadU16(font, map + 14 + (2 * s));
            // The end codes start at +14 and are followed by two bytes of padding, hence +16 for
            // the start codes. The deltas and range offsets follow, each array holding two bytes
            // per segment.
            var start = ReadU16(font, map + 16 + (2 * segments) + (2 * s));
            if (character < start || character > end)
            {
                continue;
            }

            // A range offset of zero means the glyph index is simply character plus delta; any
            // other value would need a lookup this helper does not do.
            Assert.Equal(0, ReadU16(font, map + 16 + (6 * segments) + (2 * s)));
            // The sum wraps at 65536. With a delta of -29, 'A' (65) would become glyph 36.
            var index = (ushort)(character + (short)ReadU16(font, map + 16 + (4 * segments) + (2 * s)));
            // Long locations are four bytes each and hold plain byte offsets, which the reads here
            // and the out-of-order case rely on.
            Assert.Equal(1, ReadU16(font, Table(font, "head") + 50));
            var location = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Table(font, "loca") + (4 * index)));
            return (index, Table(font, "glyf") + location);
        }

        throw new ArgumentException(character.ToString());
    }

    private static ushort ReadU16(byte[] font, int offset) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));

    private static void WriteU16(byte[] font, int offset, ushort value) => BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(offset), value);

    private static void WriteU32(byte[] font, int offset, uint value) => BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(offset), value);
}
