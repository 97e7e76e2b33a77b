using System.Numerics;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Modes.Draw;
using Game.Tests.Horror;
using Game.Tests.Support;
using Kuv;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Draw;

/// <summary>The drawing screen: the pool, the answer and delete buttons, the dialogs over the strokes, the list and the result's progress.</summary>
public class DrawPlayTests
{
    // A game at the play screen's first stage with the how-to seen, taking strokes.
    private static GameHarness Drawing(int stage = 0, int section = 0)
    {
        var g = DrawPlay.Game();
        g.Scene.Services.Preferences.SetInt("is_tutorial_played", 1);
        g.Mode.EnterTop();
        g.EnterAt(DrawPlay.Play, stage, section);
        g.WaitForDrawing();
        return g;
    }

    // The pool's wrap: stroke n uses slot n - 1 (mod 100); the end of the 100th stroke clears slot 0, so at most 99
    // finished strokes show and stroke 101 draws with the first pencil again.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(99, 99, 99)]
    [InlineData(100, 0, 99)]
    [InlineData(101, 1, 99)]
    public void The_pool_of_100_pencils_wraps_and_keeps_at_most_99_strokes(int strokes, int nextSlot, int lines)
    {
        using var g = Drawing();
        for (var i = 0; i < strokes; i++)
        {
            g.StrokeNo(i);
        }
        Assert.Equal(nextSlot, g.Screen().Pencils.Index);
        Assert.Equal(lines, g.Lines());
        Assert.Equal(DrawPencil.PoolSize, g.Screen().Pencils.PencilObjectPool!.Count);
        if (strokes == 101)
        {
            Assert.True(g.Screen().Pencils.PencilObjectPool![0].ActiveSelf);
        }
    }

    [Fact]
    public void The_answer_button_waits_for_a_stroke_and_delete_clears_everything()
    {
        using var g = Drawing();
        var clicks = g.Scene.Log.Entries.Count;
        g.TapOn(DrawPlay.Play, DrawPlayLayer.Names.BtnAnswer);
        g.Host.StepSeconds(0.5);
        Assert.Equal(DrawPlay.Play, g.CurrentScreen);
        Assert.Same(g.Screen()._answerOff, g.Obj(g.Mode.PlayChild(DrawPlayLayer.Names.BtnAnswer)).GetComponent<Engine.UI.Image>()!.Sprite);
        g.StrokeNo(0);
        g.StrokeNo(1);
        g.TapOn(DrawPlay.Play, DrawPlayLayer.Names.BtnDelete);
        Assert.Equal(0, g.Lines());
        Assert.False(g.Screen().IsDraw);
        Assert.Equal(0, g.Screen().Pencils.Index);
        Assert.Same(g.Screen()._answerOff, g.Obj(g.Mode.PlayChild(DrawPlayLayer.Names.BtnAnswer)).GetComponent<Engine.UI.Image>()!.Sprite);
        _ = clicks;
    }

    [Fact]
    public void A_press_under_the_first_drawings_how_to_draws_nothing()
    {
        using var g = DrawPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(DrawPlay.Play, 0, 0);
        g.ReachDialog(TutorialDialog.DialogName);
        Assert.Equal(1, g.Pref("is_tutorial_played"));
        g.Screen().OnPointerDownImage();
        g.Screen().OnPointerUpImage();
        Assert.False(g.Screen().IsDraw);
        Assert.False(g.Screen().Drawing);
    }

    // The settings and the how-to hide the strokes; their close shows them again, once: the close action removes
    // itself, so the dialog opened later from another screen shows no strokes there.
    [Theory]
    [InlineData(nameof(ConfigDialog), DrawPlayLayer.Names.BtnSetting)]
    [InlineData(TutorialDialog.DialogName, DrawPlayLayer.Names.BtnTutorial)]
    public void A_dialog_hides_the_strokes_until_it_closes_and_then_lets_go(string dialog, string button)
    {
        using var g = Drawing();
        g.StrokeNo(0);
        g.TapOn(DrawPlay.Play, button);
        g.ReachDialog(dialog);
        Assert.False(g.Screen().Pencils.PencilObjectPool!.IsShown);
        g.Host.Tap(DialogPath(dialog, "btn_close"));
        g.WaitForDrawing();
        Assert.True(g.Screen().Pencils.PencilObjectPool!.IsShown);
        Action? left = dialog == nameof(ConfigDialog) ? g.Ui.GetDialog(dialog) is ConfigDialog c ? c.callback : null
            : g.Ui.GetDialog(dialog) is TutorialDialog t ? t.callback : null;
        Assert.Null(left);
        // Elsewhere (the strokes hidden by leaving), the same dialog's close leaves them hidden.
        g.Screen().SetDrawActive(false);
        g.Layers.SetLayer(nameof(DrawStageSelectLayer));
        g.Ui.DialogDispTime = 0;
        g.Ui.ShowDialog(dialog);
        g.ReachDialog(dialog);
        g.Host.Tap(DialogPath(dialog, "btn_close"));
        g.Host.StepSeconds(1);
        Assert.False(g.Screen().Pencils.PencilObjectPool!.IsShown);
    }

    // The list's rows by the keys: cleared by the last section alone, open at the resume stage or by the opened key.
    [Theory]
    [InlineData(new[] { "cleared_stage0_1" }, 0, "clear", "lock")]
    [InlineData(new[] { "cleared_stage0_0" }, 0, "open", "lock")]
    [InlineData(new string[0], 1, "open", "open")]
    [InlineData(new[] { "opened_stage_1_0" }, 0, "open", "open")]
    [InlineData(new[] { "cleared_stage1_1" }, 0, "open", "clear")]
    public void The_list_shows_each_stage_by_its_keys(string[] keys, int resumeStage, string first, string second)
    {
        using var g = DrawPlay.Game();
        foreach (var key in keys)
        {
            g.Scene.Services.Preferences.SetInt(key, 1);
        }
        g.Mode.EnterTop();
        g.EnterAt(nameof(DrawStageSelectLayer), 0, 0, (resumeStage, 0));
        g.Host.Step();
        string State(int row)
        {
            var root = ScreenPath(nameof(DrawStageSelectLayer), StageListRows.ContentPath + "/" + row + "/Button/");
            return g.Obj(root + "clear").ActiveSelf ? "clear" : g.Obj(root + "open_icon").ActiveSelf ? "open" : g.Obj(root + "lock").ActiveSelf ? "lock" : "none";
        }
        Assert.Equal((first, second), (State(0), State(1)));
    }

    [Fact]
    public void A_row_starts_its_stage_at_the_first_section()
    {
        using var g = DrawPlay.Game();
        g.Scene.Services.Preferences.SetInt("opened_stage_1_0", 1);
        g.Scene.Services.Preferences.SetInt("is_tutorial_played", 1);
        g.Mode.EnterTop();
        g.EnterAt(nameof(DrawStageSelectLayer), 0, 1);
        g.WaitScreen(nameof(DrawStageSelectLayer));
        g.Host.Tap(g.Mode.RowButton(1));
        g.WaitScreen(DrawPlay.Play);
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    // After the list's last stage the result puts the resume position back at the first stage; next goes to the list,
    // and the title then starts the first stage (never a stage past the list).
    [Fact]
    public void The_last_result_wraps_the_resume_position_and_next_returns_to_the_list()
    {
        using var g = DrawPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(DrawResultLayer), 1, 1, (1, 1));
        Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.Equal(1, g.Pref("cleared_stage1_1"));
        g.WaitScreen(nameof(DrawResultLayer));
        g.TapOn(nameof(DrawResultLayer), "btn_next");
        g.WaitScreen(nameof(DrawStageSelectLayer));
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.False(g.Screen().Pencils.PencilObjectPool!.IsShown);
    }

    // A replay of an earlier stage's last section moves the resume stage to the next stage too (as the mode does).
    [Fact]
    public void A_replayed_stages_result_moves_the_resume_stage()
    {
        using var g = DrawPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(DrawResultLayer), 0, 1, (1, 1));
        Assert.Equal((1, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
    }

    // The cushion shows the section's text and asks for a review while ReviewOn (every third by the sample).
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_cushion_counts_towards_the_review_while_review_is_on(int reviewOn, bool counted)
    {
        using var g = DrawPlay.Game(SampleContent.Of(Game.Scenes.DrawScene.Name, doc => doc["StatusAndroid"]!["ReviewOn"] = reviewOn));
        g.Mode.EnterTop();
        g.EnterAt(nameof(DrawCushionLayer), 0, 0);
        Assert.Equal("口を描けたかな？\n次は答えを見てみよう。", g.TextAt(ScreenPath(nameof(DrawCushionLayer), DrawCushionLayer.Names.CushionText)).Content);
        Assert.Equal(counted ? 1 : 0, g.Pref("review_count"));
    }
}
