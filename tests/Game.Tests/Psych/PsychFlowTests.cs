/*
 * Plays the first stage of the psychology test from the title to the second stage, then starts the
 * game again on the same data folder to check that the progress was kept. PlayTheFirstStage does
 * the playing: for each of three sections it drops an item, confirms it, passes the teaser and the
 * result, and returns to the play screen. The test then compares the save file and the logged
 * order of screens. The second harness must be created after the first is disposed, since it
 * resumes from what the first one wrote.
 */
using Game.Modes.Psych;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Psych;

/// <summary>The psychology test played as a player plays it: from the title through a stage and into the next.</summary>
public class PsychFlowTests
{
    private const string Play = nameof(ItemShinriPlayLayer);

    [Fact]
    public void A_stage_plays_from_the_title_through_a_drop_the_screenshot_the_gate_and_the_result_into_the_next()
    {
        // The random name gives the run a folder of its own, so no earlier save can affect the
        // first start.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-psych-flow-" + Guid.NewGuid().ToString("N"));
        using (var g = PsychPlay.Psych(dataDir: dir))
        {
            PlayTheFirstStage(g);
            // The scene is paused before save.json is read, while the first game is still open.
            g.Scene.Pause(true);
            var save = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            // The saved pair is the place to resume, not the stage just finished: stage 0 was
            // cleared, and 1 and 0 stand for the second stage's first section.
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
            Assert.Equal(0, save["last_section_completed"]!.GetValue<int>());
            string[] road = [nameof(ItemShinriConfirmLayer), nameof(ItemShinriNextLayer), Play];
            // Title and play screen, then three screens for each of three sections: 11 entries in
            // exactly this order, so an extra or repeated screen fails too.
            Assert.Equal([nameof(ItemShinriTopLayer), Play, .. road, .. road, .. road],
                g.Scene.Log.Entries.Where(e => e.Message.StartsWith("### screen ", StringComparison.Ordinal)).Select(e => e.Message["### screen ".Length..]));
        }

        // A restart from the same folder: the title's start resumes at the second stage, the first one cleared.
        using (var again = PsychPlay.Psych(dataDir: dir))
        {
            again.Mode.EnterTop();
            Assert.Equal(Game.StageStatus.Clear, again.Game.LevelSaveDataList[0].Status);
            again.Host.Tap(again.Mode.TopChild(ItemShinriTopLayer.Names.BtnStart));
            again.WaitForScreen(Play);
            Assert.Equal((1, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
            Assert.Equal(1, again.Pref("CPE_CLEAR_605"));
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Expects a fresh game and leaves it on the play screen at stage 1, section 0, with that
    /// section's question already answered.
    /// </summary>
    private static void PlayTheFirstStage(GameHarness g)
    {
        g.Mode.EnterTop();
        g.Host.Tap(g.Mode.TopChild(ItemShinriTopLayer.Names.BtnStart));
        g.WaitForScreen(Play);
        g.PassPsychIntro();
        var shot = Path.Combine(g.DataDir, Engine.Capture.ScreenShotFile.FileName);
        for (var section = 0; section < 3; section++)
        {
            // Taken before the item is dropped, because the selection moves on later and the
            // result text has to be compared with this section's data.
            var s = g.ItemScreen(Play).CurrentSectionData!;
            // Sections 0, 1 and 2 get items 1, 2 and 3, so each round asks for a different answer
            // text.
            var item = section + 1;
            g.DropItem(Play, item, 350, 300);
            Assert.True(g.Obj(ScreenPath(Play, ItemDropPlayLayer.Names.FrameAnswer)).ActiveSelf);
            Assert.True(g.Obj(ScreenPath(Play, ItemDropPlayLayer.Names.AnswerImage)).ActiveSelf);
            g.ConfirmItem(Play);
            g.WaitForScreen(nameof(ItemShinriConfirmLayer));
            Assert.True(File.Exists(shot));
            // The third teaser since start-up opens the video gate (RewardCount 3) while a video is ready.
            var video = section == 2;
            Assert.Equal(video, g.Obj(ScreenPath(nameof(ItemShinriConfirmLayer), ItemShinriConfirmLayer.BtnMovieName)).ActiveSelf);
            Assert.Equal(!video, g.Obj(ScreenPath(nameof(ItemShinriConfirmLayer), ItemShinriConfirmLayer.BtnResultName)).ActiveSelf);
            // The teaser text comes from section 0 of the stage in all three rounds.
            Assert.Equal(g.ItemScreen(Play).Selection.StageAt(0)!.Section![0].Cushion, g.TextAt(ScreenPath(nameof(ItemShinriConfirmLayer), ItemShinriConfirmLayer.StageNameName)).Content);
            g.Host.Tap(ScreenPath(nameof(ItemShinriConfirmLayer), video ? ItemShinriConfirmLayer.BtnMovieName : ItemShinriConfirmLayer.BtnResultName));
            g.WaitForScreen(nameof(ItemShinriNextLayer));
            Assert.Equal(ItemShinriNextLayer.ResultText(s, item),
                g.TextAt(ScreenPath(nameof(ItemShinriNextLayer), "explane/Text")).Content);
            Assert.True(g.Obj(ScreenPath(nameof(ItemShinriNextLayer), "answerImage")).ActiveSelf);
            // The trap and the phone covers are dealt with before the tap on next.
            g.PassTrap();
            g.ClosePhoneCovers();
            g.TapAndWait(ScreenPath(nameof(ItemShinriNextLayer), "btn_next"), Play, 600);
            // The next section's question has to be answered before the following round can drop
            // an item; the intro is passed only once, ahead of the loop.
            g.Mode.AnswerQuestion();
        }
        // After section 2 the selection rolls over to the next stage's section 0, and the stored
        // position agrees with it.
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.Equal(Game.StageStatus.Clear, g.Game.LevelSaveDataList[0].Status);
        Assert.Equal(Game.StageStatus.Open, g.Game.LevelSaveDataList[1].Status);
        Assert.Equal(1, g.Pref("CPE_CLEAR_605"));
    }
}
