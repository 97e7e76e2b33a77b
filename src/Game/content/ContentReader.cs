using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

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
/// number beyond its member's range, an object where a list is expected, ...), on a <c>null</c> entry in a list of
/// records, on a text member whose text is not valid UTF-8, and on nesting deeper than 64.</item>
/// <item>int is 32-bit, long 64-bit, float 32-bit and double 64-bit, as the records declare them; a floating-point
/// number too large for its member reads as an infinity.</item>
/// </list>
/// The questionnaire text follows the same rules except that its lower-case keys match exactly only.
/// <see cref="Parse(string)"/> and its overloads throw <see cref="JsonException"/> on any of these faults; the
/// <c>TryParse</c> forms never throw and report the fault as a text instead, with the path of the value at fault.
/// Each record kind's members are listed, with how each is read, in the <c>*Members</c> files
/// (<see cref="IRecordMembers{TRecord}"/>).
/// </remarks>
public static class ContentReader
{
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    // A text is read as UTF-8; one with a lone surrogate has no UTF-8 form and fails.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Parses a content document; throws <see cref="JsonException"/> when it breaks the reading rules.</summary>
    public static RemoteData Parse(string json) => ReadText<RemoteDataMembers, RemoteData>(json);

    /// <summary>Parses a content document given as UTF-8 bytes; throws <see cref="JsonException"/> on a fault.</summary>
    public static RemoteData Parse(ReadOnlySpan<byte> utf8) => RecordReader.Read<RemoteDataMembers, RemoteData>(WithoutMark(utf8));

    /// <summary>Parses a content document; false with a readable <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error) =>
        TryReadText<RemoteDataMembers, RemoteData>(json, out data, out error);

    /// <summary>Parses a content document given as UTF-8 bytes; false with <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParse(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error) =>
        TryRead<RemoteDataMembers, RemoteData>(WithoutMark(utf8), out data, out error);

    /// <summary>
    /// Reads a downloaded body straight from its bytes, without making a string of it first, and accepts exactly what
    /// reading the body as text accepts: the body decoded as UTF-8 with a leading byte-order mark skipped (an invalid
    /// sequence becomes U+FFFD), then parsed as text (which skips one more byte-order mark). False with a readable
    /// <paramref name="error"/> on any fault, never throws.
    /// </summary>
    public static bool TryParseDownload(ReadOnlySpan<byte> body, [NotNullWhen(true)] out RemoteData? data, [NotNullWhen(false)] out string? error)
    {
        // Two marks at most: one belongs to the body, one to its text.
        body = WithoutMark(WithoutMark(body));
        if (TryRead<RemoteDataMembers, RemoteData>(body, out data, out error))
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
        return TryRead<RemoteDataMembers, RemoteData>(Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(body)), out data, out error);
    }

    /// <summary>Parses the settings record's text; throws <see cref="JsonException"/> on a fault.</summary>
    public static EditorSettingData ParseSettings(string json) => ReadText<EditorSettingDataMembers, EditorSettingData>(json);

    /// <summary>Parses the settings record's text; false with <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParseSettings(string? json, [NotNullWhen(true)] out EditorSettingData? settings, [NotNullWhen(false)] out string? error) =>
        TryReadText<EditorSettingDataMembers, EditorSettingData>(json, out settings, out error);

    /// <summary>Parses the questionnaire text (exact, lower-case keys); throws <see cref="JsonException"/> on a fault.</summary>
    public static InputJson ParseQuestionnaire(string json) => ReadText<InputJsonMembers, InputJson>(json);

    /// <summary>Parses the questionnaire text; false with <paramref name="error"/> on any fault, never throws.</summary>
    public static bool TryParseQuestionnaire(string? json, [NotNullWhen(true)] out InputJson? questionnaire, [NotNullWhen(false)] out string? error) =>
        TryReadText<InputJsonMembers, InputJson>(json, out questionnaire, out error);

    private static ReadOnlySpan<byte> WithoutMark(ReadOnlySpan<byte> utf8) => utf8.StartsWith(Utf8Bom) ? utf8[Utf8Bom.Length..] : utf8;

    private static TRecord ReadText<TMembers, TRecord>(string json)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        ArgumentNullException.ThrowIfNull(json);
        var text = json.AsSpan();
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        int length;
        try
        {
            length = StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException ex)
        {
            throw new JsonException($"The text holds a lone surrogate (character {ex.Index}) and has no UTF-8 form.", ex);
        }
        var utf8 = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            return RecordReader.Read<TMembers, TRecord>(utf8.AsSpan(0, StrictUtf8.GetBytes(text, utf8)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    private static bool TryReadText<TMembers, TRecord>(string? json, [NotNullWhen(true)] out TRecord? value, [NotNullWhen(false)] out string? error)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        if (json is null)
        {
            value = null;
            error = "There is no text to read.";
            return false;
        }
        try
        {
            value = ReadText<TMembers, TRecord>(json);
            error = null;
            return true;
        }
        catch (JsonException ex)
        {
            value = null;
            error = ex.Message;
            return false;
        }
    }

    private static bool TryRead<TMembers, TRecord>(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out TRecord? value, [NotNullWhen(false)] out string? error)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        try
        {
            value = RecordReader.Read<TMembers, TRecord>(utf8);
            error = null;
            return true;
        }
        catch (JsonException ex)
        {
            value = null;
            error = ex.Message;
            return false;
        }
    }
}
