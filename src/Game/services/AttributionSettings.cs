using Engine.Core;

namespace Game.Services;

/// <summary>
/// The attribution service's API key, carried with the app as the settings resource "AttributionSettings"
/// (assets/settings/AttributionSettings.json; the checked-in copy holds a placeholder). Code never holds the key
/// and nothing logs it; the bridge and the direct sender use the same key.
/// </summary>
public sealed class AttributionSettings
{
    public const string ResourceName = "AttributionSettings";

    public string API_KEY { get; set; } = "";

    /// <summary>The key, or "" (logged, without the key) when the record is missing or unreadable.</summary>
    public static string ApiKey(Scene scene)
    {
        var data = SettingsRecords.Load<AttributionSettingsMembers, AttributionSettings>(scene, ResourceName);
        if (data is null)
        {
            scene.Log.Error("### the settings record " + ResourceName + " is missing or unreadable: attribution runs without a key");
            return "";
        }
        return data.API_KEY ?? "";
    }
}
