using System.Text.Json.Nodes;

namespace Game.Harness;

/// <summary>
/// A data folder of a returning player, removed on dispose: the progress records and the preferences as the game
/// writes them, resuming at a stage and section.
/// </summary>
public sealed class SavedProgress : IDisposable
{
    private SavedProgress(string path) => Path = path;

    public string Path { get; }

    /// <summary>A folder the test fills itself, removed on dispose like the others.</summary>
    public static SavedProgress Over(string path) => new(path);

    /// <summary>
    /// A player who resumes at (<paramref name="stage"/>, <paramref name="section"/>) of <paramref name="stages"/>
    /// stages: the stages before it solved at <paramref name="solvedLevel"/>, the resume stage open, the rest locked.
    /// </summary>
    public static SavedProgress At(int stage, int section, int stages = 4, int solvedLevel = 3)
    {
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "riddle-saved-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var records = new JsonArray();
        for (var i = 0; i < stages; i++)
        {
            records.Add(new JsonObject
            {
                ["level_number"] = i, ["stage_id"] = i + 1, ["status"] = i < stage ? 2 : i == stage ? 0 : 1,
                ["hint"] = "0,0,0,0,0,0,0,0,0,0", ["clearLevel"] = i < stage ? solvedLevel : i == stage ? section : 0,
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
        return new SavedProgress(dir);
    }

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
