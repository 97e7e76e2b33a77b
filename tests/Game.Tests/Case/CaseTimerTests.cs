/*
 * Follows the play timer through the intro, the dialogs, the time limit and the verdict. The tests
 * read its counting flag and its elapsed time, step the clock, and compare the two readings.
 * Ranges are used where the harness itself spends some counted time.
 */
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.ModeScreens;

namespace Game.Tests.Case;

/// <summary>The base play screen's timer: it counts while the play takes answers, pauses under every dialog, ends with the judgement.</summary>
public class CaseTimerTests
{
    [Fact]
    public void The_timer_counts_from_the_first_moment_the_player_can_answer_and_not_during_the_intro()
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterPlayAt();
        var play = g.CasePlayScreen();
        var timer = play.GameTimer!;
        // The question is still unanswered through these three seconds, so the timer must stand at
        // exactly zero.
        g.Host.StepSeconds(3);
        Assert.Equal(0f, timer._time);
        g.Mode.AnswerQuestion();
        g.Host.StepSeconds(1);
        Assert.True(timer.IsCount);
        Assert.InRange(timer._time, 0.95f, 1.1f);
    }

    /// <summary>
    /// Pairs the button that opens a dialog with the button that closes it.
    /// </summary>
    public static TheoryData<string, string> Dialogs() => new()
    {
        { PlayLayer.Names.BtnHint, HintDialog.Names.BtnClose },
        { PlayLayer.Names.BtnQuestion, QuestionDialog.Names.BtnClose },
        { PlayLayer.Names.BtnSetting, ConfigDialog.Names.BtnClose },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Every_dialog_the_buttons_open_pauses_the_timer_and_its_close_lets_it_count_again(string button, string close)
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        var timer = play.GameTimer!;
        g.Host.StepSeconds(1);
        g.Host.Tap(g.Mode.PlayChild(button));
        // Checked before the dialog is ready for taps: the pause comes with the opening, not after
        // it.
        Assert.False(timer.IsCount);
        var paused = timer._time;
        var dialog = g.Ui.OpenDialogs.Single();
        g.ReachDialog(dialog);
        g.Host.StepSeconds(2);
        Assert.Equal(paused, timer._time);
        g.Host.Tap(DialogPath(dialog, close));
        g.Mode.WaitForPlayInput();
        g.Host.StepSeconds(1);
        Assert.True(timer.IsCount);
        // The upper limit is wide because waiting for play input may take some counted time as
        // well.
        Assert.InRange(timer._time, paused + 0.9f, paused + 1.7f);
    }

    [Fact]
    public void The_time_up_ends_the_question_as_a_miss_at_once_and_nothing_judges_after_it()
    {
        using var g = CaseFixture.Game();
        // The limit is shortened on the component before the play starts, so the time runs out
        // after two seconds.
        g.Obj(g.Mode.PlayPath).GetComponent<Game.Timer>()!._gameTime = 2f;
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(MissLayer), 200, "the time-up's miss");
        Assert.True(play.AnswerChecked);
        // Both calls try to judge again after the miss, and the entry counts below would show a
        // second outcome.
        play.OnClickAnswer();
        play.CheckAnswerConfirmation();
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(MissLayer), g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries(nameof(MissLayer)));
        Assert.Equal(0, g.Entries(nameof(ClearLayer)));
    }

    [Fact]
    public void A_judged_play_never_counts_again_whatever_closes_afterwards()
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        g.Mode.TapAnswer();
        var timer = play.GameTimer!;
        var at = timer._time;
        // Asks the timer to go on during the wait after the verdict; the request must be refused,
        // and the second that follows still falls inside that wait.
        play.ResumeGameTimer();
        g.Host.StepSeconds(1);
        Assert.False(timer.IsCount);
        Assert.Equal(at, timer._time);
    }
}
