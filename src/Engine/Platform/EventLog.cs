using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>
/// An append-only log file, "events.log" in the data directory, where the stand-ins for attribution, analytics and
/// notifications write what the phone services would have been told: one line per event (see
/// <see cref="EventLogEntry"/> for the format). Each write appends and flushes at once, so the file is complete
/// after a crash; writes from several threads do not interleave. A failed write logs a warning and returns false.
/// </summary>
public sealed class EventLog
{
    /// <summary>The file's name inside the data directory.</summary>
    public const string FileName = "events.log";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Log _log;
    private readonly object _gate = new();

    public EventLog(DataDirectory data, Log log)
    {
        _log = log;
        FilePath = Path.Combine(data.Root, FileName);
    }

    public string FilePath { get; }

    /// <summary>Where event times come from: the wall clock until a scene is attached, then the scene clock's <c>Now</c>.</summary>
    public Func<DateTime> NowSource { get; set; } = () => DateTime.UtcNow;

    /// <summary>Appends one event; parameter values are written with the invariant culture (null as "").</summary>
    public bool Write(string channel, string name, params (string Key, object? Value)[] parameters)
    {
        // A plain loop: the first event is written while the game starts, and LINQ over these pairs would be
        // compiled at run time.
        var formatted = new List<KeyValuePair<string, string>>(parameters.Length);
        foreach (var (key, value) in parameters)
        {
            formatted.Add(new KeyValuePair<string, string>(key, Format(value)));
        }
        return Write(channel, name, formatted);
    }

    /// <summary>Appends one event with its parameters in the given order.</summary>
    public bool Write(string channel, string name, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var entry = new EventLogEntry(EventLogEntry.ToUtc(NowSource()), channel, name,
            parameters as List<KeyValuePair<string, string>> ?? parameters.ToList());
        var line = entry.ToLine() + "\n";
        lock (_gate)
        {
            try
            {
                File.AppendAllText(FilePath, line, Utf8);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"### event log write failed ({channel} {name}): {ex.Message}");
                return false;
            }
        }
    }

    /// <summary>Every event in the file, oldest first; lines that cannot be read are skipped, a missing file gives none.</summary>
    public IReadOnlyList<EventLogEntry> ReadAll()
    {
        string[] lines;
        lock (_gate)
        {
            if (!File.Exists(FilePath))
            {
                return [];
            }
            try
            {
                lines = File.ReadAllLines(FilePath, Utf8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"### event log read failed: {ex.Message}");
                return [];
            }
        }
        var entries = new List<EventLogEntry>(lines.Length);
        foreach (var line in lines)
        {
            if (EventLogEntry.TryParse(line, out var entry))
            {
                entries.Add(entry);
            }
        }
        return entries;
    }

    /// <summary>The events of one channel, oldest first.</summary>
    public IReadOnlyList<EventLogEntry> ReadChannel(string channel) => ReadAll().Where(e => e.Channel == channel).ToList();

    private static string Format(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        DateTime d => EventLogEntry.ToUtc(d).ToString("O", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
