using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The file: one JSON object whose members are the keys, each an object with the type ("t": "i" for int, "f" for
/// float, "s" for string) and the value ("v"). Keys are written in ordinal order. A float that is not finite is
/// written as the string "NaN", "Infinity" or "-Infinity".
/// </summary>
public sealed partial class PreferenceStore
{
    private void Load()
    {
        byte[]? bytes;
        try
        {
            bytes = _data.ReadBytes(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"### preferences file could not be read: {ex.Message}; starting empty");
            return;
        }
        if (bytes is null)
        {
            return;
        }
        var error = Parse(bytes, _values);
        if (error is null)
        {
            return;
        }
        _values.Clear();
        KeepAside(error);
    }

    /// <summary>Fills <paramref name="into"/> from the file's bytes; the reason when they are not a valid store.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, PreferenceValue> into)
    {
        var span = bytes.AsMemory();
        if (span.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }
        try
        {
            using var doc = JsonDocument.Parse(span);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "the top level is not an object";
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var value = member.Value;
                if (value.ValueKind != JsonValueKind.Object
                    || !value.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String
                    || !value.TryGetProperty("v", out var v))
                {
                    return $"the entry \"{member.Name}\" has no type and value";
                }
                PreferenceValue? parsed = t.GetString() switch
                {
                    "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) =>
                        new PreferenceValue(PreferenceKind.Int, i, 0f, null),
                    "f" when ReadFloat(v) is { } f => new PreferenceValue(PreferenceKind.Float, 0, f, null),
                    "s" when v.ValueKind == JsonValueKind.String => new PreferenceValue(PreferenceKind.String, 0, 0f, v.GetString()),
                    _ => null,
                };
                if (parsed is null)
                {
                    return $"the entry \"{member.Name}\" has an unknown type or a value of the wrong type";
                }
                into[member.Name] = parsed.Value;
            }
            return null;
        }
        catch (JsonException ex)
        {
            return ex.Message;
        }
    }

    private static float? ReadFloat(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            return v.TryGetSingle(out var f) ? f : null;
        }
        return v.ValueKind == JsonValueKind.String
            ? v.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            }
            : null;
    }

    private void KeepAside(string reason)
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FileName}.corrupt-{stamp}";
        for (var n = 1; _data.Exists(aside); n++)
        {
            aside = $"{FileName}.corrupt-{stamp}-{n}";
        }
        try
        {
            _data.Move(FileName, aside);
            _log.Error($"### preferences file is corrupt; kept aside as {aside} ({reason}); starting empty");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"### preferences file is corrupt ({reason}) and could not be kept aside: {ex.Message}; starting empty");
        }
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
            {
                var v = _values[key];
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PreferenceKind.Int:
                        w.WriteString("t", "i");
                        w.WriteNumber("v", v.Int);
                        break;
                    case PreferenceKind.Float:
                        w.WriteString("t", "f");
                        if (float.IsFinite(v.Float))
                        {
                            w.WriteNumber("v", v.Float);
                        }
                        else
                        {
                            w.WriteString("v", float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity");
                        }
                        break;
                    default:
                        w.WriteString("t", "s");
                        w.WriteString("v", v.String);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
