/*
 * Checks text widths and line heights from RaylibTextMeasurer against the shipped fonts' own
 * metrics. Expected values are either literal em multiples or worked out from the font tables, and
 * compared to three decimals.
 */
using Engine.Raylib.Fonts;

namespace Engine.Raylib.Tests.Fonts;

public class RaylibTextMeasurerTests
{
    private readonly RaylibTextMeasurer _measurer = new(TestPaths.Fonts);

    [Theory]
    [InlineData("日本", 40, 80)] // full-width kanji are one em each
    [InlineData("日本", 20, 40)]
    [InlineData("", 40, 0)]
    [InlineData("　", 50, 50)] // ideographic space
    public void Full_width_text_is_one_em_per_character(string text, float size, float width)
    {
        Assert.Equal(width, _measurer.MeasureWidth(text, size), 3);
    }

    [Fact]
    public void Latin_letters_use_their_own_advances()
    {
        var i = _measurer.MeasureWidth("iiii", 40);
        var w = _measurer.MeasureWidth("WWWW", 40);
        Assert.True(i < w / 2, $"i x4 = {i}, W x4 = {w}");
        // Two letters of each kind must sum to half of each four-letter width, so a mixed run is
        // the plain sum of its advances.
        Assert.Equal(_measurer.MeasureWidth("iiWW", 40), i / 2 + w / 2, 3);
    }

    [Fact]
    public void Korean_is_measured_with_the_korean_font()
    {
        var kr = TestPaths.Fonts.Fonts[1];
        // Font units become pixels as advance / UnitsPerEm * size, with size 30 here.
        var expected = kr.AdvanceWidth(kr.GetGlyphId('한')) / (float)kr.UnitsPerEm * 30;
        Assert.Equal(expected, _measurer.MeasureWidth("한", 30), 3);
        Assert.NotEqual(30, _measurer.MeasureWidth("한", 30), 1); // not the Japanese font's missing glyph box
    }

    [Fact]
    public void A_line_is_as_tall_as_the_fonts_ascent_to_descent_box()
    {
        var f = TestPaths.Fonts.Primary;
        Assert.Equal(40f * (f.Ascent - f.Descent) / f.UnitsPerEm, _measurer.LineHeight(40), 3);
    }
}
