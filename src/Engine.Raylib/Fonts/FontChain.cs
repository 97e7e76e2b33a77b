namespace Engine.Raylib.Fonts;

/// <summary>
/// Fonts in order of preference. Each code point is drawn and measured with the first font whose character map
/// has it (Japanese, then Korean, then Traditional Chinese by default), so mixed-script text gets real glyphs.
/// </summary>
public sealed class FontChain
{
    /// <summary>The font files shipped under assets/fonts, in lookup order.</summary>
    public static readonly IReadOnlyList<string> DefaultFiles =
        ["NotoSansJP-Bold.ttf", "NotoSansKR-Bold.ttf", "NotoSansTC-Bold.ttf"];

    public FontChain(IReadOnlyList<TrueTypeFont> fonts)
    {
        if (fonts.Count == 0)
        {
            throw new ArgumentException("A font chain needs at least one font.", nameof(fonts));
        }
        Fonts = fonts;
    }

    public IReadOnlyList<TrueTypeFont> Fonts { get; }

    /// <summary>The first font; its vertical metrics set the line box for every font.</summary>
    public TrueTypeFont Primary => Fonts[0];

    /// <summary>Loads the shipped fonts from <c>&lt;assets&gt;/fonts</c>; throws with the missing path when one is absent.</summary>
    public static FontChain LoadDefault(string assetsDirectory)
    {
        var fonts = new List<TrueTypeFont>();
        foreach (var file in DefaultFiles)
        {
            var path = Path.Combine(assetsDirectory, "fonts", file);
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"Font file missing: {path}", path);
            }
            fonts.Add(TrueTypeFont.Load(path));
        }
        return new FontChain(fonts);
    }

    /// <summary>Index of the first font that has the code point, or -1 when none does.</summary>
    public int Resolve(int codepoint)
    {
        for (var i = 0; i < Fonts.Count; i++)
        {
            if (Fonts[i].HasGlyph(codepoint))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Advance of a code point in ems from the font that draws it; the primary font's missing glyph otherwise.</summary>
    public float AdvanceEm(int codepoint)
    {
        var i = Resolve(codepoint);
        return (i < 0 ? Primary : Fonts[i]).AdvanceEm(codepoint);
    }
}
