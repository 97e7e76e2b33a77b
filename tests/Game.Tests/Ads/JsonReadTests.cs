/*
 * Checks how JSON text becomes typed values, log lines and a verdict on whether it parses. Two
 * tests read one sample reply, parsed afresh at each call, and a third gives Parse texts that are
 * no object. Results are judged by return value, out value and what a Log made in the test
 * collected per level, so the exact message wording is held fixed too.
 */
using Engine.Diagnostics;
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>The typed reads of the house advertisement's reply and its debug listing.</summary>
public class JsonReadTests
{
    /// <summary>
    /// The cast throws if the text gives no dictionary. Whole numbers are stored as long, hence the
    /// Int64 in the expected messages.
    /// </summary>
    private static Dictionary<string, object?> Reply() =>
        (Dictionary<string, object?>)JsonUtility_Kuv.Parse("""{"n": 5, "x": 2.5, "s": "text", "b": true, "z": null, "l": [1, "a"], "o": {"k": "v"}}""", out _)!;

    /// <summary>Key, target type: whether the read succeeds, the value it gives, and the warning of a failure.</summary>
    [Theory]
    [InlineData("n", typeof(long), true, 5L, null)]
    [InlineData("n", typeof(int), true, 5, null)] // primitives convert
    [InlineData("n", typeof(double), true, 5.0, null)]
    [InlineData("x", typeof(double), true, 2.5, null)]
    [InlineData("b", typeof(bool), true, true, null)]
    [InlineData("s", typeof(string), true, "text", null)]
    [InlineData("z", typeof(string), true, null, null)]
    [InlineData("z", typeof(int?), true, null, null)]
    [InlineData("z", typeof(int), false, 0, "JsonUtility#GetData value is null. needType=System.Int32 key=[z]")]
    [InlineData("n", typeof(string), false, null, "JsonUtility#GetData not match type. needType=System.String valueType=System.Int64 key=[n]")]
    [InlineData("s", typeof(int), false, 0, "JsonUtility#GetData not match type. needType=System.Int32 valueType=System.String key=[s]")]
    [InlineData("missing", typeof(string), false, null, "JsonUtility#GetData not found key=[missing]")]
    public void A_typed_read_converts_primitives_and_says_why_it_fails(string key, Type type, bool ok, object? expected, string? warning)
    {
        var log = new Log();
        Assert.Equal(ok, JsonUtility_Kuv.GetData(type, Reply(), key, out var value, log));
        // A failed read still sets the out value, to the default of the asked type: 0 for int,
        // null for string.
        Assert.Equal(expected, value);
        if (warning is null)
        {
            Assert.Empty(log.Messages(LogLevel.Warning));
        }
        else
        {
            // The specific cause must come first; the general line with type and key may stand
            // anywhere among the warnings.
            Assert.Equal(warning, log.Messages(LogLevel.Warning).First());
            Assert.Contains("JsonUtility#GetData fail type=" + type + "  key=[" + key + "]", log.Messages(LogLevel.Warning));
            Assert.Contains("===== START =========================", log.Messages(LogLevel.Info)); // the listing follows
        }
    }

    [Fact]
    public void The_listing_shows_each_entry_and_nests_collections_four_blanks_deeper()
    {
        var log = new Log();
        JsonUtility_Kuv.DumpLog(Reply(), "", log);
        var lines = log.Messages(LogLevel.Info).ToList();
        Assert.Equal("===== START =========================", lines[0]);
        // Indents grow from the empty prefix: 2 blanks for an entry, 4 for the frame of a nested
        // collection, 6 for its entries. List entries go by index, dictionary entries by key.
        Assert.Contains("  key[n] = [5] Int64", lines);
        Assert.Contains("  key[z] = [null] null", lines);
        Assert.Contains("    ----- start -------------------------", lines);
        Assert.Contains("      0 = [1] Int64", lines);
        Assert.Contains("      key[k] = [v] String", lines);
        Assert.Equal("====== END ========================", lines[^1]);
        Assert.True(JsonUtility_Kuv.IsKeyData(Reply(), "o"));
        Assert.False(JsonUtility_Kuv.IsKeyData(Reply(), "p"));
    }

    [Theory]
    [InlineData("{oops", false)]
    [InlineData("[1, 2]", true)]
    [InlineData("\"text\"", true)]
    public void Only_an_object_is_a_reply(string text, bool valid)
    {
        // The out flag tells only whether the text parses: [1, 2] sets it to true, yet gives no
        // dictionary. IsNotType also passes on null.
        Assert.IsNotType<Dictionary<string, object?>>(JsonUtility_Kuv.Parse(text, out var parsed));
        Assert.Equal(valid, parsed);
    }
}
