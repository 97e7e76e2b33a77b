using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Modes.Case;
using Game.Tests.Case;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The case scene played by taps alone: the first stage (a picture hint tapped through, a picture change, a miss
/// answered by the rewarded video, the review request in the third question's place, the result screen) into the
/// second, whose first section is a word of letter tiles; then the files after a pause and the list and start after
/// a restart.
/// </summary>
public class CaseRoadFlowTests
{
    private static string Screen(string screen, string child) => ScreenPath(screen, child);

    private static void Wait(GameHarness g, string screen, List<string> seen) => HubRoadFlowTests.WaitScreen(g, screen, seen);

    // The question of the section (the review request first when it comes in its place), closed by its button;
    // true when the review request came.
    private static bool CloseQuestion(GameHarness g)
    {
        g.Host.RunUntil(g.Asked, 900, "question or review request");
        var review = g.Up(ReviewDialog.DialogName);
        if (review)
        {
            g.Host.Tap(DialogPath(ReviewDialog.DialogName, ReviewDialog.Names.BtnClose));
            g.ReachDialog(QuestionDialog.DialogName);
        }
        g.Mode.AnswerQuestion();
        return review;
    }

    // From the clear screen through the answer screen's next button.
    private static void ClearToNext(GameHarness g, List<string> seen, string after)
    {
        Wait(g, nameof(ClearLayer), seen);
        g.Host.StepSeconds(0.3);
        g.Host.Tap(Screen(nameof(ClearLayer), ClearLayer.Names.BtnNext));
        Wait(g, nameof(NextLayer), seen);
        g.PassTrap();
        g.Host.StepSeconds(0.6);
        if (g.Up(nameof(ClassDialog))) // a clear that raised the class: its dialog over the next screen
        {
            g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            g.Host.StepSeconds(0.6);
        }
        g.Host.Tap(Screen(nameof(NextLayer), NextLayer.Names.BtnNext));
        Wait(g, after, seen);
    }

    [Fact]
    public void The_first_stage_is_played_into_the_second_by_taps_and_a_restart_resumes_there()
    {
        using var folder = SavedProgress.Over(Path.Combine(Path.GetTempPath(), "riddle-case-flow-" + Guid.NewGuid().ToString("N")));
        var seen = new List<string>();
        using (var g = CaseFixture.Game(dataDir: folder.Path))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            Wait(g, nameof(TopLayer), seen);
            g.Host.Tap(Screen(nameof(TopLayer), TopLayer.Names.BtnStart));
            Wait(g, nameof(PlayLayer), seen);
            var play = g.CasePlayScreen();

            // Stage 1, section 1: its picture hint revealed; a tap on the picture closes it (and is not judged), and
            // the answer is tapped on the play picture.
            Assert.False(CloseQuestion(g));
            Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.BtnHint));
            g.ReachDialog(HintDialog.DialogName);
            g.Host.Tap(DialogPath(HintDialog.DialogName, HintDialog.Names.CoverHint));
            Assert.Equal("case_1_1_1", g.Obj(DialogPath(HintDialog.DialogName, HintDialog.Names.HintImage)).GetComponent<Image>()!.Sprite?.Name);
            g.Host.StepSeconds(0.6);
            g.Mode.TapAnswer();
            Assert.False(play.AnswerChecked);
            g.Mode.WaitForPlayInput();
            Assert.False(g.Up(HintDialog.DialogName));
            g.Mode.TapAnswer();
            Assert.True(play.AnswerChecked);
            ClearToNext(g, seen, nameof(PlayLayer));

            // Section 2: the picture changes; it has faded in when play begins. A miss, the retry screen, the answer
            // video watched: the section is passed, its first answer stays the miss.
            Assert.False(CloseQuestion(g));
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            g.Host.StepSeconds(PlayLayer.FadeInTime + 0.1);
            Assert.Equal("case_1_2", play.StageImage!.Sprite?.Name);
            Assert.Equal(1f, play.StageImage.Color.A, 3);
            g.Mode.TapWrong();
            Wait(g, nameof(MissLayer), seen);
            g.Host.StepSeconds(0.3);
            g.Host.Tap(Screen(nameof(MissLayer), MissLayer.Names.BtnNext));
            Wait(g, nameof(RetryLayer), seen);
            g.PassTrap();
            g.Host.Tap(Screen(nameof(RetryLayer), RetryLayer.Names.BtnAnswer));
            Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
            ClearToNext(g, seen, nameof(PlayLayer));
            Assert.Equal(["102"], g.Attribution()); // the campaign section, passed

            // Section 3: the third question of the screen, the review request first; the stage's last: the result screen.
            Assert.True(CloseQuestion(g));
            Assert.Equal((0, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            g.Mode.TapAnswer();
            ClearToNext(g, seen, nameof(ResultLayer));
            Assert.Equal("消えた宝石", g.TextAt(Screen(nameof(ResultLayer), ResultLayer.Names.Subject)).Content);
            g.Host.Tap(Screen(nameof(ResultLayer), ResultLayer.Names.BtnNext));
            Wait(g, nameof(PlayLayer), seen);

            // Stage 2, section 1: a word put together from the letter tiles and confirmed.
            Assert.False(CloseQuestion(g));
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            g.Mode.Spell("とけい");
            g.ReachDialog(MojiSelectionDialog.DialogName);
            g.Host.Tap(DialogPath(MojiSelectionDialog.DialogName, MojiSelectionDialog.Names.BtnOk));
            ClearToNext(g, seen, nameof(PlayLayer));

            // The records: stage 1 done, stage 2 open at its second section, the resume position there.
            Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((1, 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal((1, 1), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Assert.Equal((StageStatus.Clear, 3), (g.Game.GetLevelSaveData(0).Status, g.Game.GetLevelSaveData(0).clearLevel));
            Assert.Equal((StageStatus.Open, 1), (g.Game.GetLevelSaveData(1).Status, g.Game.GetLevelSaveData(1).clearLevel));
            Assert.Equal(StageStatus.Lock, g.Game.GetLevelSaveData(2).Status);
            Assert.Equal([true, false, true, true], new[] { "0_0", "0_1", "0_2", "1_0" }.Select(k => g.Game.FirstCheck[k]));
            Assert.Equal(1, g.Pref("CPE_CLEAR_102"));
            Assert.Equal(0, g.Pref("cleared_stage0_0")); // the mode keeps its progress in the records only
            Assert.StartsWith("4/", g.TextAt(g.Mode.PlayChild(PlayLayer.Names.ClearText)).Content);

            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, "save.json")))!["game_manager"]!;
            Assert.Equal((1, 1), (save["last_level_completed"]!.GetValue<int>(), save["last_section_completed"]!.GetValue<int>()));
            var records = save["level_save_data"]!.AsArray();
            Assert.Equal(((int)StageStatus.Clear, 3), (records[0]!["status"]!.GetValue<int>(), records[0]!["clearLevel"]!.GetValue<int>()));
            Assert.Equal(((int)StageStatus.Open, 1), (records[1]!["status"]!.GetValue<int>(), records[1]!["clearLevel"]!.GetValue<int>()));
            Assert.Equal("1,0,0,0,0,0,0,0,0,0", records[0]!["hint"]!.GetValue<string>());
        }

        Assert.Equal([nameof(TopLayer), nameof(PlayLayer), nameof(ClearLayer), nameof(NextLayer), nameof(PlayLayer),
            nameof(MissLayer), nameof(RetryLayer), nameof(ClearLayer), nameof(NextLayer), nameof(PlayLayer),
            nameof(ClearLayer), nameof(NextLayer), nameof(ResultLayer), nameof(PlayLayer), nameof(ClearLayer),
            nameof(NextLayer), nameof(PlayLayer)], seen);

        // A restart from the same data folder: start resumes at stage 2's second section, and the list shows the
        // stages' states and the cleared count.
        using var again = CaseFixture.Game(dataDir: folder.Path);
        var seen2 = new List<string>();
        again.RunUntilLoaded();
        Wait(again, nameof(TopLayer), seen2);
        again.Host.Tap(Screen(nameof(TopLayer), TopLayer.Names.BtnStart));
        Wait(again, nameof(PlayLayer), seen2);
        Assert.Equal((1, 1), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        CloseQuestion(again);
        again.Host.Tap(again.Mode.PlayChild(PlayLayer.Names.BtnBack));
        Wait(again, nameof(StageSelectLayer), seen2);
        Assert.True(again.Obj(again.Mode.RowsPath + "/0/" + StageRow.Names.Clear).ActiveSelf);
        Assert.False(again.Obj(again.Mode.RowsPath + "/1/" + StageRow.Names.Lock).ActiveSelf);
        Assert.True(again.Obj(again.Mode.RowsPath + "/2/" + StageRow.Names.Lock).ActiveSelf);
        Assert.StartsWith("4/", again.TextAt(Screen(nameof(StageSelectLayer), StageSelectLayer.Names.StageText)).Content);
    }
}
