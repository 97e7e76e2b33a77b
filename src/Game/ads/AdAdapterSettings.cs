using System.Text.Json.Serialization;

namespace Game.Ads;

/// <summary>
/// The settings of the rectangle adapters that <see cref="AdvertisementData"/> does not carry, as the settings
/// resource "AdAdapterSettings" (assets/settings/AdAdapterSettings.json): the FIVE trap slot, the Pangle ids and the
/// house advertisement's server. Every value is configuration; code holds no id as a literal and logs none.
/// </summary>
public sealed class AdAdapterSettings
{
    public const string ResourceName = "AdAdapterSettings";

    [JsonPropertyName("FIVE_TRAP_RECTANGLE")]
    public string FiveTrapRectangle { get; set; } = "";

    [JsonPropertyName("PANGLE")]
    public PangleIds Pangle { get; set; } = new();

    [JsonPropertyName("HOUSE_AD")]
    public HouseAd House { get; set; } = new();

    /// <summary>
    /// Loads the record afresh. Missing or unreadable: an error is logged and an empty record returned, so the FIVE
    /// trap view, Pangle and the house advertisement stay off.
    /// </summary>
    public static AdAdapterSettings Load(Engine.Core.Scene scene)
    {
        if (SettingsRecords.Load<AdAdapterSettingsMembers, AdAdapterSettings>(scene, ResourceName) is { } data)
        {
            data.FiveTrapRectangle ??= "";
            data.Pangle ??= new PangleIds();
            data.House ??= new HouseAd();
            data.House.Url ??= "";
            return data;
        }
        scene.Log.Error("### the settings record AdAdapterSettings is missing or unreadable: the FIVE trap view, Pangle and the house advertisement are off");
        return new AdAdapterSettings();
    }

    /// <summary>The Pangle application ids and placements.</summary>
    public sealed class PangleIds
    {
        [JsonPropertyName("IOS_CODE_ID")]
        public string IosCodeId { get; set; } = "";

        [JsonPropertyName("ANDROID_CODE_ID")]
        public string AndroidCodeId { get; set; } = "";

        [JsonPropertyName("IOS_PLACEMENT_ID")]
        public string IosPlacementId { get; set; } = "";

        /// <summary>The rectangle placement.</summary>
        [JsonPropertyName("ANDROID_PLACEMENT_ID")]
        public string AndroidPlacementId { get; set; } = "";

        /// <summary>The banner-strip placement, for loads of another type than the rectangle.</summary>
        [JsonPropertyName("BANNER_PLACEMENT_ID")]
        public string BannerPlacementId { get; set; } = "";
    }

    /// <summary>The house advertisement's request address (without parameters), function id and fade speeds.</summary>
    public sealed class HouseAd
    {
        [JsonPropertyName("URL")]
        public string Url { get; set; } = "";

        [JsonPropertyName("FUNC_ID")]
        public int FuncId { get; set; } = 1;

        [JsonPropertyName("FADE_IN_SPEED")]
        public float FadeInSpeed { get; set; } = 1;

        [JsonPropertyName("FADE_OUT_SPEED")]
        public float FadeOutSpeed { get; set; } = 1;
    }
}
