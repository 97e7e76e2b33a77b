/*
 * Turns a tree of plain values into JSON text in a single recursive pass. Write creates one
 * StringBuilder, and Append adds each value to it, calling itself for map values and list items
 * and passing keys and texts to AppendString. The run-time type of a value picks its form, so the
 * order of the cases matters. SaveManager.WriteFile passes in the root map and stores the returned
 * text.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The save file's writer: maps in their order, lists, texts, bools and numbers, without whitespace. Texts are
/// escaped, so a quote or backslash in a saved text cannot break the file.
/// </summary>
public static class SaveJson
{
    public static string Write(object? value)
    {
        var sb = new StringBuilder();
        Append(sb, value);
        return sb.ToString();
    }

    private static void Append(StringBuilder sb, object? value)
    {
        // The first matching case wins: a string is also a sequence of characters and a map is
        // also a sequence of pairs, so both must come before the general list case or they would
        // be written as arrays.
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case string s:
                AppendString(sb, s);
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            // Only pairs typed exactly string and object? match. A Dictionary<string, int> would
            // fall through to the list case and come out as an array. Keys are written as they
            // come, and SaveManager refuses a file with a repeated key, so they must be unique.
            case IEnumerable<KeyValuePair<string, object?>> map:
                sb.Append('{');
                var first = true;
                foreach (var (k, v) in map)
                {
                    if (!first)
                    {
                        sb.Append(',');
                    }
                    first = false;
                    AppendString(sb, k);
                    sb.Append(':');
                    Append(sb, v);
                }
                sb.Append('}');
                break;
            case IEnumerable list:
                sb.Append('[');
                var firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem)
                    {
                        sb.Append(',');
                    }
                    firstItem = false;
                    Append(sb, item);
                }
                sb.Append(']');
                break;
            case IFormattable f:
                // The invariant culture keeps the decimal point: 0.5 stays 0.5 where the device's
                // culture would give 0,5, which JSON would not read as one number.
                sb.Append(f.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                AppendString(sb, value.ToString() ?? "");
                break;
        }
    }

    private static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    if (c < 0x20)
                    {
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }
                    break;
            }
        }
        sb.Append('"');
    }
}
