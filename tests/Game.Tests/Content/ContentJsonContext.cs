using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Tests.Content;

/// <summary>
/// System.Text.Json's generated metadata of the content document and the settings record, with the rules the game's
/// reader keeps: keys match the member names exactly, else ignoring letter case; unknown keys are skipped; numbers
/// must be JSON numbers of the member's kind; comments and trailing commas are malformed. The reference that the
/// game's own reader is compared with (<see cref="ReferenceReader"/>), and the writer tests use to show records.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Disallow,
    AllowTrailingCommas = false,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(RemoteData))]
[JsonSerializable(typeof(EditorSettingData))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
    /// <summary>
    /// Options that also fail a list holding a JSON <c>null</c> entry, as the game's reader does: the generated
    /// metadata alone would keep the null.
    /// </summary>
    // Made on first use: the generated Default is set by an initializer in another file, whose order is not fixed.
    public static JsonSerializerOptions Strict => field ??= WithNullEntriesRejected(Default.Options, Default);

    internal static JsonSerializerOptions WithNullEntriesRejected(JsonSerializerOptions options, IJsonTypeInfoResolver resolver) =>
        new(options) { TypeInfoResolver = resolver.WithAddedModifier(RejectNullEntries) };

    private static void RejectNullEntries(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        var lists = info.Properties.Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(IReadOnlyList<>)).ToList();
        if (lists.Count == 0)
        {
            return;
        }
        info.OnDeserialized = record =>
        {
            foreach (var list in lists)
            {
                var index = (list.Get!(record) as IEnumerable)?.Cast<object?>().ToList().IndexOf(null) ?? -1;
                if (index >= 0)
                {
                    throw new JsonException($"Entry {index} of the list {list.Name} is null.");
                }
            }
        };
    }
}

/// <summary>The questionnaire's generated metadata: the same rules, except that keys match exactly only.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = false,
    ReadCommentHandling = JsonCommentHandling.Disallow,
    AllowTrailingCommas = false,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(InputJson))]
internal sealed partial class QuestionnaireJsonContext : JsonSerializerContext
{
    public static JsonSerializerOptions Strict => field ??= ContentJsonContext.WithNullEntriesRejected(Default.Options, Default);
}
