/*
 * Compares two ways of getting the editor settings from a scene: Settings.Editor alone, and
 * Settings.ReadAhead followed by Settings.Editor. Read runs either way in a fresh headless host
 * and returns the record with the log lines, so a faulty file must be reported identically too.
 * SettingsFolder supplies a temporary assets folder for each test and deletes it at the end.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Content;

namespace Game.Tests.Content;

/// <summary>The settings record read ahead while a scene is built gives what reading it when asked gives.</summary>
public class SettingsReadAheadTests
{
    /// <summary>
    /// The first value only labels a failure. A null text means that no file is written, unlike the
    /// text "null", which is a file holding a JSON null.
    /// </summary>
    public static TheoryData<string, string?> Records => new()
    {
        { "a readable record", """{ "REMOTE_URL": "content/elsewhere.json", "SHARE_TEXT": "{0} {1}" }""" },
        { "a record cut short", """{ "REMOTE_URL": "content/""" },
        { "a number written as a text", """{ "TARGET_DIRECTORY_NUMBER": "1" }""" },
        { "a JSON null", "null" },
        { "no record at all", null },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_read_ahead_gives_the_same_record_and_log_lines_as_one_read_when_asked(string what, string? text)
    {
        using var assets = new SettingsFolder(text);

        var (whenAsked, whenAskedLog) = Read(assets.Root, readAhead: false);
        var (ahead, aheadLog) = Read(assets.Root, readAhead: true);

        Assert.Equal(whenAsked is null, ahead is null);
        Assert.Equal(whenAsked?.REMOTE_URL, ahead?.REMOTE_URL);
        Assert.Equal(whenAsked?.SHARE_TEXT, ahead?.SHARE_TEXT);
        Assert.Equal(whenAskedLog, aheadLog);
        // Agreement alone would also hold if both ways failed on every row. Only the readable text
        // contains "elsewhere", so that row must give a record and the other rows with a text must
        // give none.
        Assert.True(text is null || text.Contains("elsewhere") == (ahead is not null), what);
    }

    [Fact]
    public void Only_the_first_request_takes_the_record_read_ahead_and_later_ones_read_the_file_again()
    {
        // Declared before the host so that it is disposed after it, which deletes the folder only
        // once the host is gone.
        using var assets = new SettingsFolder("""{ "REMOTE_URL": "first.json" }""");
        using var host = new HeadlessHost(EngineServices.CreateHeadless(new Log(), Path.Combine(assets.Root, "data"), assets.Root));
        var scene = host.Scene;

        Settings.ReadAhead(scene);
        // Overwriting the file after the read-ahead tells the two sources apart: "first.json" can
        // now come only from the earlier read.
        assets.Write("""{ "REMOTE_URL": "second.json" }""");

        Assert.Equal("first.json", Settings.Editor(scene)?.REMOTE_URL);
        Assert.Equal("second.json", Settings.Editor(scene)?.REMOTE_URL);
    }

    private static (EditorSettingData? Record, string[] Log) Read(string assets, bool readAhead)
    {
        var serviceLog = new Log();
        // Each way gets its own data directory, so nothing stored by the first run can influence
        // the second.
        using var host = new HeadlessHost(EngineServices.CreateHeadless(serviceLog, Path.Combine(assets, readAhead ? "data-ahead" : "data"), assets));
        var scene = host.Scene;
        if (readAhead)
        {
            Settings.ReadAhead(scene);
        }
        var record = Settings.Editor(scene);
        // Service lines come first, then the scene's. The comparison therefore covers the order
        // within each log, but not how the two interleave.
        var lines = serviceLog.Entries.Concat(scene.Log.Entries).Select(e => $"{e.Level}: {e.Message}").ToArray();
        return (record, lines);
    }

    /// <summary>An assets folder holding nothing but the settings record (or not even that).</summary>
    private sealed class SettingsFolder : IDisposable
    {
        public SettingsFolder(string? text)
        {
            Root = Directory.CreateTempSubdirectory("riddle-settings-").FullName;
            if (text is not null)
            {
                Write(text);
            }
        }

        public string Root { get; }

        public void Write(string text)
        {
            Directory.CreateDirectory(Path.Combine(Root, "settings"));
            File.WriteAllText(Path.Combine(Root, "settings", EditorSettingData.ResourceName + ".json"), text);
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
