using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Kuv.Network;

/// <summary>
/// Reads the image server's picture list: a JSON list of <see cref="ImageData"/> entries (member names in any
/// letter case). The whole list is checked before anything is taken from it, so a list that cannot be used never
/// replaces a good one: it fails when it is not a list, when an entry is not an object, lacks a text
/// <c>Title</c> or <c>File</c>, or holds a member of the wrong type, and when a title comes twice.
/// </summary>
public static class ImageList
{
    /// <summary>The title-to-file map of <paramref name="json"/>; false with the reason (no list contents in it) when the list cannot be used.</summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out Dictionary<string, string>? map, [NotNullWhen(false)] out string? error)
    {
        map = null;
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                error = "not a JSON list";
                return false;
            }
            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            var index = 0;
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                if (!TryEntry(item, out var title, out var file, out error))
                {
                    error = $"entry {index}: {error}";
                    return false;
                }
                if (!result.TryAdd(title, file))
                {
                    error = $"entry {index}: a title that an earlier entry has";
                    return false;
                }
                index++;
            }
            map = result;
            error = null;
            return true;
        }
        catch (JsonException ex)
        {
            error = "could not be read: " + ex.Message;
            return false;
        }
    }

    private static bool TryEntry(JsonElement item, out string title, out string file, [NotNullWhen(false)] out string? error)
    {
        title = "";
        file = "";
        if (item.ValueKind != JsonValueKind.Object)
        {
            error = "not an object";
            return false;
        }
        string? t = null;
        string? f = null;
        foreach (var p in item.EnumerateObject())
        {
            var v = p.Value;
            var ok = p.Name.ToLowerInvariant() switch
            {
                "title" => Text(v, ref t),
                "file" => Text(v, ref f),
                "id" => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _),
                "active" => v.ValueKind is JsonValueKind.True or JsonValueKind.False,
                "comment" or "created" or "updated" => v.ValueKind is JsonValueKind.String or JsonValueKind.Null,
                _ => true,
            };
            if (!ok)
            {
                error = $"{p.Name} has the wrong type";
                return false;
            }
        }
        if (string.IsNullOrEmpty(t) || f is null)
        {
            error = "no Title or no File";
            return false;
        }
        title = t;
        file = f;
        error = null;
        return true;
    }

    private static bool Text(JsonElement v, ref string? into)
    {
        if (v.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        into = v.GetString();
        return true;
    }
}
