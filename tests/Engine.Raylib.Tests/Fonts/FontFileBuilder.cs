/*
 * Assembles font files in memory, with big-endian numbers as the format demands. Format4 and
 * Format12 each make one character map, Cmap puts such maps behind a directory, and Font joins the
 * result with the other tables. Offsets are worked out ahead of the bytes they point to, so the
 * loops that compute them and those that write must go through the items in the same order. Fields
 * that are not set, such as checksums, stay zero.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Tests.Fonts;

/// <summary>Writes minimal font files (head, hhea, maxp, hmtx, cmap) to test the parser's edge cases.</summary>
internal static class FontFileBuilder
{
    /// <summary>
    /// Without GlyphIds a code maps to code + Delta, modulo 65536. With them, the list should hold
    /// End - Start + 1 ids, one for each code; nothing here checks that.
    /// </summary>
    public sealed record Segment(int Start, int End, short Delta, ushort[]? GlyphIds = null);

    /// <summary>
    /// The length of advances is written as the metric count and may be below glyphCount; by the
    /// format, later glyphs then take the last advance.
    /// </summary>
    public static byte[] Font(byte[] cmap, ushort[] advances, int glyphCount, int unitsPerEm = 1000, short ascent = 800, short descent = -200, IEnumerable<string>? omit = null)
    {
        var head = new byte[54];
        BE16(head, 18, (ushort)unitsPerEm);
        var hhea = new byte[36];
        // The cast keeps the bits of a negative value: -200 is written as 65336 and reads back as
        // -200 when taken as signed.
        BE16(hhea, 4, (ushort)ascent);
        BE16(hhea, 6, (ushort)descent);
        BE16(hhea, 34, (ushort)advances.Length);
        var maxp = new byte[6];
        BE16(maxp, 4, (ushort)glyphCount);
        var hmtx = new byte[advances.Length * 4];
        for (var i = 0; i < advances.Length; i++)
        {
            BE16(hmtx, i * 4, advances[i]);
        }
        var tables = new List<(string Tag, byte[] Data)> { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx), ("maxp", maxp) };
        // Must come before the header is sized, as its length and table count depend on what is
        // left. A null omit removes nothing.
        tables.RemoveAll(t => omit?.Contains(t.Tag) == true);
        var output = new List<byte>();
        var header = new byte[12 + tables.Count * 16];
        BE32(header, 0, 0x00010000);
        BE16(header, 4, (ushort)tables.Count);
        var offset = header.Length;
        for (var i = 0; i < tables.Count; i++)
        {
            var rec = 12 + i * 16;
            Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(header, rec);
            BE32(header, rec + 8, (uint)offset);
            BE32(header, rec + 12, (uint)tables[i].Data.Length);
            // Rounds up to a multiple of 4, so maxp's 6 bytes take 8 and head's 54 take 56. This
            // must agree with the padding written below, while the directory records the unpadded
            // length.
            offset += (tables[i].Data.Length + 3) & ~3;
        }
        output.AddRange(header);
        foreach (var (_, data) in tables)
        {
            output.AddRange(data);
            // The header is 12 + 16n bytes, already a multiple of 4, so padding the whole output
            // also aligns each table.
            while (output.Count % 4 != 0)
            {
                output.Add(0);
            }
        }
        return output.ToArray();
    }

    /// <summary>A cmap table with the given subtables, each (platform, encoding, bytes).</summary>
    public static byte[] Cmap(params (int Platform, int Encoding, byte[] Table)[] subtables)
    {
        var head = new byte[4 + subtables.Length * 8];
        BE16(head, 2, (ushort)subtables.Length);
        var offset = head.Length;
        var body = new List<byte>();
        for (var i = 0; i < subtables.Length; i++)
        {
            BE16(head, 4 + i * 8, (ushort)subtables[i].Platform);
            BE16(head, 6 + i * 8, (ushort)subtables[i].Encoding);
            // Offsets count from the start of the cmap table: a lone subtable starts at 4 + 8 =
            // 12.
            BE32(head, 8 + i * 8, (uint)(offset + body.Count));
            body.AddRange(subtables[i].Table);
        }
        return [.. head, .. body];
    }

    /// <summary>Format 4; the closing 0xFFFF segment is added.</summary>
    public static byte[] Format4(params Segment[] segments)
    {
        // Delta 1 takes 0xFFFF to 0 modulo 65536, the missing glyph. Segments keep the order
        // given, so callers must pass them in ascending order.
        var all = segments.Append(new Segment(0xFFFF, 0xFFFF, 1)).ToArray();
        var n = all.Length;
        var glyphArray = new List<ushort>();
        var rangeOffsets = new ushort[n];
        for (var s = 0; s < n; s++)
        {
            if (all[s].GlyphIds is { } ids)
            {
                // Offset from this segment's idRangeOffset entry to its first glyph id.
                rangeOffsets[s] = (ushort)(((n - s) + glyphArray.Count) * 2);
                // Added only after the offset is taken, since that needs the count of earlier ids:
                // with n = 2, s = 0 and none before, it is (2 - 0 + 0) * 2 = 4 bytes.
                glyphArray.AddRange(ids);
            }
        }
        var t = new byte[16 + n * 8 + glyphArray.Count * 2];
        BE16(t, 0, 4);
        BE16(t, 2, (ushort)t.Length);
        BE16(t, 6, (ushort)(n * 2));
        for (var s = 0; s < n; s++)
        {
            BE16(t, 14 + s * 2, (ushort)all[s].End);
            // The start codes follow the end codes after two reserved bytes, hence 16 here against
            // 14 above.
            BE16(t, 16 + n * 2 + s * 2, (ushort)all[s].Start);
            BE16(t, 16 + n * 4 + s * 2, (ushort)all[s].Delta);
            BE16(t, 16 + n * 6 + s * 2, rangeOffsets[s]);
        }
        for (var g = 0; g < glyphArray.Count; g++)
        {
            BE16(t, 16 + n * 8 + g * 2, glyphArray[g]);
        }
        return t;
    }

    /// <summary>
    /// Each group maps Start to Glyph and the following codes to the following glyphs, with 32-bit
    /// codes that reach beyond 0xFFFF.
    /// </summary>
    public static byte[] Format12(params (uint Start, uint End, uint Glyph)[] groups)
    {
        var t = new byte[16 + groups.Length * 12];
        BE16(t, 0, 12);
        BE32(t, 4, (uint)t.Length);
        BE32(t, 12, (uint)groups.Length);
        for (var i = 0; i < groups.Length; i++)
        {
            BE32(t, 16 + i * 12, groups[i].Start);
            BE32(t, 20 + i * 12, groups[i].End);
            BE32(t, 24 + i * 12, groups[i].Glyph);
        }
        return t;
    }

    private static void BE16(byte[] b, int at, ushort v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), v);

    private static void BE32(byte[] b, int at, uint v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), v);
}
