using System.Text.Json.Nodes;

namespace Game.Tests.Support;

/// <summary>
/// An assets folder of its own: the built-in assets linked in and the settings records copied, the named records
/// edited (a record given as null is left out, and with <paramref name="keepOthers"/> false so is every record not
/// named).
/// </summary>
public sealed class SettingsAssets : IDisposable
{
    public SettingsAssets(IReadOnlyDictionary<string, Action<JsonObject>?> edits, bool keepOthers = true)
    {
        Root = Path.Combine(Path.GetTempPath(), "riddle-assets-" + Guid.NewGuid().ToString("N"));
        var settings = Path.Combine(Root, "settings");
        Directory.CreateDirectory(settings);
        var real = Engine.Resources.ResourceStore.FindAssetsDirectory();
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            var name = Path.GetFileName(entry);
            if (name == "settings")
            {
                continue;
            }
            if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(Path.Combine(Root, name), entry);
            }
            else
            {
                File.CreateSymbolicLink(Path.Combine(Root, name), entry);
            }
        }
        foreach (var file in Directory.GetFiles(Path.Combine(real, "settings"), "*.json"))
        {
            var record = Path.GetFileNameWithoutExtension(file);
            if (!edits.TryGetValue(record, out var edit))
            {
                if (keepOthers)
                {
                    File.Copy(file, Path.Combine(settings, Path.GetFileName(file)));
                }
                continue;
            }
            if (edit is null)
            {
                continue;
            }
            var json = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            edit(json);
            File.WriteAllText(Path.Combine(settings, Path.GetFileName(file)), json.ToJsonString());
        }
    }

    /// <summary>Assets whose image-server record points at <paramref name="baseUrl"/> with the given key and token.</summary>
    public static SettingsAssets ImageServer(string baseUrl, string key = "app-key", string token = "token-123") =>
        new(new Dictionary<string, Action<JsonObject>?>
        {
            ["ImageServerSettings"] = o =>
            {
                o["BASE_URL"] = baseUrl;
                o["KEY_ID"] = key;
                o["BEARER_TOKEN"] = token;
            },
        });

    public string Root { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true); // removes the links, not what they point to
        }
        catch (IOException)
        {
        }
    }
}
