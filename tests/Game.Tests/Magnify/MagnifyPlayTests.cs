using System.Text.Json.Nodes;
using Engine.Capture;
using Engine.Diagnostics;
using Engine.UI;
using Game.Kits.Screens;
using Game.Modes.Magnify;
using Game.Modes.Tool;
using Game.Tests.Horror;
using Game.Tests.Support;
using static Game.Tests.Magnify.MagnifyPlay;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Magnify;

/// <summary>
/// The magnifier's play screen: the lens's choice by the areas it rests on, the judgement after yes, the capture of
/// each press and release, the choice reset at every entry, the lens kept inside the screen, the back hook and its
/// judge wait, and bad content.
/// </summary>
public class MagnifyPlayTests
{
    private static string Content(Action<JsonObject> edit) => Harness.SampleContent.Of(global::Game.Scenes.MagnifyScene.Name, edit);

    private static JsonObject Section(JsonObject doc, int section) => doc["Data_Exam"]![0]!["Section"]![section]!.AsObject();

    // The choice, with the first section's Answer 3, by the drops of one entry in order: touching 2 and 3 chooses 3,
    // only 2 chooses 0, no area keeps what was chosen (nothing yet: -1); yes then clears only on 3, 1.1 s later.
    [Theory]
    [InlineData(new[] { Spot.Areas2And3 }, 3)]
    [InlineData(new[] { Spot.Area2 }, 0)]
    [InlineData(new[] { Spot.Area3, Spot.OffPicture }, 3)]
    [InlineData(new[] { Spot.Area2, Spot.OffPicture }, 0)]
    [InlineData(new[] { Spot.OffPicture }, -1)]
    [InlineData(new[] { Spot.Area2, Spot.Area3 }, 3)]
    public void The_lens_chooses_by_the_areas_it_rests_on_and_yes_judges_the_choice(Spot[] drops, int chosen)
    {
        using var g = NewGame();
        g.ReachPlay();
        Assert.Equal(3, g.Screen().AnswerArea);
        foreach (var spot in drops)
        {
            g.DragLens(spot);
        }
        Assert.Equal(chosen, g.Screen().SelectedItemNum);
        g.TapYes();
        g.Host.StepSeconds(1.0);
        Assert.Equal(Play, g.CurrentScreen);
        g.Host.StepSeconds(0.2);
        Assert.Equal(chosen == 3 ? nameof(MagnifyClearLayer) : nameof(MagnifyMissLayer), g.CurrentScreen);
    }

    // While the lens is held nothing is chosen; the choice comes at the contact step after the release.
    [Fact]
    public void Nothing_is_chosen_while_the_lens_is_held()
    {
        using var g = NewGame();
        g.ReachPlay();
        g.Host.Press(g.Glass());
        g.Host.MovePointer(g.PointOf(Spot.Area3));
        g.Host.StepSeconds(0.2);
        Assert.True(g.Lens().InAnswerAreas[2]);
        Assert.Equal(-1, g.Screen().SelectedItemNum);
        g.Host.Release();
        g.Host.Step();
        Assert.Equal(3, g.Screen().SelectedItemNum);
    }

    // Each press and each release asks the one capture once (the moves between none); the answer screen shows this
    // play's capture, not a file an earlier play or run left.
    [Fact]
    public void Each_press_and_release_captures_once_and_the_answer_shows_this_plays_capture()
    {
        using var g = NewGame();
        g.ReachPlay();
        ImageData.Blank(4, 4).SavePng(g.Scene.Services.Data, ScreenShotFile.FileName);
        var before = g.Shots();
        g.Host.Press(g.Glass());
        g.Host.Step();
        Assert.Equal(before + 1, g.Shots());
        for (var i = 1; i <= 5; i++)
        {
            g.Host.MovePointer(System.Numerics.Vector2.Lerp(g.Glass(), g.PointOf(Spot.Area3), i / 5f));
        }
        Assert.Equal(before + 1, g.Shots());
        g.Host.Release();
        g.Host.Step();
        Assert.Equal(before + 2, g.Shots());
        Assert.True(g.Game.ResultShot.Taken);

        g.TapYes();
        g.WaitScreen(nameof(MagnifyClearLayer));
        g.TapOn(nameof(MagnifyClearLayer), MagnifyClearLayer.Names.BtnNext);
        g.WaitScreen(nameof(MagnifyNextLayer));
        var shown = g.Obj(ScreenPath(nameof(MagnifyNextLayer), MagnifyNextLayer.Names.AnswerImage)).GetComponent<Image>()!;
        var written = ScreenShotFile.Load(g.Scene.Services.Data, g.Scene.Log)!;
        Assert.True(shown.Enabled);
        Assert.NotNull(shown.Sprite);
        Assert.Equal(written.Texture.Width, shown.Sprite!.Texture.Width);
        Assert.True(written.Texture.Width > 4);
    }

    // The answer screen entered with no capture of this play (a file from before lies there) shows no picture and logs
    // it; its stage never ends: after the last section the first again, the resume position one on.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void The_answer_without_a_capture_of_this_play_shows_none_and_stays_in_its_stage(int section, int next)
    {
        using var g = NewGame();
        g.Mode.EnterTop();
        ImageData.Blank(4, 4).SavePng(g.Scene.Services.Data, ScreenShotFile.FileName);
        g.EnterAt(nameof(MagnifyNextLayer), 0, section, (0, section));
        var picture = g.Obj(ScreenPath(nameof(MagnifyNextLayer), MagnifyNextLayer.Names.AnswerImage)).GetComponent<Image>()!;
        Assert.Null(picture.Sprite);
        Assert.False(picture.Enabled);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("no readable ScreenShot.png", StringComparison.Ordinal));
        Assert.Equal((0, next), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((0, section + 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        g.WaitScreen(nameof(MagnifyNextLayer));
        g.TapOn(nameof(MagnifyNextLayer), MagnifyNextLayer.Names.BtnNext);
        g.WaitPlay();
        Assert.True(g.Game.IsNext);
        Assert.Equal(next, g.Game.CurrentSection);
    }

    // A section never passes on the last one's answer: the second section (Answer 3 here too) entered with the lens
    // resting on no area has no choice, so a drop beside the areas and yes is a miss, not a clear.
    [Fact]
    public void The_choice_is_reset_on_each_entry()
    {
        using var g = NewGame(Content(doc => Section(doc, 1)["Answer"] = "3"));
        g.ReachPlay();
        g.DragLens(Spot.Area3);
        g.DragLens(Spot.OffPicture);
        Assert.Equal(3, g.Screen().SelectedItemNum);
        g.TapYes();
        g.WaitScreen(nameof(MagnifyClearLayer));
        g.TapOn(nameof(MagnifyClearLayer), MagnifyClearLayer.Names.BtnNext);
        g.WaitScreen(nameof(MagnifyNextLayer));
        g.TapOn(nameof(MagnifyNextLayer), MagnifyNextLayer.Names.BtnNext);
        g.WaitPlay();
        Assert.Equal(1, g.Game.CurrentSection);
        Assert.Equal(-1, g.Screen().SelectedItemNum);
        g.DragLens(Spot.OffPicture);
        g.TapYes();
        g.WaitScreen(nameof(MagnifyMissLayer));
    }

    // Yes takes no tap until the lens was let go on this entry (so the answer screen has this play's capture), and
    // once per entry: a second yes only clicks.
    [Fact]
    public void Yes_waits_for_a_drop_and_judges_once()
    {
        using var g = NewGame();
        g.ReachPlay();
        g.TapYes();
        g.Host.StepSeconds(1.5);
        Assert.Equal(Play, g.CurrentScreen);
        Assert.False(g.Screen().Round.IsJudged);
        g.DragLens(Spot.Area3);
        g.TapYes();
        g.TapYes();
        g.WaitScreen(nameof(MagnifyClearLayer));
        g.Host.StepSeconds(1.5);
        Assert.Equal(1, g.Entries(nameof(MagnifyClearLayer)));
        Assert.Equal(0, g.Entries(nameof(MagnifyMissLayer)));
    }

    // While the outcome is pending (the 1.1 s after yes) the header's back and the device's back take no tap and the
    // judged outcome follows; the lens is not taken up again either. Otherwise back leads to the tool mode's list.
    [Fact]
    public void Back_takes_no_tap_while_the_outcome_is_pending_and_leads_to_the_tool_list_otherwise()
    {
        using var g = NewGame();
        g.ReachPlay();
        g.DragLens(Spot.Area3);
        g.TapYes();
        g.Host.Step();
        Assert.True(g.Screen().AwaitsOutcome);
        g.Host.Tap(HeaderBack);
        g.Host.PressBack();
        var shots = g.Shots();
        g.DragLens(Spot.Area2);
        Assert.Equal(shots, g.Shots());
        Assert.Equal(3, g.Screen().SelectedItemNum);
        g.WaitScreen(nameof(MagnifyClearLayer));
        Assert.Equal(0, g.Entries(nameof(ToolStageSelectLayer)));

        using var h = NewGame();
        h.ReachPlay();
        h.TapAndWait(HeaderBack, nameof(ToolStageSelectLayer), 600);
        Assert.False(h.Game.isPlaying);
    }

    // The lens stays inside the screen however far it is dragged.
    [Fact]
    public void The_lens_stays_inside_the_canvas()
    {
        using var g = NewGame();
        g.ReachPlay();
        var screen = g.Scene.Services.Screen;
        g.Host.Drag(g.Glass(), screen.CanvasToScreen(new System.Numerics.Vector2(2000, -3000)));
        var lens = g.Lens().Transform;
        var room = (lens.Parent!.Size - lens.Size) / 2;
        Assert.Equal(room.X, lens.LocalPosition.X, 0.01f);
        Assert.Equal(-room.Y, lens.LocalPosition.Y, 0.01f);
    }

    // An Answer that names no area is logged; the screen plays (judged a miss) and can be left.
    [Theory]
    [InlineData("5")]
    [InlineData("")]
    [InlineData("three")]
    public void An_answer_outside_one_to_four_is_logged_and_the_screen_can_be_left(string answer)
    {
        using var g = NewGame(Content(doc => Section(doc, 0)["Answer"] = answer));
        g.ReachPlay();
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("not an area from 1 to 4", StringComparison.Ordinal));
        Assert.Equal(0, g.Screen().AnswerArea);
        g.DragLens(Spot.Area3);
        g.TapYes();
        g.WaitScreen(nameof(MagnifyMissLayer));
        g.TapOn(nameof(MagnifyMissLayer), MagnifyMissLayer.Names.BtnNext);
        g.WaitPlay();
        g.TapAndWait(HeaderBack, nameof(ToolStageSelectLayer), 600);
    }

    // An exam stage without sections: logged, nothing judged, back leads out.
    [Fact]
    public void A_stage_without_sections_is_logged_and_back_leads_out()
    {
        using var g = NewGame(Content(doc => doc["Data_Exam"]![0]!["Section"] = new JsonArray()));
        g.ReachPlay();
        Assert.True(g.Scene.Log.Contains($"### {Play}: stage 0 has no sections; nothing to play", LogLevel.Error));
        Assert.Equal(PlayRound.Phase.NothingToPlay, g.Screen().Round.State);
        g.TapAndWait(HeaderBack, nameof(ToolStageSelectLayer), 600);
    }
}
