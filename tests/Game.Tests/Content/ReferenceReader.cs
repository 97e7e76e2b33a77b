/*
 * Turns JSON text or bytes into records through System.Text.Json and reports a read fault as a
 * message instead of an exception. The public entries pick the target type and options and hand
 * over to TryText or TryBytes, which catch the faults listed in IsReadFault. Both pass their
 * result through Checked, so on return exactly one of value and error is set. TryParseDownload
 * adds a second attempt for bytes that are not valid UTF-8.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Game.Tests.Content;

/// <summary>
/// The content reader as System.Text.Json's generated metadata reads it (<see cref="ContentJsonContext"/>): the same
/// entries as <see cref="ContentReader"/>, kept to show that the game's own reader accepts the same texts and makes
/// the same records.
/// </summary>
internal static class ReferenceReader
{
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static bool TryParse(string? json, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error) =>
        TryText(json, ContentJsonContext.Strict, out data, out error);

    public static bool TryParse(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error) =>
        TryBytes(utf8.StartsWith(Utf8Bom) ? utf8[Utf8Bom.Length..] : utf8, ContentJsonContext.Strict, out data, out error);

    /// <summary>
    /// Drops up to two leading byte order marks, where the plain byte entry drops one; a third
    /// would reach the parser and be rejected.
    /// </summary>
    public static bool TryParseDownload(ReadOnlySpan<byte> body, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error)
    {
        for (var i = 0; i < 2 && body.StartsWith(Utf8Bom); i++)
        {
            body = body[Utf8Bom.Length..];
        }
        // A success, or a failure on valid UTF-8, is final. The value tells the two apart, since a
        // failed read leaves it null.
        if (TryBytes(body, ContentJsonContext.Strict, out data, out error) || Utf8.IsValid(body))
        {
            return data is not null;
        }
        // Encoding.UTF8 decodes bad bytes to U+FFFD, so a body with a broken byte inside a string
        // can still be read. The outcome of this attempt replaces that of the first.
        return TryBytes(Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(body)), ContentJsonContext.Strict, out data, out error);
    }

    public static bool TryParseSettings(string? json, [NotNullWhen(true)] out EditorSettingData? settings, [NotNullWhen(false)] out string? error) =>
        TryText(json, ContentJsonContext.Strict, out settings, out error);

    public static bool TryParseQuestionnaire(string? json, [NotNullWhen(true)] out InputJson? questionnaire, [NotNullWhen(false)] out string? error) =>
        TryText(json, QuestionnaireJsonContext.Strict, out questionnaire, out error);

    private static bool TryText<T>(string? json, JsonSerializerOptions options, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
        where T : class
    {
        if (json is null)
        {
            value = null;
            error = "There is no text to read.";
            return false;
        }
        var text = json.AsSpan();
        // The parser would reject U+FEFF as a stray character, so one leading mark is dropped.
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        try
        {
            return Checked(JsonSerializer.Deserialize<T>(text, options), out value, out error);
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            (value, error) = (null, ex.Message);
            return false;
        }
    }

    private static bool TryBytes<T>(ReadOnlySpan<byte> utf8, JsonSerializerOptions options, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
        where T : class
    {
        try
        {
            return Checked(JsonSerializer.Deserialize<T>(utf8, options), out value, out error);
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            (value, error) = (null, ex.Message);
            return false;
        }
    }

    /// <summary>
    /// The JSON text null deserializes to a null reference without an exception, so that case is
    /// turned into an error here.
    /// </summary>
    private static bool Checked<T>(T? read, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
        where T : class
    {
        (value, error) = (read, read is null ? $"The text is JSON null, not a {typeof(T).Name} object." : null);
        return read is not null;
    }

    /// <summary>
    /// Exceptions outside this list are not treated as read faults and pass through to the caller.
    /// </summary>
    private static bool IsReadFault(Exception ex) =>
        ex is JsonException or InvalidOperationException or FormatException or OverflowException
            or NotSupportedException or ArgumentException or DecoderFallbackException;
}
