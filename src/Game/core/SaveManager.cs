using System.Collections;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Framework;

namespace Game;

/// <summary>
/// Writes one JSON document with a member per registered saveable, in registration order, and reads it once per
/// run. The file is written at the end of every frame in which the game saved (<see cref="RequestWrite"/>: the game
/// state asks for it each time it saves, often several times in one tap, and one write per frame covers them), and
/// when the app is paused or closed. "save.json" and the same text in "save_backup.json" are each written on its
/// own, to a temporary file renamed over the old one, so a kill leaves every file readable.
/// <para>Nothing is written until every saveable has loaded its state (<see cref="ISaveable.IsLoaded"/>): a state
/// that was never loaded (the content never arrived, say) never replaces the progress on disk. Reading is in
/// <c>SaveManager.Read.cs</c>.</para>
/// </summary>
public sealed partial class SaveManager : SingletonComponent<SaveManager>
{
    public const string SaveFileName = "save.json";
    public const string BackupFileName = "save_backup.json";

    private List<ISaveable>? saveables;
    private JsonObject? loadedSave;
    private bool _writePending;
    private bool _notLoadedLogged;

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

    /// <summary>
    /// Asks for the file to be written at the end of this frame; further requests in the same frame add nothing.
    /// A pause or close in between writes it at once instead.
    /// </summary>
    public void RequestWrite()
    {
        if (_writePending || IsDestroyed)
        {
            return;
        }
        _writePending = true;
        StartRoutine(WriteAtEndOfFrame());
    }

    /// <summary>True while a write asked for by <see cref="RequestWrite"/> waits for the end of the frame.</summary>
    public bool IsWritePending => _writePending;

    private IEnumerator WriteAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (_writePending)
        {
            WriteFile();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            WriteFile();
        }
    }

    protected override void OnDestroy() => WriteFile();

    /// <summary>
    /// Writes every saveable's member to the save file and the same text to its backup, each on its own (a failure
    /// to write one is logged and does not keep the other from being written). Writes nothing, with one log line,
    /// while a saveable has not loaded its state, and never writes over a damaged file that could not be kept aside.
    /// </summary>
    public void WriteFile()
    {
        _writePending = false;
        var root = new OrderedDictionary<string, object?>();
        foreach (var s in Saveables)
        {
            if (!s.IsLoaded)
            {
                if (!_notLoadedLogged)
                {
                    _notLoadedLogged = true;
                    Scene.Log.Warning($"### the save file is not written: \"{s.SaveId}\" has not loaded its state yet, so the file on disk is kept as it is");
                }
                return;
            }
            root[s.SaveId] = s.Save();
        }
        Scene.Log.Info("Save file path: " + SaveFilePath);
        var text = SaveJson.Write(root);
        foreach (var name in (string[])[SaveFileName, BackupFileName])
        {
            if (_keepOff.Contains(name))
            {
                continue;
            }
            try
            {
                Scene.Services.Data.WriteTextAtomic(name, text);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Scene.Log.Error($"### {name} could not be written: {LogText.Escape(ex.Message)}");
            }
        }
    }

    public static bool ReadBool(JsonObject member, string key, bool fallback) =>
        member[key] is JsonValue v && v.TryGetValue<bool>(out var b) ? b : fallback;

    public static int ReadInt(JsonNode? node, string key, int fallback = 0) =>
        node?[key] is JsonValue v && v.TryGetValue<int>(out var i) ? i : fallback;

    /// <summary>The integer under the key, or null when it is missing or not a 32-bit integer.</summary>
    public static int? ReadOptionalInt(JsonNode? node, string key) =>
        node?[key] is JsonValue v && v.TryGetValue<int>(out var i) ? i : null;

    public static string? ReadString(JsonNode? node, string key) =>
        node?[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}
