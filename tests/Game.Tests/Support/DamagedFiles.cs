using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Support;

/// <summary>
/// A returning player's files for the built-in content (four stages of three sections and one of twelve) and the ways they get
/// damaged. Shared by the headless-host tests and the tests that run the real program.
/// </summary>
public static class DamagedFiles
{
    /// <summary>The resume position the preference keys hold: stage 1, section 1.</summary>
    public const int ResumeStage = 1;

    public const int ResumeSection = 1;

    /// <summary>Stage 0 cleared (clear level 3, a hint opened), stage 1 open with one section cleared.</summary>
    public const string GoodSave =
        "{\"sound_manager\":{\"is_music_on\":false,\"is_sound_effects_on\":true},\"game_manager\":{\"last_level_completed\":1," +
        "\"last_section_completed\":1,\"level_save_data\":[" +
        "{\"level_number\":0,\"stage_id\":1,\"status\":2,\"hint\":\"1,0,0,0,0,0,0,0,0,0\",\"clearLevel\":3}," +
        "{\"level_number\":1,\"stage_id\":2,\"status\":0,\"hint\":\"0,0,0,0,0,0,0,0,0,0\",\"clearLevel\":1}," +
        "{\"level_number\":2,\"stage_id\":3,\"status\":1,\"hint\":\"0,0,0,0,0,0,0,0,0,0\",\"clearLevel\":0}," +
        "{\"level_number\":3,\"stage_id\":4,\"status\":1,\"hint\":\"0,0,0,0,0,0,0,0,0,0\",\"clearLevel\":0}," +
        "{\"level_number\":4,\"stage_id\":5,\"status\":1,\"hint\":\"0,0,0,0,0,0,0,0,0,0\",\"clearLevel\":0}]}}";

    /// <summary>The preference file that goes with <see cref="GoodSave"/> (resume position, opened and cleared keys).</summary>
    public static string GoodPrefs()
    {
        var keys = new JsonObject();
        void Int(string key, int value) => keys[key] = new JsonObject { ["t"] = "i", ["v"] = value };
        Int("FIRST_OPEN_FLAG", 1);
        Int("SOUND_SETTING", 1);
        Int("LAST_PLAYED_STAGE", ResumeStage);
        Int("LAST_PLAYED_SECTION", ResumeSection);
        Int("opened_stage_0_0", 1);
        Int("opened_stage_1_0", 1);
        Int("cleared_stage0_0", 1);
        Int("cleared_stage0_1", 1);
        Int("cleared_stage0_2", 1);
        Int("cleared_stage1_0", 1);
        Int("badge_count", 2);
        Int("play_tutorial", 1);
        return keys.ToJsonString();
    }

    /// <summary>Ways a save file is found damaged, each by name: what the file then holds.</summary>
    public static IReadOnlyDictionary<string, byte[]> SaveDamage { get; } = new Dictionary<string, byte[]>
    {
        ["torn"] = Utf8(GoodSave[..(GoodSave.Length / 2)]),
        ["garbage"] = [0x00, 0xFF, 0x1B, (byte)'[', (byte)'2', (byte)'J', 0x0A, 0xC3],
        ["empty"] = [],
        ["wrong shape: empty object"] = Utf8("{}"),
        ["wrong shape: game state a list"] = Utf8("{\"game_manager\":[]}"),
        ["duplicate key"] = Utf8(GoodSave.Replace("\"last_level_completed\":1,", "\"last_level_completed\":1,\"last_level_completed\":2,", StringComparison.Ordinal)),
        // The right shape, but no record can be placed: each would be skipped, and the records rebuilt.
        ["level numbers as strings"] = Utf8(System.Text.RegularExpressions.Regex.Replace(GoodSave, "\"level_number\":(\\d+)", "\"level_number\":\"$1\"")),
        ["level numbers missing"] = Utf8(System.Text.RegularExpressions.Regex.Replace(GoodSave, "\"level_number\":\\d+,", "")),
        ["records not objects"] = Utf8(GoodSave[..(GoodSave.IndexOf("[{", StringComparison.Ordinal) + 1)] + "[0],\"x\",null]}}"),
        ["missing member"] = Utf8("{\"sound_manager\":{\"is_music_on\":false,\"is_sound_effects_on\":true},\"game_manager\":{\"last_level_completed\":1,\"last_section_completed\":1}}"),
        ["huge"] = Huge(),
    };

    /// <summary>Ways a preference file is found damaged.</summary>
    public static IReadOnlyDictionary<string, byte[]> PrefsDamage { get; } = new Dictionary<string, byte[]>
    {
        ["torn"] = Utf8(GoodPrefs()[..(GoodPrefs().Length / 2)]),
        ["garbage"] = [0x00, 0xFF, 0x1B, (byte)'[', (byte)'2', (byte)'J', 0x0A, 0xC3],
        ["empty"] = [],
        ["wrong shape"] = Utf8("[1,2,3]"),
        // Well-formed files without a single readable entry, and one with a key twice: damaged as a whole.
        ["no entry"] = Utf8("{}"),
        ["entries not objects"] = Utf8("{\"FIRST_OPEN_FLAG\":1,\"LAST_PLAYED_STAGE\":1,\"cleared_stage0_2\":[1]}"),
        ["every number a string"] = Utf8(System.Text.RegularExpressions.Regex.Replace(GoodPrefs(), "\"v\":(\\d+)", "\"v\":\"$1\"")),
        ["a key twice"] = Utf8(GoodPrefs().Replace("\"badge_count\":{\"t\":\"i\",\"v\":2}", "\"badge_count\":{\"t\":\"i\",\"v\":2},\"badge_count\":{\"t\":\"i\",\"v\":9}", StringComparison.Ordinal)),
        // One bad entry among good ones: the readable keys are kept whatever the backup holds.
        ["an integer beyond 32 bits"] = Utf8(GoodPrefs().Replace("\"badge_count\":{\"t\":\"i\",\"v\":2}", "\"badge_count\":{\"t\":\"i\",\"v\":99999999999}", StringComparison.Ordinal)),
        ["an unknown type"] = Utf8(GoodPrefs().Replace("\"badge_count\":{\"t\":\"i\",\"v\":2}", "\"badge_count\":{\"t\":\"q\",\"v\":2}", StringComparison.Ordinal)),
    };

    /// <summary>Whether a preference damage leaves the file's other keys readable.</summary>
    public static bool KeepsReadableKeys(string prefsDamage) => prefsDamage.StartsWith("an ", StringComparison.Ordinal);

    /// <summary>A well-formed save padded past the size a save file may hold.</summary>
    private static byte[] Huge()
    {
        var sb = new StringBuilder(17 * 1024 * 1024 + GoodSave.Length);
        sb.Append("{\"pad\":\"").Append('x', 17 * 1024 * 1024).Append("\",").Append(GoodSave, 1, GoodSave.Length - 1);
        return Utf8(sb.ToString());
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Every file of the folder that is not a JSON object, by name (empty when all are readable).</summary>
    public static IReadOnlyList<string> UnreadableJson(string dir, params string[] names) =>
        names.Where(n => File.Exists(Path.Combine(dir, n)) && !IsJsonObject(File.ReadAllBytes(Path.Combine(dir, n)))).ToList();

    private static bool IsJsonObject(byte[] bytes)
    {
        try
        {
            return JsonNode.Parse(bytes) is JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>The progress records a save file holds: level number → (status, clear level).</summary>
    public static IReadOnlyDictionary<int, (int Status, int ClearLevel)> Records(string saveText)
    {
        var list = JsonNode.Parse(saveText)!["game_manager"]!["level_save_data"]!.AsArray();
        return list.ToDictionary(r => r!["level_number"]!.GetValue<int>(), r => (r!["status"]!.GetValue<int>(), r["clearLevel"]!.GetValue<int>()));
    }
}
