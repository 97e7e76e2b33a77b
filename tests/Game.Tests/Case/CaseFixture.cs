using System.Text.Json.Nodes;
using Game.Framework;
using Game.Tests.Support;

namespace Game.Tests.Case;

/// <summary>Content and saved progress for the case scene's tests, made from its built-in document.</summary>
public static class CaseFixture
{
    public static string SamplePath => System.IO.Path.Combine(Engine.Resources.ResourceStore.FindAssetsDirectory(), "content", "case.json");

    /// <summary>The built-in case document, changed by <paramref name="edit"/> (null: as it is).</summary>
    public static string Content(Action<JsonObject>? edit = null)
    {
        var doc = JsonNode.Parse(File.ReadAllText(SamplePath))!.AsObject();
        edit?.Invoke(doc);
        return doc.ToJsonString();
    }

    /// <summary>Stage <paramref name="stage"/>'s section list in a document.</summary>
    public static JsonArray Sections(JsonObject doc, int stage) => doc["Data"]![stage]!["Section"]!.AsArray();

    /// <summary>A document whose plain status record asks for a review every (<paramref name="reviewCount"/> + 1)-th question.</summary>
    public static Action<JsonObject> ReviewEvery(int reviewCount) => doc => doc["Status"]!["ReviewCount"] = reviewCount;

    /// <summary>
    /// A data folder in which a returning player resumes at (<paramref name="stage"/>, <paramref name="section"/>):
    /// the stages before it completed, the resume stage open, the rest locked.
    /// </summary>
    public static Folder DataAt(int stage, int section, int stages = 4)
    {
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "riddle-case-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var records = new JsonArray();
        for (var i = 0; i < stages; i++)
        {
            records.Add(new JsonObject
            {
                ["level_number"] = i, ["stage_id"] = i + 1, ["status"] = i < stage ? 2 : i == stage ? 0 : 1,
                ["hint"] = "0,0,0,0,0,0,0,0,0,0", ["clearLevel"] = i < stage ? 3 : i == stage ? section : 0,
            });
        }
        var save = new JsonObject
        {
            ["sound_manager"] = new JsonObject { ["is_music_on"] = true, ["is_sound_effects_on"] = true },
            ["game_manager"] = new JsonObject { ["last_level_completed"] = stage, ["last_section_completed"] = section, ["level_save_data"] = records },
        };
        File.WriteAllText(System.IO.Path.Combine(dir, "save.json"), save.ToJsonString());
        static JsonObject Int(int v) => new() { ["t"] = "i", ["v"] = v };
        var prefs = new JsonObject
        {
            ["FIRST_OPEN_FLAG"] = Int(1), ["SOUND_SETTING"] = Int(1), ["badge_count"] = Int(2),
            ["LAST_PLAYED_STAGE"] = Int(stage), ["LAST_PLAYED_SECTION"] = Int(section),
        };
        File.WriteAllText(System.IO.Path.Combine(dir, "prefs.json"), prefs.ToJsonString());
        return new Folder(dir);
    }

    /// <summary>A data folder that is removed with the test.</summary>
    public sealed class Folder(string path) : IDisposable
    {
        public string Path { get; } = path;

        public void Dispose()
        {
            try
            {
                Directory.Delete(Path, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>The case game on <paramref name="content"/> (the built-in document when null), resumed in <paramref name="dataDir"/> when given.</summary>
    public static GameHarness Game(string? content = null, string? dataDir = null) => CasePlay.Case(content, dataDir);

    /// <summary>Every dialog up now, by name.</summary>
    public static IReadOnlyCollection<string> OpenDialogs(this GameHarness g) => UIManager.Instance.OpenDialogs.ToArray();
}
