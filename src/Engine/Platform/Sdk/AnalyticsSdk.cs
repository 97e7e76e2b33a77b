using Engine.Diagnostics;

namespace Engine.Platform.Sdk;

/// <summary>
/// Stand-in for the analytics SDK: initialise, and custom events with a name and a parameter map. Each custom event
/// is written to the event log on channel "analytics" under its own name with its parameters in order; the
/// initialisation goes to channel "analytics-sdk" (so no event name can be mistaken for it). Events sent before
/// the initialisation are recorded too (the service takes them). Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string Channel = "analytics";
    public const string SdkChannel = "analytics-sdk";

    private readonly EventLog _events;
    private readonly Log _log;

    internal AnalyticsSdk(EventLog events, Log log)
    {
        _events = events;
        _log = log;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Custom events recorded.</summary>
    public int EventCount { get; private set; }

    public void Initialize()
    {
        _events.Write(SdkChannel, "initialize", ("again", IsInitialized));
        IsInitialized = true;
    }

    /// <summary>Records a custom event; an empty name is refused (false) and logged. Parameter values are written with the invariant culture.</summary>
    public bool LogEvent(string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            _log.Warning("### analytics stand-in: an event without a name was dropped");
            return false;
        }
        var list = parameters?.Select(p => (p.Key ?? "", p.Value)).ToArray() ?? [];
        EventCount++;
        return _events.Write(Channel, name, list);
    }
}
