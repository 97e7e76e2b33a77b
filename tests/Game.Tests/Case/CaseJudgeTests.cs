/*
 * Checks how a tap on the picture becomes a verdict and then a screen change. The geometry tests
 * work on numbers: a section parsed from JSON for the rectangle's edges, and a started play for
 * the mapping between canvas points and source pixels. The outcome tests start a play through the
 * harness, tap or call the screen's handlers, then step the clock past the 1.2 second wait and
 * count screen entries. Settings such as the answer pattern and the debug flag are set before the
 * play starts.
 */
using System.Numerics;
using Game.Framework;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.ModeScreens;

namespace Game.Tests.Case;

/// <summary>The base play screen's tap: where it lands in source pixels, the judge, and the one outcome per play.</summary>
public class CaseJudgeTests
{
    /// <summary>
    /// Builds the smallest content that holds one section and takes it back out of the parser, so
    /// the rectangle reaches the judge as content data would. The four numbers are pasted into the
    /// JSON as they are.
    /// </summary>
    private static Section SectionWith(int x, int y, int w, int h)
    {
        var json = "{\"Status\":{},\"Data\":[{\"StageId\":1,\"Section\":[{\"AnswerX\":" + x + ",\"AnswerY\":" + y + ",\"AnswerW\":" + w + ",\"AnswerH\":" + h + "}]}]}";
        return ContentReader.Parse(json).Data![0].Section![0];
    }

    // Centre (100, 200), size 51 x 33: the halves 25 and 16 in integer division, the edges inclusive.
    [Theory]
    [InlineData(75, 200, true)]
    [InlineData(125, 200, true)]
    [InlineData(74.9f, 200, false)]
    [InlineData(125.1f, 200, false)]
    [InlineData(100, 184, true)]
    [InlineData(100, 216, true)]
    [InlineData(100, 183.9f, false)]
    [InlineData(100, 216.1f, false)]
    [InlineData(float.NaN, 200, false)]
    [InlineData(100, float.NaN, false)]
    public void The_answer_rectangle_of_odd_sizes_has_integer_inclusive_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, StagePicture.IsInsideAnswer(SectionWith(100, 200, 51, 33), new Vector2(x, y)));

    /// <summary>
    /// Checks both directions of the mapping, since the judge needs canvas to source and the way
    /// back must land on the same point.
    /// </summary>
    [Fact]
    public void A_canvas_point_maps_to_source_pixels_with_one_factor_and_y_growing_downwards()
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        var picture = play.Picture;
        var (size, centre) = PlayLayer.PictureRect;
        // The 750 x 1000 pictures are shown 660 wide: m = 0.88 on both axes.
        Assert.Equal(size.X / 750f, picture.Magnification, 4);
        // The centre of the shown picture is the centre of the source: 750 / 2 = 375 and 1000 / 2
        // = 500.
        Assert.Equal(new Vector2(375, 500), picture.ToSourcePixels(centre));
        // Ten canvas units to the right are 10 / 0.88, about 11.36 source pixels, so X comes to
        // about 386.36.
        var right = picture.ToSourcePixels(centre + new Vector2(10, 0));
        Assert.Equal(375 + 10 / picture.Magnification, right.X, 3);
        // Canvas Y grows upwards and source Y downwards, so a point 10 units higher must give a Y
        // below 500, about 488.6.
        var above = picture.ToSourcePixels(centre + new Vector2(0, 10));
        Assert.True(above.Y < 500);
        Assert.Equal(centre + new Vector2(10, 10), picture.CanvasPointOf(picture.ToSourcePixels(centre + new Vector2(10, 10))));
    }

    [Fact]
    public void A_right_tap_leads_to_the_clear_screen_1_2_seconds_later_and_nothing_else_can_end_the_play()
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        var s = play.CurrentSectionData!;
        g.Mode.TapAnswer();
        Assert.True(play.AnswerChecked);
        // Compared to the whole pixel, because the tap went from source to canvas and back and may
        // carry a rounding error.
        Assert.Equal(s.AnswerX, play.TouchPosition.X, 0);
        Assert.Equal(s.AnswerY, play.TouchPosition.Y, 0);

        // During the wait: a second tap, the back button and the header's dialogs take nothing.
        g.Mode.TapWrong();
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.BtnBack));
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.BtnHint));
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.BtnSetting));
        // Called directly, as if the time ran out during the wait: the verdict already given must
        // stand.
        play.OnTimeUp();
        Assert.Empty(g.OpenDialogs());
        // One second is still inside the 1.2 second wait; the next 0.3 carries the clock past it
        // to 1.3.
        g.Host.StepSeconds(1.0);
        Assert.Equal(nameof(PlayLayer), g.Layers.LayerNanme);
        g.Host.StepSeconds(0.3);
        Assert.Equal(nameof(ClearLayer), g.Layers.LayerNanme);
        // The extra second gives a late second outcome time to show up before the entries are
        // counted.
        g.Host.StepSeconds(1);
        Assert.Equal(1, g.Entries(nameof(ClearLayer)));
        Assert.Equal(0, g.Entries(nameof(MissLayer)) + g.Entries(nameof(StageSelectLayer)));
    }

    [Fact]
    public void A_wrong_tap_leads_to_the_miss_screen()
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt();
        g.Mode.TapWrong();
        // 1.3 seconds is just past the wait between the verdict and the screen change.
        g.Host.StepSeconds(1.3);
        Assert.Equal(nameof(MissLayer), g.Layers.LayerNanme);
    }

    [Fact]
    public void The_answer_tap_judges_once_and_stops_the_timer_so_no_time_out_follows()
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        g.Host.StepSeconds(0.5);
        Assert.True(play.GameTimer!.IsCount);
        // No tap on the picture comes before this call in the test, and the play still ends on the
        // clear screen.
        play.OnClickAnswer();
        Assert.True(play.AnswerChecked);
        Assert.False(play.GameTimer.IsCount);
        // Read after the verdict, so that any further counting shows as a difference, even when
        // the answer and the time-up handlers are called again.
        var counted = play.GameTimer._time;
        play.OnClickAnswer();
        play.OnTimeUp();
        g.Host.StepSeconds(0.5);
        Assert.Equal(counted, play.GameTimer._time);
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(ClearLayer), g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries(nameof(ClearLayer)));
        Assert.Equal(0, g.Entries(nameof(MissLayer)));
    }

    [Fact]
    public void A_tap_while_the_question_is_up_plays_its_sound_and_judges_nothing()
    {
        using var g = CaseFixture.Game();
        // Enters without answering the question, unlike StartPlayAt in the other tests, so the
        // question is still up when the tap arrives.
        g.Mode.EnterPlayAt();
        var play = g.CasePlayScreen();
        g.Host.RunUntil(() => g.Up(Kits.Dialogs.QuestionDialog.DialogName), 900, "question");
        // The dialog covers the picture: the tap reaches the screen's handler the way the scene binds it.
        play.OnClickStageImage();
        Assert.True(g.IsPlaying("play_tap"));
        Assert.False(play.AnswerChecked);
        Assert.False(g.Obj(g.Mode.PlayChild(PlayLayer.Names.AnswerIcon)).ActiveSelf);
    }

    [Fact]
    public void With_the_answer_button_two_taps_move_the_point_and_the_button_judges_the_second()
    {
        using var g = CaseFixture.Game();
        // Set before the play starts, so that the whole play runs with the button pattern.
        g.Obj(g.Mode.PlayPath).GetComponent<PlayLayer>()!._answerPattern = PlayLayer.AnswerPattern.TapAnserButton;
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        var button = g.Obj(g.Mode.PlayChild(PlayLayer.Names.AnswerButton));
        Assert.False(button.ActiveSelf);
        // The first tap only brings up the button. It is a wrong point on purpose: if the button
        // judged this one instead of the later tap, the play would end on the miss screen.
        g.Mode.TapWrong();
        Assert.True(button.ActiveSelf);
        Assert.False(play.AnswerChecked);
        g.Mode.TapAnswer();
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.AnswerButton));
        Assert.True(play.AnswerChecked);
        g.Host.StepSeconds(1.3);
        Assert.Equal(nameof(ClearLayer), g.Layers.LayerNanme);
    }

    [Fact]
    public void The_debug_overlay_sits_on_the_answer_rectangle_by_the_pictures_real_height()
    {
        using var g = CaseFixture.Game();
        // The flag has to be on before the play starts, as the overlay is checked right after the
        // start.
        g.Obj("Managers/GameManager").GetComponent<GameManager>()!.isDebugMode = true;
        g.Mode.StartPlayAt();
        var play = g.CasePlayScreen();
        var overlay = g.Obj(g.Mode.PlayChild(PlayLayer.Names.AnswerLayer));
        Assert.True(overlay.ActiveSelf);
        var s = play.CurrentSectionData!;
        var m = play.Picture.Magnification;
        Assert.Equal(new Vector2((int)(m * s.AnswerW), (int)(m * s.AnswerH)), overlay.Transform.SizeDelta);
        // The anchored position is measured upwards while AnswerY is measured downwards, so Y is
        // flipped with the picture's height of 1000 before scaling. With m = 0.88, an AnswerY of
        // 200 gives 0.88 * 800, about 704. The casts cut off fractions.
        Assert.Equal(new Vector2((int)(m * s.AnswerX), (int)(m * (1000 - s.AnswerY))), overlay.Transform.AnchoredPosition);
    }

    /// <summary>
    /// The counterpart of the test above: the same start without touching isDebugMode.
    /// </summary>
    [Fact]
    public void The_shipped_scene_keeps_the_debug_overlay_hidden()
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt();
        Assert.False(g.Obj(g.Mode.PlayChild(PlayLayer.Names.AnswerLayer)).ActiveSelf);
    }
}
