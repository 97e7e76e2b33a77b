/*
 * Plays the item scene from its stage list through the three sections of the first stage into the
 * second, then reopens it on the same data folder. The small helpers bind ChoiceFlow's shared
 * steps to this scene's play screen, and NextFromAnswer adds the way out of the next screen. Each
 * section closes its question, picks and confirms an item and follows the result screens, with
 * section 2 missed once and retried. Each wait passes along one list of screen names, which is
 * compared with the expected road at the end. The restart then checks the marks on the list's
 * rows.
 */
using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Tool;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The item scene played by taps from its list: a stage's items picked and confirmed through the tool mode's
/// after-screens (a miss and its retry among them) into the next stage, the list showing the finished stage cleared
/// and the next one open; and a restart that keeps it.
/// </summary>
public class ItemFlowTests
{
    private const string Play = nameof(ItemToolPlayLayer);

    private static void WaitScreen(GameHarness g, string name, List<string> seen) => ChoiceFlow.WaitScreen(g, name, seen);

    private static void Tap(GameHarness g, string screen, string child) => ChoiceFlow.Tap(g, screen, child);

    private static void CloseQuestion(GameHarness g) => ChoiceFlow.CloseQuestion(g, Play);

    /// <summary>
    /// The number picks the item by its place, counted from 1: the test uses 1 for A and 2 for B.
    /// </summary>
    private static void PickAndConfirm(GameHarness g, int n) => ChoiceFlow.PickAndConfirm(g, Play, n);

    private static void NextFromAnswer(GameHarness g, List<string> seen)
    {
        WaitScreen(g, nameof(ToolNextLayer), seen);
        // A class dialog can come up after the next screen has settled. The pause lets it appear,
        // because an open dialog would be in the way of the tap on the next button.
        g.Host.StepSeconds(0.6);
        if (g.Up(nameof(ClassDialog)))
        {
            g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            g.Host.StepSeconds(0.6);
        }
        Tap(g, nameof(ToolNextLayer), "btn_next");
    }

    [Fact]
    public void A_stage_is_played_from_the_item_list_into_the_next_and_the_list_shows_it_cleared_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-item-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = ModeScreens.Scene(ItemScene.Name, dataDir: dir))
        {
            // Lets an ad met on the way play to its end without a tap from the test.
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, nameof(ItemToolStageSelectLayer), seen);
            g.Host.Tap(ScreenPath(nameof(ItemToolStageSelectLayer), Game.Kits.List.StageListRows.CANVAS_SCROLLVIEW_PATH + "0/Button"));
            WaitScreen(g, Play, seen);
            // This reference is kept for the whole run. The later checks read QuestionSteps from
            // the same object after the retry and in the second stage, and expect 1 again, not a
            // running total.
            var play = g.Screen<ItemToolPlayLayer>();
            CloseQuestion(g);
            Assert.Equal(1, play.QuestionSteps);
            Assert.Equal("0/3", g.TextAt(ScreenPath(Play, PlayScreenNames.ClearText)).Content);

            // Section 1: A is right.
            PickAndConfirm(g, 1);
            WaitScreen(g, nameof(ToolClearLayer), seen);
            Tap(g, nameof(ToolClearLayer), "btn_next");
            NextFromAnswer(g, seen);
            WaitScreen(g, Play, seen);

            // Section 2: A is wrong; the retry, then B.
            CloseQuestion(g);
            PickAndConfirm(g, 1);
            WaitScreen(g, nameof(ToolMissLayer), seen);
            Tap(g, nameof(ToolMissLayer), "btn_next");
            WaitScreen(g, nameof(ToolRetryLayer), seen);
            Assert.StartsWith("えんぴつでは", g.TextAt(ScreenPath(nameof(ToolRetryLayer), "explane/Text")).Content);
            Tap(g, nameof(ToolRetryLayer), "btn_retry");
            WaitScreen(g, Play, seen);
            // The retry enters the play screen anew and asks the question again, so it has to be
            // closed before B can be picked.
            CloseQuestion(g);
            Assert.Equal(1, play.QuestionSteps);
            PickAndConfirm(g, 2);
            WaitScreen(g, nameof(ToolClearLayer), seen);
            Tap(g, nameof(ToolClearLayer), "btn_next");
            NextFromAnswer(g, seen);
            WaitScreen(g, Play, seen);

            // Section 3: A is right; the stage ends: its record cleared, the next one open.
            CloseQuestion(g);
            PickAndConfirm(g, 1);
            WaitScreen(g, nameof(ToolClearLayer), seen);
            Tap(g, nameof(ToolClearLayer), "btn_next");
            WaitScreen(g, nameof(ToolNextLayer), seen);
            // The records are checked while the next screen is still up: clearing the last section
            // has already closed this stage and opened the following one, before the next button
            // is tapped.
            Assert.Equal(Game.StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(Game.StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            // Stage and section are zero-based in these keys, so this is the third section of the
            // first stage, and the key below is the first section of the second.
            Assert.Equal(1, g.Pref("cleared_stage0_2"));
            Assert.Equal(1, g.Pref("opened_stage_1_0"));
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            // The wait above has already logged the next screen, and NextFromAnswer waits for it
            // once more. Dropping the entry keeps this one visit as a single name in the list.
            seen.RemoveAt(seen.Count - 1);
            NextFromAnswer(g, seen);
            WaitScreen(g, Play, seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            CloseQuestion(g);
            Assert.Equal(1, play.QuestionSteps);

            g.Scene.Pause(true);
            // Read after the pause, which writes the save; the status is stored as the enum's
            // number, hence the casts below.
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal((int)Game.StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal((int)Game.StageStatus.Open, save["level_save_data"]![1]!["status"]!.GetValue<int>());
        }

        // Fourteen entries: the list, then play, clear and next for each of the three sections,
        // the miss, retry and second play of section 2, and the second stage's play screen.
        string[] expected =
        [
            nameof(ItemToolStageSelectLayer), Play, nameof(ToolClearLayer), nameof(ToolNextLayer), Play,
            nameof(ToolMissLayer), nameof(ToolRetryLayer), Play, nameof(ToolClearLayer), nameof(ToolNextLayer), Play,
            nameof(ToolClearLayer), nameof(ToolNextLayer), Play,
        ];
        Assert.Equal(expected, seen);

        // A restart: the item list shows the first stage cleared (its clear mark, not the complete mark) and the second open.
        using var again = ModeScreens.Scene(ItemScene.Name, dataDir: dir);
        again.RunUntilLoaded();
        again.WaitForScreen(nameof(ItemToolStageSelectLayer));
        // The path ends just before the row number, so 0, 1 and 2 can be appended for the first
        // three stages.
        var rows = ScreenPath(nameof(ItemToolStageSelectLayer), Game.Kits.List.StageListRows.CANVAS_SCROLLVIEW_PATH);
        Assert.True(again.Obj(rows + "0/Button/clear").ActiveSelf);
        Assert.True(again.Obj(rows + "0/Button/clear/" + ItemToolStageSelectLayer.ClearIcon).ActiveSelf);
        Assert.False(again.Obj(rows + "0/Button/clear/" + ItemToolStageSelectLayer.CompleteIcon).ActiveSelf);
        Assert.False(again.Obj(rows + "1/Button/lock").ActiveSelf);
        // Clearing one stage opens just the one after it, so the third row still shows its lock.
        Assert.True(again.Obj(rows + "2/Button/lock").ActiveSelf);
        Directory.Delete(dir, true);
    }
}
