/*
 * Checks that the question button's flag shows the rows at once for one showing only, and that the
 * scroll position follows the reveal of a stage taller than the viewport. Both tests drive a
 * QuestionView, advance its simulated time by hand and share the Dialog, Doc and Shown helpers of
 * the partial class.
 */
using Engine.UI;

namespace Game.Tests.Question;

// The log as the player reads a long stage, and after the question button.
public partial class VovezLogDialogTests
{
    [Fact]
    public void The_question_buttons_mark_is_used_up_when_the_log_closes_so_the_next_log_reveals_its_rows_again()
    {
        using var q = new QuestionView(Doc(0.5, 3));
        q.Select(0, 0);
        q.Game.onClickQuestionBtn = true;
        q.Open(Dialog, 0);
        Assert.All(q.Log.Rows, r => Assert.True(r.ActiveSelf));
        q.G.Host.Step();
        q.Tap(Dialog, "btn_next");
        Assert.False(q.Game.onClickQuestionBtn);
        q.G.Host.StepSeconds(1);

        q.Open(Dialog, 0);
        Assert.All(q.Log.Rows, r => Assert.False(r.ActiveSelf));
        Assert.False(Shown(q.Log.NextButton));
        // 0.6 s lies between the first step at 0.5 s and the second at 1.0 s, so row 0 is out and
        // row 1 is not.
        q.G.Host.StepSeconds(0.6);
        Assert.True(q.Log.Rows[0].ActiveSelf);
        Assert.False(q.Log.Rows[1].ActiveSelf);
    }

    [Fact]
    public void Each_row_of_a_long_stage_comes_into_view_as_it_is_revealed_and_the_player_can_scroll_back_up()
    {
        using var q = new QuestionView(Doc(0.5, 9));
        q.Select(0, 0);
        q.Open(Dialog, 0);
        var view = q.G.Obj("Canvas/Dialogs/VovezLogDialog/ScrollView/Viewport");
        bool InView(int row)
        {
            var box = UiUtility.ScreenBounds(q.Log.Rows[row].Transform);
            var port = UiUtility.ScreenBounds(view.Transform);
            // The whole height of the row must lie inside the viewport, with half a unit allowed
            // for rounding.
            return box.Y >= port.Y - 0.5f && box.YMax <= port.YMax + 0.5f;
        }

        q.G.Host.StepSeconds(9 * 0.5 + 0.1);
        Assert.True(Shown(q.Log.NextButton));
        Assert.True(InView(8), "the last row is scrolled into view");
        Assert.False(InView(0)); // nine rows do not fit at once

        var screen = q.Scene.Services.Screen.CanvasToScreen(System.Numerics.Vector2.Zero);
        q.G.Host.InputState.PointerPosition = screen;
        for (var i = 0; i < 30; i++)
        {
            q.G.Host.Scroll(3f);
        }
        Assert.True(InView(0), "the wheel brings the first row back");
    }
}
