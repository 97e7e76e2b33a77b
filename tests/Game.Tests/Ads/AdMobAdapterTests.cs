/*
 * Checks how the AdMob bottom and trap rectangle managers load, fail, show and re-create their
 * views, inside a whole game rather than against isolated objects. AdsFixture.Game writes the
 * given status fields into the content, loads the game and steps one second, so the first loads
 * have already reported when it returns. Anything that must affect those loads is therefore set in
 * beforeBuild, and later failures are arranged through the service's settings before the call that
 * loads. Reports and re-creations arrive only as the host steps, so each test acts, advances the
 * time and then reads the managers.
 */
using Engine.Platform.Ads;
using Game.Ads;
using Game.Tests.Support;
using Kuv.Core.ConversionValue;
using static Kuv.Core.ConversionValue.KuvCVDefine;
using static Game.Ads.RectangleManager.RectanglePosition;

namespace Game.Tests.Ads;

/// <summary>The AdMob adapters over the stand-in's views: loads, failures, the 180-second re-creation and the shows.</summary>
public class AdMobAdapterTests
{
    private static AdMobService AdMob(GameHarness g) => g.Scene.Services.Platform.AdMob;

    /// <summary>
    /// Reads a running total, so callers take it before an action and compare the difference
    /// instead of expecting a fixed number.
    /// </summary>
    private static int RectangleDisplays() => KuvCVController.I.CountData.DispayRectangle;

    /// <summary>
    /// The re-creation is timed from the first failure: up to 1 s passes in the fixture, 1 s after
    /// the hide and ReloadDelay - 3 in the long wait, about 1 s short of the delay. The following
    /// 2.5 s carry the clock past it.
    /// </summary>
    [Fact]
    public void One_failing_view_leaves_the_others_available_and_brings_one_re_creation_180_s_later()
    {
        // The first of the three bottom views fails its load; the other two load.
        using var g = AdsFixture.Game("AdmobRatio=100", beforeBuild: s => s.Services.Platform.AdMob.Settings.FailNextLoads = 1);
        var admob = AdvertisingManager.Instance.RectangleManager!;
        var views = admob.rectangleViewList.ToList();
        Assert.Equal(3, views.Count);
        Assert.All(views, v => Assert.Equal((AdMobSize.MediumRectangle, AdMobPosition.Bottom), (v.Size, v.Position)));
        // The failed first load belongs to AfterResult because a position's number is also its
        // view's index in rectangleViewList; BeforeResult is views[1] below.
        Assert.Equal((false, true, true), (admob.IsLoaded(AfterResult), admob.IsLoaded(BeforeResult), admob.IsLoaded(QandA)));
        Assert.True(admob.isLoading); // the re-creation is on its way

        var counted = RectangleDisplays();
        admob.ShowRectangle(BeforeResult);
        Assert.True(views[1].IsOnScreen);
        Assert.Equal(counted + 1, RectangleDisplays()); // the conversion value's count, stored at once
        Assert.Equal(counted + 1, KuvCVCounter.GetValueCount(kValueType.DispayRectangle));

        // More failures meanwhile add no second re-creation.
        AdMob(g).Settings.FailNextLoads = 3;
        // Hiding makes the views load again, which uses up the three failures just set and leaves
        // no view available.
        admob.HideRectangleAll();
        g.Host.StepSeconds(1);
        Assert.False(admob.isLoaded);
        counted = RectangleDisplays();
        admob.ShowRectangle(BeforeResult); // nothing loaded: nothing shown, nothing counted
        Assert.Equal(counted, RectangleDisplays());

        g.Host.StepSeconds(RectangleManager.ReloadDelay - 3);
        Assert.Equal(views, admob.rectangleViewList);
        g.Host.StepSeconds(2.5);
        var made = admob.rectangleViewList.ToList();
        // A re-creation replaces all three views, including those whose first load succeeded, and
        // destroys the old ones so that none stays behind on screen.
        Assert.All(views, v => Assert.True(v.IsDestroyed));
        Assert.All(made, v => Assert.False(v.IsDestroyed));
        Assert.Equal((true, true, true), (admob.IsLoaded(AfterResult), admob.IsLoaded(BeforeResult), admob.IsLoaded(QandA)));
        // A re-creation queued by the later failures would fall due about a second or two after
        // the first, so these 5 s would expose it as another change of the list.
        g.Host.StepSeconds(5);
        Assert.Equal(made, admob.rectangleViewList);
        Assert.False(admob.isLoading);
    }

    /// <summary>
    /// Availability is kept per view. A single flag overwritten by the latest report would block
    /// BeforeResult here, although only QandA failed.
    /// </summary>
    [Fact]
    public void A_view_that_loaded_stays_available_when_another_views_later_load_fails()
    {
        using var g = AdsFixture.Game("AdmobRatio=100");
        var admob = AdvertisingManager.Instance.RectangleManager!;
        var views = admob.rectangleViewList.ToList();
        Assert.Equal((true, true, true), (admob.IsLoaded(AfterResult), admob.IsLoaded(BeforeResult), admob.IsLoaded(QandA)));

        // The last report of all is a failure, of a view that is not the one shown.
        AdMob(g).Settings.FailNextLoads = 1;
        // Only this view loads now, so the single failure set above is certain to hit it.
        views[(int)QandA].LoadAd();
        g.Host.StepSeconds(1);
        Assert.Equal((true, true, false), (admob.IsLoaded(AfterResult), admob.IsLoaded(BeforeResult), admob.IsLoaded(QandA)));

        admob.ShowRectangle(BeforeResult);
        Assert.True(views[(int)BeforeResult].IsOnScreen, "the loaded view shows");
        admob.ShowRectangle(QandA);
        Assert.False(views[(int)QandA].IsOnScreen, "the failed one does not");
    }

    /// <summary>
    /// A finished load may put a view on screen by itself, so the manager hides it again unless it
    /// is the one asked for. The test copies that by showing the views directly, past the manager,
    /// and loading them all.
    /// </summary>
    [Fact]
    public void A_load_report_hides_only_the_views_that_are_not_shown()
    {
        using var g = AdsFixture.Game("AdmobRatio=100 TrapAdmobRatio=100");
        var ads = AdvertisingManager.Instance;
        var bottom = ads.RectangleManager!;
        var trap = ads.TrapRectangleManager!;
        bottom.ShowRectangle(BeforeResult);
        trap.ShowRectangle();
        foreach (var view in bottom.rectangleViewList)
        {
            view.Show();
            view.LoadAd(); // a report of every view, the shown one included
        }
        trap.rectangleView!.LoadAd();
        g.Host.StepSeconds(0.3);

        Assert.Equal([false, true, false], bottom.rectangleViewList.Select(v => v.IsOnScreen));
        Assert.True(trap.rectangleView.IsOnScreen);
        // Closing the trap asks for a new ad; its report falls within the next 0.3 s and must not
        // bring the closed view back.
        trap.HideRectangle();
        g.Host.StepSeconds(0.3);
        Assert.False(trap.rectangleView.IsOnScreen);
    }

    /// <summary>
    /// The tablet size is 1.8 times the phone's in both directions (300 x 250 to 540 x 450). ADG is
    /// scaled instead, and only its trap rectangle grows, to 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 250, 1.0f, 1.0f)]
    [InlineData(true, 540, 450, 1.0f, 1.5f)]
    public void A_tablet_gets_the_larger_rectangles(bool tablet, int width, int height, float adgScale, float adgTrapScale)
    {
        // The device kind is set before the build because the views get their size when they are
        // made. The fixture leaves the trap shares at 0, yet the trap views are still created and
        // can be measured.
        using var g = AdsFixture.Game("AdmobRatio=100 AdgRatio=100", beforeBuild: s => s.Services.Platform.Ads.Settings.IsTablet = tablet);
        var ads = AdvertisingManager.Instance;
        var size = new AdMobSize(width, height);
        Assert.All(ads.RectangleManager!.rectangleViewList, v => Assert.Equal(size, v.Size));
        Assert.Equal((size, AdMobPosition.Center), (ads.TrapRectangleManager!.rectangleView!.Size, ads.TrapRectangleManager.rectangleView.Position));
        Assert.Equal(adgScale, ads.AdgRectangleManager!.Plugin.Applied!.Scale);
        Assert.Equal(adgTrapScale, ads.AdgTrapRectangleManager!.Plugin.Applied!.Scale);
    }

    /// <summary>
    /// Counted from the first close, the loop takes 3 s and the long step ends at ReloadDelay + 0.5
    /// s, just after the first failure's set-up. Set-ups queued by the second and third closes
    /// would come about 1 and 2 s after that one, inside the final 2.5 s.
    /// </summary>
    [Fact]
    public void Failed_trap_loads_keep_one_pending_set_up()
    {
        using var g = AdsFixture.Game("TrapAdmobRatio=100");
        var trap = AdvertisingManager.Instance.TrapRectangleManager!;
        Assert.True(trap.isLoaded);
        // Failing by unit id lasts, unlike a count of failures, so the re-created view fails too
        // and the last assertion can see a new set-up pending.
        AdMob(g).Settings.FailingIds.Add(trap.AndroidAdUnitId);
        for (var close = 0; close < 3; close++)
        {
            // Each trap close while the network fails asks for a new ad, which fails.
            trap.ShowRectangle();
            trap.HideRectangle();
            g.Host.StepSeconds(1);
        }
        // Proves that each of the three closes really loaded and failed; without that, a single
        // pending set-up would show nothing.
        Assert.Equal(3, AdsFixture.LogCount(g, "### Admob Trap HandleFailedToReceiveAd event received with message 1st : "));
        Assert.True(trap.IsSetupPending);
        var first = trap.rectangleView;

        g.Host.StepSeconds(TrapRectangleManager.ReloadDelay - 2.5);
        var made = trap.rectangleView;
        Assert.NotSame(first, made);
        g.Host.StepSeconds(2.5); // a second set-up from a later failure would replace it again here
        Assert.Same(made, trap.rectangleView);
        Assert.False(made!.IsDestroyed);
        Assert.True(trap.IsSetupPending); // the new view failed too: one set-up on its way again
    }

    /// <summary>
    /// The switch is a status field of the content, so it has to be in the document before the game
    /// starts. Both managers must follow it, or one of them would still load its own unit.
    /// </summary>
    [Fact]
    public void The_debug_switch_loads_the_published_test_unit()
    {
        using var g = AdsFixture.Game("AdmobRatio=100 TrapAdmobRatio=100 AdmobTestAdOn=1");
        var ads = AdvertisingManager.Instance;
        Assert.True(ads.IsAdmobDebugMode);
        Assert.All(ads.RectangleManager!.rectangleViewList, v => Assert.Equal(AdMobService.TestUnitId, v.UnitId));
        Assert.Equal(AdMobService.TestUnitId, ads.TrapRectangleManager!.rectangleView!.UnitId);
    }
}
