using System.Text.Json.Nodes;

namespace Game.Tests.Support;

/// <summary>Content documents for tests, built from the built-in sample document.</summary>
public static class ContentFixtures
{
    public static string SamplePath => SampleContent.PathOf(global::Game.Scenes.SceneCatalog.DefaultScene);

    public static string Sample() => File.ReadAllText(SamplePath);

    /// <summary>A document with <paramref name="stages"/> stages of <paramref name="sections"/> sections each.</summary>
    public static string WithStages(int stages, int sections = 3)
    {
        var doc = JsonNode.Parse(Sample())!.AsObject();
        var list = new JsonArray();
        for (var s = 0; s < stages; s++)
        {
            var secs = new JsonArray();
            for (var i = 0; i < sections; i++)
            {
                secs.Add(new JsonObject
                {
                    ["SectionID"] = i + 1, ["AnalyticsID"] = s * 10 + i, ["Illust"] = "s1_1.png", ["Question"] = "Q",
                    ["AnswerX"] = 100, ["AnswerY"] = 100, ["AnswerW"] = 50, ["AnswerH"] = 50,
                });
            }
            list.Add(new JsonObject { ["StageId"] = s + 1, ["StageName"] = "Stage " + (s + 1), ["Section"] = secs });
        }
        doc["Data"] = list;
        return doc.ToJsonString();
    }

    /// <summary>Writes a document to a temporary file and returns its file address.</summary>
    public static string ToFileUrl(string json)
    {
        var path = Path.Combine(Path.GetTempPath(), "riddle-content-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        return new Uri(path).AbsoluteUri;
    }
}
