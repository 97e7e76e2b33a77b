/*
 * Checks rewarded videos and interstitials from request to close: when the callback runs, when the
 * music stops and resumes, and when the next ad is loaded. Requests go through AdvertisingManager,
 * while the ad service from AdsFixture plays the network's part and its Settings control fill,
 * display and autoplay. With manual autoplay an ad stays up until the test finishes or closes it,
 * which lets the state in between be read; otherwise it plays out by itself. ShowReward waits
 * RewardDelay before it looks for a video, so the steps after it must outlast that delay.
 */
using Engine.Platform.Ads;
using Game.Ads;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public class FullScreenAdTests
{
    public enum Watch
    {
        ToTheEnd,        // a person waits for the watch timer, then closes
        ClosedEarly,     // a person closes before the timer ends
        NotReady,        // no video loaded when the request is due
    }

    [Theory]
    [InlineData(Watch.ToTheEnd, 1)]
    [InlineData(Watch.ClosedEarly, 0)]
    [InlineData(Watch.NotReady, 0)]
    public void A_rewarded_video_runs_the_callback_only_when_watched_to_its_end(Watch watch, int expected)
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var ads = AdvertisingManager.Instance;
        var service = AdsFixture.Service(g);
        AdsFixture.PlayMusic(g);
        service.Settings.Autoplay = AdAutoplay.Manual;
        if (watch == Watch.NotReady)
        {
            // The request is dropped for good if this is still false when it falls due.
            ads.RewardReady = false;
        }
        var calls = 0;

        ads.ShowReward(() => calls++);
        g.Host.StepSeconds(AdvertisingManager.RewardDelay + 0.1);
        if (watch == Watch.NotReady)
        {
            Assert.Null(service.FullScreen);
            Assert.True(g.Scene.Log.Contains(AdvertisingManager.NotReadyLog));
            Assert.False(AdsFixture.MusicPaused());
            ads.RewardReady = true; // a video arriving later does not run the old request
            g.Host.StepSeconds(service.Settings.WatchSeconds + 1);
            Assert.Equal(0, calls);
            return;
        }

        Assert.Equal(AdFormat.Rewarded, service.FullScreen?.Format);
        Assert.True(AdsFixture.MusicPaused());
        if (watch == Watch.ToTheEnd)
        {
            g.Host.StepSeconds(service.Settings.WatchSeconds + 0.1);
            Assert.Equal(1, calls); // granted at the end of the watch timer
        }
        else
        {
            g.Host.StepSeconds(service.Settings.WatchSeconds / 2);
        }
        service.CloseFullScreen();
        g.Host.StepSeconds(0.5);

        // Checked again after the close: the count must still be 1, as closing a finished video
        // must not grant a second reward.
        Assert.Equal(expected, calls);
        Assert.Null(service.FullScreen);
        Assert.False(AdsFixture.MusicPaused());
        Assert.True(ads.IsRewardedMovieReady(), "the next video is requested after each close");
    }

    [Fact]
    public void The_callback_runs_after_the_music_resumed_and_never_again_for_a_later_video()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var ads = AdvertisingManager.Instance;
        AdsFixture.PlayMusic(g);
        // The list records both facts at once: its length is how often the callback ran, and its
        // value whether the music was paused then. A single false is the wanted result.
        var pausedWhenRun = new List<bool?>();
        ads.ShowReward(() => pausedWhenRun.Add(AdsFixture.MusicPaused()));
        g.Host.StepSeconds(1);
        // Goes to Max directly and so registers no callback; the one used up above must not run
        // again.
        ads.Max.ShowRewardedAd(); // a video shown without a new request
        g.Host.StepSeconds(1);
        Assert.Equal(new bool?[] { false }, pausedWhenRun);
    }

    [Fact]
    public void A_later_request_replaces_the_pending_callback()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var ads = AdvertisingManager.Instance;
        var service = AdsFixture.Service(g);
        service.Settings.Autoplay = AdAutoplay.Manual;
        var first = 0;
        var second = 0;
        ads.ShowReward(() => first++);
        // The first request is still waiting out its delay here, so the second takes its place
        // instead of starting another video.
        g.Host.StepSeconds(0.3);
        ads.ShowReward(() => second++);
        g.Host.StepSeconds(0.6);
        Assert.NotNull(service.FullScreen);
        service.FinishWatching();
        service.CloseFullScreen();
        g.Host.StepSeconds(1);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(1, AdsFixture.LogCount(g, "Showing")); // one request, one video
    }

    [Fact]
    public void A_failed_interstitial_load_is_retried_every_three_seconds_until_one_fills()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var ads = AdvertisingManager.Instance;
        var service = AdsFixture.Service(g);
        // Set after the start-up has loaded one interstitial, so that one still plays and only the
        // next load fails.
        service.Settings.FillRate[AdFormat.Interstitial] = 0;
        AdsFixture.PlayMusic(g);
        ads.ShowInterstitial(); // the loaded one plays and closes; the next load fails
        g.Host.StepSeconds(0.5);
        const string failed = "MAX === On Interstitial Failed Event / adunitID = ";
        Assert.Equal(1, AdsFixture.LogCount(g, failed));
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.EndsWith("/ errorcode = " + service.Settings.LoadFailureCode));
        // The steps add up to 2.9 s here, 3.3 s after the next and 6.4 s after the third, on
        // either side of retries 3 s apart. The first failure falls early in the opening 0.5 s, so
        // its retry is still to come at 2.9 s and done by 3.3 s.
        g.Host.StepSeconds(2.4);
        Assert.Equal(1, AdsFixture.LogCount(g, failed)); // not before 3 seconds
        g.Host.StepSeconds(0.4);
        Assert.Equal(2, AdsFixture.LogCount(g, failed));
        g.Host.StepSeconds(3.1);
        Assert.Equal(3, AdsFixture.LogCount(g, failed));

        service.Settings.FillRate[AdFormat.Interstitial] = 1;
        // At 9.6 s the next retry has run; a steady count of 3 and a ready ad show that it filled.
        g.Host.StepSeconds(3.2);
        Assert.Equal(3, AdsFixture.LogCount(g, failed));
        Assert.True(service.IsInterstitialReady(ads.Max.AOSInterstitialAdUnitId));
        Assert.False(AdsFixture.MusicPaused());
    }

    [Theory]
    [InlineData(false, true)]  // displayed, then closed by the player
    [InlineData(true, false)]  // failed to display: the music never stops for long and a new one is requested
    public void An_interstitial_pauses_the_music_while_it_plays(bool failDisplay, bool displayed)
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var ads = AdvertisingManager.Instance;
        var service = AdsFixture.Service(g);
        service.Settings.Autoplay = AdAutoplay.Manual;
        service.Settings.FailDisplay = failDisplay;
        AdsFixture.PlayMusic(g);
        var shown = 0;
        service.Displayed += e => shown += e.Format == AdFormat.Interstitial ? 1 : 0;

        ads.ShowInterstitial();
        g.Host.StepSeconds(0.05);
        Assert.Equal(displayed, service.FullScreen is not null);
        Assert.Equal(displayed, AdsFixture.MusicPaused());
        service.Settings.FailDisplay = false;
        // In the failed row there is no ad to close, and the assertions below must hold all the
        // same.
        service.CloseFullScreen();
        g.Host.StepSeconds(0.5);

        Assert.Equal(displayed ? 1 : 0, shown);
        Assert.False(AdsFixture.MusicPaused());
        Assert.True(service.IsInterstitialReady(ads.Max.AOSInterstitialAdUnitId), "a new interstitial is requested");
    }

    [Fact]
    public void No_interstitial_or_video_before_the_start_up()
    {
        // StartAds is not used, as it would set the ads up; a call made this early must log and
        // return, not throw.
        using var g = new Tests.Support.GameHarness(Tests.Support.ContentFixtures.ToFileUrl(Tests.Support.ContentFixtures.Sample()));
        g.Host.Step(); // the managers exist, the content has not arrived
        var ads = AdvertisingManager.Instance;
        Assert.False(ads.IsSetUp);
        Assert.False(ads.IsRewardedMovieReady());
        ads.ShowInterstitial();
        Assert.True(g.Scene.Log.Contains(AdvertisingManager.NotReadyLog));
    }
}
