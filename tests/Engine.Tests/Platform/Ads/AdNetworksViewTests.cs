/*
 * Checks how the overlay draws ads of the AdMob, ADG, FIVE and Pangle networks on a fixed number
 * of plates each. ShowOneOfEach puts one ad of each network on screen, and the tests then read the
 * plates, the drawn texts and the log. They cover the empty state, the order against the
 * full-screen ad, refreshing without allocation, and more ads than plates. The last test looks at
 * the reports instead: one failing handler must not hold up another view's report.
 */
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Engine.Platform.Overlay;

namespace Engine.Tests.Platform.Ads;

/// <summary>The rectangle networks' plates in the platform overlay, with an ad of each network on screen.</summary>
public sealed class AdNetworksViewTests : IDisposable
{
    private readonly NetworkAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Pangle delivers its ads through a listener, and showing one needs the delivered object, so
    /// this keeps them. An error throws with its message rather than leaving an empty list to be
    /// indexed later.
    /// </summary>
    private sealed class Keep : IPangleExpressAdListener
    {
        public List<PangleExpressAd> Ads { get; } = new();

        public void OnExpressAdLoad(IReadOnlyList<PangleExpressAd> ads) => Ads.AddRange(ads);

        public void OnError(int code, string message) => throw new InvalidOperationException(message);
    }

    /// <summary>
    /// Starts the four loads, waits for them together, and only then shows the Pangle ad, which
    /// exists once its listener has been called. FIVE has to be initialised before its load, or
    /// that load ends in an error. The last step lets the overlay draw the result.
    /// </summary>
    private void ShowOneOfEach()
    {
        var p = _rig.Platform;
        p.AdMob.CreateBannerView("admob", AdMobSize.MediumRectangle, AdMobPosition.Bottom).LoadAd();
        var adg = p.Adg.CreatePlugin("bottom");
        adg.Config.LocationIdAndroid = "adg";
        adg.Config.Vertical = AdgVertical.Top;
        adg.Init();
        p.Five.Initialize(new FiveConfig("five-app"), null);
        var five = p.Five.CreateCustomLayout("five", 600);
        five.LoadAd();
        five.AddAt(75, 450);
        var keep = new Keep();
        p.Pangle.LoadExpressBannerAd(new PangleAdSlot { CodeId = "pangle", ExpressViewWidth = 320, ExpressViewHeight = 50 }, keep);
        _rig.StepSeconds(0.2);
        p.Pangle.ShowExpressBannerAd(keep.Ads[0], null, null);
        _rig.Step();
    }

    [Fact]
    public void Nothing_is_drawn_or_blocked_while_no_network_has_an_ad_on_screen()
    {
        foreach (var network in new[] { "AdMob", "ADG", "FIVE", "Pangle" })
        {
            for (var i = 0; i < AdNetworksView.PlatesPerNetwork; i++)
            {
                Assert.False(_rig.Plate(network, i).ActiveSelf);
            }
        }
        Assert.Empty(_rig.DrawnTexts());
        // The point lies where a bottom rectangle would be drawn (y -667 to -167), so the click
        // getting through shows that an unused plate doesn't block input.
        _rig.Kit.Host.TapCanvas(new System.Numerics.Vector2(0, -500));
        Assert.Equal(1, _rig.UnderClicks);
    }

    [Fact]
    public void Each_network_is_drawn_as_a_test_ad_naming_it_below_the_mediation_service_s_full_screen_ad()
    {
        ShowOneOfEach();

        Assert.Equal(
            [AdNetworksView.AdMobRectangleLabel, AdNetworksView.AdgLabel, AdNetworksView.FiveLabel, AdNetworksView.PangleLabel, "×"],
            _rig.DrawnTexts());
        // A lower sibling index is drawn earlier, and so lies underneath.
        Assert.True(_rig.Overlay.Networks.GameObject.SiblingIndex < _rig.Overlay.Ads.GameObject.SiblingIndex);

        _rig.Platform.Ads.Settings.Autoplay = AdAutoplay.Manual;
        _rig.Platform.Ads.LoadInterstitial("i");
        _rig.StepSeconds(0.2);
        _rig.Platform.Ads.ShowInterstitial("i");
        _rig.Step();
        var texts = _rig.DrawnTexts();
        Assert.True(texts.IndexOf(AdNetworksView.PangleLabel) < texts.IndexOf("広告主のサイトへ"), string.Join(" / ", texts));
    }

    [Fact]
    public void A_frame_with_nothing_new_allocates_nothing()
    {
        ShowOneOfEach();
        var view = _rig.Overlay.Networks;
        // One refresh before measuring keeps the cost of first-time work out of the count.
        view.Refresh();

        // The counter covers only the current thread, so tests running on other threads don't
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            view.Refresh();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty result: the loop must have refreshed plates that really show
        // ads.
        Assert.True(_rig.Plate("FIVE").ActiveSelf);
    }

    [Fact]
    public void Ads_beyond_the_plates_of_a_network_are_not_drawn_and_logged_once()
    {
        // Two views more than there are plates: with 4 plates, 6 ads load and 2 stay undrawn.
        for (var i = 0; i < AdNetworksView.PlatesPerNetwork + 2; i++)
        {
            _rig.Platform.AdMob.CreateBannerView("u" + i, AdMobSize.Banner, AdMobPosition.Top).LoadAd();
        }
        _rig.StepSeconds(0.2);
        // Several steps, so that a warning repeated on each frame would be counted more than once
        // below.
        _rig.Step(3);

        Assert.Equal(AdNetworksView.PlatesPerNetwork, _rig.DrawnTexts().Count(t => t == AdNetworksView.AdMobBannerLabel));
        Assert.Single(_rig.Kit.Scene.Log.Messages(LogLevel.Warning), m => m.Contains("more than 4 ads of one network"));

        // Five ads remain for four plates, so one that was left out takes the freed plate and the
        // count stays the same.
        _rig.Platform.AdMob.Views[0].Destroy();
        _rig.Step();
        Assert.Equal(AdNetworksView.PlatesPerNetwork, _rig.DrawnTexts().Count(t => t == AdNetworksView.AdMobBannerLabel));
    }

    [Fact]
    public void A_report_handler_that_throws_is_logged_and_the_other_reports_still_arrive()
    {
        // Makes the scene log the exception instead of passing it on to the test through the step.
        _rig.Kit.Scene.RethrowExceptions = false;
        var loaded = new List<string>();
        var bad = _rig.Platform.AdMob.CreateBannerView("bad", AdMobSize.MediumRectangle, AdMobPosition.Bottom);
        bad.OnAdLoaded += _ => throw new InvalidOperationException("boom");
        var good = _rig.Platform.AdMob.CreateBannerView("good", AdMobSize.MediumRectangle, AdMobPosition.Bottom);
        good.OnAdLoaded += v => loaded.Add(v.UnitId);
        // The view with the throwing handler loads first, so its failure comes before the report
        // that must still arrive.
        bad.LoadAd();
        good.LoadAd();
        _rig.StepSeconds(0.2);

        Assert.Equal(["good"], loaded);
        Assert.True(_rig.Kit.Scene.Log.Contains("AdMob report handler failed", LogLevel.Error));
        // A report whose handler threw is finished too; it doesn't stay queued.
        Assert.Equal(0, _rig.Platform.AdMob.PendingCount);
    }
}
