using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The file: one JSON object whose members are the keys, each an object with the type ("t": "i" for int, "f" for
/// float, "s" for string) and the value ("v"). Keys are written in ordinal order. A float that is not finite is
/// written as the string "NaN", "Infinity" or "-Infinity". The backup file holds the same text.
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>The most bytes a preferences file may hold; a larger one is treated as damaged, never read whole.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    // Unreadable entries named one by one in the log; the rest are only counted.
    private const int NamedBadEntries = 5;

    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// The file, else its backup (see the class summary). When the file is read with some entries left out, those
    /// that the backup holds readable are taken from it, so one damaged entry does not lose its value.
    /// </summary>
    private void Load()
    {
        var bad = new List<string>();
        var outcome = ReadFile(FileName, _values, bad);
        if (outcome == FileOutcome.Read)
        {
            if (bad.Count > 0)
            {
                TakeFromBackup(bad);
            }
            return;
        }
        if (outcome == FileOutcome.Damaged)
        {
            _values.Clear();
        }
        bad.Clear();
        if (ReadFile(BackupFileName, _values, bad) == FileOutcome.Read)
        {
            _log.Warning($"### preferences read from the backup {BackupFileName} ({_values.Count} keys)");
        }
        else
        {
            _values.Clear();
        }
    }

    /// <summary>Fills the entries left out of the file from the backup, where it holds them readable.</summary>
    private void TakeFromBackup(List<string> left)
    {
        var backup = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var outcome = ReadFile(BackupFileName, backup, []);
        if (outcome != FileOutcome.Read)
        {
            var why = outcome == FileOutcome.Missing ? "there is none" : "it cannot be read either";
            _log.Error($"### {left.Count} unreadable preference entr{(left.Count == 1 ? "y" : "ies")} ({Named(left)}) could not be taken from the backup {BackupFileName}: {why}");
            return;
        }
        var taken = new List<string>();
        var missing = new List<string>();
        foreach (var key in left)
        {
            if (backup.TryGetValue(key, out var value))
            {
                _values[key] = value;
                taken.Add(key);
            }
            else
            {
                missing.Add(key);
            }
        }
        if (taken.Count > 0)
        {
            _log.Warning($"### {taken.Count} preference entr{(taken.Count == 1 ? "y" : "ies")} ({Named(taken)}) taken from the backup {BackupFileName}");
        }
        if (missing.Count > 0)
        {
            _log.Error($"### {missing.Count} preference entr{(missing.Count == 1 ? "y" : "ies")} ({Named(missing)}) not in the backup either; left out");
        }
    }

    private enum FileOutcome
    {
        Missing,
        Read,
        Damaged,
    }

    /// <summary>
    /// Reads one of the two files into <paramref name="into"/>, naming the entries left out in <paramref name="bad"/>.
    /// A file that is not a store at all, or one with no readable entry, is kept aside and gives
    /// <see cref="FileOutcome.Damaged"/>; a store with some unreadable entries keeps the readable ones, and the file
    /// is kept aside too so the unreadable ones are not lost when the store is next saved.
    /// </summary>
    private FileOutcome ReadFile(string name, Dictionary<string, PreferenceValue> into, List<string> bad)
    {
        byte[]? bytes;
        try
        {
            var size = _data.SizeOf(name);
            if (size is null)
            {
                return FileOutcome.Missing;
            }
            if (size > MaxFileBytes)
            {
                KeepAside(name, $"it is {size} bytes, more than the {MaxFileBytes} a preferences file may hold", damaged: true);
                return FileOutcome.Damaged;
            }
            bytes = _data.ReadBytes(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            KeepAside(name, "it could not be read: " + ex.Message, damaged: true);
            return FileOutcome.Damaged;
        }
        if (bytes is null)
        {
            return FileOutcome.Missing;
        }
        var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var error = Parse(bytes, read, bad);
        if (error is null && read.Count == 0)
        {
            error = bad.Count == 0 ? "it holds no entry" : $"none of its {bad.Count} entries can be read ({Named(bad)})";
        }
        if (error is not null)
        {
            KeepAside(name, error, damaged: true);
            return FileOutcome.Damaged;
        }
        foreach (var (key, value) in read)
        {
            into[key] = value;
        }
        if (bad.Count > 0)
        {
            KeepAside(name, $"{bad.Count} unreadable entr{(bad.Count == 1 ? "y" : "ies")} ({Named(bad)}) left out, {read.Count} kept", damaged: false);
        }
        return FileOutcome.Read;
    }

    /// <summary>Entry names for a log line: the first few quoted and escaped, the rest counted.</summary>
    private static string Named(List<string> keys)
    {
        var named = string.Join(", ", keys.Take(NamedBadEntries).Select(k => "\"" + LogText.Escape(k, 80) + "\""));
        return keys.Count > NamedBadEntries ? $"{named} and {keys.Count - NamedBadEntries} more" : named;
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the file's bytes, naming in <paramref name="bad"/> the entries that cannot
    /// be read (no type and value, an unknown type, a value of the wrong type or range); the reason when the bytes
    /// are not a store at all (not JSON, a key given twice, not an object).
    /// </summary>
    private static string? Parse(byte[] bytes, Dictionary<string, PreferenceValue> into, List<string> bad)
    {
        var span = bytes.AsMemory();
        if (span.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }
        try
        {
            using var doc = JsonDocument.Parse(span, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "the top level is not an object";
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var value = member.Value;
                PreferenceValue? parsed = null;
                if (value.ValueKind == JsonValueKind.Object
                    && value.TryGetProperty("t", out var t) && t.ValueKind == JsonValueKind.String
                    && value.TryGetProperty("v", out var v))
                {
                    parsed = t.GetString() switch
                    {
                        "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) =>
                            new PreferenceValue(PreferenceKind.Int, i, 0f, null),
                        "f" when ReadFloat(v) is { } f => new PreferenceValue(PreferenceKind.Float, 0, f, null),
                        "s" when v.ValueKind == JsonValueKind.String => new PreferenceValue(PreferenceKind.String, 0, 0f, v.GetString()),
                        _ => null,
                    };
                }
                if (parsed is null)
                {
                    bad.Add(member.Name);
                    continue;
                }
                into[member.Name] = parsed.Value;
            }
            return null;
        }
        catch (JsonException ex)
        {
            into.Clear();
            bad.Clear();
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

    private void KeepAside(string name, string reason, bool damaged)
    {
        var outcome = damaged ? "; it is not used" : "";
        try
        {
            var aside = _data.KeepAside(name, _now());
            _log.Error($"### preferences file {name} is damaged; kept aside as {aside} ({LogText.Escape(reason)}){outcome}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"### preferences file {name} is damaged ({LogText.Escape(reason)}) and could not be kept aside: {LogText.Escape(ex.Message)}{outcome}");
        }
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            // Sorted in a plain array: a query over the key collection is compiled at run time on the first save.
            var keys = new string[_values.Count];
            _values.Keys.CopyTo(keys, 0);
            Array.Sort(keys, StringComparer.Ordinal);
            foreach (var key in keys)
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
