using System.Text;
using System.Text.Json;

namespace Game.Content;

/// <summary>
/// Names the place of a read fault: the path of members and list entries that lead to it ("$.Data[0].Section[2].AnswerX"),
/// its line and its byte in that line (both from 0). The path is found by reading the text again up to the fault,
/// so reading that succeeds pays nothing for it. Keys that are not plain names are written quoted ("$['a key']").
/// </summary>
internal static class ReadFault
{
    /// <summary>Longest key written into a path; a longer one is cut.</summary>
    private const int MaxKeyChars = 64;

    /// <summary>
    /// The fault <paramref name="fault"/> with its place: for a fault of the JSON reader's own (malformed text), the
    /// place where reading stopped; for another, the token that starts at byte <paramref name="offset"/>.
    /// </summary>
    public static JsonException At(ReadOnlySpan<byte> utf8, long offset, Exception fault, JsonReaderOptions options)
    {
        long line;
        long column;
        string path;
        if (fault is JsonException { LineNumber: { } faultLine, BytePositionInLine: { } faultColumn })
        {
            // Only the JSON reader's own faults know their line: they lie past the last token it read.
            (line, column) = (faultLine, faultColumn);
            path = PathAt(utf8, null, options);
        }
        else
        {
            (line, column) = Position(utf8, offset);
            path = PathAt(utf8, offset, options);
        }
        var reason = fault.Message;
        var placeInReason = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (placeInReason >= 0)
        {
            reason = reason[..placeInReason];
        }
        return new JsonException($"{reason} Path: {path} | LineNumber: {line} | BytePositionInLine: {column}.", path, line, column, fault);
    }

    private static (long Line, long Column) Position(ReadOnlySpan<byte> utf8, long offset)
    {
        var before = utf8[..(int)Math.Clamp(offset, 0, utf8.Length)];
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        return (before.Count((byte)'\n'), before.Length - lineStart);
    }

    /// <summary>
    /// The path of the token at <paramref name="offset"/>, or, without one, of the place where the text stops being
    /// well formed: the next entry of a list, the value of a key just read, or else the record itself.
    /// </summary>
    private static string PathAt(ReadOnlySpan<byte> utf8, long? offset, JsonReaderOptions options)
    {
        // One frame per open container: a list counts the entries begun, a record remembers its last key.
        var frames = new List<(bool IsList, int Count, string? Key)>();
        var json = new Utf8JsonReader(utf8, options);
        var atToken = false;
        var afterKey = false;
        try
        {
            while (json.Read())
            {
                var token = json.TokenType;
                atToken = json.TokenStartIndex >= offset;
                afterKey = token == JsonTokenType.PropertyName;
                if (afterKey)
                {
                    frames[^1] = frames[^1] with { Key = Key(ref json) };
                }
                else if (token is not (JsonTokenType.EndObject or JsonTokenType.EndArray) && frames.Count > 0 && frames[^1].IsList)
                {
                    frames[^1] = frames[^1] with { Count = frames[^1].Count + 1 };
                }
                if (atToken)
                {
                    break;
                }
                if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    frames.Add((token == JsonTokenType.StartArray, 0, null));
                }
                else if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    frames.RemoveAt(frames.Count - 1);
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // Where the text stops being well formed: the frames hold the place up to it.
        }
        var path = new StringBuilder("$");
        for (var i = 0; i < frames.Count; i++)
        {
            var (isList, count, key) = frames[i];
            var innermostPastTokens = i == frames.Count - 1 && !atToken;
            if (isList && (innermostPastTokens ? count + 1 : count) > 0)
            {
                path.Append('[').Append(innermostPastTokens ? count : count - 1).Append(']');
            }
            else if (!isList && key is not null && (!innermostPastTokens || afterKey))
            {
                path.Append(key.Length > 0 && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? "." + key : "['" + key + "']");
            }
        }
        return path.ToString();
    }

    private static string Key(ref Utf8JsonReader json)
    {
        string key;
        try
        {
            key = json.GetString()!;
        }
        catch (InvalidOperationException)
        {
            key = Encoding.UTF8.GetString(json.ValueSpan);
        }
        return key.Length <= MaxKeyChars ? key : key[..MaxKeyChars] + "…";
    }
}
