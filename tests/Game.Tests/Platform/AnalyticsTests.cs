/*
 * Checks which analytics events reach the SDK channel and which are held back by keys in the
 * preference store. Section events go through CheckPlaied, where plays and hints are sent once per
 * id while misses repeat. The first-open event is tied to a stored key that outlives a restart, so
 * its test runs several games on one data directory. The last test covers custom events and their
 * optional parameter.
 */
using Engine.Platform.Sdk;
using Game.Services;
using Game.Tests.Support;
using static Game.Services.AnalyticsManager;

namespace Game.Tests.Platform;

public class AnalyticsTests
{
    /// <summary>
    /// Gives a path without creating the directory; the GUID keeps parallel or repeated runs apart,
    /// and the caller deletes it.
    /// </summary>
    private static string NewDir() => Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Leaves out the first-open event, which start-up sends and which has no level index.
    /// </summary>
    private static List<(string Name, string? Index)> Sent(GameHarness g) =>
        g.Events(AnalyticsSdk.Channel).Where(e => e.Name != FirstOpenEvent).Select(e => (e.Name, e[LevelIndex])).ToList();

    // Calls in order -> events sent, with their "level_index"
    [Theory]
    [InlineData(new[] { "Play 7", "Play 7" }, new[] { "level_start 7" })]
    [InlineData(new[] { "Miss 7", "Miss 7" }, new[] { "Miss 7", "Miss 7" })]
    [InlineData(new[] { "Hint 7", "Hint 7", "Play 7" }, new[] { "Hint 7", "level_start 7" })]
    [InlineData(new[] { "Play 1", "Play 11", "Play 1" }, new[] { "level_start 1", "level_start 11" })] // distinct keys
    [InlineData(new[] { "Hint 3", "Hint 30" }, new[] { "Hint 3", "Hint 30" })]
    public void Section_events_follow_their_kind_and_the_once_per_id_keys(string[] calls, string[] events)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Scene.Services.Preferences.DeleteAll(); // no ids already played by the start
        // Start-up may have sent section events already, so the comparison skips this many and
        // sees the calls below alone.
        var before = Sent(g).Count;
        foreach (var call in calls)
        {
            var parts = call.Split(' ');
            // A row's text is the enum name and the id: "Play 7" becomes CheckPlaied(7,
            // AnalyticsType.Play). The event name can differ from the enum name, as "level_start"
            // does for Play.
            AnalyticsManager.Instance.CheckPlaied(int.Parse(parts[1]), Enum.Parse<AnalyticsType>(parts[0]));
        }
        Assert.Equal(events, Sent(g).Skip(before).Select(e => e.Name + " " + e.Index));
    }

    [Fact]
    public void The_once_only_keys_are_on_disk_as_soon_as_their_event_went_out()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        AnalyticsManager.Instance.CheckPlaied(41, AnalyticsType.Play);
        AnalyticsManager.Instance.CheckPlaied(41, AnalyticsType.Hint);
        // Read while the game is still running, so a key held in memory until shutdown would fail
        // here.
        var file = File.ReadAllText(Path.Combine(g.DataDir, Engine.Storage.PreferenceStore.FileName));
        Assert.Contains("level_start41", file, StringComparison.Ordinal);
        Assert.Contains("HINT41", file, StringComparison.Ordinal);
        Assert.Equal(("play", "hint"), (g.Scene.Services.Preferences.GetString("level_start41"), g.Scene.Services.Preferences.GetString("HINT41")));
    }

    [Fact]
    public void First_open_goes_out_once_per_install_and_again_after_the_store_was_cleared()
    {
        var dir = NewDir();
        try
        {
            for (var run = 0; run < 3; run++)
            {
                // Disposed at the end of each pass, before the next game opens the same directory.
                using var g = new GameHarness(dataDir: dir);
                if (run == 2)
                {
                    // Must come before loading, which is when the key is looked up. Run 0 sends
                    // the event, run 1 finds the key and stays silent, run 2 sends again: two
                    // events in three runs.
                    g.Scene.Services.Preferences.DeleteAll();
                }
                g.RunUntilLoaded();
                Assert.Equal(FirstOpenValue, g.Scene.Services.Preferences.GetString(FirstOpenKey));
            }
            // Opened to read the events the earlier runs left in the directory. It is not run, so
            // "initialize" stays at 3.
            using var h = new GameHarness(dataDir: dir, build: false);
            var opens = h.Events(AnalyticsSdk.Channel, FirstOpenEvent);
            Assert.Equal(2, opens.Count);
            Assert.All(opens, e => Assert.Empty(e.Parameters));
            Assert.Equal(3, h.Events(AnalyticsSdk.SdkChannel, "initialize").Count); // once per run
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("key", "v", new[] { "key=v" })]
    [InlineData(null, "v", new string[0])]
    [InlineData("key", null, new string[0])]
    public void A_custom_event_carries_its_one_parameter_only_when_both_halves_are_given(string? key, string? value, string[] parameters)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        SendCustomLogEvent("custom", key, value);
        SendCustomLogEvent("plain");
        // The event itself goes out in all three rows; a null key or value costs it the parameter,
        // not the sending.
        var custom = Assert.Single(g.Events(AnalyticsSdk.Channel, "custom"));
        Assert.Equal(parameters, custom.Parameters.Select(p => p.Key + "=" + p.Value));
        Assert.Empty(Assert.Single(g.Events(AnalyticsSdk.Channel, "plain")).Parameters);
    }
}
