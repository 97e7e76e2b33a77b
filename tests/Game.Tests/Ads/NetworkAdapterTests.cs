/*
 * Drives the advertisement adapters of three networks through a simulated game and checks their
 * state, log lines and view positions. AdsFixture.Game builds the game from a string of content
 * shares, and the tests then take the adapters from AdvertisingManager.Instance, so the game has
 * to be built first. Failures, delays and the connection are set on the platform services, and
 * stepping the host lets loads and reloads take effect. The timing checks add up these steps, so
 * changing one shifts the checks after it.
 */
using Engine.Platform.Ads;
using Game.Ads;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The ADG, FIVE and Pangle adapters over the stand-ins: set-up, reports, reloads and where their views stand.</summary>
public class NetworkAdapterTests
{
    [Fact]
    public void Each_adg_plugin_reports_to_its_own_adapter_by_its_receiver_name()
    {
        using var g = AdsFixture.Game("AdgRatio=100");
        var ads = AdvertisingManager.Instance;
        var bottom = ads.AdgRectangleManager!;
        var trap = ads.AdgTrapRectangleManager!;
        var adg = g.Scene.Services.Platform.Adg;
        Assert.True(adg.HasReceiver(AdgRectangleManager.ReceiverNameOf) && adg.HasReceiver(AdgTrapRectangleManager.ReceiverNameOf));
        // The two adapters are expected to apply the same settings except for the vertical place,
        // so that is the loop's only variable besides the adapter.
        foreach (var (adapter, vertical) in new (AdgRectangleAdapter, AdgVertical)[] { (bottom, AdgVertical.Bottom), (trap, AdgVertical.Center) })
        {
            var applied = adapter.Plugin.Applied!;
            Assert.Equal((adapter.ReceiverName, AdgAdType.Rect, new AdgMargins(0, 10, 0, -25), AdgHorizontal.Center, vertical, true),
                (applied.ReceiverName, applied.AdType, applied.Margins, applied.Horizontal, applied.Vertical, applied.IsHidden));
            // The first ad received hides the view and pauses the rotation.
            Assert.True(adapter.adg_init_flag);
            Assert.Equal((true, false, true), (adapter.Plugin.IsLoaded, adapter.Plugin.IsVisible, adapter.Plugin.IsPaused));
        }

        // Only the trap's next load fails. The 0.3 s let the failure arrive but end well before a
        // reload, so the bottom's unchanged count and missing log line show that the report
        // reached the named receiver alone.
        trap.Plugin.Settings.FailNextLoads = 1;
        var bottomLoads = bottom.Plugin.LoadCount;
        trap.LoadADGRectangle();
        g.Host.StepSeconds(0.3);

        Assert.Equal(1, AdsFixture.LogCount(g, "### AdgTrapRectangleManager ADGFailedToReceiveAd"));
        Assert.Equal(0, AdsFixture.LogCount(g, "### AdgRectangleManager ADGFailedToReceiveAd"));
        Assert.Equal(bottomLoads, bottom.Plugin.LoadCount);
    }

    [Fact]
    public void A_failed_adg_load_asks_again_10_s_later_with_one_reload_pending()
    {
        using var g = AdsFixture.Game("AdgRatio=100");
        var trap = AdvertisingManager.Instance.AdgTrapRectangleManager!;
        // Loads of this unit fail until the list is cleared, so the reload fails as well and leads
        // to a further one.
        trap.Plugin.Settings.FailingIds.Add(trap.AndroidAdgUnitId);
        var loads = trap.Plugin.LoadCount;
        trap.LoadADGRectangle();
        g.Host.StepSeconds(2);
        trap.LoadADGRectangle(); // the overlay opened again meanwhile: a second failure, no second reload
        // With a delay of 10 s this stops 9.7 s after the first load, so only the two loads asked
        // for above have been counted.
        g.Host.StepSeconds(AdgRectangleAdapter.ReloadDelay - 2 - 0.3);
        Assert.Equal(loads + 2, trap.Plugin.LoadCount);
        g.Host.StepSeconds(0.5);
        Assert.Equal(loads + 3, trap.Plugin.LoadCount);
        // This reaches 14.2 s, past the 12 s at which the second failure would have brought a
        // reload of its own.
        g.Host.StepSeconds(4);
        Assert.Equal(loads + 3, trap.Plugin.LoadCount);

        // Without a connection the report differs; the reload is the same.
        trap.Plugin.Settings.FailingIds.Clear();
        g.Scene.Services.Http.Reachability.IsReachable = false;
        // A full delay is long enough to cover the reload still pending from the last failure,
        // which now meets no connection.
        g.Host.StepSeconds(AdgRectangleAdapter.ReloadDelay);
        Assert.True(AdsFixture.LogCount(g, "### AdgTrapRectangleManager ADGNeedConnection") >= 1);
        g.Scene.Services.Http.Reachability.IsReachable = true;
        g.Host.StepSeconds(AdgRectangleAdapter.ReloadDelay + 0.5);
        Assert.True(trap.Plugin.IsLoaded);
    }

    [Fact]
    public void The_adg_trap_rectangle_stands_in_the_middle_for_the_trap_and_at_the_bottom_for_type_0()
    {
        using var g = AdsFixture.Game("TrapAdgRatio=100");
        var trap = AdvertisingManager.Instance.AdgTrapRectangleManager!;
        trap.ShowADGRectangle(1);
        Assert.Equal((AdgVertical.Center, true, true), (trap.Plugin.Applied!.Vertical, trap.Plugin.EasyPosition, trap.Plugin.IsOnScreen));
        // The argument picks the place anew on the same plugin: 1 the middle, 0 the bottom.
        trap.ShowADGRectangle(0);
        Assert.Equal(AdgVertical.Bottom, trap.Plugin.Applied!.Vertical);
        trap.HideADGRectangle();
        Assert.False(trap.Plugin.IsOnScreen);
    }

    /// <summary>The screen's pixels, the widest ad the network serves, and where the bottom and the trap view stand.</summary>
    [Theory]
    [InlineData(1080, 1920, 960, 60, 1365, 60, 690)]
    [InlineData(506, 900, 0, 0, 600, 0, 308)] // as wide as the screen: 506 x 285
    public void The_five_views_stand_at_the_bottom_and_in_the_middle(int width, int height, int maxWidth, int bx, int by, int tx, int ty)
    {
        // The width limit is set before the build so that it already holds when the start-up
        // creates the views.
        using var g = AdsFixture.Game("FIVERatio=100", screenSize: (width, height),
            beforeBuild: s => s.Services.Platform.Five.Settings.MaxViewWidth = maxWidth);
        var five = AdvertisingManager.Instance.FiveAdManager!;
        five.ShowViews();
        five.ShowTrapViews();
        // A 960 wide ad on 1080 pixels leaves (1080 - 960) / 2 = 60 at each side. At 16:9 it is
        // 540 high, so the middle is (1920 - 540) / 2 = 690, and the bottom place leaves 1920 -
        // 1365 - 540 = 15 pixels below. The second row leaves 900 - 600 - 285 = 15 too, and its
        // middle, 307.5, is expected as 308.
        Assert.Equal((bx, by), (five.customLayout!.X, five.customLayout.Y));
        Assert.Equal((tx, ty), (five.customLayoutTrap!.X, five.customLayoutTrap.Y));
        Assert.True(five.customLayout.IsOnScreen && five.customLayoutTrap.IsOnScreen);
        Assert.Equal(FIVEAdManager.SceneObjectName, g.Scene.Services.Platform.Five.SceneObject!.Name);
    }

    [Fact]
    public void A_five_view_shown_while_loading_is_loaded_again_3_s_later_and_each_removal_reloads_after_001_s()
    {
        using var g = AdsFixture.Game("FIVERatio=100");
        var five = AdvertisingManager.Instance.FiveAdManager!;
        // Set after the start-up, so it slows only the loads from here on.
        g.Scene.Services.Platform.Five.Settings.LoadDelaySeconds = 1;
        // Kept in a local because the field gets a new view on the step after the removal.
        var removed = five.customLayout!;
        five.RemoveViews();
        Assert.True(removed.IsRemoved);
        Assert.Same(removed, five.customLayout);
        g.Host.Step(); // 0.01 s: the next step
        var loading = five.customLayout!;
        Assert.NotSame(removed, loading);
        Assert.Equal(FiveState.Loading, loading.State);

        five.ShowViews();
        g.Host.StepSeconds(0.5);
        five.ShowViews(); // a second show while it loads: still one reload on its way
        Assert.Equal(2, AdsFixture.LogCount(g, "### Five ReLOADED"));
        Assert.False(loading.IsAdded);
        // This is 0.5 + 2.6 = 3.1 s after the first show but only 2.6 s after the second, so the
        // reload is timed from the first. It replaces the view even though that view's 1 s load is
        // over by then.
        g.Host.StepSeconds(FIVEAdManager.ReloadDelay - 0.4);
        var reloaded = five.customLayout!;
        Assert.NotSame(loading, reloaded);
        // This reaches 4.6 s, past the 3.5 s at which a reload of the second show would fall, and
        // gives the new view time for its 1 s load.
        g.Host.StepSeconds(1.5);
        Assert.Same(reloaded, five.customLayout);
        Assert.Equal(FiveState.Loaded, reloaded.State);
        Assert.False(reloaded.IsAdded); // loaded again, not shown
        five.ShowViews();
        Assert.True(reloaded.IsOnScreen);
    }

    [Fact]
    public void A_disliked_pangle_trap_rectangle_is_removed_and_its_slot_emptied()
    {
        using var g = AdsFixture.Game("TrapPangleRatio=100");
        var ads = AdvertisingManager.Instance;
        var pangle = g.Scene.Services.Platform.Pangle;
        ads.ShowTrapRectangle();
        g.Host.Step(3);
        // The local keeps the ad for the check below, since the manager's slot is null after the
        // dislike.
        var ad = Assert.Single(pangle.Shown);
        Assert.Equal((300, 250, AdPosition.Centered), (ad.Width, ad.Height, ad.Position));

        pangle.SelectDislike(ad, 0, PangleService.DislikeReason);
        g.Host.Step(2);

        Assert.True(ad.IsDestroyed);
        Assert.Null(ads.TrapPangleManager!.mExpressBannerAd);
        Assert.NotNull(AdsFixture.TrapOverlay()); // the overlay stays until its close button
    }

    [Fact]
    public void Pangle_loads_at_the_start_only_with_its_switch_and_fills_the_banner_slot_of_each_loader()
    {
        using var g = AdsFixture.Game("PangleRatio=100");
        var ads = AdvertisingManager.Instance;
        Assert.True(ads.UsePangleMode); // the hub's setting
        // Each ad's CodeId is compared with its own loader's placement, so an ad landing in
        // another loader's slot would fail here.
        foreach (PangleLoader loader in new PangleLoader[] { ads.PangleManager!, ads.PangleManager2!, ads.TrapPangleManager! })
        {
            Assert.Equal((loader.AndroidPlacementId, 300, 250), (loader.mExpressBannerAd!.CodeId, loader.mExpressBannerAd.Width, loader.mExpressBannerAd.Height));
        }
        // Loading alone puts nothing on screen.
        Assert.Empty(g.Scene.Services.Platform.Pangle.Shown);

        // Set after the start-up loads are done, so the failure hits the load asked for next.
        g.Scene.Services.Platform.Pangle.Settings.FailNextLoads = 1;
        ads.PangleManager!.LoadBannerAd(0); // the banner strip's placement, which fails here
        g.Host.StepSeconds(0.3);
        Assert.True(g.Scene.Log.Contains("### Pangle PangleManager load failed: " + PangleService.ErrorNoAd));
    }
}
