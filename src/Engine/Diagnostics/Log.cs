namespace Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, long Frame);

/// <summary>
/// The engine's log: three channels (info, warning, error) kept in memory so tests can read them,
/// and forwarded to an optional sink (the console in the desktop program).
/// </summary>
public sealed class Log
{
    private readonly List<LogEntry> _entries = new();
    private readonly Func<long> _frame;

    public Log(Func<long>? frame = null)
    {
        _frame = frame ?? (() => 0);
    }

    /// <summary>Receives every line as it is written.</summary>
    public Action<LogEntry>? Sink { get; set; }

    /// <summary>Lines kept in memory; the oldest are dropped past <see cref="Capacity"/>.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public int Capacity { get; set; } = 20000;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _frame());
        if (_entries.Count >= Capacity)
        {
            _entries.RemoveRange(0, _entries.Count / 2);
        }
        _entries.Add(entry);
        Sink?.Invoke(entry);
    }

    /// <summary>True when some line of the level contains the text.</summary>
    public bool Contains(string text, LogLevel? level = null) =>
        _entries.Any(e => (level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> Messages(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Clear() => _entries.Clear();
}
