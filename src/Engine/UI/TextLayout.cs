using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines and runs of a text laid out at a width; rebuilt only when an input changes.
/// <para>Wrapping: explicit "\n" always breaks. A line breaks after a run of spaces, or between two characters
/// when either is full-width (CJK, kana, hangul), except before closing punctuation or after opening brackets.
/// A word wider than the line is broken between characters. Spaces at a break hang past the edge and do not count
/// in the line's width. A line's box is the tallest font's line height times the line spacing; a line of only
/// spaces, or an empty one, still takes a line. Lone surrogates (half of a character being typed) are skipped.</para>
/// </summary>
internal sealed partial class TextLayout
{
    private const string NoBreakBefore = "、。，．,.・：；:;？！?!ー）」』】〉》〕｝］)]}〜ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々";
    private const string NoBreakAfter = "（「『【〈《〔｛［([{";

    internal struct Run
    {
        public string Text;
        public float X;
        public float Width;
        public float Size;
        public Color? Color;
        public int FirstGlyph;
        public int GlyphCount;
        public int FirstMark;
        public int MarkCount;
    }

    /// <summary>Where a long run's glyph <see cref="Glyph"/> (counted in the run) starts: its x and its first character.</summary>
    private struct Mark
    {
        public float X;
        public int Glyph;
        public int Char;
    }

    // Long runs (a line that never wraps) keep a mark every so many glyphs, so the part in view is found quickly.
    private const int MarkEvery = 256;

    internal struct Line
    {
        public string Text;
        public float Width;
        public float Top;
        public float Height;
        public float MaxLineHeight;
        public int FirstRun;
        public int RunCount;
    }

    private struct Glyph
    {
        public int Rune;
        public float Width;
        public int Style;
        public bool Space;
        public bool Wide;
        public bool Newline;
    }

    private readonly List<Glyph> _glyphs = new();
    private readonly List<Mark> _marks = new();
    private readonly List<RichSpan> _styles = new();
    // Advances by code point and size; kept across rebuilds (a counter that changes every second measures nothing new).
    private readonly Dictionary<(int, float), float> _widths = new();
    private char[] _chars = new char[64];
    private int _charCount;

    private string? _content;
    private float _fontSize;
    private float _lineSpacing;
    private bool _rich;
    private float _wrapWidth = float.NaN;
    private ITextMeasurer? _measurer;

    public List<Run> Runs { get; } = new();

    public List<Line> Lines { get; } = new();

    /// <summary>Sum of the line boxes.</summary>
    public float Height { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>The tallest line box (<see cref="Line.MaxLineHeight"/>) of all lines.</summary>
    public float MaxLineBox { get; private set; }

    /// <summary>Lays the text out unless nothing changed since the last call. A width of 0 or less means no wrapping.</summary>
    public void Update(string content, float fontSize, float lineSpacing, bool rich, float wrapWidth, ITextMeasurer measurer)
    {
        if (wrapWidth <= 0 || float.IsNaN(wrapWidth))
        {
            wrapWidth = float.PositiveInfinity;
        }
        if (string.Equals(content, _content, StringComparison.Ordinal) && fontSize == _fontSize && lineSpacing == _lineSpacing && rich == _rich
            && wrapWidth == _wrapWidth && ReferenceEquals(measurer, _measurer))
        {
            return;
        }
        _content = content;
        _fontSize = fontSize;
        _lineSpacing = lineSpacing;
        _rich = rich;
        _wrapWidth = wrapWidth;
        if (!ReferenceEquals(measurer, _measurer))
        {
            _widths.Clear();
        }
        _measurer = measurer;
        Build(content, fontSize, lineSpacing, rich, wrapWidth, measurer);
    }

    private void Build(string content, float fontSize, float lineSpacing, bool rich, float wrapWidth, ITextMeasurer measurer)
    {
        Runs.Clear();
        Lines.Clear();
        _glyphs.Clear();
        _marks.Clear();
        _styles.Clear();
        Height = 0;
        Width = 0;
        MaxLineBox = 0;
        if (content.Length == 0)
        {
            return;
        }
        // Text without a tag is one span: the parser (and its copies of the text) is only needed for markup.
        if (rich && content.Contains('<', StringComparison.Ordinal))
        {
            _styles.AddRange(RichText.Parse(content, fontSize));
        }
        else
        {
            _styles.Add(new RichSpan(content, null, fontSize));
        }
        for (var s = 0; s < _styles.Count; s++)
        {
            AddGlyphs(_styles[s].Text, s, _styles[s].Size, measurer);
        }
        var start = 0;
        for (var i = 0; i <= _glyphs.Count; i++)
        {
            if (i == _glyphs.Count || _glyphs[i].Newline)
            {
                var emptySize = i < _glyphs.Count ? _styles[_glyphs[i].Style].Size
                    : _glyphs.Count > 0 ? _styles[_glyphs[^1].Style].Size : fontSize;
                Paragraph(start, i, wrapWidth, emptySize, lineSpacing, measurer);
                start = i + 1;
            }
        }
    }

    private void AddGlyphs(string text, int style, float size, ITextMeasurer measurer)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            int cp;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(ch) || ch == '\r')
            {
                continue;
            }
            else
            {
                cp = ch;
            }
            if (cp == '\n')
            {
                _glyphs.Add(new Glyph { Rune = cp, Style = style, Newline = true });
                continue;
            }
            if (cp == '\t')
            {
                cp = ' ';
            }
            _glyphs.Add(new Glyph
            {
                Rune = cp,
                Style = style,
                Width = MeasureRune(cp, size, measurer),
                Space = cp == ' ' || cp == 0x3000,
                Wide = ApproximateTextMeasurer.IsWide(cp),
            });
        }
    }

    private float MeasureRune(int cp, float size, ITextMeasurer measurer)
    {
        if (!_widths.TryGetValue((cp, size), out var w))
        {
            w = measurer.MeasureRune(cp, size);
            _widths[(cp, size)] = w;
        }
        return w;
    }

    private bool CanBreakBefore(int i)
    {
        var g = _glyphs[i];
        var prev = _glyphs[i - 1];
        if (g.Space)
        {
            return false;
        }
        if (prev.Space)
        {
            return true;
        }
        if (!g.Wide && !prev.Wide)
        {
            return false;
        }
        return !Contains(NoBreakBefore, g.Rune) && !Contains(NoBreakAfter, prev.Rune);
    }

    private static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp, StringComparison.Ordinal);
}
