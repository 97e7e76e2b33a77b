using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Game;

/// <summary>What reading the save file found (see <see cref="SaveManager.FileState"/>).</summary>
public enum SaveFileState
{
    /// <summary>Neither "save.json" nor its backup exists (yet): a first launch.</summary>
    Missing,

    /// <summary>One of the two files was read and can be used.</summary>
    Loaded,

    /// <summary>A file was there but neither it nor its backup can be used; the damaged files were kept aside.</summary>
    Unusable,
}

// Reading: "save.json", else "save_backup.json"; a file that cannot be used is kept aside, never written over.
public sealed partial class SaveManager
{
    /// <summary>The most bytes a save file may hold; a real one holds a few kilobytes. A larger one is not read.</summary>
    public const long MaxSaveBytes = 16L * 1024 * 1024;

    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private readonly HashSet<string> _keepOff = new(StringComparer.Ordinal);

    /// <summary>What the last read of the save file found.</summary>
    public SaveFileState FileState { get; private set; } = SaveFileState.Missing;

    /// <summary>
    /// Reads "save.json", or its backup when it is missing or cannot be used. A file can be used when it is at most
    /// <see cref="MaxSaveBytes"/>, parses as JSON without a repeated key, and holds a "game_manager" object with a
    /// "level_save_data" list that is empty or has a record with a usable (integer) "level_number". A file that cannot be used is renamed aside ("save.json.corrupt-&lt;UTC time&gt;")
    /// with an error line, so it is kept and never written over; the log names sizes, never the file's text.
    /// </summary>
    private bool ReadFile()
    {
        if (FileState == SaveFileState.Unusable)
        {
            return false; // judged once per run; what was damaged has been kept aside
        }
        var found = false;
        foreach (var name in (string[])[SaveFileName, BackupFileName])
        {
            if (!TryRead(name, out var exists, out var document, out var summary))
            {
                found |= exists;
                if (exists)
                {
                    SetAside(name, summary);
                }
                continue;
            }
            loadedSave = document;
            FileState = SaveFileState.Loaded;
            Scene.Log.Info($"### {name} read: {summary}");
            if (name == BackupFileName)
            {
                Scene.Log.Warning($"### the progress was read from {BackupFileName}");
            }
            return true;
        }
        FileState = found ? SaveFileState.Unusable : SaveFileState.Missing;
        if (found)
        {
            Scene.Log.Error("### neither save file can be used; the progress records are rebuilt from the resume position");
        }
        return false;
    }

    /// <summary>Reads one file; false with the reason in <paramref name="summary"/> when it is missing or cannot be used.</summary>
    private bool TryRead(string name, out bool exists, out JsonObject? document, out string summary)
    {
        var data = Scene.Services.Data;
        document = null;
        exists = false;
        try
        {
            var size = data.SizeOf(name);
            if (size is null)
            {
                summary = "missing";
                return false;
            }
            exists = true;
            if (size > MaxSaveBytes)
            {
                summary = $"it is {size} bytes, more than the {MaxSaveBytes} a save file may hold";
                return false;
            }
            var text = data.ReadText(name) ?? "";
            document = JsonNode.Parse(text, documentOptions: ReadOptions) as JsonObject;
            var reason = Check(document, out var records);
            if (reason is null)
            {
                summary = $"{size} bytes, {records} progress records";
                return true;
            }
            summary = reason;
        }
        catch (JsonException ex)
        {
            summary = "it is not JSON: " + ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            exists = true;
            summary = "it could not be read: " + ex.Message;
        }
        document = null;
        return false;
    }

    /// <summary>Why a parsed document cannot be used, or null (with the number of progress records) when it can.</summary>
    private static string? Check(JsonObject? document, out int records)
    {
        records = 0;
        if (document is null)
        {
            return "it holds no JSON object";
        }
        if (document["game_manager"] is not JsonObject game)
        {
            return "it has no \"game_manager\" object";
        }
        if (game["level_save_data"] is not JsonArray list)
        {
            return "its \"game_manager\" has no \"level_save_data\" list";
        }
        records = list.Count;
        foreach (var record in list)
        {
            if (record is JsonObject o && ReadOptionalInt(o, "level_number") is not null)
            {
                return null;
            }
        }
        // Every record would be skipped and rebuilt from the resume position, losing what the file held.
        return records == 0 ? null : $"none of its {records} progress records has a usable \"level_number\"";
    }

    private void SetAside(string name, string reason)
    {
        try
        {
            var aside = Scene.Services.Data.KeepAside(name, DateTime.UtcNow);
            Scene.Log.Error($"### {name} cannot be used ({LogText.Escape(reason)}); kept aside as {aside}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _keepOff.Add(name);
            Scene.Log.Error($"### {name} cannot be used ({LogText.Escape(reason)}) and could not be kept aside " +
                $"({LogText.Escape(ex.Message)}); it is not written over in this run");
        }
    }
}
