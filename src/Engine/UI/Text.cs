using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text drawn in the element's rectangle with the scene's <see cref="EngineServices.TextMeasurer"/>. Lines wrap
/// inside the rectangle's width (see <see cref="Wrap"/>; CJK breaks between any characters, Latin at spaces when it
/// can) and overflow is visible: lines past the rectangle are drawn, not cut. With <see cref="RichText"/> the
/// <c>&lt;color&gt;</c> and <c>&lt;size&gt;</c> tags style spans (see <see cref="UI.RichText"/>); a tagged colour keeps
/// its own RGB and its alpha is multiplied by this element's alpha, so fading the text fades every span.
/// The draw list gets one text command per run of one style on each laid-out line; runs of one line share the
/// line's bottom, so larger text rises above smaller text. Layout is redone only when the content, size, spacing,
/// width or measurer changes.
/// </summary>
public class Text : Graphic
{
    // Made on first use: a copied row of a list does not pay for layouts it may never need.
    private TextLayout? _layout;
    private TextLayout? _unwrapped;

    private string _content = "";
    private float _fontSize = 32f;

    public string Content
    {
        get => _content;
        set
        {
            if (!ReferenceEquals(_content, value))
            {
                _content = value;
                VisibleLength = -1;
                MarkLayoutChanged();
            }
        }
    }

    /// <summary>
    /// How many of the shown text's characters are drawn, counted in code points after any markup (a surrogate pair is
    /// one, a line break is one, a carriage return none); -1 draws all, and a new <see cref="Content"/> sets it back to
    /// -1. The layout stays the whole text's, so a typed text stands where it will end and does not re-wrap as it
    /// grows; it changes no size.
    /// </summary>
    public int VisibleLength { get; set; } = -1;

    /// <summary>
    /// What is drawn of a text without markup: <see cref="Content"/> cut at <see cref="VisibleLength"/>. Made on each
    /// read, for tests and tools, not for a frame.
    /// </summary>
    public string ShownContent
    {
        get
        {
            var content = Content ?? "";
            if (VisibleLength < 0)
            {
                return content;
            }
            var left = VisibleLength;
            var i = 0;
            while (i < content.Length && left > 0)
            {
                var pair = char.IsHighSurrogate(content[i]) && i + 1 < content.Length && char.IsLowSurrogate(content[i + 1]);
                // As the layout counts: a pair is one code point; a carriage return and a lone surrogate are none.
                if (pair || (content[i] != '\r' && !char.IsSurrogate(content[i])))
                {
                    left--;
                }
                i += pair ? 2 : 1;
            }
            return content[..i];
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize != value)
            {
                _fontSize = value;
                MarkLayoutChanged();
            }
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplies each line's height (1 = the font's line height).</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether markup tags are understood (true) or drawn as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Wrap at the rectangle's width (true) or keep each "\n"-separated line whole. A rectangle of zero width never wraps.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The height of all lines after wrapping at the current width; 0 for empty content.</summary>
    public float PreferredHeight => Layout(Transform.Rect.Width).Height;

    /// <summary>The width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            _unwrapped ??= new TextLayout();
            _unwrapped.Update(Content ?? "", FontSize, LineSpacing, RichText, 0f, Scene.Services.TextMeasurer);
            return _unwrapped.Width;
        }
    }

    /// <summary>Number of lines after wrapping at the current width.</summary>
    public int LineCount => Layout(Transform.Rect.Width).Lines.Count;

    /// <summary>The visible characters of line <paramref name="index"/> after wrapping (tags removed, hanging spaces dropped).</summary>
    public string GetLineText(int index) => Layout(Transform.Rect.Width).Lines[index].Text;

    // A text's size feeds layout groups that size their children by it.
    private void MarkLayoutChanged() => GameObjectOrNull?.Scene.MarkLayoutChanged();

    private TextLayout Layout(float width)
    {
        _layout ??= new TextLayout();
        _layout.Update(Content ?? "", FontSize, LineSpacing, RichText, Wrap ? width : 0f, Scene.Services.TextMeasurer);
        return _layout;
    }

    protected internal override void OnCloned(Component source)
    {
        _layout = null;
        _unwrapped = null;
    }

    protected internal override void Populate(in GraphicDrawContext context)
    {
        var baseColor = DrawColor;
        if (baseColor.A * context.GroupAlpha <= 0f || string.IsNullOrEmpty(Content))
        {
            return;
        }
        var rect = context.Rect;
        var layout = _layout ??= new TextLayout();
        layout.Update(Content, FontSize, LineSpacing, RichText, Wrap ? rect.Width : 0f, context.Measurer);
        var (vertical, horizontal) = ((int)Alignment / 3, (int)Alignment % 3);
        var top = vertical switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + layout.Height / 2f,
            _ => rect.YMin + layout.Height,
        };
        var m = context.ToCanvas;
        var scaleY = new Vector2(m.M21, m.M22).Length();
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var tint = StateTint;
        var lines = layout.Lines;
        // Upright text (no turn, no mirror) is cut to what the clip shows: the lines in view are found by their tops
        // and a run wider than the view gives only its characters in view, so a text of millions of characters
        // costs what its visible part costs.
        var upright = m.M12 == 0f && m.M21 == 0f && m.M11 > 0f && m.M22 > 0f;
        var clip = context.Clip;
        var clipBottom = (clip.YMin - m.M32) / m.M22;
        var clipTop = (clip.YMax - m.M32) / m.M22;
        var clipLeft = (clip.XMin - m.M31) / m.M11;
        var clipRight = (clip.XMax - m.M31) / m.M11;
        var first = upright ? layout.FirstLineFrom(top - clipTop - layout.MaxLineBox) : 0;
        for (var l = first; l < lines.Count; l++)
        {
            var line = lines[l];
            var lineTop = top - line.Top;
            if (upright && lineTop < clipBottom)
            {
                break; // this line and every later one are below the view
            }
            var left = horizontal switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2f,
                _ => rect.XMax - line.Width,
            };
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = layout.Runs[r];
                var lh = context.Measurer.LineHeight(run.Size);
                var runTop = lineTop - (line.MaxLineHeight - lh);
                var x0 = left + run.X;
                var width = run.Width;
                var start = 0;
                var length = 0;
                if (VisibleLength >= 0 && run.FirstGlyph + run.GlyphCount > VisibleLength)
                {
                    if (run.FirstGlyph >= VisibleLength)
                    {
                        return; // this run and every later one are not shown yet
                    }
                    (length, width) = layout.Prefix(run, VisibleLength - run.FirstGlyph);
                    if (length == 0)
                    {
                        continue;
                    }
                }
                else if (upright && width > 2f * (clipRight - clipLeft))
                {
                    var slice = layout.Slice(run, clipLeft - x0, clipRight - x0);
                    if (slice.Length == 0)
                    {
                        continue;
                    }
                    (start, length) = (slice.Start, slice.Length);
                    x0 += slice.X;
                    width = slice.Width;
                }
                var color = run.Color is { } rc
                    ? new Color(rc.R * tint.R, rc.G * tint.G, rc.B * tint.B, rc.A * baseColor.A)
                    : baseColor;
                color = context.Tint(color);
                if (color.A <= 0f)
                {
                    continue;
                }
                var c0 = context.Point(new Vector2(x0, runTop - lh));
                var c1 = context.Point(new Vector2(x0, runTop));
                var c2 = context.Point(new Vector2(x0 + width, runTop));
                var c3 = context.Point(new Vector2(x0 + width, runTop - lh));
                if (!context.Visible(c0, c1, c2, c3))
                {
                    continue;
                }
                context.List.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Text = run.Text,
                    TextStart = start,
                    TextLength = length == run.Text.Length ? 0 : length,
                    C0 = c1,
                    FontSize = run.Size * scaleY,
                    Color = color,
                    Rotation = rotation,
                });
            }
        }
    }
}
