using System.Buffers;
using System.Collections.ObjectModel;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Game.Content;

/// <summary>
/// One pass over a JSON text (UTF-8) that fills records as it goes: the record kinds say which keys they take
/// (<see cref="IRecordMembers{TRecord}"/>), this reader checks each value's kind and makes texts, numbers, records and
/// lists of them. A list is collected on a stack shared by the whole pass and copied once into an array of its exact
/// size.
/// </summary>
/// <remarks>
/// The text itself is checked by <see cref="Utf8JsonReader"/>: malformed JSON, comments, trailing commas, more than
/// one value, and nesting deeper than 64 (skipped values included) fail the read. A fault ends the whole read with a
/// <see cref="JsonException"/> that names the place (<see cref="ReadFault"/>).
/// </remarks>
internal ref struct RecordReader
{
    /// <summary>The reading options every record text is read with.</summary>
    public static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        MaxDepth = 64,
    };

    private Utf8JsonReader _json;
    private readonly Scratch _scratch;

    /// <summary>
    /// The reading options of the settings records carried with the app, which people edit by hand: comments and
    /// trailing commas are allowed there.
    /// </summary>
    public static readonly JsonReaderOptions SettingsOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    private RecordReader(ReadOnlySpan<byte> utf8, JsonReaderOptions options)
    {
        _json = new Utf8JsonReader(utf8, options);
        _scratch = new Scratch();
    }

    /// <summary>Reads the whole text as one record; throws <see cref="JsonException"/> on any fault.</summary>
    public static TRecord Read<TMembers, TRecord>(ReadOnlySpan<byte> utf8)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class => Read<TMembers, TRecord>(utf8, Options)!;

    /// <summary>
    /// As <see cref="Read{TMembers, TRecord}(ReadOnlySpan{byte})"/>, with other reading options; a text that is JSON
    /// null gives null when <paramref name="nullAllowed"/>, else it is a fault.
    /// </summary>
    public static TRecord? Read<TMembers, TRecord>(ReadOnlySpan<byte> utf8, JsonReaderOptions options, bool nullAllowed = false)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        var reader = new RecordReader(utf8, options);
        try
        {
            if (!reader._json.Read())
            {
                throw new JsonException("The text holds no JSON value.");
            }
            if (reader._json.TokenType == JsonTokenType.Null && !nullAllowed)
            {
                throw new JsonException($"The text is JSON null, not a {default(TMembers).Name} object.");
            }
            var record = reader.Record<TMembers, TRecord>();
            if (reader._json.Read())
            {
                throw new JsonException("The text holds more than one JSON value.");
            }
            return record;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a text with a broken UTF-8 sequence or a broken escape that cannot be
            // made into a string.
            throw ReadFault.At(utf8, reader._json.TokenStartIndex, ex, options);
        }
    }

    /// <summary>
    /// Moves to the next key of the record being read and then to its value; false at the record's end. The key's
    /// text lives in a buffer of this pass that the next key overwrites.
    /// </summary>
    private bool NextKey(out ReadOnlySpan<char> key)
    {
        _json.Read();
        if (_json.TokenType == JsonTokenType.EndObject)
        {
            key = default;
            return false;
        }
        key = _scratch.KeyText(_json.ValueIsEscaped ? _scratch.Unescape(ref _json) : _json.ValueSpan);
        _json.Read();
        return true;
    }

    public int Int32() =>
        _json.TokenType == JsonTokenType.Number && _json.TryGetInt32(out var value) ? value : throw Expected("a JSON number within the range of an int");

    public long Int64() =>
        _json.TokenType == JsonTokenType.Number && _json.TryGetInt64(out var value) ? value : throw Expected("a JSON number within the range of a long");

    public float Single() =>
        _json.TokenType == JsonTokenType.Number && _json.TryGetSingle(out var value) ? value : throw Expected("a JSON number (float)");

    public double Double() =>
        _json.TokenType == JsonTokenType.Number && _json.TryGetDouble(out var value) ? value : throw Expected("a JSON number (double)");

    /// <summary>The current text; null for JSON null (an absent text, distinct from "").</summary>
    public string? Text() => _json.TokenType switch
    {
        // One letter: at most three UTF-8 bytes, one UTF-16 character.
        JsonTokenType.String when !_json.ValueIsEscaped && _json.ValueSpan.Length <= 3
            && Rune.DecodeFromUtf8(_json.ValueSpan, out var rune, out var length) == OperationStatus.Done
            && length == _json.ValueSpan.Length => _scratch.Letter((char)rune.Value),
        JsonTokenType.String when !_json.ValueIsEscaped => _scratch.Text(_json.ValueSpan),
        JsonTokenType.String => _json.GetString(),
        JsonTokenType.Null => null,
        _ => throw Expected("a JSON string"),
    };

    /// <summary>The current record; null for JSON null.</summary>
    public TRecord? Record<TMembers, TRecord>()
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class => _json.TokenType switch
        {
            JsonTokenType.StartObject => ReadMembers<TMembers, TRecord>(),
            JsonTokenType.Null => null,
            _ => throw Expected($"a JSON object (record {default(TMembers).Name})"),
        };

    /// <summary>The current list, read-only; null for JSON null, an empty list for []. A null entry is a fault.</summary>
    public IReadOnlyList<TItem>? List<TMembers, TItem>()
        where TMembers : struct, IRecordMembers<TItem>
        where TItem : class
    {
        if (_json.TokenType == JsonTokenType.Null)
        {
            return null;
        }
        if (_json.TokenType != JsonTokenType.StartArray)
        {
            throw Expected($"a JSON array (list of {default(TMembers).Name})");
        }
        var start = _scratch.Count;
        while (_json.Read() && _json.TokenType != JsonTokenType.EndArray)
        {
            if (_json.TokenType != JsonTokenType.StartObject)
            {
                throw Expected($"a JSON object (record {default(TMembers).Name})");
            }
            _scratch.Push(ReadMembers<TMembers, TItem>());
        }
        return _scratch.Pop<TItem>(start);
    }

    // The reader stands at the start of a JSON object.
    private TRecord ReadMembers<TMembers, TRecord>()
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        var record = default(TMembers).Create();
        while (NextKey(out var key))
        {
            if (default(TMembers).Read(ref this, record, key))
            {
                continue;
            }
            // Not written exactly as a member's name: in another letter case, or naming no member (then the value
            // is stepped over, checked only to be well formed).
            if (default(TMembers).Names.FindIgnoringCase(key) is not { } name)
            {
                _json.Skip();
            }
            else if (!default(TMembers).Read(ref this, record, name))
            {
                throw new UnreachableException($"The member list of {default(TMembers).Name} names {name}, which it does not read.");
            }
        }
        return record;
    }

    private readonly JsonException Expected(string what) => new($"Expected {what}, found {Found()}.");

    private readonly string Found() => _json.TokenType switch
    {
        JsonTokenType.Null => "null",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.String => "a JSON string",
        JsonTokenType.Number when _json.ValueSpan.Length <= 40 => "the number " + Encoding.ASCII.GetString(_json.ValueSpan),
        JsonTokenType.Number => "a number of " + _json.ValueSpan.Length + " digits",
        JsonTokenType.StartObject => "a JSON object",
        JsonTokenType.StartArray => "a JSON array",
        _ => _json.TokenType.ToString(),
    };

    /// <summary>What one pass keeps besides the JSON reader: the entries of the lists being read, and unescaped keys.</summary>
    private sealed class Scratch
    {
        private object[] _items = new object[64];
        private byte[] _key = [];
        private char[] _keyText = new char[64];
        private char[] _text = new char[256];

        /// <summary>Longer texts are decoded straight into their strings.</summary>
        private const int MaxBufferedText = 4096;

        private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

        // Texts of one letter (letter tiles, speaker codes) recur throughout a document: the last text made for
        // each slot is kept and given again.
        private readonly string?[] _letters = new string?[256];

        public int Count { get; private set; }

        public void Push(object item)
        {
            if (Count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
            _items[Count++] = item;
        }

        /// <summary>The entries pushed since <paramref name="start"/>, as a new read-only list of its own.</summary>
        public ReadOnlyCollection<TItem> Pop<TItem>(int start)
        {
            var items = Count == start ? [] : new TItem[Count - start];
            for (var i = 0; i < items.Length; i++)
            {
                items[i] = (TItem)_items[start + i];
            }
            Array.Clear(_items, start, items.Length);
            Count = start;
            return new ReadOnlyCollection<TItem>(items);
        }

        public string Letter(char letter)
        {
            ref var slot = ref _letters[(letter ^ (letter >> 8)) & 0xFF];
            if (slot is null || slot[0] != letter)
            {
                slot = letter.ToString();
            }
            return slot;
        }

        // The text of a string written without escapes. A plain ASCII text is widened straight into its string;
        // another is decoded once into a buffer and copied (decoding straight into the string would take a pass to
        // count its characters first). Broken UTF-8 fails as the JSON reader's own strings do.
        public string Text(ReadOnlySpan<byte> utf8)
        {
            if (Ascii.IsValid(utf8))
            {
                return string.Create(utf8.Length, utf8, static (text, ascii) => Ascii.ToUtf16(ascii, text, out _));
            }
            if (utf8.Length > MaxBufferedText)
            {
                return Decode(utf8);
            }
            if (_text.Length < utf8.Length)
            {
                _text = new char[Math.Max(utf8.Length, _text.Length * 2)];
            }
            if (Utf8.ToUtf16(utf8, _text, out _, out var length, replaceInvalidSequences: false) != OperationStatus.Done)
            {
                throw BrokenText();
            }
            return new string(_text, 0, length);
        }

        private static string Decode(ReadOnlySpan<byte> utf8)
        {
            try
            {
                return StrictUtf8.GetString(utf8);
            }
            catch (DecoderFallbackException)
            {
                throw BrokenText();
            }
        }

        private static InvalidOperationException BrokenText() => new("Cannot transcode invalid UTF-8 JSON text to UTF-16 string.");

        // Keys are ASCII but for rare ones; a broken sequence becomes U+FFFD, which no member's name holds.
        public ReadOnlySpan<char> KeyText(ReadOnlySpan<byte> key)
        {
            if (_keyText.Length < key.Length)
            {
                _keyText = new char[key.Length];
            }
            if (Ascii.ToUtf16(key, _keyText, out var length) != OperationStatus.Done)
            {
                length = Encoding.UTF8.GetChars(key, _keyText);
            }
            return _keyText.AsSpan(0, length);
        }

        // A key written with escapes ("\u0041"): unescaping never makes it longer. One holding a broken UTF-8
        // sequence beside the escape names no member and is skipped, as any unknown key is (the JSON serializer
        // does the same); an escape that makes no text (a lone surrogate) is a fault.
        public ReadOnlySpan<byte> Unescape(scoped ref Utf8JsonReader json)
        {
            if (_key.Length < json.ValueSpan.Length)
            {
                _key = new byte[Math.Max(json.ValueSpan.Length, 64)];
            }
            try
            {
                return _key.AsSpan(0, json.CopyString(_key));
            }
            catch (InvalidOperationException) when (!Utf8.IsValid(json.ValueSpan))
            {
                return NoMember;
            }
        }

        // A byte no UTF-8 text holds: decoded, U+FFFD, which no member's name holds.
        private static ReadOnlySpan<byte> NoMember => [0xFF];
    }
}
