using System.Globalization;
using Game.Framework;

namespace Game.Services;

/// <summary>The direct road to the attribution SDK, beside the bridge: used by the cushion screens' campaign event.</summary>
public sealed class TenjinManager : SingletonComponent<TenjinManager>
{
    public const string EventPrefix = "level_start_";

    /// <summary>
    /// Sends "level_start_" + <paramref name="eventVal"/> through the SDK client of the API key, whether or not the
    /// bridge was initialised. DECIDED: the client's line names the client by its number only, never the key.
    /// </summary>
    public void SendEventTenjin(int eventVal)
    {
        Scene.Log.Info("Tenjin SendEventTenjin Call");
        var client = Scene.Services.Platform.Attribution.GetInstance(AttributionSettings.ApiKey(Scene));
        var name = EventPrefix + eventVal.ToString(CultureInfo.InvariantCulture);
        client.SendEvent(name);
        Scene.Log.Info("Tenjin Instance  = " + client);
        Scene.Log.Info("Tenjin SendEventTenjin = " + name);
    }

    /// <summary>Connects the SDK client of the API key (nothing calls it).</summary>
    public void TenjinConnect()
    {
        var client = Scene.Services.Platform.Attribution.GetInstance(AttributionSettings.ApiKey(Scene));
        client.Connect();
        Scene.Log.Info("Tenjin Connect " + client);
    }
}
