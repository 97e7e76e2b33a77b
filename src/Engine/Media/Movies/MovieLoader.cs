using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Media.Movies;

/// <summary>
/// Reads movies from the built-in resources. There is no video decoder: a movie resource ("Movie/intro") is either
/// <list type="bullet">
/// <item>a folder assets/Movie/intro/ of numbered pictures (0001.png, 0002.png, ...; names of digits only, .png or
/// .jpg, played in numeric order) with assets/Movie/intro/movie.json <c>{"fps": 12, "sound": "knock_door"}</c>, or</item>
/// <item>a single picture assets/Movie/intro.png (or .jpg) with assets/Movie/intro.json <c>{"duration": 2.0}</c>
/// beside it (it may name a "sound" too).</item>
/// </list>
/// The folder wins when both exist. Keys are read without regard to letter case. "sound" names a sound file in the
/// movie's folder (as given, or with .wav, .ogg or .mp3 added) or else a built-in sound of assets/sounds by id or
/// file name. DECIDED: a missing or unreadable JSON, or a rate or duration that is not a positive number (a rate above
/// <see cref="MaxFramesPerSecond"/> included), logs one line and uses <see cref="DefaultFramesPerSecond"/> or
/// <see cref="DefaultStillLength"/>; an unknown or unsafe sound logs one line and the movie is silent; an unsafe
/// movie path logs an error and loads nothing; a missing movie logs a warning and gives null.
/// </summary>
public static class MovieLoader
{
    /// <summary>Rate of a picture folder whose movie.json gives none.</summary>
    public const double DefaultFramesPerSecond = 12;

    /// <summary>Seconds of a single-picture movie whose JSON gives none.</summary>
    public const double DefaultStillLength = 2;

    /// <summary>The highest rate read from a movie.json; above it the default is used.</summary>
    public const double MaxFramesPerSecond = 240;

    /// <summary>Name of the settings file inside a picture folder.</summary>
    public const string FolderSettingsName = "movie.json";

    private static readonly string[] PictureExtensions = [".png", ".jpg"];
    private static readonly string[] SoundExtensions = ["", ".wav", ".ogg", ".mp3"];

    private static readonly JsonDocumentOptions JsonOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>True when a movie exists at the resource path (a picture folder or a single picture), without loading it.</summary>
    public static bool Exists(ResourceStore resources, string? path) =>
        ResourceStore.IsSafeName(path) && (NumberedPictures(Path.Combine(resources.Root, path!)).Count > 0 || resources.HasPicture(path!));

    /// <summary>Loads the movie at the resource path (see the class summary); null when there is none.</summary>
    public static MovieClip? Load(ResourceStore resources, Log log, string? path)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        if (!ResourceStore.IsSafeName(path))
        {
            log.Error($"### unsafe movie name refused: \"{LogText.Escape(path)}\"");
            return null;
        }
        var folder = Path.Combine(resources.Root, path!);
        var numbered = NumberedPictures(folder);
        if (numbered.Count > 0)
        {
            return LoadFolder(resources, log, path!, folder, numbered);
        }
        if (resources.HasPicture(path!))
        {
            return LoadStill(resources, log, path!);
        }
        log.Warning($"movie not found: {path} (a folder of numbered pictures or a single picture under {resources.Root})");
        return null;
    }

    private static MovieClip? LoadFolder(ResourceStore resources, Log log, string path, string folder, List<string> numbered)
    {
        var frames = new List<Texture2D>();
        foreach (var stem in numbered)
        {
            var texture = resources.LoadTexture(path + "/" + stem);
            if (texture is not null)
            {
                frames.Add(texture); // a picture that does not load is logged by the store and left out
            }
        }
        if (frames.Count == 0)
        {
            log.Error($"### movie {path}: none of its pictures could be loaded");
            return null;
        }
        var settings = ReadSettings(log, path, Path.Combine(folder, FolderSettingsName));
        var fps = ReadPositive(log, path, settings, "fps", DefaultFramesPerSecond, MaxFramesPerSecond);
        var sound = ResolveSound(resources, log, path, folder, settings);
        return new MovieClip(path, frames, fps, sound);
    }

    private static MovieClip? LoadStill(ResourceStore resources, Log log, string path)
    {
        var texture = resources.LoadTexture(path);
        if (texture is null)
        {
            return null; // the store logged why
        }
        var file = Path.Combine(resources.Root, path);
        var settings = ReadSettings(log, path, file + ".json");
        var length = ReadPositive(log, path, settings, "duration", DefaultStillLength, double.MaxValue);
        var sound = ResolveSound(resources, log, path, Path.GetDirectoryName(file)!, settings);
        return new MovieClip(path, texture, length, sound);
    }

    /// <summary>Stems of the files in the folder whose names are digits with a picture extension, in numeric order.</summary>
    private static List<string> NumberedPictures(string folder)
    {
        var stems = new List<string>();
        if (!Directory.Exists(folder))
        {
            return stems;
        }
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var ext = Path.GetExtension(file);
            var stem = Path.GetFileNameWithoutExtension(file);
            if (stem.Length > 0 && stem.Length <= 9 && stem.All(char.IsAsciiDigit)
                && PictureExtensions.Contains(ext, StringComparer.OrdinalIgnoreCase) && !stems.Contains(stem))
            {
                stems.Add(stem);
            }
        }
        stems.Sort((a, b) =>
        {
            var byNumber = int.Parse(a, CultureInfo.InvariantCulture).CompareTo(int.Parse(b, CultureInfo.InvariantCulture));
            return byNumber != 0 ? byNumber : string.CompareOrdinal(a, b);
        });
        return stems;
    }

    private static Dictionary<string, JsonElement> ReadSettings(Log log, string path, string file)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.OrdinalIgnoreCase);
        if (!File.Exists(file))
        {
            log.Warning($"movie {path}: no {Path.GetFileName(file)}; the defaults are used");
            return values;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), JsonOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"### movie {path}: {Path.GetFileName(file)} is not a JSON object; the defaults are used");
                return values;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values.TryAdd(p.Name, p.Value.Clone());
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"### movie {path}: {Path.GetFileName(file)} could not be read ({LogText.Escape(ex.Message)}); the defaults are used");
        }
        return values;
    }

    private static double ReadPositive(Log log, string path, Dictionary<string, JsonElement> settings, string key, double fallback, double max)
    {
        if (!settings.TryGetValue(key, out var value))
        {
            return fallback;
        }
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number > 0 && number <= max && double.IsFinite(number))
        {
            return number;
        }
        log.Error($"### movie {path}: \"{LogText.Escape(key)}\" must be a positive number, not {LogText.Escape(value.GetRawText(), 80)}; {fallback} is used");
        return fallback;
    }

    private static string? ResolveSound(ResourceStore resources, Log log, string path, string folder, Dictionary<string, JsonElement> settings)
    {
        if (!settings.TryGetValue("sound", out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        var name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (!ResourceStore.IsSafeName(name))
        {
            log.Error($"### movie {path}: unsafe sound name refused: \"{LogText.Escape(name)}\"; the movie is silent");
            return null;
        }
        foreach (var ext in SoundExtensions)
        {
            var beside = Path.Combine(folder, name + ext);
            if (File.Exists(beside))
            {
                return beside;
            }
        }
        var builtIn = resources.AudioPath(name);
        if (builtIn is null)
        {
            log.Warning($"movie {path}: sound \"{name}\" not found; the movie is silent");
        }
        return builtIn;
    }
}
