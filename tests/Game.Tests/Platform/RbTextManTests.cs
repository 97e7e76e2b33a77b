/*
 * Checks RbTextMan's reading and writing of text files in the game's data directory: a save
 * replaces the old file, and a bad path or a missing file gives false or empty text with a log
 * line instead of an exception.
 */
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Platform;

public class RbTextManTests
{
    [Fact]
    public void A_text_file_of_the_data_directory_is_written_whole_and_read_back()
    {
        using var g = new GameHarness(build: false);
        Assert.True(RbTextMan.saveText("notes/a.txt", "一行目\n二行目"));
        // The second text is shorter than the first, so a save that left old bytes behind would
        // show in the check below.
        Assert.True(RbTextMan.saveText("notes/a.txt", "new"));
        Assert.Equal("new", RbTextMan.readText("notes/a.txt"));
        Assert.Equal("new", File.ReadAllText(Path.Combine(g.DataDir, "notes", "a.txt")));
    }

    /// <summary>
    /// Covers climbing out directly, climbing out through a subfolder, an absolute path and an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("notes/../../outside.txt")]
    [InlineData("/tmp/outside.txt")]
    [InlineData("")]
    public void A_path_that_leaves_the_data_directory_is_refused(string path)
    {
        using var g = new GameHarness(build: false);
        // This is where "../outside.txt" would land if the path were followed.
        var outside = Path.GetFullPath(Path.Combine(g.DataDir, "..", "outside.txt"));
        Assert.False(RbTextMan.saveText(path, "x"));
        Assert.Equal("", RbTextMan.readText(path));
        Assert.False(File.Exists(outside));
        Assert.True(g.Scene.Log.Contains("RbTextMan"));
    }

    [Fact]
    public void A_missing_file_reads_as_empty_text_with_a_log_line()
    {
        using var g = new GameHarness(build: false);
        Assert.Equal("", RbTextMan.readText("none.txt"));
        Assert.True(g.Scene.Log.Contains("there is no file none.txt"));
    }
}
