using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Stand-in for the system share sheet: <see cref="Open"/> with a text, a link and optionally a picture file. An
/// opened sheet is written to the event log (channel "share", event "share" with "text", "link" and "image", empty
/// when not passed) and stays on screen until <see cref="Close"/> (the platform overlay draws it with its close
/// button). Opening fails, with <see cref="LastError"/> saying why and an event "share_failed" in the log, while
/// <see cref="FailNextOpens"/> is above 0 (a test switch; each failure takes one off), while another sheet is open,
/// when the picture file does not exist, and when the share cannot be written to the log. Used from the thread
/// that steps the scene.
/// </summary>
public sealed class ShareSheetService
{
    public const string Channel = "share";
    public const string EventName = "share";
    public const string FailedEventName = "share_failed";

    private readonly EventLog _events;
    private readonly Log _log;
    private readonly List<ShareRequest> _opened = new();

    internal ShareSheetService(EventLog events, Log log)
    {
        _events = events;
        _log = log;
    }

    /// <summary>The next this many opens fail (test switch); default 0.</summary>
    public int FailNextOpens { get; set; }

    /// <summary>The sheet on screen now, or null.</summary>
    public ShareRequest? Current { get; private set; }

    public bool IsOpen => Current is not null;

    /// <summary>Every sheet that opened, oldest first.</summary>
    public IReadOnlyList<ShareRequest> Opened => _opened;

    /// <summary>Opens that failed so far.</summary>
    public int FailureCount { get; private set; }

    /// <summary>Why the last open failed, or null when it opened.</summary>
    public string? LastError { get; private set; }

    /// <summary>Opens the sheet; true when it opened, false (with <see cref="LastError"/>) when it failed.</summary>
    public bool Open(string text, string? link, string? imagePath)
    {
        text ??= "";
        string? error = null;
        if (FailNextOpens > 0)
        {
            FailNextOpens--;
            error = "the share sheet could not be opened";
        }
        else if (Current is not null)
        {
            error = "a share sheet is already open";
        }
        else if (imagePath is not null && !File.Exists(imagePath))
        {
            error = $"the picture {imagePath} does not exist";
        }
        else if (!_events.Write(Channel, EventName, ("text", text), ("link", link), ("image", imagePath)))
        {
            error = "the share could not be recorded";
        }
        LastError = error;
        if (error is not null)
        {
            FailureCount++;
            _log.Warning($"### share sheet failed: {error}");
            _events.Write(Channel, FailedEventName, ("text", text), ("link", link), ("image", imagePath), ("error", error));
            return false;
        }
        Current = new ShareRequest(text, link, imagePath, EventLogEntry.ToUtc(_events.NowSource()));
        _opened.Add(Current);
        _log.Info("### share sheet shown");
        return true;
    }

    /// <summary>The sheet's close button: the sheet goes. False when none is open.</summary>
    public bool Close()
    {
        if (Current is null)
        {
            return false;
        }
        Current = null;
        _log.Info("### share sheet closed");
        return true;
    }
}
