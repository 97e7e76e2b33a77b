/*
 * Fills two settings records without reflection: Create gives a blank record, and each Read call
 * stores one named member in it. AttributionSettings.ApiKey passes its struct to the loader as a
 * type argument. A new settings property needs both an entry in AllNames and a case in Read.
 */
using Kuv.Att;

namespace Game.Services;

/// <summary>The members of <see cref="AttributionSettings"/>.</summary>
internal readonly struct AttributionSettingsMembers : IRecordMembers<AttributionSettings>
{
    public string Name => nameof(AttributionSettings);

    private static readonly MemberNames AllNames = new([nameof(AttributionSettings.API_KEY)]);

    public MemberNames Names => AllNames;

    public AttributionSettings Create() => new();

    public bool Read(ref RecordReader reader, AttributionSettings record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // The name must match exactly, case included; a null from Text would be stored as is,
            // and ApiKey turns it into "".
            case nameof(AttributionSettings.API_KEY): record.API_KEY = reader.Text()!; return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="KuvAttConfig"/>.</summary>
internal readonly struct KuvAttConfigMembers : IRecordMembers<KuvAttConfig>
{
    public string Name => nameof(KuvAttConfig);

    private static readonly MemberNames AllNames = new([nameof(KuvAttConfig.UserTrackingUsageDescription)]);

    public MemberNames Names => AllNames;

    public KuvAttConfig Create() => new();

    public bool Read(ref RecordReader reader, KuvAttConfig record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(KuvAttConfig.UserTrackingUsageDescription): record.UserTrackingUsageDescription = reader.Text()!; return true;
            // An unknown name leaves both the reader and the record untouched.
            default: return false;
        }
    }
}
