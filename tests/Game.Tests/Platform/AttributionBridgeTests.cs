/*
 * Covers the attribution bridge KuvTenjin: when it forwards conversion values, what it records and
 * what it sends. The first start is stored as an encoded time in the preferences, and a conversion
 * value passes while less than 24 hours have gone by since then. The tests replace the scene
 * clock's source to control that age. Events, connects and values are read back from the SDK's
 * event channel, and the last test checks that the api key stays out of the log and the event
 * file.
 */
using Engine.Platform.Sdk;
using Game.Tests.Support;
using Kuv.Core.Bridge;

namespace Game.Tests.Platform;

public class AttributionBridgeTests
{
    /// <summary>
    /// A fixed moment, so that ages and the stored first start can be compared exactly.
    /// </summary>
    private static readonly DateTime Now = new(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    private static GameHarness Loaded()
    {
        var g = new GameHarness();
        // Set before loading, because loading records the first start and would otherwise take the
        // real time.
        g.Scene.Clock.NowSource = () => Now;
        g.RunUntilLoaded();
        return g;
    }

    // How long ago the first start was (null: no stored time; NaN: a text that is no time) -> forwarded
    [Theory]
    [InlineData(null, true)]
    [InlineData(0.0, true)]
    [InlineData(23.99, true)]
    [InlineData(24.0, false)]
    [InlineData(25.0, false)]
    [InlineData(-5.0, true)]            // a first start in the future (the clock went back)
    [InlineData(double.NaN, true)]      // unreadable: the window starts again now
    public void A_value_reaches_the_sdk_only_within_24_hours_of_the_first_start(double? hoursAgo, bool forwarded)
    {
        using var g = Loaded();
        var prefs = g.Scene.Services.Preferences;
        if (hoursAgo is null)
        {
            prefs.DeleteKey(KuvTenjin._PrefsLaunchDateTimeKey);
        }
        else if (double.IsNaN(hoursAgo.Value))
        {
            prefs.SetString(KuvTenjin._PrefsLaunchDateTimeKey, "not a time");
        }
        else
        {
            // Turns the age into a stored time: 23.99 puts the first start just inside the window,
            // 24.0 exactly on its closed end, and -5 five hours after Now.
            prefs.SetString(KuvTenjin._PrefsLaunchDateTimeKey, KuvTenjin.Encode(Now.AddHours(-hoursAgo.Value)));
        }
        var client = g.Scene.Services.Platform.Attribution.Clients.Single();
        Assert.Equal(forwarded, KuvTenjin.I.UpdateConversionValue(9));
        // A refused value leaves the client's ConversionValue unset, which the fallback reads as
        // 0.
        Assert.Equal(forwarded ? 9 : 0, client.ConversionValue ?? 0);
        // Decoding must succeed in every row, so the update call has to replace a missing or
        // unreadable time with a valid one.
        Assert.True(KuvTenjin.TryDecode(prefs.GetString(KuvTenjin._PrefsLaunchDateTimeKey), out var first));
        if (hoursAgo is null || double.IsNaN(hoursAgo.Value))
        {
            Assert.Equal(Now, first); // recorded now
        }
    }

    [Fact]
    public void The_first_start_is_written_once_on_the_first_launch_and_kept()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            string stored;
            // The block ends the first game before the second one opens the same directory.
            using (var g = new GameHarness(dataDir: dir))
            {
                g.Scene.Clock.NowSource = () => Now;
                g.RunUntilLoaded();
                stored = g.Scene.Services.Preferences.GetString(KuvTenjin._PrefsLaunchDateTimeKey);
                Assert.True(KuvTenjin.TryDecode(stored, out var first));
                Assert.Equal(Now, first);
            }
            using var h = new GameHarness(dataDir: dir);
            h.Scene.Clock.NowSource = () => Now.AddHours(30);
            h.RunUntilLoaded();
            Assert.Equal(stored, h.Scene.Services.Preferences.GetString(KuvTenjin._PrefsLaunchDateTimeKey));
            // Shows that the old time is also the one in use: 30 hours lie outside the window,
            // whereas a first start rewritten at this launch would let the value through.
            Assert.False(KuvTenjin.I.UpdateConversionValue(3));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Before_init_nothing_is_sent_connected_or_recorded()
    {
        using var g = new GameHarness();
        var bridge = g.Obj("Managers/" + nameof(KuvTenjin)).GetComponent<KuvTenjin>()!;
        g.Host.Step(); // awake, not yet initialised: the content check has not run
        Assert.False(bridge.IsInit);
        bridge.SendEvent("early");
        bridge.SendEvent("early", "1");
        bridge.Connect();
        Assert.False(bridge.UpdateConversionValue(5));
        // Both SendEvent forms, Connect and UpdateConversionValue were called above, yet the
        // channel is empty; the log line checked below is the trace of the dropped event.
        Assert.Empty(g.Events(AttributionSdk.Channel));
        Assert.False(g.Scene.Services.Preferences.HasKey(KuvTenjin._PrefsLaunchDateTimeKey));
        Assert.True(g.Scene.Log.Contains("early dropped"));
    }

    [Fact]
    public void After_init_events_go_with_and_without_a_value_and_a_resume_connects_again()
    {
        using var g = Loaded();
        var bridge = KuvTenjin.I;
        Assert.True(bridge.IsInit);
        bridge.SendEvent("one");
        bridge.SendEvent("two", "2");
        var events = g.Events(AttributionSdk.Channel, "event");
        Assert.Equal(("one", (string?)null), (events[0]["name"], events[0]["value"]));
        Assert.Equal(("two", "2"), (events[1]["name"], events[1]["value"]));
        // The event record says "given" in the key field instead of showing the key's text.
        Assert.All(events, e => Assert.Equal("given", e["key"]));

        // Loading may have connected already, so the resume is measured as one more than this
        // count.
        var connects = g.Events(AttributionSdk.Channel, "connect").Count;
        g.Scene.Pause(true);
        g.Scene.Pause(false);
        Assert.Equal(connects + 1, g.Events(AttributionSdk.Channel, "connect").Count);
    }

    [Fact]
    public void The_api_key_comes_from_the_settings_and_is_never_logged()
    {
        using var g = Loaded();
        // Sends through TenjinManager before looking, so that the log and the event file hold this
        // event's traces when they are searched for the key.
        Game.Services.TenjinManager.Instance.SendEventTenjin(7);
        var key = Game.Services.AttributionSettings.ApiKey(g.Scene);
        Assert.Equal(32, key.Length);
        Assert.Single(g.Scene.Services.Platform.Attribution.Clients); // the bridge and the direct road share the key
        Assert.Contains(g.Events(AttributionSdk.Channel, "event"), e => e["name"] == "level_start_7");
        Assert.True(g.Scene.Log.Contains("Tenjin Instance  = attribution client 1"));
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(key, File.ReadAllText(g.Scene.Services.Platform.Events.FilePath), StringComparison.Ordinal);
    }
}
