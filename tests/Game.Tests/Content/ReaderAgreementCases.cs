/*
 * Feeds hand-picked texts and byte sequences to ContentReader and ReferenceReader and fails where
 * the two disagree. Expected outcomes are mostly not written down: a case passes whether both
 * accept or both reject, as long as the records match and the rejection has a reason. Content
 * documents go through ReaderAgreementTests.AssertAgree, which covers the several entries;
 * settings and questionnaires have one text entry each and call Agree directly.
 */
using System.Text;

namespace Game.Tests.Content;

/// <summary>Texts at the edges of the reading rules, each read by both readers through every entry.</summary>
public class ReaderAgreementCases
{
    [Theory]
    // Keys: escapes, letter case (the comparison ignores case as ordinal text does, so "ſ", "K" and "İ" are other letters).
    [InlineData("""{ "Status": { "Is\u0052eview": 1, "is\u0072eview": 2 } }""")]
    [InlineData("""{ "Status": { "ISREVIEW": 1 }, "status": { "isreview": 2 } }""")]
    [InlineData("""{ "Status": { "I\u017FReview": 1, "ShareLin\u212A": "k", "\u0130sReview": 2, "\u0131sReview": 3 } }""")]
    [InlineData("""{ "Status": { "X\uD800": 1 } }""")]
    [InlineData("""{ "Status": { "X\uDC00\uD800": 1 } }""")]
    [InlineData("""{ "Status": { "\uD83D\uDE00": 1 } }""")]
    [InlineData("""{ "Sta\u0000tus": {}, "": 1, "Status": { "": "x" } }""")]
    [InlineData("""{ "Status": { "IsReview\n": 1 } }""")]
    [InlineData("""{ "Status": { "Is\Review": 1 } }""")]
    // Texts: escapes and surrogates, in a member and in a skipped value.
    [InlineData("""{ "Status": { "ShareLink": "\uD800" } }""")]
    [InlineData("""{ "Status": { "Unknown": "\uD800", "ShareMsg": "\uDBFF\uDFFF" } }""")]
    [InlineData("""{ "Status": { "ShareLink": "\uD83D\uDE00 \" \\ \/ \b\f\n\r\t \u0000" } }""")]
    [InlineData("""{ "Status": { "ShareLink": "tab	inside" } }""")]
    [InlineData("""{ "Status": { "ShareLink": "\x" } }""")]
    [InlineData("""{ "Status": { "ShareLink": "\u12" } }""")]
    // One-letter texts, among them letters that share a slot of the reader's letter table ("あ" and "r").
    [InlineData("""{ "Status": {}, "Data": [ { "Section": [ { "W1": "あ", "W2": "r", "W3": "あ", "W4": "r", "W5": "é", "W6": "😀", "W7": "\u3042", "W8": "", "W9": "ab", "W10": "а" } ] } ] }""")]
    // Numbers at the edges of their kinds.
    [InlineData("""{ "Status": { "IsReview": -0, "StageCount": 2147483647, "HintCount": -2147483648, "ATTTime": -9223372036854775808, "TrapOn": 9223372036854775807 } }""")]
    [InlineData("""{ "Status": { "IsReview": 1.0 } }""")]
    [InlineData("""{ "Status": { "IsReview": 1E0 } }""")]
    [InlineData("""{ "Status": { "IsReview": -2147483649 } }""")]
    [InlineData("""{ "Status": { "ATTTime": 9223372036854775808 } }""")]
    [InlineData("""{ "Status": { "ATTTime": 1.5 } }""")]
    [InlineData("""{ "Status": { "TrapTime": 3.4028235e38, "ChatViewTime": 1.7976931348623157e308, "HapticTime": 5e-324 } }""")]
    [InlineData("""{ "Status": { "TrapTime": 3.5e38, "ChatViewTime": 1.8e308, "HapticTime": -1e400 } }""")]
    [InlineData("""{ "Status": { "TrapTime": 1e-50, "ChatViewTime": -0.0, "HapticTime": 1E+2 } }""")]
    [InlineData("""{ "Status": { "TrapTime": .5 } }""")]
    [InlineData("""{ "Status": { "TrapTime": 1. } }""")]
    [InlineData("""{ "Status": { "TrapTime": +1 } }""")]
    [InlineData("""{ "Status": { "TrapTime": 0x10 } }""")]
    [InlineData("""{ "Status": { "ChatViewTime": Infinity } }""")]
    [InlineData("""{ "Status": { "ChatViewTime": "Infinity" } }""")]
    // Nulls, empties and repeats.
    [InlineData("""{ "Status": {}, "Status": null }""")]
    [InlineData("""{ "Status": null, "Status": {} }""")]
    [InlineData("""{ "Status": {}, "Data": [ {} ], "Data": null, "Data_a": null, "Data_a": [] }""")]
    [InlineData("""{ "Status": {}, "Data": [ { "Section": [ { "LineChoice": [ { "Text": "a" }, null ] } ] } ] }""")]
    [InlineData("""{ "Status": {}, "Data": [ { "Section": [ { "LineChoice": [ [] ] } ] } ] }""")]
    [InlineData("""{ "Status": {}, "Data": [ { "Section": null, "ShindanSection": [], "Type": [ { "Section": [ {} ] } ] } ] }""")]
    [InlineData("""{ "Status": { "ShareLink": null, "Version": "" }, "StatusAndroid": { "ReviewOn": null } }""")]
    [InlineData("""{ "Status": { "ReviewOn": 0, "reviewon": 5, "IPadBannerOn": 0 } }""")]
    // The whole text.
    [InlineData(""" { "Status": {} } """)]
    [InlineData("""{ "Status": {} } x""")]
    [InlineData("""{ "Status": {} } { }""")]
    [InlineData("""{ "Status": {} } null""")]
    [InlineData("""{ "Status": {} }]""")]
    [InlineData("""{ "Status": {} ]""")]
    [InlineData("""{ "Status": {""")]
    [InlineData("""{ "Status" }""")]
    [InlineData("""{ "Status": {} "Data": [] }""")]
    [InlineData("""{ "Status": { "Unknown": [ 1, { "a": [ true, false, null ] }, "x" ] } }""")]
    [InlineData("""{ "Status": { "Unknown": [ 1, ] } }""")]
    [InlineData("""{ "Status": { "Unknown": tru } }""")]
    [InlineData("""{ "Status": { "Unknown": nul } }""")]
    [InlineData("true")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("\uFEFF{ \"Status\": {} }")]
    [InlineData("\uFEFF\uFEFF{ \"Status\": {} }")]
    [InlineData("{ \"Status\": { \"ShareLink\": \"\uD800\" } }")]
    [InlineData("{ \"Status\": { \"Unknown\": \"\uDC00\" } }")]
    [InlineData("{ \"Status\": {} } \uD800")]
    public void Texts_at_the_edges_of_the_rules_read_alike(string text)
    {
        // The string goes first because a text with a lone surrogate can be read only in this
        // form.
        ReaderAgreementTests.AssertAgree(text, "text");
        byte[] bytes;
        try
        {
            // The second argument makes the encoder throw on a lone surrogate. Encoding.UTF8 would
            // write a replacement character instead, and the byte entries would then be tested on
            // a different text.
            bytes = new UTF8Encoding(false, true).GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            return; // a lone surrogate: the text has no byte form
        }
        // This overload reads the bytes directly, as a download, and once more decoded to text.
        ReaderAgreementTests.AssertAgree(bytes, "bytes");
    }

    /// <summary>
    /// The depth counts only the nested arrays; the containers around them add to it. With
    /// recordDepth 0 the root object adds one level, so 63 arrays make 64 levels. Inside a section
    /// there are five open containers (root, Data, stage, Section, section), so 60 arrays make 65.
    /// </summary>
    [Theory]
    [InlineData(62, 0)]
    [InlineData(63, 0)]
    [InlineData(64, 0)]
    [InlineData(60, 3)]
    [InlineData(61, 3)]
    [InlineData(62, 3)]
    public void Nesting_around_the_depth_limit_reads_alike(int depth, int recordDepth)
    {
        // recordDepth 3: the nesting sits inside a section, four levels below the root.
        var nested = new string('[', depth) + new string(']', depth);
        // The value of recordDepth only picks the template and takes no part in building the
        // nesting.
        var text = recordDepth == 0
            ? $$"""{ "Status": {}, "Unknown": {{nested}} }"""
            : $$"""{ "Status": {}, "Data": [ { "Section": [ { "Unknown": {{nested}} } ] } ] }""";
        ReaderAgreementTests.AssertAgree(Encoding.UTF8.GetBytes(text), $"depth {depth}");
    }

    /// <summary>
    /// The lengths 255, 256 and 257 lie on both sides of a 256 boundary, and 5000 lies far beyond
    /// it.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(257)]
    [InlineData(5000)]
    public void Long_keys_read_alike(int length)
    {
        // A long key is matched ignoring case on the heap, a short one on the stack; neither names a member.
        var key = new string('k', length - 8) + "isreview";
        // At length 8 no "k" is added and the key is "isreview" itself, which matches IsReview
        // when case is ignored; the upper-case repeat then offers a string where a number is
        // expected. At the longer lengths both spellings are unknown keys and their values are
        // skipped.
        ReaderAgreementTests.AssertAgree(Encoding.UTF8.GetBytes($$"""{ "Status": { "{{key}}": 1, "{{key.ToUpperInvariant()}}": "x" } }"""), $"key of {length}");
        // Here the long key with the escape sits at the root, beside Status. The escape takes six
        // characters but stands for one, so a length of 255 gives 261 characters as written and
        // 256 once unescaped.
        ReaderAgreementTests.AssertAgree(Encoding.UTF8.GetBytes($$"""{ "Status": { "{{key}}": 1 }, "{{key}}\u0041": 1 }"""), $"escaped key of {length}");
    }

    /// <summary>
    /// The cases are assembled from bytes because a C# string can't hold malformed UTF-8. The same
    /// kind of damage is placed in values, keys, skipped texts and between tokens, since a reader
    /// may check its encoding separately in each of these places.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenBytes => new()
    {
        { "in a member's text", [.. "{ \"Status\": { \"ShareLink\": \"a"u8, 0xC3, .. "\" } }"u8] },
        { "as a one-letter text", [.. "{ \"Status\": {}, \"Data\": [ { \"Section\": [ { \"W1\": \""u8, 0xE3, 0x81, .. "\" } ] } ] }"u8] },
        { "a surrogate as a one-letter text", [.. "{ \"Status\": {}, \"Data\": [ { \"Section\": [ { \"W1\": \""u8, 0xED, 0xA0, 0x80, .. "\" } ] } ] }"u8] },
        { "in a skipped text", [.. "{ \"Status\": { \"Unknown\": \""u8, 0xFF, .. "\" } }"u8] },
        { "in a member's key", [.. "{ \"Status\": { \"IsRev"u8, 0xFF, .. "iew\": 1 } }"u8] },
        { "in a lower-case key", [.. "{ \"Status\": { \"isrev"u8, 0xC0, 0xAF, .. "iew\": 1 } }"u8] },
        { "between values", [.. "{ \"Status\": {"u8, 0x80, .. "} }"u8] },
        { "before the root", [0xEF, 0xBB, .. "{ \"Status\": {} }"u8] },
    };

    /// <summary>
    /// The text entry sees something else here: decoding turns the broken bytes into replacement
    /// characters, so it may accept a document that the byte entries reject. The two readers are
    /// compared entry by entry, not across entries.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenBytes))]
    public void Broken_utf8_reads_alike(string where, byte[] bytes) => ReaderAgreementTests.AssertAgree(bytes, where);

    /// <summary>
    /// The first text repeats a key in another letter case, so both readers must settle on the same
    /// one of the two values. The number 2147483648 is one above the largest int.
    /// </summary>
    [Theory]
    [InlineData("""{ "REMOTE_URL": "a", "remote_url": "b", "Share_Text": "c", "Other": [ {} ] }""")]
    [InlineData("""{ "TARGET_DIRECTORY_NUMBER": 2147483648 }""")]
    [InlineData("""{ "TARGET_DIRECTORY_NUMBER": null }""")]
    [InlineData("""{ "PRIVACY_POLICY": 1 }""")]
    [InlineData("""[]""")]
    [InlineData("""null""")]
    [InlineData("")]
    public void Settings_texts_read_alike(string text) =>
        ReaderAgreementTests.Agree(text,
            ReferenceReader.TryParseSettings(text, out var expected, out var expectedError), expected, expectedError,
            ContentReader.TryParseSettings(text, out var actual, out var actualError), actual, actualError);

    [Fact]
    public void The_built_in_settings_record_and_questionnaire_read_alike()
    {
        var assets = SampleDocuments.Assets;
        var settings = File.ReadAllText(Path.Combine(assets, "settings", EditorSettingData.ResourceName + ".json"));
        // Agree also passes when both readers reject, so acceptance is asserted before the
        // comparison. The theory methods are then called as plain helpers.
        Assert.True(ContentReader.TryParseSettings(settings, out _, out var settingsError), settingsError);
        Settings_texts_read_alike(settings);

        var questionnaire = File.ReadAllText(Path.Combine(assets, "text", "questionnaire.json"));
        Assert.True(ContentReader.TryParseQuestionnaire(questionnaire, out var read, out var questionnaireError), questionnaireError);
        // Unknown keys are skipped without an error, so an accepted questionnaire could still be
        // empty.
        Assert.NotEmpty(read.data!);
        Questionnaire_texts_read_alike(questionnaire);
    }

    [Theory]
    [InlineData("""{ "data": [ { "mes": "a", "yes": "b", "no": "c", "MES": "d" } ], "Data": [ null ] }""")]
    [InlineData("""{ "DATA": [ null ], "data": [] }""")]
    [InlineData("""{ "d\u0061ta": [ { "m\u0065s": "x" } ] }""")]
    [InlineData("""{ "data": [ null ] }""")]
    [InlineData("""{ "data": [ { "mes": 1 } ] }""")]
    [InlineData("""{ "data": null }""")]
    public void Questionnaire_texts_read_alike(string text) =>
        ReaderAgreementTests.Agree(text,
            ReferenceReader.TryParseQuestionnaire(text, out var expected, out var expectedError), expected, expectedError,
            ContentReader.TryParseQuestionnaire(text, out var actual, out var actualError), actual, actualError);
}
