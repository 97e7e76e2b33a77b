/*
 * Checks AdMob banner views from creation through loading, showing and tapping to destruction. The
 * View helper writes the reports of a view into one shared list of strings, so a test can compare
 * their order and their number. Reports come only while the rig is stepped, so each test acts
 * first, then steps, then reads the list. The rig also supplies the network switch, the overlay
 * plates on which ads are drawn, and a count of the clicks that get through to the screen beneath.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Engine.Platform.Overlay;

namespace Engine.Tests.Platform.Ads;

public sealed class AdMobServiceTests : IDisposable
{
    private readonly NetworkAdsRig _rig = new();
    private readonly List<string> _events = new();

    public void Dispose() => _rig.Dispose();

    private AdMobService AdMob => _rig.Platform.AdMob;

    /// <summary>
    /// Subscribes before the view is handed back, so a test can't miss a report by calling LoadAd
    /// too early. The size is nullable because an AdMobSize built at run time can't be a default
    /// parameter value; null becomes the medium rectangle.
    /// </summary>
    private AdMobBannerView View(string unit = "unit-1", AdMobPosition position = AdMobPosition.Bottom, AdMobSize? size = null)
    {
        var view = AdMob.CreateBannerView(unit, size ?? AdMobSize.MediumRectangle, position);
        view.OnAdLoaded += v => _events.Add($"{v.UnitId}:loaded");
        view.OnAdFailedToLoad += (v, e) => _events.Add($"{v.UnitId}:failed {e.Code}");
        view.OnAdOpening += v => _events.Add($"{v.UnitId}:opening");
        view.OnAdLeavingApplication += v => _events.Add($"{v.UnitId}:leaving");
        view.OnAdClosed += v => _events.Add($"{v.UnitId}:closed");
        return view;
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(2.0)]
    public void A_load_is_reported_in_a_later_step_after_the_load_delay(double delay)
    {
        AdMob.Settings.LoadDelaySeconds = delay;
        var view = View();
        view.LoadAd();
        // Holds for a delay of 0 too: the report is not raised from inside LoadAd.
        Assert.Empty(_events);
        Assert.True(view.IsLoading);
        if (delay > 0)
        {
            // Stops 0.05 s short of the delay to show that nothing comes early. A delay of 0 has
            // no earlier moment to look at, so it skips this.
            _rig.StepSeconds(delay - 0.05);
            Assert.Empty(_events);
        }
        // The extra sixtieth of a second carries the total past the delay instead of landing right
        // on it: for 0.1 it is 0.05 + 0.05 + 0.0167 = 0.1167 s.
        _rig.StepSeconds(0.05 + 1.0 / 60);
        Assert.Equal(["unit-1:loaded"], _events);
        Assert.True(view.IsLoaded);
        Assert.False(view.IsLoading);
    }

    /// <summary>
    /// Names the one condition a case changes. Attribute arguments must be constants, so the test
    /// turns the name into a change on the live settings.
    /// </summary>
    public enum Switch
    {
        None,
        FillRateZero,
        FailNextLoad,
        FailingId,
        Offline,
    }

    /// <summary>
    /// The number after "failed" is the error code: 3 when the settings refuse the ad, 2 without a
    /// connection, and 1 for an empty unit id, which fails with no switch set.
    /// </summary>
    [Theory]
    [InlineData(Switch.None, "unit-1", "unit-1:loaded")]
    [InlineData(Switch.FillRateZero, "unit-1", "unit-1:failed 3")]
    [InlineData(Switch.FailNextLoad, "unit-1", "unit-1:failed 3")]
    [InlineData(Switch.FailingId, "unit-1", "unit-1:failed 3")]
    [InlineData(Switch.Offline, "unit-1", "unit-1:failed 2")]
    [InlineData(Switch.None, "", ":failed 1")]
    public void The_settings_and_the_connection_decide_each_load(Switch setting, string unit, string expected)
    {
        switch (setting)
        {
            case Switch.FillRateZero: AdMob.Settings.FillRate = 0; break;
            case Switch.FailNextLoad: AdMob.Settings.FailNextLoads = 1; break;
            case Switch.FailingId: AdMob.Settings.FailingIds.Add(unit); break;
            case Switch.Offline: _rig.Network.IsReachable = false; break;
        }
        var view = View(unit);
        view.LoadAd();
        _rig.StepSeconds(0.2);

        Assert.Equal([expected], _events);
        // A loaded view is on screen without a call to Show, and a failed one is not.
        Assert.Equal(expected.EndsWith("loaded", StringComparison.Ordinal), view.IsOnScreen);
    }

    [Fact]
    public void Failing_the_next_loads_counts_down_and_one_view_can_fail_while_another_loads()
    {
        AdMob.Settings.FailNextLoads = 1;
        var a = View("a");
        var b = View("b");
        // The view asked first uses up the single planned failure, so the order of these two calls
        // decides which one fails.
        a.LoadAd();
        b.LoadAd();
        _rig.StepSeconds(0.2);

        Assert.Equal(["a:failed 3", "b:loaded"], _events);
        Assert.Equal(0, AdMob.Settings.FailNextLoads);
    }

    [Fact]
    public void A_partial_fill_rate_gives_both_results_and_repeats_with_its_seed()
    {
        // Each run builds its own rig, so the sequence begins again from the seed. Runs on a
        // shared rig would carry on from where the last one stopped and could differ.
        static string Run()
        {
            using var rig = new NetworkAdsRig();
            rig.Platform.AdMob.Settings.FillRate = 0.5;
            rig.Platform.AdMob.Settings.Seed = 11;
            var seen = "";
            for (var i = 0; i < 30; i++)
            {
                var v = rig.Platform.AdMob.CreateBannerView("u" + i, AdMobSize.MediumRectangle, AdMobPosition.Bottom);
                v.OnAdLoaded += _ => seen += "L";
                v.OnAdFailedToLoad += (_, _) => seen += "F";
                v.LoadAd();
            }
            rig.StepSeconds(0.2);
            return seen;
        }
        var first = Run();
        Assert.Contains('L', first);
        Assert.Contains('F', first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_new_view_shows_once_loaded_and_keeps_its_ad_through_a_failed_reload()
    {
        var view = View();
        Assert.True(view.IsVisible);
        view.LoadAd();
        view.LoadAd(); // under way: ignored
        _rig.StepSeconds(0.2);
        Assert.Equal(1, view.LoadCount);
        Assert.True(view.IsOnScreen);

        view.Hide();
        Assert.False(view.IsOnScreen);
        // The reload fails while the view is hidden. Show must still bring back the ad of the
        // first load, although the latest report was a failure.
        AdMob.Settings.FillRate = 0;
        view.LoadAd();
        _rig.StepSeconds(0.2);
        view.Show();
        Assert.Equal(["unit-1:loaded", "unit-1:failed 3"], _events);
        Assert.True(view.IsOnScreen);
    }

    [Fact]
    public void A_destroyed_view_leaves_the_screen_at_once_and_reports_nothing_more()
    {
        var view = View();
        view.LoadAd();
        _rig.StepSeconds(0.2);
        // This second load is still under way when the view is destroyed, so its report has to be
        // dropped.
        view.LoadAd();
        view.Destroy();

        _rig.StepSeconds(0.2);
        // Calls on a destroyed view must neither throw nor report; the load leaves a warning in
        // the log.
        view.LoadAd();
        view.Show();
        view.Click();
        _rig.Step(3);

        Assert.Equal(["unit-1:loaded"], _events);
        Assert.False(view.IsOnScreen);
        Assert.Empty(AdMob.Views);
        Assert.True(_rig.Kit.Scene.Log.Contains("load on a destroyed view", LogLevel.Warning));
    }

    [Fact]
    public void A_tap_on_the_drawn_view_reports_opening_leaving_then_closed_and_nothing_reaches_the_screen_under_it()
    {
        var view = View();
        view.LoadAd();
        _rig.StepSeconds(0.2);
        _rig.Step();

        _rig.Kit.Host.Tap(_rig.PlatePath("AdMob"));
        Assert.Equal(["unit-1:loaded"], _events); // reports come later
        _rig.Step();
        Assert.Equal(["unit-1:loaded", "unit-1:opening", "unit-1:leaving"], _events);
        _rig.Step();
        // Closing comes one step after opening and leaving, which arrive together.
        Assert.Equal("unit-1:closed", _events[^1]);
        Assert.Equal(0, _rig.UnderClicks);

        // A click on a hidden view is ignored, so the count stays at the four reports already
        // seen.
        view.Hide();
        view.Click();
        _rig.Step(2);
        Assert.Equal(4, _events.Count);
    }

    /// <summary>
    /// Positions are measured from the centre of a canvas 750 wide and 1334 high, so the bottom
    /// edge is at -667. A 300 x 250 ad draws as 600 x 500 and its centre sits half its height above
    /// the edge, at -417. The 540 x 450 ad would draw as 1080 x 900; scaling by 750 / 1080 gives
    /// 750 x 625.
    /// </summary>
    public static TheoryData<AdMobPosition, int, int, float, float, float> Frames => new()
    {
        // position, size (points), centre y and drawn size (canvas units, two per point)
        { AdMobPosition.Bottom, 300, 250, -667 + 250, 600, 500 },
        { AdMobPosition.Center, 300, 250, 0, 600, 500 },
        { AdMobPosition.Top, 320, 50, 667 - 50, 640, 100 },
        // a tablet's 540 x 450 is wider than the phone-shaped canvas: scaled down to its width
        { AdMobPosition.Bottom, 540, 450, -667 + 312.5f, 750, 625 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Views_are_drawn_at_their_position_in_points(AdMobPosition position, int w, int h, float y, float drawnW, float drawnH)
    {
        var view = View(position: position, size: new AdMobSize(w, h));
        view.LoadAd();
        _rig.StepSeconds(0.2);
        _rig.Step();

        var plate = _rig.Plate("AdMob");
        Assert.True(plate.ActiveSelf);
        Assert.Equal(new Vector2(0, y), plate.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(drawnW, drawnH), plate.Transform.SizeDelta);
        Assert.Contains(w == 320 ? AdNetworksView.AdMobBannerLabel : AdNetworksView.AdMobRectangleLabel, _rig.DrawnTexts());
    }
}
