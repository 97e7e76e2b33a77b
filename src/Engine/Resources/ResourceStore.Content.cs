using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Resources;

public sealed partial class ResourceStore
{
    private readonly Dictionary<string, Func<Scene, GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<Scene, Dictionary<string, GameObject>> _built = new();

    // Made on first use: building serializer options is the serializer's first use in the run, which a game that
    // reads its settings with its own reader never pays for.
    private JsonSerializerOptions? _json;

    private JsonSerializerOptions Json => _json ??= new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
    };

    // ---- templates ----

    /// <summary>
    /// Registers how a template is built. The factory makes a detached template (<see cref="GameObject.CreateTemplate"/>)
    /// in the scene it is given. Registering a path again replaces the factory for scenes that have not built that
    /// template yet; scenes that did keep theirs.
    /// </summary>
    public void RegisterTemplate(string path, Func<Scene, GameObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (!IsSafeName(path))
        {
            throw new ArgumentException($"The template path \"{path}\" is not a safe resource name.", nameof(path));
        }
        _templates[path] = factory;
    }

    public bool HasTemplate(string path) => path is not null && _templates.ContainsKey(path);

    /// <summary>
    /// The template registered under <paramref name="path"/>, built the first time a scene asks and cached for that
    /// scene only (the cache holds scenes weakly). Copy it with <see cref="Scene.Instantiate(GameObject, GameObject?)"/>.
    /// A path with no factory is looked for as a template file, assets/&lt;path&gt;/template.json: a tree of world
    /// sprites with its pictures in the same folder (format: <see cref="SpriteTemplateFile"/>), built and cached the
    /// same way. A path with neither returns null and logs a warning once; a file that is refused returns null and
    /// logs an error with the reason once. A factory that returns an object that is not a template of that scene is a
    /// programming error (<see cref="InvalidOperationException"/>).
    /// </summary>
    public GameObject? GetTemplate(Scene scene, string path)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!CheckName(path, "template"))
        {
            return null;
        }
        var built = _built.GetOrCreateValue(scene);
        if (built.TryGetValue(path, out var template))
        {
            return template;
        }
        if (!_templates.TryGetValue(path, out var factory))
        {
            template = ReadTemplateFile(scene, path);
            if (template is not null)
            {
                built[path] = template;
            }
            return template;
        }
        var previous = Scene.Current;
        Scene.Current = scene;
        try
        {
            template = factory(scene);
        }
        finally
        {
            Scene.Current = previous;
        }
        if (template is null || !template.IsTemplate || template.Scene != scene)
        {
            throw new InvalidOperationException(
                $"The factory of template {path} must return a detached template of the scene (GameObject.CreateTemplate).");
        }
        built[path] = template;
        return template;
    }

    private GameObject? ReadTemplateFile(Scene scene, string path)
    {
        var file = Path.Combine(Root, path, SpriteTemplateFile.FileName);
        if (!File.Exists(file))
        {
            WarnOnce("template:" + path, $"template not found: {path} (no factory registered, no {path}/{SpriteTemplateFile.FileName} under {Root})");
            return null;
        }
        try
        {
            return SpriteTemplateFile.Build(scene, path, File.ReadAllBytes(file), LoadSprite);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (_warned.Add("template-file:" + path))
            {
                _log.Error($"### template {path}/{SpriteTemplateFile.FileName} refused: {LogText.Escape(ex.Message)}");
            }
            return null;
        }
    }

    // ---- settings and text ----

    /// <summary>
    /// Reads assets/settings/&lt;name&gt;.json afresh on every call and deserialises it (keys case-insensitive,
    /// comments and trailing commas allowed, public fields included). A missing file logs a warning once and returns
    /// null; a file that is not valid JSON for <typeparamref name="T"/> logs an error and returns null.
    /// </summary>
    public T? LoadSettings<T>(string name) where T : class =>
        LoadSettings(name, stream => JsonSerializer.Deserialize<T>(stream, Json), typeof(T).Name);

    /// <summary>
    /// As <see cref="LoadSettings{T}(string)"/>, read with generated metadata (<paramref name="info"/>, whose options
    /// should match those rules) instead of reflection: no reflection or emitted code at start-up.
    /// </summary>
    public T? LoadSettings<T>(string name, JsonTypeInfo<T> info) where T : class =>
        LoadSettings(name, stream => JsonSerializer.Deserialize(stream, info), typeof(T).Name);

    /// <summary>
    /// The bytes of assets/settings/&lt;name&gt;.json (a UTF-8 byte-order mark included), read afresh, for a reader of
    /// the caller's own; a missing file logs a warning once and gives null, as does one that cannot be read (logged
    /// as an error). A reader that finds the bytes are not its record reports it with <see cref="LogUnreadableSettings"/>.
    /// </summary>
    public byte[]? LoadSettingsBytes(string name)
    {
        var file = SettingsFile(name);
        if (file is null)
        {
            return null;
        }
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            LogUnreadableSettings(name, "bytes", ex);
            return null;
        }
    }

    /// <summary>The error line of a settings file that could not be read as a <paramref name="typeName"/>.</summary>
    public void LogUnreadableSettings(string name, string typeName, Exception fault) =>
        _log.Error($"### settings/{name}.json could not be read as {typeName}: {LogText.Escape(fault.Message)}");

    // The file of a settings record; null (logged) for an unsafe name or a missing file.
    private string? SettingsFile(string name)
    {
        if (!CheckName(name, "settings"))
        {
            return null;
        }
        var file = Path.Combine(Root, "settings", name + ".json");
        if (!File.Exists(file))
        {
            WarnOnce("settings:" + name, $"settings not found: settings/{name}.json under {Root}");
            return null;
        }
        return file;
    }

    private T? LoadSettings<T>(string name, Func<Stream, T?> read, string typeName) where T : class
    {
        if (SettingsFile(name) is not { } file)
        {
            return null;
        }
        try
        {
            using var stream = File.OpenRead(file);
            return read(stream);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            LogUnreadableSettings(name, typeName, ex);
            return null;
        }
    }

    /// <summary>
    /// A text asset as UTF-8 (a byte-order mark is skipped), read afresh on every call: assets/&lt;path&gt; as given,
    /// else with ".txt", else with ".json". Missing: null, logged once.
    /// </summary>
    public string? LoadText(string path)
    {
        if (!CheckName(path, "text"))
        {
            return null;
        }
        foreach (var ext in (string[])["", ".txt", ".json"])
        {
            var file = Path.Combine(Root, path + ext);
            if (File.Exists(file))
            {
                try
                {
                    return File.ReadAllText(file, Encoding.UTF8);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    _log.Error($"### text {path} could not be read: {LogText.Escape(ex.Message)}");
                    return null;
                }
            }
        }
        WarnOnce("text:" + path, $"text not found: {path} under {Root}");
        return null;
    }

    // ---- sounds ----

    /// <summary>
    /// The full path of a sound under assets/sounds: the relative path as given, else with ".ogg", ".wav" or ".mp3"
    /// added. Missing: null, logged once.
    /// </summary>
    public string? AudioPath(string relative)
    {
        if (!CheckName(relative, "sound"))
        {
            return null;
        }
        foreach (var ext in (string[])["", ".ogg", ".wav", ".mp3"])
        {
            var file = Path.Combine(Root, "sounds", relative + ext);
            if (File.Exists(file))
            {
                return file;
            }
        }
        WarnOnce("sound:" + relative, $"sound not found: sounds/{relative} under {Root}");
        return null;
    }
}
