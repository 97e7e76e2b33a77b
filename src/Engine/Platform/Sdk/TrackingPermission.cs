using Engine.Diagnostics;

namespace Engine.Platform.Sdk;

/// <summary>
/// Stand-in for the platform's tracking-permission request. <see cref="Status"/> starts as
/// <see cref="TrackingStatus.Authorized"/> (a platform without the request answers so); a test sets it to
/// <see cref="TrackingStatus.NotDetermined"/> and sets <see cref="Answer"/> to drive the request. A request while
/// the status is not determined takes <see cref="Answer"/> as the player's choice; once determined, a request asks
/// nothing and answers the status. The callback runs on the thread that steps the scene, at the start of the next
/// step (at once before a scene is attached). Each request is written to the event log (channel "tracking").
/// </summary>
public sealed class TrackingPermission
{
    public const string Channel = "tracking";

    private readonly EventLog _events;
    private readonly MainThreadQueue _mainThread;
    private readonly Log _log;

    internal TrackingPermission(EventLog events, MainThreadQueue mainThread, Log log)
    {
        _events = events;
        _mainThread = mainThread;
        _log = log;
    }

    public TrackingStatus Status { get; set; } = TrackingStatus.Authorized;

    /// <summary>What the player answers when asked; <see cref="TrackingStatus.Authorized"/> unless set.</summary>
    public TrackingStatus Answer { get; set; } = TrackingStatus.Authorized;

    /// <summary>Requests made so far; <see cref="PromptCount"/> of them showed the question.</summary>
    public int RequestCount { get; private set; }

    public int PromptCount { get; private set; }

    public void Request(Action<TrackingStatus>? callback)
    {
        RequestCount++;
        var before = Status;
        var asked = before == TrackingStatus.NotDetermined;
        if (asked)
        {
            PromptCount++;
            Status = Answer == TrackingStatus.NotDetermined ? TrackingStatus.Denied : Answer;
            _log.Info($"### tracking stand-in: the player answered {Status}");
        }
        var status = Status;
        _events.Write(Channel, "request", ("before", before), ("asked", asked), ("status", status));
        _mainThread.Post(() => callback?.Invoke(status));
    }
}
