/*
 * Lets SettingsRecords.Load, which takes this struct as a type argument, create the settings
 * record and fill it by member name.
 */
namespace Kuv.Network;

/// <summary>The members of <see cref="ImageServerSettings"/>.</summary>
internal readonly struct ImageServerSettingsMembers : IRecordMembers<ImageServerSettings>
{
    public string Name => nameof(ImageServerSettings);

    /// <summary>
    /// A new setting needs its name here and a case in Read.
    /// </summary>
    private static readonly MemberNames AllNames = new(
        [nameof(ImageServerSettings.BASE_URL), nameof(ImageServerSettings.KEY_ID), nameof(ImageServerSettings.BEARER_TOKEN)]);

    public MemberNames Names => AllNames;

    public ImageServerSettings Create() => new();

    public bool Read(ref RecordReader reader, ImageServerSettings record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // The ! lets a null text through; ImageServerSettings.Load afterwards turns null into
            // an empty string.
            case nameof(ImageServerSettings.BASE_URL): record.BASE_URL = reader.Text()!; return true;
            case nameof(ImageServerSettings.KEY_ID): record.KEY_ID = reader.Text()!; return true;
            case nameof(ImageServerSettings.BEARER_TOKEN): record.BEARER_TOKEN = reader.Text()!; return true;
            // Names match by exact letter case, so "base_url" ends here with the record unchanged.
            default: return false;
        }
    }
}
