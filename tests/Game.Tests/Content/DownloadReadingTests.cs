using System.Text;
using System.Text.Json;
using Game.Content;

namespace Game.Tests.Content;

/// <summary>
/// A downloaded body read from its bytes agrees with the same body read as text (decoded as UTF-8 with its leading
/// byte-order mark skipped, the way a request's text is made): the same bodies are accepted, to the same records.
/// </summary>
public class DownloadReadingTests
{
    /// <summary>What reading the body as text gives: the request's text, then the text reader.</summary>
    private static bool ReadAsText(byte[] body, out RemoteData? data)
    {
        var span = body.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }
        return ContentReader.TryParse(Encoding.UTF8.GetString(span), out data, out _);
    }

    // The records written back as JSON to compare them; a widened number may have read as an infinity.
    private static readonly JsonSerializerOptions Writing = new()
    {
        TypeInfoResolver = ContentJsonContext.Default,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static string Records(RemoteData data) => JsonSerializer.Serialize(data, Writing);

    private static void AssertAgree(byte[] body, string what)
    {
        var asText = ReadAsText(body, out var fromText);
        var asBytes = ContentReader.TryParseDownload(body, out var fromBytes, out var error);
        Assert.True(asText == asBytes, $"{what}: text form {asText}, byte form {asBytes} ({error})");
        if (asBytes)
        {
            Assert.Equal(Records(fromText!), Records(fromBytes!));
        }
    }

    private static byte[] Sample => Encoding.UTF8.GetBytes(ContentSamples.Representative);

    // Broken sequences: a stray continuation byte, a lead byte without its continuation, a cut three-byte letter,
    // an overlong slash, an encoded surrogate half, a byte that never occurs in UTF-8.
    public static TheoryData<string, byte[]> BrokenSequences => new()
    {
        { "stray continuation", [0x80] },
        { "lone lead byte", [0xC3] },
        { "cut three-byte letter", [0xE3, 0x81] },
        { "overlong slash", [0xC0, 0xAF] },
        { "surrogate half", [0xED, 0xA0, 0x80] },
        { "never-used byte", [0xFF] },
    };

    [Theory]
    [MemberData(nameof(BrokenSequences))]
    public void A_broken_sequence_inside_a_text_reads_as_the_replacement_character(string what, byte[] broken)
    {
        // Inside the first question: the text form turns it into U+FFFD and accepts the document; so must the bytes.
        var body = Sample.ToList();
        var key = Sample.AsSpan().IndexOf("\"Question\""u8);
        var colon = body.IndexOf((byte)':', key);
        var at = body.IndexOf((byte)'"', colon) + 1;
        body.InsertRange(at, broken);
        var bytes = body.ToArray();
        Assert.True(ContentReader.TryParseDownload(bytes, out var data, out var error), error);
        Assert.Contains('\uFFFD', data.Data![0].Section![0].Question!);
        AssertAgree(bytes, what);
        // Outside a text it breaks the document either way.
        var outside = Sample.ToList();
        outside.InsertRange(1, broken);
        AssertAgree(outside.ToArray(), what + " outside a text");
        Assert.False(ContentReader.TryParseDownload(outside.ToArray(), out _, out _));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)] // one mark for the body, one for its text
    [InlineData(3, false)]
    public void Leading_byte_order_marks_are_read_as_the_text_form_reads_them(int marks, bool accepted)
    {
        var body = Enumerable.Repeat<byte[]>([0xEF, 0xBB, 0xBF], marks).SelectMany(b => b).Concat(Sample).ToArray();
        Assert.Equal(accepted, ContentReader.TryParseDownload(body, out _, out _));
        AssertAgree(body, $"{marks} marks");
    }

    [Theory]
    [InlineData(7, 3000)]
    [InlineData(20261227, 3000)]
    public void A_corpus_of_damaged_bodies_reads_the_same_both_ways(int seed, int rounds)
    {
        var random = new Random(seed);
        var sample = Sample;
        var accepted = 0;
        var broken = BrokenSequences.Select(row => (byte[])row[1]).ToArray();
        for (var round = 0; round < rounds; round++)
        {
            var body = sample.ToList();
            var applied = new List<string>();
            for (var step = random.Next(1, 4); step > 0; step--)
            {
                applied.Add(random.Next(4) == 0
                    ? InsertBroken(body, random, broken)
                    : ContentReaderFuzzTests.Mutate(body, random));
            }
            if (random.Next(8) == 0)
            {
                body.InsertRange(0, [0xEF, 0xBB, 0xBF]);
                applied.Add("mark");
            }
            var bytes = body.ToArray();
            AssertAgree(bytes, $"round {round} ({string.Join(", ", applied)})");
            accepted += ContentReader.TryParseDownload(bytes, out _, out _) ? 1 : 0;
        }
        // Both outcomes must occur, or the damage tests nothing.
        Assert.InRange(accepted, rounds / 50, rounds - rounds / 4);
    }

    private static string InsertBroken(List<byte> body, Random random, byte[][] broken)
    {
        var at = random.Next(body.Count + 1);
        body.InsertRange(at, broken[random.Next(broken.Length)]);
        return $"broken sequence at {at}";
    }
}
