using System.Text.Json.Nodes;
using Engine.Resources;
using Game.Modes.Story;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// The chat scene's built-in content with its first stage made long: <c>rows</c> rows that each add one row to the
/// log when the advance is tapped (the sample's message rows in turn, narration, the player and the characters, and
/// every tenth a photo), then a "clear" row. Every other stage and the status records stay as shipped. For the exam
/// chat (<paramref name="scene"/> "exam-chat") its own content, the exam list's first stage made long as well.
/// </summary>
public static class ChatContent
{
    public static string Write(string dir, int rows, string scene = ChatScene.Name)
    {
        var path = Path.Combine(dir, $"{scene}-{rows}.json");
        var builtIn = scene == ExamChatScene.Name ? ExamChatScene.BuiltInContent : ChatScene.BuiltInContent;
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ResourceStore.FindAssetsDirectory(), builtIn)))!.AsObject();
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
        if (root["Data_Exam"] is JsonArray { Count: > 0 } exam)
        {
            exam[0] = stage.DeepClone();
        }
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }
}
