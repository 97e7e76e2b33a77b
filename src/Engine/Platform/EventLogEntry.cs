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
        var sb = new StringBuilder();
        sb.Append(ToUtc(Time).ToString(TimeFormat, CultureInfo.InvariantCulture))
            .Append('\t').Append(Uri.EscapeDataString(Channel))
            .Append('\t').Append(Uri.EscapeDataString(Name))
            .Append('\t');
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (i > 0)
            {
                sb.Append('&');
            }
            sb.Append(Uri.EscapeDataString(Parameters[i].Key)).Append('=').Append(Uri.EscapeDataString(Parameters[i].Value));
        }
        return sb.ToString();
    }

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
