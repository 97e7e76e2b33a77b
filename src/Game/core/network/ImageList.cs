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
        if (!TryRead(json, out var entries, out error))
        {
            return false;
        }
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < entries.Count; i++)
        {
            if (!result.TryAdd(entries[i].Title, entries[i].File))
            {
                error = $"entry {i}: a title that an earlier entry has";
                return false;
            }
        }
        map = result;
        return true;
    }

    /// <summary>The entries of <paramref name="json"/>, in order; false with the reason when it is not a list of them.</summary>
    public static bool TryRead(string? json, [NotNullWhen(true)] out List<ImageData>? entries, [NotNullWhen(false)] out string? error)
    {
        entries = null;
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                error = "not a JSON list";
                return false;
            }
            var list = new List<ImageData>();
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                if (!TryEntry(item, out var entry, out error))
                {
                    error = $"entry {list.Count}: {error}";
                    return false;
                }
                list.Add(entry);
            }
            entries = list;
            error = null;
            return true;
        }
        catch (JsonException ex)
        {
            error = "could not be read: " + ex.Message;
            return false;
        }
    }

    private static bool TryEntry(JsonElement item, [NotNullWhen(true)] out ImageData? entry, [NotNullWhen(false)] out string? error)
    {
        entry = null;
        if (item.ValueKind != JsonValueKind.Object)
        {
            error = "not an object";
            return false;
        }
        string? t = null, f = null, comment = null, created = null, updated = null;
        var id = 0;
        var active = false;
        foreach (var p in item.EnumerateObject())
        {
            var v = p.Value;
            var ok = p.Name.ToLowerInvariant() switch
            {
                "title" => Text(v, ref t, nullable: false),
                "file" => Text(v, ref f, nullable: false),
                "id" => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out id),
                "active" => Flag(v, ref active),
                "comment" => Text(v, ref comment, nullable: true),
                "created" => Text(v, ref created, nullable: true),
                "updated" => Text(v, ref updated, nullable: true),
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
        entry = new ImageData(id, f, t, comment, created, updated, active);
        error = null;
        return true;
    }

    private static bool Flag(JsonElement v, ref bool into)
    {
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            return false;
        }
        into = v.GetBoolean();
        return true;
    }

    private static bool Text(JsonElement v, ref string? into, bool nullable)
    {
        if (v.ValueKind == JsonValueKind.Null && nullable)
        {
            return true;
        }
        if (v.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        into = v.GetString();
        return true;
    }
}
