using Engine.Platform.Ads;
using Game.Ads;
using Game.Modes.TwoChoice;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.TwoChoice;

/// <summary>
/// The two-choice retry screen: the wrong answer hidden for a section without one; one road at a time while the
/// answer video is on its way; and the unlock offer's video that is not ready leaves the lock.
/// </summary>
public class NitakuRetryTests
{
    private const string Retry = nameof(NitakuRetryLayer);

    private static GameHarness AtRetry(int stage, int section)
    {
        var g = new GameHarness(scene: TwoChoiceScene.Name);
        g.Settle(nameof(NitakuTopLayer));
        g.Host.StepSeconds(1);
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.Manual;
        g.EnterAt(Retry, stage, section);
        g.Host.Step(2);
        return g;
    }

    // The second stage's third section has no wrong-answer text in the sample.
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    public void The_wrong_answer_shows_only_for_a_section_with_one(int stage, int section, bool shown)
    {
        using var g = AtRetry(stage, section);
        Assert.Equal(shown, g.Obj(ScreenPath(Retry, "explane")).ActiveSelf);
        Assert.Equal(shown, g.Obj(ScreenPath(Retry, "answerImage")).ActiveSelf);
    }

    [Theory]
    [InlineData("btn_retry")]
    [InlineData("btn_list")]
    [InlineData("btn_answer")]
    public void While_the_answer_video_is_on_its_way_the_other_roads_are_shut(string button)
    {
        using var g = AtRetry(0, 1);
        var service = g.Scene.Services.Platform.Ads;
        g.Host.Tap(ScreenPath(Retry, "btn_answer"));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.Step();
        Assert.True(g.Screen<NitakuRetryLayer>().AnswerVideoPending);
        g.Host.Tap(ScreenPath(Retry, button));
        g.Host.StepSeconds(AdvertisingManager.RewardDelay);
        Assert.Equal(Retry, g.CurrentScreen);
        Assert.False(g.Game.IsRetry);
        g.Host.StepSeconds(service.Settings.WatchSeconds + 0.1);
        service.CloseFullScreen();
        g.Host.RunUntil(() => g.CurrentScreen == nameof(NitakuClearLayer), 180, "the clear screen after the reward");
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(NitakuClearLayer), g.CurrentScreen);
    }

    // The miss screen's button: the retry screen, or with its switch the explanation screen.
    [Theory]
    [InlineData(false, nameof(NitakuRetryLayer))]
    [InlineData(true, nameof(NitakuNextLayer))]
    public void The_miss_screen_leads_to_the_retry_or_by_its_switch_to_the_explanation(bool nextNext, string target)
    {
        using var g = new GameHarness(scene: TwoChoiceScene.Name);
        g.Settle(nameof(NitakuTopLayer));
        g.Screen<NitakuMissLayer>()._nextNextLayer = nextNext;
        g.EnterAt(nameof(NitakuMissLayer), 0, 1);
        g.Host.StepSeconds(1);
        g.ClosePhoneCovers();
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(nameof(NitakuMissLayer), "btn_next"), target, 300);
    }
}
