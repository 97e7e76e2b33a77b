/*
 * Checks ADG plugins, which copy their configuration at Init, load ads, can replace them on a
 * timer, and report to receivers looked up by name. The constructor registers two receivers that
 * write into one list, so the order of reports across plugins is visible. The Plugin helper only
 * configures an instance: a test adjusts it, calls Init and steps the rig before it reads the
 * list. The drawing tests read the position, size and visibility of the ADG plate in the overlay.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Engine.Platform.Overlay;

namespace Engine.Tests.Platform.Ads;

public sealed class AdgServiceTests : IDisposable
{
    private readonly NetworkAdsRig _rig = new();
    private readonly List<string> _reports = new();

    public AdgServiceTests()
    {
        // Each entry holds the receiver, the report and the location, as in "Bottom:ADGReceiveAd
        // loc-1", so a report sent to the wrong receiver shows in the text.
        Adg.RegisterReceiver("Bottom", r => _reports.Add($"Bottom:{r.MethodName} {r.LocationId}"));
        Adg.RegisterReceiver("Trap", r => _reports.Add($"Trap:{r.MethodName} {r.LocationId}"));
    }

    public void Dispose() => _rig.Dispose();

    private AdgService Adg => _rig.Platform.Adg;

    /// <summary>
    /// Returns the plugin before Init, so a test can still change its settings. The plugin's own
    /// name is the receiver name in lower case.
    /// </summary>
    private AdgPlugin Plugin(string receiver = "Bottom", string location = "loc-1", bool hidden = false)
    {
        var plugin = Adg.CreatePlugin(receiver.ToLowerInvariant());
        plugin.Config.LocationIdAndroid = location;
        plugin.Config.ReceiverName = receiver;
        plugin.Config.IsHidden = hidden;
        return plugin;
    }

    [Fact]
    public void Two_instances_load_apart_and_each_reports_to_its_own_receiver_in_a_later_step()
    {
        var bottom = Plugin("Bottom", "loc-1");
        var trap = Plugin("Trap", "loc-1");
        // These settings belong to one plugin. Both use the same location, so only a setting kept
        // per instance can make one fill and the other fail.
        trap.Settings.FillRate = 0;
        bottom.Init();
        trap.Init();
        Assert.Empty(_reports);

        _rig.StepSeconds(0.2);

        Assert.Equal(["Bottom:ADGReceiveAd loc-1", "Trap:ADGFailedToReceiveAd loc-1"], _reports);
        Assert.True(bottom.IsOnScreen);
        Assert.False(trap.IsLoaded);
        Assert.Equal([bottom, trap], Adg.Plugins);
    }

    [Fact]
    public void The_settings_are_taken_at_init_and_a_change_applies_at_the_next_init()
    {
        var plugin = Plugin();
        plugin.Init();
        // Changed after Init but before the report arrives: the report still goes to "Bottom" and
        // the applied scale stays 1.
        plugin.Config.ReceiverName = "Trap";
        plugin.Config.Scale = 1.5f;
        _rig.StepSeconds(0.2);
        Assert.Equal(["Bottom:ADGReceiveAd loc-1"], _reports);
        Assert.Equal(1f, plugin.Applied!.Scale);

        plugin.Init();
        _rig.StepSeconds(0.2);
        Assert.Equal("Trap:ADGReceiveAd loc-1", _reports[^1]);
        Assert.Equal(1.5f, plugin.Applied.Scale);
        Assert.Equal(2, plugin.InitCount);
    }

    [Fact]
    public void A_second_init_drops_the_old_ad_and_the_report_of_a_load_under_way()
    {
        var plugin = Plugin();
        plugin.Init();
        _rig.StepSeconds(0.2);
        // The slow load would report 1 s after Load. Init follows at 0.5 s and the test then runs
        // 1 s more, so a report that survived would appear as a third entry.
        plugin.Settings.LoadDelaySeconds = 1;
        plugin.Load(); // its report must never arrive
        _rig.StepSeconds(0.5);
        plugin.Settings.LoadDelaySeconds = 0.1;
        plugin.Init();
        // Init takes the old ad away at once, without waiting for the new one.
        Assert.False(plugin.IsLoaded);

        _rig.StepSeconds(1);

        Assert.Equal(["Bottom:ADGReceiveAd loc-1", "Bottom:ADGReceiveAd loc-1"], _reports);
        Assert.True(plugin.IsLoaded);
    }

    [Fact]
    public void Without_a_connection_a_load_needs_one_and_repeated_failures_reach_the_error_limit()
    {
        var plugin = Plugin();
        _rig.Network.IsReachable = false;
        plugin.Init();
        _rig.StepSeconds(0.2);
        _rig.Network.IsReachable = true;
        plugin.Settings.ErrorLimit = 3;
        // With a limit of 3 the third failure reports ADGExceedErrorLimit in place of the usual
        // failure and the count starts again, so the fourth and fifth are ordinary. The sixth load
        // fills because the planned failures are used up. The earlier lack of a connection doesn't
        // count, or the limit would have come one failure sooner.
        plugin.Settings.FailNextLoads = 5;
        for (var i = 0; i < 5; i++)
        {
            plugin.Load();
            _rig.StepSeconds(0.2);
        }
        plugin.Load();
        _rig.StepSeconds(0.2);

        Assert.Equal(
            [
                "Bottom:ADGNeedConnection loc-1",
                "Bottom:ADGFailedToReceiveAd loc-1",
                "Bottom:ADGFailedToReceiveAd loc-1",
                "Bottom:ADGExceedErrorLimit loc-1",
                "Bottom:ADGFailedToReceiveAd loc-1",
                "Bottom:ADGFailedToReceiveAd loc-1",
                "Bottom:ADGReceiveAd loc-1",
            ],
            _reports);
    }

    [Fact]
    public void Reports_for_a_name_nobody_registered_are_logged_and_dropped_and_registering_again_replaces()
    {
        var plugin = Plugin("Nobody");
        plugin.Init();
        _rig.StepSeconds(0.2);
        Assert.Empty(_reports);
        Assert.True(_rig.Kit.Scene.Log.Contains("no receiver \"Nobody\" for ADGReceiveAd", LogLevel.Warning));

        var second = new List<string>();
        // Registering a taken name replaces its receiver: the report reaches the new list and the
        // shared one stays empty.
        Adg.RegisterReceiver("Bottom", r => second.Add(r.MethodName));
        var bottom = Plugin("Bottom");
        bottom.Init();
        _rig.StepSeconds(0.2);
        Assert.Equal(["ADGReceiveAd"], second);
        Assert.Empty(_reports);
        Assert.True(Adg.UnregisterReceiver("Bottom"));
        Assert.False(Adg.HasReceiver("Bottom"));
    }

    [Fact]
    public void Before_init_show_and_load_do_nothing_but_log_and_an_empty_location_never_fills()
    {
        var plugin = Plugin(location: "");
        // Show before Init isn't remembered, so the plugin stays invisible, and the load produces
        // no report even after the wait.
        plugin.Show();
        plugin.Load();
        _rig.StepSeconds(0.2);
        Assert.Empty(_reports);
        Assert.False(plugin.IsVisible);
        Assert.True(_rig.Kit.Scene.Log.Contains("show before init", LogLevel.Warning));

        plugin.Init();
        _rig.StepSeconds(0.2);
        // The entry ends in a space because the location id after it is empty.
        Assert.Equal(["Bottom:ADGFailedToReceiveAd "], _reports);
    }

    [Fact]
    public void A_hidden_plugin_holds_its_ad_off_screen_until_shown()
    {
        var plugin = Plugin(hidden: true);
        plugin.Init();
        _rig.StepSeconds(0.2);
        _rig.Step();
        Assert.True(plugin.IsLoaded);
        Assert.False(_rig.Plate("ADG").ActiveSelf);

        // The ad loaded while hidden is drawn by the next step, with no new load.
        plugin.Show();
        _rig.Step();
        Assert.True(_rig.Plate("ADG").ActiveSelf);
        Assert.Contains(AdNetworksView.AdgLabel, _rig.DrawnTexts());

        plugin.Hide();
        _rig.Step();
        Assert.False(_rig.Plate("ADG").ActiveSelf);
    }

    [Fact]
    public void With_rotation_a_received_ad_is_replaced_until_the_plugin_is_paused()
    {
        var plugin = Plugin();
        // The first ad comes within 0.2 s, and 30 s more bring its replacement, hence two reports.
        plugin.Settings.RotationSeconds = 30;
        plugin.Init();
        _rig.StepSeconds(0.2);
        _rig.StepSeconds(30);
        Assert.Equal(2, _reports.Count);

        plugin.Pause();
        // More than two rotation periods pass while paused, and no ad is fetched.
        _rig.StepSeconds(61);
        Assert.Equal(2, _reports.Count);

        plugin.Resume();
        // Paused time doesn't count towards the rotation: 29 s after Resume is still too early,
        // and 29 + 1.2 = 30.2 s is enough.
        _rig.StepSeconds(29);
        Assert.Equal(2, _reports.Count);
        _rig.StepSeconds(1.2);
        Assert.Equal(3, _reports.Count);
        Assert.Equal(3, plugin.LoadCount);
    }

    /// <summary>
    /// Two units per point turn the top margin of 10 into 20 and the bottom margin of -25 into -50,
    /// which pushes a bottom ad below the edge at -667. A centred ad moves by half their sum: (-20
    /// - 50) / 2 = -35. Easy positioning ignores the margins. A scale of 1.5 gives 900 x 750,
    /// reduced by 750 / 900 to 750 x 625.
    /// </summary>
    public static TheoryData<AdgAdType, float, AdgHorizontal, AdgVertical, bool, float, float, float, float> Frames => new()
    {
        // type, scale, alignment, easy positioning; drawn centre and size in canvas units (two per point)
        { AdgAdType.Rect, 1f, AdgHorizontal.Center, AdgVertical.Bottom, false, 0, -667 - 50 + 250, 600, 500 },
        { AdgAdType.Rect, 1f, AdgHorizontal.Center, AdgVertical.Bottom, true, 0, -667 + 250, 600, 500 },
        { AdgAdType.Rect, 1f, AdgHorizontal.Center, AdgVertical.Center, true, 0, 0, 600, 500 },
        { AdgAdType.Rect, 1f, AdgHorizontal.Center, AdgVertical.Center, false, 0, -35, 600, 500 },
        // a tablet's 1.5 is wider than the phone-shaped canvas: scaled down to its width
        { AdgAdType.Rect, 1.5f, AdgHorizontal.Center, AdgVertical.Center, true, 0, 0, 750, 625 },
        { AdgAdType.Sp, 1f, AdgHorizontal.Left, AdgVertical.Top, true, -375 + 320, 667 - 50, 640, 100 },
        { AdgAdType.Large, 1f, AdgHorizontal.Right, AdgVertical.Top, false, 375 - 320, 667 - 20 - 100, 640, 200 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_ad_is_drawn_by_its_format_scale_alignment_and_margins(AdgAdType type, float scale, AdgHorizontal h, AdgVertical v,
        bool easy, float x, float y, float w, float hgt)
    {
        var plugin = Plugin();
        plugin.Config.AdType = type;
        plugin.Config.Scale = scale;
        // The same margins go into each case, so the rows with easy positioning show that they
        // have no effect there.
        plugin.Config.Margins = new AdgMargins(0, 10, 0, -25);
        plugin.Config.Horizontal = h;
        plugin.Config.Vertical = v;
        plugin.EasyPosition = easy;
        plugin.Init();
        _rig.StepSeconds(0.2);
        _rig.Step();

        var plate = _rig.Plate("ADG");
        Assert.Equal(new Vector2(x, y), plate.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(w, hgt), plate.Transform.SizeDelta);
    }

    [Fact]
    public void Changing_the_location_moves_the_shown_ad()
    {
        var plugin = Plugin();
        plugin.EasyPosition = true;
        plugin.Init();
        _rig.StepSeconds(0.2);
        // Moves the ad on screen without another Init and leaves the configuration alone.
        plugin.ChangeLocation(AdgHorizontal.Center, AdgVertical.Center);
        _rig.Step();
        Assert.Equal(Vector2.Zero, _rig.Plate("ADG").Transform.AnchoredPosition);
        Assert.Equal(AdgVertical.Bottom, plugin.Config.Vertical); // the next init takes the settings again
    }
}
