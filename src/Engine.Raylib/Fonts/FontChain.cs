namespace Engine.Raylib.Fonts;

/// <summary>
/// Fonts in order of preference. Each code point is drawn and measured with the first font whose character map
/// has it (Japanese, then Korean, then Traditional Chinese by default), so mixed-script text gets real glyphs.
/// Fonts after the first may be given as loaders: a font is read only when a code point that no earlier font has
/// is asked about, so text the primary font covers never pays for reading the others.
/// </summary>
public sealed class FontChain
{
    /// <summary>The font files shipped under assets/fonts, in lookup order.</summary>
    public static readonly IReadOnlyList<string> DefaultFiles =
        ["NotoSansJP-Bold.ttf", "NotoSansKR-Bold.ttf", "NotoSansTC-Bold.ttf"];

    private readonly TrueTypeFont?[] _fonts;
    private readonly Func<TrueTypeFont>?[] _loaders;

    public FontChain(IReadOnlyList<TrueTypeFont> fonts)
    {
        if (fonts.Count == 0)
        {
            throw new ArgumentException("A font chain needs at least one font.", nameof(fonts));
        }
        _fonts = fonts.ToArray();
        _loaders = new Func<TrueTypeFont>?[fonts.Count];
    }

    /// <summary>A chain of a loaded primary font and fonts loaded on first need.</summary>
    public FontChain(TrueTypeFont primary, IReadOnlyList<Func<TrueTypeFont>> later)
    {
        _fonts = new TrueTypeFont?[later.Count + 1];
        _fonts[0] = primary;
        _loaders = [null, .. later];
    }

    /// <summary>Every font of the chain (loading any not loaded yet).</summary>
    public IReadOnlyList<TrueTypeFont> Fonts => Enumerable.Range(0, Count).Select(Font).ToArray();

    /// <summary>Number of fonts in the chain.</summary>
    public int Count => _fonts.Length;

    /// <summary>How many fonts have been read so far.</summary>
    public int LoadedCount => _fonts.Count(f => f is not null);

    /// <summary>The first font; its vertical metrics set the line box for every font.</summary>
    public TrueTypeFont Primary => _fonts[0]!;

    /// <summary>The font at <paramref name="index"/>, read now when it has not been.</summary>
    public TrueTypeFont Font(int index) => _fonts[index] ??= _loaders[index]!();

    /// <summary>
    /// Loads the shipped fonts from <c>&lt;assets&gt;/fonts</c>: the primary at once, the others when first needed.
    /// Throws with the missing path when a file is absent (checked now for all of them).
    /// </summary>
    public static FontChain LoadDefault(string assetsDirectory)
    {
        var paths = new List<string>();
        foreach (var file in DefaultFiles)
        {
            var path = Path.Combine(assetsDirectory, "fonts", file);
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"Font file missing: {path}", path);
            }
            paths.Add(path);
        }
        return new FontChain(TrueTypeFont.Load(paths[0]), paths.Skip(1).Select(p => (Func<TrueTypeFont>)(() => TrueTypeFont.Load(p))).ToArray());
    }

    /// <summary>Index of the first font that has the code point, or -1 when none does.</summary>
    public int Resolve(int codepoint)
    {
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (Font(i).HasGlyph(codepoint))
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
        return (i < 0 ? Primary : Font(i)).AdvanceEm(codepoint);
    }
}
