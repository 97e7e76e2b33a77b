/*
 * Feeds literal JSON to ImageList, with no game or server. TryRead gives the entries whole,
 * TryParse a map from title to picture address. The tests pin how absent members are filled in,
 * and that one bad entry costs the whole map and is named in the message.
 */
using Kuv.Network;

namespace Game.Tests.Platform;

public class ImageListTests
{
    [Fact]
    public void Entries_are_read_whole_with_member_names_in_any_case_and_absent_texts_as_null()
    {
        const string json = """
            [{"Id":3,"File":"https://img.example/a.png","Title":"a.png","Comment":null,"Created":"2024-01-02","Updated":"2024-02-03","Active":true},
             {"title":"b.png","file":"https://img.example/b.png","other":[1,2]}]
            """;
        Assert.True(ImageList.TryRead(json, out var entries, out _));
        // The second entry has lower-case names and an unknown member, which is passed over; its
        // absent Id reads as 0 and its absent Active as false.
        Assert.Equal(
            [new ImageData(3, "https://img.example/a.png", "a.png", null, "2024-01-02", "2024-02-03", true),
             new ImageData(0, "https://img.example/b.png", "b.png", null, null, null, false)],
            entries);
        Assert.True(ImageList.TryParse(json, out var map, out _));
        Assert.Equal("https://img.example/b.png", map["b.png"]);
    }

    /// <summary>
    /// Entries are counted from 0, and a repeated title is blamed on the later one: "a" twice gives
    /// entry 1.
    /// </summary>
    [Theory]
    [InlineData("""[{"Title":"","File":"f"}]""", "entry 0: no Title or no File")]
    [InlineData("""[{"Title":"a","File":null}]""", "entry 0: File has the wrong type")]
    [InlineData("""[{"Title":"a","File":"f","Active":"yes"}]""", "entry 0: Active has the wrong type")]
    [InlineData("""[{"Title":"a","File":"f","Id":1.5}]""", "entry 0: Id has the wrong type")]
    [InlineData("""[{"Title":"a","File":"f"},{"Title":"a","File":"g"}]""", "entry 1: a title that an earlier entry has")]
    public void A_list_with_a_bad_entry_says_which(string json, string error)
    {
        Assert.False(ImageList.TryParse(json, out var map, out var why));
        Assert.Null(map);
        Assert.Equal(error, why);
    }
}
