using Engine.Rendering;

namespace Engine.Raylib.Fonts;

/// <summary>
/// Text metrics from the shipped fonts' own tables, matching what the window draws: a font size is the em size in
/// canvas units, a line's width is the sum of its glyph advances (no kerning, as drawn), and a line is as tall as
/// the primary font's ascent-to-descent box. Needs no window, so layout is the same before the first frame.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontChain _fonts;

    public RaylibTextMeasurer(FontChain fonts)
    {
        _fonts = fonts;
    }

    public float MeasureWidth(string text, float fontSize)
    {
        float em = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            em += _fonts.AdvanceEm(rune.Value);
        }
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => _fonts.Primary.LineHeightEm * fontSize;

    public float MeasureRune(int codepoint, float fontSize) => _fonts.AdvanceEm(codepoint) * fontSize;
}
