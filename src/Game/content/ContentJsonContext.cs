using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// Generated JSON metadata of the content document and the settings record: keys match the member names exactly,
/// else ignoring letter case; unknown keys are skipped; numbers must be JSON numbers of the member's kind; comments
/// and trailing commas are malformed; lists are finished by <see cref="RecordLists"/>.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Disallow,
    AllowTrailingCommas = false,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(RemoteData))]
[JsonSerializable(typeof(EditorSettingData))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;

/// <summary>
/// Generated JSON metadata of the questionnaire text: the same rules as <see cref="ContentJsonContext"/> except that
/// keys match exactly only.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = false,
    ReadCommentHandling = JsonCommentHandling.Disallow,
    AllowTrailingCommas = false,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(InputJson))]
internal sealed partial class QuestionnaireJsonContext : JsonSerializerContext;
