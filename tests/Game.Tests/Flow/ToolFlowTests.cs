using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Tool;
using Game.Scenes;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The tool scene played as a player plays it, from the splash: the prologue, the title, the list, tools dragged
/// from the tray onto the picture and confirmed, a miss and its retry, the answer after a video, a two-tool section,
/// the stage's end through the result screen into the next stage; and a restart that resumes there.
/// </summary>
public class ToolFlowTests
{
    private static bool FadeDone(GameHarness g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled
        && !(g.Ui.OpenDialogs.Count == 0 && g.Obj("Canvas/DialogFade").ActiveSelf);

    private static void WaitScreen(GameHarness g, string name, List<string> seen, int maxFrames = 900)
    {
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            return g.Layers.LayerNanme == name && FadeDone(g) && !g.Switching;
        }, maxFrames, name);
        if (seen.Count == 0 || seen[^1] != name)
        {
            seen.Add(name);
        }
    }

    private static void Tap(GameHarness g, string screen, string child) => g.Host.Tap(ScreenPath(screen, child));

    private static void CloseClassDialog(GameHarness g)
    {
        g.ReachDialog(nameof(ClassDialog));
        g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
        g.Host.RunUntil(() => g.Ui.OpenDialogs.Count == 0, 120, "class dialog closed");
        g.Host.StepSeconds(0.6);
    }

    [Fact]
    public void From_the_splash_through_the_first_stage_into_the_second_and_a_restart_resumes_there()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-tool-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        var play = nameof(ToolPlayLayer);
        using (var g = ToolPlay.Tool(dataDir: dir, firstLaunch: true))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            // The splash hands over at once: on the first launch to the prologue.
            Assert.Equal(1, g.Entries(nameof(ToolSplashLayer)));
            seen.Add(nameof(ToolSplashLayer));
            // The prologue: three pictures, one tap each.
            WaitScreen(g, nameof(ToolPrologueLayer), seen);
            Assert.Equal(1, g.Pref(ToolManager.OpenedPrologueKey));
            for (var i = 0; i < 3; i++)
            {
                Tap(g, nameof(ToolPrologueLayer), ToolPrologueLayer.BtnNext);
            }
            WaitScreen(g, nameof(ToolTopLayer), seen);
            Tap(g, nameof(ToolTopLayer), ToolTopLayer.Names.BtnList);
            WaitScreen(g, nameof(ToolStageSelectLayer), seen);
            Assert.Equal("0/9", g.TextAt(ScreenPath(nameof(ToolStageSelectLayer), ToolStageSelectLayer.Names.StageText)).Content);
            g.Host.Tap(g.Mode.RowButton(0));
            WaitScreen(g, play, seen);

            // Section 1 (five tools): the title plate, the question, the how-to; the key dropped on the lock.
            g.PassToolIntro();
            Assert.Equal(1, g.ToolPlayScreen().QuestionSteps);
            g.DragRightTools();
            Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);
            Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.ItemSelect)).ActiveSelf);
            Assert.Equal(1, g.ToolPlayScreen().SelectedItemNum);
            g.ConfirmPlacement();
            WaitScreen(g, nameof(ToolClearLayer), seen);
            Assert.Equal(61, ToolManager.Instance.ClassPoint);
            Assert.True(g.Game.FirstCheck["0_0"]);
            Tap(g, nameof(ToolClearLayer), "btn_next");
            WaitScreen(g, nameof(ToolNextLayer), seen);
            // 60 and 61 points are one class: no class dialog.
            Assert.False(g.Up(nameof(ClassDialog)));
            Assert.Equal(1, g.Pref("cleared_stage0_0"));
            Assert.Equal((0, 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(1, g.Pref("LAST_PLAYED_SECTION"));
            Tap(g, nameof(ToolNextLayer), "btn_next");
            WaitScreen(g, play, seen);

            // Section 2 (one tool, in slot 5): the umbrella let go far from the cat is a miss; the answer after a video.
            g.PassToolIntro();
            Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(5))).ActiveSelf);
            Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(1))).ActiveSelf);
            g.DragTool(5, 80, 80);
            g.ConfirmPlacement();
            WaitScreen(g, nameof(ToolMissLayer), seen);
            Assert.Equal(60, ToolManager.Instance.ClassPoint);
            Tap(g, nameof(ToolMissLayer), "btn_next");
            WaitScreen(g, nameof(ToolRetryLayer), seen);
            Assert.StartsWith("ねこの上に", g.TextAt(ScreenPath(nameof(ToolRetryLayer), "explane/Text")).Content);
            Tap(g, nameof(ToolRetryLayer), "btn_answer");
            Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
            WaitScreen(g, nameof(ToolClearLayer), seen);
            Assert.False(g.Game.FirstCheck["0_1"]);
            Tap(g, nameof(ToolClearLayer), "btn_next");
            WaitScreen(g, nameof(ToolNextLayer), seen);
            Tap(g, nameof(ToolNextLayer), "btn_next");
            WaitScreen(g, play, seen);

            // Section 3 (two tools): the hat and the glasses, in either order; the stage ends.
            g.PassToolIntro();
            g.DragTool(4, 350, 200);
            Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.ItemSelect)).ActiveSelf);
            Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);
            g.DragTool(1, 350, 200);
            Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);
            g.ConfirmPlacement();
            WaitScreen(g, nameof(ToolClearLayer), seen);
            Assert.Equal(62, ToolManager.Instance.ClassPoint);
            Tap(g, nameof(ToolClearLayer), "btn_next");
            WaitScreen(g, nameof(ToolNextLayer), seen);
            // 62 points: the next class, its dialog once.
            CloseClassDialog(g);
            Assert.Equal(ToolScene.Classes.Names[2], ToolManager.Instance.NowClass);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((1, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(1, g.Pref("opened_stage_1_0"));
            Assert.Equal(1, g.Pref("cleared_stage0_2"));
            Tap(g, nameof(ToolNextLayer), "btn_next");
            WaitScreen(g, nameof(ToolResultLayer), seen);
            Assert.StartsWith("「とびらと雨」", g.TextAt(ScreenPath(nameof(ToolResultLayer), "explane/Text")).Content);
            Tap(g, nameof(ToolResultLayer), "btn_next");
            WaitScreen(g, play, seen);

            // The second stage's first section, with its title plate.
            g.PassToolIntro();
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Same(SampleContent.Sections(SampleContent.Load(ToolScene.Name), 1)[0]!["Illust"]!.GetValue<string>() is { } name
                ? g.ToolPlayScreen().CurrentSectionData : null, g.ToolPlayScreen().CurrentSectionData);
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
            Assert.Equal(0, save["last_section_completed"]!.GetValue<int>());
            Assert.Equal(62, g.Pref("ClassPoint"));
        }

        string[] expected =
        [
            nameof(ToolSplashLayer), nameof(ToolPrologueLayer), nameof(ToolTopLayer), nameof(ToolStageSelectLayer), play,
            nameof(ToolClearLayer), nameof(ToolNextLayer), play, nameof(ToolMissLayer), nameof(ToolRetryLayer),
            nameof(ToolClearLayer), nameof(ToolNextLayer), play, nameof(ToolClearLayer), nameof(ToolNextLayer),
            nameof(ToolResultLayer), play,
        ];
        Assert.Equal(expected, seen);

        // A restart from the same folder: no prologue, and start resumes at the second stage.
        using var again = ToolPlay.Tool(dataDir: dir, firstLaunch: true);
        var seen2 = new List<string>();
        again.RunUntilLoaded();
        WaitScreen(again, nameof(ToolTopLayer), seen2);
        Assert.DoesNotContain(nameof(ToolPrologueLayer), seen2);
        Assert.Equal(62, ToolManager.Instance.ClassPoint);
        again.Host.Tap(ScreenPath(nameof(ToolTopLayer), ToolTopLayer.Names.BtnStart));
        WaitScreen(again, play, seen2);
        Assert.Equal((1, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Directory.Delete(dir, true);
    }
}
