/*
 * Drives the road from a wrong tap to the answer screen by way of a rewarded video, and the ways
 * to refuse it. Each test builds its own harness, walks the real screens with taps and simulated
 * time, and reads the outcome from the current layer, the dialogs, the game state and the
 * preferences. The ad listener must be attached before the tap that may start a video, because it
 * collects only events raised after that.
 */
using Engine.Platform.Ads;
using Game.Ads;
using Game.Modes.Riddle;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Result;

public class RetryAnswerRoadTests
{
    private const string Retry = LayersPath + nameof(VovezRetryLayer);

    // Every rewarded video the mediation service puts on screen from now on.
    private static List<AdEvent> RewardedVideosShown(GameHarness g)
    {
        var shown = new List<AdEvent>();
        g.Scene.Services.Platform.Ads.AdEvent += e =>
        {
            if (e.Format == AdFormat.Rewarded && e.Kind == AdEventKind.Displayed)
            {
                shown.Add(e);
            }
        };
        return shown;
    }

    [Fact]
    public void A_miss_then_the_answer_offer_and_a_video_watched_to_its_end_lead_through_the_clear_screen_to_the_answer()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.Mode.ReachPlayInput(1, 1);
        // Read before the miss, so the later comparison covers both the wrong tap and the clear
        // that the answer brings.
        var points = VovezManager.Instance.ClassPoint;
        var videos = RewardedVideosShown(g);

        g.Mode.TapWrong();
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezMissLayer", 120, "miss screen");
        g.TapAndWait(LayersPath + nameof(VovezMissLayer) + "/" + VovezMissLayer.Names.BtnNext, "VovezRetryLayer");
        Assert.Equal(1, g.Game.StageMissCount);

        g.Host.Tap(Retry + "/btn_answer");
        Assert.True(g.IsPlaying("btn_click"));
        g.Host.Step();
        var dialogs = g.Scene.Services.Platform.NativeDialogs;
        var prompt = Assert.Single(dialogs.Open);
        Assert.Equal("動画を再生すると答えを見ることができます。動画をみますか?", prompt.Message);
        Assert.Equal(("はい", "いいえ", "閉じる"), (prompt.DecideLabel, prompt.CancelLabel, prompt.CloseLabel));
        Assert.Empty(videos); // nothing before the answer

        Assert.True(dialogs.Answer(true));
        // The video comes up only after RewardDelay, so the clock goes 0.1 s past it before the
        // video is counted.
        g.Host.StepSeconds(AdvertisingManager.RewardDelay + 0.1);
        Assert.Single(videos);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezClearLayer", 120, "clear screen");
        // The answer counts as a clear; the first answer of the run stays a miss, and so does the miss count.
        Assert.False(g.Game.FirstCheck["1_1"]);
        Assert.Equal(points, VovezManager.Instance.ClassPoint);
        Assert.Equal(1, g.Game.StageMissCount);

        // The layer name changes before the cross-fade is over; the tap on the next button waits
        // until the fade image is off.
        g.Host.RunUntil(() => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled, 240, "cross-fade end");
        g.TapAndWait(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext, "VovezNextLayer");
        Assert.Equal("答え 1-1", g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.ExplanationText).GetComponent<Engine.UI.Text>()!.Content);
        Assert.Equal(1, g.Pref("cleared_stage1_1"));
        // The selection has already moved on to section 2 while the text on screen still explains
        // 1-1.
        Assert.Equal((1, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Theory]
    [InlineData("btn_cancel")] // いいえ
    [InlineData("btn_close")] // 閉じる
    public void Declining_the_answer_offer_shows_no_video_and_stays_on_the_retry_screen(string button)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.Mode.EnterTop();
        // Stage 0, section 1, which is why the cleared key checked at the end is cleared_stage0_1.
        g.EnterAt("VovezRetryLayer", 0, 1);
        var videos = RewardedVideosShown(g);
        g.Host.Tap(Retry + "/btn_answer");
        g.Host.Step();
        g.Host.Tap("Canvas/PlatformOverlay/NativeDialog/Panel/plate/" + button);
        // Time for a delayed video or screen change to surface; checking at once would pass even
        // if one were still pending.
        g.Host.StepSeconds(2);
        Assert.Equal("VovezRetryLayer", g.Layers.LayerNanme);
        Assert.False(g.Scene.Services.Platform.NativeDialogs.IsOpen);
        Assert.Empty(videos);
        Assert.Equal(0, g.Pref("cleared_stage0_1"));
    }
}
