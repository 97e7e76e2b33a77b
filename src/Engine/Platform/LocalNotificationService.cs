using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Stand-in for the local-notification service: initialise, schedule a notification (title, body, delay in
/// seconds), cancel all. Each call is written to the event log (channel "notification": "initialize", "schedule"
/// with the id, texts, delay and due time, "cancel_all" with the number cancelled). Times come from the event log's
/// clock. Nothing is shown on the desktop: what would appear, and when, is in <see cref="Scheduled"/> and the log.
/// Scheduling before the service is initialised, or with a delay that is negative, not a number or past the
/// calendar's end, is refused and logged.
/// </summary>
public sealed class LocalNotificationService
{
    public const string Channel = "notification";

    private readonly EventLog _events;
    private readonly Log _log;
    private readonly List<ScheduledNotification> _scheduled = new();
    private int _lastId;

    internal LocalNotificationService(EventLog events, Log log)
    {
        _events = events;
        _log = log;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The notifications scheduled and not cancelled, in scheduling order.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public void Initialize()
    {
        _events.Write(Channel, "initialize", ("again", IsInitialized));
        IsInitialized = true;
    }

    /// <summary>Schedules a notification <paramref name="delaySeconds"/> from now; null when refused.</summary>
    public ScheduledNotification? Schedule(string title, string body, double delaySeconds)
    {
        if (!IsInitialized)
        {
            _log.Warning("### notification stand-in: schedule before initialise is refused");
            return null;
        }
        var now = EventLogEntry.ToUtc(_events.NowSource());
        if (!double.IsFinite(delaySeconds) || delaySeconds < 0 || delaySeconds >= (DateTime.MaxValue - now).TotalSeconds)
        {
            _log.Warning($"### notification stand-in: a delay of {delaySeconds} s is refused");
            return null;
        }
        var note = new ScheduledNotification(++_lastId, title ?? "", body ?? "", delaySeconds, now, now.AddSeconds(delaySeconds));
        _scheduled.Add(note);
        _events.Write(Channel, "schedule", ("id", note.Id), ("title", note.Title), ("body", note.Body),
            ("delay", delaySeconds), ("due", note.DueAt));
        return note;
    }

    /// <summary>Cancels every scheduled notification; returns how many there were.</summary>
    public int CancelAll()
    {
        var count = _scheduled.Count;
        _scheduled.Clear();
        _events.Write(Channel, "cancel_all", ("count", count));
        return count;
    }
}
