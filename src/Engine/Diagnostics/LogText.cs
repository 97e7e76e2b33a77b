using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Makes text from outside the program (content documents, files, the network) safe to put into a log line:
/// control characters are written as escapes, so a name holding a line break or a terminal escape sequence can
/// neither start a forged log line nor rewrite the terminal, and long texts are cut so no line echoes a whole file.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of one outside text that a log line shows by default.</summary>
    public const int DefaultMaxLength = 300;

    /// <summary>
    /// The text with every control character (C0, DEL, C1), line and paragraph separator and bidirectional
    /// override written as an escape ("\n", "\r", "\t", or "\u001b" style), cut after <paramref name="maxLength"/>
    /// characters with a note of how many were left out. Null gives "(none)". A text that needs nothing is returned
    /// as it is, without a copy.
    /// </summary>
    public static string Escape(string? text, int maxLength = DefaultMaxLength)
    {
        if (text is null)
        {
            return "(none)";
        }
        var cut = Math.Max(0, maxLength);
        var needs = text.Length > cut;
        for (var i = 0; !needs && i < text.Length; i++)
        {
            needs = NeedsEscape(text[i]);
        }
        if (!needs)
        {
            return text;
        }
        var shown = Math.Min(text.Length, cut);
        var sb = new StringBuilder(shown + 16);
        for (var i = 0; i < shown; i++)
        {
            AppendEscaped(sb, text[i]);
        }
        if (text.Length > shown)
        {
            sb.Append("… (").Append((text.Length - shown).ToString(CultureInfo.InvariantCulture)).Append(" more characters)");
        }
        return sb.ToString();
    }

    /// <summary>
    /// A whole log message made safe for a terminal: control characters other than the line break are escaped as in
    /// <see cref="Escape"/>, and every line after the first is indented, so a message of several lines (an
    /// exception with its stack) still cannot pass one of its lines off as a log line of its own.
    /// </summary>
    public static string ForConsole(string message)
    {
        var needs = false;
        foreach (var c in message)
        {
            if (NeedsEscape(c))
            {
                needs = true;
                break;
            }
        }
        if (!needs)
        {
            return message;
        }
        var sb = new StringBuilder(message.Length + 16);
        foreach (var c in message)
        {
            if (c == '\n')
            {
                sb.Append("\n    ");
            }
            else if (c == '\r')
            {
                continue; // a CR before the break would move the cursor back over the indent
            }
            else
            {
                AppendEscaped(sb, c);
            }
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    private static void AppendEscaped(StringBuilder sb, char c)
    {
        if (!NeedsEscape(c))
        {
            sb.Append(c);
            return;
        }
        sb.Append(c switch
        {
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
        });
    }
}
