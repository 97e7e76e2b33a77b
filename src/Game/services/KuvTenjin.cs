namespace Kuv.Core.Bridge;

/// <summary>
/// The attribution bridge: one instance that survives scene changes. This is its least form: an event sent through
/// <see cref="SendEvent"/> is written at once to the data directory's event log (channel "attribution", the event
/// name as the entry's name) and to the log. DECIDED: until the advertising start-up initialises the bridge with its
/// key, events are recorded rather than dropped, so the campaign senders can be seen working.
/// </summary>
public sealed class KuvTenjin : SingletonComponent<KuvTenjin>
{
    /// <summary>The event log channel of attribution events.</summary>
    public const string Channel = "attribution";

    /// <summary>Preference key of the first recorded start of the bridge.</summary>
    public const string _PrefsLaunchDateTimeKey = "kuvcorekuvtenjinlaunchdatetime";

    /// <summary>Sends one event by name; takes effect at once (one line in the event log, one log line).</summary>
    public void SendEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Scene.Log.Warning("### Tenjin SendEvent without a name; nothing sent");
            return;
        }
        Scene.Services.Platform.Events.Write(Channel, eventName);
        Scene.Log.Info("### Tenjin SendEvent " + eventName);
    }
}
