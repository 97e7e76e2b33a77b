/*
 * Maps the keys of the advertising settings onto record objects with explicit switches. Each
 * record class has a matching struct, passed as a type argument, as AdAdapterSettings.Load does
 * with SettingsRecords.Load. The struct supplies an empty record, the list of known keys and a
 * Read that stores one member's value. Nested objects go back through the reader with their own
 * struct, so the platform, Pangle and house records are filled the same way. A key has to appear
 * in both the name list and the switch, so change the two together.
 */
namespace Game.Ads;

/// <summary>The members of <see cref="AdvertisementData"/>, as the settings file names them.</summary>
internal readonly struct AdvertisementDataMembers : IRecordMembers<AdvertisementData>
{
    public string Name => nameof(AdvertisementData);

    /// <summary>
    /// Static, so the list is built once for the struct type however many instances are made. The
    /// first key is a literal because its property is called MaxSdkKey; the other two equal their
    /// property names.
    /// </summary>
    private static readonly MemberNames AllNames = new(["MAX_SDK_KEY", nameof(AdvertisementData.IOS), nameof(AdvertisementData.ANDROID)]);

    public MemberNames Names => AllNames;

    public AdvertisementData Create() => new();

    /// <summary>
    /// The reader is passed by ref so that what it consumes here is seen by the caller. True means
    /// the member was recognised and its value taken; false leaves the reader untouched. Matching a
    /// span against constants is ordinal, so "ios" does not match "IOS".
    /// </summary>
    public bool Read(ref RecordReader reader, AdvertisementData record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case "MAX_SDK_KEY": record.MaxSdkKey = reader.Text()!; return true;
            // Both platforms share AdvertisementMembers; only the property receiving the result
            // tells them apart.
            case nameof(AdvertisementData.IOS): record.IOS = reader.Record<AdvertisementMembers, AdvertisementData.Advertisement>()!; return true;
            case nameof(AdvertisementData.ANDROID): record.ANDROID = reader.Record<AdvertisementMembers, AdvertisementData.Advertisement>()!; return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="AdvertisementData.Advertisement"/>, one platform's ids.</summary>
internal readonly struct AdvertisementMembers : IRecordMembers<AdvertisementData.Advertisement>
{
    /// <summary>
    /// nameof keeps only the last part of the path, so this is "Advertisement" without the outer
    /// class.
    /// </summary>
    public string Name => nameof(AdvertisementData.Advertisement);

    /// <summary>
    /// These keys come from the property names, so renaming a property also changes the key
    /// expected in the settings.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(AdvertisementData.Advertisement.MAX_REWARD), nameof(AdvertisementData.Advertisement.MAX_INTERSTIAL),
        nameof(AdvertisementData.Advertisement.MAX_BANNER), nameof(AdvertisementData.Advertisement.MAX_RECTANGLE),
        nameof(AdvertisementData.Advertisement.ADMOB_APPID), nameof(AdvertisementData.Advertisement.ADMOB_RECTANGLE),
        nameof(AdvertisementData.Advertisement.ADGENE_RECTANGLE), nameof(AdvertisementData.Advertisement.FIVE_APPID),
        nameof(AdvertisementData.Advertisement.FIVE_RECTANGLE), nameof(AdvertisementData.Advertisement.HOUSE),
        nameof(AdvertisementData.Advertisement.GA_GAME_KEY), nameof(AdvertisementData.Advertisement.GA_SECRET_KEY)
    ]);

    public MemberNames Names => AllNames;

    public AdvertisementData.Advertisement Create() => new();

    public bool Read(ref RecordReader reader, AdvertisementData.Advertisement record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(AdvertisementData.Advertisement.MAX_REWARD): record.MAX_REWARD = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.MAX_INTERSTIAL): record.MAX_INTERSTIAL = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.MAX_BANNER): record.MAX_BANNER = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.MAX_RECTANGLE): record.MAX_RECTANGLE = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.ADMOB_APPID): record.ADMOB_APPID = reader.Text()!; return true;
            // AdMobViews.Ids takes this value as the unit id for its platform when debug mode is
            // off.
            case nameof(AdvertisementData.Advertisement.ADMOB_RECTANGLE): record.ADMOB_RECTANGLE = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.ADGENE_RECTANGLE): record.ADGENE_RECTANGLE = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.FIVE_APPID): record.FIVE_APPID = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.FIVE_RECTANGLE): record.FIVE_RECTANGLE = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.HOUSE): record.HOUSE = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.GA_GAME_KEY): record.GA_GAME_KEY = reader.Text()!; return true;
            case nameof(AdvertisementData.Advertisement.GA_SECRET_KEY): record.GA_SECRET_KEY = reader.Text()!; return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="AdAdapterSettings"/>, as the settings file names them.</summary>
internal readonly struct AdAdapterSettingsMembers : IRecordMembers<AdAdapterSettings>
{
    public string Name => nameof(AdAdapterSettings);

    /// <summary>
    /// Literals, because the properties are named differently; they must stay equal to the
    /// JsonPropertyName values on AdAdapterSettings.
    /// </summary>
    private static readonly MemberNames AllNames = new(["FIVE_TRAP_RECTANGLE", "PANGLE", "HOUSE_AD"]);

    public MemberNames Names => AllNames;

    public AdAdapterSettings Create() => new();

    /// <summary>
    /// The null-forgiving marks below check nothing at run time. AdAdapterSettings.Load afterwards
    /// replaces a null trap slot, Pangle record, house record or house URL with an empty value.
    /// </summary>
    public bool Read(ref RecordReader reader, AdAdapterSettings record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case "FIVE_TRAP_RECTANGLE": record.FiveTrapRectangle = reader.Text()!; return true;
            case "PANGLE": record.Pangle = reader.Record<PangleIdsMembers, AdAdapterSettings.PangleIds>()!; return true;
            case "HOUSE_AD": record.House = reader.Record<HouseAdMembers, AdAdapterSettings.HouseAd>()!; return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="AdAdapterSettings.PangleIds"/>.</summary>
internal readonly struct PangleIdsMembers : IRecordMembers<AdAdapterSettings.PangleIds>
{
    public string Name => nameof(AdAdapterSettings.PangleIds);

    private static readonly MemberNames AllNames = new(
        ["IOS_CODE_ID", "ANDROID_CODE_ID", "IOS_PLACEMENT_ID", "ANDROID_PLACEMENT_ID", "BANNER_PLACEMENT_ID"]);

    public MemberNames Names => AllNames;

    /// <summary>
    /// The property initialisers start each id as an empty text, which remains for any id that Read
    /// is not called for.
    /// </summary>
    public AdAdapterSettings.PangleIds Create() => new();

    public bool Read(ref RecordReader reader, AdAdapterSettings.PangleIds record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case "IOS_CODE_ID": record.IosCodeId = reader.Text()!; return true;
            case "ANDROID_CODE_ID": record.AndroidCodeId = reader.Text()!; return true;
            case "IOS_PLACEMENT_ID": record.IosPlacementId = reader.Text()!; return true;
            case "ANDROID_PLACEMENT_ID": record.AndroidPlacementId = reader.Text()!; return true;
            case "BANNER_PLACEMENT_ID": record.BannerPlacementId = reader.Text()!; return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="AdAdapterSettings.HouseAd"/>.</summary>
internal readonly struct HouseAdMembers : IRecordMembers<AdAdapterSettings.HouseAd>
{
    public string Name => nameof(AdAdapterSettings.HouseAd);

    private static readonly MemberNames AllNames = new(["URL", "FUNC_ID", "FADE_IN_SPEED", "FADE_OUT_SPEED"]);

    public MemberNames Names => AllNames;

    /// <summary>
    /// Starts with function id 1 and both fade speeds 1, so a house record without "FADE_IN_SPEED"
    /// shows its picture at once.
    /// </summary>
    public AdAdapterSettings.HouseAd Create() => new();

    public bool Read(ref RecordReader reader, AdAdapterSettings.HouseAd record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // AdManager uses this address only when its own baseUrl is still null, whereas the
            // other three values overwrite its fields.
            case "URL": record.Url = reader.Text()!; return true;
            case "FUNC_ID": record.FuncId = reader.Int32(); return true;
            // Stored without a range check; AdManager.Fade interprets it. For example, 0.75 gives
            // a fade of 1 - 0.75 = 0.25 seconds, and 1 or more skips the fade.
            case "FADE_IN_SPEED": record.FadeInSpeed = reader.Single(); return true;
            case "FADE_OUT_SPEED": record.FadeOutSpeed = reader.Single(); return true;
            default: return false;
        }
    }
}
