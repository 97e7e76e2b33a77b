/*
 * Checks when the banner is on screen, what the answer prompt says and does, and how the ads start
 * with and without their settings. The tests call AdvertisingManager as a screen would, step the
 * host, then read the mediation service's units, the open native dialog or the log. A banner
 * request takes effect only after BannerDelay, so a check made right after the call sees the state
 * before it. Tests that need running ads begin with AdsFixture.StartAds; the others build the
 * harness themselves, to act before the start-up or to run without settings.
 */
using Engine.Platform;
using Game.Ads;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public class BannerAndPromptTests
{
    /// <summary>
    /// Covers a wish expressed before the ads exist: ShowBanner cannot show anything yet, but the
    /// start-up has to honour the last request once the banner has loaded.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // a banner that finishes loading stays hidden under a screen that wants none
    public void A_banner_that_loads_shows_only_when_the_screen_wants_one(bool wanted, bool shown)
    {
        using var g = new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample()));
        g.Host.Step();
        var ads = AdvertisingManager.Instance;
        if (wanted)
        {
            ads.ShowBanner(); // before the start-up: logged and remembered
        }
        else
        {
            ads.HideBanner();
        }
        // Waits longer than the banner's own delay, so the empty screen is due to the ads not
        // having started and not to a request still waiting.
        g.Host.StepSeconds(AdvertisingManager.BannerDelay + 0.05);
        Assert.False(AdsFixture.BannerOnScreen(g));
        g.RunUntilLoaded();
        if (!wanted)
        {
            ads.HideBanner(); // the top screen asked for one on entry; this screen wants none
        }
        // Leaves time for the start-up, the banner's load and its delay together, so a banner
        // still missing after this was held back on purpose.
        g.Host.StepSeconds(1);
        Assert.True(ads.IsSetUp);
        Assert.Equal(shown, AdsFixture.BannerOnScreen(g));
    }

    [Fact]
    public void The_banner_shows_a_tenth_of_a_second_after_it_is_asked_for()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var ads = AdvertisingManager.Instance;
        // The top screen has already asked for a banner on entry, so it is hidden first; otherwise
        // the check before the delay would find that one.
        ads.HideBanner();
        g.Host.Step();
        ads.ShowBanner();
        // Brackets the delay: with 0.1 s, the first check falls at 0.05 s and the second at 0.15 s
        // after the request.
        g.Host.StepSeconds(AdvertisingManager.BannerDelay - 0.05);
        Assert.False(AdsFixture.BannerOnScreen(g));
        g.Host.StepSeconds(0.1);
        Assert.True(AdsFixture.BannerOnScreen(g));
        // Hiding has no delay, so the result is read without a step in between.
        ads.AllHide();
        Assert.False(AdsFixture.BannerOnScreen(g));
    }

    [Fact]
    public void Leaving_a_banner_screen_within_the_delay_calls_its_banner_off()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        // Gives the mediation service the whole rectangle share, since RectangleOnScreen reads
        // only that network and a draw for another one would fail the test.
        AdsFixture.MediationRectanglesOnly();
        var ads = AdvertisingManager.Instance;
        ads.HideBanner();
        ads.ShowBanner();
        g.Host.Step();
        ads.ShowRectangle(); // the next screen's rectangle hides the banner
        // Runs well past the 0.1 s delay, so a request that had not been called off would have put
        // the banner over the rectangle by now.
        g.Host.StepSeconds(0.5);
        Assert.False(AdsFixture.BannerOnScreen(g));
        Assert.True(AdsFixture.RectangleOnScreen(g));
    }

    [Theory]
    [InlineData(DeviceLanguage.Japanese, "はい", "いいえ", "閉じる", "動画を再生すると答えを見ることができます。動画をみますか?")]
    [InlineData(DeviceLanguage.Korean, "네", "아니요", "닫기", "동영상을 시청하면 정답을 확인 할 수 있습니다. 동영상을 시청하시겠습니까?")]
    [InlineData(DeviceLanguage.English, "Yes", "No", "Close", "觀看一段廣告就能確認答案。是否觀看?")]
    [InlineData(DeviceLanguage.Other, "Yes", "No", "Close", "觀看一段廣告就能確認答案。是否觀看?")]
    public void The_answer_prompt_speaks_the_device_language_and_only_yes_plays_the_video(
        DeviceLanguage language, string yes, string no, string close, string text)
    {
        // Each answer gets a game of its own, so the call count starts at 0 and the dialog read
        // below belongs to this request.
        foreach (var decided in new[] { true, false })
        {
            using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
            // Set after the start-up, which shows that the prompt picks its language when it opens
            // and not when the game loads.
            g.Scene.Services.Platform.Device.Language = language;
            var calls = 0;
            AdvertisingManager.Instance.ShowAnswer(() => calls++);
            var dialog = g.Scene.Services.Platform.NativeDialogs.Current!;
            Assert.Equal((yes, no, close, text), (dialog.DecideLabel, dialog.CancelLabel, dialog.CloseLabel, dialog.Message));
            g.Scene.Services.Platform.NativeDialogs.Answer(decided);
            // The callback waits for the video, so time must pass before counting. The same wait
            // after a refusal shows that the callback does not come late either.
            g.Host.StepSeconds(1);
            Assert.Equal(decided ? 1 : 0, calls);
        }
    }

    [Theory]
    [InlineData(DeviceLanguage.Japanese)]
    [InlineData(DeviceLanguage.Korean)]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.ChineseTraditional)]
    public void The_fixed_japanese_answer_prompt_is_the_japanese_one_in_every_language(DeviceLanguage language)
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        g.Scene.Services.Platform.Device.Language = language;
        var calls = 0;

        // The flag overrides the device language for the labels and the message alike, while the
        // yes path still plays the video and calls back once.
        AdvertisingManager.Instance.ShowAnswer(() => calls++, fixedJapanese: true);

        var dialog = g.Scene.Services.Platform.NativeDialogs.Current!;
        var japanese = AnswerPrompt.For(DeviceLanguage.Japanese);
        Assert.Equal((japanese.Yes, japanese.No, japanese.Close, japanese.Message), (dialog.DecideLabel, dialog.CancelLabel, dialog.CloseLabel, dialog.Message));
        // The comparison above uses the prompt table itself and would pass whatever it held; these
        // literals pin the actual Japanese wording.
        Assert.Equal(("はい", "動画を再生すると答えを見ることができます。動画をみますか?"), (dialog.DecideLabel, dialog.Message));
        g.Scene.Services.Platform.NativeDialogs.Answer(true);
        g.Host.StepSeconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_the_settings_file_the_game_runs_on_without_ads()
    {
        using var assets = new Shell.EditedAssets(_ => { }); // a copy of the assets whose settings hold only the editor record
        using var g = new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample()), assetsDir: assets.Root);
        g.RunUntilLoaded();
        g.Host.StepSeconds(1);
        var ads = AdvertisingManager.Instance;
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("AdvertisementData is missing"));
        var calls = 0;
        // Requests without ads must end quietly: no exception, nothing on screen, and no reward
        // callback, so the player is not credited for a video that never played.
        ads.ShowReward(() => calls++);
        ads.ShowInterstitial();
        ads.ShowBanner();
        g.Host.StepSeconds(1);
        Assert.Equal(0, calls);
        Assert.Null(g.Scene.Services.Platform.Ads.FullScreen);
        Assert.DoesNotContain(g.Scene.Services.Platform.Ads.Units, u => u.IsOnScreen);
    }

    /// <summary>
    /// Searching the log proves little unless ads have written to it, so the test first provokes a
    /// load failure, a message where an id could easily slip in.
    /// </summary>
    [Fact]
    public void Ids_and_the_sdk_key_come_from_the_settings_file_and_are_never_logged()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var data = AdvertisementData.Load(g.Scene);
        var max = AdvertisingManager.Instance.Max;
        Assert.Equal(data.ANDROID.MAX_REWARD, max.AOSRewardedAdUnitId);
        Assert.Equal(data.IOS.MAX_BANNER, max.BannerAdUnitId);
        Assert.NotEmpty(data.MaxSdkKey);
        Assert.True(g.Scene.Services.Platform.Ads.HasSdkKey);
        var service = g.Scene.Services.Platform.Ads;
        // The first rewarded video is already loaded, so a fill rate of 0 leaves it playable and
        // fails only the load that follows it.
        service.Settings.FillRate[Engine.Platform.Ads.AdFormat.Rewarded] = 0;
        AdvertisingManager.Instance.ShowReward(() => { }); // plays the loaded video; the next load fails and is logged
        g.Host.StepSeconds(1);
        // Confirms that the failure was logged before the search below relies on it.
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.StartsWith("MAX === On Rewarded Ad Failed Event"));
        // The search covers the SDK key and the Android ids, over every entry since the game was
        // built.
        var secrets = new[] { data.MaxSdkKey, data.ANDROID.MAX_REWARD, data.ANDROID.MAX_INTERSTIAL, data.ANDROID.MAX_BANNER, data.ANDROID.MAX_RECTANGLE };
        Assert.DoesNotContain(g.Scene.Log.Entries, e => secrets.Any(s => e.Message.Contains(s)));
    }
}
