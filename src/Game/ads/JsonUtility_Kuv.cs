using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Ads;

/// <summary>
/// Typed reads from a parsed JSON reply (objects as dictionaries of plain values: text, whole numbers as long,
/// other numbers as double, true/false, null, lists and nested dictionaries), with a warning for each read that
/// fails and a debug listing of the reply. Values written in log lines are escaped: they come from a server.
/// </summary>
public static class JsonUtility_Kuv
{
    /// <summary>Parses a JSON document into plain values; null when the text is not valid JSON.</summary>
    public static object? Parse(string text, out bool valid)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            valid = true;
            return Plain(document.RootElement);
        }
        catch (JsonException)
        {
            valid = false;
            return null;
        }
    }

    private static object? Plain(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => e.EnumerateObject().Aggregate(new Dictionary<string, object?>(StringComparer.Ordinal), (d, p) =>
        {
            d[p.Name] = Plain(p.Value);
            return d;
        }),
        JsonValueKind.Array => e.EnumerateArray().Select(Plain).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.TryGetInt64(out var l) ? (object)l : e.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    public static bool GetData<T>(IDictionary<string, object?> data, string key, out T? ret, Log log)
    {
        var ok = GetData(typeof(T), data, key, out var value, log);
        ret = ok && value is T t ? t : default;
        return ok;
    }

    /// <summary>
    /// Reads <paramref name="key"/> as <paramref name="type"/>: a missing key, a null for a value type that cannot be
    /// null, or a value of another type fails with its warning and the failure log (the type's default in
    /// <paramref name="ret"/>); primitive values convert to a primitive target.
    /// </summary>
    public static bool GetData(Type type, IDictionary<string, object?> data, string key, out object? ret, Log log)
    {
        ret = GetDefaultValue(type);
        try
        {
            if (!data.TryGetValue(key, out var value))
            {
                log.Warning("JsonUtility#GetData not found key=[" + LogText.Escape(key) + "]");
                return Fail(type, data, key, log);
            }
            if (value is null)
            {
                if (type.IsValueType && !IsNullable(type))
                {
                    log.Warning("JsonUtility#GetData value is null. needType=" + type + " key=[" + LogText.Escape(key) + "]");
                    return Fail(type, data, key, log);
                }
                ret = null;
                return true;
            }
            var target = Nullable.GetUnderlyingType(type) ?? type;
            if (target.IsPrimitive && value.GetType().IsPrimitive)
            {
                ret = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
                return true;
            }
            if (type.IsInstanceOfType(value))
            {
                ret = value;
                return true;
            }
            log.Warning("JsonUtility#GetData not match type. needType=" + type + " valueType=" + value.GetType() + " key=[" + LogText.Escape(key) + "]");
            return Fail(type, data, key, log);
        }
        catch (Exception ex) when (ex is InvalidCastException or FormatException or OverflowException)
        {
            ret = GetDefaultValue(type);
            log.Warning("JsonUtility#GetData fail type=" + type + " key=[" + LogText.Escape(key) + "] e=" + LogText.Escape(ex.Message));
            return Fail(type, data, key, log);
        }
    }

    private static bool Fail(Type type, IDictionary<string, object?> data, string key, Log log)
    {
        log.Warning("JsonUtility#GetData fail type=" + type + "  key=[" + LogText.Escape(key) + "]");
        DumpLog(data, "", log);
        return false;
    }

    public static bool IsKeyData(IDictionary<string, object?>? data, string key) => data is not null && data.ContainsKey(key);

    public static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    public static bool IsNullable(Type type) => Nullable.GetUnderlyingType(type) is not null;

    /// <summary>A debug listing of a dictionary or list, nested collections indented by four blanks.</summary>
    public static void DumpLog(object? collection, string prefix, Log log)
    {
        var top = prefix.Length == 0;
        log.Info(prefix + (top ? "===== START =========================" : "----- start -------------------------"));
        switch (collection)
        {
            case IDictionary<string, object?> dictionary:
                foreach (var (k, v) in dictionary)
                {
                    Entry(prefix + "  key[" + LogText.Escape(k) + "]", v, prefix, log);
                }
                break;
            case IList list:
                for (var i = 0; i < list.Count; i++)
                {
                    Entry(prefix + "  " + i.ToString(CultureInfo.InvariantCulture), list[i], prefix, log);
                }
                break;
        }
        log.Info(prefix + (top ? "====== END ========================" : "----- end -------------------------"));
    }

    private static void Entry(string head, object? value, string prefix, Log log)
    {
        if (value is IDictionary<string, object?> or IList)
        {
            log.Info(head + " = " + value.GetType().Name);
            DumpLog(value, prefix + "    ", log);
            return;
        }
        var text = value is null ? "null" : LogText.Escape(Convert.ToString(value, CultureInfo.InvariantCulture));
        log.Info(head + " = [" + text + "] " + (value?.GetType().Name ?? "null"));
    }
}
