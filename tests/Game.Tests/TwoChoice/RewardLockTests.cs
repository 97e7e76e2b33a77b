using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Modes.TwoChoice;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;

namespace Game.Tests.TwoChoice;

/// <summary>
/// The two-choice reward lock, from the second stage's last section answered right: the stage reached is locked
/// when its position is a multiple of RewardLock and its record is open; the next button offers the video, whose
/// reward opens and plays it; a declined offer, or a video closed early, leaves it locked, and the roads to the list
/// drop the next-step flag.
/// </summary>
public class RewardLockTests
{
    private const string Play = nameof(NitakuPlayLayer);
    private const string Next = nameof(NitakuNextLayer);

    private static GameHarness FinishSecondStage(long rewardLock, StageStatus third = StageStatus.Lock)
    {
        var g = new GameHarness(ContentFixtures.ToFileUrl(SampleContent.Of(TwoChoiceScene.Name, doc =>
        {
            doc["Status"]!["RewardLock"] = rewardLock;
            doc["StatusAndroid"]!["RewardLock"] = rewardLock;
        })), scene: TwoChoiceScene.Name);
        g.RunUntilLoaded();
        var game = g.Game;
        game.GetLevelSaveData(0).status = (int)StageStatus.Clear;
        game.GetLevelSaveData(1).status = (int)StageStatus.Open;
        game.GetLevelSaveData(2).status = (int)third;
        game.LastCompletedStage = 1;
        game.LastCompletedSection = 2;
        g.EnterChoicePlay(nameof(NitakuTopLayer), Play, 1, 2);
        // The empty fish bowl: B (the fish) is right.
        PickAndConfirm(g, Play, 2);
        var seen = new List<string>();
        WaitScreen(g, nameof(NitakuClearLayer), seen);
        Tap(g, nameof(NitakuClearLayer), "btn_next");
        WaitScreen(g, Next, seen);
        return g;
    }

    [Theory]
    [InlineData(2, StageStatus.Lock, true)]
    [InlineData(0, StageStatus.Lock, false)]
    [InlineData(3, StageStatus.Lock, false)]
    // A stage cleared before is never locked again.
    [InlineData(2, StageStatus.Clear, false)]
    public void The_stage_reached_is_locked_by_its_period_and_its_record(long rewardLock, StageStatus third, bool locked)
    {
        using var g = FinishSecondStage(rewardLock, third);
        var game = g.Game;
        Assert.Equal(locked, g.Screen<NitakuNextLayer>().CheckRewardLock);
        Assert.Equal(locked ? StageStatus.Lock : third == StageStatus.Clear ? StageStatus.Clear : StageStatus.Open, game.GetLevelSaveData(2).Status);
        Assert.Equal(locked ? (1, 0) : (2, 0), (game.LastCompletedStage, game.LastCompletedSection));
        Assert.Equal(locked ? 1 : 2, game.SelectStageNumber);
        Assert.Equal(locked ? 1 : 2, g.Pref("LAST_PLAYED_STAGE"));
    }

    [Theory]
    [InlineData(true, AdAutoplay.WatchToEnd, true)]
    [InlineData(true, AdAutoplay.CloseEarly, false)]
    [InlineData(false, AdAutoplay.WatchToEnd, false)]
    public void The_offer_opens_the_stage_only_for_a_watched_video(bool yes, AdAutoplay video, bool opened)
    {
        using var g = FinishSecondStage(2);
        g.Scene.Services.Platform.Ads.Settings.Autoplay = video;
        Tap(g, Next, "btn_next");
        g.Host.StepSeconds(0.3);
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(yes));
        g.Host.StepSeconds(2);
        g.ClosePhoneCovers();
        g.Host.StepSeconds(1);
        var game = g.Game;
        Assert.Equal(opened ? StageStatus.Open : StageStatus.Lock, game.GetLevelSaveData(2).Status);
        Assert.Equal(opened ? 2 : 1, game.LastCompletedStage);
        if (opened)
        {
            g.Host.RunUntil(() => g.Layers.LayerNanme == Play, 600, Play);
            Assert.Equal((2, 0), (game.SelectStageNumber, game.CurrentSection));
        }
        else if (!yes)
        {
            g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(NitakuStageSelectLayer), 600, "the list");
            Assert.False(game.IsNext);
        }
        else
        {
            // The video did not run: the screen stays; its list road drops the next-step flag (the list's next
            // play runs its intro once).
            Assert.Equal(Next, g.Layers.LayerNanme);
            Tap(g, Next, "btn_list");
            g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(NitakuStageSelectLayer), 600, "the list");
            Assert.False(game.IsNext);
        }
    }

    // No video ready: the yes runs nothing; the screen and the lock stay.
    [Fact]
    public void An_offer_without_a_ready_video_leaves_the_lock()
    {
        using var g = FinishSecondStage(2);
        Game.Ads.AdvertisingManager.Instance.RewardReady = false;
        Tap(g, Next, "btn_next");
        g.Host.StepSeconds(0.3);
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.StepSeconds(2);
        g.ClosePhoneCovers();
        g.Host.StepSeconds(1);
        Assert.Equal(StageStatus.Lock, g.Game.GetLevelSaveData(2).Status);
        Assert.Equal(Next, g.Layers.LayerNanme);
        Assert.Equal(1, g.Game.LastCompletedStage);
    }
}
