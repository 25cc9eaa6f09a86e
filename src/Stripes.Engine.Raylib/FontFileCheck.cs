/*
 * Walks the bytes of a font file in the order a loader would need them, so that damage shows up as
 * a message instead of a bad read. Problem wraps the bytes in a Reader and runs Check, which finds
 * the tables, tests glyph locations and metrics, and then takes each codepoint through GlyphIndex
 * to CheckGlyph. The locations have to be tested first, since CheckGlyph relies on them being
 * ordered and inside the glyph table. CheckGlyph and CompositeExtent call each other for glyphs
 * built of parts. A failed test at any depth throws BrokenFontException, which Problem turns into
 * its result.
 */
using System.Buffers.Binary;

namespace Stripes.Engine.Raylib;

/// <summary>
/// Looks through a TrueType file the way raylib's font loader (stb_truetype) will, before it does. That
/// loader trusts every offset and count in the file, so a cut-off or damaged font takes the process down
/// in native code. Here each table, the character map lookups for the glyphs the game draws, the glyph
/// locations, metrics and outlines of those glyphs are followed with checked reads; any read outside the
/// file or value the loader would misuse refuses the font.
/// </summary>
public static class FontFileCheck
{
    /// <summary>How far composite glyphs may nest; real fonts use one or two levels.</summary>
    private const int MaxNesting = 8;

    /// <summary>
    /// Null when raylib can load <paramref name="codepoints"/> from the font safely; otherwise what is wrong.
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> font, ReadOnlySpan<int> codepoints)
    {
        // Only the checks' own exception becomes a result; any other kind would be a mistake in
        // this code and goes on to the caller.
        try
        {
            Check(new Reader(font), codepoints);
            return null;
        }
        catch (BrokenFontException e)
        {
            return e.Message;
        }
    }

    private static void Check(Reader data, ReadOnlySpan<int> codepoints)
    {
        var version = data.U32(0);
        // Tested ahead of the general version test, so that a CFF font is told what is unsupported
        // about it and not merely that it has a strange start.
        if (version == 0x4F54544F)
        {
            throw new BrokenFontException("its outlines are in CFF, which is not supported; a TrueType (glyf) font is needed");
        }

        if (version is not (0x00010000 or 0x74727565))
        {
            throw new BrokenFontException($"it does not start like a TrueType font (0x{version:X8})");
        }

        // The minimum lengths cover the fixed offsets read from these tables: 54 bytes of head
        // reach the location format at 50, 36 of hhea the metric count at 34, and 6 of maxp the
        // glyph count at 4. The glyph table may be empty, as it is when no glyph has an outline.
        var cmap = Table(data, "cmap", 4);
        var head = Table(data, "head", 54);
        var hhea = Table(data, "hhea", 36);
        var hmtx = Table(data, "hmtx", 4);
        var maxp = Table(data, "maxp", 6);
        var loca = Table(data, "loca", 2);
        var glyf = Table(data, "glyf", 0);

        var font = new FontTables(data, glyf, loca, data.U16(maxp.Offset + 4), data.U16(head.Offset + 50));
        if (font.GlyphCount == 0)
        {
            throw new BrokenFontException("it has no glyphs");
        }

        if (font.LocaFormat > 1)
        {
            throw new BrokenFontException($"its glyph locations have an unknown format {font.LocaFormat}");
        }

        // Has to come before any CheckGlyph call, which subtracts neighbouring locations without
        // testing their order again.
        CheckLocations(font, loca);
        CheckMetrics(data, hhea, hmtx, font.GlyphCount);
        // Descent is normally negative, so an ascent of 800 and a descent of -200 give 1000. The
        // height is the yardstick for glyph boxes and stray points later on, which is why zero or
        // less is refused.
        var lineHeight = data.S16(hhea.Offset + 4) - data.S16(hhea.Offset + 6);
        if (lineHeight <= 0)
        {
            throw new BrokenFontException("its ascent is not above its descent");
        }

        var indexMap = FindIndexMap(data, cmap);
        foreach (var codepoint in codepoints)
        {
            var glyph = GlyphIndex(data, indexMap, codepoint);
            // The lookup gives 0 for a codepoint the font does not map. That is no reason to
            // refuse the font, so there is no outline to follow.
            if (glyph <= 0)
            {
                continue;
            }

            // The location table has entries up to GlyphCount, and CheckGlyph reads the one after
            // the glyph, so the index has to be below the count.
            if (glyph >= font.GlyphCount)
            {
                throw new BrokenFontException($"U+{codepoint:X4} maps to glyph {glyph} of {font.GlyphCount}");
            }

            CheckGlyph(font, (int)glyph, lineHeight, 0);
        }
    }

    /// <summary>The first table with the tag, as the loader takes it, lying wholly inside the file.</summary>
    private static (long Offset, long Length) Table(Reader data, string tag, int minLength)
    {
        var count = data.U16(4);
        // The directory has 16 bytes per table after a 12-byte header, so 10 tables need the first
        // 172 bytes. One test here covers the whole list before the search starts.
        data.Need(12, count * 16L);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + (16L * i);
            if (data.Tag(entry) != tag)
            {
                continue;
            }

            // Held as long so that the sum below cannot wrap: in 32 bits an offset of 0xFFFFFFF0
            // and a length of 0x20 would add up to 0x10 and seem to fit.
            long offset = data.U32(entry + 8);
            long length = data.U32(entry + 12);
            if (offset + length > data.Length || length < minLength)
            {
                throw new BrokenFontException($"its '{tag}' table ({length} bytes at {offset}) does not fit in the file of {data.Length} bytes");
            }

            return (offset, length);
        }

        throw new BrokenFontException($"it has no '{tag}' table");
    }

    /// <summary>
    /// A glyph ends where the next begins, so the table needs one entry more than there are glyphs:
    /// 100 glyphs take 202 bytes in the short format and 404 in the long one. Equal neighbours are
    /// allowed and mean an empty glyph. The first location needs no limit test of its own, because
    /// the next may be neither below it nor past the glyph table.
    /// </summary>
    private static void CheckLocations(FontTables font, (long Offset, long Length) loca)
    {
        var entry = font.LocaFormat == 0 ? 2L : 4L;
        if (loca.Length < (font.GlyphCount + 1) * entry)
        {
            throw new BrokenFontException($"its glyph locations are too short for {font.GlyphCount} glyphs");
        }

        var previous = font.Location(0);
        for (var glyph = 1; glyph <= font.GlyphCount; glyph++)
        {
            var next = font.Location(glyph);
            if (next < previous || next > font.Glyf.Length)
            {
                throw new BrokenFontException($"glyph {glyph - 1} lies outside the glyph table");
            }

            previous = next;
        }
    }

    /// <summary>
    /// The first glyphs have 4 bytes each, advance and side bearing; the rest have a 2-byte bearing
    /// and share the last advance, so at least one full entry must exist. With 10 glyphs and 3 full
    /// entries the table needs 12 + 14 = 26 bytes.
    /// </summary>
    private static void CheckMetrics(Reader data, (long Offset, long Length) hhea, (long Offset, long Length) hmtx, int glyphCount)
    {
        var longMetrics = data.U16(hhea.Offset + 34);
        if (longMetrics == 0 || longMetrics > glyphCount)
        {
            throw new BrokenFontException($"it has {longMetrics} horizontal metrics for {glyphCount} glyphs");
        }

        if (hmtx.Length < (4L * longMetrics) + (2L * (glyphCount - longMetrics)))
        {
            throw new BrokenFontException("its horizontal metrics table is too short");
        }
    }

    /// <summary>The character map subtable the loader settles on: the last Unicode one listed.</summary>
    private static long FindIndexMap(Reader data, (long Offset, long Length) cmap)
    {
        var count = data.U16(cmap.Offset + 2);
        long indexMap = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Offset + 4 + (8L * i);
            var platform = data.U16(record);
            var encoding = data.U16(record + 2);
            // There is no break after a match, since a later record has to replace an earlier one.
            // The offset in the record counts from the start of the cmap table, not of the file.
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
            {
                indexMap = cmap.Offset + data.U32(record + 4);
            }
        }

        if (indexMap == 0)
        {
            throw new BrokenFontException("it has no Unicode character map");
        }

        var format = data.U16(indexMap);
        // These are the formats GlyphIndex can follow; its default branch takes 12 and 13. A
        // format added here needs a case there too, or it would be read as groups.
        if (format is not (0 or 4 or 6 or 12 or 13))
        {
            throw new BrokenFontException($"its character map has format {format}, which the loader cannot read");
        }

        return indexMap;
    }

    /// <summary>The loader's character lookup, step by step, with every read checked.</summary>
    private static long GlyphIndex(Reader data, long map, int codepoint)
    {
        switch (data.U16(map))
        {
            case 0:
                // The length field includes the 6-byte header, so a length of 262 leaves 256
                // one-byte entries. Codepoint 65 is then read at byte 71 of the map.
                return codepoint < data.U16(map + 2) - 6 ? data.U8(map + 6 + codepoint) : 0;
            case 6:
                {
                    var first = data.U16(map + 6);
                    var count = data.U16(map + 8);
                    // A single dense range: with first 32 and count 95, codepoint 65 is entry 33,
                    // at byte 10 + 66 = 76 of the map. Outside the range the answer is 0.
                    return codepoint >= first && codepoint < first + count ? data.U16(map + 10 + ((codepoint - first) * 2L)) : 0;
                }

            case 4:
                return SegmentLookup(data, map, codepoint);
            default:
                return GroupLookup(data, map, codepoint);
        }
    }

    /// <summary>
    /// Format 4 keeps parallel arrays with one entry per segment: ends, starts, deltas and range
    /// offsets, with 2 unused bytes after the ends. For 3 segments they begin at bytes 14, 22, 28
    /// and 34 of the map. The search uses the range fields stored in the file instead of working
    /// them out from the segment count, because the loader goes by them too; a search of another
    /// shape could miss the bad read it would make.
    /// </summary>
    private static long SegmentLookup(Reader data, long map, int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        // The file stores these counts doubled, as byte sizes, hence the halving; entrySelector is
        // a plain number of search steps.
        var segments = data.U16(map + 6) >> 1;
        var searchRange = data.U16(map + 8) >> 1;
        var entrySelector = data.U16(map + 10);
        var rangeShift = data.U16(map + 12) >> 1;
        var endCount = map + 14;
        var search = endCount;
        if (codepoint >= data.U16(search + (rangeShift * 2L)))
        {
            search += rangeShift * 2L;
        }

        // From here search stands one entry before the candidates, on the last end known to be
        // below the codepoint. Take ends 90, 122, 65535 and codepoint 97: the one step finds 97
        // above 90 and moves to the first entry, and the 2 added after the loop give the second,
        // whose end is 122.
        search -= 2;
        for (; entrySelector > 0; entrySelector--)
        {
            searchRange >>= 1;
            if (codepoint > data.U16(search + (searchRange * 2L)))
            {
                search += searchRange * 2L;
            }
        }

        search += 2;
        var item = (ushort)((search - endCount) >> 1);
        var start = data.U16(map + 14 + (segments * 2L) + 2 + (2L * item));
        var last = data.U16(endCount + (2L * item));
        // The search looks at ends only, so a codepoint in the gap before a segment still lands on
        // that segment and is turned away here.
        if (codepoint < start || codepoint > last)
        {
            return 0;
        }

        var rangeOffset = data.U16(map + 14 + (segments * 6L) + 2 + (2L * item));
        if (rangeOffset == 0)
        {
            // The sum is taken modulo 65536, which the cast does: 61472 with a delta of 4099 is
            // 65571 and gives glyph 35.
            return (ushort)(codepoint + data.S16(map + 14 + (segments * 4L) + 2 + (2L * item)));
        }

        // A range offset counts bytes from its own slot, so the slot's address is part of the sum.
        // With an offset of 4, the third codepoint after the segment's start is read 4 + 6 = 10
        // bytes past the slot.
        return data.U16(rangeOffset + ((codepoint - start) * 2L) + map + 14 + (segments * 6L) + 2 + (2L * item));
    }

    /// <summary>
    /// Formats 12 and 13 list 12-byte groups of first codepoint, last codepoint and glyph, sorted
    /// by codepoint. The search keeps the candidates in low up to but not including high, so no
    /// groups at all gives 0 at once.
    /// </summary>
    private static long GroupLookup(Reader data, long map, int codepoint)
    {
        var format = data.U16(map);
        long groups = data.U32(map + 12);
        long low = 0;

        // The loader counts groups in a signed int: past its range it finds none.
        var high = groups > int.MaxValue ? 0 : groups;
        while (low < high)
        {
            var middle = low + ((high - low) >> 1);
            var group = map + 16 + (middle * 12);
            var startChar = data.U32(group);
            var endChar = data.U32(group + 4);
            if (codepoint < startChar)
            {
                high = middle;
            }
            else if (codepoint > endChar)
            {
                low = middle + 1;
            }
            else
            {
                var startGlyph = data.U32(group + 8);
                // In format 12 glyphs count up through the group; in 13 the whole group shares
                // one. If a group starts at 0x4E00 with glyph 500, then 0x4E05 is glyph 505 or
                // 500. A result that is too large is caught by the caller's comparison with the
                // glyph count.
                return format == 12 ? (uint)(startGlyph + codepoint - startChar) : startGlyph;
            }
        }

        return 0;
    }

    /// <summary>
    /// A glyph's outline must lie inside the glyph table, its box must be the right way round and of a
    /// size a bitmap can be made for, and its points near that box. Returns the points' extent.
    /// </summary>
    private static (int MinX, int MinY, int MaxX, int MaxY)? CheckGlyph(FontTables font, int glyph, int lineHeight, int nesting)
    {
        var data = font.Data;
        var start = font.Location(glyph);
        var end = font.Location(glyph + 1);
        // No bytes means nothing to draw, as for a space, and is valid. The null tells a composite
        // glyph that this part adds nothing to its extent.
        if (start == end)
        {
            return null;
        }

        if (end - start < 10)
        {
            throw new BrokenFontException($"glyph {glyph} is too short for its header");
        }

        var g = font.Glyf.Offset + start;
        var limit = font.Glyf.Offset + end;
        var contours = data.S16(g);
        var box = (MinX: (int)data.S16(g + 2), MinY: (int)data.S16(g + 4), MaxX: (int)data.S16(g + 6), MaxY: (int)data.S16(g + 8));
        // Equal edges pass, and each side may be up to twice the line height: 2000 units for a
        // height of 1000. This comes before the outline is read, so a glyph without contours has
        // its box tested as well.
        if (box.MinX > box.MaxX || box.MinY > box.MaxY || box.MaxX - box.MinX > 2 * lineHeight || box.MaxY - box.MinY > 2 * lineHeight)
        {
            throw new BrokenFontException($"glyph {glyph} has an impossible box ({box.MinX}, {box.MinY}, {box.MaxX}, {box.MaxY})");
        }

        var extent = contours switch
        {
            > 0 => SimpleExtent(data, glyph, g, limit, contours),
            < 0 => CompositeExtent(font, glyph, g, limit, lineHeight, nesting),
            _ => null,
        };

        // The rasteriser clips what strays a little past the box (the loader's transform of scaled parts
        // does that even in sound fonts); points far off it come from damaged data.
        var slack = lineHeight;
        // With a line height of 1000 and a right edge of 600, points up to 1600 are accepted. A
        // glyph without an extent has no points to test.
        if (extent is { } e && (e.MinX < box.MinX - slack || e.MinY < box.MinY - slack || e.MaxX > box.MaxX + slack || e.MaxY > box.MaxY + slack))
        {
            throw new BrokenFontException($"glyph {glyph} has points far outside its box");
        }

        return extent;
    }

    /// <summary>
    /// The parts of an outline follow each other without offsets: contour ends, instructions,
    /// flags, all x values, all y values. Each begins where the one before stopped, so the reading
    /// position has to be carried through in just this order. The limit is the first byte after the
    /// glyph.
    /// </summary>
    private static (int MinX, int MinY, int MaxX, int MaxY) SimpleExtent(Reader data, int glyph, long g, long limit, int contours)
    {
        var ends = g + 10;
        var previousEnd = -1;
        for (var i = 0; i < contours; i++)
        {
            var contourEnd = data.U16(ends + (2L * i));
            // Each entry is the index of a contour's last point, so the ends must rise strictly,
            // and the last one gives the number of points: ends 3 and 7 mean 8 points. As there is
            // at least one contour, there is also at least one point.
            if (contourEnd <= previousEnd)
            {
                throw new BrokenFontException($"glyph {glyph} has contours out of order");
            }

            previousEnd = contourEnd;
        }

        var points = previousEnd + 1;
        var at = ends + (2L * contours);
        var instructions = data.U16(at);
        at += 2 + instructions;

        var flags = new byte[points];
        for (var i = 0; i < points;)
        {
            // Arguments are evaluated from left to right, so the position compared with the limit
            // is already the one after the byte.
            var flag = Inside(data.U8(at++), at, limit, glyph);
            var repeat = (flag & 8) != 0 ? Inside(data.U8(at++), at, limit, glyph) : 0;
            // The repeat byte counts extra copies, so 3 sets four flags. Copies past the last
            // point are dropped, which keeps the index inside the array.
            for (var r = 0; r <= repeat && i < points; r++)
            {
                flags[i++] = flag;
            }
        }

        var xs = ReadCoordinates(data, flags, ref at, limit, glyph, shortFlag: 2, sameFlag: 16);
        var ys = ReadCoordinates(data, flags, ref at, limit, glyph, shortFlag: 4, sameFlag: 32);

        // A contour that starts off the curve has the loader look at the point after it.
        var contourStart = 0;
        for (var i = 0; i < contours; i++)
        {
            var contourEnd = data.U16(ends + (2L * i));
            // With 5 points, a last contour starting at point 4 off the curve would need point 5,
            // which does not exist.
            if ((flags[contourStart] & 1) == 0 && contourStart + 1 >= points)
            {
                throw new BrokenFontException($"glyph {glyph} ends with a lone off-curve point");
            }

            contourStart = contourEnd + 1;
        }

        // Off-curve control points count as well, so the extent can be larger than the visible
        // shape.
        return (xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    /// <summary>
    /// Coordinates are stored as steps from the point before. With shortFlag the step is one byte
    /// and sameFlag makes it positive; without it, sameFlag means no step and no bytes, and
    /// otherwise two signed bytes follow. Steps of +50, none and -20 give 50, 50, 30. The position
    /// is passed by reference because the y values start where the x values end.
    /// </summary>
    private static short[] ReadCoordinates(Reader data, byte[] flags, ref long at, long limit, int glyph, int shortFlag, int sameFlag)
    {
        var values = new short[flags.Length];
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var flag = flags[i];
            if ((flag & shortFlag) != 0)
            {
                var delta = data.U8(at++);
                value += (flag & sameFlag) != 0 ? delta : -delta;
            }
            else if ((flag & sameFlag) == 0)
            {
                value += data.S16(at);
                at += 2;
            }

            if (at > limit)
            {
                throw new BrokenFontException($"glyph {glyph} runs past its end");
            }

            // The running sum stays an int, but each point is cut to 16 bits, so 32768 is stored
            // as -32768.
            values[i] = (short)value;
        }

        return values;
    }

    private static (int MinX, int MinY, int MaxX, int MaxY)? CompositeExtent(FontTables font, int glyph, long g, long limit, int lineHeight, int nesting)
    {
        // The depth limit also ends a glyph that contains itself, directly or through others,
        // which would otherwise recurse until the stack ran out. A simple glyph at depth 8 still
        // passes, as only composites are tested here.
        if (nesting >= MaxNesting)
        {
            throw new BrokenFontException($"glyph {glyph} nests parts too deep");
        }

        var data = font.Data;
        var at = g + 10;
        (int MinX, int MinY, int MaxX, int MaxY)? extent = null;
        int flags;
        do
        {
            flags = data.U16(at);
            var part = data.U16(at + 2);
            at += 4;
            if ((flags & 2) == 0)
            {
                throw new BrokenFontException($"glyph {glyph} places a part by matching points, which the loader cannot do");
            }

            float dx, dy;
            // Offsets are two signed 16-bit values or two signed bytes. Reading the wrong size
            // would put every later field of the glyph out of step.
            if ((flags & 1) != 0)
            {
                dx = data.S16(at);
                dy = data.S16(at + 2);
                at += 4;
            }
            else
            {
                dx = (sbyte)data.U8(at);
                dy = (sbyte)data.U8(at + 1);
                at += 2;
            }

            // Without a scale the part keeps its size. Scales are fixed-point numbers in which
            // 16384 is 1, so 8192 is 0.5; the flags choose one value for both axes, one for each,
            // or a full 2 by 2 matrix.
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & 8) != 0)
            {
                a = d = data.S16(at) / 16384f;
                at += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                a = data.S16(at) / 16384f;
                d = data.S16(at + 2) / 16384f;
                at += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                a = data.S16(at) / 16384f;
                b = data.S16(at + 2) / 16384f;
                c = data.S16(at + 4) / 16384f;
                d = data.S16(at + 6) / 16384f;
                at += 8;
            }

            if (at > limit)
            {
                throw new BrokenFontException($"glyph {glyph} runs past its end");
            }

            // Tested before the recursion, because finding a part's end reads the location after
            // its own.
            if (part >= font.GlyphCount)
            {
                throw new BrokenFontException($"glyph {glyph} uses glyph {part} of {font.GlyphCount}");
            }

            if (CheckGlyph(font, part, lineHeight, nesting + 1) is not { } inner)
            {
                // In a do loop this goes to the condition at the bottom, so the parts after an
                // empty one are still read.
                continue;
            }

            // The loader's transform: each axis scaled by the length of its column, offsets included.
            var m = MathF.Sqrt((a * a) + (b * b));
            var n = MathF.Sqrt((c * c) + (d * d));
            // A rotated or mirrored part can have any corner of its box outermost, so all four are
            // transformed.
            foreach (var (x, y) in new[] { (inner.MinX, inner.MinY), (inner.MinX, inner.MaxY), (inner.MaxX, inner.MinY), (inner.MaxX, inner.MaxY) })
            {
                // The length multiplies a value that is already scaled: at a scale of 0.5 with an
                // offset of 10, x = 100 becomes 0.5 * (50 + 10) = 30.
                var px = (int)(m * ((a * x) + (c * y) + dx));
                var py = (int)(n * ((b * x) + (d * y) + dy));
                extent = extent is { } e
                    ? (Math.Min(e.MinX, px), Math.Min(e.MinY, py), Math.Max(e.MaxX, px), Math.Max(e.MaxY, py))
                    : (px, py, px, py);
            }
        }
        while ((flags & 0x20) != 0);

        // Still null when every part was empty.
        return extent;
    }

    /// <summary>
    /// Takes the position after the byte, so a byte that ends exactly at the limit passes.
    /// </summary>
    private static byte Inside(byte value, long at, long limit, int glyph) =>
        at <= limit ? value : throw new BrokenFontException($"glyph {glyph} runs past its end");

    /// <summary>The tables a glyph is found through.</summary>
    private readonly ref struct FontTables(Reader data, (long Offset, long Length) glyf, (long Offset, long Length) loca, int glyphCount, int locaFormat)
    {
        private readonly long locaOffset = loca.Offset;

        public Reader Data { get; } = data;

        public (long Offset, long Length) Glyf { get; } = glyf;

        public int GlyphCount { get; } = glyphCount;

        /// <summary>
        /// In format 0 entries are 16 bits and hold half the offset, so 150 means byte 300; in
        /// format 1 they are 32-bit byte offsets. Check refuses higher values before the first call
        /// to Location, which treats anything but 0 as the long format.
        /// </summary>
        public int LocaFormat { get; } = locaFormat;

        /// <summary>Where the glyph starts within the glyph table.</summary>
        public long Location(int glyph) => LocaFormat == 0 ? Data.U16(locaOffset + (2L * glyph)) * 2L : Data.U32(locaOffset + (4L * glyph));
    }

    /// <summary>
    /// The messages are worded as clauses about the font, such as "it has no glyphs", and reach the
    /// caller unchanged through Problem.
    /// </summary>
    private sealed class BrokenFontException(string message) : Exception(message);

    /// <summary>
    /// The checks read the file only through this type. Offsets are long, so sums of 32-bit values
    /// from the file keep their true size until Need has compared them with the length; only then
    /// are they cut to int. Multi-byte values are big-endian, as TrueType stores them.
    /// </summary>
    private readonly ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;

        public long Length => bytes.Length;

        public void Need(long offset, long count)
        {
            if (offset < 0 || count < 0 || offset + count > bytes.Length)
            {
                throw new BrokenFontException($"it is cut off: {offset + count} bytes are needed, the file has {bytes.Length}");
            }
        }

        public byte U8(long offset)
        {
            Need(offset, 1);
            return bytes[(int)offset];
        }

        public ushort U16(long offset)
        {
            Need(offset, 2);
            return BinaryPrimitives.ReadUInt16BigEndian(bytes[(int)offset..]);
        }

        public short S16(long offset)
        {
            Need(offset, 2);
            return BinaryPrimitives.ReadInt16BigEndian(bytes[(int)offset..]);
        }

        public uint U32(long offset)
        {
            Need(offset, 4);
            return BinaryPrimitives.ReadUInt32BigEndian(bytes[(int)offset..]);
        }

        public string Tag(long offset)
        {
            Need(offset, 4);
            // Bytes are widened to chars one for one, so a damaged tag with bytes above 127 simply
            // matches none of the names looked for.
            return string.Create(4, bytes.Slice((int)offset, 4).ToArray(), (chars, tag) =>
            {
                for (var i = 0; i < 4; i++)
                {
                    chars[i] = (char)tag[i];
                }
            });
        }
    }
}
