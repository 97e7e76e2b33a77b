/*
 * Describes the settings and questionnaire records as shape objects, each made of a name, a
 * factory and a chain of key-to-setter entries. A shape is a value held in a static field, so one
 * can be passed to another, as the question shape is to the questionnaire's list. The same members
 * also appear as switches in the structs of SettingsMembers, so a member added or renamed has to
 * be changed in both places for the two to agree.
 */
namespace Game.Content;

/// <summary>
/// The members of the settings record and of the questionnaire text. The questionnaire's keys match exactly only.
/// </summary>
/// <remarks>Static fields are set in the order written, so a kind comes after the kinds it holds.</remarks>
internal static class SettingsShapes
{
    /// <summary>
    /// The kind of each entry must suit its property: TARGET_DIRECTORY_NUMBER goes through Int32,
    /// the rest through Text. The lambdas are static, so they capture nothing and work only on the
    /// record and value handed to them.
    /// </summary>
    public static readonly RecordShape<EditorSettingData> EditorSettingDataShape = new(nameof(EditorSettingData), static () => new EditorSettingData(), static members => members
        .Text(nameof(EditorSettingData.TARGET_DIRECTORY_NAME), static (r, v) => r.TARGET_DIRECTORY_NAME = v)
        .Int32(nameof(EditorSettingData.TARGET_DIRECTORY_NUMBER), static (r, v) => r.TARGET_DIRECTORY_NUMBER = v)
        .Text(nameof(EditorSettingData.APP_VERSION), static (r, v) => r.APP_VERSION = v)
        .Text(nameof(EditorSettingData.PRIVACY_POLICY), static (r, v) => r.PRIVACY_POLICY = v)
        .Text(nameof(EditorSettingData.REMOTE_URL), static (r, v) => r.REMOTE_URL = v)
        .Text(nameof(EditorSettingData.SHARE_TEXT), static (r, v) => r.SHARE_TEXT = v)
        .Text(nameof(EditorSettingData.REVIEW_DEFAULT_TEXT), static (r, v) => r.REVIEW_DEFAULT_TEXT = v)
        .Text(nameof(EditorSettingData.REVIEW_HINT_TEXT), static (r, v) => r.REVIEW_HINT_TEXT = v)
        .Text(nameof(EditorSettingData.PUSH_TEXT_48H), static (r, v) => r.PUSH_TEXT_48H = v)
        .Text(nameof(EditorSettingData.PUSH_TEXT_168H), static (r, v) => r.PUSH_TEXT_168H = v)
        .Text(nameof(EditorSettingData.RECRUIT_URL), static (r, v) => r.RECRUIT_URL = v)
        .Text(nameof(EditorSettingData.IOS_BUNDLE_ID), static (r, v) => r.IOS_BUNDLE_ID = v)
        .Text(nameof(EditorSettingData.IOS_PRODUCT_ID), static (r, v) => r.IOS_PRODUCT_ID = v)
        .Text(nameof(EditorSettingData.ANDROID_BUNDLE_ID), static (r, v) => r.ANDROID_BUNDLE_ID = v)
        .Text(nameof(EditorSettingData.ANDROID_PRODUCT_ID), static (r, v) => r.ANDROID_PRODUCT_ID = v));

    /// <summary>
    /// Stands above InputJsonShape, whose initialiser refers to it; placed below, the field could
    /// still be null when the list entry is built.
    /// </summary>
    public static readonly RecordShape<QandAJson> QandAJsonShape = new(nameof(QandAJson), static () => new QandAJson(), static members => members
        .Text(nameof(QandAJson.mes), static (r, v) => r.mes = v)
        .Text(nameof(QandAJson.yes), static (r, v) => r.yes = v)
        .Text(nameof(QandAJson.no), static (r, v) => r.no = v), ignoreCase: false);

    /// <summary>
    /// The setter receives the complete list of questions and stores it in one assignment. Exact
    /// key matching is asked for here separately from the entries' own shape.
    /// </summary>
    public static readonly RecordShape<InputJson> InputJsonShape = new(nameof(InputJson), static () => new InputJson(), static members => members
        .List(nameof(InputJson.data), QandAJsonShape, static (r, v) => r.data = v), ignoreCase: false);
}
