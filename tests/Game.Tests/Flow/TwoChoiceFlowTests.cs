using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Modes.TwoChoice;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The two-choice scene played by taps from its title: the first stage's picks confirmed (a right one, a wrong one
/// with its retry and wrong-answer text, the right one after it) through the explanation screens into the second
/// stage; the progress keys, the records and "save.json"; a restart's list shows the first stage cleared.
/// </summary>
public class TwoChoiceFlowTests
{
    private const string Play = nameof(NitakuPlayLayer);

    private static void NextFromAnswer(GameHarness g, List<string> seen)
    {
        WaitScreen(g, nameof(NitakuNextLayer), seen);
        g.Host.StepSeconds(0.6);
        Tap(g, nameof(NitakuNextLayer), "btn_next");
    }

    private static void RightPick(GameHarness g, int n, List<string> seen)
    {
        CloseQuestion(g, Play);
        PickAndConfirm(g, Play, n);
        WaitScreen(g, nameof(NitakuClearLayer), seen);
        Tap(g, nameof(NitakuClearLayer), "btn_next");
    }

    [Fact]
    public void The_first_stage_is_played_from_the_title_into_the_second_and_the_list_shows_it_cleared_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-twochoice-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = ModeScreens.Scene(TwoChoiceScene.Name, dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, nameof(NitakuTopLayer), seen);
            Tap(g, nameof(NitakuTopLayer), NitakuTopLayer.Names.BtnStart);
            WaitScreen(g, Play, seen);
            var play = g.Screen<NitakuPlayLayer>();
            Assert.Equal("twochoice_1_1.png", play.CurrentSectionData!.Illust);

            // Section 1: A (the key) is right.
            RightPick(g, 1, seen);
            NextFromAnswer(g, seen);
            WaitScreen(g, Play, seen);

            // Section 2: A (the pencil) is wrong; its wrong answer, the retry, then B.
            CloseQuestion(g, Play);
            PickAndConfirm(g, Play, 1);
            WaitScreen(g, nameof(NitakuMissLayer), seen);
            Tap(g, nameof(NitakuMissLayer), "btn_next");
            WaitScreen(g, nameof(NitakuRetryLayer), seen);
            Assert.StartsWith("えんぴつでは", g.TextAt(ScreenPath(nameof(NitakuRetryLayer), "explane/Text")).Content);
            Tap(g, nameof(NitakuRetryLayer), "btn_retry");
            WaitScreen(g, Play, seen);
            Assert.Equal(1, g.Game.CurrentSection);
            RightPick(g, 2, seen);
            NextFromAnswer(g, seen);
            WaitScreen(g, Play, seen);

            // Section 3: A (the hat) is right; the stage ends: its record cleared, the next one open.
            RightPick(g, 1, seen);
            WaitScreen(g, nameof(NitakuNextLayer), seen);
            Assert.Equal(Game.StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(Game.StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            Assert.Equal(1, g.Pref("cleared_stage0_2"));
            Assert.Equal(1, g.Pref("opened_stage_1_0"));
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            seen.RemoveAt(seen.Count - 1);
            NextFromAnswer(g, seen);
            WaitScreen(g, Play, seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            CloseQuestion(g, Play);

            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal((int)Game.StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
        }

        string[] expected =
        [
            nameof(NitakuTopLayer), Play, nameof(NitakuClearLayer), nameof(NitakuNextLayer), Play,
            nameof(NitakuMissLayer), nameof(NitakuRetryLayer), Play, nameof(NitakuClearLayer), nameof(NitakuNextLayer), Play,
            nameof(NitakuClearLayer), nameof(NitakuNextLayer), Play,
        ];
        Assert.Equal(expected, seen);

        // A restart: the list shows the first stage cleared, the second open and the third locked.
        using var again = ModeScreens.Scene(TwoChoiceScene.Name, dataDir: dir);
        again.RunUntilLoaded();
        WaitScreen(again, nameof(NitakuTopLayer), seen);
        Tap(again, nameof(NitakuTopLayer), NitakuTopLayer.Names.BtnList);
        WaitScreen(again, nameof(NitakuStageSelectLayer), seen);
        var rows = ScreenPath(nameof(NitakuStageSelectLayer), Game.Kits.List.StageListRows.CANVAS_SCROLLVIEW_PATH);
        Assert.True(again.Obj(rows + "0/Button/clear").ActiveSelf);
        Assert.False(again.Obj(rows + "1/Button/lock").ActiveSelf);
        Assert.True(again.Obj(rows + "2/Button/lock").ActiveSelf);
        Directory.Delete(dir, true);
    }
}
