/*
 * Pins down the error messages of ContentReader for rejected texts. The first test checks the
 * position at the end of the message through both TryParse on bytes and Parse on a string, which
 * must report the same fault; the other two check the reason at its start. Wording changes in the
 * reader therefore have to be matched here.
 */
using System.Text;
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>A rejected text is told with the path, line and byte of the fault, so a content author can find it.</summary>
public class ReadFaultTests
{
    /// <summary>
    /// Lines and bytes count from zero. In the first text the null starts at byte 26, after the 26
    /// bytes before it. A broken literal is placed where it breaks off: "tru" starts at byte 42 and
    /// the fault is at 45. Path segments keep the letter case of the text, and a key with a space
    /// or dot is put in brackets and quotes.
    /// </summary>
    [Theory]
    [InlineData("""{ "Status": { "IsReview": null } }""", "$.Status.IsReview", 0, 26)]
    [InlineData("{\n  \"Data\": [\n    { \"Section\": [ {}, { \"AnswerX\": 1.5 } ] }\n  ]\n}", "$.Data[0].Section[1].AnswerX", 2, 36)]
    [InlineData("""{ "Data": [ {}, null ] }""", "$.Data[1]", 0, 16)]
    [InlineData("""{ "Data": {} }""", "$.Data", 0, 10)]
    [InlineData("""{ "status": { "sharelink": [] } }""", "$.status.sharelink", 0, 27)]
    [InlineData("""{ "Status": {}, "Odd key.": [ { "x": [ 1, tru ] } ] }""", "$['Odd key.'][0].x[1]", 0, 45)]
    [InlineData("""{ "Status": { "IsReview": 1 }, }""", "$", 0, 31)]
    [InlineData("""{ "Status": { "IsReview": } }""", "$.Status.IsReview", 0, 26)]
    [InlineData("""{ "Data": [ {}, {} "x" ] }""", "$.Data[2]", 0, 19)]
    [InlineData("""[ {} ]""", "$", 0, 0)]
    public void A_fault_names_its_path_line_and_byte(string json, string path, int line, int column)
    {
        Assert.False(ContentReader.TryParse(Encoding.UTF8.GetBytes(json), out _, out var error));
        Assert.EndsWith($" Path: {path} | LineNumber: {line} | BytePositionInLine: {column}.", error);

        // The exception must carry the position in its properties as well as in its message, for
        // callers that don't parse the text.
        var thrown = Assert.Throws<JsonException>(() => ContentReader.Parse(json));
        Assert.Equal((path, line, column), (thrown.Path, (int?)thrown.LineNumber, (int?)thrown.BytePositionInLine));
        Assert.Equal(error, thrown.Message);
    }

    /// <summary>
    /// Adding " Path: " to the reason makes the check cover the whole reason, so extra words before
    /// the position fail.
    /// </summary>
    [Theory]
    [InlineData("""{ "Status": { "IsReview": "1" } }""", "Expected a JSON number within the range of an int, found a JSON string.")]
    [InlineData("""{ "Status": { "TenjinStageId": 9223372036854775808 } }""", "Expected a JSON number within the range of a long, found the number 9223372036854775808.")]
    [InlineData("""{ "Data": [ 1 ] }""", "Expected a JSON object (record StageData), found the number 1.")]
    [InlineData("""{ "Data": [ { "Type": true } ] }""", "Expected a JSON array (list of DateType), found true.")]
    [InlineData("""{ "StatusAndroid": [] }""", "Expected a JSON object (record Status), found a JSON array.")]
    [InlineData("""null""", "The text is JSON null, not a RemoteData object.")]
    public void A_wrong_value_is_told_by_what_was_expected_and_what_was_found(string json, string reason) =>
        Assert.StartsWith(reason + " Path: ", Assert.Throws<JsonException>(() => ContentReader.Parse(json)).Message);

    [Fact]
    public void A_number_too_long_to_show_is_told_by_its_length()
    {
        // The 19 digits of the long overflow above are quoted in full, while 300 digits must be
        // given as a count.
        var digits = new string('9', 300);
        Assert.StartsWith("Expected a JSON number within the range of an int, found a number of 300 digits.",
            Assert.Throws<JsonException>(() => ContentReader.Parse($$"""{ "Status": { "IsReview": {{digits}} } }""")).Message);
    }
}
