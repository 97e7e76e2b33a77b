/*
 * Tests the event log against real files: the line format, reading back, appending, concurrent
 * writes and failure. Each test gets its own temporary folder and a log whose clock is fixed at
 * T0, so whole lines can be compared exactly. The last test instead takes the log from a scene, to
 * check that the scene supplies its clock and data folder.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;

namespace Engine.Tests.Platform;

public sealed class EventLogTests : IDisposable
{
    /// <summary>
    /// The 250 ms part shows that milliseconds are written and read back.
    /// </summary>
    private static readonly DateTime T0 = new(2025, 4, 1, 9, 30, 0, 250, DateTimeKind.Utc);

    private readonly string _dir = Directory.CreateTempSubdirectory("riddle-events-").FullName;
    private readonly Log _log = new();
    private readonly EventLog _events;

    public EventLogTests()
    {
        _events = new EventLog(new DataDirectory(_dir, _log), _log) { NowSource = () => T0 };
    }

    /// <summary>
    /// xUnit creates and disposes one instance per test, so no events carry over between tests.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Each_event_is_one_line_of_time_channel_name_and_parameters()
    {
        _events.Write("analytics", "stage_clear", ("stage", 3), ("time", 41.5), ("first", true));
        _events.Write("notification", "cancel_all");

        var lines = File.ReadAllLines(Path.Combine(_dir, "events.log"));
        Assert.Equal(
            [
                "2025-04-01T09:30:00.250Z\tanalytics\tstage_clear\tstage=3&time=41.5&first=true",
                "2025-04-01T09:30:00.250Z\tnotification\tcancel_all\t",
            ],
            lines);
    }

    [Fact]
    public void Awkward_text_survives_a_round_trip()
    {
        // Holds the characters that separate fields, lines and parameters, plus "%41", which would
        // come back as "A" if the percent sign were not escaped.
        const string value = "a\tb\nc=d&e %41 ステージ";
        _events.Write("attribution", "install id", ("key=odd&", value), ("empty", null));

        var entry = Assert.Single(_events.ReadAll());

        // The value contains a newline, yet the event must still take up one physical line.
        Assert.Single(File.ReadAllLines(_events.FilePath));
        Assert.Equal(T0, entry.Time);
        Assert.Equal(DateTimeKind.Utc, entry.Time.Kind);
        Assert.Equal("attribution", entry.Channel);
        Assert.Equal("install id", entry.Name);
        Assert.Equal(value, entry["key=odd&"]);
        Assert.Equal("", entry["empty"]);
        // An absent key gives null, unlike a key that was written without a value.
        Assert.Null(entry["missing"]);
    }

    [Fact]
    public void The_log_is_appended_across_instances_and_unreadable_lines_are_skipped()
    {
        _events.Write("analytics", "first");
        // Three kinds of bad line: one without fields, a blank one, and one with the right four
        // fields but month 13.
        File.AppendAllText(_events.FilePath, "garbage line\n\n2025-13-99T00:00:00.000Z\tx\ty\t\n");
        var reopened = new EventLog(new DataDirectory(_dir, _log), _log) { NowSource = () => T0.AddHours(1) };
        reopened.Write("analytics", "second", ("n", 2));

        var all = reopened.ReadAll();

        Assert.Equal(["first", "second"], all.Select(e => e.Name));
        Assert.Equal(T0.AddHours(1), all[1].Time);
        Assert.Equal(["analytics", "analytics"], reopened.ReadChannel("analytics").Select(e => e.Channel));
    }

    [Fact]
    public void A_missing_file_reads_as_no_events()
    {
        Assert.Empty(_events.ReadAll());
        Assert.False(File.Exists(_events.FilePath));
    }

    [Fact]
    public void Writes_from_many_threads_stay_whole_lines()
    {
        // The 200-character padding makes lines long enough for interleaved writes to show up as
        // broken ones.
        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            _events.Write("analytics", "tap", ("i", i), ("pad", new string('x', 200))));

        var all = _events.ReadAll();

        Assert.Equal(400, File.ReadAllLines(_events.FilePath).Length);
        // Threads finish in any order, so the indices are sorted; each from 0 to 399 must appear
        // exactly once.
        Assert.Equal(Enumerable.Range(0, 400), all.Select(e => int.Parse(e["i"]!)).Order());
    }

    [Fact]
    public void A_write_that_cannot_reach_the_file_warns_and_returns_false()
    {
        // The write fails on any platform this way, without changing permissions.
        Directory.CreateDirectory(_events.FilePath); // a folder where the file should be

        Assert.False(_events.Write("analytics", "lost"));
        Assert.True(_log.Contains("event log write failed", LogLevel.Warning));
    }

    [Fact]
    public void In_a_scene_event_times_come_from_the_scene_clock()
    {
        var host = new HeadlessHost();
        var platform = host.Scene.Services.Platform;
        // Two days past T0 cannot be confused with the fixed time the other tests use.
        host.Scene.Clock.NowSource = () => T0.AddDays(2);
        try
        {
            platform.Events.Write("notification", "schedule", ("after", 3600));

            var entry = Assert.Single(platform.Events.ReadAll());
            Assert.Equal(T0.AddDays(2), entry.Time);
            Assert.Equal(Path.Combine(host.Scene.Services.Data.Root, "events.log"), platform.Events.FilePath);
        }
        finally
        {
            // The host is shut down before its data folder is deleted, and this happens even when
            // an assertion fails.
            host.Dispose();
            if (Directory.Exists(host.Scene.Services.Data.Root))
            {
                Directory.Delete(host.Scene.Services.Data.Root, recursive: true);
            }
        }
    }
}
