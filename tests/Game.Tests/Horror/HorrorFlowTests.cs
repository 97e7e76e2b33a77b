using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Horror;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Horror;

/// <summary>The horror scene played by taps alone from the splash into the second stage, and resumed after a restart.</summary>
public class HorrorFlowTests
{
    [Fact]
    public void The_first_stage_is_played_into_the_second_by_taps_and_a_restart_keeps_the_records()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-horror-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        var play = HorrorPlay.Play;
        int classPoints;
        using (var g = HorrorPlay.Game(dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            g.WaitScreen("SplashLayer", seen);
            g.WaitScreen(nameof(HorrorTopLayer), seen);
            var points = VovezManager.Instance.ClassPoint;
            g.TapOn(nameof(HorrorTopLayer), HorrorTopLayer.Names.BtnStart);
            g.WaitScreen(play, seen);
            // From the title: the door card, then the question.
            g.OpenCard<HorrorTitleLayer>();
            g.Mode.AnswerQuestion();
            Assert.Equal("0/8", g.TextAt(g.Mode.PlayChild(HorrorPlayLayer.Names.ClearText)).Content);

            // Section 1 right.
            g.Mode.TapAnswer();
            g.WaitScreen(nameof(HorrorClearLayer), seen);
            Assert.True(g.Game.FirstCheck["0_0"]);
            Assert.Equal(points + 1, VovezManager.Instance.ClassPoint);
            g.TapOn(nameof(HorrorClearLayer), "btn_next");
            g.WaitScreen(nameof(HorrorNextLayer), seen);
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((0, 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(1, g.Game.GetLevelSaveData(0).clearLevel);
            g.TapOn(nameof(HorrorNextLayer), "btn_next");
            g.WaitScreen(play, seen);

            // Section 2: the look-in through the keyhole, then the room behind the door.
            g.Mode.AnswerQuestion();
            Assert.True(g.Screen().IsLookIn);
            Assert.True(g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.Guide)).ActiveSelf);
            g.LookIn();
            Assert.False(g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.StageImage)).ActiveSelf);
            Assert.True(g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.StageSubImage)).ActiveSelf);
            g.TapSecondAnswer();
            g.WaitScreen(nameof(HorrorClearLayer), seen);
            g.TapOn(nameof(HorrorClearLayer), "btn_next");
            g.WaitScreen(nameof(HorrorNextLayer), seen);
            g.TapOn(nameof(HorrorNextLayer), "btn_next");
            g.WaitScreen(play, seen);

            // Section 3, the campaign section: judged in one step; its event goes out once, prefixed.
            g.Mode.AnswerQuestion();
            Assert.False(g.Screen().IsLookIn);
            g.Mode.TapAnswer();
            g.WaitScreen(nameof(HorrorClearLayer), seen);
            g.TapOn(nameof(HorrorClearLayer), "btn_next");
            g.WaitScreen(nameof(HorrorNextLayer), seen);
            Assert.Equal(["level_start_301"], g.Attribution());
            Assert.Equal(1, g.Pref("CPE_CLEAR_301"));
            g.TapOn(nameof(HorrorNextLayer), "btn_next");
            g.WaitScreen(play, seen);

            // Section 4 at once; section 5 after the neighbour's knock.
            g.Mode.AnswerQuestion();
            g.Mode.TapAnswer();
            g.WaitScreen(nameof(HorrorClearLayer), seen);
            g.TapOn(nameof(HorrorClearLayer), "btn_next");
            g.WaitScreen(nameof(HorrorNextLayer), seen);
            g.TapOn(nameof(HorrorNextLayer), "btn_next");
            g.WaitScreen(play, seen);
            g.OpenCard<HorrorNeighborLayer>();
            g.Mode.AnswerQuestion();
            g.Mode.TapAnswer();
            g.WaitScreen(nameof(HorrorClearLayer), seen);
            g.TapOn(nameof(HorrorClearLayer), "btn_next");
            g.WaitScreen(nameof(HorrorNextLayer), seen);
            // The stage is finished: the selection names the next stage; the resume position went past the stage's
            // end for the run only (the mode writes no resume keys).
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((0, 5), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Assert.Equal(5, g.Game.GetLevelSaveData(0).clearLevel);
            Assert.Equal(points + 5, VovezManager.Instance.ClassPoint);
            g.TapOn(nameof(HorrorNextLayer), "btn_next");
            g.WaitScreen(play, seen);

            // The second stage opens with its door; its first section is a look-in: a first tap outside the keyhole
            // is a miss with no look-in.
            g.OpenCard<HorrorTitleLayer>();
            g.Mode.AnswerQuestion();
            Assert.True(g.Screen().IsLookIn);
            g.Mode.TapWrong();
            Assert.False(g.Screen().LookInRunning);
            g.WaitScreen(nameof(HorrorMissLayer), seen);
            Assert.False(g.Game.FirstCheck["1_0"]);
            Assert.Equal(1, g.Game.StageMissCount);
            g.TapOn(nameof(HorrorMissLayer), "btn_next");
            g.WaitScreen(nameof(HorrorRetryLayer), seen);
            // The answer video: its reward leads to the clear screen, which counts a clear; the first answer stays.
            g.TapOn(nameof(HorrorRetryLayer), "btn_answer");
            g.WaitScreen(nameof(HorrorClearLayer), seen);
            Assert.False(g.Game.FirstCheck["1_0"]);
            g.TapOn(nameof(HorrorClearLayer), "btn_next");
            g.WaitScreen(nameof(HorrorNextLayer), seen);
            Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(1, g.Game.GetLevelSaveData(1).clearLevel);
            classPoints = VovezManager.Instance.ClassPoint;

            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal(5, save["level_save_data"]![0]!["clearLevel"]!.GetValue<int>());
            Assert.Equal(1, save["level_save_data"]![1]!["clearLevel"]!.GetValue<int>());
        }

        string[] expected =
        [
            "SplashLayer", nameof(HorrorTopLayer), play,
            .. Enumerable.Repeat(new[] { nameof(HorrorClearLayer), nameof(HorrorNextLayer), play }, 5).SelectMany(x => x),
            nameof(HorrorMissLayer), nameof(HorrorRetryLayer), nameof(HorrorClearLayer), nameof(HorrorNextLayer),
        ];
        Assert.Equal(expected, seen);

        // A restart from the same folder: the clear levels and the class points are kept; the title starts where the
        // resume keys say, and the chain wrote none: the first stage's first section, with its door.
        using var again = HorrorPlay.Game(dataDir: dir);
        again.RunUntilLoaded();
        again.WaitScreen(nameof(HorrorTopLayer));
        Assert.Equal(5, again.Game.GetLevelSaveData(0).clearLevel);
        Assert.Equal(1, again.Game.GetLevelSaveData(1).clearLevel);
        Assert.Equal(classPoints, VovezManager.Instance.ClassPoint);
        again.TapOn(nameof(HorrorTopLayer), HorrorTopLayer.Names.BtnStart);
        again.WaitScreen(HorrorPlay.Play);
        Assert.Equal((0, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        again.OpenCard<HorrorTitleLayer>();
        Directory.Delete(dir, true);
    }
}
