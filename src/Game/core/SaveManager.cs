using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game;

/// <summary>
/// Writes one JSON document with a member per registered saveable, in registration order, when the app is paused
/// or closed, and reads it once per run. "save.json" is written to a temporary file and renamed over the old one,
/// and the same text goes to "save_backup.json"; when "save.json" is missing or does not parse, the backup is read
/// before falling back to a fresh state.
/// </summary>
public sealed class SaveManager : SingletonComponent<SaveManager>
{
    public const string SaveFileName = "save.json";
    public const string BackupFileName = "save_backup.json";

    private List<ISaveable>? saveables;
    private JsonObject? loadedSave;

    public List<ISaveable> Saveables => saveables ??= new List<ISaveable>();

    public string SaveFilePath => Scene.Services.Data.PathOf(SaveFileName);

    public string SaveBackupFilePath => Scene.Services.Data.PathOf(BackupFileName);

    protected override void Start()
    {
        Scene.Log.Info("Save file path: " + SaveFilePath);
        Scene.Log.Info("Save Backup file path: " + SaveBackupFilePath);
    }

    public void Register(ISaveable saveable) => Saveables.Add(saveable);

    public JsonObject? LoadSave(ISaveable saveable) => LoadSave(saveable.SaveId);

    /// <summary>The root member named <paramref name="saveId"/>, reading the file on first use; null when there is none.</summary>
    public JsonObject? LoadSave(string saveId)
    {
        if (loadedSave is null && !ReadFile())
        {
            return null;
        }
        return loadedSave![saveId] as JsonObject;
    }

    private bool ReadFile()
    {
        foreach (var name in new[] { SaveFileName, BackupFileName })
        {
            var data = Scene.Services.Data;
            if (!data.Exists(name))
            {
                continue;
            }
            string? text;
            try
            {
                text = data.ReadText(name);
                loadedSave = text is null ? null : JsonNode.Parse(text) as JsonObject;
            }
            catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
            {
                Scene.Log.Error($"### {name} could not be read: {ex.Message}");
                loadedSave = null;
                continue;
            }
            if (loadedSave is not null)
            {
                Scene.Log.Info(text ?? "");
                return true;
            }
            Scene.Log.Error($"### {name} holds no JSON object");
        }
        return false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            WriteFile();
        }
    }

    protected override void OnDestroy() => WriteFile();

    /// <summary>Writes every saveable's member to the save file and the same text to its backup.</summary>
    public void WriteFile()
    {
        var root = new OrderedDictionary<string, object?>();
        foreach (var s in Saveables)
        {
            root[s.SaveId] = s.Save();
        }
        Scene.Log.Info("Save file path: " + SaveFilePath);
        var text = SaveJson.Write(root);
        try
        {
            Scene.Services.Data.WriteTextAtomic(SaveFileName, text);
            Scene.Services.Data.WriteTextAtomic(BackupFileName, text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Error("### the save file could not be written: " + ex.Message);
        }
    }

    public static bool ReadBool(JsonObject member, string key, bool fallback) =>
        member[key] is JsonValue v && v.TryGetValue<bool>(out var b) ? b : fallback;

    public static int ReadInt(JsonNode? node, string key, int fallback = 0) =>
        node?[key] is JsonValue v && v.TryGetValue<int>(out var i) ? i : fallback;

    public static string? ReadString(JsonNode? node, string key) =>
        node?[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}
