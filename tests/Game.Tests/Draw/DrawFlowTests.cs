using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Modes.Draw;
using Game.Tests.Horror;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Draw;

/// <summary>The drawing scene played by taps and strokes from its title into the second stage, and resumed after a restart.</summary>
public class DrawFlowTests
{
    [Fact]
    public void A_stage_is_drawn_through_its_cushion_and_result_into_the_second_and_a_restart_resumes_there()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-draw-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        var play = DrawPlay.Play;
        using (var g = DrawPlay.Game(dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            g.WaitScreen(nameof(DrawTopLayer), seen);
            g.TapOn(nameof(DrawTopLayer), DrawTopLayer.Names.BtnStart);
            g.WaitScreen(play, seen);
            // The first drawing ever opens the how-to; a press under it draws nothing.
            g.ReachDialog(Game.Kits.Dialogs.TutorialDialog.DialogName);
            Assert.False(g.Game.isPlaying);
            g.CloseHowTo();
            Assert.Contains("口", g.TextAt(g.Mode.PlayChild(DrawPlayLayer.Names.QuestionText)).Content);

            // The answer button does nothing before a stroke; one stroke turns it on.
            g.TapOn(play, DrawPlayLayer.Names.BtnAnswer);
            g.Host.Step();
            Assert.Equal(play, g.CurrentScreen);
            g.Stroke(new Vector2(-100, -100), new Vector2(100, -120));
            Assert.True(g.Screen().IsDraw);
            Assert.Equal(1, g.Lines());
            Assert.Same(g.Screen()._answerOn, g.Obj(g.Mode.PlayChild(DrawPlayLayer.Names.BtnAnswer)).GetComponent<Engine.UI.Image>()!.Sprite);
            g.TapOn(play, DrawPlayLayer.Names.BtnAnswer);
            g.WaitScreen(nameof(DrawCushionLayer), seen);
            Assert.False(g.Screen().Pencils.PencilObjectPool!.IsShown);
            g.TapOn(nameof(DrawCushionLayer), "btn_next");
            g.WaitScreen(nameof(DrawResultLayer), seen);
            // The result shows the answer over the stage's picture, with the drawing on it.
            Assert.True(g.Screen().Pencils.PencilObjectPool!.IsShown);
            Assert.Equal(1, g.Lines());
            Assert.StartsWith("足りなかったのは「口」", g.TextAt(Game.Harness.GamePaths.ScreenPath(nameof(DrawResultLayer), DrawResultLayer.Names.ResultText)).Content);
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(1, g.Pref("cleared_stage0_0"));
            g.TapOn(nameof(DrawResultLayer), "btn_next");
            g.WaitScreen(play, seen);
            // The next drawing starts clean.
            Assert.Equal(0, g.Lines());
            Assert.False(g.Screen().IsDraw);

            // The stage's last section: two strokes, the cushion, the result; the stage is cleared by it.
            g.WaitForDrawing();
            g.Stroke(new Vector2(-250, 50), new Vector2(-250, -50));
            g.Stroke(new Vector2(250, 50), new Vector2(250, -50));
            Assert.Equal(2, g.Lines());
            g.TapOn(play, DrawPlayLayer.Names.BtnAnswer);
            g.WaitScreen(nameof(DrawCushionLayer), seen);
            g.TapOn(nameof(DrawCushionLayer), "btn_next");
            g.WaitScreen(nameof(DrawResultLayer), seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((1, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Assert.Equal(1, g.Pref("cleared_stage0_1"));
            Assert.Equal(1, g.Pref("opened_stage_1_0"));
            // The campaign section was the one just played: its event goes out once, prefixed.
            Assert.Equal(["level_start_402"], g.Attribution());
            g.TapOn(nameof(DrawResultLayer), "btn_next");
            g.WaitScreen(play, seen);
            Assert.Contains("ドア", g.TextAt(g.Mode.PlayChild(DrawPlayLayer.Names.QuestionText)).Content);
            Assert.Equal(0, g.Lines());

            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
            Assert.Equal(0, save["last_section_completed"]!.GetValue<int>());
            Assert.Equal(2, save["level_save_data"]![0]!["clearLevel"]!.GetValue<int>());
        }

        string[] expected =
        [
            nameof(DrawTopLayer), play, nameof(DrawCushionLayer), nameof(DrawResultLayer), play,
            nameof(DrawCushionLayer), nameof(DrawResultLayer), play,
        ];
        Assert.Equal(expected, seen);

        // A restart: the title draws at the result's stored position, the list shows the first stage cleared.
        using var again = DrawPlay.Game(dataDir: dir);
        again.RunUntilLoaded();
        again.WaitScreen(nameof(DrawTopLayer));
        again.TapOn(nameof(DrawTopLayer), DrawTopLayer.Names.BtnStart);
        again.WaitScreen(DrawPlay.Play);
        Assert.Equal((1, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        // The how-to was seen once: not again.
        Assert.False(again.Up(Game.Kits.Dialogs.TutorialDialog.DialogName));
        Directory.Delete(dir, true);
    }
}
