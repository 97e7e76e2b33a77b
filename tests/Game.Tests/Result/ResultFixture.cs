using Game.Tests.Road;

namespace Game.Tests.Result;

/// <summary>Content whose sections carry result texts and pictures, for the hub's end-of-stage screens.</summary>
internal static class ResultFixture
{
    /// <summary>The result text of section i of stage s.</summary>
    public static string ResultText(int stage, int section) => $"結果 {stage}-{section}";

    /// <summary>The result picture file of section i of stage s.</summary>
    public static string ResultImage(int stage, int section) => $"r{stage}_{section}.png";

    /// <summary><see cref="RoadFixture.Content"/> with a result text and picture on every section.</summary>
    public static string Content(int stages, int sections = 3) => RoadFixture.Content(stages, sections, edit: (s, i, section) =>
    {
        section["ResultText"] = ResultText(s, i);
        section["ResultImage"] = ResultImage(s, i);
    });

    /// <summary><see cref="Content(int, int)"/> whose content also has one dummy record per stage, commented "講評 k".</summary>
    public static string ContentWithDummies(int stages, int sections = 3)
    {
        var doc = System.Text.Json.Nodes.JsonNode.Parse(Content(stages, sections))!.AsObject();
        var dummies = new System.Text.Json.Nodes.JsonArray();
        for (var k = 0; k < stages; k++)
        {
            dummies.Add(new System.Text.Json.Nodes.JsonObject { ["stageId"] = k + 1, ["Title"] = "物語", ["Comment"] = "講評 " + k });
        }
        doc["dummy"] = dummies;
        return doc.ToJsonString();
    }
}
