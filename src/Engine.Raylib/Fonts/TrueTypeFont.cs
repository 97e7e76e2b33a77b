using System.Buffers.Binary;

namespace Engine.Raylib.Fonts;

/// <summary>
/// The parts of a TrueType/OpenType font file that decide coverage and layout: the character map (cmap formats 4
/// and 12), the em size, the vertical metrics and each glyph's advance width. Parsed in managed code so coverage
/// and measuring work without a window. Collections (.ttc) are refused, since Raylib cannot read them either.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly Dictionary<int, int> _cmap = new();
    private readonly ushort[] _advances;

    private TrueTypeFont(string name, byte[] data)
    {
        Name = name;
        Data = data;
        if (data.Length < 12)
        {
            throw new InvalidDataException($"{name}: not a font file (too short).");
        }
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == 0x74746366) // "ttcf"
        {
            throw new NotSupportedException($"{name}: font collections (.ttc) are not supported; use a single .ttf.");
        }
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) // 1.0, "OTTO", "true"
        {
            throw new InvalidDataException($"{name}: not a TrueType or OpenType font.");
        }
        var tables = ReadTableDirectory(data);
        var head = Require(tables, "head");
        UnitsPerEm = U16(data, head + 18);
        if (UnitsPerEm == 0)
        {
            throw new InvalidDataException($"{name}: the em size is zero.");
        }
        var hhea = Require(tables, "hhea");
        Ascent = S16(data, hhea + 4);
        Descent = S16(data, hhea + 6);
        LineGap = S16(data, hhea + 8);
        var metricsCount = U16(data, hhea + 34);
        GlyphCount = U16(data, Require(tables, "maxp") + 4);
        var hmtx = Require(tables, "hmtx");
        _advances = new ushort[Math.Max(1, (int)metricsCount)];
        for (var i = 0; i < metricsCount; i++)
        {
            _advances[i] = U16(data, hmtx + i * 4);
        }
        ReadCmap(data, Require(tables, "cmap"));
    }

    /// <summary>A label for messages (usually the file name).</summary>
    public string Name { get; }

    /// <summary>The whole file, as handed to the rasteriser.</summary>
    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    /// <summary>Ascender in font units (positive, above the baseline).</summary>
    public int Ascent { get; }

    /// <summary>Descender in font units (negative, below the baseline).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    public int GlyphCount { get; }

    /// <summary>Number of code points the character map covers.</summary>
    public int CodepointCount => _cmap.Count;

    /// <summary>Height of the line box (ascent to descent) in ems; the rasteriser sizes glyphs by this height.</summary>
    public float LineHeightEm => (Ascent - Descent) / (float)UnitsPerEm;

    public static TrueTypeFont Load(string path) => new(Path.GetFileName(path), File.ReadAllBytes(path));

    public static TrueTypeFont Parse(byte[] data, string name = "font") => new(name, data);

    /// <summary>The glyph index for a code point, or 0 (the "missing" glyph) when the font lacks it.</summary>
    public int GetGlyphId(int codepoint) => _cmap.TryGetValue(codepoint, out var g) ? g : 0;

    /// <summary>True when the character map gives the code point a real glyph.</summary>
    public bool HasGlyph(int codepoint) => _cmap.ContainsKey(codepoint);

    /// <summary>Advance width in font units; glyphs past the metrics table share the last entry (as the format says).</summary>
    public int AdvanceWidth(int glyphId) =>
        glyphId < _advances.Length ? _advances[glyphId] : _advances[^1];

    /// <summary>Advance of a code point in ems (the missing glyph's when absent).</summary>
    public float AdvanceEm(int codepoint) => AdvanceWidth(GetGlyphId(codepoint)) / (float)UnitsPerEm;

    private static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + i * 16;
            CheckRange(data, rec, 16);
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 12));
            CheckRange(data, offset, length);
            tables[tag] = offset;
        }
        return tables;
    }

    private int Require(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out var o) ? o : throw new InvalidDataException($"{Name}: the '{tag}' table is missing.");

    /// <summary>Reads the best Unicode subtable: full-repertoire (format 12) first, then the basic plane (format 4).</summary>
    private void ReadCmap(byte[] data, int cmap)
    {
        var count = U16(data, cmap + 2);
        int best = -1, bestRank = -1;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(data, rec);
            var encoding = U16(data, rec + 2);
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 4));
            var format = U16(data, sub);
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = sub;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException($"{Name}: no Unicode character map (format 4 or 12).");
        }
        if (U16(data, best) == 12)
        {
            ReadFormat12(data, best);
        }
        else
        {
            ReadFormat4(data, best);
        }
    }

    private void ReadFormat4(byte[] data, int sub)
    {
        var segCount = U16(data, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segCount * 2 + 2;
        var deltas = starts + segCount * 2;
        var rangeOffsets = deltas + segCount * 2;
        for (var s = 0; s < segCount; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            var delta = S16(data, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(data, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    var at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    CheckRange(data, at, 2);
                    glyph = U16(data, at);
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                if (glyph != 0)
                {
                    _cmap[c] = glyph;
                }
            }
        }
    }

    private void ReadFormat12(byte[] data, int sub)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(sub + 12));
        CheckRange(data, sub + 16, groups * 12);
        for (var i = 0; i < groups; i++)
        {
            var g = data.AsSpan(sub + 16 + i * 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(g);
            var end = BinaryPrimitives.ReadUInt32BigEndian(g[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(g[8..]);
            if (end < start || end > 0x10FFFF)
            {
                throw new InvalidDataException($"{Name}: bad character map group {start:X}-{end:X}.");
            }
            for (var c = start; c <= end; c++)
            {
                var id = (int)(glyph + (c - start));
                if (id != 0)
                {
                    _cmap[(int)c] = id;
                }
            }
        }
    }

    private static void CheckRange(byte[] data, int offset, int length)
    {
        if (offset < 0 || length < 0 || (long)offset + length > data.Length)
        {
            throw new InvalidDataException("The font file is truncated or has a table outside the file.");
        }
    }

    private static ushort U16(byte[] data, int at)
    {
        CheckRange(data, at, 2);
        return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    }

    private static short S16(byte[] data, int at)
    {
        CheckRange(data, at, 2);
        return BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
    }
}
