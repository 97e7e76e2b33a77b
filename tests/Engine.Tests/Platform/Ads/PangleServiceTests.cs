/*
 * Exercises the Pangle express ad service through the headless rig, from load to show, tap,
 * dislike and destroy. One listener plays all three callback roles and writes each call as a short
 * text into a single list, so a test checks both which callbacks came and in what order. Callbacks
 * are delivered in later steps, so each test advances the rig before it reads the list. What is on
 * screen is checked separately, through the network's plate and the service's own list of shown
 * ads.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Engine.Platform.Overlay;

namespace Engine.Tests.Platform.Ads;

public sealed class PangleServiceTests : IDisposable
{
    private readonly NetworkAdsRig _rig = new();
    private readonly Listener _listener = new();

    public void Dispose() => _rig.Dispose();

    private PangleService Pangle => _rig.Platform.Pangle;

    /// <summary>Records every callback; a chosen dislike reason destroys the ad, as an app does.</summary>
    private sealed class Listener : IPangleExpressAdListener, IPangleInteractionListener, IPangleDislikeCallback
    {
        public List<string> Seen { get; } = new();

        public List<PangleExpressAd> Ads { get; } = new();

        /// <summary>
        /// When left null, a dislike is recorded and the ad stays up.
        /// </summary>
        public PangleService? DestroyOnSelect { get; set; }

        public void OnExpressAdLoad(IReadOnlyList<PangleExpressAd> ads)
        {
            Seen.Add($"loaded {ads.Count}");
            Ads.AddRange(ads);
        }

        public void OnError(int code, string message) => Seen.Add($"error {code}");

        public void OnAdShow(PangleExpressAd ad) => Seen.Add("show");

        public void OnAdClicked(PangleExpressAd ad) => Seen.Add("click");

        public void OnAdRemove(PangleExpressAd ad) => Seen.Add("remove");

        /// <summary>
        /// Destroys the latest ad from inside the callback, so the service has to cope with its
        /// shown ads changing while it reports.
        /// </summary>
        public void OnSelected(int index, string reason)
        {
            Seen.Add($"dislike {index} {reason}");
            DestroyOnSelect?.DestroyExpressAd(Ads[^1]);
        }

        public void OnCancel() => Seen.Add("cancel");
    }

    /// <summary>
    /// The defaults form a valid slot, so a test can spoil one value and know what caused the
    /// error.
    /// </summary>
    private static PangleAdSlot Slot(string code = "placement-1", int w = 300, int h = 250, int count = 1) =>
        new() { CodeId = code, ExpressViewWidth = w, ExpressViewHeight = h, AdCount = count };

    /// <summary>
    /// Leaves "loaded 1" at the head of the listener's list, which the expected sequences below
    /// include.
    /// </summary>
    private PangleExpressAd LoadOne()
    {
        Pangle.LoadExpressBannerAd(Slot(), _listener);
        _rig.StepSeconds(0.2);
        return _listener.Ads[^1];
    }

    [Fact]
    public void A_load_hands_the_asked_number_of_ads_to_its_listener_in_a_later_step()
    {
        Pangle.LoadExpressBannerAd(Slot(count: 2), _listener);
        Assert.Empty(_listener.Seen);
        _rig.StepSeconds(0.2);

        Assert.Equal(["loaded 2"], _listener.Seen);
        // Ads are numbered from 1 in the order they are handed over.
        Assert.Equal([1, 2], _listener.Ads.Select(a => a.Number));
        Assert.All(_listener.Ads, a => Assert.Equal(("placement-1", 300, 250, false), (a.CodeId, a.Width, a.Height, a.IsShown)));
    }

    public enum Case
    {
        EmptyCode,
        NoSize,
        NoCount,
        Offline,
        NoFill,
    }

    [Theory]
    [InlineData(Case.EmptyCode, PangleService.ErrorBadSlot)]
    [InlineData(Case.NoSize, PangleService.ErrorBadSlot)]
    [InlineData(Case.NoCount, PangleService.ErrorBadSlot)]
    [InlineData(Case.Offline, PangleService.ErrorNetwork)]
    [InlineData(Case.NoFill, PangleService.ErrorNoAd)]
    public void A_failed_load_reports_its_error_code(Case failure, int code)
    {
        // Offline and NoFill fall through to a valid slot; their failure comes from the two
        // switches set below.
        var slot = failure switch
        {
            Case.EmptyCode => Slot(code: ""),
            Case.NoSize => Slot(w: 0),
            Case.NoCount => Slot(count: 0),
            _ => Slot(),
        };
        // Network and fill rate are good except in their own case, so each row has exactly one
        // cause.
        _rig.Network.IsReachable = failure != Case.Offline;
        Pangle.Settings.FillRate = failure == Case.NoFill ? 0 : 1;
        Pangle.LoadExpressBannerAd(slot, _listener);
        _rig.StepSeconds(0.2);
        Assert.Equal([$"error {code}"], _listener.Seen);
    }

    [Fact]
    public void A_shown_ad_is_drawn_centred_once_reports_its_show_and_its_tap_and_leaves_when_destroyed()
    {
        var ad = LoadOne();
        ad.SetSlideIntervalTime(30000);
        Pangle.ShowExpressBannerAd(ad, _listener, _listener);
        // The second show is deliberate: it reports "show" again, but the ad is listed once and
        // takes no second plate.
        Pangle.ShowExpressBannerAd(ad, _listener, _listener);
        _rig.Step();

        Assert.Equal(["loaded 1", "show", "show"], _listener.Seen);
        Assert.Equal([ad], Pangle.Shown);
        Assert.Equal(30000, ad.SlideIntervalMs);
        var plate = _rig.Plate("Pangle");
        // The slot asks for 300 x 250 and the plate measures 600 x 500 canvas units, two units for
        // each one asked.
        Assert.Equal((Vector2.Zero, new Vector2(600, 500)), (plate.Transform.AnchoredPosition, plate.Transform.SizeDelta));
        Assert.False(_rig.Plate("Pangle", 1).ActiveSelf);
        Assert.Contains(AdNetworksView.PangleLabel, _rig.DrawnTexts());

        _rig.Kit.Host.Tap(plate.Path);
        _rig.Step();
        Assert.Equal("click", _listener.Seen[^1]);

        Pangle.DestroyExpressAd(ad);
        _rig.Step();
        Assert.Equal("remove", _listener.Seen[^1]);
        Assert.False(plate.ActiveSelf);
        Assert.Empty(Pangle.Shown);

        // A destroyed ad cannot come back: the call leaves the shown list empty and logs a warning
        // instead of throwing.
        Pangle.ShowExpressBannerAd(ad, _listener, _listener);
        Assert.Empty(Pangle.Shown);
        Assert.True(_rig.Kit.Scene.Log.Contains("cannot be shown (destroyed)", LogLevel.Warning));
    }

    [Fact]
    public void The_drawn_dislike_button_picks_the_first_reason_and_the_app_removes_the_ad()
    {
        var ad = LoadOne();
        _listener.DestroyOnSelect = Pangle;
        Pangle.ShowExpressBannerAd(ad, _listener, _listener, AdPosition.BottomCenter);
        _rig.Step();
        // The canvas is 1334 high with its origin in the centre, so the bottom edge is at -667;
        // half the plate's height of 500 lifts its centre to -417.
        Assert.Equal(new Vector2(0, -667 + 250), _rig.Plate("Pangle").Transform.AnchoredPosition);

        _rig.Kit.Host.Tap(_rig.PlatePath("Pangle") + "/btn_close");
        _rig.Step(2);

        Assert.Equal(["loaded 1", "show", $"dislike 0 {PangleService.DislikeReason}", "remove"], _listener.Seen);
        Assert.True(ad.IsDestroyed);
        Assert.False(_rig.Plate("Pangle").ActiveSelf);
        // The rig's button fills the whole canvas, so a tap leaking through the plate would be
        // counted here.
        Assert.Equal(0, _rig.UnderClicks);
    }

    [Fact]
    public void Dislike_answers_reach_only_a_shown_ad()
    {
        var ad = LoadOne();
        // The ad is loaded but not yet shown, so the answer is dropped without a callback.
        Pangle.CancelDislike(ad);
        _rig.Step();
        Assert.Equal(["loaded 1"], _listener.Seen);

        Pangle.ShowExpressBannerAd(ad, _listener, _listener);
        Pangle.CancelDislike(ad);
        Pangle.RefuseDislike(ad); // the listener ignores refusals
        _rig.Step();
        Assert.Equal(["loaded 1", "show", "cancel"], _listener.Seen);
    }
}
