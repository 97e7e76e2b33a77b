using System.Text.Json.Nodes;
using Engine.Resources;

namespace Game.Harness;

/// <summary>The scenes' built-in content documents (each scene's is named after it), to be changed by a test or a scenario into the case it needs.</summary>
public static class SampleContent
{
    /// <summary>The built-in document of the scene.</summary>
    public static string PathOf(string scene) => Path.Combine(ResourceStore.FindAssetsDirectory(), "content", scene + ".json");

    public static JsonObject Load(string scene) => JsonNode.Parse(File.ReadAllText(PathOf(scene)))!.AsObject();

    /// <summary>The scene's built-in document, changed by <paramref name="edit"/> (null: as it is), as text.</summary>
    public static string Of(string scene, Action<JsonObject>? edit = null)
    {
        var doc = Load(scene);
        edit?.Invoke(doc);
        return doc.ToJsonString();
    }

    /// <summary>Stage <paramref name="stage"/>'s section list in a document.</summary>
    public static JsonArray Sections(JsonObject doc, int stage) => doc["Data"]![stage]!["Section"]!.AsArray();
}
