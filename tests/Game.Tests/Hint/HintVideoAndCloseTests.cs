using Game.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Hint.HintFixture;

namespace Game.Tests.Hint;

/// <summary>The video road of the ladder, and the close that gives play back to the screen the dialog lies over.</summary>
public class HintVideoAndCloseTests
{
    private static readonly Switches VideoRoad = new(HintCount: 3, HintReview: 1, QuestionNum: 3);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)] // closed before its reward
    [InlineData(false, true, false)] // none ready: nothing visible happens
    public void The_video_opens_the_hint_only_when_it_grants_its_reward(bool ready, bool watched, bool opened)
    {
        using var g = Hub(Sample(VideoRoad));
        g.OpenHint(0, 0, badge: 0);
        Videos(ready, watched);
        g.TapHint();
        g.Host.StepSeconds(4);

        Assert.Equal(!opened, g.Covered());
        Assert.True(g.Up(HintDialog.DialogName)); // the dialog stays, for another try or the close
        Assert.Equal(opened ? 3 : 0, GameManager.GetBadgeCount());
        Assert.Equal(opened ? 1 : 0, GameManager.GetHintCount());
        Assert.Equal(opened ? "1,0,0,0,0,0,0,0,0,0" : LevelSaveData.DefaultHints, g.Game.GetLevelSaveData(0).hints);
        Assert.Equal(opened ? 1 : 0, HintEvents().Count);
        Assert.Equal(!ready, g.Scene.Log.Contains(AdvertisingManager.NotReadyLog));

        if (!opened)
        {
            // A second try with a video that is watched opens it.
            Videos(true, true);
            g.TapHint();
            g.Host.StepSeconds(4);
            Assert.False(g.Covered());
            Assert.Equal(1, GameManager.GetHintCount());
        }
    }

    [Fact]
    public void The_close_runs_the_callback_then_gives_play_input_back_half_a_second_later_and_the_badge_shows_the_count()
    {
        using var g = Hub(Sample());
        g.OpenHint(0, 0, badge: 3);
        Assert.True(g.Play().ShowsHintDialog);
        g.TapHint();
        g.TapClose();
        Assert.False(g.Game.isPlaying);
        g.Host.StepSeconds(HintDialog.SetIsPlayingDelay - 0.05);
        Assert.False(g.Game.isPlaying);
        Assert.True(g.Play().ShowsHintDialog);
        g.Host.StepSeconds(0.1);
        Assert.True(g.Game.isPlaying);
        Assert.False(g.Play().ShowsHintDialog);
        Assert.Equal("2", g.TextAt(Play + "/" + VovezPlayLayer.Names.BadgeText).Content);
        g.Mode.WaitForPlayInput();
        Assert.False(g.Up(HintDialog.DialogName));
    }

    // The hub's play screen with a count-up timer, as a scene may give it.
    private static GameHarness WithPlayTimer()
    {
        var g = Hub(Sample());
        g.Obj(Play).AddComponent<Timer>()._gameTime = 600;
        return g;
    }

    [Fact]
    public void Closing_the_hint_lets_the_timer_of_the_play_screen_it_lies_over_count_again()
    {
        using var g = WithPlayTimer();
        g.OpenHint(0, 0, badge: 3);
        var timer = g.Play().GameTimer!;
        Assert.False(timer.IsCount); // stopped by the hint button
        g.TapClose();
        Assert.True(timer.IsCount);
    }

    [Fact]
    public void A_timer_stopped_by_a_judgement_stays_stopped_when_the_hint_closes()
    {
        using var g = WithPlayTimer();
        g.OpenHint(0, 0, badge: 3);
        var timer = g.Play().GameTimer!;
        // The play is judged while the dialog is up (as a revealed picture hint lets it be).
        g.Game.isPlaying = true;
        g.Play().OnClickAnswer();
        Assert.True(g.Play().ResultPending);
        g.Hint().OnPointerClickBtnClose();
        Assert.False(timer.IsCount);
    }

    [Fact]
    public void Shown_over_a_screen_that_is_no_play_screen_the_close_restarts_no_timer_and_reads_the_language_list()
    {
        using var g = WithPlayTimer();
        g.EnterAt(nameof(VovezTopLayer), 1, 2);
        g.Play().GameTimer!.IsCount = false;
        g.Ui.ShowDialog(HintDialog.DialogName);
        g.ReachDialog(HintDialog.DialogName);
        Assert.Equal(GameManager.GetStageDatas()![1].Section![2].Hint, g.HintText());
        g.TapClose();
        Assert.False(g.Play().GameTimer!.IsCount);
    }
}
