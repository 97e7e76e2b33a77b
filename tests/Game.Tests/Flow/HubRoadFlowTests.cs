/*
 * Plays the hub by taps through a harness whose save and preferences live in a temporary folder,
 * then opens a second harness on the same folder to check what a restart brings back. WaitScreen
 * drives the flow: it steps the host until a screen is current and settled, clears covers and the
 * class dialog on the way, and logs the screen's name. PlaySection builds on it to take one
 * section from the play screen to the tap on the next screen's button. One test checks progress
 * into the second stage, the other that replaying a finished stage leaves the resume position
 * alone.
 */
using System.Text.Json.Nodes;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>The hub played end to end by taps alone, from the splash into the second stage, and resumed after a restart.</summary>
public class HubRoadFlowTests
{
    private const string Top = LayersPath + nameof(VovezTopLayer);
    private const string List = LayersPath + nameof(VovezStageSelectLayer);

    /// <summary>
    /// An active dialog may still be sliding in, so its height is checked too; a missing one counts
    /// as not shown.
    /// </summary>
    private static bool Shown(GameHarness g, string dialog) =>
        g.Obj("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    private static bool FadeDone(GameHarness g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled;

    /// <summary>Steps until the screen is current and its cross-fade has finished, recording the screens seen.</summary>
    internal static void WaitScreen(GameHarness g, string name, List<string> seen, int maxFrames = 900)
    {
        // The covers are closed inside the condition because they can come up at any moment of the
        // wait and would hold up the flow. Closing the class dialog itself steps the host, so the
        // screen name and fade are read afterwards.
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            CloseClassDialog(g);
            return g.Layers.LayerNanme == name && FadeDone(g);
        }, maxFrames, name);
        // Waiting again for the screen logged last adds nothing, so callers may repeat a wait:
        // PlaySection waits for the play screen at its start even if the caller has just done so.
        if (seen.Count == 0 || seen[^1] != name)
        {
            seen.Add(name);
        }
    }

    // A class change shows its dialog over the next screen; the player closes it.
    private static void CloseClassDialog(GameHarness g)
    {
        if (Shown(g, "ClassDialog") && FadeDone(g))
        {
            g.Host.Tap(DialogsPath + nameof(ClassDialog) + "/" + ClassDialog.Names.BtnClose);
            // Gives the dialog time to go away before the next check or tap.
            g.Host.StepSeconds(0.6);
        }
    }

    /// <summary>Plays the current section right: title card (when it comes), dialogs, then a tap on the answer.</summary>
    internal static void PlaySection(GameHarness g, List<string> seen)
    {
        WaitScreen(g, "VovezPlayLayer", seen);
        var card = g.Scene.Find("TitleCard(Clone)");
        // Not every section has a title card, and a closed one may be inactive or destroyed, so it
        // is tapped only while it is really there.
        if (card is { ActiveSelf: true, IsDestroyed: false })
        {
            g.Host.Tap("Canvas/OverUI/TitleCard(Clone)");
        }
        g.Mode.AnswerQuestion();
        g.Mode.TapAnswer();
        WaitScreen(g, "VovezClearLayer", seen);
        g.Host.StepSeconds(0.3);
        g.Host.Tap(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext);
        WaitScreen(g, "VovezNextLayer", seen);
        CloseClassDialog(g);
        // Returns right after this tap, with the screen change still to come; the caller has to
        // wait for the next play screen.
        g.Host.Tap(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext);
    }

    [Fact]
    public void The_first_stage_is_played_into_the_second_by_taps_and_a_restart_resumes_there()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = new GameHarness(dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.Manual; // as in the window
            g.RunUntilLoaded();
            WaitScreen(g, "SplashLayer", seen);
            WaitScreen(g, "VovezTopLayer", seen);
            // Points are compared with this starting value, so it must be read before the first
            // section is played.
            var startPoints = VovezManager.Instance.ClassPoint;
            g.Host.Tap(Top + "/btn_start");

            for (var section = 0; section < 3; section++)
            {
                Assert.Equal((0, section), (g.Game.SelectStageNumber, g.Game.CurrentSection));
                PlaySection(g, seen);
                var prefs = g.Scene.Services.Preferences;
                Assert.Equal(1, prefs.GetInt("cleared_stage0_" + section));
                // The section index is zero-based while clearLevel counts cleared sections: after
                // section 0 it is 1, after section 2 it is 3.
                Assert.Equal(section + 1, g.Game.GetLevelSaveData(0).clearLevel);
                // The campaign event goes out once, when the selection reaches the campaign section (stage 1, section 3).
                Assert.Equal(section >= 1 ? ["level_start_103"] : [], g.Attribution());
            }

            // Into the second stage: its first section is open, the resume position moved there.
            WaitScreen(g, "VovezPlayLayer", seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(1, g.Scene.Services.Preferences.GetInt("opened_stage_1_0"));
            // Despite their names these hold the place to resume at: nothing in stage 1 has been
            // cleared yet, and they already point to its first section.
            Assert.Equal((1, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(StageStatus.Clear, g.Game.LevelSaveDataList[0].Status);
            Assert.Equal(StageStatus.Open, g.Game.LevelSaveDataList[1].Status);
            // Three cleared sections add one point each, and the stored preference must agree with
            // the live value.
            Assert.Equal(startPoints + 3, VovezManager.Instance.ClassPoint);
            Assert.Equal(startPoints + 3, g.Scene.Services.Preferences.GetInt("ClassPoint"));

            // The pause writes the save, so the file is read only after it.
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!;
            Assert.Equal(3, save["game_manager"]!["level_save_data"]![0]!["clearLevel"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Clear, save["game_manager"]!["level_save_data"]![0]!["status"]!.GetValue<int>());
        }

        // Twelve entries: splash and top, three rounds of play, clear and next, then the second
        // stage's play screen.
        Assert.Equal(["SplashLayer", "VovezTopLayer", "VovezPlayLayer", "VovezClearLayer", "VovezNextLayer",
            "VovezPlayLayer", "VovezClearLayer", "VovezNextLayer", "VovezPlayLayer", "VovezClearLayer", "VovezNextLayer",
            "VovezPlayLayer"], seen);

        // A restart from the same data directory: the list shows the same states and start resumes at stage 2.
        using var again = new GameHarness(dataDir: dir);
        again.RunUntilLoaded();
        var seen2 = new List<string>();
        WaitScreen(again, "VovezTopLayer", seen2);
        Assert.Equal(StageStatus.Clear, again.Game.LevelSaveDataList[0].Status);
        Assert.Equal(StageStatus.Open, again.Game.LevelSaveDataList[1].Status);
        Assert.Equal(StageStatus.Lock, again.Game.LevelSaveDataList[2].Status);
        again.Host.Tap(Top + "/btn_list");
        WaitScreen(again, "VovezStageSelectLayer", seen2);
        var list = again.Obj(List).GetComponent<VovezStageSelectLayer>()!;
        Assert.True(again.Obj(List + "/ScrollView/Viewport/Content/0/Button/clear").ActiveSelf);
        Assert.True(again.Obj(List + "/ScrollView/Viewport/Content/2/Button/lock").ActiveSelf);
        _ = list;
        // This return to the top screen is a direct layer change, not a tap; the start button is
        // then tapped as usual.
        again.Layers.ChangeLayer("VovezTopLayer", true);
        WaitScreen(again, "VovezTopLayer", seen2);
        again.Host.Tap(Top + "/btn_start");
        WaitScreen(again, "VovezPlayLayer", seen2);
        Assert.Equal((1, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Replaying_an_earlier_stage_by_taps_keeps_the_resume_position_for_the_next_start()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Both files must be in the folder before the harness is created, since it loads its
        // progress from there.
        File.WriteAllText(Path.Combine(dir, "save.json"), DamagedFiles.GoodSave);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), DamagedFiles.GoodPrefs());
        var seen = new List<string>();
        using (var g = new GameHarness(dataDir: dir))
        {
            g.RunUntilLoaded();
            WaitScreen(g, "VovezTopLayer", seen);
            g.Host.Tap(Top + "/btn_list");
            WaitScreen(g, "VovezStageSelectLayer", seen);
            g.Host.Tap(List + "/ScrollView/Viewport/Content/0/Button");
            for (var section = 0; section < 3; section++)
            {
                PlaySection(g, seen);
            }
            WaitScreen(g, "VovezPlayLayer", seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            // The two positions part here: finishing the replayed stage selects (1, 0), but the
            // resume position stays at the further (1, 1) and is not pulled back.
            Assert.Equal((1, 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        }

        using var again = new GameHarness(dataDir: dir);
        again.RunUntilLoaded();
        // The list of seen screens is passed on only because WaitScreen needs one; this test does
        // not compare it.
        WaitScreen(again, "VovezTopLayer", seen);
        again.Host.Tap(Top + "/btn_start");
        WaitScreen(again, "VovezPlayLayer", seen);
        // Start follows the stored resume position, not the (1, 0) that was selected when the
        // first run ended.
        Assert.Equal((1, 1), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Assert.Equal(StageStatus.Open, again.Game.LevelSaveDataList[1].Status);
        Directory.Delete(dir, true);
    }
}
