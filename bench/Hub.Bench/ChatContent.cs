using System.Text.Json.Nodes;
using Engine.Resources;
using Game.Modes.Story;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// The chat scene's built-in content with its first stage made long: <c>rows</c> rows that each add one row to the
/// log when the advance is tapped (the sample's message rows in turn, narration, the player and the characters, and
/// every tenth a photo), then a "clear" row. Every other stage and the status records stay as shipped.
/// </summary>
public static class ChatContent
{
    public static string Write(string dir, int rows)
    {
        var path = Path.Combine(dir, $"chat-{rows}.json");
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ResourceStore.FindAssetsDirectory(), ChatScene.BuiltInContent)))!.AsObject();
        var stage = root["Data"]![0]!.AsObject();
        var sample = stage["Section"]!.AsArray();
        var messages = sample.Where(r => r!["Event"] is null && r["Status"] is null && r["LineChoice"] is null).ToArray();
        var photo = sample.First(r => r!["Event"] is JsonValue e && e.GetValue<string>() == ChatRows.Photo)!;
        var section = new JsonArray();
        for (var i = 0; i < rows; i++)
        {
            var row = (i % 10 == 9 ? photo : messages[i % messages.Length]!).DeepClone().AsObject();
            row["SectionID"] = i + 1;
            section.Add(row);
        }
        var last = messages[0]!.DeepClone().AsObject();
        last["SectionID"] = rows + 1;
        last["Status"] = "clear";
        section.Add(last);
        stage["Section"] = section;
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }
}
