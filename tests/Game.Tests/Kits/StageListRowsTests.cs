/*
 * These tests check how a list row's number text and picture name are worked out, by calling the
 * static StageListRows methods directly. Only a log or a parsed document is needed, not a running
 * game.
 */
using Game.Kits.List;

namespace Game.Tests.KitRules; // not Game.Tests.Kits, which would hide the game's Kits from the other tests

/// <summary>A stage list row's rules that need no scene: its number and its picture.</summary>
public class StageListRowsTests
{
    [Theory]
    [InlineData("CASE ", 3, "D2", "CASE 03")]
    [InlineData("CASE ", 12, "D2", "CASE 12")]
    [InlineData("", 12, "", "12")]
    [InlineData(null, 7, null, "7")]
    [InlineData("No.", 7, "D3", "No.007")]
    [InlineData("", 5, "Q", "5")] // not a number format: plain decimal
    public void Row_numbers_are_the_prefix_and_the_formatted_stage_id(string? prefix, int id, string? format, string expected)
    {
        var log = new Engine.Diagnostics.Log();
        Assert.Equal(expected, StageListRows.StageNumber(prefix, id, format, log));
        // Just the "Q" case may log; null and empty formats are accepted silently.
        Assert.Equal(format == "Q", log.Contains("not a number format"));
    }

    /// <summary>
    /// The stage's own Illust wins over its sections. Otherwise the section index is clamped: with
    /// two sections, 9 reads index 1 ("b") and -3 reads index 0 ("a"). The extension is dropped,
    /// and null means no picture was found.
    /// </summary>
    [Theory]
    [InlineData("{\"StageId\":1,\"Illust\":\"cover.png\",\"Section\":[{\"Illust\":\"a.png\"}]}", 0, "cover")]
    [InlineData("{\"StageId\":1,\"Section\":[{\"Illust\":\"a.png\"},{\"Illust\":\"b.png\"}]}", 1, "b")]
    [InlineData("{\"StageId\":1,\"Section\":[{\"Illust\":\"a.png\"},{\"Illust\":\"b.png\"}]}", 9, "b")]
    [InlineData("{\"StageId\":1,\"Section\":[{\"Illust\":\"a.png\"},{\"Illust\":\"b.png\"}]}", -3, "a")]
    [InlineData("{\"StageId\":1,\"Section\":[{\"Illust\":\"a\"}]}", 0, "a")]
    [InlineData("{\"StageId\":1,\"Section\":[]}", 0, null)]
    [InlineData("{\"StageId\":1}", 0, null)]
    [InlineData("{\"StageId\":1,\"Section\":[{\"Question\":\"q\"}]}", 0, null)]
    public void A_row_picture_is_the_stage_picture_or_that_of_the_selected_section(string stage, int currentSection, string? expected)
    {
        // Wrapping the stage in a minimal document lets the real reader build it.
        var doc = ContentReader.Parse("{\"Status\":{},\"Data\":[" + stage + "]}");
        Assert.Equal(expected, StageListRows.PictureName(doc.Data![0], currentSection));
    }
}
