using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// One line of the event log: UTC time, channel, name and parameters. On disk it is one line of four tab-separated
/// fields, "2025-04-01T09:30:00.000Z\tanalytics\tstage_clear\tstage=3&amp;time=41.5"; channel, name, keys and values
/// are percent-escaped (so tabs, line breaks, '=' and '&amp;' inside them survive) and parameters keep their order.
/// </summary>
public sealed record EventLogEntry(DateTime Time, string Channel, string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    /// <summary>The value of the first parameter with that key, or null.</summary>
    public string? this[string key]
    {
        get
        {
            foreach (var p in Parameters)
            {
                if (p.Key == key)
                {
                    return p.Value;
                }
            }
            return null;
        }
    }

    /// <summary>The entry as its line in the file (without the line break).</summary>
    public string ToLine()
    {
        var sb = new StringBuilder(64);
        AppendTime(sb, ToUtc(Time));
        sb.Append('\t');
        AppendEscaped(sb, Channel);
        sb.Append('\t');
        AppendEscaped(sb, Name);
        sb.Append('\t');
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (i > 0)
            {
                sb.Append('&');
            }
            AppendEscaped(sb, Parameters[i].Key);
            sb.Append('=');
            AppendEscaped(sb, Parameters[i].Value);
        }
        return sb.ToString();
    }

    // The time as TimeFormat gives it, written digit by digit: the first event of a run is written while the game
    // starts, and the formatter's custom patterns and the URI escaper cost several milliseconds on their first use.
    private static void AppendTime(StringBuilder sb, DateTime t)
    {
        AppendDigits(sb, t.Year, 4);
        sb.Append('-');
        AppendDigits(sb, t.Month, 2);
        sb.Append('-');
        AppendDigits(sb, t.Day, 2);
        sb.Append('T');
        AppendDigits(sb, t.Hour, 2);
        sb.Append(':');
        AppendDigits(sb, t.Minute, 2);
        sb.Append(':');
        AppendDigits(sb, t.Second, 2);
        sb.Append('.');
        AppendDigits(sb, t.Millisecond, 3);
        sb.Append('Z');
    }

    private static void AppendDigits(StringBuilder sb, int value, int width)
    {
        Span<char> digits = stackalloc char[4];
        for (var i = width - 1; i >= 0; i--)
        {
            digits[i] = (char)('0' + value % 10);
            value /= 10;
        }
        sb.Append(digits[..width]);
    }

    // What Uri.EscapeDataString gives: letters, digits and "-._~" as they are, every other UTF-8 byte as %XX
    // (upper-case hex; a lone surrogate as the replacement character's bytes).
    private static void AppendEscaped(StringBuilder sb, string text)
    {
        var plain = 0;
        while (plain < text.Length && IsUnreserved(text[plain]))
        {
            plain++;
        }
        if (plain == text.Length)
        {
            sb.Append(text);
            return;
        }
        sb.Append(text, 0, plain);
        foreach (var b in Encoding.UTF8.GetBytes(text[plain..]))
        {
            if (b < 0x80 && IsUnreserved((char)b))
            {
                sb.Append((char)b);
            }
            else
            {
                sb.Append('%').Append(HexDigits[b >> 4]).Append(HexDigits[b & 0xF]);
            }
        }
    }

    private const string HexDigits = "0123456789ABCDEF";

    private static bool IsUnreserved(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-' or '.' or '_' or '~';

    /// <summary>Reads a line written by <see cref="ToLine"/>; false for anything else.</summary>
    public static bool TryParse(string line, [NotNullWhen(true)] out EventLogEntry? entry)
    {
        entry = null;
        var fields = line.Split('\t');
        if (fields.Length != 4
            || !DateTime.TryParseExact(fields[0], TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time))
        {
            return false;
        }
        var parameters = new List<KeyValuePair<string, string>>();
        if (fields[3].Length > 0)
        {
            foreach (var pair in fields[3].Split('&'))
            {
                var eq = pair.IndexOf('=');
                if (eq < 0)
                {
                    return false;
                }
                parameters.Add(new(Uri.UnescapeDataString(pair[..eq]), Uri.UnescapeDataString(pair[(eq + 1)..])));
            }
        }
        entry = new EventLogEntry(time, Uri.UnescapeDataString(fields[1]), Uri.UnescapeDataString(fields[2]), parameters);
        return true;
    }

    /// <summary>Local times are converted; times of unspecified kind are taken as UTC.</summary>
    internal static DateTime ToUtc(DateTime t) => t.Kind switch
    {
        DateTimeKind.Local => t.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(t, DateTimeKind.Utc),
        _ => t,
    };

    public override string ToString() => ToLine();
}
