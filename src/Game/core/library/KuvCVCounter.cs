using Engine.Core;
using Engine.Storage;
using static Kuv.Core.ConversionValue.KuvCVDefine;

namespace Kuv.Core.ConversionValue;

/// <summary>
/// The persistent counters, one preference key per kind: "kuvcorekuvcvcalculator" + the kind's name in lower case
/// + "count" (32-bit integers, 0 when absent). Each count is saved at once, so an ad shown just before a crash is
/// still counted.
/// </summary>
public static class KuvCVCounter
{
    private const string KeyPrefix = "kuvcorekuvcvcalculator";
    private const string KeySuffix = "count";

    public static string GetValueCountPrefsKey(kValueType type) =>
        KeyPrefix + type.ToString().ToLowerInvariant() + KeySuffix;

    public static int GetValueCount(kValueType type) => Prefs.GetInt(GetValueCountPrefsKey(type));

    /// <summary>The stored counter + 1 (a counter at its maximum stays there), then the store is saved.</summary>
    public static void IncrementValueCount(kValueType type)
    {
        var prefs = Prefs;
        var key = GetValueCountPrefsKey(type);
        prefs.SetInt(key, KuvCVCountData.Next(prefs.GetInt(key)));
        prefs.Save();
    }

    /// <summary>The five stored counters.</summary>
    public static KuvCVCountData Load() => new()
    {
        DispayBanner = GetValueCount(kValueType.DispayBanner),
        DispayRectangle = GetValueCount(kValueType.DispayRectangle),
        DispayInterstitial = GetValueCount(kValueType.DispayInterstitial),
        DispayReward = GetValueCount(kValueType.DispayReward),
        Purchase = GetValueCount(kValueType.Purchase),
    };

    private static PreferenceStore Prefs => (Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Preferences;
}
