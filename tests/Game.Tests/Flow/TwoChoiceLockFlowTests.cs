using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.TwoChoice;
using Game.Scenes;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The two-choice scene played by taps from its title through two stages: a right pick with the drain reveal, a
/// wrong one with its wrong-answer explanation and the answer bought by a rewarded video, the second stage, then the
/// third stage locked by the reward lock and opened by a video; the keys, records and "save.json" after a pause, and
/// the resume position after a restart.
/// </summary>
public class TwoChoiceLockFlowTests
{
    private const string Play = nameof(NitakuPlayLayer);

    private static void Watch(GameHarness g)
    {
        g.Host.StepSeconds(0.3);
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.StepSeconds(2);
        g.ClosePhoneCovers();
        g.Host.StepSeconds(1);
    }

    private static void Right(GameHarness g, List<string> seen)
    {
        CloseQuestion(g, Play);
        PickAndConfirm(g, Play, g.Screen<NitakuPlayLayer>().CurrentSectionData!.CorrectNumber);
        WaitScreen(g, nameof(NitakuClearLayer), seen);
        Tap(g, nameof(NitakuClearLayer), "btn_next");
        WaitScreen(g, nameof(NitakuNextLayer), seen);
        g.Host.StepSeconds(0.6);
    }

    [Fact]
    public void Two_stages_are_played_to_the_locked_third_which_a_video_opens()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-twochoice-lock-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = ModeScreens.Scene(TwoChoiceScene.Name, dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, nameof(NitakuTopLayer), seen);
            Tap(g, nameof(NitakuTopLayer), NitakuTopLayer.Names.BtnStart);
            WaitScreen(g, Play, seen);

            // Stage 1, section 1: A is right; the picture drains over the answer picture, half way after 1 s.
            CloseQuestion(g, Play);
            PickAndConfirm(g, Play, 1);
            g.Host.StepSeconds(1.11 + 1.0);
            var picture = g.Obj(ScreenPath(Play, PlayScreenNames.StageImage)).GetComponent<Image>()!;
            Assert.InRange(picture.FillAmount, 0.4f, 0.6f);
            Assert.True(g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.AfterImage)).ActiveSelf);
            WaitScreen(g, nameof(NitakuClearLayer), seen);
            Tap(g, nameof(NitakuClearLayer), "btn_next");
            WaitScreen(g, nameof(NitakuNextLayer), seen);
            g.Host.StepSeconds(0.6);
            Tap(g, nameof(NitakuNextLayer), "btn_next");
            WaitScreen(g, Play, seen);
            Assert.Equal(1f, picture.FillAmount);

            // Section 2: A is wrong; the wrong answer, then the answer bought by a video counts as right.
            CloseQuestion(g, Play);
            PickAndConfirm(g, Play, 1);
            WaitScreen(g, nameof(NitakuMissLayer), seen);
            Tap(g, nameof(NitakuMissLayer), "btn_next");
            WaitScreen(g, nameof(NitakuRetryLayer), seen);
            Assert.Equal(1, g.Pref("bad_clear_1_2"));
            Assert.Equal(0, g.Pref("bad_complete_1"));
            Tap(g, nameof(NitakuRetryLayer), "btn_answer");
            Watch(g);
            WaitScreen(g, nameof(NitakuClearLayer), seen);
            Tap(g, nameof(NitakuClearLayer), "btn_next");
            WaitScreen(g, nameof(NitakuNextLayer), seen);
            Assert.Equal(1, g.Pref("cleared_stage0_1"));
            Assert.False(g.Game.FirstCheck["0_1"]);
            g.Host.StepSeconds(0.6);
            Tap(g, nameof(NitakuNextLayer), "btn_next");
            WaitScreen(g, Play, seen);

            // Section 3, then the second stage through.
            Right(g, seen);
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Tap(g, nameof(NitakuNextLayer), "btn_next");
            WaitScreen(g, Play, seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            for (var section = 0; section < 3; section++)
            {
                Right(g, seen);
                if (section < 2)
                {
                    Tap(g, nameof(NitakuNextLayer), "btn_next");
                    WaitScreen(g, Play, seen);
                }
            }

            // The second stage's second section is the campaign section: its event went once.
            Assert.Equal(["599"], g.Attribution());
            Assert.Equal(1, g.Pref("CPE_CLEAR_599"));

            // The third stage is locked: the resume stays on the second; the video opens and plays it.
            Assert.True(g.Screen<NitakuNextLayer>().CheckRewardLock);
            Assert.Equal(Game.StageStatus.Lock, g.Game.GetLevelSaveData(2).Status);
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Tap(g, nameof(NitakuNextLayer), "btn_next");
            Assert.Equal(NitakuNextLayer.UnlockMessage, g.Scene.Services.Platform.NativeDialogs.Current?.Message);
            Watch(g);
            WaitScreen(g, Play, seen);
            Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(Game.StageStatus.Open, g.Game.GetLevelSaveData(2).Status);
            Assert.Equal((2, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            g.ReachDialog(QuestionDialog.DialogName);
            g.Host.StepSeconds(3);
            Assert.Equal(1, g.Screen<NitakuPlayLayer>().QuestionSteps);

            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            var records = save["level_save_data"]!.AsArray();
            Assert.Equal((int)Game.StageStatus.Clear, records[1]!["status"]!.GetValue<int>());
            Assert.Equal((int)Game.StageStatus.Open, records[2]!["status"]!.GetValue<int>());
        }

        string[] play1 = [Play, nameof(NitakuClearLayer), nameof(NitakuNextLayer)];
        string[] expected =
        [
            nameof(NitakuTopLayer), .. play1, Play, nameof(NitakuMissLayer), nameof(NitakuRetryLayer), nameof(NitakuClearLayer),
            nameof(NitakuNextLayer), .. play1, .. play1, .. play1, .. play1, Play,
        ];
        Assert.Equal(expected, seen);

        // A restart: the title's start resumes at the opened third stage.
        using var again = ModeScreens.Scene(TwoChoiceScene.Name, dataDir: dir);
        again.Settle(nameof(NitakuTopLayer));
        Tap(again, nameof(NitakuTopLayer), NitakuTopLayer.Names.BtnStart);
        again.WaitForScreen(Play);
        Assert.Equal((2, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Assert.Equal(Game.StageStatus.Open, again.Game.GetLevelSaveData(2).Status);
        Directory.Delete(dir, true);
    }
}
