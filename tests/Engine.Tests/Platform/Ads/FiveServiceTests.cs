/*
 * Checks FIVE custom layouts: initialising the service, sizing a view, loading it, adding it to
 * the screen and removing it. One recorder listens to the layouts made by the Layout helper and
 * notes each callback as a short word, so tests compare whole sequences. Loading and adding are
 * separate steps and may come in either order; the impression and start reports need both.
 * Callbacks arrive while the rig is stepped, not inside the calls that cause them.
 */
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Engine.Platform.Overlay;

namespace Engine.Tests.Platform.Ads;

public sealed class FiveServiceTests : IDisposable
{
    private readonly NetworkAdsRig _rig;
    private readonly Recorder _events = new();

    /// <summary>
    /// xUnit accepts only one public constructor, so the one that takes a rig is private. The
    /// screen size is fixed here because the pixel test below computes with a height of 1920.
    /// </summary>
    public FiveServiceTests() : this(new NetworkAdsRig(1080, 1920))
    {
    }

    private FiveServiceTests(NetworkAdsRig rig)
    {
        _rig = rig;
    }

    public void Dispose() => _rig.Dispose();

    private FiveService Five => _rig.Platform.Five;

    private sealed class Recorder : IFiveListener
    {
        public List<string> Seen { get; } = new();

        public void OnFiveAdLoad(FiveCustomLayout ad) => Seen.Add("load");

        public void OnFiveAdError(FiveCustomLayout ad, FiveErrorCode code) => Seen.Add("error " + code);

        public void OnFiveAdClick(FiveCustomLayout ad) => Seen.Add("click");

        public void OnFiveAdStart(FiveCustomLayout ad) => Seen.Add("start");

        public void OnFiveAdViewThrough(FiveCustomLayout ad) => Seen.Add("viewthrough");

        public void OnFiveAdImpressionImage(FiveCustomLayout ad) => Seen.Add("impression");
    }

    /// <summary>
    /// Sets the listener before the layout is returned, so it is in place for the first load.
    /// </summary>
    private FiveCustomLayout Layout(string slot = "slot-1", int width = 1080)
    {
        var layout = Five.CreateCustomLayout(slot, width);
        layout.Listener = _events;
        return layout;
    }

    private void Init(string appId = "app-1") => Five.Initialize(new FiveConfig(appId), null);

    /// <summary>
    /// A maximum of 0 leaves the asked width as it is; otherwise the smaller of the two wins. The
    /// height is 9/16 of the resulting width, rounded: 1080 gives 607.5 and so 608, 960 gives 540,
    /// and 640 gives 360.
    /// </summary>
    [Theory]
    [InlineData(0, 1080, 1080, 608)]
    [InlineData(960, 1080, 960, 540)]
    [InlineData(960, 640, 640, 360)]
    public void A_view_takes_the_width_it_is_given_up_to_the_widest_ad_with_the_height_of_its_shape(int max, int asked, int width, int height)
    {
        Five.Settings.MaxViewWidth = max;
        var layout = Five.CreateCustomLayout("slot", asked);
        // The requested width keeps the asked value even when the view comes out narrower.
        Assert.Equal((asked, width, height), (layout.RequestedWidth, layout.Width, layout.Height));
    }

    [Fact]
    public void Loaded_then_added_it_reports_impression_and_start_next_step_and_view_through_at_the_video_end()
    {
        Init();
        Five.Settings.VideoSeconds = 5;
        var layout = Layout();
        layout.LoadAd();
        Assert.Equal(FiveState.Loading, layout.State);
        _rig.StepSeconds(0.2);
        Assert.Equal(["load"], _events.Seen);
        Assert.Equal(FiveState.Loaded, layout.State);

        layout.AddAt(0, 100);
        Assert.Equal(["load"], _events.Seen);
        _rig.Step();
        Assert.Equal(["load", "impression", "start"], _events.Seen);
        // The video runs 5 s from the start report: 4.9 s is just before its end, and the further
        // 0.2 s passes it.
        _rig.StepSeconds(4.9);
        Assert.DoesNotContain("viewthrough", _events.Seen);
        _rig.StepSeconds(0.2);
        Assert.Equal("viewthrough", _events.Seen[^1]);
        Assert.True(layout.IsViewedThrough);

        // The ad can still be tapped after its video has ended, and the tap doesn't reach the
        // screen beneath.
        _rig.Kit.Host.Tap(_rig.PlatePath("FIVE"));
        _rig.Step();
        Assert.Equal("click", _events.Seen[^1]);
        Assert.Equal(0, _rig.UnderClicks);
    }

    [Fact]
    public void A_view_added_before_its_ad_arrives_is_drawn_and_starts_once_loaded()
    {
        Init();
        var layout = Layout();
        layout.LoadAd();
        layout.AddAt(10, 10);
        _rig.Step();
        // Being added isn't enough to be drawn: the plate stays off until the ad has loaded.
        Assert.False(_rig.Plate("FIVE").ActiveSelf);
        _rig.StepSeconds(0.2);
        Assert.Equal(["load", "impression", "start"], _events.Seen);
        Assert.True(_rig.Plate("FIVE").ActiveSelf);
        Assert.Contains(AdNetworksView.FiveLabel, _rig.DrawnTexts());
    }

    [Fact]
    public void A_removed_view_is_gone_drops_its_pending_events_and_refuses_to_be_added()
    {
        Init();
        var layout = Layout();
        layout.LoadAd();
        _rig.StepSeconds(0.2);
        layout.AddAt(0, 0);
        // Removed before the next step, so the impression and start that adding would have caused
        // must not arrive.
        layout.Remove();
        // A long wait, to give a leftover report time to show itself.
        _rig.StepSeconds(20);
        layout.AddAt(0, 0);
        layout.LoadAd();
        _rig.StepSeconds(0.2);

        Assert.Equal(["load"], _events.Seen);
        Assert.True(layout.IsRemoved);
        Assert.Equal(FiveState.Closed, layout.State);
        Assert.Empty(Five.Layouts);
        Assert.False(_rig.Plate("FIVE").ActiveSelf);
        Assert.True(_rig.Kit.Scene.Log.Contains("add of a removed view", LogLevel.Warning));
    }

    /// <summary>
    /// Each value names the one thing that is wrong in a case. Most are set up by the switch in the
    /// test; the empty slot and the zero width take its default branch, a normal initialisation,
    /// and go in when the layout is made.
    /// </summary>
    public enum Case
    {
        NotInitialized,
        EmptyAppId,
        NoCustomLayout,
        EmptySlot,
        ZeroWidth,
        Offline,
        NoFill,
        FailingSlot,
    }

    [Theory]
    [InlineData(Case.NotInitialized, FiveErrorCode.NotInitialized)]
    [InlineData(Case.EmptyAppId, FiveErrorCode.NotInitialized)]
    [InlineData(Case.NoCustomLayout, FiveErrorCode.NotInitialized)]
    [InlineData(Case.EmptySlot, FiveErrorCode.BadRequest)]
    [InlineData(Case.ZeroWidth, FiveErrorCode.BadRequest)]
    [InlineData(Case.Offline, FiveErrorCode.NetworkError)]
    [InlineData(Case.NoFill, FiveErrorCode.NoAd)]
    [InlineData(Case.FailingSlot, FiveErrorCode.NoAd)]
    public void Each_failure_reports_its_error_and_a_later_load_can_succeed(Case failure, FiveErrorCode code)
    {
        switch (failure)
        {
            case Case.NotInitialized: break;
            case Case.EmptyAppId: Init(""); break;
            // Initialised with an application id but without the custom layout format, which gives
            // the same error as no initialisation.
            case Case.NoCustomLayout: Five.Initialize(new FiveConfig("app", FiveFormats.VideoReward), null); break;
            case Case.Offline: Init(); _rig.Network.IsReachable = false; break;
            case Case.NoFill: Init(); Five.Settings.FailNextLoads = 1; break;
            case Case.FailingSlot: Init(); Five.Settings.FailingIds.Add("slot-1"); break;
            default: Init(); break;
        }
        var layout = Layout(failure == Case.EmptySlot ? "" : "slot-1", failure == Case.ZeroWidth ? 0 : 1080);
        layout.LoadAd();
        _rig.StepSeconds(0.2);
        Assert.Equal(["error " + code], _events.Seen);
        Assert.Equal(FiveState.Error, layout.State);

        // In these two cases the cause is gone by now: the connection is restored here, and the
        // single planned failure was spent by the first load. The same layout can then go from the
        // error state to a loaded ad.
        if (failure is Case.Offline or Case.NoFill)
        {
            _rig.Network.IsReachable = true;
            layout.LoadAd();
            _rig.StepSeconds(0.2);
            Assert.Equal("load", _events.Seen[^1]);
        }
    }

    [Fact]
    public void Only_the_first_initialisation_with_an_application_id_counts()
    {
        // An empty id doesn't use up the one initialisation that counts, so "first" is still
        // accepted after it.
        Init("");
        Assert.False(Five.IsInitialized);
        var holder = new Engine.Core.GameObject("FiveAdObject", null, _rig.Kit.Scene);
        Five.Initialize(new FiveConfig("first", IsTest: true), holder);
        Five.Initialize(new FiveConfig("second"), null);

        Assert.Equal("first", Five.Config!.AppId);
        Assert.True(Five.Config.IsTest);
        Assert.Same(holder, Five.SceneObject);
    }

    [Theory]
    [InlineData(1365)] // the bottom view: screen height - view height - 15
    [InlineData(690)] // the trap view: the middle of the screen
    public void An_added_view_covers_exactly_its_pixels_on_a_1080_by_1920_screen(int y)
    {
        Init();
        // The asked 1080 is cut to 960, which makes the view 540 high and leaves (1080 - 960) / 2
        // = 60 pixels on each side.
        Five.Settings.MaxViewWidth = 960;
        var layout = Layout();
        layout.LoadAd();
        _rig.StepSeconds(0.2);
        layout.AddAt(60, y);
        _rig.Step();

        // AddAt counts y from the top, while these pixels count from the bottom. For y 1365 the
        // lower edge is at 1920 - 1365 - 540 = 15; for y 690 it is at 690, as far from the bottom
        // as the view is from the top.
        var (px, py, pw, ph) = _rig.PixelsOf(_rig.Plate("FIVE"));
        Assert.Equal(60, px, 0.5);
        Assert.Equal(1920 - y - 540, py, 0.5); // from the bottom
        Assert.Equal(960, pw, 0.5);
        Assert.Equal(540, ph, 0.5);
    }
}
