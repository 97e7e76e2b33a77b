using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.UI;

/// <summary>A piece of text with one style: its colour (null = the element's colour) and font size.</summary>
public readonly record struct RichSpan(string Text, Color? Color, float Size);

/// <summary>
/// Splits text with markup into styled spans. Understood tags: <c>&lt;color=#rrggbb&gt;</c>,
/// <c>&lt;color=#rrggbbaa&gt;</c> (the value may be quoted), <c>&lt;/color&gt;</c>, <c>&lt;size=N&gt;</c> (N a positive
/// number of canvas units) and <c>&lt;/size&gt;</c>; tag names are case-insensitive. Tags nest; a closing tag
/// closes the innermost open one of its kind; tags left open run to the end. Anything else — unknown tags, bad
/// values, a closing tag with nothing open, a '&lt;' without '&gt;' — is kept as written.
/// </summary>
public static class RichText
{
    /// <summary>Parses <paramref name="text"/> with a base font size; adjacent characters of one style share a span.</summary>
    public static List<RichSpan> Parse(string text, float baseSize)
    {
        var spans = new List<RichSpan>();
        var colors = new List<Color>();
        var sizes = new List<float>();
        var sb = new StringBuilder();
        Color? color = null;
        var size = baseSize;

        void Flush()
        {
            if (sb.Length > 0)
            {
                spans.Add(new RichSpan(sb.ToString(), color, size));
                sb.Clear();
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && TryTag(text, i, out var end, out var kind, out var value))
            {
                var handled = true;
                switch (kind)
                {
                    case TagKind.Color when Color.TryParseHex(value, out var c):
                        Flush();
                        colors.Add(c);
                        color = c;
                        break;
                    case TagKind.EndColor when colors.Count > 0:
                        Flush();
                        colors.RemoveAt(colors.Count - 1);
                        color = colors.Count > 0 ? colors[^1] : null;
                        break;
                    case TagKind.Size when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && float.IsFinite(s):
                        Flush();
                        sizes.Add(s);
                        size = s;
                        break;
                    case TagKind.EndSize when sizes.Count > 0:
                        Flush();
                        sizes.RemoveAt(sizes.Count - 1);
                        size = sizes.Count > 0 ? sizes[^1] : baseSize;
                        break;
                    default:
                        handled = false;
                        break;
                }
                if (handled)
                {
                    i = end + 1;
                    continue;
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
        return spans;
    }

    /// <summary>The text with every understood tag removed (what a player reads).</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var s in Parse(text, 1f))
        {
            sb.Append(s.Text);
        }
        return sb.ToString();
    }

    private enum TagKind
    {
        Unknown,
        Color,
        EndColor,
        Size,
        EndSize,
    }

    private static bool TryTag(string text, int start, out int end, out TagKind kind, out string value)
    {
        kind = TagKind.Unknown;
        value = "";
        end = -1;
        for (var j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '<')
            {
                return false;
            }
            if (text[j] == '>')
            {
                end = j;
                break;
            }
        }
        if (end < 0)
        {
            return false;
        }
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.EndColor;
        }
        else if (body.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.EndSize;
        }
        else if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
            value = Unquote(body[6..]);
        }
        else if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
            value = Unquote(body[5..]);
        }
        return kind != TagKind.Unknown;
    }

    private static string Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
        {
            v = v[1..^1];
        }
        return v.ToString();
    }
}
