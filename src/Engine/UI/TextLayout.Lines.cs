/*
 * Wraps a range of measured glyphs greedily and records the result as lines, style runs and marks,
 * which Populate and Slice later read. Paragraph picks the cut points and hands each range to
 * EmitLine, which gathers characters through Append and turns them into strings through Chars.
 * Height, Runs and _marks grow with each line, so lines must be emitted from top to bottom.
 */
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

// Breaking paragraphs into lines and lines into runs of one style.
internal sealed partial class TextLayout
{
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
            // A space never triggers a wrap, so it may hang past the edge. A line's first glyph
            // stays even when it is too wide, which avoids emitting an empty line.
            if (!g.Space && i > lineStart && x + g.Width > wrapWidth + 0.01f)
            {
                var brk = lastBreak > lineStart ? lastBreak : i;
                EmitLine(lineStart, brk, emptySize, lineSpacing, measurer);
                lineStart = brk;
                lastBreak = -1;
                x = 0f;
                // Glyphs after the break move to the new line, so their widths are summed again.
                // With glyphs 10 wide, a limit of 45 and the last break before glyph 3, glyph 4
                // overflows at 50 and x restarts at 10.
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
        // Trailing spaces still count towards the line's height, though not its width or text.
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
                // Marks are relative to the run, and its first glyph gets one, so Slice has an
                // entry at X 0 to search from.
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
                // An all-space run is not drawn, but x and _charCount have advanced, so later runs
                // keep their place and the line's text keeps the gap.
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
        // Left unscaled by lineSpacing because Populate steps back by this much to catch lines
        // reaching into view.
        MaxLineBox = MathF.Max(MaxLineBox, maxLh);
    }

    private void Append(int rune)
    {
        // A rune needs at most two UTF-16 units, and EncodeToUtf16 throws when the span is too
        // short.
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
