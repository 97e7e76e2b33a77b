using Engine.Capture;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// Built-in resources under the assets directory, by extension-less path with "/" separators
/// ("illust/stage/foo"). Pictures are cached by path for the life of the store; settings and text are read from disk
/// on every call. Names that come from content are appended to folders by callers, so every loader first checks
/// <see cref="IsSafeName"/>: a refused name logs an error and loads nothing (null). A missing resource returns null
/// and logs a warning once per path. Use it from the main thread.
/// </summary>
public sealed partial class ResourceStore
{
    private readonly Log _log;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public ResourceStore(string assetsDirectory, Log log, ImageDecoders? decoders = null)
    {
        Root = Path.GetFullPath(assetsDirectory);
        _log = log;
        Decoders = decoders ?? new ImageDecoders();
    }

    /// <summary>The assets directory's full path.</summary>
    public string Root { get; }

    /// <summary>How picture files become textures (PNG and JPEG built in; a backend may register more formats).</summary>
    public ImageDecoders Decoders { get; }

    /// <summary>The "assets" folder beside the program, or in a parent folder of it (running from the source tree).</summary>
    public static string FindAssetsDirectory()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>
    /// An address for a built-in file or a remote one: an absolute address (http, https, file) is returned as it
    /// is; a relative path names a file under the assets folder and becomes its file address; an unsafe relative
    /// path gives "" (which fails like a network error).
    /// </summary>
    public string ResolveAssetUrl(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return "";
        }
        if (Uri.TryCreate(address, UriKind.Absolute, out var absolute) && absolute.Scheme is "http" or "https" or "file")
        {
            return address;
        }
        if (!IsSafeName(address))
        {
            _log.Error("### refused asset address " + LogText.Escape(address));
            return "";
        }
        return new Uri(Path.Combine(Root, address)).AbsoluteUri;
    }

    /// <summary>
    /// True for a relative resource path: "/"-separated non-empty segments, none "." or "..", no backslash, no ':'
    /// or control character, not rooted. Spaces and non-ASCII letters are fine.
    /// </summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name) || name[0] == '/')
        {
            return false;
        }
        foreach (var c in name)
        {
            if (c is '\\' or ':' || char.IsControl(c))
            {
                return false;
            }
        }
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..")
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The picture assets/&lt;path&gt;.png, else assets/&lt;path&gt;.jpg, as a sprite over the whole texture (pivot at
    /// the centre, 100 pixels per unit), named after the last path segment. Cached by path, misses included: a
    /// missing or undecodable picture returns null every time and is logged once.
    /// </summary>
    public Sprite? LoadSprite(string path)
    {
        if (!CheckName(path, "picture"))
        {
            return null;
        }
        if (_sprites.TryGetValue(path, out var cached))
        {
            return cached;
        }
        var sprite = ReadSprite(path);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The texture of <see cref="LoadSprite"/> (same cache), or null.</summary>
    public Texture2D? LoadTexture(string path) => LoadSprite(path)?.Texture;

    /// <summary>True when a picture exists for the path (without loading it); false for an unsafe name.</summary>
    public bool HasPicture(string path) => IsSafeName(path) && PicturePath(path) is not null;

    private Sprite? ReadSprite(string path)
    {
        var file = PicturePath(path);
        if (file is null)
        {
            WarnOnce("picture:" + path, $"picture not found: {path} (.png or .jpg under {Root})");
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(file);
            var slash = path.LastIndexOf('/');
            var name = slash < 0 ? path : path[(slash + 1)..];
            if (Engine.Capture.ImageCodec.TryReadSize(bytes, out var width, out var height))
            {
                // Decoded when first drawn: most pictures of a scene are not on its first screen.
                return new Sprite(Texture2D.Deferred(path, width, height, () => DecodeLater(path, bytes)), name);
            }
            return new Sprite(Decoders.DecodeTexture(path, bytes), name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            _log.Error($"### picture {path} could not be loaded: {LogText.Escape(ex.Message)}");
            return null;
        }
    }

    /// <summary>A picture's pixels on first use; a picture whose header read but whose pixels do not is logged and stays size-only.</summary>
    private byte[]? DecodeLater(string path, byte[] bytes)
    {
        try
        {
            return Decoders.DecodeTexture(path, bytes).Pixels;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or NotSupportedException or ArgumentException)
        {
            _log.Error($"### picture {path} could not be decoded: {LogText.Escape(ex.Message)}");
            return null;
        }
    }

    private string? PicturePath(string path)
    {
        foreach (var ext in (string[])[".png", ".jpg"])
        {
            var file = Path.Combine(Root, path + ext);
            if (File.Exists(file))
            {
                return file;
            }
        }
        return null;
    }

    /// <summary>Checks a name for a loader; logs and returns false when it is unsafe.</summary>
    private bool CheckName(string? name, string what)
    {
        if (IsSafeName(name))
        {
            return true;
        }
        _log.Error($"### unsafe {what} name refused: \"{LogText.Escape(name)}\"");
        return false;
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key))
        {
            _log.Warning(message);
        }
    }
}
