using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// The settings record carried with the app as the resource "EditorSettingData" (assets/settings/EditorSettingData.json)
/// and loaded by that name each time a value is needed, so an edited file takes effect at the next read.
/// </summary>
/// <remarks>
/// <para>Read with the content document's rules (<see cref="ContentReader.ParseSettings(string)"/>): keys match
/// exactly, else ignoring letter case; unknown keys are ignored; absent texts are null and absent numbers 0.
/// Public getters with internal setters marked <c>[JsonInclude]</c>, so the engine's generic settings loader can
/// fill it too; nothing writes it after reading.</para>
/// <para>Keys, tokens and other secrets never live in code: any that the app needs come from this settings file
/// (the checked-in copy holds placeholders or empty texts only).</para>
/// </remarks>
public sealed class EditorSettingData
{
    /// <summary>The resource name the record is loaded by.</summary>
    public const string ResourceName = "EditorSettingData";

    /// <summary>Read by nothing.</summary>
    [JsonInclude]
    public string? TARGET_DIRECTORY_NAME { get; internal set; }

    /// <summary>Read by nothing.</summary>
    [JsonInclude]
    public int TARGET_DIRECTORY_NUMBER { get; internal set; }

    /// <summary>Read by nothing.</summary>
    [JsonInclude]
    public string? APP_VERSION { get; internal set; }

    /// <summary>Address of the privacy-policy page (top screens' information buttons, settings dialog).</summary>
    [JsonInclude]
    public string? PRIVACY_POLICY { get; internal set; }

    /// <summary>
    /// Address of the content document. An address without a scheme (e.g. "content/hub.json") names the built-in
    /// document relative to the assets folder.
    /// </summary>
    [JsonInclude]
    public string? REMOTE_URL { get; internal set; }

    /// <summary>
    /// The share message: top screens share it unchanged; next, retry and result screens and the settings dialog use
    /// it as a format with {0} = the stage's <see cref="StageData.StageName"/> and {1} = the section number from 1.
    /// </summary>
    [JsonInclude]
    public string? SHARE_TEXT { get; internal set; }

    /// <summary>Message of the store-review dialog before a question and of the device review prompt.</summary>
    [JsonInclude]
    public string? REVIEW_DEFAULT_TEXT { get; internal set; }

    /// <summary>Message of the store-review dialog offered for a hint.</summary>
    [JsonInclude]
    public string? REVIEW_HINT_TEXT { get; internal set; }

    /// <summary>Body of the first local notification (48 hours).</summary>
    [JsonInclude]
    public string? PUSH_TEXT_48H { get; internal set; }

    /// <summary>Body of the second local notification (168 hours).</summary>
    [JsonInclude]
    public string? PUSH_TEXT_168H { get; internal set; }

    /// <summary>Address of the recruiting page, opened by the settings dialog.</summary>
    [JsonInclude]
    public string? RECRUIT_URL { get; internal set; }

    /// <summary>Store identifier; read by nothing.</summary>
    [JsonInclude]
    public string? IOS_BUNDLE_ID { get; internal set; }

    /// <summary>Store identifier; read by nothing.</summary>
    [JsonInclude]
    public string? IOS_PRODUCT_ID { get; internal set; }

    /// <summary>Store identifier; read by nothing.</summary>
    [JsonInclude]
    public string? ANDROID_BUNDLE_ID { get; internal set; }

    /// <summary>Store identifier; read by nothing.</summary>
    [JsonInclude]
    public string? ANDROID_PRODUCT_ID { get; internal set; }
}
