using System.Runtime.InteropServices;
using RlFont = Raylib_cs.Font;
using RlGlyph = Raylib_cs.GlyphInfo;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// One Raylib font whose atlas holds exactly the code points the game has shown so far, each rasterised from the
/// first font of the chain that has it. It starts with the '?' that stands in for missing glyphs and nothing more,
/// so the first frame rasterises exactly what it draws; text handed to <see cref="Request"/> adds its new code
/// points, and <see cref="Flush"/> (once per frame, before drawing) rasterises only the new glyphs and packs a new
/// atlas. Code points no font has are remembered and never
/// trigger a rebuild; they draw as '?'. Needs an open window (the atlas is a GPU texture).
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Em size in pixels at which glyphs are rasterised; drawing scales from it (with mipmaps).</summary>
    public const int RasterEmPixels = 64;

    private const int Padding = 4;

    private readonly FontChain _chain;
    private readonly List<(IntPtr Glyphs, int Count)> _batches = new();
    private readonly Dictionary<int, RlGlyph> _glyphs = new();
    private readonly HashSet<int> _pending = new();
    private readonly HashSet<int> _unavailable = new();
    private readonly Dictionary<int, int> _index = new();
    private int _fallback;
    private RlFont _font;
    private RlGlyph* _combined;
    private bool _hasFont;

    public GlyphAtlas(FontChain chain)
    {
        _chain = chain;
        Add('?');
        Flush();
    }

    /// <summary>The font to draw with; its base size is the primary font's line-box height at <see cref="RasterEmPixels"/>.</summary>
    public RlFont Font => _font;

    /// <summary>How many atlases have been packed (1 after construction).</summary>
    public int BuildCount { get; private set; }

    /// <summary>Code points in the atlas.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>Line-box height of the primary font at the raster size, i.e. the atlas font's base size.</summary>
    public int BasePixelHeight => PixelHeight(_chain.Primary);

    /// <summary>Notes the code points of a text; new ones are rasterised at the next <see cref="Flush"/>.</summary>
    public void Request(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            Add(rune.Value);
        }
    }

    /// <summary>Notes the code points of part of a text (see <see cref="Request(string)"/>).</summary>
    public void Request(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            Add(rune.Value);
        }
    }

    /// <summary>
    /// Where a code point is drawn from: its glyph's index in <see cref="Font"/>'s glyph and rectangle arrays, or the
    /// '?' stand-in's for a code point the atlas lacks (as Raylib's own lookup answers, without its linear search).
    /// </summary>
    public int GlyphIndex(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : _fallback;

    /// <summary>True when new code points are waiting for <see cref="Flush"/>.</summary>
    public bool HasPending => _pending.Count > 0;

    /// <summary>Rasterises waiting code points and packs a new atlas; false when there was nothing to do.</summary>
    public bool Flush()
    {
        if (_pending.Count == 0)
        {
            return false;
        }
        for (var f = 0; f < _chain.Count; f++)
        {
            RasteriseFrom(f);
        }
        _pending.Clear();
        Pack();
        return true;
    }

    // Apart from Flush: the lambda's captured font number would otherwise be allocated on every call, the frames
    // with nothing to add included.
    private void RasteriseFrom(int font)
    {
        var wanted = _pending.Where(cp => _chain.Resolve(cp) == font).ToArray();
        if (wanted.Length > 0)
        {
            Rasterise(_chain.Font(font), wanted);
        }
    }

    /// <summary>True when the atlas draws the code point with its own glyph (not the '?' stand-in).</summary>
    public bool HasGlyph(int codepoint)
    {
        if (!_hasFont || !_glyphs.ContainsKey(codepoint))
        {
            return false;
        }
        var index = Rl.GetGlyphIndex(_font, codepoint);
        return _font.Glyphs[index].Value == codepoint;
    }

    private void Add(int cp)
    {
        if (cp < 32 || _glyphs.ContainsKey(cp) || _unavailable.Contains(cp))
        {
            return;
        }
        if (_chain.Resolve(cp) < 0)
        {
            _unavailable.Add(cp);
            return;
        }
        _pending.Add(cp);
    }

    private static int PixelHeight(TrueTypeFont font) => (int)MathF.Round(RasterEmPixels * font.LineHeightEm);

    private void Rasterise(TrueTypeFont font, int[] codepoints)
    {
        RlGlyph* glyphs;
        fixed (byte* data = font.Data)
        fixed (int* cps = codepoints)
        {
            glyphs = Rl.LoadFontData(data, font.Data.Length, PixelHeight(font), cps, codepoints.Length, Raylib_cs.FontType.Default);
        }
        if (glyphs == null)
        {
            throw new InvalidOperationException($"Raylib could not rasterise glyphs from {font.Name}.");
        }
        _batches.Add(((IntPtr)glyphs, codepoints.Length));
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (glyphs[i].Value != codepoints[i])
            {
                throw new InvalidOperationException($"Raylib returned glyph {glyphs[i].Value} for U+{codepoints[i]:X4} from {font.Name}.");
            }
            _glyphs[codepoints[i]] = glyphs[i];
        }
    }

    private void Pack()
    {
        var count = _glyphs.Count;
        var combined = (RlGlyph*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(RlGlyph));
        var i = 0;
        foreach (var g in _glyphs.Values.OrderBy(g => g.Value))
        {
            combined[i++] = g;
        }
        Raylib_cs.Rectangle* recs = null;
        var image = Rl.GenImageFontAtlas(combined, &recs, count, BasePixelHeight, Padding, 1);
        if (recs == null || image.Width == 0)
        {
            NativeMemory.Free(combined);
            throw new InvalidOperationException($"Raylib could not pack an atlas of {count} glyphs.");
        }
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.GenTextureMipmaps(&texture);
        Rl.SetTextureFilter(texture, Raylib_cs.TextureFilter.Trilinear);
        ReleaseFont();
        _combined = combined;
        _font = new RlFont
        {
            BaseSize = BasePixelHeight,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = combined,
        };
        _hasFont = true;
        _index.Clear();
        _fallback = 0;
        for (var g = 0; g < count; g++)
        {
            _index[combined[g].Value] = g;
            if (combined[g].Value == '?')
            {
                _fallback = g;
            }
        }
        BuildCount++;
    }

    private void ReleaseFont()
    {
        if (!_hasFont)
        {
            return;
        }
        Rl.UnloadTexture(_font.Texture);
        Rl.MemFree(_font.Recs);
        NativeMemory.Free(_combined);
        _combined = null;
        _hasFont = false;
    }

    /// <summary>ASCII, the kana blocks and the punctuation of Japanese text (a set to warm an atlas with ahead of need).</summary>
    public static IEnumerable<int> StartingCodepoints()
    {
        for (var c = 32; c < 127; c++)
        {
            yield return c;
        }
        for (var c = 0x3041; c <= 0x3096; c++)
        {
            yield return c;
        }
        for (var c = 0x30A1; c <= 0x30FC; c++)
        {
            yield return c;
        }
        foreach (var c in "\u3000、。「」『』【】〈〉《》・ー～〜…‥！？（）：；，．／＋－＝％＆＊＠＃★☆♪○●◎△▲□■×←→↑↓“”‘’")
        {
            yield return c;
        }
    }

    public void Dispose()
    {
        ReleaseFont();
        foreach (var (glyphs, count) in _batches)
        {
            Rl.UnloadFontData((RlGlyph*)glyphs, count);
        }
        _batches.Clear();
        _glyphs.Clear();
    }
}
