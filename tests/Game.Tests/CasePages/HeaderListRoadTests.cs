/*
 * Plays the paged case scene by taps and stepped time to check what the header's list button does
 * at four moments of a play. Each test builds its own harness through CasePagesFixture.Game,
 * brings the play to the moment in question, taps the button, then reads the current layer, the
 * log and the play's timer. The first two expect the tap to be held back, so they require zero
 * entries of ListLayer once the outcome screen has come. The last two make the round trip to the
 * list and differ in whether the countdown or the intro was running when the play was left.
 */
using Engine.Platform.Ads;
using Game.Ads;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.CasePages;

/// <summary>
/// The header's list button of the paged case scene on the play road: it waits during the judge wait and while
/// the answer video is pending, so the outcome and the reward land; back from the list, the play goes on with its
/// countdown, and a play left during its intro is entered afresh.
/// </summary>
public class HeaderListRoadTests
{
    private static readonly string ListButton = CasePagesFixture.HeaderButton(Header.Names.BtnList);
    private static readonly string BackButton = CasePagesFixture.HeaderButton(Header.Names.BtnBack);

    /// <summary>
    /// Reads the timer from the play screen at each call, so it needs a play already started: the
    /// null-forgiving mark hides a missing timer until it is used.
    /// </summary>
    private static Timer Countdown(GameHarness g) => g.CasePlayScreen().GameTimer!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void During_the_judge_wait_the_list_button_takes_no_tap_and_the_outcome_comes(bool right)
    {
        using var g = CasePagesFixture.Game();
        g.Mode.StartPlayAt(0, 0);
        if (right)
        {
            g.Mode.TapAnswer();
        }
        else
        {
            g.Mode.TapWrong();
        }
        // The tap has to fall between the judgement and the outcome screen; a longer step could
        // let the screen change first and leave the wait untested.
        g.Host.StepSeconds(0.2);
        g.Host.Tap(ListButton);

        var outcome = right ? nameof(ClearLayer) : nameof(MissLayer);
        g.Host.RunUntil(() => g.Layers.LayerNanme == outcome, 120, outcome);
        Assert.Equal(0, g.Entries(nameof(ListLayer)));
        // Zero entries would also hold if the tap had missed the button; this log line shows that
        // it arrived and was held back.
        Assert.True(g.Scene.Log.Contains("### Header: the list button waits: the judged play's outcome is pending"));
    }

    [Fact]
    public void While_the_answer_video_is_pending_the_list_button_takes_no_tap_and_the_reward_leads_to_the_clear_screen()
    {
        using var g = CasePagesFixture.Game();
        var ads = g.Scene.Services.Platform.Ads;
        // With manual autoplay the test itself ends the video, through CloseFullScreen below.
        ads.Settings.Autoplay = AdAutoplay.Manual;
        g.Mode.StartPlayAt(0, 0);
        g.Mode.TapWrong();
        g.WaitForScreen(nameof(MissLayer));
        g.Host.StepSeconds(0.3);
        g.TapAndWait(ScreenPath(nameof(MissLayer), MissLayer.Names.BtnNext), nameof(RetryLayer), 600);
        g.WaitForHeader();
        g.PassTrap();

        g.Host.Tap(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnAnswer));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.Step();
        // Tapped one step after the dialog is accepted, while RewardDelay still has to pass before
        // the rewarded video is up.
        g.Host.Tap(ListButton);
        g.Host.StepSeconds(AdvertisingManager.RewardDelay);
        Assert.Equal(AdFormat.Rewarded, ads.FullScreen?.Format);
        g.Host.StepSeconds(ads.Settings.WatchSeconds + 0.1);
        ads.CloseFullScreen();

        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(ClearLayer), 180, "the clear screen after the reward");
        Assert.Equal(0, g.Entries(nameof(ListLayer)));
    }

    [Fact]
    public void Back_from_the_list_the_play_goes_on_with_its_countdown_and_its_answer_is_judged()
    {
        using var g = CasePagesFixture.Game();
        g.Mode.StartPlayAt(0, 0);
        g.Host.StepSeconds(2);
        var questions = g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName);
        Assert.True(Countdown(g)._time > 1.9f);

        g.Host.Tap(ListButton);
        g.WaitForScreen(nameof(ListLayer));
        // Read only once the list is shown, so time counted during the switch is already included.
        var elapsed = Countdown(g)._time;
        g.Host.StepSeconds(2);
        Assert.Equal(elapsed, Countdown(g)._time); // the countdown stands still while the list is shown
        g.WaitForHeader();
        g.Host.Tap(BackButton);
        g.WaitForScreen(nameof(PlayLayer));
        g.Host.StepSeconds(1);

        Assert.True(Countdown(g).IsCount);
        // The timer counts up from where it stopped: left at 2.0, it must be past 2.9 after one
        // more second, so a restarted countdown would fail.
        Assert.True(Countdown(g)._time > elapsed + 0.9f);
        Assert.Equal(questions, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName));
        Assert.Empty(g.Ui.OpenDialogs);
        g.Mode.TapAnswer();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(ClearLayer), 120, "the clear screen");
    }

    [Fact]
    public void A_play_left_during_its_intro_is_entered_afresh_its_intro_and_question_run_again()
    {
        using var g = CasePagesFixture.Game();
        // The first stage passed; the result screen's next leads to the second stage's intro with the header shown.
        g.Mode.EnterTop();
        g.Game.FirstCheck["0_0"] = true;
        g.EnterAt(nameof(ResultLayer), 1, 0);
        g.WaitForScreen(nameof(ResultLayer));
        // EnterAt jumps straight to the result screen, so the header is switched on by hand;
        // ToListAndBack later waits for it in its shown place.
        g.Ui.IsHeader = true;
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(nameof(ResultLayer), AfterScreen.BtnNextName), nameof(PlayLayer), 600);
        var play = g.CasePlayScreen();
        // Makes sure the play is left in mid-intro; otherwise the round trip would only repeat the
        // running-countdown case.
        Assert.True(play.Intro.EffectRunning);

        g.ToListAndBack(nameof(PlayLayer));

        Assert.True(play.Intro.EffectRunning);
        g.Mode.AnswerQuestion();
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.Host.StepSeconds(1);
        Assert.True(Countdown(g).IsCount);
        g.Mode.TapAnswer();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(ClearLayer), 120, "the clear screen");
    }
}
