/*
 * Drives the retry screen's answer button through the native dialog, the delayed rewarded video
 * and the screen that follows. Each test starts from AtRetry, taps the button, answers yes and
 * then moves the host's clock through RewardDelay and the watch time. The result is read from the
 * current layer, the advertising manager's pending flag, the platform's event channel or the scene
 * log.
 */
using Engine.Platform;
using Engine.Platform.Ads;
using Game.Ads;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Road;

/// <summary>The retry screen's answer offer: its language, and one road at a time while its video is on its way.</summary>
public class RetryAnswerTests
{
    private const string Retry = LayersPath + nameof(VovezRetryLayer);

    /// <summary>
    /// With Manual the video stays open until the test calls CloseFullScreen, so the test decides
    /// whether the reward is earned; WatchToEnd needs no such call.
    /// </summary>
    private static GameHarness AtRetry(AdAutoplay autoplay = AdAutoplay.Manual)
    {
        var g = GameHarness.Hub(RoadFixture.Content(3));
        g.RunUntilLoaded();
        // The splash hands over to the top screen; by then the mediation service has loaded its first video.
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezTopLayer", 600, "the top screen");
        g.Host.StepSeconds(1);
        g.Scene.Services.Platform.Ads.Settings.Autoplay = autoplay;
        Assert.True(AdvertisingManager.Instance.IsRewardedMovieReady());
        // The key is stage_section, matching the entry at stage 0, section 1 below. Starting from
        // false lets a test show later that nothing changed it.
        g.Game.FirstCheck["0_1"] = false;
        g.EnterAt("VovezRetryLayer", 0, 1);
        return g;
    }

    [Theory]
    [InlineData(DeviceLanguage.Japanese, "はい", "動画を再生すると答えを見ることができます。動画をみますか?")]
    [InlineData(DeviceLanguage.Korean, "네", "동영상을 시청하면 정답을 확인 할 수 있습니다. 동영상을 시청하시겠습니까?")]
    [InlineData(DeviceLanguage.English, "Yes", "觀看一段廣告就能確認答案。是否觀看?")]
    [InlineData(DeviceLanguage.ChineseTraditional, "Yes", "觀看一段廣告就能確認答案。是否觀看?")]
    public void The_answer_offer_is_the_answer_video_prompt_of_the_device_language(DeviceLanguage language, string yes, string text)
    {
        using var g = AtRetry(AdAutoplay.WatchToEnd);
        // Set after the screen was entered, so the offer has to read the language when the button
        // is tapped.
        g.Scene.Services.Platform.Device.Language = language;
        g.Host.Tap(Retry + "/btn_answer");
        var offer = g.Scene.Services.Platform.NativeDialogs.Current!;
        Assert.Equal((yes, text), (offer.DecideLabel, offer.Message));

        g.Scene.Services.Platform.NativeDialogs.Answer(true);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezClearLayer", 180, "the clear screen after the reward");
    }

    [Theory]
    [InlineData("btn_retry")]
    [InlineData("btn_list")]
    [InlineData("btn_share")]
    [InlineData("btn_answer")]
    public void While_the_answer_video_is_on_its_way_the_other_roads_are_shut_and_the_reward_leads_to_the_clear_screen(string button)
    {
        using var g = AtRetry();
        var service = g.Scene.Services.Platform.Ads;
        g.Host.Tap(Retry + "/btn_answer");
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.Step();

        g.Host.Tap(Retry + "/" + button); // inside the 0.5 s before the video
        g.Host.StepSeconds(AdvertisingManager.RewardDelay);
        Assert.Equal(AdFormat.Rewarded, service.FullScreen?.Format);
        // The layer name exposes a road taken, IsRetry a retry started, and the dialog check a
        // second offer. Sharing changes none of these, so its channel is checked at the end.
        Assert.Equal("VovezRetryLayer", g.Layers.LayerNanme);
        Assert.False(g.Game.IsRetry);
        Assert.False(g.Scene.Services.Platform.NativeDialogs.IsOpen);

        // The reward is earned only once WatchSeconds have passed; the extra 0.1 s puts the close
        // safely beyond that limit.
        g.Host.StepSeconds(service.Settings.WatchSeconds + 0.1);
        service.CloseFullScreen();
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezClearLayer", 180, "the clear screen after the reward");
        // Time for a late switch caused by the second tap to show itself.
        g.Host.StepSeconds(2);
        Assert.Equal("VovezClearLayer", g.Layers.LayerNanme);
        Assert.Empty(g.Scene.Services.Platform.Events.ReadChannel(Engine.Platform.ShareSheetService.Channel));
    }

    public enum NoReward
    {
        ClosedEarly,
        NotReady,
        FailsToDisplay,
    }

    [Theory]
    [InlineData(NoReward.ClosedEarly)]
    [InlineData(NoReward.NotReady)]
    [InlineData(NoReward.FailsToDisplay)]
    public void A_video_that_grants_nothing_gives_the_buttons_back(NoReward how)
    {
        using var g = AtRetry();
        var service = g.Scene.Services.Platform.Ads;
        if (how == NoReward.NotReady)
        {
            AdvertisingManager.Instance.RewardReady = false;
        }
        service.Settings.FailDisplay = how == NoReward.FailsToDisplay;
        g.Host.Tap(Retry + "/btn_answer");
        g.Scene.Services.Platform.NativeDialogs.Answer(true);
        g.Host.Step();
        // Pending starts with the yes, not with the video, so it holds even when no video is
        // ready.
        Assert.True(AdvertisingManager.Instance.IsRewardPending);
        g.Host.StepSeconds(AdvertisingManager.RewardDelay + 0.1);
        if (how == NoReward.ClosedEarly)
        {
            Assert.True(AdvertisingManager.Instance.IsRewardPending);
            // Closed without waiting out WatchSeconds, so no reward is earned. The other two cases
            // have no open video to close.
            service.CloseFullScreen();
        }
        g.Host.Step(2);
        Assert.False(AdvertisingManager.Instance.IsRewardPending);

        g.TapAndWait(Retry + "/btn_retry", "VovezPlayLayer");
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.False(g.Game.FirstCheck["0_1"]);
    }

    [Fact]
    public void A_reward_that_comes_after_the_screen_was_left_leads_nowhere()
    {
        using var g = AtRetry();
        var service = g.Scene.Services.Platform.Ads;
        g.Host.Tap(Retry + "/btn_answer");
        g.Scene.Services.Platform.NativeDialogs.Answer(true);
        g.Host.Step();
        // Switched directly, because the screen's own buttons are shut while the video is pending.
        g.Layers.SetLayer("VovezStageSelectLayer"); // a road out that is not the retry screen's own
        g.Host.StepSeconds(AdvertisingManager.RewardDelay + service.Settings.WatchSeconds + 0.2);
        service.CloseFullScreen();
        g.Host.StepSeconds(1);
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        // Proves that the reward did arrive and was dropped; the layer check alone would also pass
        // if no video had played.
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("reward came after the screen was left"));
    }
}
