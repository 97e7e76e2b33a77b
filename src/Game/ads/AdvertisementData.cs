using System.Text.Json.Serialization;

namespace Game.Ads;

/// <summary>
/// The ad ids carried with the app as the settings resource "AdvertisementData"
/// (assets/settings/AdvertisementData.json). Every value is configuration: code never holds an id or key as a
/// literal, and nothing logs them.
/// </summary>
public sealed class AdvertisementData
{
    public const string ResourceName = "AdvertisementData";

    /// <summary>The mediation service's SDK key.</summary>
    [JsonPropertyName("MAX_SDK_KEY")]
    public string MaxSdkKey { get; set; } = "";

    public Advertisement IOS { get; set; } = new();

    public Advertisement ANDROID { get; set; } = new();

    /// <summary>
    /// Loads the record afresh. When it is missing or unreadable an error is logged and an empty record is returned:
    /// every unit id is empty, so no advertisement is requested (the game runs on without ads).
    /// </summary>
    public static AdvertisementData Load(Engine.Core.Scene scene)
    {
        if (SettingsRecords.Load<AdvertisementDataMembers, AdvertisementData>(scene, ResourceName) is { } data)
        {
            data.IOS ??= new Advertisement();
            data.ANDROID ??= new Advertisement();
            data.MaxSdkKey ??= "";
            return data;
        }
        scene.Log.Error("### the settings record AdvertisementData is missing or unreadable: advertising is off");
        return new AdvertisementData();
    }

    /// <summary>One platform's ids.</summary>
    public sealed class Advertisement
    {
        public string MAX_REWARD { get; set; } = "";

        public string MAX_INTERSTIAL { get; set; } = "";

        public string MAX_BANNER { get; set; } = "";

        public string MAX_RECTANGLE { get; set; } = "";

        public string ADMOB_APPID { get; set; } = "";

        public string ADMOB_RECTANGLE { get; set; } = "";

        public string ADGENE_RECTANGLE { get; set; } = "";

        public string FIVE_APPID { get; set; } = "";

        public string FIVE_RECTANGLE { get; set; } = "";

        public string HOUSE { get; set; } = "";

        public string GA_GAME_KEY { get; set; } = "";

        public string GA_SECRET_KEY { get; set; } = "";
    }
}
