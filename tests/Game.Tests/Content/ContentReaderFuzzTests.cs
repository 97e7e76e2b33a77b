/*
 * Damages a sample document at random and feeds each result to ContentReader, first as bytes and
 * then as text. Each round starts from a fresh copy, applies one to three Mutate steps and checks
 * that the verdict, the data and the error text fit together. Some kinds of damage work on single
 * bytes, the others on the pieces found by Tokens, a rough scanner that copes with broken JSON.
 * The damage follows from the seed, so adding, removing or reordering a draw from the Random
 * changes the rounds that come after it.
 */
using System.Text;
using Game.Content;
using Xunit.Abstractions;

namespace Game.Tests.Content;

/// <summary>
/// Seeded random damage to a representative document: every damaged text is either accepted or rejected with an
/// error text, no exception escapes, and the text and UTF-8 forms of the reader agree.
/// </summary>
public class ContentReaderFuzzTests(ITestOutputHelper output)
{
    /// <summary>Bytes that damage the structure: JSON punctuation, digits, letters of the literals, a multi-byte letter.</summary>
    private static ReadOnlySpan<byte> Noise => "{}[],:\"\\ 0123456789-+.eEtrufalsn\u3042\n"u8;

    [Theory]
    [InlineData(1, 2500)]
    [InlineData(20240601, 2500)]
    public void DamagedDocumentsAreAcceptedOrRejectedWithoutThrowing(int seed, int rounds)
    {
        var sample = Encoding.UTF8.GetBytes(ContentSamples.Representative);
        var random = new Random(seed);
        // The second argument makes invalid UTF-8 throw. Without it, bad bytes would become
        // replacement characters, and the two forms of the reader would be compared on different
        // content.
        var strict = new UTF8Encoding(false, true);
        var accepted = 0;
        var rejected = 0;
        for (var round = 0; round < rounds; round++)
        {
            var bytes = sample.ToList();
            // The upper bound is exclusive, so a round gets one, two or three steps.
            var steps = random.Next(1, 4);
            var applied = new List<string>();
            for (var step = 0; step < steps; step++)
            {
                applied.Add(Mutate(bytes, random));
            }
            var damaged = bytes.ToArray();

            bool okBytes;
            string? errorBytes;
            try
            {
                okBytes = ContentReader.TryParse(damaged, out var data, out errorBytes);
                // Stands inside the try, so a mismatch here is also caught and reported with the
                // round and its damage.
                Assert.Equal(okBytes, data is not null);
            }
            catch (Exception ex)
            {
                Assert.Fail($"round {round} ({string.Join(", ", applied)}) threw {ex.GetType().Name}: {ex.Message}");
                // Assert.Fail has already thrown by now; the return lets the language treat
                // okBytes and errorBytes as assigned in the code below.
                return;
            }
            // An accepted document comes without an error, and a rejected one must bring a text
            // that is not empty.
            Assert.Equal(okBytes, errorBytes is null);
            Assert.True(okBytes || errorBytes!.Length > 0);
            if (okBytes)
            {
                accepted++;
            }
            else
            {
                rejected++;
            }

            string text;
            try
            {
                text = strict.GetString(damaged);
            }
            catch (DecoderFallbackException)
            {
                continue; // not a text: only the byte form applies
            }
            var okText = ContentReader.TryParse(text, out _, out _);
            Assert.True(okText == okBytes, $"round {round} ({string.Join(", ", applied)}): text form {okText}, byte form {okBytes}");
        }
        output.WriteLine($"fuzz seed {seed}: {accepted} accepted, {rejected} rejected");
        // Both outcomes must occur, or the damage is too mild or too harsh to test anything.
        Assert.True(accepted > rounds / 50, $"only {accepted} accepted");
        // For 2500 rounds the limits are more than 50 accepted and more than 1250 rejected. The
        // counts are those of the byte form, taken before decoding, so rounds that are not valid
        // UTF-8 are included.
        Assert.True(rejected > rounds / 2, $"only {rejected} rejected");
    }

    /// <summary>Applies one random kind of damage in place and names it.</summary>
    internal static string Mutate(List<byte> bytes, Random random)
    {
        // An earlier step of the same round can empty the list, for example by truncating at 0.
        // There would then be no byte to pick, so one is added instead.
        if (bytes.Count == 0)
        {
            bytes.Add(Noise[random.Next(Noise.Length)]);
            return "seed";
        }
        var at = random.Next(bytes.Count);
        switch (random.Next(9))
        {
            case 0:
                // Cut to what is left: a draw of 7 with two bytes remaining deletes two. At least
                // one byte goes, since the position lies inside the list.
                var count = Math.Min(random.Next(1, 8), bytes.Count - at);
                bytes.RemoveRange(at, count);
                return $"delete {count} at {at}";
            case 1:
                for (var n = random.Next(1, 4); n > 0; n--)
                {
                    bytes.Insert(at, Noise[random.Next(Noise.Length)]);
                }
                return $"insert at {at}";
            case 2:
                // One replacement in four may be any byte value, which can break the UTF-8. The
                // rest come from Noise, where a lone byte of the multi-byte letter can do so too.
                bytes[at] = random.Next(4) == 0 ? (byte)random.Next(256) : Noise[random.Next(Noise.Length)];
                return $"replace at {at}";
            case 3:
                bytes.RemoveRange(at, bytes.Count - at);
                return $"truncate at {at}";
            case 4:
                return SwapTokens(bytes, random);
            case 5:
                return ReplaceNumber(bytes, random, n => "\"" + n + "\"", "quote");
            case 6:
                return ReplaceNumber(bytes, random, _ => "null", "null");
            case 7:
                // Appends two random digits and ten nines: 7 with the draws 4 and 2 becomes 742
                // followed by ten nines, too large for a 32-bit integer. A number with a decimal
                // point only gets a longer fraction.
                return ReplaceNumber(bytes, random, n => n + random.Next(10) + "" + random.Next(10) + "9999999999", "widen");
            default:
                return DuplicateMember(bytes, random);
        }
    }

    /// <summary>
    /// Returns the pieces in order and without overlap, which SwapTokens relies on. Letters and
    /// number bytes run together, so true and -1.5e3 are one token each; white space and other
    /// bytes are skipped.
    /// </summary>
    private static List<(int Start, int Length)> Tokens(List<byte> bytes)
    {
        var tokens = new List<(int, int)>();
        var i = 0;
        while (i < bytes.Count)
        {
            var b = bytes[i];
            if (b is (byte)'"')
            {
                var end = i + 1;
                while (end < bytes.Count && bytes[end] != '"')
                {
                    // A backslash takes the next byte with it, so an escaped quote does not end
                    // the string. This can step past the end of the data, as can the closing quote
                    // of an unfinished string, so the end is cut to the length below.
                    end += bytes[end] == '\\' ? 2 : 1;
                }
                end = Math.Min(end + 1, bytes.Count);
                tokens.Add((i, end - i));
                i = end;
            }
            else if (IsNumberByte(b) || char.IsAsciiLetter((char)b))
            {
                var end = i;
                while (end < bytes.Count && (IsNumberByte(bytes[end]) || char.IsAsciiLetter((char)bytes[end])))
                {
                    end++;
                }
                tokens.Add((i, end - i));
                i = end;
            }
            else if (b is (byte)'{' or (byte)'}' or (byte)'[' or (byte)']' or (byte)',' or (byte)':')
            {
                tokens.Add((i, 1));
                i++;
            }
            else
            {
                i++;
            }
        }
        return tokens;
    }

    private static bool IsNumberByte(byte b) => b is >= (byte)'0' and <= (byte)'9' or (byte)'-' or (byte)'.' or (byte)'+';

    private static string SwapTokens(List<byte> bytes, Random random)
    {
        var tokens = Tokens(bytes);
        if (tokens.Count < 2)
        {
            return "swap none";
        }
        var a = tokens[random.Next(tokens.Count)];
        var b = tokens[random.Next(tokens.Count)];
        if (a.Start > b.Start)
        {
            (a, b) = (b, a);
        }
        // Tokens do not overlap, so this happens only when the same one was drawn twice.
        if (a.Start + a.Length > b.Start)
        {
            return "swap overlap";
        }
        var first = bytes.GetRange(a.Start, a.Length);
        var second = bytes.GetRange(b.Start, b.Length);
        // The later token is exchanged first, so the earlier start stays valid even if the lengths
        // differ: 1,"x" turns into 1,1 and then into "x",1.
        bytes.RemoveRange(b.Start, b.Length);
        bytes.InsertRange(b.Start, first);
        bytes.RemoveRange(a.Start, a.Length);
        bytes.InsertRange(a.Start, second);
        return $"swap {a.Start} and {b.Start}";
    }

    private static string ReplaceNumber(List<byte> bytes, Random random, Func<string, string> change, string name)
    {
        // Goes by the first byte only, so digits inside a string are left alone, while a damaged
        // token such as 1abc still counts as a number.
        var numbers = Tokens(bytes).Where(t => IsNumberByte(bytes[t.Start])).ToList();
        if (numbers.Count == 0)
        {
            return name + " none";
        }
        var (start, length) = numbers[random.Next(numbers.Count)];
        var number = Encoding.ASCII.GetString(bytes.GetRange(start, length).ToArray());
        bytes.RemoveRange(start, length);
        bytes.InsertRange(start, Encoding.UTF8.GetBytes(change(number)));
        return $"{name} {number} at {start}";
    }

    private static string DuplicateMember(List<byte> bytes, Random random)
    {
        // A key string followed by ':' and a simple value: copy "key": value, right after itself.
        var tokens = Tokens(bytes);
        // Looks at three tokens in a row, so the last two cannot start a member. Max keeps the
        // count from going negative with fewer than two tokens, which Range would refuse.
        var members = Enumerable.Range(0, Math.Max(0, tokens.Count - 2))
            .Where(i => bytes[tokens[i].Start] == '"' && bytes[tokens[i + 1].Start] == ':' && bytes[tokens[i + 2].Start] is not (byte)'{' and not (byte)'[')
            .ToList();
        if (members.Count == 0)
        {
            return "duplicate none";
        }
        var i = members[random.Next(members.Count)];
        var start = tokens[i].Start;
        var end = tokens[i + 2].Start + tokens[i + 2].Length;
        var copy = bytes.GetRange(start, end - start);
        // The comma comes before the copy, which is put after the value, so {"a":1} becomes
        // {"a":1,"a":1}: still well formed, but with a repeated key.
        copy.Insert(0, (byte)',');
        bytes.InsertRange(end, copy);
        return $"duplicate member at {start}";
    }
}
