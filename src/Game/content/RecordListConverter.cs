using System.Collections.ObjectModel;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Content;

/// <summary>
/// Reads every <c>IReadOnlyList&lt;T&gt;</c> member of the content records: a JSON array of records becomes a
/// read-only list; a JSON <c>null</c> for the whole list leaves the member null (the serializer does not call the
/// converter for it); a <c>null</c> or non-object element fails the parse, so readers never meet null entries.
/// </summary>
internal sealed class RecordListConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(IReadOnlyList<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var element = typeToConvert.GetGenericArguments()[0];
        return (JsonConverter)Activator.CreateInstance(typeof(RecordListConverter<>).MakeGenericType(element))!;
    }
}

/// <summary>The list converter for one element type; see <see cref="RecordListConverterFactory"/>.</summary>
internal sealed class RecordListConverter<T> : JsonConverter<IReadOnlyList<T>>
    where T : class
{
    public override IReadOnlyList<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"A list of {typeof(T).Name} must be a JSON array, not {reader.TokenType}.");
        }
        var info = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        var items = new List<T>();
        while (true)
        {
            if (!reader.Read())
            {
                throw new JsonException($"A list of {typeof(T).Name} ends before its closing bracket.");
            }
            if (reader.TokenType == JsonTokenType.EndArray)
            {
                break;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException($"Entry {items.Count} of a list of {typeof(T).Name} must be a JSON object, not {reader.TokenType}.");
            }
            items.Add(JsonSerializer.Deserialize(ref reader, info)!);
        }
        return new ReadOnlyCollection<T>(items);
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<T> value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Content records are never written back to JSON.");
}
