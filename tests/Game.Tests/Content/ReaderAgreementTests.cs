/*
 * Compares ContentReader with ReferenceReader on sample documents and on randomly damaged ones.
 * The two AssertAgree overloads run a document through the entries of both readers and pass each
 * pair of results to Agree, which holds the rules of agreement and is also used by the other test
 * classes. Samples names the documents that Sample builds, mostly by rewriting keys. A separate
 * test walks the every-member document to show that it fills the members being compared.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Resources;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>
/// The game's reader against System.Text.Json's generated one (<see cref="ReferenceReader"/>), through every entry
/// (UTF-8 bytes, a downloaded body, text): the same texts are accepted, to the same records member by member, and a
/// rejected text is told with a reason.
/// </summary>
public partial class ReaderAgreementTests
{
    private static byte[] Representative => Encoding.UTF8.GetBytes(ContentSamples.Representative);

    private static byte[] EveryMember => Encoding.UTF8.GetBytes(EveryMemberDocument.Of(typeof(RemoteData)).ToJsonString());

    /// <summary>Every record kind once: one entry per list, one stage list, one status record.</summary>
    private static byte[] EveryKindOnce
    {
        get
        {
            // Only Data and Status stay of the stage lists and status records. Remove does nothing
            // for a key that is absent, so a renamed member has to be renamed in this list too.
            var document = EveryMemberDocument.Of(typeof(RemoteData), entries: 1);
            foreach (var key in new[] { "Data_a", "Data_Review", "Data_2nd", "Data_a_2nd", "Data_Review_2nd", "Data_Exam", "StatusAndroid", "Status_2nd", "StatusAndroid_2nd" })
            {
                document.Remove(key);
            }
            return Encoding.UTF8.GetBytes(document.ToJsonString());
        }
    }

    /// <summary>
    /// The white space before the colon is captured so that Rekeyed can put it back and change
    /// nothing but the key. Keys with other characters than ASCII letters, digits and underscores
    /// are left alone.
    /// </summary>
    [GeneratedRegex("\"([A-Za-z0-9_]+)\"(\\s*):")]
    private static partial Regex Key();

    /// <summary>Every key of <paramref name="json"/> rewritten by <paramref name="change"/>.</summary>
    private static byte[] Rekeyed(byte[] json, Func<string, string> change) =>
        Encoding.UTF8.GetBytes(Key().Replace(Encoding.UTF8.GetString(json), m => $"\"{change(m.Groups[1].Value)}\"{m.Groups[2].Value}:"));

    /// <summary>
    /// These names select the arms of Sample. A name without an arm of its own falls through to the
    /// built-in documents.
    /// </summary>
    public static TheoryData<string> Samples => ["representative", "every member", "every member, lower-case keys",
        "every member, upper-case keys", "every member, escaped keys", "every member, twice over", "built-in documents"];

    private static IEnumerable<byte[]> Sample(string name) => name switch
    {
        "representative" => [Representative],
        "every member" => [EveryMember],
        "every member, lower-case keys" => [Rekeyed(EveryMember, k => k.ToLowerInvariant())],
        "every member, upper-case keys" => [Rekeyed(EveryMember, k => k.ToUpperInvariant())],
        // "\u0041bc": keys written with escapes match as their unescaped text.
        "every member, escaped keys" => [Rekeyed(EveryMember, k => $"\\u{(int)k[0]:X4}{k[1..]}")],
        // Every member given twice, the first time with a different value: the later one wins.
        "every member, twice over" => [Encoding.UTF8.GetBytes("{" + Encoding.UTF8.GetString(Representative).Trim()[1..^1] + "," +
            Encoding.UTF8.GetString(EveryMember)[1..])],
        _ => Directory.GetFiles(Path.Combine(ResourceStore.FindAssetsDirectory(), "content"), "*.json", SearchOption.AllDirectories)
            .Select(File.ReadAllBytes),
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sample_documents_read_to_the_same_records(string name)
    {
        foreach (var document in Sample(name))
        {
            // Without this a sample that both readers reject would count as agreement.
            Assert.True(ContentReader.TryParse(document, out _, out var error), $"{name}: {error}");
            AssertAgree(document, name);
        }
    }

    [Fact]
    public void The_every_member_document_leaves_no_member_at_its_default()
    {
        // Shows the document reaches every member, so that the comparisons above cover all of them.
        Assert.True(ContentReader.TryParse(EveryMember, out var data, out var error), error);
        var defaults = new List<string>();
        Walk(data, "$", defaults);
        Assert.Empty(defaults);
    }

    /// <summary>
    /// Collects the paths of members still at their default, such as "$.Status.IsReview", going
    /// down into lists and nested records.
    /// </summary>
    private static void Walk(object record, string path, List<string> defaults)
    {
        foreach (var member in RecordDifference.Members(record.GetType()))
        {
            var value = member.GetValue(record);
            // A boxed number matches only a constant of its own type, so each numeric kind needs
            // its own zero here.
            if (value is null or 0 or 0L or 0f or 0.0)
            {
                defaults.Add(path + "." + member.Name);
            }
            else if (value is System.Collections.IEnumerable list and not string)
            {
                foreach (var entry in list)
                {
                    Walk(entry, path + "." + member.Name + "[]", defaults);
                }
            }
            else if (value is not string && !value.GetType().IsPrimitive)
            {
                Walk(value, path + "." + member.Name, defaults);
            }
        }
    }

    [Theory]
    [InlineData(1, 3000)]
    [InlineData(20261228, 3000)]
    public void A_corpus_of_damaged_documents_reads_the_same_both_ways(int seed, int rounds)
    {
        // The fixed seed makes a failing round repeatable. The damage steps draw from the same
        // generator, so a change in how often one of them draws alters the later rounds.
        var random = new Random(seed);
        var samples = new[] { Representative, EveryKindOnce };
        // With 3000 rounds the count must end between 60 and 2250.
        var accepted = 0;
        for (var round = 0; round < rounds; round++)
        {
            // ToList makes a fresh copy, so damage doesn't carry over to later rounds. Even rounds
            // start from Representative, odd ones from EveryKindOnce.
            var document = samples[round % samples.Length].ToList();
            var applied = new List<string>();
            // Gives one to three steps; the upper bound of Next is exclusive.
            for (var step = random.Next(1, 4); step > 0; step--)
            {
                applied.Add(random.Next(3) == 0 ? ReaderMutations.Apply(document, random) : ContentReaderFuzzTests.Mutate(document, random));
            }
            var bytes = document.ToArray();
            AssertAgree(bytes, $"round {round} ({string.Join(", ", applied)})");
            accepted += ContentReader.TryParse(bytes, out _, out _) ? 1 : 0;
        }
        // Both outcomes must occur, or the damage tests nothing.
        Assert.InRange(accepted, rounds / 50, rounds - rounds / 4);
    }

    /// <summary>Reads <paramref name="document"/> through each entry of both readers and compares what they give.</summary>
    internal static void AssertAgree(byte[] document, string what)
    {
        Agree(what + ", bytes",
            ReferenceReader.TryParse(document, out var expected, out var expectedError), expected, expectedError,
            ContentReader.TryParse(document, out var actual, out var actualError), actual, actualError);
        Agree(what + ", download",
            ReferenceReader.TryParseDownload(document, out expected, out expectedError), expected, expectedError,
            ContentReader.TryParseDownload(document, out actual, out actualError), actual, actualError);
        // Broken sequences become replacement characters here, so the text entry may rightly give
        // another outcome than the bytes did.
        var text = Encoding.UTF8.GetString(document);
        AssertAgree(text, what + ", text");
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so each TryParse has filled its out variables
    /// before the arguments after it are read. Keep each call ahead of its results.
    /// </summary>
    internal static void AssertAgree(string text, string what) =>
        Agree(what,
            ReferenceReader.TryParse(text, out var expected, out var expectedError), expected, expectedError,
            ContentReader.TryParse(text, out var actual, out var actualError), actual, actualError);

    /// <summary>
    /// The wording of the two errors isn't compared, only shown when the outcomes differ. On
    /// success the reader must leave the error null and the records must have no difference; on
    /// rejection it must leave the record null and give a reason.
    /// </summary>
    internal static void Agree(string what, bool expectedOk, object? expected, string? expectedError, bool actualOk, object? actual, string? actualError)
    {
        Assert.True(expectedOk == actualOk, $"{what}: the reference {(expectedOk ? "accepts" : "rejects")} ({expectedError}), the reader {(actualOk ? "accepts" : "rejects")} ({actualError})");
        if (actualOk)
        {
            Assert.Null(actualError);
            Assert.Null(RecordDifference.Find(expected, actual));
        }
        else
        {
            Assert.Null(actual);
            Assert.False(string.IsNullOrWhiteSpace(actualError), what + ": rejected without a reason");
        }
    }
}
