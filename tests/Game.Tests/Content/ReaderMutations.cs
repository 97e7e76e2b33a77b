/*
 * Damages a JSON document held as a list of bytes, for the random comparison of the two readers.
 * Apply finds the strings with Strings, picks one at random and then a kind of damage, which it
 * carries out in place through Replace or directly. Positions are valid only until the bytes
 * change, so each call scans the document anew. The returned name goes into the failure message of
 * the round.
 */
using System.Text;

namespace Game.Tests.Content;

/// <summary>
/// Damage aimed at what a reader of keys and texts can get wrong, beside the structural damage of
/// <see cref="ContentReaderFuzzTests.Mutate"/>: keys in another letter case or written with escapes, broken UTF-8 and
/// surrogate escapes inside texts and keys, one-letter texts, JSON null and empty values, and nesting around the
/// depth limit.
/// </summary>
internal static class ReaderMutations
{
    /// <summary>
    /// Entries with a doubled backslash are JSON escapes: the document receives the backslash, and
    /// the JSON reader resolves it to one letter.
    /// </summary>
    private static readonly string[] Letters = ["a", "Z", "0", "あ", "ン", "é", "😀", "\\u3042", "\\\"", "\\n"];

    private static readonly string[] Texts = ["\\uD83D\\uDE00", "\\uD800", "x\\uDC00", "\\u0000", "", "\\/"];

    /// <summary>
    /// Each is valid JSON by itself, so the damage lies in the kind of value and not in the syntax.
    /// </summary>
    private static readonly string[] Values = ["null", "[]", "{}", "\"\"", "0", "-0", "1.0", "1e2", "[null]", "[{}]"];

    /// <summary>Applies one random kind of damage in place and names it.</summary>
    public static string Apply(List<byte> bytes, Random random)
    {
        var strings = Strings(bytes);
        if (strings.Count == 0)
        {
            return "no strings";
        }
        var (start, length, isKey) = strings[random.Next(strings.Count)];
        // Picks a byte between the quotes: a length of 5 gives start + 1 to start + 3. For an
        // empty string it is the closing quote, so an insertion there still lands inside the
        // string.
        var inside = start + 1 + random.Next(Math.Max(1, length - 2));
        // A draw whose condition fails falls to the default and leaves the document as it was.
        switch (random.Next(7))
        {
            case 0 when isKey:
                for (var i = start + 1; i < start + length - 1; i++)
                {
                    if (char.IsAsciiLetter((char)bytes[i]) && random.Next(2) == 0)
                    {
                        // This bit is the only difference between the cases of an ASCII letter:
                        // 0x41 is "A" and 0x61 is "a".
                        bytes[i] ^= 0x20;
                    }
                }
                return $"key case at {start}";
            case 1 when length > 2 && bytes[inside] < 0x80 && bytes[inside] != '\\' && bytes[inside - 1] != '\\':
                var escape = Encoding.ASCII.GetBytes($"\\u{bytes[inside]:X4}");
                bytes.RemoveAt(inside);
                bytes.InsertRange(inside, escape);
                return $"escape at {inside}";
            case 2:
                // The draw needs at least six entries in BrokenSequences, with the bytes in the
                // second column.
                var broken = (byte[])DownloadReadingTests.BrokenSequences.ElementAt(random.Next(6))[1];
                bytes.InsertRange(inside, broken);
                return $"broken sequence at {inside}";
            case 3 when !isKey:
                Replace(bytes, start, length, "\"" + Letters[random.Next(Letters.Length)] + "\"");
                return $"one letter at {start}";
            case 4 when !isKey:
                Replace(bytes, start, length, "\"" + Texts[random.Next(Texts.Length)] + "\"");
                return $"surrogate escape at {start}";
            case 5 when isKey:
                var value = ValueAfter(bytes, start + length);
                if (value < 0)
                {
                    return "no value";
                }
                var end = value;
                // The end is the next comma or bracket, even one inside a string, so part of such
                // a string can be left behind as further damage.
                while (end < bytes.Count && bytes[end] is not ((byte)',' or (byte)'}' or (byte)']' or (byte)'{' or (byte)'['))
                {
                    end++;
                }
                Replace(bytes, value, end - value, Values[random.Next(Values.Length)]);
                return $"value at {value}";
            case 6 when isKey:
                // Gives 58 to 67 arrays, to which the containers around the key add their own
                // levels.
                var depth = random.Next(58, 68);
                // With length 0 nothing is removed: the new member goes in front of the key, and
                // its trailing comma keeps the object well formed.
                Replace(bytes, start, 0, "\"Deep\": " + new string('[', depth) + new string(']', depth) + ", ");
                return $"nesting {depth} at {start}";
            default:
                return "none";
        }
    }

    private static void Replace(List<byte> bytes, int start, int length, string with)
    {
        bytes.RemoveRange(start, length);
        bytes.InsertRange(start, Encoding.UTF8.GetBytes(with));
    }

    /// <summary>
    /// Returns the position of the first byte after the colon and white space, or -1 if there is no
    /// colon, no value, or the value is an object or array.
    /// </summary>
    private static int ValueAfter(List<byte> bytes, int from)
    {
        var colon = bytes.IndexOf((byte)':', from);
        if (colon < 0)
        {
            return -1;
        }
        var value = colon + 1;
        while (value < bytes.Count && bytes[value] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
        {
            value++;
        }
        return value < bytes.Count && bytes[value] is not ((byte)'{' or (byte)'[') ? value : -1;
    }

    /// <summary>Every string of the text, its quotes included, and whether a ':' follows it (a key).</summary>
    private static List<(int Start, int Length, bool IsKey)> Strings(List<byte> bytes)
    {
        var found = new List<(int, int, bool)>();
        for (var i = 0; i < bytes.Count; i++)
        {
            if (bytes[i] != '"')
            {
                continue;
            }
            var end = i + 1;
            while (end < bytes.Count && bytes[end] != '"')
            {
                // A backslash takes the next byte with it, so an escaped quote doesn't end the
                // string.
                end += bytes[end] == '\\' ? 2 : 1;
            }
            // An unclosed string ends the scan; the strings found before it are still returned.
            if (end >= bytes.Count)
            {
                break;
            }
            var after = end + 1;
            while (after < bytes.Count && bytes[after] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
            {
                after++;
            }
            found.Add((i, end + 1 - i, after < bytes.Count && bytes[after] == ':'));
            // Continues after the closing quote, which would otherwise be taken for the start of
            // another string.
            i = end;
        }
        return found;
    }
}
