using Engine.Platform.Ads;
using Game.Ads;
using Game.Modes.Riddle;
using Game.Tests.Ads;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>
/// One full-screen thing at a time, as a player meets them in the window (a person watches the test ads): what
/// comes due while a full-screen ad is up waits for it to close instead of being lost or laid over it.
/// </summary>
public class FullScreenTurnTests
{
    private static GameHarness Hub()
    {
        var g = GameHarness.Hub();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.Manual;
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(VovezTopLayer));
        g.Host.StepSeconds(0.5); // the mediation service has loaded its first interstitial and video
        return g;
    }

    [Fact]
    public void An_interstitial_due_at_the_clear_after_the_answer_video_shows_once_the_video_is_closed()
    {
        using var g = Hub();
        var service = g.Scene.Services.Platform.Ads;
        var ads = AdvertisingManager.Instance;
        ads.InterstitialCount = (int)AdsFixture.Status().InterstitialCount - 1; // the next outcome screen shows one
        g.Game.FirstCheck["0_1"] = false;
        g.EnterAt(nameof(VovezRetryLayer), 0, 1);
        g.Host.StepSeconds(1);
        g.PassTrap();

        g.Host.Tap(LayersPath + nameof(VovezRetryLayer) + "/" + VovezRetryLayer.Names.BtnAnswer);
        g.Host.Step();
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true)); // "はい"
        g.Host.RunUntil(() => service.FullScreen is { Format: AdFormat.Rewarded }, 120, "the answer video");
        // The countdown runs out: the reward leads to the clear screen behind the video, whose entry is due an interstitial.
        g.Host.StepSeconds(service.Settings.WatchSeconds + 0.2);
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(VovezClearLayer) && !g.Switching, 300, "the clear screen");
        Assert.Equal(AdFormat.Rewarded, service.FullScreen?.Format);
        Assert.Equal(0, ads.InterstitialCount);

        service.CloseFullScreen();
        g.Host.Step(2);

        Assert.Equal(AdFormat.Interstitial, service.FullScreen?.Format);
        Assert.False(g.Scene.Log.Contains("### mediation stand-in: show"));
        service.CloseFullScreen();
        g.Host.Step(2);
        Assert.Null(service.FullScreen);
    }

    [Fact]
    public void The_review_sheet_asked_for_by_the_clear_with_an_interstitial_opens_when_the_interstitial_is_closed()
    {
        using var g = Hub();
        var service = g.Scene.Services.Platform.Ads;
        var review = g.Scene.Services.Platform.StoreReview;
        var status = GameManager.GetStatusData()!;
        var ads = AdvertisingManager.Instance;
        ads.InterstitialCount = (int)status.InterstitialCount - 1;
        ads.TrapCount = 1; // the review prompt opens only while the trap count is not 0
        GameManager.SetReviewCount((int)status.ReviewCount); // this clear passes it
        g.Mode.StartPlay(0, 0);

        g.Mode.TapAnswer();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(VovezClearLayer) && !g.Switching, 300, "the clear screen");
        g.Host.StepSeconds(1);
        Assert.Equal(AdFormat.Interstitial, service.FullScreen?.Format);
        Assert.Equal(1, review.RequestCount);
        Assert.False(review.IsSheetOpen, "the review sheet waits while the interstitial is up");

        g.Host.Tap("Canvas/PlatformOverlay/Ads/FullScreen/btn_close");
        g.Host.Step(3);

        Assert.Null(service.FullScreen);
        Assert.True(review.IsSheetOpen);
        Assert.Equal(1, review.LaunchCount);
    }
}
