/*
 * Describes three settings records to the generic record reader, so that JSON keys become plain
 * property assignments without reflection. Each struct holds no instance data and is passed as a
 * type argument, so its default value is enough to make a record, list its keys and fill it one
 * member at a time. Read either consumes the value of a member and stores it, or returns false and
 * leaves reader and record alone. InputJson holds a list of QandAJson, whose entries are read
 * through QandAJsonMembers. Within a struct, the name table and the switch must cover the same
 * members.
 */
namespace Game.Content;

/// <summary>The members of <see cref="EditorSettingData"/>, as the document names them.</summary>
internal readonly struct EditorSettingDataMembers : IRecordMembers<EditorSettingData>
{
    /// <summary>
    /// SettingsRecords.Load takes this from the struct's default value when it logs a text that
    /// failed to parse, so it must not depend on instance state.
    /// </summary>
    public string Name => nameof(EditorSettingData);

    /// <summary>
    /// Static, so one table serves every copy of the struct. Since nameof supplies the keys,
    /// renaming a property also changes the key expected in the settings text.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(EditorSettingData.TARGET_DIRECTORY_NAME), nameof(EditorSettingData.TARGET_DIRECTORY_NUMBER),
        nameof(EditorSettingData.APP_VERSION), nameof(EditorSettingData.PRIVACY_POLICY),
        nameof(EditorSettingData.REMOTE_URL), nameof(EditorSettingData.SHARE_TEXT),
        nameof(EditorSettingData.REVIEW_DEFAULT_TEXT), nameof(EditorSettingData.REVIEW_HINT_TEXT),
        nameof(EditorSettingData.PUSH_TEXT_48H), nameof(EditorSettingData.PUSH_TEXT_168H),
        nameof(EditorSettingData.RECRUIT_URL), nameof(EditorSettingData.IOS_BUNDLE_ID),
        nameof(EditorSettingData.IOS_PRODUCT_ID), nameof(EditorSettingData.ANDROID_BUNDLE_ID),
        nameof(EditorSettingData.ANDROID_PRODUCT_ID)
    ]);

    public MemberNames Names => AllNames;

    public EditorSettingData Create() => new();

    /// <summary>
    /// The switch compares characters exactly: "app_version" does not reach the APP_VERSION case.
    /// Any looser matching has to happen before the call, with the listed spelling passed in as
    /// member.
    /// </summary>
    public bool Read(ref RecordReader reader, EditorSettingData record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(EditorSettingData.TARGET_DIRECTORY_NAME): record.TARGET_DIRECTORY_NAME = reader.Text(); return true;
            // The only number in this record; the other members are texts.
            case nameof(EditorSettingData.TARGET_DIRECTORY_NUMBER): record.TARGET_DIRECTORY_NUMBER = reader.Int32(); return true;
            case nameof(EditorSettingData.APP_VERSION): record.APP_VERSION = reader.Text(); return true;
            case nameof(EditorSettingData.PRIVACY_POLICY): record.PRIVACY_POLICY = reader.Text(); return true;
            case nameof(EditorSettingData.REMOTE_URL): record.REMOTE_URL = reader.Text(); return true;
            case nameof(EditorSettingData.SHARE_TEXT): record.SHARE_TEXT = reader.Text(); return true;
            case nameof(EditorSettingData.REVIEW_DEFAULT_TEXT): record.REVIEW_DEFAULT_TEXT = reader.Text(); return true;
            case nameof(EditorSettingData.REVIEW_HINT_TEXT): record.REVIEW_HINT_TEXT = reader.Text(); return true;
            case nameof(EditorSettingData.PUSH_TEXT_48H): record.PUSH_TEXT_48H = reader.Text(); return true;
            case nameof(EditorSettingData.PUSH_TEXT_168H): record.PUSH_TEXT_168H = reader.Text(); return true;
            case nameof(EditorSettingData.RECRUIT_URL): record.RECRUIT_URL = reader.Text(); return true;
            case nameof(EditorSettingData.IOS_BUNDLE_ID): record.IOS_BUNDLE_ID = reader.Text(); return true;
            case nameof(EditorSettingData.IOS_PRODUCT_ID): record.IOS_PRODUCT_ID = reader.Text(); return true;
            case nameof(EditorSettingData.ANDROID_BUNDLE_ID): record.ANDROID_BUNDLE_ID = reader.Text(); return true;
            case nameof(EditorSettingData.ANDROID_PRODUCT_ID): record.ANDROID_PRODUCT_ID = reader.Text(); return true;
            // Nothing has been read here, so the reader still stands where the caller left it.
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="InputJson"/>, as the document names them.</summary>
internal readonly struct InputJsonMembers : IRecordMembers<InputJson>
{
    public string Name => nameof(InputJson);

    /// <summary>
    /// With ignoreCase off, "data" is a match and "Data" is not.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(InputJson.data)
    ], ignoreCase: false);

    public MemberNames Names => AllNames;

    public InputJson Create() => new();

    public bool Read(ref RecordReader reader, InputJson record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // The finished list is assigned whole, so a second read of this member replaces the
            // first list and does not add to it.
            case nameof(InputJson.data): record.data = reader.List<QandAJsonMembers, QandAJson>(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="QandAJson"/>, as the document names them.</summary>
internal readonly struct QandAJsonMembers : IRecordMembers<QandAJson>
{
    public string Name => nameof(QandAJson);

    /// <summary>
    /// Exact matching is set per table, so it has to be repeated here; the choice made for
    /// InputJson does not carry over to its entries.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(QandAJson.mes), nameof(QandAJson.yes), nameof(QandAJson.no)
    ], ignoreCase: false);

    public MemberNames Names => AllNames;

    public QandAJson Create() => new();

    /// <summary>
    /// Writes only the member it is given, so a key absent from an entry leaves that text as Create
    /// made it.
    /// </summary>
    public bool Read(ref RecordReader reader, QandAJson record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(QandAJson.mes): record.mes = reader.Text(); return true;
            case nameof(QandAJson.yes): record.yes = reader.Text(); return true;
            case nameof(QandAJson.no): record.no = reader.Text(); return true;
            default: return false;
        }
    }
}
