/*
 * Exercises TrueTypeFont parsing and the font set's choice of font. The first tests build small
 * font files in memory with FontFileBuilder, so each expected glyph or advance follows from the
 * numbers given to the builder. The last ones read the shipped fonts through TestPaths.Fonts,
 * where the position in the list sets the priority: Resolve returns the index of the first font
 * that has a code point, or -1.
 */
using Engine.Raylib.Fonts;
using static Engine.Raylib.Tests.Fonts.FontFileBuilder;

namespace Engine.Raylib.Tests.Fonts;

public class TrueTypeFontTests
{
    /// <summary>
    /// The three advances belong to glyphs 0, 1 and 2; the glyph count is larger, so later glyphs
    /// have no entry of their own.
    /// </summary>
    private static TrueTypeFont WithCmap(byte[] cmap, int glyphs = 20) =>
        TrueTypeFont.Parse(Font(cmap, [500, 600, 700], glyphs));

    [Theory]
    [InlineData('A', 1)]
    [InlineData('B', 2)]
    [InlineData('C', 3)]
    [InlineData('D', 0)]
    [InlineData(0xFF00, 1)] // idDelta arithmetic is modulo 65536
    [InlineData(0xFF01, 2)]
    [InlineData(0xFEFF, 0)]
    public void Format4_maps_ranges_with_a_delta(int codepoint, int glyph)
    {
        // 'A' is 65, so a delta of -64 gives glyph 1. 0xFF00 + 0x0101 is 65537, which wraps to 1.
        // 'D' and 0xFEFF lie just outside the two segments and map to 0.
        var font = WithCmap(Cmap((3, 1, Format4(new Segment('A', 'C', -64), new Segment(0xFF00, 0xFF01, 0x0101)))));
        Assert.Equal(glyph, font.GetGlyphId(codepoint));
        Assert.Equal(glyph != 0, font.HasGlyph(codepoint));
    }

    [Theory]
    [InlineData('a', 7)]
    [InlineData('b', 0)] // a zero in the glyph array stays missing, the delta is not added to it
    [InlineData('c', 9)]
    [InlineData('x', 12)]
    public void Format4_reads_the_glyph_array_through_range_offsets(int codepoint, int glyph)
    {
        // For 'a' the array holds 5 and the delta 2 makes it 7; 'c' gives 7 + 2 = 9. The second
        // segment has delta 0, so 'x' keeps its 12.
        var font = WithCmap(Cmap((3, 1, Format4(new Segment('a', 'c', 2, [5, 0, 7]), new Segment('x', 'x', 0, [12])))));
        Assert.Equal(glyph, font.GetGlyphId(codepoint));
    }

    [Fact]
    public void The_full_repertoire_table_is_preferred_over_the_basic_plane_one()
    {
        var font = WithCmap(Cmap(
            (3, 1, Format4(new Segment('A', 'A', -60))),
            (3, 10, Format12(('A', 'B', 4), (0x1F600, 0x1F601, 10)))));
        // The basic table would give 65 - 60 = 5 for 'A', so a 4 proves that the (3, 10) table was
        // read.
        Assert.Equal(4, font.GetGlyphId('A'));
        Assert.Equal(5, font.GetGlyphId('B'));
        Assert.Equal(11, font.GetGlyphId(0x1F601));
        // Two ranges of two code points each; 'A' in the other table is not counted again.
        Assert.Equal(4, font.CodepointCount);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(2, 700)]
    [InlineData(5, 700)] // past the metrics table: the last advance applies
    public void Advance_widths_repeat_the_last_entry(int glyph, int advance)
    {
        var font = WithCmap(Cmap((3, 1, Format4(new Segment('A', 'C', -64)))));
        Assert.Equal(advance, font.AdvanceWidth(glyph));
    }

    [Fact]
    public void Vertical_metrics_give_the_line_box_in_ems()
    {
        var font = TrueTypeFont.Parse(Font(Cmap((3, 1, Format4())), [500], 1, unitsPerEm: 2048, ascent: 1900, descent: -500));
        // The descent is negative, so the box is 1900 - (-500) = 2400 units high, about 1.172 em.
        Assert.Equal(2400 / 2048f, font.LineHeightEm, 5);
    }

    public static TheoryData<string, byte[], Type> BadFiles()
    {
        var good = Font(Cmap((3, 1, Format4(new Segment('A', 'A', 1)))), [500], 2);
        // Twelve bytes that open with the collection tag, enough to be recognised as a collection
        // and refused as unsupported, not as damaged.
        var ttc = "ttcf\0\u0001\0\0\0\0\0\0"u8.ToArray();
        return new()
        {
            { "collection", ttc, typeof(NotSupportedException) },
            { "truncated", good[..40], typeof(InvalidDataException) },
            { "too short", good[..6], typeof(InvalidDataException) },
            { "not a font", "PK\u0003\u0004 zip file bytes"u8.ToArray(), typeof(InvalidDataException) },
            { "no cmap", Font([], [500], 2, omit: ["cmap"]), typeof(InvalidDataException) },
            { "no unicode map", Font(Cmap((1, 0, Format4(new Segment('A', 'A', 1)))), [500], 2), typeof(InvalidDataException) },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Damaged_or_unsupported_files_are_refused(string what, byte[] data, Type error)
    {
        var ex = Assert.ThrowsAny<Exception>(() => TrueTypeFont.Parse(data, what));
        // ThrowsAny accepts any exception, so this exact type check is what separates an
        // unsupported file from a damaged one.
        Assert.IsType(error, ex);
    }

    [Theory]
    [InlineData("日本語のテキスト", 0)]
    [InlineData("한국어텍스트", 1)]
    [InlineData("丢业", 2)] // in the Traditional Chinese font only
    [InlineData("乫", 1)] // a hanja that only the Korean font has
    [InlineData("𠮟", 0)] // supplementary plane, from the format 12 table
    public void Each_code_point_comes_from_the_first_shipped_font_that_has_it(string text, int fontIndex)
    {
        // Runes, not chars: a supplementary character is two chars in a string but has to be
        // resolved as one code point.
        foreach (var rune in text.EnumerateRunes())
        {
            Assert.Equal(fontIndex, TestPaths.Fonts.Resolve(rune.Value));
        }
    }

    [Fact]
    public void Code_points_no_font_has_resolve_to_none()
    {
        Assert.Equal(-1, TestPaths.Fonts.Resolve(0x1F600));
        Assert.Equal(-1, TestPaths.Fonts.Resolve(0xE000)); // private use
    }

    [Fact]
    public void The_shipped_fonts_are_single_fonts_with_large_repertoires()
    {
        Assert.Equal(3, TestPaths.Fonts.Fonts.Count);
        Assert.All(TestPaths.Fonts.Fonts, f =>
        {
            Assert.True(f.CodepointCount > 10000, $"{f.Name} maps only {f.CodepointCount} code points");
            Assert.True(f.HasGlyph('A') && f.HasGlyph(' '));
        });
        // Hangul must be missing here, or Resolve would stop at index 0 and never reach the Korean
        // font.
        Assert.False(TestPaths.Fonts.Fonts[0].HasGlyph('한'));
    }
}
