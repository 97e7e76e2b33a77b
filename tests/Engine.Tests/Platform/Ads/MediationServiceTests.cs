/*
 * Runs the mediation ad service inside a headless scene and checks what it reports, what it draws
 * and which taps it lets through to the screen below. The constructor puts a button under the
 * platform overlay and subscribes one list to the per-unit events and another to the service-wide
 * displayed report. A test changes the service's settings, calls a load or show method, advances
 * the host, then compares the lists or the drawn texts. The advance matters: reports arrive in a
 * later step, so an assertion made straight after a call sees none of them.
 */
using Engine.Platform.Ads;
using Engine.Platform.Overlay;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Platform.Ads;

public sealed class MediationServiceTests : IDisposable
{
    private const string Full = "Canvas/PlatformOverlay/Ads/FullScreen";
    private readonly UiTestKit _kit = new();
    private readonly List<AdEvent> _events = new();
    private readonly List<AdEvent> _displayed = new();
    /// <summary>
    /// Counts clicks that reach the button beneath the ads; a full-screen ad must keep it at 0.
    /// </summary>
    private int _underClicks;

    public MediationServiceTests()
    {
        // The button is 600 by 600 around the canvas centre, so a tap at (0, 0) would hit it if no
        // ad were in the way.
        var screen = UiTestKit.Stretch("Screen", _kit.Canvas);
        var button = UiTestKit.Image("button", screen, 0, 0, 600, 600, Color.Red).GameObject;
        button.AddComponent<Button>().OnClick.AddListener(() => _underClicks++);
        PlatformOverlay.Create(_kit.Canvas);
        Ads.AdEvent += _events.Add;
        Ads.Displayed += _displayed.Add;
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    private MediationService Ads => _kit.Scene.Services.Platform.Ads;

    private IEnumerable<AdEventKind> Kinds(string unit) => _events.Where(e => e.UnitId == unit).Select(e => e.Kind);

    /// <summary>
    /// Loads a unit and steps 0.05 s past the configured delay. The Loaded event stays in the list,
    /// so sequences expected after this call begin with it.
    /// </summary>
    private void Ready(string unit, AdFormat format = AdFormat.Rewarded)
    {
        if (format == AdFormat.Rewarded)
        {
            Ads.LoadRewardedAd(unit);
        }
        else
        {
            Ads.LoadInterstitial(unit);
        }
        _kit.Host.StepSeconds(Ads.Settings.LoadDelaySeconds + 0.05);
        Assert.True(Ads.IsRewardedAdReady(unit));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(1.0)]
    public void Reports_come_in_a_later_step_after_the_load_delay_never_inside_the_call(double delay)
    {
        Ads.Settings.LoadDelaySeconds = delay;
        var started = false;
        Ads.Initialize(() => started = true);
        Ads.LoadInterstitial("i");
        Assert.False(started);
        Assert.Empty(_events);
        // Stops 0.05 s short of the delay, at 0.95 s for a delay of 1, to prove nothing arrives
        // early. With a delay of 0 there is no earlier moment to test, and the assertions above
        // already cover the call itself.
        if (delay > 0)
        {
            _kit.Host.StepSeconds(delay - 0.05);
            Assert.False(started);
            Assert.Empty(_events);
        }
        // Ends one 60th of a second past the delay: for 0.1 that is 0.05 + 0.05 + 0.017, about
        // 0.117 s in total.
        _kit.Host.StepSeconds(0.05 + 1.0 / 60);
        Assert.True(started);
        Assert.True(Ads.IsStarted);
        Assert.Equal([AdEventKind.Loaded], Kinds("i"));
    }

    [Theory]
    [InlineData(0.0, 0, 40)]
    [InlineData(1.0, 40, 0)]
    public void The_fill_rate_decides_loaded_or_failed(double fill, int loaded, int failed)
    {
        // Rates of 0 and 1 leave nothing to chance, so all 40 units must share one result.
        Ads.Settings.FillRate[AdFormat.Interstitial] = fill;
        Ads.Settings.LoadFailureCode = 204;
        for (var i = 0; i < 40; i++)
        {
            Ads.LoadInterstitial("i" + i);
        }
        _kit.Host.StepSeconds(0.2);
        Assert.Equal(loaded, _events.Count(e => e.Kind == AdEventKind.Loaded));
        // The code is matched too, so a failure that ignored the configured 204 would not be
        // counted.
        Assert.Equal(failed, _events.Count(e => e is { Kind: AdEventKind.LoadFailed, ErrorCode: 204 }));
    }

    [Fact]
    public void A_partial_fill_rate_gives_both_results_and_repeats_with_its_seed()
    {
        // Each run builds its own kit, so the second starts from the seed again instead of
        // continuing the first sequence. The result is one letter per report, such as "LFFL".
        string Run()
        {
            using var kit = new UiTestKit();
            var ads = kit.Scene.Services.Platform.Ads;
            ads.Settings.FillRate[AdFormat.Rewarded] = 0.5;
            ads.Settings.Seed = 7;
            var seen = "";
            ads.AdEvent += e => seen += e.Kind == AdEventKind.Loaded ? "L" : "F";
            // At a fill rate of 0.5, 30 loads would all end alike with a chance of about 2 in a
            // billion, so both letters can be expected for practically any seed.
            for (var i = 0; i < 30; i++)
            {
                ads.LoadRewardedAd("r" + i);
            }
            kit.Host.StepSeconds(0.2);
            return seen;
        }
        var first = Run();
        Assert.Contains('L', first);
        Assert.Contains('F', first);
        Assert.Equal(first, Run());
    }

    public enum Player
    {
        WaitsForTheTimer,
        ClosesEarly,
    }

    /// <summary>
    /// The last row waits past the timer yet expects no reward, because CloseEarly makes the
    /// service end the video itself. The lists are compared whole, so an extra or misplaced event
    /// fails too.
    /// </summary>
    [Theory]
    [InlineData(AdAutoplay.Manual, Player.WaitsForTheTimer, new[] { AdEventKind.Loaded, AdEventKind.Displayed, AdEventKind.RewardReceived, AdEventKind.Hidden })]
    [InlineData(AdAutoplay.Manual, Player.ClosesEarly, new[] { AdEventKind.Loaded, AdEventKind.Displayed, AdEventKind.Hidden })]
    [InlineData(AdAutoplay.WatchToEnd, Player.WaitsForTheTimer, new[] { AdEventKind.Loaded, AdEventKind.Displayed, AdEventKind.RewardReceived, AdEventKind.Hidden })]
    [InlineData(AdAutoplay.CloseEarly, Player.WaitsForTheTimer, new[] { AdEventKind.Loaded, AdEventKind.Displayed, AdEventKind.Hidden })]
    public void A_rewarded_video_grants_its_reward_only_when_watched_to_the_end(AdAutoplay autoplay, Player player, AdEventKind[] expected)
    {
        Ads.Settings.Autoplay = autoplay;
        Ads.Settings.WatchSeconds = 2;
        Ready("r");
        Ads.ShowRewardedAd("r");
        // The video lasts 2 s: 2.1 passes its end, 1 stops halfway.
        _kit.Host.StepSeconds(player == Player.WaitsForTheTimer ? 2.1 : 1);
        // Under autoplay the ad may have closed by itself already; this call must then not add a
        // second Hidden.
        Ads.CloseFullScreen();
        _kit.Host.StepSeconds(0.1);

        Assert.Equal(expected, Kinds("r"));
        Assert.Null(Ads.FullScreen);
        Assert.Contains(_displayed, e => e.UnitId == "r"); // the service-wide report
    }

    [Fact]
    public void Showing_without_a_ready_ad_or_with_display_failures_reports_failed_to_display()
    {
        Ads.ShowInterstitial("missing");
        Ready("i", AdFormat.Interstitial);
        // Set after the load, so the unit is ready and the failure can come only from displaying
        // it.
        Ads.Settings.FailDisplay = true;
        Ads.ShowInterstitial("i");
        _kit.Host.Step();
        Assert.Equal([AdEventKind.DisplayFailed], Kinds("missing"));
        Assert.Equal([AdEventKind.Loaded, AdEventKind.DisplayFailed], Kinds("i"));
        Assert.Null(Ads.FullScreen);
        // A failed display uses the ad up; it has to be loaded again before another show.
        Assert.False(Ads.IsInterstitialReady("i"));
    }

    [Fact]
    public void A_full_screen_ad_is_drawn_as_a_test_ad_and_takes_every_tap_under_it()
    {
        // Manual keeps the ad open until the test closes it, so the tap checks do not race with
        // autoplay.
        Ads.Settings.Autoplay = AdAutoplay.Manual;
        Ads.Settings.WatchSeconds = 3;
        Ready("r");
        Ads.ShowRewardedAd("r");
        _kit.Host.Step();

        var texts = DrawnTexts();
        Assert.Contains(texts, t => t.Contains("TEST AD"));
        Assert.Contains(texts, t => t.Contains("あと 3 秒"));
        _kit.Host.TapScreen(_kit.Screen(0, 0));
        Assert.Equal(0, _underClicks);
        // Tapping by path throws when something covers the target, which confirms the block in a
        // second way.
        Assert.Throws<InvalidOperationException>(() => _kit.Host.Tap("Canvas/Screen/button"));

        _kit.Host.Tap(Full + "/btn_close"); // before the end: no reward
        _kit.Host.Step(2);
        Assert.False(_kit.Scene.FindPath(Full)!.ActiveSelf);
        Assert.DoesNotContain(AdEventKind.RewardReceived, Kinds("r"));
        // The same button answers again once the ad is gone, so it was the ad that held back the
        // earlier taps.
        _kit.Host.Tap("Canvas/Screen/button");
        Assert.Equal(1, _underClicks);
    }

    [Fact]
    public void The_banner_and_rectangle_are_drawn_once_loaded_and_visible_and_report_taps()
    {
        Ads.CreateBanner("b", AdPosition.BottomCenter);
        // Showing before the load has finished is allowed: the request is remembered and the
        // banner appears when its load completes.
        Ads.ShowBanner("b");
        Assert.DoesNotContain(DrawnTextsAfterStep(), t => t.Contains("バナー")); // still loading
        _kit.Host.StepSeconds(0.2);
        Assert.Contains(DrawnTextsAfterStep(), t => t.Contains("TEST AD") && t.Contains("バナー"));
        Assert.Contains(_displayed, e => e.UnitId == "b");

        Ads.CreateMRec("m", AdPosition.BottomCenter);
        // Moves the rectangle before it is shown; the zero anchored position below proves the
        // update replaced BottomCenter.
        Ads.UpdateMRecPosition("m", AdPosition.Centered);
        Ads.ShowMRec("m");
        _kit.Host.StepSeconds(0.2);
        var rect = _kit.Scene.FindPath("Canvas/PlatformOverlay/Ads/Rectangle")!;
        Assert.True(rect.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, rect.Transform.AnchoredPosition);
        _kit.Host.Tap("Canvas/PlatformOverlay/Ads/Rectangle");
        _kit.Host.Step();
        Assert.Contains(AdEventKind.Clicked, Kinds("m"));

        Ads.HideBanner("b");
        Ads.HideMRec("m");
        Assert.DoesNotContain(DrawnTextsAfterStep(), t => t.Contains("TEST AD"));
    }

    private List<string> DrawnTextsAfterStep()
    {
        _kit.Host.Step();
        return DrawnTexts();
    }

    /// <summary>
    /// Builds a fresh draw list from the scene as it stands, without advancing it. After changing
    /// an ad, use the stepping variant above so the overlay can catch up.
    /// </summary>
    private List<string> DrawnTexts()
    {
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
    }
}
