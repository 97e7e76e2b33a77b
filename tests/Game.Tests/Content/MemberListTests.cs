/*
 * Checks by reflection that the reader's member lists match the record types, then checks by
 * reading that the names fill their own members. Kinds finds the list types in the reader's
 * assembly and Reachable walks from the root records to the kinds they hold; the first test
 * compares the two sets, then the names within each pair. The two theories build a text with
 * EveryMemberDocument, change the case of its keys with Rekey and hand the results of both readers
 * to ReaderAgreementTests.Agree.
 */
using System.Reflection;
using System.Text.Json.Serialization;

namespace Game.Tests.Content;

/// <summary>
/// The reader's member lists (one per record kind) against the records themselves: every member the records declare
/// is listed once, under its own name, and read into itself, whichever letter case its key is written in.
/// </summary>
public class MemberListTests
{
    /// <summary>
    /// Matches on the start of the name because reflection adds a backtick and the number of type
    /// parameters to a generic interface's name. Each pair takes the record from the interface's
    /// first type argument.
    /// </summary>
    private static IEnumerable<(Type Members, Type Record)> Kinds() =>
        typeof(ContentReader).Assembly.GetTypes()
            .SelectMany(t => t.GetInterfaces()
                .Where(i => i.IsGenericType && i.GetGenericTypeDefinition().Name.StartsWith("IRecordMembers", StringComparison.Ordinal))
                .Select(i => (t, i.GetGenericArguments()[0])));

    [Fact]
    public void Every_record_kind_lists_each_of_its_members_once()
    {
        var kinds = Kinds().ToList();
        var roots = new[]
        {
            typeof(RemoteData), typeof(EditorSettingData), typeof(InputJson), typeof(Game.Ads.AdvertisementData), typeof(Game.Ads.AdAdapterSettings),
            typeof(Game.Services.AttributionSettings), typeof(Kuv.Att.KuvAttConfig), typeof(Kuv.Network.ImageServerSettings),
        };
        // Both sides are sorted because reflection and a hash set promise no order. The sequences
        // must match in length too, so a record with no list, or with two, fails.
        Assert.Equal(Reachable(roots).Order(Comparer), kinds.Select(k => k.Record).Order(Comparer));
        foreach (var (members, record) in kinds)
        {
            // Names is read from an instance, so a list type needs a parameterless constructor.
            var names = (MemberNames)members.GetProperty(nameof(SectionMembers.Names))!.GetValue(Activator.CreateInstance(members))!;
            // The content records mark their members; the settings records are plain, some with a file name of their own.
            var marked = record.GetProperties().Any(p => p.GetCustomAttribute<JsonIncludeAttribute>() is not null);
            var declared = record.GetProperties()
                .Where(p => marked ? p.GetCustomAttribute<JsonIncludeAttribute>() is not null : p.CanWrite)
                .Select(p => p.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? p.Name);
            // Comparing sorted names ignores the order of declaration but still shows a missing,
            // extra or misspelt one.
            Assert.Equal(declared.Order(), names.All.Order());
            // Two properties that declare the same file name would pass the comparison above if
            // both were listed; this rejects them.
            Assert.Equal(names.All.Count, names.All.Distinct().Count());
        }
    }

    private static readonly Comparer<Type> Comparer = Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name));

    /// <summary>The record kinds the roots hold, themselves included.</summary>
    private static HashSet<Type> Reachable(params Type[] roots)
    {
        var found = new HashSet<Type>();
        var next = new Stack<Type>(roots);
        while (next.TryPop(out var record))
        {
            // The set doubles as the visited mark: a kind held by several records is expanded
            // once, and a cycle of records ends.
            if (!found.Add(record))
            {
                continue;
            }
            foreach (var type in RecordDifference.Members(record).Select(p => p.PropertyType))
            {
                // A list stands for its entries: IReadOnlyList<StageData> yields StageData, while
                // numbers and strings are dropped by the test below.
                var held = type.IsGenericType ? type.GetGenericArguments()[0] : type;
                if (held.IsClass && held != typeof(string))
                {
                    next.Push(held);
                }
            }
        }
        return found;
    }

    public static TheoryData<string> Cases => ["as declared", "lower case", "upper case"];

    /// <summary>
    /// The pattern needs the colon right after the closing quote, as ToJsonString writes it. The
    /// sample values contain spaces and are followed by a comma or a bracket, so only keys change.
    /// </summary>
    private static string Rekey(string json, string how) => how switch
    {
        "lower case" => System.Text.RegularExpressions.Regex.Replace(json, "\"([A-Za-z0-9_]+)\":", m => $"\"{m.Groups[1].Value.ToLowerInvariant()}\":"),
        "upper case" => System.Text.RegularExpressions.Regex.Replace(json, "\"([A-Za-z0-9_]+)\":", m => $"\"{m.Groups[1].Value.ToUpperInvariant()}\":"),
        _ => json,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_settings_record_reads_every_member_as_the_reference_does(string how)
    {
        var text = Rekey(EveryMemberDocument.Of(typeof(EditorSettingData)).ToJsonString(), how);

        // Acceptance is asserted here, which is why Agree is then given a fixed true and a null
        // error.
        Assert.True(ContentReader.TryParseSettings(text, out var settings, out var error), error);
        ReaderAgreementTests.Agree(how,
            ReferenceReader.TryParseSettings(text, out var expected, out var expectedError), expected, expectedError,
            true, settings, null);
        // Agreement alone would also hold if both readers left a string null, so the strings are
        // checked for having been filled.
        Assert.All(typeof(EditorSettingData).GetProperties().Where(p => p.PropertyType == typeof(string)), p => Assert.NotNull(p.GetValue(settings)));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_questionnaire_reads_its_exact_keys_only_as_the_reference_does(string how)
    {
        var text = Rekey(EveryMemberDocument.Of(typeof(InputJson)).ToJsonString(), how);

        // Acceptance is left to Agree here, since keys in the wrong case are skipped rather than
        // refused. The count of 2 below is the default number of entries per list.
        var ok = ContentReader.TryParseQuestionnaire(text, out var questionnaire, out var error);
        ReaderAgreementTests.Agree(how,
            ReferenceReader.TryParseQuestionnaire(text, out var expected, out var expectedError), expected, expectedError,
            ok, questionnaire, error);
        // Its keys are lower case already: upper case fills nothing.
        Assert.Equal(how != "upper case", questionnaire?.data is { Count: 2 });
    }
}
