/*
 * Pins how ContentReader turns JSON text or UTF-8 bytes into the RemoteData tree: which values
 * land in which members, what absent keys leave behind, and which input is refused. Most success
 * cases go through Read, which fails the test with the reader's own error message. Dump then turns
 * a whole tree back into JSON, so two readings can be compared as strings. Several tests alter
 * ContentSamples.Representative and expect the same dump, so a change to that sample's values or
 * spacing can affect them. TryParse reports failure through its result and error, while Parse
 * throws.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Content;

namespace Game.Tests.Content;

public class ContentReaderTests
{
    /// <summary>
    /// The error is handed to Assert.True as its message, so a refused document shows the reader's
    /// reason in the test output. Use this only for documents that must be accepted.
    /// </summary>
    private static RemoteData Read(string json)
    {
        Assert.True(ContentReader.TryParse(json, out var data, out var error), error);
        return data;
    }

    /// <summary>
    /// Comparing serialized trees covers the public properties of nested records without listing
    /// them. Two dumps are equal only when lists have the same lengths and order and the values
    /// match.
    /// </summary>
    private static string Dump(RemoteData data) => JsonSerializer.Serialize(data);

    [Fact]
    public void RepresentativeDocumentFillsEveryRecordKind()
    {
        // Expected values below are copied from the sample, so an edit there must be mirrored
        // here.
        var data = Read(ContentSamples.Representative);

        var stage = Assert.IsAssignableFrom<IReadOnlyList<StageData>>(data.Data)[0];
        Assert.Equal((1, "CASE 1 消えた鍵", "stage_01.png", 2), (stage.StageId, stage.StageName, stage.Illust, stage.Group));
        var section = stage.Section![0];
        Assert.Equal((320, 480, 5, 40), (section.AnswerX, section.AnswerY, section.AnswerW, section.AnswerH));
        // Letters(4) gathers W1 to W4 in order. The sample sets only the first three, so the
        // fourth slot stays null and is not dropped; W14 lies beyond the requested count and is
        // checked separately.
        Assert.Equal(new string?[] { "と", "け", "い", null }, section.Letters(4));
        Assert.Equal("ん", section.W14);
        Assert.Equal([4, -1], section.LineChoice!.Select(c => c.JunpTalkId));
        Assert.Equal("A", section.QuizChoice![0].ChoiceName);
        Assert.Equal(3, section.ShindanChoiceAnswer![0].Score);
        Assert.Equal("r", section.ShindanAnswer![0].Result);
        Assert.Equal(("ナイフ", null, "ロープ"), (section.item_text1, section.item_text2, section.item_text4));
        Assert.Equal((9, 99), (section.Section5_data, section.AnswerPoint9));
        // Answers() has nine slots and Panels() ten. Only the first and last keys are in the
        // sample, so the zeros between show that absent keys keep their position: Answer_9 lands
        // at index 8, Panel_10 at index 9.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 9], section.Answers());
        Assert.Equal([10, 0, 0, 0, 0, 0, 0, 0, 0, 100], section.Panels());
        // Panel_String_2 is an empty text in the sample and must not become null.
        Assert.Equal(("あいう", ""), (section.Panel_String_1, section.Panel_String_2));
        Assert.Equal(("wait", "2", 1, 3), (section.Status, section.CharaID, section.IllustCharaID, section.EventID));

        var diagnosis = data.Data![1];
        Assert.Equal((1, 10, 5, "r3"), (diagnosis.ShindanId, diagnosis.Result1Score, diagnosis.Result2Score, diagnosis.Result3Text));
        Assert.Equal("朝型？", diagnosis.ShindanSection![0].Question);
        var date = diagnosis.Type![0].Section![0];
        Assert.Equal(("赤", 3, -2), (date.Answer1st, date.Score1st, date.Score4th));

        Assert.Equal((2, 3, 4), (data.Prologue![0].Choice1Id, data.Prologue[0].Choice2Id, data.Prologue[0].Choice3Id));
        Assert.Equal(("金の鍵", 5), (data.GachaData![0].Title, data.GachaData[0].Rarity));
        Assert.Equal("#00ff00", data.id![0].Chara![2].FontColor);
        Assert.Equal("p.png", data.id[0].Illust![0].IllustName);
        Assert.Equal((4, 2, "d"), (data.dummy![0].stageId, data.dummy[0].Answer, data.dummy[0].Choice4));
        Assert.Equal("やあ", data.dummy[0].Chat![0].Talk);
        Assert.Equal("row", data.dummy[0].Section![0].Talk);
        Assert.Equal((1.25, 0.125), (data.TrapAndroid![0].Avarage, data.TrapAndroid[0].Appear));
        Assert.Equal(80, data.QuizResult![0].Threshold);
        Assert.Equal(1, data.Status_2nd!.IsReview);
        // The sample has neither key, so both lists must be null, not empty. The list selectors
        // rely on that difference.
        Assert.Null(data.Data_a);
        Assert.Null(data.Data_a_2nd);
    }

    [Fact]
    public void WideNumbersKeepTheirFullRangeAndPrecision()
    {
        // These fields mix int, long, float and double, so each needs a value that a narrower or
        // less exact type would spoil.
        var status = Read(ContentSamples.Representative).StatusAndroid!;

        Assert.Equal(9007199254740993L, status.TenjinStageId); // not representable as a double
        // Lies below the int minimum of -2147483648, so it survives only in a 64-bit member.
        Assert.Equal(-5000000000L, status.ATTTime);
        Assert.Equal(1.5f, status.TrapTime);
        Assert.Equal(0.25, status.ChatViewTime);
        Assert.Equal(1e-3, status.HapticTime);
        // ReviewOn and IPadBannerOn start at 1 when their keys are absent, so an explicit 0 or 7
        // must replace that default.
        Assert.Equal(0, status.ReviewOn);
        Assert.Equal(7, status.IPadBannerOn);
    }

    [Fact]
    public void AbsentKeysLeaveZeroNullAndTheStatusDefaults()
    {
        // Status is an empty object and StatusAndroid sets only IsReview, so the same defaults are
        // expected from a record with no keys and from one partly filled.
        var data = Read("""{ "Status": {}, "Data": [ {} ], "StatusAndroid": { "IsReview": 1 } }""");

        var stage = data.Data![0];
        Assert.Equal((0, 0, 0), (stage.StageId, stage.Group, stage.Age));
        Assert.Null(stage.StageName);
        Assert.Null(stage.Section);
        foreach (var status in new[] { data.Status!, data.StatusAndroid! })
        {
            // Both members default to 1 where the other numbers default to 0. A document that
            // leaves them out therefore reads as switched on.
            Assert.Equal((1, 1L), (status.ReviewOn, status.IPadBannerOn));
            Assert.Equal((0L, 0f, 0.0, 0L), (status.TenjinStageId, status.TrapTime, status.ChatViewTime, status.TrapCount));
            Assert.Null(status.ShareLink);
        }
        Assert.Null(data.Prologue);
        Assert.Null(data.StatusAndroid_2nd);
        Assert.Null(data.QuizResult);
    }

    /// <summary>
    /// A null and a missing key both give null, while "" stays "". The last case holds a JSON
    /// escape, since a raw C# string leaves the backslash alone; the reader must decode it to the
    /// digit 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "Data": [ { "StageName": "" } ] }""", "")]
    [InlineData("""{ "Data": [ { "StageName": null } ] }""", null)]
    [InlineData("""{ "Data": [ { } ] }""", null)]
    [InlineData("""{ "Data": [ { "StageName": "CASE \u0031" } ] }""", "CASE 1")]
    public void AnAbsentOrNullTextStaysDistinctFromTheEmptyText(string json, string? expected) =>
        Assert.Equal(expected, Read(json).Data![0].StageName);

    /// <summary>
    /// The count -1 stands for a null list, which keeps it apart from an empty list's 0. JSON null
    /// and a missing key both read as null.
    /// </summary>
    [Theory]
    [InlineData("""{ "Data_a": [] }""", 0)]
    [InlineData("""{ "Data_a": [ {}, {} ] }""", 2)]
    [InlineData("""{ "Data_a": null }""", -1)]
    [InlineData("""{ }""", -1)]
    public void ListPresenceIsKept(string json, int expectedCount) =>
        Assert.Equal(expectedCount, Read(json).Data_a?.Count ?? -1);

    [Fact]
    public void KeysInAnotherLetterCaseFillTheSameMembers()
    {
        var original = Dump(Read(ContentSamples.Representative));
        // A quoted word counts as a key only when a colon follows, so text values keep their case.
        // The second group preserves the whitespace before the colon.
        var keyPattern = new Regex("\"([A-Za-z0-9_]+)\"(\\s*):");

        var lower = keyPattern.Replace(ContentSamples.Representative, m => $"\"{m.Groups[1].Value.ToLowerInvariant()}\"{m.Groups[2].Value}:");
        var upper = keyPattern.Replace(ContentSamples.Representative, m => $"\"{m.Groups[1].Value.ToUpperInvariant()}\"{m.Groups[2].Value}:");

        // Guards against a pattern that matches nothing, which would make the comparisons below
        // compare the sample with itself.
        Assert.NotEqual(ContentSamples.Representative, lower);
        Assert.Equal(original, Dump(Read(lower)));
        Assert.Equal(original, Dump(Read(upper)));
    }

    [Fact]
    public void NoRecordHasTwoMembersDifferingOnlyInLetterCase()
    {
        // Keys match exactly first, then ignoring case; that order only matters if two members could collide.
        var records = typeof(RemoteData).Assembly.GetTypes().Where(t => t.Namespace == typeof(RemoteData).Namespace && t.IsPublic && t.IsClass);
        // Groups each record's public properties by name without regard to case; a group of two or
        // more is a collision. The text built here names the record and its members, so a failure
        // shows what to rename.
        var collisions = records
            .SelectMany(t => t.GetProperties().GroupBy(p => p.Name, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1)
                .Select(g => $"{t.Name}: {string.Join(", ", g.Select(p => p.Name))}"))
            .ToList();

        Assert.Empty(collisions);
        // An empty set of records would have no collisions either, so this proves that the filter
        // really finds the content records.
        Assert.Contains(records, t => t == typeof(Section));
    }

    [Fact]
    public void UnknownKeysOfAnyShapeChangeNothing()
    {
        var original = Dump(Read(ContentSamples.Representative));
        // Ends with a comma so it can be put in front of another member. The nested Data and
        // StageId use known names on purpose: inside an unknown key they must be skipped, not read
        // into the tree.
        const string noise = """ "Extra": { "Data": [ { "StageId": 99 } ], "n": [1, [2, {"x": null}]] }, "Unused_1": null, "Unused_2": true, """;

        // Puts the noise at the root, in stages with id 1 and in status records with IsReview 0.
        // The search strings depend on the sample's exact spacing and on Data being its first key.
        var noisy = ContentSamples.Representative
            .Replace("{\n  \"Data\":", "{" + noise + "\n  \"Data\":", StringComparison.Ordinal)
            .Replace("\"StageId\": 1,", "\"StageId\": 1, " + noise, StringComparison.Ordinal)
            .Replace("\"IsReview\": 0,", "\"IsReview\": 0, " + noise, StringComparison.Ordinal);

        Assert.NotEqual(ContentSamples.Representative, noisy);
        Assert.Equal(original, Dump(Read(noisy)));
    }

    /// <summary>
    /// Document order decides, not the quality of the match: in the first case the lower-case key
    /// comes second and overrides the exact one, giving 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "Status": { "IsReview": 0, "isreview": 1 } }""", 1)]
    [InlineData("""{ "Status": { "isreview": 1, "IsReview": 0 } }""", 0)]
    public void TheLaterOfTwoMatchingKeysWins(string json, int expected) =>
        Assert.Equal(expected, Read(json).Status!.IsReview);

    /// <summary>
    /// The limits of int and long, a double far beyond float's range, and a value just inside
    /// float's minimum of about -3.4028e38. Only acceptance is checked, through the assertion in
    /// Read.
    /// </summary>
    [Theory]
    [InlineData("""{ "Status": { "IsReview": 2147483647, "TenjinStageId": 9223372036854775807 } }""")]
    [InlineData("""{ "Status": { "IsReview": -2147483648, "TenjinStageId": -9223372036854775808 } }""")]
    [InlineData("""{ "Status": { "ChatViewTime": 1e300, "TrapTime": -3.4e38 } }""")]
    public void NumbersAtTheEdgesOfTheirRangeAreAccepted(string json) => Read(json);

    /// <summary>
    /// Integers must be written as plain integers: 1e2 is refused although it equals 100, and
    /// 2147483648 is one above the int maximum. A bad list element is reported under the list's
    /// key.
    /// </summary>
    [Theory]
    // JSON null, or a value of the wrong kind, for a number.
    [InlineData("""{ "Status": { "IsReview": null } }""", "IsReview")]
    [InlineData("""{ "Status": { "IsReview": "1" } }""", "IsReview")]
    [InlineData("""{ "Status": { "IsReview": 1.5 } }""", "IsReview")]
    [InlineData("""{ "Status": { "IsReview": 1e2 } }""", "IsReview")]
    [InlineData("""{ "Status": { "IsReview": true } }""", "IsReview")]
    [InlineData("""{ "Status": { "IsReview": 2147483648 } }""", "IsReview")]
    [InlineData("""{ "Status": { "TenjinStageId": 9223372036854775808 } }""", "TenjinStageId")]
    [InlineData("""{ "Status": { "ChatViewTime": "0.5" } }""", "ChatViewTime")]
    [InlineData("""{ "Status": { "TrapTime": "NaN" } }""", "TrapTime")]
    [InlineData("""{ "Data": [ { "Section": [ { "AnswerX": null } ] } ] }""", "AnswerX")]
    // The wrong kind for a text, list or record.
    [InlineData("""{ "Data": [ { "StageName": 5 } ] }""", "StageName")]
    [InlineData("""{ "Data": [ { "StageName": [] } ] }""", "StageName")]
    [InlineData("""{ "Data": {} }""", "Data")]
    [InlineData("""{ "Data": "stages" }""", "Data")]
    [InlineData("""{ "Status": [] }""", "Status")]
    [InlineData("""{ "Status": 1 }""", "Status")]
    [InlineData("""{ "Data": [ null ] }""", "Data")]
    [InlineData("""{ "Data": [ 1 ] }""", "Data")]
    [InlineData("""{ "Data": [ [] ] }""", "Data")]
    public void AWrongValueFailsTheWholeParseAndNamesItsPlace(string json, string member)
    {
        // One bad value deep in the tree leaves no partial data. The error must contain the
        // member's name, and Parse must throw for the same text.
        Assert.False(ContentReader.TryParse(json, out var data, out var error));
        Assert.Null(data);
        Assert.Contains(member, error);
        Assert.Throws<JsonException>(() => ContentReader.Parse(json));
    }

    /// <summary>
    /// The root must be a single object in strict JSON. Blank text, other roots, trailing commas,
    /// comments, single or missing quotes, leading zeros and content after the root are refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""[ { "Status": {} } ]""")]
    [InlineData("42")]
    [InlineData("""{ "Status": {} """)]
    [InlineData("""{ "Status": {}, }""")]
    [InlineData("""{ "Status": {} } {}""")]
    [InlineData("""{ "Status": {} /* note */ }""")]
    [InlineData("""{ 'Status': {} }""")]
    [InlineData("""{ Status: {} }""")]
    [InlineData("""{ "Data": [ {}, ] }""")]
    [InlineData("""{ "Status": { "IsReview": 01 } }""")]
    [InlineData("<html><body>404 Not Found</body></html>")]
    public void MalformedTextOrAnotherRootFails(string json)
    {
        Assert.False(ContentReader.TryParse(json, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        // The byte overload must refuse the same documents as the text overload.
        Assert.False(ContentReader.TryParse(Encoding.UTF8.GetBytes(json), out _, out _));
    }

    [Fact]
    public void NullTextIsRejectedWithoutThrowing()
    {
        // The cast picks the text overload. TryParse answers null with false and a message, while
        // Parse throws ArgumentNullException, not JsonException.
        Assert.False(ContentReader.TryParse((string?)null, out _, out var error));
        Assert.NotEmpty(error);
        Assert.Throws<ArgumentNullException>(() => ContentReader.Parse((string)null!));
    }

    [Fact]
    public void Utf8BytesWithOrWithoutAByteOrderMarkReadLikeTheText()
    {
        var expected = Dump(Read(ContentSamples.Representative));
        var bytes = Encoding.UTF8.GetBytes(ContentSamples.Representative);
        // EF BB BF is the UTF-8 form of U+FEFF, the mark tested on the text overload below. One
        // leading mark must be skipped in either form.
        byte[] withMark = [0xEF, 0xBB, 0xBF, .. bytes];

        Assert.Equal(expected, Dump(ContentReader.Parse(bytes)));
        Assert.Equal(expected, Dump(ContentReader.Parse(withMark)));
        Assert.Equal(expected, Dump(ContentReader.Parse("\uFEFF" + ContentSamples.Representative)));
    }

    [Fact]
    public void InvalidUtf8InsideATextIsRejectedWithoutThrowing()
    {
        // C3 opens a two-byte sequence, but 28 is an ordinary parenthesis and cannot continue it.
        // TryParse refuses this, whereas TryParseDownload reads broken sequences inside a text as
        // U+FFFD.
        byte[] bytes = [.. "{ \"Status\": { \"ShareLink\": \""u8, 0xC3, 0x28, .. "\" } }"u8];

        Assert.False(ContentReader.TryParse(bytes, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void ListsAreReadOnly()
    {
        var stages = Read(ContentSamples.Representative).Data!;

        // The list can be cast to IList, so the read-only promise has to hold at run time: Add
        // must throw and leave the shared tree unchanged.
        var asList = Assert.IsAssignableFrom<IList<StageData>>(stages);
        Assert.True(asList.IsReadOnly);
        Assert.Throws<NotSupportedException>(() => asList.Add(new StageData()));
    }
}
