/*
 * Plays stage 2, section 1 of the novel with one switch changed per test. The switch is set after
 * EnterTop and before StartPlayAt, so it is in place when play begins. The tests then tap answers
 * and wait for the screen that the switch should lead to.
 */
using Game.Kits.Screens;
using Game.Modes.Novel;
using Game.Tests.Support;

namespace Game.Tests.Novel;

/// <summary>The novel's switches the sample scene leaves off, each turned on.</summary>
public class NovelSwitchTests
{
    [Fact]
    public void With_the_move_on_switch_a_miss_continues_to_the_next_screen_which_passes_the_section()
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterTop();
        g.Switches().useMoveNextLayer = true;
        g.Mode.StartPlayAt(2, 1);
        g.Mode.TapWrong();
        g.WaitScreen(nameof(NovelMissLayer));
        g.TapOn(nameof(NovelMissLayer), AfterScreen.BtnNextName);
        g.WaitScreen(nameof(NovelNextLayer));
        // The miss counts as a pass once the next button is tapped: play_2_1 becomes 1 and the
        // section moves from 1 to 2.
        Assert.Equal(1, g.Pref("play_2_1"));
        Assert.Equal((2, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void With_the_answer_button_taps_move_the_mark_and_the_button_judges_the_last_one()
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterTop();
        g.Riddle()._answerPattern = NovelVovezLayer.AnswerPattern.TapAnserButton;
        g.Riddle().Create();
        g.Mode.StartPlayAt(2, 1);
        g.Mode.TapWrong();
        Assert.True(g.Obj(g.Mode.PlayChild(NovelVovezLayer.Names.AnswerButton)).ActiveSelf);
        // The wrong tap leaves the round unjudged, so the right tap below can replace it before
        // the button judges.
        Assert.False(g.Riddle().Round.IsJudged);
        g.Mode.TapAnswer();
        g.Host.Tap(g.Mode.PlayChild(NovelVovezLayer.Names.AnswerButton));
        g.WaitScreen(nameof(NovelClearLayer));
    }

    [Fact]
    public void With_the_shake_switch_a_tap_shakes_the_picture_and_is_judged_as_ever()
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterTop();
        g.Switches().useShake = true;
        g.Mode.StartPlayAt(2, 1);
        var picture = g.Obj(g.Mode.PlayChild(NovelVovezLayer.Names.StageImage)).Transform;
        // Serves twice: the picture must have left this position after three frames and be back on
        // it at the clear screen.
        var at = picture.LocalPosition;
        g.Mode.TapAnswer();
        g.Host.Step(3);
        Assert.NotEqual(at, picture.LocalPosition);
        g.WaitScreen(nameof(NovelClearLayer));
        Assert.Equal(at, picture.LocalPosition);
    }
}
