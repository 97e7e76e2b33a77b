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
internal sealed class TextLayout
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

    private void Paragraph(int start, int end, float wrapWidth, float emptySize, float lineSpacing, ITextMeasurer measurer)
    {
        var lineStart = start;
        var x = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            var g = _glyphs[i];
            if (i > lineStart && CanBreakBefore(i))
            {
                lastBreak = i;
            }
            if (!g.Space && i > lineStart && x + g.Width > wrapWidth + 0.01f)
            {
                var brk = lastBreak > lineStart ? lastBreak : i;
                EmitLine(lineStart, brk, emptySize, lineSpacing, measurer);
                lineStart = brk;
                lastBreak = -1;
                x = 0f;
                for (var k = brk; k < i; k++)
                {
                    x += _glyphs[k].Width;
                }
            }
            x += g.Width;
        }
        EmitLine(lineStart, end, emptySize, lineSpacing, measurer);
    }

    private void EmitLine(int start, int end, float emptySize, float lineSpacing, ITextMeasurer measurer)
    {
        var visibleEnd = end;
        while (visibleEnd > start && _glyphs[visibleEnd - 1].Space)
        {
            visibleEnd--;
        }
        var maxLh = 0f;
        for (var i = start; i < end; i++)
        {
            maxLh = MathF.Max(maxLh, measurer.LineHeight(_styles[_glyphs[i].Style].Size));
        }
        if (start == end)
        {
            maxLh = measurer.LineHeight(emptySize);
        }
        var line = new Line { Top = Height, MaxLineHeight = maxLh, Height = maxLh * lineSpacing, FirstRun = Runs.Count };
        var x = 0f;
        var i0 = start;
        _charCount = 0;
        string? onlyRun = null;
        while (i0 < visibleEnd)
        {
            var style = _glyphs[i0].Style;
            var runStart = _charCount;
            var runX = x;
            var allSpaces = true;
            var i1 = i0;
            var firstMark = _marks.Count;
            while (i1 < visibleEnd && _glyphs[i1].Style == style)
            {
                var g = _glyphs[i1];
                if ((i1 - i0) % MarkEvery == 0)
                {
                    _marks.Add(new Mark { X = x - runX, Glyph = i1 - i0, Char = _charCount - runStart });
                }
                Append(g.Rune);
                x += g.Width;
                allSpaces &= g.Space;
                i1++;
            }
            if (!allSpaces)
            {
                var span = _styles[style];
                var text = Chars(runStart, span.Text);
                onlyRun = runStart == 0 && i1 == visibleEnd ? text : null;
                Runs.Add(new Run
                {
                    Text = text,
                    X = runX,
                    Width = x - runX,
                    Size = span.Size,
                    Color = span.Color,
                    FirstGlyph = i0,
                    GlyphCount = i1 - i0,
                    FirstMark = firstMark,
                    MarkCount = _marks.Count - firstMark,
                });
            }
            else
            {
                _marks.RemoveRange(firstMark, _marks.Count - firstMark);
            }
            i0 = i1;
        }
        line.Width = x;
        line.Text = onlyRun ?? Chars(0, null);
        line.RunCount = Runs.Count - line.FirstRun;
        Lines.Add(line);
        Height += line.Height;
        Width = MathF.Max(Width, x);
        MaxLineBox = MathF.Max(MaxLineBox, maxLh);
    }

    /// <summary>
    /// The characters of <paramref name="run"/> whose glyphs reach into [<paramref name="left"/>,
    /// <paramref name="right"/>] (x measured from the run's start): their first character, count, and where they
    /// start and how wide they are. Costs the glyphs in view plus at most one mark's stretch, however long the run.
    /// </summary>
    public (int Start, int Length, float X, float Width) Slice(in Run run, float left, float right)
    {
        if (right < 0 || left > run.Width || run.GlyphCount == 0)
        {
            return (0, 0, 0, 0);
        }
        // The last mark at or before the left edge.
        int lo = run.FirstMark, hi = run.FirstMark + run.MarkCount - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (_marks[mid].X <= left)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }
        var mark = _marks[lo];
        var g = mark.Glyph;
        var x = mark.X;
        var c = mark.Char;
        var end = run.GlyphCount;
        while (g < end)
        {
            var glyph = _glyphs[run.FirstGlyph + g];
            if (x + glyph.Width >= left)
            {
                break;
            }
            x += glyph.Width;
            c += glyph.Rune > 0xFFFF ? 2 : 1;
            g++;
        }
        var startX = x;
        var startC = c;
        while (g < end && x <= right)
        {
            var glyph = _glyphs[run.FirstGlyph + g];
            x += glyph.Width;
            c += glyph.Rune > 0xFFFF ? 2 : 1;
            g++;
        }
        return (startC, c - startC, startX, x - startX);
    }

    /// <summary>Index of the first line whose <see cref="Line.Top"/> is at least <paramref name="top"/> (lines run downwards).</summary>
    public int FirstLineFrom(float top)
    {
        int lo = 0, hi = Lines.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (Lines[mid].Top < top)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private void Append(int rune)
    {
        if (_charCount + 2 > _chars.Length)
        {
            Array.Resize(ref _chars, _chars.Length * 2);
        }
        _charCount += new Rune(rune).EncodeToUtf16(_chars.AsSpan(_charCount));
    }

    /// <summary>
    /// The characters gathered from <paramref name="start"/> on as a string: <paramref name="whole"/> itself when
    /// they are exactly its text (a one-line, one-style text shares its content string), else a new string.
    /// </summary>
    private string Chars(int start, string? whole)
    {
        var chars = _chars.AsSpan(start, _charCount - start);
        if (chars.IsEmpty)
        {
            return "";
        }
        if (whole is not null && chars.SequenceEqual(whole))
        {
            return whole;
        }
        return _content is { } content && chars.SequenceEqual(content) ? content : new string(chars);
    }
}
