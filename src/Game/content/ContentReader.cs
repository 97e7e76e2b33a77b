using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using System.Text.Json.Serialization.Metadata;

namespace Game.Content;

/// <summary>
/// Turns the content document, the settings record and the questionnaire text into their read-only records in one
/// pass over the UTF-8 text.
/// </summary>
/// <remarks>
/// Rules (content document and settings):
/// <list type="bullet">
/// <item>The text is one JSON value of the record's kind: the root must be a JSON object (a top-level array, a bare
/// value or JSON <c>null</c> is rejected). A leading UTF-8 byte-order mark is skipped.</item>
/// <item>A key fills the member of the same name, else the member whose name differs only in letter case (no record
/// has two members that differ only in case). Keys that name no member are skipped. When a key occurs twice, the
/// later value wins.</item>
/// <item>An absent key leaves 0 for a number and null for a text, list or record (null is distinct from "");
/// JSON <c>null</c> for a text, list or record also leaves null. <see cref="Status.ReviewOn"/> and
/// <see cref="Status.IPadBannerOn"/> default to 1.</item>
/// <item>The whole parse fails on malformed JSON (comments and trailing commas included), on JSON <c>null</c> for a
/// number, on a value of the wrong kind (a number written as a JSON string, a fraction or exponent for an integer, a
/// number beyond its member's range, an object where a list is expected, ...), and on a <c>null</c> entry in a list of
/// records.</item>
/// <item>int is 32-bit, long 64-bit, float 32-bit and double 64-bit, as the records declare them.</item>
/// </list>
/// The questionnaire text follows the same rules except that its lower-case keys match exactly only.
/// <see cref="Parse(string)"/> and its overloads throw <see cref="JsonException"/> on any of these faults; the
/// <c>TryParse</c> forms never throw and report the fault as a text instead.
/// </remarks>
public static class ContentReader
{
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>Parses a content document; throws <see cref="JsonException"/> when it breaks the reading rules.</summary>
    public static RemoteData Parse(string json) => Parse(json, ContentJsonContext.Default.RemoteData);

    /// <summary>Parses a content document given as UTF-8 bytes; throws <see cref="JsonException"/> on a fault.</summary>
    public static RemoteData Parse(ReadOnlySpan<byte> utf8) => Parse(utf8, ContentJsonContext.Default.RemoteData);

    /// <summary>Parses a content document; false with a readable <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error) =>
        TryParse(json, ContentJsonContext.Default.RemoteData, out data, out error);

    /// <summary>Parses a content document given as UTF-8 bytes; false with <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParse(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error) =>
        TryParse(utf8, ContentJsonContext.Default.RemoteData, out data, out error);

    /// <summary>
    /// Reads a downloaded body straight from its bytes, without making a string of it first, and accepts exactly what
    /// reading the body as text accepts: the body decoded as UTF-8 with a leading byte-order mark skipped (an invalid
    /// sequence becomes U+FFFD), then parsed as text (which skips one more byte-order mark). False with a readable
    /// <paramref name="error"/> on any fault, never throws.
    /// </summary>
    public static bool TryParseDownload(ReadOnlySpan<byte> body, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error)
    {
        // Two marks at most: one belongs to the body, one to its text.
        for (var i = 0; i < 2 && body.StartsWith(Utf8Bom); i++)
        {
            body = body[Utf8Bom.Length..];
        }
        if (TryDeserialize(body, out data, out error))
        {
            return true;
        }
        // A body with a broken sequence is rare, so it is looked for only when reading failed: such a body is read
        // again with the text's replacement characters, copied back to bytes. (Where reading did not fail, the
        // broken bytes lay in keys or values no record takes, which the text form skips as well.)
        if (Utf8.IsValid(body))
        {
            return false;
        }
        return TryDeserialize(Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(body)), out data, out error);
    }

    private static bool TryDeserialize(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error)
    {
        try
        {
            data = Checked(JsonSerializer.Deserialize(utf8, ContentJsonContext.Default.RemoteData));
            error = null;
            return true;
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            data = null;
            error = Describe(ex);
            return false;
        }
    }

    /// <summary>Parses the settings record's text; throws <see cref="JsonException"/> on a fault.</summary>
    public static EditorSettingData ParseSettings(string json) => Parse(json, ContentJsonContext.Default.EditorSettingData);

    /// <summary>Parses the settings record's text; false with <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParseSettings(string? json, [NotNullWhen(true)] out EditorSettingData? settings, [NotNullWhen(false)] out string? error) =>
        TryParse(json, ContentJsonContext.Default.EditorSettingData, out settings, out error);

    /// <summary>Parses the questionnaire text (exact, lower-case keys); throws <see cref="JsonException"/> on a fault.</summary>
    public static InputJson ParseQuestionnaire(string json) => Parse(json, QuestionnaireJsonContext.Default.InputJson);

    /// <summary>Parses the questionnaire text; false with <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParseQuestionnaire(string? json, [NotNullWhen(true)] out InputJson? questionnaire, [NotNullWhen(false)] out string? error) =>
        TryParse(json, QuestionnaireJsonContext.Default.InputJson, out questionnaire, out error);

    private static T Parse<T>(string json, JsonTypeInfo<T> info)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        var text = json.AsSpan();
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        return Checked(JsonSerializer.Deserialize(text, info));
    }

    private static T Parse<T>(ReadOnlySpan<byte> utf8, JsonTypeInfo<T> info)
        where T : class
    {
        if (utf8.StartsWith(Utf8Bom))
        {
            utf8 = utf8[Utf8Bom.Length..];
        }
        return Checked(JsonSerializer.Deserialize(utf8, info));
    }

    private static T Checked<T>(T? value)
        where T : class =>
        value ?? throw new JsonException($"The text is JSON null, not a {typeof(T).Name} object.");

    private static bool TryParse<T>(string? json, JsonTypeInfo<T> info, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
        where T : class
    {
        if (json is null)
        {
            value = null;
            error = "There is no text to read.";
            return false;
        }
        try
        {
            value = Parse(json, info);
            error = null;
            return true;
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            value = null;
            error = Describe(ex);
            return false;
        }
    }

    private static bool TryParse<T>(ReadOnlySpan<byte> utf8, JsonTypeInfo<T> info, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
        where T : class
    {
        try
        {
            value = Parse(utf8, info);
            error = null;
            return true;
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            value = null;
            error = Describe(ex);
            return false;
        }
    }

    private static bool IsReadFault(Exception ex) =>
        ex is JsonException or InvalidOperationException or FormatException or OverflowException
            or NotSupportedException or ArgumentException or DecoderFallbackException;

    private static string Describe(Exception ex)
    {
        if (ex is JsonException json && json.Path is not null && !json.Message.Contains("Path:", StringComparison.Ordinal))
        {
            return $"{json.Message} Path: {json.Path} | LineNumber: {json.LineNumber} | BytePositionInLine: {json.BytePositionInLine}.";
        }
        return ex.Message;
    }
}
