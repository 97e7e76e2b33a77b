using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Resources;

namespace Content.Bench;

/// <summary>
/// Builds a content document of about a given size shaped like the shipped samples (assets/content): the first
/// sample's status records, then the stages of every sample in turn, copied out with new stage ids until the size is
/// reached, written as the samples are (indented by one space, Japanese texts as UTF-8, line breaks escaped).
/// </summary>
public static class SampleDocumentBuilder
{
    public static byte[] Build(int targetBytes, string? assetsDirectory = null)
    {
        var folder = Path.Combine(assetsDirectory ?? ResourceStore.FindAssetsDirectory(), "content");
        var samples = Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)
            .Select(f => JsonNode.Parse(File.ReadAllBytes(f))!.AsObject()).ToArray();
        var stages = samples.SelectMany(s => s["Data"] is JsonArray data ? data.Select(d => d!.AsObject()) : []).ToArray();
        if (stages.Length == 0)
        {
            throw new InvalidDataException($"No sample under {folder} has stages.");
        }
        using var buffer = new MemoryStream(targetBytes + 64 * 1024);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true, IndentSize = 1,
        }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in samples[0])
            {
                if (key != "Data" && value is JsonObject)
                {
                    w.WritePropertyName(key);
                    value.WriteTo(w);
                }
            }
            w.WriteStartArray("Data");
            for (var i = 0; ; i++)
            {
                w.Flush();
                if (buffer.Length >= targetBytes)
                {
                    break;
                }
                var stage = stages[i % stages.Length].DeepClone().AsObject();
                stage["StageId"] = i + 1;
                stage.WriteTo(w);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
