namespace Engine.UI;

// Finding what of a laid-out text is in view without walking all of it.
internal sealed partial class TextLayout
{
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

    /// <summary>
    /// The first <paramref name="glyphs"/> glyphs of <paramref name="run"/>: how many characters they are and how wide
    /// (a typed text shows a run only so far).
    /// </summary>
    public (int Length, float Width) Prefix(in Run run, int glyphs)
    {
        var end = Math.Min(glyphs, run.GlyphCount);
        var x = 0f;
        var c = 0;
        for (var g = 0; g < end; g++)
        {
            var glyph = _glyphs[run.FirstGlyph + g];
            x += glyph.Width;
            c += glyph.Rune > 0xFFFF ? 2 : 1;
        }
        return (c, x);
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
}
