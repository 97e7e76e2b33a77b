/*
 * Feeds the same bytes to two readers for each settings record kind and compares the outcomes. Of
 * pairs the readers, AllKinds lists the pairs, and Agree is the judge that every test goes
 * through. The tests differ only in the bytes they supply: the shipped file, a template filled
 * from it, or a randomly damaged copy. A kind added to AllKinds is covered by all of them, but
 * needs generated metadata in SettingsJsonContext and a shipped file under its resource name.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Ads;
using Game.Content;
using Game.Services;
using Kuv.Att;
using Kuv.Network;

namespace Game.Tests.Content;

/// <summary>
/// The settings records carried with the app, read by the game's own reader, against System.Text.Json's generated
/// reader under the same rules (<see cref="SettingsJsonContext"/>): they agree on the shipped files, on hand-edited
/// forms of them, and on seeded random damage: both accept with the same record, or both reject.
/// </summary>
public class SettingsRecordsTests
{
    /// <summary>One record kind: its file name, and both ways of reading its bytes.</summary>
    public sealed record Kind(string Name, Func<byte[], object?> Game, Func<byte[], object?> Reference)
    {
        /// <summary>
        /// Failure messages interpolate the kind, and the default record text would print both
        /// delegates as well.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Both readers are wrapped to return object so that kinds with different record types fit in
    /// one array. The reference reads from a stream because JsonSerializer skips a leading
    /// byte-order mark there but rejects one in a byte span, and one of the Edits starts with that
    /// mark.
    /// </summary>
    private static Kind Of<TMembers, TRecord>(string name, JsonTypeInfo<TRecord> info)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class =>
        new(name, SettingsRecords.Read<TMembers, TRecord>, bytes => JsonSerializer.Deserialize(new MemoryStream(bytes), info));

    private static readonly Kind[] AllKinds =
    [
        Of<AdvertisementDataMembers, AdvertisementData>(AdvertisementData.ResourceName, SettingsJsonContext.Default.AdvertisementData),
        Of<AdAdapterSettingsMembers, AdAdapterSettings>(AdAdapterSettings.ResourceName, SettingsJsonContext.Default.AdAdapterSettings),
        Of<AttributionSettingsMembers, AttributionSettings>(AttributionSettings.ResourceName, SettingsJsonContext.Default.AttributionSettings),
        Of<KuvAttConfigMembers, KuvAttConfig>(KuvAttConfig.ResourceName, SettingsJsonContext.Default.KuvAttConfig),
        Of<ImageServerSettingsMembers, ImageServerSettings>(ImageServerSettings.ResourceName, SettingsJsonContext.Default.ImageServerSettings),
    ];

    public static TheoryData<Kind> Kinds => new(AllKinds);

    private static byte[] Shipped(Kind kind) =>
        File.ReadAllBytes(Path.Combine(Engine.Resources.ResourceStore.FindAssetsDirectory(), "settings", kind.Name + ".json"));

    /// <summary>Reads with both; fails unless both accept the same record or both reject. True when they accepted.</summary>
    private static bool Agree(Kind kind, byte[] bytes, string what)
    {
        object? expected = null;
        object? actual = null;
        Exception? expectedFault = null;
        Exception? actualFault = null;
        try
        {
            expected = kind.Reference(bytes);
        }
        catch (JsonException ex)
        {
            // Only a JsonException counts as a rejection. Any other exception, from either reader,
            // escapes and fails the test.
            expectedFault = ex;
        }
        try
        {
            actual = kind.Game(bytes);
        }
        catch (JsonException ex)
        {
            actualFault = ex;
        }
        // Compares whether each reader rejected, not the wording, so the two messages may differ.
        Assert.True((expectedFault is null) == (actualFault is null),
            $"{kind} {what}: reference {expectedFault?.Message ?? "accepts"}, game {actualFault?.Message ?? "accepts"}\n{Encoding.UTF8.GetString(bytes)}");
        Assert.True(RecordDifference.Find(expected, actual) is not { } difference, $"{kind} {what}: {RecordDifference.Find(expected, actual)}");
        return expectedFault is null;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_shipped_file_reads_as_the_reference_reads_it(Kind kind)
    {
        var bytes = Shipped(kind);
        Assert.True(Agree(kind, bytes, "as shipped"));
        // A file holding just null would be accepted by both readers with no record, so agreement
        // alone does not show that the file carries one.
        Assert.NotNull(kind.Game(bytes));
    }

    /// <summary>
    /// In the templates, {text} is the whole shipped file, {body} its members without the outer
    /// braces, {inner} the members with only the opening brace, and {lower} the file with
    /// lower-case keys.
    /// </summary>
    public static TheoryData<string, string> Edits => new()
    {
        { "a byte-order mark", "\uFEFF{text}" },
        { "comments and a trailing comma", "/* edited */ {inner}, // last\n}" },
        { "keys in lower case", "{lower}" },
        { "an unknown key", "{ \"Unknown\": [1, {\"a\": null}], {body}" },
        { "JSON null", "null" },
        { "an empty record", "{}" },
        { "nothing", "" },
        { "a list", "[{text}]" },
        { "two values", "{text} {}" },
        { "an escaped key with a lone surrogate", "{ \"\\uD800\": 1, {body}" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Hand_edited_files_read_as_the_reference_reads_them(string what, string form)
    {
        foreach (var kind in AllKinds)
        {
            var text = Encoding.UTF8.GetString(Shipped(kind)).Trim();
            // For a file { "A": 1 } the body is "A": 1, so a template can put its own members
            // before it or its own ending after it.
            var body = text.TrimStart('{').TrimEnd('}').Trim();
            // The pattern takes only a quoted word directly followed by a colon, so keys are
            // lowered while text values keep their case.
            var edited = form.Replace("{text}", text).Replace("{inner}", "{" + body).Replace("{body}", body)
                .Replace("{lower}", System.Text.RegularExpressions.Regex.Replace(text, "\"([A-Za-z0-9_]+)\":", m => $"\"{m.Groups[1].Value.ToLowerInvariant()}\":"));
            // The result is ignored on purpose: some edits are rejected by both readers, and only
            // a disagreement fails.
            Agree(kind, Encoding.UTF8.GetBytes(edited), what);
        }
    }

    [Theory]
    [InlineData(7, 600)]
    [InlineData(20261227, 600)]
    public void Damaged_files_read_as_the_reference_reads_them(int seed, int rounds)
    {
        // A fixed seed makes a failing round repeatable. All kinds draw from this one sequence, so
        // reordering AllKinds or changing the rounds changes the damage that later kinds get.
        var random = new Random(seed);
        foreach (var kind in AllKinds)
        {
            var shipped = Shipped(kind);
            var accepted = 0;
            for (var round = 0; round < rounds; round++)
            {
                var bytes = shipped.ToList();
                var applied = new List<string>();
                // The upper bound is exclusive, so each round applies one or two changes to a
                // fresh copy of the shipped bytes.
                for (var step = random.Next(1, 3); step > 0; step--)
                {
                    // Either mutator changes the list in place and returns a description, which
                    // ends up in the failure message.
                    applied.Add(random.Next(2) == 0 ? ContentReaderFuzzTests.Mutate(bytes, random) : ReaderMutations.Apply(bytes, random));
                }
                if (Agree(kind, bytes.ToArray(), $"round {round} ({string.Join(", ", applied)})"))
                {
                    accepted++;
                }
            }
            // Both outcomes must occur, or the damage tests nothing.
            Assert.InRange(accepted, 1, rounds - 1);
        }
    }
}
