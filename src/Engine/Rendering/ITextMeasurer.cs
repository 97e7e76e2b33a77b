namespace Engine.Rendering;

/// <summary>Font metrics used for wrapping and measuring text; the window supplies the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in canvas units of one line of plain text at the font size.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>Height of one line at the font size (before line spacing).</summary>
    float LineHeight(float fontSize);

    /// <summary>Width of one code point at the font size; layout asks this for every new character, so it should not allocate.</summary>
    float MeasureRune(int codepoint, float fontSize) => MeasureWidth(char.ConvertFromUtf32(codepoint), fontSize);
}

/// <summary>
/// Metrics without a font file (headless): full-width characters (CJK, kana, hangul, full-width forms)
/// are one em wide, everything else 0.55 em; a line is 1.3 em tall.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            w += IsWide(rune.Value) ? fontSize : fontSize * 0.55f;
        }
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.3f;

    public float MeasureRune(int codepoint, float fontSize) => IsWide(codepoint) ? fontSize : fontSize * 0.55f;

    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x11FF
        or >= 0x2E80 and <= 0xA4CF
        or >= 0xAC00 and <= 0xD7A3
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000;
}
