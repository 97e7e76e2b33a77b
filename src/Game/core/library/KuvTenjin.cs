using System.Globalization;
using Engine.Platform.Sdk;
using Engine.Storage;

namespace Kuv.Core.Bridge;

/// <summary>
/// The attribution bridge: one instance that survives scene changes. <see cref="Init"/> stores the service's API key
/// and whether this install reports conversion values, then connects; the bridge connects again whenever the app
/// returns from the background. Until <see cref="Init"/> nothing is sent and nothing is queued: an event sent
/// before it is dropped (with a log line). The key is never logged.
/// </summary>
public sealed class KuvTenjin : SingletonComponent<KuvTenjin>
{
    /// <summary>Preference key of the first recorded start of the bridge.</summary>
    public const string _PrefsLaunchDateTimeKey = "kuvcorekuvtenjinlaunchdatetime";

    /// <summary>How long after the first start conversion values still reach the attribution SDK.</summary>
    public static readonly TimeSpan ConversionWindow = TimeSpan.FromHours(24);

    private string _mApiKey = "";
    private bool _mIsInit;
    private bool _mEnableUpdateConversionValue;

    public bool IsInit => _mIsInit;

    public bool EnableUpdateConversionValue => _mEnableUpdateConversionValue;

    private AttributionSdk Sdk => Scene.Services.Platform.Attribution;

    private PreferenceStore Prefs => Scene.Services.Preferences;

    /// <summary>Stores the key and the switch, connects, then offers the current value (which records the first start).</summary>
    public void Init(string apiKey, bool enableUpdateConversionValue, int conversionValue)
    {
        _mApiKey = apiKey ?? "";
        _mIsInit = true;
        _mEnableUpdateConversionValue = enableUpdateConversionValue;
        Connect();
        UpdateConversionValue(conversionValue);
    }

    /// <summary>Connects the SDK client of the stored key; nothing before <see cref="Init"/>.</summary>
    public void Connect()
    {
        if (_mIsInit)
        {
            Sdk.GetInstance(_mApiKey).Connect();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Connect();
        }
    }

    /// <summary>Sends one event by name through the SDK client of the stored key; dropped before <see cref="Init"/>.</summary>
    public void SendEvent(string eventName)
    {
        if (!CanSend(eventName))
        {
            return;
        }
        Sdk.GetInstance(_mApiKey).SendEvent(eventName);
        Scene.Log.Info("### Tenjin SendEvent " + eventName);
    }

    /// <summary>Sends one event with a value; dropped before <see cref="Init"/>.</summary>
    public void SendEvent(string eventName, string eventValue)
    {
        if (!CanSend(eventName))
        {
            return;
        }
        Sdk.GetInstance(_mApiKey).SendEvent(eventName, eventValue ?? "");
        Scene.Log.Info("### Tenjin SendEvent " + eventName + " = " + eventValue);
    }

    private bool CanSend(string eventName)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Scene.Log.Warning("### Tenjin SendEvent without a name; nothing sent");
            return false;
        }
        if (!_mIsInit)
        {
            Scene.Log.Info("### Tenjin not initialised; " + eventName + " dropped");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Forwards a conversion value to the SDK client, only after <see cref="Init"/>, within 24 hours of the first
    /// start (read from "kuvcorekuvtenjinlaunchdatetime"; recorded now when absent or unreadable) and on installs that
    /// report conversion values. True when the value was forwarded.
    /// </summary>
    public bool UpdateConversionValue(int value)
    {
        if (!_mIsInit)
        {
            return false;
        }
        var now = AsUtc(Scene.Clock.Now);
        var first = FirstStart(now);
        if (now - first >= ConversionWindow)
        {
            return false;
        }
        if (!_mEnableUpdateConversionValue)
        {
            return false;
        }
        return Sdk.GetInstance(_mApiKey).UpdateConversionValue(value);
    }

    /// <summary>
    /// The first start (UTC). Stored as the decimal text of the local time's 64-bit date-time encoding
    /// (<see cref="DateTime.ToBinary"/>); a missing or unreadable text is replaced by <paramref name="now"/>, saved at once.
    /// </summary>
    private DateTime FirstStart(DateTime now)
    {
        var text = Prefs.GetString(_PrefsLaunchDateTimeKey);
        if (TryDecode(text, out var stored))
        {
            return stored;
        }
        if (text.Length > 0)
        {
            Scene.Log.Warning("### Tenjin: the first-start time could not be read; it starts again now");
        }
        Prefs.SetString(_PrefsLaunchDateTimeKey, Encode(now));
        Prefs.Save();
        return now;
    }

    /// <summary>The stored text of a moment: its local time's <see cref="DateTime.ToBinary"/> in decimal.</summary>
    public static string Encode(DateTime moment) => AsUtc(moment).ToLocalTime().ToBinary().ToString(CultureInfo.InvariantCulture);

    // The scene clock gives UTC; a time without a kind is taken as UTC too.
    private static DateTime AsUtc(DateTime d) => d.Kind switch
    {
        DateTimeKind.Utc => d,
        DateTimeKind.Local => d.ToUniversalTime(),
        _ => DateTime.SpecifyKind(d, DateTimeKind.Utc),
    };

    /// <summary>Reads a stored moment back (as UTC); false for a text that is not one.</summary>
    public static bool TryDecode(string? text, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }
        try
        {
            utc = AsUtc(DateTime.FromBinary(binary));
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Kept for the platforms that register the app for ad-network attribution; here it does nothing.</summary>
    public void RegisterAppForAdNetworkAttribution()
    {
    }
}
